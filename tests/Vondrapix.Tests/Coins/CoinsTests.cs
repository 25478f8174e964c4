/*
 * Drives the coin commands through the app's dispatcher and checks what they leave behind: the
 * stored balance, the separate store of level coins, the summary score, the log and the
 * coins-changed notices. Tests begin with Started, which boots the app, sets a balance and records
 * notices from then on, and spending goes through Spend, which turns the two callbacks into a pair
 * of flags. Results are read straight after a dispatch, so the commands have to finish within it;
 * just the saved file needs a frame more.
 */
using Vondrapix.ControllerCommands.Coins;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Services.CloudSave;
using Vondrapix.Tests.Harness;
using Vondrapix.Tests.SavedValues;

namespace Vondrapix.Tests.Coins;

public class CoinsTests
{
    /// <summary>
    /// The balance is written after the boot, so it replaces whatever the start left there. The
    /// listener is added and the log cleared last, so the lists hold just what the test itself
    /// causes. The caller must dispose the harness.
    /// </summary>
    private static (AppHarness h, List<CoinsModel> changes) Started(int balance = 0)
    {
        var h = new AppHarness().Started();
        Prefs.SetInt("coins_amount", balance);
        var changes = new List<CoinsModel>();
        h.Dispatcher.AddListener(EventGlobal.E_CoinsCountChanged, e => changes.Add((CoinsModel)e.data));
        h.Log.Clear();
        return (h, changes);
    }

    /// <summary>
    /// Gives (true, false) for a paid spend and (false, true) for a refused one. (false, false)
    /// would mean that no callback ran during the dispatch.
    /// </summary>
    private static (bool ok, bool fail) Spend(AppHarness h, int n)
    {
        bool ok = false, fail = false;
        h.Dispatch(EventGlobal.E_SpendCoins, new SpendCoinsModel(n, () => ok = true, () => fail = true));
        return (ok, fail);
    }

    [Fact]
    public void SpendingTheWholeBalanceLeavesZeroAndOneMoreFails()
    {
        var (h, changes) = Started(balance: 10);
        using (h)
        {
            Assert.Equal((true, false), Spend(h, 10));
            Assert.Equal(0, Prefs.GetInt("coins_amount"));
            Assert.Equal(0, changes.Single().CoinsCount);

            Assert.Equal((false, true), Spend(h, 1));
            Assert.True(h.Log.Contains("Not Enof coins", LogLevel.Error));
            Assert.Equal(0, Prefs.GetInt("coins_amount"));
            // Still the one notice from the first spend: a refused spend must not announce a
            // change.
            Assert.Single(changes);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void SpendingANonPositiveAmountFails(int n)
    {
        var (h, changes) = Started(balance: 10);
        using (h)
        {
            Assert.Equal((false, true), Spend(h, n));
            // Zero is refused with the same message as a negative amount.
            Assert.True(h.Log.Contains("Try add spend negative coins: " + n, LogLevel.Error));
            Assert.Equal(10, Prefs.GetInt("coins_amount"));
            Assert.Empty(changes);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void AddingANonPositiveAmountIsRefused(int n)
    {
        var (h, changes) = Started(balance: 4);
        using (h)
        {
            h.Dispatch(EventGlobal.E_AddCoins, n);
            Assert.True(h.Log.Contains("Try add coins: " + n, LogLevel.Warning));
            Assert.Equal(4, Prefs.GetInt("coins_amount"));
            // A refused amount must not earn summary points either.
            Assert.Equal(0, CloudPrefs.GetInt("summary_score_amount"));
            Assert.Empty(changes);
        }
    }

    [Fact]
    public void AddingAndSpendingCountThreePointsPerCoinTowardTheSummaryScore()
    {
        var (h, changes) = Started();
        using (h)
        {
            CloudPrefs.SetInt("summary_score_amount", 100);
            h.Dispatch(EventGlobal.E_AddCoins, 5);
            Spend(h, 2);

            Assert.Equal(3, Prefs.GetInt("coins_amount"));
            // Spending earns points just as adding does: 100 + 15 for the five coins added + 6 for
            // the two spent = 121, though the balance is only 3.
            Assert.Equal(100 + 3 * 5 + 3 * 2, CloudPrefs.GetInt("summary_score_amount"));
            Assert.Equal(0, CloudPrefs.GetInt("last_score_amount"));
            Assert.Equal(new[] { 5, 3 }, changes.Select(c => c.CoinsCount));
            // The store has the new balance at once, but the file is read after one more frame,
            // which gives the save time to happen.
            h.Frames(1);
            Assert.Equal(3, CloudPrefsTests.SavedFile(h).GetInt("coins_amount"));
        }
    }

    [Fact]
    public void TwoAddCoinsInOneFrameRunOnFreshCommandObjects()
    {
        var (h, changes) = Started(balance: 1);
        using (h)
        {
            // With pooling off, the second dispatch can't pick up state from the first command: 1
            // + 2 = 3, then 3 + 3 = 6.
            Assert.False(h.Context.commandBinder.GetBinding(EventGlobal.E_AddCoins).IsPooled);
            h.Dispatch(EventGlobal.E_AddCoins, 2);
            h.Dispatch(EventGlobal.E_AddCoins, 3);
            Assert.Equal(new[] { 3, 6 }, changes.Select(c => c.CoinsCount));
            Assert.Equal(6, Prefs.GetInt("coins_amount"));
        }
    }

    [Fact]
    public void LevelCoinsGrowApartAndMoveIntoTheBalanceOnSave()
    {
        var (h, changes) = Started(balance: 10);
        using (h)
        {
            h.Dispatch(EventGlobal.E_CollectCoins, 3);
            h.Dispatch(EventGlobal.E_CollectCoins, 4);
            // Collecting raises the level coins to 3 + 4 = 7 and leaves the balance at 10 until
            // the save.
            Assert.Equal((10, 7), (changes[^1].CoinsCount, changes[^1].LevelCoins));

            CoinsModel answer = null;
            h.Dispatch(EventGlobal.E_GetCoinsCount, new GetCoinsModel(m => answer = m));
            Assert.Equal((10, 7), (answer.CoinsCount, answer.LevelCoins));

            h.Dispatch(EventGlobal.E_SaveLevelCoins);
            Assert.Equal((17, 0), (changes[^1].CoinsCount, changes[^1].LevelCoins));
            Assert.Equal(17, Prefs.GetInt("coins_amount"));
            Assert.Equal(0, Prefs.GetInt("level_coins_amount"));
        }
    }

    /// <summary>
    /// Level coins collected (each as one E_CollectCoins), optionally a level-coins value already in the
    /// store, then E_SaveLevelCoins: the balance, the warnings and the coins-changed notices that follow.
    /// </summary>
    [Theory]
    [InlineData(10, null, new[] { -5 }, 10, 1, 1)]
    [InlineData(10, null, new[] { 0 }, 10, 1, 1)]
    [InlineData(10, null, new[] { 3, -5, 4 }, 17, 1, 3)]
    [InlineData(0, null, new[] { -5 }, 0, 1, 1)]
    [InlineData(10, -7, new int[0], 10, 1, 1)]
    [InlineData(10, -7, new[] { 2 }, 12, 0, 2)]
    [InlineData(-3, null, new[] { 2 }, 2, 0, 2)]
    [InlineData(int.MaxValue - 1, null, new[] { 5 }, int.MaxValue, 0, 2)]
    public void NonPositiveLevelCoinsAreRefusedAndTheBalanceNeverGoesNegative(
        int balance, int? storedLevelCoins, int[] collected, int expectedBalance, int warnings, int notices)
    {
        var (h, changes) = Started(balance);
        using (h)
        {
            // Planted directly in the store, because a negative amount sent through E_CollectCoins
            // would be refused.
            if (storedLevelCoins is { } stored) Prefs.SetInt("level_coins_amount", stored);
            foreach (var n in collected) h.Dispatch(EventGlobal.E_CollectCoins, n);
            h.Dispatch(EventGlobal.E_SaveLevelCoins);

            // Collecting 3, -5 and 4 drops the -5 and gives 10 + 7 = 17. A negative stored value
            // counts as zero: -7 level coins and 2 collected make 12, and a balance of -3 with 2
            // makes 2. A sum beyond int.MaxValue stops there instead of wrapping round.
            Assert.Equal(expectedBalance, Prefs.GetInt("coins_amount"));
            Assert.Equal(0, Prefs.GetInt("level_coins_amount"));
            Assert.Equal((expectedBalance, 0), (changes[^1].CoinsCount, changes[^1].LevelCoins));
            // An accepted collect sends one notice, a refused one none, and the save one of its
            // own, even when it moves nothing: 3, -5, 4 gives three notices.
            Assert.Equal(notices, changes.Count);
            Assert.Equal(warnings, h.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Try add coins: ")));
            Assert.DoesNotContain(h.Log.Entries, e => e.Level == LogLevel.Error);
            Assert.All(changes, c => Assert.True(c.CoinsCount >= 0 && c.LevelCoins >= 0));
        }
    }

    [Theory]
    [InlineData(5L)]
    [InlineData("5")]
    [InlineData(5f)]
    [InlineData(null)]
    public void CoinAmountsOtherThanABoxedIntAreIgnored(object payload)
    {
        var (h, changes) = Started(balance: 1);
        using (h)
        {
            // A long, a float, a string or null is not a boxed int, so no conversion is tried. The
            // spend and get commands expect a model, and must ignore these payloads too without
            // logging an error.
            h.Dispatch(EventGlobal.E_AddCoins, payload);
            h.Dispatch(EventGlobal.E_CollectCoins, payload);
            h.Dispatch(EventGlobal.E_SpendCoins, payload);
            h.Dispatch(EventGlobal.E_GetCoinsCount, payload);
            Assert.Empty(changes);
            Assert.Equal(1, Prefs.GetInt("coins_amount"));
            Assert.DoesNotContain(h.Log.Entries, e => e.Level == LogLevel.Error);
        }
    }
}
