using Vondrapix.Services.CloudSave;

namespace Vondrapix.ControllerCommands.Score;

/// <summary>Raises the high score to the last score when the last one is higher.</summary>
public class UpdateHightScoreCommand : ScoreCommand
{
    public override void Execute()
    {
        var last = CloudPrefs.GetInt(LastScoreKey, 0);
        if (last <= CloudPrefs.GetInt(HightScoreKey, 0)) return;
        CloudPrefs.SetInt(HightScoreKey, last);
        CloudPrefs.Save();
    }
}
