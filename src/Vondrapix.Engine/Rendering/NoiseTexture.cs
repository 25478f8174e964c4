namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Smooth grey noise that tiles in both directions (value noise, four octaves), made in code for the
/// dissolve edge. Made once and shared: <see cref="Shared"/>.
/// </summary>
public static class NoiseTexture
{
    private static Texture2D _shared;

    public static Texture2D Shared => _shared ??= Create(128, 1);

    /// <summary>A size x size noise picture, values 0..255 in red, green and blue, opaque, repeating.</summary>
    public static Texture2D Create(int size, int seed)
    {
        size = Math.Clamp(size, 8, 2048);
        var pixels = new byte[size * size * 4];
        var values = Values(size, seed);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var i = (y * size + x) * 4;
            var v = (byte)Math.Clamp((int)MathF.Round(values[y * size + x] * 255f), 0, 255);
            pixels[i] = pixels[i + 1] = pixels[i + 2] = v;
            pixels[i + 3] = 255;
        }
        return new Texture2D(size, size, pixels) { Name = "Noise", Repeat = true, Smooth = true };
    }

    // octaves of lattice noise whose cell counts divide the size, so the sum tiles
    private static float[] Values(int size, int seed)
    {
        var random = new Random(seed);
        var result = new float[size * size];
        var amplitude = 0.5f;
        for (var cells = 4; cells <= 32 && cells <= size; cells *= 2)
        {
            var lattice = new float[cells * cells];
            for (var i = 0; i < lattice.Length; i++) lattice[i] = random.NextSingle();
            for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var fx = (float)x * cells / size;
                var fy = (float)y * cells / size;
                int x0 = (int)fx, y0 = (int)fy;
                float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
                int x1 = (x0 + 1) % cells, y1 = (y0 + 1) % cells;
                var a = lattice[y0 * cells + x0] + (lattice[y0 * cells + x1] - lattice[y0 * cells + x0]) * tx;
                var b = lattice[y1 * cells + x0] + (lattice[y1 * cells + x1] - lattice[y1 * cells + x0]) * tx;
                result[y * size + x] += (a + (b - a) * ty) * amplitude;
            }
            amplitude *= 0.5f;
        }
        // stretched to the full range, so a dissolve from 0 to 1 starts and ends whole
        float min = float.MaxValue, max = float.MinValue;
        foreach (var v in result)
        {
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        var span = MathF.Max(max - min, 1e-6f);
        for (var i = 0; i < result.Length; i++) result[i] = (result[i] - min) / span;
        return result;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
