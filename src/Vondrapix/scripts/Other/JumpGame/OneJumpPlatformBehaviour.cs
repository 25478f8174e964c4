/*
 * Gives the player a bounce, then disables fallCollider and starts the Fall animation and
 * PlatformFallAway. Enter and Stay both lead to Land, where the disabled collider marks the
 * platform as spent.
 */
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Services.Sound;

namespace Vondrapix.Other.JumpGame;

/// <summary>Bounces once, then falls away.</summary>
public class OneJumpPlatformBehaviour : BasePlatformBehaviour
{
    public Collider2D fallCollider;
    public Animator platformAnimator;

    protected override void OnCollisionEnter2D(Collision2D collision) => Land(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => Land(collision);

    private void Land(Collision2D collision)
    {
        if (collision.RelativeVelocity.Y > 0) return;
        if (fallCollider != null && !fallCollider.Enabled) return;
        if (IsPlayer(collision.Collider))
        {
            JumperEvents.Send(EventGlobal.E_Jump);
            SFXManager.PlaySFX("step_appear");
        }
        // This sits outside the player check, so whatever lands here makes the platform fall,
        // while the bounce and sound are for the player.
        if (fallCollider != null) fallCollider.Enabled = false;
        platformAnimator?.SetTrigger("Fall");
        GetComponent<PlatformFallAway>()?.Fall();
    }

    protected override void OnTriggerEnter2D(Collider2D other) => PlayLanding(other);
}
