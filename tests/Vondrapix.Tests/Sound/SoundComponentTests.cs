/*
 * Exercises the sound components on a headless world. A test opens a SoundFixture, puts a
 * component on a new GameObject and steps simulated time through the harness, then reads the
 * AudioSource or the effect objects left in the world. Clips are short synthesised tones, so the
 * waits can be placed just before or just after a clip's end.
 */
using System.Numerics;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.Sound;

namespace Vondrapix.Tests.Sound;

public class SoundComponentTests
{
    private static AudioClip Beep(string name, float seconds) =>
        new SynthBuffer(seconds).Tone(0, seconds, 440f, Waveform.Sine, Envelope.Pad()).Normalize().ToClip(name);

    [Fact]
    public void PlaySFXOnEnable_plays_its_key_each_time_it_is_enabled()
    {
        using var f = new SoundFixture();
        var go = new GameObject("Stars");
        go.AddComponent<PlaySFXOnEnable>();
        Assert.Single(f.Effects("stars_explode"));

        // No time passes between the two activations, so the first effect object still exists and
        // the count reaches 2.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(2, f.Effects("stars_explode").Length);
    }

    [Fact]
    public void PlaySoundAfterSound_plays_the_clips_in_order()
    {
        using var f = new SoundFixture();
        var first = Beep("first", 0.2f);
        var second = Beep("second", 0.3f);
        var go = new GameObject("Talk");
        AudioSource source;
        // Source and clip list are set inside one construction scope. The asserts right after it
        // step no frame, so playback must have begun by the time the scope closes.
        using (f.Harness.World.BeginConstruction())
        {
            source = go.AddComponent<AudioSource>();
            go.AddComponent<PlaySoundAfterSound>().Clips = [first, second];
        }
        Assert.Same(first, source.Clip);
        Assert.True(source.IsPlaying);

        // 0.25 s lies past the first clip (0.2 s) but before the end of both (0.5 s). The next
        // wait brings the total to 0.6 s, when silence is due.
        f.Harness.Seconds(0.25f);
        Assert.Same(second, source.Clip);
        Assert.True(source.IsPlaying);

        f.Harness.Seconds(0.35f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlaySoundAfterTime_waits_its_delay_in_scaled_time()
    {
        using var f = new SoundFixture();
        var go = new GameObject("Later");
        AudioSource source;
        using (f.Harness.World.BeginConstruction())
        {
            source = go.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Clip = Beep("later", 1f);
            go.AddComponent<PlaySoundAfterTime>().Delay = 0.3f;
        }
        // The two waits straddle the 0.3 s delay: silent at 0.2 s, playing at 0.4 s. The 1 s clip
        // cannot have ended by then.
        f.Harness.Seconds(0.2f);
        Assert.False(source.IsPlaying);
        f.Harness.Seconds(0.2f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void SeazonMusic_loops_its_clip_quietly_on_a_child()
    {
        using var f = new SoundFixture();
        var clip = Beep("season", 0.5f);
        var go = new GameObject("Season");
        go.AddComponent<SeazonMusic>().PlayClip = clip;
        f.Harness.Frames(2);

        var source = go.GetComponentInChildren<AudioSource>();
        // GetComponentInChildren could also find a source on the object itself, so this check pins
        // it to a child.
        Assert.NotSame(go, source.GameObject);
        Assert.Same(clip, source.Clip);
        Assert.True(source.Loop);
        Assert.Equal(0.1f, source.Volume, 4);
        // One second is twice the clip's length, so only a looping source is still playing.
        f.Harness.Seconds(1f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void PlaySoundOnVisible_loops_only_while_its_renderer_is_seen_and_restarts_on_return()
    {
        using var f = new SoundFixture();
        var camera = new GameObject("Cam").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        var clip = Beep("hum", 1f);
        var go = new GameObject("Bee");
        go.Transform.LocalPosition = new Vector3(0, 0, 5);
        go.AddComponent<TextMesh>().Text = "З";
        var component = go.AddComponent<PlaySoundOnVisible>();
        component.audioClip = clip;
        f.Harness.Frames(1);

        // seen on its first frame: the loop starts at once
        var source = component.audioSource;
        Assert.Same(clip, source.Clip);
        Assert.True(source.Loop);
        Assert.True(source.IsPlaying);
        f.Harness.Seconds(0.5f);
        // The position must pass 0.3 s here so that the check below 0.2 s after the return tells a
        // restart from a resumed loop.
        Assert.True(source.Time > 0.3f);

        go.Transform.LocalPosition = new Vector3(40, 0, 5);
        f.Harness.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.False(component.isVisible);

        go.Transform.LocalPosition = new Vector3(0, 0, 5);
        f.Harness.Frames(1);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time < 0.2f, $"restarted at {source.Time}");
        Assert.NotNull(camera);
    }

    [Fact]
    public void PlaySoundOnVisible_without_a_renderer_stays_silent()
    {
        using var f = new SoundFixture();
        // A camera is present, so the missing renderer is what keeps the source silent.
        new GameObject("Cam").AddComponent<Camera>();
        var component = new GameObject("Nothing").AddComponent<PlaySoundOnVisible>();
        component.audioClip = Beep("hum", 1f);
        f.Harness.Frames(3);
        Assert.False(component.audioSource.IsPlaying);
    }
}
