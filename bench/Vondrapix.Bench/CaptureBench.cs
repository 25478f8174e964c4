using BenchmarkDotNet.Attributes;
using Vondrapix.ControllerCommands.VideoCapture;
using Vondrapix.Engine.Platform.Media;

namespace Vondrapix.Bench;

/// <summary>
/// One drawn frame of the start screen at 1280x720 in a hidden window (needs a display and, for the
/// recording case, ffmpeg): without a recording, and while the screen recorder takes every frame (GPU
/// read-back, copy to the encoder's queue; ffmpeg encodes on its own threads). Frames are not paced, so
/// the recorder's clock asks for a frame only every 1/30 s: the recording case makes every frame due
/// by driving the clock one frame time per frame.
/// </summary>
public class CaptureBench
{
    private BenchApp _app;
    private ScreenRecordingManager _recorder;
    private double _clock;

    [Params(false, true)]
    public bool Recording;

    [GlobalSetup]
    public void Setup()
    {
        _app = new BenchApp(90, drawn: true);
        MediaFolders.RootOverride = Path.Combine(Path.GetTempPath(), "vondrapix-capture-bench");
        RecordingClock.Factory = () => new RecordingClock(() => _clock);
        _recorder = RecorderObject.Find<ScreenRecordingManager>();
        if (Recording) _recorder.StartRecording();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _recorder?.CancelRecording();
        _app.Dispose();
        MediaServices.Reset();
    }

    [Benchmark]
    public void Frame()
    {
        _clock += 1.0 / 30;
        _app.Frames(1);
    }
}
