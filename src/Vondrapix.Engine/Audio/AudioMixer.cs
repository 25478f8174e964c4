using System.Runtime.CompilerServices;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Audio;

/// <summary>
/// One per world: at the end of every frame it mixes the playing sources into stereo 48 kHz float
/// frames, as many as the frame's unscaled time covers, and hands them to the tap and the output.
/// Timing follows the frame clock, so playback is the same with a device or without one.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48_000;

    /// <summary>Frames mixed per block; a long frame is mixed as several blocks.</summary>
    public const int BlockFrames = 1024;

    private static readonly ConditionalWeakTable<World, AudioMixer> Mixers = new();

    private readonly List<AudioSource> _voices = new();
    private readonly List<AudioListener> _listeners = new();
    private readonly float[] _mix = new float[BlockFrames * 2];
    private IAudioOutput _output;
    private bool _ownsOutput;
    private double _pendingFrames;

    private AudioMixer(World world)
    {
        World = world;
        world.FrameEnded += OnFrameEnded;
        world.ShuttingDown += OnShuttingDown;
    }

    /// <summary>Makes the output of each new mixer; the desktop host sets a device here. Unset: silent.</summary>
    public static Func<IAudioOutput> DefaultOutputFactory { get; set; }

    /// <summary>The mixer of a world, made on first use.</summary>
    public static AudioMixer For(World world) => world == null ? null : Mixers.GetValue(world, w => new AudioMixer(w));

    public static AudioMixer Current => For(World.Current);

    public World World { get; }

    /// <summary>Receives every mixed block (interleaved stereo at <see cref="SampleRate"/>), device or not.</summary>
    public event Action<ReadOnlySpan<float>> Tap;

    /// <summary>Where mixed frames go; made by <see cref="DefaultOutputFactory"/> on first use.</summary>
    public IAudioOutput Output
    {
        get
        {
            if (_output == null) CreateDefaultOutput();
            return _output;
        }
        set
        {
            if (ReferenceEquals(value, _output)) return;
            if (_ownsOutput) DisposeOutput();
            _output = value;
            _ownsOutput = false;
        }
    }

    /// <summary>Sources with something left to play.</summary>
    public int PlayingCount => _voices.Count;

    public long FramesMixed { get; private set; }

    /// <summary>The first active listener, or null (then nothing is heard).</summary>
    public AudioListener Listener
    {
        get
        {
            for (var i = 0; i < _listeners.Count; i++)
                if (_listeners[i].IsActiveAndEnabled) return _listeners[i];
            return null;
        }
    }

    internal void AddVoice(AudioSource source)
    {
        if (source.InMixer) return;
        source.InMixer = true;
        _voices.Add(source);
    }

    internal void AddListener(AudioListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private void OnFrameEnded()
    {
        _pendingFrames += World.Time.UnscaledDeltaTime * (double)SampleRate;
        var frames = (int)_pendingFrames;
        _pendingFrames -= frames;
        Render(frames);
    }

    /// <summary>Mix this many frames now: sources advance, the tap and the output get the sound.</summary>
    public void Render(int frames)
    {
        if (frames <= 0) return;
        var output = Output;
        var audible = Listener != null;
        var paused = AudioListener.Pause;
        var master = Math.Clamp(float.IsNaN(AudioListener.Volume) ? 0f : AudioListener.Volume, 0f, 1f);
        while (frames > 0)
        {
            var n = Math.Min(frames, BlockFrames);
            frames -= n;
            var mix = _mix.AsSpan(0, n * 2);
            mix.Clear();
            if (!paused) MixVoices(n, master, audible);
            for (var i = 0; i < mix.Length; i++) mix[i] = Math.Clamp(mix[i], -1f, 1f);
            FramesMixed += n;
            Deliver(output, mix);
        }
    }

    private void MixVoices(int frames, float master, bool audible)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            bool alive;
            try
            {
                alive = !v.IsDestroyed && v.Render(_mix, frames, SampleRate, master, audible);
            }
            catch (Exception e)
            {
                Log.Exception($"Audio source '{v.Name}'", e);
                alive = false;
            }
            if (alive) continue;
            v.InMixer = false;
            // order does not matter in a sum: swap with the last
            var last = _voices.Count - 1;
            _voices[i] = _voices[last];
            _voices.RemoveAt(last);
            i--;
        }
    }

    private void Deliver(IAudioOutput output, ReadOnlySpan<float> mix)
    {
        var tap = Tap;
        if (tap != null)
        {
            try { tap(mix); }
            catch (Exception e) { Log.Exception("Audio tap", e); }
        }
        if (output == null || !output.IsReady) return;
        try
        {
            var wanted = output.FramesWanted;
            if (wanted <= 0) return;
            output.Write(wanted * 2 < mix.Length ? mix[..(wanted * 2)] : mix);
        }
        catch (Exception e)
        {
            Log.Exception("Audio output", e);
        }
    }

    private void CreateDefaultOutput()
    {
        IAudioOutput made = null;
        try { made = DefaultOutputFactory?.Invoke(); }
        catch (Exception e) { Log.Exception("Audio output factory", e); }
        _output = made ?? new SilentAudioOutput(SampleRate);
        _ownsOutput = true;
    }

    private void DisposeOutput()
    {
        try { _output?.Dispose(); }
        catch (Exception e) { Log.Exception("Audio output dispose", e); }
        _output = null;
    }

    private void OnShuttingDown()
    {
        World.FrameEnded -= OnFrameEnded;
        World.ShuttingDown -= OnShuttingDown;
        foreach (var v in _voices) v.InMixer = false;
        _voices.Clear();
        _listeners.Clear();
        if (_ownsOutput) DisposeOutput();
        Mixers.Remove(World);
    }
}
