using System.Runtime.InteropServices;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Other.Coloring;

/// <summary>
/// Scanline flood fill of one region. The region is found on a mask (the unchanging grey picture) and the
/// colour written into a target of the same size, straight on the textures' resident pixel buffers: the
/// mask is never written (a visit mark per pixel stands in for painting a copy of it), the target only
/// where the region lies. Runs of a row are scanned whole and the rows above and below are queued as runs,
/// so a full-picture fill costs a few passes over memory and no recursion.
/// The caller uploads the target (the filled block is returned for a partial upload).
/// </summary>
public static class TextureExtension
{
    /// <summary>A pixel position cut to 16 bits a coordinate (pictures reach at most 32767 a side).</summary>
    public readonly struct Point
    {
        public readonly short x;
        public readonly short y;

        public Point(short x, short y)
        {
            this.x = x;
            this.y = y;
        }

        public Point(int x, int y)
        {
            this.x = (short)x;
            this.y = (short)y;
        }
    }

    /// <summary>Points queued by the last mask fill (the seed not counted): a measure of the filled area.</summary>
    public static int countFloodFillAreaFromMask;

    /// <summary>Points queued by the last single-texture fill.</summary>
    public static int countFloodFillArea;

    // visit marks: one generation number a pixel, so a fill needs no clearing (only every 255th)
    private static byte[] _seen = Array.Empty<byte>();
    private static byte _generation;
    private static int[] _queue = new int[6 * 1024];

    /// <summary>Whether red, green and blue each differ by strictly less than <paramref name="level"/>; alpha is not compared.</summary>
    public static bool CompareColor(Color a, Color b, float level) =>
        MathF.Abs(a.R - b.R) < level && MathF.Abs(a.G - b.G) < level && MathF.Abs(a.B - b.B) < level;

    /// <summary>Fill the region of the mask around (x, y) into the colour texture's pixels; sets <see cref="countFloodFillAreaFromMask"/>.</summary>
    public static PaintRect FloodFillAreaFromMask(Texture2D mask, Texture2D target, int x, int y, Color fill, float level)
    {
        countFloodFillAreaFromMask = 0;
        if (mask == null || target == null || mask.Width != target.Width || mask.Height != target.Height)
        {
            Log.Error("FloodFillAreaFromMask: the mask and the colour texture must both exist and have one size.");
            return PaintRect.Empty;
        }
        var rect = Fill(mask.RawPixels, target.RawPixels, mask.Width, mask.Height, x, y, fill, level, out var count);
        countFloodFillAreaFromMask = count;
        return rect;
    }

    /// <summary>The same with one texture as both mask and target; sets <see cref="countFloodFillArea"/>.</summary>
    public static PaintRect FloodFillArea(Texture2D texture, int x, int y, Color fill, float level)
    {
        countFloodFillArea = 0;
        if (texture == null) return PaintRect.Empty;
        var rect = Fill(texture.RawPixels, texture.RawPixels, texture.Width, texture.Height, x, y, fill, level, out var count);
        countFloodFillArea = count;
        return rect;
    }

    /// <summary>
    /// The fill on raw RGBA buffers (rows bottom to top). <paramref name="mask"/> and <paramref name="target"/>
    /// may be one array. Returns the block that changed and, in <paramref name="queued"/>, the points queued.
    /// </summary>
    public static PaintRect Fill(byte[] mask, byte[] target, int width, int height, int x, int y, Color fill, float level, out int queued)
    {
        queued = 0;
        var n = width * height;
        if (mask == null || target == null || width <= 0 || height <= 0 || mask.Length < n * 4 || target.Length < n * 4) return PaintRect.Empty;
        if ((uint)x >= (uint)width || (uint)y >= (uint)height || width > short.MaxValue || height > short.MaxValue) return PaintRect.Empty;
        // strictly below the level in 0..1 units: the largest byte difference that still counts as similar
        var tol = level <= 0 || float.IsNaN(level) ? -1 : (int)MathF.Ceiling(level * 255f - 1e-4f) - 1;
        if (tol < 0) return PaintRect.Empty;
        var fillPixel = (uint)fill.R8 | (uint)fill.G8 << 8 | (uint)fill.B8 << 16 | (uint)fill.A8 << 24;
        var gen = NextGeneration(n);
        var sameArray = ReferenceEquals(mask, target);
        var m = MemoryMarshal.Cast<byte, uint>(mask.AsSpan(0, n * 4));
        var t = MemoryMarshal.Cast<byte, uint>(target.AsSpan(0, n * 4));
        var seen = _seen.AsSpan(0, n);
        var reference = m[y * width + x];
        if (Similar(reference, fillPixel, tol)) return PaintRect.Empty;
        if (tol == 0 && !sameArray)
            return RunExact(reference & 0xFFFFFFu, m, t, seen, gen, width, height, x, y, fillPixel, out queued);
        return Run(new Near(reference, fillPixel, tol), m, t, seen, gen, width, height, x, y, fillPixel, out queued);
    }

    private static byte NextGeneration(int n)
    {
        if (_seen.Length < n)
        {
            _seen = new byte[n];
            _generation = 0;
        }
        if (++_generation == 0)
        {
            Array.Clear(_seen);
            _generation = 1;
        }
        return _generation;
    }

    private static bool Similar(uint a, uint b, int tol)
    {
        for (var shift = 0; shift < 24; shift += 8)
        {
            var d = (int)(a >> shift & 0xFF) - (int)(b >> shift & 0xFF);
            if (d > tol || d < -tol) return false;
        }
        return true;
    }

    private interface IMaskTest
    {
        /// <summary>Similar to the reference and not similar to the fill colour.</summary>
        bool Takes(uint maskPixel);
    }

    // a wider tolerance, or a texture that is its own mask (its filled pixels then stop the scan)
    private readonly struct Near : IMaskTest
    {
        private readonly uint _reference;
        private readonly uint _fill;
        private readonly int _tol;

        public Near(uint reference, uint fill, int tol)
        {
            _reference = reference;
            _fill = fill;
            _tol = tol;
        }

        public bool Takes(uint p) => Similar(p, _reference, _tol) && !Similar(p, _fill, _tol);
    }

    // The usual case: the mask's 8-bit greys must match exactly. Runs are found with vector searches over
    // equal mask values and visit marks, and written with block fills, so big regions cost a few passes
    // over memory at vector speed.
    private static PaintRect RunExact(uint rgb, Span<uint> m, Span<uint> t, Span<byte> seen, byte gen, int w, int h, int sx, int sy, uint fill, out int queued)
    {
        queued = 0;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        var head = 0;
        var tail = 0;
        Push(ref tail, sy, sx, sx);
        while (head < tail)
        {
            var (py, from, to, parentY, parentLeft, parentRight) = Pop(ref head, ref tail);
            var row = py * w;
            var x = from;
            while (x <= to)
            {
                // queued points were fillable when queued and the mask never changes: unvisited ones still are
                var k = seen.Slice(row + x, to - x + 1).IndexOfAnyExcept(gen);
                if (k < 0) break;
                var px = x + k;
                // the queued stretch from here is fillable up to its first visited point: no need to read the mask there
                var visited = seen.Slice(row + px, to - px + 1).IndexOf(gen);
                var right = visited >= 0 ? px + visited : to + 1;
                while (right < w)
                {
                    var i = row + right;
                    var v = m[i];
                    if (seen[i] == gen || (v & 0xFFFFFFu) != rgb) break;
                    var len = m.Slice(i, w - right).IndexOfAnyExcept(v);
                    if (len < 0) len = w - right;
                    var hit = seen.Slice(i, len).IndexOf(gen);
                    right += hit >= 0 ? hit : len;
                }
                var left = px;
                while (left > 0)
                {
                    var i = row + left - 1;
                    var v = m[i];
                    if (seen[i] == gen || (v & 0xFFFFFFu) != rgb) break;
                    var start = m.Slice(row, left).LastIndexOfAnyExcept(v) + 1;
                    var hit = seen.Slice(row + start, left - start).LastIndexOf(gen);
                    left = hit >= 0 ? start + hit + 1 : start;
                }
                t.Slice(row + left, right - left).Fill(fill);
                seen.Slice(row + left, right - left).Fill(gen);
                if (left < minX) minX = left;
                if (right - 1 > maxX) maxX = right - 1;
                if (py < minY) minY = py;
                if (py > maxY) maxY = py;
                for (var ny = py + 1; ny >= py - 1; ny -= 2)
                {
                    if (ny < 0 || ny >= h) continue;
                    if (ny != parentY)
                    {
                        queued += NeighboursExact(rgb, m, seen, gen, ny * w, ny, left, right, py, left, right, ref tail);
                        continue;
                    }
                    // the parent row is filled under its run: look only beside it
                    queued += NeighboursExact(rgb, m, seen, gen, ny * w, ny, left, Math.Min(right, parentLeft), py, left, right, ref tail);
                    queued += NeighboursExact(rgb, m, seen, gen, ny * w, ny, Math.Max(left, parentRight), right, py, left, right, ref tail);
                }
                x = right;
            }
        }
        return maxX < 0 ? PaintRect.Empty : PaintRect.FromMinMax(minX, minY, maxX + 1, maxY + 1);
    }

    // the fillable runs of a neighbouring row under [left, right), queued; the count of their points
    private static int NeighboursExact(uint rgb, Span<uint> m, Span<byte> seen, byte gen, int row, int y, int left, int right,
        int fromY, int fromLeft, int fromRight, ref int tail)
    {
        var count = 0;
        var x = left;
        while (x < right)
        {
            var k = seen.Slice(row + x, right - x).IndexOfAnyExcept(gen);
            if (k < 0) break;
            x += k;
            var i = row + x;
            var v = m[i];
            var same = m.Slice(i, right - x).IndexOfAnyExcept(v);
            if (same < 0) same = right - x;
            if ((v & 0xFFFFFFu) != rgb)
            {
                x += same;
                continue;
            }
            var hit = seen.Slice(i, same).IndexOf(gen);
            if (hit >= 0) same = hit;
            count += same;
            Push(ref tail, y, x, x + same - 1, fromY, fromLeft, fromRight);
            x += same;
        }
        return count;
    }

    private static PaintRect Run<T>(T test, Span<uint> m, Span<uint> t, Span<byte> seen, byte gen, int w, int h, int sx, int sy, uint fill, out int queued)
        where T : struct, IMaskTest
    {
        queued = 0;
        var minX = int.MaxValue;
        var minY = int.MaxValue;
        var maxX = -1;
        var maxY = -1;
        // the queue holds runs (row, first, last) of points found fillable in a neighbouring row
        var head = 0;
        var tail = 0;
        Push(ref tail, sy, sx, sx);
        while (head < tail)
        {
            var (py, from, to, parentY, parentLeft, parentRight) = Pop(ref head, ref tail);
            var row = py * w;
            for (var px = from; px <= to; px++)
            {
                var i = row + px;
                if (seen[i] == gen || !test.Takes(m[i])) continue;
                var right = px;
                while (right < w && seen[row + right] != gen && test.Takes(m[row + right]))
                {
                    seen[row + right] = gen;
                    t[row + right] = fill;
                    right++;
                }
                var left = px - 1;
                while (left >= 0 && seen[row + left] != gen && test.Takes(m[row + left]))
                {
                    seen[row + left] = gen;
                    t[row + left] = fill;
                    left--;
                }
                left++;
                right--;
                if (left < minX) minX = left;
                if (right > maxX) maxX = right;
                if (py < minY) minY = py;
                if (py > maxY) maxY = py;
                if (py + 1 < h) queued += Neighbours(test, m, seen, gen, (py + 1) * w, py + 1, left, right, ref head, ref tail);
                if (py >= 1) queued += Neighbours(test, m, seen, gen, (py - 1) * w, py - 1, left, right, ref head, ref tail);
                px = right + 1;
            }
        }
        return maxX < 0 ? PaintRect.Empty : PaintRect.FromMinMax(minX, minY, maxX + 1, maxY + 1);
    }

    // the fillable points of a neighbouring row under a filled run, queued as runs; the count of points found
    private static int Neighbours<T>(T test, Span<uint> m, Span<byte> seen, byte gen, int row, int y, int left, int right, ref int head, ref int tail)
        where T : struct, IMaskTest
    {
        var count = 0;
        var x = left;
        while (x <= right)
        {
            while (x <= right && (seen[row + x] == gen || !test.Takes(m[row + x]))) x++;
            if (x > right) break;
            var start = x;
            while (x <= right && seen[row + x] != gen && test.Takes(m[row + x])) x++;
            count += x - start;
            Push(ref tail, y, start, x - 1);
        }
        return count;
    }

    private static (int y, int from, int to, int parentY, int parentLeft, int parentRight) Pop(ref int head, ref int tail)
    {
        var at = head;
        head += 6;
        if (head == tail) head = tail = 0;
        return (_queue[at], _queue[at + 1], _queue[at + 2], _queue[at + 3], _queue[at + 4], _queue[at + 5]);
    }

    // a run (row, first, last) and the filled run it was found from (its row, left, right exclusive): that
    // stretch of the parent row is known filled, so the run's own look back skips it
    private static void Push(ref int tail, int y, int from, int to, int parentY = -1, int parentLeft = 0, int parentRight = 0)
    {
        if (tail + 6 > _queue.Length) Array.Resize(ref _queue, _queue.Length * 2);
        _queue[tail] = y;
        _queue[tail + 1] = from;
        _queue[tail + 2] = to;
        _queue[tail + 3] = parentY;
        _queue[tail + 4] = parentLeft;
        _queue[tail + 5] = parentRight;
        tail += 6;
    }
}
