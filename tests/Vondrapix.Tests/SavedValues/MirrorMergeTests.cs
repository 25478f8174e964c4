/*
 * Checks how the locally mirrored values and a cloud copy are merged when a sync starts, and what
 * the mirror sends up afterwards. A test fills the mirror through its setters, plants a sync
 * marker, a cloud copy or both, and then dispatches E_StartCloudSync. The outcome is read twice,
 * from the mirror and from Prefs, because a merge has to reach both. Marker and cloud copy must be
 * in place before the dispatch, since that is when they are compared.
 */
using Vondrapix.Engine.Storage;
using Vondrapix.Services.CloudSave;
using Vondrapix.Tests.Harness;
using static Vondrapix.Tests.SavedValues.MirrorFixture;

namespace Vondrapix.Tests.SavedValues;

public class MirrorMergeTests
{
    /// <summary>
    /// Fixed save time for the planted cloud copies. Markers are set relative to it, so older,
    /// equal and newer do not depend on the day the tests run.
    /// </summary>
    private static readonly DateTime CloudTime = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public enum MarkerCase { None, Unparsable, OlderThanCloud, SameAsCloud, NewerThanCloud }

    /// <summary>
    /// For a key held on both sides the cloud wins only if the marker is missing, unreadable or
    /// older than the cloud copy; a tie keeps the local value. With "shared" at 1 locally and 9 in
    /// the cloud, OlderThanCloud ends at 9 and SameAsCloud at 1.
    /// </summary>
    [Theory]
    [InlineData(MarkerCase.None, true)]
    [InlineData(MarkerCase.Unparsable, true)]
    [InlineData(MarkerCase.OlderThanCloud, true)]
    [InlineData(MarkerCase.SameAsCloud, false)]
    [InlineData(MarkerCase.NewerThanCloud, false)]
    public void ACloudCopyMergesBySaveTime(MarkerCase marker, bool cloudIsNewer)
    {
        using var h = new AppHarness().Started();
        // Differs from the 50 in the cloud copy, so the played time shows which side was taken.
        Prefs.SetInt(BaseCloudSave.TimerPrefsKey, 100);
        var mirror = Mirror<IosCloudSave>(h);
        var ends = CountSyncEnds(h);
        mirror.SetIntValue("shared", 1);
        mirror.SetIntValue("local_only", 2);
        mirror.SetStringValue("name", "local");
        h.Frames(1);

        var cloudTicks = CloudTime.Ticks;
        // None has no case here: the marker key simply stays unset.
        switch (marker)
        {
            // Text that is not a tick count must act like a missing marker, not stop the sync.
            case MarkerCase.Unparsable: Prefs.SetString(BaseCloudSave.SendedToCloudTimePrefsKey, "soon"); break;
            case MarkerCase.OlderThanCloud: SetMarker(cloudTicks - TimeSpan.TicksPerDay); break;
            case MarkerCase.SameAsCloud: SetMarker(cloudTicks); break;
            case MarkerCase.NewerThanCloud: SetMarker(cloudTicks + TimeSpan.TicksPerDay); break;
        }
        PutCloudCopy(CloudSaveBlob.Write(
            new Dictionary<string, int> { ["shared"] = 9, ["cloud_only"] = 3 },
            new Dictionary<string, string> { ["name"] = "cloud" },
            CloudTime, 50));

        // No frame is run between this dispatch and the assertions, so the whole merge has to
        // finish inside it.
        h.Dispatch(EventGlobal.E_StartCloudSync);

        Assert.Equal(1, ends());
        var shared = cloudIsNewer ? 9 : 1;
        var name = cloudIsNewer ? "cloud" : "local";
        // When the cloud wins, the expected 55 is neither the local 100 nor the cloud's 50;
        // otherwise the local 100 stays.
        var played = cloudIsNewer ? 55 : 100;
        Assert.Equal(shared, mirror.GetIntValue("shared", -1));
        Assert.Equal(name, mirror.GetStringValue("name", null));
        // Keys held by one side only survive whichever side is newer: the merge is a union, and
        // save time settles just the conflicts.
        Assert.Equal(2, mirror.GetIntValue("local_only", -1));
        Assert.Equal(3, mirror.GetIntValue("cloud_only", -1));
        // the merge changed the mirror, so every entry is written back under its own key
        Assert.Equal(shared, Prefs.GetInt("shared", -1));
        Assert.Equal(name, Prefs.GetString("name", null));
        Assert.Equal(2, Prefs.GetInt("local_only", -1));
        Assert.Equal(3, Prefs.GetInt("cloud_only", -1));
        Assert.Equal(played, mirror.PlayedTime);
        Assert.Equal(played, Prefs.GetInt(BaseCloudSave.TimerPrefsKey));
        // The marker ends at the later of its old value and the cloud's save time, so only a
        // marker one day ahead keeps its own value.
        var expectedMarker = marker == MarkerCase.NewerThanCloud ? cloudTicks + TimeSpan.TicksPerDay : cloudTicks;
        Assert.Equal(expectedMarker, Marker());
        // the local blob is newer than the cloud copy: it still has to go up
        Assert.False(mirror.IsLastDataSended);
    }

    [Fact]
    public void AnOlderCloudCopyWithNothingNewChangesNothing()
    {
        using var h = new AppHarness().Started();
        var mirror = Mirror<IosCloudSave>(h);
        mirror.SetIntValue("shared", 1);
        h.Frames(1);
        // Taken after a frame has stored the local values, as the reference for the unchanged
        // check at the end.
        var blob = Prefs.GetString(BaseCloudSave.LocalDataPrefsKey);
        // One tick is the smallest lead a marker can have, and it must already be enough to keep
        // the local value.
        SetMarker(CloudTime.Ticks + 1);

        PutCloudCopy(CloudSaveBlob.Write(new Dictionary<string, int> { ["shared"] = 9 }, new Dictionary<string, string>(), CloudTime, 50));
        h.Dispatch(EventGlobal.E_StartCloudSync);
        h.Frames(1);

        Assert.Equal(1, mirror.GetIntValue("shared", -1));
        // The plain key would exist if the merge had written its entries back. The cloud copy
        // brings no new key and loses the conflict, so there is no change to write.
        Assert.False(Prefs.HasKey("shared"));
        Assert.Equal(blob, Prefs.GetString(BaseCloudSave.LocalDataPrefsKey));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSyncMarkerNeverMovesBackWhenABlobIsSent(bool markerInFuture)
    {
        using var h = new AppHarness().Started();
        var mirror = Mirror<IosCloudSave>(h);
        // One marker lies a year ahead of any blob sent now, the other lies in the past. Together
        // they show that the marker takes the later of the two times.
        var held = markerInFuture ? DateTime.UtcNow.AddYears(1).Ticks : CloudTime.Ticks;
        SetMarker(held);
        // no cloud copy yet: the sync fails, after which blobs are sent
        h.Dispatch(EventGlobal.E_StartCloudSync);
        mirror.SetIntValue("level_open", 1);

        // Runs half a second past the wait, so that the blob has gone up before the cloud copy is
        // read.
        h.Seconds(BaseCloudSave.WaitForCloudSyncTime + 0.5f);

        Assert.True(CloudSaveBlob.TryParse(CloudCopy(), out var sent, out _));
        Assert.Equal(1, sent.Ints["level_open"]);
        Assert.Equal(mirror.SavedDateTime, sent.SaveTime);
        Assert.True(mirror.IsLastDataSended);
        Assert.Equal(markerInFuture ? held : sent.SaveTimeTicks, Marker());
    }

    /// <summary>
    /// Each text is used as a value, as a string key and as an int key, so escaping is tested in
    /// every position. The same name may hold a string and an int at once.
    /// </summary>
    [Theory]
    [InlineData("say \"hi\"")]
    [InlineData("back\\slash \\\" end")]
    [InlineData("line\nfeed\r\ttab")]
    [InlineData("Привіт, ґанок і їжак")]
    [InlineData("\"")]
    public void AnyTextRoundTripsThroughTheStoredBlobAndTheCloudCopy(string text)
    {
        using var h = new AppHarness().Started();
        var first = Mirror<NullableCloudSave>(h);
        first.SetStringValue("note", text);
        first.SetStringValue(text, "as key");
        first.SetIntValue(text, 7);
        h.Frames(1);

        // A second instance has to take its values from what was stored, not from the fields of
        // the first.
        var reread = new NullableCloudSave();
        Assert.Equal(text, reread.GetStringValue("note", null));
        Assert.Equal("as key", reread.GetStringValue(text, null));
        Assert.Equal(7, reread.GetIntValue(text, -1));

        // The stored blob is used unchanged as the cloud copy, so both must share one format. It
        // has to be read before DeleteAll; after that, the values can only come back through the
        // sync.
        PutCloudCopy(Prefs.GetString(BaseCloudSave.LocalDataPrefsKey));
        Prefs.DeleteAll();
        var other = Mirror<IosCloudSave>(h);
        h.Dispatch(EventGlobal.E_StartCloudSync);
        Assert.Equal(text, other.GetStringValue("note", null));
        Assert.Equal(text, Prefs.GetString("note", null));
        Assert.Equal(7, other.GetIntValue(text, -1));
    }
}
