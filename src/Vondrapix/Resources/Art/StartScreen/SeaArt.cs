/*
 * Draws the menu's sun, cloud and wave tiles as SVG text. Each method fills a canvas of its own,
 * adding shapes from back to front because later ones cover earlier ones, and returns the finished
 * markup. No state is shared, so a picture depends only on its constants and, for a wave, on the
 * fill passed in. StartScreenArt registers the results and calls the wave method once for each
 * depth's colour.
 */
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.StartScreen;

/// <summary>The menu's sea and sky: seamless wave tiles in three depths, a smiling sun and soft clouds.</summary>
public static class SeaArt
{
    public const int WaveWidth = 640;
    public const int WaveHeight = 170;
    private const int Crests = 4;

    public const string BackWave = "#86D3F3";
    public const string MidWave = ArtPalette.Sea;
    public const string FrontWave = "#3A9FD6";

    /// <summary>A wave tile whose left and right edges meet, crest along the top, foam on the crest.</summary>
    public static string Wave(string fill)
    {
        var c = new SvgCanvas(WaveWidth, WaveHeight);
        const float top = 36;
        // One crest takes 640 / 4 = 160 units. A whole number of periods must fit the width, or
        // the tile's two edges would no longer meet.
        const float period = WaveWidth / (float)Crests;
        var crest = $"M 0 {F(top + 18)}";
        for (var i = 0; i < Crests; i++)
        {
            var x = i * period;
            // Each period starts and ends at top + 18 = 54, which is what closes the seam. The
            // first runs from (0, 54) up towards (40, 18), through (80, 42), down towards (120,
            // 66) and back to 54 at x = 160.
            crest += $" Q {F(x + period * 0.25f)} {F(top - 18)} {F(x + period * 0.5f)} {F(top + 6)} Q {F(x + period * 0.75f)} {F(top + 30)} {F(x + period)} {F(top + 18)}";
        }
        c.Flat(Path(crest + $" L {WaveWidth} {WaveHeight} L 0 {WaveHeight} Z"), fill);
        // The same crest closed at y = 76 instead of the tile's bottom leaves a lighter band over
        // the body; it must follow the full fill or be hidden by it.
        c.Flat(Path(crest + $" L {WaveWidth} {F(top + 40)} L 0 {F(top + 40)} Z"), ArtPalette.Tint(fill, 0.3f));
        c.Stroke(Path(crest), ArtPalette.Ink, 7);
        // Each foam stroke spans 0.15 to 0.4 of its period, x = 24 to 64 in the first, so none is
        // cut by a tile edge.
        for (var i = 0; i < Crests; i++)
            c.Stroke(Path($"M {F(i * period + period * 0.15f)} {F(top + 4)} Q {F(i * period + period * 0.25f)} {F(top - 8)} {F(i * period + period * 0.4f)} {F(top)}"), ArtPalette.White, 7);
        return c.ToString();
    }

    public static string Sun()
    {
        var c = new SvgCanvas(300, 300);
        c.Glow(150, 150, 150, ArtPalette.Gold, 0.55f);
        // Ten rays 36 degrees apart close the circle. The unrotated one is centred on x = 150 and
        // ends at y = 68, just short of the disc's top at 72.
        for (var i = 0; i < 10; i++)
            c.Fill(Rect(141, 22, 18, 46, 9).Rotated(i * 36, 150, 150), ArtPalette.Gold);
        c.Shaded(Circle(150, 150, 78), ArtPalette.Gold);
        c.Flat(Circle(122, 140, 9), ArtPalette.Ink);
        c.Flat(Circle(178, 140, 9), ArtPalette.Ink);
        c.Flat(Circle(108, 168, 12), ArtPalette.Blush, 0.7f);
        c.Flat(Circle(192, 168, 12), ArtPalette.Blush, 0.7f);
        c.Stroke(Path("M 126 172 Q 150 194 174 172"), ArtPalette.Ink, 7);
        return c.ToString();
    }

    public static string Cloud()
    {
        var c = new SvgCanvas(420, 200);
        c.FlatUnion(ArtPalette.White,
            Ellipse(210, 140, 180, 48),
            Circle(140, 110, 60),
            Circle(230, 80, 70),
            Circle(310, 115, 50));
        // The shade lies wholly within the cloud's base ellipse, so it never shows outside the
        // white.
        c.Flat(Ellipse(220, 160, 150, 16), "#DDF1FB");
        return c.ToString();
    }
}
