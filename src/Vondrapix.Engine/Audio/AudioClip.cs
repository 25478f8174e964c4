namespace Vondrapix.Engine.Audio;

/// <summary>
/// A sound in memory: interleaved PCM (-1..1), mono or stereo; float, except that a clip made with
/// <see cref="Later"/> that lasts <see cref="LongClipSeconds"/> or more (music) is held as 16-bit, half
/// the memory, and turned back into float by the mixer as it plays. A clip made with <see cref="Later"/>
/// is synthesised on a worker thread: <see cref="IsReady"/> says whether its samples exist yet, and
/// reading <see cref="Data"/>, <see cref="Samples"/> or <see cref="Length"/> before then waits for them.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 48_000;

    /// <summary>Clips made later that last this long or more are kept as 16-bit samples.</summary>
    public const float LongClipSeconds = 10f;

    /// <summary>One 16-bit step.</summary>
    internal const float Pcm16Scale = 1f / 32767f;

    /// <summary>
    /// The samples (float, or 16-bit when <see cref="Data"/> is null) and their frame count, swapped in
    /// whole so a reader on another thread sees both or neither.
    /// </summary>
    internal sealed class Pcm
    {
        public readonly float[] Data;
        public readonly short[] Data16;
        public readonly int Frames;

        public Pcm(float[] data, int channels)
        {
            Data = data;
            Frames = data.Length / channels;
        }

        public Pcm(short[] data, int channels)
        {
            Data16 = data;
            Frames = data.Length / channels;
        }

        /// <summary>Sample k (interleaved index) as float.</summary>
        public float this[int k] => Data != null ? Data[k] : Data16[k] * Pcm16Scale;

        public float[] ToFloat()
        {
            if (Data != null) return Data;
            var f = new float[Data16.Length];
            for (var i = 0; i < f.Length; i++) f[i] = Data16[i] * Pcm16Scale;
            return f;
        }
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

    /// <summary>
    /// The samples, interleaved; shared, not copied, except for a clip held as 16-bit, whose samples are
    /// turned into a new float array on each read. Waits for a clip still being made.
    /// </summary>
    public float[] Data => Wait().ToFloat();

    /// <summary>Held as 16-bit samples (a long clip made later). Waits for a clip still being made.</summary>
    public bool Is16Bit => Wait().Data16 != null;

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
            Pcm pcm;
            try
            {
                pcm = Make(name, sampleRate, clip.Channels, make, cacheKey);
            }
            catch (Exception e)
            {
                Logging.Log.Exception($"AudioClip '{name}' could not be made", e);
                pcm = new Pcm(Array.Empty<float>(), clip.Channels);
            }
            clip._pcm = pcm;
            clip._made.Set();
        });
        return clip;
    }

    // the cache first (a long clip's 16-bit file straight into its array), else the recipe
    private static Pcm Make(string name, int sampleRate, int channels, Func<float[]> make, string cacheKey)
    {
        if (cacheKey != null && ClipCache.Read16(cacheKey, sampleRate, channels) is { } cached16)
            return new Pcm(Whole(cached16, channels), channels);
        var data = cacheKey != null ? ClipCache.Read(cacheKey, sampleRate, channels) : null;
        var made = data == null;
        if (made) data = make?.Invoke() ?? Array.Empty<float>();
        data = Whole(data, channels);
        if (data.Length / channels < LongClipSeconds * sampleRate)
        {
            if (made && cacheKey != null && data.Length > 0) ClipCache.Write(cacheKey, sampleRate, channels, data);
            return new Pcm(data, channels);
        }
        var short16 = ToPcm16(data);
        if (cacheKey != null) ClipCache.Write16(cacheKey, sampleRate, channels, short16);
        // a recipe's working buffers (several times the clip's size) would otherwise stay in the heap's
        // high-water mark for the rest of the run; this happens once per build of the recipes (about 10 ms)
        if (made) GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return new Pcm(short16, channels);
    }

    private static T[] Whole<T>(T[] data, int channels)
    {
        if (data.Length % channels != 0) Array.Resize(ref data, data.Length - data.Length % channels);
        return data;
    }

    /// <summary>Float samples to 16-bit, rounded, with anything past full scale held at it.</summary>
    internal static short[] ToPcm16(float[] data)
    {
        var s = new short[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            var x = data[i];
            s[i] = float.IsNaN(x) ? (short)0 : (short)MathF.Round(Math.Clamp(x, -1f, 1f) * 32767f);
        }
        return s;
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
