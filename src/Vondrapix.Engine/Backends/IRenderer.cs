using System.Numerics;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Backends;

/// <summary>
/// Drawing primitives the engine needs from a backend. Coordinates are framebuffer pixels with the
/// origin at the top-left corner (y down); the UI layer converts from its y-up canvas space.
/// </summary>
public interface IRenderer
{
    int Width { get; }
    int Height { get; }

    void BeginFrame();
    void EndFrame();
    void Clear(Color color);

    /// <summary>Save the last drawn frame as PNG; false with a log line when it cannot.</summary>
    bool SaveScreenshot(string path);
}
