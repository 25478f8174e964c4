using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>The scene's main camera: the first active camera tagged "MainCamera".</summary>
public static class MainCamera
{
    public const string Tag = "MainCamera";

    public static Camera Find()
    {
        var cameras = World.Current?.Cameras;
        if (cameras == null) return null;
        foreach (var c in cameras)
            if (c.IsAlive() && c.IsActiveAndEnabled && c.GameObject.Tag == Tag) return c;
        return null;
    }
}
