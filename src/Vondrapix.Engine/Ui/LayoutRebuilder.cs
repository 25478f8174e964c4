using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Entry points to the layout pass. The pass runs by itself each frame before pointer events and
/// before drawing, and only re-lays hierarchies that changed.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lay out the rectangle's subtree now (for code that reads sizes right after building).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        if (rect == null || rect.IsDestroyed || rect.GameObject == null) return;
        rect.GameObject.World.Ui.RebuildLayoutNow(rect);
    }

    /// <summary>Re-lay the hierarchy holding the rectangle in the next pass.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (rect == null || rect.IsDestroyed || rect.GameObject == null) return;
        rect.GameObject.World.Ui.Layout.Mark(rect);
    }
}
