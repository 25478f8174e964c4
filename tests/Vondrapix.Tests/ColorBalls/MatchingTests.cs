using System.Numerics;
using Vondrapix.Other.MiniGames.ColorBallGame;

namespace Vondrapix.Tests.ColorBalls;

public class MatchingTests
{
    [Theory]
    // three of a kind with the new ball go; two stay; the ball at row 6 keeps the board from being cleared
    [InlineData("1 1 0 0 0 0 2", "0 0 0 0 0 0 2")]
    [InlineData("2 1 0 0 0 0 2", "2 1 1 0 0 0 2")]
    public void A_group_of_three_is_destroyed_and_a_group_of_two_is_not(string column, string after)
    {
        using var s = new BallsScene();
        s.Load(Boards.Columns("1 2", column), canon: true);
        s.ShootAt(s.WallAt(2));
        var got = string.Join(" ", s.Colours()[0].Take(7).Select(v => v.ToString()));
        Assert.Equal(after, got);
    }

    [Fact]
    public void Same_colour_clusters_parted_by_another_colour_are_separate_groups()
    {
        using var s = new BallsScene();
        s.Load(Boards.Columns("1 2", "1 1 2 1 1"), canon: true);
        Assert.Equal(new[] { new BallCell(0, 0), new BallCell(0, 1) }, s.Level.FindGroup(new BallCell(0, 0)));
        Assert.Equal(2, s.Level.FindGroup(new BallCell(0, 4)).Count);
    }

    [Fact]
    public void Cut_off_balls_fall_whatever_their_colour_and_score_their_own_sequence()
    {
        using var s = new BallsScene();
        // (1, 0) hangs from rows 0 and 1 of column 0 only, (2, 0) from (1, 0)
        s.Load(Boards.Columns("1 2", "1 1 0 0 0 3", "2", "3"), canon: true);
        var hanging = new[] { s.Level.BallAt(new BallCell(1, 0)), s.Level.BallAt(new BallCell(2, 0)) };
        s.ShootAt(s.WallAt(2));
        Assert.All(hanging, b => Assert.Equal(BallCell.None, s.Level.GetBallIndex(b)));
        Assert.Equal(3, s.Colours()[0][5]);
        // three destroyed (100, 120, 140), nothing fallen yet
        Assert.Equal(360, s.Game.Score);
        s.H.Seconds(4f);
        Assert.All(hanging, b => Assert.True(b.IsDestroyed));
        // the falls start again at 100: 100 + 120
        Assert.Equal(360 + 220, s.Game.Score);
    }

    [Fact]
    public void Destroyed_balls_of_one_shot_score_from_100_rising_by_20()
    {
        using var s = new BallsScene();
        s.Load(Boards.Columns("1 2", "1 1 1 1 0 0 0 0 2"), canon: true);
        s.ShootAt(s.WallAt(4));
        Assert.Equal(100 + 120 + 140 + 160 + 180, s.Game.Score);
    }

    [Fact]
    public void A_cluster_still_touching_column_0_through_one_ball_stays()
    {
        using var s = new BallsScene();
        // (1, 1) hangs from (0, 1) and (0, 2), which go, and from (1, 0), which holds on through (0, 0)
        s.Load(Boards.Columns("1 2", "3 1 1", "2 2"), canon: true);
        s.ShootAt(s.WallAt(3));
        Assert.Equal(new[] { 3, 0, 0, 0 }, s.Colours()[0].Take(4));
        Assert.Equal(new[] { 2, 2 }, s.Colours()[1]);
    }
}
