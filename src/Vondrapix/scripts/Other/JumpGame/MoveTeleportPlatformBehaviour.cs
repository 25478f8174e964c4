using System.Numerics;

namespace Vondrapix.Other.JumpGame;

/// <summary>Moves sideways and wraps around the screen, keeping its direction.</summary>
public class MoveTeleportPlatformBehaviour : SidewaysPlatformBehaviour
{
    public MoveTeleportPlatformBehaviour() : base(2f)
    {
    }

    // a wrap jumps, it does not sweep
    protected override void Move(Vector2 to)
    {
        if (MathF.Abs(to.X - rb2D.Position.X) > platformWidth) rb2D.Position = to;
        else base.Move(to);
    }

    /// <summary>One step: past one width beyond an edge it reappears one width beyond the other, then moves on.</summary>
    public override Vector2 Step(Vector2 p, float dt)
    {
        var x = p.X;
        if (x > JumpGame.RightAnchor + platformWidth) x = JumpGame.LeftAnchor - platformWidth;
        else if (x < JumpGame.LeftAnchor - platformWidth) x = JumpGame.RightAnchor + platformWidth;
        return new Vector2(x + platformSpeed * dt, p.Y);
    }
}
