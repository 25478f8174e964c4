using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;

namespace Vondrapix.Engine.Tests.Scripting;

/// <summary>A headless renderer whose screenshots are files holding the number of the frame being drawn.</summary>
public sealed class FileScreenshotRenderer : HeadlessRenderer, IRenderer
{
    public FileScreenshotRenderer(int width, int height) : base(width, height) { }

    public new bool SaveScreenshot(string path)
    {
        File.WriteAllText(path, (FramesDrawn + 1).ToString());
        return true;
    }
}
