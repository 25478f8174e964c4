using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;

namespace Vondrapix.Resources.Audio;

/// <summary>
/// The last steps every sound recipe shares. Effects: levelled by their loudest tenth of a second
/// to <see cref="EffectRms"/> (8 dB above the music at its base volume), the rare peaks of noisy
/// ones rounded off by a soft limiter, click-free edges, mono.
/// Music: stereo, less weight below 150 Hz, levelled to <see cref="MusicRms"/> and held under full
/// scale by a soft limiter; no edge fades, since a loop's ends meet. Both are made on the clip
/// workers (effects first), so no frame waits for a recipe.
/// </summary>
internal static class Recipe
{
    /// <summary>-10 dBFS over an effect's loudest 100 ms.</summary>
    public const float EffectRms = 0.316f;

    /// <summary>How far past full scale levelling may push a peak before the limiter rounds it off (+2 dBFS).</summary>
    public const float EffectPeakLimit = 1.26f;

    /// <summary>-12 dBFS RMS at full volume: -18 dBFS at the music's base volume (0.5), under the effects.</summary>
    public const float MusicRms = 0.251f;

    /// <summary>Where the low shelf turns, and how much of what lies below it stays (-6 dB).</summary>
    public const float ShelfHz = 150f;
    public const float ShelfKeep = 0.5f;

    /// <summary>An effect made in the background from its recipe.</summary>
    public static AudioClip Effect(string name, Func<SynthBuffer> recipe) =>
        AudioClip.Later(name, AudioClip.DefaultSampleRate, 1, () => Level(recipe()).FadeEdges().Samples);

    /// <summary>Scale an effect to <see cref="EffectRms"/> over its loudest 100 ms (less when a peak would pass the limit), then limit it.</summary>
    public static SynthBuffer Level(SynthBuffer b)
    {
        var x = b.Samples;
        var window = Math.Min(x.Length, b.SampleRate / 10);
        double sum = 0, loudest = 0;
        for (var i = 0; i < x.Length; i++)
        {
            sum += (double)x[i] * x[i];
            if (i >= window) sum -= (double)x[i - window] * x[i - window];
            loudest = Math.Max(loudest, sum);
        }
        var rms = Math.Sqrt(loudest / Math.Max(1, window));
        var peak = b.Peak;
        if (rms <= 0 || peak <= 0 || double.IsNaN(rms) || float.IsInfinity(peak)) return b;
        b.Normalize((float)Math.Min(peak * EffectRms / rms, EffectPeakLimit));
        if (b.Peak <= SoftLimiter.Threshold) return b;
        var stereo = new float[x.Length * 2];
        for (var i = 0; i < x.Length; i++) stereo[2 * i] = stereo[2 * i + 1] = x[i];
        new SoftLimiter(b.SampleRate).Process(stereo);
        for (var i = 0; i < x.Length; i++) x[i] = stereo[2 * i];
        return b;
    }

    /// <summary>A music loop made in the background, after the effects, and kept on disk for this build of the recipes.</summary>
    public static AudioClip Music(string name, Func<MusicMix> recipe) =>
        AudioClip.Later(name, AudioClip.DefaultSampleRate, 2, () => Master(recipe()), ClipPriority.Music, BuildKey + "/" + name);

    /// <summary>The recipes' assembly as built (its id follows its content), so a changed recipe is never read from the cache.</summary>
    private static readonly string BuildKey = typeof(Recipe).Assembly.ManifestModule.ModuleVersionId.ToString();

    /// <summary>Shelve the lows, level, limit; interleaved stereo out.</summary>
    public static float[] Master(MusicMix mix)
    {
        var left = mix.Left.Samples;
        var right = mix.Right.Samples;
        LowShelf(left, mix.Left.SampleRate);
        LowShelf(right, mix.Right.SampleRate);
        var n = Math.Min(left.Length, right.Length);
        var d = new float[n * 2];
        double sum = 0;
        for (var i = 0; i < n; i++)
        {
            d[2 * i] = left[i];
            d[2 * i + 1] = right[i];
            sum += (double)left[i] * left[i] + (double)right[i] * right[i];
        }
        var rms = Math.Sqrt(sum / Math.Max(1, d.Length));
        if (rms <= 0 || double.IsNaN(rms)) return d;
        var k = (float)(MusicRms / rms);
        for (var i = 0; i < d.Length; i++) d[i] *= k;
        // the limiter first hears the end, so it meets the start as it will when the loop comes round
        var limiter = new SoftLimiter(AudioClip.DefaultSampleRate);
        var tail = Math.Min(d.Length, AudioClip.DefaultSampleRate);
        limiter.Process(d.AsSpan(d.Length - tail).ToArray());
        limiter.Process(d);
        return d;
    }

    /// <summary>Keep <see cref="ShelfKeep"/> of the sound below <see cref="ShelfHz"/>; the filter runs in from the loop's end.</summary>
    private static void LowShelf(float[] x, int sampleRate)
    {
        var a = new OnePoleFilter();
        var b = new OnePoleFilter();
        var warm = Math.Min(x.Length, sampleRate / 2);
        for (var i = x.Length - warm; i < x.Length; i++) b.LowPass(a.LowPass(x[i], ShelfHz, sampleRate), ShelfHz, sampleRate);
        for (var i = 0; i < x.Length; i++)
        {
            var low = b.LowPass(a.LowPass(x[i], ShelfHz, sampleRate), ShelfHz, sampleRate);
            x[i] -= (1f - ShelfKeep) * low;
        }
    }
}
