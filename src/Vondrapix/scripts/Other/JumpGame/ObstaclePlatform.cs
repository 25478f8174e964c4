/*
 * Landing here sends the effect event first, then the ordinary jump, then plays the Show
 * animation. Enter and Stay both go through Land, and ObstacleTrigger.EffectEvent maps the type to
 * its event; types without one send no effect.
 */
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Physics2D;

namespace Vondrapix.Other.JumpGame;

/// <summary>A platform carrying an effect (oil, tornado, spring, trampoline): bounces and applies it.</summary>
public class ObstaclePlatform : BasePlatformBehaviour
{
    public ObstacleTrigger.ObstacleType obstacleType;
    public bool isOnceEffect = true;
    public Animator platformAnimator;
    public bool isEffectUsed;

    protected override void OnCollisionEnter2D(Collision2D collision) => Land(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => Land(collision);

    private void Land(Collision2D collision)
    {
        if (collision.RelativeVelocity.Y > 0 || !IsPlayer(collision.Collider)) return;
        // isEffectUsed limits only the effect: with isOnceEffect set, later landings skip it but
        // still reach the lines below.
        if (!isEffectUsed || !isOnceEffect)
        {
            Effect();
            if (isOnceEffect) isEffectUsed = true;
        }
        // A trampoline gets no E_Jump here; its own effect event is all it sends.
        if (obstacleType != ObstacleTrigger.ObstacleType.Trampoline) JumperEvents.Send(EventGlobal.E_Jump);
        platformAnimator?.SetTrigger("Show");
    }

    private void Effect()
    {
        var e = ObstacleTrigger.EffectEvent(obstacleType);
        if (e != null) JumperEvents.Send(e.Value);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => PlayLanding(other);
}
