using System.Numerics;
using Raylib_cs;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// A resizable raylib window: frames paced to the target rate by sleeping (no busy wait), keys, typed text, mouse (y flipped to
/// point up), wheel and real touches. Escape never closes the window; it is the app's back key.
/// Keys, buttons and the pointer position are passed on only when the device changes them, so
/// injected input holds until the real device moves. Reaches the system clipboard.
/// </summary>
public sealed class RaylibBackend : IBackend, IClipboardBackend, IRenderer3DHost, IDisplayInfo
{
    private readonly RaylibRenderer _renderer;
    private readonly RaylibRenderer3D _renderer3D;
    private readonly Dictionary<int, Vector2> _lastTouches = new();
    private readonly Dictionary<int, Vector2> _touchesNow = new();
    private readonly bool[] _keysDown = new bool[RaylibKeyMap.Keys.Length];
    private readonly bool[] _buttonsDown = new bool[3];
    private Vector2 _lastMouse = new(float.NaN);
    private int _targetFps = -1;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private double _frameStartedAt;
    private double _nextSlot;
    private bool _firstFrame = true;
    private bool _disposed;
    private readonly bool _hidden;

    /// <param name="hidden">Open the window unseen (benchmarks of the real renderer).</param>
    public RaylibBackend(int width, int height, string title, bool hidden = false)
    {
        _hidden = hidden;
        RaylibTraceLog.Install();
        // the glyph atlases are made while the window opens
        RaylibRenderer.PrepareFonts();
        OpenWindow(width, height, title);
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        _renderer = new RaylibRenderer();
        _renderer3D = new RaylibRenderer3D(_renderer);
        // raylib never waits itself; the renderer calls our pacing where raylib would
        Raylib_cs.Raylib.SetTargetFPS(0);
        _renderer.WaitBeforeInput = WaitForFrameSlot;
    }

    /// <summary>Whether the window was opened with 4x multisampling (not on a software GL, where it costs half a frame).</summary>
    public bool Multisampled { get; private set; }

    /// <summary>GL_RENDERER of the window's context, when it could be read.</summary>
    public string GlRenderer { get; private set; }

    private void OpenWindow(int width, int height, string title)
    {
        var software = GlRendererProbe.SoftwareExpected();
        Multisampled = !software;
        GlDriverThread.AskFor(software);
        Init(width, height, title, Multisampled);
        GlRenderer = GlRendererProbe.RendererName();
        if (Multisampled && GlRendererProbe.IsSoftwareName(GlRenderer))
        {
            // the guess was wrong: open again without multisampling (only on machines without a GPU)
            Raylib_cs.Raylib.CloseWindow();
            Multisampled = false;
            GlDriverThread.AskFor(true);
            Init(width, height, title, false);
        }
        Log.Info($"GL renderer {GlRenderer ?? "unknown"}; {(Multisampled ? "4x MSAA" : "no MSAA")}.");
    }

    private const int WindowAttempts = 3;

    private void Init(int width, int height, string title, bool msaa)
    {
        // a busy display server now and then refuses a new window; a second try a moment later opens it
        for (var attempt = 1; ; attempt++)
        {
            Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (msaa ? ConfigFlags.Msaa4xHint : 0) | (_hidden ? ConfigFlags.HiddenWindow : 0));
            Raylib_cs.Raylib.InitWindow(Math.Max(1, width), Math.Max(1, height), title ?? "");
            if (Raylib_cs.Raylib.IsWindowReady()) return;
            if (attempt == WindowAttempts)
                throw new InvalidOperationException("The window could not be opened (is there a display?).");
            // a failed open has already let go of the platform layer: nothing to close
            Log.Warning($"The window could not be opened (attempt {attempt} of {WindowAttempts}); trying again.");
            Thread.Sleep(300 * attempt);
        }
    }

    /// <summary>Draw frames as fast as the machine can, whatever frame rate the app asks for (to measure frame cost).</summary>
    public bool Uncapped { get; set; }

    public bool IsHeadless => false;
    public IRenderer Renderer => _renderer;
    public IRenderer3D Renderer3D => _renderer3D;
    public int ScreenWidth => Raylib_cs.Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib_cs.Raylib.GetScreenHeight();
    public bool CloseRequested => Raylib_cs.Raylib.WindowShouldClose();
    public bool HasFocus => Raylib_cs.Raylib.IsWindowFocused();
    public bool IsMinimized => Raylib_cs.Raylib.IsWindowMinimized();

    public double BeginFrame(int targetFrameRate)
    {
        _targetFps = Uncapped ? 0 : targetFrameRate > 0 ? targetFrameRate : 60;
        var now = _clock.Elapsed.TotalSeconds;
        var delta = now - _frameStartedAt;
        _frameStartedAt = now;
        if (!_firstFrame) return delta;
        _firstFrame = false;
        return 1.0 / (_targetFps > 0 ? _targetFps : 60);
    }

    /// <summary>
    /// Frame pacing, between the swap and the input poll as raylib orders it: sleep until the next
    /// frame's slot. Slots follow each other at the target rate; after a late frame they start afresh.
    /// </summary>
    private void WaitForFrameSlot()
    {
        if (_targetFps <= 0) return;
        var period = 1.0 / _targetFps;
        var now = _clock.Elapsed.TotalSeconds;
        _nextSlot += period;
        if (_nextSlot < now - period || _nextSlot > now + period) _nextSlot = now;
        var wait = _nextSlot - now;
        if (wait > 0.0002) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }

    public void PollInput(InputState state)
    {
        var keys = RaylibKeyMap.Keys;
        for (var i = 0; i < keys.Length; i++)
        {
            var (ours, theirs) = keys[i];
            var down = Raylib_cs.Raylib.IsKeyDown(theirs);
            if (!down && Raylib_cs.Raylib.IsKeyPressed(theirs)) state.TapKey(ours); // pressed and released within the frame
            else if (down != _keysDown[i]) state.SetKey(ours, down);
            _keysDown[i] = down;
        }

        for (var ch = Raylib_cs.Raylib.GetCharPressed(); ch != 0; ch = Raylib_cs.Raylib.GetCharPressed())
        {
            if (ch < 32 || ch is >= 0xD800 and <= 0xDFFF || ch > 0x10FFFF) continue;
            state.AddTypedText(char.ConvertFromUtf32(ch));
        }

        var height = ScreenHeight;
        var mouse = Raylib_cs.Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        if (pointer != _lastMouse) state.SetMousePosition(pointer);
        _lastMouse = pointer;
        PollButton(state, 0, MouseButton.Left);
        PollButton(state, 1, MouseButton.Right);
        PollButton(state, 2, MouseButton.Middle);
        var wheel = Raylib_cs.Raylib.GetMouseWheelMove();
        if (wheel != 0) state.AddWheel(wheel);

        PollTouches(state, mouse, height);
    }

    private void PollButton(InputState state, int index, MouseButton button)
    {
        var down = Raylib_cs.Raylib.IsMouseButtonDown(button);
        var pressed = Raylib_cs.Raylib.IsMouseButtonPressed(button);
        if (!down && pressed)
        {
            state.SetMouseButton(index, true); // a click shorter than a frame
            state.SetMouseButton(index, false);
        }
        else if (down != _buttonsDown[index] || pressed || Raylib_cs.Raylib.IsMouseButtonReleased(button)) state.SetMouseButton(index, down);
        _buttonsDown[index] = down;
    }

    private void PollTouches(InputState state, Vector2 mouse, int height)
    {
        _touchesNow.Clear();
        var count = Raylib_cs.Raylib.GetTouchPointCount();
        // on the desktop raylib mirrors the pressed mouse as one touch; that one stays the mouse
        var mirrorsMouse = count == 1 && Vector2.DistanceSquared(Raylib_cs.Raylib.GetTouchPosition(0), mouse) < 1f;
        if (count > 0 && !mirrorsMouse)
        {
            for (var i = 0; i < count; i++)
            {
                var p = Raylib_cs.Raylib.GetTouchPosition(i);
                _touchesNow[Raylib_cs.Raylib.GetTouchPointId(i)] = new Vector2(p.X, height - p.Y);
            }
        }
        foreach (var (id, pos) in _touchesNow)
        {
            var known = _lastTouches.TryGetValue(id, out var last);
            var delta = known ? pos - last : Vector2.Zero;
            var phase = !known ? TouchPhase.Began : delta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary;
            state.AddTouch(new Touch { FingerId = id, Position = pos, DeltaPosition = delta, Phase = phase });
        }
        foreach (var (id, pos) in _lastTouches)
            if (!_touchesNow.ContainsKey(id))
                state.AddTouch(new Touch { FingerId = id, Position = pos, Phase = TouchPhase.Ended });
        _lastTouches.Clear();
        foreach (var (id, pos) in _touchesNow) _lastTouches[id] = pos;
    }

    public int MonitorWidth => Raylib_cs.Raylib.GetMonitorWidth(Raylib_cs.Raylib.GetCurrentMonitor());
    public int MonitorHeight => Raylib_cs.Raylib.GetMonitorHeight(Raylib_cs.Raylib.GetCurrentMonitor());

    public string GetClipboardText() => Raylib_cs.Raylib.GetClipboardText_() ?? "";

    public void SetClipboardText(string text) => Raylib_cs.Raylib.SetClipboardText(text ?? "");

    public void RequestSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"Window size {width}x{height} ignored.");
            return;
        }
        Raylib_cs.Raylib.SetWindowSize(width, height);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _renderer3D.Dispose();
        _renderer.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }
}
