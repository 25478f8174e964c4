/*
 * Draws the colour-ball game's pictures as SVG text, one public method per picture. Each method
 * makes its own SvgCanvas, adds shapes from back to front and returns the canvas as a string, so
 * no state is shared and calls may come in any order. Coordinates are literals in the pixels of
 * that canvas, with y growing downwards. Ball, Unbreakable and RandomCell share Body for the round
 * base and then put their own marks on top. Colours come from ArtPalette and, for the shot
 * colours, from BallColours.
 */
using Vondrapix.Resources.Art.Characters;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Balls;

/// <summary>The colour-balls pictures: balls with their symbols, specials, cannon, walls, sky, chest, the cheering mascot.</summary>
public static class BallsPictures
{
    /// <summary>
    /// The ball drawings use literal positions around the centre (100, 100), so changing this
    /// number alone resizes the canvas but not the shapes on it.
    /// </summary>
    public const int BallSize = 200;

    /// <summary>
    /// The index counts from 1 while the colour and symbol tables count from 0: index 3 reads entry
    /// 2 of both, a gold ball with a star.
    /// </summary>
    public static string Ball(int colorIndex)
    {
        var c = new SvgCanvas(BallSize, BallSize);
        Body(c, BallColours.FillOf(colorIndex));
        // Any index outside 1 to 6 skips the symbol, which keeps the table lookup in range; FillOf
        // has already turned such a ball grey.
        if (colorIndex is >= 1 and <= BallColours.Count) Symbol(c, BallColours.Symbol[colorIndex - 1]);
        return c.ToString();
    }

    /// <summary>
    /// Must run before any mark is added, because the fill would cover it. The radius of 90 leaves
    /// 10 px to each canvas edge.
    /// </summary>
    private static void Body(SvgCanvas c, string fill)
    {
        c.Shaded(Circle(100, 100, 90), fill);
        c.Flat(Ellipse(68, 62, 24, 15), ArtPalette.White, 0.55f);
    }

    private static void Symbol(SvgCanvas c, BallSymbol symbol)
    {
        // Cross has no arm of its own and falls to the default, so a symbol added to the enum
        // without an arm here would be drawn as a cross.
        Shape shape = symbol switch
        {
            BallSymbol.Heart => Path("M 100 146 C 58 118 50 96 62 80 C 74 64 94 68 100 84 C 106 68 126 64 138 80 C 150 96 142 118 100 146 Z"),
            BallSymbol.Square => Rect(66, 70, 68, 68, 12),
            BallSymbol.Star => StarShape(100, 106, 46),
            BallSymbol.Triangle => Polygon((100, 62), (144, 140), (56, 140)),
            BallSymbol.Diamond => Polygon((100, 56), (142, 104), (100, 152), (58, 104)),
            _ => Path("M 86 60 H 114 V 90 H 144 V 118 H 114 V 148 H 86 V 118 H 56 V 90 H 86 Z"),
        };
        c.Fill(shape, ArtPalette.White);
    }

    /// <summary>
    /// Builds a five-pointed star from ten corners that alternate between radius r and 0.48 of it.
    /// </summary>
    private static Shape StarShape(float cx, float cy, float r)
    {
        var points = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            // Starting at -90 degrees puts the first tip straight up, and 36 degrees is a tenth of
            // a turn. For centre (100, 106) and r 46, corner 0 is (100, 60) and corner 1, at
            // radius 22.08, is about (113, 88).
            var a = (-90 + i * 36) * MathF.PI / 180f;
            var rr = i % 2 == 0 ? r : r * 0.48f;
            points[i] = (cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        return Polygon(points);
    }

    /// <summary>A grey stone ball with bolts: never a shot colour, never matched.</summary>
    public static string Unbreakable()
    {
        var c = new SvgCanvas(BallSize, BallSize);
        Body(c, ArtPalette.LockedFill);
        foreach (var (x, y) in new[] { (70f, 70f), (130f, 70f), (70f, 130f), (130f, 130f) }) c.Fill(Circle(x, y, 10), ArtPalette.LockedInk);
        return c.ToString();
    }

    /// <summary>The editor's empty cell: a faint ring to press.</summary>
    public static string Empty()
    {
        var c = new SvgCanvas(BallSize, BallSize);
        c.Fill(Circle(100, 100, 86), ArtPalette.White, false, 0.35f);
        // The ring comes after the faint disc of the same radius, so the disc does not wash over
        // the inner half of the line.
        c.Stroke(Circle(100, 100, 86), ArtPalette.LockedInk, 6);
        return c.ToString();
    }

    /// <summary>The editor's random cell: a white ball with three dots, filled with a shot colour when played.</summary>
    public static string RandomCell()
    {
        var c = new SvgCanvas(BallSize, BallSize);
        Body(c, ArtPalette.White);
        foreach (var x in new[] { 64f, 100f, 136f }) c.Fill(Circle(x, 104, 12), ArtPalette.Ink, false);
        return c.ToString();
    }

    public static string Bomb()
    {
        var c = new SvgCanvas(BallSize, BallSize);
        // Built from back to front: the neck hides the start of the fuse, and the dark body then
        // hides all but the upper right of the neck. The sparkle belongs at the fuse's end, (170,
        // 30), so move both together.
        c.Tube(Path("M 128 46 Q 150 20 170 30"), ArtPalette.Wood, 12);
        c.Shaded(Rect(112, 38, 34, 26, 6), ArtPalette.Steel);
        c.Shaded(Circle(96, 112, 80), ArtPalette.Night);
        c.Flat(Ellipse(70, 86, 20, 13), ArtPalette.White, 0.45f);
        Motifs.Sparkle(c, 172, 28, 24, ArtPalette.Gold);
        return c.ToString();
    }

    public static string Fireball()
    {
        var c = new SvgCanvas(BallSize, BallSize);
        // the flame trails to the right: the fireball flies to the left
        c.Fill(Path("M 100 14 Q 160 20 196 100 Q 160 180 100 186 Z"), ArtPalette.Orange);
        // The flame's straight left edge runs from y 14 to y 186 at x 100, exactly the height of
        // this circle, so the ball hides it and only the curved tail shows on the right.
        c.Shaded(Circle(100, 100, 86), ArtPalette.Red);
        // The inner circles shift left, to x 96 and then 90, so the hot core leans towards the
        // direction of flight.
        c.Fill(Circle(96, 100, 56), ArtPalette.Orange, false);
        c.Fill(Circle(90, 100, 30), ArtPalette.Gold, false);
        return c.ToString();
    }

    public static string Dot()
    {
        var c = new SvgCanvas(64, 64);
        c.Fill(Circle(32, 32, 22), ArtPalette.White);
        return c.ToString();
    }

    /// <summary>The barrel, pointing left; its pivot is the middle, the mouth is the left end.</summary>
    public static string Barrel()
    {
        var c = new SvgCanvas(440, 240);
        // Body and mouth are both centred on y 120, the middle of the canvas, so the barrel stays
        // on its axis when turned about its pivot.
        c.Shaded(Rect(30, 40, 360, 160, 60), ArtPalette.Blue);
        c.Shaded(Rect(14, 24, 70, 192, 30), ArtPalette.Orange);
        c.Fill(Rect(180, 40, 26, 160), ArtPalette.Gold);
        return c.ToString();
    }

    public static string CannonBase()
    {
        var c = new SvgCanvas(260, 260);
        c.Shaded(Circle(130, 130, 110), ArtPalette.Orange);
        c.Fill(Circle(130, 130, 40), ArtPalette.Gold);
        return c.ToString();
    }

    /// <summary>The little dish the next ball waits in.</summary>
    public static string Dish()
    {
        var c = new SvgCanvas(260, 120);
        // The control point at y 150 lies below the 120 px canvas, but a quadratic curve only goes
        // halfway towards it: the dish is deepest at y 85.
        c.Shaded(Path("M 20 20 Q 130 150 240 20 Z"), ArtPalette.Steel);
        return c.ToString();
    }

    public static string WallTop()
    {
        var c = new SvgCanvas(200, 100);
        // The fill spans the full width, so copies side by side meet; the 10 px left empty are at
        // the top.
        c.Shaded(Rect(0, 10, 200, 90), ArtPalette.Wood);
        c.Stroke(Path("M 100 10 V 100"), ArtPalette.Brown, 6);
        return c.ToString();
    }

    public static string WallBottom()
    {
        var c = new SvgCanvas(200, 100);
        // Here the 10 px strip left empty is at the bottom.
        c.Shaded(Rect(0, 0, 200, 90), ArtPalette.Grass);
        c.Flat(Ellipse(50, 20, 30, 8), ArtPalette.Leaf);
        c.Flat(Ellipse(150, 26, 26, 7), ArtPalette.Leaf);
        return c.ToString();
    }

    public static string WallLeft()
    {
        var c = new SvgCanvas(100, 200);
        // This piece spans the full height, for stacking, and leaves its 10 px empty on the right.
        c.Shaded(Rect(0, 0, 90, 200), ArtPalette.Brown);
        c.Stroke(Path("M 0 100 H 90"), ArtPalette.Ink, 6);
        c.Fill(Circle(45, 50, 8), ArtPalette.Steel);
        c.Fill(Circle(45, 150, 8), ArtPalette.Steel);
        return c.ToString();
    }

    /// <summary>A wide calm sky with clouds; <paramref name="variant"/> moves the clouds so tiles do not repeat plainly.</summary>
    public static string Sky(int variant)
    {
        var c = new SvgCanvas(2400, 1080);
        c.Fill(Rect(0, 0, 2400, 1080), ArtPalette.SkyTop, false);
        // Painted over the full-height colour, this band covers y 640 down to the bottom edge at
        // 1080.
        c.Fill(Rect(0, 640, 2400, 440), ArtPalette.SkyBottom, false);
        var shift = variant * 420;
        foreach (var (x, y, s) in new[] { (300f, 220f, 1f), (1100f, 380f, 0.8f), (1800f, 180f, 1.2f) })
        {
            // The remainder brings a cloud pushed past the right edge back in on the left: with
            // variant 1 the clouds sit at 720, 1520 and 2220, while variant 2 would take the third
            // from 2640 to 240. Only the centre wraps, so a cloud crossing an edge is cut there. A
            // negative variant can give a negative x, as % keeps the sign.
            var cx = (x + shift) % 2400;
            c.Fill(Ellipse(cx, y, 150 * s, 50 * s), ArtPalette.White, false, 0.9f);
            c.Fill(Ellipse(cx - 60 * s, y - 30 * s, 80 * s, 50 * s), ArtPalette.White, false, 0.9f);
            c.Fill(Ellipse(cx + 50 * s, y - 40 * s, 90 * s, 60 * s), ArtPalette.White, false, 0.9f);
        }
        return c.ToString();
    }

    public static string ChestBottom()
    {
        var c = new SvgCanvas(520, 300);
        c.Shaded(Rect(20, 10, 480, 270, 30), ArtPalette.Wood);
        c.Fill(Rect(20, 10, 480, 40), ArtPalette.Gold);
        c.Shaded(Rect(220, 40, 80, 90, 16), ArtPalette.Gold);
        c.Fill(Circle(260, 84, 12), ArtPalette.Ink, false);
        return c.ToString();
    }

    public static string ChestTop()
    {
        var c = new SvgCanvas(520, 220);
        // The lid spans x 20 to 500 on a 520 px canvas, the same as ChestBottom, so the two line
        // up when shown at one scale.
        c.Shaded(Path("M 20 210 V 110 Q 20 20 260 20 Q 500 20 500 110 V 210 Z"), ArtPalette.Wood);
        c.Fill(Rect(20, 170, 480, 40), ArtPalette.Gold);
        c.Fill(Rect(236, 20, 48, 190), ArtPalette.Gold);
        return c.ToString();
    }

    public static string ChestOpen()
    {
        var c = new SvgCanvas(560, 560);
        c.Glow(280, 300, 260, ArtPalette.Gold, 0.6f);
        c.Shaded(Path("M 40 250 V 160 Q 40 60 280 60 Q 520 60 520 160 V 250 Z"), ArtPalette.Brown);
        // Seven coins run from x 120 to 438, alternating between y 270 and 252. They must come
        // after the lid and before the box, whose top edge at y 270 hides their lower parts.
        for (var i = 0; i < 7; i++) c.Shaded(Circle(120 + i * 53, 270 - (i % 2) * 18, 40), ArtPalette.Gold);
        c.Shaded(Rect(40, 270, 480, 270, 30), ArtPalette.Wood);
        c.Fill(Rect(40, 270, 480, 40), ArtPalette.Gold);
        Motifs.Star(c, 120, 120, 40);
        Motifs.Sparkle(c, 440, 110, 36);
        Motifs.Sparkle(c, 280, 40, 28);
        return c.ToString();
    }

    /// <summary>The mascot in a star jump, cheering.</summary>
    public static string Mascot()
    {
        var c = new SvgCanvas(CharacterPictures.JumperWidth, CharacterPictures.JumperHeight);
        const float scale = 0.74f;
        // The figure's width is scaled before it is taken from the canvas width, which centres the
        // shrunken figure. Characters.Mascot needs its qualifier, since plain Mascot means this
        // method here.
        c.Place((CharacterPictures.JumperWidth - MascotRig.FigureWidth * scale) / 2, 30, scale,
            f => Characters.Mascot.Draw(f, new Costume(), MascotPose.Jump));
        return c.ToString();
    }
}
