/*
 * Checks when a registered user's progress is sent again without the form. There are two triggers:
 * FetchDate, which brings in the server's date and starts a send by itself, and a direct call of
 * TrySendFullCollectionData. Both go through the same rule, which compares the current day and
 * counts with what was last sent. The last-sent values live in Prefs and move only after a
 * successful answer, so each test sets them up through Registered and an earlier send, then counts
 * the posts.
 */
using Vondrapix.ControllerCommands.Network;
using Vondrapix.Engine.Storage;
using Vondrapix.View.UI.UIRegisterPromotion;
using static Vondrapix.Tests.Promotion.PromotionFixture;

namespace Vondrapix.Tests.Promotion;

public class ResendTests
{
    private const string Phone = "380501234567";

    /// <summary>
    /// The date is fetched first, so the missing registration is the only reason left for sending
    /// nothing.
    /// </summary>
    [Fact]
    public void Nobody_registered_means_false_and_no_send()
    {
        using var f = new PromotionFixture();
        f.FetchDate();
        Assert.False(UIRegisterPromotionView.TrySendFullCollectionData());
        f.Settle();
        Assert.Empty(f.Server.Posts);
    }

    [Fact]
    public void Without_a_network_date_nothing_is_re_sent()
    {
        using var f = new PromotionFixture();
        Registered();
        // True says that somebody is registered, not that a record was sent.
        Assert.True(UIRegisterPromotionView.TrySendFullCollectionData());
        f.Settle();
        Assert.Empty(f.Server.Posts);
    }

    [Fact]
    public void The_network_date_re_sends_at_most_once_a_day_unless_the_level_count_changes()
    {
        using var f = new PromotionFixture();
        Registered();
        Prefs.SetInt("map_last_level", 2);
        f.FetchDate();
        // No explicit try comes before this: the arrival of the date alone sent the record.
        var first = Assert.Single(f.Server.Posts);
        Assert.Equal("2026_03_14;", first.Entry("DatesArr"));
        Assert.Equal("2", first.Entry("UnclokCount"));

        // the same day and the same progress: the menu's try and another date send nothing
        Assert.True(UIRegisterPromotionView.TrySendFullCollectionData());
        f.FetchDate();
        Assert.Single(f.Server.Posts);

        // Going from level 2 to 3 allows a second send on the same day, yet DatesArr still holds
        // 2026_03_14 once. Only the next day's send appends 2026_03_15.
        Prefs.SetInt("map_last_level", 3);
        UIRegisterPromotionView.TrySendFullCollectionData();
        f.Settle();
        Assert.Equal(2, f.Server.Posts.Count);
        Assert.Equal("2026_03_14;", f.Server.Posts[1].Entry("DatesArr"));

        f.Server.Date = f.Server.Date.AddDays(1);
        f.FetchDate();
        Assert.Equal(3, f.Server.Posts.Count);
        Assert.Equal("2026_03_14;2026_03_15;", f.Server.Posts[2].Entry("DatesArr"));
        Assert.Equal("2026_03_15", Prefs.GetString(UIRegisterPromotionView.LastSendedDatePrefsKey));
    }

    /// <summary>
    /// The first send stored the unique scan count as it was; raising it to 5 is enough to send
    /// again without a new day.
    /// </summary>
    [Fact]
    public void A_changed_scan_count_re_sends_the_same_day()
    {
        using var f = new PromotionFixture();
        Registered();
        f.FetchDate();
        Assert.Single(f.Server.Posts);
        Prefs.SetInt("saved_unique_scan_count", 5);
        UIRegisterPromotionView.TrySendFullCollectionData();
        f.Settle();
        Assert.Equal("5", f.Server.Posts[1].Entry("UniqueScanCount"));
    }

    [Fact]
    public void A_failed_re_send_changes_nothing_and_is_tried_again()
    {
        using var f = new PromotionFixture();
        Registered();
        f.Server.Status = 503;
        f.FetchDate();
        Assert.Single(f.Server.Posts);
        // The refused post must leave no last-sent day behind, or the next try would take the day
        // as done and skip it.
        Assert.False(Prefs.HasKey(UIRegisterPromotionView.LastSendedDatePrefsKey));
        Assert.False(Prefs.HasKey(UIRegisterPromotionView.SavedDatesArrayPrefsKey));
        f.Server.Status = 200;
        UIRegisterPromotionView.TrySendFullCollectionData();
        f.Settle();
        Assert.Equal(2, f.Server.Posts.Count);
        Assert.Equal("2026_03_14", Prefs.GetString(UIRegisterPromotionView.LastSendedDatePrefsKey));
    }

    [Fact]
    public void Two_tries_while_one_re_send_is_on_its_way_send_once()
    {
        using var f = new PromotionFixture();
        Registered();
        f.FetchDate();
        Prefs.SetInt("map_last_level", 7);
        UIRegisterPromotionView.TrySendFullCollectionData();
        UIRegisterPromotionView.TrySendFullCollectionData();
        f.Settle();
        // One post comes from FetchDate and one from the two tries. The second try has to notice
        // the running request, because the stored values have not changed yet.
        Assert.Equal(2, f.Server.Posts.Count);
    }

    /// <summary>
    /// FetchDate has just stored a valid day, which would block another send; the overwritten value
    /// must lift that block. "2026_02_30" has the right shape but is no calendar day.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("2026_02_30")]
    [InlineData("yesterday")]
    public void An_unreadable_last_sent_day_counts_as_none(string lastSent)
    {
        using var f = new PromotionFixture();
        Registered();
        f.FetchDate();
        Prefs.SetString(UIRegisterPromotionView.LastSendedDatePrefsKey, lastSent);
        UIRegisterPromotionView.TrySendFullCollectionData();
        f.Settle();
        Assert.Equal(2, f.Server.Posts.Count);
    }

    [Fact]
    public void A_cheater_mark_adds_its_entry_before_the_days()
    {
        using var f = new PromotionFixture();
        Registered();
        Prefs.SetInt("saved_cheater", 1);
        f.FetchDate();
        var entries = Assert.Single(f.Server.Posts).Entries;
        // The first six entries are the name, phone, age and three counts. Skipping them pins the
        // mark between the counts and the days.
        Assert.Equal(new[] { "Cheater=true", "DatesArr=2026_03_14;" }, entries.Skip(6));
    }
}
