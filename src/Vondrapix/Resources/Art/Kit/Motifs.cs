/*
 * Draws small pictures onto a caller's SvgCanvas, building each from Shape outlines placed around
 * the given point. Sizes and offsets scale with the size or radius argument, while ink outlines
 * take their width from the canvas. Later calls paint over earlier ones, so the order of calls
 * decides which part hides another.
 */
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Kit;

/// <summary>Small shared pictures in the house style: stars, sparkles, music notes, a padlock.</summary>
public static class Motifs
{
    /// <summary>A plump five-pointed star.</summary>
    public static void Star(SvgCanvas c, float cx, float cy, float r, string fill = ArtPalette.Gold, float rotate = 0)
    {
        var points = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            // Steps of 36 degrees start at -90, which is straight up because SVG's y axis points
            // down. With r = 100 and no rotation, point 0 is (cx, cy - 100) and point 1, at half
            // radius, about (cx + 29.4, cy - 40.5).
            var a = (rotate - 90 + i * 36) * MathF.PI / 180f;
            var rr = i % 2 == 0 ? r : r * 0.5f;
            points[i] = (cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        c.Shaded(Polygon(points), fill, band: 0.6f);
    }

    /// <summary>A four-pointed twinkle with curved sides.</summary>
    public static void Sparkle(SvgCanvas c, float cx, float cy, float r, string fill = ArtPalette.Gold)
    {
        // Control points this close to the centre bow the sides inward; at 0.5 * r they would be
        // straight.
        var k = r * 0.22f;
        var d = $"M {F(cx)} {F(cy - r)} Q {F(cx + k)} {F(cy - k)} {F(cx + r)} {F(cy)} Q {F(cx + k)} {F(cy + k)} {F(cx)} {F(cy + r)} " +
                $"Q {F(cx - k)} {F(cy + k)} {F(cx - r)} {F(cy)} Q {F(cx - k)} {F(cy - k)} {F(cx)} {F(cy - r)} Z";
        c.Fill(Path(d), fill);
    }

    /// <summary>An eighth note: head at (x, y), stem up, one flag.</summary>
    public static void Note(SvgCanvas c, float x, float y, float size, string fill)
    {
        var stemX = x + 13 * size;
        c.Tube(Path($"M {F(stemX)} {F(y - 2 * size)} L {F(stemX)} {F(y - 52 * size)} Q {F(stemX + 10 * size)} {F(y - 36 * size)} {F(stemX + 24 * size)} {F(y - 30 * size)}"),
            fill, 7 * size);
        // Drawn after the stem so the head covers its lower end.
        c.Shaded(Ellipse(x, y, 16 * size, 12 * size).Rotated(-20, x, y), fill, band: 0.6f);
    }

    /// <summary>Two eighth notes joined by a beam.</summary>
    public static void TwinNotes(SvgCanvas c, float x, float y, float size, string fill)
    {
        var a = x + 13 * size;
        var b = x + 49 * size;
        c.Tube(Path($"M {F(a)} {F(y - 2 * size)} L {F(a)} {F(y - 50 * size)} L {F(b)} {F(y - 58 * size)} L {F(b)} {F(y - 10 * size)}"), fill, 7 * size);
        c.Shaded(Ellipse(x, y, 16 * size, 12 * size).Rotated(-20, x, y), fill, band: 0.6f);
        // The same 36 right and 8 up separates the stems, keeping this head attached and the beam
        // parallel.
        c.Shaded(Ellipse(x + 36 * size, y - 8 * size, 16 * size, 12 * size).Rotated(-20, x + 36 * size, y - 8 * size), fill, band: 0.6f);
    }

    /// <summary>A gold padlock centred on (cx, cy), <paramref name="size"/> wide.</summary>
    public static void Padlock(SvgCanvas c, float cx, float cy, float size)
    {
        var s = size / 100f;
        c.Tube(Path($"M {F(cx - 28 * s)} {F(cy - 10 * s)} L {F(cx - 28 * s)} {F(cy - 34 * s)} A {F(28 * s)} {F(28 * s)} 0 0 1 {F(cx + 28 * s)} {F(cy - 34 * s)} L {F(cx + 28 * s)} {F(cy - 10 * s)}"),
            ArtPalette.Steel, 14 * s);
        // Covers the shackle's ends, which reach 10 * s below the body's top edge.
        c.Shaded(Rect(cx - 50 * s, cy - 20 * s, 100 * s, 80 * s, 18 * s), ArtPalette.Gold);
        c.Flat(Circle(cx, cy + 12 * s, 11 * s), ArtPalette.Ink);
        c.Flat(Path($"M {F(cx - 6 * s)} {F(cy + 14 * s)} L {F(cx + 6 * s)} {F(cy + 14 * s)} L {F(cx + 4 * s)} {F(cy + 40 * s)} L {F(cx - 4 * s)} {F(cy + 40 * s)} Z"), ArtPalette.Ink);
    }
}
