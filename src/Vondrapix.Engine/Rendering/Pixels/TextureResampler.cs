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
    public static unsafe void ResampleInto(byte[] src, int srcWidth, int srcHeight, byte[] dst, int width, int height)
    {
        if (src == null || dst == null || srcWidth <= 0 || srcHeight <= 0 || width <= 0 || height <= 0
            || src.Length < srcWidth * srcHeight * 4 || dst.Length < width * height * 4)
        {
            Log.Error($"Resample {srcWidth}x{srcHeight} to {width}x{height}: a buffer is missing or too small.");
            return;
        }
        // per column: the two source columns and the weight of the second (0..256)
        var x0 = width <= 4096 ? stackalloc int[width] : new int[width];
        var x1 = width <= 4096 ? stackalloc int[width] : new int[width];
        var wx = width <= 4096 ? stackalloc int[width] : new int[width];
        for (var i = 0; i < width; i++) Axis((float)i / width, srcWidth, out x0[i], out x1[i], out wx[i]);
        fixed (byte* sb = src)
        fixed (byte* db = dst)
        {
            var s = (uint*)sb;
            var d = (uint*)db;
            for (var j = 0; j < height; j++)
            {
                Axis((float)j / height, srcHeight, out var y0, out var y1, out var wy);
                var row0 = s + y0 * srcWidth;
                var row1 = s + y1 * srcWidth;
                var outRow = d + j * width;
                for (var i = 0; i < width; i++)
                {
                    var w = wx[i];
                    var top = Lerp(row0[x0[i]], row0[x1[i]], w);
                    outRow[i] = wy == 0 ? top : Lerp(top, Lerp(row1[x0[i]], row1[x1[i]], w), wy);
                }
            }
        }
    }

    // a + (b - a) * w / 256 on all four bytes at once: two bytes per 32-bit lane pair, rounded to nearest
    private static uint Lerp(uint a, uint b, int w)
    {
        if (w == 0) return a;
        var iw = (uint)(256 - w);
        var uw = (uint)w;
        var evens = ((a & 0x00FF00FFu) * iw + (b & 0x00FF00FFu) * uw + 0x00800080u) >> 8 & 0x00FF00FFu;
        var odds = (((a >> 8) & 0x00FF00FFu) * iw + ((b >> 8) & 0x00FF00FFu) * uw + 0x00800080u) & 0xFF00FF00u;
        return evens | odds;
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
