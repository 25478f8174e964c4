using Vondrapix.Services.CloudSave;

namespace Vondrapix.ControllerCommands.Score;

/// <summary>Stores the last score from a boxed int, or a boxed float truncated toward zero. Runs every Jumper frame.</summary>
public class SetLastScoreCommand : ScoreCommand
{
    public override void Execute()
    {
        int score;
        switch (eventData?.data)
        {
            case int i when eventData.data.GetType() == typeof(int):
                score = i;
                break;
            case float f:
                score = (int)f;
                break;
            default:
                return;
        }
        CloudPrefs.SetInt(LastScoreKey, score);
        CloudPrefs.Save();
    }
}
