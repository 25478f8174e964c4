/*
 * Checks how the static Language class settles on a language from the shipped tables, the stored
 * values, the settings and the device culture. Each test first builds a LanguageFixture, then
 * changes settings or stored values, and only then touches Language, because its set-up reads them
 * on first use. LanguageSetCommand is a second stage that runs after that set-up and can replace
 * its result. The later tests follow the links the set-up relies on: culture name to
 * SystemLanguage, SystemLanguage to LanguageCode, and text to LanguageCode.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;
using Vondrapix.Services.Localization;

namespace Vondrapix.Tests.Localization;

public class LanguageChoiceTests
{
    [Fact]
    public void OnlyUkrainianShippedOnAnEnglishDeviceEndsOnUkrainian()
    {
        // en-US resolves to English, but only a UK table exists, so the device language cannot be
        // met.
        using var f = new LanguageFixture("en-US", "UK");
        Assert.Equal(new[] { "UK" }, Language.GetLanguages());
        Assert.Equal(LanguageCode.UK, Language.CurrentLanguage);

        // Besides confirming the language, the command leaves three values behind: the choice, the
        // last language and the device language. The last is stored as the SystemLanguage name
        // ("English"), not as the culture name "en-US".
        new LanguageSetCommand().Execute();

        Assert.Equal(LanguageCode.UK, Language.CurrentLanguage);
        Assert.Equal("Hello UK", Language.Get("Hello"));
        Assert.Equal("UK", Prefs.GetString("Kelvo_LanguageSetCommand"));
        Assert.Equal("UK", Prefs.GetString("Kelvo_lastLanguage"));
        Assert.Equal("English", Prefs.GetString("Kelvo_LastSystemLanguage"));
    }

    /// <summary>
    /// The rows show the precedence: a stored language that still ships, then the device language
    /// if it is followed, otherwise the default. A device language that does not ship leads to UK,
    /// and if UK is missing too, to the first shipped language. So "DE,FR" on ja-JP tries UK,
    /// fails, and ends on DE.
    /// </summary>
    [Theory]
    // shipped, stored last language, device, follow device → language after set-up
    [InlineData("UK,EN", "", "en", true, LanguageCode.EN)]
    [InlineData("UK,EN", "UK", "en", true, LanguageCode.UK)]
    [InlineData("UK,EN", "DE", "en", true, LanguageCode.EN)] // a stored language no longer shipped is ignored
    [InlineData("UK,EN", "", "uk-UA", false, LanguageCode.EN)] // not following the device: the default
    [InlineData("EN,DE", "", "ru-RU", true, LanguageCode.EN)] // Russian or Ukrainian missing: the default
    [InlineData("UK,EN", "", "zh-CN", true, LanguageCode.UK)] // Chinese (numbered 40) → "zh" → not shipped → UK
    [InlineData("KA,UK", "", "ka-GE", true, LanguageCode.KA)] // not in the device table: the two-letter name
    [InlineData("DE,FR", "", "ja-JP", true, LanguageCode.DE)] // nothing fits: the first shipped language
    [InlineData("UK,EN", "", "sv-SE", true, LanguageCode.UK)] // Swedish maps to SW, which is not shipped
    public void SetUpPicksTheFirstLanguage(string shipped, string last, string device, bool followDevice, LanguageCode expected)
    {
        using var f = new LanguageFixture(device, shipped.Split(','));
        // The setting and the stored value must be in place before CurrentLanguage is read below,
        // since that read triggers the choice.
        f.Settings.useSystemLanguagePerDefault = followDevice;
        // An empty string in the row means that the key is not written at all.
        if (last.Length > 0) f.Stored("Kelvo_lastLanguage", last);
        Assert.Equal(expected, Language.CurrentLanguage);
        // Reading a text as well shows that the loaded table belongs to the reported code.
        Assert.Equal("Hello " + expected, Language.Get("Hello"));
    }

    [Fact]
    public void FallingBackToTheFirstShippedLanguageIsLogged()
    {
        using var f = new LanguageFixture("ja", "DE", "FR");
        Assert.Equal(LanguageCode.DE, Language.CurrentLanguage);
        // The switch to UK starts from N because no language has been loaded yet. The failed
        // attempt is logged before the replacement is chosen.
        Assert.True(f.Harness.Log.Contains("Could not switch from language N to UK 2", LogLevel.Error));
        Assert.True(f.Harness.Log.Contains("Switched to DE instead", LogLevel.Error));
    }

    /// <summary>
    /// The command compares the stored device language with the present one. English stored and
    /// "uk" now gives Ukrainian, so the stored EN is dropped and UK is chosen. The last row shows
    /// that without a stored choice UK wins, even though the device is English and EN ships.
    /// </summary>
    [Theory]
    // stored device language, device now, stored choice → language chosen
    [InlineData("English", "en", "EN", LanguageCode.EN)] // unchanged: the choice stays
    [InlineData("English", "uk", "EN", LanguageCode.UK)] // changed: the choice is dropped
    [InlineData(null, "en", "EN", LanguageCode.EN)] // first start: counts as unchanged
    [InlineData(null, "en", null, LanguageCode.UK)]
    public void AChangedDeviceLanguageDropsTheStoredChoice(string storedDevice, string device, string storedChoice, LanguageCode expected)
    {
        using var f = new LanguageFixture(device, "UK", "EN");
        // Null leaves the key unwritten, which is how a first start looks to the command.
        if (storedDevice != null) f.Stored("Kelvo_LastSystemLanguage", storedDevice);
        if (storedChoice != null) f.Stored("Kelvo_LanguageSetCommand", storedChoice);

        new LanguageSetCommand().Execute();

        Assert.Equal(expected, Language.CurrentLanguage);
        // The language that was chosen is written back, so a dropped EN is replaced by "UK" in the
        // store.
        Assert.Equal(expected == LanguageCode.UK ? "UK" : storedChoice, Prefs.GetString("Kelvo_LanguageSetCommand"));
        // The present device language is stored for the comparison at the next start, whether or
        // not it changed.
        Assert.Equal(device == "uk" ? "Ukrainian" : "English", Prefs.GetString("Kelvo_LastSystemLanguage"));
    }

    [Fact]
    public void NoTablesAtAllAreReportedAndLookupsShowTheKey()
    {
        // With no codes passed, the Languages folder exists but holds no sheet file.
        using var f = new LanguageFixture("en");
        new LanguageSetCommand().Execute();
        Assert.Empty(Language.GetLanguages());
        Assert.Equal(LanguageCode.N, Language.CurrentLanguage);
        Assert.True(f.Harness.Log.Contains("Please verify that you have the file: Resources/Languages/UK", LogLevel.Error));
        Assert.True(f.Harness.Log.Contains("There is no required language in the TABLE", LogLevel.Error));
        Assert.True(f.Harness.Log.Contains("Language ERROR!!! TABLE NOT FOUND!!!", LogLevel.Error));
        // A lookup without any table still answers, with the key between "#!#" markers, so callers
        // get a visible string.
        Assert.Equal("#!#Hello#!#", Language.Get("Hello"));
    }

    [Fact]
    public void SettingsWithoutSheetsOfferNoLanguage()
    {
        using var f = new LanguageFixture("en", "UK");
        // The UK file stays on disk, but languages are found through the sheet titles, so clearing
        // them hides it. This has to happen before Language is first used.
        f.Settings.sheetTitles.Clear();
        Assert.Empty(Language.GetLanguages());
        Assert.True(f.Harness.Log.Contains("None available", LogLevel.Info));
    }

    [Fact]
    public void SwitchingToALanguageNotShippedKeepsTheCurrentOne()
    {
        using var f = new LanguageFixture("uk", "UK", "EN");
        // A refused switch returns false and leaves the loaded tables alone. The later switch to
        // "en" shows that the failure does not block further ones.
        Assert.False(Language.SwitchLanguage("de"));
        Assert.True(f.Harness.Log.Contains("Could not switch from language UK to DE 2", LogLevel.Error));
        Assert.Equal(LanguageCode.UK, Language.CurrentLanguage);
        Assert.True(Language.SwitchLanguage("en"));
        Assert.Equal("Hello EN", Language.Get("Hello"));
    }

    /// <summary>
    /// Unknown names fall back to EN. The "44" row needs the log check below, because 44 is also
    /// EN's numeric value and the result alone would not show whether the number had been parsed.
    /// </summary>
    [Theory]
    [InlineData("uk", LanguageCode.UK)]
    [InlineData("En_Us", LanguageCode.EN_US)]
    [InlineData("ZH_TW", LanguageCode.ZH_TW)]
    [InlineData("xx", LanguageCode.EN)]
    [InlineData("44", LanguageCode.EN)] // a number is not a name
    [InlineData("", LanguageCode.EN)]
    public void CodeNamesAreReadInAnyCase(string name, LanguageCode expected)
    {
        using var log = new LogCapture();
        Assert.Equal(expected, LocalizationSettings.GetLanguageEnum(name));
        var known = Enum.GetNames<LanguageCode>().Contains(name.ToUpperInvariant());
        Assert.Equal(!known, log.Contains("ERORR: There is no language: [" + name.ToUpperInvariant() + "]", LogLevel.Error));
    }

    /// <summary>
    /// The numeric values must run from 0 to 204 without gaps or duplicates. The five anchors catch
    /// what that check cannot: codes that were reordered, or one added and another removed, while
    /// the range stayed whole.
    /// </summary>
    [Fact]
    public void TheCodeListHasItsFixedPositions()
    {
        var codes = Enum.GetValues<LanguageCode>();
        Assert.Equal(205, codes.Length);
        Assert.Equal(Enumerable.Range(0, 205), codes.Select(c => (int)c));
        Assert.Equal((LanguageCode.N, LanguageCode.EN, LanguageCode.RU, LanguageCode.UK, LanguageCode.ZU),
            ((LanguageCode)0, (LanguageCode)44, (LanguageCode)154, (LanguageCode)189, (LanguageCode)204));
    }

    /// <summary>
    /// The code comes from a table and cannot be computed from the name: Basque gives BA, but
    /// Chinese gives ZH. Languages outside the table give N, and set-up then tries the two-letter
    /// culture name, as the ka-GE row above shows.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Basque, LanguageCode.BA)]
    [InlineData(SystemLanguage.Faroese, LanguageCode.FA)]
    [InlineData(SystemLanguage.Latvian, LanguageCode.LA)]
    [InlineData(SystemLanguage.Swedish, LanguageCode.SW)]
    [InlineData(SystemLanguage.Chinese, LanguageCode.ZH)]
    [InlineData(SystemLanguage.Ukrainian, LanguageCode.UK)]
    [InlineData(SystemLanguage.Vietnamese, LanguageCode.VI)]
    [InlineData(SystemLanguage.ChineseSimplified, LanguageCode.N)]
    [InlineData(SystemLanguage.Hindi, LanguageCode.N)]
    [InlineData(SystemLanguage.Unknown, LanguageCode.N)]
    public void DeviceLanguagesMapThroughTheTable(SystemLanguage device, LanguageCode expected) =>
        Assert.Equal(expected, Language.LanguageNameToCode(device));

    /// <summary>
    /// Case and the separator ("-" or "_") do not matter, and the region is mostly ignored. Chinese
    /// is the exception, where "TW" or "Hans" decides between the two scripts.
    /// </summary>
    [Theory]
    [InlineData("uk-UA", SystemLanguage.Ukrainian)]
    [InlineData("UK", SystemLanguage.Ukrainian)]
    [InlineData("en_US", SystemLanguage.English)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("ka-GE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void CultureNamesGiveTheDeviceLanguage(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, DeviceLanguage.FromCultureName(culture));
}
