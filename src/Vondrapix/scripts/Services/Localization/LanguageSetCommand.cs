using Vondrapix.ControllerCommands;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Services.Localization;

/// <summary>
/// Start-up step: the app's own language choice, Ukrainian unless a stored choice applies. A stored
/// choice is dropped when the device language changed since the previous start.
/// </summary>
public class LanguageSetCommand : BaseCommand
{
    public const string ChoiceKey = "Kelvo_LanguageSetCommand";
    public const string SystemLanguageKey = "Kelvo_LastSystemLanguage";

    public override void Execute()
    {
        var device = DeviceLanguage.Current.ToString();
        var stored = Prefs.GetString(ChoiceKey, "");
        var storedDevice = Prefs.GetString(SystemLanguageKey, device);
        Prefs.SetString(SystemLanguageKey, device);

        var langCode = storedDevice != device ? "" : stored;
        if (string.IsNullOrEmpty(langCode))
        {
            langCode = LanguageCode.UK.ToString();
            Prefs.SetString(ChoiceKey, langCode);
        }

        var available = Language.GetLanguages();
        if (available.Any(name => name.Contains(langCode, StringComparison.Ordinal)))
        {
            Prefs.Save();
            Language.SwitchLanguage(langCode);
        }
        else
        {
            Log.Error("There is no required language in the TABLE");
            if (available.Length > 0)
            {
                Prefs.Save();
                Language.SwitchLanguage(available[0]);
            }
            else
            {
                Log.Error("Language ERROR!!! TABLE NOT FOUND!!!");
            }
        }
        Log.Info("LanguageSetCommand: language " + Language.CurrentLanguage + " (device " + device + ")");
    }
}
