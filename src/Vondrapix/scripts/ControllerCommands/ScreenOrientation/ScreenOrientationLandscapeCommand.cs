/*
 * Supplies landscape left as the target orientation that the inherited command uses.
 */
namespace Vondrapix.ControllerCommands.ScreenOrientation;

public class ScreenOrientationLandscapeCommand : OrientationCommand
{
    protected override Engine.Platform.ScreenOrientation Target => Engine.Platform.ScreenOrientation.LandscapeLeft;
}
