namespace Vondrapix.Engine.Platform;

/// <summary>Facts about the running program and its data folder.</summary>
public static class Application
{
    private static string _dataPath;

    public static string ProductName { get; set; } = "Vondrapix";
    public static string Version { get; set; } = "1.0.0";
    public static string Identifier { get; set; } = "com.vondrapix.app";

    /// <summary>The folder for per-user files; created on first use.</summary>
    public static string PersistentDataPath
    {
        get
        {
            if (_dataPath == null) _dataPath = DefaultDataPath();
            Directory.CreateDirectory(_dataPath);
            return _dataPath;
        }
        set => _dataPath = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    public static string DefaultDataPath()
    {
        var baseDir = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(baseDir))
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "vondrapix");
    }

    /// <summary>The OS description; never the machine or user name.</summary>
    public static string DeviceModel => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>Set by Quit; the host closes the window at the end of the frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    internal static void ResetQuit() => QuitRequested = false;
}
