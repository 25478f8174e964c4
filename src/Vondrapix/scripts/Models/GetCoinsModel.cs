namespace Vondrapix.Models;

/// <summary>Payload of E_GetCoinsCount: the callback that gets the balance.</summary>
public class GetCoinsModel
{
    public Action<CoinsModel> coinsResponceAction;

    public GetCoinsModel(Action<CoinsModel> coinsResponceAction)
    {
        this.coinsResponceAction = coinsResponceAction;
    }
}
