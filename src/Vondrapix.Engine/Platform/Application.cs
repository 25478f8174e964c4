using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Resources;

namespace Vondrapix.Engine.Platform;

/// <summary>
/// Facts about the running program and its data folder, and the notices a phone would send it:
/// focus, pause (the window minimised), low memory. The world raises focus and pause once per
/// change, after the behaviours' own callbacks; losing focus comes before pausing, resuming before
/// regaining focus. A handler that throws is logged and the others still run.
/// </summary>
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

    // ---- notices --------------------------------------------------------------------------

    public static bool IsFocused { get; private set; } = true;
    public static bool IsPaused { get; private set; }

    public static event Action<bool> FocusChanged;
    public static event Action<bool> PauseChanged;

    /// <summary>Memory runs short: free what can be made again (see <see cref="UnloadUnusedAssets"/>).</summary>
    public static event Action LowMemory;

    /// <summary>Managed heap size above which <see cref="LowMemory"/> is raised (once per crossing); 0 turns the watch off.</summary>
    public static long LowMemoryThresholdBytes { get; set; } = MemoryWatch.DefaultThreshold();

    internal static void NotifyFocus(bool focused)
    {
        IsFocused = focused;
        Raise(FocusChanged, focused, nameof(FocusChanged));
    }

    internal static void NotifyPause(bool paused)
    {
        IsPaused = paused;
        Raise(PauseChanged, paused, nameof(PauseChanged));
    }

    /// <summary>Send the low-memory notice now (the watch does it when the threshold is crossed).</summary>
    public static void RaiseLowMemory()
    {
        Log.Warning("Low memory notice");
        var handlers = LowMemory;
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Log.Exception("Low memory handler", e); }
        }
    }

    private static void Raise(Action<bool> handlers, bool value, string what)
    {
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<bool>)d)(value); }
            catch (Exception e) { Log.Exception($"{what} handler", e); }
        }
    }

    /// <summary>Unload the loaded sprites, clips and assets that nothing outside the registry holds; answers how many.</summary>
    public static int UnloadUnusedAssets() => GameResources.Registry.ReleaseUnused();

    /// <summary>A full, compacting collection; finalisers run, so dropped textures free their GPU copies next frame.</summary>
    public static void CollectGarbage()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Back to focused and running, with no handlers (between tests).</summary>
    public static void ResetNotices()
    {
        IsFocused = true;
        IsPaused = false;
        FocusChanged = null;
        PauseChanged = null;
        LowMemory = null;
        LowMemoryThresholdBytes = MemoryWatch.DefaultThreshold();
    }
}
