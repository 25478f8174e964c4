using Vondrapix.Engine.Input;

namespace Vondrapix.Engine.Backends.Headless;

/// <summary>
/// No window: every frame lasts exactly 1/target-frame-rate seconds (1/30 when unset), input comes
/// only from scripted events. Used by every test.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly HeadlessRenderer _renderer;

    public HeadlessBackend(int width = 1280, int height = 720)
    {
        _renderer = new HeadlessRenderer(width, height);
    }

    public bool IsHeadless => true;
    public IRenderer Renderer => _renderer;
    public int ScreenWidth => _renderer.Width;
    public int ScreenHeight => _renderer.Height;
    public bool CloseRequested { get; set; }
    /// <summary>Tests set these to play the window losing focus or being minimised.</summary>
    public bool HasFocus { get; set; } = true;
    public bool IsMinimized { get; set; }

    /// <summary>When set, overrides the frame length (seconds).</summary>
    public double? FixedFrameSeconds { get; set; }

    public double BeginFrame(int targetFrameRate) =>
        FixedFrameSeconds ?? 1.0 / (targetFrameRate > 0 ? targetFrameRate : 30);

    public void PollInput(InputState state) { }

    public void RequestSize(int width, int height)
    {
        _renderer.Width = Math.Max(1, width);
        _renderer.Height = Math.Max(1, height);
    }

    public void Dispose() { }
}
