/*
 * Runs the app in AppHarness and checks what reaches the analytics SDK when events, screens,
 * tokens and messages pass through it. Every test but the last goes through Start, which installs
 * a FakeAnalyticsSdk, starts the app and normally completes the dependency check. Tests that pass
 * a null status keep the check open and complete it themselves, to see what happens to calls made
 * in the meantime. The last test installs no fake and reads the local event file instead. The
 * current SDK and the MainContextRoot flags are static, so they are shared by the whole process.
 */
using System.Text.Json;
using Vondrapix.ControllerCommands.EventTracking;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Services.EventTracking;
using Vondrapix.Tests.Harness;
using EventInfo = Vondrapix.ControllerCommands.EventTracking.LogEventCommand.EventInfo;
using ScreenInfo = Vondrapix.ControllerCommands.EventTracking.LogScreenCommand.ScreenInfo;

namespace Vondrapix.Tests.Analytics;

public class EventTrackingTests
{
    /// <summary>
    /// The fake must be in place before Started, because start-up begins the dependency check on
    /// the current SDK. With Available, the main menu screen view is already in sdk.Events on
    /// return, so callers filter by name or compare counts. The caller owns the harness and has to
    /// dispose it.
    /// </summary>
    private static (AppHarness h, FakeAnalyticsSdk sdk) Start(DependencyStatus? status = DependencyStatus.Available)
    {
        var h = new AppHarness();
        var sdk = new FakeAnalyticsSdk();
        AnalyticsSdk.Current = sdk;
        h.Started();
        if (status != null)
        {
            // The answer comes in on a worker thread and takes effect only in the next frame,
            // hence the one frame stepped after it.
            sdk.Complete(status.Value);
            h.Frames(1);
        }
        return (h, sdk);
    }

    /// <summary>
    /// Each row holds the payload, the expected event name, the expected parameter name and its
    /// value; a null parameter name means the event must carry none. Spaces turn into underscores
    /// in the event name only: "colour name" and "light blue" stay as they are. The int 7 is
    /// expected back as the long 7.
    /// </summary>
    public static TheoryData<object, string, string, object> Payloads => new()
    {
        { "level three done", "level_three_done", null, null },
        { new EventInfo("open the map"), "open_the_map", null, null },
        { new EventInfo("picked colour", "colour name", "light blue"), "picked_colour", "colour name", "light blue" },
        { new EventInfo("score", "points", 7), "score", "points", 7L },
        { new EventInfo("ratio", "part", 0.25), "ratio", "part", 0.25 },
        { new EventInfo("ticks", "count", 5_000_000_000L), "ticks", "count", 5_000_000_000L },
    };

    [Theory]
    [MemberData(nameof(Payloads))]
    public void EventNamesGetUnderscoresAndParametersPassUnchanged(object payload, string name, string parameter, object value)
    {
        var (h, sdk) = Start();
        using (h)
        {
            h.Dispatch(EventGlobal.E_FirebaseLogEvent, payload);
            // Picked by name, since the start-up screen view is in the list too.
            var e = Assert.Single(sdk.Events, x => x.Name == name);
            if (parameter == null)
            {
                Assert.Empty(e.Parameters);
                return;
            }
            var p = Assert.Single(e.Parameters);
            Assert.Equal(parameter, p.Name);
            Assert.Equal(value, p.Value);
        }
    }

    [Theory]
    [InlineData(42)]
    [InlineData(null)]
    public void OtherPayloadsAndMultiParameterInfosLogNothing(object payload)
    {
        var (h, sdk) = Start();
        using (h)
        {
            // Start-up has already logged a screen view, so the test compares with this count and
            // not with zero.
            var before = sdk.Events.Count;
            h.Dispatch(EventGlobal.E_FirebaseLogEvent, payload);
            // Name, parameter and value are the kind that gets logged in Payloads; only the
            // isParameters flag makes this one stay out.
            h.Dispatch(EventGlobal.E_FirebaseLogEvent, new EventInfo("x", "p", "v") { isParameters = true });
            h.Dispatch(EventGlobal.E_FirebaseSetScreen, "not a screen");
            Assert.Equal(before, sdk.Events.Count);
        }
    }

    [Fact]
    public void ScreenNameAndClassAreNormalised()
    {
        var (h, sdk) = Start();
        using (h)
        {
            h.Dispatch(EventGlobal.E_FirebaseSetScreen, new ScreenInfo("Level Map", "Map Screen"));
            // The last event is the one just dispatched; the one before it is the screen view of
            // start-up.
            var e = sdk.Events.Last();
            Assert.Equal(AnalyticsSdk.EventScreenView, e.Name);
            Assert.Equal(new object[] { "Level_Map", "Map_Screen" }, e.Parameters.Select(p => p.Value));
            Assert.Equal(new[] { AnalyticsSdk.ParameterScreenName, AnalyticsSdk.ParameterScreenClass }, e.Parameters.Select(p => p.Name));
        }
    }

    [Fact]
    public void StartUpLogsTheMainMenuScreenOnceTheCheckPasses()
    {
        var (h, sdk) = Start(status: null);
        using (h)
        {
            Assert.True(sdk.CheckStarted);
            // Start-up has asked for its screen by now, but nothing may reach the SDK while the
            // check is open.
            Assert.Empty(sdk.Events);
            sdk.Complete(DependencyStatus.Available);
            h.Frames(1);
            Assert.True(MainContextRoot.isFirebaseInit);
            Assert.False(MainContextRoot.isFirebaseFail);
            Assert.True(h.Log.Contains("Firebase is inited", LogLevel.Info));
            var screen = Assert.Single(sdk.Events);
            Assert.Equal(new object[] { "MainMenu", "MainMenu" }, screen.Parameters.Select(p => p.Value));
        }
    }

    [Fact]
    public void AtTimeScaleZeroAPendingCallWaitsForTheCheckAndFiresTheFrameAfterIt()
    {
        var (h, sdk) = Start(status: null);
        using (h)
        {
            // Fifteen seconds would be past the ten second limit for pending calls, but with the
            // time scale at zero no game time goes by, so the call has to survive.
            h.World.Time.TimeScale = 0;
            h.Dispatch(EventGlobal.E_FirebaseLogEvent, "paused event");
            h.Seconds(15);
            Assert.Equal(0, sdk.Count("paused_event"));
            sdk.Complete(DependencyStatus.Available);
            // Still zero right after the answer: the worker thread must not send the event itself,
            // the next frame does.
            Assert.Equal(0, sdk.Count("paused_event"));
            h.Frames(1);
            Assert.Equal(1, sdk.Count("paused_event"));
            // More frames show that the pending call is sent once and then forgotten.
            h.Frames(3);
            Assert.Equal(1, sdk.Count("paused_event"));
        }
    }

    [Fact]
    public void APendingCallIsDroppedAfterTenSecondsOfGameTime()
    {
        var (h, sdk) = Start(status: null);
        using (h)
        {
            h.Dispatch(EventGlobal.E_FirebaseLogEvent, "late");
            h.Seconds(9);
            h.Dispatch(EventGlobal.E_FirebaseLogEvent, "in time");
            // By now "late" has waited 9 + 1.5 = 10.5 seconds and is over the limit, while "in
            // time" has waited only 1.5.
            h.Seconds(1.5f);
            sdk.Complete(DependencyStatus.Available);
            h.Frames(2);
            Assert.Equal(0, sdk.Count("late"));
            Assert.Equal(1, sdk.Count("in_time"));
        }
    }

    [Fact]
    public void AFailedCheckSilencesPendingAndLaterCalls()
    {
        var (h, sdk) = Start(status: null);
        using (h)
        {
            h.Dispatch(EventGlobal.E_FirebaseLogEvent, "pending");
            sdk.Complete(DependencyStatus.UnavailableMissing);
            h.Frames(1);
            h.Dispatch(EventGlobal.E_FirebaseLogEvent, "later");
            h.Frames(2);
            Assert.True(MainContextRoot.isFirebaseFail);
            Assert.False(MainContextRoot.isFirebaseInit);
            Assert.True(h.Log.Contains("Could not resolve all Firebase dependencies: UnavailableMissing", LogLevel.Error));
            // Empty covers three things: the pending call, the later one and the main menu screen
            // view of start-up.
            Assert.Empty(sdk.Events);
        }
    }

    [Fact]
    public void ANewTokenReplacesTheStoredOneAndTheLogShowsOnlyItsStart()
    {
        var (h, sdk) = Start();
        using (h)
        {
            // Both tokens arrive before a frame is stepped, and the one raised last has to be the
            // one stored.
            sdk.RaiseToken("first-token-0123456789");
            sdk.RaiseToken("second-token-9876543210");
            sdk.RaiseMessage("news-sender");
            h.Frames(2);
            Assert.Equal("second-token-9876543210", Prefs.GetString(InitFirebaseCommand.DeviceTokenKey));
            Assert.True(h.Log.ContainsPart("Received Registration Token: seco"));
            // The check above would also pass with the whole token in the log, so its absence is
            // asserted separately.
            Assert.False(h.Log.ContainsPart("second-token-9876543210"));
            Assert.True(h.Log.Contains("Received a new message from: news-sender", LogLevel.Info));
        }
    }

    [Fact]
    public void TheMessagingObjectIsCreatedOnce()
    {
        var (h, _) = Start();
        using (h)
        {
            Assert.NotNull(h.Find("FirebaseCloudMessaging"));
            // Start-up has already created the object, so this second run must only log an error
            // and leave the first one alone.
            new InitCloudMessagingCommand().Execute();
            Assert.True(h.Log.Contains("Object FirebaseCloudMessaging is exist", LogLevel.Error));
            Assert.Single(h.World.Objects, o => o.Name == "FirebaseCloudMessaging");
            Assert.True(h.Find("FirebaseCloudMessaging").KeepAcrossScenes);
        }
    }

    [Fact]
    public void OnTheDesktopEventsLandInTheLocalFileAndNoTokenIsStored()
    {
        using var h = new AppHarness().Started();
        // The real check finishes in its own time, so this polls up to 200 times, with a 5 ms
        // sleep and a frame each, and stops as soon as the flag is set.
        for (var i = 0; i < 200 && !MainContextRoot.isFirebaseInit; i++)
        {
            Thread.Sleep(5);
            h.Frames(1);
        }
        Assert.True(MainContextRoot.isFirebaseInit);
        h.Dispatch(EventGlobal.E_FirebaseLogEvent, new EventInfo("finished puzzle", "level", 3));
        // The file holds one JSON document per line, so each line is parsed on its own.
        var lines = File.ReadAllLines(Path.Combine(h.DataDir, AnalyticsSink.FileName)).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var finished = Assert.Single(lines, l => l.GetProperty("event").GetString() == "finished_puzzle");
        Assert.Equal(3, finished.GetProperty("params").GetProperty("level").GetInt32());
        var screen = Assert.Single(lines, l => l.GetProperty("event").GetString() == AnalyticsSdk.EventScreenView);
        Assert.Equal("MainMenu", screen.GetProperty("params").GetProperty(AnalyticsSdk.ParameterScreenName).GetString());
        Assert.False(Prefs.HasKey(InitFirebaseCommand.DeviceTokenKey));
        Assert.True(h.Log.Contains("Push messaging: no registration token on the desktop"));
    }
}
