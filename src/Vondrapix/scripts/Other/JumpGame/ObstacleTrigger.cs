using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>An obstacle the player passes through; its type picks the effect event.</summary>
public class ObstacleTrigger : Behaviour
{
    public enum ObstacleType
    {
        None = 0,
        Wind = 1,
        Oil = 2,
        Tornado = 3,
        Balloon = 4,
        Jumper = 5,
        Trampoline = 6,
        Platform = 7,
    }

    public ObstacleType obstacleType;
    public ObstacleAnimationManager AnimationManager;

    /// <summary>The event of an effect type, or none (also for Platform, which only triggers sends).</summary>
    public static EventGlobal? EffectEvent(ObstacleType type) => type switch
    {
        ObstacleType.Oil => EventGlobal.E_Oil,
        ObstacleType.Tornado => EventGlobal.E_Tornado,
        ObstacleType.Jumper => EventGlobal.E_Jumper,
        ObstacleType.Trampoline => EventGlobal.E_Trampoline,
        _ => null,
    };

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (obstacleType == ObstacleType.None || !BasePlatformBehaviour.IsPlayer(other)) return;
        var e = EffectEvent(obstacleType) ?? (obstacleType == ObstacleType.Platform ? EventGlobal.E_Platform : null);
        if (e != null) JumperEvents.Send(e.Value);
        AnimationManager?.ActivateAnimation();
        Log.Info("ANIMATION YES");
    }
}
