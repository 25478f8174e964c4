using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Storage;

/// <summary>
/// Per-user key-value store of ints, floats and strings, kept as one JSON file. A key holds one
/// value of one kind. Writes are coalesced to at most one per frame (<see cref="FrameEnd"/>) and
/// skipped when nothing changed: a <see cref="Save"/> is written at the end of its frame, any other
/// change within <see cref="UnsavedChangeDelay"/> seconds. The file is replaced atomically
/// (temporary file synced to disk, rename, folder synced), so a kill or a power loss leaves the old
/// file or the new one.
/// A file that does not parse is moved aside and the store starts empty. A file that cannot be
/// read, or a folder that cannot be written, is never written over: the store then lives in memory
/// only and <see cref="CanSave"/> is false.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Largest store file read or written; a bigger file is corrupt, a change that would pass it is refused.</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    public const string MaxFileSizeText = "8 MiB";

    /// <summary>Seconds after which a change nobody saved is written anyway.</summary>
    public const double UnsavedChangeDelay = 1.0;

    private const double RetryDelay = 1.0;

    // braces, quotes, colon, comma and indentation of one entry, rounded up
    private const int EntryOverhead = 16;
    private const int FileOverhead = 64;

    private enum Kind { Int, Float, String }

    private readonly Dictionary<string, (Kind kind, object value)> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private readonly object _writeGate = new();
    private readonly HashSet<string> _refusedKeys = new(StringComparer.Ordinal);
    private long _bytes = FileOverhead;
    private bool _dirty;
    private double _dirtySince;
    private bool _saveRequested;
    private double _retryAt = double.NegativeInfinity;
    private string _lastWriteError;

    public PreferenceStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public string FilePath { get; }

    /// <summary>Seconds of a steady clock; tests replace it.</summary>
    public Func<double> Clock { get; set; } = () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>How many times the file was written (tests and benchmarks read it).</summary>
    public int WriteCount { get; private set; }

    /// <summary>False while the store lives in memory only: its file could not be read, or the folder or file cannot be written.</summary>
    public bool CanSave => InMemoryReason == null && _lastWriteError == null;

    /// <summary>Why the store never writes its file in this run, or null when it does.</summary>
    public string InMemoryReason { get; private set; }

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
        {
            if (!_values.Remove(key, out var old)) return;
            _bytes -= EntryBytes(key, old.kind, old.value);
            MarkDirty();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            _bytes = FileOverhead;
            MarkDirty();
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

    /// <summary>Called once per frame: writes when something changed and was saved, or changed a while ago.</summary>
    public void FrameEnd()
    {
        var now = Clock();
        bool write;
        lock (_gate)
        {
            write = _dirty && (_saveRequested || now - _dirtySince >= UnsavedChangeDelay) && now >= _retryAt;
            if (write || !_dirty) _saveRequested = false;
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

    private void MarkDirty()
    {
        if (!_dirty) _dirtySince = Clock();
        _dirty = true;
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
            long oldBytes = 0;
            if (_values.TryGetValue(key, out var old))
            {
                if (old.kind == kind && Equals(old.value, value)) return;
                oldBytes = EntryBytes(key, old.kind, old.value);
            }
            var newBytes = EntryBytes(key, kind, value);
            if (_bytes - oldBytes + newBytes > MaxFileBytes)
            {
                if (_refusedKeys.Add(key))
                    Log.Error($"Preference '{Shown(key)}' not stored: the store would pass its limit of {MaxFileSizeText}");
                return;
            }
            _values[key] = (kind, value);
            _bytes += newBytes - oldBytes;
            MarkDirty();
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

    /// <summary>An upper bound of the entry's size in the file (a character that may be escaped counts six bytes).</summary>
    private static long EntryBytes(string key, Kind kind, object value) =>
        EntryOverhead + TextBytes(key) + kind switch
        {
            Kind.Int => 11,
            Kind.Float => 16,
            _ => TextBytes((string)value),
        };

    // characters the writer never escapes; any other may become a six-byte \uXXXX
    private const string PlainPunctuation = " -_.,:;!?()[]{}/=*#@%$~^|";

    private static long TextBytes(string s)
    {
        long n = 0;
        foreach (var c in s) n += char.IsAsciiLetterOrDigit(c) || PlainPunctuation.Contains(c) ? 1 : 6;
        return n;
    }

    private static string Shown(string key) => key.Length <= 80 ? key : key[..80] + "…";

    private void WriteNow()
    {
        lock (_writeGate)
        {
            string json;
            lock (_gate)
            {
                if (!_dirty) return;
                _dirty = false;
                if (InMemoryReason != null) return;
                json = Serialize();
            }
            var temp = FilePath + ".tmp";
            try
            {
                var bytes = Encoding.UTF8.GetBytes(json);
                if (bytes.Length > MaxFileBytes)
                {
                    // the estimate on every change should prevent this; a file the next start rejects must never replace a good one
                    Log.Error($"Preferences not saved to '{FilePath}': {bytes.Length} bytes pass the limit of {MaxFileSizeText}");
                    return;
                }
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    // the data must be on disk before the rename makes it the store
                    stream.Flush(true);
                }
                File.Move(temp, FilePath, overwrite: true);
                DirectorySync.Sync(Path.GetDirectoryName(FilePath));
                WriteCount++;
                if (_lastWriteError != null) Log.Info($"Preferences saved to '{FilePath}' again");
                _lastWriteError = null;
                _retryAt = double.NegativeInfinity;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (_gate)
                {
                    if (!_dirty) _dirtySince = Clock();
                    _dirty = true;
                    _retryAt = Clock() + RetryDelay;
                }
                // one line per kind of failure, not one per frame
                if (_lastWriteError != e.Message)
                    Log.Error($"Preferences not saved to '{FilePath}': {e.Message}; trying again");
                _lastWriteError = e.Message;
            }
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
        byte[] bytes;
        try
        {
            bytes = BoundedFile.Read(FilePath, MaxFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            CheckWritable();
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            GoInMemory($"Preferences file '{FilePath}' cannot be read ({e.Message}); it is left as it is and progress is kept in memory only");
            return;
        }

        string problem;
        try
        {
            problem = bytes.Length > MaxFileBytes ? $"larger than {MaxFileSizeText}" : Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or InvalidOperationException or FormatException or OverflowException)
        {
            problem = e is DecoderFallbackException ? "not valid UTF-8" : e.Message;
        }
        if (problem == null)
        {
            CheckWritable();
            return;
        }

        _values.Clear();
        _bytes = FileOverhead;
        var aside = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            // an earlier copy kept aside in the same second is not replaced
            for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
                aside = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}-{n}";
            File.Move(FilePath, aside, overwrite: false);
            Log.Error($"Preferences file '{FilePath}' is corrupt ({problem}); kept as '{aside}', starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GoInMemory($"Preferences file '{FilePath}' is corrupt ({problem}) and cannot be moved aside ({e.Message}); it is left as it is and progress is kept in memory only");
            return;
        }
        CheckWritable();
    }

    /// <summary>Fills the store from the file's bytes; returns what is wrong with them, or null.</summary>
    private string Parse(byte[] bytes)
    {
        var text = new UTF8Encoding(false, true).GetString(bytes);
        var root = JsonNode.Parse(text);
        if (root is not JsonObject rootObject) return "not a JSON object";
        foreach (var (section, node) in rootObject)
        {
            if (section is not ("ints" or "floats" or "strings")) continue;
            if (node is not JsonObject entries) return $"\"{section}\" is not an object";
            foreach (var (key, v) in entries)
            {
                if (v is not JsonValue value) return $"\"{section}\".\"{Shown(key)}\" is {(v == null ? "null" : "not a value")}";
                var kind = section switch { "ints" => Kind.Int, "floats" => Kind.Float, _ => Kind.String };
                object parsed;
                switch (kind)
                {
                    case Kind.Int:
                        if (value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue<int>(out var i))
                            return $"\"ints\".\"{Shown(key)}\" is not a 32-bit integer";
                        parsed = i;
                        break;
                    case Kind.Float:
                        if (!TryParseFloat(value, out var f)) return $"\"floats\".\"{Shown(key)}\" is not a number";
                        parsed = f;
                        break;
                    default:
                        if (value.GetValueKind() != JsonValueKind.String) return $"\"strings\".\"{Shown(key)}\" is not a text";
                        parsed = value.GetValue<string>();
                        break;
                }
                if (_values.Remove(key, out var old)) _bytes -= EntryBytes(key, old.kind, old.value);
                _values[key] = (kind, parsed);
                _bytes += EntryBytes(key, kind, parsed);
            }
        }
        return null;
    }

    private static bool TryParseFloat(JsonValue value, out float f)
    {
        f = 0;
        return value.GetValueKind() switch
        {
            JsonValueKind.String => float.TryParse(value.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out f),
            JsonValueKind.Number => value.TryGetValue(out f),
            _ => false,
        };
    }

    /// <summary>A folder that cannot take the temporary file would fail every save: find out at start.</summary>
    private void CheckWritable()
    {
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // a temporary file left by a write that died before its rename is dropped here
            using (new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None)) { }
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GoInMemory($"Preferences cannot be saved in '{Path.GetDirectoryName(FilePath)}' ({e.Message}); progress is kept in memory only");
        }
    }

    private void GoInMemory(string line)
    {
        InMemoryReason = line;
        Log.Error(line);
    }
}
