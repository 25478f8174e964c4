/*
 * Rasterises short SVG texts directly and checks orientation, size, alpha and the handling of
 * broken input through single pixels of the texture. Texture rows count from the bottom while SVG
 * counts from the top, so expected rows are turned over throughout.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Svg;

namespace Vondrapix.Engine.Tests.Rendering;

public class SvgRasterizerTests
{
    // red band along the top, a green square in the top-left corner, blue band along the bottom
    private const string Bands =
        "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'>" +
        "<rect x='0' y='0' width='40' height='6' fill='#FF0000'/>" +
        "<rect x='0' y='0' width='6' height='6' fill='#00FF00'/>" +
        "<rect x='0' y='14' width='40' height='6' fill='#0000FF'/></svg>";

    [Fact]
    public void The_top_of_the_svg_lands_in_the_highest_rows_and_left_stays_left()
    {
        var tex = SvgRasterizer.Rasterize(Bands, "bands");

        Assert.Equal((40, 20), (tex.Width, tex.Height));
        // Row 18 of 20 from the bottom is the second row from the top, inside the band that spans
        // SVG y 0 to 6.
        Assert.Equal("#FF0000", tex.GetPixel(30, 18).ToHex());
        Assert.Equal("#00FF00", tex.GetPixel(2, 18).ToHex());
        Assert.Equal("#0000FF", tex.GetPixel(30, 1).ToHex());
        Assert.Equal(0, tex.GetPixel(30, 10).A8);
    }

    [Theory]
    [InlineData(0, 0, 40, 20)]
    [InlineData(80, 0, 80, 40)]
    [InlineData(0, 10, 20, 10)]
    [InlineData(60, 60, 60, 60)]
    public void The_natural_size_or_a_requested_size_is_drawn(int w, int h, int expectedW, int expectedH)
    {
        var tex = SvgRasterizer.Rasterize(Bands, "bands", w, h);

        Assert.Equal((expectedW, expectedH), (tex.Width, tex.Height));
        // The picture keeps its 2:1 shape and is centred, so its lowest row is H/2 - W/4, and one
        // more lands in the blue band. For 60 x 60 that is 30 - 15 + 1 = 16, with empty rows below
        // 15.
        Assert.Equal("#0000FF", tex.GetPixel(expectedW - 2, expectedH / 2 - expectedW / 4 + 1).ToHex());
    }

    [Fact]
    public void Half_transparent_colours_come_back_as_straight_alpha()
    {
        var tex = SvgRasterizer.Rasterize(
            "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#FF8A3D' fill-opacity='0.5'/></svg>");

        var c = tex.GetPixel(1, 1);
        Assert.InRange(c.A8, 126, 129);
        // premultiplied storage loses a step at half alpha
        Assert.InRange(c.R8, 0xFE, 0xFF);
        // Had the colour stayed multiplied by its alpha, green would be about 0x45 rather than
        // 0x8A.
        Assert.InRange(c.G8, 0x89, 0x8B);
        Assert.InRange(c.B8, 0x3C, 0x3E);
    }

    [Theory]
    [InlineData("<svg><rect")]
    [InlineData("not a picture")]
    [InlineData("")]
    [InlineData(null)]
    public void A_broken_svg_logs_an_error_and_gives_null(string text)
    {
        using var log = new LogCapture();

        Assert.Null(SvgRasterizer.Rasterize(text, "broken"));
        // The name passed in has to appear in the message, so the log tells which picture failed.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'broken'"));
    }
}
