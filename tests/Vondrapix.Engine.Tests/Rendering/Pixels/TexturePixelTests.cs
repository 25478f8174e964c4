using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Pixels;

namespace Vondrapix.Engine.Tests.Rendering.Pixels;

public class TexturePixelTests
{
    [Fact]
    public void A_block_write_then_read_gives_the_block_back_and_leaves_the_rest()
    {
        var t = new Texture2D(8, 6);
        t.Fill(Color.White);
        var block = new Color[3 * 2];
        for (var i = 0; i < block.Length; i++) block[i] = Color.FromBytes((byte)(10 * i), 20, 30, (byte)(200 + i));

        t.SetPixels(4, 3, 3, 2, block);

        Assert.Equal(block, t.GetPixels(4, 3, 3, 2));
        Assert.Equal(block[0], t.GetPixel(4, 3)); // first colour at the block's lower-left corner
        Assert.Equal(block[3], t.GetPixel(4, 4)); // the second row above it
        Assert.Equal(Color.White, t.GetPixel(3, 3));
        Assert.Equal(Color.White, t.GetPixel(7, 5));
    }

    [Theory]
    [InlineData(-1, 0, 2, 2)]
    [InlineData(7, 0, 2, 2)]
    [InlineData(0, 5, 1, 2)]
    [InlineData(0, 0, 0, 1)]
    public void A_block_outside_the_texture_is_refused_with_a_log_line(int x, int y, int w, int h)
    {
        using var log = new LogCapture();
        var t = new Texture2D(8, 6);
        Assert.Null(t.GetPixels(x, y, w, h));
        t.SetPixels(x, y, w, h, new Color[Math.Max(1, w * h)]);
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("is not inside it")));
    }

    [Fact]
    public void A_block_write_keeps_art_pixels_that_are_made_again()
    {
        var t = new Texture2D(4, 4, Enumerable.Repeat((byte)9, 64).ToArray());
        t.SetRemake(() => Enumerable.Repeat((byte)9, 64).ToArray());
        t.UploadedVersion = t.Version; // as the renderer does: the CPU copy is dropped
        Assert.False(t.HasPixelsInMemory);

        t.SetPixels(0, 0, 1, 1, new[] { Color.Red });
        t.Apply();
        t.UploadedVersion = t.Version;

        Assert.True(t.HasPixelsInMemory); // an edited picture keeps its copy
        Assert.Equal(Color.Red, t.GetPixel(0, 0));
        Assert.Equal(9, t.RawPixels[4]);
    }

    [Fact]
    public void Bilinear_resample_of_2x2_to_4x4_matches_hand_values()
    {
        // bottom row 0 and 200, top row 100 and 40 (one channel shown; all four behave alike)
        var src = new Texture2D(2, 2);
        src.SetPixel(0, 0, Gray(0));
        src.SetPixel(1, 0, Gray(200));
        src.SetPixel(0, 1, Gray(100));
        src.SetPixel(1, 1, Gray(40));

        var result = TextureResampler.Resample(src, 4, 4);

        // samples at u = i/4: source x = -0.5, 0, 0.5, 1 (edges clamp)
        var expected = new[,]
        {
            { 0, 0, 100, 200 },   // j = 0
            { 0, 0, 100, 200 },   // j = 1 (y = 0: still the bottom row)
            { 50, 50, 85, 120 },  // j = 2 (halfway up)
            { 100, 100, 70, 40 }, // j = 3 (the top row)
        };
        for (var j = 0; j < 4; j++)
        for (var i = 0; i < 4; i++)
            Assert.True(expected[j, i] == result.GetPixel(i, j).R8, $"pixel ({i}, {j}): {result.GetPixel(i, j).R8}, expected {expected[j, i]}");
        Assert.Equal(255, result.GetPixel(2, 2).A8);
    }

    private static Color Gray(byte v) => Color.FromBytes(v, v, v);
}
