/*
 * Checks the flags that mark content as unlocked, by sending unlock and check commands and reading
 * the answer, the store and the log. An unlock writes 1 under the id followed by "_open"; a check
 * answers through the callback in its model.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Tests.Harness;
using Vondrapix.Tests.SavedValues;

namespace Vondrapix.Tests.Coins;

public class ContentFlagTests
{
    /// <summary>
    /// The result has three states: true or false is the answer given, null means that the callback
    /// never ran.
    /// </summary>
    private static bool? Check(AppHarness h, string id)
    {
        bool? opened = null;
        h.Dispatch(EventGlobal.E_CheckContentOpened, new CheckOpenContentModel(id, b => opened = b));
        return opened;
    }

    [Fact]
    public void AnUnlockedIdChecksTrueAndIsSaved()
    {
        using var h = new AppHarness().Started();
        Assert.False(Check(h, "Moon_avatar"));

        h.Dispatch(EventGlobal.E_UnlockContent, "Moon_avatar");
        // Repeated on purpose: the flag must stay 1, not count up.
        h.Dispatch(EventGlobal.E_UnlockContent, "Moon_avatar");
        Assert.True(Check(h, "Moon_avatar"));
        Assert.Equal(1, Prefs.GetInt("Moon_avatar_open"));
        h.Frames(1);
        Assert.Equal(1, CloudPrefsTests.SavedFile(h).GetInt("Moon_avatar_open"));
    }

    [Theory]
    [InlineData("")]
    [InlineData(5)]
    [InlineData(null)]
    public void UnlockWithAnEmptyOrNonTextIdChangesNothing(object payload)
    {
        using var h = new AppHarness().Started();
        var before = Prefs.Store.Keys;
        h.Dispatch(EventGlobal.E_UnlockContent, payload);
        Assert.Equal(before, Prefs.Store.Keys);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Moon")]
    public void ACheckWithoutAModelLogs(object payload)
    {
        using var h = new AppHarness().Started();
        h.Dispatch(EventGlobal.E_CheckContentOpened, payload);
        Assert.True(h.Log.Contains("Check model is null", LogLevel.Error));
    }

    [Fact]
    public void AModelWithoutCallbackOrIdIsIgnoredSilently()
    {
        using var h = new AppHarness().Started();
        h.Log.Clear();
        // Unlocked first, so that the missing callback is the one thing wrong with the next check.
        h.Dispatch(EventGlobal.E_UnlockContent, "Moon");
        h.Dispatch(EventGlobal.E_CheckContentOpened, new CheckOpenContentModel("Moon", null));
        // Null, not false: an empty or null id gets no answer at all.
        Assert.Null(Check(h, ""));
        Assert.Null(Check(h, null));
        Assert.DoesNotContain(h.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
