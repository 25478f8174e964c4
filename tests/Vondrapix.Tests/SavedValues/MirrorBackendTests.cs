/*
 * Checks what the mirror kinds do when no cloud takes their data: what they log, when they rewrite
 * the local blob, and that a sync start is still answered by one end event. Most tests get their
 * mirror from MirrorFixture and then advance the harness past the sync interval to let a tick
 * happen. The last test goes through InitCloudSaveCommand instead, which opens the save view and
 * starts the sync itself.
 */
using Vondrapix.ControllerCommands.CloudSave;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;
using Vondrapix.Services.CloudSave;
using Vondrapix.Tests.Harness;
using Vondrapix.View.PlayerPrefsManager;
using static Vondrapix.Tests.SavedValues.MirrorFixture;

namespace Vondrapix.Tests.SavedValues;

public class MirrorBackendTests
{
    private const string NoCloud = "Cloud save don`t support on this platform";

    [Fact]
    public void WithoutACloudEveryTickAfterAChangeRewritesTheBlobAndLogs()
    {
        using var h = new AppHarness().Started();
        var mirror = Mirror<NullableCloudSave>(h);
        var ends = CountSyncEnds(h);
        h.Dispatch(EventGlobal.E_StartCloudSync);
        Assert.Equal(1, ends());

        // With nothing stored in the mirror, clearing it writes no blob and logs nothing.
        mirror.DeleteAll();
        Assert.False(Prefs.HasKey(BaseCloudSave.LocalDataPrefsKey));
        Assert.Equal(0, h.Log.Count(NoCloud));

        mirror.SetIntValue("a", 1);
        // The extra half second puts each check between two ticks. The change stays unsent, so the
        // next interval logs a second time.
        h.Seconds(BaseCloudSave.WaitForCloudSyncTime + 0.5f);
        Assert.Equal(1, h.Log.Count(NoCloud));
        h.Seconds(BaseCloudSave.WaitForCloudSyncTime);
        Assert.Equal(2, h.Log.Count(NoCloud));

        mirror.DeleteAll();
        // Clearing a mirror that holds data acts at once: the third entry is there without waiting
        // for a tick, and the blob has no ints left.
        Assert.Equal(3, h.Log.Count(NoCloud));
        Assert.True(CloudSaveBlob.TryParse(Prefs.GetString(BaseCloudSave.LocalDataPrefsKey), out var blob, out _));
        Assert.Empty(blob.Ints);
    }

    [Fact]
    public void PlayingTimeCountsInRealSecondsFromTheStoredValue()
    {
        using var h = new AppHarness().Started();
        // Stored before the mirror is made, so it counts on from 20: 10.1 seconds add 10 whole
        // ones, even with the time scale at 0.
        Prefs.SetInt(BaseCloudSave.TimerPrefsKey, 20);
        var mirror = Mirror<NullableCloudSave>(h);
        h.World.Time.TimeScale = 0f;
        h.Seconds(10.1f);
        Assert.Equal(30, mirror.PlayedTime);
        Assert.Equal(30, Prefs.GetInt(BaseCloudSave.TimerPrefsKey));
    }

    [Fact]
    public void TheGameServicesBackendFailsItsOneSyncAndSendsNothing()
    {
        using var h = new AppHarness().Started();
        h.Log.Clear();
        var mirror = Mirror<AndroidCloudSave>(h);
        var ends = CountSyncEnds(h);
        h.Dispatch(EventGlobal.E_StartCloudSync);
        h.Dispatch(EventGlobal.E_StartCloudSync);
        // The second start brings no further end event.
        Assert.Equal(1, ends());

        mirror.SetIntValue("a", 1);
        h.Seconds(BaseCloudSave.WaitForCloudSyncTime + 0.5f);
        Assert.False(mirror.IsLastDataSended);
        Assert.Null(Marker());
        Assert.DoesNotContain(h.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void InitCloudSaveOpensTheSaveViewThenSyncsAfterHalfASecond()
    {
        using var h = new AppHarness().Started();
        h.Context.commandBinder.Bind("InitCloudSave").To<InitCloudSaveCommand>();
        var ends = CountSyncEnds(h);

        h.Dispatch("InitCloudSave");
        h.Frames(2);
        Assert.NotNull(h.Find("CloudSave"));
        Assert.IsType<NullableCloudSave>(PlayerPrefsManagerView.Instance?.CloudSave);
        Assert.Equal(0, ends());

        h.Seconds(0.5f);
        Assert.Equal(1, ends());
        h.Seconds(BaseCloudSave.WaitForCloudSyncTime + 1f);
        Assert.Equal(1, ends());
        Assert.False(h.Log.ContainsPart("no E_EndCloudSync"));
    }
}
