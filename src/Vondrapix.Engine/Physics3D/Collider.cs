using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics3D;

/// <summary>
/// A 3D shape on its object that rays can hit (picking; there is no 3D simulation); a ray that starts
/// inside the shape passes through it. The shape lies in
/// the object's local space and follows its transform, scale included. Lifecycle: OnEnable adds it to
/// its world's colliders, OnDisable and OnDestroy take it off.
/// </summary>
public abstract class Collider : Behaviour
{
    private static readonly EnabledRegistry<Collider> Live = new();

    /// <summary>A trigger is hit by rays that ask for triggers (the default).</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The nearest crossing of a ray given in local space, at a local distance t along its (unnormalised) direction.</summary>
    internal abstract bool IntersectLocal(Vector3 origin, Vector3 direction, out float t, out Vector3 normal);

    /// <summary>The shape's box in local space.</summary>
    public abstract (Vector3 min, Vector3 max) LocalBounds { get; }

    /// <summary>Where a world ray first meets this collider within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!IsActiveAndEnabled) return false;
        var toLocal = Transform.WorldToLocalMatrix;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        // the far end of a unit step: local distances then scale back to world ones
        var direction = Vector3.Transform(ray.Origin + ray.Direction, toLocal) - origin;
        if (!float.IsFinite(direction.X) || direction.LengthSquared() < 1e-20f) return false;
        if (!IntersectLocal(origin, direction, out var t, out var localNormal) || t < 0 || t > maxDistance) return false;
        var point = ray.GetPoint(t);
        // normals go through the inverse transpose
        var n = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal));
        hit = new RaycastHit(this, point, n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -ray.Direction, t);
        return true;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    protected override void OnDestroy() => Live.Remove(this);

    /// <summary>The colliders of a world that are enabled now.</summary>
    public static IReadOnlyList<Collider> ActiveIn(World world) =>
        Live.In(world);

    /// <summary>Slab test of a ray against a box; a ray starting inside the box does not hit it (as with any collider).</summary>
    internal static bool IntersectBox(Vector3 min, Vector3 max, Vector3 origin, Vector3 direction, out float t, out Vector3 normal)
    {
        t = 0;
        normal = Vector3.Zero;
        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        var nearAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var lo = min[axis];
            var hi = max[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tNear)
            {
                tNear = t1;
                nearAxis = axis;
            }
            if (t2 < tFar) tFar = t2;
            if (tNear > tFar) return false;
        }
        if (tNear < 0 || nearAxis < 0) return false;
        t = tNear;
        normal[nearAxis] = direction[nearAxis] > 0 ? -1 : 1;
        return true;
    }
}
