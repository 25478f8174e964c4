/*
 * Builds the controller that the jumper characters play, using short key lists in place of
 * authored clips. Build declares the triggers, makes one state per clip through the Clip helper,
 * then adds the transitions, so code that drives a character only has to fire a trigger by name.
 * Each call returns a new controller.
 */
using Vondrapix.Engine.Animation;

namespace Vondrapix.Resources.Prefabs.Jumper.Characters;

/// <summary>
/// The characters' state machine: a gentle idle bob; a stretch on the first jump and a squash-and-stretch
/// on every later one; a wave for the greeting and happy hops for the win. Clips move the "Picture" child.
/// </summary>
public static class JumperCharacterAnimations
{
    public static AnimatorController Build()
    {
        var c = new AnimatorController("JumperCharacter")
            .AddTrigger("FirstJump").AddTrigger("Jump").AddTrigger("Win").AddTrigger("Greeting");
        // The first and last keys are equal, so the loop restarts without a visible jump.
        var idle = c.AddState("Idle", Clip("Idle", 1.6f, true, scaleY: new[] { (0f, 1f), (0.8f, 1.04f), (1.6f, 1f) }));
        var first = c.AddState("FirstJump", Clip("FirstJump", 0.4f, false, scaleY: new[] { (0f, 0.8f), (0.15f, 1.2f), (0.4f, 1f) },
            scaleX: new[] { (0f, 1.2f), (0.15f, 0.85f), (0.4f, 1f) }));
        // Width moves against height to keep the area nearly constant: 0.85 x 1.15 is about 0.98
        // at the start and 1.12 x 0.92 about 1.03 at the peak.
        var jump = c.AddState("Jump", Clip("Jump", 0.3f, false, scaleY: new[] { (0f, 0.85f), (0.1f, 1.12f), (0.3f, 1f) },
            scaleX: new[] { (0f, 1.15f), (0.1f, 0.92f), (0.3f, 1f) }));
        var greet = c.AddState("Greeting", Clip("Greeting", 1f, false, turn: new[] { (0f, 0f), (0.25f, 10f), (0.5f, -10f), (0.75f, 8f), (1f, 0f) }));
        var win = c.AddState("Win", Clip("Win", 0.8f, true, scaleY: new[] { (0f, 1f), (0.2f, 1.15f), (0.4f, 1f) },
            turn: new[] { (0f, 0f), (0.2f, 8f), (0.6f, -8f), (0.8f, 0f) }));
        c.DefaultState = idle;
        // Jumps and the win can interrupt whatever is playing, while the greeting starts only from
        // idle and so cannot cut a jump short.
        c.AddAnyStateTransition(first).WhenTrigger("FirstJump");
        c.AddAnyStateTransition(jump).WhenTrigger("Jump");
        c.AddAnyStateTransition(win).WhenTrigger("Win");
        idle.AddTransition(greet).WhenTrigger("Greeting");
        // Win is left out on purpose of this list: its clip loops, so it keeps hopping until a
        // jump trigger takes over.
        foreach (var s in new[] { first, jump, greet }) s.AddTransition(idle).WithExitTime();
        return c;
    }

    private static AnimationClip Clip(string name, float length, bool loop, (float, float)[] scaleY = null,
        (float, float)[] scaleX = null, (float, float)[] turn = null)
    {
        var clip = AnimationClip.Create(name, length, loop);
        if (scaleY != null) clip.Curve("Picture", AnimatedProperty.LocalScaleY, scaleY);
        if (scaleX != null) clip.Curve("Picture", AnimatedProperty.LocalScaleX, scaleX);
        if (turn != null) clip.Curve("Picture", AnimatedProperty.LocalRotationZ, turn);
        return clip;
    }
}
