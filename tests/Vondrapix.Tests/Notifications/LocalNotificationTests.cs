/*
 * Checks the notification events by dispatching them in a started harness and reading what a fake
 * centre recorded. Start installs the fake and returns it with the harness, which the test must
 * dispose. The last test dispatches nothing: it calls the desktop centre directly and imitates a
 * second run by reloading the preferences.
 */
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Notifications;

public class LocalNotificationTests
{
    private static (AppHarness h, FakeNotificationCenter center) Start()
    {
        var h = new AppHarness();
        var center = new FakeNotificationCenter();
        // Must be set before the harness starts, because start-up already registers a channel and
        // the fake would otherwise miss it.
        Engine.Platform.Notifications.Center = center;
        h.Started();
        return (h, center);
    }

    [Fact]
    public void StartUpRegistersTheOneChannel()
    {
        var (h, center) = Start();
        using (h)
        {
            Assert.Equal(new NotificationChannel("Quellbright", "Quellbright", "QuellbrightAndroidNotification", 3), Assert.Single(center.Channels));
            // Dispatching the event again registers the channel a second time, so the count
            // becomes 2.
            h.Dispatch(EventGlobal.E_InitNotifications);
            Assert.Equal(2, center.Channels.Count);
        }
    }

    [Fact]
    public void TheStoredIdIsTheLastScheduledAndOnlyItIsCancelled()
    {
        var (h, center) = Start();
        using (h)
        {
            var before = DateTime.Now;
            h.Dispatch(EventGlobal.E_AddNotification, new NotificationModel("Come back", "Your dinosaurs miss you", 2, "daily"));
            h.Dispatch(EventGlobal.E_AddNotification, new NotificationModel("Come back", "New pictures", 0, "daily"));
            Assert.Equal(new[] { 100, 101 }, center.Sent.Select(s => s.Id));
            Assert.All(center.Sent, s => Assert.Equal("Quellbright", s.Channel));
            // The fire time is taken somewhere between the two clock readings, so it must lie
            // between each of them plus the two-hour delay.
            Assert.InRange(center.Sent[0].Notification.FireTime, before.AddHours(2), DateTime.Now.AddHours(2));
            Assert.True(center.Sent[1].Notification.FireTime <= DateTime.Now);
            Assert.Equal("New pictures", center.Sent[1].Notification.Text);
            // Both notifications share the key "daily", so the second id, 101, overwrites 100 and
            // the first can no longer be cancelled by that key.
            Assert.Equal(101, Prefs.GetInt("android_notification_id_daily"));

            h.Dispatch(EventGlobal.E_ClearNotification, "daily");
            Assert.Equal(new[] { 101 }, center.Cancelled);
        }
    }

    /// <summary>
    /// Covers an empty key, a key with no stored id, a payload that is not a string, and null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("never-scheduled")]
    [InlineData(7)]
    [InlineData(null)]
    public void ClearingAnUnknownOrEmptyIdCancelsNothing(object payload)
    {
        var (h, center) = Start();
        using (h)
        {
            // Schedules one under another key first, so there is a stored id that a wrong match
            // could cancel.
            h.Dispatch(EventGlobal.E_AddNotification, new NotificationModel("t", "m", 1, "other"));
            h.Dispatch(EventGlobal.E_ClearNotification, payload);
            Assert.Empty(center.Cancelled);
        }
    }

    [Fact]
    public void ClearAllCancelsDisplayedThenAllThenScheduled()
    {
        var (h, center) = Start();
        using (h)
        {
            h.Dispatch(EventGlobal.E_ClearAllNotifications);
            Assert.Equal(new[] { "displayed", "all", "scheduled" }, center.Calls);
            // A payload of the wrong type and the iOS event must both leave the centre without a
            // sent notification.
            h.Dispatch(EventGlobal.E_AddNotification, "not a model");
            h.Dispatch(EventGlobal.E_AddIOSNotification, new NotificationModel("t", "m", 1, "ios"));
            Assert.Empty(center.Sent);
        }
    }

    [Fact]
    public void OnTheDesktopIdsCountUpAcrossRunsAndOnlyDueNotificationsShow()
    {
        using var h = new AppHarness();
        var shown = new List<string>();
        var first = new DesktopNotificationCenter((title, _) => { lock (shown) shown.Add(title); });
        var now = first.SendNotification(new LocalNotification("now", "", DateTime.Now), "Quellbright");
        var later = first.SendNotification(new LocalNotification("later", "", DateTime.Now.AddHours(1)), "Quellbright");
        // Only the one whose time has come is shown during the send; the one due in an hour is
        // counted as scheduled.
        Assert.Equal(new[] { "now" }, shown);
        Assert.Equal(1, first.ScheduledCount);
        first.CancelNotification(later);
        Assert.Equal(0, first.ScheduledCount);

        // Flushing and then resetting makes the next read come from the saved file, as after a
        // restart.
        Prefs.Store.Flush();
        Prefs.Reset();
        var second = new DesktopNotificationCenter((_, _) => { });
        // Numbering goes on from the saved value although the later notification was cancelled,
        // and one already an hour overdue still takes an id.
        Assert.Equal(later + 1, second.SendNotification(new LocalNotification("next run", "", DateTime.Now.AddHours(-1)), "Quellbright"));
        Assert.Equal(now + 1, later);
    }
}
