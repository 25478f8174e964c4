namespace Vondrapix.ControllerCommands.VideoCapture;

/// <summary>Where the screen recorder is: nothing running, taking frames, or writing the file.</summary>
public enum RecorderState
{
    Idle,
    Recording,
    Writing,
}
