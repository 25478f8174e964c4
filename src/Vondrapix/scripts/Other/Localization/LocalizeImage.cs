/*
 * Keeps an Image in step with the current language. Awake caches the component, and both OnEnable
 * and ChangedLanguage go through Localize, which finds the sprite with EntryFor. There is no
 * fallback to another language: without an entry the image is left alone and an error is logged.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.Localization;

namespace Vondrapix.Other.Localization;

/// <summary>Shows the sprite of the current language on its image; refilled on enable and on "ChangedLanguage".</summary>
public class LocalizeImage : Behaviour
{
    public class LocalizationImage
    {
        public Sprite sprite;
        public LanguageCode language;

        public LocalizationImage() { }

        public LocalizationImage(Sprite sprite, LanguageCode language)
        {
            this.sprite = sprite;
            this.language = language;
        }
    }

    public LocalizationImage[] images = Array.Empty<LocalizationImage>();

    private Image _imageComponent;

    protected override void Awake()
    {
        _imageComponent = GetComponent<Image>();
        if (_imageComponent == null) Log.Error("Image component missing!");
    }

    protected override void OnEnable() => Localize();

    /// <summary>
    /// The code passed in is not used: Localize reads Language.CurrentLanguage, which must already
    /// hold the new language by then.
    /// </summary>
    public void ChangedLanguage(LanguageCode code) => Localize();

    public void Localize()
    {
        if (_imageComponent == null) return;
        var lang = Language.CurrentLanguage;
        var entry = EntryFor(images, lang);
        if (entry == null)
        {
            Log.Error("No localized image for language " + lang + " on " + GameObject.Name + "; the picture stays");
            return;
        }
        // An entry without a sprite still counts as found, so it sets the image's sprite to null.
        _imageComponent.Sprite = entry.sprite;
    }

    /// <summary>The first entry of that language, or null.</summary>
    public static LocalizationImage EntryFor(LocalizationImage[] images, LanguageCode lang) =>
        images?.FirstOrDefault(i => i != null && i.language == lang);
}
