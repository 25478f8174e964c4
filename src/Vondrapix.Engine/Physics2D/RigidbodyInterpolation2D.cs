namespace Vondrapix.Engine.Physics2D;

/// <summary>Whether the drawn transform follows the body step by step or smoothly between steps.</summary>
public enum RigidbodyInterpolation2D
{
    None = 0,
    Interpolate = 1,
}
