using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Storage;

/// <summary>
/// The process-wide preference store, "prefs.json" in the data folder, opened on first use.
/// Requested saves are written at the end of the frame, other changes within a second; the store is
/// flushed when the world shuts down.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";
    private static PreferenceStore _store;
    private static World _hookedWorld;

    public static PreferenceStore Store
    {
        get
        {
            if (_store == null) _store = new PreferenceStore(Path.Combine(Application.PersistentDataPath, FileName));
            HookFrame();
            return _store;
        }
    }

    /// <summary>Drop the open store (a new data folder or a new run in the same process).</summary>
    public static void Reset()
    {
        Unhook();
        _store = null;
    }

    private static void HookFrame()
    {
        var world = World.Current;
        if (world == null || ReferenceEquals(world, _hookedWorld)) return;
        Unhook();
        _hookedWorld = world;
        world.FrameEnded += OnFrameEnded;
        world.ShuttingDown += OnShutdown;
    }

    private static void Unhook()
    {
        if (_hookedWorld == null) return;
        _hookedWorld.FrameEnded -= OnFrameEnded;
        _hookedWorld.ShuttingDown -= OnShutdown;
        _hookedWorld = null;
    }

    private static void OnFrameEnded() => _store?.FrameEnd();

    private static void OnShutdown() => _store?.Flush();

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();

    /// <summary>False while progress lives in memory only (the file could not be read or cannot be written).</summary>
    public static bool CanSave => Store.CanSave;
}
