using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;

namespace Vondrapix.ControllerCommands.Coins;

/// <summary>Adds n coins to the running level's coins (not yet to the balance).</summary>
public class AddLevelCoinsCommand : CoinsCommand
{
    public override void Execute()
    {
        if (!TryGetAmount(eventData?.data, out var n)) return;
        if (n <= 0) Log.Error("Try add coins: " + n);
        var balance = Balance;
        var levelCoins = LevelCoins + n;
        Prefs.SetInt(LevelCoinsKey, levelCoins);
        Prefs.Save();
        NotifyChanged(balance, levelCoins);
    }
}
