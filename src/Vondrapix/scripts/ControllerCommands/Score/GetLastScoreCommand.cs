/*
 * Gives the callback one ScoreModel with the last, high and summary scores from CloudPrefs, each 0
 * when unsaved, under ScoreModel.BaseGameId.
 */
using Vondrapix.Models;
using Vondrapix.Services.CloudSave;

namespace Vondrapix.ControllerCommands.Score;

public class GetLastScoreCommand : ScoreCommand
{
    public override void Execute()
    {
        // Without a callback there is nobody to answer, so the scores are not read.
        if (eventData?.data is not GetScoreModel model || model.scoreResponceAction == null) return;
        model.scoreResponceAction(new ScoreModel(
            CloudPrefs.GetInt(LastScoreKey, 0),
            CloudPrefs.GetInt(HightScoreKey, 0),
            CloudPrefs.GetInt(SummaryScoreKey, 0),
            ScoreModel.BaseGameId));
    }
}
