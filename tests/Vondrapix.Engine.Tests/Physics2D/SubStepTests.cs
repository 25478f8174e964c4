/*
 * Checks how dividing a physics step into sub-steps affects fast bodies. The tests set SubSteps on
 * the rig's physics world, fire a bullet ball without gravity and compare the distance, the
 * rebound and the number of enters. ContactCounter supplies that last number.
 */
using System.Numerics;
using Vondrapix.Engine.Physics2D;

namespace Vondrapix.Engine.Tests.Physics2D;

public class SubStepTests
{
    // 150 units/s at 50 steps a second is 3 units a step: past the solver's 2-unit limit
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    public void Sub_steps_let_a_fast_ball_keep_its_speed(int subSteps, bool keepsSpeed)
    {
        using var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector2.Zero;
        rig.Physics.SubSteps = subSteps;
        var ball = PhysicsRig.Ball("Ball", Vector2.Zero, 0.3f);
        ball.GravityScale = 0;
        ball.IsBullet = true;
        ball.Velocity = new Vector2(150, 0);
        rig.Run(0.2f);
        // Ten steps of 3 units make 30. With a single sub-step each step is cut to 2 units, so the
        // ball gets only about 20, while two sub-steps need just 1.5 each.
        var travelled = ball.Position.X;
        if (keepsSpeed) Assert.InRange(travelled, 29f, 31f);
        else Assert.True(travelled < 21f, $"travelled {travelled}");
    }

    [Fact]
    public void A_sub_stepped_ball_bounces_off_a_thin_wall_and_reports_each_contact_once()
    {
        using var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector2.Zero;
        // Each sub-step covers 1 unit, still ten times the wall's thickness, so the ball could
        // jump over the wall if only its end positions were tested.
        rig.Physics.SubSteps = 3;
        var wall = PhysicsRig.Box("Wall", new Vector2(20, 0), new Vector2(0.1f, 6));
        var ball = PhysicsRig.Ball("Ball", Vector2.Zero, 0.3f);
        ball.GravityScale = 0;
        ball.IsBullet = true;
        ball.GetComponent<CircleCollider2D>().SharedMaterial = new PhysicsMaterial2D("Bouncy", 0, 1);
        var counter = ball.GameObject.AddComponent<ContactCounter>();
        ball.Velocity = new Vector2(150, 0);
        rig.Run(0.5f);
        Assert.True(ball.Position.X < 20, $"ball at {ball.Position.X}");
        // The velocity stays near 150 but reversed, with some room for loss in the bounce.
        Assert.True(ball.Velocity.X < -140, $"velocity {ball.Velocity.X}");
        // A step holds three sub-steps, yet the contact must be reported once and not per
        // sub-step.
        Assert.Equal(1, counter.Enters);
    }

    [Fact]
    public void Sub_steps_stay_between_one_and_sixteen()
    {
        using var rig = new PhysicsRig();
        // Values out of range are moved to the nearest limit, without an exception.
        rig.Physics.SubSteps = 0;
        Assert.Equal(1, rig.Physics.SubSteps);
        rig.Physics.SubSteps = 100;
        Assert.Equal(16, rig.Physics.SubSteps);
    }

    private sealed class ContactCounter : Vondrapix.Engine.Scene.Behaviour
    {
        public int Enters;

        protected override void OnCollisionEnter2D(Collision2D collision) => Enters++;
    }
}
