/*
 * Starts the whole app through AppHarness and checks which language it ends up in, with the texts
 * that ship with it rather than tables written by a fixture. The device culture and the requested
 * language are static values that are read during start-up, so they are set before the harness is
 * created and cleared in a finally block, or they would leak into later tests.
 */
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Storage;
using Vondrapix.Services.Localization;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Localization;

public class LanguageStartUpTests
{
    /// <summary>
    /// The device does not decide here: en-GB also starts in UK, although EN ships.
    /// </summary>
    [Theory]
    [InlineData("en-GB")]
    [InlineData("uk-UA")]
    [InlineData("de")]
    public void TheStartSequenceChoosesUkrainian(string device)
    {
        DeviceLanguage.CultureOverride = device;
        try
        {
            using var h = new AppHarness().Started();
            Assert.True(h.Log.ContainsPart("LanguageSetCommand: language UK"));
            Assert.Equal(LanguageCode.UK, Language.CurrentLanguage);
            Assert.Equal("Налаштування", Language.Get("UISettings_Title"));
            Assert.Equal("UK", Prefs.GetString("Kelvo_LanguageSetCommand"));
            Assert.Equal(new[] { "EN", "UK" }, Language.GetLanguages());
        }
        finally
        {
            DeviceLanguage.CultureOverride = null;
        }
    }

    /// <summary>
    /// A request wins only if its texts ship: "EN_us" is accepted and starts in EN, while "de" is
    /// reported together with the available codes and the usual choice stands.
    /// </summary>
    [Theory]
    // --lang, language started in, settings title, log line
    [InlineData("en", LanguageCode.EN, "Settings", "LanguageSetCommand: language EN (asked with --lang en; device")]
    [InlineData("EN_us", LanguageCode.EN, "Settings", "LanguageSetCommand: language EN (asked with --lang EN_us; device")]
    [InlineData("uk", LanguageCode.UK, "Налаштування", "LanguageSetCommand: language UK (asked with --lang uk; device")]
    [InlineData("de", LanguageCode.UK, "Налаштування", "--lang de: no texts in that language ship with the app (EN, UK)")]
    public void TheLanguageAskedOnTheCommandLineWinsWhenItShips(string asked, LanguageCode started, string title, string logged)
    {
        LaunchOptions.Language = asked;
        try
        {
            using var h = new AppHarness().Started();
            Assert.Equal(started, Language.CurrentLanguage);
            Assert.Equal(title, Language.Get("UISettings_Title"));
            Assert.True(h.Log.ContainsPart(logged), string.Join("\n", h.Log.Messages));
            // the app's own stored choice is untouched by a one-off request
            Assert.Equal("UK", Prefs.GetString("Kelvo_LanguageSetCommand"));
        }
        finally
        {
            LaunchOptions.Language = null;
        }
    }

    [Fact]
    public void CommandsViewsAndMediatorsGetTheTextService()
    {
        using var h = new AppHarness().Started();
        var texts = h.Context.injectionBinder.GetInstance<ILocalization>();
        Assert.IsType<LocalizationManager>(texts);
        // Asking twice must give the same object, so all users share one service.
        Assert.Same(texts, h.Context.injectionBinder.GetInstance<ILocalization>());
        Assert.Equal("НАЗАД", texts.GetText("Common_Back", true));
    }
}
