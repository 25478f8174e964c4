using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Time;

namespace Vondrapix.Other.JumpGame;

/// <summary>Moves sideways between the screen's edges, turning at each.</summary>
public class MoveLeftRightPlatformBehaviour : BasePlatformBehaviour
{
    public float platformSpeed = 3f;
    public Rigidbody2D rb2D;
    private readonly MoverPause _pause = new();

    public bool isPause { get => _pause.IsPaused; set => _pause.IsPaused = value; }

    public override PlatformType TypeId => PlatformType.HorizontalPlatform;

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
        rb2D.MovePosition(Step(rb2D.Position, GameTime.FixedDeltaTime));
    }

    /// <summary>One step of the motion: x moves by the speed and turns at the edges less half the width.</summary>
    public Vector2 Step(Vector2 p, float dt)
    {
        var x = p.X + platformSpeed * dt;
        var half = platformWidth / 2f;
        if (x >= JumpGame.RightAnchor - half)
        {
            platformSpeed = -platformSpeed;
            x = JumpGame.RightAnchor - half;
        }
        else if (x <= JumpGame.LeftAnchor + half)
        {
            platformSpeed = -platformSpeed;
            x = JumpGame.LeftAnchor + half;
        }
        return new Vector2(x, p.Y);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => TryBounce(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => TryBounce(collision);

    private static void TryBounce(Collision2D collision)
    {
        if (collision.RelativeVelocity.Y <= 0 && IsPlayer(collision.Collider)) JumperEvents.Send(EventGlobal.E_Jump);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => PlayLanding(other);
}
