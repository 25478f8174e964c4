/*
 * Builds the level map's SVG pictures as text. Each public picture method makes its own canvas,
 * paints it from back to front and returns the canvas as a string, so no state passes between
 * calls. Land takes the medallion spots and road rows from MapLayout and hands the scenery to
 * private helpers that paint on the same canvas. Number joins stroke digits from DigitPath, and
 * LockedBadge fits a costume's figure into a circle.
 */
using Vondrapix.Resources.Art.Characters;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Map;

/// <summary>The level map's pictures: the land with its road, level numbers, star rows and locked badges.</summary>
public static class MapPictures
{
    public const int NumberSize = 100;
    public const int StarsWidth = 200;
    public const int StarsHeight = 90;
    public const int StarSize = 100;

    private const string Road = "#F3D9A0";

    /// <summary>Sky, hills, a lake, trees and the sandy road through the ten spots, from the start flag to the trophy.</summary>
    /// <summary>Where the lower, paler sky starts (picture pixels from the top).</summary>
    public const float LowSkyTop = 200;

    /// <summary>Where the meadow starts at the picture's left and right edges.</summary>
    public const float MeadowEdgeTop = 480;

    /// <summary>
    /// Later shapes cover earlier ones, so the order here is the depth order: sky, hills, meadow,
    /// lake, trees, road, then the marks at the road's ends. Moving a call changes what hides what.
    /// </summary>
    public static string Land()
    {
        var c = new SvgCanvas(MapLayout.Width, MapLayout.Height);
        c.Flat(Rect(0, 0, 1920, 1080), ArtPalette.SkyTop);
        c.Flat(Rect(0, LowSkyTop, 1920, 1080 - LowSkyTop), ArtPalette.SkyBottom);
        Cloud(c, 330, 120, 1f);
        Cloud(c, 1120, 95, 0.8f);
        Cloud(c, 1650, 160, 0.7f);
        // far hills, then the meadow
        c.Shaded(Path("M -20 420 Q 240 220 520 330 Q 760 200 1040 320 Q 1320 190 1600 300 Q 1800 240 1940 330 L 1940 1100 L -20 1100 Z"), ArtPalette.Leaf);
        // The curve is written from y = 300 and moved down by 180, which puts its left edge at
        // 480, the value of MeadowEdgeTop. The two have to change together.
        c.Shaded(Path("M -20 300 Q 400 250 800 290 Q 1300 250 1940 270 L 1940 1100 L -20 1100 Z").Moved(0, 180), ArtPalette.Grass);
        // lake between the rows
        c.Shaded(Ellipse(1700, 960, 260, 90), ArtPalette.Sea);
        c.Flat(Ellipse(1640, 940, 120, 18), ArtPalette.White, 0.5f);
        Trees(c);
        RoadPath(c);
        Flag(c, 90, 400);
        Trophy(c, 90, 750);
        for (var i = 0; i < 10; i++)
        {
            var p = MapLayout.Spot(i);
            // A faint shadow for each medallion. Its centre is 96 below the spot and its
            // half-height 30, so it reaches 126 down and shows under a medallion of half-size 105.
            c.Flat(Ellipse(p.X, p.Y + 96, 120, 30), ArtPalette.Ink, 0.18f);
        }
        Flowers(c);
        return c.ToString();
    }

    private static void RoadPath(SvgCanvas c)
    {
        var a = MapLayout.TopRowY;
        var b = MapLayout.BottomRowY;
        // Half the distance between the rows is the arc's radius: (750 - 400) / 2 = 175. The arc
        // is then an exact half circle, bulging right from x = 1570, the last column, to 1745.
        var turn = (b - a) / 2;
        var d = $"M 90 {F(a)} L 1570 {F(a)} A {F(turn)} {F(turn)} 0 0 1 1570 {F(b)} L 90 {F(b)}";
        c.Tube(Path(d), Road, 96);
        c.Stroke(Path(d), ArtPalette.White, 10);
    }

    private static void Cloud(SvgCanvas c, float x, float y, float s)
    {
        // Offsets and radii are both multiplied by s, so the puffs keep their overlap at any size.
        c.FlatUnion(ArtPalette.White,
            Ellipse(x, y, 110 * s, 46 * s),
            Circle(x - 50 * s, y - 20 * s, 44 * s),
            Circle(x + 30 * s, y - 34 * s, 56 * s));
    }

    private static void Trees(SvgCanvas c)
    {
        foreach (var (x, y, s) in new (float, float, float)[]
                 {
                     (745, 290, 0.9f), (1405, 285, 0.8f), (415, 600, 0.75f), (1075, 600, 0.8f),
                     (1760, 560, 1f), (745, 920, 0.85f), (1405, 930, 0.7f), (60, 600, 0.8f),
                 })
        {
            // The point (x, y) is the foot of the trunk. The crown is painted after the trunk and
            // hides its upper end.
            c.Tube(Path($"M {F(x)} {F(y)} L {F(x)} {F(y - 70 * s)}"), ArtPalette.Brown, 22 * s);
            c.ShadedUnion(ArtPalette.Leaf, Circle(x, y - 110 * s, 52 * s), Circle(x - 40 * s, y - 80 * s, 40 * s), Circle(x + 40 * s, y - 80 * s, 40 * s));
        }
    }

    private static void Flowers(SvgCanvas c)
    {
        var colours = new[] { ArtPalette.Red, ArtPalette.Gold, ArtPalette.Purple, ArtPalette.White };
        var spots = new (float, float)[]
        {
            (180, 560), (520, 520), (880, 560), (1300, 540), (1180, 880), (610, 900), (300, 930),
            (980, 960), (1530, 620), (1840, 760), (1010, 250), (200, 280),
        };
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, y) = spots[i];
            c.Fill(Circle(x, y, 14), colours[i % colours.Length]);
            c.Flat(Circle(x, y, 5), ArtPalette.Gold);
        }
    }

    private static void Flag(SvgCanvas c, float x, float y)
    {
        c.Tube(Path($"M {F(x)} {F(y + 20)} L {F(x)} {F(y - 130)}"), ArtPalette.Wood, 14);
        c.Shaded(Path($"M {F(x + 8)} {F(y - 130)} L {F(x + 90)} {F(y - 104)} L {F(x + 8)} {F(y - 76)} Z"), ArtPalette.Red);
    }

    private static void Trophy(SvgCanvas c, float x, float y)
    {
        // The handles come first so that the bowl, painted over them, covers their inner ends. The
        // stem, base and star follow in front.
        c.Tube(Path($"M {F(x - 46)} {F(y - 96)} Q {F(x - 80)} {F(y - 60)} {F(x - 30)} {F(y - 44)}"), ArtPalette.Gold, 12);
        c.Tube(Path($"M {F(x + 46)} {F(y - 96)} Q {F(x + 80)} {F(y - 60)} {F(x + 30)} {F(y - 44)}"), ArtPalette.Gold, 12);
        c.Shaded(Path($"M {F(x - 52)} {F(y - 110)} L {F(x + 52)} {F(y - 110)} Q {F(x + 48)} {F(y - 30)} {F(x)} {F(y - 20)} Q {F(x - 48)} {F(y - 30)} {F(x - 52)} {F(y - 110)} Z"), ArtPalette.Gold);
        c.Shaded(Rect(x - 14, y - 24, 28, 26), ArtPalette.Gold);
        c.Shaded(Rect(x - 44, y, 88, 26, 8), ArtPalette.Wood);
        Motifs.Star(c, x, y - 70, 20, ArtPalette.White);
    }

    /// <summary>A gold coin with the level number (1..10) in white.</summary>
    public static string Number(int number)
    {
        var c = new SvgCanvas(NumberSize, NumberSize);
        c.Shaded(Circle(50, 50, 44), ArtPalette.Orange);
        var digits = number.ToString();
        var glyphWidth = 60f;
        var gap = 8f;
        // Width of the digits before scaling, with a gap only between them. "7" gives 60 and keeps
        // the 0.56 limit; "10" gives 2 * 60 + 8 = 128, so the scale drops to 62 / 128, about 0.48.
        var total = digits.Length * glyphWidth + (digits.Length - 1) * gap;
        var scale = MathF.Min(0.56f, 62f / total);
        // Centres the row on the coin: for "10" the scaled width is 62, so the first digit starts
        // at 50 - 31 = 19 and the second at about 52.
        var x0 = 50 - total * scale / 2;
        for (var i = 0; i < digits.Length; i++)
        {
            var path = DigitPath(digits[i] - '0');
            // The digit box is 100 high, so moving up by half of its scaled height centres it on y
            // = 50.
            c.Place(x0 + i * (glyphWidth + gap) * scale, 50 - 50 * scale, scale, g => g.Tube(Path(path), ArtPalette.White, 13));
        }
        return c.ToString();
    }

    /// <summary>A digit as one stroke in a 60x100 box.</summary>
    public static string DigitPath(int digit) => digit switch
    {
        0 => "M 30 6 Q 4 6 4 50 Q 4 94 30 94 Q 56 94 56 50 Q 56 6 30 6 Z",
        1 => "M 14 24 L 36 6 L 36 94",
        2 => "M 6 26 Q 8 6 30 6 Q 54 6 54 28 Q 54 46 6 94 L 56 94",
        3 => "M 8 16 Q 28 0 46 12 Q 58 30 28 46 Q 58 52 52 78 Q 40 100 6 86",
        4 => "M 42 94 L 42 6 L 4 66 L 58 66",
        5 => "M 52 6 L 14 6 L 10 46 Q 30 34 48 48 Q 60 66 46 84 Q 30 98 6 86",
        6 => "M 48 10 Q 10 16 8 62 Q 8 94 32 94 Q 56 94 56 70 Q 56 46 32 46 Q 12 46 8 62",
        7 => "M 4 6 L 56 6 L 22 94",
        8 => "M 30 48 Q 8 40 10 26 Q 12 6 30 6 Q 48 6 50 26 Q 52 40 30 48 Q 4 56 6 74 Q 8 94 30 94 Q 52 94 54 74 Q 56 56 30 48 Z",
        _ => "M 12 90 Q 50 84 52 38 Q 52 6 28 6 Q 4 6 4 30 Q 4 54 28 54 Q 48 54 52 38",
    };

    /// <summary>Three stars in an arc, the first <paramref name="lit"/> gold, the rest grey.</summary>
    public static string Stars(int lit)
    {
        var c = new SvgCanvas(StarsWidth, StarsHeight);
        // The stars light from left to right, though the middle one is painted last so that it
        // lies over its neighbours. With lit = 2 the left and middle are gold; values above 3 look
        // like 3, and negative ones like 0.
        Motifs.Star(c, 42, 52, 32, lit >= 1 ? ArtPalette.Gold : ArtPalette.LockedFill);
        Motifs.Star(c, 158, 52, 32, lit >= 3 ? ArtPalette.Gold : ArtPalette.LockedFill);
        Motifs.Star(c, 100, 42, 38, lit >= 2 ? ArtPalette.Gold : ArtPalette.LockedFill);
        return c.ToString();
    }

    /// <summary>One gold star, for the progress bar.</summary>
    public static string Star()
    {
        var c = new SvgCanvas(StarSize, StarSize);
        Motifs.Star(c, 50, 54, 42);
        return c.ToString();
    }

    /// <summary>The badge as a grey silhouette in a grey circle, with a padlock.</summary>
    public static string LockedBadge(Costume costume)
    {
        const int size = CharacterPictures.BadgeSize;
        var c = new SvgCanvas(size, size);
        // The circle and the placing below use literals centred on 150, so a change of BadgeSize
        // does not move them.
        var circle = Circle(150, 150, 140);
        c.Fill(circle, ArtPalette.LockedCard, outline: false);
        const float shoulders = 350;
        var span = shoulders - costume.Top;
        // Fits the part from the costume's top down to the shoulders into 262 units, never
        // enlarging beyond 1.05. A top of 50 gives a span of 300 and a scale of about 0.87, while
        // spans under about 250 reach the limit.
        var scale = MathF.Min(1.05f, 262f / span);
        var midY = (costume.Top + shoulders) / 2;
        // The shift puts the figure's x = 200 on the circle's centre line and the middle of the
        // span at y = 160. The clip cuts off whatever falls outside the circle.
        c.Clip(circle, inner => inner.AsSilhouette(s =>
            s.Place(150 - 200 * scale, 160 - midY * scale, scale, f => Mascot.Draw(f, costume, MascotPose.Stand))));
        // The circle was filled without its outline; drawing the line now keeps the silhouette
        // from covering it.
        c.OutlineOf(circle);
        Motifs.Padlock(c, 150, 150, 110);
        return c.ToString();
    }
}
