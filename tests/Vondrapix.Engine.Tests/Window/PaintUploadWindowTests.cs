/*
 * Draws textures through RaylibRenderer in a real window and reads the frame back to check partial
 * uploads and shaded quads. Draw runs one whole frame and returns its pixels, and Pixel picks one
 * colour from them. The upload test compares the renderer's running byte count before and after a
 * draw, since edited pixels are sent when the texture is drawn.
 */
using System.Numerics;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Tests.Window;

public class PaintUploadWindowTests
{
    /// <summary>
    /// Corners in framebuffer pixels with y down: top-left, bottom-left, bottom-right, top-right.
    /// Uvs pairs with them by index, so the orders must stay the same.
    /// </summary>
    private static readonly Vector2[] Full = { new(0, 0), new(0, 100), new(200, 100), new(200, 0) };
    // v = 0 at the texture's bottom row, which lands at the bottom of the quad
    private static readonly Vector2[] Uvs = { new(0, 1), new(0, 0), new(1, 0), new(1, 1) };

    [WindowFact]
    public void A_marked_block_is_all_that_is_sent_and_it_shows_on_screen()
    {
        using var backend = new RaylibBackend(200, 100, "Vondrapix paint upload test");
        var renderer = (RaylibRenderer)backend.Renderer;
        // The texture matches the window's size, so one texel covers one pixel, and without
        // smoothing no neighbour's colour bleeds into the samples.
        var tex = new Texture2D(200, 100) { Smooth = false, EditedInPlace = true };
        tex.Fill(Color.White);
        tex.Apply();
        Draw(renderer, tex, null);
        var afterFirst = renderer.UploadedBytes;
        Assert.Equal(200 * 100 * 4, afterFirst);

        // paint a 10x20 block at the lower-left (texture y up) and mark only it
        for (var y = 0; y < 20; y++)
        for (var x = 0; x < 10; x++)
            tex.SetPixel(x, y, Color.Red);
        tex.ApplyRegion(0, 0, 10, 20);
        var buffer = Draw(renderer, tex, null);
        // Only the marked block may be added to the total: 800 bytes against 80,000 for the whole
        // texture.
        Assert.Equal(10 * 20 * 4, renderer.UploadedBytes - afterFirst);
        // Texture rows 0..19 from the bottom are buffer rows 80..99, so (5, 90) lies in the block,
        // (50, 90) beside it and (5, 70) above it.
        Assert.Equal((255, 0, 0), Pixel(buffer, 5, 90));
        Assert.Equal((255, 255, 255), Pixel(buffer, 50, 90));
        Assert.Equal((255, 255, 255), Pixel(buffer, 5, 70));
    }

    [WindowFact]
    public void A_shaded_quad_multiplies_the_colours_by_the_grey_of_the_second_texture()
    {
        using var backend = new RaylibBackend(200, 100, "Vondrapix shaded quad test");
        var renderer = (RaylibRenderer)backend.Renderer;
        // Two texels stretched over 200 pixels take 100 each, so x = 50 and x = 150 sample the
        // middle of each half.
        var colors = new Texture2D(2, 1) { Smooth = false };
        colors.SetPixel(0, 0, Color.FromBytes(255, 128, 0));
        colors.SetPixel(1, 0, Color.FromBytes(255, 255, 255));
        colors.Apply();
        var shade = new Texture2D(2, 1) { Smooth = false };
        shade.SetPixel(0, 0, Color.FromBytes(128, 128, 128));
        shade.SetPixel(1, 0, Color.FromBytes(240, 240, 240));
        shade.Apply();
        var buffer = Draw(renderer, colors, shade);
        // grey 128: g = 1.043333 x 0.50196 = 0.5237; grey 240: g > 0.98, white stays (clamped) near white
        var left = Pixel(buffer, 50, 50);
        // 255 x 0.5237 is about 133.5 and, for green, 128 x 0.5237 is about 67; the ranges leave
        // room for rounding.
        Assert.InRange(left.r, 131, 136);
        Assert.InRange(left.g, 65, 69);
        Assert.Equal(0, left.b);
        var right = Pixel(buffer, 150, 50);
        Assert.InRange(right.r, 250, 255);
    }

    /// <summary>
    /// A null shade selects the plain quad. The pixels are read after drawing but before EndFrame,
    /// while the frame is still open.
    /// </summary>
    private static PixelBuffer Draw(RaylibRenderer renderer, Texture2D tex, Texture2D shade)
    {
        var buffer = new PixelBuffer();
        renderer.BeginFrame();
        renderer.Clear(Color.Black);
        if (shade == null) renderer.DrawQuad(tex, Full, Uvs, Color.White);
        else renderer.DrawQuadShaded(tex, shade, Full, Uvs, Color.White);
        Assert.True(renderer.ReadPixels(buffer));
        renderer.EndFrame();
        return buffer;
    }

    private static (int r, int g, int b) Pixel(PixelBuffer b, int x, int y)
    {
        // Rows run from the top with four bytes per pixel: (5, 90) at width 200 starts at byte (90
        // * 200 + 5) * 4 = 72020.
        var i = (y * b.Width + x) * 4;
        return (b.Pixels[i], b.Pixels[i + 1], b.Pixels[i + 2]);
    }
}
