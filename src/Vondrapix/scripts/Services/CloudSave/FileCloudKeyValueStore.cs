using System.Text.Json;
using System.Text.Json.Nodes;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;

namespace Vondrapix.Services.CloudSave;

/// <summary>
/// Desktop stand-in for the key-value cloud store: one JSON object of key to text in
/// "cloud_save.json" in the data folder, read on every get and replaced atomically on every set.
/// An unreadable file answers nothing and is moved aside before the next set.
/// </summary>
public sealed class FileCloudKeyValueStore : ICloudKeyValueStore
{
    public const string FileName = "cloud_save.json";

    public FileCloudKeyValueStore(string filePath = null)
    {
        FilePath = Path.GetFullPath(filePath ?? Path.Combine(Application.PersistentDataPath, FileName));
    }

    public string FilePath { get; }

    public string GetString(string key)
    {
        if (key == null) return null;
        return TryRead(out var root) && root[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
    }

    public bool SetString(string key, string value)
    {
        if (key == null) return false;
        if (!TryRead(out var root))
        {
            MoveAside();
            root = new JsonObject();
        }
        root[key] = value ?? "";
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.WriteAllText(temp, root.ToJsonString());
            File.Move(temp, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cloud copy not written to '{FilePath}': {e.Message}");
            return false;
        }
    }

    // false only for a file that exists and cannot be read as an object
    private bool TryRead(out JsonObject root)
    {
        root = new JsonObject();
        if (!File.Exists(FilePath)) return true;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(FilePath)) is JsonObject parsed)
            {
                root = parsed;
                return true;
            }
            Log.Error($"Cloud copy '{FilePath}' is not a JSON object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cloud copy '{FilePath}' is unreadable: {e.Message}");
        }
        return false;
    }

    private void MoveAside()
    {
        var aside = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            File.Move(FilePath, aside, overwrite: true);
            Log.Warning($"Unreadable cloud copy kept as '{aside}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Unreadable cloud copy '{FilePath}' could not be moved aside: {e.Message}");
        }
    }
}
