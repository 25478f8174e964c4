/*
 * Exercises the contact and trigger callbacks by building small scenes, stepping them and reading
 * back what was recorded. Each test creates a PhysicsRig, then objects through PhysicsRig.Box and
 * Ball, and attaches a ContactLog to whichever side it wants to observe. Rig.Run then steps the
 * world, and the callbacks fill the logs, which the assertions read by count, by order or by
 * collision detail. The rig comes first because Box and Ball take no world argument. Some tests
 * also change the scene from within a callback or between two runs, to see that enters and exits
 * still pair up.
 */
using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Physics2D;

public class ContactEventTests
{
    /// <summary>
    /// The ball drops 2 units, from centre height 3 to 1, which is the ground's top at 0.5 plus the
    /// radius of 0.5.
    /// </summary>
    [Fact]
    public void Contact_enter_and_exit_arrive_once_after_the_step_with_velocity_and_points()
    {
        using var rig = new PhysicsRig();
        var ground = PhysicsRig.Box("Ground", Vector2.Zero, new Vector2(10, 1));
        var groundLog = ground.AddComponent<ContactLog>();
        var ball = PhysicsRig.Ball("Ball", new Vector2(0, 3));
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        var seenInEnter = new List<string>();
        // One string is added per enter, so the later comparison with a single "True True" checks
        // the count as well as both conditions.
        ballLog.OnEnter = (log, c) =>
        {
            // after the step: poses are written and the scene may be changed freely
            seenInEnter.Add($"{log.Transform.Position.Y == ball.Position.Y} {rig.World.Time.InFixedStep}");
            // The added 0.1 box sits well inside the ball's 0.5 radius, so it changes the body
            // without reaching the ground and must not cause a second enter.
            log.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.1f);
        };
        rig.Run(2);

        Assert.Equal(1, ballLog.Count("CollisionEnter"));
        Assert.Equal(1, groundLog.Count("CollisionEnter"));
        Assert.Equal(new[] { "True True" }, seenInEnter);
        var first = ballLog.Collisions[0];
        Assert.Same(ground, first.GameObject);
        // RelativeVelocity is the other object's velocity minus the receiver's. A ball falling at
        // 6 would see the resting ground at 0 - (-6) = +6, and the ground would see the ball at
        // -6.
        Assert.True(first.RelativeVelocity.Y > 5, $"ground seen from the falling ball rises at {first.RelativeVelocity.Y}");
        Assert.True(groundLog.Collisions[0].RelativeVelocity.Y < -5);
        Assert.True(first.ContactCount >= 1);
        Assert.Equal(0.5f, first.GetContact(0).Point.Y, 1);
        // The normal points from the other object towards the receiver, so it is up for the ball
        // and down for the ground.
        Assert.Equal(1f, first.GetContact(0).Normal.Y, 3);
        Assert.Equal(-1f, groundLog.Collisions[0].GetContact(0).Normal.Y, 3);
        Assert.True(ballLog.Count("CollisionStay") > 0);

        // Launches the ball off the ground. The 25 frames that follow must end before it lands
        // again, or the enter count below would become 2.
        ball.Velocity = new Vector2(0, 12);
        rig.Run(0.5f);
        Assert.Equal(1, ballLog.Count("CollisionExit"));
        Assert.Equal(1, groundLog.Count("CollisionExit"));
        Assert.Equal(1, ballLog.Count("CollisionEnter"));
        Assert.False(ball.GetComponent<CircleCollider2D>().IsTouching(ground.GetComponent<BoxCollider2D>()));
    }

    /// <summary>
    /// Runs once with immediate and once with deferred destruction, since both may be called from a
    /// callback.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_destroyed_in_its_enter_callback_is_removed_safely(bool immediate)
    {
        using var rig = new PhysicsRig();
        using var logs = new LogCapture();
        var ground = PhysicsRig.Box("Ground", Vector2.Zero, new Vector2(10, 1));
        var groundLog = ground.AddComponent<ContactLog>();
        for (var i = 0; i < 3; i++)
        {
            // The balls stand at x = -1.5, 0 and 1.5. With a diameter of 1 they stay clear of each
            // other, so each one's first contact is with the ground.
            var ball = PhysicsRig.Ball($"Ball{i}", new Vector2(i * 1.5f - 1.5f, 2));
            ball.GameObject.AddComponent<ContactLog>().OnEnter = (log, _) =>
            {
                if (immediate) EngineObject.DestroyImmediate(log.GameObject);
                else EngineObject.Destroy(log.GameObject);
            };
        }
        rig.Run(2);

        Assert.Empty(rig.World.FindComponents<Rigidbody2D>());
        // The ground has no Rigidbody2D but still counts as a body, hence 1 and not 0.
        Assert.Equal(1, rig.Physics.BodyCount);
        Assert.Equal(3, groundLog.Count("CollisionEnter"));
        // The surviving side still gets its exit for each ball, although the ball was destroyed
        // during the enter.
        Assert.Equal(3, groundLog.Count("CollisionExit"));
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Each string must match a case of the switch below. One without a case would leave the
    /// visitor in place and fail on the missing exit.
    /// </summary>
    public static TheoryData<string> EndingsOfATrigger => new() { "disable collider", "deactivate object", "destroy object", "disable body" };

    [Theory]
    [MemberData(nameof(EndingsOfATrigger))]
    public void A_trigger_exits_once_when_its_visitor_goes_away(string how)
    {
        using var rig = new PhysicsRig();
        var zone = PhysicsRig.Box("Zone", Vector2.Zero, new Vector2(4, 4));
        zone.GetComponent<BoxCollider2D>().IsTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var visitor = PhysicsRig.Ball("Visitor", new Vector2(0, 0));
        // Without gravity the visitor stays at the zone's centre, so only the switch below can end
        // the overlap.
        visitor.GravityScale = 0;
        rig.Run(0.1f);
        Assert.Equal(new[] { "TriggerEnter Visitor" }, zoneLog.Events.Take(1));
        Assert.Contains("TriggerStay Visitor", zoneLog.Events);

        switch (how)
        {
            case "disable collider": visitor.GetComponent<CircleCollider2D>().Enabled = false; break;
            case "deactivate object": visitor.GameObject.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(visitor.GameObject); break;
            case "disable body": visitor.Simulated = false; break;
        }
        rig.Run(0.2f);
        Assert.Equal(1, zoneLog.Count("TriggerExit"));
        Assert.Equal(1, zoneLog.Count("TriggerEnter"));
        // Being the last entry, the exit also proves that no stay was sent after it.
        Assert.Equal("TriggerExit Visitor", zoneLog.Events[^1]);
    }

    [Fact]
    public void A_collider_turned_trigger_passes_through_and_reports_trigger_events()
    {
        using var rig = new PhysicsRig();
        var floor = PhysicsRig.Box("Floor", Vector2.Zero, new Vector2(10, 1));
        var floorLog = floor.AddComponent<ContactLog>();
        var ball = PhysicsRig.Ball("Ball", new Vector2(0, 2));
        rig.Run(1);
        ball.GetComponent<CircleCollider2D>().IsTrigger = true;
        rig.Run(1);
        // The floor's underside is at -0.5, so a centre below -1 means the ball of radius 0.5 has
        // left it entirely and the trigger exit is due.
        Assert.True(ball.Position.Y < -1);
        // Turning the collider into a trigger closes the solid contact before the trigger overlap
        // opens. Stays are filtered out because their number depends on the step count.
        Assert.Equal(new[] { "CollisionEnter Ball", "CollisionExit Ball", "TriggerEnter Ball", "TriggerExit Ball" },
            floorLog.Events.Where(e => !e.Contains("Stay")));
    }
}
