/*
 * Builds the main menu in layers, where the order of adding children decides what covers what:
 * sky, back waves, shoal, islands, then the nearer waves, the guide and the top bar. The Rooms
 * table drives the islands; for each row Build calls Island, stores the carousel part and the room
 * at the same position in two lists of UIStartScreenView, and passes the button to AssignButton.
 * WaveStrip, Sky and CardReveal make the remaining pieces, and Build then hands their parts to the
 * view and the animation component.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Other.UI.Carousel;
using Vondrapix.Other.UI.Style;
using Vondrapix.Resources.Art.StartScreen;
using Vondrapix.View.UI.UIStartScreen;
using MainMenuRoom = Vondrapix.View.UI.UIStartScreen.UIStartScreenView.MainMenuRoom;

namespace Vondrapix.Resources.Prefabs.UI;

/// <summary>
/// The main menu: sun and clouds over a sea of parallax waves; five islands in a ring (art room,
/// games room, dinosaur room, collection, settings), each but the dinosaur room's itself the big button
/// of its room with the room's name on a pill (the 3D character stands on the dinosaur room's island);
/// the avatar badge in the upper-left corner; the intro's guide and gift card.
/// </summary>
public static class UIStartScreen
{
    /// <summary>
    /// One row per island, in ring order. Art names the face's sprite, Pill colours the name plate,
    /// and Button names the face node. A null Label means an island with neither name plate nor
    /// button. The row order also sets the order of the view's lists of islands, rooms and shoal
    /// sprites, so a row can be moved here without touching those lists.
    /// </summary>
    private static readonly (MainMenuRoom Room, string Art, string Label, Color Pill, string Button)[] Rooms =
    {
        (MainMenuRoom.ArtRoom, "IslandArt", "UIStartScreen_ArtRoom", UiPalette.Primary, "PuzzleColoringButton"),
        (MainMenuRoom.GamesRoom, "IslandGames", "UIStartScreen_GamesRoom", UiPalette.Secondary, "BreakerBallsButton"),
        // the dinosaur room's island carries no button: the 3D character stands on it (Prefabs/UI/DinoUI)
        (MainMenuRoom.DinoRoom, "IslandDino", null, UiPalette.Success, DinoRoomStand),
        (MainMenuRoom.Collection, "IslandCollection", "UIStartScreen_Collection", UiPalette.Attention, "CollectionButton"),
        (MainMenuRoom.Settings, "IslandSettings", "UIStartScreen_Settings", Color.Hex("#8B63E6"), "SettingsButton"),
    };

    /// <summary>The dinosaur room island's face, on which the 3D viewer puts the character.</summary>
    public const string DinoRoomStand = "DinoRoomStand";

    /// <summary>
    /// Only the width is fixed; the height follows from the proportions of the island art.
    /// </summary>
    private const float IslandWidth = 1120f;
    /// <summary>
    /// The face is inset by this much on one edge and by its negative on the opposite one, so it
    /// moves up without changing size.
    /// </summary>
    private const float IslandLift = 110f;

    [Template("Prefabs/UI/UIStartScreen")]
    public static GameObject Build()
    {
        var root = UiKit.Screen("UIStartScreen", 10);
        var view = root.GameObject.AddComponent<UIStartScreenView>();
        // All but the free-card reveal goes into this group, whose CanvasGroup is given to the
        // animations at the end.
        var content = UiNode.Panel("Content").Stretch().Group();
        root.Child(content);

        content.Child(Sky());

        var sea = UiNode.Panel("Sea").Stretch();
        content.Child(sea);
        sea.Child(UiNode.Panel("Water").Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, 250).Image(UiPalette.Sea).With<Image>(i => i.RaycastTarget = false));
        // The back waves are added before the shoal and islands, the other two strips after them,
        // so the islands stand between the waves.
        var back = WaveStrip("BackWaves", "WaveBack", 170, 0.3f);
        sea.Child(back.Node);

        // Shoal0 is only the starting picture; the view also receives the image and a list with
        // one shoal sprite per room.
        var shoal = UiNode.Panel("BottomIsland").Anchor(0.5f, 0).Pivot(0.5f, 0).Size(IslandArt.ShoalWidth, IslandArt.ShoalHeight).Pos(0, 0)
            .Image(Sprite("Shoal0")).With<Image>(i => i.RaycastTarget = false);
        var shoalAttention = UiKit.AttentionDot("BottomIslandAttention").Anchor(0.5f, 1).Pos(0, -60).Size(60, 60).Active(false);
        shoal.Child(shoalAttention);
        sea.Child(shoal);

        var islands = UiNode.Panel("Islands").Stretch();
        sea.Child(islands);
        // The carousel part and the room are added in the same pass, so entry i of both lists
        // belongs to row i of Rooms.
        for (var i = 0; i < Rooms.Length; i++)
        {
            var island = Island(view, Rooms[i], i, out var button, out var carousel);
            islands.Child(island);
            view.ButtonsList.Add(carousel);
            view.MainMenuRooms.Add(Rooms[i].Room);
            AssignButton(view, Rooms[i].Room, button);
        }

        // Nearer strips sit lower and have a larger parallax value: 170 and 0.3 at the back, -30
        // and 0.45 in the middle, -95 and 0.6 in front.
        var mid = WaveStrip("MidWaves", "WaveMid", -30, 0.45f);
        var front = WaveStrip("FrontWaves", "WaveFront", -95, 0.6f);
        sea.Child(mid.Node).Child(front.Node);
        view.WavesList.Add(back.Waves);
        view.WavesList.Add(mid.Waves);
        view.WavesList.Add(front.Waves);

        // the intro's guide stands on the beach at the left
        var guide = UiNode.Panel("TutorialGuide").Anchor(0, 0).Pivot(0.5f, 0).Pos(250, 60).Size(GuideArt.GuideWidth * 0.8f, GuideArt.GuideHeight * 0.8f)
            .Image(Sprite("Guide")).With<Image>(i => i.RaycastTarget = false).With<IdleBob>(b => b.Amplitude = 12f).Active(false);
        content.Child(guide);

        var top = UiNode.Panel("TopBar").Stretch();
        content.Child(top);
        var avatar = UiNode.Panel("AvatarButton").Anchor(0, 1).Pivot(0, 1).Pos(40, -40).Size(190, 190)
            .Image(UiShapes.Circle(UiPalette.Paper)).Button(out var avatarButton);
        var badge = UiNode.Panel("Badge").Stretch(12).Image((Sprite)null).With<Image>(i => i.RaycastTarget = false);
        // Child returns the node it is called on, so the dot becomes a child of the avatar and not
        // of the badge. The search for AvatarAttention below depends on that.
        avatar.Child(badge).Child(UiKit.AttentionDot("AvatarAttention").Size(56, 56).Active(false));
        top.Child(avatar);
        var cheats = UiKit.PillButton("UnlockAllLevels", "StartScreen_UnlockAll", UiPalette.Gold, out var unlockAll, 420, 130)
            .Anchor(1, 1).Pivot(1, 1).Pos(-40, -40).Active(false);
        top.Child(cheats);

        // The reveal is added to the root after the content, so it covers the whole menu and stays
        // out of its canvas group.
        var card = CardReveal(out var cardImage, out var collect);
        root.Child(card);

        view.AvatarButton = avatarButton;
        view.AvatarImage = badge.GameObject.GetComponent<Image>();
        view.AvatarAttentionGo = avatar.GameObject.Transform.Find("AvatarAttention")?.GameObject;
        view.UnlockAllLevels = unlockAll;
        view.CardShowGo = card.GameObject;
        view.CardImage = cardImage;
        view.CardCollectedButton = collect;
        view.TutorialGameDinoGo = guide.GameObject;
        view.BottomIslandImage = shoal.GameObject.GetComponent<Image>();
        view.BottomIslandRect = shoal.Rect;
        view.BottomIslandAttention = shoalAttention.GameObject;
        // The sprite's number is the enum value of the room, not its row, while the list keeps the
        // row order. A new room needs a shoal picture under its own enum number.
        foreach (var room in Rooms) view.BottomIslandsSprites.Add(Sprite("Shoal" + (int)room.Room));
        view.CurrentIndex = 0;

        var animations = root.GameObject.AddComponent<UIBaseAnimationsBehaviour>();
        animations.canvasGroups.Add(content.GameObject.GetComponent<CanvasGroup>());
        animations.bottomAnchor = islands.GameObject;
        animations.topAnchor = top.GameObject;
        return root.Build();
    }

    private static Sprite Sprite(string name) => GameResources.Load<Sprite>(StartScreenArt.Path(name));

    private static UiNode Sky()
    {
        var sky = UiNode.Panel("SkyDecor").Stretch();
        sky.Child(UiNode.Panel("Sun").Anchor(1, 1).Pivot(0.5f, 0.5f).Pos(-420, -170).Size(300, 300)
            .Image(Sprite("Sun")).With<Image>(i => i.RaycastTarget = false).With<IdleBob>(b => { b.Amplitude = 6; b.Period = 4f; }));
        // The different phases keep the three clouds from bobbing in step.
        sky.Child(Cloud("CloudLeft", 0.3f, -150, 1f, 0f));
        sky.Child(Cloud("CloudMiddle", 0.55f, -110, 0.75f, 0.35f));
        sky.Child(Cloud("CloudRight", 0.88f, -330, 0.85f, 0.7f));
        return sky;
    }

    /// <summary>
    /// The scale changes the size and not the transform: 0.75 gives a cloud of 315 by 150.
    /// </summary>
    private static UiNode Cloud(string name, float x, float y, float scale, float phase) =>
        UiNode.Panel(name).Anchor(x, 1).Pos(0, y).Size(420 * scale, 200 * scale)
            .Image(Sprite("Cloud")).With<Image>(i => i.RaycastTarget = false)
            .With<IdleBob>(b => { b.Amplitude = 8; b.Period = 5f; b.Phase = phase; });

    /// <summary>
    /// Makes a strip with one wave tile inside and returns both the node, to be placed in the sea,
    /// and its wave component, to be listed in the view.
    /// </summary>
    private static (UiNode Node, UIWaveContainer Waves) WaveStrip(string name, string art, float y, float parallax)
    {
        var strip = UiNode.Panel(name).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, y).Size(SeaArt.WaveWidth, SeaArt.WaveHeight);
        var tile = UiNode.Panel("Wave").Anchor(0.5f, 0).Pivot(0.5f, 0).Size(SeaArt.WaveWidth, SeaArt.WaveHeight)
            .Image(Sprite(art)).With<Image>(i => i.RaycastTarget = false);
        strip.Child(tile);
        // The callback fills this variable, so With has to run it before returning; otherwise the
        // view would be given null.
        UIWaveContainer waves = null;
        strip.With<UIWaveContainer>(w =>
        {
            w.ParalaxValue = parallax;
            w.CurrentRectTransform = strip.Rect;
            w.WaveRectTransform = tile.Rect;
            waves = w;
        });
        return (strip, waves);
    }

    private static UiNode Island(UIStartScreenView view, (MainMenuRoom Room, string Art, string Label, Color Pill, string Button) room, int index,
        out Button button, out UIIslandRectTransform carousel)
    {
        var island = UiNode.Panel("Island" + room.Room).Anchor(0.5f, 0).Pivot(0.5f, 0).Size(IslandWidth, IslandWidth * IslandArt.Height / IslandArt.Width);
        // the island stands in the sea: its beach starts above the front waves
        var face = UiNode.Panel(room.Button).Stretch(0, IslandLift, 0, -IslandLift).Image(Sprite(room.Art))
            .With<IdleBob>(b => { b.Amplitude = 7; b.Period = 3.2f; b.Phase = index * 0.23f; });
        // Stays null for the room without a label, and AssignButton has no case for that room.
        button = null;
        // Without a button the face also gives up raycasts, so the island's picture does not catch
        // touches meant for the character.
        if (room.Label != null) face.Button(out button);
        else face.With<Image>(i => i.RaycastTarget = false);
        RectTransform pillRect = null;
        if (room.Label != null)
        {
            // The name plate hangs on the face, not on the island node, so it bobs along with the
            // picture. It takes no raycasts, which leaves a tap on the name to the face's button.
            var pill = UiNode.Panel("RoomName").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 40).Size(520, 130)
                .Image(UiShapes.Pill(room.Pill), null, ImageType.Sliced).With<Image>(i => i.RaycastTarget = false);
            var label = UiKit.Label("Label", room.Label, 48, UiPalette.White, bold: true).Stretch(30, 22, 30, 12);
            pill.Child(label);
            face.Child(pill);
            pillRect = pill.Rect;
        }
        island.Child(face);
        // A lambda cannot use an out parameter, so the component passes through this local and is
        // copied to carousel afterwards.
        UIIslandRectTransform component = null;
        island.With<UIIslandRectTransform>(c =>
        {
            component = c;
            // the room's name gives a little hop when its island arrives
            if (pillRect != null)
                c.OnIslandGoToCenter.AddPersistentListener(() =>
                {
                    // The listener may run after the plate has been destroyed, and must then leave
                    // it alone.
                    if (!pillRect.IsAlive()) return;
                    // A hop still running is stopped first, so two tweens do not pull at the same
                    // scale. The plate then starts again from 0.85 and grows to 1, slightly
                    // overshooting on the way.
                    Tweens.KillTweensOf(pillRect);
                    pillRect.LocalScale = new Vector3(0.85f);
                    pillRect.TweenScale(1f, 0.45f).SetEase(Ease.OutBack);
                });
            // the character's island in the centre: the child may tilt the character by dragging
            if (room.Room == MainMenuRoom.DinoRoom)
                c.OnIslandGoToCenter.AddPersistentListener(() => view.dispatcher?.Dispatch(EventGlobal.E_StartCameraAnimation, true));
        });
        carousel = component;
        return island;
    }

    /// <summary>
    /// Puts each room's button into its own field of the view. The dinosaur room falls through with
    /// its null button. A new room with a button needs a case here, or its button is dropped
    /// without any error.
    /// </summary>
    private static void AssignButton(UIStartScreenView view, MainMenuRoom room, Button button)
    {
        switch (room)
        {
            case MainMenuRoom.ArtRoom: view.PuzzleColoringButton = button; break;
            case MainMenuRoom.GamesRoom: view.BreakerBallsButton = button; break;
            case MainMenuRoom.Collection: view.CollectionButton = button; break;
            case MainMenuRoom.Settings: view.SettingsButton = button; break;
        }
    }

    /// <summary>The free-card reveal: a veil, a paper card rising with the new card and a big "take it" button.</summary>
    private static UiNode CardReveal(out Image cardImage, out Button collect)
    {
        // The reveal starts inactive, and the view gets the node as CardShowGo.
        var reveal = UiNode.Panel("CardShow").Stretch().Active(false);
        reveal.Child(UiKit.Veil("CardVeil", 0.55f));
        var card = UiKit.Card("CardPanel", 700, 900).Anchor(0.5f, 0.5f);
        card.Child(UiKit.Title("CardTitle", "StartScreen_NewCard").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -40).Size(640, 110));
        // The picture has no sprite yet; its Image goes out through cardImage so that the card can
        // be set later. PreserveAspect keeps the card's proportions inside 380 by 470.
        var picture = UiNode.Panel("GiftCard").Anchor(0.5f, 0.5f).Pos(0, 20).Size(380, 470).Image((Sprite)null)
            .With<Image>(i => { i.RaycastTarget = false; i.PreserveAspect = true; });
        card.Child(picture);
        // The title takes the top 150 of the panel and the button the bottom 190, which leaves 560
        // of the 900 for the 470-high picture.
        card.Child(UiKit.PillButton("CardCollectedButton", "StartScreen_TakeCard", UiPalette.Success, out collect, 440, 150)
            .Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 40));
        reveal.Child(card);
        cardImage = picture.GameObject.GetComponent<Image>();
        return reveal;
    }
}
