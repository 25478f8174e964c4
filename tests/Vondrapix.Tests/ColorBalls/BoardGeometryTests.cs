using System.Numerics;
using Vondrapix.Other.MiniGames.ColorBallGame;

namespace Vondrapix.Tests.ColorBalls;

public class BoardGeometryTests
{
    [Theory]
    [InlineData(0, 0, 0f, 0f)]
    [InlineData(0, 9, 0f, -9f)]
    [InlineData(1, 0, 0.8660254f, -0.5f)]
    [InlineData(1, 8, 0.8660254f, -8.5f)]
    [InlineData(4, 3, 3.4641016f, -3f)]
    public void Cell_centres_put_odd_columns_half_a_row_lower(int x, int y, float cx, float cy)
    {
        var p = ColorBallGameLevel.GetBallPosition(new BallCell(x, y));
        Assert.Equal(cx, p.X, 5);
        Assert.Equal(cy, p.Y, 5);
        Assert.Equal(0, p.Z);
    }

    [Fact]
    public void Even_columns_hold_ten_and_odd_columns_nine()
    {
        using var s = new BallsScene();
        s.Level.InLineBallsCount = 10;
        Assert.True(s.Level.IsIndexCorrect(new BallCell(0, 9)));
        Assert.False(s.Level.IsIndexCorrect(new BallCell(0, 10)));
        Assert.True(s.Level.IsIndexCorrect(new BallCell(1, 8)));
        Assert.False(s.Level.IsIndexCorrect(new BallCell(1, 9)));
        // the number of columns plays no part: far columns count, as empty cells
        Assert.True(s.Level.IsIndexCorrect(new BallCell(40, 0)));
        Assert.True(s.Level.IsIndexFree(new BallCell(40, 0)));
    }

    public static TheoryData<int, int, string> Neighbours => new()
    {
        // even column: c = y
        { 2, 4, "(2, 3) (2, 5) (1, 3) (1, 4) (3, 3) (3, 4)" },
        // odd column: c = y + 1
        { 3, 4, "(3, 3) (3, 5) (2, 4) (2, 5) (4, 4) (4, 5)" },
        // the root column has nothing on its left; row 0 nothing above
        { 0, 0, "(0, 1) (1, 0)" },
        // the bottom cell of an odd column: row 9 of the even columns beside it
        { 1, 8, "(1, 7) (0, 8) (0, 9) (2, 8) (2, 9)" },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Neighbours_come_in_their_fixed_order_and_only_inside_the_columns(int x, int y, string expected)
    {
        using var s = new BallsScene();
        s.Level.InLineBallsCount = 10;
        Assert.Equal(expected, string.Join(" ", s.Level.GetAllClosestPoints(new BallCell(x, y))));
    }

    [Fact]
    public void An_empty_board_is_finished_and_its_range_end_keeps_the_free_space()
    {
        using var s = new BallsScene();
        s.Load("""{"balls_count":"10","used_balls":["1"],"level":[]}""");
        Assert.True(s.Level.IsLevelFinished);
        var expected = MathF.Max(0, s.Level.MinDeltaPosition - s.Level.CameraHalfWidht);
        Assert.Equal(expected, s.Level.MaxCamPosition.X, 4);
    }

    [Fact]
    public void The_snap_takes_the_nearest_candidate_and_the_earlier_one_on_a_tie()
    {
        using var s = new BallsScene();
        s.Load("""{"balls_count":"10","used_balls":["1","2"],"level":[["2","2","2"]]}""");
        var ball = s.Level.GetBallPrefab(1).Create(s.Level.BallsContainer);
        // exactly between (0, 4) and (0, 5)
        ball.Transform.LocalPosition = new Vector3(0, -4.5f, 0);
        var cell = s.Level.AddToClosestPoint(ball, new[] { new BallCell(0, 5), new BallCell(0, 4) }, false);
        Assert.Equal(new BallCell(0, 5), cell);
        Assert.Equal(-5f, ball.Transform.LocalPosition.Y, 5);
    }

    [Fact]
    public void A_ball_landing_right_of_the_last_column_adds_a_column_and_moves_the_range_end()
    {
        using var s = new BallsScene();
        // 24 columns hanging by their top balls, long enough for the range end to lie right of 0
        s.Load(Boards.Columns(null, Enumerable.Repeat("3", 24).ToArray()));
        var before = s.Level.MaxCamPosition.X;
        Assert.True(before > 0);
        // colour 1 makes no group there: only its own ball
        var ball = s.Level.GetBallPrefab(1).Create(s.Level.BallsContainer);
        ball.Transform.Position = new Vector3(s.Centre(24, 0) + new Vector2(0.1f, 0), 0);
        Assert.True(s.Level.AddBallToTable(ball, s.Level.BallAt(new BallCell(23, 0)), true));
        Assert.Equal(25, s.Level.Level.Count);
        Assert.Same(ball, s.Level.BallAt(new BallCell(24, 0)));
        Assert.Equal(s.Centre(24, 0).X + s.Level.MinDeltaPosition - s.Level.CameraHalfWidht, s.Level.MaxCamPosition.X, 4);
        Assert.True(s.Level.MaxCamPosition.X > before);
    }

    [Fact]
    public void A_bomb_radius_walks_through_empty_cells()
    {
        using var s = new BallsScene();
        // column 0: ball, gap, ball; a radius of 2 from row 0 reaches row 2 across the gap
        s.Load("""{"balls_count":"10","used_balls":["1","2"],"level":[["1","0","2","1"]]}""");
        var centre = s.Level.BallAt(new BallCell(0, 0));
        Assert.Equal(new[] { new BallCell(0, 0) }, s.Level.GetBallsIndexesInRadius(centre, 0));
        Assert.Equal(new[] { new BallCell(0, 0), new BallCell(0, 2) }, s.Level.GetBallsIndexesInRadius(centre, 2));
    }
}
