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

    public static GameObject Sphere(Transform parent, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default, float outline = Ink) =>
        Part(parent, name, Primitives.Sphere(), color, position, scale, euler, outline);

    public static GameObject Cylinder(Transform parent, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default, float outline = Ink) =>
        Part(parent, name, Primitives.Cylinder(), color, position, scale, euler, outline);

    public static GameObject Cone(Transform parent, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default, float outline = Ink) =>
        Part(parent, name, Primitives.Cone(), color, position, scale, euler, outline);

    public static GameObject Box(Transform parent, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default, float outline = Ink) =>
        Part(parent, name, Primitives.Box(), color, position, scale, euler, outline);

    public static GameObject Capsule(Transform parent, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default, float outline = Ink) =>
        Part(parent, name, Primitives.Capsule(), color, position, scale, euler, outline);

    /// <summary>A ring lying around its y axis; turn it by 90 degrees about x to face the viewer.</summary>
    public static GameObject Ring(Transform parent, string name, Color color, Vector3 position, Vector3 scale, float thickness = 0.12f,
        Vector3 euler = default, float outline = ThinInk) =>
        Part(parent, name, Primitives.Torus(thickness), color, position, scale, euler, outline);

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
