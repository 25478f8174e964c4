using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Characters;

/// <summary>
/// The pictures made from one costumed mascot: badge, card, locked card, selected card, Jumper pose,
/// and the locked Jumper. Card, locked and selected share one size so a screen can swap them in place.
/// </summary>
public static class CharacterPictures
{
    public const int BadgeSize = 300;
    public const int CardWidth = 360;
    public const int CardHeight = 440;
    public const int JumperWidth = 320;
    public const int JumperHeight = 400;

    private const float CardInset = 20;
    private const float CardRadius = 44;

    /// <summary>Head and shoulders in a circle.</summary>
    public static string Badge(Costume costume)
    {
        var c = new SvgCanvas(BadgeSize, BadgeSize);
        var circle = Circle(150, 150, 140);
        c.Fill(circle, costume.CardColour, outline: false);
        c.Flat(Circle(150, 150, 112), ArtPalette.White, 0.25f);
        // frame from the hat's top to the shoulders
        const float shoulders = 350;
        var span = shoulders - costume.Top;
        var scale = MathF.Min(1.05f, 262f / span);
        var midY = (costume.Top + shoulders) / 2;
        c.Clip(circle, inner => inner.Place(150 - 200 * scale, 160 - midY * scale, scale, f => Mascot.Draw(f, costume, MascotPose.Stand)));
        c.OutlineOf(circle);
        return c.ToString();
    }

    /// <summary>The whole figure on a coloured card.</summary>
    public static string Card(Costume costume)
    {
        var c = new SvgCanvas(CardWidth, CardHeight);
        CardFace(c, costume.CardColour);
        Figure(c, costume);
        return c.ToString();
    }

    /// <summary>The card in grey with the figure as a silhouette and a padlock.</summary>
    public static string Locked(Costume costume)
    {
        var c = new SvgCanvas(CardWidth, CardHeight);
        CardFace(c, ArtPalette.LockedCard);
        c.AsSilhouette(s => Figure(s, costume));
        Motifs.Padlock(c, CardWidth - 92, CardHeight - 96, 96);
        return c.ToString();
    }

    /// <summary>The card with a glow behind it and a gold ring round it.</summary>
    public static string Selected(Costume costume)
    {
        var c = new SvgCanvas(CardWidth, CardHeight);
        c.Glow(CardWidth / 2f, CardHeight / 2f, 236, ArtPalette.Gold, 1f);
        c.Flat(Rect(CardInset - 12, CardInset - 12, CardWidth - 2 * CardInset + 24, CardHeight - 2 * CardInset + 24, CardRadius + 12), ArtPalette.Gold, 0.45f);
        CardFace(c, costume.CardColour);
        Figure(c, costume);
        c.Tube(CardRect(), ArtPalette.Gold, 14);
        Motifs.Sparkle(c, 36, 40, 24, ArtPalette.White);
        Motifs.Sparkle(c, CardWidth - 34, CardHeight - 44, 26, ArtPalette.White);
        return c.ToString();
    }

    /// <summary>The whole figure jumping, facing the viewer, on a clear background.</summary>
    public static string Jumper(Costume costume)
    {
        var c = new SvgCanvas(JumperWidth, JumperHeight);
        JumperFigure(c, costume);
        return c.ToString();
    }

    /// <summary>The bare mascot jumping, as a grey silhouette with a padlock: any character not yet open.</summary>
    public static string JumperLocked()
    {
        var c = new SvgCanvas(JumperWidth, JumperHeight);
        c.AsSilhouette(s => JumperFigure(s, new Costume()));
        Motifs.Padlock(c, JumperWidth / 2f, JumperHeight / 2f + 40, 110);
        return c.ToString();
    }

    // the jump lifts the head: scaled a little smaller and lowered so tall hats stay inside
    private static void JumperFigure(SvgCanvas c, Costume costume)
    {
        const float scale = 0.74f;
        c.Place((JumperWidth - MascotRig.FigureWidth * scale) / 2, 30, scale, f => Mascot.Draw(f, costume, MascotPose.Jump));
    }

    private static Shape CardRect() => Rect(CardInset, CardInset, CardWidth - 2 * CardInset, CardHeight - 2 * CardInset, CardRadius);

    private static void CardFace(SvgCanvas c, string colour)
    {
        var card = CardRect();
        c.Shaded(card, colour);
        c.Flat(Circle(CardWidth / 2f, CardHeight / 2f - 30, 130), ArtPalette.White, 0.3f);
        c.Flat(Ellipse(CardWidth / 2f, CardHeight - 68, 110, 18), ArtPalette.Ink, 0.12f);
    }

    private static void Figure(SvgCanvas c, Costume costume)
    {
        const float scale = 0.72f;
        // a flying figure leans right, its cape trails left: nudge it toward the middle
        var x = (CardWidth - MascotRig.FigureWidth * scale) / 2 + (costume.Pose == MascotPose.Fly ? 14 : 0);
        var y = CardHeight - 58 - 490 * scale;
        c.Place(x, y, scale, f => Mascot.Draw(f, costume, costume.Pose));
    }
}
