/*
 * Checks the colouring arithmetic on tiny RGBA byte buffers whose results can be worked out by
 * hand. Solid builds the one-colour inputs, and each test passes them to the composer, brush,
 * history or palette code and reads single pixels back. A pixel (x, y) starts at byte (y * width +
 * x) * 4, which is the index sum written out in the assertions. The tests share no state.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Other.Coloring;

namespace Vondrapix.Tests.Coloring;

public class PaintingMathTests
{
    private static byte[] Solid(int w, int h, byte r, byte g, byte b, byte a = 255)
    {
        var p = new byte[w * h * 4];
        for (var i = 0; i < p.Length; i += 4) (p[i], p[i + 1], p[i + 2], p[i + 3]) = (r, g, b, a);
        return p;
    }

    /// <summary>
    /// The weights add up to 1.0433, so a light grey can push paint past 255: 250 / 255 x 1.0433 x
    /// 255 is about 261, which would wrap to 5 in a byte without the clamp. For 200 on grey 128 the
    /// product is 104.7, hence 105.
    /// </summary>
    [Theory]
    // paint, reference grey, expected: g x paint with g = 0.333333 r + 0.6 g + 0.11 b of the grey, clamped
    [InlineData(255, 250, 255)]
    [InlineData(255, 255, 255)]
    [InlineData(200, 128, 105)]
    [InlineData(240, 240, 235)]
    [InlineData(0, 250, 0)]
    public void The_export_shades_the_paint_by_the_grey_and_white_never_wraps_dark(int paint, int grey, int expected)
    {
        var result = new byte[4];
        // The line layer has alpha 0, so only paint and grey decide the colour, yet the result
        // must still be opaque.
        ColoringComposer.Compose(Solid(1, 1, 0, 0, 0, 0), Solid(1, 1, (byte)grey, (byte)grey, (byte)grey), Solid(1, 1, (byte)paint, (byte)paint, (byte)paint), 1, 1, result);
        Assert.InRange(result[0], expected - 1, expected + 1);
        Assert.Equal(result[0], result[2]);
        Assert.Equal(255, result[3]);
    }

    [Theory]
    [InlineData(127, false)]
    [InlineData(128, true)]
    [InlineData(255, true)]
    public void Lines_from_half_alpha_up_lie_on_top(byte alpha, bool line)
    {
        var result = new byte[4];
        ColoringComposer.Compose(Solid(1, 1, 43, 36, 64, alpha), Solid(1, 1, 250, 250, 250), Solid(1, 1, 255, 0, 0), 1, 1, result);
        // The line colour replaces the paint outright; a blend at alpha 128 would give about 149
        // instead of 43.
        Assert.Equal(line ? 43 : 255, result[0]);
    }

    [Fact]
    public void The_logo_lies_at_the_lower_left_pixel_for_pixel_and_is_cut_at_the_edges()
    {
        var main = Solid(4, 3, 0, 0, 0);
        var logo = Solid(6, 2, 255, 255, 255, 255);
        logo[(1 * 6 + 0) * 4 + 3] = 128; // a half-strong pixel at (0, 1)
        ColoringComposer.MergeTextures(main, 4, 3, logo, 6, 2);
        Assert.Equal(255, main[0]);
        Assert.Equal(255, main[(0 * 4 + 3) * 4]);
        Assert.InRange(main[(1 * 4 + 0) * 4], 127, 129);
        // Row 2 lies above the two-row logo. It also catches a missing cut at the right edge,
        // because column 4 of row 1 would land on this very pixel.
        Assert.Equal(0, main[(2 * 4 + 0) * 4]);
    }

    [Fact]
    public void A_stamp_blends_by_its_alpha_and_is_cut_at_the_picture_edge()
    {
        var paint = Solid(10, 10, 100, 100, 100, 255);
        var stamp = Solid(6, 6, 255, 255, 255, 128);
        // A 6 x 6 stamp centred on (8, 8) covers 5 to 10 on both axes; the picture ends at 9,
        // which leaves 5 x 5 = 25 pixels.
        var block = ColoringBrush.Stamp(paint, 10, 10, stamp, 6, 6, 8, 8, Color.FromBytes(200, 0, 100), out var inside);
        Assert.Equal(new PaintRect(5, 5, 5, 5), block);
        Assert.Equal(25, inside);
        var i = (9 * 10 + 9) * 4;
        // 100 + (200 - 100) x 128 / 255 = 150.2; 100 + (0 - 100) x 0.502 = 49.8
        Assert.Equal((150, 50, 100, 255), (paint[i], paint[i + 1], paint[i + 2], paint[i + 3]));
        Assert.Equal(100, paint[(4 * 10 + 4) * 4]);
    }

    [Fact]
    public void The_history_is_bounded_and_forgets_the_oldest_step_first()
    {
        var paint = Solid(4, 4, 0, 0, 0);
        var history = new PaintHistory(maxSteps: 2);
        history.Reset(paint, 4, 4);
        for (byte step = 1; step <= 3; step++)
        {
            paint[0] = step;
            // Record runs after the pixel has changed. With room for two steps the third drops the
            // first, so undo goes from 3 to 2 to 1 and the initial 0 can't be reached.
            history.Record(paint, new PaintRect(0, 0, 1, 1));
        }
        Assert.Equal(2, history.UndoCount);
        history.Undo(paint);
        history.Undo(paint);
        Assert.Equal(1, paint[0]);
        Assert.True(history.Undo(paint).IsEmpty);
        Assert.Equal(1, paint[0]);
    }

    [Theory]
    [InlineData(0, "#FFFDE8")]
    [InlineData(143, "#FEE600")]
    [InlineData(144, "#FFFFFF")]
    [InlineData(-1, "#FFFFFF")]
    [InlineData(62, "#000000")]
    public void The_palette_table_gives_a_colour_by_number_and_white_outside_it(int num, string hex) =>
        Assert.Equal(hex, ColorsPelmokTavrix.GetColor(num).ToHex());

    [Fact]
    public void Colours_sort_by_hue_then_saturation_then_value()
    {
        Assert.Equal(0, ColorsPelmokTavrix.SortColors(Color.Red, Color.Red));
        Assert.Equal(-1, ColorsPelmokTavrix.SortColors(Color.Red, Color.Green));
        // Both colours have hue 0 and full saturation, so the value, 0.5 against 1, decides.
        Assert.Equal(-1, ColorsPelmokTavrix.SortColors(new Color(0.5f, 0, 0), Color.Red));
        Assert.Equal(1, ColorsPelmokTavrix.SortColors(Color.Red, new Color(1, 0.5f, 0.5f)));
        Assert.Equal(144, ColorsPelmokTavrix.colors.Count);
    }
}
