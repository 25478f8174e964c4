namespace Vondrapix.Models;

/// <summary>The coin balance and the coins of the running level.</summary>
public class CoinsModel
{
    public int CoinsCount;
    public int LevelCoins;

    public CoinsModel(int coinsCount, int levelCoins)
    {
        CoinsCount = coinsCount;
        LevelCoins = levelCoins;
    }
}
