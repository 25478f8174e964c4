using Vondrapix.Other.Seazons;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>Which character is being played and whether the game was opened from the level map.</summary>
public class StarCollector
{
    /// <summary>The character being played; None when nothing was chosen.</summary>
    public static Season3Works CurrentWork = Season3Works.None;

    /// <summary>True when the game was opened from the level map.</summary>
    public static bool IsInnerGame;

    /// <summary>Back to the values of a fresh process.</summary>
    public static void ResetStatics()
    {
        CurrentWork = Season3Works.None;
        IsInnerGame = false;
    }
}
