using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Other.Localization;

namespace Vondrapix.Services.Localization;

/// <summary>The injected face of <see cref="Language"/>.</summary>
public class LocalizationManager : ILocalization
{
    public string GetText(string key, bool isUppercase) => LocalizedText(key, isUppercase);

    public Sprite GetImage(LocalizeImage.LocalizationImage[] images)
    {
        var entry = LocalizeImage.EntryFor(images, Language.CurrentLanguage);
        if (entry != null) return entry.sprite;
        Log.Error("No localized image for language " + Language.CurrentLanguage);
        return null;
    }

    /// <summary>The looked-up text with "&lt;br&gt;" as line feeds, upper-cased when asked.</summary>
    public static string LocalizedText(string key, bool isUppercase)
    {
        var text = Language.Get(key).Replace("<br>", "\n");
        return isUppercase ? text.ToUpperInvariant() : text;
    }
}
