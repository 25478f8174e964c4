namespace Vondrapix.ControllerCommands.LocalNotifications;

/// <summary>No local notifications on this platform.</summary>
public class IOSLocalNotificationsClearAllNotificationsCommand : BaseCommand
{
    public override void Execute()
    {
    }
}
