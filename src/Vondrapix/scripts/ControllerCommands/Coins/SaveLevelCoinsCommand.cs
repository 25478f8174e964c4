using Vondrapix.Engine.Storage;

namespace Vondrapix.ControllerCommands.Coins;

/// <summary>Moves the running level's coins into the balance.</summary>
public class SaveLevelCoinsCommand : CoinsCommand
{
    public override void Execute()
    {
        var balance = Balance + LevelCoins;
        Prefs.SetInt(CoinsKey, balance);
        Prefs.SetInt(LevelCoinsKey, 0);
        Prefs.Save();
        NotifyChanged(balance, 0);
    }
}
