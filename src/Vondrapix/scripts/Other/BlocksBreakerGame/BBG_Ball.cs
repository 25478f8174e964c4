using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>
/// A ball: waits at the paddle's launch point until launched, then flies at a constant speed
/// (five times that while boosted by the stars), bouncing off walls, blocks, stars and the paddle.
/// Lost in the loss zone unless boosted.
/// </summary>
public class BBG_Ball : Behaviour
{
    /// <summary>The smallest share of the speed kept upright, so a ball never bounces from wall to wall for ever.</summary>
    public const float MinUpShare = 0.2f;

    public Rigidbody2D rigidbody2d;
    public CircleCollider2D circleCollider2D;
    public float initialSpeed = 500f;
    public BlocksBreakerGameBehaviour bbgb;
    public readonly List<Action> StartBusterTripleVFX = new();
    public readonly List<Action> StartBusterStarsVFX = new();
    public readonly List<Action> EndBusterStarsVFX = new();

    /// <summary>Launched (flying) rather than waiting at the paddle.</summary>
    public bool InitBall;
    public bool isBusterStarts;
    private bool _wasBusterStarts;

    /// <summary>The template the ball was made from, so a copy can be made of it.</summary>
    public string TemplatePath;

    public float Speed => isBusterStarts ? 5 * initialSpeed : initialSpeed;

    protected override void Awake() => LookUp();

    protected override void Start() => LookUp();

    private void LookUp()
    {
        rigidbody2d ??= GetComponent<Rigidbody2D>();
        circleCollider2D ??= GetComponent<CircleCollider2D>();
    }

    /// <summary>Launch: off the paddle the further from its centre, the flatter; without one, on as it goes.</summary>
    public void init(BBG_Breaker breaker)
    {
        LookUp();
        if (breaker != null && rigidbody2d != null)
        {
            var width = MathF.Max(breaker.Width, 1e-4f);
            var dx = Transform.Position.X - breaker.Transform.Position.X;
            rigidbody2d.BodyType = RigidbodyType2D.Dynamic;
            rigidbody2d.Velocity = new Vector2(3 * initialSpeed * dx / width, initialSpeed);
        }
        else if (rigidbody2d != null && rigidbody2d.Velocity.Length() < 0.00001f)
        {
            // a ball that was waiting has no heading of its own: it leaves upwards, a little to one side
            rigidbody2d.BodyType = RigidbodyType2D.Dynamic;
            var side = (bbgb?.RandomValue() ?? 0.5f) - 0.5f;
            rigidbody2d.Velocity = new Vector2(side * initialSpeed, initialSpeed);
        }
        Normalize();
        InitBall = true;
        bbgb?.PlaySound(bbgb.SFX_InitBall);
    }

    /// <summary>The velocity scaled to the ball's speed, its direction kept (and never nearly level).</summary>
    public void Normalize()
    {
        if (rigidbody2d == null) return;
        rigidbody2d.Velocity = Normalized(rigidbody2d.Velocity, Speed);
    }

    public static Vector2 Normalized(Vector2 v, float speed)
    {
        var length = v.Length();
        if (length < 0.00001f || !float.IsFinite(length)) return Vector2.Zero;
        var d = v / length;
        if (MathF.Abs(d.Y) < MinUpShare)
        {
            var y = d.Y < 0 ? -MinUpShare : MinUpShare;
            var x = MathF.Sqrt(1 - y * y) * (d.X < 0 ? -1 : 1);
            d = new Vector2(x, y);
        }
        return d * speed;
    }

    protected override void Update()
    {
        if (rigidbody2d == null || bbgb == null) return;
        if (bbgb.isPauseGame)
        {
            if (rigidbody2d.BodyType != RigidbodyType2D.Kinematic) rigidbody2d.BodyType = RigidbodyType2D.Kinematic;
            rigidbody2d.Velocity = Vector2.Zero;
        }
        else if (rigidbody2d.BodyType != RigidbodyType2D.Dynamic) rigidbody2d.BodyType = RigidbodyType2D.Dynamic;

        if (_wasBusterStarts && !isBusterStarts)
        {
            // the boost has just ended: back to the paddle
            Normalize();
            InitBall = false;
        }
        else if (InitBall && !bbgb.isPauseGame) Normalize();
        else if (!InitBall) rigidbody2d.Velocity = Vector2.Zero;
        _wasBusterStarts = isBusterStarts;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (bbgb == null || collision.GameObject == null) return;
        var other = collision.GameObject;
        var block = other.GetComponent<BBG_Block>();
        if (block != null)
        {
            bbgb.PlaySound(bbgb.SFX_HitTheBlocks);
            block.Breaker(bbgb, isBusterStarts);
            Normalize();
            return;
        }
        var star = other.GetComponent<BBG_Stars>();
        if (star != null)
        {
            bbgb.PlaySound(bbgb.SFX_HitTheStars);
            star.Breaker(bbgb);
            bbgb.PlaySound(bbgb.SFX_HitTheWall);
            return;
        }
        var breaker = other.GetComponent<BBG_Breaker>();
        if (breaker != null)
        {
            OnPaddle(breaker);
            return;
        }
        bbgb.PlaySound(bbgb.SFX_HitTheWall);
    }

    private void OnPaddle(BBG_Breaker breaker)
    {
        if (breaker.onBusterSticky) InitBall = false;
        if (!bbgb.isPauseGame) bbgb.PlaySound(bbgb.SFX_HitTheBreaker);
        var v = breaker.CheatAutopilot
            ? (float)Random.Shared.NextDouble() - 0.5f
            : (breaker.Transform.Position.X - Transform.Position.X) / MathF.Max(breaker.Width, 1e-4f);
        rigidbody2d.Velocity = BounceOffPaddle(v, initialSpeed);
        Normalize();
        if (InitBall && !bbgb.isPauseGame)
        {
            bbgb.ShowEffect(bbgb.BallUpVFX, Transform.Position, Transform.Rotation, Transform.LocalScale, bbgb.TimeToDestroyBallUpVFX);
            breaker.animator?.SetTrigger(breaker.BreakeAnimation);
        }
    }

    /// <summary>The velocity off the paddle for v = (paddle x - ball x) / paddle width.</summary>
    public static Vector2 BounceOffPaddle(float v, float speed) => new(v * speed * -3, speed);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other?.GameObject == null || bbgb == null) return;
        if (other.GameObject.GetComponent<BBG_Hurt>() == null || isBusterStarts) return;
        bbgb.DeleteBall(this);
        Log.Info("hurt");
        bbgb.PlaySound(bbgb.SFX_Losingl);
    }

    public static void Invoke(List<Action> actions)
    {
        foreach (var a in actions.ToArray())
        {
            try { a?.Invoke(); }
            catch (Exception e) { Log.Exception("Ball effect", e); }
        }
    }
}
