using Vondrapix.Engine.Audio.Synth;

namespace Vondrapix.Resources.Audio;

/// <summary>
/// Two wrapping canvases, left and right, for a stereo loop. Parts are placed by pan (equal power,
/// full level at the centre) and may be detuned apart between the sides, which widens sustained notes.
/// </summary>
internal sealed class MusicMix(float seconds)
{
    public SynthBuffer Left { get; } = new(seconds) { Wrap = true };
    public SynthBuffer Right { get; } = new(seconds) { Wrap = true };

    /// <param name="pan">0 left, 0.5 centre, 1 right</param>
    /// <param name="spreadCents">the left side is tuned this much down, the right this much up</param>
    public MusicMix Note(float start, float duration, float midi, Waveform wave, Envelope envelope, float gain, float pan = 0.5f, float spreadCents = 0f)
    {
        var (l, r) = Sides(pan);
        Left.Note(start, duration, midi - spreadCents / 100f, wave, envelope, gain * l);
        Right.Note(start, duration, midi + spreadCents / 100f, wave, envelope, gain * r);
        return this;
    }

    public MusicMix Tone(float start, float duration, Sweep hz, Waveform wave, Envelope envelope, float gain, float pan = 0.5f)
    {
        var (l, r) = Sides(pan);
        Left.Tone(start, duration, hz, wave, envelope, gain * l);
        Right.Tone(start, duration, hz, wave, envelope, gain * r);
        return this;
    }

    public MusicMix Noise(float start, float duration, Envelope envelope, float gain, Sweep lowPassHz, Sweep highPassHz, uint seed, float pan = 0.5f)
    {
        var (l, r) = Sides(pan);
        Left.Noise(start, duration, envelope, gain * l, lowPassHz, highPassHz, seed);
        Right.Noise(start, duration, envelope, gain * r, lowPassHz, highPassHz, seed);
        return this;
    }

    private static readonly float Sqrt2 = MathF.Sqrt(2f);

    private static (float Left, float Right) Sides(float pan)
    {
        var a = Math.Clamp(pan, 0f, 1f) * MathF.PI / 2f;
        return (MathF.Cos(a) * Sqrt2, MathF.Sin(a) * Sqrt2);
    }
}
