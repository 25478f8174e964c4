using System.Collections;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;

namespace Vondrapix.ControllerCommands.ScreenOrientation;

/// <summary>
/// Requests an orientation and stays retained until the screen reports it. A screen that never
/// turns releases the command after <see cref="TimeoutFrames"/> frames with a warning, so retained
/// commands never pile up.
/// </summary>
public abstract class OrientationCommand : BaseCommand
{
    public const int TimeoutFrames = 60;

    protected abstract Engine.Platform.ScreenOrientation Target { get; }

    public override void Execute()
    {
        Retain();
        Executer.Execute(WaitForTarget(Target));
    }

    private IEnumerator WaitForTarget(Engine.Platform.ScreenOrientation target)
    {
        Screen.Orientation = target;
        var frames = 0;
        while (Screen.Orientation != target)
        {
            if (frames++ >= TimeoutFrames)
            {
                Log.Warning($"{GetType().Name}: the screen did not turn to {target} within {TimeoutFrames} frames");
                break;
            }
            yield return null;
        }
        Release();
    }
}
