using System.Collections;
using System.Numerics;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>
/// The paddle: follows the pointer along the bottom of the field (kept inside the walls), holds
/// waiting balls at a launch point that swings from end to end, launches them on a touch, and
/// runs the sticky, triple and extra-ball boosters. Under autopilot it chases the balls itself.
/// </summary>
public class BBG_Breaker : Behaviour
{
    public Animator animator;
    public string BreakeAnimation = "breake";
    public SpriteRenderer sprite;
    public PolygonCollider2D collider;
    public Rigidbody2D rigidbody2d;
    public GameObject BallsPoint1, BallsPoint2;
    public GameObject BusterVFX;
    public float BallsPointMoveTimeScale = 0.3f;
    public BlocksBreakerGameBehaviour bbgb;
    public List<BBG_Ball> balls = new();
    public bool CheatAutopilot;
    public string BonusVFX;
    public float TimeToDestroyBonusVFX = 0.8f;
    public bool onBusterSticky;
    public float BusterStickyTime = 10f;
    public float BusterStickyStartTime;
    public float PositionTime;
    public float PositionTimeInverse = 1f;
    public Vector3 worldPosition = Vector3.Zero;

    /// <summary>Height of the paddle's body; its width follows the sprite.</summary>
    public float Height = 1.4f;

    /// <summary>How far above the paddle's centre a waiting ball sits.</summary>
    public float BallLift = 1.45f;

    private bool _pointerFromUi;
    private int _stickyTimers;

    public float Width => sprite != null ? sprite.Size.X : 1f;

    protected override void Start()
    {
        Initialized();
        BusterVFX?.SetActive(false);
        PlaceBallPoints();
    }

    /// <summary>Find the paddle's own components where they are not set.</summary>
    public void Initialized()
    {
        animator ??= GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>();
        sprite ??= GetComponent<SpriteRenderer>() ?? GameObject.GetComponentInChildren<SpriteRenderer>();
        collider ??= GetComponent<PolygonCollider2D>();
        rigidbody2d ??= GetComponent<Rigidbody2D>();
    }

    /// <summary>New width: the sprite, the body's outline and the launch points follow.</summary>
    public void SetWidth(float width)
    {
        Initialized();
        width = MathF.Max(0.5f, width);
        if (sprite != null) sprite.Size = new Vector2(width, sprite.Size.Y);
        if (collider != null) collider.Points = Outline(width, Height);
        var glow = BusterVFX?.GetComponent<SpriteRenderer>();
        if (glow != null && glow.DrawMode != SpriteDrawMode.Simple) glow.Size = new Vector2(width + 0.6f, glow.Size.Y);
        PlaceBallPoints();
    }

    /// <summary>A flat-bottomed outline with rounded top corners, so a ball at the end glances off.</summary>
    public static Vector2[] Outline(float width, float height)
    {
        var w = width / 2;
        var h = height / 2;
        var r = MathF.Min(h, w * 0.3f);
        return new[]
        {
            new Vector2(-w, -h), new Vector2(w, -h), new Vector2(w, h - r), new Vector2(w - r * 0.3f, h - r * 0.3f),
            new Vector2(w - r, h), new Vector2(-w + r, h), new Vector2(-w + r * 0.3f, h - r * 0.3f), new Vector2(-w, h - r),
        };
    }

    private void PlaceBallPoints()
    {
        var half = MathF.Max(0, Width / 2 - 1);
        if (BallsPoint1 != null) BallsPoint1.Transform.LocalPosition = BallsPoint1.Transform.LocalPosition with { X = half };
        if (BallsPoint2 != null) BallsPoint2.Transform.LocalPosition = BallsPoint2.Transform.LocalPosition with { X = -half };
    }

    /// <summary>The launch point in the world, kept inside the field so a ball never waits (or leaves) beyond the walls.</summary>
    public Vector3 LaunchPoint()
    {
        var a = BallsPoint1?.Transform.Position ?? Transform.Position;
        var b = BallsPoint2?.Transform.Position ?? Transform.Position;
        var p = Vector3.Lerp(a, b, Math.Clamp(PositionTime, 0, 1));
        if (bbgb != null) p.X = bbgb.ClampToFieldX(p.X, bbgb.BallRadius);
        return p;
    }

    protected override void Update()
    {
        if (bbgb == null) return;
        balls.RemoveAll(b => !b.IsAlive());
        if (bbgb.isPauseGame)
        {
            foreach (var ball in balls) Hold(ball);
            return;
        }
        PositionTime += GameTime.DeltaTime * BallsPointMoveTimeScale * PositionTimeInverse;
        if (PositionTime > 1) PositionTimeInverse = -1;
        if (PositionTime < 0) PositionTimeInverse = 1;

        if (CheatAutopilot)
        {
            foreach (var ball in balls.ToArray())
            {
                var dy = ball.Transform.Position.Y - Transform.Position.Y;
                if (dy >= 0 && dy < 6) MoveTo(ball.Transform.Position.X - 2 + 2 * PositionTime);
                if (!ball.InitBall) ball.init(this);
            }
            return;
        }

        if (balls.Count > 1)
            foreach (var ball in balls.ToArray())
                if (!ball.InitBall) ball.init(null);

        var held = PointerHeld(out var screen);
        // a mouse also steers without a button held (a finger only touching); launching still takes a press
        var hover = !held && MouseMoved(screen) && !_pointerFromUi;
        if ((held || hover) && bbgb.gameCamera != null)
        {
            var depth = bbgb.WallDepth();
            worldPosition = bbgb.gameCamera.ScreenToWorldPoint(new Vector3(screen, depth));
            MoveTo(worldPosition.X);
            if (rigidbody2d != null) rigidbody2d.Velocity = Vector2.Zero;
        }
        foreach (var ball in balls)
            if (!ball.InitBall) Hold(ball);
        if (held)
            foreach (var ball in balls.ToArray())
                if (!ball.InitBall) ball.init(this);
    }

    /// <summary>Move the body to this world x at its own height, kept inside the walls.</summary>
    public void MoveTo(float worldX)
    {
        var x = bbgb != null ? bbgb.ClampToFieldX(worldX, Width / 2) : worldX;
        var p = Transform.Position;
        if (rigidbody2d != null) rigidbody2d.MovePosition(new Vector2(x, p.Y));
        else Transform.Position = p with { X = x };
    }

    private void Hold(BBG_Ball ball)
    {
        var p = LaunchPoint();
        ball.Transform.Position = p;
        if (ball.rigidbody2d != null)
        {
            ball.rigidbody2d.Position = new Vector2(p.X, p.Y);
            ball.rigidbody2d.Velocity = Vector2.Zero;
        }
    }

    private Vector2? _lastMouse;

    private bool MouseMoved(Vector2 screen)
    {
        if (Input.TouchCount > 0) return false;
        var moved = _lastMouse is { } last && Vector2.DistanceSquared(last, screen) > 0.25f;
        _lastMouse = screen;
        return moved && !(World.Current?.Ui.IsPointerOverUi ?? false);
    }

    // a press that began on a button is the button's, not the paddle's
    private bool PointerHeld(out Vector2 screen)
    {
        screen = Input.MousePosition;
        var down = Input.GetMouseButton(0);
        if (!down && Input.TouchCount > 0)
        {
            screen = Input.GetTouch(0).Position;
            down = true;
        }
        if (!down)
        {
            _pointerFromUi = false;
            return false;
        }
        if (Input.GetMouseButtonDown(0) || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began))
            _pointerFromUi = World.Current?.Ui.IsPointerOverUi ?? false;
        return !_pointerFromUi;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var bonus = other?.GameObject?.GetComponent<BBG_Bonus>();
        if (bonus == null || bbgb == null) return;
        OnBonusVFX(bonus.Transform.Position);
        bbgb.PlaySound(bbgb.SFX_HitTheStars);
        bonus.CollectBonus(bbgb);
    }

    public void OnBonusVFX(Vector3 position) =>
        bbgb?.ShowEffect(BonusVFX, position, Transform.Rotation, Transform.LocalScale, TimeToDestroyBonusVFX);

    public void BusterStickyStart()
    {
        BusterStickyStartTime = GameTime.Time;
        onBusterSticky = true;
        BusterVFX?.SetActive(true);
        _stickyTimers++;
        StartCoroutine(StickyEnd());
    }

    // every start runs its own timer; the first to end switches sticky off
    private IEnumerator StickyEnd()
    {
        yield return new WaitForSeconds(BusterStickyTime);
        onBusterSticky = false;
        BusterVFX?.SetActive(false);
    }

    public void BusterTripleStart()
    {
        balls.RemoveAll(b => !b.IsAlive());
        if (balls.Count > 0 && bbgb != null)
        {
            var first = balls[0];
            bbgb.InitBall(first);
            bbgb.InitBall(first);
        }
        foreach (var ball in balls.ToArray()) BBG_Ball.Invoke(ball.StartBusterTripleVFX);
    }

    public void BusterBonusStart(Vector3 position)
    {
        balls.RemoveAll(b => !b.IsAlive());
        if (balls.Count == 0 || bbgb == null) return;
        var ball = bbgb.InitBall(balls[0]);
        if (ball == null) return;
        var p = position with { X = bbgb.ClampToFieldX(position.X, bbgb.BallRadius) };
        ball.Transform.Position = p;
        if (ball.rigidbody2d != null) ball.rigidbody2d.Position = new Vector2(p.X, p.Y);
    }

    public void BusterStartsStart()
    {
        foreach (var ball in balls) ball.isBusterStarts = true;
    }

    public void BusterStartsStop()
    {
        foreach (var ball in balls) ball.isBusterStarts = false;
        CheatAutopilot = false;
        if (rigidbody2d != null) rigidbody2d.Velocity = Vector2.Zero;
    }

    /// <summary>The sticky booster's remaining share, 0 when it is off.</summary>
    public float GetBusterStickyTime() =>
        onBusterSticky ? (BusterStickyStartTime + BusterStickyTime - GameTime.Time) / BusterStickyTime : 0f;
}
