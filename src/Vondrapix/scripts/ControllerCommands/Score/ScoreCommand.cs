namespace Vondrapix.ControllerCommands.Score;

/// <summary>Keys of the score commands; scores go through CloudPrefs so the save mirror carries them.</summary>
public abstract class ScoreCommand : BaseCommand
{
    public const string LastScoreKey = "last_score_amount";
    public const string HightScoreKey = "hight_score_amount";
    public const string SummaryScoreKey = "summary_score_amount";
    public const string MiniGameHightScorePrefix = "minigame_hightscore_";
}
