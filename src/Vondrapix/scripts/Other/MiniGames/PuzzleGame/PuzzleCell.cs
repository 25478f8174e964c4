namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>
/// Two integers: a cell (column, row, both from 1) of the board, (-1, -1) for an empty tray anchor,
/// or the (placed, total) pair of the collected-count event.
/// </summary>
public readonly record struct PuzzleCell(int X, int Y)
{
    public static readonly PuzzleCell None = new(-1, -1);

    /// <summary>Both coordinates are 0 or more.</summary>
    public bool IsSet => X >= 0 && Y >= 0;
}
