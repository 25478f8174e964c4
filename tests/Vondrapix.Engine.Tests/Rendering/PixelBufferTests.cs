/*
 * Checks that PixelBuffer keeps its four-byte-per-pixel array while the size fits and allocates
 * only to grow, and that FlipRows reverses the row order. Length follows the current size, so
 * Pixels may be longer than the picture.
 */
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Tests.Rendering;

public class PixelBufferTests
{
    [Fact]
    public void Reads_of_the_same_or_a_smaller_size_keep_the_array()
    {
        var buffer = new PixelBuffer();
        buffer.Resize(64, 32);
        var first = buffer.Pixels;
        buffer.Resize(64, 32);
        buffer.Resize(10, 10);
        Assert.Same(first, buffer.Pixels);
        Assert.Equal(1, buffer.Allocations);
        Assert.Equal(10 * 10 * 4, buffer.Length);
        buffer.Resize(128, 32);
        Assert.Equal(2, buffer.Allocations);
        Assert.True(buffer.Pixels.Length >= 128 * 32 * 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Flipping_turns_the_rows_upside_down(int height)
    {
        var buffer = new PixelBuffer();
        buffer.Resize(2, height);
        for (var y = 0; y < height; y++)
            for (var i = 0; i < 8; i++) buffer.Pixels[y * 8 + i] = (byte)y;
        buffer.FlipRows();
        for (var y = 0; y < height; y++) Assert.All(buffer.Pixels.AsSpan(y * 8, 8).ToArray(), b => Assert.Equal(height - 1 - y, b));
    }
}
