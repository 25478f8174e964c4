/*
 * Checks the built-in level texts twice: as raw text and parsed numbers, then loaded into a real
 * board. The first pass needs only the resource registry, so the scene starts closed and is opened
 * just before the level is loaded. A second test compares the levels with each other.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Other.MiniGames.ColorBallGame;
using Vondrapix.Resources.Art.Balls;

namespace Vondrapix.Tests.ColorBalls;

public class LevelDataTests
{
    public static TheoryData<int> Levels => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Built_in_levels_are_compact_string_numbers_and_every_ball_hangs_from_the_wall(int n)
    {
        using var s = new BallsScene(open: false);
        var text = GameResources.Registry.LoadText(string.Format(BallsColorBreakerGame.LevelResourceFormat, n));
        Assert.NotNull(text);
        Assert.DoesNotContain(" ", text);
        Assert.DoesNotContain("\n", text);
        // every number is written as a string: no digit follows a bracket, comma or colon
        Assert.DoesNotMatch("[\\[,:]-?\\d", text);
        Assert.StartsWith("{\"balls_count\":", text);
        // The colour list has to stand ahead of the board in the text, the same order the level
        // writer uses.
        Assert.True(text.IndexOf("\"used_balls\"", StringComparison.Ordinal) < text.IndexOf("\"level\"", StringComparison.Ordinal));
        var info = BallColorGameLevelLoader.LoadFromJSON(text, false);
        Assert.Null(info.InCanonBalls);
        Assert.InRange(info.BallsUsedOnLevel.Count, 3, 6);
        Assert.All(info.BallsUsedOnLevel, c => Assert.InRange(c, 1, BallColours.Count));
        Assert.InRange(info.Level.Count, 8, 22);
        for (var x = 0; x < info.Level.Count; x++)
        {
            // Odd columns hold one ball fewer: with a count of 10, column 0 may have up to 10
            // entries and column 1 up to 9.
            Assert.InRange(info.Level[x].Count, 1, x % 2 == 0 ? info.InRowBallsCount : info.InRowBallsCount - 1);
            Assert.All(info.Level[x], v => Assert.True(v == -1 || v == 0 || info.BallsUsedOnLevel.Contains(v), $"level {n} column {x}: {v}"));
        }

        s.Open();
        s.Game.LoadLevel(text, false);
        Assert.Empty(s.Level.FindNotConnectedBubbles());
        // Each entry other than 0 must become a ball, and that includes -1, which names no colour
        // of its own.
        Assert.Equal(info.Level.Sum(c => c.Count(v => v != 0)), s.Level.GetBallsInMapCount());
    }

    [Fact]
    public void Levels_grow_from_the_first_to_the_last()
    {
        using var s = new BallsScene(open: false);
        var infos = Enumerable.Range(0, 5).Select(n => BallColorGameLevelLoader.LoadFromJSON(
            GameResources.Registry.LoadText(string.Format(BallsColorBreakerGame.LevelResourceFormat, n)), false)).ToList();
        Assert.Equal(3, infos[0].BallsUsedOnLevel.Count);
        Assert.Equal(6, infos[4].BallsUsedOnLevel.Count);
        // The column count must rise strictly, so two neighbouring levels of equal length fail.
        for (var i = 1; i < 5; i++) Assert.True(infos[i].Level.Count > infos[i - 1].Level.Count);
    }
}
