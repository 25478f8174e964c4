/*
 * Builds each moving piece and effect from code when its template path is asked for. Ball, Breaker
 * and Bonus put together a picture, a body, a collider and a behaviour component, then give that
 * component references to the rest. The layers assigned here are the ones the game's world uses
 * for its collision rules, so the two must agree. The short effects all pass through Effect and
 * Burst, differing only in colour, count, speed and life, while the floating score is a pair of
 * texts moved by an animator.
 */
using System.Numerics;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.BlocksBreakerGame;
using Vondrapix.Resources.Art.Breaker;
using Vondrapix.Resources.Art.Kit;

namespace Vondrapix.Resources.Prefabs.Games;

/// <summary>
/// The moving pieces of the block breaker (ball, paddle, bonus) and its short effects, each a
/// template of its own under "Prefabs/Games/BlocksBreakerGame/...". Blocks and stars are built
/// by the level pieces from their data.
/// </summary>
public static class BlocksBreakerGamePieces
{
    public const string Folder = "Prefabs/Games/BlocksBreakerGame";
    public const string BallPath = Folder + "/Ball";
    public const string BreakerPath = Folder + "/Breaker";
    public const string BonusPath = Folder + "/Bonus";
    public const string ScoreVfxPath = Folder + "/ScoreVFX";
    public const string BreakeVfxPath = Folder + "/BreakeVFX";
    public const string BallUpVfxPath = Folder + "/BallUpVFX";
    public const string BonusVfxPath = Folder + "/BonusVFX";
    public const string TripleVfxPath = Folder + "/TripleVFX";
    public const string StarsVfxPath = Folder + "/StarsVFX";

    /// <summary>Layers: balls meet walls, blocks and the paddle, never each other; bonuses meet only the paddle.</summary>
    public static int BallLayer => LayerMask.Define("BreakerBall");
    public static int BonusLayer => LayerMask.Define("BreakerBonus");
    public static int PaddleLayer => LayerMask.Define("BreakerPaddle");

    /// <summary>The ball's speed in world units a second (the field is 40 units high).</summary>
    public const float BallSpeed = 24f;

    /// <summary>
    /// One material is shared by the ball, paddle, walls, blocks and stars, so altering it changes
    /// every bounce in the game.
    /// </summary>
    public static readonly PhysicsMaterial2D Bouncy = new("BreakerBouncy", 0f, 1f);

    private static readonly Lazy<AnimatorController> PieceAnimations = new(BlocksBreakerGameAnimations.Piece);
    /// <summary>
    /// Built on first use and then shared by every paddle made; the score's controller below works
    /// the same way.
    /// </summary>
    private static readonly Lazy<AnimatorController> PaddleAnimations = new(BlocksBreakerGameAnimations.Paddle);
    private static readonly Lazy<AnimatorController> RiseAnimations = new(BlocksBreakerGameAnimations.Rise);

    private static readonly Color Ink = Color.Hex(ArtPalette.Ink);
    private static readonly Color Gold = Color.Hex(ArtPalette.Gold);

    [Template(BallPath)]
    public static GameObject Ball()
    {
        var go = new GameObject("Ball") { Layer = BallLayer };
        var sprite = BlocksBreakerGameAnimations.AddLook(go, 6);
        sprite.Sprite = BreakerArt.Ball();
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.StartWidth = 1.0f;
        trail.EndWidth = 0.1f;
        trail.SortingOrder = 5;
        trail.ColorGradient = new Gradient((0f, Color.White.WithAlpha(0.6f)), (1f, Color.White.WithAlpha(0f)));
        // With no gravity the ball flies straight between hits. At 24 units a second it covers 0.4
        // units in a sixtieth of a second, so bullet mode guards against passing through things
        // between steps. Sleeping is off so that a ball at rest, such as one held on the paddle,
        // stays awake in the simulation.
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.IsBullet = true;
        body.FreezeRotation = true;
        body.SleepingAllowed = false;
        var circle = go.AddComponent<CircleCollider2D>();
        // Must equal the BallRadius given to the game behaviour, which is written there as a
        // separate number.
        circle.Radius = 0.68f;
        circle.SharedMaterial = Bouncy;
        var ball = go.AddComponent<BBG_Ball>();
        ball.initialSpeed = BallSpeed;
        ball.rigidbody2d = body;
        ball.circleCollider2D = circle;
        // Hangs under the ball and moves with it, and stays quiet until the action below calls
        // Play.
        var burst = Burst(go.Transform, "TripleBurst", Color.Hex(ArtPalette.Blue), 24, 6, 0.5f);
        ball.StartBusterTripleVFX.Add(() => burst.Play());
        // The booster's look is a set of actions that capture this ball's own trail, so each ball
        // changes separately. A gold trail of width 1.6 replaces the white one of width 1.0.
        ball.StartBusterStarsVFX.Add(() => trail.ColorGradient = new Gradient((0f, Gold.WithAlpha(0.9f)), (1f, Gold.WithAlpha(0f))));
        ball.StartBusterStarsVFX.Add(() => trail.StartWidth = 1.6f);
        // These restore the starting look by repeating the gradient and width set above, so a
        // change to the plain trail has to be made in both places.
        ball.EndBusterStarsVFX.Add(() => trail.ColorGradient = new Gradient((0f, Color.White.WithAlpha(0.6f)), (1f, Color.White.WithAlpha(0f))));
        ball.EndBusterStarsVFX.Add(() => trail.StartWidth = 1.0f);
        return go;
    }

    [Template(BreakerPath)]
    public static GameObject Breaker()
    {
        var go = new GameObject("Breaker") { Layer = PaddleLayer };
        var sprite = BlocksBreakerGameAnimations.AddLook(go, 4);
        sprite.Sprite = BreakerArt.Paddle();
        sprite.DrawMode = SpriteDrawMode.Sliced;
        // The paddle's size of 12 by 1.4 is repeated for the collider outline and, as the height,
        // for the behaviour component; all of them must change together.
        sprite.Size = new Vector2(12, 1.4f);
        var sticky = new GameObject("BusterVFX");
        sticky.Transform.SetParent(go.Transform);
        var goo = sticky.AddComponent<SpriteRenderer>();
        goo.Sprite = BreakerArt.Sticky();
        goo.DrawMode = SpriteDrawMode.Sliced;
        // The sticky layer is larger than the paddle by 0.3 at each end and 0.25 above and below.
        // Drawn at order 3, behind the paddle's 4, it shows as a rim.
        goo.Size = new Vector2(12.6f, 1.9f);
        goo.SortingOrder = 3;
        var body = go.AddComponent<Rigidbody2D>();
        // A kinematic body is moved by code only: neither gravity nor a ball striking it can push
        // the paddle.
        body.BodyType = RigidbodyType2D.Kinematic;
        body.FreezeRotation = true;
        var outline = go.AddComponent<PolygonCollider2D>();
        outline.Points = BBG_Breaker.Outline(12, 1.4f);
        outline.SharedMaterial = Bouncy;
        var animator = go.AddComponent<Animator>();
        animator.Controller = PaddleAnimations.Value;
        var p1 = new GameObject("BallsPoint1");
        p1.Transform.SetParent(go.Transform);
        var p2 = new GameObject("BallsPoint2");
        p2.Transform.SetParent(go.Transform);
        var paddle = go.AddComponent<BBG_Breaker>();
        paddle.animator = animator;
        paddle.sprite = sprite;
        paddle.collider = outline;
        paddle.rigidbody2d = body;
        paddle.BusterVFX = sticky;
        paddle.BallsPoint1 = p1;
        paddle.BallsPoint2 = p2;
        paddle.Height = 1.4f;
        // Both anchors start at the same central spot, raised by the paddle's own BallLift, which
        // is read only after the collider and height have been set.
        p1.Transform.LocalPosition = new Vector3(0, paddle.BallLift, 0);
        p2.Transform.LocalPosition = new Vector3(0, paddle.BallLift, 0);
        paddle.BonusVFX = BonusVfxPath;
        return go;
    }

    [Template(BonusPath)]
    public static GameObject Bonus()
    {
        var go = new GameObject("Bonus") { Layer = BonusLayer };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = BreakerArt.Bonus("gift");
        sprite.SortingOrder = 3;
        var body = go.AddComponent<Rigidbody2D>();
        // About a third of world gravity: 0.35 of 9.81 gives a fall that quickens by roughly 3.4
        // units a second each second.
        body.GravityScale = 0.35f;
        body.FreezeRotation = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 1.6f;
        // As a trigger the bonus is detected by the paddle without bumping it.
        circle.IsTrigger = true;
        var bonus = go.AddComponent<BBG_Bonus>();
        bonus.spriteRenderer = sprite;
        bonus.spriteBusterSticky = BreakerArt.Bonus("sticky");
        bonus.spriteBusterTriple = BreakerArt.Bonus("triple");
        foreach (var kind in BreakerArt.PointBonuses) bonus.sprites.Add(BreakerArt.Bonus(kind));
        // The two booster pictures are put in the list as the very objects held in the fields
        // above, so a sprite taken from the list can be matched against those fields to tell a
        // booster from a point bonus.
        bonus.sprites.Add(bonus.spriteBusterSticky);
        bonus.sprites.Add(bonus.spriteBusterTriple);
        return go;
    }

    [Template(ScoreVfxPath)]
    public static GameObject ScoreVfx()
    {
        var go = new GameObject("ScoreVFX");
        // The name "Text" is the path the rising animation's curves look for, so renaming this
        // child would leave the score standing still. The shadow is its child and so rises and
        // grows with it.
        var text = new GameObject("Text");
        text.Transform.SetParent(go.Transform);
        var shadow = new GameObject("Shadow");
        shadow.Transform.SetParent(text.Transform);
        shadow.Transform.LocalPosition = new Vector3(0.08f, -0.1f, 0);
        var under = shadow.AddComponent<TextMesh>();
        under.Bold = true;
        under.CharacterSize = 1.6f;
        under.Color = Ink;
        // One step below the label's 20, so the dark copy stays behind the gold one. The texts are
        // left without content here, and whoever fills in the score must set both.
        under.SortingOrder = 19;
        var label = text.AddComponent<TextMesh>();
        label.Bold = true;
        label.CharacterSize = 1.6f;
        label.Color = Gold;
        label.SortingOrder = 20;
        go.AddComponent<Animator>().Controller = RiseAnimations.Value;
        return go;
    }

    [Template(BreakeVfxPath)]
    public static GameObject BreakeVfx() => Effect("BreakeVFX", Color.Hex(ArtPalette.Orange), 18, 7, 0.5f);

    [Template(BallUpVfxPath)]
    public static GameObject BallUpVfx() => Effect("BallUpVFX", Color.White, 8, 4, 0.35f);

    [Template(BonusVfxPath)]
    public static GameObject BonusVfx() => Effect("BonusVFX", Gold, 16, 6, 0.5f);

    [Template(TripleVfxPath)]
    public static GameObject TripleVfx() => Effect("TripleVFX", Color.Hex(ArtPalette.Blue), 60, 14, 0.7f);

    [Template(StarsVfxPath)]
    public static GameObject StarsVfx() => Effect("StarsVFX", Gold, 80, 16, 0.7f);

    private static GameObject Effect(string name, Color colour, int count, float speed, float life)
    {
        var go = new GameObject(name);
        // Burst turns automatic play off, and this turns it back on, so a free-standing effect
        // starts by itself when it appears, unlike the burst carried by the ball.
        Burst(go.Transform, "Burst", colour, count, speed, life).PlayOnAwake = true;
        return go;
    }

    private static ParticleSystem Burst(Transform parent, string name, Color colour, int count, float speed, float life)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        var p = go.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        // The third and fourth values are a range taken from the life: 0.5 gives 0.3 to 0.5, so
        // the particles do not all vanish at the same moment.
        p.SetUpBurst(count, life, life * 0.6f, life, speed, 0.35f, 0.7f);
        p.StartColor = colour;
        p.GravityModifier = 0.6f;
        p.SortingOrder = 8;
        // White leaves the start colour as it is, and only the falling alpha shows, fading each
        // particle out. Order 8 above draws the burst over the ball at 6 and under the score at 19
        // and 20.
        p.ColorOverLifetime = new Gradient((0f, Color.White), (1f, Color.White.WithAlpha(0f)));
        return p;
    }
}
