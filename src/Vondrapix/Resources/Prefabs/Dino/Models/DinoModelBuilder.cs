using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Resources.Art.Dinosaurs;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino.Models;

/// <summary>
/// Builds one dinosaur in 3D from the same body plan and colours its card is painted from: the family's
/// side-view plan (y down, feet on 0, facing right) is lifted into model space (y up, feet on 0, facing
/// +x, the near side toward -z), each part of the plan becomes an outlined primitive, and the family's
/// own model adds its horns, crests, plates and wings. The model is turned a little toward the viewer.
/// </summary>
public sealed class DinoModelBuilder
{
    /// <summary>The largest width and height of a model, in world units (the viewer frames about 3.5).</summary>
    public const float MaxWidth = 3.0f;
    public const float MaxHeight = 2.6f;
    /// <summary>How far the head turns toward the viewer, in degrees.</summary>
    public const float Yaw = 28f;

    private readonly string _key;

    private DinoModelBuilder(DinoSpecies species)
    {
        Species = species;
        Plan = species.Family.Plan(species);
        var (min, max) = PlanBounds(Plan);
        Scale = MathF.Min(MaxWidth / ((max.X - min.X) * 0.92f), MaxHeight / MathF.Max(1, -min.Y));
        _centreX = (min.X + max.X) / 2;
        Skin = Hex(species.Skin);
        Accent = Hex(species.Accent);
        Marks = Hex(species.MarksColour);
        BellyColor = Hex(species.Belly);
        _key = "Dino/" + species.Member + "/";
    }

    private readonly float _centreX;

    public DinoSpecies Species { get; }
    public DinoPlan Plan { get; }
    /// <summary>World units per plan unit.</summary>
    public float Scale { get; }
    public Transform Pose { get; private set; }
    public Color Skin { get; }
    public Color Accent { get; }
    public Color Marks { get; }
    public Color BellyColor { get; }
    public Ellipsoid Body { get; private set; }
    public Ellipsoid Head { get; private set; }
    public Ellipsoid Snout { get; private set; }
    /// <summary>How far the limbs stand out from the middle, in world units (near side at -z).</summary>
    public float LimbSpread { get; private set; }

    public static GameObject Build(DinoSpecies species, string name)
    {
        var b = new DinoModelBuilder(species);
        var root = new GameObject(name);
        var pose = Group(root.Transform, "Pose", default, new Vector3(0, Yaw, 0));
        Bob(pose, 0.04f, 0f, 1.5f);
        b.Pose = pose.Transform;
        b.BuildBody();
        DinoPlanModel.For(species.Family)?.AddFeatures(b);
        MeshMerge.Combine(root);
        return root;
    }

    // ---------------------------------------------------------------- plan space

    /// <summary>A plan point (with a depth in plan units, near side negative) in model space.</summary>
    public Vector3 At(Vector2 p, float z = 0) => new((p.X - _centreX) * Scale, -p.Y * Scale, z * Scale);

    /// <summary>A plan direction (y down) as a model direction.</summary>
    public static Vector3 Dir(Vector2 d, float z = 0) => Vector3.Normalize(new Vector3(d.X, -d.Y, z));

    public float Len(float planUnits) => planUnits * Scale;

    /// <summary>A unique name for a cached tube of this species.</summary>
    public string Key(string part) => _key + part;

    // ---------------------------------------------------------------- the shared body

    private void BuildBody()
    {
        var p = Plan;
        var r = p.BodyRadius;
        Body = new Ellipsoid(At(p.Body), new Vector3(Len(r.X), Len(r.Y), Len(r.Y * 1.02f)), -p.BodyTilt);
        Head = new Ellipsoid(At(p.Head), new Vector3(Len(p.HeadRadius.X), Len(p.HeadRadius.Y), Len(p.HeadRadius.Y * 0.92f)), -p.HeadTilt);
        Snout = new Ellipsoid(At(p.Snout), new Vector3(Len(p.SnoutRadius.X), Len(p.SnoutRadius.Y), Len(p.SnoutRadius.Y * 0.95f)), -p.HeadTilt);
        LimbSpread = Body.Radii.Z * 0.62f;

        Part(Pose, "Body", Primitives.Sphere(), Skin, Body.Centre, Body.Scale, Body.Euler);
        var belly = new Ellipsoid(Body.Inside(new Vector3(0.12f, -0.42f, 0)), Body.Radii * new Vector3(0.8f, 0.64f, 0.9f), Body.Tilt);
        Part(Pose, "Belly", Primitives.Sphere(), BellyColor, belly.Centre, belly.Scale, belly.Euler, ThinInk);
        Pattern();

        Tube(Pose, "Tail", Key("Tail"), Skin, Sample(p.Tail, 9), Widths(9, p.TailWidth, p.TailTip));
        Tube(Pose, "Neck", Key("Neck"), Skin, Sample(p.Neck, 6), Widths(6, p.NeckWidth, p.NeckTop));
        Part(Pose, "Head", Primitives.Sphere(), Skin, Head.Centre, Head.Scale, Head.Euler);
        Part(Pose, "Snout", Primitives.Sphere(), Skin, Snout.Centre, Snout.Scale, Snout.Euler);
        Face();
        for (var i = 0; i < p.Limbs.Count; i++) Limb(p.Limbs[i], i);
    }

    private List<Vector3> Sample(Curve curve, int count)
    {
        var list = new List<Vector3>(count);
        for (var i = 0; i < count; i++) list.Add(At(curve.At(i / (float)(count - 1))));
        return list;
    }

    private List<float> Widths(int count, float from, float to)
    {
        var list = new List<float>(count);
        for (var i = 0; i < count; i++) list.Add(Len(from + (to - from) * i / (count - 1)) / 2);
        return list;
    }

    /// <summary>Eyes, nostrils, smile and blush on both sides of the head; the near side faces the viewer.</summary>
    private void Face()
    {
        var p = Plan;
        var e = p.EyeSize;
        foreach (var side in new[] { -1f, 1f })
        {
            var n = side < 0 ? "Near" : "Far";
            // a little forward and up on the head, so the eyes look out at the child from the turned head
            var (eye, normal) = Head.Surface(new Vector3(0.42f, 0.3f, side * 0.86f));
            var look = Look(normal, Vector3.UnitY);
            var white = new Vector3(Len(62 * e), Len(74 * e), Len(36 * e));
            Part(Pose, "Eye" + n, SmallSphere, Hex(ArtPalette.White), eye, white, look, ThinInk);
            var front = eye + normal * white.Z * 0.42f;
            var pupil = front + Vector3.Transform(new Vector3(0, -white.Y * 0.08f, 0), look) + new Vector3(Len(5 * e), 0, 0);
            Part(Pose, "Pupil" + n, SmallSphere, Hex(ArtPalette.Ink), pupil, new Vector3(Len(40 * e), Len(46 * e), Len(14 * e)), look, 0);
            var shine = pupil + normal * Len(6 * e) + Vector3.Transform(new Vector3(-Len(8 * e), Len(10 * e), 0), look);
            Part(Pose, "Shine" + n, TinySphere, Hex(ArtPalette.White), shine, new Vector3(Len(15 * e), Len(15 * e), Len(6 * e)), look, 0);

            var (cheek, cheekNormal) = Head.Surface(new Vector3(0.35f, -0.35f, side * 0.87f));
            Part(Pose, "Cheek" + n, TinySphere, Hex(ArtPalette.Blush), cheek, new Vector3(Len(36 * e), Len(20 * e), Len(8 * e)),
                Look(cheekNormal, Vector3.UnitY), 0);
            var (nostril, nostrilNormal) = Snout.Surface(new Vector3(0.82f, 0.35f, side * 0.45f));
            Part(Pose, "Nostril" + n, TinySphere, Hex(ArtPalette.Ink), nostril, new Vector3(Len(10 * e), Len(8 * e), Len(5 * e)),
                Look(nostrilNormal, Vector3.UnitY), 0);
            Smile(side, n);
        }
    }

    /// <summary>The mouth line along the lower side of the snout, dipping into a smile.</summary>
    private void Smile(float side, string n)
    {
        var points = new List<Vector3>();
        var radii = new List<float>();
        for (var i = 0; i <= 4; i++)
        {
            var t = i / 4f;
            var x = -0.55f + 1.3f * t;
            var y = -0.3f - 0.28f * MathF.Sin(t * MathF.PI);
            var (at, normal) = Snout.Surface(new Vector3(x, y, side * MathF.Sqrt(MathF.Max(0.05f, 1 - x * x - y * y))));
            points.Add(at + normal * Len(2));
            radii.Add(Len(4.2f * Plan.EyeSize));
        }
        Tube(Pose, "Smile" + n, Key("Smile" + n), Hex(ArtPalette.Ink), points, radii, 0, 6);
    }

    /// <summary>The species' pattern on both sides of the body (and a saddle over the back), without ink.</summary>
    private void Pattern()
    {
        switch (Species.Pattern)
        {
            case DinoPattern.Spots:
                foreach (var (dx, dy, k) in new[] { (-0.55f, 0.35f, 0.2f), (-0.1f, 0.6f, 0.16f), (0.35f, 0.35f, 0.18f), (-0.2f, 0.05f, 0.13f), (0.2f, -0.05f, 0.1f), (-0.65f, -0.1f, 0.11f) })
                    Mark(dx, dy, k * 2, k * 1.7f);
                break;
            case DinoPattern.Stripes:
                for (var i = 0; i < 5; i++) Mark(-0.66f + i * 0.32f, 0.62f, 0.16f, 0.62f);
                break;
            case DinoPattern.Dots:
                for (var row = 0; row < 2; row++)
                    for (var i = 0; i < 6 - row; i++)
                        Mark(-0.62f + i * 0.25f + row * 0.12f, 0.68f - row * 0.32f, 0.12f, 0.12f);
                break;
            case DinoPattern.Saddle:
            {
                var saddle = new Ellipsoid(Body.Inside(new Vector3(-0.05f, 0.36f, 0)), Body.Radii * new Vector3(0.84f, 0.7f, 0.86f), Body.Tilt);
                Part(Pose, "Saddle", Primitives.Sphere(), Marks, saddle.Centre, saddle.Scale, saddle.Euler, 0);
                break;
            }
        }
    }

    /// <summary>One patch of the pattern on each side of the body, sizes in units of the body's length and height.</summary>
    private void Mark(float dx, float dy, float width, float height)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var z = MathF.Sqrt(MathF.Max(0.04f, 1 - dx * dx - dy * dy));
            var (at, normal) = Body.Surface(new Vector3(dx, dy, side * z));
            var up = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Body.Tilt * MathF.PI / 180f));
            var size = new Vector3(width * Body.Radii.X, height * Body.Radii.Y, Len(6));
            Part(Pose, "Mark", SmallSphere, Marks, at - normal * size.Z * 0.1f, size, Look(normal, up), 0);
        }
    }

    private void Limb(DinoLimb l, int index)
    {
        var z = l.Far ? LimbSpread : -LimbSpread;
        var name = (l.Foot != Vector2.Zero ? "Leg" : "Arm") + index;
        var points = new List<Vector3> { At(l.From, 0) + new Vector3(0, 0, z * 0.7f), At(l.Joint) + new Vector3(0, 0, z), At(l.To) + new Vector3(0, 0, z) };
        var w = Len(l.Width) / 2;
        Tube(Pose, name, Key(name), Skin, points, new[] { w * 1.1f, w, w * 0.85f });
        var to = points[2];
        if (l.Foot != Vector2.Zero)
        {
            var foot = new Vector3(to.X + Len(l.Foot.X * 0.25f), Len(l.Foot.Y), z);
            Part(Pose, name + "Foot", SmallSphere, Skin, foot, new Vector3(Len(l.Foot.X * 2), Len(l.Foot.Y * 2), Len(l.Foot.X * 1.3f)));
            if (!l.Far)
                for (var i = -1; i <= 1; i++)
                    Part(Pose, name + "Nail" + i, TinySphere, BellyColor,
                        foot + new Vector3(Len(l.Foot.X * 0.82f), -Len(l.Foot.Y * 0.35f), i * Len(l.Foot.X * 0.42f)),
                        new Vector3(Len(l.Foot.X * 0.36f), Len(l.Foot.Y * 0.6f), Len(l.Foot.X * 0.3f)), default(Vector3), 0);
            return;
        }
        Part(Pose, name + "Hand", SmallSphere, Skin, to, new Vector3(w * 2.4f));
        if (l.Claw <= 0) return;
        var dir = Dir(l.To - l.Joint);
        for (var i = -1; i <= 1; i += 2)
        {
            var root = to + new Vector3(0, 0, i * w * 0.5f);
            Along(Pose, name + "Claw" + i, SmallCone, Hex(ArtPalette.Paper), root, root + Vector3.Normalize(dir + new Vector3(0.3f, -0.4f, 0)) * Len(l.Claw + 6),
                MathF.Max(w * 0.7f, Len(l.Claw * 0.32f)), MathF.Max(w * 0.6f, Len(l.Claw * 0.28f)), ThinInk);
        }
    }

    // ---------------------------------------------------------------- parts the families add

    /// <summary>A soft cone standing on a plan point along a plan normal, like the card's spikes.</summary>
    public GameObject Spike(string name, Vector2 at, Vector2 normal, float size, Color color, float sharpness = 0.8f, float z = 0)
    {
        var n = Dir(normal);
        var root = At(at, z) - n * Len(size * 0.15f);
        return Along(Pose, name, SmallCone, color, root, root + n * Len(size * (sharpness + 0.15f)), Len(size * 0.95f), Len(size * 0.6f), ThinInk);
    }

    /// <summary>A flat leaf-shaped plate standing on a plan point along a plan normal.</summary>
    public GameObject Plate(string name, Vector2 at, Vector2 normal, float size, Color color, float z = 0)
    {
        var n = Dir(normal);
        var root = At(at, z) - n * Len(size * 0.25f);
        return Along(Pose, name, SmallSphere, color, root, root + n * Len(size * 1.2f), Len(size * 0.85f), Len(size * 0.16f), ThinInk);
    }

    /// <summary>A horn from a model point along a model direction.</summary>
    public GameObject Horn(string name, Vector3 at, Vector3 dir, float length, float width, Color color)
    {
        var d = Vector3.Normalize(dir);
        var root = at - d * Len(width * 0.3f);
        return Along(Pose, name, SmallCone, color, root, root + d * Len(length + width * 0.3f), Len(width), Len(width), ThinInk);
    }

    /// <summary>A flat feather (or wing feather) from a root along a model direction, thin across z.</summary>
    public GameObject Feather(string name, Vector3 root, Vector3 dir, float length, float width, Color color, float thickness = 10)
    {
        var d = Vector3.Normalize(dir);
        return Along(Pose, name, SmallSphere, color, root - d * Len(length * 0.1f), root + d * Len(length), Len(width), Len(thickness), ThinInk);
    }

    /// <summary>A part made directly in model space.</summary>
    public GameObject Blob(string name, Mesh mesh, Color color, Vector3 at, Vector3 size, Quaternion rotation, float outline = ThinInk) =>
        Part(Pose, name, mesh, color, at, size, rotation, outline);

    // ---------------------------------------------------------------- bounds

    /// <summary>The plan's extent (parts, feet and what the features reach), as the card fits it.</summary>
    private static (Vector2 Min, Vector2 Max) PlanBounds(DinoPlan p)
    {
        var pts = new List<Vector2>();
        void Ell(Vector2 c, Vector2 r)
        {
            pts.Add(c - r);
            pts.Add(c + r);
        }
        void Tube(Curve k, float w0, float w1)
        {
            for (var i = 0; i <= 8; i++)
            {
                var t = i / 8f;
                var w = (w0 + (w1 - w0) * t) / 2;
                pts.Add(k.At(t) + new Vector2(w, w));
                pts.Add(k.At(t) - new Vector2(w, w));
            }
        }
        Ell(p.Body, p.BodyRadius);
        Ell(p.Head, p.HeadRadius);
        Ell(p.Snout, p.SnoutRadius);
        Tube(p.Tail, p.TailWidth, p.TailTip);
        Tube(p.Neck, p.NeckWidth, p.NeckTop);
        foreach (var l in p.Limbs)
        {
            pts.Add(l.To + new Vector2(l.Width / 2, 0));
            pts.Add(l.To - new Vector2(l.Width / 2, 0));
            if (l.Foot != Vector2.Zero) pts.Add(l.To + new Vector2(l.Foot.X * 1.25f, l.Foot.Y));
        }
        pts.AddRange(p.Reach);
        return (new Vector2(pts.Min(q => q.X), pts.Min(q => q.Y)), new Vector2(pts.Max(q => q.X), pts.Max(q => q.Y)));
    }
}
