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
        // the grey factor in 16-bit fixed point from three small tables; rows split over the cores
        var wr = Table(WeightR);
        var wg = Table(WeightG);
        var wb = Table(WeightB);
        const int band = 64;
        Parallel.For(0, (height + band - 1) / band, b =>
        {
            var y0 = b * band;
            var y1 = Math.Min(height, y0 + band);
            var l = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(lines.AsSpan(y0 * width * 4, (y1 - y0) * width * 4));
            var r = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(reference.AsSpan(y0 * width * 4, (y1 - y0) * width * 4));
            var p = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(paint.AsSpan(y0 * width * 4, (y1 - y0) * width * 4));
            var o = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(result.AsSpan(y0 * width * 4, (y1 - y0) * width * 4));
            for (var i = 0; i < o.Length; i++)
            {
                var line = l[i];
                if (line >> 24 >= 128)
                {
                    o[i] = line | 0xFF000000u;
                    continue;
                }
                var rv = r[i];
                // g x 65536, up to 1.043 x 65536 for white
                var g = wr[rv & 0xFF] + wg[rv >> 8 & 0xFF] + wb[rv >> 16 & 0xFF];
                var pv = p[i];
                var cr = Math.Min(255, (int)((pv & 0xFF) * g + 32768 >> 16));
                var cg = Math.Min(255, (int)((pv >> 8 & 0xFF) * g + 32768 >> 16));
                var cb = Math.Min(255, (int)((pv >> 16 & 0xFF) * g + 32768 >> 16));
                o[i] = (uint)cr | (uint)cg << 8 | (uint)cb << 16 | 0xFF000000u;
            }
        });
    }

    private static uint[] Table(int weight)
    {
        var t = new uint[256];
        for (var v = 0; v < 256; v++) t[v] = (uint)(weight * v / 255);
        return t;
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
