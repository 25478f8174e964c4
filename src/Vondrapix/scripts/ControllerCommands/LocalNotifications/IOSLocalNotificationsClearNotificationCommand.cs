namespace Vondrapix.ControllerCommands.LocalNotifications;

/// <summary>No local notifications on this platform.</summary>
public class IOSLocalNotificationsClearNotificationCommand : BaseCommand
{
    public override void Execute()
    {
    }
}
