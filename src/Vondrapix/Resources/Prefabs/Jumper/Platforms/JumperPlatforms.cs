/*
 * Builds each platform kind in code and offers it as a template under Folder. Kinds maps a name to
 * a factory, and most factories start from Root, which gives the one-way edge and the picture,
 * then add the behaviour and colliders of their kind. The windmill is the exception: it wraps a
 * whole standard platform as a child. In Root's layout y 0 is the walking surface, with the
 * picture below it and tokens or obstacles above. Configured parts are linked through component
 * fields, so a part must exist before the behaviour that refers to it is filled in.
 */
using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.JumpGame;
using Vondrapix.Resources.Art.Jumper;

namespace Vondrapix.Resources.Prefabs.Jumper.Platforms;

/// <summary>
/// Every platform kind under "Prefabs/Jumper/Platforms/": a one-way top edge (the player passes up through
/// and lands from above), a picture of its own, and for the standard ones a token that shows on one in ten.
/// </summary>
public static class JumperPlatforms
{
    /// <summary>
    /// The path constants below must end in the names that Kinds yields, since level builders and
    /// chunks ask for platforms by these strings.
    /// </summary>
    public const string Folder = "Prefabs/Jumper/Platforms";
    public const string Standard = Folder + "/Standard";
    public const string Start = Folder + "/Start";
    public const string Fall = Folder + "/Fall";
    public const string OneJump = Folder + "/OneJump";
    public const string MoveSide = Folder + "/MoveSide";
    public const string Teleport = Folder + "/Teleport";
    public const string MoveUp = Folder + "/MoveUp";
    public const string Oil = Folder + "/Oil";
    public const string Tornado = Folder + "/Tornado";
    public const string Spring = Folder + "/Spring";
    public const string Trampoline = Folder + "/Trampoline";
    public const string Windmill = Folder + "/Windmill";

    /// <summary>
    /// The edge, the picture and the fall trigger all take their width from here, so what is seen
    /// and what can be stood on stay equal.
    /// </summary>
    public const float Width = 1f;
    public const float Thickness = 0.3f;

    [TemplateSet(Folder)]
    private static IEnumerable<(string Name, Func<GameObject> Build)> Kinds()
    {
        // The two share one factory and differ only in the token, so the platform the player
        // starts on never carries one.
        yield return ("Standard", () => StandardPlatform(true));
        yield return ("Start", () => StandardPlatform(false));
        yield return ("Fall", FallPlatform);
        yield return ("OneJump", OneJumpPlatform);
        yield return ("MoveSide", () => Mover<MoveLeftRightPlatformBehaviour>("MoveSide"));
        yield return ("Teleport", () => Mover<MoveTeleportPlatformBehaviour>("Teleport"));
        yield return ("MoveUp", () => Mover<MoveUpDownPlatformBehaviour>("MoveUp"));
        yield return ("Oil", () => Obstacle(ObstacleTrigger.ObstacleType.Oil, "Oil", 0.2f));
        yield return ("Tornado", () => Obstacle(ObstacleTrigger.ObstacleType.Tornado, "Tornado", 0.6f));
        yield return ("Spring", () => Obstacle(ObstacleTrigger.ObstacleType.Jumper, "Spring", 0.35f));
        yield return ("Trampoline", () => Obstacle(ObstacleTrigger.ObstacleType.Trampoline, null, 0f));
        yield return ("Windmill", WindmillPlatform);
    }

    private static GameObject Root(string name, out SpriteRenderer picture, string sprite)
    {
        var go = new GameObject(name);
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.Points = new[] { new Vector2(-Width / 2, 0), new Vector2(Width / 2, 0) };
        // This hands the edge to the PlatformEffector2D added next. Without it the edge would be
        // solid from below too and stop the player on the way up.
        edge.UsedByEffector = true;
        go.AddComponent<PlatformEffector2D>();
        var pic = new GameObject("Picture");
        pic.Transform.SetParent(go.Transform);
        // Lowered by half its thickness, the picture spans y -0.3 to 0 and its top lines up with
        // the edge.
        pic.Transform.LocalPosition = new Vector3(0, -Thickness / 2, 0);
        picture = pic.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite != null ? GameResources.Registry.LoadSpriteLater(sprite) : null;
        picture.DrawMode = SpriteDrawMode.Sliced;
        picture.Size = new Vector2(Width, Thickness);
        picture.SortingOrder = 0;
        return go;
    }

    private static GameObject StandardPlatform(bool token)
    {
        var go = Root("Platform", out var picture, JumperArt.Platform("Singer"));
        go.AddComponent<JumpPlatformBehaviour>();
        var skin = go.AddComponent<StandartPlatform>();
        skin.Renderer = picture;
        if (token) AddToken(go);
        return go;
    }

    /// <summary>
    /// Hangs a token over a platform: a trigger circle on the token itself, with the image and the
    /// burst as separate children so that one can be hidden while the other plays.
    /// </summary>
    private static void AddToken(GameObject platform)
    {
        var token = new GameObject("Token");
        token.Transform.SetParent(platform.Transform);
        // With its radius of 0.28 the circle spans y 0.17 to 0.73, low enough to meet the player's
        // feet box, which reaches 0.2 above the surface.
        token.Transform.LocalPosition = new Vector3(0, 0.45f, 0);
        var trigger = token.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.28f;
        trigger.IsTrigger = true;
        var image = new GameObject("Image");
        image.Transform.SetParent(token.Transform);
        var r = image.AddComponent<SpriteRenderer>();
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(0.5f, 0.5f);
        r.SortingOrder = 5;
        var effect = new GameObject("Effect");
        effect.Transform.SetParent(token.Transform);
        var burst = effect.AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.Duration = 1f;
        // The steady rate is zero, so the 14 particles of the burst at time 0 are all there is.
        burst.RateOverTime = 0;
        burst.Bursts.Add(new ParticleBurst(0f, 14));
        burst.StartLifetimeMin = 0.4f;
        burst.StartLifetimeMax = 0.7f;
        burst.StartSpeedMin = 1.5f;
        burst.StartSpeedMax = 3f;
        burst.StartSizeMin = 0.08f;
        burst.StartSizeMax = 0.16f;
        burst.SpreadAngle = 180f;
        burst.StartColor = Color.Hex("#FFC83D");
        // The effect is kept inactive so that it does not go off when the platform is created,
        // only when the token's Effect object is activated.
        effect.SetActive(false);
        var c = token.AddComponent<CollectableToken>();
        c.Image = image.Transform;
        c.Effect = effect;
    }

    private static GameObject FallPlatform()
    {
        var go = Root("FallPlatform", out var picture, JumperArt.Folder + "/Fall");
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(Width, 0.2f);
        // The trigger fills y 0 to 0.2, the same band as the feet of a player standing here. It
        // notices the player without blocking, while the solid edge does the carrying.
        trigger.Offset = new Vector2(0, 0.1f);
        trigger.IsTrigger = true;
        var fall = go.AddComponent<FallPlatformBehaviour>();
        // This fetches the edge that Root added, so it relies on Root having run first and on the
        // edge being on the same object.
        fall.fallCollider = go.GetComponent<EdgeCollider2D>();
        go.AddComponent<PlatformFallAway>().picture = picture.Transform;
        return go;
    }

    private static GameObject OneJumpPlatform()
    {
        var go = Root("OneJumpPlatform", out var picture, JumperArt.Folder + "/OneJump");
        var one = go.AddComponent<OneJumpPlatformBehaviour>();
        // Unlike the falling platform, this one gets no trigger box; the solid edge is its only
        // collider.
        one.fallCollider = go.GetComponent<EdgeCollider2D>();
        go.AddComponent<PlatformFallAway>().picture = picture.Transform;
        return go;
    }

    /// <summary>
    /// Shared by the three moving kinds, which differ only in behaviour and picture. The
    /// constraints keep T to platform behaviours that can be created without arguments.
    /// </summary>
    private static GameObject Mover<T>(string art) where T : BasePlatformBehaviour, new()
    {
        var go = Root("MovingPlatform", out _, JumperArt.Folder + "/" + art);
        var body = go.AddComponent<Rigidbody2D>();
        // A kinematic body is moved by its behaviour and ignores gravity and the push of a landing
        // player.
        body.BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<T>();
        return go;
    }

    private static GameObject Obstacle(ObstacleTrigger.ObstacleType type, string topArt, float topHeight)
    {
        var go = Root("ObstaclePlatform", out var picture, type == ObstacleTrigger.ObstacleType.Trampoline ? JumperArt.Folder + "/Trampoline" : JumperArt.Platform("Singer"));
        var platform = go.AddComponent<ObstaclePlatform>();
        platform.obstacleType = type;
        // Only the trampoline passes null. Its own picture already shows what it is, so it gets
        // neither a top nor a StandartPlatform and keeps that picture, while the others start with
        // the standard skin.
        if (topArt == null) return go;
        var top = new GameObject("Top");
        top.Transform.SetParent(go.Transform);
        // Raised by half its height, the top stands on the surface: the tornado, 0.6 tall, is
        // centred at 0.3 and spans 0 to 0.6.
        top.Transform.LocalPosition = new Vector3(0, topHeight / 2, 0);
        var r = top.AddComponent<SpriteRenderer>();
        r.Sprite = GameResources.Registry.LoadSpriteLater(JumperArt.Folder + "/" + topArt);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(type == ObstacleTrigger.ObstacleType.Tornado ? 0.5f : 0.6f, topHeight);
        r.SortingOrder = 2;
        var skin = go.AddComponent<StandartPlatform>();
        skin.Renderer = picture;
        skin.TopObstacle = top.Transform;
        skin.TopObstacleRenderer = r;
        return go;
    }

    private static GameObject WindmillPlatform()
    {
        var go = new GameObject("WindmillPlatform");
        var mill = go.AddComponent<ObstacleTriggerPlatform>();
        mill.windPower = 12f;
        // The edge and its effector sit on this child, not on the windmill's root. It is made
        // without a token, which would otherwise hang in front of the mill.
        var standing = StandardPlatform(false);
        standing.Transform.SetParent(go.Transform);
        var art = new GameObject("Mill");
        art.Transform.SetParent(go.Transform);
        art.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        var r = art.AddComponent<SpriteRenderer>();
        r.Sprite = GameResources.Registry.LoadSpriteLater(JumperArt.Folder + "/Mill");
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(0.8f, 1f);
        // Drawn behind the platform picture at 0. The mill spans y 0.3 to 1.3.
        r.SortingOrder = -1;
        mill.millTransform = art.Transform;
        var zone = new GameObject("Wind");
        zone.Transform.SetParent(go.Transform);
        // The wind zone covers x -1.5 to 1.5 and y 0.25 to 2.75. It begins just above the 0.2 tall
        // feet box, so a player standing on this platform is below it and enters it on jumping.
        zone.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(3f, 2.5f);
        box.IsTrigger = true;
        zone.AddComponent<WindTrigger>();
        return go;
    }
}
