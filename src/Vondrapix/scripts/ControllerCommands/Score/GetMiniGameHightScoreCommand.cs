using Vondrapix.Models;
using Vondrapix.Services.CloudSave;

namespace Vondrapix.ControllerCommands.Score;

/// <summary>Answers a mini-game's high score, or no model when the game has none saved.</summary>
public class GetMiniGameHightScoreCommand : ScoreCommand
{
    public override void Execute()
    {
        if (eventData?.data is not GetScoreModel model) return;
        var key = MiniGameHightScorePrefix + model.GameId;
        ScoreModel answer = null;
        if (CloudPrefs.HasKey(key))
        {
            var score = CloudPrefs.GetInt(key, 0);
            answer = new ScoreModel(score, score, score, model.GameId);
        }
        model.scoreResponceAction?.Invoke(answer);
    }
}
