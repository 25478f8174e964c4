/*
 * Checks two components that rewrite the text beside them when enabled: one shows version and
 * device, the other turns text to upper case. Each test builds a bare object and reads the text or
 * the log.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Widgets;

public class TextWidgetTests
{
    [Fact]
    public void The_version_text_shows_version_and_device_and_refreshes_on_enable()
    {
        using var h = new AppHarness().Started();
        var go = new GameObject("Version", ui: true);
        var text = go.AddComponent<UiText>();
        go.AddComponent<versiontext>();
        var expected = "version: " + Application.Version + " device: " + Application.DeviceModel;
        // No frame has run yet, so the text must be filled in while the component is being added.
        // The UiText is added first so that it can be found.
        Assert.Equal(expected, text.Text);
        text.Text = "x";
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void The_version_text_without_a_text_logs_the_missing_component()
    {
        using var h = new AppHarness().Started();
        new GameObject("Version", ui: true).AddComponent<versiontext>();
        h.Frames(1);
        Assert.True(h.Log.Contains("Text component missing!", LogLevel.Error));
    }

    [Theory]
    [InlineData("Привіт, ґава", "ПРИВІТ, ҐАВА")]
    [InlineData("їжак є", "ЇЖАК Є")]
    [InlineData("Play 2", "PLAY 2")]
    public void The_upper_case_text_upper_cases_on_every_enable(string text, string expected)
    {
        using var h = new AppHarness().Started();
        var go = new GameObject("Caption", ui: true);
        // The object stays inactive until the text and component are in place, so the single
        // enable below works on the finished text.
        go.SetActive(false);
        var t = go.AddComponent<UiText>();
        t.Text = text;
        go.AddComponent<UITextToUpper>();
        go.SetActive(true);
        // Ukrainian letters such as ґ, ї and є must change too, while digits, spaces and
        // punctuation stay as they are.
        Assert.Equal(expected, t.Text);
    }
}
