/*
 * Assembles the jumper's world under one root and connects it through component fields. Build adds
 * the 2D physics first, then the camera, the sky strip, the empty platform container and the
 * player, because later components need references to earlier ones. JumpGame is added last and
 * receives the player, camera, container and sky renderer, plus the start platform as a template
 * path. BuildPlayer makes the body, its feet collider and the child pictures, using Effect for the
 * two status pictures.
 */
using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.JumpGame;
using Vondrapix.Resources.Art.Jumper;
using Vondrapix.Resources.Prefabs.Jumper.Platforms;

namespace Vondrapix.Resources.Prefabs.Games;

/// <summary>
/// The Jumper's world: its own physics, a camera that rises with the player, the sky strip behind, the
/// platform container and the player (a body with its feet on a one-way top edge, the character loaded into it).
/// </summary>
public static class JumpGameTemplate
{
    public const float Gravity = -15f;

    [Template("Prefabs/Games/JumpGame")]
    public static GameObject Build()
    {
        var root = new GameObject("JumpGame");
        root.AddComponent<PhysicsRoot2D>().Gravity = new Vector2(0, Gravity);

        var camGo = Child(root, "Camera", new Vector3(0, 0, -10));
        var cam = camGo.AddComponent<Camera>();
        cam.Orthographic = true;
        // This is half the visible height, so the view is about 10.67 units tall; on a 9:16
        // portrait screen that makes it 6 units wide.
        cam.OrthographicSize = 16f / 3f;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.Hex("#E9F8FF");
        cam.Depth = 0;

        var background = Child(root, "Background", Vector3.Zero);
        var tile = Child(background, "TileTemplate", Vector3.Zero);
        var tileRenderer = tile.AddComponent<SpriteRenderer>();
        tileRenderer.Sprite = GameResources.Registry.LoadSpriteLater(JumperArt.Background("Singer"));
        tileRenderer.DrawMode = SpriteDrawMode.Tiled;
        tileRenderer.Size = new Vector2(24, 16);
        // This stays far below the other sorting orders of the jumper: the mill uses -1, platforms
        // 0, tokens 5, the spring 9, the character 10 and the effects 11.
        tileRenderer.SortingOrder = -100;
        var strip = background.AddComponent<BackgroundBehaviour>();
        strip.spritePrefab = tileRenderer;
        strip.cam = cam;
        strip.yScale = 0.6f;

        var container = Child(root, "Platforms", Vector3.Zero);
        var player = BuildPlayer(root);

        // The follower is added only now because it needs the player's transform, which did not
        // exist when the camera was made.
        var follow = camGo.AddComponent<CameraUpFollow>();
        follow.followObject = player.Transform;

        var game = root.AddComponent<JumpGame>();
        game.player = player;
        game.cam = cam;
        game.startPlatformPrefab = JumperPlatforms.Start;
        game.platformContainer = container.Transform;
        // The same renderer is also the strip's spritePrefab, so a sprite set through either field
        // changes the one template tile.
        game.backgroundImage = tileRenderer;
        return root;
    }

    private static JumpPlayerBehaviour BuildPlayer(GameObject root)
    {
        var go = Child(root, "Player", Vector3.Zero);
        var body = go.AddComponent<Rigidbody2D>();
        // Without this, landing on a platform's end could tip the body and turn the character with
        // it.
        body.FreezeRotation = true;
        body.Interpolation = RigidbodyInterpolation2D.Interpolate;
        var feet = go.AddComponent<BoxCollider2D>();
        feet.Size = new Vector2(0.5f, 0.2f);
        // Half the box's height, so its underside is at y 0 and the player's origin is level with
        // the soles. Change it together with Size.
        feet.Offset = new Vector2(0, 0.1f);
        var holder = Child(go, "Holder", Vector3.Zero);

        var spring = Child(go, "Spring", new Vector3(0, -0.02f, 0));
        var springPicture = spring.AddComponent<SpriteRenderer>();
        springPicture.Sprite = GameResources.Registry.LoadSpriteLater(JumperArt.Folder + "/Spring");
        springPicture.DrawMode = SpriteDrawMode.Sliced;
        springPicture.Size = new Vector2(0.4f, 0.2f);
        springPicture.SortingOrder = 9;
        spring.AddComponent<SpringAnimatorHaver>();

        var p = go.AddComponent<JumpPlayerBehaviour>();
        p.playerHolder = holder.Transform;
        // Both fields point at the same empty holder, which has no picture of its own until a
        // character is placed in it.
        p.character = holder.Transform;
        p.middleAngle = Vector3.Zero;
        p.height = 1.1f;
        p.movementSpeed = 6f;
        p.movementLerp = 0.25f;
        p.windPowerScale = 0.25f;
        p.tornadoVFXAnimator = Effect(go, "TornadoEffect", "Tornado", new Vector2(0.9f, 1.1f), 0.55f);
        p.oilVFXAnimator = Effect(go, "OilEffect", "Oil", new Vector2(0.7f, 0.25f), 0.05f);
        return p;
    }

    // an effect picture around the player, shown only while its effect lasts
    private static Engine.Animation.Animator Effect(GameObject player, string name, string art, Vector2 size, float y)
    {
        var go = Child(player, name, new Vector3(0, y, 0));
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = GameResources.Registry.LoadSpriteLater(JumperArt.Folder + "/" + art);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = size;
        r.Color = Color.White.WithAlpha(0.7f);
        r.SortingOrder = 11;
        // Only the renderer is switched off, not the object. To show the effect, the renderer
        // beside the returned Animator has to be enabled.
        r.Enabled = false;
        return go.AddComponent<Engine.Animation.Animator>();
    }

    private static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        go.Transform.LocalPosition = at;
        return go;
    }
}
