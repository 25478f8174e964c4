/*
 * Turns the contact of a player who is not rising into an E_Jump event, which the player's own
 * Jump method answers by setting the speed.
 */
using Vondrapix.Engine.Physics2D;

namespace Vondrapix.Other.JumpGame;

/// <summary>The ordinary platform: bounces a falling player while active.</summary>
public class JumpPlatformBehaviour : BasePlatformBehaviour
{
    /// <summary>Where the player stands above the platform's centre.</summary>
    public float height = 0.05f;
    public bool isActive = true;

    protected override void OnCollisionStay2D(Collision2D collision) => TryBounce(collision);

    protected override void OnCollisionEnter2D(Collision2D collision) => TryBounce(collision);

    protected virtual void TryBounce(Collision2D collision)
    {
        // Staying in contact also leads here, so a body that has already bounced and is moving up
        // must not send a second jump.
        if (!isActive || collision.RelativeVelocity.Y > 0) return;
        var body = collision.Rigidbody;
        if (body != null && body.Velocity.Y > 0) return;
        if (!IsPlayer(collision.Collider)) return;
        JumperEvents.Send(EventGlobal.E_Jump);
    }

    protected override void OnTriggerEnter2D(Engine.Physics2D.Collider2D other)
    {
        if (isActive) PlayLanding(other);
    }
}
