using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Platform.Media;

/// <summary>The finished frame's pixels (RGBA, rows top first) for screenshots and recordings.</summary>
public interface IFrameSource
{
    /// <summary>Fill the buffer from the frame just drawn; false when there are no pixels to read.</summary>
    bool Read(IRenderer renderer, PixelBuffer into);
}
