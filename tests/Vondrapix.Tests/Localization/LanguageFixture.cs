using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Storage;
using Vondrapix.Services.Localization;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Localization;

/// <summary>
/// A headless world whose language tables come from a temporary folder the test fills, with the
/// device language given as a culture name (standing in for the OS culture).
/// </summary>
public sealed class LanguageFixture : IDisposable
{
    private readonly string _folder;

    public LanguageFixture(string device = "en", params string[] shipped)
    {
        Harness = new AppHarness(boot: false);
        DeviceLanguage.CultureOverride = device;
        _folder = Directory.CreateTempSubdirectory("vondrapix-lang-").FullName;
        Directory.CreateDirectory(Path.Combine(_folder, "Languages"));
        var registry = new ResourceRegistry();
        registry.AddTextRoot(_folder);
        Language.TextSource = registry.LoadText;
        Language.SettingsSource = () => Settings;
        foreach (var code in shipped) Ship(code, Entry("Hello", "Hello " + code));
    }

    public AppHarness Harness { get; }

    public LocalizationSettings Settings { get; } = new() { sheetTitles = new List<string> { "Main" } };

    public static string Entry(string key, string text) =>
        $"<entry name=\"{key}\">{System.Security.SecurityElement.Escape(text)}</entry>";

    /// <summary>Write the sheet file of a language from raw entry elements.</summary>
    public void Ship(string code, params string[] entries) => ShipRaw(code, "Main", "<language>" + string.Concat(entries) + "</language>");

    public void ShipRaw(string code, string sheet, string xml) =>
        File.WriteAllText(Path.Combine(_folder, "Languages", code + "_" + sheet + ".xml"), xml);

    /// <summary>Values a previous start left in the store.</summary>
    public void Stored(string key, string value) => Prefs.SetString(key, value);

    public void Dispose()
    {
        DeviceLanguage.CultureOverride = null;
        Harness.Dispose();
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }
}
