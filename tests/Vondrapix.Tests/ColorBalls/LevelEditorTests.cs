/*
 * Exercises the level editor by calling its handlers directly: choose a colour, click cells,
 * resize, save and load. The constructor starts an app and points the level folder into the
 * harness's data directory. The test framework builds a new instance for each test, so no painted
 * cell carries over, and Dispose shuts the app down.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.ColorBallGame;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.ColorBalls;

public sealed class LevelEditorTests : IDisposable
{
    private readonly AppHarness _h;
    private readonly string _folder;
    private readonly BallsColorGameLevelEditor _editor;

    public LevelEditorTests()
    {
        _h = new AppHarness().Started();
        _folder = Path.Combine(_h.DataDir, "levels");
        File.WriteAllText(Path.Combine(_h.DataDir, "settings.json"), $"{{\"{BallsColorGameLevelEditor.FolderSetting}\":\"{_folder}\"}}");
        // The reset must follow the file write and precede the editor's opening, so that the
        // settings are read again with the test folder in them.
        Services.Settings.AppSettings.Reset();
        _h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(BallsColorGameLevelEditor.TemplatePath));
        _h.Frames(2);
        _editor = GameObject.FindObjectOfType<BallsColorGameLevelEditor>();
        Assert.NotNull(_editor);
    }

    /// <summary>
    /// A cell without a ball object reads as -9, which keeps it apart from an empty cell's 0.
    /// </summary>
    private int[][] Colours() => _editor.Level.Level.Select(c => c.Select(b => b?.ColorIndex ?? -9).ToArray()).ToArray();

    [Fact]
    public void Painting_the_last_column_adds_an_empty_one_and_its_own_colour_changes_nothing()
    {
        Assert.Single(_editor.Level.Level);
        _editor.OnSelectColor(2);
        _editor.OnBallClicked(new BallCell(0, 3));
        Assert.Equal(2, _editor.Level.Level.Count);
        Assert.Equal(2, Colours()[0][3]);
        Assert.All(Colours()[1], v => Assert.Equal(0, v));
        var ball = _editor.Level.BallAt(new BallCell(0, 3));
        _editor.OnBallClicked(new BallCell(0, 3));
        // The same object must still be there: painting a cell with its own colour does not
        // rebuild the ball.
        Assert.Same(ball, _editor.Level.BallAt(new BallCell(0, 3)));
        Assert.Equal(2, _editor.Level.Level.Count);
    }

    [Fact]
    public void The_slider_from_10_to_8_keeps_the_top_colours()
    {
        _editor.OnSelectColor(4);
        // Painting column 0 also creates column 1, which the click on (1, 8) needs.
        for (var y = 0; y < 10; y++) _editor.OnBallClicked(new BallCell(0, y));
        _editor.OnBallClicked(new BallCell(1, 8));
        _editor.OnResizeTable(8f);
        Assert.Equal(8, _editor.Level.InLineBallsCount);
        Assert.Equal(Enumerable.Repeat(4, 8), Colours()[0]);
        // At 8 rows an odd column keeps 7 cells, rows 0 to 6, so the ball painted at (1, 8) is
        // gone and only zeros remain.
        Assert.Equal(Enumerable.Repeat(0, 7), Colours()[1]);
        Assert.Equal("8", _editor.RowCountText.Text);
    }

    [Fact]
    public void Save_and_load_go_through_the_level_folder_and_refuse_names_that_leave_it()
    {
        _editor.OnSelectColor(-1);
        _editor.OnBallClicked(new BallCell(0, 0));
        _editor.OnSelectColor(3);
        _editor.OnBallClicked(new BallCell(0, 1));
        _editor.LevelInputField.Text = "Level_9";
        _editor.OnSaveButton();
        var text = File.ReadAllText(Path.Combine(_folder, "Level_9.json"));
        Assert.StartsWith("""{"balls_count":"10","used_balls":["3"],"level":[["-1","3","0",""", text);
        // Empties the board first, so the colours checked after loading can only come from the
        // file.
        _editor.Level.ClearFromIndex(0);
        _editor.OnLoadButton();
        Assert.Equal(new[] { -1, 3, 0 }, Colours()[0].Take(3));
        Assert.Null(BallsColorGameLevelEditor.PathOf("../outside"));
        Assert.Null(BallsColorGameLevelEditor.PathOf("a/b"));
    }

    public void Dispose() => _h.Dispose();
}
