using Vondrapix.ControllerCommands;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Services.Localization;

/// <summary>
/// Start-up step: the app's own language choice, Ukrainian unless a stored choice applies. A stored
/// choice is dropped when the device language changed since the previous start. A language asked for
/// on the command line (<c>--lang en</c>) wins for this run when its texts ship; it is not stored as the choice.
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
        var asked = LaunchOptions.Language;
        if (!string.IsNullOrWhiteSpace(asked))
        {
            var code = AskedLanguage(asked, available);
            if (code != null)
            {
                Language.SwitchLanguage(code);
                Log.Info("LanguageSetCommand: language " + Language.CurrentLanguage + " (asked with --lang " + asked.Trim() + "; device " + device + ")");
                return;
            }
            Log.Warning("--lang " + asked.Trim() + ": no texts in that language ship with the app (" + string.Join(", ", available) + "); the app's own choice stands");
        }
        Log.Info("LanguageSetCommand: language " + Language.CurrentLanguage + " (device " + device + ")");
    }

    /// <summary>The shipped language a <c>--lang</c> code names ("en", "EN", "en_US", "en-GB"), or null.</summary>
    public static string AskedLanguage(string asked, IReadOnlyCollection<string> available)
    {
        var name = asked.Trim().Replace('-', '_').ToUpperInvariant();
        if (available.Contains(name)) return name;
        var dash = name.IndexOf('_');
        var twoLetter = dash < 0 ? name : name[..dash];
        return available.Contains(twoLetter) ? twoLetter : null;
    }
}
