/*
 * Draws the whole mascot with its costume onto a canvas, back to front. Draw gets the joint
 * positions for a pose from MascotRig and DrawParts paints the body parts, calling the costume's
 * hooks in between. Nothing is kept between calls: canvas, costume and rig are passed down. Later
 * shapes cover earlier ones, so the order of calls decides what hides what. Y grows downwards.
 */
using System.Numerics;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Characters;

/// <summary>
/// The mascot: a small round orange dinosaur with big eyes, short arms and three spikes down its back,
/// drawn in figure space (see <see cref="MascotRig"/>) with a costume's layers in between its parts.
/// </summary>
public static class Mascot
{
    public const string Skin = ArtPalette.Orange;
    public const string Spikes = ArtPalette.Gold;
    /// <summary>
    /// Twice the radius of 19 used in Hand, so the hand fits the end of the arm.
    /// </summary>
    public const float ArmWidth = 38;

    /// <summary>
    /// A turned pose is drawn inside one rotated group, so costume and figure turn together about
    /// the pivot. With no turn the group is left out.
    /// </summary>
    public static void Draw(SvgCanvas c, Costume costume, MascotPose pose)
    {
        var r = MascotRig.For(pose);
        if (r.Turn != 0)
            c.Group($"rotate({F(r.Turn)} {F(r.Pivot.X)} {F(r.Pivot.Y)})", 1f, g => DrawParts(g, costume, r));
        else
            DrawParts(c, costume, r);
    }

    private static void DrawParts(SvgCanvas c, Costume costume, MascotRig r)
    {
        costume.Behind(c, r);
        Tail(c, r);
        BackSpikes(c, r);
        Foot(c, r.LeftFoot, r.LeftFootTurn);
        Foot(c, r.RightFoot, r.RightFootTurn);
        var body = BodyShape(r);
        c.Shaded(body, Skin);
        // Painted before OnBody so that a shirt or suit hides the belly.
        c.Flat(Ellipse(r.Body.X, r.Body.Y + 16, r.BodyRadius.X * 0.62f, r.BodyRadius.Y * 0.7f), ArtPalette.Belly);
        costume.OnBody(c, r);
        c.Shaded(HeadShape(r), Skin);
        Face(c, costume, r);
        costume.OnHead(c, r);
        // Null means bare arms, drawn in the skin colour.
        var sleeve = costume.Sleeves ?? Skin;
        Arm(c, r.LeftShoulder, r.LeftHand, sleeve);
        Arm(c, r.RightShoulder, r.RightHand, sleeve);
        // Props go between arms and hands: they cover the sleeve, and the hand then covers the
        // prop, so it looks gripped.
        costume.InHands(c, r);
        Hand(c, r.LeftHand);
        Hand(c, r.RightHand);
        costume.Front(c, r);
    }

    /// <summary>
    /// Public so that shirts and suits can cover the body exactly, as FootballerCostume and
    /// SpaceCostume do.
    /// </summary>
    public static Shape BodyShape(MascotRig r) => Ellipse(r.Body.X, r.Body.Y, r.BodyRadius.X, r.BodyRadius.Y);

    public static Shape HeadShape(MascotRig r) => Ellipse(r.Head.X, r.Head.Y, r.HeadRadius.X, r.HeadRadius.Y);

    /// <summary>A point on the head's rim at an angle (degrees, 0 = right, 90 = top).</summary>
    public static Vector2 OnHead(MascotRig r, float degrees) => OnEllipse(r.Head, r.HeadRadius, degrees);

    public static Vector2 OnBody(MascotRig r, float degrees) => OnEllipse(r.Body, r.BodyRadius, degrees);

    /// <summary>
    /// Sine is subtracted because y grows downwards: 90 degrees gives (c.X, c.Y - radius.Y), the
    /// top. On an ellipse that is not a circle, the angle is the curve's parameter, not the
    /// direction seen from the centre.
    /// </summary>
    private static Vector2 OnEllipse(Vector2 c, Vector2 radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(c.X + radius.X * MathF.Cos(a), c.Y - radius.Y * MathF.Sin(a));
    }

    /// <summary>
    /// The outward unit normal at the point OnEllipse gives for the same angle. Dividing by the
    /// radii tilts it towards the flatter side: radii (100, 50) at 45 degrees give about (0.45,
    /// -0.89), not (0.71, -0.71). Both radii must be above zero.
    /// </summary>
    private static Vector2 NormalOf(Vector2 radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return Vector2.Normalize(new Vector2(MathF.Cos(a) / radius.X, -MathF.Sin(a) / radius.Y));
    }

    private static void Tail(SvgCanvas c, MascotRig r)
    {
        var b = r.Body;
        // The root lies inside the body, which is painted later and hides the join. The tip is at
        // (b.X + 178, b.Y - 34).
        var d = $"M {F(b.X + 40)} {F(b.Y + 72)} C {F(b.X + 120)} {F(b.Y + 84)} {F(b.X + 172)} {F(b.Y + 40)} {F(b.X + 178)} {F(b.Y - 34)} " +
                $"C {F(b.X + 150)} {F(b.Y + 6)} {F(b.X + 118)} {F(b.Y + 14)} {F(b.X + 70)} {F(b.Y - 10)} Z";
        c.Shaded(Path(d), Skin);
    }

    private static void BackSpikes(SvgCanvas c, MascotRig r)
    {
        // Each spike needs the same angle and the same radii for its point and its normal, or it
        // would lean. Sizes shrink down the back.
        Spike(c, OnHead(r, 50), NormalOf(r.HeadRadius, 50), 66);
        Spike(c, OnHead(r, 14), NormalOf(r.HeadRadius, 14), 60);
        Spike(c, OnBody(r, 12), NormalOf(r.BodyRadius, 12), 50);
    }

    private static void Spike(SvgCanvas c, Vector2 at, Vector2 normal, float size)
    {
        var tangent = new Vector2(-normal.Y, normal.X);
        // Sinks the base 10 inside the rim, where the head or body painted later covers it. For
        // size 66 the base is 66 wide and the tip stands 52.8 out from the rim.
        var basePoint = at - normal * 10;
        var a = basePoint + tangent * size * 0.5f;
        var b = basePoint - tangent * size * 0.5f;
        var tip = at + normal * size * 0.8f;
        // The control points lie a little outside the straight sides, so the spike bulges softly.
        var ca = (a + tip) / 2 + normal * 4 + tangent * 6;
        var cb = (b + tip) / 2 + normal * 4 - tangent * 6;
        c.Shaded(Path($"M {P(a)} Q {P(ca)} {P(tip)} Q {P(cb)} {P(b)} Z"), Spikes, band: 0.6f);
    }

    private static void Foot(SvgCanvas c, Vector2 at, float turn)
    {
        var foot = Ellipse(at.X, at.Y, 40, 24).Rotated(turn, at.X, at.Y);
        c.Shaded(foot, Skin, band: 0.7f);
        for (var i = -1; i <= 1; i++)
        {
            var x = at.X + i * 18;
            // Toes turn about the foot's centre, not their own, so they keep their places on a
            // tilted foot.
            c.Flat(Ellipse(x, at.Y + 12, 7, 6).Rotated(turn, at.X, at.Y), ArtPalette.Belly);
        }
    }

    private static void Arm(SvgCanvas c, Vector2 from, Vector2 hand, string colour)
    {
        // a slight outward bow so the arm reads soft, not as a stick
        var mid = (from + hand) / 2;
        var dir = hand - from;
        // At right angles to the arm, 12% of its length. The curve reaches half of that, so an arm
        // 100 long bows by 6.
        var side = new Vector2(-dir.Y, dir.X) * 0.12f;
        // Flips the bow if it points towards x = 200, the figure's middle. From (120, 200) to
        // (120, 300) side is (-12, 0) and the product is 960, so it stays pointing left, outwards.
        if (Vector2.Dot(side, mid - new Vector2(200, mid.Y)) < 0) side = -side;
        c.Tube(Path($"M {P(from)} Q {P(mid + side)} {P(hand)}"), colour, ArmWidth);
    }

    private static void Hand(SvgCanvas c, Vector2 at) => c.Fill(Circle(at.X, at.Y, 19), Skin);

    private static void Face(SvgCanvas c, Costume costume, MascotRig r)
    {
        var h = r.Head;
        // muzzle, nostrils and cheeks
        c.Flat(Ellipse(h.X, h.Y + 46, 74, 40), ArtPalette.Belly);
        c.Flat(Ellipse(h.X - 15, h.Y + 26, 5, 3.5f), ArtPalette.Ink);
        c.Flat(Ellipse(h.X + 15, h.Y + 26, 5, 3.5f), ArtPalette.Ink);
        c.Flat(Ellipse(h.X - 78, h.Y + 38, 18, 11), ArtPalette.Blush, 0.6f);
        c.Flat(Ellipse(h.X + 78, h.Y + 38, 18, 11), ArtPalette.Blush, 0.6f);
        // Either the costume or the pose can open the mouth.
        if (costume.MouthOpen || r.MouthOpen)
        {
            var mouth = Path($"M {F(h.X - 30)} {F(h.Y + 48)} Q {F(h.X)} {F(h.Y + 58)} {F(h.X + 30)} {F(h.Y + 48)} Q {F(h.X + 26)} {F(h.Y + 88)} {F(h.X)} {F(h.Y + 88)} Q {F(h.X - 26)} {F(h.Y + 88)} {F(h.X - 30)} {F(h.Y + 48)} Z");
            c.Fill(mouth, ArtPalette.Mouth);
            // The tongue reaches below the mouth's lower edge at h.Y + 88, and the clip cuts it
            // off there.
            c.Clip(mouth, m => m.Flat(Ellipse(h.X, h.Y + 90, 20, 14), ArtPalette.Tongue));
        }
        else
        {
            c.Stroke(Path($"M {F(h.X - 30)} {F(h.Y + 52)} Q {F(h.X)} {F(h.Y + 78)} {F(h.X + 30)} {F(h.Y + 52)}"), ArtPalette.Ink, 7);
        }
        // Must stay before the eyes, or a mask would cover them.
        costume.OnFace(c, r);
        Eye(c, h.X - 46, h.Y - 22);
        Eye(c, h.X + 46, h.Y - 22);
    }

    private static void Eye(SvgCanvas c, float x, float y)
    {
        c.Fill(Ellipse(x, y, 31, 37), ArtPalette.White);
        // Both pupils shift the same way, 4 right and 7 down, so the eyes look in one direction.
        c.Flat(Circle(x + 4, y + 7, 20), ArtPalette.Ink);
        c.Flat(Circle(x - 3, y - 1, 8), ArtPalette.White);
        c.Flat(Circle(x + 11, y + 16, 4), ArtPalette.White);
    }

    private static string P(Vector2 p) => $"{F(p.X)} {F(p.Y)}";
}
