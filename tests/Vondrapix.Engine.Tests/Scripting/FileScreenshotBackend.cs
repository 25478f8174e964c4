/*
 * Combines the timing of a HeadlessBackend with a FileScreenshotRenderer, which also supplies the
 * screen size. Polling adds no input and size requests are ignored, so a run is driven by its
 * script or frame limit.
 */
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Input;

namespace Vondrapix.Engine.Tests.Scripting;

/// <summary>The headless clock with a renderer that can save screenshots; remembers being disposed.</summary>
public sealed class FileScreenshotBackend : IBackend
{
    private readonly HeadlessBackend _clock = new();
    private readonly FileScreenshotRenderer _renderer = new(1280, 720);

    /// <summary>
    /// Set by Dispose, so a test can still ask after the run whether the backend was closed.
    /// </summary>
    public bool Disposed { get; private set; }
    public bool IsHeadless => true;
    public IRenderer Renderer => _renderer;
    public int ScreenWidth => _renderer.Width;
    public int ScreenHeight => _renderer.Height;
    public bool CloseRequested => false;
    public bool HasFocus => true;
    public double BeginFrame(int targetFrameRate) => _clock.BeginFrame(targetFrameRate);
    public void PollInput(InputState state) { }
    public void RequestSize(int width, int height) { }
    public void Dispose() => Disposed = true;
}
