using Vondrapix.Engine.Logging;

namespace Vondrapix.ControllerCommands.AppLoad;

/// <summary>Does nothing; kept for bindings that need a placeholder.</summary>
public class EmptyCommand : BaseCommand
{
    public override void Execute() => Log.Info("EmptyCommand Execute");
}
