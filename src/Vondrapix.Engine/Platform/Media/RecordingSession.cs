using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Platform.Media;

/// <summary>
/// Records a world: every finished frame (before the overlay is drawn, so notices and the recording
/// sign stay out) as the clock says frames are due, and the mixer's output through its tap. The
/// sound is kept level with the clock: a gap in the mixer's output becomes silence, sound running
/// ahead is dropped. Main thread, apart from the tap.
/// </summary>
public sealed class RecordingSession
{
    // how far sound may drift from the clock before it is padded or dropped
    private const double SoundSlackSeconds = 0.1;

    private readonly World _world;
    private readonly AudioMixer _mixer;
    private readonly Mp4Recorder _recorder;
    private readonly RecordingClock _clock;
    private readonly PixelBuffer _pixels = new();
    private long _framesDue;
    private bool _detached;
    private bool _warnedNoPixels;

    private RecordingSession(World world, Mp4Recorder recorder, RecordingClock clock)
    {
        _world = world;
        _recorder = recorder;
        _clock = clock;
        _mixer = AudioMixer.For(world);
        world.FrameDrawn += OnFrameDrawn;
        _mixer.Tap += OnSound;
    }

    public Mp4Settings Settings => _recorder.Settings;

    /// <summary>Seconds recorded so far by the clock.</summary>
    public double Seconds => _clock.Seconds;

    public long FramesWritten => _recorder.FramesWritten;

    /// <summary>
    /// Start recording the world at a picture size (cut to even sides); the frames are read at the
    /// window's size and scaled. Null with the reason when ffmpeg is missing or fails to start.
    /// </summary>
    public static RecordingSession Start(World world, int width, int height, int frameRate, int bitRate, int keyFrameSeconds,
        string workFolder, out string error)
    {
        var renderer = world.Backend.Renderer;
        var (w, h) = Mp4Settings.Even(width, height);
        var (iw, ih) = (Math.Max(2, renderer?.Width ?? w), Math.Max(2, renderer?.Height ?? h));
        var settings = new Mp4Settings(w, h, Math.Max(1, frameRate), AudioMixer.SampleRate, 2, bitRate, keyFrameSeconds, iw, ih);
        var recorder = Mp4Recorder.Start(settings, workFolder, out error);
        if (recorder == null) return null;
        Log.Info($"Recording {w}x{h} at {settings.FrameRate} fps from frames of {iw}x{ih}.");
        return new RecordingSession(world, recorder, RecordingClock.Factory());
    }

    /// <summary>Stop taking frames and sound and write the file; the task gives the finished file's path.</summary>
    public Task<string> FinishAsync(string outputFolder)
    {
        Detach();
        // sound that fell short of the clock at the end is padded by the mux itself
        return _recorder.FinishAsync(outputFolder);
    }

    public void Cancel()
    {
        Detach();
        _recorder.Cancel();
    }

    private void Detach()
    {
        if (_detached) return;
        _detached = true;
        _world.FrameDrawn -= OnFrameDrawn;
        _mixer.Tap -= OnSound;
    }

    private void OnFrameDrawn(IRenderer renderer)
    {
        var due = (long)Math.Floor(_clock.Seconds * Settings.FrameRate) + 1;
        var repeats = (int)Math.Min(int.MaxValue, due - _framesDue);
        if (repeats <= 0) return; // the window runs faster than the video: this frame is skipped
        if (!MediaServices.FrameSource.Read(renderer, _pixels))
        {
            if (!_warnedNoPixels) Log.Warning("Recording: this frame has no pixels to read; the picture stays black.");
            _warnedNoPixels = true;
            return;
        }
        _framesDue = due;
        _recorder.PushFrame(_pixels.Pixels, _pixels.Width, _pixels.Height, repeats);
    }

    private void OnSound(ReadOnlySpan<float> stereo)
    {
        var rate = Settings.SampleRate;
        var expected = (long)(_clock.Seconds * rate);
        var kept = _recorder.SoundFrames;
        var slack = (long)(SoundSlackSeconds * rate);
        if (kept + stereo.Length / 2 > expected + slack) return;
        if (kept < expected - slack) _recorder.PushSilence((int)(expected - kept - stereo.Length / 2));
        _recorder.PushAudio(stereo);
    }
}
