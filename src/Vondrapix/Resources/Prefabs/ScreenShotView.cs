/*
 * Creates a bare object that carries the screenshot view, its settings and the media keys handler.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.View.Screenshot;

namespace Vondrapix.Resources.Prefabs;

/// <summary>The permanent screenshot screen, with the desktop's capture keys.</summary>
public static class ScreenShotView
{
    [Template("Prefabs/ScreenShotView")]
    public static GameObject Build()
    {
        var go = new GameObject("ScreenShotView");
        // The type is qualified by its namespace because the plain name here means this static
        // class.
        var view = go.AddComponent<View.Screenshot.ScreenShotView>();
        view.WatermarkCanvas = true;
        view.screenShotTitle = "Vondrapix_";
        view.screenShotText = "Share_Text";
        go.AddComponent<MediaKeysBehaviour>();
        return go;
    }
}
