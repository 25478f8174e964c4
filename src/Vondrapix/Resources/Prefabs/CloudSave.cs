using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.View.PlayerPrefsManager;

namespace Vondrapix.Resources.Prefabs;

/// <summary>The save view's object: it registers with the context and stays across scenes.</summary>
public static class CloudSave
{
    [Template("Prefabs/CloudSave")]
    public static GameObject Build()
    {
        var go = new GameObject("CloudSave");
        go.AddComponent<PlayerPrefsManagerView>();
        return go;
    }
}
