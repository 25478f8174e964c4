using Vondrapix.Resources.Art.Characters;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.StartScreen;

/// <summary>Pictures of the intro: the bare mascot as the guide, a wrapped gift and a pointing hand.</summary>
public static class GuideArt
{
    public const int GuideWidth = 400;
    public const int GuideHeight = 520;

    public static string Guide()
    {
        var c = new SvgCanvas(GuideWidth, GuideHeight);
        c.Flat(Ellipse(200, 500, 120, 16), ArtPalette.Ink, 0.15f);
        c.Place(0, 0, 1f, f => Mascot.Draw(f, new Costume(), MascotPose.Stand));
        return c.ToString();
    }

    public static string Gift()
    {
        var c = new SvgCanvas(360, 360);
        c.Glow(180, 200, 180, ArtPalette.Gold, 0.7f);
        c.Shaded(Rect(70, 160, 220, 170, 24), ArtPalette.Red);
        c.Shaded(Rect(50, 120, 260, 60, 20), ArtPalette.Red);
        c.Fill(Rect(158, 120, 44, 210, 10), ArtPalette.Gold);
        c.Shaded(Ellipse(140, 100, 46, 30).Rotated(-25, 140, 100), ArtPalette.Gold);
        c.Shaded(Ellipse(220, 100, 46, 30).Rotated(25, 220, 100), ArtPalette.Gold);
        c.Fill(Circle(180, 112, 20), ArtPalette.Gold);
        Motifs.Sparkle(c, 46, 60, 28, ArtPalette.White);
        Motifs.Sparkle(c, 320, 80, 22, ArtPalette.Gold);
        return c.ToString();
    }

    /// <summary>A hand with the index finger pointing up.</summary>
    public static string Hand()
    {
        var c = new SvgCanvas(200, 260);
        // index finger up on the left, the other three curled into the palm
        c.ShadedUnion(ArtPalette.Paper,
            Rect(46, 14, 46, 150, 23),
            Rect(46, 112, 124, 112, 40),
            Circle(112, 124, 22), Circle(140, 128, 21), Circle(164, 138, 19));
        c.Stroke(Path("M 112 146 L 112 160"), ArtPalette.LockedInk, 5);
        c.Stroke(Path("M 140 148 L 140 162"), ArtPalette.LockedInk, 5);
        return c.ToString();
    }
}
