/*
 * Drives the global-time command in a started harness against a loopback server and checks which
 * clock GlobalTodayTime follows. Started replaces the command's static clock and zone, then writes
 * settings that name the server as the date site, or name none. A test dispatches E_GetGlobalTime
 * and runs frames until the answer has had time to arrive. Without a dated answer the result is
 * the device clock shifted by three hours; with one it is the header's UTC instant plus the device
 * time that has passed since.
 */
using Vondrapix.ControllerCommands.Network;
using Vondrapix.Services.Settings;
using Vondrapix.Tests.Harness;
using static Vondrapix.Tests.Network.NetworkTestKit;

namespace Vondrapix.Tests.Network;

public class GlobalTimeTests
{
    private static readonly TimeZoneInfo Kyiv = TimeZoneInfo.CreateCustomTimeZone("Test+03", TimeSpan.FromHours(3), "Test+03", "Test+03");
    private static readonly DateTime DeviceUtc = new(2020, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>A started app whose device clock is frozen at <see cref="DeviceUtc"/> in UTC+3.</summary>
    private static (AppHarness h, Func<DateTime, DateTime> setClock) Started(string site)
    {
        var h = new AppHarness().Started();
        var now = DeviceUtc;
        GetGlobalTimeCommand.UtcClock = () => now;
        GetGlobalTimeCommand.LocalZone = Kyiv;
        var settings = AllAt(site);
        // AllAt(null) would still store "/" for the date site, because it appends a slash to the
        // null url, so the entry has to be removed for the site to be truly unset.
        if (site == null) settings.Remove(AppSettings.DateSiteKey);
        WriteSettings(h, settings);
        h.Log.Clear();
        // The setter assigns the same captured variable that UtcClock reads, so a test can move
        // the clock after start-up without installing a new delegate.
        return (h, t => now = t);
    }

    [Fact]
    public void BeforeAnyFetchTheDeviceLocalClockIsUsed()
    {
        var (h, setClock) = Started(null);
        using (h)
        {
            Assert.False(GetGlobalTimeCommand.IsDateUpdated);
            Assert.Equal(DeviceUtc.AddHours(3), GetGlobalTimeCommand.GlobalTodayTime);
            setClock(DeviceUtc.AddMinutes(5));
            Assert.Equal(DeviceUtc.AddHours(3).AddMinutes(5), GetGlobalTimeCommand.GlobalTodayTime);
        }
    }

    [Fact]
    public void TheDateHeaderIsKeptAsTheSameUtcInstantAndMovesOnWithTheDeviceClock()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, "", "Date: Tue, 03 Jun 2025 23:20:30 GMT"));
        var (h, setClock) = Started(server.Url);
        using (h)
        {
            var arrivals = 0;
            GetGlobalTimeCommand.DateArrived += () => arrivals++;
            h.Dispatch(EventGlobal.E_GetGlobalTime);
            FramesUntil(h, () => GetGlobalTimeCommand.IsDateUpdated);

            Assert.Equal("HEAD", server.Requests.Single().Method);
            var date = GetGlobalTimeCommand.GlobalTodayTime;
            Assert.Equal(new DateTime(2025, 6, 3, 23, 20, 30), date);
            Assert.Equal(DateTimeKind.Utc, date.Kind);
            Assert.Equal(1, arrivals);

            // 23:20:30 plus 90 minutes crosses midnight to 00:50:30 on 4 June, and no zone offset
            // is added.
            setClock(DeviceUtc.AddMinutes(90));
            Assert.Equal(new DateTime(2025, 6, 4, 0, 50, 30), GetGlobalTimeCommand.GlobalTodayTime);
        }
    }

    [Theory]
    [InlineData(500, "Date: Tue, 03 Jun 2025 23:20:30 GMT")]
    [InlineData(200, "X-Nothing: 1")]
    [InlineData(200, "Date: yesterday at noon")]
    public void AFailedOrUndatedAnswerChangesNothing(int status, string header)
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(status, "", header));
        var (h, _) = Started(server.Url);
        using (h)
        {
            h.Dispatch(EventGlobal.E_GetGlobalTime);
            // The server records a request before it answers, so the extra frames and the sleep
            // give the answer time to arrive before the test asserts that nothing changed.
            FramesUntil(h, () => !server.Requests.IsEmpty);
            h.Frames(10);
            Thread.Sleep(100);
            h.Frames(10);
            Assert.False(GetGlobalTimeCommand.IsDateUpdated);
            Assert.Equal(DeviceUtc.AddHours(3), GetGlobalTimeCommand.GlobalTodayTime);
        }
    }

    [Fact]
    public void AnUnsetSiteIsReportedAtOnce()
    {
        var (h, _) = Started(null);
        using (h)
        {
            h.Dispatch(EventGlobal.E_GetGlobalTime);
            // No frame runs after the dispatch, so the message must be logged during the dispatch
            // itself.
            Assert.True(h.Log.ContainsPart("set " + AppSettings.DateSiteKey));
            Assert.False(GetGlobalTimeCommand.IsDateUpdated);
        }
    }
}
