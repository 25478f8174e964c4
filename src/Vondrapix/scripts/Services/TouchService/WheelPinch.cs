using System.Numerics;
using Vondrapix.Engine.Input;

namespace Vondrapix.Services.TouchService;

/// <summary>
/// The desktop's pinch: mouse-wheel turns become two fingers around the pointer that touch down,
/// spread apart (wheel up) or close in (wheel down) while the wheel turns, and lift on the first
/// frame without a turn. Only while no real finger or mouse button is down.
/// </summary>
public sealed class WheelPinch
{
    public const int FingerA = 101;
    public const int FingerB = 102;
    public const float StartSpread = 100f;
    public const float PixelsPerNotch = 20f;
    public const float MinSpread = 10f;

    private bool _active;
    private float _pending;
    private float _spread;
    private Vector2 _centre;

    public bool IsActive => _active;

    /// <summary>Add this frame's pinch fingers to <paramref name="touches"/> (which holds the device's).</summary>
    public void Append(List<Touch> touches, float wheel, Vector2 pointer)
    {
        if (touches.Count > 0)
        {
            _active = false;
            _pending = 0;
            return;
        }
        if (!_active)
        {
            if (wheel == 0) return;
            _active = true;
            _pending = wheel;
            _spread = StartSpread;
            _centre = pointer;
            AddPair(touches, TouchPhase.Began, 0f);
            return;
        }
        var turn = wheel + _pending;
        _pending = 0;
        if (turn == 0)
        {
            _active = false;
            AddPair(touches, TouchPhase.Ended, 0f);
            return;
        }
        var spread = MathF.Max(MinSpread, _spread + turn * PixelsPerNotch);
        var change = spread - _spread;
        _spread = spread;
        AddPair(touches, change == 0 ? TouchPhase.Stationary : TouchPhase.Moved, change);
    }

    private void AddPair(List<Touch> touches, TouchPhase phase, float change)
    {
        var half = new Vector2(_spread / 2f, 0f);
        var move = new Vector2(change / 2f, 0f);
        touches.Add(new Touch { FingerId = FingerA, Position = _centre - half, DeltaPosition = -move, Phase = phase });
        touches.Add(new Touch { FingerId = FingerB, Position = _centre + half, DeltaPosition = move, Phase = phase });
    }

    public void Reset()
    {
        _active = false;
        _pending = 0;
    }
}
