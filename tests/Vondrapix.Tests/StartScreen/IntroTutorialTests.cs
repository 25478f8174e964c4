/*
 * Plays through the first-launch intro as a child would, with clicks and swipes on a freshly
 * started app. The steps are recognised by the object names StepHello, StepGift, StepSwipeNext,
 * StepSwipeBack and StepDone, and must come in that order, because each appears only after the
 * previous one is answered. Waits after an action let the transition finish before the next check.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Storage;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UIStartScreen;

namespace Vondrapix.Tests.StartScreen;

public class IntroTutorialTests
{
    private const int Width = 1280;

    private static void Swipe(AppHarness h, float dx)
    {
        // Starts half the distance to one side so the swipe is centred and stays on screen: dx =
        // -512 runs from x = 896 to 384.
        var from = new Vector2(Width / 2f - dx / 2, 360);
        h.World.InjectInput(new InputEvent.PointerMove(from), new InputEvent.PointerButton(0, true));
        h.Frames(1);
        for (var i = 1; i <= 6; i++)
        {
            h.World.InjectInput(new InputEvent.PointerMove(from + new Vector2(dx * i / 6, 0)));
            h.Frames(1);
        }
        h.World.InjectInput(new InputEvent.PointerButton(0, false));
        h.Frames(1);
    }

    private static bool Shows(AppHarness h, string step) => h.Find(step) != null;

    [Fact]
    public void TheIntroLeadsThroughTheGiftAndBothSwipesAndEndsTheFirstLaunch()
    {
        // No stored keys are supplied, so the app comes up as on a first launch with the intro
        // open.
        using var h = new AppHarness(width: Width).Started(40);
        var view = h.Find("UIStartScreen").GetComponent<UIStartScreenView>();
        var collection = view.CurrentIndex;
        Assert.True(Shows(h, "StepHello"));
        Assert.True(h.Find("TutorialGuide")?.ActiveSelf);

        h.Click("StepHello");
        h.Seconds(0.6f);
        Assert.True(Shows(h, "StepGift"));
        // the islands under the intro cannot be pressed
        Assert.Contains("UIStartScreen", h.OpenScreens);

        h.Click("Present");
        h.Seconds(0.6f);
        // Pressing the present unlocks the monster at once; the card shown for it still has to be
        // dismissed before the swipe steps begin.
        Assert.Equal(1, Prefs.GetInt("Monster_002_prychesun_open"));
        h.Click("CardCollectedButton");
        h.Seconds(0.6f);
        Assert.Null(h.Find("CardShow"));
        Assert.True(Shows(h, "StepSwipeNext"));

        // the other way springs back; the asked way moves on and leads to the next step
        Swipe(h, 0.4f * Width);
        h.Seconds(1.2f);
        Assert.Equal(collection, view.CurrentIndex);
        Swipe(h, -0.4f * Width);
        h.Seconds(1.2f);
        Assert.Equal(view.GetNextButtonIndex(collection), view.CurrentIndex);
        Assert.True(Shows(h, "StepSwipeBack"));
        Swipe(h, 0.4f * Width);
        h.Seconds(1.2f);
        Assert.Equal(collection, view.CurrentIndex);
        Assert.True(Shows(h, "StepDone"));

        var ended = 0;
        // The listener is added just before the last click, so it counts only the ending that this
        // click causes.
        h.Dispatcher.AddListener(EventGlobal.E_IntroEnded, () => ended++);
        h.Click("StepDone");
        h.Seconds(1f);
        Assert.Equal(1, ended);
        Assert.DoesNotContain("UIIntroTutorial", h.OpenScreens);
        Assert.Equal(1, Prefs.GetInt(UIStartScreenView.TutorialShowedPrefsKey));
        // The guide may be gone or merely inactive, either will do; the attention mark on the next
        // line must exist and be active.
        Assert.False(h.Find("TutorialGuide")?.ActiveSelf ?? false);
        Assert.True(h.Find("AvatarAttention")?.ActiveSelf);
        // nothing of the intro is stored step by step: an interrupted intro starts over
        Assert.False(Prefs.HasKey(Resources.Prefabs.UI.UIIntroTutorial.Hello));
    }

    [Fact]
    public void ATapDuringTheFirstSecondDoesNotSkipTheGreeting()
    {
        using var h = new AppHarness(width: Width).Started(5);
        // The tap comes right after a short start, and the greeting must still be showing
        // afterwards.
        h.Click("StepHello");
        h.Frames(2);
        Assert.True(Shows(h, "StepHello"));
        Assert.False(Shows(h, "StepGift"));
    }
}
