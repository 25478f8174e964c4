/*
 * Drives a multi-step tutorial view through TutorialFixture: a test opens the view from a list of
 * step plans, then moves it on with taps, dispatched events and passing time. The outcome is read
 * from the names of the visible steps (comma-joined, empty when none show), the flags kept in
 * Prefs, the number of end events and whether the view is still open. Steps named Start, and the
 * end event of an empty tutorial, fire while Open runs, so listeners and stored flags have to be
 * in place before that call.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.View.UIBaseTutorial;
using static Vondrapix.Tests.Tutorial.TutorialFixture;

namespace Vondrapix.Tests.Tutorial;

public class TutorialTests
{
    [Fact]
    public void Steps_come_one_at_a_time_along_the_chain_and_the_flags_are_stored_only_at_the_end()
    {
        using var t = new TutorialFixture();
        // Only t_a has a show event; t_b and t_c are reached through their `after` link when the
        // step before them closes.
        t.Open(Step("t_a", show: "Start"), Step("t_b", after: "t_a"), Step("t_c", after: "t_b"));
        Assert.Equal("t_a", t.Visible);

        t.Tap();
        Assert.Equal("t_b", t.Visible); // no wait and no exit animation: the successor comes in the same frame
        t.Tap();
        Assert.Equal("t_c", t.Visible);
        // Two steps are closed by now, yet nothing is stored, so a flag tells that the whole run
        // ended and not that one step was seen.
        Assert.Equal("0,0,0", Stored("t_a", "t_b", "t_c"));
        Assert.Equal(0, t.Ends);

        t.Tap();
        t.H.Frames(1);
        Assert.Equal("1,1,1", Stored("t_a", "t_b", "t_c"));
        Assert.Equal(1, t.Ends);
        Assert.False(t.IsOpen);
    }

    [Fact]
    public void Events_show_steps_by_member_or_by_plain_string_and_each_step_shows_once()
    {
        using var t = new TutorialFixture();
        t.Open(Step("t_a", show: "E_TutorialLeftComplete"), Step("t_b", show: "MyOwnEvent"));
        // Neither step lists Start, so the tutorial opens with nothing on screen and waits for
        // events.
        Assert.Equal("", t.Visible);

        t.H.Dispatch((object)"E_TutorialLeftComplete"); // the string is not the member
        Assert.Equal("", t.Visible);
        t.H.Dispatch(EventGlobal.E_TutorialLeftComplete);
        Assert.Equal("t_a", t.Visible);

        // No tap closes t_a here: the event of t_b replaces the step on screen, since afterwards
        // t_b alone is visible.
        t.H.Dispatch((object)"MyOwnEvent");
        Assert.Equal("t_b", t.Visible);
        t.H.Dispatch(EventGlobal.E_TutorialLeftComplete); // t_a is done for this run
        Assert.Equal("t_b", t.Visible);
    }

    /// <summary>
    /// The show list is split at semicolons and read from left to right up to Start. In
    /// "E_TutorialWaitLeft;Start" the event is registered before Start shows the step, which gives
    /// one listener; with the order reversed there are none. Empty entries, as in
    /// ";;E_TutorialWaitLeft", count for nothing.
    /// </summary>
    [Theory]
    [InlineData("E_TutorialWaitLeft;Start", "t_a", 1)]
    [InlineData("Start;E_TutorialWaitLeft", "t_a", 0)]
    [InlineData(";;E_TutorialWaitLeft", "", 1)]
    public void Names_before_Start_are_registered_and_names_after_it_are_not(string show, string visibleAtLoad, int registered)
    {
        using var t = new TutorialFixture();
        var view = t.Open(Step("t_a", show: show));
        Assert.Equal(visibleAtLoad, t.Visible);
        Assert.Equal(registered, view._addedEvents.Count);
    }

    [Theory]
    [InlineData(false, "t_a")]
    [InlineData(true, "")]
    public void Before_MinShowTime_taps_and_hide_events_wait_unless_the_step_can_be_hard_stopped(bool hardStop, string visibleAfterEvent)
    {
        using var t = new TutorialFixture();
        // t_b waits for an event that is never dispatched here, so a step is still outstanding
        // when t_a goes.
        t.Open(Step("t_a", show: "Start", hide: "E_TutorialToGame", more: s =>
        {
            s.MinShowTime = 1f;
            s.IsCanBeHardStoped = hardStop;
        }), Step("t_b", show: "Later"));

        t.H.Seconds(0.5f);
        // At 0.5 s of the 1 s minimum the tap does nothing in either row; being hard-stoppable
        // lets the hide event through early, but not a tap.
        t.Tap();
        Assert.Equal("t_a", t.Visible);
        t.H.Dispatch(EventGlobal.E_TutorialToGame);
        Assert.Equal(visibleAfterEvent, t.Visible);

        // The total is now 1.1 s, past the minimum, so the tap closes t_a in the row where it is
        // still up.
        t.H.Seconds(0.6f);
        t.Tap();
        Assert.Equal("", t.Visible);
    }

    [Fact]
    public void The_tutorial_ends_when_its_last_animated_step_has_hidden_without_waiting_for_another_tap()
    {
        using var t = new TutorialFixture();
        t.Open(Step("t_a", show: "Start", anim: 0.5f));
        t.Tap();
        // 0.3 s is inside the 0.5 s exit animation and the later 0.7 s is beyond it, so the end
        // has to come from the animation finishing, as no second tap is made.
        t.H.Seconds(0.3f);
        Assert.True(t.IsOpen);
        Assert.Equal(0, t.Ends);

        t.H.Seconds(0.4f);
        Assert.Equal(1, t.Ends);
        Assert.False(t.IsOpen);
        Assert.Equal(1, Prefs.GetInt("t_a"));
    }

    [Fact]
    public void A_successor_is_shown_while_the_animated_step_before_it_still_fades_out()
    {
        using var t = new TutorialFixture();
        // The wait of t_b counts from the close of t_a, not from the end of its fade: at 0.25 s
        // the 0.2 s wait is over while the 0.5 s fade still runs, and at 0.75 s only t_b is left.
        t.Open(Step("t_a", show: "Start", anim: 0.5f), Step("t_b", after: "t_a", more: s => s.waitLoadTime = 0.2f));
        t.Tap();
        Assert.Equal("t_a", t.Visible);
        t.H.Seconds(0.25f);
        Assert.Equal("t_a,t_b", t.Visible);
        t.H.Seconds(0.5f);
        Assert.Equal("t_b", t.Visible);
        Assert.True(t.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_or_fully_shown_tutorial_sends_its_end_event_on_load_and_goes_half_a_second_later(bool withShownSteps)
    {
        using var t = new TutorialFixture();
        if (withShownSteps)
        {
            // A stored 1 marks a step as already shown, so with both flags set no step is left to
            // run.
            Prefs.SetInt("t_a", 1);
            Prefs.SetInt("t_b", 1);
            t.Open(Step("t_a", show: "Start"), Step("t_b", after: "t_a"));
        }
        else t.Open();

        Assert.Equal(1, t.Ends);
        Assert.Equal("", t.Visible);
        // The checks at 0.4 s and 0.6 s bracket the half second for which the view outlives its
        // end event.
        t.H.Seconds(0.4f);
        Assert.True(t.IsOpen);
        t.H.Seconds(0.2f);
        Assert.False(t.IsOpen);
    }

    [Fact]
    public void Only_steps_marked_to_show_after_a_restart_come_back_when_the_tutorial_opens_again()
    {
        using var t = new TutorialFixture();
        // The same plans are opened twice in one fixture, so the flags stored by the first run
        // decide what the second one may show.
        StepPlan[] steps = { Step("t_a", show: "Start"), Step("t_b", show: "E_TutorialWaitRight", more: s => s.IsShowAfterRestartApp = true) };
        t.Open(steps);
        t.Tap();
        t.H.Dispatch(EventGlobal.E_TutorialWaitRight);
        t.Tap();
        t.H.Frames(1);
        Assert.False(t.IsOpen);

        t.Open(steps);
        Assert.Equal("", t.Visible);
        // Coming back does not mean showing at once: t_b still needs its own event, while t_a
        // stays away although it lists Start.
        t.H.Dispatch(EventGlobal.E_TutorialWaitRight);
        Assert.Equal("t_b", t.Visible);
    }

    /// <summary>
    /// The null row keeps the view's default name. The other row picks a name that also exists as
    /// an EventGlobal member, so a lookup by member would be noticed.
    /// </summary>
    [Theory]
    [InlineData(null, "EndBaseTutorial")]
    [InlineData("E_IntroEnded", "E_IntroEnded")]
    public void The_end_event_is_sent_as_a_plain_string_never_as_the_member_of_that_name(string custom, string expected)
    {
        using var t = new TutorialFixture();
        var strings = 0;
        var members = 0;
        t.H.Dispatcher.AddListener((object)expected, () => strings++);
        t.H.Dispatcher.AddListener(EventGlobal.E_IntroEnded, () => members++);
        t.Open((view, _) =>
        {
            if (custom != null) view.onTutorialEndEventName = custom;
        }, Step("t_a", show: "Start"));
        t.Tap();
        Assert.Equal((1, 0), (strings, members));
    }

    [Fact]
    public void With_a_tap_button_only_the_button_closes_steps_whatever_their_IsEndOnTap()
    {
        using var t = new TutorialFixture();
        t.Open((view, root) =>
        {
            // The t_a step is set not to end on tap, yet the button closes it below, while a tap
            // elsewhere leaves it up.
            view.tapButton = UiNode.Panel("Next").Anchor(0.5f, 0.5f).Size(300, 150).Button(out var b).Build(root.Transform).GetComponent<Button>();
        }, Step("t_a", show: "Start", more: s => s.IsEndOnTap = false), Step("t_b", after: "t_a"));

        t.Tap();
        Assert.Equal("t_a", t.Visible);
        t.H.Click("Next");
        Assert.Equal("t_b", t.Visible);
    }

    [Fact]
    public void A_tap_step_sends_its_show_events_at_once_and_its_hide_events_only_after_its_exit_animation()
    {
        using var t = new TutorialFixture();
        var seen = new List<string>();
        t.H.Dispatcher.AddListener(EventGlobal.E_TutorialGameDinoShow, () => seen.Add("member show"));
        t.H.Dispatcher.AddListener(EventGlobal.E_TutorialToGame, () => seen.Add("member hide"));
        t.H.Dispatcher.AddListener((object)"dino_gone", () => seen.Add("string hide"));
        t.Open(TapStep("t_a", show: "Start", anim: 0.5f, more: s =>
        {
            s.SendEventOnShow = "E_TutorialGameDinoShow";
            // Each name in the list is resolved on its own and sent in list order: the first
            // reaches the member listener, the second the plain string listener.
            s.SendEventOnHide = "E_TutorialToGame;dino_gone";
        }));
        Assert.Equal(new[] { "member show" }, seen);

        t.Tap();
        // The exit animation lasts 0.5 s, so nothing more may arrive at 0.3 s and both hide events
        // must be there at 0.6 s.
        t.H.Seconds(0.3f);
        Assert.Equal(new[] { "member show" }, seen);
        t.H.Seconds(0.3f);
        Assert.Equal(new[] { "member show", "member hide", "string hide" }, seen);
        Assert.False(t.IsOpen);
    }

    [Fact]
    public void Removing_the_view_drops_its_show_and_hide_listeners()
    {
        using var t = new TutorialFixture();
        var view = t.Open(Step("t_a", show: "Start", hide: "E_TutorialToGame"), Step("t_b", show: "E_TutorialWaitRight"));
        // The listeners are fetched before the destroy because the view empties its list then.
        // Entry 0 belongs to t_b, as Start registers nothing for t_a.
        var show = view._addedEvents[0].Listener;
        var hide = view._hideEvent!.Value;
        // Proves that the listener was really there, so that the later False means removed and not
        // never added.
        Assert.True(t.H.Dispatcher.HasListener(EventGlobal.E_TutorialWaitRight, show));

        EngineObject.Destroy(view.GameObject);
        t.H.Frames(1);
        Assert.False(t.H.Dispatcher.HasListener(EventGlobal.E_TutorialWaitRight, show));
        Assert.Empty(view._addedEvents);
        Assert.False(t.H.Dispatcher.HasListener(hide.Key, hide.Listener));
    }
}
