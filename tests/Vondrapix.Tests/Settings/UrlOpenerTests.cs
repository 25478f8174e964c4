/*
 * Checks which addresses UrlOpener.Open hands to its launcher and what it does when the launcher
 * throws. Launcher is replaced in each test, so nothing is really opened.
 */
using Vondrapix.Engine.Platform;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Settings;

public class UrlOpenerTests
{
    /// <summary>
    /// Only http, https and mailto pass. A space, a line break, a backtick or "$(" makes even an
    /// https address fail, and null or empty text gives false instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("https://brand.test/page?a=1", true)]
    [InlineData("http://brand.test", true)]
    [InlineData("mailto:help@brand.test", true)]
    [InlineData("market://details?id=x", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://brand.test/a b", false)]
    [InlineData("https://brand.test/$(reboot)", false)]
    [InlineData("https://brand.test/`id`", false)]
    [InlineData("https://brand.test/a\nb", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_addresses_reach_the_system_opener(string url, bool opened)
    {
        using var h = new AppHarness(boot: false);
        var seen = new List<string>();
        UrlOpener.Launcher = seen.Add;
        Assert.Equal(opened, UrlOpener.Open(url));
        // The count is checked beside the return value, so a refused address must not have reached
        // the launcher.
        Assert.Equal(opened ? 1 : 0, seen.Count);
    }

    [Fact]
    public void A_failing_opener_is_logged_not_thrown()
    {
        using var h = new AppHarness(boot: false);
        // The exception type .NET throws when a program cannot be started. Open has to turn it
        // into false and a log entry.
        UrlOpener.Launcher = _ => throw new System.ComponentModel.Win32Exception("no xdg-open");
        Assert.False(UrlOpener.Open("https://brand.test/"));
        Assert.True(h.Log.ContainsPart("the system opener failed"));
    }
}
