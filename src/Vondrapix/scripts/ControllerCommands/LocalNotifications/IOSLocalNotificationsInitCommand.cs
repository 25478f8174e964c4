namespace Vondrapix.ControllerCommands.LocalNotifications;

/// <summary>No local notifications on this platform.</summary>
public class IOSLocalNotificationsInitCommand : BaseCommand
{
    public override void Execute()
    {
    }
}
