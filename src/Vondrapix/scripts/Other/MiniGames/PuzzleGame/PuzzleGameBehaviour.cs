using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>The jigsaw world's controller; for now only the difficulty the pickers choose.</summary>
public class PuzzleGameBehaviour : Behaviour
{
    public enum PuzzleDifficult
    {
        Easy = 0,
        Normal = 1,
        Hard = 2,
    }

    /// <summary>The difficulty of the next jigsaw; Normal until a picker sets it.</summary>
    public static PuzzleDifficult Dificult = PuzzleDifficult.Normal;

    public static void ResetStatics() => Dificult = PuzzleDifficult.Normal;
}
