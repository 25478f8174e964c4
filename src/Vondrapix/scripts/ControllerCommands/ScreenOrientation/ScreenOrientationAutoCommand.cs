using Vondrapix.Engine.Platform;

namespace Vondrapix.ControllerCommands.ScreenOrientation;

/// <summary>Allows portrait and both landscapes again and lets the screen rotate.</summary>
public class ScreenOrientationAutoCommand : BaseCommand
{
    public override void Execute()
    {
        Screen.AutorotateToPortrait = true;
        Screen.AutorotateToLandscapeLeft = true;
        Screen.AutorotateToLandscapeRight = true;
        Screen.Orientation = Engine.Platform.ScreenOrientation.AutoRotation;
    }
}
