namespace Vondrapix.Engine.Audio.Synth;

/// <summary>
/// Attack, decay to the sustain level, release over the last <see cref="Release"/> seconds of a note.
/// Times in seconds, sustain 0..1.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick pluck: short attack, falls away.</summary>
    public static Envelope Pluck(float decay = 0.15f) => new(0.004f, decay, 0f, 0.01f);

    /// <summary>Short attack, held, short release.</summary>
    public static Envelope Pad(float attack = 0.02f, float release = 0.05f) => new(attack, 0f, 1f, release);

    /// <summary>The level at time <paramref name="t"/> of a note lasting <paramref name="duration"/>.</summary>
    public float At(float t, float duration)
    {
        if (t < 0 || t >= duration) return 0f;
        float level;
        if (t < Attack) level = t / Attack;
        else
        {
            var sinceAttack = t - Attack;
            level = Decay > 0 && sinceAttack < Decay ? 1f + (Sustain - 1f) * (sinceAttack / Decay) : Sustain;
        }
        var untilEnd = duration - t;
        if (Release > 0 && untilEnd < Release) level *= untilEnd / Release;
        return level;
    }
}
