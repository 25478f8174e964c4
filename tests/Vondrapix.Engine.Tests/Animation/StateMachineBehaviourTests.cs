/*
 * Checks the order, timing and isolation of the callbacks an animator makes on state behaviours.
 * RecordingBehaviour instances share one journal list, which shows the order across states, while
 * CountingBehaviour keeps fields that show which instance was run. Tests clear the journal after
 * the start-up frames so that it holds just the step under test.
 */
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Tests.Animation;

public class StateMachineBehaviourTests
{
    [Theory]
    // cross-fade seconds, journal from the frame the trigger is set
    [InlineData(0f, "Exit A|Enter B|Update B")]
    [InlineData(0.05f, "Enter B|Update A|Update B|Update A|Update B|Exit A|Update B")]
    public void Enter_update_and_exit_run_in_order_around_a_transition(float fade, string expected)
    {
        var journal = new List<string>();
        var c = new AnimatorController().AddTrigger("Go");
        var a = c.AddState("A").AddBehaviour(new RecordingBehaviour(journal));
        var b = c.AddState("B").AddBehaviour(new RecordingBehaviour(journal));
        a.AddTransition(b).WhenTrigger("Go").WithDuration(fade);
        using var rig = new AnimatorRig(c);
        rig.Frames(2);
        // The first frame both enters and updates the starting state, so two frames give one enter
        // and two updates.
        Assert.Equal(new[] { "Enter A", "Update A", "Update A" }, journal);

        journal.Clear();
        rig.Animator.SetTrigger("Go");
        // A fade of 0.05 s is one and a half frames. Over three frames B updates three times and A
        // twice, with A's exit ahead of B's last update; without a fade one frame holds the whole
        // change.
        rig.Frames(fade > 0 ? 3 : 1);
        Assert.Equal(expected, string.Join("|", journal));
    }

    [Fact]
    public void Play_exits_the_old_state_and_enters_the_new_one_at_once()
    {
        var journal = new List<string>();
        var c = new AnimatorController();
        c.AddState("A").AddBehaviour(new RecordingBehaviour(journal));
        c.AddState("B").AddBehaviour(new RecordingBehaviour(journal));
        using var rig = new AnimatorRig(c);
        rig.Frames(1);
        journal.Clear();
        rig.Animator.Play("B");
        // No frame runs after Play, so both calls must have come from Play itself, and no update
        // appears.
        Assert.Equal(new[] { "Exit A", "Enter B" }, journal);
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        var c = new AnimatorController();
        c.AddState("Main", AnimatorRig.Slide("Slide"))
            .AddBehaviour(new RecordingBehaviour(journal) { Throw = true })
            .AddBehaviour(new RecordingBehaviour(journal));
        using var rig = new AnimatorRig(c);
        rig.Frames(15);
        // Fifteen frames are 0.5 s of a slide from 0 to 1 in one second, so the clip kept moving
        // the object despite the exceptions.
        Assert.Equal(0.5f, rig.X, 3);
        Assert.Equal(32, journal.Count); // both behaviours: one enter and fifteen updates each
        Assert.True(rig.Log.ContainsPart("RecordingBehaviour.OnStateUpdate in state 'Main'", LogLevel.Error));
    }

    [Fact]
    public void Each_animator_runs_its_own_instance_of_a_state_behaviour()
    {
        var model = new CountingBehaviour();
        var c = new AnimatorController();
        var state = c.AddState("Idle").AddBehaviour(model);
        using var rig = new AnimatorRig(c);
        // Made after the rig, this object joins the rig's world, so the same frames drive both
        // animators.
        var second = new Vondrapix.Engine.Scene.GameObject("Second").AddComponent<Animator>();
        second.Controller = c;
        rig.Frames(1);
        // Stopping the second animator after one frame makes the counts differ, 3 updates against
        // 1, so shared fields would be noticed.
        second.Enabled = false;
        rig.Frames(2);

        var first = rig.Animator.GetBehaviour<CountingBehaviour>();
        var other = second.GetBehaviour<CountingBehaviour>();
        Assert.NotSame(first, other);
        Assert.NotSame(model, first);
        Assert.Same(first, rig.Animator.GetBehaviours(state)[0]); // one instance per animator, kept
        Assert.Equal((1, 3, rig.Animator), (first.Enters, first.Updates, first.Owner));
        Assert.Equal((1, 1, second), (other.Enters, other.Updates, other.Owner));
        Assert.Equal(0, model.Enters + model.Updates); // the state's model is never run
    }
}
