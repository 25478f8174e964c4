using System.Numerics;
using Vondrapix.Engine.Physics2D;

namespace Vondrapix.Other.JumpGame;

/// <summary>Moves sideways between the screen's edges, turning at each.</summary>
public class MoveLeftRightPlatformBehaviour : SidewaysPlatformBehaviour
{
    public MoveLeftRightPlatformBehaviour() : base(3f)
    {
    }

    /// <summary>One step of the motion: x moves by the speed and turns at the edges less half the width.</summary>
    public override Vector2 Step(Vector2 p, float dt)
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

    protected override void OnTriggerEnter2D(Collider2D other) => PlayLanding(other);
}
