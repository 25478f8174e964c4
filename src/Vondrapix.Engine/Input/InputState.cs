using System.Numerics;
using System.Text;

namespace Vondrapix.Engine.Input;

/// <summary>
/// What the input devices said this frame. Backends fill it; scripted events are applied on top.
/// Screen positions are pixels of the window with the origin at the lower-left corner (y up).
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();
    private readonly bool[] _buttonHeld = new bool[3];
    private readonly bool[] _buttonDown = new bool[3];
    private readonly bool[] _buttonUp = new bool[3];
    private readonly List<Touch> _touches = new();
    private readonly StringBuilder _typed = new();
    private Vector2 _lastPointer;

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float WheelDelta { get; private set; }
    public string TypedText => _typed.ToString();
    public IReadOnlyList<Touch> Touches => _touches;
    public bool HasRealTouches { get; private set; }

    public bool GetKey(KeyCode k) => _held.Contains(k);
    public bool GetKeyDown(KeyCode k) => _down.Contains(k);
    public bool GetKeyUp(KeyCode k) => _up.Contains(k);
    public bool AnyKeyDown => _down.Count > 0;
    public bool GetMouseButton(int b) => b is >= 0 and < 3 && _buttonHeld[b];
    public bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && _buttonDown[b];
    public bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && _buttonUp[b];

    /// <summary>Clear the per-frame edges; held keys and buttons stay.</summary>
    public void BeginFrame()
    {
        _down.Clear();
        _up.Clear();
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        _typed.Clear();
        WheelDelta = 0;
        _touches.Clear();
        HasRealTouches = false;
    }

    public void SetKey(KeyCode k, bool held)
    {
        if (held && _held.Add(k)) _down.Add(k);
        else if (!held && _held.Remove(k)) _up.Add(k);
    }

    /// <summary>A press and release within one frame still counts as a press.</summary>
    public void TapKey(KeyCode k)
    {
        _down.Add(k);
        _up.Add(k);
    }

    public void SetMouseButton(int b, bool held)
    {
        if (b is < 0 or >= 3) return;
        if (held && !_buttonHeld[b]) _buttonDown[b] = true;
        if (!held && _buttonHeld[b]) _buttonUp[b] = true;
        _buttonHeld[b] = held;
    }

    public void SetMousePosition(Vector2 p) => MousePosition = p;

    public void AddWheel(float delta) => WheelDelta += delta;

    public void AddTypedText(string text) => _typed.Append(text);

    public void AddTouch(Touch t)
    {
        _touches.Add(t);
        HasRealTouches = true;
    }

    /// <summary>Derive finger 0 from the mouse when the device gave no touches.</summary>
    public void FinishFrame()
    {
        MouseDelta = MousePosition - _lastPointer;
        _lastPointer = MousePosition;
        if (HasRealTouches) return;
        if (_buttonDown[0] || _buttonHeld[0] || _buttonUp[0])
        {
            var phase = _buttonDown[0] ? TouchPhase.Began
                : _buttonUp[0] ? TouchPhase.Ended
                : MouseDelta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch { FingerId = 0, Position = MousePosition, DeltaPosition = MouseDelta, Phase = phase });
        }
    }
}
