/*
 * Builds the step-breaking effect from a tone falling from 130 to 60 Hz and a crackle that starts
 * with it and outlasts it, then leaves levelling to Recipe.Effect.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;
using Vondrapix.Engine.Resources;
using static Vondrapix.Engine.Audio.Synth.Waveform;

namespace Vondrapix.Resources.Audio;

/// <summary>Breaks: a soft thud under a crackle.</summary>
public static class BreakSounds
{
    [Asset("Audio/SFX/step_crack")]
    public static AudioClip StepCrack() => Recipe.Effect("step_crack", () => new SynthBuffer(0.3f)
        .Tone(0, 0.12f, new Sweep(130, 60), Sine, Envelope.Pluck(0.11f), 0.7f)
        .Crackle(0, 0.25f, 14, 1f, 5000f, 51));
}
