/*
 * Checks the building blocks of synthesised sound: chained SynthBuffer recipes, note pitches,
 * envelope levels and notes that wrap round a loop.
 */
using Vondrapix.Engine.Audio.Synth;

namespace Vondrapix.Engine.Tests.Audio;

public class SynthTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.SoftSaw)]
    public void A_recipe_normalises_to_minus_six_dB_with_finite_samples(Waveform wave)
    {
        var clip = new SynthBuffer(0.3f)
            .Tone(0, 0.2f, new Sweep(300, 900), wave, Envelope.Pluck(0.2f))
            .Note(0.05f, 0.2f, 72, wave, Envelope.Pad(), 0.7f)
            .Noise(0.1f, 0.15f, Envelope.Pad(0.05f, 0.05f), 0.5f, new Sweep(500, 6000), 200f)
            .Normalize()
            .FadeEdges()
            .ToClip("recipe");

        Assert.All(clip.Data, x => Assert.True(float.IsFinite(x)));
        // Half of full scale is 20 * log10(0.5), about -6 dB.
        Assert.Equal(0.5f, clip.Data.Max(MathF.Abs), 2);
        Assert.Equal(0.3f, clip.Length, 3);
    }

    [Theory]
    [InlineData(69, 440f)]
    [InlineData(81, 880f)]
    [InlineData(60, 261.63f)]
    public void Midi_numbers_map_to_hertz(int midi, float hz) => Assert.Equal(hz, Note.Hz(midi), 1);

    /// <summary>
    /// On a note of 1 s, t = 0.06 is halfway through the decay from 1 to 0.5, so 0.75; t = 0.95 is
    /// halfway through the release, so 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.06f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.95f, 0.25f)]
    [InlineData(1f, 0f)]
    public void Envelope_rises_decays_holds_and_releases(float t, float level) =>
        Assert.Equal(level, new Envelope(0.01f, 0.1f, 0.5f, 0.1f).At(t, 1f), 3);

    [Fact]
    public void A_wrapped_note_past_the_end_continues_at_the_start()
    {
        var b = new SynthBuffer(1f) { Wrap = true };
        b.Tone(0.9f, 0.2f, 440f, Waveform.Sine, Envelope.Pad(0.001f, 0.001f));
        // The note runs to 1.1 s, so its last 0.1 s, 4800 samples at 48 kHz, lands at the start.
        // The span checked next lies after that and before 0.9 s, where nothing may sound.
        Assert.Contains(b.Samples.Take(4_000), x => MathF.Abs(x) > 0.5f);
        Assert.All(b.Samples.Skip(6_000).Take(30_000), x => Assert.Equal(0f, x));
    }
}
