using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Services.BalanceManager;

/// <summary>
/// Tuning tables from tab-separated text resources, by resource name. Start: becomes the instance
/// and keeps its object across scene loads. Tables load on first request.
/// </summary>
public class BalanceManager : Behaviour
{
    /// <summary>Resource paths of the text tables; a table is named after the path's last segment.</summary>
    public List<string> BalanceFiles = new();

    public static BalanceManager Instance;
    public static Dictionary<string, List<List<string>>> Base = new();

    protected override void Start()
    {
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>The table of that name, or null; loads through the instance when nothing is loaded yet.</summary>
    public static List<List<string>> GetBalance(string BalanceName)
    {
        if (Base.Count == 0 && Instance.IsAlive()) Instance.LoadBase();
        if (Base.Count == 0) Log.Error("Balance NOT INIT");
        if (BalanceName == null) return null;
        return Base.TryGetValue(BalanceName, out var table) ? table : null;
    }

    public void LoadBase()
    {
        foreach (var path in BalanceFiles)
        {
            var text = LoadText(path);
            if (string.IsNullOrEmpty(text)) continue;
            var name = ResourceRegistry.LastSegment(path);
            Base[name] = ParseTable(text);
            Log.Info($"Balance table loaded: {name}");
        }
    }

    private static string LoadText(string path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        return GameResources.LoadText(path) ?? GameResources.Load<string>(path) ?? "";
    }

    /// <summary>Rows at line feeds, cells at tabs (empty pieces kept), each cell cleaned of blanks.</summary>
    public static List<List<string>> ParseTable(string text)
    {
        var table = new List<List<string>>();
        foreach (var line in (text ?? "").Split('\n'))
        {
            var cells = line.Split('\t');
            var row = new List<string>(cells.Length);
            foreach (var cell in cells) row.Add(ParseConfig.CleanCell(cell));
            table.Add(row);
        }
        return table;
    }

    /// <summary>Write a loaded table to a file; nothing for an unknown table or an empty path.</summary>
    public void SaveBase(string nameTextAsset, string file)
    {
        if (nameTextAsset == null || string.IsNullOrEmpty(file) || !Base.TryGetValue(nameTextAsset, out var table)) return;
        try
        {
            if (File.Exists(file)) File.Delete(file);
            File.WriteAllText(file, GetSaveString(table));
            Log.Info("Saved:" + file);
        }
        catch (Exception e)
        {
            Log.Error($"Balance table '{nameTextAsset}' not saved to {file}: {e.Message}");
        }
    }

    public static string GetSaveString(List<List<string>> table) => ParseConfig.GetSaveString(table);

    public static void ResetStatics()
    {
        Instance = null;
        Base = new Dictionary<string, List<List<string>>>();
    }
}
