using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Rendering.Pixels;

/// <summary>
/// Bilinear sampling and resizing of textures. A sample at (u, v) in 0..1 blends the four pixels whose
/// centres surround it; outside the edge centres the edge pixels are used (clamped, no wrap), so a
/// resized picture never bleeds one side into the other.
/// </summary>
public static class TextureResampler
{
    /// <summary>A new texture of the target size whose pixel (i, j) is the source sampled at (i / width, j / height).</summary>
    public static Texture2D Resample(Texture2D source, int width, int height)
    {
        if (source == null || width <= 0 || height <= 0)
        {
            Log.Error($"Resample: no source or a bad size {width}x{height}.");
            return null;
        }
        var result = new Texture2D(width, height) { Name = source.Name, Smooth = source.Smooth };
        ResampleInto(source.RawPixels, source.Width, source.Height, result.RawPixels, width, height);
        result.Apply();
        return result;
    }

    /// <summary>Resample raw RGBA rows (any row order, kept) into a buffer of the target size.</summary>
    public static void ResampleInto(byte[] src, int srcWidth, int srcHeight, byte[] dst, int width, int height)
    {
        if (src == null || dst == null || src.Length < srcWidth * srcHeight * 4 || dst.Length < width * height * 4)
        {
            Log.Error($"Resample {srcWidth}x{srcHeight} to {width}x{height}: a buffer is missing or too small.");
            return;
        }
        // per column: the two source columns and the weight of the second, as 8-bit fixed point
        Span<int> x0 = width <= 4096 ? stackalloc int[width] : new int[width];
        Span<int> x1 = width <= 4096 ? stackalloc int[width] : new int[width];
        Span<int> wx = width <= 4096 ? stackalloc int[width] : new int[width];
        for (var i = 0; i < width; i++) Axis((float)i / width, srcWidth, out x0[i], out x1[i], out wx[i]);
        var srcRow = srcWidth * 4;
        for (var j = 0; j < height; j++)
        {
            Axis((float)j / height, srcHeight, out var y0, out var y1, out var wy);
            var row0 = y0 * srcRow;
            var row1 = y1 * srcRow;
            var d = j * width * 4;
            for (var i = 0; i < width; i++, d += 4)
            {
                var a = row0 + x0[i] * 4;
                var b = row0 + x1[i] * 4;
                var c = row1 + x0[i] * 4;
                var e = row1 + x1[i] * 4;
                var w = wx[i];
                for (var k = 0; k < 4; k++)
                {
                    // top and bottom blends in 8.8, then the vertical blend; +half rounds to nearest
                    var top = (src[a + k] << 8) + (src[b + k] - src[a + k]) * w;
                    var bottom = (src[c + k] << 8) + (src[e + k] - src[c + k]) * w;
                    dst[d + k] = (byte)(((top << 8) + (bottom - top) * wy + (1 << 15)) >> 16);
                }
            }
        }
    }

    /// <summary>The colour at (u, v), each 0..1 across the texture (v = 0 at its bottom row).</summary>
    public static Color SampleBilinear(Texture2D texture, float u, float v)
    {
        if (texture == null) return Color.Clear;
        Axis(u, texture.Width, out var x0, out var x1, out var wx);
        Axis(v, texture.Height, out var y0, out var y1, out var wy);
        var fx = wx / 256f;
        var fy = wy / 256f;
        var top = Color.Lerp(texture.GetPixel(x0, y0), texture.GetPixel(x1, y0), fx);
        var bottom = Color.Lerp(texture.GetPixel(x0, y1), texture.GetPixel(x1, y1), fx);
        return Color.Lerp(top, bottom, fy);
    }

    // where a coordinate falls between pixel centres: the two pixels and the second one's weight (0..256)
    private static void Axis(float t, int size, out int i0, out int i1, out int weight)
    {
        if (!float.IsFinite(t)) t = 0;
        var x = t * size - 0.5f;
        if (x <= 0)
        {
            i0 = i1 = 0;
            weight = 0;
            return;
        }
        if (x >= size - 1)
        {
            i0 = i1 = size - 1;
            weight = 0;
            return;
        }
        i0 = (int)x;
        i1 = i0 + 1;
        weight = (int)MathF.Round((x - i0) * 256f);
    }
}
