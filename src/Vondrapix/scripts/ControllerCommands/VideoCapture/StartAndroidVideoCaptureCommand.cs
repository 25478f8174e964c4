using System.Collections;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;

namespace Vondrapix.ControllerCommands.VideoCapture;

/// <summary>Prepares the native recorder and starts it 0.1 s later (not bound to an event).</summary>
public class StartAndroidVideoCaptureCommand : BaseCommand
{
    public override void Execute()
    {
        var capture = RecorderObject.Find<Capture>();
        if (capture == null) return;
        capture.PrepareRecorder();
        Executer.Execute(StartSoon(capture));
    }

    private static IEnumerator StartSoon(Capture capture)
    {
        yield return new WaitForSecondsRealtime(0.1f);
        if (capture.IsAlive()) capture.StartRecording();
    }
}
