using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Audio;

public class MixerTests
{
    private static AudioClip Constant(float value, float seconds, int channels = 1)
    {
        var data = new float[(int)(seconds * AudioClip.DefaultSampleRate) * channels];
        Array.Fill(data, value);
        return AudioClip.Create($"dc{value}", AudioClip.DefaultSampleRate, channels, data);
    }

    private static AudioSource Source(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false)
    {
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
        mixer.Tap += block => { foreach (var x in block) heard.Add(x); };
        return heard;
    }

    [Theory]
    [InlineData(0.2f, 1f, 0.3f, 1f, 0.5f)]
    [InlineData(0.4f, 0.5f, 0.4f, 0.25f, 0.3f)]
    [InlineData(0.8f, 1f, 0.7f, 1f, 1f)]
    [InlineData(-0.9f, 1f, -0.6f, 1f, -1f)]
    public void Two_sources_sum_with_their_volumes_and_clamp(float a, float va, float b, float vb, float expected)
    {
        using var world = new World(new HeadlessBackend());
        new GameObject("Ears").AddComponent<AudioListener>();
        var heard = TapInto(AudioMixer.For(world));
        Source(Constant(a, 1f), va);
        Source(Constant(b, 1f, channels: 2), vb);

        world.RunFrame();

        Assert.Equal(1600 * 2, heard.Count);
        Assert.All(heard, x => Assert.Equal(expected, x, 4));
    }

    [Fact]
    public void Without_a_listener_nothing_is_heard_but_sources_advance()
    {
        using var world = new World(new HeadlessBackend());
        var heard = TapInto(AudioMixer.For(world));
        var s = Source(Constant(0.5f, 1f));

        world.RunFrame();

        Assert.All(heard, x => Assert.Equal(0f, x));
        Assert.Equal(1f / 30f, s.Time, 4);
    }

    [Theory]
    [InlineData(1f, 0.5f, 15)]
    [InlineData(1f, 1f, 30)]
    [InlineData(2f, 1f, 15)]
    [InlineData(0.5f, 0.5f, 30)]
    public void A_clip_ends_after_its_length_over_the_pitch_in_frame_time(float pitch, float seconds, int frames)
    {
        using var world = new World(new HeadlessBackend());
        var s = Source(Constant(0.1f, seconds), pitch: pitch);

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
        Assert.Equal(1f / 30f, s.Time, 4);
        s.UnPause();
        world.RunFrame();
        Assert.Equal(2f / 30f, s.Time, 4);
    }

    [Fact]
    public void A_long_frame_is_mixed_in_blocks_and_the_silent_output_takes_none()
    {
        using var world = new World(new HeadlessBackend { FixedFrameSeconds = 0.5 });
        var mixer = AudioMixer.For(world);
        var blocks = new List<int>();
        mixer.Tap += block => blocks.Add(block.Length / 2);

        world.RunFrame();

        Assert.Equal(24_000, blocks.Sum());
        Assert.All(blocks, n => Assert.True(n <= AudioMixer.BlockFrames));
        Assert.IsType<SilentAudioOutput>(mixer.Output);
        Assert.False(mixer.Output.IsReady);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        public int GetHashCode(float obj) => 0;
    }
}
