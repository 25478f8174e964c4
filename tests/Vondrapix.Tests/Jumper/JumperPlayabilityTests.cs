using Vondrapix.Engine.Input;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.JumpGame;

namespace Vondrapix.Tests.Jumper;

public class JumperPlayabilityTests
{
    /// <summary>
    /// A child steering with the arrow keys toward a platform the jump can reach climbs on and on: every
    /// row is within reach of a jump and the steering, and tokens come by on the way.
    /// </summary>
    // the field wraps at its sides: the shorter way round
    private static float Wrapped(float dx)
    {
        var w = JumpGame.RightAnchor - JumpGame.LeftAnchor;
        while (dx > w / 2) dx -= w;
        while (dx < -w / 2) dx += w;
        return dx;
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(23)]
    public void Steering_toward_a_reachable_platform_climbs_a_seeded_round_without_a_fall(int seed)
    {
        using var s = new JumperScene(seed: seed);
        s.Start();
        var tokens = 0;
        s.H.Dispatcher.AddListener(EventGlobal.E_Jumper_OnTokenCollected, e => tokens = (int)e.data);
        var gravity = -Resources.Prefabs.Games.JumpGameTemplate.Gravity;
        for (var frame = 0; frame < 60 * 60 && !s.Game.isDead && !s.Game._isWin; frame++)
        {
            var p = s.Player.Transform.Position;
            var vy = s.Player.rb.Velocity.Y;
            var apex = p.Y + MathF.Max(0, vy) * MathF.Max(0, vy) / (2 * gravity);
            BasePlatformBehaviour target = null;
            var best = float.MaxValue;
            foreach (var q in s.Game.platformList)
            {
                if (!q.IsAlive()) continue;
                var qp = q.Transform.Position;
                if (qp.Y > apex - 0.2f || (qp.Y > p.Y + 0.05f && vy <= 0)) continue;
                var score = MathF.Abs(Wrapped(qp.X - p.X)) - (qp.Y - p.Y) * 1.5f;
                if (score < best) { best = score; target = q; }
            }
            var dx = Wrapped((target?.Transform.Position.X ?? p.X) - p.X);
            s.H.World.InjectInput(new InputEvent.Key(KeyCode.Right, dx > 0.15f), new InputEvent.Key(KeyCode.Left, dx < -0.15f));
            s.H.World.RunFrame();
        }
        Assert.False(s.Game.isDead, $"fell at {s.Game.cam.Transform.Position.Y}");
        Assert.True(s.Game.cam.Transform.Position.Y > 20, $"climbed {s.Game.cam.Transform.Position.Y}");
        Assert.True(tokens >= 1);
    }
}
