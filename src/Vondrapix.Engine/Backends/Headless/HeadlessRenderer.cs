using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Backends.Headless;

/// <summary>Draws nothing; keeps the frame size so layout works as in a window.</summary>
public class HeadlessRenderer : IRenderer
{
    public HeadlessRenderer(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public int FramesDrawn { get; private set; }
    public Color LastClear { get; private set; }

    public void BeginFrame() { }
    public void EndFrame() => FramesDrawn++;
    public void Clear(Color color) => LastClear = color;

    public bool SaveScreenshot(string path)
    {
        Log.Error($"Screenshot '{path}' not taken: the headless backend draws no pixels; run with a window.");
        return false;
    }
}
