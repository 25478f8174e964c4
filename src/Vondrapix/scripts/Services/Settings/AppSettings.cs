using System.Globalization;
using System.Text.Json;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;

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

    private static readonly object Gate = new();
    private static string _loadedFrom;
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
            if (text != null && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && s < 3600)
                return TimeSpan.FromSeconds(s);
            return TimeSpan.FromSeconds(DefaultTimeoutSeconds);
        }
    }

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
        if (!File.Exists(path)) return values;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Settings: {FileName} is not a JSON object; ignored");
                return values;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                values[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString(),
                    JsonValueKind.Number => p.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => null,
                };
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Settings: {FileName} could not be read ({e.GetType().Name}); ignored");
        }
        return values;
    }
}
