using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Time;

namespace Vondrapix.Other.JumpGame;

/// <summary>Moves sideways and wraps around the screen, keeping its direction.</summary>
public class MoveTeleportPlatformBehaviour : BasePlatformBehaviour
{
    public float platformSpeed = 2f;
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
        var p = Step(rb2D.Position, GameTime.FixedDeltaTime);
        if (MathF.Abs(p.X - rb2D.Position.X) > platformWidth) rb2D.Position = p; // a wrap jumps, it does not sweep
        else rb2D.MovePosition(p);
    }

    /// <summary>One step: past one width beyond an edge it reappears one width beyond the other, then moves on.</summary>
    public Vector2 Step(Vector2 p, float dt)
    {
        var x = p.X;
        if (x > JumpGame.RightAnchor + platformWidth) x = JumpGame.LeftAnchor - platformWidth;
        else if (x < JumpGame.LeftAnchor - platformWidth) x = JumpGame.RightAnchor + platformWidth;
        return new Vector2(x + platformSpeed * dt, p.Y);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => TryBounce(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => TryBounce(collision);

    private static void TryBounce(Collision2D collision)
    {
        if (collision.RelativeVelocity.Y <= 0 && IsPlayer(collision.Collider)) JumperEvents.Send(EventGlobal.E_Jump);
    }
}
