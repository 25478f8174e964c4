/*
 * Draws the jumping game's pictures as SVG text and gives out the paths under which they are
 * found. Pictures pairs each name with a function that draws on demand: three pictures per theme,
 * then a fixed set shared by the themes. Each drawing function builds its own SvgCanvas and
 * returns its text, so they share no state. Platforms all come from Slab, which takes a colour and
 * an optional callback for the marks on top.
 */
using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Jumper;

/// <summary>
/// The Jumper's pictures under "Art/Jumper": per theme a platform, a token and a background tile; the
/// special platforms, the obstacles on top of platforms and the pause glyph. Drawn at 100 px a world unit.
/// </summary>
public static class JumperArt
{
    public const string Folder = "Art/Jumper";
    public const int PlatformWidth = 200, PlatformHeight = 60;

    /// <summary>
    /// These three helpers must match the names yielded in Pictures, which leave out the Folder
    /// prefix; work has to be the Work of a listed theme, as nothing here checks it.
    /// </summary>
    public static string Platform(string work) => $"{Folder}/Platform/{work}";
    public static string Token(string work) => $"{Folder}/Token/{work}";
    public static string Background(string work) => $"{Folder}/Background/{work}";

    [SvgArt(Folder)]
    private static IEnumerable<(string Name, Func<string> Svg)> Pictures()
    {
        // The lambdas capture theme, and C# gives each pass of a foreach its own variable, so a
        // function called later still draws its own theme.
        foreach (var theme in JumperTheme.All)
        {
            yield return ($"Platform/{theme.Work}", () => Slab(theme.Platform, null));
            yield return ($"Token/{theme.Work}", () => TokenPicture(theme));
            yield return ($"Background/{theme.Work}", () => BackgroundTile(theme));
        }
        yield return ("Fall", () => Slab("#C98A55", Cracks));
        yield return ("OneJump", () => Slab("#FFFFFF", Dots));
        yield return ("MoveSide", () => Slab("#3DB5FF", SideArrows));
        yield return ("Teleport", () => Slab("#8B63E6", SideArrows));
        yield return ("MoveUp", () => Slab("#5CCB5F", UpArrows));
        yield return ("Trampoline", () => Slab("#FF4F6D", Stripes));
        yield return ("Oil", OilPuddle);
        yield return ("Tornado", TornadoPicture);
        yield return ("Spring", SpringPicture);
        yield return ("Mill", MillPicture);
        yield return ("Pause", PauseGlyph);
    }

    /// <summary>
    /// The 6 px margin leaves room for the outline. The mark is drawn last, over the highlight, and
    /// may be null, as it is for the theme platforms.
    /// </summary>
    private static string Slab(string fill, Action<SvgCanvas> mark)
    {
        var c = new SvgCanvas(PlatformWidth, PlatformHeight);
        c.Shaded(Rect(6, 6, PlatformWidth - 12, PlatformHeight - 12, 22), fill);
        c.Flat(Rect(22, 12, PlatformWidth - 44, 10, 5), ArtPalette.White, 0.55f);
        mark?.Invoke(c);
        return c.ToString();
    }

    private static void Cracks(SvgCanvas c) => c.Stroke(Path("M 70 14 L 84 30 L 74 44 M 128 14 L 118 28 L 132 46"), ArtPalette.Ink, 6);

    private static void Dots(SvgCanvas c)
    {
        // Centres at 60, 100 and 140 keep the row centred on the 200 px slab.
        for (var i = 0; i < 3; i++) c.Flat(Circle(60 + i * 40, 34, 7), "#BDE8FF");
    }

    private static void SideArrows(SvgCanvas c)
    {
        // The two arrows mirror each other around x 100 and point outward. MoveSide and Teleport
        // share them and differ in slab colour.
        c.Flat(Polygon((30, 32), (52, 18), (52, 46)), ArtPalette.White);
        c.Flat(Polygon((170, 32), (148, 18), (148, 46)), ArtPalette.White);
    }

    private static void UpArrows(SvgCanvas c)
    {
        c.Flat(Polygon((100, 12), (84, 30), (116, 30)), ArtPalette.White);
        // This second triangle has its apex at the bottom, so the pair points up and down.
        c.Flat(Polygon((100, 50), (84, 34), (116, 34)), ArtPalette.White);
    }

    private static void Stripes(SvgCanvas c)
    {
        for (var i = 0; i < 4; i++) c.Flat(Rect(36 + i * 36, 16, 16, 30, 6), ArtPalette.White, 0.8f);
    }

    private static string TokenPicture(JumperTheme t)
    {
        var c = new SvgCanvas(100, 100);
        // The coin is gold for every theme; the theme chooses the motif, and its Token colour is
        // used just for the drop and the star.
        c.Shaded(Circle(50, 50, 42), ArtPalette.Gold);
        c.Fill(Circle(50, 50, 30), ArtPalette.Tint(ArtPalette.Gold, 0.4f));
        switch (t.Motif)
        {
            case TokenMotif.Note: Motifs.Note(c, 42, 66, 0.72f, ArtPalette.Red); break;
            case TokenMotif.Sparkle: Motifs.Sparkle(c, 50, 50, 24, ArtPalette.Purple); break;
            case TokenMotif.Heart:
                c.Fill(Path("M 50 70 C 24 52 30 30 42 32 C 47 33 50 38 50 40 C 50 38 53 33 58 32 C 70 30 76 52 50 70 Z"), ArtPalette.Red);
                break;
            case TokenMotif.Ball:
                c.Fill(Circle(50, 50, 20), ArtPalette.White);
                c.Flat(Polygon((50, 42), (58, 48), (55, 57), (45, 57), (42, 48)), ArtPalette.Ink);
                break;
            case TokenMotif.Crown:
                c.Fill(Polygon((30, 62), (30, 38), (40, 48), (50, 34), (60, 48), (70, 38), (70, 62)), ArtPalette.Orange);
                break;
            case TokenMotif.Drop:
                c.Fill(Path("M 50 28 C 62 44 66 52 66 58 C 66 67 59 72 50 72 C 41 72 34 67 34 58 C 34 52 38 44 50 28 Z"), t.Token);
                break;
            case TokenMotif.Bone:
                c.FlatUnion(ArtPalette.Paper, Rect(36, 45, 28, 10, 4), Circle(36, 45, 7), Circle(36, 55, 7), Circle(64, 45, 7), Circle(64, 55, 7));
                break;
            // Any motif without a case of its own becomes a star. A gold star would be lost on the
            // gold coin, so it turns orange.
            default: Motifs.Star(c, 50, 52, 24, t.Token == ArtPalette.Gold ? ArtPalette.Orange : t.Token); break;
        }
        return c.ToString();
    }

    // a tile repeated up the sky: soft clouds and small motifs in the theme's colours, no outline (calm)
    private static string BackgroundTile(JumperTheme t)
    {
        var c = new SvgCanvas(600, 600);
        // The sky fills the tile to its edges, while clouds and dots stay inside them (the clouds
        // span x 50 to 560). A shape crossing an edge would be cut off at the seam when the tile
        // repeats.
        c.Flat(Rect(0, 0, 600, 600), t.Sky);
        c.Flat(Ellipse(140, 120, 90, 34), ArtPalette.White, 0.8f);
        c.Flat(Ellipse(190, 100, 60, 30), ArtPalette.White, 0.8f);
        c.Flat(Ellipse(460, 390, 100, 36), ArtPalette.White, 0.7f);
        c.Flat(Ellipse(410, 372, 56, 28), ArtPalette.White, 0.7f);
        c.Flat(Circle(480, 120, 12), t.Platform, 0.35f);
        c.Flat(Circle(90, 470, 16), t.Platform, 0.3f);
        c.Flat(Circle(300, 260, 8), t.Platform, 0.35f);
        return c.ToString();
    }

    private static string OilPuddle()
    {
        var c = new SvgCanvas(120, 40);
        c.Fill(Ellipse(60, 24, 52, 12), "#3A3350");
        c.Flat(Ellipse(44, 20, 14, 4), ArtPalette.White, 0.6f);
        return c.ToString();
    }

    private static string TornadoPicture()
    {
        var c = new SvgCanvas(100, 120);
        // The funnel narrows from 80 px at the top to 12 px at the bottom.
        c.Fill(Path("M 10 12 L 90 12 L 70 50 L 64 80 L 56 110 L 44 110 L 40 80 L 30 50 Z"), "#B8C4D6");
        c.Stroke(Path("M 22 30 L 78 30 M 32 56 L 68 56 M 42 84 L 60 84"), ArtPalette.White, 6);
        return c.ToString();
    }

    private static string SpringPicture()
    {
        var c = new SvgCanvas(80, 70);
        // The coil's zigzag ends at y 20, the lower edge of the red plate, which is drawn
        // afterwards and covers the stroke's end.
        c.Stroke(Path("M 16 60 L 64 52 L 16 44 L 64 36 L 16 28 L 64 20"), "#8A90A0", 8);
        c.Shaded(Rect(8, 6, 64, 14, 6), ArtPalette.Red);
        return c.ToString();
    }

    private static string MillPicture()
    {
        var c = new SvgCanvas(160, 200);
        c.Shaded(Polygon((64, 196), (72, 90), (88, 90), (96, 196)), ArtPalette.Paper);
        // One blade, drawn upward from the hub, is repeated at 20, 110, 200 and 290 degrees. It
        // reaches 74 px from a centre at 80, which keeps the sails inside the 160 px width.
        for (var i = 0; i < 4; i++)
            c.Place(80, 80, 1f, b => b.Shaded(Rect(-8, -74, 16, 70, 6), ArtPalette.Blue), rotate: i * 90 + 20);
        // Drawn last so that the hub hides the blade roots and the top of the tower at y 90.
        c.Fill(Circle(80, 80, 12), ArtPalette.Gold);
        return c.ToString();
    }

    private static string PauseGlyph()
    {
        var c = new SvgCanvas(100, 100);
        c.Flat(Rect(24, 18, 18, 64, 8), ArtPalette.White);
        c.Flat(Rect(58, 18, 18, 64, 8), ArtPalette.White);
        return c.ToString();
    }
}
