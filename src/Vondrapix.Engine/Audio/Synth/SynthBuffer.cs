namespace Vondrapix.Engine.Audio.Synth;

/// <summary>
/// A mono canvas of samples that recipes draw notes and noise into, then normalise and turn into a
/// clip. With <see cref="Wrap"/> set, sound past the end continues at the start (seamless loops).
/// </summary>
public sealed class SynthBuffer
{
    /// <summary>-6 dBFS.</summary>
    public const float DefaultPeak = 0.5f;

    public SynthBuffer(float seconds, int sampleRate = AudioClip.DefaultSampleRate)
    {
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    public int SampleRate { get; }
    public float[] Samples { get; }
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>Notes running past the end continue from the start.</summary>
    public bool Wrap { get; set; }

    /// <summary>A tone from <paramref name="start"/> for <paramref name="duration"/> seconds, its pitch sweeping as given.</summary>
    public SynthBuffer Tone(float start, float duration, Sweep hz, Waveform wave, Envelope envelope, float gain = 1f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        if (count <= 0) return this;
        double phase = 0;
        var dt = 1f / SampleRate;
        var steady = hz.From == hz.To && vibratoDepth == 0f;
        var fixedStep = hz.From / SampleRate;
        for (var i = 0; i < count; i++)
        {
            var t = i * dt;
            var env = envelope.At(t, duration);
            double step;
            if (steady) step = fixedStep;
            else
            {
                var f = hz.At(t / duration);
                if (vibratoDepth != 0f) f *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t);
                step = f / SampleRate;
            }
            if (env > 0f) Add(first + i, Oscillator.Sample(wave, phase) * env * gain);
            phase += step;
            if (phase >= 1.0) phase -= Math.Floor(phase);
        }
        return this;
    }

    /// <summary>A note by MIDI number.</summary>
    public SynthBuffer Note(float start, float duration, float midi, Waveform wave, Envelope envelope, float gain = 1f) =>
        Tone(start, duration, Synth.Note.Hz(midi), wave, envelope, gain);

    /// <summary>Filtered noise: band between a swept high-pass and a swept low-pass cutoff (0 = that side open).</summary>
    public SynthBuffer Noise(float start, float duration, Envelope envelope, float gain, Sweep lowPassHz, Sweep highPassHz = default, uint seed = 1)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var noise = new NoiseSource(seed);
        var lp = new OnePoleFilter();
        var lp2 = new OnePoleFilter();
        var hp = new OnePoleFilter();
        var dt = 1f / SampleRate;
        for (var i = 0; i < count; i++)
        {
            var t = i * dt;
            var u = t / duration;
            var x = noise.Next();
            var low = lowPassHz.At(u);
            // two poles in a row: a gentler hiss than one
            if (low > 0) x = lp2.LowPass(lp.LowPass(x, low, SampleRate), low, SampleRate);
            var high = highPassHz.At(u);
            if (high > 0) x = hp.HighPass(x, high, SampleRate);
            Add(first + i, x * envelope.At(t, duration) * gain);
        }
        return this;
    }

    /// <summary>Short random clicks with a decaying tail each: a crackle.</summary>
    public SynthBuffer Crackle(float start, float duration, int clicks, float gain, float lowPassHz = 4000f, uint seed = 7)
    {
        var rng = new NoiseSource(seed);
        for (var c = 0; c < clicks; c++)
        {
            var at = start + (rng.Next() * 0.5f + 0.5f) * duration;
            var tail = 0.012f + (rng.Next() * 0.5f + 0.5f) * 0.02f;
            var level = gain * (0.6f + 0.4f * (rng.Next() * 0.5f + 0.5f)) * (1f - 0.5f * (at - start) / duration);
            Noise(at, tail, new Envelope(0.0005f, tail, 0f, 0.002f), level, lowPassHz, 300f, seed + (uint)c * 31u);
        }
        return this;
    }

    /// <summary>Add a sample at an index (wrapped when <see cref="Wrap"/>, else dropped outside).</summary>
    public void Add(int index, float value)
    {
        var n = Samples.Length;
        if ((uint)index >= (uint)n)
        {
            if (!Wrap) return;
            index %= n;
            if (index < 0) index += n;
        }
        Samples[index] += value;
    }

    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in Samples) peak = MathF.Max(peak, MathF.Abs(s));
            return peak;
        }
    }

    /// <summary>Scale so the loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public SynthBuffer Normalize(float peak = DefaultPeak)
    {
        var current = Peak;
        if (current <= 0f || float.IsNaN(current) || float.IsInfinity(current)) return this;
        var k = peak / current;
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= k;
        return this;
    }

    /// <summary>Short fades at both ends so a one-shot never clicks.</summary>
    public SynthBuffer FadeEdges(float seconds = 0.003f)
    {
        var n = Math.Min(Samples.Length / 2, (int)(seconds * SampleRate));
        for (var i = 0; i < n; i++)
        {
            var k = (float)i / n;
            Samples[i] *= k;
            Samples[^(i + 1)] *= k;
        }
        return this;
    }

    public AudioClip ToClip(string name) => AudioClip.Create(name, SampleRate, 1, Samples);
}
