namespace Vondrapix.ControllerCommands.LocalNotifications;

/// <summary>No local notifications on this platform.</summary>
public class IOSAddLocalNotificationsCommand : BaseCommand
{
    public override void Execute()
    {
    }
}
