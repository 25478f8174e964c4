using System.Numerics;
using System.Text;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Kit;

/// <summary>
/// Body parts shared by the collection's creatures: tapered tubes for tails and necks, the mascot's big eye,
/// smiles, cheeks, spikes, plates, horns, feet and feathers. Sizes are in the caller's units.
/// </summary>
public static class CreatureParts
{
    /// <summary>A tube along a curve whose width runs from <paramref name="w0"/> to <paramref name="w1"/>, round at both ends.</summary>
    public static Shape Taper(Curve curve, float w0, float w1, int steps = 24)
    {
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var p = curve.At(t);
            var n = curve.Normal(t);
            var w = (w0 + (w1 - w0) * t) / 2;
            left.Add(p + n * w);
            right.Add(p - n * w);
        }
        var sb = new StringBuilder();
        sb.Append($"M {P(left[0])}");
        foreach (var p in left.Skip(1)) sb.Append($" L {P(p)}");
        sb.Append($" A {F(w1 / 2)} {F(w1 / 2)} 0 0 1 {P(right[^1])}");
        for (var i = right.Count - 2; i >= 0; i--) sb.Append($" L {P(right[i])}");
        sb.Append($" A {F(w0 / 2)} {F(w0 / 2)} 0 0 1 {P(left[0])} Z");
        return Path(sb.ToString());
    }

    /// <summary>The mascot's eye: white, a big ink pupil looking toward <paramref name="look"/>, two highlights. Size 1 = the mascot's.</summary>
    public static void Eye(SvgCanvas c, float x, float y, float size, float look = 1f)
    {
        c.Fill(Ellipse(x, y, 31 * size, 37 * size), ArtPalette.White);
        c.Flat(Circle(x + 4 * size * look, y + 7 * size, 20 * size), ArtPalette.Ink);
        c.Flat(Circle(x - 3 * size * look + 0 * size, y - 1 * size, 8 * size), ArtPalette.White);
        c.Flat(Circle(x + 11 * size * look, y + 16 * size, 4 * size), ArtPalette.White);
    }

    /// <summary>A happy closed eye (an upward arc), for sleepy or laughing faces.</summary>
    public static void ClosedEye(SvgCanvas c, float x, float y, float size)
    {
        c.Stroke(Path($"M {F(x - 22 * size)} {F(y + 4 * size)} Q {F(x)} {F(y - 18 * size)} {F(x + 22 * size)} {F(y + 4 * size)}"), ArtPalette.Ink, 8 * size);
    }

    /// <summary>A curved smile from one corner to the other, sagging by <paramref name="depth"/>.</summary>
    public static void Smile(SvgCanvas c, Vector2 from, Vector2 to, float depth, float width = 6f)
    {
        var mid = (from + to) / 2 + new Vector2(0, depth);
        c.Stroke(Path($"M {P(from)} Q {P(mid)} {P(to)}"), ArtPalette.Ink, width);
    }

    /// <summary>An open laughing mouth with a tongue.</summary>
    public static void OpenMouth(SvgCanvas c, float x, float y, float w, float h)
    {
        var mouth = Path($"M {F(x - w / 2)} {F(y)} Q {F(x)} {F(y + h * 0.18f)} {F(x + w / 2)} {F(y)} Q {F(x + w * 0.45f)} {F(y + h)} {F(x)} {F(y + h)} Q {F(x - w * 0.45f)} {F(y + h)} {F(x - w / 2)} {F(y)} Z");
        c.Fill(mouth, ArtPalette.Mouth);
        c.Clip(mouth, m => m.Flat(Ellipse(x, y + h, w * 0.3f, h * 0.4f), ArtPalette.Tongue));
    }

    public static void Blush(SvgCanvas c, float x, float y, float size) =>
        c.Flat(Ellipse(x, y, 18 * size, 11 * size), ArtPalette.Blush, 0.6f);

    public static void Nostril(SvgCanvas c, float x, float y, float size) =>
        c.Flat(Ellipse(x, y, 5 * size, 3.5f * size), ArtPalette.Ink);

    /// <summary>A soft cone standing on <paramref name="at"/> along <paramref name="normal"/> (the mascot's back spike).</summary>
    public static void Spike(SvgCanvas c, Vector2 at, Vector2 normal, float size, string colour, float sharpness = 0.8f)
    {
        var tangent = new Vector2(-normal.Y, normal.X);
        var basePoint = at - normal * size * 0.15f;
        var a = basePoint + tangent * size * 0.5f;
        var b = basePoint - tangent * size * 0.5f;
        var tip = at + normal * size * sharpness;
        var ca = (a + tip) / 2 + normal * size * 0.06f + tangent * size * 0.1f;
        var cb = (b + tip) / 2 + normal * size * 0.06f - tangent * size * 0.1f;
        c.Shaded(Path($"M {P(a)} Q {P(ca)} {P(tip)} Q {P(cb)} {P(b)} Z"), colour, band: 0.6f);
    }

    /// <summary>A rounded kite-shaped plate (Stegosaurus style) standing on <paramref name="at"/>.</summary>
    public static void Plate(SvgCanvas c, Vector2 at, Vector2 normal, float size, string colour)
    {
        var tangent = new Vector2(-normal.Y, normal.X);
        var basePoint = at - normal * size * 0.2f;
        var a = basePoint + tangent * size * 0.32f;
        var b = basePoint - tangent * size * 0.32f;
        var wide = at + normal * size * 0.45f;
        var tip = at + normal * size;
        var l = wide + tangent * size * 0.42f;
        var r = wide - tangent * size * 0.42f;
        var d = $"M {P(a)} C {P(l - normal * size * 0.2f)} {P(l + normal * size * 0.2f)} {P(tip)} C {P(r + normal * size * 0.2f)} {P(r - normal * size * 0.2f)} {P(b)} Z";
        c.Shaded(Path(d), colour, band: 0.6f);
    }

    /// <summary>A curved horn from a base point: <paramref name="bend"/> turns the tip sideways (positive = toward the normal's left).</summary>
    public static void Horn(SvgCanvas c, Vector2 at, Vector2 dir, float length, float width, string colour, float bend = 0.2f)
    {
        dir = Vector2.Normalize(dir);
        var side = new Vector2(dir.Y, -dir.X);
        var a = at + side * width / 2;
        var b = at - side * width / 2;
        var tip = at + dir * length + side * length * bend;
        var ca = at + dir * length * 0.55f + side * (width * 0.4f + length * bend * 0.2f);
        var cb = at + dir * length * 0.55f - side * (width * 0.3f - length * bend * 0.5f);
        c.Shaded(Path($"M {P(a)} Q {P(ca)} {P(tip)} Q {P(cb)} {P(b)} Z"), colour, band: 0.5f);
    }

    /// <summary>A round foot with three toenails, resting on <paramref name="at"/> (its centre).</summary>
    public static void Foot(SvgCanvas c, Vector2 at, float w, float h, string colour, string nails)
    {
        c.Shaded(Ellipse(at.X, at.Y, w, h), colour, band: 0.6f);
        for (var i = -1; i <= 1; i++)
            c.Flat(Ellipse(at.X + w * 0.12f + i * w * 0.42f, at.Y + h * 0.45f, w * 0.17f, h * 0.26f), nails);
    }

    /// <summary>A limb: an outlined tube from <paramref name="from"/> through <paramref name="knee"/> to <paramref name="to"/>.</summary>
    public static void Limb(SvgCanvas c, Vector2 from, Vector2 knee, Vector2 to, float width, string colour) =>
        c.Tube(Path($"M {P(from)} Q {P(knee)} {P(to)}"), colour, width);

    /// <summary>A feather: a tear drop from its root to its tip, with a quill line.</summary>
    public static void Feather(SvgCanvas c, Vector2 root, Vector2 tip, float width, string colour, bool quill = true)
    {
        var d = tip - root;
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X));
        var m = root + d * 0.55f;
        var sh = Path($"M {P(root)} Q {P(m + n * width)} {P(tip)} Q {P(m - n * width)} {P(root)} Z");
        c.Shaded(sh, colour, band: 0.5f);
        if (quill) c.Stroke(Path($"M {P(root + d * 0.1f)} L {P(root + d * 0.8f)}"), ArtPalette.ShadeOf(colour), 3);
    }

    /// <summary>A fan of feathers from one root, spread between two directions (degrees, 0 = right, 90 = down).</summary>
    public static void FeatherFan(SvgCanvas c, Vector2 root, float fromDeg, float toDeg, int count, float length, float width, string colour, string tips = null)
    {
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0.5f : i / (float)(count - 1);
            var a = (fromDeg + (toDeg - fromDeg) * t) * MathF.PI / 180f;
            var len = length * (0.8f + 0.2f * MathF.Sin(t * MathF.PI));
            var tip = root + new Vector2(MathF.Cos(a), MathF.Sin(a)) * len;
            Feather(c, root, tip, width, i % 2 == 0 || tips == null ? colour : tips);
        }
    }

    public static string P(Vector2 p) => $"{F(p.X)} {F(p.Y)}";
}
