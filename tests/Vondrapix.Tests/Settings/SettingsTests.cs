/*
 * Walks through the buttons of the settings screen: links behind the parent gate, attention marks,
 * the back button and key, and the pages that replace the settings. Each test builds its own
 * SettingsFixture, clicks by object name, lets about 0.6 seconds pass for a screen to open or
 * close, and compares the recorded lists. Where one screen has to close before another opens, 1.2
 * seconds are given. Saved values that affect the first look of the screen go in through
 * beforeOpen.
 */
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.View.UI.UISettings;

namespace Vondrapix.Tests.Settings;

public class SettingsTests
{
    /// <summary>
    /// Photos and Promotion lead to the same address, so only the analytics name tells those two
    /// buttons apart.
    /// </summary>
    [Theory]
    [InlineData("Website", "OpenWWW", "https://brand.test/")]
    [InlineData("Photos", "OpenInstagram", "https://photos.test/brand")]
    [InlineData("Promotion", "OpenPromo", "https://photos.test/brand")]
    [InlineData("Privacy", "OpenPrivacy", "https://maker.test/privacy")]
    [InlineData("Community", "OpenFacebook", "https://social.test/brand")]
    public void A_link_opens_only_after_a_right_answer_at_the_gate(string button, string analytics, string url)
    {
        using var f = new SettingsFixture();
        f.H.Click(button);
        f.H.Seconds(0.6f);
        // For a link the gate lies over the settings, which stay open below it, so the list is
        // checked for containing the gate and not for equality.
        Assert.Contains("UIParentGate", f.Screens);
        // The wrong answer comes first in the same run. The exact lists at the end then also prove
        // that this attempt left neither an address nor an event behind.
        f.AnswerGate(right: false);
        Assert.Empty(f.Opened);
        Assert.Empty(f.Events);
        Assert.Equal(new[] { "UISettings" }, f.Screens);

        f.H.Click(button);
        f.H.Seconds(0.6f);
        f.AnswerGate(right: true);
        Assert.Equal(new[] { url }, f.Opened);
        Assert.Equal(new[] { analytics }, f.Events);
        Assert.Equal(new[] { "UISettings" }, f.Screens);
    }

    [Fact]
    public void An_unset_link_logs_and_opens_nothing()
    {
        using var f = new SettingsFixture(withLinks: false);
        f.H.Click("Website");
        f.H.Seconds(0.6f);
        // The gate is asked even with no address set, and only a right answer gets as far as the
        // log message.
        f.AnswerGate(right: true);
        Assert.Empty(f.Opened);
        Assert.True(f.H.Log.ContainsPart("no address set for OpenWWW"));
    }

    [Fact]
    public void First_visit_shows_three_marks_and_the_quiz_button_only_clears_its_own()
    {
        using var f = new SettingsFixture();
        Assert.NotNull(f.H.Find("RateMark"));
        Assert.NotNull(f.H.Find("PromoMark"));
        Assert.NotNull(f.H.Find("QuizMark"));
        f.H.Click("Quiz");
        f.H.Seconds(0.6f);
        Assert.Null(f.H.Find("QuizMark"));
        Assert.NotNull(f.H.Find("RateMark"));
        // The stored flag is what keeps the mark away later; the click clears it on the open
        // screen too, without leaving the settings.
        Assert.Equal(1, Prefs.GetInt(UISettingsView.QUIZ_ATTENTION_PREFS_KEY));
        Assert.Equal(new[] { "UISettings" }, f.Screens);
    }

    [Fact]
    public void Marks_of_used_buttons_stay_hidden_on_the_next_visit()
    {
        // Both flags must be set before the screen opens. The quiz flag is left out, to show that
        // each mark follows its own value.
        using var f = new SettingsFixture(beforeOpen: () =>
        {
            Prefs.SetInt("reviewed", 1);
            Prefs.SetInt("promo_button", 1);
        });
        Assert.Null(f.H.Find("RateMark"));
        Assert.Null(f.H.Find("PromoMark"));
        Assert.NotNull(f.H.Find("QuizMark"));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    public void Back_returns_to_the_start_screens_settings_room(string how)
    {
        using var f = new SettingsFixture();
        object room = null;
        // Attached after the settings have opened, so the value comes from the request that opens
        // the start screen.
        f.H.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e => room = ((ResourcePrefabModel)e.data).EventData);
        if (how == "key") f.H.Key(KeyCode.Escape);
        else f.H.Click("BackButton");
        f.H.Seconds(0.6f);
        f.H.Frames(1);
        // The order counts: the settings are closed before the start screen is requested.
        Assert.Equal(new[] { "close Prefabs/UI/UISettings", "open Prefabs/UI/UIStartScreen" }, f.Requests);
        // The room travels as the EventData of the open request, telling the start screen where to
        // begin.
        Assert.Equal(View.UI.UIStartScreen.UIStartScreenView.MainMenuRoom.Settings, room);
    }

    // the back key used to reach the settings under the gate as well, closing both at once
    [Fact]
    public void One_back_press_closes_only_the_gate_over_the_settings()
    {
        using var f = new SettingsFixture();
        f.H.Click("Privacy");
        f.H.Seconds(0.6f);
        f.H.Key(KeyCode.Escape);
        f.H.Seconds(0.6f);
        f.H.Frames(1);
        Assert.Equal(new[] { "UISettings" }, f.Screens);
        Assert.Empty(f.Opened);
        // The second press shows that the settings do react to the key once the gate is gone, so
        // the first press was really held back by the gate.
        f.H.Key(KeyCode.Escape);
        f.H.Seconds(0.6f);
        f.H.Frames(1);
        Assert.DoesNotContain("UISettings", f.Screens);
    }

    [Theory]
    [InlineData("Support", "UIParentGate")]
    [InlineData("About", "UIVondrapixInfo")]
    public void Support_and_brand_page_replace_the_settings(string button, string next)
    {
        using var f = new SettingsFixture();
        f.H.Click(button);
        f.H.Seconds(0.6f);
        f.H.Frames(1);
        // Equality, unlike the check for links: here the settings have to be gone, not covered.
        Assert.Equal(new[] { next }, f.Screens);
    }

    [Theory]
    [InlineData(true, "UIEmail")]
    [InlineData(false, "UISettings")]
    public void The_support_gate_leads_to_the_form_or_back_to_the_settings(bool right, string next)
    {
        using var f = new SettingsFixture();
        f.H.Click("Support");
        // Long enough for the settings to close and the gate to open. Their requests are then
        // cleared, so that only those caused by the answer remain.
        f.H.Seconds(1.2f);
        f.Requests.Clear();
        f.AnswerGate(right);
        // Checks the request and not the open screens, so the test does not have to wait for the
        // next screen to finish opening.
        Assert.Contains("open Prefabs/UI/" + next, f.Requests);
    }

    [Fact]
    public void The_brand_page_goes_back_to_the_settings()
    {
        using var f = new SettingsFixture();
        f.H.Click("About");
        f.H.Seconds(1.2f);
        f.H.Click("BackButton");
        f.H.Seconds(0.6f);
        f.H.Frames(1);
        Assert.Equal(new[] { "UISettings" }, f.Screens);
    }
}
