using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>A wind zone: pushes the player sideways while it is inside (negative to the left).</summary>
public class WindTrigger : Behaviour
{
    public float windPower = 1f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (BasePlatformBehaviour.IsPlayer(other)) JumperEvents.Send(EventGlobal.E_WindOn, windPower);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (BasePlatformBehaviour.IsPlayer(other)) JumperEvents.Send(EventGlobal.E_WindOff);
    }
}
