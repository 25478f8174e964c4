/*
 * Finds where a local ray enters a sphere by taking the smaller root of a quadratic in t, which
 * the base class's Raycast turns into a world hit.
 */
using System.Numerics;

namespace Vondrapix.Engine.Physics3D;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/> (stretched with its object's scale).</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    public override (Vector3 min, Vector3 max) LocalBounds => (Center - new Vector3(Radius), Center + new Vector3(Radius));

    internal override bool IntersectLocal(Vector3 origin, Vector3 direction, out float t, out Vector3 normal)
    {
        t = 0;
        normal = Vector3.Zero;
        var r = MathF.Abs(Radius);
        var oc = origin - Center;
        var a = Vector3.Dot(direction, direction);
        var b = Vector3.Dot(oc, direction);
        var c = Vector3.Dot(oc, oc) - r * r;
        // With centre 0, radius 0.5, origin z = -2 and direction +z: a = 1, b = -2, c = 3.75, disc
        // = 0.25, so t = 1.5.
        var disc = b * b - a * c;
        // A negative c means the ray starts inside the sphere.
        if (c < 0 || disc < 0 || a < 1e-20f) return false;
        var root = MathF.Sqrt(disc);
        t = (-b - root) / a;
        if (t < 0) return false;
        normal = origin + direction * t - Center;
        return true;
    }
}
