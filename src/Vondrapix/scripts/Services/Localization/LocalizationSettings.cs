using Vondrapix.Engine.Logging;

namespace Vondrapix.Services.Localization;

/// <summary>Which sheets the language tables have (the first is the default sheet) and how the first choice is made.</summary>
public class LocalizationSettings
{
    public List<string> sheetTitles = new();
    public bool useSystemLanguagePerDefault = true;
    public string defaultLangCode = "EN";

    private static readonly Dictionary<string, LanguageCode> ByName =
        Enum.GetValues<LanguageCode>().ToDictionary(c => c.ToString(), c => c, StringComparer.Ordinal);

    /// <summary>The code of that name, in any case; an unknown name gives <see cref="LanguageCode.EN"/>.</summary>
    public static LanguageCode GetLanguageEnum(string langCode)
    {
        var upper = (langCode ?? "").ToUpperInvariant();
        if (ByName.TryGetValue(upper, out var code)) return code;
        Log.Error("ERORR: There is no language: [" + upper + "]");
        return LanguageCode.EN;
    }
}
