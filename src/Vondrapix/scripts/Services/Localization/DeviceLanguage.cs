using System.Globalization;

namespace Vondrapix.Services.Localization;

/// <summary>
/// The device language: the OS user-interface culture (a culture name such as "uk-UA", "en" or
/// "en_US"). The language asked for with <c>--lang</c> is not the device's; the start-up choice reads it.
/// </summary>
public static class DeviceLanguage
{
    private static readonly Dictionary<string, SystemLanguage> ByIsoName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sh"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian,
        ["sr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese, ["hi"] = SystemLanguage.Hindi,
    };

    /// <summary>Stands in for the OS culture when set (tests try devices in other languages).</summary>
    public static string CultureOverride { get; set; }

    /// <summary>The culture name the language comes from ("uk-UA", "en", "" for the invariant culture).</summary>
    public static string CultureName
    {
        get
        {
            var option = CultureOverride;
            if (!string.IsNullOrWhiteSpace(option)) return option.Trim().Replace('_', '-');
            return CultureInfo.CurrentUICulture.Name;
        }
    }

    /// <summary>The two-letter language name; "iv" for the invariant culture.</summary>
    public static string TwoLetterName
    {
        get
        {
            var name = CultureName;
            if (name.Length == 0) return "iv";
            var dash = name.IndexOf('-');
            return (dash < 0 ? name : name[..dash]).ToLowerInvariant();
        }
    }

    /// <summary>The device language in the platform's numbering.</summary>
    public static SystemLanguage Current => FromCultureName(CultureName);

    public static SystemLanguage FromCultureName(string cultureName)
    {
        if (string.IsNullOrEmpty(cultureName)) return SystemLanguage.Unknown;
        var parts = cultureName.Replace('_', '-').Split('-');
        var iso = parts[0];
        if (iso.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            var rest = parts.Skip(1).Select(p => p.ToUpperInvariant()).ToArray();
            var traditional = rest.Contains("HANT") || rest.Contains("TW") || rest.Contains("HK") || rest.Contains("MO");
            return traditional ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }
        return ByIsoName.TryGetValue(iso, out var lang) ? lang : SystemLanguage.Unknown;
    }
}
