using Vondrapix.Engine.Rendering;

namespace Vondrapix.Other.Coloring;

/// <summary>
/// Soft round stamps laid into the paint buffer, and the spacing of stamps along a stroke. A stamp reads and
/// writes only the block under it.
/// </summary>
public static class ColoringBrush
{
    /// <summary>Stamps along a stroke are this many stamp widths apart.</summary>
    public const float Spacing = 0.3f;

    /// <summary>
    /// Lay the stamp (RGBA rows, its alpha the strength) centred on (x, y): each paint pixel under it becomes
    /// paint + (colour - paint) x alpha, all four channels (alpha in 256ths: 255 is whole). Nothing unless 1 &lt; x &lt; width - 1 and 1 &lt; y &lt; height - 1.
    /// Returns the block changed and, in <paramref name="inside"/>, the stamp pixels that fell inside the picture.
    /// </summary>
    public static PaintRect Stamp(byte[] paint, int width, int height, byte[] stamp, int stampWidth, int stampHeight,
        int x, int y, Color color, out int inside)
    {
        inside = 0;
        if (paint == null || stamp == null || stampWidth <= 0 || stampHeight <= 0 || stamp.Length < stampWidth * stampHeight * 4) return PaintRect.Empty;
        if (paint.Length < width * height * 4) return PaintRect.Empty;
        if (!(1 < x && x < width - 1 && 1 < y && y < height - 1)) return PaintRect.Empty;
        var x0 = x - stampWidth / 2;
        var y0 = y - stampHeight / 2;
        var block = new PaintRect(x0, y0, stampWidth, stampHeight).Clip(width, height);
        if (block.IsEmpty) return block;
        inside = block.Area;
        // the colour as one packed pixel (channels clamped by the byte conversion, so nothing wraps)
        var c = (uint)color.R8 | (uint)color.G8 << 8 | (uint)color.B8 << 16 | (uint)color.A8 << 24;
        var paintPixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(paint.AsSpan(0, width * height * 4));
        var stampPixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(stamp.AsSpan(0, stampWidth * stampHeight * 4));
        for (var row = block.Y; row < block.YMax; row++)
        {
            var p = paintPixels.Slice(row * width + block.X, block.Width);
            var st = stampPixels.Slice((row - y0) * stampWidth + (block.X - x0), block.Width);
            for (var i = 0; i < p.Length; i++)
            {
                var a = st[i] >> 24;
                if (a == 0) continue;
                p[i] = Lerp(p[i], c, a + (a >> 7));
            }
        }
        return block;
    }

    // a + (b - a) x w / 256 on all four channels at once, w in 0..256, rounded to nearest
    private static uint Lerp(uint a, uint b, uint w)
    {
        var iw = 256 - w;
        var evens = ((a & 0x00FF00FFu) * iw + (b & 0x00FF00FFu) * w + 0x00800080u) >> 8 & 0x00FF00FFu;
        var odds = (((a >> 8) & 0x00FF00FFu) * iw + ((b >> 8) & 0x00FF00FFu) * w + 0x00800080u) & 0xFF00FF00u;
        return evens | odds;
    }

    /// <summary>
    /// The stamp centres of one stroke step from <paramref name="from"/> to <paramref name="to"/>: every
    /// <see cref="Spacing"/> stamp widths while short of the end, then the end itself.
    /// </summary>
    public static List<(int x, int y)> StrokePoints((int x, int y) from, (int x, int y) to, int stampWidth, List<(int x, int y)> into = null)
    {
        into ??= new List<(int x, int y)>();
        into.Clear();
        var step = Math.Max(1f, stampWidth * Spacing);
        float dx = to.x - from.x, dy = to.y - from.y;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        // multiples of the step, not a running sum, so float drift never adds a stamp at the very end
        for (var k = 1; k * step < d; k++)
        {
            var s = k * step;
            var t = Math.Min(1f, s / d);
            into.Add(((int)(from.x + dx * t), (int)(from.y + dy * t)));
        }
        into.Add(to);
        return into;
    }
}
