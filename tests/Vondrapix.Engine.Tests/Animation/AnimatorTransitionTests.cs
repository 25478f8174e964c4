/*
 * Checks when an animator leaves a state: on triggers, compared parameters, exit times, any-state
 * transitions and cross-fades. Each test builds a small controller, hands it to an AnimatorRig and
 * sets parameters between calls to Frames, then reads the state name, trigger flags or local x.
 * Frames last 1/30 s, so a one-second clip takes 30 of them, and the frame counts in the tests
 * follow from that. Where rounding could move a switch by a frame, the checks keep some distance
 * from the exact moment.
 */
using Vondrapix.Engine.Animation;

namespace Vondrapix.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    [Fact]
    public void A_trigger_transition_fires_once_and_consumes_the_trigger()
    {
        var c = new AnimatorController().AddTrigger("Jump");
        var idle = c.AddState("Idle", AnimatorRig.Slide("Idle", loop: true));
        var jump = c.AddState("Jump", AnimatorRig.Slide("Jump", length: 0.5f));
        idle.AddTransition(jump).WhenTrigger("Jump");
        jump.AddTransition(idle).WithExitTime(1f);
        using var rig = new AnimatorRig(c);
        rig.Frames(2);

        rig.Animator.SetTrigger("Jump");
        // Setting the trigger twice before a frame must count as one request, because a trigger is
        // a flag and not a counter.
        rig.Animator.SetTrigger("Jump");
        rig.Frames(1);
        Assert.Equal("Jump", rig.State);
        Assert.False(rig.Animator.IsTriggerSet("Jump"));

        // Jump lasts 0.5 s, or 15 frames, and exits at its end, so 20 frames are enough to be back
        // in Idle.
        rig.Frames(20);
        Assert.Equal("Idle", rig.State);
        // A second, remembered request would start Jump again here; another full second in Idle
        // shows that none was left.
        rig.Frames(30);
        Assert.Equal("Idle", rig.State);
    }

    [Fact]
    public void A_trigger_no_transition_uses_stays_set_until_reset()
    {
        var c = new AnimatorController().AddTrigger("Jump").AddBool("Grounded");
        var idle = c.AddState("Idle");
        var jump = c.AddState("Jump");
        idle.AddTransition(jump).WhenTrigger("Jump").WhenBool("Grounded", true);
        using var rig = new AnimatorRig(c);
        rig.Animator.SetTrigger("Jump");
        rig.Frames(5);
        // Both conditions must hold. Grounded is still false, so the transition does not fire and
        // must not use up the trigger.
        Assert.Equal("Idle", rig.State);
        Assert.True(rig.Animator.IsTriggerSet("Jump"));
        // The reset comes before Grounded turns true; in the other order both conditions would
        // hold and the next frame would jump.
        rig.Animator.ResetTrigger("Jump");
        rig.Animator.SetBool("Grounded", true);
        rig.Frames(1);
        Assert.Equal("Idle", rig.State);
    }

    [Theory]
    // parameter kind, mode, threshold, value set, fires
    [InlineData("bool", AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData("bool", AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData("bool", AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData("float", AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData("float", AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData("float", AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData("float", AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData("int", AnimatorConditionMode.Equals, 3f, 3f, true)]
    [InlineData("int", AnimatorConditionMode.Equals, 3f, 4f, false)]
    [InlineData("int", AnimatorConditionMode.NotEqual, 3f, 4f, true)]
    [InlineData("int", AnimatorConditionMode.Greater, 3f, 4f, true)]
    [InlineData("int", AnimatorConditionMode.Less, 3f, 3f, false)]
    public void Conditions_compare_parameters(string kind, AnimatorConditionMode mode, float threshold, float value, bool fires)
    {
        var c = new AnimatorController();
        // start from a value that fails every case, so only the set value can fire it
        switch (kind)
        {
            // IfNot passes on false, so it starts at true; If starts at false.
            case "bool": c.AddBool("P", mode == AnimatorConditionMode.IfNot); break;
            case "float": c.AddFloat("P", mode == AnimatorConditionMode.Greater ? -100 : 100); break;
            // NotEqual starts at 3 because that is the threshold its case uses; Equals and Greater
            // start at -100, and Less at 100.
            default: c.AddInt("P", mode switch { AnimatorConditionMode.Less => 100, AnimatorConditionMode.NotEqual => 3, _ => -100 }); break;
        }
        var a = c.AddState("A");
        var b = c.AddState("B");
        a.AddTransition(b).When("P", mode, threshold);
        using var rig = new AnimatorRig(c);
        // These frames prove that the starting value does not fire the transition, so a later
        // switch must come from the value set below.
        rig.Frames(2);
        Assert.Equal("A", rig.State);

        switch (kind)
        {
            case "bool": rig.Animator.SetBool("P", value != 0); break;
            case "float": rig.Animator.SetFloat("P", value); break;
            default: rig.Animator.SetInteger("P", (int)value); break;
        }
        rig.Frames(1);
        Assert.Equal(fires ? "B" : "A", rig.State);
    }

    [Theory]
    // exit time, source loops, frames before the switch is expected, frames after
    [InlineData(1f, false, 28, 32)]
    [InlineData(0.5f, false, 13, 17)]
    [InlineData(2f, true, 58, 62)]
    public void Exit_time_switches_once_the_source_reaches_it(float exitTime, bool loop, int before, int after)
    {
        var c = new AnimatorController();
        var intro = c.AddState("Intro", AnimatorRig.Slide("Intro", loop: loop));
        var main = c.AddState("Main");
        intro.AddTransition(main).WithExitTime(exitTime);
        using var rig = new AnimatorRig(c);
        // With a one-second clip, exit time 1 falls at frame 30, 0.5 at frame 15 and 2 at frame
        // 60, the end of the second loop. Checking two frames to either side leaves room for float
        // rounding in the summed time.
        rig.Frames(before);
        Assert.Equal("Intro", rig.State);
        rig.Frames(after - before);
        Assert.Equal("Main", rig.State);
    }

    [Fact]
    public void On_a_looping_state_an_exit_time_below_1_waits_for_the_next_loop_once_conditions_hold_late()
    {
        var c = new AnimatorController().AddBool("Done");
        var walk = c.AddState("Walk", AnimatorRig.Slide("Walk", loop: true));
        var stop = c.AddState("Stop");
        walk.AddTransition(stop).WithExitTime(0.5f).WhenBool("Done", true);
        using var rig = new AnimatorRig(c);
        rig.Frames(3);       // 0.1: before the exit point
        // The condition holds from 0.1 on, but the exit time must be reached as well: 13 frames
        // give 0.43 and stay in Walk, 16 give 0.53 and have switched.
        rig.Animator.SetBool("Done", true);
        rig.Frames(10);      // 0.43
        Assert.Equal("Walk", rig.State);
        rig.Frames(3);       // 0.53
        Assert.Equal("Stop", rig.State);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_state_leaves_every_state_and_reenters_its_target_only_when_allowed(bool canTransitionToSelf)
    {
        var c = new AnimatorController().AddTrigger("Hit").AddBool("Run");
        var idle = c.AddState("Idle");
        var run = c.AddState("Run");
        var hurt = c.AddState("Hurt", AnimatorRig.Slide("Hurt", length: 2f));
        idle.AddTransition(run).WhenBool("Run", true);
        c.AddAnyStateTransition(hurt).WhenTrigger("Hit").ToSelf(canTransitionToSelf);
        using var rig = new AnimatorRig(c);

        rig.Animator.SetBool("Run", true);
        // Moving to Run first means the hit leaves a state other than the starting one, with no
        // transition from Run to Hurt declared.
        rig.Frames(2);
        Assert.Equal("Run", rig.State);
        rig.Animator.SetTrigger("Hit");
        rig.Frames(1);
        Assert.Equal("Hurt", rig.State);

        // With the next frame this makes about 15 frames in Hurt, 0.5 s of a 2 s clip, so
        // normalized time is near 0.25 without a restart and near 0 with one. The 0.1 limit
        // separates the two.
        rig.Frames(14);
        rig.Animator.SetTrigger("Hit");
        rig.Frames(1);
        var restarted = rig.Animator.GetCurrentStateInfo().NormalizedTime < 0.1f;
        Assert.Equal(canTransitionToSelf, restarted);
        // A refused self-transition must leave the trigger set; an accepted one consumes it.
        Assert.Equal(!canTransitionToSelf, rig.Animator.IsTriggerSet("Hit"));
    }

    [Fact]
    public void A_cross_fade_blends_toward_the_next_clip_then_settles_on_it()
    {
        var c = new AnimatorController().AddTrigger("Go");
        // Both clips hold x constant, 0 in A and 10 in B, so x divided by 10 is the weight of B.
        var a = c.AddState("A", AnimationClip.Create("A", 1f, loop: true).Curve("", AnimatedProperty.LocalPositionX, (0, 0f)));
        var b = c.AddState("B", AnimationClip.Create("B", 1f, loop: true).Curve("", AnimatedProperty.LocalPositionX, (0, 10f)));
        a.AddTransition(b).WhenTrigger("Go").WithDuration(0.5f);
        using var rig = new AnimatorRig(c);
        rig.Frames(1);
        rig.Animator.SetTrigger("Go");
        rig.Frames(1);
        Assert.True(rig.Animator.IsInTransition);
        Assert.Equal("B", rig.Animator.GetNextStateInfo().Name);
        // About 8 of the fade's 15 frames have now run, which puts x near 5. The wide range allows
        // for a different easing or one frame more or less, and the current state stays A until
        // the fade ends.
        rig.Frames(7);
        Assert.InRange(rig.X, 3f, 7f);
        Assert.Equal("A", rig.State);
        // That makes 18 frames since the trigger, past the 15 of the fade, so B is now current and
        // x is fully its own.
        rig.Frames(10);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal("B", rig.State);
        Assert.Equal(10f, rig.X, 3);
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_are_logged_once_and_ignored()
    {
        var c = new AnimatorController().AddFloat("Speed", 2f);
        c.AddState("Idle");
        using var rig = new AnimatorRig(c);
        // Repeating the same two mistakes shows that each is reported a single time, while Speed
        // keeps its default of 2.
        for (var i = 0; i < 3; i++)
        {
            rig.Animator.SetBool("Speed", true);
            rig.Animator.SetTrigger("Nope");
        }
        Assert.Equal(2f, rig.Animator.GetFloat("Speed"));
        Assert.Single(rig.Log.Entries, e => e.Message.Contains("'Speed' is a Float"));
        Assert.Single(rig.Log.Entries, e => e.Message.Contains("no parameter 'Nope'"));
    }
}
