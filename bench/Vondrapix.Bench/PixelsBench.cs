using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Pixels;

namespace Vondrapix.Bench;

/// <summary>
/// PNG encoding of a painted picture the size of the colouring book's export (2048x1309), measured
/// until the worker hands the bytes back, and bilinear resampling to 1024x1024 from a smaller and a
/// larger source.
/// </summary>
[MemoryDiagnoser]
public class PixelsBench
{
    private Texture2D _painting;
    private Texture2D _small;
    private Texture2D _large;
    private readonly byte[] _target = new byte[1024 * 1024 * 4];

    [GlobalSetup]
    public void Setup()
    {
        _painting = Painting(2048, 1309);
        _small = Painting(512, 512);
        _large = Painting(2048, 2048);
    }

    // flat regions of a few colours with dark outlines, as a coloured-in picture has
    private static Texture2D Painting(int w, int h)
    {
        var palette = new[] { Color.Hex("#FF8A3D"), Color.Hex("#3DB5FF"), Color.Hex("#5CCB5F"), Color.Hex("#FFC83D"), Color.Hex("#FFF9F0") };
        var ink = Color.Hex("#2B2440");
        var t = new Texture2D(w, h);
        var p = t.RawPixels;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var dx = x - w * 0.5f;
            var dy = y - h * 0.5f;
            var ring = MathF.Sqrt(dx * dx + dy * dy) / 90f + MathF.Sin(x * 0.01f) * 1.5f;
            var frac = ring - MathF.Floor(ring);
            var c = frac < 0.06f ? ink : palette[(((int)MathF.Floor(ring) % palette.Length) + palette.Length) % palette.Length];
            var i = (y * w + x) * 4;
            p[i] = c.R8;
            p[i + 1] = c.G8;
            p[i + 2] = c.B8;
            p[i + 3] = 255;
        }
        t.Apply();
        return t;
    }

    [Benchmark]
    public async Task<int> EncodePng2048x1309OffMainThread() => (await PngCodec.EncodeAsync(_painting)).Length;

    [Benchmark]
    public void Resample512To1024() => TextureResampler.ResampleInto(_small.RawPixels, 512, 512, _target, 1024, 1024);

    [Benchmark]
    public void Resample2048To1024() => TextureResampler.ResampleInto(_large.RawPixels, 2048, 2048, _target, 1024, 1024);

    /// <summary>With the new texture it makes (a 4 MB buffer).</summary>
    [Benchmark]
    public Texture2D Resample512To1024NewTexture() => TextureResampler.Resample(_small, 1024, 1024);
}
