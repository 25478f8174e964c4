/*
 * Synthesises the colour ball effects from short pitch sweeps and filtered noise. Each clip method
 * hands Recipe.Effect a recipe that runs later in the background, where the result is levelled,
 * faded at the edges and made mono. Gains inside a recipe therefore set the balance between its
 * layers, not the final loudness. The two connect sounds share one pop helper, which draws into
 * the buffer it is given.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;
using Vondrapix.Engine.Resources;
using static Vondrapix.Engine.Audio.Synth.Waveform;

namespace Vondrapix.Resources.Audio;

/// <summary>Colour balls: pops, from a soft thup when shot to a warm burst for the fireball.</summary>
public static class BallSounds
{
    /// <summary>
    /// Draws into the caller's buffer and returns that same buffer. A 20 ms noise click at 0.3 of
    /// the gain sharpens the start of a 60 ms tone.
    /// </summary>
    private static SynthBuffer Pop(SynthBuffer b, float at, float fromHz, float toHz, float gain, uint seed)
    {
        b.Tone(at, 0.06f, new Sweep(fromHz, toHz), Sine, Envelope.Pluck(0.055f), gain);
        b.Noise(at, 0.02f, Envelope.Pluck(0.018f), gain * 0.3f, 7000f, 1500f, seed);
        return b;
    }

    [Asset("Audio/SFX/color_ball_shoot")]
    public static AudioClip Shoot() => Recipe.Effect("color_ball_shoot", () => new SynthBuffer(0.12f)
        .Tone(0, 0.1f, new Sweep(300, 800), Sine, Envelope.Pluck(0.09f))
        .Noise(0, 0.08f, Envelope.Pluck(0.07f), 0.25f, new Sweep(2000, 5000), 600f, 61));

    [Asset("Audio/SFX/color_ball_connect")]
    public static AudioClip Connect() => Recipe.Effect("color_ball_connect", () => Pop(new SynthBuffer(0.07f), 0, 900, 500, 1f, 62));

    /// <summary>
    /// Three pops 0.08 s apart, each sweeping upward from a higher pitch than the one before; the
    /// last ends at 0.22 s, inside the 0.3 s buffer.
    /// </summary>
    [Asset("Audio/SFX/color_ball_connect_destroy")]
    public static AudioClip ConnectDestroy() => Recipe.Effect("color_ball_connect_destroy", () =>
    {
        var b = new SynthBuffer(0.3f);
        Pop(b, 0, 600, 1100, 1f, 63);
        Pop(b, 0.08f, 750, 1400, 1f, 64);
        Pop(b, 0.16f, 900, 1700, 1f, 65);
        return b;
    });

    [Asset("Audio/SFX/color_ball_buble_explode")]
    public static AudioClip BubbleExplode() => Recipe.Effect("color_ball_buble_explode", () => new SynthBuffer(0.1f)
        .Tone(0, 0.05f, new Sweep(400, 1400), Sine, Envelope.Pluck(0.045f))
        .Noise(0.01f, 0.05f, Envelope.Pluck(0.045f), 0.4f, 6000f, 1200f, 66));

    /// <summary>
    /// Noise whose low-pass falls from 3000 to 300 Hz darkens as it fades, over a short low tone
    /// that gives the blast its weight.
    /// </summary>
    [Asset("Audio/SFX/color_ball_fireball_explode")]
    public static AudioClip FireballExplode() => Recipe.Effect("color_ball_fireball_explode", () => new SynthBuffer(0.55f)
        .Noise(0, 0.5f, new Envelope(0.005f, 0.45f, 0f, 0.05f), 1f, new Sweep(3000, 300), 60f, 67)
        .Tone(0, 0.3f, new Sweep(120, 50), Sine, Envelope.Pluck(0.28f), 0.8f)
        .Crackle(0.05f, 0.35f, 10, 0.5f, 4000f, 68));
}
