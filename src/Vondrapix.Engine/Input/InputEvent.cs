using System.Numerics;

namespace Vondrapix.Engine.Input;

/// <summary>A scripted input event, applied at the start of a frame on any backend.</summary>
public abstract record InputEvent
{
    public sealed record PointerMove(Vector2 Position) : InputEvent;
    public sealed record PointerButton(int Button, bool Down) : InputEvent;
    public sealed record Key(KeyCode Code, bool Down) : InputEvent;
    public sealed record KeyTap(KeyCode Code) : InputEvent;
    public sealed record Text(string Value) : InputEvent;
    public sealed record Wheel(float Delta) : InputEvent;
}
