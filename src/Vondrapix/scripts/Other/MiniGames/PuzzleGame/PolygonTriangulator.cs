using System.Numerics;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>Ear clipping of a simple polygon (no holes), for the concave face of a jigsaw piece.</summary>
public static class PolygonTriangulator
{
    /// <summary>Index triples into <paramref name="points"/> covering the polygon; empty for fewer than three points.</summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> points)
    {
        var n = points?.Count ?? 0;
        if (n < 3) return Array.Empty<int>();
        var area = 0f;
        for (var i = 0; i < n; i++) area += Cross(points[i], points[(i + 1) % n]);
        var sign = area >= 0 ? 1f : -1f;
        var next = new int[n];
        var prev = new int[n];
        for (var i = 0; i < n; i++)
        {
            next[i] = (i + 1) % n;
            prev[i] = (i + n - 1) % n;
        }
        var result = new List<int>((n - 2) * 3);
        var remaining = n;
        var current = 0;
        var misses = 0;
        while (remaining > 3)
        {
            var a = prev[current];
            var b = current;
            var c = next[current];
            if (IsEar(points, prev, next, a, b, c, sign))
            {
                result.Add(a);
                result.Add(b);
                result.Add(c);
                next[a] = c;
                prev[c] = a;
                remaining--;
                current = c;
                misses = 0;
                continue;
            }
            current = c;
            // a polygon that crosses itself has no ear left: close it as a fan rather than loop for ever
            if (++misses > remaining)
            {
                for (var guard = 0; remaining > 3 && guard < n; guard++)
                {
                    result.Add(prev[current]);
                    result.Add(current);
                    result.Add(next[current]);
                    next[prev[current]] = next[current];
                    prev[next[current]] = prev[current];
                    current = next[current];
                    remaining--;
                }
                break;
            }
        }
        result.Add(prev[current]);
        result.Add(current);
        result.Add(next[current]);
        return result.ToArray();
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, int[] prev, int[] next, int a, int b, int c, float sign)
    {
        var pa = p[a];
        var pb = p[b];
        var pc = p[c];
        // a reflex (or flat) corner is no ear
        if (Cross(pb - pa, pc - pb) * sign <= 1e-9f) return false;
        for (var i = next[c]; i != a; i = next[i])
        {
            var q = p[i];
            if (q == pa || q == pb || q == pc) continue;
            if (Inside(q, pa, pb, pc, sign)) return false;
        }
        return true;
    }

    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c, float sign) =>
        Cross(b - a, q - a) * sign >= 0 && Cross(c - b, q - b) * sign >= 0 && Cross(a - c, q - c) * sign >= 0;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
