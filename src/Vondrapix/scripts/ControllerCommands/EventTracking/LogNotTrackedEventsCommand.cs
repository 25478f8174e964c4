namespace Vondrapix.ControllerCommands.EventTracking;

/// <summary>A placeholder for events that are not tracked; bound to no key.</summary>
public class LogNotTrackedEventsCommand : BaseCommand
{
    public override void Execute()
    {
    }
}
