/*
 * Builds the promotion rules popup and wires it to UIPromoRulesView. The view is added early
 * because the two buttons are written into its fields while the card is being put together; the
 * animation component is attached last, when the objects it refers to exist.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UIPromoRules;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>The promotion's rules over the dimmed settings: a paper card with the title, the rules and the button to the promotion page.</summary>
public static class UIPromoRules
{
    [Template("Prefabs/UI/UIPromoRules")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIPromoRules", 45);
        root.Child(UiKit.Backdrop("Backdrop", out var backdrop, alpha: 0.6f));
        var view = root.GameObject.AddComponent<UIPromoRulesView>();

        var card = UiKit.Card("Card", 1500, 940).Anchor(0.5f, 0.5f)
            .Child(UiKit.Title("Title", "UIPromoRules_Title", 64).Anchor(0.5f, 1f).Pos(0, -80).Size(1000, 110))
            .Child(FormKit.Caption("Rules", "UIPromoRules_Text", 34, bold: false, TextAlignment.TopLeft)
                .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0, -170).Size(1300, 520))
            .Child(UiKit.PillButton("Promo", "UIPromoRules_Page", UiPalette.Primary, out view.PromoButton, 560, 150).Anchor(0.5f, 0f).Pos(0, 110))
            .Child(UiKit.IconButton("Home", UiIcon.Close, UiPalette.Attention, out view.HomeButton, 130).Anchor(1, 1).Pos(-40, -40));
        // A full-size wrapper around the card. It is the popup anchor below, so the animation is
        // given the wrapper and the card keeps its own position inside it.
        var middle = UiNode.Panel("Middle").Stretch().Child(card);
        root.Child(middle);

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.popupAnchor = middle.GameObject;
        animations.canvasGroups.Add(backdrop);
        return root.Build();
    }
}
