namespace Vondrapix.Models;

/// <summary>Payload of the score queries: the callback and the game asked about.</summary>
public class GetScoreModel
{
    public Action<ScoreModel> scoreResponceAction;
    public string GameId = ScoreModel.BaseGameId;

    public GetScoreModel(Action<ScoreModel> scoreResponceAction, string gameID = ScoreModel.BaseGameId)
    {
        this.scoreResponceAction = scoreResponceAction;
        GameId = gameID ?? ScoreModel.BaseGameId;
    }
}
