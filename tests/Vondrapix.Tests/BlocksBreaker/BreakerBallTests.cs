/*
 * Checks the ball of the block-breaking game: its bounce off the paddle, its speed limits, and
 * what happens when it meets blocks, walls, the loss zone and a sticky paddle. The first tests
 * call static vector functions, while the rest build a BreakerScene, place a ball by hand and step
 * the world through s.H. Playing() brings the scene to running play. A ball's InitBall flag is
 * true in flight and false while it waits on the paddle. Placing a ball means setting its
 * Transform and its rigidbody alike, so that drawing and physics start from the same point.
 */
using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.BlocksBreakerGame;
using Vondrapix.Resources.Prefabs.Games.BlocksBreakerGameLevels;

namespace Vondrapix.Tests.BlocksBreaker;

public class BreakerBallTests
{
    // v = (paddle x - ball x) / paddle width: the centre goes straight up, a quarter right leaves at atan(0.75)
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0.25f, 36.8699f)]
    [InlineData(0.25f, -36.8699f)]
    [InlineData(-0.5f, 56.3099f)]
    public void Off_the_paddle_the_ball_leaves_further_from_the_vertical_the_further_out_it_hit(float v, float degreesRightOfUp)
    {
        // The tangent of the leaving angle is three times v with the sign turned: v = -0.5 gives
        // 1.5, which is 56.31 degrees to the right. Normalized then brings the vector to length 26
        // without changing that angle here.
        var velocity = BBG_Ball.Normalized(BBG_Ball.BounceOffPaddle(v, 26), 26);
        Assert.Equal(26, velocity.Length(), 3);
        Assert.Equal(degreesRightOfUp, MathF.Atan2(velocity.X, velocity.Y) * 180 / MathF.PI, 2);
    }

    [Fact]
    public void A_nearly_level_heading_keeps_a_fifth_of_the_speed_upright_and_a_still_ball_stays_still()
    {
        // The heading rises by only 1 in 100, so the upright part is lifted to MinUpShare of the
        // speed and the sideways part shrinks to keep the length at 26. With a share of 0.2 that
        // is 5.2 up and about 25.5 sideways.
        var v = BBG_Ball.Normalized(new Vector2(10, 0.1f), 26);
        Assert.Equal(26, v.Length(), 3);
        Assert.Equal(BBG_Ball.MinUpShare * 26, v.Y, 3);
        Assert.True(v.X > 0);
        // A vector this short has no usable direction; scaling it to 26 would turn rounding noise
        // into a full-speed flight.
        Assert.Equal(Vector2.Zero, BBG_Ball.Normalized(new Vector2(0.000001f, 0), 26));
    }

    [Fact]
    public void A_launch_right_of_the_paddles_centre_goes_up_and_to_the_right_at_the_balls_speed()
    {
        using var s = new BreakerScene().Playing();
        var ball = s.Balls.Single();
        var paddle = s.Paddle.Transform.Position;
        // A quarter of the width to the right makes v = -0.25, so the launch must leave at
        // atan(0.75), about 36.87 degrees, just as a bounce there would.
        ball.Transform.Position = paddle + new Vector3(s.Paddle.Width / 4, 1.5f, 0);
        ball.rigidbody2d.Position = new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y);
        ball.init(s.Paddle);
        var v = ball.rigidbody2d.Velocity;
        Assert.Equal(ball.initialSpeed, v.Length(), 2);
        Assert.Equal(36.8699f, MathF.Atan2(v.X, v.Y) * 180 / MathF.PI, 1);
        Assert.True(ball.InitBall);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void A_block_needing_three_hits_breaks_at_the_third_or_at_the_first_of_a_boosted_ball(bool boosted, int hitsToBreak)
    {
        using var s = new BreakerScene();
        var block = s.Game.LevelsPoint.GetComponentInChildren<BBG_Block>();
        block.CountBreak = 3;
        block.Score = 4;
        var score = s.Game.Score;
        // Unboosted, hits one and two leave the block whole and the third breaks it; boosted, the
        // first hit does. The loop stops at the breaking hit, so the score below is counted for
        // one break.
        for (var hit = 1; hit <= 3; hit++)
        {
            block.Breaker(s.Game, boosted);
            Assert.Equal(hit >= hitsToBreak, block.IsBroken);
            if (hit == hitsToBreak) break;
        }
        Assert.Equal(score + 4, s.Game.Score);
        // The collider goes off at once so that a broken block stops nothing, while the object
        // itself lives on for up to 1.1 seconds.
        Assert.False(block.polygonCollider2D.Enabled);
        s.H.Seconds(1.1f);
        Assert.True(block.IsDestroyed);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_ball_falling_into_the_loss_zone_is_lost_unless_boosted(bool boosted, bool lost)
    {
        using var s = new BreakerScene().Playing();
        var first = s.Balls.Single();
        // InitBall on the game is a method that returns a further ball; InitBall on a ball is its
        // flight flag. The first ball stays in play, so losing the second leaves one over.
        var second = s.Game.InitBall(first);
        foreach (var b in s.Balls) b.isBusterStarts = boosted;
        var g = s.Game;
        var wall = g.WallTransform.Position;
        var x = (g.Field.InnerLeft + g.Field.InnerRight) / 2 + wall.X;
        // The ball starts 0.5 above this height, which is 0.2 above the lower edge of the play
        // area, and falls straight down into the loss zone.
        var y = g.Field.InnerBottom + wall.Y - 0.3f;
        second.InitBall = true;
        second.Transform.Position = new Vector3(x, y + 0.5f, second.Transform.Position.Z);
        second.rigidbody2d.Position = new Vector2(x, y + 0.5f);
        second.rigidbody2d.Velocity = new Vector2(0, -second.Speed);
        var lives = g.heartsCountLife;
        s.H.Seconds(0.3f);
        // A lost ball may still await its destruction, so having left the list of balls counts as
        // lost too.
        Assert.Equal(lost, second.IsDestroyed || !s.Balls.Contains(second));
        // one of two lost costs nothing
        Assert.Equal(lives, g.heartsCountLife);
    }

    [Fact]
    public void Losing_the_last_ball_brings_a_new_one_onto_the_paddle_for_a_life_and_the_hearts_follow_the_lives()
    {
        using var s = new BreakerScene().Playing();
        var g = s.Game;
        var ball = s.Balls.Single();
        g.heartsCountLife = 3;
        // The life is taken and the new ball made inside this call, which is why both are checked
        // before a frame runs.
        g.DeleteBall(ball);
        Assert.Equal(2, g.heartsCountLife);
        var fresh = Assert.Single(s.Balls);
        Assert.NotSame(ball, fresh);
        Assert.False(fresh.InitBall);
        // The old ball's destruction and the heart icons are checked after two frames, not
        // straight after the call. Two lives then light the first two of three hearts.
        s.H.Frames(2);
        Assert.True(ball.IsDestroyed);
        Assert.Equal(new[] { true, true, false }, g.LifeHearts.Select(h => h.ActiveSelf));
        Assert.True(Vector3.Distance(fresh.Transform.Position, s.Paddle.LaunchPoint()) < 0.2f);
    }

    [Fact]
    public void A_boosted_ball_never_passes_through_a_block_or_the_walls()
    {
        using var s = new BreakerScene().Playing();
        var g = s.Game;
        var ball = s.Balls.Single();
        var block = g.LevelsPoint.GetComponentsInChildren<BBG_Block>().First();
        block.CountBreak = 1000;
        ball.isBusterStarts = true;
        ball.InitBall = true;
        var target = block.Transform.Position;
        // Starting 8 below the block and straight under it, the ball has a clear target for the
        // fast flight.
        var start = new Vector2(target.X, target.Y - 8);
        ball.Transform.Position = new Vector3(start, ball.Transform.Position.Z);
        ball.rigidbody2d.Position = start;
        ball.rigidbody2d.Velocity = new Vector2(0, ball.Speed);
        var passed = false;
        for (var i = 0; i < 6; i++)
        {
            s.H.Frames();
            var p = ball.Transform.Position;
            // Being within one unit of the block's centre sideways and above it means the ball
            // came out on the far side. A ball that went around at a greater distance does not
            // count.
            if (MathF.Abs(p.X - target.X) < 1 && p.Y > target.Y) passed = true;
        }
        Assert.False(passed, "the ball went through the block");
        // Proof that the two met: the ball was turned downwards or the count fell below 1000.
        // Without it, a ball that never reached the block would pass the test as well.
        Assert.True(ball.rigidbody2d.Velocity.Y < 0 || block.CountBreak < 1000);
        // and it keeps to the field however fast it goes
        var wall = g.WallTransform.Position;
        for (var i = 0; i < 90; i++)
        {
            s.H.Frames();
            var p = ball.Transform.Position;
            Assert.InRange(p.X, g.Field.InnerLeft + wall.X - 0.1f, g.Field.InnerRight + wall.X + 0.1f);
            Assert.True(p.Y < g.Field.InnerTop + wall.Y + 0.1f, $"ball at {p}");
        }
    }

    [Fact]
    public void A_level_down_to_three_pieces_makes_them_flee_and_they_are_gone_four_seconds_later()
    {
        using var s = new BreakerScene();
        var data = new BreakerLevelData
        {
            Pieces =
            {
                new BreakerPieceData { X = -6, Y = -4, CountBreak = 3 },
                new BreakerPieceData { X = 0, Y = -4 },
                new BreakerPieceData { Kind = BreakerPieceData.StarKind, X = 6, Y = -4, Width = 2.4f, Height = 2.4f },
            },
        };
        var level = BlocksBreakerGameLevels.Build("Small", data);
        level.Transform.SetParent(s.H.Find("BlocksBreakerGame").Transform);
        s.H.Frames(2);
        var block = level.GetComponentInChildren<BBG_Block>();
        // The piece was built to need three hits; fleeing brings it down to one.
        Assert.Equal(1, block.CountBreak);
        Assert.Equal("Coward", block.animator.GetCurrentStateInfo().Name);
        // The two waits bracket the moment of removal: after 3.8 seconds the pieces are still
        // there, after 4.2 they are gone.
        s.H.Seconds(3.8f);
        Assert.Equal(3, level.Transform.ChildCount);
        s.H.Seconds(0.4f);
        Assert.Equal(0, level.Transform.ChildCount);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void On_a_sticky_paddle_a_lone_ball_waits_for_a_touch_and_one_of_two_flies_on_at_once(int balls, bool flies)
    {
        using var s = new BreakerScene().Playing();
        var g = s.Game;
        // Emptied so that no bonus drops into the test and changes the number of balls.
        g.Bonus.Clear();
        var ball = s.Balls.Single();
        if (balls == 2)
        {
            var other = g.InitBall(ball);
            // The second ball is sent upwards 10 units to the side, so it is still in play when
            // the first one reaches the paddle and does not get in its way.
            other.Transform.Position = other.Transform.Position with { X = other.Transform.Position.X + 10, Y = 0 };
            other.rigidbody2d.Position = new Vector2(other.Transform.Position.X, 0);
            other.InitBall = true;
            other.rigidbody2d.Velocity = new Vector2(0, other.initialSpeed);
        }
        s.Paddle.BusterStickyStart();
        Assert.True(s.Paddle.BusterVFX.ActiveSelf);
        var above = s.Paddle.Transform.Position + new Vector3(0, 4, 0);
        ball.InitBall = true;
        ball.Transform.Position = above;
        ball.rigidbody2d.Position = new Vector2(above.X, above.Y);
        ball.rigidbody2d.Velocity = new Vector2(0, -ball.initialSpeed);
        var caught = false;
        for (var i = 0; i < 30 && !caught; i++)
        {
            s.H.Frames();
            // Either outcome ends the wait: a held ball has its flag cleared, a ball that flies on
            // has an upward velocity. The cap of 30 rounds keeps a miss from looping forever.
            caught = !ball.InitBall || ball.rigidbody2d.Velocity.Y > 0;
        }
        Assert.True(caught, "the ball never reached the paddle");
        s.H.Frames(3);
        Assert.Equal(flies, ball.InitBall);
        if (!flies)
        {
            Assert.True(Vector3.Distance(ball.Transform.Position, s.Paddle.LaunchPoint()) < 0.3f, $"ball at {ball.Transform.Position}, launch point {s.Paddle.LaunchPoint()}, destroyed {ball.IsDestroyed}");
            // Pressing at the paddle's own x launches the ball without also moving the paddle.
            s.PressAt(new Vector2(s.Paddle.Transform.Position.X, 0));
            Assert.True(ball.InitBall);
            s.Release();
        }
        // Part of the sticky time has already run during the catch, so waiting the full time from
        // here is sure to pass its end.
        s.H.Seconds(s.Paddle.BusterStickyTime);
        Assert.False(s.Paddle.onBusterSticky);
        Assert.False(s.Paddle.BusterVFX.ActiveSelf);
    }
}
