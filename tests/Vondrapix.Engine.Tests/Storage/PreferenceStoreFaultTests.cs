/*
 * Drives PreferenceStore against real files that are corrupt, unreadable, blocked or left half
 * written, and checks what survives on disk. Two outcomes are kept apart: a corrupt file is moved
 * aside and saving goes on, while an unreadable file or a blocked write leaves the store in memory
 * with CanSave false. Loading happens in the constructor, so each test prepares the disk first,
 * opens a store, and often opens a second one to prove that a value reached the file. Timed tests
 * replace Clock and move it by hand.
 */
using System.Text;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Engine.Tests.Storage;

/// <summary>The store against files and folders that are broken, unreadable or unwritable.</summary>
public sealed class PreferenceStoreFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs-fault-").FullName;
    private string FilePath => Path.Combine(_dir, "prefs.json");
    /// <summary>
    /// Must match the name the store writes before its rename: tests block saving by putting a
    /// folder here, or fake a killed write by putting a file here.
    /// </summary>
    private string TempPath => FilePath + ".tmp";

    public void Dispose()
    {
        // File.Exists is false for a folder, so the case that puts a folder at this path skips the
        // mode change.
        if (File.Exists(FilePath)) File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Held as bytes because a string cannot carry invalid UTF-8. 0xC3 needs a following byte from
    /// 0x80 to 0xBF, which 0x28 is not, and ED A0 80 would encode a surrogate, which UTF-8 forbids.
    /// The huge value alone fills MaxFileBytes, so the JSON around it takes the file over the
    /// limit.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "null value", Encoding.UTF8.GetBytes("{\"ints\":{\"a\":null}}") },
        { "invalid UTF-8", Concat("{\"strings\":{\"name\":\"", new byte[] { 0xC3, 0x28, 0xFF }, "\"}}") },
        { "invalid UTF-8 in a key", Concat("{\"ints\":{\"", new byte[] { 0xED, 0xA0, 0x80 }, "\":1}}") },
        { "huge value", Concat("{\"strings\":{\"big\":\"", Enumerable.Repeat((byte)'x', PreferenceStore.MaxFileBytes).ToArray(), "\"}}") },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles), DisableDiscoveryEnumeration = true)] // an 8 MiB case: not serialised at discovery
    public void A_corrupt_file_is_kept_aside_with_one_line_and_the_store_starts_empty(string what, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);
        // Must start before the store is built, because the constructor is what logs the
        // corruption.
        using var log = new LogCapture();

        var store = new PreferenceStore(FilePath);

        Assert.Equal(0, store.Count);
        // Moving the bad file aside frees the path, so saving stays allowed, unlike for an
        // unreadable file.
        Assert.True(store.CanSave, what);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        // Takes the first entry of any level, so nothing may be logged ahead of the error.
        Assert.Contains("is corrupt", log.Entries[0].Message);
        Assert.True(log.Entries[0].Message.Length < 400, "one short line, not the file's content");
        var aside = Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        store.SetInt("b", 2);
        store.Save();
        store.FrameEnd();
        Assert.Equal(2, new PreferenceStore(FilePath).GetInt("b"));
    }

    [Fact]
    public void Corrupt_files_kept_aside_in_the_same_second_are_all_kept()
    {
        for (var i = 0; i < 3; i++)
        {
            // Each constructor moves the broken file away, which frees the path for the next
            // round. The rounds run back to back, so kept files named by the second alone would
            // collide.
            File.WriteAllText(FilePath, "{broken " + i);
            _ = new PreferenceStore(FilePath);
        }
        var kept = Directory.GetFiles(_dir, "prefs.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "{broken 0", "{broken 1", "{broken 2" }, kept);
    }

    public static TheoryData<string> UnreadableFiles => new() { "folder in its place", "no read permission" };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_never_written_over_and_the_store_runs_in_memory(string how)
    {
        if (how == "folder in its place")
        {
            Directory.CreateDirectory(FilePath);
        }
        else
        {
            // Root reads a file whatever its mode, and Windows has no Unix modes, so the case ends
            // here without checking anything.
            if (Environment.UserName == "root" || OperatingSystem.IsWindows()) return; // permissions do not stop this user
            File.WriteAllText(FilePath, "{\"ints\":{\"map_level_0\":7}}");
            File.SetUnixFileMode(FilePath, UnixFileMode.None);
        }
        // Taken before the store opens, so the later comparison covers loading as well as saving.
        var before = Snapshot();
        using var log = new LogCapture();

        var store = new PreferenceStore(FilePath);
        store.SetInt("map_level_0", 1);
        Assert.Equal(1, store.GetInt("map_level_0"));
        // Tries both ways to write, Save with FrameEnd and then Flush; neither may touch the disk.
        store.Save();
        store.FrameEnd();
        store.Flush();

        Assert.False(store.CanSave);
        Assert.Equal(0, store.WriteCount);
        Assert.Equal(before, Snapshot());
        var line = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("cannot be read", line.Message);
        Assert.Empty(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_values_it_read_in_memory_and_writes_nothing()
    {
        File.WriteAllText(FilePath, "{\"ints\":{\"map_level_0\":7}}");
        // A file cannot be opened for writing where a folder stands, yet prefs.json itself stays
        // readable. That separates a failed write from a failed read.
        Directory.CreateDirectory(TempPath); // the temporary file can never be made
        using var log = new LogCapture();

        var store = new PreferenceStore(FilePath);
        Assert.Equal(7, store.GetInt("map_level_0"));
        store.SetInt("map_level_0", 8);
        store.Save();
        store.FrameEnd();
        store.Flush();

        Assert.False(store.CanSave);
        Assert.NotNull(store.InMemoryReason);
        Assert.Equal(8, store.GetInt("map_level_0"));
        // The disk keeps the 7 while memory already answers 8.
        Assert.Equal("{\"ints\":{\"map_level_0\":7}}", File.ReadAllText(FilePath));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_write_that_fails_later_is_logged_once_retried_each_second_and_recovers()
    {
        var now = 0.0;
        // The store's time moves only when the test changes now, so no real waiting is needed.
        var store = new PreferenceStore(FilePath) { Clock = () => now };
        using var log = new LogCapture();
        // Made after the store has opened, so loading succeeds and the first failure comes from a
        // later write.
        Directory.CreateDirectory(TempPath);

        store.SetInt("a", 1);
        store.Save();
        // 120 frames of 1/60 s make about two seconds, enough for repeated attempts, yet one error
        // line is allowed.
        for (var frame = 0; frame < 120; frame++)
        {
            now += 1 / 60.0;
            store.FrameEnd();
        }
        Assert.False(store.CanSave);
        Assert.Equal(0, store.WriteCount);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);

        Directory.Delete(TempPath);
        // A whole second past the last frame makes a retry due whenever the last attempt was. No
        // new Set or Save follows, so the failed change must still be pending.
        now += 1.0;
        store.FrameEnd();
        Assert.True(store.CanSave);
        Assert.Equal(1, store.WriteCount);
        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("a"));
    }

    [Fact]
    public void A_change_nobody_saved_reaches_the_file_within_a_second_with_one_write()
    {
        var now = 0.0;
        var store = new PreferenceStore(FilePath) { Clock = () => now };
        store.SetString("selected_avatar_3", "King");
        // 59 frames come to about 0.98 s, just short of the one second limit. The wait has to
        // count from the first unsaved change: counted from the latest, the SetInt in each frame
        // would put the write off without end.
        for (var frame = 0; frame < 59; frame++)
        {
            now += 1 / 60.0;
            store.SetInt("played", frame); // changes keep coming every frame
            store.FrameEnd();
        }
        Assert.Equal(0, store.WriteCount);
        now += 1 / 60.0;
        store.FrameEnd();
        Assert.Equal(1, store.WriteCount);
        Assert.Equal("King", new PreferenceStore(FilePath).GetString("selected_avatar_3"));
        // Nothing has changed since the write, so even five idle seconds cause no second one.
        now += 5;
        store.FrameEnd();
        Assert.Equal(1, store.WriteCount);
    }

    [Theory]
    [InlineData('x', 2)]
    [InlineData('<', 12)] // written escaped, six bytes each
    [InlineData('ї', 12)]
    public void A_change_that_would_pass_the_size_limit_is_refused_with_one_line_and_the_rest_still_saves(char c, int parts)
    {
        var store = new PreferenceStore(FilePath);
        using var log = new LogCapture();
        // Each value takes about half the limit once written, so one fits and two do not. With
        // '<', 8388608 / 12 gives 699050 characters, or 4194300 bytes at six each. Two of them
        // stop 8 bytes short of the limit, and the key names and JSON marks pass it.
        var big = new string(c, PreferenceStore.MaxFileBytes / parts);
        store.SetString("half", big);
        store.SetString("too_much", big);
        // A second try with the same key is refused again but must add no log line.
        store.SetString("too_much", big + "y");
        store.SetString("still_too_much", big + "z");
        // A small change after the refusals must still be accepted and saved.
        store.SetInt("level", 3);
        store.Flush();

        Assert.False(store.HasKey("too_much"));
        Assert.False(store.HasKey("still_too_much"));
        // one line for each refused key, however often it is tried
        Assert.Equal(new[] { "Preference 'too_much' not stored", "Preference 'still_too_much' not stored" },
            log.Entries.Where(e => e.Level == LogLevel.Error && e.Message.Contains("limit of 8 MiB")).Select(e => e.Message[..e.Message.IndexOf(':')]));
        Assert.True(new FileInfo(FilePath).Length <= PreferenceStore.MaxFileBytes);
        var again = new PreferenceStore(FilePath);
        Assert.Equal(big, again.GetString("half"));
        Assert.Equal(3, again.GetInt("level"));
    }

    /// <summary>
    /// Even a temporary file that is whole, with a set to 2, must not be adopted: only the rename
    /// makes a write count.
    /// </summary>
    public static TheoryData<string, string> LeftTemporaryFiles => new()
    {
        { "torn", "{\"ints\":{\"a\":" },
        { "whole, not yet renamed", "{\"ints\":{\"a\":2},\"floats\":{},\"strings\":{}}" },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(LeftTemporaryFiles))]
    public void A_kill_between_the_write_and_the_rename_leaves_the_old_store_and_the_next_save_replaces_it(string what, string temp)
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("a", 1);
        store.Flush();
        File.WriteAllText(TempPath, temp);

        var again = new PreferenceStore(FilePath);
        Assert.Equal(1, again.GetInt("a"));
        // Opening the store removes the leftover, before any save.
        Assert.False(File.Exists(TempPath), what);
        again.SetInt("a", 3);
        again.Flush();
        Assert.Equal(3, new PreferenceStore(FilePath).GetInt("a"));
    }

    [Fact]
    public void The_folder_of_the_store_can_be_synced_to_disk()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(DirectorySync.Sync(_dir));
        // A folder that does not exist gives false, not an exception.
        Assert.False(DirectorySync.Sync(Path.Combine(_dir, "missing")));
    }

    /// <summary>
    /// Lists each entry in a fixed order, with its content when it is a readable file and by path
    /// alone otherwise, since reading a folder or a locked file would throw. If a readable file
    /// replaced the locked one, its entry would gain content and the comparison would fail.
    /// </summary>
    private string Snapshot() =>
        string.Join("|", Directory.GetFileSystemEntries(_dir).Order().Select(p =>
            File.Exists(p) && (File.GetUnixFileMode(p) & UnixFileMode.UserRead) != 0 ? p + ":" + File.ReadAllText(p) : p));

    /// <summary>
    /// Joins raw bytes, because passing the middle part through a string would replace the invalid
    /// sequences the tests need.
    /// </summary>
    private static byte[] Concat(string head, byte[] middle, string tail) =>
        Encoding.UTF8.GetBytes(head).Concat(middle).Concat(Encoding.UTF8.GetBytes(tail)).ToArray();
}
