/*
 * Answers a coins request through the model's callback, reading the store without changing it.
 */
using Vondrapix.Models;

namespace Vondrapix.ControllerCommands.Coins;

public class GetCoinsCommand : CoinsCommand
{
    public override void Execute()
    {
        if (eventData?.data is not GetCoinsModel model) return;
        model.coinsResponceAction?.Invoke(new CoinsModel(Balance, LevelCoins));
    }
}
