using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Time;

namespace Vondrapix.Other.JumpGame;

/// <summary>
/// A platform that moves sideways on its kinematic body and bounces the player who lands on it; the
/// kinds differ in what happens at the screen's edges (<see cref="Step"/>).
/// Lifecycle: Start picks a random direction and listens for the game's pause; FixedUpdate moves.
/// </summary>
public abstract class SidewaysPlatformBehaviour : BasePlatformBehaviour
{
    public float platformSpeed;
    public Rigidbody2D rb2D;
    private readonly MoverPause _pause = new();

    protected SidewaysPlatformBehaviour(float speed) => platformSpeed = speed;

    public override PlatformType TypeId => PlatformType.HorizontalPlatform;

    public bool isPause { get => _pause.IsPaused; set => _pause.IsPaused = value; }

    protected override void Start()
    {
        if (RandomSource.Value > 0.5f) platformSpeed = -platformSpeed;
        rb2D ??= GetComponent<Rigidbody2D>();
        _pause.Listen();
    }

    protected override void OnDestroy() => _pause.Stop();

    public override bool IsCanPlace(Vector2 position, float otherPlatformWidth, PlatformType otherPlatformType) =>
        !(MathF.Abs(position.Y - Transform.Position.Y) < 0.5f);

    protected override void FixedUpdate()
    {
        if (isPause || rb2D == null) return;
        Move(Step(rb2D.Position, GameTime.FixedDeltaTime));
    }

    protected virtual void Move(Vector2 to) => rb2D.MovePosition(to);

    /// <summary>One fixed step of the motion from <paramref name="p"/>.</summary>
    public abstract Vector2 Step(Vector2 p, float dt);

    protected override void OnCollisionEnter2D(Collision2D collision) => TryBounce(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => TryBounce(collision);

    private static void TryBounce(Collision2D collision)
    {
        if (collision.RelativeVelocity.Y <= 0 && IsPlayer(collision.Collider)) JumperEvents.Send(EventGlobal.E_Jump);
    }
}
