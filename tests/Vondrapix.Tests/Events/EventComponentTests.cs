/*
 * Checks how configured event names become bus keys and how components send or answer them. A name
 * that exactly matches an EventGlobal member becomes that member, while other text stays a string
 * key, so the two are different keys even when spelled alike. Record subscribes to chosen keys and
 * logs what arrives while a test drives a button, an enabled object or an animator; the activator
 * is tested from the receiving side.
 */
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.UI;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Events;

public class EventComponentTests
{
    /// <summary>Every dispatch, as "member X", "string 'x'" (with its payload type when there is one).</summary>
    private static List<string> Record(AppHarness h, params object[] keys)
    {
        // The list is live: the listeners go on filling it after Record returns, so call Record
        // before the action under test. A dispatch under a key that was not passed in leaves no
        // entry.
        var seen = new List<string>();
        foreach (var key in keys)
            h.Dispatcher.AddListener(key, (BusEvent e) => seen.Add(
                (e.Key is EventGlobal ? "member " + e.Key : $"string '{e.Key}'") + (e.data == null ? "" : " with " + e.data.GetType().Name)));
        return seen;
    }

    /// <summary>
    /// Enum.TryParse would accept a number, a comma list or a name with blanks around it. These
    /// rows pin that such text stays a plain string, as does a name in the wrong case.
    /// </summary>
    [Theory]
    [InlineData("E_IntroEnded", EventGlobal.E_IntroEnded)]
    [InlineData("e_introended", "e_introended")]
    [InlineData("5", "5")]
    [InlineData("E_None, E_Jump", "E_None, E_Jump")]
    [InlineData(" E_Jump", " E_Jump")]
    [InlineData("", "")]
    public void Only_the_exact_name_of_a_member_becomes_that_member(string name, object expected)
    {
        Assert.Equal(expected, EventNameParser.GetEventGlobal(name));
    }

    [Theory]
    [InlineData("a;;b", "string 'a'|string ''|string 'b'")]
    [InlineData("E_IntroEnded;a", "member E_IntroEnded|string 'a'")]
    [InlineData("a", "string 'a'")]
    public void A_dispatching_button_sends_each_entry_in_order_empty_ones_included(string names, string expected)
    {
        using var h = new AppHarness().Started();
        var seen = Record(h, "a", "", "b", EventGlobal.E_IntroEnded);
        UiNode.Canvas("Board").Child(UiNode.Panel("Go").Size(300, 150).Button(out _).Out(out var go));
        go.AddComponent<UIButtonDispatchEvents>().EventNames = names;
        h.Frames(1);
        h.Click("Go");
        Assert.Equal(expected, string.Join("|", seen));
    }

    [Fact]
    public void CallEventOnEnable_sends_its_default_member_each_time_its_object_is_enabled()
    {
        using var h = new AppHarness().Started();
        // The string with the member's spelling is recorded too, so a component that sent the text
        // instead of the member would show up as a different entry.
        var seen = Record(h, EventGlobal.E_ColorBallsFinished, "E_ColorBallsFinished");
        var go = new GameObject("Finish");
        // The object is already active, so adding the component enables it at once and gives the
        // first entry; switching the object off and on gives the second.
        go.AddComponent<CallEventOnEnable>();
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new[] { "member E_ColorBallsFinished", "member E_ColorBallsFinished" }, seen);
    }

    [Fact]
    public void An_animation_state_sends_its_names_with_the_animator_on_enter_and_exit_and_nothing_when_they_are_empty()
    {
        using var h = new AppHarness().Started();
        var seen = Record(h, EventGlobal.E_TutorialGameDinoShow, "dino_left", "");
        var controller = new AnimatorController("Dino");
        // Idle has the behaviour with no names set and is entered at the start, left for Wave and
        // entered again at the end, yet adds no entry. Rest has no behaviour, so moving to it
        // shows Wave's exit name alone.
        controller.AddState("Idle").AddBehaviour(new AnimationDispatchEvent());
        controller.AddState("Wave").AddBehaviour(new AnimationDispatchEvent { eventNameOnEnter = "E_TutorialGameDinoShow", eventNameOnExit = "dino_left" });
        controller.AddState("Rest");
        controller.DefaultState = controller.FindState("Idle");
        var animator = new GameObject("Dino").AddComponent<Animator>();
        animator.Controller = controller;
        h.Frames(2);
        animator.Play("Wave");
        h.Frames(2);
        Assert.Equal(new[] { "member E_TutorialGameDinoShow with Animator" }, seen);
        animator.Play("Rest");
        h.Frames(2);
        animator.Play("Idle");
        h.Frames(2);
        Assert.Equal(new[] { "member E_TutorialGameDinoShow with Animator", "string 'dino_left' with Animator" }, seen);
    }

    [Fact]
    public void EventActivator_answers_only_the_plain_strings_never_the_member_of_the_same_name()
    {
        using var h = new AppHarness().Started();
        var element = new GameObject("Badge");
        var activator = new GameObject("Activator").AddComponent<EventActivator>();
        activator.activateEventName = "E_IntroEnded";
        activator.deactivateEventName = "EndBaseTutorial";
        activator.activateElement = element;
        h.Frames(1);
        // The badge was created active, so it is the activator that has hidden it, before any
        // event was sent.
        Assert.False(element.ActiveSelf);

        h.Dispatch(EventGlobal.E_IntroEnded);
        Assert.False(element.ActiveSelf);
        h.Dispatch((object)"E_IntroEnded");
        Assert.True(element.ActiveSelf);
        h.Dispatch((object)"EndBaseTutorial");
        Assert.False(element.ActiveSelf);

        // The badge is inactive here, so the last assert would fail if the destroyed activator
        // still answered its activating string.
        EngineObject.Destroy(activator.GameObject);
        h.Frames(1);
        h.Dispatch((object)"E_IntroEnded");
        Assert.False(element.ActiveSelf);
    }
}
