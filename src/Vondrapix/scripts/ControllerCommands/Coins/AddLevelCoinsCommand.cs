using Vondrapix.Engine.Storage;

namespace Vondrapix.ControllerCommands.Coins;

/// <summary>
/// Adds n coins to the running level's coins (not yet to the balance); a non-positive n is refused,
/// so saving the level can never lower the balance.
/// </summary>
public class AddLevelCoinsCommand : CoinsCommand
{
    public override void Execute()
    {
        if (!TryGetAmount(eventData?.data, out var n) || !IsAddable(n)) return;
        var balance = Balance;
        var levelCoins = SumOf(Math.Max(0, LevelCoins), n);
        Prefs.SetInt(LevelCoinsKey, levelCoins);
        Prefs.Save();
        NotifyChanged(balance, levelCoins);
    }
}
