/*
 * Tests the flood fill on small hand-drawn masks and on random ones. The mask decides which pixels
 * belong to the region, and the colour goes into a separate paint texture of the same size. Each
 * fill returns the block it touched and leaves a count in a static field, so the count is read
 * before the next fill. The random test compares the result with Reach, a simple search that
 * serves as the reference.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Other.Coloring;

namespace Vondrapix.Tests.Coloring;

public class FloodFillTests
{
    private static readonly Color Fill = Color.FromBytes(255, 0, 0);

    /// <summary>A picture from rows of characters, top row first: '.' background grey, 'a' and 'b' two region greys, '#' a line grey.</summary>
    private static Texture2D Mask(params string[] rows)
    {
        var h = rows.Length;
        var w = rows[0].Length;
        var tex = new Texture2D(w, h);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            // Texture rows count from the bottom and the strings from the top, so in a picture of
            // five rows y 4 reads rows[0].
            var c = rows[h - 1 - y][x];
            var g = c switch { '.' => 250, 'a' => 240, 'b' => 230, _ => 40 };
            tex.SetPixel(x, y, Color.FromBytes((byte)g, (byte)g, (byte)g));
        }
        return tex;
    }

    /// <summary>
    /// Makes the paint texture for a mask. Its colour (1, 2, 3, 4) is neither a mask grey nor Fill,
    /// so a pixel the fill did not touch can be recognised.
    /// </summary>
    private static Texture2D Paint(Texture2D mask)
    {
        var t = new Texture2D(mask.Width, mask.Height);
        t.Fill(Color.FromBytes(1, 2, 3, 4));
        return t;
    }

    private static int Filled(Texture2D t) => t.GetPixels().Count(c => c == Fill);

    [Theory]
    [InlineData(5, 4, 0)]
    [InlineData(5, 4, 2)]
    [InlineData(5, 4, 3)]
    [InlineData(1, 6, 4)]
    [InlineData(9, 1, 0)]
    [InlineData(7, 7, 6)]
    public void A_rectangle_fills_whole_and_counts_its_width_times_one_less_than_its_height(int w, int h, int seedRow)
    {
        var mask = Mask(Enumerable.Repeat(new string('a', w), h).ToArray());
        var paint = Paint(mask);
        var block = TextureExtension.FloodFillAreaFromMask(mask, paint, w / 2, seedRow, Fill, 0.001f);
        Assert.Equal(w * h, Filled(paint));
        // The count is not the number of filled pixels: 5 x 4 fills 20 and counts 15, and a single
        // row of 9 fills 9 and counts 0. Progress in the colouring screen is earned from this
        // count, so a change here changes the rewards.
        Assert.Equal(w * (h - 1), TextureExtension.countFloodFillAreaFromMask);
        Assert.Equal(new PaintRect(0, 0, w, h), block);
    }

    [Fact]
    public void Only_the_connected_region_of_the_seed_grey_fills_and_the_mask_never_changes()
    {
        var mask = Mask(
            "aaa#bbb",
            "aaa#bbb",
            "###.bbb",
            "aa#.###",
            "aa#aaaa");
        var before = mask.GetPixels();
        var paint = Paint(mask);
        // The seed (0, 4) is the top-left corner. The two lower groups of 'a' have the same grey
        // but are cut off by lines, so only the six upper pixels fill, in a block that starts at
        // row 3.
        var block = TextureExtension.FloodFillAreaFromMask(mask, paint, 0, 4, Fill, 0.001f);
        Assert.Equal(6, Filled(paint));
        Assert.Equal(new PaintRect(0, 3, 3, 2), block);
        Assert.Equal(before, mask.GetPixels());
        // outside the region the paint keeps whatever it held
        Assert.Equal(Color.FromBytes(1, 2, 3, 4), paint.GetPixel(4, 4));
    }

    [Fact]
    public void A_diagonal_gap_does_not_leak()
    {
        var mask = Mask(
            "aa#",
            "a#a",
            "#aa");
        var paint = Paint(mask);
        TextureExtension.FloodFillAreaFromMask(mask, paint, 0, 2, Fill, 0.001f);
        // The upper group has three pixels. The lower one touches it only at a corner, which a
        // four-neighbour fill does not cross.
        Assert.Equal(3, Filled(paint));
        Assert.NotEqual(Fill, paint.GetPixel(2, 0));
    }

    [Fact]
    public void Alpha_is_not_compared_and_the_fill_writes_all_four_channels()
    {
        var mask = Mask("aaaa");
        // The third pixel differs from its neighbours in alpha alone, so the fill must pass it to
        // reach the fourth.
        mask.SetPixel(2, 0, Color.FromBytes(240, 240, 240, 7));
        var paint = Paint(mask);
        TextureExtension.FloodFillAreaFromMask(mask, paint, 0, 0, Fill.WithAlpha(0.5f), 0.001f);
        // ToHex gives no alpha, so it is added separately: 0.5 is stored as 128, which is 80 in
        // hex.
        Assert.All(paint.GetPixels(), c => Assert.Equal(Fill.WithAlpha(0.5f).ToHex() + "80", c.ToHex() + c.A8.ToString("X2")));
        Assert.Equal(0, TextureExtension.countFloodFillAreaFromMask);
    }

    [Fact]
    public void A_fill_colour_equal_to_the_region_grey_fills_nothing_and_counts_nothing()
    {
        var mask = Mask("aaa", "aaa");
        var paint = Paint(mask);
        // This is the grey that 'a' stands for, so the seed already matches the fill colour.
        var grey = Color.FromBytes(240, 240, 240);
        var block = TextureExtension.FloodFillAreaFromMask(mask, paint, 1, 1, grey, 0.001f);
        Assert.True(block.IsEmpty);
        Assert.Equal(0, TextureExtension.countFloodFillAreaFromMask);
        Assert.DoesNotContain(grey, paint.GetPixels());
    }

    [Theory]
    [InlineData(0.001f, 2)]
    [InlineData(0.05f, 4)]
    public void The_tolerance_is_strict_per_channel(float level, int expected)
    {
        // 240 and 245 differ by 5/255 = 0.0196: similar at 0.05, not at 0.001
        var mask = Mask("aabb");
        // The letter 'b' gives 230; these two pixels are raised to 245 to set the small difference
        // under test.
        for (var x = 2; x < 4; x++) mask.SetPixel(x, 0, Color.FromBytes(245, 245, 245));
        var paint = Paint(mask);
        TextureExtension.FloodFillAreaFromMask(mask, paint, 0, 0, Fill, level);
        Assert.Equal(expected, Filled(paint));
    }

    [Fact]
    public void A_texture_filled_from_itself_stops_at_its_own_fill_colour()
    {
        var tex = Mask("aaaa", "aaaa");
        // Here the texture is both mask and target. A filled pixel no longer matches the seed's
        // grey, which keeps the fill from visiting it again.
        TextureExtension.FloodFillArea(tex, 0, 0, Fill, 0.001f);
        Assert.Equal(8, Filled(tex));
        // The overload for one texture has its own counter but follows the same rule: 4 x (2 - 1)
        // = 4.
        Assert.Equal(4, TextureExtension.countFloodFillArea);
        Assert.True(TextureExtension.CompareColor(Color.FromBytes(10, 10, 10), Color.FromBytes(10, 10, 10, 0), 0.001f));
    }

    [Fact]
    public void A_seed_outside_or_a_mask_of_another_size_does_nothing()
    {
        var mask = Mask("aaa");
        // Column 5 lies beyond a mask three pixels wide. The next call has a valid seed but a
        // paint texture of another size. Both must return an empty block and not throw.
        Assert.True(TextureExtension.FloodFillAreaFromMask(mask, Paint(mask), 5, 0, Fill, 0.001f).IsEmpty);
        Assert.True(TextureExtension.FloodFillAreaFromMask(mask, new Texture2D(2, 2), 0, 0, Fill, 0.001f).IsEmpty);
    }

    /// <summary>Irregular shapes of two greys at random: the fill covers exactly what a plain four-neighbour search reaches.</summary>
    [Theory]
    [InlineData(1, 0.45)]
    [InlineData(2, 0.55)]
    [InlineData(3, 0.35)]
    public void On_random_shapes_the_fill_covers_exactly_the_four_connected_region(int seed, double share)
    {
        const int w = 160, h = 120;
        // A fixed seed gives the same shapes on each run, so a failure can be repeated.
        var random = new Random(seed);
        var mask = new Texture2D(w, h);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var g = (byte)(random.NextDouble() < share ? 240 : 200);
            mask.SetPixel(x, y, Color.FromBytes(g, g, g));
        }
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var sx = random.Next(w);
            var sy = random.Next(h);
            // A fresh paint texture for each attempt keeps earlier fills out of the comparison.
            var paint = Paint(mask);
            TextureExtension.FloodFillAreaFromMask(mask, paint, sx, sy, Fill, 0.001f);
            var expected = Reach(mask, sx, sy);
            // Pixels outside the region are compared too, so a fill that leaks fails just as one
            // that stops short does.
            for (var i = 0; i < w * h; i++)
                Assert.Equal(expected[i], paint.GetPixel(i % w, i / w) == Fill);
        }
    }

    /// <summary>
    /// Finds the region by a breadth-first search over four neighbours. It compares colours
    /// exactly, which agrees with the fill's 0.001 tolerance because the greys 200 and 240 differ
    /// by about 0.157.
    /// </summary>
    private static bool[] Reach(Texture2D mask, int sx, int sy)
    {
        var (w, h) = (mask.Width, mask.Height);
        var seen = new bool[w * h];
        var reference = mask.GetPixel(sx, sy);
        var queue = new Queue<(int x, int y)>();
        queue.Enqueue((sx, sy));
        // Pixels are marked when queued and not when taken out, so none enters the queue twice.
        seen[sy * w + sx] = true;
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
            {
                if (nx < 0 || ny < 0 || nx >= w || ny >= h || seen[ny * w + nx] || mask.GetPixel(nx, ny) != reference) continue;
                seen[ny * w + nx] = true;
                queue.Enqueue((nx, ny));
            }
        }
        return seen;
    }
}
