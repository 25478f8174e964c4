namespace Vondrapix.ControllerCommands.VideoCapture;

/// <summary>Stops the native recorder and saves its video (not bound to an event).</summary>
public class StopAndroidVideoCaptureCommand : BaseCommand
{
    public override void Execute() => RecorderObject.Find<Capture>()?.StopRecording();
}
