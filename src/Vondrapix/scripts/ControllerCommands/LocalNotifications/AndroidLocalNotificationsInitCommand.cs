/*
 * Registers the channel that AndroidAddLocalNotificationCommand sends on, so this has to run
 * before the first notification is sent.
 */
using Vondrapix.Engine.Platform;

namespace Vondrapix.ControllerCommands.LocalNotifications;

/// <summary>Registers the app's one notification channel.</summary>
public class AndroidLocalNotificationsInitCommand : BaseCommand
{
    /// <summary>
    /// Shared with the add command, so a new value here moves both sides together.
    /// </summary>
    public const string ChannelId = "Quellbright";
    public const string ChannelName = "Quellbright";
    public const string ChannelDescription = "QuellbrightAndroidNotification";
    public const int DefaultImportance = 3;

    public override void Execute() =>
        Notifications.Center.RegisterChannel(new NotificationChannel(ChannelId, ChannelName, ChannelDescription, DefaultImportance));
}
