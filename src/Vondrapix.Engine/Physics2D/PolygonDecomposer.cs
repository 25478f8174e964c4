using System.Numerics;

namespace Vondrapix.Engine.Physics2D;

/// <summary>
/// Splits a simple polygon (concave allowed, either winding, a hole joined by a doubled bridge edge
/// allowed) into convex counter-clockwise pieces of at most <see cref="MaxVertices"/> points: ear
/// clipping into triangles, then neighbouring pieces merged while the union stays convex.
/// </summary>
public static class PolygonDecomposer
{
    public const int MaxVertices = 8;
    private const float Eps = 1e-6f;

    /// <summary>The convex pieces; empty when the outline has no area. Never throws.</summary>
    public static List<Vector2[]> Decompose(IReadOnlyList<Vector2> outline)
    {
        var result = new List<Vector2[]>();
        if (outline == null || outline.Count < 3) return result;
        var pts = Clean(outline);
        if (pts.Count < 3) return result;
        if (SignedArea(pts) < 0) pts.Reverse();
        var scale = Extent(pts);
        if (scale <= 0 || MathF.Abs(SignedArea(pts)) <= scale * scale * 1e-6f) return result;

        if (pts.Count <= MaxVertices && IsConvex(pts, scale))
        {
            result.Add(pts.ToArray());
            return result;
        }

        var triangles = EarClip(pts, scale);
        return Merge(triangles, scale);
    }

    private static List<Vector2> Clean(IReadOnlyList<Vector2> outline)
    {
        var pts = new List<Vector2>(outline.Count);
        foreach (var p in outline)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            if (pts.Count > 0 && Vector2.DistanceSquared(pts[^1], p) < Eps * Eps) continue;
            pts.Add(p);
        }
        while (pts.Count > 1 && Vector2.DistanceSquared(pts[0], pts[^1]) < Eps * Eps) pts.RemoveAt(pts.Count - 1);
        return pts;
    }

    private static float Extent(List<Vector2> pts)
    {
        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var d = max - min;
        return MathF.Max(d.X, d.Y);
    }

    public static float SignedArea(IReadOnlyList<Vector2> pts)
    {
        var a = 0f;
        for (var i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a * 0.5f;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool IsConvex(List<Vector2> pts, float scale)
    {
        var tol = scale * scale * 1e-7f;
        for (var i = 0; i < pts.Count; i++)
            if (Cross(pts[i], pts[(i + 1) % pts.Count], pts[(i + 2) % pts.Count]) < -tol) return false;
        return true;
    }

    private static List<List<Vector2>> EarClip(List<Vector2> pts, float scale)
    {
        var tris = new List<List<Vector2>>();
        var ring = new List<Vector2>(pts);
        // areas are compared against the shape's size, so large and small units clip alike
        var tol = scale * scale * 1e-7f;
        var guard = ring.Count * ring.Count + 16;
        var i = 0;
        while (ring.Count > 3 && guard-- > 0)
        {
            var n = ring.Count;
            var clipped = false;
            for (var k = 0; k < n; k++)
            {
                var at = (i + k) % n;
                var prev = ring[(at - 1 + n) % n];
                var cur = ring[at];
                var next = ring[(at + 1) % n];
                var c = Cross(prev, cur, next);
                if (MathF.Abs(c) <= tol)
                {
                    // a straight run or a zero-width spike adds no area
                    ring.RemoveAt(at);
                    i = at;
                    clipped = true;
                    break;
                }
                if (c < 0 || ContainsOther(ring, prev, cur, next)) continue;
                tris.Add(new List<Vector2> { prev, cur, next });
                ring.RemoveAt(at);
                i = at;
                clipped = true;
                break;
            }
            if (!clipped)
            {
                Logging.Log.Warning($"Polygon outline of {pts.Count} points could not be fully split; {ring.Count} points left out.");
                return tris;
            }
        }
        if (ring.Count == 3 && Cross(ring[0], ring[1], ring[2]) > tol) tris.Add(ring);
        return tris;
    }

    // A point of the ring inside the ear (or on its border) blocks it; copies of the ear's own corners
    // (the two ends of a bridge edge) do not.
    private static bool ContainsOther(List<Vector2> ring, Vector2 a, Vector2 b, Vector2 c)
    {
        foreach (var p in ring)
        {
            if (Near(p, a) || Near(p, b) || Near(p, c)) continue;
            if (Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0) return true;
        }
        return false;
    }

    private static bool Near(Vector2 p, Vector2 q) => Vector2.DistanceSquared(p, q) < Eps * Eps;

    private static List<Vector2[]> Merge(List<List<Vector2>> pieces, float scale)
    {
        var merged = true;
        while (merged)
        {
            merged = false;
            for (var a = 0; a < pieces.Count && !merged; a++)
            {
                for (var b = a + 1; b < pieces.Count && !merged; b++)
                {
                    var union = TryJoin(pieces[a], pieces[b], scale);
                    if (union == null) continue;
                    pieces[a] = union;
                    pieces.RemoveAt(b);
                    merged = true;
                }
            }
        }
        return pieces.Select(p => p.ToArray()).ToList();
    }

    // Two counter-clockwise pieces that share an edge (u -> v in one, v -> u in the other) joined into
    // one, when the result is convex and small enough.
    private static List<Vector2> TryJoin(List<Vector2> p, List<Vector2> q, float scale)
    {
        if (p.Count + q.Count - 2 > MaxVertices) return null;
        for (var i = 0; i < p.Count; i++)
        {
            var u = p[i];
            var v = p[(i + 1) % p.Count];
            for (var j = 0; j < q.Count; j++)
            {
                if (!Near(q[j], v) || !Near(q[(j + 1) % q.Count], u)) continue;
                var union = new List<Vector2>(p.Count + q.Count - 2);
                // p from v round to u, then q's points strictly between u and v
                for (var k = 0; k < p.Count; k++) union.Add(p[(i + 1 + k) % p.Count]);
                for (var k = 2; k < q.Count; k++) union.Add(q[(j + k) % q.Count]);
                RemoveStraight(union, scale);
                return IsConvex(union, scale) && union.Count <= MaxVertices ? union : null;
            }
        }
        return null;
    }

    private static void RemoveStraight(List<Vector2> pts, float scale)
    {
        var tol = scale * scale * 1e-7f;
        for (var i = 0; i < pts.Count && pts.Count > 3;)
        {
            var n = pts.Count;
            if (MathF.Abs(Cross(pts[(i - 1 + n) % n], pts[i], pts[(i + 1) % n])) <= tol) pts.RemoveAt(i);
            else i++;
        }
    }
}
