/*
 * Builds the album screen as a tree of UI nodes and hands the finished controls to the view
 * components that drive it. Build creates the root and its UICollectionView first, then calls Part
 * once per tab and Tab once per pill, and finally copies the resulting references into the view.
 * Part lays out one carousel with its arrows and counter, and asks Card for the template that its
 * UICollectionPart keeps as ImagePrefab. Nothing here fills in cards or reacts to clicks; the code
 * only fixes layout, drawing order and starting state.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.View.UI.UICollection;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The card album: the home button, two big tab pills (dinosaurs, monsters) and, per tab, a carousel of
/// cards (the middle one large, its neighbours smaller, two more waiting outside the view), round
/// arrows at the sides and a counter with a full bar under the cards.
/// </summary>
public static class UICollection
{
    /// <summary>
    /// The five carousel anchors and the card template share this size, so an anchor's scale alone
    /// tells how large a card appears there: 420 at scale 0.76 is about 319 wide.
    /// </summary>
    public const float CardWidth = 420;
    public const float CardHeight = 560;

    private static readonly Color DinosaurTab = UiPalette.Secondary;
    private static readonly Color MonsterTab = Color.Hex("#FF6F9A");

    [Template("Prefabs/UI/UICollection")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UICollection", 20);
        var view = root.GameObject.AddComponent<UICollectionView>();
        // Group has to come before the animation setup below, which fetches the CanvasGroup from
        // this node.
        var content = UiNode.Panel("Content").Stretch().Group();
        root.Child(content);
        content.Child(UiKit.Sky());
        content.Child(UiNode.Panel("Meadow").Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, 190).Image(UiPalette.Grass)
            .With<Image>(i => i.RaycastTarget = false));

        // Both parts stretch over the same area and neither is switched off here. The monster part
        // is added second, so it lies over the dinosaur part while both are active.
        var dinoPart = Part("DinoPart", true, DinosaurTab);
        var monsterPart = Part("MonsterPart", false, MonsterTab);
        content.Child(dinoPart.node).Child(monsterPart.node);

        content.Child(UiKit.IconButton("HomeButton", UiIcon.Home, UiPalette.Primary, out var home).Anchor(0, 1).Pivot(0, 1).Pos(40, -40));
        // the slide-in animation rests its anchor at zero: the bar spans the top, the pills sit inside it
        var top = UiNode.Panel("TopBar").Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 230);
        var tabs = UiNode.Panel("Tabs").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -40).Size(960, 150);
        // The pills are 460 wide in a 960 strip, one held to each end, which leaves a gap of 40
        // between them.
        tabs.Child(Tab("DinosaursButton", "UICollection_Dinosaurs", DinosaurTab, out var dinosaurs, out var dinosaursLook).Anchor(0, 0.5f).Pivot(0, 0.5f));
        tabs.Child(Tab("MonstersButton", "UICollection_Monsters", MonsterTab, out var monsters, out var monstersLook).Anchor(1, 0.5f).Pivot(1, 0.5f));
        content.Child(top.Child(tabs));

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        // The group covers the whole content while only the top bar is given as the sliding piece,
        // so the carousel does not travel with the tabs.
        animations.canvasGroups.Add(content.GameObject.GetComponent<CanvasGroup>());
        animations.topAnchor = top.GameObject;

        view.HomeButton = home;
        view.DinosaursButton = dinosaurs;
        view.MonstersButton = monsters;
        view.DinosaursTabLook = dinosaursLook;
        view.MonstersTabLook = monstersLook;
        view.DinoPart = dinoPart.part;
        view.MonsterPart = monsterPart.part;
        return root.Build();
    }

    /// <summary>A tab pill: strong with a white label while shown, paper with an ink label while not.</summary>
    private static UiNode Tab(string name, string labelKey, Color tint, out Button button, out UICollectionTabLook look)
    {
        // The pill is built in its strong colours. The look component keeps both sprites and both
        // text colours, so switching a tab needs no new shapes.
        var node = UiKit.PillButton(name, labelKey, tint, out button, 460);
        look = node.GameObject.AddComponent<UICollectionTabLook>();
        look.Pill = node.GameObject.GetComponent<Image>();
        // Finds the text by the child name that PillButton gives it; a different name there would
        // break this lookup.
        look.Label = node.Rect.Find("Label").GameObject.GetComponent<UiText>();
        look.OnSprite = UiShapes.Pill(tint);
        look.OffSprite = UiShapes.Pill(UiPalette.Paper);
        look.OnText = UiPalette.White;
        look.OffText = UiPalette.Ink;
        return node;
    }

    /// <summary>
    /// Returns the node for placing in the tree and the component for the view. The buttons, slider
    /// and prefab are filled through out arguments, so those members of UICollectionPart must stay
    /// fields; C# does not accept a property there.
    /// </summary>
    private static (UiNode node, UICollectionPart part) Part(string name, bool isDino, Color tint)
    {
        var node = UiNode.Panel(name).Stretch();
        var part = node.GameObject.AddComponent<UICollectionPart>();
        part.isDino = isDino;

        // outside the mask's width the waiting cards are out of sight
        var carousel = UiNode.Panel("Carousel").Anchor(0.5f, 0.5f).Pos(0, -10).Size(1520, 720).Mask();
        // Creates an empty placeholder and attaches it at once, so the order of the calls below is
        // also the order of the children. Only its rectangle is kept, as a target position and
        // scale for a card.
        RectTransform Anchor(string anchorName, float x, float y, float scale)
        {
            var a = UiNode.Panel(anchorName).Anchor(0.5f, 0.5f).Pos(x, y).Size(CardWidth, CardHeight).Scale(scale);
            carousel.Child(a);
            return a.Rect;
        }
        // drawing order: the hidden ones at the back, the middle card in front
        part.ImageAnchorLeftHide = Anchor("ImageAnchorLeftHide", -1010, -20, 0.6f);
        // The mask reaches 760 to each side of the centre. A card here is 252 wide after scaling,
        // so its inner edge lies at 1010 - 126 = 884, fully outside.
        part.ImageAnchorRightHide = Anchor("ImageAnchorRightHide", 1010, -20, 0.6f);
        part.ImageAnchorLeft = Anchor("ImageAnchorLeft", -550, -20, 0.76f);
        // At scale 0.76 the card spans about 390 to 710, so it is wholly visible and clear of the
        // middle card, which ends at 210.
        part.ImageAnchorRight = Anchor("ImageAnchorRight", 550, -20, 0.76f);
        part.ImageAnchorMiddle = Anchor("ImageAnchorMiddle", 0, 0, 1f);
        // The template lives inside the carousel, under the same mask as the anchors.
        carousel.Child(Card(out part.ImagePrefab));
        node.Child(carousel);

        node.Child(UiKit.IconButton("LeftButton", UiIcon.Left, UiPalette.Primary, out part.LeftButton, 160).Anchor(0.5f, 0.5f).Pos(-850, -10));
        node.Child(UiKit.IconButton("RightButton", UiIcon.Right, UiPalette.Primary, out part.RightButton, 160).Anchor(0.5f, 0.5f).Pos(850, -10));

        var counter = UiNode.Panel("Counter").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 40).Size(900, 120);
        // The bar takes 20 to 580 of the 900 width and the count 600 to 880, so a wider bar would
        // run into the number.
        counter.Child(UiKit.ProgressBar("DinocountSlider", 560, 64, tint, out part.DinocountSlider).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(20, 0));
        counter.Child(UiKit.Value("Dinocount", "", 64, UiPalette.Ink).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-20, 0).Size(280, 100)
            .With<UiText>(t => t.RichText = true));
        // The name must match the node added just above, and the lookup works only once that node
        // is a child of the counter.
        part.Dinocount = counter.Rect.Find("Dinocount").GameObject.GetComponent<UiText>();
        node.Child(counter);
        return (node, part);
    }

    /// <summary>The card template: the picture, a raw image spot, an empty frame for pictures not drawn yet, and the lock.</summary>
    private static UiNode Card(out UICollectionElement element)
    {
        var card = UiNode.Panel("ImagePrefab").Anchor(0.5f, 0.5f).Size(CardWidth, CardHeight);
        var frame = UiKit.Card(UICollectionElement.EmptyFrameName, CardWidth, CardHeight).Stretch().Active(false).With<Image>(i => i.RaycastTarget = false);
        var image = UiNode.Panel(UICollectionElement.MainImageName).Stretch().Image((Sprite)null).With<Image>(i => i.RaycastTarget = false);
        // The inset of 40 keeps a raw image within the frame's border. It starts disabled, so
        // nothing is drawn until a texture is set and it is enabled.
        var raw = UiNode.Panel(UICollectionElement.MainRawImageName).Stretch(40).With<RawImage>(r =>
        {
            r.RaycastTarget = false;
            r.Enabled = false;
        });
        var lockNode = UiNode.Panel(UICollectionElement.LockName).Stretch().Image(UiPalette.Ink.WithAlpha(0.45f)).Active(false)
            .Child(UiNode.Panel("Padlock").Anchor(0.5f, 0.5f).Size(180, 180).Image(UiShapes.Icon(UiIcon.Lock)).With<Image>(i => i.RaycastTarget = false));
        // Children are drawn in this order, so the lock's dark shade covers whichever picture is
        // showing.
        card.Children(frame, image, raw, lockNode);
        // A lambda cannot capture an out parameter, so the component goes through this local
        // before it is assigned to element.
        UICollectionElement e = null;
        card.With<UICollectionElement>(c => e = c);
        e.MainImage = image.GameObject.GetComponent<Image>();
        e.MainRawImage = raw.GameObject.GetComponent<RawImage>();
        e.Rect = card.Rect;
        e.Lock = lockNode.GameObject;
        e.EmptyFrame = frame.GameObject;
        element = e;
        return card;
    }
}
