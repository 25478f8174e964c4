/*
 * Covers the level text format in both directions and the saved board that uses it. The first
 * tests call the loader's reader and writer, with a scene only where a live board is written out.
 * The later ones close and reopen the game, or plant a bad file before it opens, and then check
 * the board, the cannon and the file on disk.
 */
using System.Globalization;
using Vondrapix.Other.MiniGames.ColorBallGame;

namespace Vondrapix.Tests.ColorBalls;

public class LevelFileTests
{
    [Fact]
    public void The_writer_is_compact_ordered_and_lists_colours_by_first_appearance()
    {
        using var s = new BallsScene();
        // the file says 1, 2; the board holds 5 then 2, with a hole in column 0
        s.Load("""{"balls_count":"3","used_balls":["1","2"],"level":[["5","0","2"],["2"]]}""");
        // used_balls comes from the cells, read column by column: 5 is met first, then 2, and the
        // second 2 adds nothing. The loaded list 1, 2 is not written back. The cannon list is
        // written as passed, 100 included.
        Assert.Equal("""{"balls_count":"3","used_balls":["5","2"],"level":[["5","0","2"],["2"]],"canon_balls":["1","100","2"]}""",
            BallColorGameLevelLoader.CreateJSON(s.Level, new[] { 1, 100, 2 }));
        // Without cannon balls the canon_balls key is left out altogether rather than written as
        // an empty list.
        Assert.Equal("""{"balls_count":"3","used_balls":["5","2"],"level":[["5","0","2"],["2"]]}""", BallColorGameLevelLoader.CreateJSON(s.Level));
    }

    [Fact]
    public void Numbers_read_and_write_the_same_under_a_culture_with_another_minus_sign()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            var info = BallColorGameLevelLoader.LoadFromJSON("""{"balls_count":"10","used_balls":["1"],"level":[["-1","2"]]}""", false);
            Assert.Equal(new[] { -1, 2 }, info.Level[0]);
            Assert.Contains("\"-1\"", BallColorGameLevelLoader.Write(10, new[] { 1 }, new[] { new[] { -1 } }));
        }
        finally
        {
            // Put back even when an assertion throws, so the Swedish culture does not leak into
            // code that runs afterwards.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    // bare numbers read like strings; what is not an integer reads as 0; a missing cannon list is empty when asked for
    [InlineData("""{"balls_count":8,"used_balls":[1,2],"level":[[1,"x",2.5,"3"]]}""", true, 8, "1 2", "1 0 0 3", "")]
    [InlineData("""{"balls_count":"10","used_balls":["1"],"level":[["1"]],"canon_balls":["1","2"]}""", false, 10, "1", "1", null)]
    [InlineData("""{"balls_count":"10","used_balls":["1"],"level":[["1"]],"canon_balls":["1","2","3"]}""", true, 10, "1", "1", "1 2 3")]
    public void The_reader_takes_strings_and_numbers(string json, bool canon, int count, string used, string column, string cannon)
    {
        var info = BallColorGameLevelLoader.LoadFromJSON(json, canon);
        Assert.Equal(count, info.InRowBallsCount);
        Assert.Equal(used, string.Join(" ", info.BallsUsedOnLevel));
        Assert.Equal(column, string.Join(" ", info.Level[0]));
        // Null and empty differ here: a reader not asked for the cannon gives null even if the
        // text has a list, while one that was asked gives an empty list when the text has none.
        Assert.Equal(cannon, info.InCanonBalls == null ? null : string.Join(" ", info.InCanonBalls));
    }

    [Fact]
    public void Leaving_mid_board_and_coming_back_gives_the_same_board_and_cannon()
    {
        using var s = new BallsScene();
        s.Load(Boards.Columns("1 2 3", "1 2 3 1", "2 3"), canon: true);
        var board = s.Colours();
        // Closing in the middle of a board is what writes the resume file; reopening then reads
        // it.
        s.Close();
        Assert.True(File.Exists(ColorBallResumeFile.FilePath));
        Assert.False(File.Exists(ColorBallResumeFile.FilePath + ".tmp"));
        s.Open();
        s.WaitLoaded();
        Assert.Equal(board, s.Colours());
        Assert.Equal(1, s.Game.CurrentBall.ColorIndex);
        Assert.Equal(2, s.Game.NextBall.ColorIndex);
        // The cannon list is restored in order: current, next, pool. The pool ball exists from the
        // start but stays inactive.
        Assert.Equal(3, s.Game.PoolBall.ColorIndex);
        Assert.False(s.Game.PoolBall.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The cases in turn: broken JSON, no text, one cannon ball, no cannon list, a board without
    /// balls, and a column size far out of range.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("""{"balls_count":"10","used_balls":["1"],"level":[["1","1"]],"canon_balls":["1"]}""")]
    [InlineData("""{"balls_count":"10","used_balls":["1"],"level":[["1","1"]]}""")]
    [InlineData("""{"balls_count":"10","used_balls":["1"],"level":[["0"]],"canon_balls":["1","1"]}""")]
    [InlineData("""{"balls_count":"100000","used_balls":["1"],"level":[["1"]],"canon_balls":["1","1"]}""")]
    public void An_unusable_saved_board_is_deleted_and_a_built_in_level_is_played(string text)
    {
        // The callback plants the file before the game opens, since the saved board is looked for
        // at that point.
        using var s = new BallsScene(() =>
        {
            Directory.CreateDirectory(ColorBallResumeFile.Folder);
            File.WriteAllText(ColorBallResumeFile.FilePath, text);
        });
        Assert.False(File.Exists(ColorBallResumeFile.FilePath));
        Assert.True(s.H.Log.ContainsPart("the saved board is unusable"));
        var level0 = BallColorGameLevelLoader.LoadFromJSON(Engine.Resources.GameResources.Registry.LoadText("Prefabs/Games/BallsColorBreakerGame/Levels/Level_0"), false);
        // Compares the number of balls, which for level 0 is the number of entries other than 0.
        Assert.Equal(level0.Level.Sum(c => c.Count(v => v != 0)), s.Level.GetBallsInMapCount());
        Assert.NotNull(s.Game.CurrentBall);
    }
}
