/*
 * Assembles the game's object tree and hands its parts to one behaviour component, which is added
 * early because almost every later step writes into its fields. Build sets up physics, camera,
 * backdrop and walls, then gives the behaviour template paths for pieces, levels and effects, and
 * loads its sounds. Canvas creates the interface and calls a helper for each panel; the helpers
 * store their buttons and images in the behaviour and return nodes for the caller to attach.
 * Pause, bonus and chest panels start inactive. The wall and loss outlines get no points here, nor
 * do the strips get positions.
 */
using System.Numerics;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.BlocksBreakerGame;
using Vondrapix.Other.UI.Style;
using Vondrapix.Resources.Art.Breaker;
using Vondrapix.Resources.Prefabs.Games.BlocksBreakerGameLevels;

namespace Vondrapix.Resources.Prefabs.Games;

/// <summary>
/// The block breaker's world: its camera over a random backdrop, the walls and loss zone the game
/// shapes from the field rectangle, the level anchors, and a canvas with the interface strips
/// (right and bottom), the countdown, and the pause, bonus and chest panels.
/// </summary>
public static class BlocksBreakerGame
{
    [Template(BlocksBreakerGameBehaviour.SelfPath)]
    public static GameObject Build()
    {
        var root = new GameObject("BlocksBreakerGame");
        var physics = root.AddComponent<PhysicsRoot2D>();
        // World gravity acts on bodies according to their own scale: the ball opts out with a
        // scale of 0, while a falling bonus takes 0.35 of it.
        physics.Gravity = new Vector2(0, -9.81f);
        var world = physics.PhysicsWorld;
        // The layer rules are set only when the physics root already has a world; without one they
        // are skipped and the rest of the tree is still built.
        if (world != null)
        {
            // Several balls can be in play at once, and they pass through one another instead of
            // knocking each other off course.
            world.IgnoreLayerCollision(BlocksBreakerGamePieces.BallLayer, BlocksBreakerGamePieces.BallLayer);
            // Walks all 32 layer numbers and switches off each pairing with the bonus layer, its
            // own included, leaving only the paddle. A layer added later is covered too, so a new
            // kind of object that should catch bonuses needs an exception here.
            for (var layer = 0; layer < 32; layer++)
                if (layer != BlocksBreakerGamePieces.PaddleLayer) world.IgnoreLayerCollision(BlocksBreakerGamePieces.BonusLayer, layer);
        }
        var game = root.AddComponent<BlocksBreakerGameBehaviour>();

        var cameraObject = Child(root, "GameCamera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -40);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = UiPalette.SkyTop;
        camera.Orthographic = true;
        // The orthographic size is half the visible height, so 20 shows 40 world units from top to
        // bottom.
        camera.OrthographicSize = 20;
        camera.Depth = 1;
        // the menu's 3D characters live on their own layer, drawn only into their pictures
        camera.CullingMask = ~(1 << LayerMask.Define(View.UI.DinoUI.DinoUIView.LayerName));
        game.gameCamera = camera;

        var backdrop = Child(root, "Backdrop");
        backdrop.AddComponent<BBG_bg>();
        // Every backdrop becomes a child at the same place with the same sorting order, so nothing
        // in this loop decides which one is seen. Order -100 keeps them behind the blocks, paddle
        // and balls, whose orders are all positive.
        foreach (var kind in BreakerArt.Backdrops)
        {
            var picture = Child(backdrop, kind);
            picture.Transform.LocalScale = new Vector3(80f / 24f, 80f / 24f, 1);
            var sprite = picture.AddComponent<SpriteRenderer>();
            sprite.Sprite = BreakerArt.Backdrop(kind);
            sprite.SortingOrder = -100;
        }

        // The wall outline is solid and uses the bouncy material shared with the ball, while the
        // loss zone is a trigger that reports a ball without deflecting it. Both sit under the
        // same parent as the frame bands and the level anchors.
        var walls = Child(root, "Walls");
        var wallOutline = walls.AddComponent<PolygonCollider2D>();
        wallOutline.SharedMaterial = BlocksBreakerGamePieces.Bouncy;
        game.BoxPhysicalPlayingField = wallOutline;
        var frame = walls.AddComponent<BBG_Frame>();
        frame.Left = Band(walls, "FrameLeft");
        frame.Top = Band(walls, "FrameTop");
        frame.Right = Band(walls, "FrameRight");
        game.Frame = frame;
        var hurt = Child(walls, "Hurt");
        var hurtOutline = hurt.AddComponent<PolygonCollider2D>();
        hurtOutline.IsTrigger = true;
        hurt.AddComponent<BBG_Hurt>();
        game.BoxTriggerHurt = hurtOutline;
        game.LevelsPoint = Child(walls, "LevelsPoint");
        game.LevelsPointUp = Child(walls, "LevelsPointUp");

        // These are template paths, not built objects, so each string has to match the Template
        // attribute on the method that builds the piece.
        game.Balls.Add(BlocksBreakerGamePieces.BallPath);
        game.Breaker = BlocksBreakerGamePieces.BreakerPath;
        game.Bonus.Add(BlocksBreakerGamePieces.BonusPath);
        game.Levels.AddRange(BlocksBreakerGameLevels.BlocksBreakerGameLevels.Paths);
        game.BallUpVFX = BlocksBreakerGamePieces.BallUpVfxPath;
        game.ScoreVFX = BlocksBreakerGamePieces.ScoreVfxPath;
        game.BreakeVFX = BlocksBreakerGamePieces.BreakeVfxPath;
        game.BusterUiButtonTripleVFX = BlocksBreakerGamePieces.TripleVfxPath;
        game.BusterUiButtonStarsVFX = BlocksBreakerGamePieces.StarsVfxPath;
        // The same 0.68 is the collider radius in the ball's template; change both together, or
        // the game will reckon with a ball of a different size from the one that bounces.
        game.BallRadius = 0.68f;
        Sounds(game);

        var canvas = Canvas(game);
        // The behaviour's interface fields are already filled when Canvas returns; this call
        // places the described nodes under the root, so the whole game is still one tree.
        canvas.Build(root.Transform);
        game.canvas = canvas.GameObject.GetComponent<Canvas>();
        root.AddComponent<BBG_RunEnd>().bbgb = game;
        return root;
    }

    private static void Sounds(BlocksBreakerGameBehaviour g)
    {
        // Every clip is loaded by name from one folder, so the string must match the asset's
        // spelling, odd ones such as "SFX_Losingl" included.
        AudioClip Clip(string name) => GameResources.Load<AudioClip>("Audio/Breaker/" + name);
        g.BGM_standart = Clip("BGM_standart");
        g.BGM_boost = Clip("BGM_boost");
        g.SFX_HitTheWall = Clip("SFX_HitTheWall");
        g.SFX_HitTheBlocks = Clip("SFX_HitTheBlocks");
        g.SFX_HitTheBreaker = Clip("SFX_HitTheBreaker");
        g.SFX_HitTheStars = Clip("SFX_HitTheStars");
        g.SFX_InitBall = Clip("SFX_InitBall");
        g.SFX_Losingl = Clip("SFX_Losingl");
        g.SFX_NextLevel = Clip("SFX_NextLevel");
        g.SFX_Destruction = Clip("SFX_Destruction");
        g.SFX_StartBonusLevel = Clip("SFX_StartBonusLevel");
        g.SFX_ShowBonusLevel = Clip("SFX_ShowBonusLevel");
        g.SFX_EndBonusLevel = Clip("SFX_EndBonusLevel");
        g.SFX_Countdown = Clip("SFX_Countdown");
        // Only these four volumes are set; the other sounds keep whatever volume the component
        // starts with.
        g.BGM_standartVolume = 0.5f;
        g.BGM_boostVolume = 0.55f;
        g.SFX_HitTheWallVolume = 0.5f;
        g.SFX_HitTheBreakerVolume = 0.7f;
    }

    /// <summary>
    /// Children added later are drawn over earlier ones, so the order of the Child calls is also
    /// the stacking order: field, countdown, panels, strips, cheats. Controls are stored with "out
    /// game.X", which C# allows for fields but not for properties, so those members must stay
    /// fields.
    /// </summary>
    private static UiNode Canvas(BlocksBreakerGameBehaviour game)
    {
        // the canvas follows the window's own shape, as the field does
        var canvas = UiNode.Canvas("BlocksBreakerCanvas", 20).Scaler(ScreenMatchMode.Expand, CanvasReference.WindowAspect);
        // inset by the frame's width, so the frame bands fit between the field and the window's edges
        var field = UiNode.Panel("PlayingField").Stretch(40);
        game.PlayingField = field.Rect;
        canvas.Child(field);

        // the panels lie under the strips, so the close button can be pressed from any of them
        canvas.Child(UiNode.Panel("Countdown").Anchor(0.45f, 0.55f).Size(600, 400).Text("", 300, UiPalette.Primary, bold: true)
            .With<UiText>(t => { t.RaycastTarget = false; game.CountdownText = t; }));
        canvas.Child(PausePanel(game));
        canvas.Child(BonusPanel(game));
        canvas.Child(ChestPanel(game));

        var paper = UiPalette.Paper.WithAlpha(0.9f);
        // The strips' own pictures ignore presses, so only the buttons on them react and a touch
        // on bare paper reaches whatever lies below.
        var right = UiNode.Panel("RightStrip").Image(paper).With<Image>(i => i.RaycastTarget = false);
        var bottom = UiNode.Panel("BottomStrip").Image(paper).With<Image>(i => i.RaycastTarget = false);
        // The game and the interface component hold the same two rectangles, so a change made to a
        // strip through one is seen by the other.
        game.RightUIFieldOffset = right.Rect;
        game.DownUIFieldOffset = bottom.Rect;
        canvas.Child(right).Child(bottom);

        // This component receives the rectangle of each strip and of each group on them. The
        // groups are created with sizes but no positions, so their layout is not decided here.
        var ui = canvas.GameObject.AddComponent<BBG_Interface>();
        game.Interface = ui;
        ui.RightStrip = right.Rect;
        ui.BottomStrip = bottom.Rect;

        var close = UiKit.IconButton("CloseButton", UiIcon.Back, UiPalette.Secondary, out game.Close, 130);
        ui.Close = close.Rect;
        right.Child(close);

        var pause = GlyphButton("PauseButton", "pause", UiPalette.Primary, out game.Pause, 130);
        ui.Pause = pause.Rect;
        right.Child(pause);

        var level = UiNode.Panel("Level").Size(170, 190);
        level.Child(UiKit.Label("Title", "BlocksBreaker_Level", 36, UiPalette.Ink, bold: true).Anchor(0.5f, 1).Pivot(0.5f, 1).Size(190, 56));
        level.Child(UiNode.Panel("Badge").Anchor(0.5f, 0).Pivot(0.5f, 0).Size(124, 132).Image(UiShapes.Circle(UiPalette.Gold)).With<Image>(i => i.RaycastTarget = false)
            .Child(UiKit.Value("LifeText", "1", 64, UiPalette.Ink).Stretch(0, 8, 0, 0).With<UiText>(t => game.LifeText = t)));
        ui.Level = level.Rect;
        right.Child(level);

        // The hearts are appended from Heart1 to Heart3, so index 0 in the game's list is Heart1.
        // Their count is fixed at three here; allowing more lives on show means changing this
        // loop.
        var hearts = UiNode.Panel("Hearts").Size(240, 240);
        for (var i = 0; i < 3; i++)
        {
            var heart = UiNode.Panel("Heart" + (i + 1)).Size(72, 72).Image(BreakerArt.Icon("heart")).With<Image>(im => im.RaycastTarget = false);
            hearts.Child(heart);
            game.LifeHearts.Add(heart.GameObject);
        }
        ui.Hearts = hearts.Rect;
        right.Child(hearts);

        var progress = UiKit.ProgressBar("Progress", 900, 56, UiPalette.Success, out game.ProgressSlider);
        game.ProgressSlider.MaxValue = 5;
        ui.Progress = progress.Rect;
        bottom.Child(progress);

        // Meters 96 wide stand 120 apart, leaving gaps of 24; the row spans 336 of the group's
        // 360. Each out argument receives the coloured fill image, not a button, despite the field
        // names.
        var meters = UiNode.Panel("Meters").Size(360, 100);
        meters.Child(Meter("StarsMeter", "star", UiPalette.Gold, out game.Start_button).Pos(-120, 0));
        meters.Child(Meter("StickyMeter", "sticky", UiPalette.Success, out game.Sticky_button).Pos(0, 0));
        meters.Child(Meter("TripleMeter", "triple", UiPalette.Secondary, out game.Triple_button).Pos(120, 0));
        ui.Meters = meters.Rect;
        bottom.Child(meters);

        // The cheat buttons are created and stored like the others but their parent is inactive,
        // so they can be neither seen nor pressed until something switches it on.
        var cheats = UiNode.Panel("Cheats").Anchor(0, 0).Pivot(0, 0).Size(300, 140).Active(false);
        cheats.Child(UiKit.IconButton("CheatAutopilot", UiIcon.Play, UiPalette.Locked, out game.CheatAutopilot, 120).Pos(-60, 0));
        cheats.Child(UiKit.IconButton("CheatLevel", UiIcon.Right, UiPalette.Locked, out game.CheatLevel, 120).Pos(80, 0));
        canvas.Child(cheats);
        return canvas;
    }

    private static UiNode PausePanel(BlocksBreakerGameBehaviour game)
    {
        // The veil goes in before the card, so it covers the game but not the card. The game keeps
        // the panel's object, and activating that one object shows veil, card and button together.
        var panel = UiNode.Panel("PauseUI").Stretch().Active(false);
        panel.Child(UiKit.Veil());
        var card = UiKit.Card("Card", 700, 480).Anchor(0.5f, 0.5f);
        card.Child(UiKit.Title("Title", "UIGame_Pause").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -50));
        card.Child(UiKit.IconButton("UnPauseButton", UiIcon.Play, UiPalette.Success, out game.UnPause, 190).Pos(0, -60));
        panel.Child(card);
        game.PauseUI = panel.GameObject;
        return panel;
    }

    private static UiNode BonusPanel(BlocksBreakerGameBehaviour game)
    {
        var panel = UiNode.Panel("BonusUI").Stretch().Active(false);
        panel.Child(UiKit.Veil(alpha: 0.3f));
        var card = UiKit.Card("Card", 760, 600).Anchor(0.5f, 0.5f);
        card.Child(UiKit.Title("Title", "BlocksBreaker_Bonus").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -40));
        // Both choices are given the same place on the card, and each starts inactive. Showing the
        // bonus panel is therefore not enough: one of the two buttons must be activated as well,
        // and activating both would stack them.
        card.Child(BonusButton("TripleBonusButton", "triple", "BlocksBreaker_Triple", UiPalette.Secondary, out game.Triple_buttonBonus));
        card.Child(BonusButton("StarsBonusButton", "star", "BlocksBreaker_Stars", UiPalette.Gold, out game.Stars_buttonBonus));
        panel.Child(card);
        game.buttonBonusUi = panel.GameObject;
        return panel;
    }

    private static UiNode BonusButton(string name, string icon, string labelKey, Color colour, out Button button)
    {
        // The whole card is the button, so its icon is set to ignore presses and cannot swallow a
        // touch meant for the card.
        var node = UiKit.Card(name, 520, 360, colour).Anchor(0.5f, 0.5f).Pos(0, -60).Button(out button).Active(false);
        node.Child(UiNode.Panel("Icon").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -30).Size(190, 190).Image(BreakerArt.Icon(icon)).With<Image>(i => i.RaycastTarget = false));
        node.Child(UiKit.Label("Label", labelKey, 52, UiPalette.White, bold: true).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 30).Size(480, 90));
        return node;
    }

    private static UiNode ChestPanel(BlocksBreakerGameBehaviour game)
    {
        var panel = UiNode.Panel("ChestUI").Stretch().Active(false);
        panel.Child(UiKit.Veil());
        var card = UiKit.Card("Card", 800, 700).Anchor(0.5f, 0.5f);
        card.Child(UiKit.Title("Title", "UIGame_WellDone").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -40).Size(700, 120));
        card.Child(UiNode.Panel("Chest").Pos(0, 20).Size(300, 300).Image(BreakerArt.Icon("chest")).With<Image>(i => i.RaycastTarget = false));
        card.Child(UiKit.PillButton("NextButton", "Common_Next", UiPalette.Success, out game.NextButton).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 50));
        panel.Child(card);
        game.ChestUI = panel.GameObject;
        return panel;
    }

    private static UiNode GlyphButton(string name, string glyph, Color fill, out Button button, float size)
    {
        // The face is slightly taller than wide, by 170 to 160: a size of 130 gives 130 by
        // 138.125. The glyph is a square of 55 percent of the width, 71.5 here, placed a little
        // above the middle.
        var node = UiNode.Panel(name).Size(size, size * 170f / 160f).Image(UiShapes.Circle(fill)).Button(out button);
        node.Child(UiNode.Panel("Icon").Anchor(0.5f, 0.53f).Size(size * 0.55f, size * 0.55f).Image(BreakerArt.Icon(glyph)).With<Image>(i => i.RaycastTarget = false));
        return node;
    }

    /// <summary>A round booster meter: its coloured face fills from the bottom as the meter rises.</summary>
    private static UiNode Meter(string name, string glyph, Color colour, out Image fill)
    {
        var node = UiNode.Panel(name).Size(96, 96).Image(UiShapes.Circle(Color.Hex("#EFE4D4"))).With<Image>(i => i.RaycastTarget = false);
        // C# does not let a lambda assign an out parameter, so the image is caught in a local
        // first and copied to "fill" afterwards. This relies on With running its action at once;
        // if it were delayed, the caller would receive null.
        Image made = null;
        node.Child(UiNode.Panel("Fill").Stretch(6).Image(UiShapes.Circle(colour), null, ImageType.Filled)
            .With<Image>(i => { i.RaycastTarget = false; i.FillMethod = FillMethod.Vertical; i.FillAmount = 0; made = i; }));
        // The icon is added after the fill, so it stays visible over the colour however high the
        // meter has risen. The fill itself is inset by 6 on each side, leaving a pale ring of the
        // base around it.
        node.Child(UiNode.Panel("Icon").Size(56, 56).Image(BreakerArt.Icon(glyph)).With<Image>(i => i.RaycastTarget = false));
        fill = made;
        return node;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        return go;
    }

    /// <summary>
    /// Makes one side of the frame with a sliced sprite, which can be stretched without distorting
    /// its edges; its size and place are not set here. Order 2 draws it over the blocks at 1 and
    /// under the paddle at 4 and the ball at 6.
    /// </summary>
    private static SpriteRenderer Band(GameObject walls, string name)
    {
        var sprite = Child(walls, name).AddComponent<SpriteRenderer>();
        sprite.Sprite = BreakerArt.Wall();
        sprite.DrawMode = SpriteDrawMode.Sliced;
        sprite.SortingOrder = 2;
        return sprite;
    }
}
