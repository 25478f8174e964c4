/*
 * Draws shared costume pieces straight onto the canvas, each from a few paths and circles placed
 * round an anchor point or the rig's body. Nothing is kept between calls, so layering comes purely
 * from the order of the draw calls: later shapes cover earlier ones, both inside a piece and
 * between pieces.
 */
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Characters;

/// <summary>Clothes and props that more than one costume wears.</summary>
public static class Wardrobe
{
    public static void BowTie(SvgCanvas c, float x, float y, string colour)
    {
        // Both wings meet in a point at (x, y); the knot is filled last to hide that joint.
        c.Shaded(Path($"M {F(x)} {F(y)} L {F(x - 40)} {F(y - 22)} Q {F(x - 48)} {F(y)} {F(x - 40)} {F(y + 22)} Z"), colour);
        c.Shaded(Path($"M {F(x)} {F(y)} L {F(x + 40)} {F(y - 22)} Q {F(x + 48)} {F(y)} {F(x + 40)} {F(y + 22)} Z"), colour);
        c.Fill(Rect(x - 11, y - 12, 22, 24, 8), colour);
    }

    /// <summary>Two round lenses on a strap, pushed up onto the head.</summary>
    public static void Goggles(SvgCanvas c, float x, float y, string strap, string lens)
    {
        // The strap goes first so that the lens frames, centred 42 either side of x, cover its
        // middle.
        c.Tube(Path($"M {F(x - 112)} {F(y + 22)} Q {F(x)} {F(y - 6)} {F(x + 112)} {F(y + 22)}"), strap, 14);
        foreach (var dx in new[] { -42f, 42f })
        {
            c.Shaded(Circle(x + dx, y + 4, 30), ArtPalette.Steel);
            c.Fill(Circle(x + dx, y + 4, 19), lens);
            c.Flat(Circle(x + dx - 7, y - 3, 6), ArtPalette.White);
        }
    }

    /// <summary>A coat over the body, open down the front to show the belly; an optional pen in the pocket.</summary>
    public static void OpenCoat(SvgCanvas c, MascotRig r, string colour, string pen)
    {
        var b = r.Body;
        var body = Mascot.BodyShape(r);
        c.Shaded(body, colour);
        // The panel runs from 110 above the body's centre to 120 below, past the body's edge at
        // both ends, so it needs the clip to the body shape.
        var front = Path($"M {F(b.X - 30)} {F(b.Y - 110)} L {F(b.X + 30)} {F(b.Y - 110)} L {F(b.X + 22)} {F(b.Y + 120)} L {F(b.X - 22)} {F(b.Y + 120)} Z");
        c.Clip(body, g => g.Fill(front, ArtPalette.Belly));
        // Drawn again because the belly panel has just been painted up to the body's edge.
        c.OutlineOf(body);
        c.Fill(Polygon((b.X - 30, b.Y - 100), (b.X - 4, b.Y - 40), (b.X - 54, b.Y - 66)), colour);
        c.Fill(Polygon((b.X + 30, b.Y - 100), (b.X + 4, b.Y - 40), (b.X + 54, b.Y - 66)), colour);
        // A null pen leaves out the pocket as well as the pen.
        if (pen == null) return;
        // The pen ends 2 units below the pocket's top edge, so the pocket drawn next hides its
        // foot.
        c.Tube(Path($"M {F(b.X + 52)} {F(b.Y + 2)} L {F(b.X + 52)} {F(b.Y - 26)}"), pen, 9);
        c.Fill(Rect(b.X + 34, b.Y, 44, 34, 8), colour);
    }

    /// <summary>A black-and-white ball.</summary>
    public static void Ball(SvgCanvas c, float x, float y, float r)
    {
        var ball = Circle(x, y, r);
        c.Shaded(ball, ArtPalette.White);
        c.Clip(ball, g =>
        {
            g.Flat(Pentagon(x, y, r * 0.36f, 0), ArtPalette.Ink);
            for (var i = 0; i < 5; i++)
            {
                // Five patches sit 72 degrees apart, centred just outside the rim at 1.02 r; the
                // clip keeps their inner parts. Their turn of 36 points a corner of each at the
                // ball's centre.
                var a = (-90 + i * 72) * MathF.PI / 180f;
                g.Flat(Pentagon(x + MathF.Cos(a) * r * 1.02f, y + MathF.Sin(a) * r * 1.02f, r * 0.32f, 36), ArtPalette.Ink);
            }
        });
        c.OutlineOf(ball);
    }

    /// <summary>
    /// With turn 0 the first corner points straight up, because -90 degrees is up when y grows
    /// downwards; turn is in degrees.
    /// </summary>
    private static Shape Pentagon(float cx, float cy, float r, float turn)
    {
        var points = new (float, float)[5];
        for (var i = 0; i < 5; i++)
        {
            var a = (turn - 90 + i * 72) * MathF.PI / 180f;
            points[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(points);
    }
}
