/*
 * Builds the rating popup and wires it to UIRatePopUpView. The stars are made first and become a
 * child of the card, so they move with it when the popup animation acts on the card. The dimmed
 * backdrop stays outside the card and is given to the animation as a canvas group.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UIRatePopUp;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>The rate-us popup: a gold star over a paper card, the question, a big rate button and a smaller later.</summary>
public static class UIRatePopUp
{
    [Template("Prefabs/UI/UIRatePopUp")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIRatePopUp", 60);
        root.Child(UiKit.Backdrop("Backdrop", out var backdrop));

        var stars = UiNode.Panel("Stars").Anchor(0.5f, 1f).Pos(0, 10).Size(560, 200);
        // i is both the side and the offset: -1, 0 and 1 give Star1 to Star3 at x -170, 0 and 170.
        // The middle one is larger and sits 30 higher than its neighbours.
        for (var i = -1; i <= 1; i++)
        {
            var size = i == 0 ? 200f : 150f;
            // The height keeps a 160 to 170 proportion, so a width of 200 gives a height of 212.5.
            stars.Child(UiNode.Panel("Star" + (i + 2)).Anchor(0.5f, 0.5f).Pos(i * 170, i == 0 ? 20 : -10).Size(size, size * 170f / 160f)
                .Image(UiShapes.Circle(UiPalette.Gold)).With<Image>(img => img.RaycastTarget = false)
                .Child(UiNode.Panel("Glyph").Anchor(0.5f, 0.53f).Size(size * 0.6f, size * 0.6f).Image(UiShapes.Icon(UiIcon.Star))
                    .With<Image>(img => img.RaycastTarget = false)));
        }

        var card = UiKit.Card("Card", 1060, 700).Anchor(0.5f, 0.5f)
            .Child(stars)
            .Child(UiKit.Title("Title", "UIRatePopUp_Title", 68).Anchor(0.5f, 1f).Pos(0, -240).Size(900, 110))
            .Child(UiKit.Label("Text", "UIRatePopUp_Text", 44, UiPalette.Ink).Anchor(0.5f, 1f).Pos(0, -350).Size(900, 110))
            .Child(UiKit.PillButton("Rate", "UIRatePopUp_Rate", UiPalette.Primary, out var rate, 480, 160).Anchor(0.5f, 0f).Pos(-150, 110))
            .Child(UiKit.PillButton("Later", "Common_Later", UiPalette.Secondary, out var later, 320, 136).Anchor(0.5f, 0f).Pos(290, 110))
            .Child(UiKit.IconButton("Close", UiIcon.Close, UiPalette.Attention, out var close, 130).Anchor(1, 1).Pos(-40, -40));
        root.Child(card);

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.popupAnchor = card.GameObject;
        animations.canvasGroups.Add(backdrop);

        var view = root.GameObject.AddComponent<UIRatePopUpView>();
        view.rateButton = rate;
        // The later button fills backButton, while the corner cross has a field of its own, so the
        // view can tell the two ways out apart.
        view.backButton = later;
        view.closeButton = close;
        return root.Build();
    }
}
