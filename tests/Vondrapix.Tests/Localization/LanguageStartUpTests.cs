using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Storage;
using Vondrapix.Services.Localization;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Localization;

public class LanguageStartUpTests
{
    [Theory]
    [InlineData("en-GB")]
    [InlineData("uk-UA")]
    [InlineData("de")]
    public void TheStartSequenceChoosesUkrainian(string device)
    {
        LaunchOptions.Language = device;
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
            LaunchOptions.Language = null;
        }
    }

    [Fact]
    public void CommandsViewsAndMediatorsGetTheTextService()
    {
        using var h = new AppHarness().Started();
        var texts = h.Context.injectionBinder.GetInstance<ILocalization>();
        Assert.IsType<LocalizationManager>(texts);
        Assert.Same(texts, h.Context.injectionBinder.GetInstance<ILocalization>());
        Assert.Equal("НАЗАД", texts.GetText("Common_Back", true));
    }
}
