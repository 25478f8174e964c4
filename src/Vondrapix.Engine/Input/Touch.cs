using System.Numerics;

namespace Vondrapix.Engine.Input;

/// <summary>One finger this frame. Positions are screen pixels, origin at the lower-left corner.</summary>
public struct Touch
{
    public int FingerId;
    public Vector2 Position;
    public Vector2 DeltaPosition;
    public TouchPhase Phase;
}
