using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.Screenshot;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The desktop's share sheet: a paper card with the picture's thumbnail, the share text, and three
/// big buttons (show the file in its folder, copy its path, copy the text); a round close button.
/// Sized to fit the portrait frame as well as the landscape one.
/// </summary>
public static class UISharePopup
{
    [Template(UISharePopupView.PrefabPath)]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UISharePopup", 70);
        root.Child(UiKit.Backdrop("Backdrop", out var backdrop));
        var view = root.GameObject.AddComponent<UISharePopupView>();
        var card = UiKit.Card("Card", 1000, 980).Anchor(0.5f, 0.5f)
            .Child(UiKit.Title("Title", "Share_Title", 64).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0, -40).Size(760, 100))
            .Child(UiNode.Panel("Frame").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0, -160).Size(436, 256).Image(UiPalette.Ink)
                .With<Image>(i => i.RaycastTarget = false)
                .Child(UiNode.Panel("Thumbnail").Stretch(8).RawImage(null).Out(out var thumb)))
            .Child(UiKit.Value("Text", "", UiKit.ParentTextSize, UiPalette.Ink, bold: false).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0, -430).Size(880, 100)
                .With<UiText>(t => { t.WordWrap = true; t.AutoShrink = true; t.MinFontSize = 28; }))
            .Child(UiKit.PillButton("ShowInFolder", "Share_ShowInFolder", UiPalette.Secondary, out view.showInFolderButton, 680, 124).Anchor(0.5f, 0f).Pos(0, 358))
            .Child(UiKit.PillButton("CopyPath", "Share_CopyPath", UiPalette.Primary, out view.copyPathButton, 680, 124).Anchor(0.5f, 0f).Pos(0, 214))
            .Child(UiKit.PillButton("CopyText", "Share_CopyText", UiPalette.Success, out view.copyTextButton, 680, 124).Anchor(0.5f, 0f).Pos(0, 70))
            .Child(UiKit.IconButton("Close", UiIcon.Close, UiPalette.Attention, out view.closeButton, 130).Anchor(1, 1).Pos(-40, -40));
        root.Child(card);
        view.thumbnail = thumb.GetComponent<RawImage>();
        view.frame = thumb.Transform.Parent.GameObject;
        view.text = card.GameObject.Transform.Find("Text")?.GetComponent<UiText>();

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.popupAnchor = card.GameObject;
        animations.canvasGroups.Add(backdrop);
        return root.Build();
    }
}
