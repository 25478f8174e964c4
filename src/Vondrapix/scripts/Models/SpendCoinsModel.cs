namespace Vondrapix.Models;

/// <summary>Payload of E_SpendCoins: the amount and what to run on success or failure.</summary>
public class SpendCoinsModel
{
    public int coinsCount;
    public Action onSuccess;
    public Action onFail;

    public SpendCoinsModel(int coinsCount, Action onSuccess, Action onFail)
    {
        this.coinsCount = coinsCount;
        this.onSuccess = onSuccess;
        this.onFail = onFail;
    }
}
