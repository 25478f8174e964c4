namespace Vondrapix.Engine.Audio;

/// <summary>
/// Keeps a stereo mix below full scale without the harsh edge of a clip: a gain that follows the
/// peaks (fast down, slow back up) holds loud passages at <see cref="Threshold"/>, and a soft knee
/// rounds off what the gain is too slow to catch, so no sample goes past full scale. Quieter sound passes
/// through untouched.
/// </summary>
public sealed class SoftLimiter
{
    /// <summary>Where limiting starts, about -0.9 dBFS.</summary>
    public const float Threshold = 0.9f;

    private const float Ceiling = 0.999f;
    private const float Headroom = Ceiling - Threshold;
    private readonly float _attack;
    private readonly float _release;
    private float _gain = 1f;

    public SoftLimiter(int sampleRate = AudioMixer.SampleRate, float attackSeconds = 0.001f, float releaseSeconds = 0.12f)
    {
        _attack = 1f - MathF.Exp(-1f / (attackSeconds * sampleRate));
        _release = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
    }

    /// <summary>The gain applied now (1 when nothing is being held down).</summary>
    public float Gain => _gain;

    /// <summary>Limit interleaved stereo frames in place.</summary>
    public void Process(Span<float> stereo)
    {
        var g = _gain;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var l = stereo[i];
            var r = stereo[i + 1];
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            if (g == 1f && peak <= Threshold) continue;
            var want = peak > Threshold ? Threshold / peak : 1f;
            g += (want - g) * (want < g ? _attack : _release);
            if (g > 0.9995f && want == 1f) g = 1f;
            stereo[i] = Knee(l * g);
            stereo[i + 1] = Knee(r * g);
        }
        _gain = g;
    }

    /// <summary>Linear up to the threshold, then bends toward 0.999 without passing it.</summary>
    public static float Knee(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Threshold) return x;
        if (float.IsNaN(a)) return 0f;
        var bent = Threshold + Headroom * MathF.Tanh((a - Threshold) / Headroom);
        return x < 0 ? -bent : bent;
    }

    public void Reset() => _gain = 1f;
}
