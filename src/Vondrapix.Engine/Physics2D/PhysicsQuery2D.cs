/*
 * Answers queries in two stages: the engine's bounding-box search gathers candidate fixtures into
 * a shared list, then an exact test per fixture decides. Long rays use the engine's own ray cast
 * for the second stage, and circle casts step forward with Sweep. Fixtures lead back to their
 * collider through Tag, and a collider made of several fixtures is reported once, with its nearest
 * hit for casts. Results are appended to the caller's list, and the casts sort only the part they
 * added.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Vondrapix.Engine.Physics2D;

/// <summary>
/// Ray, circle-cast and overlap queries of one physics world, filtered by a layer mask. A ray or cast
/// that starts inside a collider hits it at distance 0 with the normal against the direction (so a
/// zero-length ray tests a point). Triggers are hit too unless <see cref="HitTriggers"/> is off.
/// </summary>
internal sealed class PhysicsQuery2D
{
    /// <summary>
    /// Stands in for an infinite length, since the end point and the hit fractions need a finite
    /// one.
    /// </summary>
    private const float Unbounded = 100000f;
    private readonly AetherWorld _aether;
    /// <summary>
    /// Scratch list that each QueryBox call clears and refills, so its content must be used up
    /// before the next query on this instance.
    /// </summary>
    private readonly List<Fixture> _found = new();
    private readonly QueryReportFixtureDelegate _collect;

    public PhysicsQuery2D(AetherWorld aether)
    {
        _aether = aether;
        // Made once and reused, so a query allocates no new delegate; returning true keeps the
        // search going.
        _collect = f =>
        {
            _found.Add(f);
            return true;
        };
    }

    public bool HitTriggers { get; set; } = true;

    private bool Accepts(Fixture f, int mask, out Collider2D c)
    {
        // Fixtures without a collider in Tag, and colliders already detached from their body, are
        // left out.
        c = f.Tag as Collider2D;
        if (c == null || !c.IsAttached || c.GameObject == null) return false;
        if (c.IsTrigger && !HitTriggers) return false;
        // The mask has 32 bits, so the layer is cut to 0 to 31; layer 3 passes when the mask
        // contains 8.
        return (mask & (1 << (c.GameObject.Layer & 31))) != 0;
    }

    private void QueryBox(Vector2 min, Vector2 max)
    {
        _found.Clear();
        var box = new AABB(min.ToAether(), max.ToAether());
        _aether.QueryAABB(_collect, ref box);
    }

    /// <summary>
    /// Infinity and NaN become the 100000 limit, and a negative length becomes 0.
    /// </summary>
    private static float Clamp(float distance) => float.IsFinite(distance) ? MathF.Max(0, distance) : Unbounded;

    // ---- rays ----------------------------------------------------------------------------

    public void RaycastAll(Vector2 origin, Vector2 direction, float distance, int mask, List<RaycastHit2D> hits)
    {
        distance = Clamp(distance);
        // A direction too short to normalize becomes zero, which turns the ray into a point test
        // instead of yielding NaN.
        var dir = direction.LengthSquared() > 1e-12f ? Vector2.Normalize(direction) : Vector2.Zero;
        // Hits the caller already had lie before this index and take no part in the duplicate
        // checks or the sort.
        var start = hits.Count;
        // starting inside a collider is a hit at the start
        QueryBox(origin - new Vector2(1e-4f), origin + new Vector2(1e-4f));
        var o = origin.ToAether();
        foreach (var f in _found)
        {
            if (!Accepts(f, mask, out var c) || !f.TestPoint(ref o)) continue;
            if (Contains(hits, start, c)) continue;
            hits.Add(new RaycastHit2D(c, origin, -dir, 0, 0, origin));
        }
        // A point test ends here, with a zero normal if there was no direction.
        if (dir == Vector2.Zero || distance <= 0) return;
        var end = origin + dir * distance;
        _aether.RayCast((f, point, normal, fraction) =>
        {
            // To the engine, -1 means ignore this fixture and go on, while 1 means go on without
            // shortening the ray, which is needed to collect all hits.
            if (!Accepts(f, mask, out var c)) return -1;
            var at = IndexOf(hits, start, c);
            var d = fraction * distance;
            if (at >= 0)
            {
                // Fixtures come in no set order. If one piece of a collider was hit at 4 and
                // another now at 2.5, the 4 is replaced; a start-inside hit at 0 stays.
                if (hits[at].Distance <= d) return 1;
                hits.RemoveAt(at);
            }
            hits.Add(new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), d, fraction, point.ToNumerics()));
            return 1;
        }, origin.ToAether(), end.ToAether());
        hits.Sort(start, hits.Count - start, ByDistance.Instance);
    }

    private static bool Contains(List<RaycastHit2D> hits, int start, Collider2D c) => IndexOf(hits, start, c) >= 0;

    private static int IndexOf(List<RaycastHit2D> hits, int start, Collider2D c)
    {
        for (var i = start; i < hits.Count; i++)
            if (hits[i].Collider == c) return i;
        return -1;
    }

    private sealed class ByDistance : IComparer<RaycastHit2D>
    {
        public static readonly ByDistance Instance = new();
        public int Compare(RaycastHit2D a, RaycastHit2D b) => a.Distance.CompareTo(b.Distance);
    }

    // ---- circle casts --------------------------------------------------------------------

    public void CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, int mask, List<RaycastHit2D> hits)
    {
        radius = MathF.Max(0, radius);
        distance = Clamp(distance);
        var dir = direction.LengthSquared() > 1e-12f ? Vector2.Normalize(direction) : Vector2.Zero;
        // Without a direction the cast is an overlap test at the origin; a zero distance also
        // keeps the search box small.
        if (dir == Vector2.Zero) distance = 0;
        var end = origin + dir * distance;
        var pad = new Vector2(radius + 1e-3f);
        // The box spans the whole path of the circle, widened by its radius and a small margin so
        // that touching shapes are not missed.
        QueryBox(Vector2.Min(origin, end) - pad, Vector2.Max(origin, end) + pad);
        var start = hits.Count;
        var probe = new CircleShape(MathF.Max(radius, 1e-4f), 1f);
        var proxyA = new DistanceProxy(probe, 0);
        foreach (var f in _found)
        {
            if (!Accepts(f, mask, out var c)) continue;
            f.Body.GetTransform(out var xfB);
            // Sweep measures to the bare core of a shape, which for a circle is its centre, so the
            // circle's radius has to be subtracted there.
            var targetRadius = f.Shape is CircleShape cs ? cs.Radius : 0f;
            // Chains have one child per segment, and each is swept separately because a distance
            // proxy covers a single convex piece.
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                if (!Sweep(proxyA, new DistanceProxy(f.Shape, child), xfB, targetRadius, origin, dir, radius, distance, out var hit, c)) continue;
                var at = IndexOf(hits, start, c);
                if (at >= 0)
                {
                    if (hits[at].Distance <= hit.Distance) continue;
                    hits.RemoveAt(at);
                }
                hits.Add(hit);
            }
        }
        hits.Sort(start, hits.Count - start, ByDistance.Instance);
    }

    // Conservative advancement: move the circle forward by its gap to the shape until it touches.
    private static bool Sweep(DistanceProxy proxyA, DistanceProxy proxyB, ATransform xfB, float targetRadius,
        Vector2 origin, Vector2 dir, float radius, float distance, out RaycastHit2D hit, Collider2D c)
    {
        hit = default;
        var t = 0f;
        const float tolerance = 1e-4f;
        for (var iter = 0; iter < 64; iter++)
        {
            var centre = origin + dir * t;
            var input = new DistanceInput
            {
                ProxyA = proxyA,
                ProxyB = proxyB,
                TransformA = new ATransform(centre.ToAether(), 0f),
                TransformB = xfB,
                UseRadii = false,
            };
            var cache = new SimplexCache();
            Distance.ComputeDistance(out var output, out cache, input);
            // Example: radius 0.5, target circle of radius 1 with its centre 5 ahead. The gap is 5
            // - 0.5 - 1 = 3.5, so t becomes 3.5; the next pass finds gap 0 and reports a hit at
            // 3.5.
            var gap = output.Distance - radius - targetRadius;
            if (gap <= tolerance)
            {
                // Real overlap at the start gives distance 0 and the reversed direction as normal.
                // Mere touching, within the tolerance, falls through and keeps the true surface
                // normal.
                if (t <= 0 && gap < -tolerance)
                {
                    hit = new RaycastHit2D(c, output.PointB.ToNumerics(), -dir, 0, 0, origin);
                    return true;
                }
                var toCentre = output.PointA.ToNumerics() - output.PointB.ToNumerics();
                // When the cores coincide there is no direction between them, so the normal falls
                // back to the reversed cast direction.
                var normal = toCentre.LengthSquared() > 1e-12f ? Vector2.Normalize(toCentre) : -dir;
                var point = output.PointB.ToNumerics() + normal * targetRadius;
                hit = new RaycastHit2D(c, point, normal, t, distance > 0 ? t / distance : 0, centre);
                return true;
            }
            if (dir == Vector2.Zero) return false;
            // The gap is the shortest way to the shape in any direction, so moving by it cannot
            // jump past the surface.
            t += gap;
            if (t > distance) return false;
        }
        // The 64 steps ran out while still closing in, as a grazing path can cause; this counts as
        // a miss.
        return false;
    }

    // ---- overlaps ------------------------------------------------------------------------

    public void OverlapPoint(Vector2 point, int mask, List<Collider2D> found)
    {
        // The tiny box only finds candidates; TestPoint below decides.
        QueryBox(point - new Vector2(1e-4f), point + new Vector2(1e-4f));
        var p = point.ToAether();
        foreach (var f in _found)
            if (Accepts(f, mask, out var c) && !found.Contains(c) && f.TestPoint(ref p)) found.Add(c);
    }

    public void OverlapCircle(Vector2 centre, float radius, int mask, List<Collider2D> found)
    {
        radius = MathF.Max(radius, 1e-4f);
        var shape = new CircleShape(radius, 1f);
        OverlapShape(shape, new ATransform(centre.ToAether(), 0f), centre - new Vector2(radius), centre + new Vector2(radius), mask, found);
    }

    public void OverlapBox(Vector2 centre, Vector2 size, float angleDegrees, int mask, List<Collider2D> found)
    {
        // Half sizes are kept above zero, because a polygon without area is not a valid shape.
        var h = Vector2.Max(size * 0.5f, new Vector2(1e-4f));
        var verts = new nkast.Aether.Physics2D.Common.Vertices(4)
        {
            new AVector2(-h.X, -h.Y), new AVector2(h.X, -h.Y), new AVector2(h.X, h.Y), new AVector2(-h.X, h.Y),
        };
        var shape = new PolygonShape(verts, 1f);
        // Half the diagonal covers the box at any angle: size (6, 8) has half sizes (3, 4) and
        // reach 5.
        var reach = new Vector2(h.Length());
        OverlapShape(shape, new ATransform(centre.ToAether(), angleDegrees * AetherMath.DegToRad), centre - reach, centre + reach, mask, found);
    }

    private void OverlapShape(Shape shape, ATransform xfA, Vector2 min, Vector2 max, int mask, List<Collider2D> found)
    {
        QueryBox(min, max);
        foreach (var f in _found)
        {
            // Checking the list first saves the exact test for a collider already found through
            // another fixture, and keeps it from appearing twice.
            if (!Accepts(f, mask, out var c) || found.Contains(c)) continue;
            f.Body.GetTransform(out var xfB);
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                if (!Collision.TestOverlap(shape, 0, f.Shape, child, ref xfA, ref xfB)) continue;
                found.Add(c);
                break;
            }
        }
    }
}
