using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Platform;

namespace Vondrapix.Engine.Scripting;

/// <summary>
/// Wraps a backend while a script plays: the real mouse and keyboard are still read (so the
/// window's queues drain) but not passed on, and the window counts as focused. Otherwise the real
/// pointer would move the scripted one and release a scripted press after one frame.
/// </summary>
public sealed class ScriptedInputBackend : IBackend, IRenderer3DHost, IClipboardBackend, IDisplayInfo
{
    private readonly IBackend _inner;
    private readonly InputState _ignored = new();

    public ScriptedInputBackend(IBackend inner) => _inner = inner ?? throw new ArgumentNullException(nameof(inner));

    public IBackend Inner => _inner;
    public bool IsHeadless => _inner.IsHeadless;
    public IRenderer Renderer => _inner.Renderer;
    public int ScreenWidth => _inner.ScreenWidth;
    public int ScreenHeight => _inner.ScreenHeight;
    public bool CloseRequested => _inner.CloseRequested;
    public bool HasFocus => true;

    public double BeginFrame(int targetFrameRate) => _inner.BeginFrame(targetFrameRate);

    public void PollInput(InputState state)
    {
        _ignored.BeginFrame();
        _inner.PollInput(_ignored);
    }

    public void RequestSize(int width, int height) => _inner.RequestSize(width, height);

    // what the wrapped window offers besides input stays reachable through the wrapper
    public IRenderer3D Renderer3D => (_inner as IRenderer3DHost)?.Renderer3D;
    public string GetClipboardText() => (_inner as IClipboardBackend)?.GetClipboardText() ?? "";
    public void SetClipboardText(string text) => (_inner as IClipboardBackend)?.SetClipboardText(text);
    public int MonitorWidth => (_inner as IDisplayInfo)?.MonitorWidth ?? 0;
    public int MonitorHeight => (_inner as IDisplayInfo)?.MonitorHeight ?? 0;

    public void Dispose() => _inner.Dispose();
}
