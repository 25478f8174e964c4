using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Resources.Prefabs;

/// <summary>The menu camera: clears the frame to the calm sky colour behind the screens.</summary>
public static class UICamera
{
    [Template("Prefabs/UICamera")]
    public static GameObject Build()
    {
        var go = new GameObject("UICamera");
        var cam = go.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.Hex("#BDE8FF");
        cam.Orthographic = true;
        cam.Depth = 0;
        return go;
    }
}
