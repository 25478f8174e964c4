/*
 * Synthesises the reward effects from rising arpeggios, scattered high pings, noise and held
 * notes. The two helpers draw into the buffer they receive and return it, so recipes can nest or
 * chain them to layer parts in one buffer. Recipe.Effect runs each recipe in the background and
 * levels the sum, so gains matter only relative to each other. The pings come from seeded noise,
 * which makes a clip the same each time it is built.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;
using Vondrapix.Engine.Resources;
using static Vondrapix.Engine.Audio.Synth.Waveform;

namespace Vondrapix.Resources.Audio;

/// <summary>Rewards: rising major arpeggios with a little sparkle on top.</summary>
public static class RewardSounds
{
    /// <summary>Notes in a row, each <paramref name="gap"/> after the last and ringing <paramref name="ring"/> seconds.</summary>
    private static SynthBuffer Arpeggio(SynthBuffer b, float start, float gap, float ring, float gain, params int[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            var at = start + i * gap;
            b.Note(at, ring, notes[i], Sine, Envelope.Pluck(ring * 0.9f), gain);
            // The overtone sits an octave up at a fifth of the gain and fades sooner, so it
            // colours the attack only.
            b.Note(at, ring * 0.7f, notes[i] + 12, Triangle, Envelope.Pluck(ring * 0.5f), gain * 0.2f);
        }
        return b;
    }

    /// <summary>Short high pings at pseudo-random moments.</summary>
    private static SynthBuffer Sparkles(SynthBuffer b, float start, float span, int count, float gain, uint seed)
    {
        var rng = new NoiseSource(seed);
        int[] notes = [91, 95, 98, 100, 103];
        for (var i = 0; i < count; i++)
        {
            // Halving and adding 0.5 maps noise in -1..1 to 0..1, so a ping starts between start
            // and start + span. Pings are not sorted or kept apart and may overlap.
            var at = start + (rng.Next() * 0.5f + 0.5f) * span;
            // The same mapping scaled to 0..4 and rounded gives an index inside the array: noise
            // of 0 becomes 2.5, cut to 2, which is note 98. The two end notes cover half as wide a
            // range as the others.
            var note = notes[(int)((rng.Next() * 0.5f + 0.5f) * (notes.Length - 1) + 0.5f)];
            b.Note(at, 0.08f, note, Sine, Envelope.Pluck(0.07f), gain);
        }
        return b;
    }

    [Asset("Audio/SFX/chest_appear")]
    public static AudioClip ChestAppear() =>
        Recipe.Effect("chest_appear", () => Sparkles(Arpeggio(new SynthBuffer(0.45f), 0, 0.07f, 0.25f, 1f, 72, 76, 79), 0.1f, 0.3f, 4, 0.2f, 31));

    [Asset("Audio/SFX/chest_open")]
    public static AudioClip ChestOpen() => Recipe.Effect("chest_open", () =>
    {
        // The noise swells for 0.15 s while its low-pass opens from 500 to 4000 Hz, leading into
        // the arpeggio.
        var b = new SynthBuffer(0.85f).Noise(0, 0.25f, new Envelope(0.15f, 0f, 1f, 0.1f), 0.25f, new Sweep(500, 4000), 200f, 32);
        Arpeggio(b, 0.05f, 0.07f, 0.3f, 1f, 72, 76, 79, 84);
        // The arpeggio's notes start at 0.05, 0.12, 0.19 and 0.26 s, so 0.33 s is the next step in
        // the run. This fifth note is held as the goal, and should move if the start or gap
        // changes.
        b.Note(0.33f, 0.5f, 88, Sine, new Envelope(0.005f, 0.4f, 0.2f, 0.1f), 0.9f);
        return Sparkles(b, 0.35f, 0.4f, 6, 0.2f, 33);
    });

    /// <summary>
    /// The arpeggio uses pitches that are also in the sparkles' list, so the two blend into one
    /// shimmer.
    /// </summary>
    [Asset("Audio/SFX/chest_stars")]
    public static AudioClip ChestStars() =>
        Recipe.Effect("chest_stars", () => Sparkles(Arpeggio(new SynthBuffer(0.7f), 0, 0.06f, 0.2f, 0.8f, 91, 95, 98, 103), 0.15f, 0.5f, 10, 0.35f, 34));

    [Asset("Audio/SFX/puzzle_success")]
    public static AudioClip PuzzleSuccess() => Recipe.Effect("puzzle_success", () =>
    {
        // The last arpeggio note rings from 0.3 to 0.6 s, so the chord of the same four notes at
        // 0.42 s enters beneath it without a gap.
        var b = Arpeggio(new SynthBuffer(1.05f), 0, 0.1f, 0.3f, 1f, 72, 76, 79, 84);
        foreach (var n in new[] { 72, 76, 79, 84 })
            b.Note(0.42f, 0.6f, n, Triangle, new Envelope(0.01f, 0.3f, 0.4f, 0.2f), 0.35f);
        return Sparkles(b, 0.45f, 0.4f, 5, 0.2f, 35);
    });

    [Asset("Audio/SFX/stars_explode")]
    public static AudioClip StarsExplode() => Recipe.Effect("stars_explode", () =>
    {
        var b = new SynthBuffer(0.6f).Noise(0, 0.08f, Envelope.Pluck(0.07f), 0.4f, 6000f, 800f, 36);
        return Sparkles(Arpeggio(b, 0.02f, 0.05f, 0.18f, 0.8f, 88, 91, 95, 100), 0.1f, 0.4f, 8, 0.3f, 37);
    });

    /// <summary>
    /// Two quick notes, the second five semitones up and starting 0.01 s before the first ends. The
    /// quiet triangle doubles the second an octave higher.
    /// </summary>
    [Asset("Audio/SFX/collect")]
    public static AudioClip Collect() => Recipe.Effect("collect", () => new SynthBuffer(0.2f)
        .Note(0, 0.07f, 83, Sine, Envelope.Pluck(0.065f))
        .Note(0.06f, 0.14f, 88, Sine, Envelope.Pluck(0.13f))
        .Note(0.06f, 0.1f, 100, Triangle, Envelope.Pluck(0.08f), 0.15f));
}
