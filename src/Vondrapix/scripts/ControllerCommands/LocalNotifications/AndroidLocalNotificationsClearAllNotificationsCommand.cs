/*
 * Clears displayed, then all, then scheduled notifications at the center; the ids stored in Prefs
 * stay there.
 */
using Vondrapix.Engine.Platform;

namespace Vondrapix.ControllerCommands.LocalNotifications;

public class AndroidLocalNotificationsClearAllNotificationsCommand : BaseCommand
{
    public override void Execute()
    {
        var center = Notifications.Center;
        center.CancelAllDisplayedNotifications();
        center.CancelAllNotifications();
        center.CancelAllScheduledNotifications();
    }
}
