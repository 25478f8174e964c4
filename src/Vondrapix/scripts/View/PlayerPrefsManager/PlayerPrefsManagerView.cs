using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Services.CloudSave;

namespace Vondrapix.View.PlayerPrefsManager;

/// <summary>
/// The save view: kept across scenes, it writes values to the store (saved at once) and to the
/// mirror, and reads the mirror's value when the mirror holds the key.
/// </summary>
public class PlayerPrefsManagerView : BaseView
{
    [Inject] public ICloudSave CloudSave { get; set; }

    /// <summary>The save view registered last, until it is removed.</summary>
    public static PlayerPrefsManagerView Instance { get; private set; }

    public static void ResetStatics() => Instance = null;

    public void LoadView()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        Instance = this;
    }

    public void RemoveView()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void SetInt(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
        CloudSave?.SetIntValue(key, value);
    }

    public void SetString(string key, string value)
    {
        Prefs.SetString(key, value);
        Prefs.Save();
        CloudSave?.SetStringValue(key, value);
    }

    public int GetInt(string key, int defaultValue) =>
        CloudSave != null && CloudSave.HasKey(key) ? CloudSave.GetIntValue(key, defaultValue) : Prefs.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue) =>
        CloudSave != null && CloudSave.HasKey(key) ? CloudSave.GetStringValue(key, defaultValue) : Prefs.GetString(key, defaultValue);

    /// <summary>The mirror only; the store is not asked.</summary>
    public bool HasKey(string key) => CloudSave != null && CloudSave.HasKey(key);

    public void DeleteKey(string key) => CloudSave?.DeleteKey(key);

    public void DeleteAll() => CloudSave?.DeleteAll();
}
