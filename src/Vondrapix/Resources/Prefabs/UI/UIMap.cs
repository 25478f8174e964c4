/*
 * Builds the level map's object tree in code and hands its parts to UIMapView. Build adds the view
 * and animation components to the root first, then adds the layers from back to front: backdrop,
 * land picture, road with medallions, top bar, bottom bar and the locked-level toast. Backdrop and
 * Band paint around the picture, while Medallion and ProgressBar assemble the repeated or more
 * involved pieces. References reach the view through out arguments, lists and plain assignments,
 * and root.Build() comes last, once everything is wired.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.Seazons;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Style;
using Vondrapix.Resources.Art.Kit;
using Vondrapix.Resources.Art.Map;
using Vondrapix.View.UI.UIMap;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The level map: a meadow with a sandy road and ten character medallions (number coin, stars, padlock and
/// countdown), the back button and the progress bar on top, the three picker buttons below.
/// </summary>
public static class UIMap
{
    private const float BarHeight = 84;

    [Template("Prefabs/UI/UIMap")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIMap", 20);
        // The view is added before the widgets exist because the kit calls below write buttons
        // straight into it through out arguments. Those members must stay fields, since C# does
        // not accept a property as an out argument.
        var view = root.GameObject.AddComponent<UIMapView>();
        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();

        // pictures are drawn at their size in the window (the land would otherwise be shrunk every frame);
        // the land picture keeps its shape in the middle; in a window of another shape the sky goes on
        // above it and the meadow below and beside it, so the medallions always stand on the road
        root.Child(Backdrop());
        root.Child(UiNode.Panel("Land").Anchor(0.5f, 0.5f).Size(MapLayout.Width, MapLayout.Height).Image(Sprite("Art/Map/Land"))
            .With<Image>(i => i.RaycastTarget = false).With<ArtAtDrawnSize>(null));

        // Road has the same centre anchor and size as Land, so the spots from MapLayout fall on
        // the matching points of the picture. Resize one without the other and the medallions
        // leave the road. Group() supplies the canvas group that is fetched for the animations
        // further down.
        var road = UiNode.Panel("Road").Anchor(0.5f, 0.5f).Size(MapLayout.Width, MapLayout.Height).Group();
        var badges = Season3WorksScriptableObject.GetAvatarSprites();
        for (var i = 0; i < 10; i++)
        {
            // The loop counts from 0 but Season3Works is cast from i + 1, so index 0 is the value
            // 1 and index 9 is the value 10.
            var work = (Season3Works)(i + 1);
            // A badge list shorter than ten gives the remaining medallions a null badge instead of
            // an index error: with 8 badges, indices 8 and 9 get null.
            road.Child(Medallion(i, i < badges.Count ? badges[i] : null, Sprite(MapArt.LockedPath(work)), out var level));
            // Levels and NumberSprites grow together, so one index serves both: entry 0 is the
            // object Level0 and the picture for number 1.
            view.Levels.Add(level);
            view.NumberSprites.Add(Sprite(MapArt.NumberPath(i + 1)));
        }
        // Filled in order from 0 to 3, so a sprite's index is its count of lit stars.
        for (var lit = 0; lit <= 3; lit++) view.StarSprites.Add(Sprite(MapArt.StarsPath(lit)));
        root.Child(road);

        var top = UiNode.Panel("TopBar").Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 230).Group();
        top.Child(UiKit.BackButton(out view.HomeButton));
        top.Child(UiKit.Card("TitleCard", 380, 130).Anchor(0, 1).Pivot(0, 1).Pos(230, -50)
            .Child(UiKit.Title("Title", "UIMap_Title", 64).Stretch(20, 10, 20, 10).With<UiText>(t => t.MinFontSize = 40)));
        // The bar's right edge stands 230 in from the screen's right, which leaves the corner to
        // the lock button placed next.
        top.Child(ProgressBar().Anchor(1, 1).Pivot(1, 1).Pos(-230, -72));
        top.Child(UiKit.IconButton("LockInfo", UiIcon.Lock, UiPalette.Gold, out view.ShowHideLevelLockButton)
            .Anchor(1, 1).Pivot(1, 1).Pos(-40, -40));
        root.Child(top);

        // The buttons are 420 wide with centres 460 apart, which leaves gaps of 40 and a row
        // reaching from -670 to 670 around the middle.
        var bottom = UiNode.Panel("BottomBar").Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, 190).Group();
        bottom.Child(UiKit.PillButton("PuzzlesButton", "UIMap_Puzzle", UiPalette.Primary, out view.PuzzlesButton, 420, 140).Anchor(0.5f, 0.5f).Pos(-460, 0));
        bottom.Child(UiKit.PillButton("ColoringsButton", "UIMap_Coloring", UiPalette.Secondary, out view.ColoringsButton, 420, 140).Anchor(0.5f, 0.5f).Pos(0, 0));
        bottom.Child(UiKit.PillButton("JumpersButton", "UIMap_Jumper", UiPalette.Success, out view.JumpersButton, 420, 140).Anchor(0.5f, 0.5f).Pos(460, 0));
        root.Child(bottom);

        // a toast over the road; it never takes taps, so hidden it cannot block a medallion
        var panel = UiKit.Card("LockedPanel", 1000, 170).Anchor(0.5f, 0.5f).Pos(0, -35).Group(0f, false, false);
        panel.Child(UiNode.Panel("PadlockIcon").Anchor(0, 0.5f).Pos(100, 4).Size(96, 96).Image(UiShapes.Circle(UiPalette.Gold)).With<Image>(i => i.RaycastTarget = false)
            .Child(UiNode.Panel("Glyph").Anchor(0.5f, 0.53f).Size(56, 56).Image(UiShapes.Icon(UiIcon.Lock)).With<Image>(i => i.RaycastTarget = false)));
        panel.Child(UiKit.Label("Text", "UIMap_LevelLockedHint", UiKit.ChildTextSize, UiPalette.Ink, bold: true)
            .Stretch(180, 16, 30, 16).With<UiText>(t => { t.MinFontSize = 36; t.WordWrap = true; }));
        panel.GameObject.GetComponent<Image>().RaycastTarget = false;
        // The toast's group goes to the view only. It is left out of animations.canvasGroups, so
        // the screen's own fade does not reach it through that list.
        view.LevelLockedCG = panel.GameObject.GetComponent<CanvasGroup>();
        root.Child(panel);

        animations.topAnchor = top.GameObject;
        animations.bottomAnchor = bottom.GameObject;
        // These lookups depend on the Group() calls made when road, top and bottom were created;
        // without one there is no canvas group to add.
        animations.canvasGroups.Add(road.GameObject.GetComponent<CanvasGroup>());
        animations.canvasGroups.Add(top.GameObject.GetComponent<CanvasGroup>());
        animations.canvasGroups.Add(bottom.GameObject.GetComponent<CanvasGroup>());
        return root.Build();
    }

    /// <summary>
    /// Flat sky and meadow around the land picture, meeting where the picture's own meadow starts at its edges.
    /// Only what the picture leaves uncovered is painted (nothing in a 16:9 window): above and below it,
    /// and three bands at each side.
    /// </summary>
    private static UiNode Backdrop()
    {
        const float halfWidth = MapLayout.Width / 2f;
        const float halfHeight = MapLayout.Height / 2f;
        const float highSkyFromCentre = halfHeight - MapPictures.LowSkyTop;
        const float meadowFromCentre = halfHeight - MapPictures.MeadowEdgeTop;
        var backdrop = UiNode.Panel("Backdrop").Stretch()
            .Child(Band("HighSky", ArtPalette.SkyTop, new(0, 0.5f), new(1, 1), new(0, halfHeight), Vector2.Zero))
            .Child(Band("Meadow", ArtPalette.Grass, Vector2.Zero, new(1, 0.5f), Vector2.Zero, new(0, -halfHeight)));
        // Each entry is a bottom and a top measured from the centre. Neighbours share a boundary
        // value, so the side bands stack without gaps over the full height of the picture.
        var bands = new[]
        {
            ("HighSky", ArtPalette.SkyTop, highSkyFromCentre, halfHeight),
            ("Sky", ArtPalette.SkyBottom, meadowFromCentre, highSkyFromCentre),
            ("Meadow", ArtPalette.Grass, -halfHeight, meadowFromCentre),
        };
        foreach (var (name, colour, bottom, top) in bands)
        {
            // Runs from the parent's left edge to the picture's left edge; the right band mirrors
            // it. A picture 1920 wide in a parent 2400 wide leaves 1200 - 960 = 240 on each side.
            backdrop.Child(Band("Left" + name, colour, new(0, 0.5f), new(0.5f, 0.5f), new(0, bottom), new(-halfWidth, top)));
            backdrop.Child(Band("Right" + name, colour, new(0.5f, 0.5f), new(1, 0.5f), new(halfWidth, bottom), new(0, top)));
        }
        return backdrop;
    }

    /// <summary>
    /// The offsets are distances from the anchors. Where both anchors have the same height, as in
    /// the side bands, the offsets alone give the band its height.
    /// </summary>
    private static UiNode Band(string name, string colour, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var band = UiNode.Panel(name).Anchor(anchorMin, anchorMax).Image(Color.Hex(colour)).With<Image>(i => i.RaycastTarget = false);
        band.Rect.OffsetMin = offsetMin;
        band.Rect.OffsetMax = offsetMax;
        return band;
    }

    /// <summary>
    /// Stacks an open and a closed face in one place and returns with the open one showing. The
    /// level component receives both faces, so the state can be changed without rebuilding the
    /// node.
    /// </summary>
    private static UiNode Medallion(int index, Sprite badge, Sprite locked, out UIMapLevelBehaviour level)
    {
        var size = MapLayout.MedallionSize;
        var node = UiNode.Panel("Level" + index).Anchor(0.5f, 0.5f).Pos(MapLayout.AnchoredSpot(index).X, MapLayout.AnchoredSpot(index).Y)
            .Size(size, size).Button(out var button);
        level = node.GameObject.AddComponent<UIMapLevelBehaviour>();
        level.MainButton = button;

        var open = UiNode.Panel("Open").Stretch()
            .Child(UiNode.Panel("Badge").Stretch().Image(badge).With<Image>(i => i.RaycastTarget = false).With<ArtAtDrawnSize>(null))
            .Child(UiNode.Panel("Stars").Anchor(0.5f, 0).Pivot(0.5f, 1).Pos(0, 26).Size(190, 86).Image(null).With<Image>(i => i.RaycastTarget = false).Out(out var stars));
        var closed = UiNode.Panel("Closed").Stretch()
            .Child(UiNode.Panel("Badge").Stretch().Image(locked).With<Image>(i => i.RaycastTarget = false).With<ArtAtDrawnSize>(null))
            .Child(UiNode.Panel("LeftTime").Anchor(0.5f, 0).Pivot(0.5f, 0.5f).Pos(0, -14).Size(200, 76)
                .Image(UiShapes.Pill(UiPalette.Attention), null, ImageType.Sliced).With<Image>(i => i.RaycastTarget = false)
                .Child(UiKit.Value("Text", "24:00", 44, UiPalette.White).Stretch(8, 6, 8, 2).Out(out var time)).Out(out var timer));
        // Added after both faces and outside them, so the number is drawn on top and stays visible
        // whichever face is active. It starts without a sprite, as the stars do.
        node.Child(open).Child(closed)
            .Child(UiNode.Panel("Number").Anchor(0, 1).Pivot(0.5f, 0.5f).Pos(22, -22).Size(84, 84).Image(null).With<Image>(i => i.RaycastTarget = false).Out(out var number));

        level.Unlock = open.GameObject;
        level.Lock = closed.GameObject;
        level.StarsImage = stars.GetComponent<Image>();
        level.LevelNumberImage = number.GetComponent<Image>();
        level.LeftTimeText = time.GetComponent<UiText>();
        level.TimerPlate = timer;
        // The countdown sits inside the closed face but is switched off separately, so activating
        // the closed face alone shows the locked badge without a timer.
        timer.SetActive(false);
        closed.GameObject.SetActive(false);
        return node;
    }

    private static UiNode ProgressBar()
    {
        var bar = UiNode.Panel("Progress").Size(560, BarHeight).Image(UiShapes.Pill(UiPalette.White), null, ImageType.Sliced);
        // This call creates the fill and handle that the lines below restyle, so it has to come
        // first.
        bar.Slider(out var slider, 0, 30, 0);
        // shows progress only: no part of it takes the pointer
        bar.GameObject.GetComponent<Image>().RaycastTarget = false;
        var fill = slider.FillRect.GameObject.GetComponent<Image>();
        fill.Sprite = UiShapes.Pill(UiPalette.Gold);
        fill.Type = ImageType.Sliced;
        // White leaves the gold of the sprite untinted.
        fill.Color = Color.White;
        fill.RaycastTarget = false;
        var fillArea = (RectTransform)slider.FillRect.Parent;
        fillArea.OffsetMin = new System.Numerics.Vector2(10, 10);
        fillArea.OffsetMax = new System.Numerics.Vector2(-10, -10);
        slider.HandleRect.GameObject.SetActive(false);
        bar.GameObject.AddComponent<UIHeightSlider>();
        // The star is 120 high on a bar of 84, so it stands out by about 18 above and below the
        // bar's left end.
        bar.Child(UiNode.Panel("Star").Anchor(0, 0.5f).Pos(-10, 2).Size(120, 120).Image(Sprite("Art/Map/Star")).With<Image>(i => i.RaycastTarget = false).With<ArtAtDrawnSize>(null));
        return bar;
    }

    private static Sprite Sprite(string path) => GameResources.Load<Sprite>(path);
}
