/*
 * Holds three scores with their game's id, unchecked: a high score below the score is accepted.
 */
namespace Vondrapix.Models;

/// <summary>Last, high and summary score of a game.</summary>
public class ScoreModel
{
    public const string BaseGameId = "BaseGame";

    public int Score;
    public int HightScore;
    public int SummaryScore;
    public string GameId = BaseGameId;

    public ScoreModel(int score, int hightScore, int summaryScore, string gameId = BaseGameId)
    {
        Score = score;
        HightScore = hightScore;
        SummaryScore = summaryScore;
        // An explicit null bypasses the default argument, so it becomes "BaseGame" here.
        GameId = gameId ?? BaseGameId;
    }
}
