/*
 * Simulates 2D bodies and colliders and checks where they end up. Each test creates a PhysicsRig,
 * which gives access to the world and the physics settings, before it builds objects, since the
 * static Box and Ball helpers are not given a world. It then sets velocities, forces or transforms
 * and advances time with Run, or frame by frame with RunFrame. Results are read from the body, its
 * transform or a point query, mostly with a tolerance for float and solver error.
 */
using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Physics2D;

using Physics2D = Vondrapix.Engine.Physics2D.Physics2D;

public class BodyTests
{
    [Fact]
    public void A_ball_dropped_on_a_box_comes_to_rest_on_it()
    {
        using var rig = new PhysicsRig();
        PhysicsRig.Box("Ground", new Vector2(0, 0), new Vector2(10, 1));
        var ball = PhysicsRig.Ball("Ball", new Vector2(0.3f, 5));
        rig.Run(4);
        // The box is 1 high and centred on 0, so its top is at 0.5; the ball's centre rests 0.5
        // above that, at 1.0.
        Assert.Equal(1.0f, ball.Position.Y, 1);
        Assert.InRange(ball.Position.Y, 0.97f, 1.03f);
        Assert.InRange(ball.Velocity.Length(), 0, 0.05f);
        Assert.Equal(ball.Position.Y, ball.Transform.Position.Y, 4);
        Assert.True(ball.IsSleeping());
    }

    // a 0.1 m wall against a 0.1 m ball at the games' top speed: the sweep must stop it every time
    [Theory]
    [InlineData(40f, false, false)]
    [InlineData(40f, true, false)]
    [InlineData(40f, true, true)]
    [InlineData(90f, true, false)]
    public void A_fast_ball_never_passes_a_thin_wall(float speed, bool bullet, bool movingWall)
    {
        using var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector2.Zero;
        var wall = PhysicsRig.Box("Wall", new Vector2(5, 0), new Vector2(0.1f, 4));
        if (movingWall)
        {
            var body = wall.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            body.Velocity = new Vector2(0, 0.5f);
        }
        for (var offset = 0; offset < 5; offset++)
        {
            // The balls start at different distances, from x 0 to -1.48, so they meet the wall at
            // different moments within a step. At 40 m/s a 0.02 s step covers 0.8 m, eight times
            // the wall's thickness, so checking only end positions could miss the hit.
            var ball = PhysicsRig.Ball($"Ball{offset}", new Vector2(-offset * 0.37f, -1 + offset * 0.4f), 0.05f);
            ball.IsBullet = bullet;
            ball.GravityScale = 0;
            ball.GetComponent<CircleCollider2D>().SharedMaterial = new PhysicsMaterial2D("Bouncy", 0, 0.5f);
            ball.Velocity = new Vector2(speed, 0);
        }
        rig.Run(1);
        foreach (var rb in rig.World.FindComponents<Rigidbody2D>())
        {
            // The moving wall has a Rigidbody2D too, so the search returns it and the name filter
            // leaves it out.
            if (!rb.Name.StartsWith("Ball")) continue;
            Assert.True(rb.Position.X < 5, $"{rb.Name} at {rb.Position.X}");
            // A ball that stopped short would also pass the position check; the reversed velocity
            // shows that it hit the wall and bounced.
            Assert.True(rb.Velocity.X < 0, $"{rb.Name} never reached the wall");
        }
    }

    [Fact]
    public void Time_scale_zero_holds_bodies_still_and_one_resumes_them()
    {
        using var rig = new PhysicsRig();
        var ball = PhysicsRig.Ball("Ball", new Vector2(0, 10));
        rig.Run(0.2f);
        var y = ball.Position.Y;
        rig.World.Time.TimeScale = 0;
        rig.Run(1);
        // Compared without a tolerance, because even a tiny drift would mean that the body was
        // still being stepped.
        Assert.Equal(y, ball.Position.Y);
        Assert.Equal(y, ball.Transform.Position.Y);
        rig.World.Time.TimeScale = 1;
        rig.Run(0.2f);
        Assert.True(ball.Position.Y < y);
    }

    [Fact]
    public void Gravity_scale_frozen_axes_and_rotation_hold()
    {
        using var rig = new PhysicsRig();
        // The 20 degree tilt makes contact push the ball sideways and turn it, so the frozen axis
        // and rotation are tested under load. The floating ball at x -8 is clear of the slope,
        // whose half width is 5.
        PhysicsRig.Box("Slope", new Vector2(0, 0), new Vector2(10, 1)).Transform.EulerAngles = new Vector3(0, 0, 20);
        var floating = PhysicsRig.Ball("Floating", new Vector2(-8, 5));
        floating.GravityScale = 0;
        var sliding = PhysicsRig.Ball("Pinned", new Vector2(1, 3));
        sliding.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        rig.Run(2);
        Assert.Equal(5f, floating.Position.Y, 3);
        Assert.Equal(1f, sliding.Position.X, 3);
        Assert.Equal(0f, sliding.Rotation, 3);
        // Y is left free, so the ball must still fall from 3; on this slope it comes to rest near
        // 1.43.
        Assert.True(sliding.Position.Y < 2.5f);
    }

    [Fact]
    public void A_kinematic_mover_reaches_its_target_and_carries_on_from_there()
    {
        using var rig = new PhysicsRig();
        var go = PhysicsRig.Box("Mover", new Vector2(0, 0), new Vector2(1, 0.2f));
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        rig.Run(0.02f);
        body.MovePosition(new Vector2(0.05f, 0));
        rig.Run(0.02f);
        Assert.Equal(0.05f, body.Position.X, 4);
        Assert.Equal(0.05f, go.Transform.Position.X, 4);
        // Covering 0.05 m in one 0.02 s step takes 2.5 m/s, and none of that speed may stay on the
        // body, or it would drift past its target.
        Assert.Equal(Vector2.Zero, body.Velocity);
        // a wrap across the screen is a jump, not a sweep at 300 m/s
        body.MovePosition(new Vector2(-6f, 0));
        rig.Run(0.02f);
        Assert.Equal(-6f, body.Position.X, 4);
    }

    [Fact]
    public void Moving_an_object_by_its_transform_moves_its_body()
    {
        using var rig = new PhysicsRig();
        var ground = PhysicsRig.Box("Ground", new Vector2(0, 0), new Vector2(2, 1));
        var ball = PhysicsRig.Ball("Ball", new Vector2(0, 3));
        rig.Run(0.1f);
        // Both objects are moved while the ball is falling. The ball can only come to rest at y 1
        // near x 20 if the ground's collider and the ball's body both follow their transforms.
        ground.Transform.Position = new Vector3(20, 0, 0);
        ball.Transform.Position = new Vector3(20, 3, 0);
        rig.Run(3);
        Assert.Equal(20f, ball.Position.X, 2);
        Assert.InRange(ball.Position.Y, 0.97f, 1.03f);
    }

    [Fact]
    public void An_interpolated_body_moves_every_frame_between_steps()
    {
        using var rig = new PhysicsRig();
        var backend = (Vondrapix.Engine.Backends.Headless.HeadlessBackend)rig.World.Backend;
        // At 60 frames a second against steps of 0.02 s, 60 frames hold about 50 steps. The plain
        // body therefore stands still in about ten frames, while the interpolated one must move in
        // all 60.
        backend.FixedFrameSeconds = 1.0 / 60;
        rig.Physics.Gravity = Vector2.Zero;
        var smooth = PhysicsRig.Ball("Smooth", new Vector2(0, 0));
        smooth.Interpolation = RigidbodyInterpolation2D.Interpolate;
        smooth.Velocity = new Vector2(1, 0);
        var stepped = PhysicsRig.Ball("Stepped", new Vector2(0, 5));
        stepped.Velocity = new Vector2(1, 0);
        // One frame runs before counting, so the start-up frame is not part of the totals.
        rig.World.RunFrame();
        var smoothMoves = 0;
        var steppedMoves = 0;
        for (var i = 0; i < 60; i++)
        {
            var a = smooth.Transform.Position.X;
            var b = stepped.Transform.Position.X;
            rig.World.RunFrame();
            if (smooth.Transform.Position.X > a + 1e-4f) smoothMoves++;
            if (stepped.Transform.Position.X > b + 1e-4f) steppedMoves++;
            // drawn at most one step behind the body
            Assert.InRange(smooth.Position.X - smooth.Transform.Position.X, -1e-4f, 0.0201f);
        }
        Assert.Equal(60, smoothMoves);
        Assert.InRange(steppedMoves, 45, 55);
    }

    [Fact]
    public void A_fast_ball_stays_inside_a_walled_play_field()
    {
        using var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector2.Zero;
        Vector2 ul = new(-4, 3), ur = new(4, 3), dr = new(4, -3), dl = new(-4, -3);
        var field = new GameObject("Field");
        // One outline draws a hollow frame: the inner rectangle is traced one way, then a
        // rectangle at three times the corner positions the other way, joined by a seam at the
        // upper left. The ball moves in the hole, whose floor is at -3 * 1.3 = -3.9.
        field.AddComponent<PolygonCollider2D>().Points = new[]
        {
            ul, ur, new Vector2(dr.X, dr.Y * 1.3f), new Vector2(dl.X, dl.Y * 1.3f), ul, 3 * ul, 3 * dl, 3 * dr, 3 * ur, 3 * ul,
        };
        var ball = PhysicsRig.Ball("Ball", new Vector2(0.3f, -1), 0.2f);
        ball.GetComponent<CircleCollider2D>().SharedMaterial = new PhysicsMaterial2D("Bouncy", 0, 1);
        ball.IsBullet = true;
        ball.Velocity = Vector2.Normalize(new Vector2(0.83f, 1)) * 40;
        var minX = 0f;
        var maxX = 0f;
        for (var i = 0; i < 250; i++)
        {
            rig.World.RunFrame();
            var p = ball.Position;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            // With a radius of 0.2, the centre can reach x 3.8 either way, y 2.8 at the top and
            // -3.7 at the bottom; each limit adds 0.05 for contact error.
            Assert.InRange(p.X, -3.85f, 3.85f);
            Assert.InRange(p.Y, -3.75f, 2.85f);
        }
        // A ball stuck in the middle would pass every range check above, so it must also have come
        // near both side walls.
        Assert.True(minX < -3 && maxX > 3, "the ball crossed the field");
        Assert.InRange(ball.Velocity.Length(), 30, 41);
    }

    [Fact]
    public void Colliders_follow_their_object_s_scale_and_a_child_s_place_under_the_body()
    {
        using var rig = new PhysicsRig();
        var ground = PhysicsRig.Box("Ground", Vector2.Zero, new Vector2(2, 1));
        var body = PhysicsRig.Ball("Body", new Vector2(5, 5));
        body.GravityScale = 0;
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(body.Transform);
        arm.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);
        rig.Run(0.1f);
        // The ground is 2 wide and ends at x 1, so this point is empty until the scale of 2 moves
        // its edge to x 2.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 0)));
        ground.Transform.LocalScale = new Vector3(2, 1, 1);
        arm.Transform.LocalPosition = new Vector3(1, 0, 0);
        rig.Run(0.02f);
        Assert.Equal("Ground", Physics2D.OverlapPoint(new Vector2(1.5f, 0))?.Name);
        // The arm's centre is now at 5 + 1 = 6, outside the ball's own circle, which ends at x
        // 5.5, so only the child collider can be hit here.
        Assert.Equal("Arm", Physics2D.OverlapPoint(new Vector2(6, 5))?.Name);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void An_impulse_changes_velocity_by_impulse_over_mass_and_a_force_over_a_step(float mass)
    {
        using var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector2.Zero;
        var ball = PhysicsRig.Ball("Ball", Vector2.Zero, 0.3f);
        ball.Mass = mass;
        // Drag would take away part of the speed during the step and spoil the exact comparison.
        ball.Drag = 0;
        ball.AddForce(new Vector2(2, 0), ForceMode2D.Impulse);
        // Read before any step has run, so the impulse must change the velocity at once; with mass
        // 0.5 it gives 2 / 0.5 = 4.
        Assert.Equal(2 / mass, ball.Velocity.X, 4);
        ball.AddForce(new Vector2(0, 10));
        rig.Run(0.02f);
        // The force acts over one 0.02 s step; with mass 2 it gives 10 / 2 * 0.02 = 0.1.
        Assert.Equal(10 / mass * 0.02f, ball.Velocity.Y, 4);
    }
}
