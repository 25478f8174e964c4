using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.View.PlayerPrefsManager;

namespace Vondrapix.Services.CloudSave;

/// <summary>
/// Saved values that the mirror carries (content flags and scores). With a live save view calls go
/// through it (writes are saved at once); without one they reach the store alone and a write is
/// durable only after <see cref="Save"/>. Deletes always reach the store.
/// </summary>
public static class CloudPrefs
{
    private static PlayerPrefsManagerView LiveView
    {
        get
        {
            var view = PlayerPrefsManagerView.Instance;
            return view.IsAlive() && view.GameObject.IsAlive() ? view : null;
        }
    }

    public static void SetInt(string key, int value)
    {
        var view = LiveView;
        if (view != null) view.SetInt(key, value);
        else Prefs.SetInt(key, value);
    }

    public static void SetString(string key, string value)
    {
        var view = LiveView;
        if (view != null) view.SetString(key, value);
        else Prefs.SetString(key, value);
    }

    public static int GetInt(string key, int defaulValue = 0)
    {
        var view = LiveView;
        return view != null ? view.GetInt(key, defaulValue) : Prefs.GetInt(key, defaulValue);
    }

    public static string GetString(string key, string defaulValue = "")
    {
        var view = LiveView;
        return view != null ? view.GetString(key, defaulValue) : Prefs.GetString(key, defaulValue);
    }

    public static bool HasKey(string key)
    {
        var view = LiveView;
        return view != null ? view.HasKey(key) : Prefs.HasKey(key);
    }

    public static void DeleteKey(string key)
    {
        LiveView?.DeleteKey(key);
        Prefs.DeleteKey(key);
    }

    public static void DeleteAll()
    {
        LiveView?.DeleteAll();
        Prefs.DeleteAll();
    }

    public static void Save() => Prefs.Save();
}
