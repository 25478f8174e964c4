using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics2D;

/// <summary>What a ray or shape cast met; a default value (no collider) means nothing was hit.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction, Vector2 centroid)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
        Centroid = centroid;
    }

    public Collider2D Collider { get; }

    /// <summary>Where the surface was met.</summary>
    public Vector2 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>, pointing out of the collider.</summary>
    public Vector2 Normal { get; }

    public float Distance { get; }

    /// <summary>Distance as a share of the cast's length.</summary>
    public float Fraction { get; }

    /// <summary>The centre of the cast shape where it met the surface (the point itself for rays).</summary>
    public Vector2 Centroid { get; }

    public Rigidbody2D Rigidbody => Collider?.AttachedRigidbody;
    public Transform Transform => Collider?.Transform;
    public GameObject GameObject => Collider?.GameObject;

    public bool Hit => Collider != null;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
