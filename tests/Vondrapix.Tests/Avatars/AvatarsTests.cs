/*
 * Opens the avatar screen inside the running app and checks its locks, selection, pictures, hint
 * and ways out. Open prepares the stored state, asks for the screen through the dispatcher and
 * returns the harness with the view; the tests then click objects by name, step time and look at
 * the view and the stored keys. State lives in Prefs and CloudPrefs and is read by the screen as
 * it opens, so it has to be written first. Each test disposes the harness it got.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Other.Seazons;
using Vondrapix.Services.CloudSave;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UIAvatars;

using Vondrapix.View.UI.UISelectColoring;

namespace Vondrapix.Tests.Avatars;

public class AvatarsTests
{
    /// <summary>
    /// The ten works have the values 1 to 10.
    /// </summary>
    private static readonly Season3Works[] Works = Enumerable.Range(1, 10).Select(v => (Season3Works)v).ToArray();

    /// <summary>The app with no avatar chosen and only the given content flags set, then the avatar screen open.</summary>
    private static (AppHarness H, UIAvatarsView View) Open(string stored = null, bool tutorialSeen = true, params string[] unlocked)
    {
        var h = new AppHarness().Started();
        // the first run's intro would cover the screen under test
        if (h.Find("UIIntroTutorial") is { } intro) EngineObject.Destroy(intro);
        foreach (var w in Works)
        {
            // Two flags can open an avatar, its own and that of the work, so both are cleared;
            // otherwise a leftover would unlock a card.
            CloudPrefs.DeleteKey(w + "_avatar_open");
            CloudPrefs.DeleteKey(w + "_open");
        }
        Prefs.DeleteKey(UIAvatarsView.CurrentAvatarKey);
        if (stored != null) Prefs.SetString(UIAvatarsView.CurrentAvatarKey, stored);
        if (tutorialSeen) Prefs.SetInt(UIAvatarsView.TutorialShowedKey, 1);
        // The id decides which flag is set: "Chef_avatar" gives Chef_avatar_open, the avatar
        // alone, while "Space" gives Space_open, the work itself.
        foreach (var id in unlocked) CloudPrefs.SetInt(id + "_open", 1);
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIAvatars"));
        // Gives the screen time to come up before a test clicks on it.
        h.Seconds(0.6f);
        return (h, h.Find("UIAvatars").GetComponent<UIAvatarsView>());
    }

    /// <summary>
    /// An empty name and the unknown "Dragon" must select nothing. Pilot is locked here, yet as the
    /// stored name its card is still shown as selected.
    /// </summary>
    [Theory]
    [InlineData("Chef", "Chef")]
    [InlineData("", null)]
    [InlineData("Dragon", null)]
    [InlineData("Pilot", "Pilot")]
    public void Only_the_chefs_avatar_open_leaves_nine_locks_and_the_stored_name_selects_its_card(string stored, string selected)
    {
        var (h, view) = Open(stored, true, "Chef_avatar");
        using var _ = h;
        Assert.Equal(new[] { Season3Works.Chef }, view.Buttons.Where(b => !b.Value.IsLocked).Select(b => b.Key));
        Assert.Equal(selected == null ? Array.Empty<Season3Works>() : new[] { Enum.Parse<Season3Works>(selected) },
            view.Buttons.Where(b => b.Value.IsSelected).Select(b => b.Key));
        var chef = view.Buttons[Season3Works.Chef];
        // The chosen card can't be chosen again, so its button is off; Chef's button works only
        // while another name or none is stored.
        Assert.Equal(selected != "Chef", chef.SelectButton.Interactable);
        Assert.All(view.Buttons.Where(b => b.Key != Season3Works.Chef), b => Assert.False(b.Value.SelectButton.Interactable));
        Assert.All(view.Buttons.Values, b => Assert.Equal(b.IsLocked, b.Lock.ActiveSelf));
    }

    [Fact]
    public void An_open_work_opens_its_avatar_and_unlocks_the_avatar_id_for_later()
    {
        var (h, view) = Open(null, true, "Space");
        using var _ = h;
        Assert.False(view.Buttons[Season3Works.Space].IsLocked);
        // Only Space_open was set, so this flag was written by the screen itself. Singer, whose
        // work is closed, must not get one.
        Assert.Equal(1, CloudPrefs.GetInt("Space_avatar_open"));
        Assert.Equal(0, CloudPrefs.GetInt("Singer_avatar_open"));
    }

    [Fact]
    public void Choosing_an_open_avatar_stores_and_announces_it_and_a_locked_one_does_nothing()
    {
        var (h, view) = Open("Chef", true, "Chef_avatar", "King_avatar");
        using var _ = h;
        var announced = 0;
        h.Dispatcher.AddListener(EventGlobal.E_UpdateAvatar, () => announced++);

        h.Click("Avatar1"); // Singer, locked
        h.Click("Avatar2"); // Chef, already chosen
        Assert.Equal(0, announced);
        // The tap on Singer was counted, so the click did reach the locked card and was turned
        // down there.
        Assert.Equal(1, h.Find("Avatar1").GetComponentInChildren<UILockedTap>().Taps);
        Assert.Equal("Chef", Prefs.GetString(UIAvatarsView.CurrentAvatarKey));

        // King's card, which is open but not yet chosen.
        h.Click("Avatar4");
        Assert.Equal(1, announced);
        Assert.Equal("King", Prefs.GetString(UIAvatarsView.CurrentAvatarKey));
        Assert.True(view.Buttons[Season3Works.King].IsSelected);
        Assert.False(view.Buttons[Season3Works.Chef].IsSelected);
        Assert.True(view.Buttons[Season3Works.Chef].SelectButton.Interactable);
        Assert.False(view.Buttons[Season3Works.King].SelectButton.Interactable);
    }

    [Fact]
    public void Each_card_draws_one_picture_at_its_size_in_the_window()
    {
        var (h, view) = Open("Chef", true, "Chef_avatar", "King_avatar");
        using var _ = h;
        h.Frames(2);
        // a 1280x720 window shows the 270x330 cards at two thirds; the chosen picture reaches 14 units past the card
        foreach (var (work, card) in view.Buttons)
        {
            // A card has three images for its open, selected and locked looks; exactly one may be
            // enabled and active at a time.
            var shown = new[] { card.ColoringImage, card.SelectImage, card.LockImage }
                .Where(i => i.Enabled && i.GameObject.ActiveInHierarchy).ToList();
            Assert.Single(shown);
            // A plain card is 270 * 2/3 = 180 by 330 * 2/3 = 220 pixels. The chosen one is wider
            // by 14 units on both sides: (270 + 28) * 2/3 is about 199.
            var expected = card.IsSelected ? new System.Numerics.Vector2(199, 243) : new System.Numerics.Vector2(180, 220);
            // The distance takes both axes together: one pixel off in width and in height is about
            // 1.41 and passes, two off in either fails.
            Assert.True(System.Numerics.Vector2.Distance(expected, shown[0].Sprite.Rect.Size) <= 1.5f, $"{work}: {shown[0].Sprite.Rect.Size}");
        }
    }

    [Fact]
    public void The_hint_shows_on_the_first_visit_only_and_its_button_puts_it_away()
    {
        var (h, _) = Open(null, tutorialSeen: false, "Chef_avatar");
        using (h)
        {
            Assert.NotNull(h.Find("Hint"));
            // The screen stores the key itself when it shows the hint, not when the hint is
            // closed.
            Assert.Equal(1, Prefs.GetInt(UIAvatarsView.TutorialShowedKey));
            h.Click("HintOk");
            h.Seconds(0.6f);
            Assert.Null(h.Find("Hint"));
        }
        var (again, _) = Open(null, tutorialSeen: true);
        using (again) Assert.Null(again.Find("Hint"));
    }

    [Fact]
    public void Home_opens_the_start_screen_and_closes_the_avatars_at_once()
    {
        var (h, _) = Open(null, true, "Chef_avatar");
        using var _ = h;
        var requests = new List<string>();
        // Both listeners write to one list, so the order is checked too: the start screen is asked
        // for before the avatars are closed. EventData adds nothing after the name, which leaves
        // the trailing space in the expected text.
        h.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e => requests.Add("open " + ((ResourcePrefabModel)e.data).PrefabName + " " + ((ResourcePrefabModel)e.data).EventData));
        h.Dispatcher.AddListener(EventGlobal.E_DestroyResourcePrefabCommand, e => requests.Add("close " + ((ResourcePrefabModel)e.data).PrefabName));
        h.Click("HomeButton");
        Assert.Equal(new[] { "open Prefabs/UI/UIStartScreen ", "close Prefabs/UI/UIAvatars" }, requests);
    }

    // the promo button used to leave the avatar screen hidden but open, so its name stayed taken and the menu's avatar button did nothing
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_registration_the_avatar_screen_is_usable_again(bool registrationOpens)
    {
        // a registration that does not open: its template is missing
        using var missing = registrationOpens ? null : new StartScreen.StandInScreens().Remove("Prefabs/UI/UIRegisterPromotion");
        var (h, view) = Open(null, true, "Chef_avatar");
        using var _ = h;
        // With the start screen gone, the avatar screen is the one to come back to when the
        // registration ends; the next test keeps it and expects the opposite.
        EngineObject.Destroy(h.Find("UIStartScreen"));
        h.Frames(1);
        // A bare object with this name is enough for the avatar screen to treat the registration
        // as open.
        var registration = registrationOpens ? new GameObject("UIRegisterPromotion") : null;
        h.Click("PromoButton");
        h.Seconds(0.6f);
        if (registrationOpens)
        {
            Assert.False(view.GameObject.GetComponentInChildren<Engine.Ui.CanvasGroup>().Interactable);
            // A longer wait shows that the screen stays off as long as the registration exists,
            // not just for a fixed time.
            h.Seconds(2f);
            Assert.False(view.GameObject.GetComponentInChildren<Engine.Ui.CanvasGroup>().Interactable);
            EngineObject.Destroy(registration);
        }
        h.Seconds(0.7f);
        Assert.True(view.GameObject.GetComponentInChildren<Engine.Ui.CanvasGroup>().Interactable);
        h.Click("Avatar2");
        Assert.Equal("Chef", Prefs.GetString(UIAvatarsView.CurrentAvatarKey));
        h.Click("HomeButton");
        h.Frames(1);
        // Home must free the name UIAvatars, or the screen could not be opened again from the
        // menu.
        Assert.Null(h.Find("UIAvatars"));
    }

    [Fact]
    public void A_registration_that_ends_on_the_menu_closes_the_hidden_avatar_screen()
    {
        var (h, view) = Open(null, true, "Chef_avatar");
        using var _ = h;
        var registration = new GameObject("UIRegisterPromotion");
        h.Click("PromoButton");
        h.Seconds(0.6f);
        // The start screen is still there behind the registration, so the hidden avatar screen has
        // nothing to return to and must go.
        Assert.NotNull(h.Find("UIStartScreen"));
        EngineObject.Destroy(registration);
        h.Frames(3);
        Assert.Null(h.Find("UIAvatars"));
    }
}
