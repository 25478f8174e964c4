/*
 * Covers what the start screen does on launch and on return: which room it shows, when it offers
 * the registration form and the quiz, how it keeps the avatar, and how it opens other screens.
 * Returning boots the app with the intro already seen, and Reopen closes and loads the menu again
 * within the same run. StandInScreens must be set up before boot, as they replace the templates
 * that the menu opens and count the openings. Timed cases add up simulated seconds around the
 * two-second delay of the quiz.
 */
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Storage;
using Vondrapix.Other.Seazons;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UIStartScreen;
using static Vondrapix.View.UI.UIStartScreen.UIStartScreenView;

namespace Vondrapix.Tests.StartScreen;

public class StartScreenTests
{
    private const string Registration = "Prefabs/UI/UIRegisterPromotion";
    private const string Quiz = "Prefabs/UI/UIFinalQuiz";
    private const string Menu = "Prefabs/UI/UIStartScreen";

    /// <summary>The app after an intro that has already been seen, with stored keys and stand-in screens.</summary>
    private static AppHarness Returning(StandInScreens screens, bool registered = false, bool quiz = false, bool quizShown = false) =>
        new AppHarness(beforeBoot: () =>
        {
            // Keys are written before boot so that the first menu already sees them. Leaving
            // registered false makes that menu open the registration form.
            Prefs.SetInt(TutorialShowedPrefsKey, 1);
            if (registered) Prefs.SetString(SavedRegisterNamePrefsKey, "Оля");
            if (quiz) Prefs.SetInt(FinalQuizKey, 1);
            if (quizShown) Prefs.SetInt(FinalQuizShowedKey, 1);
        }).Started(25);

    private static UIStartScreenView View(AppHarness h) => h.Find("UIStartScreen")?.GetComponent<UIStartScreenView>();

    /// <summary>
    /// Counts only what is dispatched while act runs. The listener stays attached, but the number
    /// has been returned by then.
    /// </summary>
    private static int CountGlobalTime(AppHarness h, Action act)
    {
        var count = 0;
        h.Dispatcher.AddListener(EventGlobal.E_GetGlobalTime, () => count++);
        act();
        return count;
    }

    private static void Reopen(AppHarness h, object room = null)
    {
        StandInScreens.Close(Menu);
        // This frame lets the close take effect before the same path is opened again; room travels
        // as the prefab's data and selects the room to show.
        h.Frames(1);
        StandInScreens.Open(Menu, room);
        h.Frames(2);
    }

    [Fact]
    public void AFreshInstallShowsTheCollectionAndTheIntroWithARandomAvatar()
    {
        using var screens = new StandInScreens().Add(Registration);
        using var h = new AppHarness().Started();
        var view = View(h);
        Assert.Equal(MainMenuRoom.Collection, view.MainMenuRooms[view.CurrentIndex]);
        Assert.Contains("UIIntroTutorial", h.OpenScreens);
        Assert.Equal(0, screens.Count("UIRegisterPromotion"));
        Assert.False(h.Find("AvatarAttention")?.ActiveSelf ?? false);

        var avatar = Prefs.GetString(SelectedAvatarPrefsKey);
        Assert.True(Enum.TryParse<Season3Works>(avatar, out var work));
        Assert.InRange((int)work, 1, 10);
        // The randomly chosen avatar must also be unlocked, under its own name plus
        // "_avatar_open".
        Assert.Equal(1, Prefs.GetInt(avatar + "_avatar_open"));

        // still a first launch when the menu loads again: no form, no network date from the menu
        var dates = CountGlobalTime(h, () => Reopen(h, MainMenuRoom.ArtRoom));
        Assert.Equal(0, dates);
        Assert.Equal(0, screens.Count("UIRegisterPromotion"));
        // Opening the menu again must not draw a new avatar.
        Assert.Equal(avatar, Prefs.GetString(SelectedAvatarPrefsKey));
    }

    /// <summary>
    /// "Nobody" parses to no character: the stored text is left as it is, but no picture is
    /// requested for it.
    /// </summary>
    [Theory]
    [InlineData("Chef", true)]
    [InlineData("Nobody", false)]
    public void AStoredAvatarIsKeptAndShownWhenItNamesACharacter(string stored, bool shown)
    {
        using var h = new AppHarness(beforeBoot: () => Prefs.SetString(SelectedAvatarPrefsKey, stored)).Started();
        var requests = new List<object>();
        h.Dispatcher.AddListener(EventGlobal.E_GetDinosRenderTextureByName, e => requests.Add(e.data));
        // The listener can be added only once the app is running, so the menu is reopened to make
        // it ask for the picture again.
        Reopen(h);
        Assert.Equal(stored, Prefs.GetString(SelectedAvatarPrefsKey));
        Assert.Equal(shown, requests.Contains(Season3Works.Chef));
    }

    [Fact]
    public void TheRegistrationFormIsOfferedOncePerRunAndNotToARegisteredUser()
    {
        using var screens = new StandInScreens().Add(Registration);
        // The block ends this run and disposes its app before the second one boots.
        using (var h = Returning(screens))
        {
            Assert.Contains("UIRegisterPromotion", h.OpenScreens);
            StandInScreens.Close(Registration);
            h.Frames(1);
            var dates = CountGlobalTime(h, () => Reopen(h));
            // A returning user's menu asks for the date once per load, in contrast to the first
            // launch, where it does not ask.
            Assert.Equal(1, dates);
            Assert.Equal(1, screens.Count("UIRegisterPromotion"));
        }
        // Clears the opening counted in the first run; otherwise the check for the registered user
        // would see 1.
        screens.Opened.Clear();
        using (var h = Returning(screens, registered: true))
            Assert.Equal(0, screens.Count("UIRegisterPromotion"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnUnlockedQuizOpensTwoSecondsAfterTheMenu(bool alreadyShown, bool opens)
    {
        using var screens = new StandInScreens().Add(Quiz, 40);
        using var h = Returning(screens, registered: true, quiz: true, quizShown: alreadyShown);
        // The first wait stops short of the two seconds and the second brings the total to 2.4 s,
        // past them.
        h.Seconds(0.9f);
        Assert.Equal(0, screens.Count("UIFinalQuiz"));
        h.Seconds(1.5f);
        Assert.Equal(opens ? 1 : 0, screens.Count("UIFinalQuiz"));
        // An opened quiz replaces the menu; otherwise the menu must still be there.
        Assert.Equal(!opens, h.OpenScreens.Contains("UIStartScreen"));
    }

    [Fact]
    public void TheQuizWaitsUntilTheRegistrationFormIsClosed()
    {
        using var screens = new StandInScreens().Add(Registration).Add(Quiz, 40);
        using var h = Returning(screens, quiz: true);
        // Five seconds is well over the delay, so the open form is what holds the quiz back.
        h.Seconds(5f);
        Assert.Equal(0, screens.Count("UIFinalQuiz"));
        Assert.Contains("UIRegisterPromotion", h.OpenScreens);

        StandInScreens.Close(Registration);
        // The delay starts anew when the form closes: nothing after 1.5 s, the quiz after 3 s.
        h.Seconds(1.5f);
        Assert.Equal(0, screens.Count("UIFinalQuiz"));
        h.Seconds(1.5f);
        Assert.Equal(1, screens.Count("UIFinalQuiz"));
        Assert.DoesNotContain("UIRegisterPromotion", h.OpenScreens);
    }

    [Fact]
    public void AfterTheRegistrationFormTheAvatarButtonStillOpensTheAvatars()
    {
        // the form's close reopens the menu (already open) and closes itself, as the real form does
        using var screens = new StandInScreens()
            .Add(Registration, onClose: () =>
            {
                StandInScreens.Open(Menu);
                StandInScreens.Close(Registration);
            })
            .Add("Prefabs/UI/UIAvatars");
        using var h = Returning(screens);
        h.Click("StandInClose");
        h.Frames(2);
        Assert.DoesNotContain("UIRegisterPromotion", h.OpenScreens);

        h.Click("AvatarButton");
        h.Seconds(0.8f);
        Assert.Contains("UIAvatars", h.OpenScreens);
        Assert.DoesNotContain("UIStartScreen", h.OpenScreens);
    }

    [Fact]
    public void AScreenThatCannotOpenLeavesTheMenuUsable()
    {
        // With its template removed, the avatar screen can be requested but not built.
        using var screens = new StandInScreens().Remove("Prefabs/UI/UIAvatars");
        using var h = Returning(screens, registered: true);
        // The second round shows that the button works again after a failed open; the log must
        // therefore hold two entries.
        for (var i = 0; i < 2; i++)
        {
            h.Click("AvatarButton");
            h.Seconds(1.2f);
            Assert.Contains("UIStartScreen", h.OpenScreens);
        }
        Assert.Equal(2, h.Log.Entries.Count(e => e.Message.Contains("\"Prefabs/UI/UIAvatars\" did not open")));
        // The content must be back to full opacity after the failed attempts.
        Assert.Equal(1f, h.Find("Content").GetComponent<Engine.Ui.CanvasGroup>().Alpha, 2);
    }

    [Theory]
    [InlineData(MainMenuRoom.ArtRoom)]
    [InlineData(MainMenuRoom.GamesRoom)]
    [InlineData(MainMenuRoom.Settings)]
    [InlineData(MainMenuRoom.Collection)]
    public void ReturningFromARoomShowsThatRoom(MainMenuRoom room)
    {
        using var screens = new StandInScreens();
        using var h = Returning(screens, registered: true);
        Reopen(h, room);
        var view = View(h);
        Assert.Equal(room, view.MainMenuRooms[view.CurrentIndex]);
        // The room must be centred right after the two frames of Reopen, with no time allowed for
        // a slide.
        Assert.Equal(0f, view.ButtonsList[view.CurrentIndex].Rect.AnchoredPosition.X, 2);
    }

    [Fact]
    public void TheSettingsIslandOpensTheSettingsWithoutTheGate()
    {
        using var screens = new StandInScreens().Add("Prefabs/UI/UISettings", 30);
        using var h = Returning(screens, registered: true);
        var view = View(h);
        view.CurrentIndex = view.MainMenuRooms.IndexOf(MainMenuRoom.Settings);
        // Changing the index does not by itself show the island, so EnableButton is called before
        // its button is clicked.
        view.EnableButton(view.CurrentIndex, false);
        h.Frames(1);
        h.Click("SettingsButton");
        h.Seconds(1f);
        Assert.Equal(1, screens.Count("UISettings"));
        Assert.DoesNotContain("UIParentGate", h.OpenScreens);
        Assert.DoesNotContain("UIStartScreen", h.OpenScreens);
    }

    [Fact]
    public void TheFreeCardUnlocksTheMonsterAndOneBackPressClosesOnlyTheTopScreen()
    {
        using var screens = new StandInScreens().Add("Prefabs/UI/UIRatePopUp", 60);
        using var h = Returning(screens, registered: true);
        h.Dispatch(EventGlobal.E_TutorialGetFreeDino);
        // One event unlocks four items: the monster, its avatar, its puzzle and its colouring
        // page.
        foreach (var id in new[] { "Monster_002_prychesun", "Monster_002_prychesun_avatar", "Monster_002_prychesun_puzzle", "Monster_002_prychesun_coloring" })
            Assert.Equal(1, Prefs.GetInt(id + "_open"));
        Assert.True(h.Find("CardShow")?.ActiveSelf);

        // The pop-up has sorting order 60 and lies over the card, so the first Escape must not
        // reach the card.
        StandInScreens.Open("Prefabs/UI/UIRatePopUp");
        h.Frames(1);
        h.Key(KeyCode.Escape);
        Assert.NotNull(h.Find("CardShow"));

        StandInScreens.Close("Prefabs/UI/UIRatePopUp");
        h.Frames(1);
        // Listening starts only after the pop-up is gone, so the single hide event belongs to the
        // card's own closing.
        var hides = 0;
        h.Dispatcher.AddListener(EventGlobal.E_HideAllDinosRenderTextures, () => hides++);
        h.Key(KeyCode.Escape);
        Assert.Null(h.Find("CardShow"));
        Assert.Equal(1, hides);
    }

    [Fact]
    public void ComingBackToTheMenuOffersNoRatingAndTheQuizStillOpens()
    {
        using var screens = new StandInScreens().Add("Prefabs/UI/UIRatePopUp", 60).Add(Quiz, 40);
        using var h = Returning(screens, registered: true);
        // Set after boot, so the quiz becomes due only through the reopened menus below.
        Prefs.SetInt(FinalQuizKey, 1);
        for (var i = 0; i < 2; i++)
        {
            Reopen(h, MainMenuRoom.ArtRoom);
            h.Seconds(0.5f);
        }
        Assert.Equal(0, screens.Count("UIRatePopUp"));
        // Brings the time since the last reopening to 2.5 s. Two menus were opened, yet the quiz
        // must appear once, so the first menu's wait must not lead to an opening of its own.
        h.Seconds(2f);
        Assert.Equal(1, screens.Count("UIFinalQuiz"));
    }

    [Fact]
    public void TheDebugButtonUnlocksEveryLevelAvatarAndTheQuiz()
    {
        using var h = Returning(new StandInScreens(), registered: true);
        View(h).OnUnlockAllLevels();
        // Walks the enum from Singer to Pilot by value and builds each key from the member's name.
        for (var w = Season3Works.Singer; w <= Season3Works.Pilot; w++) Assert.Equal(1, Prefs.GetInt(w + "_avatar_open"));
        // Levels are stored from 0 to 9, each with the value 3, while map_last_level ends up at
        // 10.
        for (var i = 0; i < 10; i++) Assert.Equal(3, Prefs.GetInt("map_level_" + i));
        Assert.Equal(1, Prefs.GetInt(FinalQuizKey));
        Assert.Equal(10, Prefs.GetInt("map_last_level"));
        // The button must be hidden or gone once it has been used.
        Assert.False(h.Find("UnlockAllLevels")?.ActiveSelf ?? false);
    }
}
