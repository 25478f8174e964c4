/*
 * Builds the SVG text of one jigsaw picture from a costume. Scene paints from back to front on a
 * single canvas: sky, sun or planet, clouds, hills, ground, Scatter's motifs, and last the mascot
 * over its shadow. Costume.Work picks day or night and also seeds the scatter, so a costume gets
 * the same layout of motifs on each run. The small drawing methods add to the canvas they are
 * given and keep no state.
 */
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art.Characters;
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Puzzles;

/// <summary>
/// A 5:4 jigsaw picture: the costumed mascot big in the middle of a bright scene, with a sun, clouds,
/// hills and a scatter of small motifs so that every cell of a 6 by 6 cut shows something of its own.
/// </summary>
public static class PuzzlePictures
{
    public const int Width = 1000;
    public const int Height = 800;

    /// <summary>
    /// Seven entries against six grid columns: a step of one cell right (+1) or down (+6) in
    /// Scatter's index then lands on a different colour.
    /// </summary>
    private static readonly string[] Colours =
    {
        ArtPalette.Orange, ArtPalette.Blue, ArtPalette.Green, ArtPalette.Red, ArtPalette.Gold, ArtPalette.Purple, "#3FD0C0",
    };

    public static string Scene(Costume costume)
    {
        var c = new SvgCanvas(Width, Height);
        var night = costume.Work == Season3Works.Space;
        var sky = night ? ArtPalette.Night : ArtPalette.Mix(costume.CardColour, ArtPalette.Blue, 0.25f);
        c.Flat(Rect(0, 0, Width, Height), sky);

        if (night) Planet(c, 140, 130, 80);
        else Sun(c, 130, 125, 70);
        Cloud(c, 330, 110, 1f, night);
        Cloud(c, 820, 90, 0.8f, night);
        Cloud(c, 620, 230, 0.6f, night);

        // hills in two bands, then the ground
        var ground = night ? "#8C8FB8" : ArtPalette.Grass;
        c.Shaded(Ellipse(220, 690, 420, 190), ArtPalette.Tint(ground, 0.25f));
        c.Shaded(Ellipse(820, 700, 380, 170), ArtPalette.Tint(ground, 0.15f));
        // Starts left of the canvas and runs past its right and bottom edges, so those sides of
        // the shape stay out of view. It covers the hills below y 640, leaving their tops at 500
        // and 530 showing.
        c.Shaded(Rect(-20, 640, Width + 40, 200), ground);

        Scatter(c, costume, night);

        const float scale = 1.12f;
        var x = (Width - MascotRig.FigureWidth * scale) / 2 + (costume.Pose == MascotPose.Fly ? 20 : 0);
        // Puts the bottom of the scaled figure at y 760, just below the centre of the shadow
        // ellipse at 752, so the mascot seems to stand on it. Change both together.
        var y = Height - 40 - MascotRig.FigureHeight * scale;
        c.Flat(Ellipse(Width / 2f, Height - 48, 190, 30), ArtPalette.Ink, 0.15f);
        c.Place(x, y, scale, f => Mascot.Draw(f, costume, costume.Pose));
        return c.ToString();
    }

    // one motif in each cell of a 6 by 6 grid, jittered, leaving the middle to the figure
    private static void Scatter(SvgCanvas c, Costume costume, bool night)
    {
        // The uint product wraps on overflow, which spreads neighbouring Work values far apart. A
        // Work of 0 gives seed 0, which still works because Next adds a constant.
        var seed = (uint)costume.Work * 2654435761u;
        float Next()
        {
            seed = seed * 1664525u + 1013904223u;
            // Keeps the top 24 bits, which a float holds exactly, so the result is at least 0 and
            // stays below 1. From seed 0 the first value is 3960563 / 16777216, about 0.236.
            return (seed >> 8) / (float)(1 << 24);
        }
        const int cells = 6;
        var cellW = Width / (float)cells;
        var cellH = Height / (float)cells;
        for (var row = 0; row < cells; row++)
        for (var column = 0; column < cells; column++)
        {
            // Falls between 25% and 75% of the cell's width; column 5 gives 875 to 958. These two
            // draws come before the skips, so a skipped cell uses up two numbers as well. Adding,
            // removing or moving a Next call shifts the motifs that follow.
            var cx = (column + 0.25f + Next() * 0.5f) * cellW;
            var cy = (row + 0.25f + Next() * 0.5f) * cellH;
            // the figure stands in the middle two columns from the second row down
            if (column is 2 or 3 && row >= 1) continue;
            // the sun's corner has the sun already
            if (row == 0 && column == 0) continue;
            // With a Work value of 2, row 1 and column 4 give (6 + 4 + 2) % 7 = 5, which is
            // Purple. The index relies on Work not being negative.
            var colour = Colours[(row * cells + column + (int)costume.Work) % Colours.Length];
            // A step right adds 3, so a row alternates between two kinds, and a step down adds 5,
            // which moves to other kinds. In the ground rows column * 3 drops out of kind % 3, so
            // such a row is all stones or all flowers.
            var kind = (row * 5 + column * 3 + (int)costume.Work) % 6;
            // Ranges from 26 up to just under 40, so the note's scale of r / 26 runs from 1 to
            // about 1.54.
            var r = 26 + Next() * 14;
            if (row >= 4)
            {
                // on the ground: flowers and a few stones
                if (kind % 3 == 0) Stone(c, cx, cy + 10, r);
                else Flower(c, cx, cy, r, colour);
                continue;
            }
            switch (kind)
            {
                case 0:
                    Motifs.Star(c, cx, cy, r + 4, night ? ArtPalette.Gold : colour, Next() * 40);
                    break;
                case 1:
                    Balloon(c, cx, cy, r, colour);
                    break;
                case 2:
                    Motifs.Sparkle(c, cx, cy, r, night ? ArtPalette.White : ArtPalette.Gold);
                    break;
                case 3:
                    if (costume.Work == Season3Works.Singer) Motifs.Note(c, cx, cy, r / 26f, colour);
                    else Bird(c, cx, cy, r, colour);
                    break;
                case 4:
                    Kite(c, cx, cy, r, colour);
                    break;
                default:
                    Motifs.Star(c, cx, cy, r * 0.8f, ArtPalette.Gold, 18);
                    break;
            }
        }
    }

    private static void Sun(SvgCanvas c, float cx, float cy, float r)
    {
        for (var i = 0; i < 10; i++)
        {
            // Ten rays, 36 degrees apart. With r 70 they run from 84 to 110 from the centre, which
            // leaves a gap of 14 around the disc.
            var a = i * 36 * MathF.PI / 180f;
            c.Tube(Path($"M {F(cx + MathF.Cos(a) * (r + 14))} {F(cy + MathF.Sin(a) * (r + 14))} L {F(cx + MathF.Cos(a) * (r + 40))} {F(cy + MathF.Sin(a) * (r + 40))}"),
                ArtPalette.Gold, 14);
        }
        c.Shaded(Circle(cx, cy, r), ArtPalette.Gold);
        // The face uses fixed offsets that suit a radius of about 70; only the disc and the rays
        // follow r.
        c.Flat(Circle(cx - 22, cy - 8, 8), ArtPalette.Ink);
        c.Flat(Circle(cx + 22, cy - 8, 8), ArtPalette.Ink);
        c.Stroke(Path($"M {F(cx - 24)} {F(cy + 16)} Q {F(cx)} {F(cy + 36)} {F(cx + 24)} {F(cy + 16)}"), ArtPalette.Ink, 7);
    }

    private static void Planet(SvgCanvas c, float cx, float cy, float r)
    {
        c.Shaded(Circle(cx, cy, r), ArtPalette.Orange);
        c.Stroke(Ellipse(cx, cy, r * 1.6f, r * 0.35f).Rotated(-15, cx, cy), ArtPalette.Gold, 12);
        c.Flat(Circle(cx - 25, cy - 20, 14), ArtPalette.Tint(ArtPalette.Orange, 0.4f));
    }

    private static void Cloud(SvgCanvas c, float cx, float cy, float size, bool night)
    {
        var fill = night ? "#5A5480" : ArtPalette.White;
        c.FlatUnion(fill,
            Ellipse(cx, cy, 90 * size, 40 * size),
            Circle(cx - 40 * size, cy - 20 * size, 40 * size),
            Circle(cx + 25 * size, cy - 30 * size, 50 * size));
    }

    private static void Flower(SvgCanvas c, float cx, float cy, float r, string colour)
    {
        // The stem is drawn first so that the petals cover its upper end.
        c.Tube(Path($"M {F(cx)} {F(cy)} L {F(cx)} {F(cy + r * 1.8f)}"), ArtPalette.Leaf, 8);
        var petals = new Shape[6];
        for (var i = 0; i < 6; i++)
        {
            var a = i * 60 * MathF.PI / 180f;
            // Petal centres lie 0.55r out and 0.55r from each other, with a radius of 0.45r, so
            // neighbours overlap and the flower reaches exactly r.
            petals[i] = Circle(cx + MathF.Cos(a) * r * 0.55f, cy + MathF.Sin(a) * r * 0.55f, r * 0.45f);
        }
        c.ShadedUnion(colour, petals);
        c.Shaded(Circle(cx, cy, r * 0.35f), ArtPalette.Gold);
    }

    private static void Stone(SvgCanvas c, float cx, float cy, float r) =>
        c.Shaded(Ellipse(cx, cy, r * 1.1f, r * 0.65f), ArtPalette.Steel);

    private static void Balloon(SvgCanvas c, float cx, float cy, float r, string colour)
    {
        // The string starts at 1.2r, the lowest point of the balloon's ellipse, and is drawn first
        // so the body covers the join.
        c.Stroke(Path($"M {F(cx)} {F(cy + r * 1.2f)} Q {F(cx + 12)} {F(cy + r * 1.8f)} {F(cx - 4)} {F(cy + r * 2.5f)}"), ArtPalette.Ink, 4);
        c.Shaded(Ellipse(cx, cy, r * 0.9f, r * 1.2f), colour);
        c.Flat(Ellipse(cx - r * 0.35f, cy - r * 0.45f, r * 0.18f, r * 0.3f), ArtPalette.White, 0.7f);
    }

    private static void Bird(SvgCanvas c, float cx, float cy, float r, string colour)
    {
        c.Shaded(Ellipse(cx, cy, r, r * 0.7f), colour);
        c.Fill(Polygon((cx + r * 0.9f, cy - 6), (cx + r * 1.5f, cy), (cx + r * 0.9f, cy + 8)), ArtPalette.Gold);
        c.Flat(Circle(cx + r * 0.4f, cy - r * 0.2f, 5), ArtPalette.Ink);
        // The wing turns about the bird's centre, not its own, so changing the angle also moves
        // it.
        c.Fill(Ellipse(cx - r * 0.2f, cy - r * 0.3f, r * 0.5f, r * 0.28f).Rotated(-25, cx, cy), ArtPalette.Tint(colour, 0.4f));
    }

    private static void Kite(SvgCanvas c, float cx, float cy, float r, string colour)
    {
        // The tail hangs from the kite's bottom corner at 1.3r, so the two factors must match.
        c.Stroke(Path($"M {F(cx)} {F(cy + r * 1.3f)} Q {F(cx - 20)} {F(cy + r * 2)} {F(cx + 6)} {F(cy + r * 2.6f)}"), ArtPalette.Ink, 4);
        c.Shaded(Polygon((cx, cy - r * 1.3f), (cx + r, cy), (cx, cy + r * 1.3f), (cx - r, cy)), colour);
        c.Stroke(Path($"M {F(cx)} {F(cy - r * 1.3f)} L {F(cx)} {F(cy + r * 1.3f)} M {F(cx - r)} {F(cy)} L {F(cx + r)} {F(cy)}"), ArtPalette.Ink, 4);
    }
}
