/*
 * Checks the region and line drawings in two stages: names, sizes and view box first, then each
 * pair rasterised at 2048 x 1309 and read pixel by pixel. Picture numbers start at 1 while the
 * asset lists start at 0, hence the minus one. Both buffers have the same size and layout, so one
 * index reaches the same pixel in regions and lines, and a stray grey can be matched with the line
 * above it.
 */
using Vondrapix.Engine.Rendering.Pixels;
using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Other.Coloring;
using Vondrapix.Resources.Art.Coloring;
using Vondrapix.View.UI.UIColoring;

namespace Vondrapix.Tests.Coloring;

public class ColoringArtTests
{
    public static TheoryData<int> Pictures() => new(Enumerable.Range(1, ColoringPictures.Count));

    [Fact]
    public void The_ten_pairs_have_distinct_names_and_one_view_box()
    {
        var all = ColoringPictures.Regions().Concat(ColoringPictures.Lines()).ToList();
        Assert.Equal(20, all.Count);
        Assert.Equal(20, all.Select(a => a.name).Distinct().Count());
        foreach (var asset in all)
        {
            Assert.True(SvgDocumentInfo.TryRead(asset.text, out var w, out var h, out _), asset.name);
            Assert.Equal((2048, 1309), (w, h));
            Assert.Contains("viewBox='0 0 2048 1309'", asset.text);
        }
    }

    /// <summary>
    /// Drawn as the book draws them: the regions show only their declared light greys (none of them a palette
    /// colour), a pixel of any other value is hidden under a line, and the lines are solid dark ink over a
    /// transparent page.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_draws_only_its_declared_greys_under_solid_lines(int number)
    {
        var regionsAsset = ColoringPictures.Regions()[number - 1];
        var linesAsset = ColoringPictures.Lines()[number - 1];
        var greys = ColoringRender.DeclaredGreys(regionsAsset.text);
        Assert.Equal(greys.Count, greys.Distinct().Count());
        Assert.All(greys, g => Assert.InRange(g, 0xC0, 0xFD));
        var palette = UIColoringView.PaletteColors.Select(c => (c.R8, c.G8, c.B8)).ToHashSet();
        // A fill whose colour equals the region's grey paints nothing, so a palette colour among
        // the greys would leave that region impossible to colour.
        Assert.All(greys, g => Assert.DoesNotContain(((byte)g, (byte)g, (byte)g), palette));

        var regions = SvgRasterizer.Rasterize(regionsAsset.text, regionsAsset.name, 2048, 1309).RawPixels;
        var lines = SvgRasterizer.Rasterize(linesAsset.text, linesAsset.name, 2048, 1309).RawPixels;
        var declared = greys.ToHashSet();
        int stray = 0, unhidden = 0, solid = 0, faint = 0;
        // Four bytes make a pixel, with alpha last, so i / 4 is the pixel number in the messages.
        for (var i = 0; i < regions.Length; i += 4)
        {
            var a = lines[i + 3];
            if (a >= 128)
            {
                solid++;
                Assert.True(lines[i] < 90 && lines[i + 1] < 90 && lines[i + 2] < 110, $"line pixel {i / 4} is not ink");
            }
            else if (a > 0) faint++;
            var r = regions[i];
            // A blend of two declared greys counts as stray too. It is accepted only where the
            // line above has alpha 128 or more.
            if (regions[i + 1] != r || regions[i + 2] != r || regions[i + 3] != 255 || !declared.Contains(r))
            {
                stray++;
                if (a < 128) unhidden++;
            }
        }
        // n is 2,680,832, so fewer than 26,808 pixels may be stray, and solid ink must cover
        // between 26,808 and 893,610.
        var n = regions.Length / 4;
        Assert.Equal(0, unhidden);
        Assert.True(stray < n / 100, $"{stray} pixels of no declared grey");
        Assert.InRange(solid, n / 100, n / 3);
        Assert.True(faint < solid, $"{faint} faint line pixels against {solid} solid ones");

        // Runs after the asserts, so a picture that fails them writes no images.
        if (Environment.GetEnvironmentVariable("COLORING_DUMP") is { Length: > 0 } dir)
        {
            PngCodec.Save(new Engine.Rendering.Texture2D(2048, 1309, regions), Path.Combine(dir, $"regions{number}.png"));
            PngCodec.Save(new Engine.Rendering.Texture2D(2048, 1309, lines), Path.Combine(dir, $"lines{number}.png"));
        }
    }
}
