/*
 * Synthesises the jump effects, mostly from rising sweeps layered with a quieter sweep or some
 * noise. A shared envelope scales with each tone's length, so a boing keeps its shape whether
 * short or long. Recipe.Effect runs each recipe in the background and levels it, so the gains here
 * only balance the layers.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;
using Vondrapix.Engine.Resources;
using static Vondrapix.Engine.Audio.Synth.Waveform;

namespace Vondrapix.Resources.Audio;

/// <summary>Jumps: boings, a pitch sweeping up with a springy wobble.</summary>
public static class JumpSounds
{
    /// <summary>
    /// The second and fourth values split the length 85 to 15: for 0.3 s they are 0.255 and 0.045.
    /// Only the 5 ms start is fixed.
    /// </summary>
    private static Envelope Boing(float seconds) => new(0.005f, seconds * 0.85f, 0.15f, seconds * 0.15f);

    /// <summary>
    /// The quiet triangle sweeps at twice the main tone's frequency throughout, so it is heard as
    /// an overtone an octave up.
    /// </summary>
    [Asset("Audio/SFX/jump")]
    public static AudioClip Jump() => Recipe.Effect("jump", () => new SynthBuffer(0.18f)
        .Tone(0, 0.18f, new Sweep(220, 660), Sine, Boing(0.18f))
        .Tone(0, 0.14f, new Sweep(440, 1320), Triangle, Boing(0.14f), 0.15f));

    [Asset("Audio/SFX/oil_jump")]
    public static AudioClip OilJump() => Recipe.Effect("oil_jump", () => new SynthBuffer(0.28f)
        .Tone(0, 0.25f, new Sweep(180, 520), Triangle, Boing(0.25f), 1f, 14f, 0.06f)
        .Noise(0, 0.12f, Envelope.Pluck(0.11f), 0.3f, new Sweep(1500, 400), 100f, 41));

    [Asset("Audio/SFX/spring_jump")]
    public static AudioClip SpringJump() => Recipe.Effect("spring_jump", () => new SynthBuffer(0.35f)
        .Tone(0, 0.35f, new Sweep(200, 800), Sine, Boing(0.35f), 1f, 12f, 0.08f)
        .Tone(0, 0.3f, new Sweep(400, 1600), Sine, Boing(0.3f), 0.2f, 12f, 0.08f));

    /// <summary>
    /// Under the two rising sweeps, a 50 ms tone falling from 120 to 80 Hz adds the thump of the
    /// landing.
    /// </summary>
    [Asset("Audio/SFX/trampoline")]
    public static AudioClip Trampoline() => Recipe.Effect("trampoline", () => new SynthBuffer(0.3f)
        .Tone(0, 0.3f, new Sweep(150, 600), Sine, Boing(0.3f), 1f, 8f, 0.05f)
        .Tone(0, 0.3f, new Sweep(300, 1200), Triangle, Boing(0.25f), 0.3f, 8f, 0.05f)
        .Tone(0, 0.05f, new Sweep(120, 80), Sine, Envelope.Pluck(0.045f), 0.5f));

    /// <summary>
    /// Plucked envelopes instead of the boing keep this one a short blip.
    /// </summary>
    [Asset("Audio/SFX/step_appear")]
    public static AudioClip StepAppear() => Recipe.Effect("step_appear", () => new SynthBuffer(0.1f)
        .Tone(0, 0.1f, new Sweep(400, 900), Sine, Envelope.Pluck(0.09f))
        .Tone(0, 0.08f, new Sweep(800, 1800), Triangle, Envelope.Pluck(0.06f), 0.2f));
}
