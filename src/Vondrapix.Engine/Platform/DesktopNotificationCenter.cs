using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Engine.Platform;

/// <summary>
/// Local notifications on a desktop: each one is logged and, when its time comes while the app runs,
/// shown through <see cref="DesktopNotifier"/>. Ids count up across runs (kept in the preference store).
/// Scheduled notifications do not outlive the process.
/// </summary>
public sealed class DesktopNotificationCenter : INotificationCenter, IDisposable
{
    public const string LastIdKey = "desktop_notification_last_id";

    private readonly object _gate = new();
    private readonly Dictionary<string, NotificationChannel> _channels = new();
    private readonly Dictionary<int, Timer> _scheduled = new();
    private readonly Action<string, string> _show;

    public DesktopNotificationCenter() : this(DesktopNotifier.Show)
    {
    }

    /// <summary>With another way to show a due notification (tests).</summary>
    public DesktopNotificationCenter(Action<string, string> show) => _show = show ?? ((_, _) => { });

    public void RegisterChannel(NotificationChannel channel)
    {
        if (channel?.Id == null) return;
        lock (_gate) _channels[channel.Id] = channel;
        Log.Info($"Notification channel registered: {channel.Id}");
    }

    public int SendNotification(LocalNotification notification, string channelId)
    {
        if (notification == null) return 0;
        lock (_gate)
            if (channelId == null || !_channels.ContainsKey(channelId))
                Log.Warning($"Notification sent on an unregistered channel '{channelId}'");
        var id = Prefs.GetInt(LastIdKey) + 1;
        Prefs.SetInt(LastIdKey, id);
        Prefs.Save();
        var delay = notification.FireTime - DateTime.Now;
        Log.Info($"Notification {id} scheduled for {notification.FireTime:yyyy-MM-dd HH:mm:ss}");
        if (delay <= TimeSpan.Zero)
        {
            Show(id, notification);
            return id;
        }
        var timer = new Timer(_ => Fire(id, notification), null, Timeout.Infinite, Timeout.Infinite);
        lock (_gate) _scheduled[id] = timer;
        // Timer waits at most about 49 days; later ones fire then
        timer.Change((long)Math.Min(delay.TotalMilliseconds, uint.MaxValue - 1L), Timeout.Infinite);
        return id;
    }

    private void Fire(int id, LocalNotification notification)
    {
        lock (_gate)
        {
            if (!_scheduled.Remove(id, out var timer)) return;
            timer.Dispose();
        }
        Show(id, notification);
    }

    private void Show(int id, LocalNotification notification)
    {
        Log.Info($"Notification {id} shown");
        try
        {
            _show(notification.Title, notification.Text);
        }
        catch (Exception e)
        {
            Log.Warning($"Notification {id} not shown: {e.Message}");
        }
    }

    public void CancelNotification(int id)
    {
        lock (_gate)
        {
            if (!_scheduled.Remove(id, out var timer)) return;
            timer.Dispose();
        }
        Log.Info($"Notification {id} cancelled");
    }

    // a desktop notification leaves the screen by itself; only the pending ones can be taken back
    public void CancelAllDisplayedNotifications() => Log.Info("Displayed notifications cleared");

    public void CancelAllNotifications() => CancelAllScheduledNotifications();

    public void CancelAllScheduledNotifications()
    {
        Timer[] timers;
        lock (_gate)
        {
            timers = _scheduled.Values.ToArray();
            _scheduled.Clear();
        }
        foreach (var t in timers) t.Dispose();
        if (timers.Length > 0) Log.Info($"{timers.Length} scheduled notifications cancelled");
    }

    public int ScheduledCount
    {
        get { lock (_gate) return _scheduled.Count; }
    }

    public void Dispose() => CancelAllScheduledNotifications();
}
