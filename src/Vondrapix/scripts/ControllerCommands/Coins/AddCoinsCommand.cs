using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;

namespace Vondrapix.ControllerCommands.Coins;

/// <summary>Adds n coins to the balance; a non-positive n is refused so it can never lower the balance.</summary>
public class AddCoinsCommand : CoinsCommand
{
    public override void Execute()
    {
        if (!TryGetAmount(eventData?.data, out var n)) return;
        if (n <= 0)
        {
            Log.Warning("Try add coins: " + n);
            return;
        }
        var balance = Balance;
        var levelCoins = LevelCoins;
        AddToSummaryScore(n);
        Prefs.SetInt(CoinsKey, balance + n);
        Prefs.Save();
        NotifyChanged(balance + n, levelCoins);
    }
}
