/*
 * Follows a jigsaw board through saving, restoring and completion. Closing the world writes an
 * unfinished board to Prefs under a key built from the work and the difficulty, and opening it
 * reads that key back or deals a new board. Completion removes the save, marks the puzzle as
 * finished and, when it was opened from the map, raises the map level. Saved texts and random
 * seeds are planted through the fixture's beforeOpen action, because the board reads them while it
 * opens.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.View.UI.UIColoring;
using Difficulty = Vondrapix.Other.MiniGames.PuzzleGame.PuzzleGameBehaviour.PuzzleDifficult;

namespace Vondrapix.Tests.PuzzleGame;

public class JigsawSaveTests
{
    /// <summary>
    /// Easy and Hard add a suffix to the key and Normal adds none, so the three boards of one work
    /// do not overwrite each other.
    /// </summary>
    [Theory]
    [InlineData(Season3Works.Chef, Difficulty.Easy, "puzzle_level_Chef_easy")]
    [InlineData(Season3Works.Chef, Difficulty.Normal, "puzzle_level_Chef")]
    [InlineData(Season3Works.King, Difficulty.Hard, "puzzle_level_King_hard")]
    public void Leaving_half_way_saves_under_the_work_and_difficulty_and_coming_back_restores_it(Season3Works work, Difficulty difficulty, string key)
    {
        using var f = new JigsawFixture(work, difficulty);
        f.PlaceTrayPiece(f.FirstTrayPiece);
        // The state is copied before the world closes, because f.Board looks up the live board at
        // each use and would return the restored one afterwards.
        var topLeft = f.Board.topLeftPiece;
        var connected = f.Board.Connected;
        var tray = f.Board.SavedAnchors;
        f.CloseWorld();
        Assert.True(Prefs.HasKey(key));
        JigsawFixture.OpenPuzzle();
        f.App.Frames(3);
        Assert.Equal(topLeft, f.Board.topLeftPiece);
        Assert.Equal(connected, f.Board.Connected);
        Assert.Equal(tray, f.Board.SavedAnchors);
        Assert.Equal(1, f.Board.piecesPlaced);
    }

    /// <summary>
    /// The board's top left starts as "11", so a new deal must avoid it. Twenty seeds make a chance
    /// pass unlikely, and the pattern keeps both digits between 1 and 5.
    /// </summary>
    [Fact]
    public void A_new_deal_never_starts_from_the_boards_previous_top_left()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            using var f = new JigsawFixture(beforeOpen: () => Engine.Platform.RandomSource.Seed(seed));
            Assert.NotEqual("11", f.Board.topLeftPiece);
            Assert.Matches("^[1-5][1-5]$", f.Board.topLeftPiece);
        }
    }

    [Fact]
    public void The_last_piece_finishes_the_bookkeeping_at_once_so_leaving_during_the_fade_saves_nothing()
    {
        using var f = new JigsawFixture(difficulty: Difficulty.Easy);
        for (var guard = 0; guard < 12 && f.Board.piecesPlaced < 12; guard++) f.PlaceTrayPiece(f.FirstTrayPiece);
        Assert.Equal(12, f.Board.piecesPlaced);
        // leave before the one-second fade has ended
        f.CloseWorld();
        // The finished marks are expected although the fade was cut short, so they cannot depend
        // on its end. A save left here would bring back a completed board.
        Assert.False(Prefs.HasKey("puzzle_level_Chef_easy"));
        Assert.Equal(1, Prefs.GetInt("puzzle_level_finished_Chef"));
        Assert.Equal(1, Prefs.GetInt("map_level_1"));
    }

    [Fact]
    public void A_restored_board_with_every_piece_placed_counts_as_solved()
    {
        // The grid is indexed by column and row, both from 1, so index 0 is padding and stays
        // false. That leaves 3 by 4 cells, all twelve placed, with an empty tray.
        var all = LevelCompleteData.From("23", Enumerable.Range(0, 4).Select(x => Enumerable.Range(0, 5).Select(y => x > 0 && y > 0).ToArray()).ToArray(),
            new[] { PuzzleCell.None, PuzzleCell.None, PuzzleCell.None });
        using var f = new JigsawFixture(difficulty: Difficulty.Easy, beforeOpen: () => Prefs.SetString("puzzle_level_Chef_easy", all.ToJson()));
        Assert.Equal(2, f.Board.PuzzleMode);
        Assert.False(Prefs.HasKey("puzzle_level_Chef_easy"));
        Assert.Equal(1, Prefs.GetInt("puzzle_level_finished_Chef"));
        f.App.Seconds(2.5f);
        Assert.NotNull(f.App.Find("NextButton"));
    }

    /// <summary>
    /// Each row breaks a different rule: text that does not parse, a base outside 1 to 5, a grid of
    /// the wrong size, a tray cell off the board, and the same cell twice in the tray.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"TopLeft\":\"66\",\"ConnectedParts\":[],\"CurrentRightPart\":[]}")]
    [InlineData("{\"TopLeft\":\"23\",\"ConnectedParts\":[{\"ConnectedParts\":[false,false]}],\"CurrentRightPart\":[]}")]
    [InlineData("grid-ok,tray:9,1")]
    [InlineData("grid-ok,tray:2,2;2,2")]
    public void A_broken_save_is_deleted_logged_and_a_new_board_dealt(string text)
    {
        // The "grid-ok" rows are shorthand. They are expanded into real JSON with a correctly
        // sized, empty grid, so that only the listed tray cells can be at fault.
        if (text.StartsWith("grid-ok"))
        {
            var cells = text["grid-ok,tray:".Length..].Split(';').Select(p => p.Split(',')).Select(p => new PuzzleCell(int.Parse(p[0]), int.Parse(p[1])));
            text = LevelCompleteData.From("23", Enumerable.Range(0, 4).Select(_ => new bool[5]).ToArray(), cells).ToJson();
        }
        using var f = new JigsawFixture(difficulty: Difficulty.Easy, beforeOpen: () => Prefs.SetString("puzzle_level_Chef_easy", text));
        Assert.True(f.App.Log.ContainsPart("the saved board \"puzzle_level_Chef_easy\" was dropped", LogLevel.Warning));
        Assert.Equal(1, f.Board.PuzzleMode);
        Assert.Equal(0, f.Board.piecesPlaced);
        // A fresh deal is recognised by its full tray of three pieces.
        Assert.Equal(3, f.Board.TrayPieces.Count(p => p != null));
    }

    /// <summary>
    /// Only 0 becomes 1; levels 1 to 3 stay as they are, so replaying a puzzle cannot set back
    /// progress made on the map.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void Completion_from_the_map_raises_its_level_only_from_not_started(int before, int after)
    {
        using var f = new JigsawFixture();
        Prefs.SetInt("map_level_1", before);
        f.App.Dispatch(Vondrapix.EventGlobal.E_PuzzleFinished);
        Assert.Equal(after, Prefs.GetInt("map_level_1"));
    }

    /// <summary>
    /// Outside the map the finished puzzle must not create the level key at all, and the next
    /// button leads to the picker instead of the colouring.
    /// </summary>
    [Fact]
    public void From_the_picker_no_map_level_changes_and_next_goes_back_to_the_picker()
    {
        using var f = new JigsawFixture(fromMap: false);
        f.App.Dispatch(Vondrapix.EventGlobal.E_PuzzleFinished);
        f.App.Seconds(1.5f);
        Assert.False(Prefs.HasKey("map_level_1"));
        f.App.Click("NextButton");
        f.App.Seconds(1f);
        Assert.Contains("UISelectPuzzle", f.App.OpenScreens);
        Assert.DoesNotContain("CardsGame", f.App.OpenScreens);
    }

    /// <summary>
    /// The King work has to arrive at colouring number 4, which ties the two games to the same
    /// character.
    /// </summary>
    [Fact]
    public void Next_from_the_map_opens_the_colouring_of_the_same_character()
    {
        using var f = new JigsawFixture(Season3Works.King);
        f.App.Dispatch(Vondrapix.EventGlobal.E_PuzzleFinished);
        f.App.Seconds(1.5f);
        f.App.Click("NextButton");
        f.App.Seconds(1f);
        Assert.Equal(4, UIColoringView.ColoringNumber);
        Assert.DoesNotContain("CardsGame", f.App.OpenScreens);
        Assert.DoesNotContain("UIPuzzleGame", f.App.OpenScreens);
    }

    /// <summary>
    /// Goes through the map itself instead of the fixture's shortcut, so the choice of work by the
    /// level button is covered: Level0 selects Singer.
    /// </summary>
    [Fact]
    public void The_first_map_level_opens_the_jigsaw_and_back_returns_to_the_map_keeping_the_board()
    {
        using var app = new Harness.AppHarness(beforeBoot: JigsawFixture.QuietStart).Started();
        app.Dispatch(Vondrapix.EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UI/UIStartScreen");
        app.Dispatch(Vondrapix.EventGlobal.E_InstantiateResourcePrefabCommand, new Vondrapix.Models.ResourcePrefabModel("Prefabs/UI/UIMap"));
        app.Seconds(1f);
        app.Click("Level0");
        app.Seconds(0.5f);
        Assert.Contains("CardsGame", app.OpenScreens);
        Assert.Contains("UIPuzzleGame", app.OpenScreens);
        Assert.Equal(Season3Works.Singer, StarCollector.CurrentWork);
        app.Click("BackButton");
        app.Seconds(1f);
        Assert.Contains("UIMap", app.OpenScreens);
        Assert.DoesNotContain("CardsGame", app.OpenScreens);
        // No piece was placed before going back, so even an untouched board is saved.
        Assert.True(Prefs.HasKey("puzzle_level_Singer"));
    }

    /// <summary>
    /// An empty tray with ten pieces still to place must not leave the player stuck: three new
    /// pieces are dealt, and neither of the two already placed may be among them.
    /// </summary>
    [Fact]
    public void A_save_with_an_empty_tray_restores_its_placed_pieces_and_deals_the_tray_afresh()
    {
        var grid = Enumerable.Range(0, 4).Select(_ => new bool[5]).ToArray();
        grid[1][1] = grid[3][4] = true;
        var saved = LevelCompleteData.From("34", grid, new[] { PuzzleCell.None, PuzzleCell.None, PuzzleCell.None });
        using var f = new JigsawFixture(difficulty: Difficulty.Easy, beforeOpen: () => Prefs.SetString("puzzle_level_Chef_easy", saved.ToJson()));
        Assert.Equal("34", f.Board.topLeftPiece);
        Assert.Equal(2, f.Board.piecesPlaced);
        Assert.True(f.Board.IsConnected(1, 1) && f.Board.IsConnected(3, 4));
        Assert.Equal(3, f.Board.TrayPieces.Count(p => p != null));
        Assert.DoesNotContain(f.Board.TrayPieces, p => f.Board.CellOf(p) == new PuzzleCell(1, 1) || f.Board.CellOf(p) == new PuzzleCell(3, 4));
        Assert.Equal("2/12", f.App.Find("MovesCount").GetComponent<Engine.Ui.UiText>().Text);
    }
}
