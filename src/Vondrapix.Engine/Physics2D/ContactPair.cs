using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics2D;

/// <summary>Two colliders in contact (solid) or overlapping (trigger), as tracked from step to step. A has the lower id.</summary>
internal sealed class ContactPair
{
    public ContactPair(Collider2D a, Collider2D b, bool trigger)
    {
        A = a;
        B = b;
        Trigger = trigger;
        BodyObjectA = a.Host?.Owner;
        BodyObjectB = b.Host?.Owner;
    }

    public readonly Collider2D A;
    public readonly Collider2D B;
    public readonly bool Trigger;

    // the objects of the bodies at the start, so exits still reach them after the colliders left
    public readonly GameObject BodyObjectA;
    public readonly GameObject BodyObjectB;

    public int Stamp;

    /// <summary>The enter callback went out; only then does an exit follow.</summary>
    public bool Delivered;

    /// <summary>From A toward B.</summary>
    public Vector2 Normal;
    public int PointCount;
    public Vector2 Point0, Point1;

    /// <summary>B's velocity minus A's at the first point, at the start of the step.</summary>
    public Vector2 RelativeVelocity;

    public static long KeyOf(Collider2D a, Collider2D b)
    {
        var x = a.InstanceId;
        var y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }
}
