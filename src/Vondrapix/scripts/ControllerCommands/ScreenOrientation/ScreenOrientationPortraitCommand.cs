/*
 * Supplies portrait as the target orientation that the inherited command uses.
 */
namespace Vondrapix.ControllerCommands.ScreenOrientation;

public class ScreenOrientationPortraitCommand : OrientationCommand
{
    protected override Engine.Platform.ScreenOrientation Target => Engine.Platform.ScreenOrientation.Portrait;
}
