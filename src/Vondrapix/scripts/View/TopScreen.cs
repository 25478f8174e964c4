using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.View;

/// <summary>
/// Which open screen the back key belongs to: the one whose canvas is drawn on top. Screens that
/// listen to the back key ask here first, so one press closes only the uppermost popup.
/// </summary>
public static class TopScreen
{
    /// <summary>False when another open screen's canvas sorts above the one holding <paramref name="view"/>.</summary>
    public static bool IsTopmost(Component view)
    {
        if (view == null || World.Current == null) return false;
        var mine = view.GameObject.Transform.Root;
        var order = SortingOrder(mine.GameObject);
        foreach (var go in World.Current.Objects)
        {
            if (go == mine.GameObject || go.IsDestroyed || !go.ActiveInHierarchy || go.Transform.Parent != null) continue;
            if (go.GetComponentInChildren<BaseView>() == null) continue;
            if (SortingOrder(go) > order) return false;
        }
        return true;
    }

    private static int SortingOrder(GameObject root)
    {
        var canvas = root.GetComponent<Canvas>();
        return canvas != null ? canvas.SortingOrder : int.MinValue;
    }
}
