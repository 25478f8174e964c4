/*
 * Stands in for the platform's notification centre and keeps what it is told in lists, so tests
 * can check it without showing anything.
 */
using Vondrapix.Engine.Platform;

namespace Vondrapix.Tests.Notifications;

/// <summary>Records every call; ids count up from 100.</summary>
public sealed class FakeNotificationCenter : INotificationCenter
{
    private int _next = 100;

    public List<NotificationChannel> Channels { get; } = new();
    public List<(int Id, LocalNotification Notification, string Channel)> Sent { get; } = new();
    /// <summary>
    /// The three cancel-all methods share this list, so a test can check their order; cancelling by
    /// id goes to Cancelled instead.
    /// </summary>
    public List<string> Calls { get; } = new();
    public List<int> Cancelled { get; } = new();

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    public int SendNotification(LocalNotification notification, string channelId)
    {
        var id = _next++;
        Sent.Add((id, notification, channelId));
        return id;
    }

    public void CancelNotification(int id) => Cancelled.Add(id);

    public void CancelAllDisplayedNotifications() => Calls.Add("displayed");

    public void CancelAllNotifications() => Calls.Add("all");

    public void CancelAllScheduledNotifications() => Calls.Add("scheduled");
}
