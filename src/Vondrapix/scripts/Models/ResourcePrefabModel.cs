using Vondrapix.Engine.Scene;

namespace Vondrapix.Models;

/// <summary>Payload of the open and close events: which template, the new screen's argument, a callback with the created object.</summary>
public class ResourcePrefabModel
{
    public Action<GameObject> Action;
    public string PrefabName;
    public object EventData;

    public ResourcePrefabModel()
    {
        PrefabName = "";
    }

    public ResourcePrefabModel(string prefabName, object eventData = null, Action<GameObject> action = null)
    {
        PrefabName = prefabName;
        EventData = eventData;
        Action = action;
    }
}
