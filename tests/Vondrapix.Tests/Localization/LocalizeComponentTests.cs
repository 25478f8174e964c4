/*
 * Checks the components that fill a text, image or audio source from the current language, and the
 * LocalizationManager service that offers the same texts to other code. The components act when
 * they are enabled, and texts and images act again when the language changes. Their fields must
 * therefore be set before the first enable, which the tests achieve by building objects inside
 * World.Current.BeginConstruction(). Missing companions, keys or entries are logged and leave the
 * object usable.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Localization;
using Vondrapix.Services.Localization;

namespace Vondrapix.Tests.Localization;

public class LocalizeComponentTests
{
    /// <summary>
    /// The fixture starts without tables, and both languages are written before Language is first
    /// used. Entry escapes "&lt;br&gt;", so it arrives as plain text inside the entry and is turned
    /// into a line break only when the text is shown.
    /// </summary>
    private static LanguageFixture Tables()
    {
        var f = new LanguageFixture("uk");
        f.Ship("UK", LanguageFixture.Entry("Two", "Привіт<br>світ"), LanguageFixture.Entry("Blank", ""), LanguageFixture.Entry("Title", "Мапа"));
        f.Ship("EN", LanguageFixture.Entry("Two", "Hello<br>world"), LanguageFixture.Entry("Blank", ""), LanguageFixture.Entry("Title", "Map"));
        return f;
    }

    /// <summary>A text object built the way a template builds it: fields set before Awake.</summary>
    private static (UiText text, T localizer) TextWith<T>(string key, bool upper = false, string old = "old") where T : LocalizeTextBase, new()
    {
        // Awake and OnEnable wait until this scope ends. The return inside it closes the scope
        // first, so the caller receives a text that has already been filled.
        using (World.Current.BeginConstruction())
        {
            var go = new GameObject("Caption", ui: true);
            var text = go.AddComponent<UiText>();
            text.Text = old;
            var l = go.AddComponent<T>();
            l.localizeKey = key;
            l.isUppercase = upper;
            return (text, l);
        }
    }

    [Theory]
    [InlineData("Two", false, "Привіт\nсвіт")]
    [InlineData("Two", true, "ПРИВІТ\nСВІТ")]
    [InlineData("Missing", false, "#!#Missing#!#")]
    public void TextsAreFilledOnEnable(string key, bool upper, string expected)
    {
        using var f = Tables();
        var (text, _) = TextWith<LocalizeTMPText>(key, upper);
        Assert.Equal(expected, text.Text);
        // A missing key is not even a warning; only the marker on screen reveals it.
        Assert.DoesNotContain(f.Harness.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void AnEmptyKeyIsLoggedAndTheOldTextStays()
    {
        using var f = Tables();
        var parent = new GameObject("UIMap", ui: true);
        var (text, _) = TextWith<LocalizeUIText>("", old: "old");
        // The first enable happened before the object had a parent. Switching it off and on runs
        // the fill again, now with UIMap as the name logged after "in".
        text.Transform.SetParent(parent.Transform);
        text.GameObject.SetActive(false);
        text.GameObject.SetActive(true);
        Assert.Equal("old", text.Text);
        Assert.True(f.Harness.Log.Contains("Caption in UIMap NO LOCALIZATION KEY", LogLevel.Error));
    }

    [Fact]
    public void AnEmptyTextIsLoggedAndShown()
    {
        using var f = Tables();
        var (text, _) = TextWith<LocalizeUIText>("Blank");
        Assert.Equal("", text.Text);
        // Without a parent the object's own name appears on both sides of "in".
        Assert.True(f.Harness.Log.Contains("Caption in Caption NO TEXT"));
    }

    [Fact]
    public void ComponentsRefillWhenTheLanguageChanges()
    {
        using var f = Tables();
        var (text, _) = TextWith<LocalizeUIText>("Title");
        var uk = Sprite.Create(new Texture2D(1, 1));
        var en = Sprite.Create(new Texture2D(1, 1));
        Image image;
        using (World.Current.BeginConstruction())
        {
            var go = new GameObject("Flag", ui: true);
            image = go.AddComponent<Image>();
            // The entries are in a different order than the languages are used, so the sprite has
            // to be found by code and not by position.
            go.AddComponent<LocalizeImage>().images = new[]
            {
                new LocalizeImage.LocalizationImage(en, LanguageCode.EN),
                new LocalizeImage.LocalizationImage(uk, LanguageCode.UK),
            };
        }
        Assert.Equal(("Мапа", uk), (text.Text, image.Sprite));

        Language.SwitchLanguage("EN");

        Assert.Equal(("Map", en), (text.Text, image.Sprite));
    }

    [Fact]
    public void AnImageWithoutAnEntryForTheLanguageKeepsItsSprite()
    {
        using var f = Tables();
        var old = Sprite.Create(new Texture2D(1, 1));
        Image image;
        using (World.Current.BeginConstruction())
        {
            var go = new GameObject("Flag", ui: true);
            image = go.AddComponent<Image>();
            image.Sprite = old;
            // The only entry is for DE while UK is current, so nothing matches and the sprite set
            // above must survive.
            go.AddComponent<LocalizeImage>().images = new[] { new LocalizeImage.LocalizationImage(Sprite.Create(new Texture2D(1, 1)), LanguageCode.DE) };
        }
        Assert.Same(old, image.Sprite);
        Assert.True(f.Harness.Log.ContainsPart("No localized image for language UK on Flag", LogLevel.Error));
        // An empty list gives null rather than an exception, so callers have to handle null.
        Assert.Null(new LocalizationManager().GetImage(new LocalizeImage.LocalizationImage[0]));
    }

    [Theory]
    [InlineData(typeof(LocalizeUIText), "Text component missing!")]
    [InlineData(typeof(LocalizeTMPText), "Text component missing!")]
    [InlineData(typeof(LocalizeImage), "Image component missing!")]
    public void AMissingCompanionIsLoggedNotThrown(Type component, string message)
    {
        using var f = Tables();
        var go = new GameObject("Bare", ui: true);
        Assert.NotNull(go.AddComponent(component));
        Language.SwitchLanguage("EN");
        go.SetActive(false);
        go.SetActive(true);
        // Adding the component, switching the language and enabling it again are three occasions
        // to complain, yet the message may appear only once.
        Assert.Equal(1, f.Harness.Log.Count(message));
        Assert.DoesNotContain(f.Harness.Log.Entries, e => e.Message.Contains("Exception"));
    }

    [Theory]
    [InlineData("uk", "uk-clip")]
    [InlineData("en", "first")] // no entry for English: the first clip
    public void TheSoundOfTheLanguagePlaysOnEnable(string device, string expected)
    {
        using var f = new LanguageFixture(device, "UK", "EN");
        GameObject go;
        using (World.Current.BeginConstruction())
        {
            go = new GameObject("Voice");
            // The DE clip comes first on purpose: on an English device nothing matches, and the
            // first entry is played whatever its language.
            go.AddComponent<LocalizeAudioSource>().sounds = new List<LocalizeAudioSource.AudioInfo>
            {
                new(Clip("first"), LanguageCode.DE),
                new(Clip("uk-clip"), LanguageCode.UK),
            };
        }
        // The test never adds an AudioSource, so the localiser has to provide it.
        var source = go.GetComponent<AudioSource>();
        Assert.Equal(expected, source.Clip.Name);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void ASoundComponentWithoutEntriesSaysSo()
    {
        using var f = Tables();
        // Outside a construction scope the component is enabled at once, while its list still has
        // no entries.
        new GameObject("Voice").AddComponent<LocalizeAudioSource>();
        Assert.True(f.Harness.Log.Contains("No localized sound", LogLevel.Error));
    }

    [Fact]
    public void TheServiceBreaksAndUpperCasesLikeTheComponents()
    {
        using var f = Tables();
        ILocalization texts = new LocalizationManager();
        Assert.Equal("ПРИВІТ\nСВІТ", texts.GetText("Two", true));
        Assert.Equal("#!#Nope#!#", texts.GetText("Nope", false));
    }

    /// <summary>
    /// One channel of 4800 zero samples; the tests tell the clips apart by name alone.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.Create(name, AudioClip.DefaultSampleRate, 1, new float[4800]);
}
