/*
 * Loads the XML text tables of one language at a time, answers key lookups from them and tells the
 * scene when the language changes. Lookups and switches first call EnsureSetUp, which lists the
 * languages that have a file for the first sheet title and picks one through SwitchLanguage.
 * DoSwitch then stores the choice, fills currentEntrySheets with one dictionary per sheet title,
 * refreshes the LocalizedAsset components and sends a notice that reaches handler methods by
 * reflection. The tables, the current code and the set-up flag are static; ResetStatics clears
 * them, so the next use sets up again.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Xml;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Other.Localization;

namespace Vondrapix.Services.Localization;

/// <summary>
/// The language tables. Set up on first use: finds the languages whose default sheet ships, then
/// switches once (stored last language, else the device language, else the default). Every switch
/// reloads all sheets of the new language and sends "ChangedLanguage" through the scene.
/// </summary>
public static class Language
{
    public const string settingsAssetPath = "Assets/Localization/Resources/Languages/LocalizationSettings.asset";
    public const string LastLanguageKey = "Kelvo_lastLanguage";
    public const string ChangedLanguageNotice = "ChangedLanguage";

    /// <summary>
    /// Remembers the search result per component type, method name and argument type, including
    /// null for "no handler", so repeated notices skip the reflection. It depends on types alone,
    /// so ResetStatics leaves it.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, Type, bool), MethodInfo> Handlers = new();

    private static LocalizationSettings _settings;
    /// <summary>
    /// Enum names such as "EN", in the order of the enum's values; they are compared as
    /// case-sensitive text.
    /// </summary>
    private static List<string> availableLanguages = new();
    /// <summary>
    /// N means that no switch has happened yet; SwitchLanguage tests for it before it falls back.
    /// </summary>
    private static LanguageCode currentLanguage = LanguageCode.N;
    /// <summary>
    /// Sheet title to cleaned key to text.
    /// </summary>
    private static Dictionary<string, Dictionary<string, string>> currentEntrySheets = new();
    private static bool _setUp;

    /// <summary>Where language files are read from (a resource path in, the text or null out); tests point it at fixtures.</summary>
    public static Func<string, string> TextSource { get; set; } = GameResources.LoadText;

    /// <summary>Where the settings come from; tests replace it.</summary>
    public static Func<LocalizationSettings> SettingsSource { get; set; } = LoadSettingsAsset;

    /// <summary>The resource path of the settings: "Languages/" + the file name of <see cref="settingsAssetPath"/>.</summary>
    public static string SettingsResourcePath => "Languages/" + Path.GetFileNameWithoutExtension(settingsAssetPath);

    public static LanguageCode CurrentLanguage
    {
        get
        {
            EnsureSetUp();
            return currentLanguage;
        }
    }

    /// <summary>
    /// Does not call EnsureSetUp, which itself reads the settings. Missing settings are replaced by
    /// an empty object that is kept, so the error is logged once and not at each read.
    /// </summary>
    public static LocalizationSettings Settings
    {
        get
        {
            if (_settings != null) return _settings;
            _settings = SettingsSource?.Invoke();
            if (_settings == null)
            {
                Log.Error("Language settings not found at '" + SettingsResourcePath + "': no language tables");
                _settings = new LocalizationSettings();
            }
            return _settings;
        }
    }

    /// <summary>
    /// Without sheet titles this is "", which Get then reports as a sheet that does not exist.
    /// </summary>
    private static string DefaultSheet => Settings.sheetTitles?.FirstOrDefault() ?? "";

    /// <summary>The current language's text for the key in the default sheet; "#!#" + key + "#!#" when missing.</summary>
    public static string Get(string key) => Get(key, DefaultSheet);

    /// <summary>
    /// Keys are cleaned here as they were on loading, so "MENU PLAY" and "MENUPLAY" find the same
    /// text. An unknown sheet is logged; an unknown key only shows in the marked result.
    /// </summary>
    public static string Get(string keyNotClear, string sheetTitle)
    {
        EnsureSetUp();
        var key = CleanKey(keyNotClear);
        if (sheetTitle == null || !currentEntrySheets.TryGetValue(sheetTitle, out var sheet))
        {
            Log.Error("The sheet with title \"" + sheetTitle + "\" does not exist!");
            return Missing(key);
        }
        return sheet.TryGetValue(key, out var text) ? text : Missing(key);
    }

    public static bool SwitchLanguage(string langCode)
    {
        EnsureSetUp();
        return SwitchLanguage(LocalizationSettings.GetLanguageEnum(langCode));
    }

    /// <summary>
    /// True only when the requested language itself was switched to; a fallback to another language
    /// still returns false.
    /// </summary>
    public static bool SwitchLanguage(LanguageCode code)
    {
        // Set-up must come first, or a later first use would replace this choice with its own.
        // During set-up the call returns at once.
        EnsureSetUp();
        if (availableLanguages.Contains(code.ToString()))
        {
            DoSwitch(code);
            return true;
        }
        Log.Error("Could not switch from language " + currentLanguage + " to " + code + " " + availableLanguages.Count);
        if (availableLanguages.Count == 0)
            Log.Error("Please verify that you have the file: Resources/Languages/" + code);
        else if (currentLanguage == LanguageCode.N)
        {
            // The fallback applies only while no language is chosen; otherwise the current one
            // stays.
            var first = availableLanguages[0];
            DoSwitch(LocalizationSettings.GetLanguageEnum(first));
            Log.Error("Switched to " + first + " instead");
        }
        return false;
    }

    /// <summary>
    /// Returns a copy, so callers cannot change the list of available languages.
    /// </summary>
    public static string[] GetLanguages()
    {
        EnsureSetUp();
        return availableLanguages.ToArray();
    }

    /// <summary>The asset "Languages/Assets/" + current code + "/" + name, or null.</summary>
    public static object GetAsset(string name) => GetAsset<object>(name);

    /// <summary>The per-language asset as a <typeparamref name="T"/> (an SVG drawn when a texture is asked for), or null.</summary>
    public static T GetAsset<T>(string name) where T : class
    {
        EnsureSetUp();
        if (string.IsNullOrEmpty(name)) return null;
        var path = "Languages/Assets/" + currentLanguage + "/" + name;
        // Loaded without a fixed type, then matched: the asset itself if it is a T, or the texture
        // of a loaded sprite when a texture is wanted.
        var asset = GameResources.Load<object>(path);
        if (asset is T ready) return ready;
        if (asset is Sprite sprite && sprite.Texture is T texture) return texture;
        // a language without its own picture is normal: only draw what is there
        var drawable = typeof(T) == typeof(Texture2D) || typeof(T) == typeof(Sprite);
        return drawable && GameResources.Registry.LoadSvgText(path) != null ? GameResources.Load<T>(path) : null;
    }

    /// <summary>
    /// Does not test whether the language is available; the calls in this class pass only codes
    /// found in the list. A code without files would leave each sheet empty.
    /// </summary>
    public static void DoSwitch(LanguageCode newLang)
    {
        EnsureSetUp();
        Prefs.SetString(LastLanguageKey, newLang.ToString());
        // Must be set before the loop, because GetLanguageFileContents builds its path from it.
        currentLanguage = newLang;
        currentEntrySheets = new Dictionary<string, Dictionary<string, string>>();
        foreach (var title in Settings.sheetTitles ?? new List<string>())
        {
            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            // The sheet is entered before its file is read, so a missing or broken file leaves an
            // empty sheet, and Get returns marked keys without a sheet error.
            currentEntrySheets[title] = entries;
            var contents = GetLanguageFileContents(title);
            if (!string.IsNullOrEmpty(contents)) ReadEntries(contents, newLang + "_" + title, entries);
        }
        // Components and handlers are told only after all sheets are filled, so a text they look
        // up now is in the new language.
        if (World.Current is { } world)
            foreach (var asset in world.FindComponents<LocalizedAsset>()) asset.LocalizeAsset();
        SendMonoMessage(ChangedLanguageNotice, currentLanguage);
    }

    /// <summary>The device language number's code; 40 and above give <see cref="LanguageCode.N"/>.</summary>
    public static LanguageCode LanguageNameToCode(SystemLanguage name) => name switch
    {
        SystemLanguage.Afrikaans => LanguageCode.AF,
        SystemLanguage.Arabic => LanguageCode.AR,
        SystemLanguage.Basque => LanguageCode.BA,
        SystemLanguage.Belarusian => LanguageCode.BE,
        SystemLanguage.Bulgarian => LanguageCode.BG,
        SystemLanguage.Catalan => LanguageCode.CA,
        SystemLanguage.Chinese => LanguageCode.ZH,
        SystemLanguage.Czech => LanguageCode.CS,
        SystemLanguage.Danish => LanguageCode.DA,
        SystemLanguage.Dutch => LanguageCode.NL,
        SystemLanguage.English => LanguageCode.EN,
        SystemLanguage.Estonian => LanguageCode.ET,
        SystemLanguage.Faroese => LanguageCode.FA,
        SystemLanguage.Finnish => LanguageCode.FI,
        SystemLanguage.French => LanguageCode.FR,
        SystemLanguage.German => LanguageCode.DE,
        SystemLanguage.Greek => LanguageCode.EL,
        SystemLanguage.Hebrew => LanguageCode.HE,
        SystemLanguage.Hungarian => LanguageCode.HU,
        SystemLanguage.Icelandic => LanguageCode.IS,
        SystemLanguage.Indonesian => LanguageCode.ID,
        SystemLanguage.Italian => LanguageCode.IT,
        SystemLanguage.Japanese => LanguageCode.JA,
        SystemLanguage.Korean => LanguageCode.KO,
        SystemLanguage.Latvian => LanguageCode.LA,
        SystemLanguage.Lithuanian => LanguageCode.LT,
        SystemLanguage.Norwegian => LanguageCode.NO,
        SystemLanguage.Polish => LanguageCode.PL,
        SystemLanguage.Portuguese => LanguageCode.PT,
        SystemLanguage.Romanian => LanguageCode.RO,
        SystemLanguage.Russian => LanguageCode.RU,
        SystemLanguage.SerboCroatian => LanguageCode.SH,
        SystemLanguage.Slovak => LanguageCode.SK,
        SystemLanguage.Slovenian => LanguageCode.SL,
        SystemLanguage.Spanish => LanguageCode.ES,
        SystemLanguage.Swedish => LanguageCode.SW,
        SystemLanguage.Thai => LanguageCode.TH,
        SystemLanguage.Turkish => LanguageCode.TR,
        SystemLanguage.Ukrainian => LanguageCode.UK,
        SystemLanguage.Vietnamese => LanguageCode.VI,
        _ => LanguageCode.N,
    };

    /// <summary>
    /// Call the method of that name (taking the argument, or nothing) on every component of every
    /// active object; objects without one ignore the notice.
    /// </summary>
    public static void SendMonoMessage(string methodString, params object[] parameters)
    {
        object arg = null;
        var hasArg = false;
        // With two or more arguments the notice is still sent, but without any, so only
        // parameterless methods are called.
        if (parameters is { Length: > 1 })
            Log.Error("We cannot pass more than one argument currently!");
        else if (parameters is { Length: 1 })
        {
            arg = parameters[0];
            hasArg = true;
        }
        var world = World.Current;
        if (world == null || string.IsNullOrEmpty(methodString)) return;
        // Loops over a copy, since a handler may add or remove objects.
        foreach (var root in world.Roots.ToArray()) Send(root.GameObject, methodString, hasArg, arg);
    }

    /// <summary>Forget the tables and the choice (a new run in the same process).</summary>
    public static void ResetStatics()
    {
        _settings = null;
        availableLanguages = new List<string>();
        currentLanguage = LanguageCode.N;
        currentEntrySheets = new Dictionary<string, Dictionary<string, string>>();
        _setUp = false;
        // Sources replaced by a test are put back as well. The stored last language is not erased,
        // so the next set-up can choose it again.
        TextSource = GameResources.LoadText;
        SettingsSource = LoadSettingsAsset;
    }

    /// <summary>
    /// Drops spaces, line feeds, tabs and NUL characters anywhere in the key, not only at its ends;
    /// a carriage return stays. A key with nothing to drop is returned as it is.
    /// </summary>
    internal static string CleanKey(string key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        var chars = new char[key.Length];
        var n = 0;
        foreach (var c in key)
            if (c != ' ' && c != '\n' && c != '\0' && c != '\t') chars[n++] = c;
        return n == key.Length ? key : new string(chars, 0, n);
    }

    private static string Missing(string key) => "#!#" + key + "#!#";

    private static LocalizationSettings LoadSettingsAsset() => GameResources.Load<LocalizationSettings>(SettingsResourcePath);

    private static void EnsureSetUp()
    {
        if (_setUp) return;
        // Set before the work, because SwitchLanguage and DoSwitch call EnsureSetUp again and
        // would otherwise recurse without end.
        _setUp = true;
        currentLanguage = LanguageCode.N;
        LoadAvailableLanguages();
        var settings = Settings;
        var defaultLang = LocalizationSettings.GetLanguageEnum(settings.defaultLangCode);

        var last = Prefs.GetString(LastLanguageKey, "");
        // A stored language counts only while its file still ships; otherwise the choice goes on
        // as on a first run.
        if (last.Length > 0 && availableLanguages.Contains(last))
        {
            SwitchLanguage(last);
            return;
        }
        if (!settings.useSystemLanguagePerDefault)
        {
            SwitchLanguage(defaultLang);
            return;
        }
        var lang = LanguageNameToCode(DeviceLanguage.Current);
        // Some device languages have no case in LanguageNameToCode. "zh-CN" gives
        // ChineseSimplified, which maps to N, so the two letters "zh" are tried instead; "iv"
        // names no language and leaves N.
        if (lang == LanguageCode.N)
        {
            var iso = DeviceLanguage.TwoLetterName;
            if (iso != "iv") lang = LocalizationSettings.GetLanguageEnum(iso);
        }
        // A Russian or Ukrainian device without its own file gets the default language, any other
        // gets UK. A French device without an FR file thus asks for UK, and if that is missing
        // too, SwitchLanguage takes the first available one.
        if (availableLanguages.Contains(lang.ToString())) SwitchLanguage(lang);
        else if (lang is LanguageCode.RU or LanguageCode.UK) SwitchLanguage(defaultLang);
        else SwitchLanguage(LanguageCode.UK);
    }

    private static void LoadAvailableLanguages()
    {
        availableLanguages = new List<string>();
        var titles = Settings.sheetTitles;
        if (titles == null || titles.Count == 0)
        {
            Log.Info("None available");
            return;
        }
        // Only the first sheet title is probed, so a language lacking other sheets still counts as
        // available and those sheets stay empty.
        foreach (var code in Enum.GetValues<LanguageCode>())
            if (HasLanguageFile(code.ToString(), titles[0])) availableLanguages.Add(code.ToString());
        // texts are plain managed strings: nothing to release
    }

    /// <summary>
    /// Only null means absent; an empty file makes the language available with no texts.
    /// </summary>
    private static bool HasLanguageFile(string lang, string sheetTitle) =>
        TextSource?.Invoke("Languages/" + lang + "_" + sheetTitle) != null;

    private static string GetLanguageFileContents(string sheetTitle) =>
        TextSource?.Invoke("Languages/" + currentLanguage + "_" + sheetTitle) ?? "";

    private static void ReadEntries(string xml, string fileName, Dictionary<string, string> entries)
    {
        var doc = new XmlDocument { XmlResolver = null };
        try
        {
            // A document type declaration raises an XmlException, caught below, and no outside
            // resource is resolved.
            using var reader = XmlReader.Create(new StringReader(xml),
                new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            // The whole document is parsed before any entry is stored, so a file broken near its
            // end adds nothing.
            doc.Load(reader);
        }
        catch (XmlException e)
        {
            Log.Error("Language file " + fileName + " is not valid XML (" + e.Message + "); its sheet stays empty");
            return;
        }
        foreach (XmlElement entry in doc.GetElementsByTagName("entry"))
        {
            if (entry.Attributes.Count == 0)
            {
                Log.Warning("Language file " + fileName + ": an entry without a key is skipped");
                continue;
            }
            // The first attribute is the key, whatever its name. When two keys are equal after
            // cleaning, such as "a b" and "ab", the later entry wins.
            var key = CleanKey(entry.Attributes[0].Value);
            entries[key] = entry.InnerText.Trim().UnescapeXML();
        }
    }

    private static void Send(GameObject go, string method, bool hasArg, object arg)
    {
        // Returning here also skips the children, which cannot be active below an inactive parent.
        if (go == null || go.IsDestroyed || !go.ActiveInHierarchy) return;
        foreach (var component in go.Components.ToArray())
        {
            if (component == null || component.IsDestroyed) continue;
            var handler = FindHandler(component.GetType(), method, hasArg ? arg?.GetType() : null, hasArg);
            if (handler == null) continue;
            try
            {
                // The handler found may be parameterless even when there is an argument, so its
                // own parameter count decides what is passed.
                handler.Invoke(component, handler.GetParameters().Length == 1 ? new[] { arg } : null);
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps what the handler threw, so the inner exception is logged; the
                // remaining components still get the notice.
                Log.Exception(component.GetType().Name + "." + method + " on '" + go.Name + "'", e.InnerException ?? e);
            }
        }
        // Children follow their parent's own components, depth first.
        foreach (var child in go.Transform.Children.ToArray()) Send(child.GameObject, method, hasArg, arg);
    }

    /// <summary>
    /// A method that accepts the argument wins, even from a base class; otherwise the parameterless
    /// one nearest to the component's own type is used. For a LanguageCode argument, a parameter of
    /// type LanguageCode or object fits.
    /// </summary>
    private static MethodInfo FindHandler(Type type, string method, Type argType, bool hasArg) =>
        Handlers.GetOrAdd((type, method, argType, hasArg), _ =>
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            MethodInfo none = null;
            // Walks the base types one by one, because GetMethods on the derived type does not
            // return private methods of its bases.
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != method || m.ContainsGenericParameters) continue;
                    var ps = m.GetParameters();
                    // A null argument has no type to compare, so it fits any parameter that is not
                    // a value type.
                    if (hasArg && ps.Length == 1 && (argType == null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsAssignableFrom(argType)))
                        return m;
                    if (ps.Length == 0) none ??= m;
                }
            return none;
        });
}
