using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Services.Localization;

namespace Vondrapix.Other.Localization;

/// <summary>Fills the world text on its object once, when created; later language changes leave it as it is.</summary>
public class LocalizedTextMesh : Behaviour
{
    public string keyValue;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(keyValue))
        {
            Log.Error("Please set the KeyValue that should be used for this TextMesh (" + GameObject.Name + ")");
            return;
        }
        var mesh = GetComponent<TextMesh>();
        if (mesh == null)
        {
            Log.Error("Text component missing!");
            return;
        }
        mesh.Text = Language.Get(keyValue);
    }
}
