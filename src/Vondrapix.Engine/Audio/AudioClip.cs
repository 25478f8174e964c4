namespace Vondrapix.Engine.Audio;

/// <summary>
/// A sound in memory: interleaved float PCM (-1..1), mono or stereo. A clip made with <see cref="Later"/>
/// is synthesised on a worker thread: <see cref="IsReady"/> says whether its samples exist yet, and
/// reading <see cref="Data"/>, <see cref="Samples"/> or <see cref="Length"/> before then waits for them.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 48_000;

    /// <summary>The samples and their frame count, swapped in whole so a reader on another thread sees both or neither.</summary>
    internal sealed class Pcm(float[] data, int channels)
    {
        public readonly float[] Data = data;
        public readonly int Frames = data.Length / channels;
    }

    private volatile Pcm _pcm;
    private readonly ManualResetEventSlim _made;

    private AudioClip(string name, int sampleRate, int channels, float[] data)
    {
        Name = name ?? "";
        SampleRate = sampleRate;
        Channels = channels;
        if (data != null) _pcm = new Pcm(data, channels);
        else _made = new ManualResetEventSlim(false);
    }

    public string Name { get; set; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left/right).</summary>
    public int Channels { get; }

    /// <summary>True once the samples exist (always, unless made with <see cref="Later"/>).</summary>
    public bool IsReady => _pcm != null;

    /// <summary>The samples, interleaved; shared, not copied. Waits for a clip still being made.</summary>
    public float[] Data => Wait().Data;

    /// <summary>Frames (samples per channel). Waits for a clip still being made.</summary>
    public int Samples => Wait().Frames;

    /// <summary>Seconds. Waits for a clip still being made.</summary>
    public float Length => SampleRate > 0 ? (float)Samples / SampleRate : 0f;

    /// <summary>The samples when ready, without waiting (the mixer's read).</summary>
    internal Pcm Ready => _pcm;

    /// <summary>Wait until the samples exist; false when the time ran out first.</summary>
    public bool WaitReady(TimeSpan timeout) => _pcm != null || _made.Wait(timeout) || _pcm != null;

    private Pcm Wait()
    {
        var pcm = _pcm;
        if (pcm != null) return pcm;
        _made.Wait();
        return _pcm;
    }

    /// <summary>A clip over the given samples; a bad rate or channel count falls back to 48 kHz mono.</summary>
    public static AudioClip Create(string name, int sampleRate, int channels, float[] data)
    {
        Check(name, ref sampleRate, ref channels);
        data ??= Array.Empty<float>();
        if (data.Length % channels != 0) Array.Resize(ref data, data.Length - data.Length % channels);
        return new AudioClip(name, sampleRate, channels, data);
    }

    /// <summary>
    /// A clip whose samples <paramref name="make"/> returns on a worker thread, in <paramref name="priority"/>
    /// order. The clip itself is returned at once. A recipe that fails leaves an empty clip and a log line.
    /// With a <paramref name="cacheKey"/> (which must change whenever the recipe does) the samples are
    /// kept in <see cref="ClipCache"/> and read from there on later runs.
    /// </summary>
    public static AudioClip Later(string name, int sampleRate, int channels, Func<float[]> make, ClipPriority priority = ClipPriority.Effect, string cacheKey = null)
    {
        Check(name, ref sampleRate, ref channels);
        var clip = new AudioClip(name, sampleRate, channels, null);
        ClipWorkers.Enqueue(priority, () =>
        {
            float[] data = null;
            try
            {
                if (cacheKey != null) data = ClipCache.Read(cacheKey, sampleRate, clip.Channels);
                if (data == null)
                {
                    data = make?.Invoke() ?? Array.Empty<float>();
                    if (cacheKey != null && data.Length > 0) ClipCache.Write(cacheKey, sampleRate, clip.Channels, data);
                }
            }
            catch (Exception e)
            {
                Logging.Log.Exception($"AudioClip '{name}' could not be made", e);
                data = Array.Empty<float>();
            }
            if (data.Length % clip.Channels != 0) Array.Resize(ref data, data.Length - data.Length % clip.Channels);
            clip._pcm = new Pcm(data, clip.Channels);
            clip._made.Set();
        });
        return clip;
    }

    private static void Check(string name, ref int sampleRate, ref int channels)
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
    }

    public override string ToString() => IsReady ? $"AudioClip({Name}, {Length:0.###} s)" : $"AudioClip({Name}, being made)";
}
