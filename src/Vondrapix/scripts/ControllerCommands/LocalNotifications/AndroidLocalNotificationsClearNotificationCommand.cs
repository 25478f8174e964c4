using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Storage;

namespace Vondrapix.ControllerCommands.LocalNotifications;

/// <summary>Cancels the notification last scheduled under a model id; an unknown id cancels nothing.</summary>
public class AndroidLocalNotificationsClearNotificationCommand : BaseCommand
{
    public override void Execute()
    {
        if (eventData?.data is not string id || id.Length == 0) return;
        var key = AndroidAddLocalNotificationCommand.IdKeyPrefix + id;
        if (!Prefs.HasKey(key)) return;
        Notifications.Center.CancelNotification(Prefs.GetInt(key));
    }
}
