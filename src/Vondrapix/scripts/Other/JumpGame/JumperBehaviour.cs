using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>The landing animation, started by a platform's trigger while the player falls from its idle state.</summary>
public class JumperBehaviour : Behaviour
{
    public Animator animator;
    public string triggerName = "Jump";

    public void Jump()
    {
        var body = GetComponentInParent<Rigidbody2D>();
        if (body == null || body.Velocity.Y >= 0 || animator == null) return;
        if (animator.GetCurrentStateInfo().IsName("Idle")) animator.SetTrigger(triggerName);
    }
}
