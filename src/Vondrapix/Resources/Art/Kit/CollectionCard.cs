using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Kit;

/// <summary>
/// The card of a collected creature: a calm rounded card with the ink outline, a soft light disc and a ground shadow
/// under the creature's feet. No text: names are drawn by the screen with the engine's font.
/// </summary>
public static class CollectionCard
{
    public const int Width = 420;
    public const int Height = 560;
    public const int ClearSize = 400;

    private const float Inset = 14;
    private const float Radius = 48;

    /// <summary>The box a creature is fitted into on the card.</summary>
    public const float BoxLeft = 30, BoxTop = 70, BoxRight = 390, BoxBottom = 470;

    /// <summary>Calm card colours: pastel sky, mint, peach, lilac, lemon, rose, aqua.</summary>
    public static readonly string[] CalmColours = { "#BDE8FF", "#CDF2D2", "#FFE1C7", "#E3DAFF", "#FFF0B3", "#FFD9E3", "#C8F1EC" };

    public static Shape Outline() => Rect(Inset, Inset, Width - 2 * Inset, Height - 2 * Inset, Radius);

    /// <summary>A card whose creature <paramref name="figure"/> draws in card space (inside the card box), its feet at <paramref name="feet"/>.</summary>
    public static string Card(string colour, float feet, Action<SvgCanvas> figure)
    {
        var back = new SvgCanvas(Width, Height);
        var card = Outline();
        back.Shaded(card, colour);
        back.Clip(card, g =>
        {
            g.Flat(Circle(Width / 2f, (BoxTop + BoxBottom) / 2f, 170), ArtPalette.White, 0.35f);
            g.Flat(Ellipse(Width / 2f, feet + 190, 330, 190), ArtPalette.White, 0.28f);
            Twinkle(g, 64, 70, 18);
            Twinkle(g, Width - 62, 96, 12);
            Twinkle(g, Width - 88, 58, 8);
        });
        back.Flat(Ellipse(Width / 2f, feet - 2, 150, 16), ArtPalette.Ink, 0.12f);
        figure(back);
        return back.ToString();
    }

    /// <summary>The figure alone on a clear square.</summary>
    public static string Clear(Action<SvgCanvas> figure)
    {
        var c = new SvgCanvas(ClearSize, ClearSize);
        figure(c);
        return c.ToString();
    }

    private static void Twinkle(SvgCanvas c, float cx, float cy, float r)
    {
        var k = r * 0.22f;
        c.Flat(Path($"M {F(cx)} {F(cy - r)} Q {F(cx + k)} {F(cy - k)} {F(cx + r)} {F(cy)} Q {F(cx + k)} {F(cy + k)} {F(cx)} {F(cy + r)} " +
                    $"Q {F(cx - k)} {F(cy + k)} {F(cx - r)} {F(cy)} Q {F(cx - k)} {F(cy - k)} {F(cx)} {F(cy - r)} Z"), ArtPalette.White, 0.9f);
    }
}
