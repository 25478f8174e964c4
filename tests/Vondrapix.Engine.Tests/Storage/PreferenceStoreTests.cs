/*
 * Covers the everyday contract of PreferenceStore: typed values, defaults, deletes, and when the
 * file is really written. Set calls change memory, Save asks for a write that FrameEnd carries
 * out, and Flush writes at once. WriteCount shows how many writes took place. To prove that
 * something is on disk, the tests open a second store on the same path, which knows only what it
 * loads.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs-test-").FullName;
    private string FilePath => Path.Combine(_dir, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void ValuesOfEachKindRoundTripThroughTheFile()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("map_level_0", 3);
        store.SetFloat("SFXVolume", 0.35f);
        // Quotes, a backslash and Cyrillic letters all have to survive JSON escaping.
        store.SetString("name", "Олеся \"Ліса\" \\ & =");
        store.Save();
        // Save alone writes nothing yet; this call does.
        store.FrameEnd();

        var again = new PreferenceStore(FilePath);
        Assert.Equal(3, again.GetInt("map_level_0"));
        Assert.Equal(0.35f, again.GetFloat("SFXVolume"));
        Assert.Equal("Олеся \"Ліса\" \\ & =", again.GetString("name"));
        Assert.Equal(7, again.GetInt("missing", 7));
        // a key read as another kind answers the default
        Assert.Equal(0, again.GetInt("name"));
    }

    [Fact]
    public void SavesAreCoalescedPerFrameAndSkippedWhenNothingChanged()
    {
        var store = new PreferenceStore(FilePath);
        // A hundred Save calls within one frame end in a single write, which holds the last value,
        // 99.
        for (var i = 0; i < 100; i++)
        {
            store.SetInt("score", i);
            store.Save();
        }
        store.FrameEnd();
        Assert.Equal(1, store.WriteCount);
        store.SetInt("score", 99); // same value
        store.Save();
        store.FrameEnd();
        Assert.Equal(1, store.WriteCount);
        // No Clock is set, so this relies on FrameEnd following within a second; after that an
        // unsaved change is written by itself.
        store.SetInt("unsaved", 1); // no Save call: waits for the flush
        store.FrameEnd();
        Assert.Equal(1, store.WriteCount);
        store.Flush();
        Assert.Equal(2, store.WriteCount);
        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("unsaved"));
    }

    [Fact]
    public void AKillBetweenTwoSavesLeavesTheFirstSaveWhole()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("a", 1);
        store.Flush();
        // a write that died before its rename leaves only a temporary file behind
        File.WriteAllText(FilePath + ".tmp", "{\"ints\":{\"a\":");
        // The torn temporary file is not read; the value comes from the last completed write.
        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("a"));
    }

    /// <summary>
    /// One bad value condemns the whole file, with no attempt to keep the rest. An int must be
    /// whole and fit 32 bits, so 1.5 and 3000000000 (the maximum is 2147483647) count as corrupt,
    /// as do null, a value of the wrong kind and a file of no length.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"a\":\"x\"}}")]
    [InlineData("{\"floats\":{\"f\":\"abc\"}}")]
    [InlineData("{\"ints\":{\"a\":null}}")]
    [InlineData("{\"strings\":{\"s\":null}}")]
    [InlineData("{\"floats\":{\"f\":null}}")]
    [InlineData("{\"ints\":null}")]
    [InlineData("{\"ints\":{\"a\":1.5}}")]
    [InlineData("{\"ints\":{\"a\":3000000000}}")]
    [InlineData("{\"strings\":{\"s\":5}}")]
    [InlineData("{\"strings\":{\"s\":[\"x\"]}}")]
    [InlineData("")]
    public void ACorruptFileStartsEmptyAndIsKeptAside(string content)
    {
        File.WriteAllText(FilePath, content);
        using var log = new LogCapture();
        var store = new PreferenceStore(FilePath);
        Assert.Equal(0, store.Count);
        Assert.True(log.ContainsPart("is corrupt", LogLevel.Error));
        var aside = Directory.GetFiles(_dir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        store.SetInt("b", 2);
        // Flush needs neither Save nor FrameEnd.
        store.Flush();
        Assert.Equal(2, new PreferenceStore(FilePath).GetInt("b"));
    }

    [Fact]
    public void DeletesReachTheFile()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();
        // A delete has to count as a change, or the next Flush would leave the key in the file.
        store.DeleteKey("a");
        store.Flush();
        var again = new PreferenceStore(FilePath);
        Assert.False(again.HasKey("a"));
        Assert.True(again.HasKey("b"));
        again.DeleteAll();
        again.Flush();
        Assert.Equal(0, new PreferenceStore(FilePath).Count);
    }
}
