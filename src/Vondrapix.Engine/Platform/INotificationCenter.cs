namespace Vondrapix.Engine.Platform;

/// <summary>The device's local-notification service.</summary>
public interface INotificationCenter
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedule on a channel; the answer is the platform's id of the notification.</summary>
    int SendNotification(LocalNotification notification, string channelId);

    void CancelNotification(int id);

    void CancelAllDisplayedNotifications();

    void CancelAllNotifications();

    void CancelAllScheduledNotifications();
}
