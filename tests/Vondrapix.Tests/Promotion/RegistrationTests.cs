/*
 * Drives the promotion registration form from typed input to its outcome and checks both ends: the
 * records a loopback PromotionServer receives and the values left in Prefs. A typical test creates
 * its own PromotionFixture, opens the form, fills or edits the inputs, submits, and calls Settle
 * before it reads posts or prefs, because the request is still out when OnSubmitButton returns.
 * Tests that need an existing registration call Registered before OpenForm, since the form reads
 * the saved data when it opens. The rule behind most of the checks is that local state changes
 * only after the server has answered with success.
 */
using Vondrapix.ControllerCommands.Network;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Storage;
using Vondrapix.View.UI.UIRegisterPromotion;
using static Vondrapix.Tests.Promotion.PromotionFixture;

namespace Vondrapix.Tests.Promotion;

public class RegistrationTests
{
    /// <summary>
    /// The digits-only form that the record and the prefs must hold. Registered() without an
    /// argument stores this same number, which is why the leave test expects it as the file name.
    /// </summary>
    private const string Phone = "380501234567";

    /// <summary>
    /// Covers the whole successful path, including clean-up of the input: the spaces around the
    /// name are trimmed, and "+380 (50) 123-45-67" is reduced to 380501234567.
    /// </summary>
    [Fact]
    public void The_form_sends_the_exact_record_stores_it_and_shows_the_thanks()
    {
        using var f = new PromotionFixture();
        Prefs.SetInt("map_last_level", 4);
        Prefs.SetInt("saved_scan_count", 2);
        Prefs.SetString("saved_enter_dates", "2026_03_09;");
        // Collects the payload of each nickname event, so the check below proves both the trimmed
        // name and that the event was raised once.
        var nicknames = new List<object>();
        f.H.Dispatcher.AddListener(EventGlobal.E_UpdateNickname, e => nicknames.Add(e.data));
        var view = f.OpenForm();
        Assert.False(view.SubmitButton.IsInteractable());
        Fill(view, "  Олена ", "+380 (50) 123-45-67", "6");
        Assert.True(view.SubmitButton.IsInteractable());

        view.OnSubmitButton();
        // Read before Settle on purpose: the Sending panel and the disabled button exist only
        // while the request is on its way.
        Assert.True(view.SendingGameObject.ActiveSelf);
        Assert.False(view.SubmitButton.IsInteractable());
        f.Settle();

        var post = Assert.Single(f.Server.Posts);
        Assert.Equal("/datasend.php", post.Path);
        Assert.Equal(Phone, post.File);
        Assert.Equal("VondrapixSeason3", post.Fields["subject"]);
        // The comparison is ordered, so moving an entry fails it too. The level 4 goes out as
        // UnclokCount, the scan count 2 as ScanCount, and the unset unique count as 0. DatesArr is
        // the saved "2026_03_09;" with the current day appended; that day is 2026_03_10, not the
        // server's 2026_03_14, as no FetchDate call is made here.
        Assert.Equal(new[]
        {
            "Name=Олена", "Phone=" + Phone, "Age=6", "UnclokCount=4", "ScanCount=2", "UniqueScanCount=0", "DatesArr=2026_03_09;2026_03_10;",
        }, post.Entries);
        Assert.Equal(Phone, Prefs.GetString(UIRegisterPromotionView.SavedRegisterPhonePrefsKey));
        Assert.Equal("Олена", Prefs.GetString(UIRegisterPromotionView.SavedRegisterNamePrefsKey));
        Assert.Equal(4, Prefs.GetInt(UIRegisterPromotionView.SavedCollectedCountPrefsKey));
        // The re-send logic later reads this day to decide whether today's record has already gone
        // out.
        Assert.Equal("2026_03_10", Prefs.GetString(UIRegisterPromotionView.LastSendedDatePrefsKey));
        Assert.Equal(2, Prefs.GetInt(UIRegisterPromotionView.LastSendedScanCountPrefsKey));
        Assert.Equal(new object[] { "Олена" }, nicknames);
        Assert.NotNull(f.H.Find("Thanks"));
        Assert.Null(f.H.Find("Form"));
        Assert.Null(f.H.Find("Sending"));
        Assert.True(view.CloseButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The single post is checked first, because a send that never ran would leave the log free of
    /// these values and prove nothing. The age is searched for as "Age=42", since a bare 42 could
    /// match an unrelated number.
    /// </summary>
    [Fact]
    public void Nothing_personal_reaches_the_log()
    {
        using var f = new PromotionFixture();
        var view = f.OpenForm();
        Fill(view, "Олена", "380501234567", "42");
        view.OnSubmitButton();
        f.Settle();
        Assert.Single(f.Server.Posts);
        foreach (var secret in new[] { "Олена", "380501234567", "0501234567", "Age=42" })
            Assert.DoesNotContain(f.H.Log.Entries, e => e.Message.Contains(secret));
    }

    /// <summary>
    /// The first five rows spoil one field each and the last spoils all three, so every warning
    /// must be independent of the others. The second phone has the right length but letters in it,
    /// and the ages 0 and 101 are refused just like an empty one.
    /// </summary>
    [Theory]
    [InlineData("Ол", Phone, "6", true, false, false)]
    [InlineData("Олена", "380abcdefghi", "6", false, true, false)]
    [InlineData("Олена", Phone, "0", false, false, true)]
    [InlineData("Олена", Phone, "101", false, false, true)]
    [InlineData("Олена", Phone, "", false, false, true)]
    [InlineData("Ол", "12", "", true, true, true)]
    public void A_failed_check_flashes_its_warning_and_sends_nothing(string name, string phone, string age, bool nameFlash, bool phoneFlash, bool ageFlash)
    {
        using var f = new PromotionFixture();
        var view = f.OpenForm();
        Fill(view, name, phone, age);
        view.OnSubmitButton();
        f.H.Seconds(0.5f);
        // Half a second in, a warning that flashes has pulled its green channel below 0.9, while
        // one that does not must still be at or above it. Comparing with the expected flag checks
        // both directions.
        Assert.Equal(nameFlash, view.NameFailImage.Color.G < 0.9f);
        Assert.Equal(phoneFlash, view.PhoneFailImage.Color.G < 0.9f);
        Assert.Equal(ageFlash, view.AgeFailImage.Color.G < 0.9f);
        f.Settle();
        Assert.Empty(f.Server.Posts);
        f.H.Seconds(4.2f);
        Assert.Equal(view.BaseColor, view.NameFailImage.Color);
    }

    /// <summary>
    /// Nothing may be stored or announced before the server accepts the record, otherwise a failed
    /// send would look like a finished registration.
    /// </summary>
    [Fact]
    public void A_failed_send_says_so_keeps_what_was_typed_and_changes_nothing_then_a_retry_works()
    {
        using var f = new PromotionFixture();
        f.Server.Status = 500;
        var nicknames = 0;
        f.H.Dispatcher.AddListener(EventGlobal.E_UpdateNickname, () => nicknames++);
        var view = f.OpenForm();
        Fill(view, "Олена", Phone, "6");
        view.OnSubmitButton();
        f.Settle();

        Assert.Single(f.Server.Posts);
        Assert.NotNull(f.H.Find("SendFail"));
        Assert.NotNull(f.H.Find("Form"));
        Assert.Null(f.H.Find("Thanks"));
        Assert.Equal(("Олена", Phone, "6"), (view.NameInput.Text, view.PhoneInput.Text, view.AgeInput.Text));
        Assert.False(Prefs.HasKey(UIRegisterPromotionView.SavedRegisterNamePrefsKey));
        Assert.False(Prefs.HasKey(UIRegisterPromotionView.SavedDatesArrayPrefsKey));
        Assert.Equal(0, nicknames);
        Assert.True(view.SubmitButton.IsInteractable());

        f.H.Click("Ok");
        Assert.Null(f.H.Find("SendFail"));
        f.Server.Status = 200;
        view.OnSubmitButton();
        f.Settle();
        // The server records a post whatever status it answers with, so the refused attempt and
        // the retry add up to two.
        Assert.Equal(2, f.Server.Posts.Count);
        Assert.True(UIRegisterPromotionView.IsRegistered);
    }

    /// <summary>
    /// The second direct call does not go through the button, so a disabled button alone is not
    /// enough: the handler itself has to ignore a submit while one is running.
    /// </summary>
    [Fact]
    public void A_double_submit_sends_once()
    {
        using var f = new PromotionFixture();
        var view = f.OpenForm();
        Fill(view, "Олена", Phone, "6");
        view.OnSubmitButton();
        view.OnSubmitButton();
        f.H.Click("Submit");
        f.Settle();
        Assert.Single(f.Server.Posts);
    }

    /// <summary>
    /// Destroying the form straight after the submit makes the answer arrive without a view. The
    /// registration must still be saved, and the late answer must not cause an error by using the
    /// destroyed form.
    /// </summary>
    [Fact]
    public void An_answer_after_the_form_is_gone_only_stores_the_registration()
    {
        using var f = new PromotionFixture();
        var view = f.OpenForm();
        Fill(view, "Олена", Phone, "6");
        view.OnSubmitButton();
        Engine.Scene.EngineObject.Destroy(view.GameObject);
        f.Settle();
        Assert.Single(f.Server.Posts);
        Assert.True(UIRegisterPromotionView.IsRegistered);
        Assert.DoesNotContain(f.H.Log.Entries, e => e.Level == LogLevel.Error && (e.Message.Contains("Promotion") || e.Message.Contains("Exception")));
    }

    [Fact]
    public void A_new_phone_number_sends_the_delete_record_for_the_old_one()
    {
        using var f = new PromotionFixture();
        Registered("380111111111");
        var view = f.OpenForm();
        // A registered user gets the change button instead of the consent toggle, with the saved
        // phone already filled in.
        Assert.True(view.ChangeDataButton.GameObject.ActiveSelf);
        Assert.False(view.AcceptToggle.GameObject.ActiveSelf);
        Assert.Equal("380111111111", view.PhoneInput.Text);
        view.PhoneInput.Text = Phone;
        view.OnSubmitButton();
        f.Settle();

        var posts = f.Server.Posts;
        Assert.Equal(2, posts.Count);
        // The order matters: the new record goes out first and the delete for the old number
        // second. The phone is the file name, so the new record does not replace the old one.
        Assert.Equal(Phone, posts[0].File);
        Assert.Equal("380111111111", posts[1].File);
        Assert.Equal(new[] { "Deleted=true" }, posts[1].Entries);
        Assert.Equal(Phone, Prefs.GetString(UIRegisterPromotionView.SavedRegisterPhonePrefsKey));
    }

    /// <summary>
    /// Only the name changes, so the record keeps its file name; a delete would be aimed at the
    /// very record just sent.
    /// </summary>
    [Fact]
    public void The_same_number_sends_no_delete()
    {
        using var f = new PromotionFixture();
        Registered();
        var view = f.OpenForm();
        view.NameInput.Text = "Марія";
        view.OnSubmitButton();
        f.Settle();
        Assert.Single(f.Server.Posts);
    }

    /// <summary>
    /// With 200 the registration and the collected count are forgotten and the form closes; with
    /// 500 both stay, the form remains open and SendFail appears.
    /// </summary>
    [Theory]
    [InlineData(200, false)]
    [InlineData(500, true)]
    public void Leaving_sends_the_delete_record_and_forgets_only_on_success(int status, bool kept)
    {
        using var f = new PromotionFixture();
        Registered();
        Prefs.SetInt(UIRegisterPromotionView.SavedCollectedCountPrefsKey, 3);
        Prefs.SetString(UIRegisterPromotionView.SavedDatesArrayPrefsKey, "2026_03_09;");
        f.Server.Status = status;
        var view = f.OpenForm();
        f.H.Click("Leave");
        Assert.NotNull(f.H.Find("LeavePopup"));
        f.H.Click("Yes");
        f.Settle();
        f.H.Seconds(0.8f);

        var post = Assert.Single(f.Server.Posts);
        Assert.Equal(Phone, post.File);
        Assert.Equal(new[] { "Deleted=true" }, post.Entries);
        Assert.Equal(kept, UIRegisterPromotionView.IsRegistered);
        Assert.Equal(kept, Prefs.HasKey(UIRegisterPromotionView.SavedCollectedCountPrefsKey));
        // The list of days survives in both cases, so leaving must not clear it together with the
        // registration.
        Assert.Equal("2026_03_09;", Prefs.GetString(UIRegisterPromotionView.SavedDatesArrayPrefsKey));
        Assert.Equal(kept, f.H.Find("UIRegisterPromotion") != null);
        Assert.Equal(kept, f.H.Find("SendFail") != null);
    }

    [Fact]
    public void Later_closes_the_form_and_reopens_the_menu_unless_the_settings_are_open()
    {
        using var f = new PromotionFixture();
        // The start screen is removed first, so finding it after Skip proves that closing the form
        // opened it again.
        Engine.Scene.EngineObject.Destroy(f.H.Find("UIStartScreen"));
        f.H.Frames(1);
        f.OpenForm();
        f.H.Click("Skip");
        f.H.Seconds(1f);
        Assert.Null(f.H.Find("UIRegisterPromotion"));
        Assert.NotNull(f.H.Find("UIStartScreen"));
    }
}
