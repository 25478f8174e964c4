using Vondrapix.Engine.Resources;
using Vondrapix.Services.Localization;

namespace Vondrapix.Resources.Languages;

/// <summary>One sheet, "Main"; the first choice follows the device language, English as the fallback.</summary>
public static class LocalizationSettingsAsset
{
    [Asset("Languages/LocalizationSettings")]
    public static LocalizationSettings Build() => new()
    {
        sheetTitles = new List<string> { "Main" },
        useSystemLanguagePerDefault = true,
        defaultLangCode = "EN",
    };
}
