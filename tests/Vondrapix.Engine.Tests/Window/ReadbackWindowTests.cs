/*
 * Draws the same frame three times through the Raylib backend and reads each one back into a
 * single PixelBuffer, to prove that the pixel array is allocated once and that its first rows are
 * the top of the window.
 */
using System.Numerics;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Tests.Window;

public class ReadbackWindowTests
{
    [WindowFact]
    public void Frame_read_back_reuses_its_buffer_and_gives_rows_top_first()
    {
        using var backend = new RaylibBackend(320, 180, "Vondrapix read-back test");
        var renderer = backend.Renderer;
        var buffer = new PixelBuffer();
        byte[] first = null;
        var band = new[] { new Vector2(0, 0), new Vector2(0, 45), new Vector2(320, 45), new Vector2(320, 0) };
        for (var i = 0; i < 3; i++)
        {
            renderer.BeginFrame();
            renderer.Clear(Color.Black);
            renderer.DrawQuad(null, band, default, Color.Red);
            Assert.True(renderer.ReadPixels(buffer));
            renderer.EndFrame();
            first ??= buffer.Pixels;
            Assert.Same(first, buffer.Pixels);
        }
        Assert.Equal(1, buffer.Allocations);
        Assert.Equal((320, 180), (buffer.Width, buffer.Height));
        // the red band runs along the top of the window: the first rows
        Assert.Equal((255, 0, 0, 255), Pixel(buffer, 160, 5));
        Assert.Equal((0, 0, 0, 255), Pixel(buffer, 160, 170));
    }

    private static (int, int, int, int) Pixel(PixelBuffer b, int x, int y)
    {
        // Four bytes per pixel, red first, with no padding between rows: in the 320 wide buffer,
        // (160, 5) starts at (5 * 320 + 160) * 4 = 7040.
        var i = (y * b.Width + x) * 4;
        return (b.Pixels[i], b.Pixels[i + 1], b.Pixels[i + 2], b.Pixels[i + 3]);
    }
}
