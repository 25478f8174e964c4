/*
 * Assembles the whole game world in code and returns its root, with the board and game components
 * wired to the objects they use. Balls, dots, bursts and score numbers are not built up front: the
 * components get factories that make a new object per call. Small helpers at the end create
 * children, sprites and walls, so the main method reads as a list of parts. Order matters, because
 * the board must be filled before the game component is added.
 */
using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.MiniGames.ColorBallGame;
using Vondrapix.Resources.Art.Balls;
using Game = Vondrapix.Other.MiniGames.ColorBallGame.BallsColorBreakerGame;

namespace Vondrapix.Resources.Prefabs.Games;

/// <summary>
/// The colour-balls world: its own physics (falling balls), the camera, the sky tiles, the board with
/// its six symbol-marked colours, the three walls, the kill zone, the cannon with its two ball anchors,
/// the aiming dots and the floating score numbers.
/// </summary>
public static class BallsColorBreakerGame
{
    /// <summary>
    /// A constant because attribute arguments must be known at compile time.
    /// </summary>
    public const string Path = "Prefabs/Games/BallsColorBreakerGame";
    private const float BallSpriteScale = 0.5f;

    // drawing order of the world's sprites
    private const int SkyOrder = -100, DotOrder = 4, WallOrder = 5, CannonOrder = 6, BallOrder = 10, ScoreOrder = 40;

    [Template(Path)]
    public static GameObject Build()
    {
        var root = new GameObject("BallsColorBreakerGame");
        var physics = root.AddComponent<PhysicsRoot2D>();
        physics.Gravity = new Vector2(0, -9.81f);

        var camGo = Child(root, "GameCamera", new Vector3(0, 0, -10));
        var cam = camGo.AddComponent<Camera>();
        // Orthographic at Z -10, looking at sprites that lie around Z 0, so draw order comes from
        // the sorting numbers and not from distance.
        cam.Orthographic = true;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.Hex("#BDE8FF");
        cam.Depth = 0;

        var background = Child(root, "Background", Vector3.Zero);
        var tile = Child(background, "SkyTile", Vector3.Zero).AddComponent<SpriteRenderer>();
        tile.SortingOrder = SkyOrder;
        var container = Child(root, "Balls", Vector3.Zero);

        // the controller looks for ball templates on the board before building the game, so the board comes first
        var level = root.AddComponent<ColorBallGameLevel>();
        level.GameCamera = cam;
        level.BallsContainer = container.Transform;
        level.MainBgImageTransform = background.Transform;
        level.ImagePrefab = tile;
        level.FirstSprite = GameResources.Load<Sprite>(BallsArt.Folder + "/Sky/0");
        level.LoopSprite = GameResources.Load<Sprite>(BallsArt.Folder + "/Sky/1");
        // Colour indices start at 1, and templates are added in that order, so colour 1 comes
        // first in the list.
        for (var i = 1; i <= BallColours.Count; i++) level.Balls.Add(BallPrefab<ColorBallGameBallBehaviour>(i, BallsArt.BallPath(i)));
        level.UnbreakableBall = BallPrefab<ColorBallGameBallBehaviour>(BallColours.Unbreakable, BallsArt.Folder + "/Unbreakable");

        var game = root.AddComponent<Game>();
        game.Level = level;
        game.BallSpeed = 14f;
        game.BombBallPrefab = BallPrefab<ColorBallGameBombBehaviour>(BallColours.Bomb, BallsArt.Folder + "/Bomb");
        game.FireBallPrefab = BallPrefab<ColorBallGameFireballBehaviour>(BallColours.Fireball, BallsArt.Folder + "/Fireball");
        // Passes the method itself, not its result, so each score popup gets its own object.
        game.ScoreVFX = ScoreNumber;

        var dots = Child(root, "Dots", Vector3.Zero).AddComponent<DotsLineCreatorBehaviour>();
        dots.DotPrefab = () => SpriteObject("Dot", BallsArt.Folder + "/Dot", 0.5f, DotOrder);
        game.DotsLineRender = dots;

        // The game receives the wall's parent transform, so moving it carries the offset picture
        // along. The walls start at the origin.
        game.UpWall = Wall(root, "UpWall", BallsArt.Folder + "/WallTop", new Vector2(0, 0.5f), new Vector2(120, 1)).Transform;
        game.DownWall = Wall(root, "DownWall", BallsArt.Folder + "/WallBottom", new Vector2(0, -0.35f), new Vector2(120, 1)).Transform;
        var endWall = Wall(root, "EndWall", BallsArt.Folder + "/WallLeft", new Vector2(-0.5f, 0), new Vector2(1, 14));
        // Only this wall gets the connect component; the upper and lower ones stay plain.
        endWall.AddComponent<ColorBallGameConnectWall>();
        game.EndWallTransform = endWall.Transform;

        var kill = Child(root, "KillZone", Vector3.Zero);
        kill.AddComponent<ColorBallGameDestroyOnTriggerWall>();
        var killBox = kill.AddComponent<BoxCollider2D>();
        // Far wider than the 120-unit walls, so balls that fall well to the side still meet it. As
        // a trigger it reports contact without stopping them.
        killBox.Size = new Vector2(4000, 2);
        killBox.IsTrigger = true;
        game.DestroyZoneTransform = kill.Transform;

        var cannon = Child(root, "Cannon", Vector3.Zero);
        Sprite(cannon, "Base", BallsArt.Folder + "/CannonBase", new Vector3(-1.3f, 0, 0), 0.45f, CannonOrder);
        // Barrel and ball anchor are children of the rotator, so the loaded ball swings with the
        // aim. Base, dish and next-ball anchor belong to the cannon and stay still when it turns.
        var rotator = Child(cannon, "Rotator", new Vector3(-1.3f, 0, 0));
        Sprite(rotator, "Barrel", BallsArt.Folder + "/Barrel", new Vector3(-0.75f, 0, 0), 0.5f, CannonOrder + 1);
        var ballAnchor = Child(rotator, "BallAnchor", new Vector3(-1.55f, 0, 0));
        Sprite(cannon, "Dish", BallsArt.Folder + "/Dish", new Vector3(-1.3f, -2.55f, 0), 0.5f, CannonOrder);
        var nextAnchor = Child(cannon, "NextAnchor", new Vector3(-1.3f, -2.05f, 0));
        game.CanonRootTransform = cannon.Transform;
        game.CanonRotatorTransform = rotator.Transform;
        game.BallSpawnAnchorTransform = ballAnchor.Transform;
        game.BallSwitchSpawnAnchorTransform = nextAnchor.Transform;
        return root;
    }

    /// <summary>A ball template of a colour with its picture (shared with the level editor).</summary>
    public static ColorBallGameBallPrefab BallPrefab<T>(int colorIndex, string sprite) where T : ColorBallGameBallBehaviour, new() =>
        new(colorIndex, () => Ball<T>(colorIndex, sprite));

    /// <summary>
    /// Makes one complete ball per call. The type parameter picks the behaviour, so normal, bomb
    /// and fire balls share the same body, collider and picture setup.
    /// </summary>
    private static GameObject Ball<T>(int colorIndex, string sprite) where T : ColorBallGameBallBehaviour, new()
    {
        var go = new GameObject($"Ball_{colorIndex}");
        // Switched off before any component is added, and returned that way, so the user of the
        // template must activate it.
        go.SetActive(false);
        // Indices from the bomb's upwards draw one step higher, at 11 instead of 10, and so appear
        // over ordinary balls they overlap.
        Sprite(go, "Sprite", sprite, Vector3.Zero, BallSpriteScale, BallOrder + (colorIndex >= BallColours.Bomb ? 1 : 0));
        var body = go.AddComponent<Rigidbody2D>();
        // Kinematic with no gravity scale, so the world's gravity leaves a ball hanging on the
        // board; to make it fall, both settings have to change.
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0;
        go.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var ball = go.AddComponent<T>();
        ball.ColorIndex = colorIndex;
        var tint = Color.Hex(BallColours.FillOf(colorIndex));
        // Both bursts capture the tint worked out above; the second is the bigger effect, with 22
        // particles at speed 4 against 10 at 2.5.
        ball.DestroyVFXPrefab = () => Burst(tint, 10, 2.5f);
        ball.DestroyMoreThenVFXPrefab = () => Burst(tint, 22, 4f);
        // Only fire balls get this one-second value here; the others keep the component's own
        // default.
        if (ball is ColorBallGameFireballBehaviour) ball.DestroyAfterTime = 1f;
        return go;
    }

    private static GameObject Burst(Color tint, int count, float speed)
    {
        var go = new GameObject("Pop");
        var ps = go.AddComponent<ParticleSystem>().SetUpBurst(count, 0.6f, 0.4f, 0.7f, speed, 0.12f, 0.28f);
        ps.StartColor = tint;
        ps.GravityModifier = 0.6f;
        // One below the score numbers, so particles cover balls and walls but never hide the
        // points.
        ps.SortingOrder = ScoreOrder - 1;
        return go;
    }

    private static GameObject ScoreNumber()
    {
        var go = new GameObject("ScoreVFX");
        var text = go.AddComponent<TextMesh>();
        text.Bold = true;
        text.CharacterSize = 0.45f;
        text.Color = Color.Hex("#2B2440");
        text.SortingOrder = ScoreOrder;
        var vfx = go.AddComponent<TextVFX>();
        // The effect needs a reference to the text it works on, so the text component is created
        // first.
        vfx.ScoreText = text;
        return go;
    }

    /// <summary>
    /// Returns a parent with the picture on a child, so the offset shifts only the drawing while
    /// the parent's position stays the wall's reference line. No collider is added here.
    /// </summary>
    private static GameObject Wall(GameObject parent, string name, string sprite, Vector2 visualOffset, Vector2 size)
    {
        var wall = Child(parent, name, Vector3.Zero);
        var r = Child(wall, "Visual", new Vector3(visualOffset, 0)).AddComponent<SpriteRenderer>();
        r.Sprite = GameResources.Load<Sprite>(sprite);
        // Tiled mode repeats the picture to fill the given size instead of stretching it over 120
        // units.
        r.DrawMode = SpriteDrawMode.Tiled;
        r.Size = size;
        r.SortingOrder = WallOrder;
        return wall;
    }

    /// <summary>
    /// Leaves the object without a parent, which suits the dot factory; the helper below attaches
    /// it where a fixed place is needed.
    /// </summary>
    private static GameObject SpriteObject(string name, string sprite, float scale, int order)
    {
        var go = new GameObject(name);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = GameResources.Load<Sprite>(sprite);
        r.SortingOrder = order;
        return go;
    }

    private static void Sprite(GameObject parent, string name, string sprite, Vector3 at, float scale, int order)
    {
        var go = SpriteObject(name, sprite, scale, order);
        go.Transform.SetParent(parent.Transform, false);
        // Set after parenting, so the position counts from the parent and not from the world.
        go.Transform.LocalPosition = at;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = at;
        return go;
    }
}
