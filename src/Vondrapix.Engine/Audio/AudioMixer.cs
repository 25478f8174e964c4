using System.Runtime.CompilerServices;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Audio;

/// <summary>
/// One per world: mixes the playing sources into stereo 48 kHz float frames. A sound device pulls
/// frames at its own pace on its own thread, so a long frame never starves it; without one
/// (headless, no sound card) the mixer renders as many frames as each frame's unscaled time covers,
/// so playback is timed the same either way. The main thread never touches what is being mixed:
/// sources send their changes through a lock-free queue, taken at the start of every block.
/// Every gain change ramps (no clicks), and a soft limiter keeps overlapping sounds below full scale.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48_000;

    /// <summary>Frames mixed per block; a longer request is mixed as several blocks.</summary>
    public const int BlockFrames = 1024;

    /// <summary>A change of gain from silence to full (or back) takes this long.</summary>
    public const float RampSeconds = 0.01f;

    private const float RampStep = 1f / (RampSeconds * SampleRate);
    private const int QueueCapacity = 8192;

    private static readonly ConditionalWeakTable<World, AudioMixer> Mixers = new();

    private readonly LockFreeQueue<AudioCommand> _commands = new(QueueCapacity);
    private readonly List<AudioListener> _listeners = new();
    private readonly float[] _mix = new float[BlockFrames * 2];
    private readonly SoftLimiter _limiter = new();
    private IAudioOutput _output;
    private bool _ownsOutput;
    private double _pendingFrames;
    private bool _warnedFull;
    private int _rendering;
    private long _framesMixed;
    private volatile int _playingCount;

    // main side: the listener state last sent
    private bool _sentAudible;
    private float _sentMaster = 1f;
    private bool _sentPause;

    // mixing side
    private readonly List<Voice> _voices = new();
    private bool _audible;
    private float _master = 1f;
    private bool _paused;
    private float _busGain;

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

    /// <summary>
    /// Receives every mixed block (interleaved stereo at <see cref="SampleRate"/>, after the limiter),
    /// device or not. It runs on the thread that mixes (the device's, when there is one): keep it short.
    /// </summary>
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
            StartOutput();
        }
    }

    /// <summary>Sources with something left to play.</summary>
    public int PlayingCount => _playingCount;

    public long FramesMixed => Interlocked.Read(ref _framesMixed);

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

    internal void AddListener(AudioListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
        SendListenerState();
    }

    internal void RemoveListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        SendListenerState();
    }

    /// <summary>Queue a change for the mixer. When the queue is full (nothing has mixed for a long while) it is dropped.</summary>
    internal void Post(in AudioCommand command)
    {
        if (_commands.TryEnqueue(command)) return;
        if (_warnedFull) return;
        _warnedFull = true;
        Log.Warning("Sound messages are piling up unmixed; later ones are dropped");
    }

    private void SendListenerState()
    {
        var audible = Listener != null;
        if (audible != _sentAudible)
        {
            _sentAudible = audible;
            Post(new AudioCommand { Kind = AudioCommandKind.Audible, Flag = audible });
        }
        var master = Math.Clamp(float.IsNaN(AudioListener.Volume) ? 0f : AudioListener.Volume, 0f, 1f);
        if (master != _sentMaster)
        {
            _sentMaster = master;
            Post(new AudioCommand { Kind = AudioCommandKind.MasterVolume, Value = master });
        }
        if (AudioListener.Pause != _sentPause)
        {
            _sentPause = AudioListener.Pause;
            Post(new AudioCommand { Kind = AudioCommandKind.MasterPause, Flag = _sentPause });
        }
    }

    private void OnFrameEnded()
    {
        SendListenerState();
        var output = Output;
        if (output.PullsOnItsOwn)
        {
            _pendingFrames = 0;
            return;
        }
        _pendingFrames += World.Time.UnscaledDeltaTime * (double)SampleRate;
        var frames = (int)_pendingFrames;
        _pendingFrames -= frames;
        Render(frames);
    }

    /// <summary>Mix this many frames now: sources advance and the tap gets the sound. Does nothing while another thread mixes.</summary>
    public void Render(int frames)
    {
        if (frames <= 0) return;
        if (Interlocked.CompareExchange(ref _rendering, 1, 0) != 0) return;
        try
        {
            while (frames > 0)
            {
                var n = Math.Min(frames, BlockFrames);
                frames -= n;
                MixBlock(n);
            }
        }
        finally
        {
            Volatile.Write(ref _rendering, 0);
        }
    }

    /// <summary>Fill a device's buffer (interleaved stereo); silence while another thread mixes.</summary>
    private void RenderInto(Span<float> stereo)
    {
        if (Interlocked.CompareExchange(ref _rendering, 1, 0) != 0)
        {
            stereo.Clear();
            return;
        }
        try
        {
            var done = 0;
            var frames = stereo.Length / 2;
            while (done < frames)
            {
                var n = Math.Min(frames - done, BlockFrames);
                MixBlock(n);
                _mix.AsSpan(0, n * 2).CopyTo(stereo.Slice(done * 2, n * 2));
                done += n;
            }
            if (stereo.Length % 2 != 0) stereo[^1] = 0f;
        }
        finally
        {
            Volatile.Write(ref _rendering, 0);
        }
    }

    private void MixBlock(int n)
    {
        Drain();
        var mix = _mix.AsSpan(0, n * 2);
        mix.Clear();
        var busTarget = BusTarget;
        // nothing sounds: the bus may jump
        if (_voices.Count == 0) _busGain = busTarget;
        var frozen = _paused && _busGain == 0f;
        if (!frozen) MixVoices(n, _busGain > 0f || busTarget > 0f);
        ApplyBusGain(mix, busTarget);
        _limiter.Process(mix);
        Interlocked.Add(ref _framesMixed, n);
        _playingCount = _voices.Count;

        var tap = Tap;
        if (tap == null) return;
        try
        {
            tap(mix);
        }
        catch (Exception e)
        {
            Log.Exception("Audio tap", e);
        }
    }

    private float BusTarget => _audible && !_paused ? _master : 0f;

    private void BusChanged()
    {
        if (_voices.Count == 0) _busGain = BusTarget;
    }

    private void ApplyBusGain(Span<float> mix, float target)
    {
        var g = _busGain;
        var i = 0;
        if (g != target)
        {
            var ramp = RampFrames(g, target);
            var frames = Math.Min(mix.Length / 2, ramp);
            var step = (target - g) / ramp;
            for (; i < frames * 2; i += 2)
            {
                g += step;
                mix[i] *= g;
                mix[i + 1] *= g;
            }
            if (frames == ramp) g = target;
            _busGain = g;
        }
        if (g == 1f) return;
        for (; i < mix.Length; i++) mix[i] *= g;
    }

    private static int RampFrames(float from, float to) => Math.Max(1, (int)MathF.Ceiling(MathF.Abs(to - from) / RampStep));

    private void Drain()
    {
        while (_commands.TryDequeue(out var c)) Apply(in c);
    }

    private void Apply(in AudioCommand c)
    {
        var v = c.Voice;
        switch (c.Kind)
        {
            case AudioCommandKind.Audible:
                _audible = c.Flag;
                BusChanged();
                return;
            case AudioCommandKind.MasterVolume:
                _master = c.Value;
                BusChanged();
                return;
            case AudioCommandKind.MasterPause:
                _paused = c.Flag;
                BusChanged();
                return;
            case AudioCommandKind.Play:
                if (v.MainActive && !v.Paused) Tail(v, v.Main);
                v.Main = new Playback { Clip = c.Clip, Volume = 1f, Gain = v.Loop ? 0f : Target(v, 1f) };
                v.MainActive = true;
                v.Paused = false;
                v.MainGeneration = c.Generation;
                Join(v);
                break;
            case AudioCommandKind.PlayOneShot:
                // a clip still being made is skipped: an effect that comes late is worse than none
                if (c.Clip.Ready == null) break;
                v.Shots.Add(new Playback { Clip = c.Clip, Volume = c.Value, Gain = Target(v, c.Value) });
                Join(v);
                break;
            case AudioCommandKind.Stop:
                if (v.MainActive && !v.Paused) Tail(v, v.Main);
                v.MainActive = false;
                v.Paused = false;
                v.Main.Position = 0;
                v.Ended = v.MainGeneration;
                for (var i = 0; i < v.Shots.Count; i++)
                {
                    var s = v.Shots[i];
                    s.Fading = true;
                    v.Shots[i] = s;
                }
                break;
            case AudioCommandKind.Pause:
                if (!v.MainActive || v.Paused) break;
                Tail(v, v.Main);
                v.Paused = true;
                v.Main.Gain = 0f;
                break;
            case AudioCommandKind.UnPause:
                if (!v.MainActive || !v.Paused) break;
                v.Paused = false;
                Join(v);
                break;
            case AudioCommandKind.Volume: v.Volume = c.Value; break;
            case AudioCommandKind.Mute: v.Mute = c.Flag; break;
            case AudioCommandKind.Pitch: v.Pitch = c.Value; break;
            case AudioCommandKind.Loop: v.Loop = c.Flag; break;
            case AudioCommandKind.Seek:
                if (v.MainActive && !v.Paused)
                {
                    Tail(v, v.Main);
                    v.Main.Gain = 0f;
                }
                var frames = v.Main.Clip?.Ready?.Frames ?? 0;
                v.Main.Position = Math.Clamp(c.Position, 0, Math.Max(0, frames - 1));
                break;
        }
        v.Position = v.Main.Position;
        v.PublishShots();
        v.Applied = c.Seq;
    }

    private static float Target(Voice v, float volume) => v.Mute ? 0f : v.Volume * volume;

    /// <summary>What is left of a sound cut short fades out on its own.</summary>
    private void Tail(Voice v, Playback p)
    {
        if (p.Gain <= 0f || p.Clip?.Ready == null || _busGain <= 0f) return;
        p.Fading = true;
        p.Loop = v.Loop;
        p.Volume = 0f;
        v.Shots.Add(p);
    }

    private void Join(Voice v)
    {
        if (v.InMixer) return;
        v.InMixer = true;
        _voices.Add(v);
    }

    private void MixVoices(int frames, bool audible)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            bool alive;
            try
            {
                alive = RenderVoice(v, frames, audible);
            }
            catch (Exception e)
            {
                Log.Exception($"Audio source '{v.Name}'", e);
                v.MainActive = false;
                v.Shots.Clear();
                v.Ended = v.MainGeneration;
                alive = false;
            }
            v.Position = v.Main.Position;
            v.PublishShots();
            if (alive) continue;
            v.InMixer = false;
            // order does not matter in a sum: swap with the last
            var last = _voices.Count - 1;
            _voices[i] = _voices[last];
            _voices.RemoveAt(last);
            i--;
        }
    }

    private bool RenderVoice(Voice v, int frames, bool audible)
    {
        if (v.MainActive && !v.Paused)
        {
            var pcm = v.Main.Clip.Ready;
            // music still being made starts when it is ready
            if (pcm != null && !RenderPlayback(ref v.Main, pcm, v, v.Loop, Target(v, 1f), frames, audible))
            {
                v.MainActive = false;
                v.Main.Position = 0;
                v.Ended = v.MainGeneration;
            }
        }
        for (var i = v.Shots.Count - 1; i >= 0; i--)
        {
            var s = v.Shots[i];
            var alive = RenderPlayback(ref s, s.Clip.Ready, v, s.Fading && s.Loop, s.Fading ? 0f : Target(v, s.Volume), frames, audible);
            if (s.Fading && s.Gain <= 0f) alive = false;
            if (alive) v.Shots[i] = s;
            else v.Shots.RemoveAt(i);
        }
        return v.HasWork;
    }

    /// <summary>Mix one reading of a clip, ramping its gain to <paramref name="target"/> first.</summary>
    private bool RenderPlayback(ref Playback p, AudioClip.Pcm pcm, Voice v, bool loop, float target, int frames, bool audible)
    {
        var clip = p.Clip;
        var step = (double)v.Pitch * clip.SampleRate / SampleRate;
        if (p.Gain == target)
            return VoiceRenderer.Render(pcm, clip.Channels, ref p.Position, step, loop, _mix, 0, frames, target, 0f, audible);
        var ramp = RampFrames(p.Gain, target);
        var slope = (target - p.Gain) / ramp;
        var k = Math.Min(ramp, frames);
        var alive = VoiceRenderer.Render(pcm, clip.Channels, ref p.Position, step, loop, _mix, 0, k, p.Gain, slope, audible);
        p.Gain = k == ramp ? target : p.Gain + slope * k;
        if (alive && k < frames)
            alive = VoiceRenderer.Render(pcm, clip.Channels, ref p.Position, step, loop, _mix, k, frames - k, target, 0f, audible);
        return alive;
    }

    private void StartOutput()
    {
        try
        {
            _output?.Start(RenderInto);
        }
        catch (Exception e)
        {
            Log.Exception("Audio output start", e);
        }
    }

    private void CreateDefaultOutput()
    {
        IAudioOutput made = null;
        try { made = DefaultOutputFactory?.Invoke(); }
        catch (Exception e) { Log.Exception("Audio output factory", e); }
        _output = made ?? new SilentAudioOutput(SampleRate);
        _ownsOutput = true;
        StartOutput();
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
        if (_ownsOutput) DisposeOutput();
        // a block being mixed right now finishes first
        SpinWait.SpinUntil(() => Volatile.Read(ref _rendering) == 0, 200);
        foreach (var v in _voices) v.InMixer = false;
        _voices.Clear();
        _listeners.Clear();
        Mixers.Remove(World);
    }
}
