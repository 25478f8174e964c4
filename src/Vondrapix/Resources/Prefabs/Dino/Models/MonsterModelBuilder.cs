/*
 * Turns one monster species' card data into a tree of primitive and tube parts under a single
 * animated pose node. The static Build creates that node, then the instance Build adds the trunk
 * first and everything else after it. The trunk is either a profile swept round a vertical axis or
 * a set of overlapping ellipsoids, and FrontZ answers for both how far forward the body reaches at
 * a card point. Face, pattern and bow parts are placed through FrontZ, so they depend on the trunk
 * data already being there. Limbs, horns, wings and floating extras use fixed offsets from the
 * shape's frame instead.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Resources.Art.Kit;
using Vondrapix.Resources.Art.Monsters;
using static Vondrapix.Resources.Prefabs.Dino.ModelKit;

namespace Vondrapix.Resources.Prefabs.Dino.Models;

/// <summary>
/// Builds one monster in 3D from the data its card is painted from: the body outline of its shape turned
/// round its middle (or the balls a cloud, a frog or a fuzzball is made of), the face on the front, and
/// each of its extras. Card units (the 400 x 400 figure square, feet on y = 372) are mapped to model space
/// with the feet on 0 and the face toward the viewer (-z).
/// </summary>
public sealed class MonsterModelBuilder
{
    /// <summary>World units per card unit: a monster of the full figure height stands about 2.3 tall.</summary>
    public const float Scale = 0.0076f;
    /// <summary>How much flatter than round the bodies are, front to back.</summary>
    public const float Depth = 0.82f;

    private readonly MonsterSpecies _s;
    private readonly MonsterFrame _f;
    /// <summary>
    /// Null for the shapes built from balls; FrontZ and Patterns test for that before they read a
    /// half width.
    /// </summary>
    private readonly List<(float Y, float Half)> _profile;
    /// <summary>
    /// Filled only by Ball while Body runs and read by FrontZ. It stays empty for shapes that have
    /// a profile, so exactly one of the two sources describes a body.
    /// </summary>
    private readonly List<Ellipsoid> _balls = new();
    /// <summary>
    /// Prefix for the tube keys. It holds the species member because arm, horn and tail tubes
    /// depend on the species' frame and would otherwise carry equal keys across monsters.
    /// </summary>
    private readonly string _key;
    /// <summary>
    /// Not readonly because the static Build assigns it after construction; it must be set before
    /// any part is added, since every part is parented to it.
    /// </summary>
    private Transform _pose;
    private readonly Color _skin;
    private readonly Color _accent;

    private MonsterModelBuilder(MonsterSpecies s)
    {
        _s = s;
        _f = MonsterFrame.For(s.Shape);
        _profile = MonsterProfiles.For(s.Shape);
        _skin = Hex(s.Skin);
        _accent = Hex(s.Accent);
        _key = "Monster/" + s.Member + "/";
    }

    /// <summary>
    /// The pose group sits between the root and the parts, so its bobbing moves the whole monster
    /// while the root's own transform stays free. Combine comes last because it is handed the
    /// finished tree; parts added after it would not be covered.
    /// </summary>
    public static GameObject Build(MonsterSpecies species, string name)
    {
        var b = new MonsterModelBuilder(species);
        var root = new GameObject(name);
        var pose = Group(root.Transform, "Pose");
        Bob(pose, 0.07f, 0f, 4f);
        b._pose = pose.Transform;
        b.Build();
        MeshMerge.Combine(root);
        return root;
    }

    // ---------------------------------------------------------------- card space

    private static Vector3 At(float x, float y, float z = 0) => new((x - 200) * Scale, (MonsterPainter.Ground - y) * Scale, z * Scale);

    /// <summary>
    /// Converts a length or an offset, with no origin shift and no flip of y: L(100) is 0.76.
    /// Positions go through At, so a downward offset built with L needs its own minus sign.
    /// </summary>
    private static float L(float cardUnits) => cardUnits * Scale;

    /// <summary>
    /// The vertical axis of the swept bodies and the base for nearly all part positions. The ball
    /// shapes are placed round a literal 200 instead.
    /// </summary>
    private float Cx => _f.Face.X;

    /// <summary>The front of the body (most negative z, in world units) at a card point, or 0 outside it.</summary>
    private float FrontZ(float x, float y)
    {
        // Starting at 0 and only ever taking the minimum means the result is never positive, and 0
        // doubles as the answer for a point off the body.
        var z = 0f;
        if (_profile != null)
        {
            // HalfWidth gives 0 above and below the body. The Max in the next step then prevents a
            // division by zero, and the zero half width leaves z at 0.
            var half = MonsterProfiles.HalfWidth(_profile, y);
            var u = (x - Cx) / MathF.Max(1, half);
            // Height of a flattened circle at offset u from the axis. With half = 100 and x 60
            // units off centre, u is 0.6, the root is 0.8 and z becomes -100 * 0.0076 * 0.82 *
            // 0.8, about -0.5.
            if (MathF.Abs(u) < 1) z = MathF.Min(z, -L(half) * Depth * MathF.Sqrt(1 - u * u));
        }
        var p = At(x, y);
        foreach (var e in _balls)
        {
            // The offset from the ball's centre in units of its radii, so q is positive only
            // inside its silhouette. Where balls overlap, the minimum keeps the one that reaches
            // furthest toward the viewer.
            var d = new Vector2((p.X - e.Centre.X) / e.Radii.X, (p.Y - e.Centre.Y) / e.Radii.Y);
            var q = 1 - d.LengthSquared();
            if (q > 0) z = MathF.Min(z, e.Centre.Z - e.Radii.Z * MathF.Sqrt(q));
        }
        return z;
    }

    /// <summary>A point on the front of the body at a card point, lifted by <paramref name="lift"/> world units.</summary>
    private Vector3 Front(float x, float y, float lift = 0) => At(x, y) + new Vector3(0, 0, FrontZ(x, y) - lift);

    /// <summary>The front's outward direction at a card point (looking more sideways toward the rim).</summary>
    private Vector3 FrontNormal(float x, float y)
    {
        // Half the sampling distance in card units: slopes are measured across 12 units. Close to
        // the rim one sample can miss the body and read 0, which tilts the normal further outward.
        const float e = 6;
        var dzdx = (FrontZ(x + e, y) - FrontZ(x - e, y)) / L(2 * e);
        // The samples are swapped compared with dzdx because card y grows downward while world y
        // grows upward.
        var dzdy = (FrontZ(x, y - e) - FrontZ(x, y + e)) / L(2 * e);
        // For a surface z = f(x, y) seen from -z, the outward normal is (dz/dx, dz/dy, -1). Where
        // both slopes vanish this is straight at the viewer.
        return Vector3.Normalize(new Vector3(dzdx, dzdy, -1));
    }

    /// <summary>
    /// Lays a thin part on the body with its z size along the surface normal. Only the centre point
    /// is tested against the body, so a wide patch near the rim can still overhang. The result is
    /// null when the part is skipped.
    /// </summary>
    private GameObject OnFront(string name, Mesh mesh, Color color, float x, float y, Vector3 size, float outline = 0, float lift = 0)
    {
        // a pattern is clipped to the body on the card: nothing of it floats beside the body here
        if (FrontZ(x, y) >= 0) return null;
        var n = FrontNormal(x, y);
        // A tenth of the part's thickness is added to the lift, so with lift 0 the centre sits
        // just above the skin and the rest of the back half is buried. A negative lift sinks it
        // deeper.
        return Part(_pose, name, mesh, color, Front(x, y) + n * (lift + size.Z * 0.1f), size, Look(-n, Vector3.UnitY), outline);
    }

    private string Key(string part) => _key + part;

    // ---------------------------------------------------------------- the monster

    private void Build()
    {
        // Has to run first: for ball shapes it fills the list that FrontZ reads, and without it
        // each OnFront call would find no body and add nothing.
        Body();
        var shade = Hex(ArtPalette.ShadeOf(_s.Skin));
        if (_s.Has(MonsterPart.BatWings)) BatWings();
        if (_s.Has(MonsterPart.BugWings)) BugWings();
        if (_s.Has(MonsterPart.Tail)) Tail();
        Ears();
        if (_s.Has(MonsterPart.Antennae))
            foreach (var side in new[] { -1f, 1f })
            {
                var tip = At(Cx + side * 62, _f.Top - 64);
                // Card y grows downward, so +30 starts the stalk below the crown and -64 puts the
                // tip above it.
                var root = At(Cx + side * 24, _f.Top + 30);
                var mid = At(Cx + side * 30, _f.Top - 20);
                Tube(_pose, "Antenna" + side, Key("Antenna" + side), shade, new[] { root, mid, tip }, new[] { L(6), L(5), L(5) });
                Part(_pose, "AntennaBall" + side, SmallSphere, _accent, tip, new Vector3(L(34)));
            }
        if (_s.Has(MonsterPart.Leaves))
            for (var i = 0; i < 9; i++)
            {
                // Nine angles from 200 to 340 degrees. With y pointing down these fan over the top
                // from left to right, and i = 4 gives 270, straight up. The y part is negated
                // below when the angle becomes a world direction.
                var a = (200 + i * 17.5f) * MathF.PI / 180;
                var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var at = new Vector2(Cx, 236) + n * 100;
                var dir = Vector3.Normalize(new Vector3(n.X, -n.Y, 0.15f));
                Along(_pose, "Leaf" + i, SmallSphere, i % 2 == 0 ? _accent : Hex(ArtPalette.Orange), At(at.X, at.Y, 30), At(at.X, at.Y, 30) + dir * L(88),
                    L(44), L(12), ThinInk);
            }
        if (_s.Has(MonsterPart.Legs))
            foreach (var side in new[] { -1f, 1f })
                for (var i = 0; i < 3; i++)
                {
                    // Three rows 34 units apart, the first 10 above arm height. Each leg starts 14
                    // units inside the frame's half width, so its inner end is hidden.
                    var y = _f.ArmsY - 10 + i * 34;
                    var x = Cx + side * (_f.HalfWidth - 14);
                    Tube(_pose, "BugLeg" + side + i, Key("BugLeg" + side + i), Hex(ArtPalette.Ink),
                        new[] { At(x, y, -20), At(x + side * 40, y - 10, -30), At(x + side * 52, y + 24, -30) }, new[] { L(5), L(5), L(4) }, 0, 6);
                }
        // Blob, bell and cloud bodies get feet only when the species asks for them; all other
        // shapes get them regardless of the flag.
        if (_s.Has(MonsterPart.Feet) || _s.Shape is not (MonsterShape.Blob or MonsterShape.Bell or MonsterShape.Cloud))
            foreach (var side in new[] { -1f, 1f })
            {
                var w = _s.Has(MonsterPart.BunnyEars) ? 50f : 40f;
                // The side terms add up to 66 units left or right of the axis. The centre is 22
                // above the ground and the foot 44 high, so its underside meets y = 0.
                var foot = At(Cx + side * 56 - (side < 0 ? 10 : -10), MonsterPainter.Ground - 22, -40);
                Part(_pose, "Foot" + side, SmallSphere, _skin, foot, new Vector3(L(w * 2), L(44), L(w * 2.2f)));
            }
        Patterns();
        if (_s.Has(MonsterPart.Icicles))
            for (var i = 0; i < 5; i++)
            {
                var x = Cx - 70 + i * 35;
                var len = i % 2 == 0 ? 48 : 36;
                // The negative lift pushes the root 2 units into the body. Front does not skip
                // points off the body as OnFront does; there the icicle would hang from the middle
                // plane, z = 0.
                var root = Front(x, _f.Bottom - 60, -L(2));
                Along(_pose, "Icicle" + i, SmallCone, Hex(ArtPalette.White), root, root + new Vector3(0, -L(len), -L(4)), L(24), L(20), ThinInk);
            }
        if (_s.Shape == MonsterShape.Bell)
        {
            // In card units, interpolated between the profile rows at 326 and 346: 134 + 6 * 14 /
            // 20 = 138.2. The ring is 2.1 times that, slightly wider than the body, and the
            // clapper reuses it as a card z through At.
            var rim = MonsterProfiles.HalfWidth(_profile, 340);
            Part(_pose, "BellRim", Primitives.Torus(0.2f), Hex(ArtPalette.ShadeOf(_s.Skin)), At(Cx, 340), new Vector3(L(rim * 2.1f), L(60), L(rim * 2.1f * Depth)));
            Part(_pose, "Clapper", SmallSphere, _accent, At(Cx, 362, -rim * 0.3f), new Vector3(L(44)));
        }
        Face();
        Head();
        Arms();
        Extras();
    }

    private void Body()
    {
        switch (_s.Shape)
        {
            case MonsterShape.Fuzzy:
                Ball(new Ellipsoid(At(200, 238), new Vector3(L(124), L(124), L(124) * Depth)), Ink);
                // Sixteen tufts, 22.5 degrees apart, on a ring just inside the main ball's rim.
                // They are added with Part and not Ball, so FrontZ ignores them and the face is
                // laid on the smooth ball.
                for (var i = 0; i < 16; i++)
                {
                    var a = i * MathF.PI * 2 / 16;
                    var at = At(200 + MathF.Cos(a) * 118, 238 + MathF.Sin(a) * 118);
                    Part(_pose, "Fuzz" + i, SmallSphere, _skin, at, new Vector3(L(56), L(56), L(90)));
                }
                break;
            case MonsterShape.Cloud:
                // Each entry is x, y and radius in card units. The balls must overlap, because
                // FrontZ reads 0 in any gap between them and patches there would be dropped.
                foreach (var (x, y, r) in new[] { (200f, 196f, 84f), (122f, 246f, 70f), (278f, 246f, 70f), (156f, 292f, 66f), (244f, 292f, 66f), (200f, 262f, 92f) })
                    Ball(new Ellipsoid(At(x, y), new Vector3(L(r), L(r), L(r) * Depth)), Ink);
                break;
            case MonsterShape.Wide:
                Ball(new Ellipsoid(At(200, 268), new Vector3(L(150), L(96), L(120))), Ink);
                // The two upper bumps stand 62 units either side of 200, the same distance Face
                // uses as this shape's eye gap; change them together.
                Ball(new Ellipsoid(At(138, 176, -20), new Vector3(L(46), L(46), L(40))), Ink);
                Ball(new Ellipsoid(At(262, 176, -20), new Vector3(L(46), L(46), L(40))), Ink);
                break;
            default:
            {
                var points = new List<Vector3>();
                var radii = new List<float>();
                // Each profile row becomes a point on the vertical axis with its half width as
                // tube radius, which sweeps out a round body. A shape that reaches this branch
                // needs a profile, since looping over null throws.
                foreach (var (y, half) in _profile)
                {
                    points.Add(At(Cx, y));
                    radii.Add(L(half));
                }
                // The key names the shape and not the species, because points and radii come from
                // shape data alone; species of one shape differ only in colour here.
                var body = Tube(_pose, "Body", "MonsterBody/" + _s.Shape, _skin, points, radii, Ink, 22);
                // The sweep is round, so the flattening is applied afterwards. FrontZ multiplies
                // by the same Depth; if the two differed, face parts would float or sink.
                body.Transform.LocalScale = new Vector3(1, 1, Depth);
                break;
            }
        }
    }

    /// <summary>
    /// Registers the ellipsoid for FrontZ as well as drawing it. It is added before the name is
    /// made, so numbering starts at Body1.
    /// </summary>
    private void Ball(Ellipsoid e, float outline)
    {
        _balls.Add(e);
        Part(_pose, "Body" + _balls.Count, Primitives.Sphere(), _skin, e.Centre, e.Scale, default(Vector3), outline);
    }

    private void Patterns()
    {
        var belly = Hex(_s.Belly);
        if (_s.Has(MonsterPart.Belly))
            OnFront("Belly", SmallSphere, belly, Cx, _f.Bottom - 60, new Vector3(L(_f.HalfWidth * 1.2f), L(140), L(10)), 0, -L(2));
        if (_s.Has(MonsterPart.Stripes))
            for (var i = 0; i < 3; i++)
            {
                // Bands at 98, 146 and 194 units below the face centre.
                var y = _f.Face.Y + 98 + i * 48;
                if (_profile == null)
                {
                    // Without a profile there is no half width to wrap a band around, so the
                    // stripe is a flat patch on the front.
                    OnFront("Stripe" + i, SmallSphere, _accent, Cx, y, new Vector3(L(_f.HalfWidth * 1.6f), L(24), L(10)));
                    continue;
                }
                var half = MonsterProfiles.HalfWidth(_profile, y);
                // The diameter is 2.04 times the half width, so the band stands 2 percent proud of
                // the skin and shows all the way round. A height outside the profile gives a half
                // width of 0 and so a band with no width.
                var band = Part(_pose, "Stripe" + i, Primitives.Cylinder(22), _accent, At(Cx, y), new Vector3(L(half * 2.04f), L(24), L(half * 2.04f)), default(Vector3), 0);
                // Sets z to Depth times the width, so the band follows the flattened body.
                band.Transform.LocalScale = new Vector3(L(half * 2.04f), L(24), L(half * 2.04f) * Depth);
            }
        // Offsets are fractions of the half width across and of 100 units down, measured from 40
        // below the face centre. On narrow shapes the outer spots can miss the body, and OnFront
        // drops them.
        if (_s.Has(MonsterPart.Spots))
            foreach (var (dx, dy, r) in new[] { (-0.7f, -0.25f, 20f), (0.72f, -0.1f, 16f), (-0.5f, 0.55f, 14f), (0.55f, 0.6f, 22f), (0.05f, -0.78f, 14f), (-0.15f, 0.9f, 12f) })
                OnFront("Spot", SmallSphere, _accent, Cx + dx * _f.HalfWidth, _f.Face.Y + 40 + dy * 100, new Vector3(L(r * 2), L(r * 2), L(8)));
        // The middle row is shifted by 20, half the 40 unit column spacing, so the scales
        // interlock.
        if (_s.Has(MonsterPart.Scales))
            for (var row = 0; row < 3; row++)
                for (var i = -2; i <= 2; i++)
                    OnFront("Scale", TinySphere, _accent, Cx + i * 40 + (row % 2) * 20, _f.Face.Y + 96 + row * 34, new Vector3(L(36), L(26), L(8)));
        if (_s.Has(MonsterPart.Snowflakes))
            foreach (var (dx, dy) in new[] { (-0.62f, 0.45f), (0.6f, 0.3f), (0.05f, 1.05f) })
            {
                var (x, y) = (Cx + dx * _f.HalfWidth, _f.Face.Y + 40 + dy * 100);
                // Tested here because Snowflake places its bars unconditionally, while OnFront
                // does its own check.
                if (FrontZ(x, y) < 0) Snowflake(Front(x, y, L(2)), L(18));
            }
    }

    /// <summary>How far the mouth and cheeks stand out, so they lie on the belly patch as the card draws them.</summary>
    private float FaceLift => _s.Has(MonsterPart.Belly) ? L(9) : 0;

    private void Face()
    {
        var (x, y) = (_f.Face.X, _f.Face.Y);
        var e = _s.EyeSize;
        var gap = _s.Shape == MonsterShape.Wide ? 62 : 48 * e;
        // Bigger eyes push the mouth down but smaller ones never pull it up. Two eyes at size 1
        // give 52, at size 1.5 give 52 * 1.35 = 70.2. The wide shape adds 60, since its eyes sit
        // on the bumps above the main ball.
        var mouthY = y + (_s.Eyes == 1 ? 64 : 52) * MathF.Max(1, e * 0.9f) + (_s.Shape == MonsterShape.Wide ? 60 : 0);
        var blush = Hex(ArtPalette.Blush);
        foreach (var side in new[] { -1f, 1f })
            OnFront("Cheek" + side, TinySphere, blush, x + side * (gap + 30), mouthY - 12, new Vector3(L(40), L(24), L(6)), 0, FaceLift);
        if (_s.Has(MonsterPart.Freckles))
            foreach (var side in new[] { -1f, 1f })
                for (var i = 0; i < 3; i++)
                    OnFront("Freckle", TinySphere, Hex(ArtPalette.ShadeOf(_s.Skin)), x + side * (gap + 22 + i * 9), mouthY - 20 + (i % 2) * 9, new Vector3(L(8), L(8), L(3)));
        Mouth(x, mouthY);
        if (_s.Has(MonsterPart.Whiskers))
            foreach (var side in new[] { -1f, 1f })
                for (var i = -1; i <= 1; i++)
                {
                    var from = Front(x + side * 54, mouthY - 10 + i * 10, L(2));
                    // Positive y is up here, so the three whiskers spread: for i = -1, 0 and 1 the
                    // ends lie 12 above, 4 above and 4 below their roots.
                    var to = from + new Vector3(side * L(54), L(-4 + i * 8) * -1, L(6));
                    Along(_pose, "Whisker", Primitives.Cylinder(6), Hex(ArtPalette.Ink), from, to, L(4), L(4), 0);
                }
        // A sleepy monster gets two closed lids whatever its eye count, and the return skips the
        // open eyes. The negative dip makes the lids arch upward.
        if (_s.Sleepy)
        {
            foreach (var side in new[] { -1f, 1f }) Arc("ClosedEye" + side, x + side * gap, y + 6, 30 * e, -14 * e, L(4.5f));
            return;
        }
        switch (_s.Eyes)
        {
            case 1:
                Eye(x, y, 1.7f * e);
                break;
            case 3:
                Eye(x, y - 26 * e, 0.95f * e);
                Eye(x - 64 * e, y + 8, 0.8f * e);
                Eye(x + 64 * e, y + 8, 0.8f * e);
                break;
            // Any count other than 1 or 3 ends up as a pair.
            default:
                Eye(x - gap, y, e);
                Eye(x + gap, y, e);
                break;
        }
    }

    private void Eye(float x, float y, float size)
    {
        // The layers are stacked by the white's depth. At size 1, in card units, its centre ends
        // 4.5 below the skin and its front about 10.5 above; the pupil's centre lands near 10.8
        // and the shine's near 14, so each shows in front of the last.
        var white = new Vector3(L(62 * size), L(74 * size), L(30 * size));
        OnFront("Eye", SmallSphere, Hex(ArtPalette.White), x, y, white, ThinInk, -white.Z * 0.25f);
        OnFront("Pupil", SmallSphere, Hex(ArtPalette.Ink), x + 3 * size, y + 6 * size, new Vector3(L(40 * size), L(44 * size), L(12 * size)), 0, white.Z * 0.32f);
        OnFront("Shine", TinySphere, Hex(ArtPalette.White), x - 4 * size, y - 3 * size, new Vector3(L(15 * size), L(15 * size), L(5 * size)), 0, white.Z * 0.45f);
    }

    private void Mouth(float x, float y)
    {
        var mouth = Hex(ArtPalette.Mouth);
        switch (_s.Mouth)
        {
            case MonsterMouth.Open:
                OnFront("Mouth", SmallSphere, mouth, x, y + 10, new Vector3(L(68), L(44), L(12)), ThinInk, FaceLift);
                OnFront("Tongue", TinySphere, Hex(ArtPalette.Tongue), x, y + 22, new Vector3(L(36), L(16), L(8)), 0, FaceLift + L(3));
                break;
            case MonsterMouth.Oh:
                OnFront("Mouth", SmallSphere, mouth, x, y + 6, new Vector3(L(28), L(34), L(10)), ThinInk, FaceLift);
                break;
            case MonsterMouth.Grin:
                OnFront("Mouth", SmallSphere, mouth, x, y + 14, new Vector3(L(112), L(52), L(12)), ThinInk, FaceLift);
                // The + 11 centres four teeth on the mouth, at -33, -11, 11 and 33.
                for (var i = -2; i <= 1; i++)
                    OnFront("Tooth", Primitives.Box(), Hex(ArtPalette.White), x + i * 22 + 11, y + 0, new Vector3(L(20), L(18), L(6)), 0, FaceLift + L(3));
                break;
            case MonsterMouth.Fangs:
                Arc("Smile", x, y, 38, 18, L(4.5f));
                foreach (var side in new[] { -1f, 1f })
                {
                    var root = Front(x + side * 19, y + 8, FaceLift + L(2));
                    Along(_pose, "Fang" + side, SmallCone, Hex(ArtPalette.White), root, root + new Vector3(0, -L(18), -L(2)), L(14), L(8), ThinInk);
                }
                break;
            default:
                Arc("Smile", x, y, 34, 22, L(4.5f));
                break;
        }
    }

    /// <summary>A thin ink arc on the front: from x - half to x + half, bending by <paramref name="dip"/> (down when positive).</summary>
    private void Arc(string name, float x, float y, float half, float dip, float radius)
    {
        var points = new List<Vector3>();
        var radii = new List<float>();
        for (var i = 0; i <= 4; i++)
        {
            // Five points on half a sine wave. With half 34 and dip 22 they lie at x -34, -17, 0,
            // 17, 34 and y 0, 15.6, 22, 15.6, 0. Each takes its own depth from Front, so the line
            // bends round the body.
            var t = i / 4f;
            points.Add(Front(x - half + 2 * half * t, y + dip * MathF.Sin(t * MathF.PI), FaceLift + L(1)));
            radii.Add(radius);
        }
        Tube(_pose, name, Key(name + x), Hex(ArtPalette.Ink), points, radii, 0, 6);
    }

    private void Head()
    {
        var top = _f.Top;
        if (_s.Has(MonsterPart.Horns))
            foreach (var side in new[] { -1f, 1f })
            {
                var root = At(Cx + side * 58, top + 26);
                Along(_pose, "Horn" + side, SmallCone, _accent, root, root + Vector3.Normalize(new Vector3(side * 0.5f, 1, 0)) * L(62), L(34), L(34), ThinInk);
            }
        if (_s.Has(MonsterPart.CurlyHorns))
            foreach (var side in new[] { -1f, 1f })
            {
                var b = new Vector2(Cx + side * 72, top + 28);
                // Card offsets, so negative y rises: the horn goes up, outward, down and back in
                // toward the head, mirrored by side.
                var pts = new[] { b, b + new Vector2(side * 20, -50), b + new Vector2(side * 70, -46), b + new Vector2(side * 74, -4), b + new Vector2(side * 46, -12) }
                    .Select(p => At(p.X, p.Y)).ToArray();
                Tube(_pose, "CurlyHorn" + side, Key("CurlyHorn" + side), _accent, pts, new[] { L(11), L(10), L(9), L(8), L(6) });
            }
        if (_s.Has(MonsterPart.Unicorn))
        {
            var root = At(Cx, top + 20);
            Along(_pose, "Unicorn", SmallCone, _accent, root, root + new Vector3(0, L(78), 0), L(34), L(34), ThinInk);
        }
        if (_s.Has(MonsterPart.HairTuft))
        {
            // A group of its own so the hair can bob separately from the body; its children are
            // placed relative to it, in world units with y up.
            var swirl = Group(_pose, "Swirl", At(Cx, top + 6));
            Bob(swirl, 0.02f, 1f, 5f);
            Sphere(swirl.Transform, "Puff", _accent, Vector3.Zero, new Vector3(L(100), L(56), L(90)));
            Cone(swirl.Transform, "Curl1", _accent, new Vector3(L(8), L(40), 0), new Vector3(L(70), L(74), L(62)), new Vector3(0, 0, -20));
            Cone(swirl.Transform, "Curl2", _accent, new Vector3(L(38), L(72), 0), new Vector3(L(36), L(52), L(36)), new Vector3(0, 0, -75));
        }
        if (_s.Has(MonsterPart.Pompom))
        {
            var tip = At(Cx + 22, top - 70);
            Tube(_pose, "PompomStalk", Key("PompomStalk"), Hex(ArtPalette.ShadeOf(_s.Skin)), new[] { At(Cx, top + 20), At(Cx - 10, top - 30), tip }, new[] { L(6), L(5), L(5) });
            Part(_pose, "Pompom", SmallSphere, _accent, tip, new Vector3(L(64)));
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4;
                Part(_pose, "PompomFluff" + i, TinySphere, _accent, tip + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * L(28), new Vector3(L(22)), default(Vector3), ThinInk);
            }
        }
        if (_s.Has(MonsterPart.Bow))
        {
            var knot = Front(Cx, top + 8, -L(6));
            // The cones run from the outer end to the knot, so their points meet in the middle and
            // the wide ends form the loops.
            foreach (var side in new[] { -1f, 1f })
                Along(_pose, "BowLoop" + side, SmallCone, _accent, knot + new Vector3(side * L(52), 0, 0), knot, L(56), L(24), ThinInk);
            Part(_pose, "BowKnot", SmallSphere, _accent, knot, new Vector3(L(26), L(28), L(22)));
        }
    }

    private void Ears()
    {
        var inner = Hex(ArtPalette.Blush);
        var top = _f.Top;
        // The ear flags are tested independently, so a species with several gets them all. Inner
        // ears are shifted toward -z to show in front of the skin.
        foreach (var side in new[] { -1f, 1f })
        {
            if (_s.Has(MonsterPart.CatEars))
            {
                var root = At(Cx + side * 78, top + 40);
                var dir = Vector3.Normalize(new Vector3(side * 0.35f, 1, 0));
                Along(_pose, "CatEar" + side, SmallCone, _skin, root, root + dir * L(84), L(78), L(30));
                Along(_pose, "CatEarInner" + side, SmallCone, inner, root + new Vector3(0, L(6), -L(12)), root + dir * L(62) + new Vector3(0, 0, -L(12)), L(44), L(8), 0);
            }
            if (_s.Has(MonsterPart.BunnyEars))
            {
                var root = At(Cx + side * 44, top + 40);
                var dir = Vector3.Normalize(new Vector3(side * 0.25f, 1, 0));
                Along(_pose, "BunnyEar" + side, SmallSphere, _skin, root, root + dir * L(136), L(60), L(30));
                Along(_pose, "BunnyEarInner" + side, SmallSphere, inner, root + dir * L(20) + new Vector3(0, 0, -L(12)), root + dir * L(120) + new Vector3(0, 0, -L(12)), L(28), L(10), 0);
            }
            if (_s.Has(MonsterPart.BigEars))
            {
                var at = At(Cx + side * (_f.HalfWidth + 4), _f.Face.Y - 14, 10);
                // The right-hand rotation applies first: the ear swings about y, then tilts 20
                // degrees outward about z. The inner ear's offset is turned by the same rotation,
                // so it stays on the ear's face.
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 20 * MathF.PI / 180) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * 0.5f);
                Part(_pose, "BigEar" + side, SmallSphere, _skin, at, new Vector3(L(112), L(152), L(30)), turn);
                Part(_pose, "BigEarInner" + side, SmallSphere, inner, at + Vector3.Transform(new Vector3(0, 0, -L(12)), turn), new Vector3(L(68), L(104), L(10)), turn, 0);
            }
            if (_s.Has(MonsterPart.RoundEars))
            {
                var at = At(Cx + side * 84, top + 22);
                Part(_pose, "RoundEar" + side, SmallSphere, _skin, at, new Vector3(L(84), L(84), L(40)));
                Part(_pose, "RoundEarInner" + side, SmallSphere, inner, at + new Vector3(0, -L(4), -L(16)), new Vector3(L(48), L(48), L(10)), default(Vector3), 0);
            }
        }
    }

    private void Arms()
    {
        var y = _f.ArmsY;
        foreach (var side in new[] { -1f, 1f })
        {
            var s = new Vector2(Cx + side * (_f.HalfWidth - 18), y);
            var shoulder = At(s.X, s.Y, -20);
            // Only one kind of arm is built: big arms win over paws, and paws over plain arms.
            // With none of the flags, nothing is added.
            if (_s.Has(MonsterPart.BigArms))
            {
                var elbow = At(s.X + side * 48, s.Y + 10, -40);
                var fist = At(s.X + side * 52, s.Y - 64, -40);
                Tube(_pose, "BigArm" + side, Key("BigArm" + side), _skin, new[] { shoulder, elbow, fist }, new[] { L(22), L(20), L(18) });
                Part(_pose, "Biceps" + side, SmallSphere, _skin, At(s.X + side * 30, s.Y - 2, -40), new Vector3(L(56), L(44), L(48)));
                Part(_pose, "Fist" + side, SmallSphere, _skin, fist, new Vector3(L(56)));
            }
            else if (_s.Has(MonsterPart.Paws))
            {
                var paw = At(s.X + side * 28, s.Y + 46, -60);
                Tube(_pose, "PawArm" + side, Key("PawArm" + side), _skin, new[] { shoulder, paw }, new[] { L(17), L(17) });
                Part(_pose, "Paw" + side, SmallSphere, _skin, paw, new Vector3(L(76), L(76), L(60)));
                Part(_pose, "PawPad" + side, TinySphere, Hex(ArtPalette.Blush), paw + new Vector3(0, -L(6), -L(29)), new Vector3(L(32), L(26), L(6)), default(Vector3), 0);
            }
            else if (_s.Has(MonsterPart.Arms))
            {
                // The hands differ on purpose of the pose: the left one is 40 units above the
                // shoulder, the right one 26 below.
                var hand = At(s.X + side * 44, s.Y + (side < 0 ? -40 : 26), -40);
                var mid = At(s.X + side * 30, s.Y, -30);
                Tube(_pose, "Arm" + side, Key("Arm" + side), _skin, new[] { shoulder, mid, hand }, new[] { L(13), L(13), L(12) });
                Part(_pose, "Hand" + side, SmallSphere, _skin, hand, new Vector3(L(36)));
            }
        }
    }

    private void Extras()
    {
        if (_s.Has(MonsterPart.Bolt))
        {
            var bolt = Group(_pose, "Bolt", At(336, 300, -40), new Vector3(0, 0, -20));
            Bob(bolt, 0.05f, 0.5f, 8f);
            var gold = Hex(ArtPalette.Gold);
            Box(bolt.Transform, "Upper", gold, new Vector3(L(4), L(26), 0), new Vector3(L(22), L(56), L(12)), new Vector3(0, 0, -25), ThinInk);
            Box(bolt.Transform, "Lower", gold, new Vector3(-L(6), -L(22), 0), new Vector3(L(22), L(60), L(12)), new Vector3(0, 0, -25), ThinInk);
        }
        if (_s.Has(MonsterPart.Bubbles))
            foreach (var (x, y, r) in new[] { (50f, 120f, 16f), (76f, 74f, 10f), (348f, 140f, 13f), (330f, 92f, 8f) })
            {
                var bubble = Sphere(_pose, "Bubble", Hex(ArtPalette.Glass), At(x, y, -30), new Vector3(L(r * 2)), outline: ThinInk);
                Bob(bubble, 0.06f, x * 0.01f, 0f);
            }
        // These two float beside the body and come on top of those Patterns lays on it for the
        // same flag.
        if (_s.Has(MonsterPart.Snowflakes))
        {
            Snowflake(At(52, 96, -30), L(16));
            Snowflake(At(352, 130, -30), L(12));
        }
    }

    private void Snowflake(Vector3 at, float r)
    {
        var white = Hex(ArtPalette.White);
        // Three bars through one centre, turned 0, 60 and 120 degrees, make six arms of length r.
        for (var i = 0; i < 3; i++)
            Part(_pose, "Snowflake", Primitives.Box(), white, at, new Vector3(r * 0.3f, r * 2, r * 0.2f), new Vector3(0, 0, i * 60), 0.01f);
    }

    private void BatWings()
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var root = At(_f.Face.X + side * (_f.HalfWidth - 40), _f.Face.Y + 10, 50);
            var colour = _accent;
            for (var i = 0; i < 3; i++)
            {
                // The three lobes swing from steeply raised to slightly drooping as i grows, with
                // y parts 0.9, 0.35 and -0.2 before normalising, and shorten from 150 to 130 to
                // 110 units.
                var dir = Vector3.Normalize(new Vector3(side * (1.2f - i * 0.25f), 0.9f - i * 0.55f, 0.3f));
                Along(_pose, "BatWing" + side + i, SmallSphere, colour, root, root + dir * L(150 - i * 20), L(70), L(14), ThinInk);
            }
        }
    }

    private void BugWings()
    {
        var glass = Hex(ArtPalette.Glass);
        foreach (var side in new[] { -1f, 1f })
        {
            var root = At(_f.Face.X + side * 50, _f.Face.Y - 10, 60);
            Along(_pose, "WingUpper" + side, SmallSphere, glass, root, root + Vector3.Normalize(new Vector3(side, 0.75f, 0.3f)) * L(150), L(84), L(8), ThinInk);
            Along(_pose, "WingLower" + side, SmallSphere, glass, root, root + Vector3.Normalize(new Vector3(side, -0.2f, 0.3f)) * L(110), L(60), L(8), ThinInk);
        }
    }

    private void Tail()
    {
        var b = new Vector2(_f.Face.X + _f.HalfWidth * 0.5f, _f.Bottom - 30);
        // Each pair is a card point and its z. The tail leaves the lower right of the body, stays
        // behind it with z from 40 to 80, and curls up to 150 units above its start.
        var pts = new[] { (b, 40f), (b + new Vector2(80, 20), 70f), (b + new Vector2(120, -40), 80f), (b + new Vector2(100, -100), 80f), (b + new Vector2(70, -150), 70f) }
            .Select(p => At(p.Item1.X, p.Item1.Y, p.Item2)).ToArray();
        Tube(_pose, "Tail", Key("Tail"), _skin, pts, new[] { L(12), L(11), L(11), L(10), L(10) });
        Part(_pose, "TailTip", SmallSphere, _accent, pts[^1], new Vector3(L(36)));
    }
}
