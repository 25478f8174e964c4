/*
 * Stops recording on the ScreenRecordingManager found, or does nothing without one.
 */
namespace Vondrapix.ControllerCommands.VideoCapture;

public class StopVideoCaptureCommand : BaseCommand
{
    public override void Execute() => RecorderObject.Find<ScreenRecordingManager>()?.StopRecording();
}
