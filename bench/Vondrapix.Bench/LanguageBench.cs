using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Storage;
using Vondrapix.Services.Localization;

namespace Vondrapix.Bench;

/// <summary>
/// The shipped language tables: the first use (availability test over every code, then the first
/// switch) and a later switch, each of which parses every sheet. Both should stay under 20 ms.
/// </summary>
[MemoryDiagnoser]
public class LanguageBench
{
    private string _dir;
    private ResourceRegistry _registry;

    [GlobalSetup(Target = nameof(FirstUseLoadsAllSheets))]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("lang-bench-").FullName;
        Application.PersistentDataPath = _dir;
        _registry = new ResourceRegistry();
        _registry.RegisterAssembly(typeof(Language).Assembly);
        _registry.AddTextRoot(Path.Combine(AppContext.BaseDirectory, "Resources"));
    }

    private void Fresh()
    {
        Language.ResetStatics();
        Language.TextSource = _registry.LoadText;
        Language.SettingsSource = () => _registry.Load<LocalizationSettings>("Languages/LocalizationSettings");
    }

    [Benchmark]
    public string FirstUseLoadsAllSheets()
    {
        Fresh();
        Language.SwitchLanguage(LanguageCode.UK);
        return Language.Get("Common_Back");
    }

    [GlobalSetup(Target = nameof(SwitchReloadsAllSheets))]
    public void ReadyTables()
    {
        Setup();
        Fresh();
        Language.GetLanguages();
    }

    [Benchmark]
    public bool SwitchReloadsAllSheets() => Language.SwitchLanguage(LanguageCode.EN) & Language.SwitchLanguage(LanguageCode.UK);

    [GlobalCleanup]
    public void Cleanup()
    {
        Prefs.Reset();
        Language.ResetStatics();
        Directory.Delete(_dir, true);
    }
}
