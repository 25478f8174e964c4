/*
 * Exercises the jigsaw board as a player does: JigsawFixture opens the app, and Drag or
 * PlaceTrayPiece feed pointer events through the camera to the board. A drop ends either in the
 * puzzle container or back in the tray, and misses add up on the board until a placement clears
 * them. The tests read the result from the board's counters and piece transforms, and in places
 * from the events and the UI text. A piece's position is its top-left corner, with y falling
 * towards the lower rows.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Difficulty = Vondrapix.Other.MiniGames.PuzzleGame.PuzzleGameBehaviour.PuzzleDifficult;

namespace Vondrapix.Tests.PuzzleGame;

public class JigsawBoardTests
{
    /// <summary>
    /// Base numbers are a row digit and a column digit, each running from 1 to 5 and then back to
    /// 1. From "45" the next column is 41, and the rows below start with 55 and 15. Easy is 3
    /// columns by 4 rows; Hard is 6 by 6, so its last column and row repeat the first digit.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Easy, "45", new[]
    {
        "45TL-1", "41T-2", "42TR-2",
        "55L-1", "51C-2", "52R-2",
        "15L-1", "11C-2", "12R-2",
        "25BL-1", "21B-2", "22BR-2",
    })]
    [InlineData(Difficulty.Hard, "11", new[]
    {
        "11TL-1", "12T-1", "13T-1", "14T-1", "15T-1", "11TR-2",
        "21L-1", "22C-1", "23C-1", "24C-1", "25C-1", "21R-2",
        "31L-1", "32C-1", "33C-1", "34C-1", "35C-1", "31R-2",
        "41L-1", "42C-1", "43C-1", "44C-1", "45C-1", "41R-2",
        "51L-1", "52C-1", "53C-1", "54C-1", "55C-1", "51R-2",
        "11BL-1", "12B-1", "13B-1", "14B-1", "15B-1", "11BR-2",
    })]
    public void Cells_take_the_bases_that_continue_the_cycle_from_the_top_left(Difficulty difficulty, string topLeft, string[] names)
    {
        using var f = new JigsawFixture(difficulty: difficulty);
        f.Board.topLeftPiece = topLeft;
        f.App.Frames(3);
        Assert.Equal(topLeft, f.Board.topLeftPiece);
        Assert.Equal(names, f.Board.Pieces.Select(p => p.GameObject.Name));
    }

    /// <summary>
    /// The misses are counted for the board, not for each piece: first, second, first gives 3, and
    /// the fourth miss, made with the second piece, places that piece although it had missed only
    /// once before.
    /// </summary>
    [Fact]
    public void Three_misses_go_back_to_the_tray_and_the_fourth_shared_miss_places_the_piece()
    {
        using var f = new JigsawFixture();
        var board = f.Board;
        var first = f.FirstTrayPiece;
        var second = board.TrayPieces.Last(p => p != null && p != first);
        var anchorOfFirst = first.Position;
        var away = board.CellPosition(3, 3) + new Vector3(0, 0, 0);
        // aim every miss at a cell that is not the piece's own
        Vector3 Wrong(Transform p) => board.CellOf(p) == new PuzzleCell(3, 3) ? board.CellPosition(1, 1) : away;

        f.Drag(first, Wrong(first));
        Assert.Equal(1, board.IncorrectMoves);
        Assert.True(Vector3.Distance(anchorOfFirst, first.Position) < 1e-3f, "the piece went back onto its anchor");
        f.Drag(second, Wrong(second));
        f.Drag(first, Wrong(first));
        Assert.Equal(3, board.IncorrectMoves);
        Assert.Equal(0, board.piecesPlaced);
        f.Drag(second, Wrong(second));
        Assert.Equal(1, board.piecesPlaced);
        Assert.Equal(JigsawPuzzle.PuzzleContainerName, second.Parent.GameObject.Name);
        // The piece was dropped over a wrong cell, so this shows that the forced placement moves
        // it to its own cell.
        var cell = board.CellOf(second);
        Assert.True(Vector3.Distance(board.CellPosition(cell.X, cell.Y), second.Position) < 1e-3f);
        Assert.Equal(0, board.IncorrectMoves);
    }

    [Fact]
    public void A_tap_on_a_tray_piece_is_a_miss_and_a_placement_resets_the_count()
    {
        using var f = new JigsawFixture();
        var board = f.Board;
        var piece = f.FirstTrayPiece;
        // Dragging a piece to where it already lies is a press and release without movement, which
        // still counts as one miss.
        f.Drag(piece, piece.Position);
        Assert.True(board.IncorrectMoves == 1, $"misses {board.IncorrectMoves}, screens {string.Join(",", f.App.OpenScreens)}, over ui {f.App.World.Ui.IsPointerOverUi}");
        Assert.Equal(JigsawPuzzle.PiecesContainerName, piece.Parent.GameObject.Name);
        f.PlaceTrayPiece(piece);
        Assert.Equal(0, board.IncorrectMoves);
        Assert.Equal(1, board.piecesPlaced);
    }

    /// <summary>
    /// On the 5 by 5 board a cell is 2 by 1.6, so its diagonal is about 2.56 and the limit about
    /// 0.307. The position is set directly, which tests the distance rule without the rounding of a
    /// drag.
    /// </summary>
    [Theory]
    [InlineData(11.9f, true)]
    [InlineData(12.0f, false)]
    [InlineData(0f, true)]
    [InlineData(30f, false)]
    public void A_piece_snaps_below_twelve_percent_of_a_cell_diagonal(float percent, bool inPlace)
    {
        using var f = new JigsawFixture();
        var board = f.Board;
        var piece = f.FirstTrayPiece;
        var cell = board.CellOf(piece);
        var target = board.CellPosition(cell.X, cell.Y);
        var diagonal = new Vector3(10f / 5, 8f / 5, 0).Length();
        var direction = Vector3.Normalize(new Vector3(1, 2, 0));
        // Exactly 12 percent would depend on float rounding, so that row is pushed slightly
        // outside by 1.0001 and the others slightly inwards by 0.9999.
        piece.Position = target + direction * (diagonal * percent / 100f * (percent == 12.0f ? 1.0001f : 0.9999f));
        Assert.Equal(inPlace, board.IsInPlace(piece));
    }

    [Fact]
    public void The_ui_takes_a_press_before_the_board_does()
    {
        using var f = new JigsawFixture();
        var back = f.App.World.Ui;
        Assert.True(back.TryGetScreenPoint(f.App.Find("BackButton"), out var point));
        // The button is pressed and not released, so a piece picked up by mistake would still be
        // the active one when it is checked.
        f.App.World.InjectInput(new InputEvent.PointerMove(point), new InputEvent.PointerButton(0, true));
        f.App.Frames();
        Assert.Null(f.Board.ActivePiece);
    }

    [Fact]
    public void Progress_reads_zero_until_the_last_piece_and_the_last_one_solves_the_board()
    {
        using var f = new JigsawFixture(difficulty: Difficulty.Easy);
        var board = f.Board;
        var counts = new List<PuzzleCell>();
        // The event carries a PuzzleCell used as a pair of numbers, placed and total, so the
        // expected sequence runs from (1, 12) to (12, 12).
        f.App.Dispatcher.AddListener(Vondrapix.EventGlobal.E_PuzzleUpdateColectedCount, (Engine.Mvcs.EventListener)(e => counts.Add((PuzzleCell)e.data)));
        // The guard ends the loop after 12 attempts even if a placement fails, so the test fails
        // on the count instead of hanging.
        for (var guard = 0; guard < 12 && board.piecesPlaced < 11; guard++) f.PlaceTrayPiece(f.FirstTrayPiece);
        Assert.Equal(11, board.piecesPlaced);
        // Eleven of twelve pieces still read as 0; the value jumps to 100 with the last one.
        Assert.Equal(0, board.puzzleProgress);
        f.PlaceTrayPiece(f.FirstTrayPiece);
        Assert.Equal(100, board.puzzleProgress);
        Assert.Equal(2, board.PuzzleMode);
        Assert.True(board.solved);
        Assert.Equal(Enumerable.Range(1, 12).Select(i => new PuzzleCell(i, 12)), counts);
        Assert.Equal("12/12", f.App.Find("MovesCount").GetComponent<Engine.Ui.UiText>().Text);
    }

    [Theory]
    [InlineData(1280, 720, Difficulty.Easy)]
    [InlineData(640, 360, Difficulty.Hard)]
    [InlineData(720, 1280, Difficulty.Easy)]
    [InlineData(3840, 2160, Difficulty.Normal)]
    public void Board_and_tray_stay_in_view_and_a_piece_can_be_placed_in_any_window(int width, int height, Difficulty difficulty)
    {
        using var f = new JigsawFixture(difficulty: difficulty, width: width, height: height);
        var board = f.Board;
        var w = f.Camera.PixelWidth;
        var h = f.Camera.PixelHeight;
        // Tells whether a world point falls inside the camera's pixel area, edges included.
        bool Inside(Vector3 world)
        {
            var p = f.Camera.WorldToScreenPoint(world);
            return p.X >= 0 && p.X <= w && p.Y >= 0 && p.Y <= h;
        }
        // The board covers 10 by 8 world units whatever the difficulty, so a cell's size follows
        // from the number of columns and rows.
        var cellW = 10f / board.size.X;
        var cellH = 8f / board.size.Y;
        foreach (var piece in board.TrayPieces.Where(p => p != null))
        {
            // the piece with its knobs
            Assert.True(Inside(piece.Position + new Vector3(-0.3f * cellW, 0.3f * cellH, 0)), $"tray piece top-left out of view in {w}x{h}");
            Assert.True(Inside(piece.Position + new Vector3(1.3f * cellW, -1.3f * cellH, 0)), $"tray piece bottom-right out of view in {w}x{h}");
        }
        Assert.True(Inside(board.CellPosition(1, 1)));
        // The comparisons bind tighter than the equality, so this checks that the camera's area is
        // landscape exactly when the window is.
        Assert.True(width > height == w > h, $"window {w}x{h}");
        // CellPosition gives the last cell's top-left corner; one cell to the right and down is
        // the far corner of the board.
        Assert.True(Inside(board.CellPosition((int)board.size.X, (int)board.size.Y) + new Vector3(cellW, -cellH, 0)));
        f.PlaceTrayPiece(f.FirstTrayPiece);
        Assert.Equal(1, board.piecesPlaced);
    }
}
