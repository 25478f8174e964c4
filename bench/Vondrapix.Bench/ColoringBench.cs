/*
 * Measures fills, brush stamping and export on raw four-byte-per-pixel buffers that Setup prepares
 * once. Each fill reads its region from a mask, either the flat grey buffer or the rasterized
 * picture, and writes its colour into _paint. The stamp and export benchmarks use that same
 * _paint, which isn't restored between calls. Both fills of a category get the same mask and start
 * point, so their times can be compared.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Other.Coloring;
using Vondrapix.Resources.Art.Coloring;

namespace Vondrapix.Bench;

/// <summary>
/// The colouring book's hot paths on a 2048x1309 picture: the scanline fill beside a plain queue-based
/// fill (one point a pixel, four neighbours) as the baseline, on the whole picture and on a typical region
/// (the mascot's head of picture 1); a 128 px brush stamp; the export composition with the logo.
/// Fills alternate two colours so every call really fills.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ColoringBench
{
    private const int W = 2048;
    private const int H = 1309;
    private static readonly Color A = Color.Hex("#FF4F4F");
    private static readonly Color B = Color.Hex("#3DB5FF");

    private byte[] _flat;
    private byte[] _picture;
    private byte[] _lines;
    private byte[] _paint;
    private byte[] _export;
    private byte[] _stamp;
    private byte[] _logo;
    private bool[] _visited;
    private int _flip;
    private (int x, int y) _head;

    [GlobalSetup]
    public void Setup()
    {
        // One opaque grey throughout, so a fill from any point reaches all 2048 * 1309 = 2,680,832
        // pixels.
        _flat = new byte[W * H * 4];
        for (var i = 0; i < _flat.Length; i += 4) (_flat[i], _flat[i + 1], _flat[i + 2], _flat[i + 3]) = (240, 240, 240, 255);
        var regions = ColoringPictures.Regions()[0];
        var picture = SvgRasterizer.Rasterize(regions.text, regions.name, W, H);
        // Must come before the pixels serve as a mask: the queue fill compares colours exactly, so
        // a blended edge shade would count as outside the region.
        ColoringRender.SnapToGreys(picture.RawPixels, ColoringRender.DeclaredGreys(regions.text));
        _picture = picture.RawPixels;
        var lines = ColoringPictures.Lines()[0];
        _lines = SvgRasterizer.Rasterize(lines.text, lines.name, W, H).RawPixels;
        // A copy, so that painting leaves the mask in _picture unchanged.
        _paint = (byte[])_picture.Clone();
        _export = new byte[W * H * 4];
        _stamp = SvgRasterizer.Rasterize(ColoringKitArt.Brush(), "brush", 128, 128).RawPixels;
        _logo = SvgRasterizer.Rasterize(ColoringKitArt.Logo(), "logo", ColoringKitArt.LogoWidth, ColoringKitArt.LogoHeight).RawPixels;
        _visited = new bool[W * H];
        // The row is counted from the opposite edge: 1309 - 1 - 660 = 648.
        _head = (1180, H - 1 - 660);
    }

    /// <summary>
    /// Even counts give A and odd counts B; the counter is shared by the fills and the stamp.
    /// </summary>
    private Color Next() => (_flip++ & 1) == 0 ? A : B;

    [Benchmark(Baseline = true), BenchmarkCategory("FullPicture")]
    public int QueueFillFullPicture() => QueueFill(_flat, _paint, 10, 10, Next());

    [Benchmark, BenchmarkCategory("FullPicture")]
    public int ScanlineFillFullPicture()
    {
        TextureExtension.Fill(_flat, _paint, W, H, 10, 10, Next(), 0.001f, out var n);
        return n;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("TypicalRegion")]
    public int QueueFillRegion() => QueueFill(_picture, _paint, _head.x, _head.y, Next());

    [Benchmark, BenchmarkCategory("TypicalRegion")]
    public int ScanlineFillRegion()
    {
        TextureExtension.Fill(_picture, _paint, W, H, _head.x, _head.y, Next(), 0.001f, out var n);
        return n;
    }

    [Benchmark, BenchmarkCategory("Stamp")]
    public int Stamp128()
    {
        ColoringBrush.Stamp(_paint, W, H, _stamp, 128, 128, 1000, 600, Next(), out var inside);
        return inside;
    }

    [Benchmark, BenchmarkCategory("Export")]
    public void ExportComposition()
    {
        // Compose goes first because the logo is merged into the picture it leaves in _export.
        ColoringComposer.Compose(_lines, _picture, _paint, W, H, _export);
        ColoringComposer.MergeTextures(_export, W, H, _logo, ColoringKitArt.LogoWidth, ColoringKitArt.LogoHeight);
    }

    // the textbook fill: every pixel queued on its own, four neighbours each, a visited flag a pixel
    private int QueueFill(byte[] mask, byte[] target, int sx, int sy, Color fill)
    {
        // The flags outlive a call; without clearing them, a second fill of the same region would
        // stop after its first pixel.
        Array.Clear(_visited);
        // Drops the alpha byte, so only red, green and blue are compared: on a little-endian
        // machine grey 240 reads as 0xFFF0F0F0 and becomes 0xF0F0F0.
        var reference = BitConverter.ToUInt32(mask, (sy * W + sx) * 4) & 0xFFFFFF;
        // Red goes in the lowest byte to match the buffer's order, with alpha at 255: #FF4F4F
        // packs to 0xFF4F4FFF.
        var colour = (uint)fill.R8 | (uint)fill.G8 << 8 | (uint)fill.B8 << 16 | 0xFF000000u;
        var queue = new Queue<int>();
        queue.Enqueue(sy * W + sx);
        _visited[sy * W + sx] = true;
        var count = 0;
        while (queue.Count > 0)
        {
            var i = queue.Dequeue();
            BitConverter.TryWriteBytes(target.AsSpan(i * 4, 4), colour);
            count++;
            var x = i % W;
            var y = i / W;
            // The column checks stop a step from wrapping into another row: index 2048 is x 0 of
            // row 1, and 2047 is the far end of row 0. The row checks keep the index inside the
            // buffers.
            if (x > 0) Visit(i - 1);
            if (x < W - 1) Visit(i + 1);
            if (y > 0) Visit(i - W);
            if (y < H - 1) Visit(i + W);
        }
        return count;

        void Visit(int j)
        {
            if (_visited[j] || (BitConverter.ToUInt32(mask, j * 4) & 0xFFFFFF) != reference) return;
            // Marked when queued, not when painted, so a pixel reached from several neighbours
            // enters the queue once and count equals the region's size.
            _visited[j] = true;
            queue.Enqueue(j);
        }
    }
}
