/*
 * Drives a platform vertically on its rigidbody and sends the jump event when the player lands on
 * it. Init fixes the span once, called by Start or IsCanPlace, whichever runs first; FixedUpdate
 * then hands Step's result to the body unless the game is paused. Step also flips the shared
 * platformSpeed at the ends, so calling it can change the direction of later steps.
 */
using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Time;

namespace Vondrapix.Other.JumpGame;

/// <summary>Moves up and down over a span drawn once.</summary>
public class MoveUpDownPlatformBehaviour : BasePlatformBehaviour
{
    public float platformSpeed = 3f;
    public float maxUpPosition = 3f;
    public float minUpPosition = 1f;
    public Rigidbody2D rb2D;
    public Vector2 downPosition, upPosition;
    public bool isInited;
    private readonly MoverPause _pause = new();

    public bool isPause { get => _pause.IsPaused; set => _pause.IsPaused = value; }

    public override PlatformType TypeId => PlatformType.VerticalPlatform;

    protected override void Start()
    {
        if (!isInited) Init();
        _pause.Listen();
    }

    protected override void OnDestroy() => _pause.Stop();

    private void Init()
    {
        isInited = true;
        rb2D ??= GetComponent<Rigidbody2D>();
        // The position at this moment becomes the bottom of the span, so the object must be placed
        // before the first Start or IsCanPlace.
        downPosition = rb2D != null ? rb2D.Position : new Vector2(Transform.Position.X, Transform.Position.Y);
        upPosition = downPosition + new Vector2(0, RandomSource.Range(minUpPosition, maxUpPosition));
    }

    public override bool IsCanPlace(Vector2 position, float otherPlatformWidth, PlatformType otherPlatformType)
    {
        if (!isInited) Init();
        if (otherPlatformType != PlatformType.HorizontalPlatform &&
            !(MathF.Abs(position.X - Transform.Position.X) < (platformWidth + otherPlatformWidth) / 2f)) return true;
        // Overlapping sideways, or for a horizontal platform at any x, a spot must clear the
        // span's top by 0.5: with upPosition.Y at 7, y 7.4 is refused and 7.5 accepted.
        return !(position.Y < upPosition.Y + 0.5f);
    }

    protected override void FixedUpdate()
    {
        if (isPause || rb2D == null || !isInited) return;
        rb2D.MovePosition(Step(rb2D.Position, GameTime.FixedDeltaTime));
    }

    /// <summary>One step: y moves by the speed and turns at the two ends of the span.</summary>
    public Vector2 Step(Vector2 p, float dt)
    {
        var y = p.Y + platformSpeed * dt;
        if (y >= upPosition.Y)
        {
            platformSpeed = -platformSpeed;
            // Clamping keeps the body inside the span: from y 6.98 with speed 3, dt 0.02 and top
            // 7, y would be 7.04, so it becomes 7 and the speed -3.
            y = upPosition.Y;
        }
        else if (y <= downPosition.Y)
        {
            platformSpeed = -platformSpeed;
            y = downPosition.Y;
        }
        return new Vector2(p.X, y);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => TryBounce(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => TryBounce(collision);

    private static void TryBounce(Collision2D collision)
    {
        var body = collision.Rigidbody;
        // The platform moves too, so the body's own velocity also counts, not only the relative
        // one.
        if ((collision.RelativeVelocity.Y <= 0 || (body != null && body.Velocity.Y <= 0)) && IsPlayer(collision.Collider))
            JumperEvents.Send(EventGlobal.E_Jump);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => PlayLanding(other);
}
