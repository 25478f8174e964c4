namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>A board as read from a level file: column height, shot colours, columns, and the cannon when asked for.</summary>
public class BallColorGameLevelInfo
{
    public int InRowBallsCount = 10;
    public List<int> BallsUsedOnLevel = new();
    public List<List<int>> Level = new();

    /// <summary>Current, next and pooled cannon colours; null unless the reader was asked for them.</summary>
    public List<int> InCanonBalls;
}
