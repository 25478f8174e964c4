/*
 * Checks one-way platforms, which let a body through from below or from the side and hold it from
 * above. The Platform helper builds an effector object with either an edge or a box collider, and
 * the tests send a ball at it and step the rig's world frame by frame or through Run. ContactLog
 * or Bouncer on the platform tells a real landing from a mere passage.
 */
using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Physics2D;

public class PlatformTests
{
    /// <summary>
    /// Both shapes have their top at local y 0 and reach from x -1 to 1, so the tests can expect
    /// the same resting height from either. The box is 0.2 high and shifted down by 0.1, so it
    /// fills -0.2 to 0.
    /// </summary>
    private static GameObject Platform(bool edge)
    {
        var go = new GameObject("Platform");
        go.AddComponent<PlatformEffector2D>();
        Collider2D c;
        if (edge)
        {
            var line = go.AddComponent<EdgeCollider2D>();
            line.Points = new[] { new Vector2(-1, 0), new Vector2(1, 0) };
            c = line;
        }
        else
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2, 0.2f);
            box.Offset = new Vector2(0, -0.1f);
            c = box;
        }
        c.UsedByEffector = true;
        return go;
    }

    // start, velocity: from below the ball passes up through and lands on top; from above it lands
    [Theory]
    [InlineData("from below", -1.5f, 9f, true)]
    [InlineData("from below", -1.5f, 9f, false)]
    [InlineData("from above", 3f, 0f, true)]
    [InlineData("from above", 3f, 0f, false)]
    public void A_one_way_platform_is_solid_from_above_only(string _, float startY, float upSpeed, bool edge)
    {
        using var rig = new PhysicsRig();
        var platform = Platform(edge);
        var log = platform.AddComponent<ContactLog>();
        var ball = PhysicsRig.Ball("Ball", new Vector2(0, startY), 0.25f);
        ball.Velocity = new Vector2(0, upSpeed);
        var highest = startY;
        for (var i = 0; i < 150; i++)
        {
            rig.World.RunFrame();
            highest = MathF.Max(highest, ball.Position.Y);
        }
        // At rest the centre lies one radius, 0.25, above the surface.
        Assert.InRange(ball.Position.Y, 0.23f, 0.28f);
        // Shows that the ball launched from below rose clear of the surface before it came to
        // rest. From above this holds from the start, as highest begins at 3.
        Assert.True(highest > 0.3f);
        // The upward passage must not raise an enter, so the landing is the only one.
        Assert.Equal(1, log.Count("CollisionEnter"));
        // the landing reads as downward seen from the platform
        Assert.True(log.Collisions[0].RelativeVelocity.Y < 0);
    }

    [Fact]
    public void A_body_from_the_side_passes_through_a_one_way_platform()
    {
        using var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector2.Zero;
        var platform = Platform(false);
        var log = platform.AddComponent<ContactLog>();
        // Starts level with the middle of the box, whose left side is at x = -1. At 5 units a
        // second for 1.5 seconds the ball would end at 4.5 if nothing stops it.
        var ball = PhysicsRig.Ball("Ball", new Vector2(-3, -0.1f), 0.25f);
        ball.Velocity = new Vector2(5, 0);
        rig.Run(1.5f);
        Assert.True(ball.Position.X > 3, $"stopped at {ball.Position.X}");
        Assert.Equal(0, log.Count("CollisionEnter"));
    }

    [Fact]
    public void A_bouncing_player_rises_through_the_platform_above_and_then_bounces_on_it()
    {
        using var rig = new PhysicsRig();
        var low = Platform(true);
        var lowBounce = low.AddComponent<Bouncer>();
        var high = Platform(true);
        // The high platform reaches from x -0.5 to 1.5, so the player at x = 0.2 is above the low
        // one and below the high one.
        high.Transform.Position = new Vector3(0.5f, 2.5f, 0);
        var highBounce = high.AddComponent<Bouncer>();
        var player = PhysicsRig.Ball("Player", new Vector2(0.2f, 1), 0.25f);
        player.FreezeRotation = true;
        var lowest = 10f;
        for (var i = 0; i < 200; i++)
        {
            rig.World.RunFrame();
            // Tracked only after the first bounce on the high platform, since the player is lower
            // than that on its way up.
            if (highBounce.Bounces > 0) lowest = MathF.Min(lowest, player.Position.Y);
        }
        // Bouncer ignores a rising body, so passing up through the high platform counts nothing,
        // and a single low bounce means the player never came back down.
        Assert.Equal(1, lowBounce.Bounces);
        Assert.True(highBounce.Bounces >= 2, $"{highBounce.Bounces} bounces on the high platform");
        // Standing on the high platform puts the centre at 2.5 + 0.25 = 2.75, so 2.6 allows a
        // little sinking but no fall through.
        Assert.True(lowest > 2.6f, $"fell to {lowest}");
    }
}
