/*
 * Cancels the running screen recording; without a recorder it does nothing.
 */
namespace Vondrapix.ControllerCommands.VideoCapture;

public class CancelVideoCaptureCommand : BaseCommand
{
    public override void Execute() => RecorderObject.Find<ScreenRecordingManager>()?.CancelRecording();
}
