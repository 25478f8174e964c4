/*
 * Checks the audio mixer by running a headless world and reading the samples it mixes, so no sound
 * device is needed. A test makes a World, takes its mixer with AudioMixer.For, starts sources,
 * then steps time with RunFrame or calls Render directly. The headless frame lasts 1/30 s unless a
 * test sets another length, which gives 1600 stereo frames at 48 kHz. Tapped samples are
 * interleaved, so even indexes hold the left channel. Listener volume and pause are static and
 * outlive a world, so the test that changes them puts them back.
 */
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Audio;

public class MixerTests
{
    private static AudioClip Constant(float value, float seconds, int channels = 1)
    {
        // The cast cuts the length to whole frames before multiplying by the channels, so a stereo
        // clip can't end on half a frame.
        var data = new float[(int)(seconds * AudioClip.DefaultSampleRate) * channels];
        Array.Fill(data, value);
        return AudioClip.Create($"dc{value}", AudioClip.DefaultSampleRate, channels, data);
    }

    private static AudioSource Source(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        // The game object is made without naming a world, so a test creates its World before it
        // calls this.
        var s = new GameObject("Source").AddComponent<AudioSource>();
        s.Clip = clip;
        s.Volume = volume;
        s.Pitch = pitch;
        s.Loop = loop;
        s.Play();
        return s;
    }

    private static List<float> TapInto(AudioMixer mixer)
    {
        var heard = new List<float>();
        // Copies sample by sample, so earlier blocks stay readable after the mixer moves on. Tap
        // before the first frame, or its samples are missed.
        mixer.Tap += block => { foreach (var x in block) heard.Add(x); };
        return heard;
    }

    [Theory]
    [InlineData(0.2f, 1f, 0.3f, 1f, 0.5f)]
    [InlineData(0.4f, 0.5f, 0.4f, 0.25f, 0.3f)]
    [InlineData(-0.5f, 1f, -0.3f, 1f, -0.8f)]
    public void Two_sources_sum_with_their_volumes(float a, float va, float b, float vb, float expected)
    {
        using var world = new World(new HeadlessBackend());
        new GameObject("Ears").AddComponent<AudioListener>();
        var heard = TapInto(AudioMixer.For(world));
        // Volumes scale before the sum: 0.4 * 0.5 + 0.4 * 0.25 = 0.3. The mono clip must reach
        // both sides at the same level as the stereo one.
        Source(Constant(a, 1f), va);
        Source(Constant(b, 1f, channels: 2), vb);

        world.RunFrame();

        Assert.Equal(1600 * 2, heard.Count);
        // Holds from the first sample on, so a source that doesn't loop starts without a fade.
        Assert.All(heard, x => Assert.Equal(expected, x, 4));
    }

    [Theory]
    [InlineData(0.8f, 0.7f)]
    [InlineData(-0.9f, -0.6f)]
    [InlineData(1f, 1f)]
    public void Overlapping_loud_sources_are_held_under_full_scale_not_clipped(float a, float b)
    {
        using var world = new World(new HeadlessBackend());
        new GameObject("Ears").AddComponent<AudioListener>();
        var heard = TapInto(AudioMixer.For(world));
        Source(Constant(a, 1f));
        Source(Constant(b, 1f));

        world.RunFrame();

        // The plain sums are 1.5, -1.5 and 2, so clipping would show as samples at full scale. The
        // sign check catches a limiter that flips the wave.
        Assert.All(heard, x => Assert.True(MathF.Abs(x) < 1f && MathF.Sign(x) == MathF.Sign(a), $"{x}"));
        // once the limiter has caught it, the sum sits at the threshold
        Assert.Equal(MathF.Sign(a) * SoftLimiter.Threshold, heard[^1], 2);
    }

    [Fact]
    public void Without_a_listener_nothing_is_heard_but_sources_advance()
    {
        using var world = new World(new HeadlessBackend());
        var heard = TapInto(AudioMixer.For(world));
        var s = Source(Constant(0.5f, 1f));

        world.RunFrame();

        Assert.All(heard, x => Assert.Equal(0f, x));
        // One frame of 1/30 s has passed for the source, though its sound was silenced.
        Assert.Equal(1f / 30f, s.Time, 4);
    }

    /// <summary>
    /// The frame count is seconds / pitch * 30: one second at pitch 2 lasts 0.5 s, or 15 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 15)]
    [InlineData(1f, 1f, 30)]
    [InlineData(2f, 1f, 15)]
    [InlineData(0.5f, 0.5f, 30)]
    public void A_clip_ends_after_its_length_over_the_pitch_in_frame_time(float pitch, float seconds, int frames)
    {
        using var world = new World(new HeadlessBackend());
        var s = Source(Constant(0.1f, seconds), pitch: pitch);

        // Stops one frame short to show that the clip isn't cut early; the next frame must end it
        // and take it out of the count.
        for (var i = 0; i < frames - 1; i++) world.RunFrame();
        Assert.True(s.IsPlaying);
        world.RunFrame();
        Assert.False(s.IsPlaying);
        Assert.Equal(0, AudioMixer.For(world).PlayingCount);
    }

    [Fact]
    public void A_looping_source_keeps_playing_and_wraps()
    {
        using var world = new World(new HeadlessBackend());
        var s = Source(Constant(0.1f, 0.5f), loop: true);

        for (var i = 0; i < 40; i++) world.RunFrame();

        Assert.True(s.IsPlaying);
        // 40 frames are 1.333 s; two whole passes of 0.5 s leave 0.333 s.
        Assert.Equal(40 / 30f % 0.5f, s.Time, 3);
    }

    [Fact]
    public void Pitch_reads_between_samples_by_linear_interpolation()
    {
        using var world = new World(new HeadlessBackend());
        new GameObject("Ears").AddComponent<AudioListener>();
        var mixer = AudioMixer.For(world);
        var heard = TapInto(mixer);
        var ramp = AudioClip.Create("ramp", 48_000, 1, [0f, 0.2f, 0.4f, 0.6f]);
        // At half pitch the read position moves 0.5 samples per output frame: 0, 0.5, 1 and so on
        // up to 3.5. The last one lies between 0.6 and the silence past the end, which gives 0.3.
        Source(ramp, pitch: 0.5f);

        mixer.Render(8);

        float[] left = [heard[0], heard[2], heard[4], heard[6], heard[8], heard[10], heard[12], heard[14]];
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.3f], left, new ToleranceComparer(1e-5f));
    }

    [Fact]
    public void Deactivating_or_destroying_stops_a_source()
    {
        using var world = new World(new HeadlessBackend());
        var a = Source(Constant(0.1f, 1f));
        var b = Source(Constant(0.1f, 1f));
        world.RunFrame();

        a.GameObject.SetActive(false);
        EngineObject.Destroy(b.GameObject);
        world.RunFrame();
        world.RunFrame();

        Assert.False(a.IsPlaying);
        Assert.False(b.IsPlaying);
        Assert.Equal(0, AudioMixer.For(world).PlayingCount);
    }

    [Fact]
    public void Pause_holds_the_place_and_UnPause_goes_on()
    {
        using var world = new World(new HeadlessBackend());
        var s = Source(Constant(0.1f, 1f));
        world.RunFrame();
        s.Pause();
        world.RunFrame();
        world.RunFrame();
        // Two paused frames went by, yet the position is still that of the single frame played.
        Assert.Equal(1f / 30f, s.Time, 4);
        s.UnPause();
        world.RunFrame();
        Assert.Equal(2f / 30f, s.Time, 4);
    }

    [Fact]
    public void A_long_frame_is_mixed_in_blocks_and_the_silent_output_takes_none()
    {
        // Half a second at 48 kHz is 24,000 frames; the mixer must keep its blocks within
        // BlockFrames without losing a frame at the joins.
        using var world = new World(new HeadlessBackend { FixedFrameSeconds = 0.5 });
        var mixer = AudioMixer.For(world);
        var blocks = new List<int>();
        mixer.Tap += block => blocks.Add(block.Length / 2);

        world.RunFrame();

        Assert.Equal(24_000, blocks.Sum());
        Assert.All(blocks, n => Assert.True(n <= AudioMixer.BlockFrames));
        Assert.IsType<SilentAudioOutput>(mixer.Output);
        // An output that isn't ready doesn't stop the mixing: the tap still got its blocks, driven
        // by the frame.
        Assert.False(mixer.Output.IsReady);
    }

    /// <summary>
    /// Pairs a change with the level it must settle at, for a clip of constant 0.5: a listener
    /// volume of 0.2 gives 0.1, and unmuting gives the full 0.5.
    /// </summary>
    public static TheoryData<string, float> Changes() => new()
    {
        { "volume", 0f },
        { "mute", 0f },
        { "unmute", 0.5f },
        { "stop", 0f },
        { "pause", 0f },
        { "listener volume", 0.1f },
        { "listener pause", 0f },
        { "listener gone", 0f },
    };

    /// <summary>Every change of level glides over about 10 ms: no step bigger than a ramp's, and it lands where asked.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_level_ramps_instead_of_clicking(string change, float after)
    {
        AudioListener.Volume = 1f;
        AudioListener.Pause = false;
        try
        {
            using var world = new World(new HeadlessBackend());
            var ears = new GameObject("Ears").AddComponent<AudioListener>();
            var mixer = AudioMixer.For(world);
            var heard = TapInto(mixer);
            var s = Source(Constant(0.5f, 2f));
            // Muted before the first frame, so the ramp measured later starts from silence.
            if (change == "unmute") s.Mute = true;
            world.RunFrame();
            var before = heard.Count;

            switch (change)
            {
                case "volume": s.Volume = 0f; break;
                case "mute": s.Mute = true; break;
                case "unmute": s.Mute = false; break;
                case "stop": s.Stop(); break;
                case "pause": s.Pause(); break;
                case "listener volume": AudioListener.Volume = 0.2f; break;
                case "listener pause": AudioListener.Pause = true; break;
                case "listener gone": ears.Enabled = false; break;
            }
            // Two frames are 3200 samples a side, far longer than a ramp of about 480, so the last
            // sample shows the final level.
            world.RunFrame();
            world.RunFrame();

            // The count covers both channels, so half of it is the left samples heard so far.
            // Skipping one less keeps the last sample before the change, so a jump right at the
            // border is measured as well.
            var left = heard.Where((_, i) => i % 2 == 0).Skip(before / 2 - 1).ToArray();
            var largestStep = Enumerable.Range(1, left.Length - 1).Max(i => MathF.Abs(left[i] - left[i - 1]));
            // The biggest change is 0.5, spread over the ramp's frames; with 480 frames that
            // allows about 0.00104 per sample. The extra 1% leaves room for rounding.
            Assert.True(largestStep <= 0.5f / (AudioMixer.RampSeconds * AudioMixer.SampleRate) * 1.01f, $"a step of {largestStep}");
            Assert.Equal(after, left[^1], 4);
        }
        finally
        {
            // Runs after a failed assertion too, so a changed level can't leak into later tests.
            AudioListener.Volume = 1f;
            AudioListener.Pause = false;
        }
    }

    [Fact]
    public void A_looping_clip_starts_with_a_fade_a_one_shot_starts_at_once()
    {
        using var world = new World(new HeadlessBackend());
        new GameObject("Ears").AddComponent<AudioListener>();
        var mixer = AudioMixer.For(world);
        var heard = TapInto(mixer);
        Source(Constant(0.5f, 1f), loop: true);
        mixer.Render(4);
        Assert.True(heard[0] < 0.01f, $"{heard[0]}");

        // Drops the first four frames, so index 2 * 600 below is the left sample of frame 600 in
        // the next render.
        heard.Clear();
        var shot = new GameObject("Shot").AddComponent<AudioSource>();
        // The source's volume scales its one-shots too: 0.5 * 0.2 is the 0.1 expected below.
        shot.Volume = 0.5f;
        shot.PlayOneShot(Constant(0.2f, 0.5f));
        mixer.Render(1000);
        // the loop is at full level by now; the one-shot adds its whole level from its first frame
        Assert.Equal(0.5f + 0.1f, heard[2 * 600], 4);
    }

    [Fact]
    public void A_device_that_stops_asking_hands_timing_back_to_the_frame_clock()
    {
        var backend = new HeadlessBackend();
        using var world = new World(backend);
        var device = new StalledDeviceOutput();
        var mixer = AudioMixer.For(world);
        mixer.Output = device;
        var s = Source(Constant(0.1f, 1f));

        world.RunFrame();
        // The device says it pulls on its own but never calls render, so the position stays at 0:
        // frames must not advance sources while the device keeps time.
        Assert.Equal(0f, s.Time);
        device.Stalled = true;
        world.RunFrame();
        world.RunFrame();
        // Only the two frames after the stall count; the one before it isn't made up, or this
        // would be 3/30.
        Assert.Equal(2f / 30f, s.Time, 4);
    }

    private sealed class StalledDeviceOutput : Vondrapix.Engine.Backends.IAudioOutput
    {
        public bool Stalled;
        public bool IsReady => true;
        public int SampleRate => AudioMixer.SampleRate;
        public bool PullsOnItsOwn => !Stalled;
        public void Start(Action<Span<float>> render) { }
        public void Dispose() { }
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Values that compare equal must share a hash code, and nearly equal floats would hash
        /// apart, so all get the same one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
