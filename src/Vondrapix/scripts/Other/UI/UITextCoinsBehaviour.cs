using System.Globalization;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;

namespace Vondrapix.Other.UI;

/// <summary>
/// Shows the coin balance (or the running level's coins): "0" at Start until the coin command
/// answers, then every E_CoinsCountChanged. Listens from Start to OnDestroy.
/// </summary>
public class UITextCoinsBehaviour : Behaviour
{
    public UiText coinsText;
    public bool islevelCoins;

    protected override void Start()
    {
        MainContextView.AddListenerStrangeEvent(EventGlobal.E_CoinsCountChanged, OnCoinsChanged);
        if (coinsText == null) coinsText = GetComponent<UiText>();
        if (coinsText == null) return;
        coinsText.Text = "0";
        MainContextView.DispatchStrangeEvent(EventGlobal.E_GetCoinsCount, new GetCoinsModel(Show));
    }

    protected override void OnDestroy() => MainContextView.RemoveListenerStrangeEvent(EventGlobal.E_CoinsCountChanged, OnCoinsChanged);

    private void OnCoinsChanged(BusEvent evt)
    {
        if (evt?.data is CoinsModel coins) Show(coins);
    }

    private void Show(CoinsModel coins)
    {
        if (coins == null || !coinsText.IsAlive()) return;
        coinsText.Text = (islevelCoins ? coins.LevelCoins : coins.CoinsCount).ToString(CultureInfo.InvariantCulture);
    }
}
