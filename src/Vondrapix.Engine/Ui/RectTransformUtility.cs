using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>Window points (pixels, y up) to and from a rectangle's local space on a screen-space canvas.</summary>
public static class RectTransformUtility
{
    /// <summary>The outermost enabled canvas above the rectangle and the matrix from the rectangle's space to that canvas's space.</summary>
    public static bool TryGetCanvasMatrix(RectTransform rect, out Matrix4x4 localToCanvas, out Canvas root)
    {
        localToCanvas = Matrix4x4.Identity;
        root = null;
        if (rect == null || rect.IsDestroyed || rect.GameObject == null) return false;
        for (var t = (Transform)rect; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c && c.IsActiveAndEnabled) root = c;
        }
        if (root == null) return false;
        root.RefreshRootRect();
        for (var t = (Transform)rect; t != null && t != root.Transform; t = t.Parent) localToCanvas *= t.LocalMatrix;
        return true;
    }

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPointYUp, out Vector2 localPoint)
    {
        localPoint = default;
        if (!TryGetCanvasMatrix(rect, out var m, out var root) || root.RenderMode != CanvasRenderMode.ScreenSpace) return false;
        if (!Matrix4x4.Invert(m, out var toLocal)) return false;
        localPoint = Vector2.Transform(root.ScreenToCanvas(screenPointYUp), toLocal);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPointYUp) =>
        ScreenPointToLocalPointInRectangle(rect, screenPointYUp, out var local) && rect.Rect.Contains(local);

    /// <summary>A point of the rectangle's local space in window pixels (y up).</summary>
    public static bool LocalPointToScreenPoint(RectTransform rect, Vector2 localPoint, out Vector2 screenPointYUp)
    {
        screenPointYUp = default;
        if (!TryGetCanvasMatrix(rect, out var m, out var root) || root.RenderMode != CanvasRenderMode.ScreenSpace) return false;
        screenPointYUp = root.CanvasToScreen(Vector2.Transform(localPoint, m));
        return true;
    }
}
