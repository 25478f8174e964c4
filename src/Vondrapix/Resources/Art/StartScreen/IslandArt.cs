/*
 * Builds the SVG text of the menu's islands and of the shoal. Each room method passes Island one
 * or two drawing callbacks; Island creates the canvas, paints the water, the optional back layer,
 * the beach and the hill, then runs the props callback on top. Which callback a shape sits in
 * therefore decides whether the hill hides it. All callbacks use the same fixed 1000 by 640
 * coordinates, so props have to be moved by hand if the hill changes. Shoal works alone on a
 * canvas of its own size.
 */
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.StartScreen;

/// <summary>
/// The menu's islands: a sandy beach under a grassy hill, dressed for its room (volcano and palm,
/// easel and paints, ball and blocks, cottage and gear, chest of cards), and the shoals that lie under the current one.
/// </summary>
public static class IslandArt
{
    public const int Width = 1000;
    public const int Height = 640;
    public const int ShoalWidth = 1300;
    public const int ShoalHeight = 300;

    public const string Sand = "#F6D88E";
    private const string WetSand = "#E8C477";
    private const string DeepSea = "#3A9FD6";

    /// <summary>
    /// The volcano belongs in the first callback: its foot at y 470 lies below the hill's outline,
    /// about 429 at x 200, so the hill hides the base.
    /// </summary>
    public static string Dino() => Island(c =>
    {
        // volcano behind the hill
        c.Shaded(Polygon((200, 470), (380, 130), (470, 130), (650, 470)), ArtPalette.Brown);
        // The lava's top edge repeats the cone's flat rim, x 380 to 470 at y 130. Its corners at y
        // 190, x 350 and 500, sit just inside the slopes, so reshaping the cone means reshaping
        // this path.
        c.Fill(Path("M 380 130 L 470 130 L 500 190 Q 470 215 445 190 Q 425 235 400 195 Q 370 220 350 190 Z"), ArtPalette.Orange);
        c.Fill(Circle(455, 82, 34), "#ECE8F4");
        c.Fill(Circle(500, 48, 26), "#ECE8F4");
        // The last puff tops out at y 4, so there is almost no room to raise the smoke.
        c.Fill(Circle(540, 22, 18), "#ECE8F4");
    }, c =>
    {
        Palm(c, 770, 520, -24);
        // three-toed footprints crossing the hill
        Footprint(c, 300, 470, -20);
        Footprint(c, 400, 430, -10);
        Footprint(c, 520, 470, 8);
        Bone(c, 640, 500);
    });

    public static string Art() => Island(null, c =>
    {
        // easel with a rainbow picture
        c.Tube(Path("M 330 520 L 420 170"), ArtPalette.Wood, 22);
        c.Tube(Path("M 610 520 L 520 170"), ArtPalette.Wood, 22);
        c.Tube(Path("M 470 200 L 470 500"), ArtPalette.Wood, 20);
        c.Shaded(Rect(300, 110, 340, 270, 22), ArtPalette.Paper);
        c.Clip(Rect(300, 110, 340, 270, 22), k =>
        {
            // Each band is a half circle about (470, 360). Every step moves both ends in by 22 and
            // cuts the radius by 22, equal to the stroke width, so the bands touch without gaps:
            // radii 120, 98, 76, 54 and 32.
            string[] bands = { ArtPalette.Red, ArtPalette.Orange, ArtPalette.Gold, ArtPalette.Green, ArtPalette.Blue };
            for (var i = 0; i < bands.Length; i++)
                k.Stroke(Path($"M {F(350 + i * 22)} 360 A {F(120 - i * 22)} {F(120 - i * 22)} 0 0 1 {F(590 - i * 22)} 360"), bands[i], 22);
        });
        c.OutlineOf(Rect(300, 110, 340, 270, 22));
        // Lies along the lower edge of the sheet (110 + 270 = 380) and is drawn after it to cover
        // the edge.
        c.Tube(Path("M 290 380 L 650 380"), ArtPalette.Wood, 20);
        // palette with blobs of paint
        c.Shaded(Path("M 700 430 C 700 360 860 340 890 410 C 910 460 860 470 840 450 C 820 430 790 470 800 495 C 760 520 700 490 700 430 Z"), ArtPalette.Khaki);
        c.Fill(Circle(745, 420, 17), ArtPalette.Red);
        c.Fill(Circle(790, 395, 17), ArtPalette.Blue);
        c.Fill(Circle(840, 400, 17), ArtPalette.Green);
        c.Fill(Circle(755, 470, 15), ArtPalette.Gold);
        // pot of brushes
        c.Tube(Path("M 175 330 L 200 460"), ArtPalette.Wood, 14);
        c.Fill(Circle(172, 318, 16), ArtPalette.Purple);
        c.Tube(Path("M 245 320 L 225 460"), ArtPalette.Wood, 14);
        c.Fill(Circle(247, 306, 16), ArtPalette.Orange);
        // Drawn after the brushes so that the pot, which starts at y 420, hides the handles' ends
        // at 460.
        c.Shaded(Rect(150, 420, 120, 110, 22), ArtPalette.Blue);
    });

    public static string Games() => Island(null, c =>
    {
        // balloon on a string
        c.Stroke(Path("M 230 300 Q 260 400 240 520"), ArtPalette.Ink, 5);
        c.Shaded(Ellipse(230, 220, 75, 90), ArtPalette.Red);
        c.Flat(Ellipse(205, 185, 16, 26), ArtPalette.White, 0.6f);
        // stacked toy blocks
        Block(c, 560, 380, 150, ArtPalette.Orange);
        Block(c, 720, 380, 150, ArtPalette.Blue);
        Block(c, 640, 225, 150, ArtPalette.Green);
        // Each star sits at its block's centre, corner plus 75: 560 + 75 = 635 and 380 + 75 = 455.
        // Move a block and its star together.
        Motifs.Star(c, 635, 455, 42);
        Motifs.Star(c, 795, 455, 42, ArtPalette.White);
        Motifs.Star(c, 715, 300, 42);
        // striped ball
        var ball = Circle(390, 440, 90);
        c.Fill(ball, ArtPalette.White);
        // The stripes are plain rectangles as wide as the ball, so the clip gives them their round
        // ends. The outline comes afterwards because the stripes paint over the rim.
        c.Clip(ball, k =>
        {
            k.Flat(Rect(300, 395, 180, 40), ArtPalette.Red);
            k.Flat(Rect(300, 465, 180, 40), ArtPalette.Blue);
        });
        c.Flat(Ellipse(355, 395, 22, 14), ArtPalette.White, 0.8f);
        c.OutlineOf(ball);
    });

    public static string Settings() => Island(null, c =>
    {
        // cottage
        c.Shaded(Rect(250, 280, 300, 240, 16), ArtPalette.Paper);
        c.Shaded(Polygon((220, 300), (400, 130), (580, 300)), ArtPalette.Red);
        c.Shaded(Rect(360, 390, 80, 130, 30), ArtPalette.Blue);
        c.Fill(Circle(420, 460, 8), ArtPalette.Gold);
        c.Shaded(Rect(275, 330, 70, 70, 14), ArtPalette.Glass);
        c.Shaded(Rect(460, 330, 70, 70, 14), ArtPalette.Glass);
        // The foot at y 250 falls inside the roof, whose slope passes y 196 at x 470 and 243 at x
        // 520, so no gap shows under the chimney.
        c.Shaded(Rect(470, 150, 50, 100, 8), ArtPalette.Brown);
        // big gear
        Gear(c, 730, 370, 120, ArtPalette.Steel);
        Gear(c, 860, 260, 60, ArtPalette.Gold);
    });

    public static string Collection() => Island(null, c =>
    {
        // fanned cards rising from the chest
        Card(c, 420, 250, -18, ArtPalette.Blue);
        // Later cards overlap earlier ones, and the chest drawn after them hides their lower ends,
        // which makes them seem to rise out of it.
        Card(c, 500, 225, 0, ArtPalette.Green);
        Card(c, 580, 250, 18, ArtPalette.Red);
        // chest
        c.Shaded(Path("M 320 300 Q 500 220 680 300 L 680 330 L 320 330 Z"), ArtPalette.Wood);
        c.Shaded(Rect(310, 330, 380, 190, 24), ArtPalette.Wood);
        c.Fill(Rect(310, 330, 380, 36, 12), ArtPalette.Gold);
        c.Fill(Rect(380, 330, 36, 190, 8), ArtPalette.Gold);
        c.Fill(Rect(584, 330, 36, 190, 8), ArtPalette.Gold);
        c.Shaded(Rect(470, 380, 60, 70, 14), ArtPalette.Gold);
        Motifs.Sparkle(c, 250, 220, 34, ArtPalette.Gold);
        Motifs.Sparkle(c, 760, 170, 42, ArtPalette.White);
        Motifs.Sparkle(c, 740, 420, 26, ArtPalette.Gold);
    });

    /// <summary>The sandbar under the current island, with corals in the room's colour.</summary>
    public static string Shoal(string coral)
    {
        var c = new SvgCanvas(ShoalWidth, ShoalHeight);
        // Spans x 10 to 1290 and ends at y 300, the canvas's lower edge, so a larger radius would
        // be cut off.
        c.Flat(Ellipse(650, 205, 640, 95), DeepSea, 0.45f);
        c.Shaded(Ellipse(650, 190, 600, 80), WetSand);
        // corals and shells only at the ends: the middle lies under the island
        Coral(c, 110, 190, coral);
        Coral(c, 1190, 185, coral);
        Coral(c, 1100, 225, ArtPalette.Tint(coral, 0.35f));
        Shell(c, 200, 235);
        return c.ToString();
    }

    /// <summary>An island: optional drawing behind the hill, the beach and hill, then its props.</summary>
    private static string Island(Action<SvgCanvas> behind, Action<SvgCanvas> props)
    {
        var c = new SvgCanvas(Width, Height);
        c.Flat(Ellipse(500, 600, 480, 40), DeepSea, 0.35f);
        // Runs before the beach and hill so that they cover its lower part. Null means no back
        // layer, as on four of the five islands.
        behind?.Invoke(c);
        c.Shaded(Ellipse(500, 560, 470, 72), Sand);
        c.Shaded(Path("M 110 560 C 130 420 290 360 500 360 C 710 360 870 420 890 560 Q 500 610 110 560 Z"), ArtPalette.Grass);
        // tufts of grass on the hill
        c.Stroke(Path("M 200 470 l 10 -26 l 10 26 l 10 -20"), ArtPalette.ShadeOf(ArtPalette.Grass), 6);
        // The lower-case l steps are relative, so only the starting point has to change to move a
        // tuft.
        c.Stroke(Path("M 820 480 l 10 -26 l 10 26 l 10 -20"), ArtPalette.ShadeOf(ArtPalette.Grass), 6);
        // Runs last, so props stand in front of the hill. Unlike behind, it must not be null.
        props(c);
        return c.ToString();
    }

    private static void Palm(SvgCanvas c, float x, float y, float lean)
    {
        c.Tube(Path($"M {F(x)} {F(y)} Q {F(x + 40)} {F(y - 150)} {F(x + lean)} {F(y - 290)}"), ArtPalette.Wood, 34);
        // The crown has to equal the end point of the trunk's curve; for the call with x 770, y
        // 520 and lean -24 it is (746, 230).
        var tx = x + lean;
        var ty = y - 290;
        // Each frond is centred 70 from the crown with a half-length of 80, so it reaches 10 past
        // the crown on the near side and 150 on the far side. Turning it about the crown makes the
        // fan.
        foreach (var angle in new[] { -160f, -120f, -60f, -20f, 30f, 200f })
            c.Shaded(Ellipse(tx + 70, ty, 80, 26).Rotated(angle, tx, ty), ArtPalette.Leaf);
        // Drawn last, over the point where the fronds meet.
        c.Fill(Circle(tx - 12, ty + 14, 16), ArtPalette.Brown);
        c.Fill(Circle(tx + 14, ty + 18, 16), ArtPalette.Brown);
    }

    private static void Footprint(SvgCanvas c, float x, float y, float turn)
    {
        var ink = ArtPalette.ShadeOf(ArtPalette.Grass);
        // The print is laid out with its toes up the page and the group is then turned about the
        // pad's centre, so a negative turn tips the toes to the left.
        c.Group($"rotate({F(turn)} {F(x)} {F(y)})", 1f, g =>
        {
            g.Flat(Ellipse(x, y, 22, 16), ink);
            g.Flat(Ellipse(x - 22, y - 24, 8, 14), ink);
            g.Flat(Ellipse(x, y - 32, 8, 14), ink);
            g.Flat(Ellipse(x + 22, y - 24, 8, 14), ink);
        });
    }

    private static void Bone(SvgCanvas c, float x, float y) =>
        c.FlatUnion(ArtPalette.White,
            Rect(x - 40, y - 9, 80, 18, 9),
            Circle(x - 42, y - 10, 12), Circle(x - 42, y + 10, 12),
            Circle(x + 42, y - 10, 12), Circle(x + 42, y + 10, 12));

    private static void Block(SvgCanvas c, float x, float y, float size, string fill) =>
        c.Shaded(Rect(x, y, size, size, 22), fill);

    private static void Gear(SvgCanvas c, float cx, float cy, float r, string fill)
    {
        var parts = new List<Shape> { Circle(cx, cy, r * 0.8f) };
        // A tooth spans 0.6r to r from the centre while the disc reaches 0.8r, so each one sinks
        // 0.2r into it and the union joins them. Eight steps of 45 degrees complete the circle.
        for (var i = 0; i < 8; i++)
            parts.Add(Rect(cx - r * 0.18f, cy - r, r * 0.36f, r * 0.4f, r * 0.08f).Rotated(i * 45, cx, cy));
        c.ShadedUnion(fill, parts.ToArray());
        // The hub is a painted disc, not a hole, so whatever lies behind the gear does not show
        // through.
        c.Fill(Circle(cx, cy, r * 0.32f), ArtPalette.Paper);
    }

    /// <summary>
    /// The pivot lies 120 below the card's centre, beyond its lower edge at 90, so a turn swings
    /// the card sideways like one in a held fan.
    /// </summary>
    private static void Card(SvgCanvas c, float cx, float cy, float turn, string fill) =>
        c.Group($"rotate({F(turn)} {F(cx)} {F(cy + 120)})", 1f, g =>
        {
            g.Shaded(Rect(cx - 60, cy - 80, 120, 170, 18), fill);
            g.Flat(Rect(cx - 42, cy - 62, 84, 100, 12), ArtPalette.White, 0.35f);
            Motifs.Star(g, cx, cy - 12, 28);
        });

    private static void Coral(SvgCanvas c, float x, float y, string fill)
    {
        c.Tube(Path($"M {F(x)} {F(y)} L {F(x)} {F(y - 70)}"), fill, 18);
        // Both side branches start on the stem, 30 and 40 above its foot, so they join it without
        // a gap.
        c.Tube(Path($"M {F(x)} {F(y - 30)} Q {F(x - 30)} {F(y - 40)} {F(x - 34)} {F(y - 80)}"), fill, 14);
        c.Tube(Path($"M {F(x)} {F(y - 40)} Q {F(x + 30)} {F(y - 50)} {F(x + 36)} {F(y - 90)}"), fill, 14);
    }

    private static void Shell(SvgCanvas c, float x, float y)
    {
        c.Shaded(Path($"M {F(x - 30)} {F(y)} Q {F(x)} {F(y - 50)} {F(x + 30)} {F(y)} Z"), ArtPalette.Blush);
        c.Stroke(Path($"M {F(x)} {F(y)} L {F(x)} {F(y - 24)}"), ArtPalette.Ink, 4);
    }
}
