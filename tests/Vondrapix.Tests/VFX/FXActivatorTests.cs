/*
 * Checks how an animator state behaviour starts a sound on a carrier object when its state is
 * entered, and how that sound ends on exit, switch-off or destruction. The constructor puts a
 * listener into a fresh harness world and empties the static clip list; Dispose empties the list
 * again and closes the world. Tests build an animator with Character, move it between "Roar" and
 * "Idle" with Play, step time through the harness and look up the sounding objects by clip name
 * with Carriers. Runtime fields are read through Running, because the animator may run a copy of
 * the behaviour given to the state.
 */
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Tests.Harness;
using Vondrapix.VFX;

namespace Vondrapix.Tests.VFX;

public class FXActivatorTests : IDisposable
{
    private readonly AppHarness _app = new(boot: false);

    public FXActivatorTests()
    {
        // The list is static and outlives a test: a clip left in it would keep a character with
        // OneClipTest silent.
        FXActivator._AllClips.Clear();
        new GameObject("Listener").AddComponent<AudioListener>();
    }

    public void Dispose()
    {
        FXActivator._AllClips.Clear();
        _app.Dispose();
    }

    /// <summary>
    /// Makes a silent mono clip whose sample count sets its length: 0.5 seconds is 24000 samples.
    /// The length matters, since a sound that does not loop ends by itself.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        AudioClip.Create(name, 48000, 1, new float[(int)(48000 * seconds)]);

    /// <summary>A character whose "Roar" state carries the activator; "Idle" is the way out.</summary>
    private static Animator Character(string name, AudioClip clip, bool loop = false, Action<FXActivator> setup = null)
    {
        var fx = new FXActivator { _audio = clip };
        // Settings go in before the behaviour is attached and the controller assigned, so that a
        // copy made by the animator has them too.
        setup?.Invoke(fx);
        var controller = new AnimatorController(name);
        controller.AddState("Idle");
        controller.AddState("Roar", AnimationClip.Create("roar", 1f, loop)).AddBehaviour(fx);
        var animator = new GameObject(name).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>The activator that made a carrier: the one the animator runs, which may be its own copy of the state's.</summary>
    private static FXActivator Running(GameObject carrier) => carrier.GetComponent<FXActivatorCarrier>().Activator;

    /// <summary>
    /// A carrier bears its clip's name. Destroyed objects are left out, so the result counts sounds
    /// that are playing, delayed or fading at the moment of the call.
    /// </summary>
    private GameObject[] Carriers(string clipName) =>
        _app.World.Objects.Where(o => !o.IsDestroyed && o.Name == clipName && o.GetComponent<FXActivatorCarrier>() != null).ToArray();

    [Fact]
    public void Entering_plays_the_clip_on_a_carrier_under_the_animator_and_leaving_ends_it_a_tenth_later()
    {
        var animator = Character("Dino", Clip("roar_sfx", 0.5f), loop: true, f => f.volume = 0.7f);
        animator.Play("Roar");
        var carrier = Assert.Single(Carriers("roar_sfx"));
        var fx = Running(carrier);
        Assert.Same(animator.Transform, carrier.Transform.Parent);
        var source = carrier.GetComponent<AudioSource>();
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal(0.7f, source.Volume);

        // Three times the clip's 0.5 seconds, so a source still playing here must have looped.
        _app.Seconds(1.5f); // a looping state keeps its loop going
        Assert.True(source.IsPlaying);

        animator.Play("Idle");
        // The activator lets go of its source at once on exit, while the carrier lives on for the
        // fade; two frames later it must still be there.
        Assert.Null(fx._SFX);
        _app.Frames(2);
        Assert.False(carrier.IsDestroyed);
        _app.Seconds(0.1f);
        Assert.True(carrier.IsDestroyed);
    }

    [Fact]
    public void Each_entry_gets_a_voice_of_its_own_even_while_the_last_one_fades()
    {
        var animator = Character("Dino", Clip("roar_sfx", 0.5f));
        animator.Play("Roar");
        var first = Assert.Single(Carriers("roar_sfx"));
        // No time passes between leaving and entering again, so the first carrier is still in its
        // fade when the second is made.
        animator.Play("Idle");
        animator.Play("Roar");
        var both = Carriers("roar_sfx");
        Assert.Equal(2, both.Length);
        var second = both.Single(c => c != first);
        Assert.NotSame(first.GetComponent<AudioSource>(), second.GetComponent<AudioSource>());
        // Longer than the tenth of a second the fade takes, so the first carrier is gone while the
        // second plays on.
        _app.Seconds(0.15f);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.True(second.GetComponent<AudioSource>().IsPlaying);
    }

    [Fact]
    public void With_one_clip_test_a_second_character_waits_until_the_first_has_left()
    {
        var clip = Clip("roar_sfx", 0.5f);
        var a = Character("A", clip, setup: f => f.OneClipTest = true);
        var b = Character("B", clip, setup: f => f.OneClipTest = true);
        a.Play("Roar");
        // A's entry has put the clip in the shared list, so B's entry finds it taken and makes no
        // carrier.
        b.Play("Roar");
        Assert.Single(Carriers("roar_sfx"));

        a.Play("Idle");
        // B has to leave and enter again, because the clip list is consulted on entry; a refused
        // character does not start later by itself.
        b.Play("Idle");
        b.Play("Roar");
        Assert.Equal(2, Carriers("roar_sfx").Length); // A's fading one and B's new one
        // A's exit freed the clip at once although its carrier still fades; B's new entry put it
        // back, which leaves a single item.
        Assert.Single(FXActivator._AllClips);
    }

    [Fact]
    public void A_clip_that_continues_after_exit_plays_to_its_end_and_its_carrier_dying_frees_the_clip()
    {
        var clip = Clip("roar_sfx", 0.5f);
        var a = Character("A", clip, setup: f => { f.OneClipTest = true; f.isContinueClipAfterExit = true; });
        var b = Character("B", clip, setup: f => f.OneClipTest = true);
        a.Play("Roar");
        a.Play("Idle"); // left at once: the sound goes on
        var carrier = Assert.Single(Carriers("roar_sfx"));
        // 0.3 seconds is past the usual tenth of a second fade but within the 0.5 second clip, so
        // a sound still playing was not cut by the exit.
        _app.Seconds(0.3f);
        Assert.True(carrier.GetComponent<AudioSource>().IsPlaying);

        b.Play("Roar");
        Assert.Single(Carriers("roar_sfx")); // still sounding through A's carrier
        b.Play("Idle");

        // 0.6 seconds in all, past the clip's end. A left its state long before, so it is the end
        // of the carrier that frees the clip here.
        _app.Seconds(0.3f);
        Assert.True(carrier.IsDestroyed);
        Assert.Empty(FXActivator._AllClips);
        b.Play("Roar");
        Assert.Single(Carriers("roar_sfx"));
    }

    [Fact]
    public void Switching_the_animator_off_ends_its_sound_and_destroying_it_ends_it_at_once()
    {
        var a = Character("A", Clip("a_sfx", 2f), setup: f => f.OneClipTest = true);
        a.Play("Roar");
        var carrier = Assert.Single(Carriers("a_sfx"));
        // Fetched while the carrier lives, because the activator is reached through a component on
        // it.
        var fxA = Running(carrier);
        // Switching off goes through the short fade, hence the wait; the clip lasts 2 seconds, so
        // it cannot have ended by itself.
        a.Enabled = false;
        _app.Seconds(0.2f);
        Assert.True(carrier.IsDestroyed);
        Assert.Null(fxA._SFX);
        Assert.Empty(FXActivator._AllClips);

        var b = Character("B", Clip("b_sfx", 2f), setup: f => f.OneClipTest = true);
        b.Play("Roar");
        var other = Assert.Single(Carriers("b_sfx"));
        var fxB = Running(other);
        // No frame is run after this: the carrier, the source reference and the list entry must
        // all be gone when the call returns.
        EngineObject.DestroyImmediate(b.GameObject);
        Assert.True(other.IsDestroyed);
        Assert.Null(fxB._SFX);
        Assert.Empty(FXActivator._AllClips);
    }

    [Fact]
    public void The_delay_and_start_point_are_kept_and_negative_values_count_as_zero()
    {
        var a = Character("A", Clip("roar_sfx", 2f), setup: f => { f.TrackDelay = 0.3f; f.RewindStartPointOnTime = 0.5f; });
        a.Play("Roar");
        var source = Assert.Single(Carriers("roar_sfx")).GetComponent<AudioSource>();
        Assert.False(source.IsPlaying);
        // Past the 0.3 second delay. Playback starts at 0.5 and not at 0, so the time read must be
        // at least 0.5.
        _app.Seconds(0.4f);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time >= 0.5f, $"at {source.Time}");

        // The running activator stores 0 in place of -1 and -2, so the sound starts on entry with
        // no time stepped.
        var b = Character("B", Clip("b_sfx", 2f), setup: f => { f.TrackDelay = -1; f.RewindStartPointOnTime = -2; });
        b.Play("Roar");
        var carrierB = Assert.Single(Carriers("b_sfx"));
        Assert.Equal(0, Running(carrierB).TrackDelay);
        Assert.Equal(0, Running(carrierB).RewindStartPointOnTime);
        Assert.True(carrierB.GetComponent<AudioSource>().IsPlaying);
    }

    /// <summary>
    /// Random pitch stays within 5 percent of its centre: 0.95 to 1.05 around 1, and 2 * 0.95 = 1.9
    /// to 2 * 1.05 = 2.1 around a speed of 2. A speed of 0 leaves the pitch at 1 even with random
    /// on.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 1.3f, 1.3f, 1.3f)] // fixed pitch
    [InlineData(true, false, 0f, 1f, 0.95f, 1.05f)] // random pitch
    [InlineData(true, true, 2f, 1f, 1.9f, 2.1f)] // random around the speed
    [InlineData(true, true, 0f, 1f, 1f, 1f)] // no speed: pitch left alone
    public void The_pitch_follows_its_settings(bool random, bool speedParameter, float speed, float fixedPitch, float min, float max)
    {
        var a = Character("A", Clip("roar_sfx", 1f), setup: f =>
        {
            f.RandomizePitch = random;
            f.isSpeedParameter = speedParameter;
            f.SpeedAudioPitch = fixedPitch;
        });
        a.Controller.AddFloat("Speed", speed);
        // The parameter joins the controller after the animator received it, so the animator has
        // to reload its values before the state is entered.
        a.ResetParameters();
        a.Play("Roar");
        var pitch = Assert.Single(Carriers("roar_sfx")).GetComponent<AudioSource>().Pitch;
        Assert.InRange(pitch, min - 1e-4f, max + 1e-4f);
    }

    [Fact]
    public void The_disable_parameter_and_a_missing_clip_play_nothing()
    {
        var a = Character("A", Clip("roar_sfx", 1f));
        a.Controller.AddBool("DisableFXActivator", true);
        a.ResetParameters();
        a.Play("Roar");
        Assert.Empty(Carriers("roar_sfx"));
        a.SetBool("DisableFXActivator", false); // read again on each entry
        a.Play("Idle");
        a.Play("Roar");
        Assert.Single(Carriers("roar_sfx"));

        var b = Character("B", null);
        b.Play("Roar");
        // The text is matched exactly as it is logged, odd spelling included, so a change to the
        // message must be made here too.
        Assert.True(_app.Log.Contains("StateMashine dosen't have audio clip", LogLevel.Error));
        Assert.Equal(0, b.Transform.ChildCount);
    }

    [Fact]
    public void The_carrier_follows_the_main_camera_and_speed_updates_the_pitch()
    {
        var camera = new GameObject("Main") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new System.Numerics.Vector3(4, 5, -10);
        var a = Character("A", Clip("roar_sfx", 3f), loop: true, f => f.isSpeedParameter = true);
        a.Controller.AddFloat("Speed", 1);
        a.ResetParameters();
        a.Play("Roar");
        var carrier = Assert.Single(Carriers("roar_sfx"));
        a.SetFloat("Speed", 1.5f);
        _app.Frames(2);
        // The carrier is a child of the animator, yet its world position has to equal the
        // camera's; A itself was never moved there.
        Assert.Equal(camera.Transform.Position, carrier.Transform.Position);
        Assert.Equal(1.5f, carrier.GetComponent<AudioSource>().Pitch);
    }
}
