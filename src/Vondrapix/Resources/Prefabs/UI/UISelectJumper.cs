/*
 * Builds the Jumper picker from UISelectKit's frame and sideways row, and hands UISelectJumperView
 * the scroll parts, a sample card and a builder for further cards.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.View.UI.UISelectJumper;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>The Jumper picker: the ten jumping characters in one row that scrolls sideways.</summary>
public static class UISelectJumper
{
    [Template("Prefabs/UI/UISelectJumper")]
    public static GameObject Build()
    {
        var root = UISelectKit.Frame("UISelectJumper", "UIMap_Jumper", out var back, out _, out var body);
        var view = root.GameObject.AddComponent<UISelectJumperView>();
        view.HomeButton = back;
        body.Child(UISelectKit.RowScroll(out view.MainScrollRect, out view.Content, out view.MainScrollbar));
        body.Child(UISelectKit.Sample(UISelectKit.JumperCard()).Out(out view.ButtonPrefab));
        // The builder is the method that made the sample, so both cards have the same parts.
        view.ButtonBuilder = UISelectKit.JumperCard;
        return root.Build();
    }
}
