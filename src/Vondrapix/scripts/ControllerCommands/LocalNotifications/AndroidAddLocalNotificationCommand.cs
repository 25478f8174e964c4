/*
 * Turns the model's delay in hours into a local fire time and sends the notification on the
 * channel that the init command registers.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;

namespace Vondrapix.ControllerCommands.LocalNotifications;

/// <summary>Schedules the model's notification and keeps the platform's id under the model's id.</summary>
public class AndroidAddLocalNotificationCommand : BaseCommand
{
    public const string IdKeyPrefix = "android_notification_id_";

    public override void Execute()
    {
        if (eventData?.data is not NotificationModel m) return;
        DateTime fireTime;
        try
        {
            // AddHours throws an ArgumentException subtype when the result leaves DateTime's
            // range; nothing is sent or stored then.
            fireTime = DateTime.Now.AddHours(m.hours);
        }
        catch (ArgumentException)
        {
            Log.Error($"Notification '{m.id}' not scheduled: a delay of {m.hours} hours is out of range");
            return;
        }
        var id = Notifications.Center.SendNotification(new LocalNotification(m.title, m.message, fireTime), AndroidLocalNotificationsInitCommand.ChannelId);
        // Overwrites the id kept for an earlier notification with the same model id, so the clear
        // command reaches only the latest.
        Prefs.SetInt(IdKeyPrefix + m.id, id);
        Prefs.Save();
    }
}
