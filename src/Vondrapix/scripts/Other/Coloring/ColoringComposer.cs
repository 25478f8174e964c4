namespace Vondrapix.Other.Coloring;

/// <summary>
/// The finished picture from a painting: the colours shaded by the reference's grey, the outlines on top,
/// then the logo in the lower-left corner. Works on RGBA rows (bottom to top) and clamps every channel
/// before it becomes a byte, so a white shaded by a light grey (a factor just above 1) stays white.
/// </summary>
public static class ColoringComposer
{
    // 0.333333, 0.6 and 0.11 in 16-bit fixed point
    private const int WeightR = 21845;
    private const int WeightG = 39322;
    private const int WeightB = 7209;

    /// <summary>
    /// Where the line picture's alpha is below one half: (g x paint rgb, 1) with g = 0.333333 r + 0.6 g + 0.11 b
    /// of the reference; elsewhere the line pixel. The result has no alpha of its own (opaque), as an RGB picture.
    /// </summary>
    public static void Compose(byte[] lines, byte[] reference, byte[] paint, int width, int height, byte[] result)
    {
        var n = width * height;
        if (width <= 0 || height <= 0 || lines == null || reference == null || paint == null || result == null
            || lines.Length < n * 4 || reference.Length < n * 4 || paint.Length < n * 4 || result.Length < n * 4)
            throw new ArgumentException("Compose: every picture must hold width x height RGBA pixels.");
        var l = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(lines.AsSpan(0, n * 4));
        var o = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(result.AsSpan(0, n * 4));
        var r = reference.AsSpan(0, n * 4);
        var p = paint.AsSpan(0, n * 4);
        for (var i = 0; i < n; i++)
        {
            var line = l[i];
            if (line >> 24 >= 128)
            {
                o[i] = line | 0xFF000000u;
                continue;
            }
            var k = i * 4;
            // g x 65536, up to 1.043 x 65536 for white
            var g = (WeightR * r[k] + WeightG * r[k + 1] + WeightB * r[k + 2]) / 255;
            var cr = Math.Min(255, (p[k] * g + 32768) >> 16);
            var cg = Math.Min(255, (p[k + 1] * g + 32768) >> 16);
            var cb = Math.Min(255, (p[k + 2] * g + 32768) >> 16);
            o[i] = (uint)cr | (uint)cg << 8 | (uint)cb << 16 | 0xFF000000u;
        }
    }

    /// <summary>
    /// The logo over the picture, pixel for pixel from the lower-left corner and cut at the picture's edges:
    /// every channel becomes picture + (logo - picture) x the logo's alpha.
    /// </summary>
    public static void MergeTextures(byte[] main, int width, int height, byte[] logo, int logoWidth, int logoHeight)
    {
        if (main == null || logo == null || main.Length < width * height * 4 || logo.Length < logoWidth * logoHeight * 4) return;
        var w = Math.Min(logoWidth, width);
        var h = Math.Min(logoHeight, height);
        for (var j = 0; j < h; j++)
        for (var i = 0; i < w; i++)
        {
            var s = (j * logoWidth + i) * 4;
            var t = logo[s + 3];
            if (t == 0) continue;
            var d = (j * width + i) * 4;
            for (var c = 0; c < 4; c++)
                main[d + c] = (byte)Math.Clamp(main[d + c] + ((logo[s + c] - main[d + c]) * t + 127) / 255, 0, 255);
        }
    }
}
