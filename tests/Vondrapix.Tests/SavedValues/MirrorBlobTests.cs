/*
 * Checks the JSON blob a mirror keeps in Prefs: its exact text, when it is rewritten, and what
 * happens when a stored or cloud copy cannot be parsed. Sets are gathered and written as one blob
 * in the next frame, so the tests run a frame before reading it. A damaged copy is moved to a key
 * of its own, and the game goes on with the values it has until a new blob takes the damaged one's
 * place.
 */
using System.Text.Json;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Services.CloudSave;
using Vondrapix.Tests.Harness;
using Vondrapix.View.PlayerPrefsManager;
using static Vondrapix.Tests.SavedValues.MirrorFixture;

namespace Vondrapix.Tests.SavedValues;

public class MirrorBlobTests
{
    [Fact]
    public void TheBlobIsCompactInItsMemberOrderWithAUtcSaveTime()
    {
        using var h = new AppHarness().Started();
        var mirror = Mirror<NullableCloudSave>(h);
        mirror.SetIntValue("b_open", 1);
        mirror.SetIntValue("a_open", 2);
        mirror.SetStringValue("name", "Ящір");
        // The blob gets its time when the frame writes it, so the two readings enclose that frame.
        var before = DateTime.UtcNow.Ticks;
        h.Frames(1);
        var after = DateTime.UtcNow.Ticks;

        var blob = Prefs.GetString(BaseCloudSave.LocalDataPrefsKey);
        // The save time is a JSON string holding ticks, not a JSON number, and is read back to
        // fill the expected text.
        var ticks = long.Parse(JsonDocument.Parse(blob).RootElement.GetProperty("save_time").GetString()!);
        Assert.InRange(ticks, before, after);
        // Comparing the whole text pins the order of members, the missing spaces and the unescaped
        // Cyrillic. Keys stay in the order they were set, b_open before a_open.
        Assert.Equal(
            "{\"int_data\":[{\"key\":\"b_open\",\"value\":1},{\"key\":\"a_open\",\"value\":2}]," +
            "\"string_data\":[{\"key\":\"name\",\"value\":\"Ящір\"}]," +
            $"\"save_time\":\"{ticks}\",\"played_time\":0}}",
            blob);
    }

    [Fact]
    public void ASameValueWritesNoBlobAndChangesInOneFrameWriteOne()
    {
        using var h = new AppHarness().Started();
        var mirror = Mirror<NullableCloudSave>(h);
        mirror.SetIntValue("a", 1);
        mirror.SetIntValue("b", 2);
        mirror.SetIntValue("a", 3);
        h.Frames(1);
        var blob = Prefs.GetString(BaseCloudSave.LocalDataPrefsKey);
        Assert.True(CloudSaveBlob.TryParse(blob, out var written, out _));
        // Setting a again changes its value to 3 but keeps its place before b.
        Assert.Equal(new[] { "a", "b" }, written.Ints.Keys);
        Assert.Equal(3, written.Ints["a"]);

        // The int is unchanged, so the new text key is what causes a write here; it ends up in the
        // blob as an empty text.
        mirror.SetIntValue("a", 3);
        mirror.SetStringValue("none", null);
        mirror.SetStringValue("none", "");
        h.Frames(1);
        // This takes the key from the store alone, and the mirror's blob must still hold it.
        Prefs.DeleteKey("none");
        mirror.DeleteKey("missing");
        h.Frames(1);
        Assert.True(CloudSaveBlob.TryParse(Prefs.GetString(BaseCloudSave.LocalDataPrefsKey), out var next, out _));
        Assert.Equal("", next.Strings["none"]);
        Assert.True(next.SaveTimeTicks > written.SaveTimeTicks);

        // Each write takes a new save time, so an identical text after two frames shows that
        // nothing was written.
        var stamp = Prefs.GetString(BaseCloudSave.LocalDataPrefsKey);
        mirror.SetStringValue("none", "");
        h.Frames(2);
        Assert.Equal(stamp, Prefs.GetString(BaseCloudSave.LocalDataPrefsKey));
    }

    /// <summary>
    /// The rows are plain text, JSON cut short, a wrong root, a wrong member type, an int given as
    /// text, a save time that is no number, and a missing save time.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"int_data\":[{\"key\":\"a\",\"value\":")]
    [InlineData("[]")]
    [InlineData("{\"int_data\":5,\"save_time\":\"1\"}")]
    [InlineData("{\"int_data\":[{\"key\":\"a\",\"value\":\"1\"}],\"save_time\":\"1\"}")]
    [InlineData("{\"int_data\":[],\"string_data\":[],\"save_time\":\"yesterday\",\"played_time\":0}")]
    [InlineData("{\"int_data\":[],\"string_data\":[],\"played_time\":0}")]
    public void AnUnreadableStoredBlobIsKeptAsideAndTheStoreIsUsed(string garbage)
    {
        using var h = new AppHarness().Started();
        // The bad blob has to be in place before the prefab is opened, because the mirror reads it
        // when it is created.
        Prefs.SetString(BaseCloudSave.LocalDataPrefsKey, garbage);
        Prefs.SetInt("score_total", 40);

        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/CloudSave"));
        h.Frames(2);

        Assert.IsType<NullableCloudSave>(PlayerPrefsManagerView.Instance.CloudSave);
        Assert.True(h.Log.ContainsPart("\"last_cloud_local\" is unreadable", LogLevel.Error));
        Assert.Equal(garbage, Prefs.GetString(BaseCloudSave.CorruptLocalDataPrefsKey));
        // The mirror starts out empty after the failed parse, so 40 comes from the store.
        Assert.Equal(40, CloudPrefs.GetInt("score_total", 0));

        CloudPrefs.SetInt("score_total", 41);
        h.Frames(1);
        Assert.True(CloudSaveBlob.TryParse(Prefs.GetString(BaseCloudSave.LocalDataPrefsKey), out var blob, out _));
        Assert.Equal(41, blob.Ints["score_total"]);
        Assert.Equal(garbage, Prefs.GetString(BaseCloudSave.CorruptLocalDataPrefsKey));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"string_data\":[{\"key\":\"a\",\"value\":1}],\"save_time\":\"1\"}")]
    [InlineData("   ")]
    public void AnUnreadableCloudCopyCountsAsAFailedLoad(string garbage)
    {
        using var h = new AppHarness().Started();
        var mirror = Mirror<IosCloudSave>(h);
        var ends = CountSyncEnds(h);
        mirror.SetIntValue("a", 2);
        // This frame writes the local blob before the bad cloud copy is put in place.
        h.Frames(1);
        PutCloudCopy(garbage);

        h.Dispatch(EventGlobal.E_StartCloudSync);

        // The sync still reports its end. The local value survives, no sent time is recorded, and
        // the data still counts as unsent, which leaves it for the next tick.
        Assert.Equal(1, ends());
        Assert.Equal(2, mirror.GetIntValue("a", -1));
        Assert.Null(Marker());
        Assert.False(mirror.IsLastDataSended);
        // For the blank row, nothing is checked under the corrupt key.
        if (!string.IsNullOrWhiteSpace(garbage)) Assert.Equal(garbage, Prefs.GetString(BaseCloudSave.CorruptCloudDataPrefsKey));

        // the next cloud tick replaces the bad copy with the local blob
        h.Seconds(BaseCloudSave.WaitForCloudSyncTime + 0.5f);
        Assert.True(CloudSaveBlob.TryParse(CloudCopy(), out var sent, out _));
        Assert.Equal(2, sent.Ints["a"]);
    }
}
