/*
 * Builds the avatar screen and hands its controls to UIAvatarsView. The sky lies at the back, the
 * page with title, buttons and scrolling grid over it, and the hint over both. The page and the
 * hint each have their own UIBaseAnimationsBehaviour, so they can be shown and hidden separately.
 * AvatarButton makes one inactive card inside the grid's content, and the view gets it as the
 * pattern for the real cards.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UIAvatars;
using Vondrapix.View.UI.UISelectColoring;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The avatar screen: the sky, a title, the ten character cards in a scrolling grid, home and promotion
/// buttons, and a first-visit hint card that tells the child what to do.
/// </summary>
public static class UIAvatars
{
    /// <summary>
    /// Five columns take 5 * 270 + 4 * 50 = 1550, which fits the grid's width of 1640. Check this
    /// sum when changing the cell, the gap or the column count.
    /// </summary>
    private static readonly Vector2 Cell = new(270, 330);
    private static readonly Vector2 Gap = new(50, 44);

    [Template("Prefabs/UI/UIAvatars")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIAvatars", 20);
        root.Child(UiKit.Sky());
        // Group gives the page the CanvasGroup that is fetched for the animations further down.
        // The sky and the hint are outside the page, so fading it leaves them alone.
        var page = UiNode.Panel("Page").Stretch().Group();
        root.Child(page);
        page.Child(UiKit.Title("Title", "UIAvatars_Choose").Anchor(0.5f, 1f).Pos(0, -100).Size(1100, 130));
        page.Child(UiKit.IconButton("HomeButton", UiIcon.Home, UiPalette.Secondary, out var home).Anchor(0, 1).Pivot(0, 1).Pos(40, -40));
        page.Child(UiKit.PillButton("PromoButton", "UISettings_Promotion", UiPalette.Primary, out var promo, 380, 140).Anchor(1, 1).Pivot(1, 1).Pos(-40, -44));

        // the scrolling grid: viewport, content sized to its rows, a slim bar on the right
        var content = UiNode.Panel("Content").Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 0)
            .Grid(Cell, Gap, 5).Fit(FitMode.Unconstrained, FitMode.PreferredSize)
            .With<GridLayoutGroup>(g =>
            {
                g.ChildAlignment = TextAlignment.TopCenter;
                // With 24 above and below, two rows need 24 + 330 + 44 + 330 + 24 = 752 and fit
                // the 780 high grid; a third row makes 1126 and has to scroll.
                g.Padding = new RectOffset(0, 0, 24, 24);
            });
        // The mask cuts off cards that scroll past the viewport's edges.
        var viewport = UiNode.Panel("Viewport").Stretch().Image(Color.Clear).Mask().Child(content);
        var grid = UiNode.Panel("Grid").Anchor(0.5f, 0.5f).Pos(-10, -80).Size(1640, 780).Image(Color.Clear).Child(viewport);
        var scroll = grid.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.MovementType = ScrollMovementType.Clamped;
        // The bar is stretched along the grid's right edge, so its height of -40 is relative: 780
        // - 40 = 740.
        var bar = UiNode.Panel("Bar").Anchor(1, 0, 1, 1).Pivot(0, 0.5f).Pos(20, 0).Size(24, -40)
            .Image(UiShapes.Pill(UiPalette.Shade(UiPalette.SkyTop, 0.15f)), null, ImageType.Sliced)
            .Scrollbar(out var scrollbar, ScrollbarDirection.BottomToTop, null, UiPalette.Secondary.WithAlpha(0.6f));
        grid.Child(bar);
        page.Child(grid);

        var view = root.GameObject.AddComponent<UIAvatarsView>();
        // The pattern card is inactive, so it is not itself shown among the avatars.
        var template = AvatarButton().Active(false);
        content.Child(template);
        view.ButtonPrefab = template.GameObject.GetComponent<UIAvatarButton>();

        var tutorialCard = UiKit.Card("HintCard", 1100, 520).Anchor(0.5f, 0.5f)
            .Child(UiKit.Label("HintText", "UIAvatars_Tutorial", 48, UiPalette.Ink, bold: true).Anchor(0.5f, 1f).Pos(0, -170).Size(940, 260))
            .Child(UiKit.PillButton("HintOk", "Common_Ok", UiPalette.Success, out var hintOk, 360, 150).Anchor(0.5f, 0f).Pos(0, 110));
        // Added to the root after the page, so the hint is drawn over it.
        var tutorial = UiNode.Panel("Hint").Stretch()
            .Child(UiKit.Backdrop("HintVeil", out var hintVeil, null, 0.45f))
            .Child(UiNode.Panel("HintMiddle").Stretch().Child(tutorialCard).Out(out var hintMiddle));
        root.Child(tutorial);
        var tutorialAnimations = tutorial.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        // The animation moves the stretched holder around the card, not the card itself.
        tutorialAnimations.popupAnchor = hintMiddle;
        tutorialAnimations.canvasGroups.Add(hintVeil);

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.canvasGroups.Add(page.GameObject.GetComponent<CanvasGroup>());

        view.Content = content.Rect;
        view.HomeButton = home;
        view.PromoButton = promo;
        view.TutoorialCloseButton = hintOk;
        view.TutorialAnimator = tutorialAnimations;
        view.MainScrollRect = scroll;
        view.MainScrollbar = scrollbar;
        return root.Build();
    }

    /// <summary>One card: the picture, the gold selected version with a tick over it, the lock on top; each drawn at its size in the window.</summary>
    private static UiNode AvatarButton()
    {
        // The clear image covers the whole cell and serves as the button's tap area.
        var node = UiNode.Panel("AvatarCard").Size(Cell.X, Cell.Y).Image(Color.Clear).Button(out var button);
        node.Child(UiNode.Panel("Picture").Stretch().Image((Sprite)null).With<ArtAtDrawnSize>(null).Out(out var picture));
        // Later children are drawn over earlier ones, so the chosen version covers the picture and
        // the lock covers both. The stretch of -14 lets the chosen picture stand out 14 on each
        // side, 298 by 358 against the card's 270 by 330.
        node.Child(UiNode.Panel("Chosen").Stretch().Out(out var chosen)
            .Child(UiNode.Panel("ChosenPicture").Stretch(-14).Image((Sprite)null).With<ArtAtDrawnSize>(null).Out(out var chosenPicture))
            .Child(UiNode.Panel("Tick").Anchor(1, 1).Pos(-26, -26).Size(96, 102).Image(UiShapes.Circle(UiPalette.Success))
                .Child(UiNode.Panel("Glyph").Anchor(0.5f, 0.53f).Size(56, 56).Image(UiShapes.Icon(UiIcon.Check)))));
        node.Child(UiNode.Panel("Closed").Stretch().Out(out var closed)
            .Child(UiNode.Panel("ClosedPicture").Stretch().Image((Sprite)null).With<ArtAtDrawnSize>(null).Out(out var closedPicture)));

        var item = node.GameObject.AddComponent<UIAvatarButton>();
        item.SelectButton = button;
        item.ColoringImage = picture.GetComponent<Image>();
        item.Selected = chosen;
        item.SelectImage = chosenPicture.GetComponent<Image>();
        item.Lock = closed;
        item.LockImage = closedPicture.GetComponent<Image>();
        // The search also returns the card's own image, which must keep taking taps for the
        // button, hence the comparison. This loop has to run before the closed picture's taps are
        // turned on, or it would turn them off again.
        foreach (var image in node.GameObject.GetComponentsInChildren<Image>())
            if (image.GameObject != node.GameObject) image.RaycastTarget = false;
        // the closed picture takes taps: a locked card wobbles when pressed
        closedPicture.GetComponent<Image>().RaycastTarget = true;
        // The lock listens for the tap, but the rectangle it is given is the whole card's, so
        // everything on the card shakes together.
        closed.AddComponent<UILockedTap>().Shaken = node.Rect;
        return node;
    }
}
