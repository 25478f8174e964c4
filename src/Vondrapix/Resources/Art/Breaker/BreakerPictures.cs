/*
 * Draws the block breaker's blocks, ball, paddle, bonuses, backdrops and icons as SVG text. Each
 * public drawing method fills a fresh SvgCanvas from back to front and returns it as a string;
 * nothing is kept between calls. BreakerArt calls these methods, rasterises the text and caches
 * the sprites, and it repeats the canvas sizes and stretch borders as its own numbers, so a
 * changed size here must be changed there too. Pictures are chosen by lower-case string keys, and
 * an unknown key falls to a default drawing instead of failing.
 */
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Breaker;

/// <summary>
/// The block breaker's drawings. Sizes are in pixels of the 1920x1080 canvas, where one world unit
/// is 27 px (the field is 40 units high), so outlines come out as thick as the rest of the app's.
/// </summary>
public static class BreakerPictures
{
    /// <summary>
    /// BreakerArt divides its 100 px per world unit by this, so a 120x54 block becomes 444x200 px,
    /// about 4.4 by 2 units. Changing it resizes the world sprites without altering the drawings.
    /// </summary>
    public const float Unit = 27f;

    /// <summary>
    /// These names are the keys for ColourOf and Block. A new coloured set also needs an arm in
    /// ColourOf, or its blocks come out grey.
    /// </summary>
    public static readonly string[] BlockSets = { "red", "orange", "gold", "green", "blue", "purple", "stone" };

    /// <summary>
    /// The default arm serves "stone" and any unknown name; matching is case-sensitive, so "Red" is
    /// grey too.
    /// </summary>
    public static string ColourOf(string set) => set switch
    {
        "red" => ArtPalette.Red,
        "orange" => ArtPalette.Orange,
        "gold" => ArtPalette.Gold,
        "green" => ArtPalette.Green,
        "blue" => ArtPalette.Blue,
        "purple" => ArtPalette.Purple,
        _ => "#9A97AE",
    };

    /// <summary>A rounded block 120x54; <paramref name="cracks"/> 0 is whole, 1 and 2 show cracks.</summary>
    public static string Block(string set, int cracks)
    {
        var c = new SvgCanvas(120, 54);
        var body = Rect(5, 5, 110, 44, 12);
        c.Shaded(body, ColourOf(set));
        c.Flat(Rect(16, 11, 56, 7, 3.5f), ArtPalette.White, 0.45f);
        // The specks depend on the name and not on the colour, so an unknown set is grey but has
        // none.
        if (set == "stone")
        {
            c.Flat(Circle(30, 34, 4), ArtPalette.Ink, 0.18f);
            c.Flat(Circle(84, 24, 5), ArtPalette.Ink, 0.18f);
            c.Flat(Circle(98, 38, 3), ArtPalette.Ink, 0.18f);
        }
        // Cracks add up: level 2 keeps the level 1 line and adds two more, so damage seems to grow
        // in place. Zero or less draws none, and anything above 2 looks like 2.
        if (cracks >= 1) c.Stroke(Path("M 56 6 L 62 20 L 54 30 L 64 48"), ArtPalette.Ink, 4);
        if (cracks >= 2)
        {
            c.Stroke(Path("M 20 48 L 30 34 L 24 24"), ArtPalette.Ink, 4);
            c.Stroke(Path("M 100 6 L 92 22 L 104 32"), ArtPalette.Ink, 4);
        }
        return c.ToString();
    }

    /// <summary>A smiling gold star piece, 64x64.</summary>
    public static string Star()
    {
        var c = new SvgCanvas(64, 64);
        // The glow goes first so it stays behind the star; its radius of 32 just reaches the sides
        // of the canvas.
        c.Glow(32, 33, 32, ArtPalette.Gold, 0.6f);
        c.Shaded(StarShape(32, 34, 27, 12), ArtPalette.Gold);
        c.Flat(Circle(26, 31, 2.6f), ArtPalette.Ink);
        c.Flat(Circle(38, 31, 2.6f), ArtPalette.Ink);
        c.Stroke(Path("M 27 38 Q 32 42 37 38"), ArtPalette.Ink, 3);
        return c.ToString();
    }

    /// <summary>A white ball with a blue shade, 38x38 (1.4 units).</summary>
    public static string Ball()
    {
        var c = new SvgCanvas(38, 38);
        // The circle is 30 px wide on a 38 px canvas, so it covers about 1.1 of the sprite's 1.4
        // units; anything matched to the visible ball should allow for that margin.
        c.Shaded(Circle(19, 19, 15), ArtPalette.White, ArtPalette.Tint(ArtPalette.Blue, 0.55f));
        c.Flat(Ellipse(14, 13, 4.5f, 3), ArtPalette.White);
        return c.ToString();
    }

    /// <summary>The paddle: a blue pill with a darker lip and white bands, 150x38 (stretchable).</summary>
    public static string Paddle()
    {
        var c = new SvgCanvas(150, 38);
        // The darker pill reaches down to y 35 and the blue one drawn over it ends at y 30, which
        // leaves the lip showing below.
        c.Fill(Rect(4, 8, 142, 27, 13.5f), ArtPalette.ShadeOf(ArtPalette.Blue));
        c.Shaded(Rect(4, 4, 142, 26, 13), ArtPalette.Blue);
        c.Flat(Rect(20, 9, 110, 5, 2.5f), ArtPalette.White, 0.4f);
        // The bands cover both ends of the highlight. They also lie within the 30 px side borders
        // that BreakerArt sets (x 16 to 24 and 126 to 134 of 150), so they keep their width when
        // the paddle is stretched.
        c.Flat(Rect(16, 8, 8, 18, 3), ArtPalette.Orange);
        c.Flat(Rect(126, 8, 8, 18, 3), ArtPalette.Orange);
        return c.ToString();
    }

    /// <summary>The green glow round a sticky paddle, 160x48 (stretchable).</summary>
    public static string Sticky()
    {
        // The canvas is 10 px larger than the paddle's each way, so when centred on it the glow
        // reaches 5 px past each side.
        var c = new SvgCanvas(160, 48);
        c.Fill(Rect(3, 3, 154, 42, 21), ArtPalette.Leaf, false, 0.55f);
        c.Flat(Circle(40, 8, 5), ArtPalette.Leaf, 0.8f);
        c.Flat(Circle(110, 6, 4), ArtPalette.Leaf, 0.8f);
        return c.ToString();
    }

    /// <summary>A band of the field's frame, 40x40 (stretchable).</summary>
    public static string Wall()
    {
        var c = new SvgCanvas(40, 40);
        // An inset of 4 plus a corner radius of 10 makes 14, the border BreakerArt uses for this
        // sprite, so the corners stay round while the middle stretches.
        c.Shaded(Rect(4, 4, 32, 32, 10), ArtPalette.Purple);
        c.Flat(Rect(10, 9, 20, 4, 2), ArtPalette.White, 0.35f);
        return c.ToString();
    }

    /// <summary>A bonus picture, 60x60: "gift", "gem", "coin" (points) or "sticky", "triple" (boosters).</summary>
    public static string Bonus(string kind)
    {
        var c = new SvgCanvas(60, 60);
        // Drawn before the switch so that each bonus sits on the same white glow.
        c.Glow(30, 30, 30, ArtPalette.White, 0.7f);
        switch (kind)
        {
            case "gift":
                c.Shaded(Rect(10, 22, 40, 30, 6), ArtPalette.Red);
                // The lid overlaps the box and is wider by 3 px on each side; the ribbon must
                // follow both, as it runs from the lid's top at y 15 to the box's bottom at y 52.
                c.Shaded(Rect(7, 15, 46, 12, 5), ArtPalette.Red);
                c.Fill(Rect(26, 15, 8, 37), ArtPalette.Gold);
                c.Fill(Ellipse(22, 11, 7, 5), ArtPalette.Gold);
                c.Fill(Ellipse(38, 11, 7, 5), ArtPalette.Gold);
                break;
            case "gem":
                c.Shaded(Polygon((30, 52), (8, 24), (17, 10), (43, 10), (52, 24)), ArtPalette.Blue);
                c.Flat(Polygon((17, 12), (26, 12), (20, 23), (11, 23)), ArtPalette.White, 0.5f);
                break;
            case "coin":
                c.Shaded(Circle(30, 30, 21), ArtPalette.Gold);
                c.Fill(StarShape(30, 31, 11, 5), ArtPalette.Tint(ArtPalette.Gold, 0.5f));
                break;
            case "sticky":
                c.Shaded(Path("M 30 8 C 42 24 50 30 50 38 A 20 16 0 0 1 10 38 C 10 30 18 24 30 8 Z"), ArtPalette.Green);
                c.Flat(Ellipse(22, 34, 4, 6), ArtPalette.White, 0.6f);
                break;
            // Handles "triple" and any unknown kind, so a misspelt bonus shows as three balls.
            default:
                c.Shaded(Circle(30, 17, 10), ArtPalette.White, ArtPalette.Tint(ArtPalette.Blue, 0.5f));
                c.Shaded(Circle(17, 40, 10), ArtPalette.White, ArtPalette.Tint(ArtPalette.Blue, 0.5f));
                c.Shaded(Circle(43, 40, 10), ArtPalette.White, ArtPalette.Tint(ArtPalette.Blue, 0.5f));
                break;
        }
        return c.ToString();
    }

    /// <summary>A calm backdrop, 1600x900: "sky" (clouds and sun), "sea" (waves and an island) or "hills".</summary>
    public static string Backdrop(string kind)
    {
        // 1600x900 has the same shape as the 2400x1350 px BreakerArt asks for, so the picture
        // grows by 1.5 without distortion.
        var c = new SvgCanvas(1600, 900);
        c.Flat(Rect(0, 0, 1600, 900), ArtPalette.SkyBottom);
        // Covers only the top 420 px of the base colour, which leaves the lower sky in the other
        // tone.
        c.Flat(Rect(0, 0, 1600, 420), ArtPalette.SkyTop);
        switch (kind)
        {
            case "sea":
                c.Flat(Rect(0, 560, 1600, 340), ArtPalette.Sea);
                // Nine waves, each 120 px long, step 190 px to the right and cycle through the
                // rows y 640, 710 and 780: wave 4 starts at (720, 710). The island comes later and
                // so lies over them.
                for (var i = 0; i < 9; i++)
                    c.Stroke(Path($"M {i * 190 - 40} {640 + i % 3 * 70} q 30 -18 60 0 q 30 18 60 0"), ArtPalette.White, 6);
                c.Shaded(Ellipse(1260, 580, 160, 46), ArtPalette.Khaki);
                break;
            case "hills":
                // The hills are ellipses centred on or just below the bottom edge, so only their
                // upper parts show, with tops at y 600 and 590.
                c.Shaded(Ellipse(300, 900, 620, 300), ArtPalette.Grass);
                c.Shaded(Ellipse(1300, 920, 700, 330), ArtPalette.Leaf);
                // Six flowers from x 180 to 1380 alternate in height and colour: even ones are red
                // at y 780, odd ones gold at y 830. They follow the hills so as not to be buried.
                for (var i = 0; i < 6; i++)
                    c.Fill(Circle(180 + i * 240, 780 + i % 2 * 50, 12), i % 2 == 0 ? ArtPalette.Red : ArtPalette.Gold);
                break;
            // Draws the sun for "sky" and for any unknown kind.
            default:
                c.Fill(Circle(1380, 160, 80), ArtPalette.Gold);
                break;
        }
        // Placed after the switch, so the clouds appear in each backdrop and in front of its
        // scenery.
        Cloud(c, 260, 170, 1f);
        Cloud(c, 820, 110, 0.8f);
        Cloud(c, 1100, 330, 0.6f);
        return c.ToString();
    }

    /// <summary>
    /// Both the offsets and the radii are multiplied by s, so a cloud keeps its shape at any size;
    /// (x, y) is the centre of its flat base ellipse.
    /// </summary>
    private static void Cloud(SvgCanvas c, float x, float y, float s) =>
        c.FlatUnion(ArtPalette.White, Ellipse(x, y, 90 * s, 36 * s), Circle(x - 30 * s, y - 22 * s, 36 * s), Circle(x + 28 * s, y - 30 * s, 44 * s));

    /// <summary>Glyphs for the interface, 100x100: "pause", "heart", "star", "sticky", "triple", "chest".</summary>
    public static string Icon(string kind)
    {
        var c = new SvgCanvas(100, 100);
        switch (kind)
        {
            case "pause":
                c.Fill(Rect(26, 20, 18, 60, 6), ArtPalette.White);
                c.Fill(Rect(56, 20, 18, 60, 6), ArtPalette.White);
                break;
            case "heart":
                c.Shaded(Path("M 50 86 C 20 64 8 48 8 32 A 20 20 0 0 1 50 24 A 20 20 0 0 1 92 32 C 92 48 80 64 50 86 Z"), ArtPalette.Red);
                c.Flat(Ellipse(30, 32, 8, 6), ArtPalette.White, 0.6f);
                break;
            case "star":
                c.Shaded(StarShape(50, 53, 40, 17), ArtPalette.Gold);
                break;
            case "sticky":
                c.Shaded(Path("M 50 10 C 70 36 82 46 82 60 A 32 26 0 0 1 18 60 C 18 46 30 36 50 10 Z"), ArtPalette.Green);
                break;
            case "triple":
                c.Shaded(Circle(50, 30, 18), ArtPalette.White, ArtPalette.Tint(ArtPalette.Blue, 0.5f));
                c.Shaded(Circle(28, 68, 18), ArtPalette.White, ArtPalette.Tint(ArtPalette.Blue, 0.5f));
                c.Shaded(Circle(72, 68, 18), ArtPalette.White, ArtPalette.Tint(ArtPalette.Blue, 0.5f));
                break;
            // Draws the chest, and also stands in for any unknown kind. The lid overlaps the top
            // of the box, then the band and the clasp go over the front.
            default:
                c.Shaded(Rect(12, 44, 76, 44, 8), ArtPalette.Wood);
                c.Shaded(Path("M 12 48 L 12 36 A 38 22 0 0 1 88 36 L 88 48 Z"), ArtPalette.Gold);
                c.Fill(Rect(12, 52, 76, 10), ArtPalette.Gold);
                c.Fill(Rect(42, 46, 16, 22, 4), ArtPalette.Gold);
                break;
        }
        return c.ToString();
    }

    /// <summary>
    /// Here the caller sets the inner radius, so the icon star (17 to 40) can have slimmer points
    /// than the small one (12 to 27).
    /// </summary>
    private static Shape StarShape(float cx, float cy, float outer, float inner)
    {
        var points = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts straight up and turns a tenth of a circle per corner, in radians. Star's call
            // gives (32, 7) for corner 0 and about (39, 24.3) for corner 1; the even corners are
            // the tips.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(points);
    }
}
