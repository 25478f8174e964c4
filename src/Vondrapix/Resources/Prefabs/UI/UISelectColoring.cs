using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UISelectColoring;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>The colouring picker: a grid of the ten character cards, locked ones grey with a padlock.</summary>
public static class UISelectColoring
{
    [Template("Prefabs/UI/UISelectColoring")]
    public static GameObject Build()
    {
        var root = UISelectKit.Frame("UISelectColoring", "UIMap_Coloring", out var back, out _, out var body);
        var view = root.GameObject.AddComponent<UISelectColoringView>();
        view.HomeButton = back;
        body.Child(UISelectKit.GridScroll(out view.MainScrollRect, out view.Content, out view.MainScrollbar));
        body.Child(UISelectKit.Sample(UISelectKit.PictureCard(UiPalette.Secondary)).Out(out view.ButtonPrefab));
        view.ButtonBuilder = () => UISelectKit.PictureCard(UiPalette.Secondary);
        // the colouring pictures stand in as the character cards until the book's own pictures are drawn
        view.ColoringSprites = Season3WorksScriptableObject.GetCollectionAvatarSprites();
        view.LockedSprites = Season3WorksScriptableObject.GetLockAvatarSprites();
        return root.Build();
    }
}
