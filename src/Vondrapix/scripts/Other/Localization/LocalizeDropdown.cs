using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.Localization;

namespace Vondrapix.Other.Localization;

/// <summary>
/// Fills the option texts of the dropdown on its object from <see cref="localizeKeys"/>, one key per
/// option, on enable and on every "ChangedLanguage" notice. The shown caption is left as it is.
/// </summary>
public class LocalizeDropdown : Behaviour
{
    public List<string> localizeKeys = new();

    private Dropdown _dropdownComponent;

    protected override void Awake()
    {
        _dropdownComponent = GetComponent<Dropdown>();
        if (_dropdownComponent == null) Log.Error("Text component missing!");
    }

    protected override void OnEnable() => Localize();

    public void ChangedLanguage(LanguageCode code) => Localize();

    public void Localize()
    {
        if (_dropdownComponent == null || localizeKeys == null) return;
        var options = _dropdownComponent.Options;
        for (var i = 0; i < localizeKeys.Count && i < options.Count; i++)
        {
            var key = localizeKeys[i];
            if (string.IsNullOrEmpty(key))
            {
                Log.Error(LocalizeTextBase.Describe(GameObject) + " NO LOCALIZATION KEY");
                break;
            }
            var text = LocalizationManager.LocalizedText(key, false);
            if (string.IsNullOrEmpty(text)) Log.Warning(LocalizeTextBase.Describe(GameObject) + " NO TEXT");
            options[i].Text = text;
        }
    }
}
