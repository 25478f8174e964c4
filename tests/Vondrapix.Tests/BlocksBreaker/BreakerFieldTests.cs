/*
 * Checks the geometry of the block-breaking field, first as plain numbers and then in a running
 * game. BreakerField.From turns four screen corners and a set of factors into corners, wall
 * outline, loss band and anchor points. The game puts its wall object at an offset, so the later
 * tests add WallTransform.Position to the Inner edges before comparing them with world positions
 * or projecting them to the screen. In BreakerScene, PressAt takes world coordinates, while raw
 * input events need screen pixels.
 */
using System.Numerics;
using Vondrapix.Other.BlocksBreakerGame;

namespace Vondrapix.Tests.BlocksBreaker;

public class BreakerFieldTests
{
    /// <summary>
    /// A 20 by 10 rectangle around the origin, with a different factor for most parameters so that
    /// a mixed-up one shows in the results.
    /// </summary>
    private static BreakerField Centred() => BreakerField.From(
        new Vector3(-10, -5, 0), new Vector3(-10, 5, 0), new Vector3(10, 5, 0), new Vector3(10, -5, 0),
        rightOffset: 0.2f, downOffset: 0.2f, hurtSize: 1.3f, externalSide: 3f, breakerPointSize: 0.9f, levelsPointUpSize: 1.5f);

    [Fact]
    public void A_centred_field_loses_a_tenth_of_its_width_on_the_right_and_of_its_height_at_the_bottom()
    {
        var f = Centred();
        Assert.Equal(new Vector3(-10, 5, 0), f.UpLeft);
        // The right edge moves from 10 to 10 x (1 - 0.2) = 8, and the bottom from -5 to -4. The
        // centre follows to the middle of the smaller rectangle, (-1, 0.5).
        Assert.Equal(new Vector3(8, 5, 0), f.UpRight);
        Assert.Equal(new Vector3(-10, -4, 0), f.DownLeft);
        Assert.Equal(new Vector3(8, -4, 0), f.DownRight);
        Assert.Equal(new Vector3(-1, 0.5f, 0), f.Center);
        Assert.Equal(18, f.TopLength, 4);
        Assert.Equal(9, f.LeftLength, 4);
    }

    [Fact]
    public void The_wall_outline_pushes_the_bottom_down_and_closes_a_thick_outer_loop_and_the_loss_band_lies_between()
    {
        var f = Centred();
        var c = new Vector2(-1, 0.5f);
        // Five points close the inner loop and five the outer one, each ending where it began. The
        // inner bottom is -4 x 1.3 = -5.2; the outer corners are the field's corners times 3, for
        // example 8 x 3 = 24. The centre is added to each point.
        Vector2[] wall =
        {
            new Vector2(-10, 5) + c, new Vector2(8, 5) + c, new Vector2(8, -5.2f) + c, new Vector2(-10, -5.2f) + c, new Vector2(-10, 5) + c,
            new Vector2(-30, 15) + c, new Vector2(-30, -12) + c, new Vector2(24, -12) + c, new Vector2(24, 15) + c, new Vector2(-30, 15) + c,
        };
        Assert.Equal(wall.Length, f.Wall.Length);
        for (var i = 0; i < wall.Length; i++) Assert.True(Vector2.Distance(wall[i], f.Wall[i]) < 1e-4f, $"wall point {i}: {f.Wall[i]}");
        // The band runs from the field's bottom at -4 to the wall's at -5.2, so a ball crosses it
        // before it meets the wall.
        Vector2[] hurt = { new Vector2(8, -4) + c, new Vector2(-10, -4) + c, new Vector2(-10, -5.2f) + c, new Vector2(8, -5.2f) + c };
        for (var i = 0; i < hurt.Length; i++) Assert.True(Vector2.Distance(hurt[i], f.Hurt[i]) < 1e-4f, $"hurt point {i}: {f.Hurt[i]}");
    }

    [Fact]
    public void Paddle_and_levels_sit_on_the_field_shifted_by_its_centre()
    {
        var f = Centred();
        // Halfway between the inner edges -11 and 7 lies -2, so the paddle starts in the middle of
        // the play area.
        Assert.Equal(-2, f.BreakerPoint.X, 4);
        Assert.Equal(0.9f * (0.5f - 4), f.BreakerPoint.Y, 4);
        Assert.Equal(new Vector3(-2, 5.5f, 0), f.LevelsPoint);
        // The waiting place of a coming level is 5.5 x 1.5 = 8.25, above the one in play.
        Assert.Equal(new Vector3(-2, 8.25f, 0), f.LevelsPointUp);
        // the play area's edges in the wall object's space
        Assert.Equal(-11, f.InnerLeft, 4);
        Assert.Equal(7, f.InnerRight, 4);
        Assert.Equal(5.5f, f.InnerTop, 4);
        Assert.Equal(-3.5f, f.InnerBottom, 4);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    [InlineData(720, 1280)]
    public void In_the_game_the_play_area_stays_inside_the_window_and_left_of_the_interface(int width, int height)
    {
        using var s = new BreakerScene(width: width, height: height);
        var g = s.Game;
        var cam = g.gameCamera;
        var wall = g.WallTransform.Position;
        var f = g.Field;
        var left = cam.WorldToScreenPoint(new Vector3(f.InnerLeft + wall.X, 0, 0)).X;
        var right = cam.WorldToScreenPoint(new Vector3(f.InnerRight + wall.X, 0, 0)).X;
        var top = cam.WorldToScreenPoint(new Vector3(0, f.InnerTop + wall.Y, 0)).Y;
        var bottom = cam.WorldToScreenPoint(new Vector3(0, f.InnerBottom + wall.Y, 0)).Y;
        // Screen y grows upwards here, so the top edge has to lie in the upper tenth of the
        // height.
        Assert.InRange(left, 0, width * 0.1f);
        Assert.InRange(top, height * 0.9f, height);
        Assert.True(s.H.World.Ui.TryGetScreenRect(g.RightUIFieldOffset.GameObject, out var strip));
        // One pixel is allowed for rounding, and a strip without width has nothing to overlap.
        Assert.True(right <= strip.XMin + 1 || strip.Width < 1, $"field right {right}, strip from {strip.XMin}");
        Assert.True(s.H.World.Ui.TryGetScreenRect(g.DownUIFieldOffset.GameObject, out var bottomStrip));
        Assert.True(bottom >= bottomStrip.YMax - 1, $"field bottom {bottom}, strip to {bottomStrip.YMax}");
        // the paddle stands inside, above the bottom edge
        var paddle = cam.WorldToScreenPoint(s.Paddle.Transform.Position);
        Assert.InRange(paddle.X, left, right);
        Assert.InRange(paddle.Y, bottom, top);
    }

    [Theory]
    [InlineData(-1000f)]
    [InlineData(1000f)]
    public void The_paddle_and_the_ball_it_launches_stay_inside_the_walls_however_far_the_pointer_goes(float pointerX)
    {
        using var s = new BreakerScene();
        s.Playing();
        var g = s.Game;
        var wall = g.WallTransform.Position;
        var left = g.Field.InnerLeft + wall.X;
        var right = g.Field.InnerRight + wall.X;
        var ball = s.Balls.Single();
        s.PressAt(new Vector2(pointerX, 0));
        Assert.True(ball.InitBall);
        // Checked straight after the press, before the paddle has had the frames below to travel;
        // the ball must already keep its radius away from both walls.
        Assert.InRange(ball.Transform.Position.X, left + g.BallRadius - 0.01f, right - g.BallRadius + 0.01f);
        for (var i = 0; i < 10; i++) s.H.Frames();
        var x = s.Paddle.Transform.Position.X;
        var half = s.Paddle.Width / 2;
        Assert.InRange(x - half, left - 0.01f, right);
        Assert.InRange(x + half, left, right + 0.01f);
        // Staying inside is not enough: the paddle must also reach the wall, with its edge
        // touching and its centre half a width away.
        Assert.True(MathF.Abs(x - (pointerX < 0 ? left + half : right - half)) < 0.05f, $"paddle at {x}");
        s.Release();
    }

    [Fact]
    public void A_moving_mouse_steers_the_paddle_and_the_ball_waits_until_a_click()
    {
        using var s = new BreakerScene().Playing();
        var g = s.Game;
        var ball = s.Balls.Single();
        var start = s.Paddle.Transform.Position.X;
        foreach (var dx in new[] { 2f, 4f, 6f, 8f })
        {
            // The event carries pixels, so the wanted world position is projected through the
            // game's camera first.
            var p = g.gameCamera.WorldToScreenPoint(new Vector3(start + dx, 0, 0));
            s.H.World.InjectInput(new Engine.Input.InputEvent.PointerMove(new Vector2(p.X, p.Y)));
            s.H.Frames();
        }
        s.H.Frames(2);
        Assert.Equal(start + 8, s.Paddle.Transform.Position.X, 1);
        // Moving alone must not launch; the press below does.
        Assert.False(ball.InitBall);
        s.PressAt(new Vector2(start + 8, 0));
        Assert.True(ball.InitBall);
        s.Release();
    }
}
