namespace Vondrapix.Engine.Platform.Media;

/// <summary>
/// Where pictures and videos go: the user's Pictures and Videos folders (from the XDG user-dirs file,
/// else ~/Pictures and ~/Videos), each under a folder named after the app. Tests point
/// <see cref="RootOverride"/> at a temporary folder so nothing lands in the real ones.
/// </summary>
public static class MediaFolders
{
    public const string EnvironmentVariable = "VONDRAPIX_MEDIA_DIR";

    /// <summary>When set, Pictures and Videos are folders inside it.</summary>
    public static string RootOverride { get; set; }

    public static string AppFolderName => Application.ProductName;

    public static string Pictures => Path.Combine(UserFolder("PICTURES", "Pictures"), AppFolderName);

    public static string Videos => Path.Combine(UserFolder("VIDEOS", "Videos"), AppFolderName);

    /// <summary>The app's own recordings, made before they are kept (never the user's gallery copies).</summary>
    public static string Recordings => Path.Combine(Application.PersistentDataPath, "Recordings");

    public static void Reset() => RootOverride = null;

    private static string UserFolder(string key, string fallback)
    {
        var root = RootOverride ?? Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(root)) return Path.Combine(root, fallback);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return XdgUserDirs.Lookup(key, home) ?? Path.Combine(home, fallback);
    }
}
