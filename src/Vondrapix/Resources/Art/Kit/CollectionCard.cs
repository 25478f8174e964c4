using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Kit;

/// <summary>
/// The card of a collected creature: a calm rounded card with the ink outline, a soft light disc and a ground shadow;
/// the creature is drawn in a square figure space centred on it.
/// </summary>
public static class CollectionCard
{
    public const int Width = 420;
    public const int Height = 560;
    public const int ClearSize = 400;

    private const float Inset = 14;
    private const float Radius = 48;

    /// <summary>A calm card colour by index: pastel sky, mint, peach, lilac, lemon, rose, aqua.</summary>
    public static readonly string[] CalmColours = { "#BDE8FF", "#CDF2D2", "#FFE1C7", "#E3DAFF", "#FFF0B3", "#FFD9E3", "#C8F1EC" };

    public static Shape Outline() => Rect(Inset, Inset, Width - 2 * Inset, Height - 2 * Inset, Radius);

    /// <summary>A card with a figure drawn in a <see cref="ClearSize"/> square that rests on the card's ground.</summary>
    public static string Card(string colour, Action<SvgCanvas> figure)
    {
        var c = new SvgCanvas(Width, Height);
        var card = Outline();
        c.Shaded(card, colour);
        c.Clip(card, g =>
        {
            g.Flat(Circle(Width / 2f, Height / 2f - 20, 168), ArtPalette.White, 0.35f);
            g.Flat(Ellipse(Width / 2f, Height + 40, 300, 150), ArtPalette.White, 0.3f);
            Motifs.Sparkle(g, 62, 70, 16, ArtPalette.White);
            Motifs.Sparkle(g, Width - 66, 104, 11, ArtPalette.White);
        });
        c.Flat(Ellipse(Width / 2f, Height - 92, 150, 18), ArtPalette.Ink, 0.12f);
        const float scale = 0.97f;
        c.Place((Width - ClearSize * scale) / 2, Height - 92 - 372 * scale, scale, figure);
        return c.ToString();
    }

    /// <summary>The figure alone on a clear square.</summary>
    public static string Clear(Action<SvgCanvas> figure)
    {
        var c = new SvgCanvas(ClearSize, ClearSize);
        figure(c);
        return c.ToString();
    }
}
