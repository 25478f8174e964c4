/*
 * Checks which events, closes and opens each button of the generic popup sends, in which order,
 * and that only the first press counts. Open registers TestPopUp with separate lists for the two
 * buttons, opens it, waits for it to appear and clears the record, so seen holds only what a press
 * causes. Each test then presses, lets the hide play and compares the record.
 */
using Vondrapix.Engine.Input;
using Vondrapix.Models;
using Vondrapix.Other.UI;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UIBasePopUp;

namespace Vondrapix.Tests.Popup;

public class PopUpTests
{
    /// <summary>The app with the test popup open and every request it makes written down in order.</summary>
    private static (AppHarness H, List<string> Seen) Open(Action<UIBasePopUpView> configure = null)
    {
        var h = new AppHarness().Started();
        // the menu opened at start answers E_TutorialToGame with its own navigation: only the popup's requests are watched
        h.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UI/UIStartScreen");
        h.Frames(1);
        // Registering comes before the open request, which needs a template under that path. The
        // caller's configure runs last and can override the lists set here.
        TestPopUp.Register(view =>
        {
            // Each pair mixes the name of an EventGlobal member with a plain string. The first is
            // heard under its enum key and the second under the string itself, so both kinds of
            // name are covered.
            view.CloseButtonEventsCall = new() { "E_TutorialToGame", "close_said" };
            view.CloseDestroyObjects = new() { "Tests/UI/OldScreen" };
            view.CloseInstaintinateObjects = new() { "Tests/UI/NextScreen" };
            view.EventsCall = new() { "yes_said", "E_IntroEnded" };
            view.DestroyObjects = new() { "Tests/UI/OtherOld" };
            view.InstaintinateObjects = new() { "Tests/UI/OtherNext" };
            configure?.Invoke(view);
        });
        var seen = new List<string>();
        var d = h.Dispatcher;
        foreach (var key in new object[] { EventGlobal.E_TutorialToGame, "close_said", "yes_said", EventGlobal.E_IntroEnded })
            d.AddListener(key, () => seen.Add(key.ToString()));
        // Both listeners cast the payload to ResourcePrefabModel, and a plain string would throw.
        // The start screen is closed by a string path, but that request is sent before they are
        // added.
        d.AddListener(EventGlobal.E_DestroyResourcePrefabCommand, e => seen.Add("close " + ((ResourcePrefabModel)e.data).PrefabName));
        d.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e => seen.Add("open " + ((ResourcePrefabModel)e.data).PrefabName));
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(TestPopUp.Path));
        h.Seconds(0.6f);
        // Drops the popup's own open request, which the listener above has just recorded.
        seen.Clear();
        return (h, seen);
    }

    [Theory]
    [InlineData("No", "E_TutorialToGame|close_said|close Tests/UI/OldScreen|open Tests/UI/NextScreen|close UIBasePopUp")]
    [InlineData("Escape", "E_TutorialToGame|close_said|close Tests/UI/OldScreen|open Tests/UI/NextScreen|close UIBasePopUp")]
    [InlineData("Yes", "yes_said|E_IntroEnded|close Tests/UI/OtherOld|open Tests/UI/OtherNext|close UIBasePopUp")]
    public void After_the_hide_a_button_sends_its_events_closes_then_opens_its_screens_and_closes_the_popup_last(string press, string expected)
    {
        var (h, seen) = Open();
        using var _ = h;
        if (press == "Escape") h.Key(KeyCode.Escape);
        else h.Click(press);
        Assert.Empty(seen); // nothing before the exit animation has played
        h.Seconds(0.6f);
        Assert.Equal(expected, string.Join("|", seen));
        h.Frames(1);
        Assert.Null(h.Find(TestPopUp.Name));
    }

    // the popup's own close waits for its exit when the template sets IsDestroyTime: a second request then ran again
    [Theory]
    [InlineData("No", "No")]
    [InlineData("Yes", "Yes")]
    [InlineData("No", "Escape")]
    [InlineData("Escape", "Yes")]
    [InlineData("Escape", "Escape")]
    public void Only_the_first_request_counts_taps_and_the_back_key_during_the_hide_do_nothing(string first, string second)
    {
        var (h, seen) = Open(view => view.GetComponent<UIBaseAnimationsBehaviour>().IsDestroyTime = true);
        using var _ = h;
        foreach (var press in new[] { first, second })
        {
            if (press == "Escape") h.Key(KeyCode.Escape);
            else h.Click(press);
        }
        h.Seconds(1.5f);
        Assert.Single(seen, s => s == "close UIBasePopUp");
        // Five is exactly one run: two events, one close, one open and the popup's own close. A
        // second request getting through would add to it.
        Assert.Equal(5, seen.Count);
        Assert.Null(h.Find(TestPopUp.Name));
    }

    [Fact]
    public void A_popup_whose_name_is_not_its_object_name_does_not_close_itself()
    {
        // The popup closes itself by sending PopUpName. With another name the request still goes
        // out, but it does not match this popup, which stays open.
        var (h, seen) = Open(view => view.PopUpName = "Tests/UI/SomeOtherPopUp");
        using var _ = h;
        h.Click("Yes");
        h.Seconds(0.6f);
        h.Frames(1);
        Assert.Contains("close Tests/UI/SomeOtherPopUp", seen);
        Assert.NotNull(h.Find(TestPopUp.Name));
    }
}
