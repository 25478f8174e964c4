using System.Diagnostics;
using System.Text.Json;
using Vondrapix.Services.Settings;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Network;

/// <summary>Settings files and real-time waiting for tests that talk to a loopback server.</summary>
public static class NetworkTestKit
{
    public const string MailKey = "MailKeyName0123456789=MailKeyValueSecret9876543210";
    public const string DataKey = "DataKeyName0123456789=DataKeyValueSecret1234567890";
    public const string MailKeyValue = "MailKeyValueSecret9876543210";
    public const string DataKeyValue = "DataKeyValueSecret1234567890";

    /// <summary>Write settings.json in the harness's data folder and make the next read load it.</summary>
    public static void WriteSettings(AppHarness h, Dictionary<string, object> values)
    {
        File.WriteAllText(Path.Combine(h.DataDir, AppSettings.FileName), JsonSerializer.Serialize(values));
        AppSettings.Reset();
    }

    /// <summary>Every setting pointing at the server, with a short time-out.</summary>
    public static Dictionary<string, object> AllAt(string url, double timeout = 1) => new()
    {
        [AppSettings.MailHostKey] = url,
        [AppSettings.SupportMailboxKey] = "help@vondrapix.test",
        [AppSettings.MailKeyKey] = MailKey,
        [AppSettings.DataHostKey] = url,
        [AppSettings.DataKeyKey] = DataKey,
        [AppSettings.AchievementsHostKey] = url,
        [AppSettings.DateSiteKey] = url + "/",
        [AppSettings.NetworkTimeoutKey] = timeout,
    };

    /// <summary>Run frames in real time until the condition holds; returns the frames run.</summary>
    public static int FramesUntil(AppHarness h, Func<bool> done, double maxSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (!done() && clock.Elapsed.TotalSeconds < maxSeconds)
        {
            h.Frames();
            frames++;
            Thread.Sleep(5);
        }
        Assert.True(done(), $"not done after {maxSeconds} s");
        return frames;
    }
}
