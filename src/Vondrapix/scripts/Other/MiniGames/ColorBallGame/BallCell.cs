namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>A cell of the board: column x from the left wall, row y from the top; (-1, -1) is off the board.</summary>
public readonly record struct BallCell(int X, int Y)
{
    public static readonly BallCell None = new(-1, -1);

    public override string ToString() => $"({X}, {Y})";
}
