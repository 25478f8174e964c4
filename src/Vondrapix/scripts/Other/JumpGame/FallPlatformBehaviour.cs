/*
 * Breaks the platform when a body that is not rising enters its trigger. Break switches
 * fallCollider off first, which also serves as the mark that later entries check, then starts the
 * animation, event, sound and optional PlatformFallAway.
 */
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Services.Sound;

namespace Vondrapix.Other.JumpGame;

/// <summary>A platform that breaks under any falling body, slows its fall and never bounces.</summary>
public class FallPlatformBehaviour : BasePlatformBehaviour
{
    public Collider2D fallCollider;
    public Animator platformAnimator;

    public override PlatformType TypeId => PlatformType.FallPlatform;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var body = other?.AttachedRigidbody;
        // A body at rest, with a vertical speed of exactly 0, still breaks the platform.
        if (body == null || body.Velocity.Y > 0) return;
        if (fallCollider != null && !fallCollider.Enabled) return;
        Break();
    }

    private void Break()
    {
        if (fallCollider != null) fallCollider.Enabled = false;
        platformAnimator?.SetTrigger("Fall");
        JumperEvents.Send(EventGlobal.E_StepFallPlatform);
        SFXManager.PlaySFX("step_crack");
        GetComponent<PlatformFallAway>()?.Fall();
    }
}
