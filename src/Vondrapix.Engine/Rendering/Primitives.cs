using System.Numerics;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Shared primitive meshes, centred on the origin: a sphere of diameter 1, a unit box, a cylinder and
/// a cone of diameter 1 and height 1 (the cone's tip up), a capsule of diameter 1 and height 2, and a
/// torus of outer diameter about 1 lying flat around the y axis. They are built once per process and
/// shared: never change them, scale their transforms instead. Coarser versions of the round ones
/// (fewer segments) serve small parts.
/// </summary>
public static class Primitives
{
    private const int Segments = 28;
    private const int Rings = 16;
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Mesh> Cache = new();

    /// <summary>Fewest segments around and rings from pole to pole a coarser primitive may have.</summary>
    public const int MinSegments = 6;
    public const int MinRings = 4;

    public static Mesh Sphere() => Sphere(Segments, Rings);

    /// <summary>
    /// A sphere with <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole
    /// (clamped to the minimums and to the default detail), for small parts that need fewer triangles.
    /// </summary>
    public static Mesh Sphere(int segments, int rings)
    {
        var (s, r) = (Detail(segments, MinSegments, Segments), Detail(rings, MinRings, Rings));
        return Get(Key("Sphere", s, r), () =>
        {
            var profile = Arc(0.5f, 0f, -MathF.PI / 2, MathF.PI / 2, r);
            return Build("Sphere", s, b => b.Revolve(profile));
        });
    }

    public static Mesh Capsule() => Capsule(Segments, Rings);

    public static Mesh Capsule(int segments, int rings)
    {
        var (s, r) = (Detail(segments, MinSegments, Segments), Detail(rings, MinRings, Rings) / 2 * 2);
        return Get(Key("Capsule", s, r), () =>
        {
            var profile = Arc(0.5f, -0.5f, -MathF.PI / 2, 0, r / 2);
            profile.AddRange(Arc(0.5f, 0.5f, 0, MathF.PI / 2, r / 2));
            return Build("Capsule", s, b => b.Revolve(profile));
        });
    }

    public static Mesh Cylinder() => Cylinder(Segments);

    public static Mesh Cylinder(int segments)
    {
        var s = Detail(segments, MinSegments, Segments);
        return Get(Key("Cylinder", s, 0), () => Build("Cylinder", s, b =>
        {
            b.Revolve(new List<(Vector2, Vector2)> { (new(0.5f, -0.5f), Vector2.UnitX), (new(0.5f, 0.5f), Vector2.UnitX) });
            b.Disc(0.5f, 0.5f, 1f);
            b.Disc(0.5f, -0.5f, -1f);
        }));
    }

    public static Mesh Cone() => Cone(Segments);

    public static Mesh Cone(int segments)
    {
        var s = Detail(segments, MinSegments, Segments);
        return Get(Key("Cone", s, 0), () => Build("Cone", s, b =>
        {
            // the side's normal leans up by the slope (radius 0.5 over height 1)
            var n = Vector2.Normalize(new Vector2(1f, 0.5f));
            b.Revolve(new List<(Vector2, Vector2)> { (new(0.5f, -0.5f), n), (new(0f, 0.5f), n) });
            b.Disc(0.5f, -0.5f, -1f);
        }));
    }

    /// <summary>
    /// A new tube swept along <paramref name="centres"/> with a radius per point, closed by a cone at each
    /// end that reaches one radius past it (a rounded-off tail, neck or limb in one part). Not shared:
    /// the caller owns it (and disposes it when done). Fewer than two points, or a bad radius list,
    /// give an empty mesh.
    /// </summary>
    public static Mesh Tube(IReadOnlyList<Vector3> centres, IReadOnlyList<float> radii, int segments = 12)
    {
        var mesh = new Mesh("Tube");
        if (centres == null || radii == null || centres.Count < 2 || radii.Count != centres.Count) return mesh;
        var b = new Builder(Detail(segments, MinSegments, Segments));
        b.Sweep(centres, radii);
        mesh.Set(b.Vertices.ToArray(), b.Indices.ToArray(), b.Normals.ToArray(), b.Uvs.ToArray());
        return mesh;
    }

    private static int Detail(int wanted, int min, int max) => Math.Clamp(wanted, min, max);

    /// <summary>The default detail keeps its plain name, so existing cache keys and mesh names stay.</summary>
    private static string Key(string name, int segments, int rings) =>
        segments == Segments && (rings == 0 || rings == Rings) ? name : $"{name}{segments}x{rings}";

    /// <summary>A ring of outer radius 0.5 around the y axis; <paramref name="thickness"/> is the tube's radius (0.02..0.25).</summary>
    public static Mesh Torus(float thickness = 0.12f) => Torus(thickness, Segments, Rings);

    /// <summary>
    /// A ring as above with <paramref name="segments"/> around the y axis and <paramref name="rings"/> around
    /// its tube (clamped like the sphere's), for thin or small rings that need fewer triangles.
    /// </summary>
    public static Mesh Torus(float thickness, int segments, int rings)
    {
        var t = MathF.Round(Math.Clamp(float.IsFinite(thickness) ? thickness : 0.12f, 0.02f, 0.25f), 3);
        var (s, r) = (Detail(segments, MinSegments, Segments), Detail(rings, MinRings, Rings));
        var key = "Torus" + t.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture);
        return Get(s == Segments && r == Rings ? key : $"{key}:{s}:{r}", () =>
        {
            var profile = new List<(Vector2, Vector2)>();
            for (var i = 0; i <= r; i++)
            {
                var a = -MathF.PI + 2 * MathF.PI * i / r;
                var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
                profile.Add((new Vector2(0.5f - t, 0) + n * t, n));
            }
            return Build("Torus", s, b => b.Revolve(profile));
        });
    }

    public static Mesh Box() => Get("Box", () => Build("Box", Segments, b =>
    {
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            b.Quad(c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f, n);
        }
    }));

    private static Mesh Get(string key, Func<Mesh> make)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(key, out var mesh) && !mesh.IsDisposed) return mesh;
            mesh = make();
            Cache[key] = mesh;
            return mesh;
        }
    }

    /// <summary>Points of a quarter or half circle of <paramref name="radius"/> centred on the axis at height <paramref name="y"/>.</summary>
    private static List<(Vector2, Vector2)> Arc(float radius, float y, float from, float to, int steps)
    {
        var list = new List<(Vector2, Vector2)>();
        for (var i = 0; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            list.Add((new Vector2(0, y) + n * radius, n));
        }
        return list;
    }

    private static Mesh Build(string name, int segments, Action<Builder> fill)
    {
        var b = new Builder(segments);
        fill(b);
        var mesh = new Mesh(name);
        mesh.Set(b.Vertices.ToArray(), b.Indices.ToArray(), b.Normals.ToArray(), b.Uvs.ToArray());
        return mesh;
    }

    private sealed class Builder
    {
        private readonly int _segments;

        public Builder(int segments) => _segments = segments;

        public readonly List<Vector3> Vertices = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<Vector2> Uvs = new();
        public readonly List<int> Indices = new();

        private int Add(Vector3 p, Vector3 n, Vector2 uv)
        {
            Vertices.Add(p);
            Normals.Add(n);
            Uvs.Add(uv);
            return Vertices.Count - 1;
        }

        /// <summary>A surface of revolution of (radius, height) points with their (radial, up) normals.</summary>
        public void Revolve(List<(Vector2 point, Vector2 normal)> profile)
        {
            var first = Vertices.Count;
            var row = _segments + 1;
            for (var i = 0; i < profile.Count; i++)
            {
                var (p, n) = profile[i];
                for (var s = 0; s <= _segments; s++)
                {
                    var a = 2 * MathF.PI * s / _segments;
                    var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
                    Add(new Vector3(p.X * cos, p.Y, p.X * sin), Vector3.Normalize(new Vector3(n.X * cos, n.Y, n.X * sin)),
                        new Vector2((float)s / _segments, (float)i / Math.Max(1, profile.Count - 1)));
                }
            }
            for (var i = 0; i + 1 < profile.Count; i++)
                for (var s = 0; s < _segments; s++)
                {
                    var a = first + i * row + s;
                    var c = a + row;
                    Triangle(a, a + 1, c + 1);
                    Triangle(a, c + 1, c);
                }
        }

        /// <summary>Rings round a centre line (frames carried along it without twisting) and a pointed cap at each end.</summary>
        public void Sweep(IReadOnlyList<Vector3> centres, IReadOnlyList<float> radii)
        {
            var n = centres.Count;
            var tangents = new Vector3[n];
            for (var i = 0; i < n; i++)
            {
                var d = centres[Math.Min(n - 1, i + 1)] - centres[Math.Max(0, i - 1)];
                tangents[i] = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : (i > 0 ? tangents[i - 1] : Vector3.UnitY);
            }
            var side = MathF.Abs(tangents[0].Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
            var normal = Vector3.Normalize(side - tangents[0] * Vector3.Dot(side, tangents[0]));
            var first = Vertices.Count;
            var row = _segments + 1;
            for (var i = 0; i < n; i++)
            {
                var t = tangents[i];
                var carried = normal - t * Vector3.Dot(normal, t);
                if (carried.LengthSquared() > 1e-8f) normal = Vector3.Normalize(carried);
                var binormal = Vector3.Cross(t, normal);
                var r = MathF.Max(0f, float.IsFinite(radii[i]) ? radii[i] : 0f);
                // the surface leans by the taper, so the light follows a narrowing tube
                var step = Vector3.Distance(centres[Math.Min(n - 1, i + 1)], centres[Math.Max(0, i - 1)]);
                var slope = step > 1e-6f ? (radii[Math.Min(n - 1, i + 1)] - radii[Math.Max(0, i - 1)]) / step : 0f;
                for (var s = 0; s <= _segments; s++)
                {
                    var a = 2 * MathF.PI * s / _segments;
                    var radial = normal * MathF.Cos(a) + binormal * MathF.Sin(a);
                    Add(centres[i] + radial * r, Vector3.Normalize(radial - t * slope), new Vector2((float)s / _segments, (float)i / (n - 1)));
                }
            }
            for (var i = 0; i + 1 < n; i++)
                for (var s = 0; s < _segments; s++)
                {
                    var a = first + i * row + s;
                    var c = a + row;
                    Triangle(a, a + 1, c + 1);
                    Triangle(a, c + 1, c);
                }
            Cap(centres[0] - tangents[0] * radii[0], -tangents[0], first);
            Cap(centres[n - 1] + tangents[n - 1] * radii[n - 1], tangents[n - 1], first + (n - 1) * row);
        }

        private void Cap(Vector3 tip, Vector3 outward, int ring)
        {
            var apex = Add(tip, outward, new Vector2(0.5f, 0.5f));
            for (var s = 0; s < _segments; s++)
            {
                // the cap's own faces: their normals lean outward past the end
                var a = Add(Vertices[ring + s], Vector3.Normalize(Normals[ring + s] + outward), Uvs[ring + s]);
                var b = Add(Vertices[ring + s + 1], Vector3.Normalize(Normals[ring + s + 1] + outward), Uvs[ring + s + 1]);
                Triangle(apex, a, b);
            }
        }

        public void Disc(float radius, float y, float up)
        {
            var n = new Vector3(0, up, 0);
            var centre = Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
            var first = Vertices.Count;
            for (var s = 0; s <= _segments; s++)
            {
                var a = 2 * MathF.PI * s / _segments;
                Add(new Vector3(radius * MathF.Cos(a), y, radius * MathF.Sin(a)), n, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
            }
            for (var s = 0; s < _segments; s++) Triangle(centre, first + s, first + s + 1);
        }

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n)
        {
            var i = Add(a, n, new Vector2(0, 0));
            Add(b, n, new Vector2(1, 0));
            Add(c, n, new Vector2(1, 1));
            Add(d, n, new Vector2(0, 1));
            Triangle(i, i + 1, i + 2);
            Triangle(i, i + 2, i + 3);
        }

        /// <summary>Adds a triangle wound as a front face toward its normals' side; slivers at the poles are dropped.</summary>
        private void Triangle(int a, int b, int c)
        {
            var cross = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            if (cross.LengthSquared() < 1e-14f) return;
            var outward = Normals[a] + Normals[b] + Normals[c];
            if (Vector3.Dot(cross, outward) > 0) (b, c) = (c, b);
            Indices.Add(a);
            Indices.Add(b);
            Indices.Add(c);
        }
    }
}
