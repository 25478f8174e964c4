/*
 * Builds a result popup whose icon, badge colour and texts come from the caller, so different
 * outcomes share one layout. The view type is a parameter too: the constraint to UIEmailResultView
 * guarantees the okButton and closeButton fields filled here.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UIEmail;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>The two popups after a support message: a round badge over a paper card, a title, a line and an OK button.</summary>
public static class EmailResultPopup
{
    public static GameObject Build<TView>(string name, UiIcon icon, Color badge, string titleKey, string textKey) where TView : UIEmailResultView, new()
    {
        var root = UiKit.Screen(name, 65);
        root.Child(UiKit.Backdrop("Backdrop", out var backdrop));
        // The view must exist before the card, because the buttons below are written straight into
        // its fields through out arguments.
        var view = root.GameObject.AddComponent<TView>();
        var card = UiKit.Card("Card", 1060, 680).Anchor(0.5f, 0.5f)
            .Child(UiNode.Panel("Badge").Anchor(0.5f, 1f).Pos(0, 20).Size(200, 212).Image(UiShapes.Circle(badge)).With<Image>(i => i.RaycastTarget = false)
                .Child(UiNode.Panel("Glyph").Anchor(0.5f, 0.53f).Size(120, 120).Image(UiShapes.Icon(icon)).With<Image>(i => i.RaycastTarget = false)))
            .Child(UiKit.Title("Title", titleKey, 60).Anchor(0.5f, 1f).Pos(0, -200).Size(900, 100))
            .Child(FormKit.Caption("Text", textKey, 38, bold: false, TextAlignment.MiddleCenter).Anchor(0.5f, 1f).Pos(0, -320).Size(900, 140))
            .Child(UiKit.PillButton("Ok", "Common_Ok", UiPalette.Primary, out view.okButton, 360, 140).Anchor(0.5f, 0f).Pos(0, 90))
            .Child(UiKit.IconButton("Close", UiIcon.Close, UiPalette.Attention, out view.closeButton, 130).Anchor(1, 1).Pos(-40, -40));
        root.Child(card);

        // The card is the part that moves as the popup, while the backdrop is listed separately as
        // a canvas group, so the field does not travel with the card.
        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.popupAnchor = card.GameObject;
        animations.canvasGroups.Add(backdrop);
        return root.Build();
    }
}
