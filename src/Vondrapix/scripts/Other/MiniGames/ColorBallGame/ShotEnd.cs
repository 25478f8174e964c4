namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>What a shot's path ends on.</summary>
public enum ShotEnd
{
    /// <summary>The path ran out of bounces or length before touching anything that stops it.</summary>
    Open,
    Ball,
    EndWall,
    /// <summary>The top or bottom wall: only a path that does not bounce (the fireball's) ends there.</summary>
    SideWall,
}
