/*
 * Checks animator playback by building clips in code, running them on an AnimatorRig for a counted
 * number of frames and reading the object's state back. A frame lasts 1/30 s, so each expected
 * value is the clip sampled at frames / 30, after any speed or time scale. Most tests use a slide,
 * whose x shows directly how far the clip has played.
 */
using System.Numerics;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    /// <summary>
    /// Tests that need no transitions use this controller; its only state is also the one that
    /// plays by default.
    /// </summary>
    private static AnimatorController OneState(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.AddState("Main", clip);
        return c;
    }

    [Theory]
    // loop, frames of 1/30 s, expected x of a 0 -> 1 slide over 1 s
    [InlineData(false, 15, 0.5f)]
    [InlineData(true, 15, 0.5f)]
    [InlineData(true, 45, 0.5f)]
    [InlineData(false, 45, 1f)]
    [InlineData(false, 300, 1f)]
    public void The_default_state_plays_its_clip_looping_or_holding_the_last_frame(bool loop, int frames, float expected)
    {
        using var rig = new AnimatorRig(OneState(AnimatorRig.Slide("Slide", loop: loop)));
        rig.Frames(frames);
        Assert.Equal(expected, rig.X, 3);
        var info = rig.Animator.GetCurrentStateInfo();
        Assert.Equal("Main", info.Name);
        // Normalised time is not wrapped or clamped: 45 frames give 1.5 in both modes, though x is
        // 0.5 when looping and 1 when holding.
        Assert.Equal(frames / 30f, info.NormalizedTime, 3);
        Assert.Equal(loop, info.Loop);
    }

    [Fact]
    public void Curves_reach_children_by_path_and_every_kind_of_property()
    {
        // Each curve runs from 0 to 1 s, so after 15 frames every property should stand halfway
        // between its two keys.
        var clip = AnimationClip.Create("All", 1f)
            .Curve("", AnimatedProperty.LocalScaleY, (0, 1f), (1, 3f))
            .Curve("", AnimatedProperty.LocalRotationZ, (0, 0f), (1, 90f))
            .Curve("Body/Face", AnimatedProperty.AnchoredPositionX, (0, 0f), (1, 100f))
            .Curve("Body/Face", AnimatedProperty.LocalPositionZ, (0, 0f), (1, -4f))
            .Color("Body/Face", (0, Color.White), (1, new Color(0, 0, 1, 0)))
            .MaterialFloat("Body", "Glow", (0, 0f), (1, 2f));
        using var rig = new AnimatorRig(OneState(clip), ui: true);
        // The children are added after the rig is built but before its first frame, so paths must
        // still resolve at that point.
        var body = new GameObject("Body", ui: true);
        body.Transform.SetParent(rig.Object.Transform);
        var face = new GameObject("Face", ui: true);
        face.Transform.SetParent(body.Transform);
        var image = face.AddComponent<Image>();

        rig.Frames(15);

        Assert.Equal(2f, rig.Object.Transform.LocalScale.Y, 3);
        Assert.Equal(45f, rig.Object.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(50f, face.RectTransform.AnchoredPosition.X, 2);
        Assert.Equal(-2f, face.Transform.LocalPosition.Z, 3);
        var c = image.Color;
        // Halfway from white to (0, 0, 1, 0): red, green and alpha fall to 0.5 while blue stays at
        // 1.
        Assert.Equal((0.5, 0.5, 1.0, 0.5), (Math.Round(c.R, 3), Math.Round(c.G, 3), Math.Round(c.B, 3), Math.Round(c.A, 3)));
        // The test adds no MaterialFloats itself; the component has to be there once the material
        // curve has played.
        Assert.Equal(1f, body.GetComponent<MaterialFloats>()["Glow"], 3);
        // A path or property that failed to bind would show up as an entry above Info level.
        Assert.DoesNotContain(rig.Log.Entries, e => e.Level != Logging.LogLevel.Info);
    }

    [Fact]
    public void A_missing_path_is_logged_once_and_the_other_curves_still_play()
    {
        var clip = AnimatorRig.Slide("Slide").Curve("Nobody", AnimatedProperty.LocalScaleX, (0, 2f));
        using var rig = new AnimatorRig(OneState(clip));
        rig.Frames(15);
        Assert.Equal(0.5f, rig.X, 3);
        // Fifteen frames ran, so a single entry shows that the warning is not repeated per frame.
        Assert.Single(rig.Log.Entries, e => e.Message.Contains("'Nobody'"));
    }

    [Fact]
    public void Sprite_frames_change_an_images_sprite()
    {
        var frames = new[] { Sprite.Create(null), Sprite.Create(null), Sprite.Create(null) };
        var clip = AnimationClip.Create("Blink", 0.3f, loop: true).SpriteFrames("", 0.1f, frames);
        using var rig = new AnimatorRig(OneState(clip), ui: true);
        var image = rig.Object.AddComponent<Image>();
        rig.Frames(1);
        Assert.Same(frames[0], image.Sprite);
        // Each sprite lasts 0.1 s, so 0.167 s falls in the second one.
        rig.Frames(4); // 5/30 s
        Assert.Same(frames[1], image.Sprite);
        rig.Frames(4); // 9/30 s: wrapped to the start
        Assert.Same(frames[0], image.Sprite);
    }

    [Fact]
    public void Clip_events_fire_once_each_time_their_moment_is_passed()
    {
        var heard = new List<string>();
        var fromCallback = 0;
        // The same moment is watched in two ways, through this callback and through the animator's
        // ClipEvent, and both must count alike.
        var clip = AnimatorRig.Slide("Walk", loop: true).Event(0.5f, "Step", _ => fromCallback++);
        using var rig = new AnimatorRig(OneState(clip));
        rig.Animator.ClipEvent += heard.Add;
        // Frame 15 lands on the event's 0.5 s, so the checks stand at 14 and 16 frames, clear of
        // rounding at the exact moment.
        rig.Frames(14);
        Assert.Empty(heard);
        rig.Frames(2);
        Assert.Equal(new[] { "Step" }, heard);
        // 46 frames are 1.53 s, just past the event's second moment at 1.5 s.
        rig.Frames(30); // one more loop
        Assert.Equal(2, heard.Count);
        Assert.Equal(2, fromCallback);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalised_time_and_an_unknown_state_is_logged()
    {
        var c = new AnimatorController();
        c.AddState("Idle", AnimatorRig.Slide("Idle", to: 0f));
        c.AddState("Run", AnimatorRig.Slide("Run", length: 2f, to: 2f));
        using var rig = new AnimatorRig(c);
        rig.Frames(3);

        // Half of a 2 s clip is 1 s, where x is 1; the next frame adds 1/30.
        rig.Animator.Play("Run", 0.5f);
        Assert.Equal("Run", rig.State);
        Assert.Equal(0.5f, rig.Animator.GetCurrentStateInfo().NormalizedTime, 4);
        rig.Frames(1);
        Assert.Equal(1f + AnimatorRig.Frame, rig.X, 3);

        rig.Animator.Play("Fly");
        // An unknown name leaves the current state playing.
        Assert.Equal("Run", rig.State);
        Assert.True(rig.Log.ContainsPart("no state 'Fly'"));
    }

    [Fact]
    public void A_disabled_or_inactive_animator_does_not_evaluate_and_goes_on_where_it_stood()
    {
        using var rig = new AnimatorRig(OneState(AnimatorRig.Slide("Slide")));
        rig.Frames(6);
        rig.Animator.Enabled = false;
        // A marker value off the slide: any evaluation while the animator is off would overwrite
        // it.
        rig.Object.Transform.LocalPosition = new Vector3(7, 0, 0);
        rig.Frames(10);
        Assert.Equal(7f, rig.X);
        Assert.Equal(0.2f, rig.Animator.GetCurrentStateInfo().NormalizedTime, 3);

        rig.Animator.Enabled = true;
        rig.Object.SetActive(false);
        rig.Frames(10);
        Assert.Equal(7f, rig.X);

        rig.Object.SetActive(true);
        // Six frames before the pause and three after make 9/30 = 0.3; the twenty frames in
        // between do not count.
        rig.Frames(3);
        Assert.Equal(0.3f, rig.X, 3);
    }

    [Theory]
    // time scale, unscaled animator, expected x after 15 frames
    [InlineData(1f, false, 0.5f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(0f, true, 0.5f)]
    public void Time_is_scaled_unless_the_animator_runs_unscaled(float timeScale, bool unscaled, float expected)
    {
        using var rig = new AnimatorRig(OneState(AnimatorRig.Slide("Slide")));
        rig.Animator.UnscaledTime = unscaled;
        // Scale 0.5 turns 15 frames into 0.25 s, and scale 0 stops all but the unscaled animator.
        rig.World.Time.TimeScale = timeScale;
        rig.Frames(15);
        Assert.Equal(expected, rig.X, 3);
    }

    [Fact]
    public void Animator_and_state_speed_multiply_time()
    {
        var c = new AnimatorController();
        c.AddState("Main", AnimatorRig.Slide("Slide", length: 4f, to: 4f)).WithSpeed(2f);
        using var rig = new AnimatorRig(c);
        rig.Animator.Speed = 1.5f;
        // 10 frames are 1/3 s; times state speed 2 and animator speed 1.5 that is 1 s, and this
        // slide covers 1 unit per second.
        rig.Frames(10);
        Assert.Equal(1f, rig.X, 3);
    }
}
