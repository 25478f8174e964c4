using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// The sound device through one raylib float stream whose callback asks the mixer for exactly the
/// frames the device wants, on the device's own thread: nothing waits in a ring, nothing is dropped,
/// and a sound starts within one device period of being asked for. raylib plays a stream at its
/// centre pan 3.25 dB down; the callback makes that up. When the device stops asking (its server
/// died) the mixer falls back to the frame clock and closing skips the device, so exit never hangs.
/// With no device it stays silent and says so once.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    /// <summary>Without a request for this long the device is taken to have stopped.</summary>
    public const double StallSeconds = 0.5;

    /// <summary>How long a device may take to ask for its first frames.</summary>
    public const double StartSeconds = 2.0;

    /// <summary>The longest closing may take before it is left to the process exit.</summary>
    public static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(1);

    /// <summary>Sound kept queued when the device's thread cannot be put ahead of other work (else the server's own, about 19 ms).</summary>
    public const int UnraisedBufferMilliseconds = 35;

    /// <summary>The gain that makes up raylib's loss at the centre pan.</summary>
    public static readonly float MakeUpGain = 1f / PanLawGain(0.5f);

    private static RaylibAudioOutput _active;
    private static bool _raised;
    private static bool _warned;
    private AudioStream _stream;
    private bool _openedDevice;
    private Action<Span<float>> _render;
    private long _startedAt;
    private long _lastPull;
    private bool _saidStalled;
    private bool _saidPriority;

    public RaylibAudioOutput(int sampleRate = 48_000)
    {
        SampleRate = sampleRate;
        try
        {
            AlsaMessages.Silence();
            if (!AudioThreadPriority.CanRaise()) PulseBuffer.Request(UnraisedBufferMilliseconds);
            if (!Raylib_cs.Raylib.IsAudioDeviceReady())
            {
                Raylib_cs.Raylib.InitAudioDevice();
                _openedDevice = true;
            }
            if (!Raylib_cs.Raylib.IsAudioDeviceReady())
            {
                WarnSilent();
                return;
            }
            _stream = Raylib_cs.Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
            if (!Raylib_cs.Raylib.IsAudioStreamValid(_stream))
            {
                WarnSilent();
                return;
            }
            Raylib_cs.Raylib.SetAudioStreamCallback(_stream, &OnAudio);
            IsReady = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"Audio library unavailable ({e.Message})");
            WarnSilent();
        }
    }

    /// <summary>The scheduling the device's thread got ("real-time", "nice -11", "normal"; empty before it first asked).</summary>
    public static string ThreadPriority { get; private set; } = "";

    public bool IsReady { get; private set; }
    public int SampleRate { get; }

    /// <summary>raylib's gain for one side of a stereo stream at this pan (0.5 is the centre; 1 is full on that side).</summary>
    public static float PanLawGain(float pan) => 0.5f * pan * (3f - pan * pan);

    public bool PullsOnItsOwn
    {
        get
        {
            if (!IsReady || _render == null) return false;
            var now = Stopwatch.GetTimestamp();
            var last = Volatile.Read(ref _lastPull);
            var pulling = last == 0
                ? Seconds(now - _startedAt) < StartSeconds
                : Seconds(now - last) < StallSeconds;
            if (!_saidPriority && ThreadPriority.Length > 0)
            {
                _saidPriority = true;
                Log.Info($"Sound device thread scheduling: {ThreadPriority}");
            }
            if (!pulling && !_saidStalled)
            {
                _saidStalled = true;
                Log.Warning("The sound device stopped asking for sound; mixing on the frame clock");
            }
            else if (pulling) _saidStalled = false;
            return pulling;
        }
    }

    public void Start(Action<Span<float>> render)
    {
        if (!IsReady || render == null) return;
        _render = render;
        _startedAt = Stopwatch.GetTimestamp();
        Volatile.Write(ref _active, this);
        Raylib_cs.Raylib.PlayAudioStream(_stream);
    }

    private static double Seconds(long ticks) => (double)ticks / Stopwatch.Frequency;

    /// <summary>raylib's audio thread asks for frames (float stereo, the stream's format).</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAudio(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * 2);
        try
        {
            var output = Volatile.Read(ref _active);
            var render = output?._render;
            if (render == null)
            {
                stereo.Clear();
                return;
            }
            if (!_raised)
            {
                _raised = true;
                ThreadPriority = AudioThreadPriority.Raise();
            }
            render(stereo);
            var k = MakeUpGain;
            for (var i = 0; i < stereo.Length; i++) stereo[i] *= k;
            Volatile.Write(ref output._lastPull, Stopwatch.GetTimestamp());
        }
        catch
        {
            // nothing may leave a native callback
            stereo.Clear();
        }
    }

    private static void WarnSilent()
    {
        if (_warned) return;
        _warned = true;
        Log.Warning("No audio device; running silent");
    }

    public void Dispose()
    {
        if (!IsReady)
        {
            if (_openedDevice && Raylib_cs.Raylib.IsAudioDeviceReady()) Raylib_cs.Raylib.CloseAudioDevice();
            _openedDevice = false;
            return;
        }
        IsReady = false;
        Interlocked.CompareExchange(ref _active, null, this);
        var last = Volatile.Read(ref _lastPull);
        if (_render != null && last != 0 && Seconds(Stopwatch.GetTimestamp() - last) >= StallSeconds)
        {
            // closing waits on raylib's audio thread, which waits on a server that is gone
            Log.Warning("The sound device is not answering; leaving it unclosed");
            return;
        }
        var stream = _stream;
        var closeDevice = _openedDevice;
        _openedDevice = false;
        var closer = new Thread(() =>
        {
            Raylib_cs.Raylib.StopAudioStream(stream);
            Raylib_cs.Raylib.UnloadAudioStream(stream);
            if (closeDevice) Raylib_cs.Raylib.CloseAudioDevice();
        }) { IsBackground = true, Name = "Sound device close" };
        closer.Start();
        if (!closer.Join(CloseTimeout)) Log.Warning($"The sound device did not close within {CloseTimeout.TotalSeconds:0} s; leaving it");
    }
}
