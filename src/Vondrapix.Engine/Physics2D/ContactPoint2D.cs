using System.Numerics;

namespace Vondrapix.Engine.Physics2D;

/// <summary>One point of a contact, in world space; the normal points from the other collider toward this one.</summary>
public readonly struct ContactPoint2D
{
    public ContactPoint2D(Vector2 point, Vector2 normal, Vector2 relativeVelocity, Collider2D collider, Collider2D otherCollider)
    {
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        Collider = collider;
        OtherCollider = otherCollider;
    }

    public Vector2 Point { get; }
    public Vector2 Normal { get; }

    public Vector2 RelativeVelocity { get; }

    /// <summary>The collider met (the other one).</summary>
    public Collider2D Collider { get; }

    /// <summary>The collider that receives the callback.</summary>
    public Collider2D OtherCollider { get; }
}
