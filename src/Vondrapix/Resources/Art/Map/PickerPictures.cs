/*
 * Draws two still pictures for the mini-game picker, each on its own canvas of the same size, from
 * nested loops over rows and columns with the foreground pieces painted last.
 */
using Vondrapix.Resources.Art.Kit;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Map;

/// <summary>The mini-game picker's two pictures: bricks with a paddle and ball, and a bunch of coloured balls with a cannon.</summary>
public static class PickerPictures
{
    public const int Width = 520;
    public const int Height = 340;

    public static string Blocks()
    {
        var c = new SvgCanvas(Width, Height);
        var colours = new[] { ArtPalette.Red, ArtPalette.Orange, ArtPalette.Gold, ArtPalette.Green, ArtPalette.Blue };
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 5; col++)
        {
            // The last row keeps columns 0, 2 and 4, which leaves gaps as if some bricks were
            // already hit.
            if (row == 2 && col % 2 == 1) continue;
            c.Shaded(Rect(30 + col * 94, 30 + row * 58, 84, 46, 12), colours[(row + col) % colours.Length]);
        }
        c.Shaded(Circle(300, 230, 26), ArtPalette.White);
        c.Shaded(Rect(170, 286, 200, 34, 17), ArtPalette.Purple);
        return c.ToString();
    }

    public static string Balls()
    {
        var c = new SvgCanvas(Width, Height);
        var colours = new[] { ArtPalette.Red, ArtPalette.Blue, ArtPalette.Gold, ArtPalette.Green, ArtPalette.Purple, ArtPalette.Orange };
        var i = 0;
        // Odd rows hold one ball fewer and shift by 33, half the 66 step, so the rows interlock:
        // 7, 6 and 7 balls. The colour counter runs on across rows, so row 1 starts at 7 % 6 = 1,
        // blue.
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 7 - row % 2; col++)
        {
            var x = 60 + col * 66 + (row % 2) * 33;
            c.Shaded(Circle(x, 50 + row * 58, 30), colours[i++ % colours.Length]);
        }
        c.Tube(Path("M 260 300 L 300 236"), ArtPalette.Steel, 40);
        c.Shaded(Circle(260, 306, 44), ArtPalette.Night);
        // Painted last, so the ball at the cannon's mouth lies over the barrel and the bunch.
        c.Shaded(Circle(316, 208, 28), ArtPalette.Red);
        return c.ToString();
    }
}
