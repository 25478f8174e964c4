using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Platform.Media;

/// <summary>Reads the window's frame back from the GPU.</summary>
public sealed class RendererFrameSource : IFrameSource
{
    public bool Read(IRenderer renderer, PixelBuffer into) => renderer != null && renderer.ReadPixels(into);
}
