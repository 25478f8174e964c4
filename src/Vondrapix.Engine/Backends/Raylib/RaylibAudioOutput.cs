using Raylib_cs;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// The sound device through one raylib float stream. Written frames wait in a ring and go to the
/// stream in whole buffers of <see cref="BufferFrames"/>, the only size raylib accepts. With no
/// device it stays silent and says so once.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    public const int BufferFrames = 2048;
    private const int RingFrames = BufferFrames * 4;

    private static bool _warned;
    private readonly float[] _ring = new float[RingFrames * 2];
    private readonly float[] _chunk = new float[BufferFrames * 2];
    private AudioStream _stream;
    private bool _openedDevice;
    private int _read;
    private int _count;

    public RaylibAudioOutput(int sampleRate = 48_000)
    {
        SampleRate = sampleRate;
        try
        {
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
            Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            _stream = Raylib_cs.Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
            if (!Raylib_cs.Raylib.IsAudioStreamValid(_stream))
            {
                WarnSilent();
                return;
            }
            Raylib_cs.Raylib.PlayAudioStream(_stream);
            IsReady = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"Audio library unavailable ({e.Message})");
            WarnSilent();
        }
    }

    public bool IsReady { get; private set; }
    public int SampleRate { get; }
    /// <summary>A whole ring: when the device lags (it can start a second or two late) the oldest frames give way.</summary>
    public int FramesWanted => IsReady ? RingFrames : 0;

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (!IsReady) return;
        var frames = stereo.Length / 2;
        for (var f = 0; f < frames; f++)
        {
            if (_count == RingFrames)
            {
                // the device fell behind: drop the oldest frame
                _read = (_read + 1) % RingFrames;
                _count--;
            }
            var w = (_read + _count) % RingFrames;
            _ring[2 * w] = stereo[2 * f];
            _ring[2 * w + 1] = stereo[2 * f + 1];
            _count++;
        }
        Pump();
    }

    private void Pump()
    {
        // at most both of raylib's buffers per call
        for (var k = 0; k < 2 && _count >= BufferFrames && Raylib_cs.Raylib.IsAudioStreamProcessed(_stream); k++)
        {
            for (var f = 0; f < BufferFrames; f++)
            {
                _chunk[2 * f] = _ring[2 * _read];
                _chunk[2 * f + 1] = _ring[2 * _read + 1];
                _read = (_read + 1) % RingFrames;
            }
            _count -= BufferFrames;
            fixed (float* p = _chunk) Raylib_cs.Raylib.UpdateAudioStream(_stream, p, BufferFrames);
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
        if (IsReady)
        {
            IsReady = false;
            Raylib_cs.Raylib.StopAudioStream(_stream);
            Raylib_cs.Raylib.UnloadAudioStream(_stream);
        }
        if (_openedDevice && Raylib_cs.Raylib.IsAudioDeviceReady()) Raylib_cs.Raylib.CloseAudioDevice();
        _openedDevice = false;
    }
}
