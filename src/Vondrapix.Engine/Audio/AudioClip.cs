namespace Vondrapix.Engine.Audio;

/// <summary>A sound in memory: interleaved float PCM (-1..1), mono or stereo.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 48_000;

    private AudioClip(string name, int sampleRate, int channels, float[] data)
    {
        Name = name ?? "";
        SampleRate = sampleRate;
        Channels = channels;
        Data = data;
        Samples = data.Length / channels;
    }

    public string Name { get; set; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left/right).</summary>
    public int Channels { get; }

    /// <summary>The samples, interleaved; shared, not copied.</summary>
    public float[] Data { get; }

    /// <summary>Frames (samples per channel).</summary>
    public int Samples { get; }

    /// <summary>Seconds.</summary>
    public float Length => SampleRate > 0 ? (float)Samples / SampleRate : 0f;

    /// <summary>A clip over the given samples; a bad rate or channel count falls back to 48 kHz mono.</summary>
    public static AudioClip Create(string name, int sampleRate, int channels, float[] data)
    {
        if (channels is not (1 or 2))
        {
            Logging.Log.Error($"AudioClip '{name}': {channels} channels is not supported, using mono");
            channels = 1;
        }
        if (sampleRate <= 0)
        {
            Logging.Log.Error($"AudioClip '{name}': sample rate {sampleRate} is not valid, using {DefaultSampleRate}");
            sampleRate = DefaultSampleRate;
        }
        data ??= Array.Empty<float>();
        if (data.Length % channels != 0) Array.Resize(ref data, data.Length - data.Length % channels);
        return new AudioClip(name, sampleRate, channels, data);
    }

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
