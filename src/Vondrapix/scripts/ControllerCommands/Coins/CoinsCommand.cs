using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;

namespace Vondrapix.ControllerCommands.Coins;

/// <summary>Shared steps of the coin commands. Coins live in the store only and are saved after every write.</summary>
public abstract class CoinsCommand : BaseCommand
{
    public const string CoinsKey = "coins_amount";
    public const string LevelCoinsKey = "level_coins_amount";

    /// <summary>Score points per coin added or spent.</summary>
    public const int ScorePerCoin = 3;

    /// <summary>The saved balance; a negative value in an old or edited store counts as 0.</summary>
    protected static int Balance => Math.Max(0, Prefs.GetInt(CoinsKey, 0));

    protected static int LevelCoins => Prefs.GetInt(LevelCoinsKey, 0);

    /// <summary>a + b for non-negative amounts, held at int.MaxValue instead of wrapping to a negative balance.</summary>
    protected static int SumOf(int a, int b) => (int)Math.Min(int.MaxValue, (long)a + b);

    /// <summary>A coin amount to add must be positive; anything else is refused with a warning.</summary>
    protected static bool IsAddable(int n)
    {
        if (n > 0) return true;
        Log.Warning("Try add coins: " + n);
        return false;
    }

    /// <summary>A boxed int only (not a long, an enum or a text).</summary>
    protected static bool TryGetAmount(object data, out int amount)
    {
        if (data != null && data.GetType() == typeof(int))
        {
            amount = (int)data;
            return true;
        }
        amount = 0;
        return false;
    }

    /// <summary>Coins added or spent count toward the summary score; the last score ends at 0.</summary>
    protected void AddToSummaryScore(int coins)
    {
        dispatcher.Dispatch(EventGlobal.E_SetLastScore, ScorePerCoin * coins);
        dispatcher.Dispatch(EventGlobal.E_UpdateSummaryScore);
    }

    protected void NotifyChanged(int balance, int levelCoins) =>
        dispatcher.Dispatch(EventGlobal.E_CoinsCountChanged, new CoinsModel(balance, levelCoins));
}
