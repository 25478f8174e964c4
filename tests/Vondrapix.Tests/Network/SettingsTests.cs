/*
 * Checks where AppSettings takes a value from: an environment variable first, then the settings
 * file, then a default or null.
 */
using Vondrapix.Services.Settings;
using Vondrapix.Tests.Harness;
using static Vondrapix.Tests.Network.NetworkTestKit;

namespace Vondrapix.Tests.Network;

public class SettingsTests
{
    [Fact]
    public void AnEnvironmentVariableWinsOverTheFile()
    {
        using var h = new AppHarness(boot: false);
        WriteSettings(h, new Dictionary<string, object> { [AppSettings.DataHostKey] = "http://127.0.0.1:1/", [AppSettings.MailHostKey] = "mail.test" });
        // The variable belongs to the whole process, so the finally block clears it, or later
        // tests would read this host too.
        Environment.SetEnvironmentVariable("VONDRAPIX_DATA_HOST", "http://127.0.0.1:2");
        try
        {
            Assert.Equal("http://127.0.0.1:2/datasend.php", AppSettings.DataServerUrl);
            Assert.Equal("https://mail.test/sup.php", AppSettings.MailUrl);
            Assert.Null(AppSettings.AchievementsUrl);
        }
        finally
        {
            Environment.SetEnvironmentVariable("VONDRAPIX_DATA_HOST", null);
        }
    }

    [Theory]
    [InlineData("{ not json", 15)]
    [InlineData("{\"network_timeout_seconds\": 2.5}", 2.5)]
    [InlineData("{\"network_timeout_seconds\": -1}", 15)]
    public void ABadFileOrValueFallsBackToTheDefault(string json, double seconds)
    {
        using var h = new AppHarness(boot: false);
        File.WriteAllText(Path.Combine(h.DataDir, AppSettings.FileName), json);
        AppSettings.Reset();
        // Broken JSON and the negative number both give 15 seconds, while the fraction 2.5 is
        // accepted as it is.
        Assert.Equal(TimeSpan.FromSeconds(seconds), AppSettings.NetworkTimeout);
    }
}
