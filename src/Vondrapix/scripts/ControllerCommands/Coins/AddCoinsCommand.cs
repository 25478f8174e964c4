using Vondrapix.Engine.Storage;

namespace Vondrapix.ControllerCommands.Coins;

/// <summary>Adds n coins to the balance; a non-positive n is refused so it can never lower the balance.</summary>
public class AddCoinsCommand : CoinsCommand
{
    public override void Execute()
    {
        if (!TryGetAmount(eventData?.data, out var n) || !IsAddable(n)) return;
        var balance = SumOf(Balance, n);
        var levelCoins = LevelCoins;
        AddToSummaryScore(n);
        Prefs.SetInt(CoinsKey, balance);
        Prefs.Save();
        NotifyChanged(balance, levelCoins);
    }
}
