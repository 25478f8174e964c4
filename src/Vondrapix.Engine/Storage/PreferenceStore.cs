using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Storage;

/// <summary>
/// Per-user key-value store of ints, floats and strings, kept as one JSON file. A key holds one
/// value of one kind. <see cref="Save"/> asks for a write; writes are coalesced to at most one per
/// frame (<see cref="FrameEnd"/>) and skipped when nothing changed since the last one. The file is
/// replaced atomically (temporary file, then rename), so a kill never leaves half a file. A file
/// that does not parse is moved aside and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    private enum Kind { Int, Float, String }

    private readonly Dictionary<string, (Kind kind, object value)> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private bool _dirty;
    private bool _saveRequested;

    public PreferenceStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public string FilePath { get; }

    /// <summary>How many times the file was written (tests and benchmarks read it).</summary>
    public int WriteCount { get; private set; }

    public int Count
    {
        get { lock (_gate) return _values.Count; }
    }

    public void SetInt(string key, int value) => Set(key, Kind.Int, value);
    public void SetFloat(string key, float value) => Set(key, Kind.Float, value);
    public void SetString(string key, string value) => Set(key, Kind.String, value ?? "");

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, Kind.Int, out var v) ? (int)v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, Kind.Float, out var v) ? (float)v : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, Kind.String, out var v) ? (string)v : defaultValue;

    public bool HasKey(string key)
    {
        if (key == null) return false;
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        if (key == null) return;
        lock (_gate)
            if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            _dirty = true;
        }
    }

    public IReadOnlyList<string> Keys
    {
        get { lock (_gate) return _values.Keys.ToArray(); }
    }

    /// <summary>Ask for a write at the end of this frame.</summary>
    public void Save()
    {
        lock (_gate) _saveRequested = true;
    }

    /// <summary>Called once per frame: performs a requested write if anything changed.</summary>
    public void FrameEnd()
    {
        bool write;
        lock (_gate)
        {
            write = _saveRequested && _dirty;
            _saveRequested = false;
        }
        if (write) WriteNow();
    }

    /// <summary>Write everything now if anything changed (the window is closing).</summary>
    public void Flush()
    {
        bool write;
        lock (_gate)
        {
            write = _dirty;
            _saveRequested = false;
        }
        if (write) WriteNow();
    }

    private void Set(string key, Kind kind, object value)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Warning("Preference key is empty; value not stored");
            return;
        }
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.kind == kind && Equals(old.value, value)) return;
            _values[key] = (kind, value);
            _dirty = true;
        }
    }

    private bool TryGet(string key, Kind kind, out object value)
    {
        value = null;
        if (key == null) return false;
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var entry) || entry.kind != kind) return false;
            value = entry.value;
            return true;
        }
    }

    private void WriteNow()
    {
        string json;
        lock (_gate)
        {
            json = Serialize();
            _dirty = false;
        }
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(json);
                writer.Flush();
                stream.Flush(true);
            }
            File.Move(temp, FilePath, overwrite: true);
            WriteCount++;
        }
        catch (Exception e)
        {
            lock (_gate) _dirty = true;
            Log.Error($"Preferences not saved to '{FilePath}': {e.Message}");
        }
    }

    private string Serialize()
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (key, (kind, value)) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (kind)
            {
                case Kind.Int: ints[key] = (int)value; break;
                case Kind.Float: floats[key] = ((float)value).ToString("R", CultureInfo.InvariantCulture); break;
                default: strings[key] = (string)value; break;
            }
        }
        var root = new JsonObject { ["ints"] = ints, ["floats"] = floats, ["strings"] = strings };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        string text;
        try
        {
            text = File.ReadAllText(FilePath);
        }
        catch (Exception e)
        {
            Log.Error($"Preferences unreadable at '{FilePath}': {e.Message}; starting empty");
            return;
        }
        try
        {
            var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("not a JSON object");
            if (root["ints"] is JsonObject ints)
                foreach (var (k, v) in ints) _values[k] = (Kind.Int, v!.GetValue<int>());
            if (root["floats"] is JsonObject floats)
                foreach (var (k, v) in floats)
                    _values[k] = (Kind.Float, float.Parse(v!.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture));
            if (root["strings"] is JsonObject strings)
                foreach (var (k, v) in strings) _values[k] = (Kind.String, v!.GetValue<string>());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or OverflowException)
        {
            _values.Clear();
            var aside = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try
            {
                File.Move(FilePath, aside, overwrite: true);
                Log.Error($"Preferences file '{FilePath}' is corrupt ({e.Message}); kept as '{aside}', starting empty");
            }
            catch (Exception moveError)
            {
                Log.Error($"Preferences file '{FilePath}' is corrupt ({e.Message}) and could not be moved aside: {moveError.Message}");
            }
        }
    }
}
