/*
 * Checks the coin text, the score text and the avatar badge against a fully started app, with its
 * stored preferences and its event dispatcher. A test prepares the stored state first, then
 * creates the widget and steps a frame so that its start code reads that state. Afterwards it
 * dispatches global events and looks at the text, sprite or frame without stepping further.
 * Payloads of the wrong type are sent too, and must leave the display as it was.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.UI;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Widgets;

public class CounterWidgetTests
{
    private static UiText Text(string name, string text = "")
    {
        var go = new GameObject(name, ui: true);
        var t = go.AddComponent<UiText>();
        t.Text = text;
        return t;
    }

    /// <summary>
    /// The widget shows one of two numbers. In normal mode it starts from the stored 40 and takes
    /// the first value of CoinsModel(7, 2); in level mode it starts from 0 and takes the second.
    /// </summary>
    [Theory]
    [InlineData(false, "40", "7")]
    [InlineData(true, "0", "2")]
    public void The_coin_text_shows_the_balance_then_follows_every_change(bool levelCoins, string atStart, string afterChange)
    {
        using var h = new AppHarness().Started();
        Prefs.SetInt("coins_amount", 40);
        // The question mark is a text the widget would not produce, so the first check proves that
        // it has written something.
        var text = Text("Coins", "?");
        text.GameObject.AddComponent<UITextCoinsBehaviour>().islevelCoins = levelCoins;
        h.Frames(1);
        Assert.Equal(atStart, text.Text);

        h.Dispatch(EventGlobal.E_CoinsCountChanged, new CoinsModel(7, 2));
        Assert.Equal(afterChange, text.Text);
        // An event carrying another type, or nothing, must be ignored: the text keeps the number
        // from the last valid change.
        h.Dispatch(EventGlobal.E_CoinsCountChanged, "not a coin model");
        h.Dispatch(EventGlobal.E_CoinsCountChanged);
        Assert.Equal(afterChange, text.Text);
    }

    [Fact]
    public void The_coin_text_shows_zero_until_the_coin_command_answers_and_stops_listening_when_destroyed()
    {
        using var h = new AppHarness().Started();
        // Takes away the command that normally answers, so the request stays open. The listener
        // below keeps the request, and the test answers it by hand to see what the text shows
        // before and after.
        h.Context.commandBinder.Unbind(EventGlobal.E_GetCoinsCount);
        h.Log.Clear();
        GetCoinsModel asked = null;
        h.Dispatcher.AddListener(EventGlobal.E_GetCoinsCount, e => asked = (GetCoinsModel)e.data);
        var text = Text("Coins", "?");
        text.GameObject.AddComponent<UITextCoinsBehaviour>();
        h.Frames(1);
        Assert.Equal("0", text.Text);
        asked.coinsResponceAction(new CoinsModel(15, 0));
        Assert.Equal("15", text.Text);

        EngineObject.Destroy(text.GameObject);
        // Destruction completes with the frame. After it, the change to 99 must no longer reach
        // the text, which is still readable through the kept reference.
        h.Frames(1);
        h.Dispatch(EventGlobal.E_CoinsCountChanged, new CoinsModel(99, 0));
        Assert.Equal("15", text.Text);
        Assert.DoesNotContain(h.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_score_text_shows_the_summary_score_of_the_base_game()
    {
        // Updating the summary adds the last score to the running sum, so the two rounds give 30 +
        // 12 = 42.
        using var h = new AppHarness().Started();
        h.Dispatch(EventGlobal.E_SetLastScore, 30);
        h.Dispatch(EventGlobal.E_UpdateSummaryScore);
        h.Dispatch(EventGlobal.E_SetLastScore, 12);
        h.Dispatch(EventGlobal.E_UpdateSummaryScore);
        var text = Text("Score", "?");
        text.GameObject.AddComponent<UITextScoreBehaviour>();
        h.Frames(1);
        Assert.Equal("42", text.Text);
    }

    /// <summary>
    /// Builds the badge with the name text inside a frame of its own, because the widget shows and
    /// hides that parent object. The references are set after the component is added, so callers
    /// step a frame before checking anything.
    /// </summary>
    private static (Image avatar, UiText nickname, GameObject frame) Badge()
    {
        var badge = new GameObject("Badge", ui: true);
        var avatar = new GameObject("Avatar", ui: true).AddComponent<Image>();
        avatar.Transform.SetParent(badge.Transform);
        var frame = new GameObject("NameFrame", ui: true);
        frame.Transform.SetParent(badge.Transform);
        var nickname = new GameObject("Name", ui: true).AddComponent<UiText>();
        nickname.Transform.SetParent(frame.Transform);
        var widget = badge.AddComponent<UIAvatarsNicknameBehhaviour>();
        widget.AvatarImage = avatar;
        widget.NicknameText = nickname;
        return (avatar, nickname, frame);
    }

    /// <summary>
    /// These values must count as no choice. Among them, chef differs from a real name only in
    /// case, and 3 would pass a plain enum parse as a number inside the valid range.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("chef")]
    [InlineData("3")]
    [InlineData("None")]
    [InlineData("End")]
    [InlineData("Triceratops")]
    public void Without_a_chosen_character_the_badge_picks_one_stores_and_unlocks_it_and_keeps_it_next_time(string stored)
    {
        string chosen;
        using (var h = new AppHarness().Started())
        {
            // the menu opened at start has chosen one already
            if (stored != null) Prefs.SetString("selected_avatar_3", stored);
            else Prefs.DeleteKey("selected_avatar_3");
            var unlocked = new List<object>();
            // Registered before the badge exists, so the unlock sent during its first frame is
            // caught. The list must then hold a single entry, which also rules out a double
            // unlock.
            h.Dispatcher.AddListener(EventGlobal.E_UnlockContent, e => unlocked.Add(e.data));
            var (avatar, _, _) = Badge();
            h.Frames(1);
            chosen = Prefs.GetString("selected_avatar_3");
            Assert.True(Enum.TryParse<Other.Seazons.Season3Works>(chosen, out var work) && work is >= Other.Seazons.Season3Works.Singer and <= Other.Seazons.Season3Works.Pilot, chosen);
            Assert.Equal(new object[] { chosen + "_avatar" }, unlocked);
            // The sprite list has no entry for enum value 0, so the sprite of a character sits at
            // its value minus one.
            Assert.Same(Season3WorksScriptableObject.GetAvatarSprites()[(int)work - 1], avatar.Sprite);
            // Opens a second store on the same file, so the key is found only if the pick was
            // written to disk and not just kept in memory.
            Assert.True(new PreferenceStore(Prefs.Store.FilePath).HasKey("selected_avatar_3"), "saved to disk");
        }
    }

    [Fact]
    public void A_chosen_character_is_shown_without_a_new_pick_or_unlock()
    {
        using var h = new AppHarness().Started();
        Prefs.SetString("selected_avatar_3", "King");
        var unlocked = 0;
        h.Dispatcher.AddListener(EventGlobal.E_UnlockContent, _ => unlocked++);
        var (avatar, _, _) = Badge();
        h.Frames(1);
        Assert.Same(Season3WorksScriptableObject.GetAvatarSprites()[3], avatar.Sprite);
        Assert.Equal(0, unlocked);

        // Changing the preference alone does not refresh the badge; E_UpdateAvatar makes it read
        // the stored name again. King and Pilot sit at sprite indexes 3 and 9.
        Prefs.SetString("selected_avatar_3", "Pilot");
        h.Dispatch(EventGlobal.E_UpdateAvatar);
        Assert.Same(Season3WorksScriptableObject.GetAvatarSprites()[9], avatar.Sprite);
    }

    [Fact]
    public void The_nickname_frame_shows_only_with_a_name_and_follows_E_UpdateNickname()
    {
        using var h = new AppHarness().Started();
        Prefs.SetString("selected_avatar_3", "Chef");
        var (_, nickname, frame) = Badge();
        h.Frames(1);
        Assert.False(frame.ActiveSelf);

        h.Dispatch(EventGlobal.E_UpdateNickname, "Оля");
        Assert.Equal("Оля", nickname.Text);
        Assert.True(frame.ActiveSelf);
        // A number and a missing payload are not names, so the nickname shown before must remain.
        h.Dispatch(EventGlobal.E_UpdateNickname, 5);
        h.Dispatch(EventGlobal.E_UpdateNickname);
        Assert.Equal("Оля", nickname.Text);
        h.Dispatch(EventGlobal.E_UpdateNickname, "");
        Assert.False(frame.ActiveSelf);
    }

    [Fact]
    public void The_badge_shows_the_registered_name_at_start()
    {
        using var h = new AppHarness().Started();
        Prefs.SetString("selected_avatar_3", "Chef");
        // Stored before the badge is created, so the name has to come from the preferences at
        // start; no nickname event is sent here.
        Prefs.SetString("saved_register_name", "Марко");
        var (_, nickname, frame) = Badge();
        h.Frames(1);
        Assert.Equal("Марко", nickname.Text);
        Assert.True(frame.ActiveSelf);
    }
}
