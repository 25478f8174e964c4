/*
 * Composes each colouring picture by adding shapes to a ColoringPage from back to front: meadow,
 * cape if any, mascot, then props. The asset lists hold only names and delegates, so a page is
 * built when an asset's text is asked for, and built again for each request. The region and line
 * documents of a work therefore come from separate pages, and they match only because Page adds
 * the same shapes in the same order each time. Order matters twice over: it decides which shape
 * hides which, and it gives each region its grey.
 */
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Coloring;

/// <summary>
/// The ten colouring pictures, one a character in <see cref="Season3Works"/> order: the mascot in a meadow,
/// dressed and equipped for the work. Each picture is a pair of documents, "Coloring_{work}_Regions" and
/// "Coloring_{work}_Lines", on one 2048 x 1309 canvas.
/// </summary>
public static class ColoringPictures
{
    /// <summary>
    /// Works are cast from the numbers 1 to Count, so the enum must have its pictured members on
    /// exactly those values.
    /// </summary>
    public const int Count = 10;

    /// <summary>The region pictures, picture n at index n - 1.</summary>
    public static List<ColoringAsset> Regions() => Works().Select(w => new ColoringAsset($"Coloring_{w}_Regions", () => Page(w).Regions())).ToList();

    /// <summary>The line pictures, same order.</summary>
    public static List<ColoringAsset> Lines() => Works().Select(w => new ColoringAsset($"Coloring_{w}_Lines", () => Page(w).Lines())).ToList();

    /// <summary>
    /// The member's name becomes part of the asset name, so renaming an enum member renames its two
    /// documents.
    /// </summary>
    private static IEnumerable<Season3Works> Works() => Enumerable.Range(1, Count).Select(i => (Season3Works)i);

    /// <summary>
    /// ColoringPage throws beyond 48 regions. The daytime meadow takes 16 and the mascot 12, which
    /// leaves 20 for a cape and props; the fullest pages, Singer and Pilot, use 11 of them and
    /// reach 39. A work with no case in either switch gets the plain mascot in the daytime meadow.
    /// </summary>
    public static ColoringPage Page(Season3Works work)
    {
        var page = new ColoringPage();
        Meadow(page, work);
        // Capes are added before the mascot so that its body hides their inner edge; anything worn
        // in front belongs in Props.
        switch (work)
        {
            case Season3Works.Supermen:
                page.Region(Path("M 1040 520 Q 700 560 560 820 Q 700 800 760 880 Q 820 760 1060 700 Z"));
                break;
            case Season3Works.King:
                page.Region(Path("M 1060 520 Q 820 600 700 1060 L 1180 1060 Q 1120 760 1140 560 Z"));
                break;
        }
        Mascot(page);
        Props(page, work);
        return page;
    }

    /// <summary>
    /// Adds the backdrop first, since everything added later must lie over it. The sky has no shape
    /// of its own: it is the page's background grey.
    /// </summary>
    private static void Meadow(ColoringPage page, Season3Works work)
    {
        var night = work == Season3Works.Space;
        if (night)
        {
            page.Region(Circle(1720, 230, 120));
            // A filled ellipse, not a hollow ring, so it covers a band of the planet and takes one
            // grey from end to end.
            page.Region(Ellipse(1720, 230, 210, 40).Rotated(-15, 1720, 230));
            page.Region(Circle(1660, 200, 26));
        }
        else
        {
            page.Region(Circle(1760, 210, 110));
            // One triangle is turned about the sun's centre in steps of 45 degrees. Its tip is 140
            // from the centre and the sun's radius is 110, so a gap of 30 keeps each ray a
            // separate region.
            for (var i = 0; i < 8; i++)
                page.Region(Polygon((1760, 70), (1785, 30), (1735, 30)).Rotated(i * 45, 1760, 210));
        }
        page.Region(Path("M 220 260 Q 230 170 330 180 Q 380 110 470 160 Q 560 150 560 230 Q 620 270 560 310 L 240 310 Q 170 300 220 260 Z"));
        page.Region(Path("M 1300 170 Q 1320 110 1400 125 Q 1450 80 1510 120 Q 1580 120 1570 180 Q 1600 215 1550 230 L 1320 230 Q 1260 215 1300 170 Z"));
        page.Region(Path("M 0 900 Q 300 700 640 860 Q 980 700 1400 850 Q 1750 720 2048 860 L 2048 1309 L 0 1309 Z"));
        // The near ground overlaps the hills behind it, and both run down to y = 1309, so no
        // background shows between them or at the bottom edge.
        page.Region(Path("M 0 1060 Q 500 1000 1024 1050 Q 1550 1000 2048 1060 L 2048 1309 L 0 1309 Z"));
        page.Region(Circle(200, 1180, 34));
        page.Region(Circle(1840, 1200, 34));
        page.Region(Circle(470, 1230, 26));
        // Flower centres are ink spots, so they take no grey and the flower stays a single region
        // to colour.
        page.InkSpot(Circle(200, 1180, 10));
        page.InkSpot(Circle(1840, 1200, 10));
        page.InkSpot(Circle(470, 1230, 8));
    }

    // the round mascot, facing right, standing on the meadow
    private static void Mascot(ColoringPage page)
    {
        page.Region(Path("M 800 860 Q 560 880 430 1040 Q 650 1010 820 980 Z"));
        page.Region(Polygon((760, 740), (780, 620), (870, 700)));
        page.Region(Polygon((860, 690), (900, 570), (970, 670)));
        page.Region(Polygon((970, 670), (1030, 560), (1070, 680)));
        // The feet come before the body, whose lower edge hides them down to about y = 1060 and
        // leaves roughly 40 units showing.
        page.Region(Rect(830, 980, 120, 120, 45));
        page.Region(Rect(1040, 980, 120, 120, 45));
        page.Region(Ellipse(990, 880, 250, 200));
        page.Region(Ellipse(1050, 925, 140, 130));
        page.Region(Circle(1180, 620, 170));
        page.Region(Ellipse(1290, 680, 70, 50));
        page.Region(Circle(1225, 575, 56));
        // Ink details must follow the shape they sit on, because any region added later cuts them
        // out of the line picture.
        page.InkSpot(Circle(1240, 580, 24));
        page.InkLine(Path("M 1210 720 Q 1270 760 1320 715"));
        // The arm comes after body and head so that it lies over both, and the props added next
        // can lie over the arm as if held.
        page.Region(Ellipse(1200, 860, 70, 34).Rotated(-30, 1200, 860));
    }

    /// <summary>
    /// Props are placed by fixed coordinates against the mascot's pose: the head is a circle of
    /// radius 170 about (1180, 620), so its top is y = 450. Moving the mascot means moving the
    /// hats, goggles and held items too.
    /// </summary>
    private static void Props(ColoringPage page, Season3Works work)
    {
        switch (work)
        {
            case Season3Works.Singer:
                page.Region(Rect(1255, 760, 36, 170, 14).Rotated(20, 1270, 840));
                page.Region(Circle(1300, 750, 55));
                Note(page, 1500, 520);
                Note(page, 1640, 700);
                Note(page, 620, 520);
                break;
            case Season3Works.Chef:
                // The band reaches down to y = 490, 40 below the top of the head, so the hat sits
                // on the head without a gap.
                page.Region(Rect(1080, 380, 200, 110, 10));
                page.Region(Path("M 1060 400 Q 1020 300 1110 290 Q 1140 210 1220 250 Q 1300 220 1320 300 Q 1380 330 1300 400 Z"));
                page.Region(Rect(1250, 760, 28, 220, 12).Rotated(-20, 1264, 870));
                page.Region(Ellipse(1300, 740, 50, 36).Rotated(-20, 1300, 740));
                page.Region(Rect(1460, 900, 300, 180, 30));
                page.Region(Rect(1430, 880, 360, 50, 20));
                page.Region(Ellipse(1540, 860, 34, 50));
                page.Region(Ellipse(1650, 830, 30, 46));
                break;
            case Season3Works.Footballer:
                page.Region(Path("M 770 820 Q 990 640 1220 820 L 1200 960 Q 990 1030 790 960 Z"));
                // The shirt's seams come after the shirt; added earlier, they would be masked away
                // by it.
                page.InkLine(Path("M 890 720 L 880 990"));
                page.InkLine(Path("M 1100 720 L 1110 990"));
                page.Region(Circle(1450, 1010, 80));
                page.Region(Polygon((1450, 975), (1485, 1000), (1472, 1040), (1428, 1040), (1415, 1000)));
                page.Region(Rect(1640, 640, 40, 440));
                page.Region(Rect(1920, 640, 40, 440));
                // The crossbar overlaps the post tops by 20 units and is added last, so it hides
                // their upper ends.
                page.Region(Rect(1640, 620, 320, 40));
                break;
            case Season3Works.King:
                page.Region(Polygon((1060, 470), (1080, 340), (1130, 420), (1180, 320), (1230, 420), (1280, 340), (1300, 470)));
                page.Region(Circle(1180, 430, 22));
                page.Region(Circle(1090, 445, 14));
                page.Region(Circle(1270, 445, 14));
                page.Region(Rect(1270, 660, 30, 300, 12).Rotated(15, 1285, 810));
                page.Region(Circle(1320, 650, 45));
                break;
            case Season3Works.Scientist:
                page.Region(Rect(1040, 450, 300, 36, 16));
                page.Region(Circle(1150, 468, 44));
                page.Region(Circle(1270, 468, 44));
                page.Region(Path("M 1250 690 L 1250 780 L 1180 900 Q 1170 940 1210 940 L 1360 940 Q 1400 940 1390 900 L 1320 780 L 1320 690 Z"));
                // The liquid is a second region lying inside the flask, so glass and contents can
                // be coloured separately.
                page.Region(Path("M 1214 880 L 1356 880 L 1385 915 Q 1385 930 1360 930 L 1210 930 Q 1185 930 1190 915 Z"));
                page.Region(Circle(1300, 620, 22));
                page.Region(Circle(1350, 560, 16));
                page.Region(Circle(1290, 500, 12));
                break;
            case Season3Works.Archeologic:
                page.Region(Ellipse(1180, 450, 250, 44));
                page.Region(Path("M 1050 450 Q 1050 310 1180 300 Q 1310 310 1310 450 Z"));
                page.Region(Rect(1055, 410, 250, 40));
                page.Region(Rect(1500, 1000, 240, 40, 18));
                // The four knobs come after the bar so that they cover its ends.
                page.Region(Circle(1500, 995, 30));
                page.Region(Circle(1500, 1045, 30));
                page.Region(Circle(1740, 995, 30));
                page.Region(Circle(1740, 1045, 30));
                page.Region(Rect(1250, 760, 30, 170, 10).Rotated(25, 1265, 845));
                page.Region(Rect(1290, 700, 70, 70, 16).Rotated(25, 1325, 735));
                break;
            case Season3Works.Space:
                // Both helmet discs are filled regions over the head and hide the face drawn by
                // Mascot, so the eye, pupil and mouth are added again on top with the same
                // coordinates.
                page.Region(Circle(1180, 620, 215));
                page.Region(Circle(1180, 620, 185));
                page.Region(Circle(1225, 575, 56));
                page.InkSpot(Circle(1240, 580, 24));
                page.InkLine(Path("M 1210 720 Q 1270 760 1320 715"));
                Star(page, 420, 520, 50);
                Star(page, 1500, 500, 40);
                Star(page, 1650, 760, 55);
                Star(page, 700, 380, 34);
                break;
            case Season3Works.Illusionist:
                page.Region(Rect(1060, 280, 240, 190, 12));
                page.Region(Rect(1060, 410, 240, 40));
                // The brim goes last to cover the bottom 20 units of the hat's tube.
                page.Region(Rect(1010, 450, 340, 36, 14));
                page.Region(Rect(1260, 700, 26, 240, 10).Rotated(30, 1273, 820));
                // The wand's tip turns about the wand's centre, not its own, which keeps it lined
                // up with the wand's end.
                page.Region(Rect(1260, 700, 26, 60, 10).Rotated(30, 1273, 820));
                Star(page, 1400, 640, 46);
                Star(page, 1560, 520, 34);
                Star(page, 1500, 820, 28);
                break;
            case Season3Works.Supermen:
                page.Region(Circle(1050, 900, 85));
                page.Region(Polygon((1050, 840), (1100, 900), (1050, 960), (1000, 900)));
                page.Region(Path("M 1500 360 Q 1520 300 1600 310 Q 1650 270 1700 310 Q 1770 310 1760 370 Q 1790 400 1740 410 L 1520 410 Q 1470 400 1500 360 Z"));
                break;
            case Season3Works.Pilot:
                page.Region(Path("M 1030 520 Q 1030 400 1180 400 Q 1330 400 1330 520 Q 1180 490 1030 520 Z"));
                page.Region(Rect(1070, 440, 240, 40, 18));
                page.Region(Circle(1135, 460, 40));
                page.Region(Circle(1245, 460, 40));
                page.Region(Path("M 1050 760 Q 1180 820 1310 760 L 1320 800 Q 1180 870 1040 800 Z"));
                page.Region(Path("M 1070 790 L 960 930 L 1020 950 L 1110 810 Z"));
                page.Region(Ellipse(1620, 480, 170, 50));
                page.Region(Path("M 1580 470 L 1520 360 L 1560 360 L 1660 470 Z"));
                page.Region(Path("M 1580 490 L 1520 600 L 1560 600 L 1660 490 Z"));
                page.Region(Path("M 1460 480 L 1430 420 L 1470 420 L 1500 480 Z"));
                page.Region(Circle(1700, 470, 22));
                break;
        }
    }

    /// <summary>
    /// Takes three regions: stem, flag and head. The head, centred on (x, y), comes last to cover
    /// the foot of the stem.
    /// </summary>
    private static void Note(ColoringPage page, float x, float y)
    {
        page.Region(Rect(x + 34, y - 150, 18, 160));
        page.Region(Polygon((x + 34, y - 150), (x + 110, y - 120), (x + 110, y - 90), (x + 52, y - 115)));
        page.Region(Ellipse(x, y, 52, 38).Rotated(-20, x, y));
    }

    private static void Star(ColoringPage page, float x, float y, float r) => page.Region(Polygon(StarPoints(x, y, r)));

    /// <summary>A five-pointed star, point up.</summary>
    public static (float X, float Y)[] StarPoints(float x, float y, float r)
    {
        // Ten corners alternate between outer points at r and inner ones at 0.45 r.
        var points = new (float X, float Y)[10];
        for (var i = 0; i < 10; i++)
        {
            // Steps of 36 degrees from straight up. With centre (0, 0) and r = 100, corner 0 is
            // (0, -100) and corner 1, at -54 degrees, is about (26, -36).
            var a = MathF.PI * (-0.5f + i / 5f);
            var d = i % 2 == 0 ? r : r * 0.45f;
            points[i] = (x + d * MathF.Cos(a), y + d * MathF.Sin(a));
        }
        return points;
    }
}
