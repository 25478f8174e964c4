using Vondrapix.Services.CloudSave;

namespace Vondrapix.ControllerCommands.Score;

/// <summary>Adds the last score to the summary score and clears the last score.</summary>
public class UpdateSummaryScoreCommand : ScoreCommand
{
    public override void Execute()
    {
        var summary = CloudPrefs.GetInt(SummaryScoreKey, 0) + CloudPrefs.GetInt(LastScoreKey, 0);
        CloudPrefs.SetInt(SummaryScoreKey, summary);
        CloudPrefs.SetInt(LastScoreKey, 0);
        CloudPrefs.Save();
    }
}
