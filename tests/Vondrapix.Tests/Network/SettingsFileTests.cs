/*
 * Writes each malformed settings file as raw bytes, reads several AppSettings values and checks
 * both the values and the log. Faults confined to one entry leave the other entries usable, while
 * faults of the whole file leave the data address and mail key null. In every case the time-out is
 * the default.
 */
using System.Text;
using Vondrapix.Engine.Logging;
using Vondrapix.Services.Settings;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Network;

/// <summary>A broken settings file: one line names the file and the bad entry, the good entries still count, no value is logged.</summary>
public class SettingsFileTests
{
    private const string Secret = "s3cr3t-key";
    /// <summary>
    /// Holds two valid entries without the outer braces, so an entry appended after it is number 3,
    /// as the bad-name case expects.
    /// </summary>
    private const string Good = "\"data_host\":\"127.0.0.1:9\",\"mail_key\":\"" + Secret + "\"";

    /// <summary>
    /// Each row gives a label for failure messages, the file's bytes, the text the log line must
    /// contain, and whether the good entries survive. Null bytes mean a folder is created at the
    /// file's path. The oversized row pads by the full limit, so the surrounding JSON takes it
    /// over.
    /// </summary>
    public static TheoryData<string, byte[], string, bool> BrokenFiles => new()
    {
        { "invalid UTF-8 in a value", Bytes("{" + Good + ",\"mail_host\":\"ab", new byte[] { 0xC3, 0x28 }, "\"}"), "entry 'mail_host' is not valid UTF-8; ignored", true },
        { "invalid UTF-8 in a name", Bytes("{" + Good + ",\"x", new byte[] { 0xFF }, "\":\"v\"}"), "entry number 3 has a name that is not valid UTF-8; ignored", true },
        { "a list for a text", Bytes("{" + Good + ",\"mail_host\":[\"a\"]}"), "entry 'mail_host' is a list, expected a text; ignored", true },
        { "null for a text", Bytes("{" + Good + ",\"www_url\":null}"), "entry 'www_url' is null, expected a text; ignored", true },
        { "an object for the time-out", Bytes("{" + Good + ",\"network_timeout_seconds\":{\"s\":1}}"), "entry 'network_timeout_seconds' is an object, expected a number; ignored", true },
        { "a word for the time-out", Bytes("{" + Good + ",\"network_timeout_seconds\":\"soon\"}"), "entry 'network_timeout_seconds' is not a number of seconds above 0 and below 3600; using 15", true },
        { "not JSON", Bytes("{" + Good + ",\"mail_host\":" + Secret + "}"), "is not valid JSON (line 1", false },
        { "not an object", Bytes("[\"" + Secret + "\"]"), "is not a JSON object", false },
        { "too large", Bytes("{" + Good + ",\"pad\":\"" + new string('x', AppSettings.MaxFileBytes) + "\"}"), "is larger than 1024 KiB; ignored", false },
        { "a folder in its place", null, "is a folder, not a file; ignored", false },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles), DisableDiscoveryEnumeration = true)] // a 1 MiB case: not serialised at discovery
    public void A_broken_file_gives_one_line_naming_it_and_its_bad_entry(string what, byte[] content, string expected, bool goodEntriesKept)
    {
        using var h = new AppHarness(boot: false);
        var path = Path.Combine(h.DataDir, AppSettings.FileName);
        if (content == null) Directory.CreateDirectory(path);
        else File.WriteAllBytes(path, content);
        // Drops settings that were already loaded, so the reads below load this file; the log is
        // cleared first so that only their messages are counted.
        AppSettings.Reset();
        h.Log.Clear();

        var dataUrl = AppSettings.DataServerUrl;
        var mailKey = AppSettings.MailKey;
        var timeout = AppSettings.NetworkTimeout;
        // A repeated read must not log the problem again, or the single-line check below would
        // fail.
        _ = AppSettings.NetworkTimeout;

        var lines = h.Log.Messages.Where(m => m.StartsWith("Settings:", StringComparison.Ordinal)).ToList();
        var line = Assert.Single(lines);
        Assert.True(line.Contains(expected, StringComparison.Ordinal), $"{what}: {line}");
        Assert.Contains(path, line);
        Assert.DoesNotContain(h.Log.Messages, m => m.Contains(Secret, StringComparison.Ordinal));
        Assert.Equal(TimeSpan.FromSeconds(AppSettings.DefaultTimeoutSeconds), timeout);
        Assert.Equal(goodEntriesKept ? "https://127.0.0.1:9/datasend.php" : null, dataUrl);
        Assert.Equal(goodEntriesKept ? Secret : null, mailKey);
    }

    /// <summary>
    /// Joins raw bytes because invalid UTF-8 cannot be produced by encoding a string.
    /// </summary>
    private static byte[] Bytes(string head, byte[] middle = null, string tail = "") =>
        Encoding.UTF8.GetBytes(head).Concat(middle ?? Array.Empty<byte>()).Concat(Encoding.UTF8.GetBytes(tail)).ToArray();
}
