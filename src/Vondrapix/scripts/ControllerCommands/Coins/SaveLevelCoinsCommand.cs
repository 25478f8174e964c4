using Vondrapix.Engine.Storage;

namespace Vondrapix.ControllerCommands.Coins;

/// <summary>
/// Moves the running level's coins into the balance. Negative level coins (left by an old or edited
/// store) are refused like a negative add: they are dropped and the balance stays.
/// </summary>
public class SaveLevelCoinsCommand : CoinsCommand
{
    public override void Execute()
    {
        var levelCoins = LevelCoins;
        var balance = Balance;
        // a level without coins saves quietly
        if (levelCoins != 0 && IsAddable(levelCoins)) balance = SumOf(balance, levelCoins);
        Prefs.SetInt(CoinsKey, balance);
        Prefs.SetInt(LevelCoinsKey, 0);
        Prefs.Save();
        NotifyChanged(balance, 0);
    }
}
