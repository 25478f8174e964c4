/*
 * Builds the jigsaw picker from UISelectKit's frame and five-column grid, then gives
 * UISelectPuzzleView the scroll parts, a sample card, a builder for more cards, and the open and
 * locked pictures.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UISelectPuzzle;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>The jigsaw picker: a grid of the ten character cards, locked ones show the grey silhouette with a padlock.</summary>
public static class UISelectPuzzle
{
    [Template("Prefabs/UI/UISelectPuzzle")]
    public static GameObject Build()
    {
        var root = UISelectKit.Frame("UISelectPuzzle", "UIMap_Puzzle", out var back, out _, out var body);
        var view = root.GameObject.AddComponent<UISelectPuzzleView>();
        view.HomeButton = back;
        body.Child(UISelectKit.GridScroll(out view.MainScrollRect, out view.Content, out view.MainScrollbar));
        body.Child(UISelectKit.Sample(UISelectKit.PictureCard(UiPalette.Primary)).Out(out view.ButtonPrefab));
        // The frame colour is written both here and in the sample above; change the two together,
        // or built cards will differ from the sample.
        view.ButtonBuilder = () => UISelectKit.PictureCard(UiPalette.Primary);
        view.PuzzleSprites = Season3WorksScriptableObject.GetCollectionAvatarSprites();
        view.LockedSprites = Season3WorksScriptableObject.GetLockAvatarSprites();
        return root.Build();
    }
}
