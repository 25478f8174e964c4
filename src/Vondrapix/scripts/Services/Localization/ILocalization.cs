using Vondrapix.Engine.Rendering;
using Vondrapix.Other.Localization;

namespace Vondrapix.Services.Localization;

/// <summary>Texts and pictures of the current language.</summary>
public interface ILocalization
{
    /// <summary>The text of the key, "&lt;br&gt;" as line feeds, upper-cased when asked.</summary>
    string GetText(string key, bool isUppercase);

    /// <summary>The sprite of the first entry for the current language; null (logged) when there is none.</summary>
    Sprite GetImage(LocalizeImage.LocalizationImage[] images);
}
