using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.Localization;

namespace Vondrapix.Other.Localization;

/// <summary>
/// Fills the text on its object from <see cref="localizeKey"/>. Awake takes the text component;
/// OnEnable and every "ChangedLanguage" notice refill it.
/// </summary>
public abstract class LocalizeTextBase : Behaviour
{
    public string localizeKey;
    public bool isUppercase;

    protected UiText _textComponent;

    protected override void Awake()
    {
        _textComponent = GetComponent<UiText>();
        if (_textComponent == null) Log.Error("Text component missing!");
    }

    protected override void OnEnable() => Localize();

    public void ChangedLanguage(LanguageCode code) => Localize();

    public void Localize()
    {
        if (_textComponent == null) return;
        if (string.IsNullOrEmpty(localizeKey))
        {
            Log.Error(Where + " NO LOCALIZATION KEY");
            return;
        }
        var text = LocalizationManager.LocalizedText(localizeKey, false);
        if (string.IsNullOrEmpty(text)) Log.Warning(Where + " NO TEXT");
        _textComponent.Text = isUppercase ? text.ToUpperInvariant() : text;
    }

    /// <summary>Fill the text once without keeping the component (for builders and tools).</summary>
    public void LocalizeEditor()
    {
        _textComponent = GetComponent<UiText>();
        Localize();
        _textComponent = null;
    }

    private string Where => Describe(GameObject);

    /// <summary>"object in root" for the log lines of the localising components.</summary>
    internal static string Describe(GameObject go) => go.Name + " in " + (go.Transform.Root?.GameObject.Name ?? go.Name);
}
