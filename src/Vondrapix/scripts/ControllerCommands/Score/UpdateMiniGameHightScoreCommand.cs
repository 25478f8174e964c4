using Vondrapix.Models;
using Vondrapix.Services.CloudSave;

namespace Vondrapix.ControllerCommands.Score;

/// <summary>Stores a mini-game's high score as given, lower or not.</summary>
public class UpdateMiniGameHightScoreCommand : ScoreCommand
{
    public override void Execute()
    {
        if (eventData?.data is not ScoreModel model) return;
        CloudPrefs.SetInt(MiniGameHightScorePrefix + model.GameId, model.HightScore);
        CloudPrefs.Save();
    }
}
