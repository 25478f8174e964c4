/*
 * Tests effects and background music through the static calls of SFXManager, with SoundFixture
 * giving access to the manager, the listener and the effects now in the scene. Effects are
 * separate objects that live as long as their clip, while music uses one AudioSource on the object
 * returned by getAudioListener. Keys map to resource paths, and volumes are kept in Prefs. Further
 * tests cover a missing listener, unknown or silent keys and clips whose samples are not ready
 * yet.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Time;
using Vondrapix.Services.Sound;

namespace Vondrapix.Tests.Sound;

public class SFXManagerTests
{
    [Fact]
    public void Five_effects_of_one_clip_at_once_and_the_cap_frees_on_the_unscaled_clock()
    {
        using var f = new SoundFixture();
        // Six calls at the same moment give five objects: the sixth is dropped, not queued.
        for (var i = 0; i < 6; i++) SFXManager.PlaySFX("button");
        Assert.Equal(5, f.Effects("button").Length);

        // a second key on the same path shares the cap
        f.Sfx.SetValue("button_alias", "Audio/SFX/button");
        SFXManager.PlaySFX("button_alias");
        Assert.Equal(5, f.Effects("button").Length);

        // With game time stopped, only the unscaled clock can free a place. The result is six
        // because the earlier five objects still exist; only their places under the cap are free.
        GameTime.TimeScale = 0;
        f.Harness.Seconds(0.2f);
        SFXManager.PlaySFX("button");
        Assert.Equal(6, f.Effects("button").Length);
    }

    [Fact]
    public void An_effect_plays_once_under_the_holder_at_the_saved_volume_and_is_removed_after_its_length()
    {
        using var f = new SoundFixture();
        f.Sfx.SetVolume(0.3f);
        SFXManager.PlaySFX("jump");

        var go = Assert.Single(f.Effects("jump"));
        // Effects without an anchor hang under "AlSources", itself a child of the listener object.
        Assert.Equal("AlSources", go.Transform.Parent.Name);
        Assert.Same(f.Listener.Transform, go.Transform.Parent.Parent);
        var source = go.GetComponent<AudioSource>();
        Assert.True(source.IsPlaying);
        Assert.False(source.Loop);
        Assert.Equal(0.3f, source.Volume, 4);
        Assert.Equal(0.3f, Prefs.GetFloat("SFXVolume"), 4);

        // The object must be gone soon after the clip ends, or effects would pile up in the scene.
        f.Harness.Seconds(source.Clip.Length + 0.1f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void An_anchored_effect_sits_at_the_anchor_as_its_child()
    {
        using var f = new SoundFixture();
        var anchor = new GameObject("Ball");
        // A position away from the origin, so that an effect left at the default place would fail.
        anchor.Transform.Position = new System.Numerics.Vector3(3, -2, 0);

        SFXManager.PlaySFX("color_ball_connect", anchor.Transform);

        var go = Assert.Single(f.Effects("color_ball_connect"));
        Assert.Same(anchor.Transform, go.Transform.Parent);
        Assert.Equal(anchor.Transform.Position, go.Transform.Position);
    }

    [Fact]
    public void An_unknown_key_is_warned_about_once_and_stays_silent()
    {
        using var f = new SoundFixture();
        // The first call adds the key with the value "nosound", so the second finds it and stays
        // silent without another warning.
        SFXManager.PlaySFX("no_such_sound");
        SFXManager.PlaySFX("no_such_sound");

        Assert.Equal(1, f.Harness.Log.Count("No such key, creating new one: no_such_sound"));
        Assert.Equal("nosound", f.Sfx.GetValue("no_such_sound"));
        Assert.Equal(0, f.AllEffects);
    }

    /// <summary>
    /// "nosound" and an empty path are silence on purpose and may log nothing at warning level or
    /// above; a path with no clip behind it is an error. SetValue adds the key first, so the
    /// unknown-key warning cannot mix in.
    /// </summary>
    [Theory]
    [InlineData("nosound", null)]
    [InlineData("", null)]
    [InlineData("Audio/SFX/missing", "Sound file:Audio/SFX/missingNot found")]
    public void A_silent_or_missing_path_creates_no_object(string path, string error)
    {
        using var f = new SoundFixture();
        f.Sfx.SetValue("quiet", path);

        SFXManager.PlaySFX("quiet");

        Assert.Equal(0, f.AllEffects);
        if (error != null) Assert.True(f.Harness.Log.Contains(error, LogLevel.Error));
        else Assert.DoesNotContain(f.Harness.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Music_loops_on_the_holder_and_the_same_key_does_not_restart_it()
    {
        using var f = new SoundFixture();
        f.Sfx.SetMusicVolume(0.4f);
        SFXManager.PlayBGM("menu_music_loop");
        var holder = f.Sfx.getAudioListener();
        var source = holder.GetComponent<AudioSource>();
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal(0.4f, source.Volume, 4);
        Assert.Equal("Audio/Music/menu_music_loop", f.Sfx.lastMusic);

        f.Harness.Frames(10);
        var at = source.Time;
        // Changed by hand as a marker. A restart would put the volume back to the saved 0.4, so
        // finding 0.9 and the same position proves the second call did nothing.
        source.Volume = 0.9f;
        SFXManager.PlayBGM("menu_music_loop");
        Assert.Equal(at, source.Time);
        Assert.Equal(0.9f, source.Volume, 4);

        // Another key swaps the clip on the same source, starts it from zero and applies the saved
        // volume again.
        SFXManager.PlayBGM("game_music_loop_1");
        Assert.Equal("game_music_loop_1", source.Clip.Name);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0.4f, source.Volume, 4);

        // Unlike a repeated PlayBGM, setting the volume reaches the playing source at once.
        f.Sfx.SetMusicVolume(0.2f);
        Assert.Equal(0.2f, source.Volume, 4);
        Assert.Equal(0.2f, Prefs.GetFloat("SFXMusicVolume"), 4);

        f.Sfx.StopBGM();
        Assert.False(source.IsPlaying);
        Assert.Null(source.Clip);
        // Cleared together with the clip, so that no music counts as the current one after a stop.
        Assert.Equal("", f.Sfx.lastMusic);
    }

    [Fact]
    public void Without_a_listener_effects_and_music_log_and_go_on()
    {
        using var f = new SoundFixture(listener: false);

        SFXManager.PlaySFX("button");
        SFXManager.PlayBGM("menu_music_loop");
        f.Harness.Frames(2);

        // One entry per call, for the effect and for the music; the frames that follow add none.
        Assert.Equal(2, f.Harness.Log.Count("SFXManager CameraObject = null"));
        Assert.Equal(0, f.AllEffects);
        // Music that could not start must not be remembered as the one playing.
        Assert.Equal("", f.Sfx.lastMusic);
        Assert.Null(f.Sfx.getAudioListener());
    }

    [Fact]
    public void Volumes_default_to_full_and_are_kept_without_a_save()
    {
        using var f = new SoundFixture();
        Assert.Equal(1f, f.Sfx.GetVolume());
        Assert.Equal(1f, f.Sfx.GetMusicVolume());

        f.Sfx.SetVolume(0.25f);
        f.Sfx.SetMusicVolume(0.75f);

        Assert.Equal(0.25f, f.Sfx.GetVolume());
        Assert.Equal(0.75f, f.Sfx.GetMusicVolume());
        // No frame is run here, so the volumes are known only in memory and the getters cannot be
        // reading them from disk.
        Assert.False(File.Exists(Path.Combine(f.Harness.DataDir, Prefs.FileName)));
    }

    /// <summary>While a clip is still being made: an effect is skipped (no object, no place under the cap), music waits and then plays.</summary>
    [Fact]
    public void A_clip_still_being_made_skips_the_effect_and_holds_the_music_until_ready()
    {
        using var f = new SoundFixture();
        // Holds back the sample functions until the test sets it, which makes "not ready yet" last
        // as long as needed.
        using var release = new ManualResetEventSlim(false);
        // The function blocks on release, so it has to run away from the test's thread; on that
        // thread the wait would never end, because Set comes later in the same test.
        AudioClip Slow(string name) => AudioClip.Later(name, 48_000, 1, () =>
        {
            release.Wait();
            var d = new float[48_000];
            Array.Fill(d, 0.25f);
            return d;
        });
        GameResources.Registry.RegisterAsset("Audio/SFX/slow_tap", () => Slow("slow_tap"));
        GameResources.Registry.RegisterAsset("Audio/Music/slow_loop", () => Slow("slow_loop"));
        try
        {
            f.Sfx.SetValue("slow_tap", "Audio/SFX/slow_tap");
            f.Sfx.SetValue("slow_loop", "Audio/Music/slow_loop");

            SFXManager.PlaySFX("slow_tap");
            SFXManager.PlayBGM("slow_loop");
            f.Harness.Frames(3);

            Assert.Empty(f.Effects("slow_tap"));
            // A skipped effect must leave no entry here, or it would use up a place under the cap
            // without being heard.
            Assert.Empty(f.Sfx.sfxEfectstarted);
            var music = f.Sfx.getAudioListener().GetComponent<AudioSource>();
            // Waiting music already counts as playing, but its position stays at zero until the
            // samples exist.
            Assert.True(music.IsPlaying);
            Assert.Equal(0f, music.Time);

            release.Set();
            // The limit of ten seconds makes a clip that never gets ready fail the test instead of
            // hanging it.
            Assert.True(GameResources.Load<AudioClip>("Audio/Music/slow_loop").WaitReady(TimeSpan.FromSeconds(10)));
            f.Harness.Frames(3);
            Assert.True(music.Time > 0.05f, $"the music is at {music.Time}");
            // The same key now plays, so skipping it earlier did not mark it as silent for good.
            SFXManager.PlaySFX("slow_tap");
            Assert.Single(f.Effects("slow_tap"));
        }
        finally
        {
            // Set again in case an assertion failed before the first Set; otherwise the sample
            // functions would stay blocked. A second Set does no harm. The registry is shared, so
            // both assets are taken out for the tests that follow.
            release.Set();
            GameResources.Registry.Unregister("Audio/SFX/slow_tap");
            GameResources.Registry.Unregister("Audio/Music/slow_loop");
        }
    }
}
