using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Tests.UIAnimation;

/// <summary>Builds small canvases in the harness world: a root canvas (1920 wide) with image elements.</summary>
public static class UiStage
{
    public static readonly Vector2 Home = new(30, 40);
    public static readonly Color Tint = new(1f, 0.5f, 0.25f, 0.8f);

    public static GameObject Canvas(string name = "Canvas")
    {
        var canvas = new GameObject(name, ui: true);
        // above the menu that the app opens at start
        canvas.AddComponent<Canvas>().SortingOrder = 50;
        return canvas;
    }

    /// <summary>A 100x100 tinted image at (30, 40) under the parent.</summary>
    public static GameObject Element(GameObject parent, string name = "Panel")
    {
        var el = new GameObject(name, ui: true);
        el.Transform.SetParent(parent.Transform);
        el.AddComponent<Image>().Color = Tint;
        el.RectTransform.AnchoredPosition = Home;
        return el;
    }
}
