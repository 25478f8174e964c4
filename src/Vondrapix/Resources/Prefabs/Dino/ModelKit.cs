using System.Collections.Concurrent;
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.View.UI.DinoUI;

namespace Vondrapix.Resources.Prefabs.Dino;

/// <summary>
/// Pieces the 3D character models are put together from: coloured primitive parts with the ink
/// outline, empty groups, and a few small props (stars, music notes) shared by several models.
/// Models stand on y = 0, about two units tall, and face -z (the viewer's camera).
/// </summary>
public static class ModelKit
{
    /// <summary>Ink outline width of a part, in world units (about 8 px on the menu).</summary>
    public const float Ink = 0.03f;
    public const float ThinInk = 0.018f;

    public static readonly Color Orange = Color.Hex("#FF8A3D");
    public static readonly Color LightOrange = Color.Hex("#FFA463");
    public static readonly Color Cream = Color.Hex("#FFE2B6");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color InkColor = Color.Hex("#2B2440");
    public static readonly Color White = Color.Hex("#FFFDF8");
    public static readonly Color Pink = Color.Hex("#FF9DB4");
    public static readonly Color Red = Color.Hex("#F0445E");
    public static readonly Color Blue = Color.Hex("#3DB5FF");
    public static readonly Color Green = Color.Hex("#5CCB5F");
    public static readonly Color Brown = Color.Hex("#9A6440");
    public static readonly Color Silver = Color.Hex("#C9CBDA");

    /// <summary>Coarser meshes for small parts (eyes, claws, spots), which need far fewer triangles.</summary>
    public static Mesh SmallSphere => Primitives.Sphere(14, 8);
    public static Mesh TinySphere => Primitives.Sphere(10, 6);
    public static Mesh SmallCone => Primitives.Cone(12);

    /// <summary>Swept tubes of the data-made models, built once per shape and kept for the process.</summary>
    private static readonly ConcurrentDictionary<string, Mesh> Tubes = new();

    public static Color Hex(string hex) => Color.Hex(hex);

    public static GameObject Group(Transform parent, string name, Vector3 position = default, Vector3 euler = default)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = euler;
        return go;
    }

    public static GameObject Part(Transform parent, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale,
        Vector3 euler = default, float outline = Ink, float rim = 0.35f)
    {
        var go = Group(parent, name, position, euler);
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = new Material(color, name) { Outline = outline, Rim = rim };
        return go;
    }

    // the round shorthands below pick their detail by the part's size: a pupil needs far fewer triangles than a body.
    // The viewer draws about 220 texture pixels per unit, so a body of 1.35 with 24 segments strays about 1 px
    // from round, and the ink outline covers that; every triangle costs the software renderer twice (body and ink).
    private const float Huge = 1f;
    private const float Large = 0.5f;
    private const float Medium = 0.2f;
    private const float Small = 0.1f;

    private static float Size(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));

    public static Mesh SphereFor(Vector3 scale) => Size(scale) switch
    {
        >= Huge => Primitives.Sphere(24, 14),
        >= Large => Primitives.Sphere(22, 12),
        >= Medium => SmallSphere,
        >= Small => TinySphere,
        _ => Primitives.Sphere(8, 5),
    };

    public static GameObject Sphere(Transform parent, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default, float outline = Ink) =>
        Part(parent, name, SphereFor(scale), color, position, scale, euler, outline);

    public static GameObject Cylinder(Transform parent, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default, float outline = Ink) =>
        Part(parent, name, Primitives.Cylinder(Size(scale) >= Large ? 28 : Size(scale) >= Medium ? 16 : 10), color, position, scale, euler, outline);

    public static GameObject Cone(Transform parent, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default, float outline = Ink) =>
        Part(parent, name, Size(scale) >= Large ? Primitives.Cone() : SmallCone, color, position, scale, euler, outline);

    public static GameObject Box(Transform parent, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default, float outline = Ink) =>
        Part(parent, name, Primitives.Box(), color, position, scale, euler, outline);

    public static GameObject Capsule(Transform parent, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default, float outline = Ink) =>
        Part(parent, name, Size(scale) >= Large ? Primitives.Capsule() : Size(scale) >= Small ? Primitives.Capsule(14, 8) : Primitives.Capsule(8, 4),
            color, position, scale, euler, outline);

    /// <summary>A part placed with a rotation rather than Euler angles.</summary>
    public static GameObject Part(Transform parent, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale,
        Quaternion rotation, float outline = Ink)
    {
        var go = Part(parent, name, mesh, color, position, scale, default(Vector3), outline);
        go.Transform.LocalRotation = rotation;
        return go;
    }

    /// <summary>
    /// A part whose local y axis runs from <paramref name="from"/> to <paramref name="to"/> (a cone's base
    /// at <paramref name="from"/>, its tip at <paramref name="to"/>); <paramref name="depth"/> is across z
    /// when the run lies in the x-y plane, so flat plates and feathers stay flat toward the viewer.
    /// </summary>
    public static GameObject Along(Transform parent, string name, Mesh mesh, Color color, Vector3 from, Vector3 to,
        float width, float depth, float outline = Ink)
    {
        var run = to - from;
        var length = run.Length();
        var rotation = length > 1e-6f ? FromTo(Vector3.UnitY, run / length) : Quaternion.Identity;
        return Part(parent, name, mesh, color, (from + to) / 2, new Vector3(width, MathF.Max(length, 1e-4f), depth), rotation, outline);
    }

    /// <summary>A tube along points with a radius each; the mesh is made once per <paramref name="key"/>.</summary>
    public static GameObject Tube(Transform parent, string name, string key, Color color, IReadOnlyList<Vector3> centres,
        IReadOnlyList<float> radii, float outline = Ink, int segments = 14)
    {
        var mesh = Tubes.GetOrAdd(key, _ => Primitives.Tube(centres, radii, segments));
        return Part(parent, name, mesh, color, Vector3.Zero, Vector3.One, default(Vector3), outline);
    }

    /// <summary>The turn that takes direction <paramref name="from"/> onto <paramref name="to"/> (both of unit length).</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot > 0.99999f) return Quaternion.Identity;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f)
        {
            // opposite: any axis across will do
            axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>The turn that points local z along <paramref name="forward"/> with local y toward <paramref name="up"/>.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var u = up - f * Vector3.Dot(up, f);
        if (u.LengthSquared() < 1e-8f) u = MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY - f * f.Y : Vector3.UnitX - f * f.X;
        u = Vector3.Normalize(u);
        var r = Vector3.Cross(u, f);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>A ring lying around its y axis; turn it by 90 degrees about x to face the viewer.</summary>
    public static GameObject Ring(Transform parent, string name, Color color, Vector3 position, Vector3 scale, float thickness = 0.12f,
        Vector3 euler = default, float outline = ThinInk) =>
        Part(parent, name, Primitives.Torus(thickness, Size(scale) >= Huge ? 24 : 18, 8), color, position, scale, euler, outline);

    /// <summary>A five-pointed star facing the viewer, <paramref name="size"/> units across.</summary>
    public static GameObject Star(Transform parent, string name, Color color, Vector3 position, float size, float tilt = 0f)
    {
        var star = Group(parent, name, position, new Vector3(0, 0, tilt));
        Sphere(star.Transform, "Core", color, Vector3.Zero, new Vector3(size * 0.42f, size * 0.42f, size * 0.2f), outline: ThinInk);
        for (var i = 0; i < 5; i++)
        {
            var a = i * 72f;
            var dir = new Vector3(-MathF.Sin(a * MathF.PI / 180f), MathF.Cos(a * MathF.PI / 180f), 0);
            Cone(star.Transform, "Point" + i, color, dir * size * 0.3f, new Vector3(size * 0.26f, size * 0.36f, size * 0.12f), new Vector3(0, 0, a), ThinInk);
        }
        return star;
    }

    /// <summary>A floating music note.</summary>
    public static GameObject Note(Transform parent, string name, Color color, Vector3 position, float size, float tilt = -12f)
    {
        var note = Group(parent, name, position, new Vector3(0, 0, tilt));
        Sphere(note.Transform, "Dot", color, Vector3.Zero, new Vector3(size * 0.5f, size * 0.38f, size * 0.3f), new Vector3(0, 0, 20), ThinInk);
        Cylinder(note.Transform, "Stem", color, new Vector3(size * 0.22f, size * 0.45f, 0), new Vector3(size * 0.1f, size * 0.9f, size * 0.1f), outline: ThinInk);
        Box(note.Transform, "Flag", color, new Vector3(size * 0.38f, size * 0.8f, 0), new Vector3(size * 0.34f, size * 0.14f, size * 0.08f), new Vector3(0, 0, -25), ThinInk);
        return note;
    }

    /// <summary>Let a part float gently on its own.</summary>
    public static void Bob(GameObject go, float height = 0.06f, float phase = 0f, float sway = 6f)
    {
        var bob = go.AddComponent<ModelIdleBob>();
        bob.Height = height;
        bob.Phase = phase;
        bob.SwayDegrees = sway;
    }
}
