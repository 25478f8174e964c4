/*
 * Fires the Show trigger when ObstacleTrigger reports the player's entry; without an animator it
 * only logs.
 */
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

public class ObstacleAnimationManager : Behaviour
{
    public static readonly string _show = "Show";

    public Animator Animator;

    public void ActivateAnimation()
    {
        Log.Info("Show");
        Animator?.SetTrigger(_show);
    }
}
