using System.Globalization;
using System.Text.Json;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Services.Settings;

/// <summary>
/// Deployment settings: "settings.json" in the data folder (a flat JSON object of names to values),
/// overridden by environment variables "VONDRAPIX_" + the name in upper case. An empty value is unset.
/// Values may be secrets: nothing here logs a value.
/// </summary>
public static class AppSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "VONDRAPIX_";

    public const string MailHostKey = "mail_host";
    public const string SupportMailboxKey = "support_mailbox";
    public const string MailKeyKey = "mail_key";
    public const string DataHostKey = "data_host";
    public const string DataKeyKey = "data_key";
    public const string AchievementsHostKey = "achievements_host";
    public const string DateSiteKey = "date_site";
    public const string NetworkTimeoutKey = "network_timeout_seconds";
    public const string WwwUrlKey = "www_url";
    public const string PhotosUrlKey = "photos_url";
    public const string PrivacyUrlKey = "privacy_url";
    public const string SocialUrlKey = "social_url";
    public const string StoreUrlKey = "store_url";

    public const string MailPath = "/sup.php";
    public const string DataPath = "/datasend.php";
    public const string AchievementsPath = "/api/achievements/obtain";
    public const double DefaultTimeoutSeconds = 15;

    /// <summary>Largest settings file read.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private static readonly object Gate = new();
    private static string _loadedFrom;
    private static string _badTimeoutWarned;
    private static Dictionary<string, string> _file = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The value of a setting, or null when unset.</summary>
    public static string Get(string name)
    {
        var env = Environment.GetEnvironmentVariable(EnvironmentPrefix + name.ToUpperInvariant());
        if (!string.IsNullOrWhiteSpace(env)) return env.Trim();
        var file = FileValues();
        return file.TryGetValue(name, out var v) && !string.IsNullOrWhiteSpace(v) ? v.Trim() : null;
    }

    public static string MailHost => Get(MailHostKey);
    public static string SupportMailbox => Get(SupportMailboxKey);
    public static string MailKey => Get(MailKeyKey);
    public static string DataHost => Get(DataHostKey);
    public static string DataKey => Get(DataKeyKey);
    public static string AchievementsHost => Get(AchievementsHostKey);
    public static string DateSite => Get(DateSiteKey);

    /// <summary>The support mail endpoint, or null when its host is unset.</summary>
    public static string MailUrl => Endpoint(MailHost, MailPath);

    /// <summary>The data server endpoint that the registration records go to, or null when unset.</summary>
    public static string DataServerUrl => Endpoint(DataHost, DataPath);

    /// <summary>The deep-link achievements endpoint, or null when unset.</summary>
    public static string AchievementsUrl => Endpoint(AchievementsHost, AchievementsPath);

    /// <summary>Time-out of one network call; a bad or missing value gives the default.</summary>
    public static TimeSpan NetworkTimeout
    {
        get
        {
            var text = Get(NetworkTimeoutKey);
            if (text == null) return TimeSpan.FromSeconds(DefaultTimeoutSeconds);
            if (TryTimeout(text, out var seconds)) return TimeSpan.FromSeconds(seconds);
            lock (Gate)
            {
                // a bad file entry was dropped when the file was read, so this is the variable
                if (_badTimeoutWarned != text)
                    Log.Warning($"Settings: variable {EnvironmentPrefix}{NetworkTimeoutKey.ToUpperInvariant()} {BadTimeout}");
                _badTimeoutWarned = text;
            }
            return TimeSpan.FromSeconds(DefaultTimeoutSeconds);
        }
    }

    private const string BadTimeoutText = "is not a number of seconds above 0 and below 3600; using ";
    private static string BadTimeout => BadTimeoutText + DefaultTimeoutSeconds.ToString(CultureInfo.InvariantCulture);

    private static bool TryTimeout(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > 0 && seconds < 3600;

    /// <summary>Scheme and host (a bare host means https) joined with a path; null when the host is unset.</summary>
    public static string Endpoint(string host, string path)
    {
        if (string.IsNullOrWhiteSpace(host)) return null;
        host = host.Trim().TrimEnd('/');
        if (!host.Contains("://", StringComparison.Ordinal)) host = "https://" + host;
        return host + path;
    }

    /// <summary>Forget the loaded file, so the next read loads it again.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _loadedFrom = null;
            _badTimeoutWarned = null;
            _file = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        }
    }

    private static Dictionary<string, string> FileValues()
    {
        string path;
        try
        {
            path = Path.Combine(Application.PersistentDataPath, FileName);
        }
        catch (Exception e)
        {
            Log.Warning($"Settings: no data folder ({e.GetType().Name})");
            return new Dictionary<string, string>();
        }

        lock (Gate)
        {
            if (_loadedFrom == path) return _file;
            _loadedFrom = path;
            _file = Load(path);
            return _file;
        }
    }

    private static Dictionary<string, string> Load(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (Directory.Exists(path))
        {
            Log.Warning($"Settings: '{path}' is a folder, not a file; ignored");
            return values;
        }
        byte[] bytes;
        try
        {
            bytes = BoundedFile.Read(path, MaxFileBytes);
            if (bytes.Length > MaxFileBytes)
            {
                Log.Warning($"Settings: '{path}' is larger than {MaxFileBytes / 1024} KiB; ignored");
                return values;
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings: '{path}' could not be read ({e.Message}); ignored");
            return values;
        }

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            // the parser's message may quote the file, and values may be secrets: give the place only
            Log.Warning($"Settings: '{path}' is not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}); ignored");
            return values;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Settings: '{path}' is not a JSON object of names to values; ignored");
                return values;
            }
            var index = 0;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                index++;
                string name;
                try
                {
                    name = p.Name;
                }
                catch (InvalidOperationException)
                {
                    Log.Warning($"Settings: '{path}' entry number {index} has a name that is not valid UTF-8; ignored");
                    continue;
                }
                var value = EntryValue(path, name, p.Value);
                if (value != null) values[name] = value;
            }
        }
        if (values.TryGetValue(NetworkTimeoutKey, out var timeout) && !string.IsNullOrWhiteSpace(timeout) && !TryTimeout(timeout.Trim(), out _))
        {
            Log.Warning($"Settings: '{path}' entry '{NetworkTimeoutKey}' {BadTimeout}");
            values.Remove(NetworkTimeoutKey);
        }
        return values;
    }

    /// <summary>The entry as text, or null (with a line naming it) when it has no usable value.</summary>
    private static string EntryValue(string path, string name, JsonElement value)
    {
        var expected = string.Equals(name, NetworkTimeoutKey, StringComparison.OrdinalIgnoreCase) ? "a number" : "a text";
        string problem;
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                try
                {
                    return value.GetString();
                }
                catch (InvalidOperationException)
                {
                    problem = "is not valid UTF-8";
                }
                break;
            case JsonValueKind.Number: return value.GetRawText();
            case JsonValueKind.True: return "true";
            case JsonValueKind.False: return "false";
            case JsonValueKind.Null: problem = $"is null, expected {expected}"; break;
            case JsonValueKind.Array: problem = $"is a list, expected {expected}"; break;
            default: problem = $"is an object, expected {expected}"; break;
        }
        Log.Warning($"Settings: '{path}' entry '{Shown(name)}' {problem}; ignored");
        return null;
    }

    private static string Shown(string name) => name.Length <= 60 ? name : name[..60] + "…";
}
