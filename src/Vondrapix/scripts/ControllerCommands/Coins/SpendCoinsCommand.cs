/*
 * Checks the amount against the stored balance, then saves and reports success, or calls onFail
 * and leaves the store unchanged.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;

namespace Vondrapix.ControllerCommands.Coins;

/// <summary>Spends coins from the balance, or fails through onFail when the amount is not positive or not covered.</summary>
public class SpendCoinsCommand : CoinsCommand
{
    public override void Execute()
    {
        if (eventData?.data is not SpendCoinsModel model) return;
        var n = model.coinsCount;
        if (n <= 0)
        {
            Log.Error("Try add spend negative coins: " + n);
            model.onFail?.Invoke();
            return;
        }
        var balance = Balance;
        if (balance < n)
        {
            Log.Error("Not Enof coins");
            model.onFail?.Invoke();
            return;
        }
        var levelCoins = LevelCoins;
        Prefs.SetInt(CoinsKey, balance - n);
        Prefs.Save();
        // The lowered balance is already saved, so a callback that reads the coins sees it; the
        // notification below still sends the values computed before this call.
        model.onSuccess?.Invoke();
        AddToSummaryScore(n);
        NotifyChanged(balance - n, levelCoins);
    }
}
