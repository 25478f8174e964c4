/*
 * Tests the cannon from aiming to the state after a shot: drag angle, preview, landing, reloading,
 * bonus balls, finishing a board and resizing the window. Most tests load a small board with a
 * fixed cannon list, fire at a chosen row of the left wall, and read the board and the cannon's
 * current, next and pool balls. Bonus balls and the finish event arrive partly with the falling
 * balls or after a delay, so those tests let simulated seconds pass between checks.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Storage;
using Vondrapix.Other.MiniGames.ColorBallGame;
using Vondrapix.Resources.Art.Balls;

namespace Vondrapix.Tests.ColorBalls;

public class ShootingTests
{
    private static Vector2 WallAt(BallsScene s, int row) => new(s.Game.EndWallTransform.Position.X + 0.5f, s.Centre(0, row).Y);

    /// <summary>
    /// A drag of 30 degrees is under the limit and is followed exactly; 60 and 90 both stop at 45.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f, 30f)]
    [InlineData(60f, 45f, 45.3f)]
    [InlineData(90f, 45f, 45.0001f)]
    [InlineData(-60f, 45f, 45.3f)]
    public void The_cannon_follows_a_drag_up_to_45_degrees_either_side(float dragDegrees, float min, float max)
    {
        var a = dragDegrees * MathF.PI / 180f;
        // the rest direction is (-1, 0); the drag turns away from it by dragDegrees
        var d = new Vector2(-MathF.Cos(a), MathF.Sin(a));
        var q = BallsColorBreakerGame.AimRotation(d, new Vector2(-1, 0), 45f);
        var aimed = Vector3.Transform(new Vector3(-1, 0, 0), q);
        var turned = BallsColorBreakerGame.Angle(new Vector2(aimed.X, aimed.Y), new Vector2(-1, 0));
        Assert.InRange(turned, min - 0.001f, max);
        // The measured angle is positive for the -60 case too, so the side the cannon turned to
        // has to be checked through the sign of Y.
        Assert.Equal(MathF.Sign(dragDegrees), MathF.Sign(aimed.Y));
    }

    [Fact]
    public void A_shot_lands_where_the_dots_ended_after_a_bounce()
    {
        using var s = new BallsScene();
        s.Load(Boards.Columns("2 3", "1 1 1 1 1 1 1 1 1 1", "1 1 1 1 1 1 1 1 1"), canon: true);
        var cam = s.Level.GameCamera;
        var root = s.Game.CanonRootTransform.Position;
        // press well above and to the left of the cannon: a 45 degree turn up, off the top wall
        var screen = cam.WorldToScreenPoint(root + new Vector3(-3, 6, 0));
        s.H.World.InjectInput(new InputEvent.PointerMove(new Vector2(screen.X, screen.Y)), new InputEvent.PointerButton(0, true));
        s.H.Frames(2);
        // Copied while the button is still down, because the release fires the shot and the dots
        // are needed for the comparison at the end.
        var dots = s.Game.Preview.Points.ToList();
        // Three points are the least a bounce can give: the start, the wall and the end.
        Assert.True(dots.Count >= 3, "the preview bounces");
        Assert.Equal(ShotEnd.Ball, s.Game.Preview.End);
        // Held on to before the release, as CurrentBall will refer to another ball once the cannon
        // reloads.
        var ball = s.Game.CurrentBall;
        s.H.World.InjectInput(new InputEvent.PointerButton(0, false));
        s.H.Frames();
        Assert.True(s.Game.IsShooting);
        s.RunShot();
        var cell = s.Level.GetBallIndex(ball);
        // Neighbouring cell centres lie 1 apart, also across columns: 0.866 squared plus 0.5
        // squared is 1. The limit of 1.01 is that distance plus a little for rounding.
        Assert.NotEqual(BallCell.None, cell);
        // the landing cell touches the point where the dots ended
        Assert.True(Vector2.Distance(s.Centre(cell.X, cell.Y), dots[^1]) < 1.01f, $"{cell} far from {dots[^1]}");
    }

    [Fact]
    public void Pressing_on_the_next_ball_swaps_the_balls_and_fires_nothing()
    {
        using var s = new BallsScene();
        s.Load(Boards.Columns("2 3", "1 1 1"), canon: true);
        var screen = s.Level.GameCamera.WorldToScreenPoint(s.Game.NextBall.Transform.Position);
        // The click presses and releases on the waiting ball, so 2, 3 turns into 3, 2 and the
        // release must not count as a shot.
        s.H.ClickAt(new Vector2(screen.X, screen.Y));
        Assert.Equal(3, s.Game.CurrentBall.ColorIndex);
        Assert.Equal(2, s.Game.NextBall.ColorIndex);
        Assert.False(s.Game.IsShooting);
    }

    [Fact]
    public void A_big_group_earns_a_bomb_and_seven_falls_a_fireball()
    {
        using var s = new BallsScene();
        // eight of colour 1 go with the shot; the six of column 1 and the one of column 2 then fall; row 9 stays
        s.Load(Boards.Columns("1 3", "1 1 1 1 1 1 1 0 0 3", "2 2 2 2 2 2", "2"), canon: true);
        s.ShootAt(s.WallAt(7));
        // A bonus goes to the front and pushes the others back. After the shot the 3 would be
        // current; the bomb takes its place and the 3 moves to the next slot.
        Assert.Equal(BallColours.Bomb, s.Game.CurrentBall.ColorIndex);
        Assert.Equal(3, s.Game.NextBall.ColorIndex);
        Assert.Null(s.Game.PoolBall);
        // The fireball is earned by the falls, so it comes only once the balls have dropped. It
        // pushes the bomb to next and the 3 into the pool.
        s.H.Seconds(4f);
        Assert.Equal(BallColours.Fireball, s.Game.CurrentBall.ColorIndex);
        Assert.Equal(BallColours.Bomb, s.Game.NextBall.ColorIndex);
        Assert.Equal(3, s.Game.PoolBall.ColorIndex);
    }

    [Fact]
    public void A_colour_gone_from_the_board_leaves_the_next_slot_and_the_pool()
    {
        using var s = new BallsScene();
        s.Load(Boards.Columns("1 1 1", "2 1 1"), canon: true);
        Assert.Equal(1, s.Game.PoolBall.ColorIndex);
        // The shot joins the 1s in rows 1 and 2, and the three go. Only the 2 in row 0 is left, so
        // the waiting 1s could match nothing: the cannon now holds 2s and the pool is emptied.
        s.ShootAt(s.WallAt(3));
        Assert.Equal(new[] { 2 }, s.Level.BallsUsedInLevel);
        Assert.Equal(2, s.Game.CurrentBall.ColorIndex);
        Assert.Equal(2, s.Game.NextBall.ColorIndex);
        Assert.Null(s.Game.PoolBall);
    }

    [Fact]
    public void A_bomb_takes_the_balls_within_two_steps_and_what_hung_from_them()
    {
        using var s = new BallsScene();
        s.Load(Boards.Columns("1 2", "3 2 3 2", "0 0 0 3 3 3 3 3"), canon: true);
        var hanging = new[] { s.Level.BallAt(new BallCell(1, 6)), s.Level.BallAt(new BallCell(1, 7)) };
        var bomb = s.Game.BombBallPrefab.Create(s.Level.BallsContainer);
        // Row y has its centre at -y, so this is the centre of cell (0, 4). The bomb is put there
        // by hand and attached to the wall without a flight.
        bomb.Transform.LocalPosition = new Vector3(0, -4, 0);
        Assert.True(s.Level.AddToEndWall(bomb, true));
        // the bomb at (0, 4) takes rows 2..3 of column 0 and rows 3..5 of column 1; rows 6..7 hung from them only
        Assert.Equal(new[] { 3, 2, 0, 0, 0 }, s.Colours()[0].Take(5));
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, s.Colours()[1]);
        // The bomb object may linger for a while; it is enough that it is marked for removal,
        // already gone, or can no longer be hit.
        Assert.True(bomb.IsDestroyPending || bomb.IsDestroyed || !bomb.GetComponent<Vondrapix.Engine.Physics2D.Collider2D>().Enabled);
        Assert.All(hanging, b => Assert.Equal(BallCell.None, s.Level.GetBallIndex(b)));
    }

    [Fact]
    public void Clearing_level_4_stores_level_0_and_deletes_the_saved_board()
    {
        // The level number is stored before the game opens, so the game starts out on level 4, the
        // last one.
        using var s = new BallsScene(() => Prefs.SetInt(BallsColorBreakerGame.CurrentLevelPrefsKey, 4));
        var finished = 0;
        s.H.Dispatcher.AddListener(EventGlobal.E_ColorBallsFinished, () => finished++);
        s.Load(Boards.Columns("1 1", "1 1"), canon: true);
        // A saved board is planted so that its deletion on the win can be seen.
        ColorBallResumeFile.Write("{}");
        // The two 1s and the shot make a group of three, which empties the board.
        s.ShootAt(s.WallAt(2));
        Assert.True(s.Game.IsFinished);
        Assert.Equal(0, Prefs.GetInt(BallsColorBreakerGame.CurrentLevelPrefsKey));
        Assert.False(File.Exists(ColorBallResumeFile.FilePath));
        // The stored level and the file change at once, but listeners hear of the finish only
        // after a delay, within the 3.2 seconds below.
        Assert.Equal(0, finished);
        s.H.Seconds(3.2f);
        Assert.Equal(1, finished);
        // Closing in mid-board writes a resume file; closing a finished one must not bring it
        // back.
        s.Close();
        Assert.False(File.Exists(ColorBallResumeFile.FilePath));
    }

    /// <summary>
    /// Wrapping is modulo 5: 7 gives 2, and -1 gives 4. The C# remainder of -1 by 5 is -1, so a
    /// bare % would not do for negative numbers.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(7, 2)]
    [InlineData(-1, 4)]
    public void A_stored_level_outside_0_to_4_wraps(int stored, int played)
    {
        using var s = new BallsScene(() => Prefs.SetInt(BallsColorBreakerGame.CurrentLevelPrefsKey, stored), open: false);
        Assert.Equal(played, BallsColorBreakerGame.StoredLevelNumber());
    }

    [Fact]
    public void A_new_level_during_a_shot_leaves_the_cannon_ready()
    {
        using var s = new BallsScene();
        s.Load(Boards.Columns("1 2", "1 2 1 2"), canon: true);
        var from = s.Game.CurrentBall.Transform.Position;
        // Fire takes a direction, not a target, hence the subtraction of the ball's own position.
        s.Game.Fire(s.WallAt(8) - new Vector2(from.X, from.Y));
        s.H.Frames(3);
        Assert.True(s.Game.IsShooting);
        s.H.Dispatch(EventGlobal.E_ColorBallsNextLevel);
        s.WaitLoaded();
        Assert.False(s.Game.IsShooting);
        Assert.NotNull(s.Game.CurrentBall);
        Assert.NotNull(s.Game.NextBall);
        // Clearing the shooting flag is not enough; a second full shot shows that the cannon still
        // fires and comes to rest.
        s.ShootAt(s.WallAt(9));
        Assert.False(s.Game.IsShooting);
    }

    [Fact]
    public void Empty_colour_lists_take_the_fail_path()
    {
        using var s = new BallsScene();
        s.Load("""{"balls_count":"10","used_balls":[],"level":[["-1","-1","50"]]}""");
        Assert.True(s.H.Log.Contains("FAIL"));
        Assert.Null(s.Game.CurrentBall);
        // With no colours to choose from, the -1 cells end up empty, while the unbreakable ball
        // needs no colour list and stays.
        Assert.Equal(new[] { 0, 0, BallColours.Unbreakable }, s.Colours()[0]);
        // The game has to keep running frames with no current ball.
        s.H.Frames(5);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(640, 360)]
    [InlineData(3840, 2160)]
    public void A_window_changing_shape_mid_board_puts_the_view_and_the_cannon_back_in_place(int width, int height)
    {
        using var s = new BallsScene();
        s.Load(Boards.Columns("1 2", Enumerable.Repeat("1 2 3", 14).ToArray()));
        s.H.Backend.RequestSize(width, height);
        // The new size is only requested above; frames must run before the camera, cannon and
        // walls are measured.
        s.H.Frames(3);
        var cam = s.Level.GameCamera;
        Assert.True(s.Game.IsLevelLoaded);
        Assert.Equal(s.Level.MaxCamPosition.X, cam.Transform.Position.X, 3);
        var right = cam.ViewportToWorldPoint(new Vector3(1, 0.5f, 10)).X;
        // The cannon sits on the right edge of the view and the lower wall on its bottom edge, so
        // both must move when the window's shape changes.
        Assert.Equal(right, s.Game.CanonRootTransform.Position.X, 3);
        Assert.Equal(cam.ViewportToWorldPoint(new Vector3(0.5f, 0, 10)).Y, s.Game.DownWall.Position.Y, 3);
        // the view shows at least a square around the board's height, portrait too
        Assert.True(s.Level.CameraHalfWidht >= (s.Level.InLineBallsCount + 1) / 2f * 0.999f);
        // A shot after the resize checks that aiming and landing still work with the moved walls.
        s.ShootAt(s.WallAt(9));
        Assert.NotNull(s.Game.CurrentBall);
    }
}
