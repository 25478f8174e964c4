using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UISelectColoring;
using Vondrapix.View.UI.UISelectJumper;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The pickers' common parts: a sky screen with a meadow, the back button, a title card, a scroll area
/// with its bar, and the character cards (picture, padlock look, done mark).
/// </summary>
public static class UISelectKit
{
    public const float CardWidth = 300;
    public const float CardHeight = 366;
    public const float Gap = 40;
    public const float JumperWidth = 340;
    public const float JumperHeight = 425;

    /// <summary>The screen with its backdrop, top bar (back button, title) and the entrance animation on the root.</summary>
    public static UiNode Frame(string name, string titleKey, out Button back, out UIBaseAnimationsBehaviour animations, out UiNode body)
    {
        var root = UiKit.Screen(name, 20);
        animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        root.Child(UiKit.Sky());
        root.Child(UiNode.Panel("Meadow").Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, 230).Image(UiPalette.Grass).With<Image>(i => i.RaycastTarget = false));
        body = UiNode.Panel("Body").Stretch().Group();
        root.Child(body);
        var top = UiNode.Panel("TopBar").Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 230).Group();
        top.Child(UiKit.BackButton(out back));
        top.Child(UiKit.Card("TitleCard", 640, 130).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -50)
            .Child(UiKit.Title("Title", titleKey, 64).Stretch(24, 10, 24, 10).With<UiText>(t => t.MinFontSize = 40)));
        root.Child(top);
        animations.topAnchor = top.GameObject;
        animations.canvasGroups.Add(body.GameObject.GetComponent<CanvasGroup>());
        animations.canvasGroups.Add(top.GameObject.GetComponent<CanvasGroup>());
        return root;
    }

    /// <summary>A vertical scroll area of five card columns, its bar on the right.</summary>
    public static UiNode GridScroll(out ScrollRect scroll, out Transform content, out Scrollbar bar)
    {
        var area = UiNode.Panel("Scroll").Stretch(100, 40, 150, 230).Image(Color.Clear);
        var items = UiNode.Panel("Content").Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 0)
            .Grid(new Vector2(CardWidth, CardHeight), new Vector2(Gap, Gap), 5)
            .With<GridLayoutGroup>(g =>
            {
                g.ChildAlignment = TextAlignment.TopCenter;
                g.Padding = new RectOffset(0, 0, 20, 40);
            })
            .Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        area.Child(UiNode.Panel("Viewport").Stretch().Image(Color.Clear).Mask().Child(items));
        scroll = area.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = (RectTransform)items.Rect.Parent;
        scroll.Content = items.Rect;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        content = items.Rect;
        var barNode = Bar(out bar, ScrollbarDirection.BottomToTop).Anchor(1, 0, 1, 1).Pivot(0, 0.5f).Pos(30, 0).Size(48, 0);
        area.Child(barNode);
        return area;
    }

    /// <summary>A horizontal scroll area of cards in one row, its bar below.</summary>
    public static UiNode RowScroll(out ScrollRect scroll, out Transform content, out Scrollbar bar)
    {
        var area = UiNode.Panel("Scroll").Stretch(60, 150, 60, 240).Image(Color.Clear);
        area.ScrollView(out scroll, out var items, horizontal: true, vertical: false, spacing: Gap);
        items.With<HorizontalLayoutGroup>(g =>
        {
            g.ChildAlignment = TextAlignment.MiddleLeft;
            g.Padding = new RectOffset(40, 40, 0, 0);
            g.ChildForceExpandHeight = false;
        });
        content = items.Rect;
        var barNode = Bar(out bar, ScrollbarDirection.LeftToRight).Anchor(0, 0, 1, 0).Pivot(0.5f, 1).Pos(0, -30).Size(-200, 48);
        area.Child(barNode);
        return area;
    }

    /// <summary>A colouring or puzzle card: the picture, the grey locked look with the character's locked picture, and a green done mark.</summary>
    public static GameObject PictureCard(Color frame)
    {
        var card = UiNode.Panel("Card").Size(CardWidth, CardHeight).Image(UiShapes.Card(frame), null, ImageType.Sliced).Button(out _);
        var button = card.GameObject.AddComponent<UISelectColoringButton>();
        card.Child(UiNode.Panel("Picture").Stretch(16).Image(null).With<Image>(i => { i.RaycastTarget = false; i.PreserveAspect = true; }).Out(out var picture));
        var locked = LockedLook()
            .Child(UiNode.Panel("LockPicture").Stretch(16).Image(null).With<Image>(i => { i.RaycastTarget = false; i.PreserveAspect = true; }).Out(out var lockImage));
        card.Child(locked);
        card.Child(Mark("Done", UiIcon.Check, UiPalette.Success).Out(out var done));
        button.ColoringImage = picture.GetComponent<Image>();
        button.LockImage = lockImage.GetComponent<Image>();
        button.Lock = locked.GameObject;
        button.Finished = done;
        done.SetActive(false);
        return card.Build();
    }

    /// <summary>A Jumper card: the jumping figure, the grey padlock look and a gold star once won.</summary>
    public static GameObject JumperCard()
    {
        var card = UiNode.Panel("Card").Size(JumperWidth, JumperHeight).Image(UiShapes.Card(UiPalette.Paper), null, ImageType.Sliced)
            .Button(out var select).LayoutSize(JumperWidth, JumperHeight);
        var button = card.GameObject.AddComponent<UISelectJumperButton>();
        card.Child(UiNode.Panel("Picture").Stretch(14).Image(null).With<Image>(i => { i.RaycastTarget = false; i.PreserveAspect = true; }).Out(out var picture));
        var locked = LockedLook()
            .Child(UiNode.Panel("LockPicture").Stretch(14).Image(null).With<Image>(i => { i.RaycastTarget = false; i.PreserveAspect = true; }).Out(out var lockPicture));
        card.Child(locked);
        card.Child(Mark("Done", UiIcon.Star, UiPalette.Gold).Out(out var done));
        button.ColoringImage = picture.GetComponent<Image>();
        button.SelectButton = select;
        button.LockImage = lockPicture.GetComponent<Image>();
        button.Lock = locked.GameObject;
        button.Finish = done;
        done.SetActive(false);
        return card.Build();
    }

    /// <summary>A hidden sample of a card, kept in the template as the picker's button template.</summary>
    public static UiNode Sample(GameObject card)
    {
        var holder = UiNode.Panel("ButtonSample").Anchor(0.5f, 0.5f).Size(CardWidth, CardHeight);
        card.Transform.SetParent(holder.Rect);
        return holder;
    }

    private static UiNode Bar(out Scrollbar bar, ScrollbarDirection direction)
    {
        var node = UiNode.Panel("Bar").Image(UiShapes.Pill(UiPalette.White), null, ImageType.Sliced).Scrollbar(out bar, direction);
        var handle = bar.HandleRect.GameObject.GetComponent<Image>();
        handle.Sprite = UiShapes.Pill(UiPalette.Secondary);
        handle.Type = ImageType.Sliced;
        handle.Color = Color.White;
        return node;
    }

    /// <summary>The grey locked face of a card; it takes taps, so a locked card wobbles when pressed.</summary>
    private static UiNode LockedLook() =>
        UiNode.Panel("Locked").Stretch().With<UILockedTap>(_ => { })
            .Child(UiNode.Panel("Grey").Stretch().Image(UiShapes.Card(UiPalette.Locked), null, ImageType.Sliced));

    private static UiNode Mark(string name, UiIcon icon, Color fill) =>
        UiNode.Panel(name).Anchor(1, 1).Pivot(0.5f, 0.5f).Pos(-24, -24).Size(96, 96).Image(UiShapes.Circle(fill)).With<Image>(i => i.RaycastTarget = false)
            .Child(UiNode.Panel("Glyph").Anchor(0.5f, 0.53f).Size(54, 54).Image(UiShapes.Icon(icon)).With<Image>(i => i.RaycastTarget = false));
}
