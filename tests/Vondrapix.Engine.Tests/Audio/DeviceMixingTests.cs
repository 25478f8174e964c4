using System.Diagnostics;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Audio;

/// <summary>The mixer on a device that pulls at its own pace, on its own thread, while the main thread does what it likes.</summary>
public class DeviceMixingTests
{
    // 480 Hz: exactly 100 frames a cycle, so a 4800-frame loop is seamless and any lost or doubled frame shows
    private const int Cycle = 100;

    private static AudioClip Tone()
    {
        var d = new float[4800];
        for (var i = 0; i < d.Length; i++) d[i] = 0.5f * MathF.Sin(2 * MathF.PI * i / Cycle);
        return AudioClip.Create("tone", 48_000, 1, d);
    }

    /// <summary>The device on the mixer, a listener, and the tone looping.</summary>
    private static void PlayTone(AudioMixer mixer, FakeDeviceOutput device)
    {
        mixer.Output = device;
        new GameObject("Ears").AddComponent<AudioListener>();
        var source = new GameObject("Tone").AddComponent<AudioSource>();
        source.Clip = Tone();
        source.Loop = true;
        source.Play();
    }

    private static void RunFrames(World world, HeadlessBackend backend, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Thread.Sleep(33);
            var now = clock.Elapsed.TotalSeconds;
            backend.FixedFrameSeconds = now - last;
            last = now;
            world.RunFrame();
        }
    }

    [Fact]
    public void A_main_thread_stalled_for_200_ms_leaves_no_gap_and_no_skip()
    {
        var backend = new HeadlessBackend();
        var device = new FakeDeviceOutput();
        using (var world = new World(backend))
        {
            PlayTone(AudioMixer.For(world), device);
            RunFrames(world, backend, 0.4);
            Thread.Sleep(200);
            RunFrames(world, backend, 0.4);
            device.Dispose();
        }

        var heard = device.Heard;
        var left = Enumerable.Range(0, heard.Length / 2).Select(i => heard[2 * i]).ToArray();
        var onset = Array.FindIndex(left, x => MathF.Abs(x) > 1e-3f);
        Assert.True(onset >= 0, "nothing was heard");
        // past the loop's fade-in every frame repeats the one a cycle before: nothing lost, nothing doubled, no silence
        var from = onset + 1000;
        Assert.True(left.Length - from > 48_000 * 0.8, $"only {(left.Length - from) / 48_000.0:0.00} s was pulled");
        for (var i = from; i < left.Length; i++)
            Assert.True(MathF.Abs(left[i] - left[i - Cycle]) < 1e-4f, $"frame {i} ({(i - onset) / 48.0:0.0} ms in) breaks the tone");
    }

    [Fact]
    public void A_sound_asked_for_between_two_pulls_is_in_the_next_one()
    {
        var backend = new HeadlessBackend();
        var device = new FakeDeviceOutput();
        long asked;
        using (var world = new World(backend))
        {
            var mixer = AudioMixer.For(world);
            mixer.Output = device;
            new GameObject("Ears").AddComponent<AudioListener>();
            var source = new GameObject("Tap").AddComponent<AudioSource>();
            RunFrames(world, backend, 0.2);
            asked = device.FramesPulled;
            source.PlayOneShot(Tone());
            RunFrames(world, backend, 0.2);
            device.Dispose();
        }

        var heard = device.Heard;
        var onset = Enumerable.Range(0, heard.Length / 2).First(i => MathF.Abs(heard[2 * i]) > 1e-3f);
        // the period being pulled when it was asked for, at most, plus the next one
        Assert.InRange(onset - asked, 0, 2 * FakeDeviceOutput.PeriodFrames);
    }

    [Fact]
    public void The_tap_hears_what_the_device_pulls()
    {
        var backend = new HeadlessBackend();
        var device = new FakeDeviceOutput();
        var tapped = new List<float>();
        using (var world = new World(backend))
        {
            var mixer = AudioMixer.For(world);
            mixer.Tap += block =>
            {
                lock (tapped) tapped.AddRange(block.ToArray());
            };
            PlayTone(mixer, device);
            RunFrames(world, backend, 0.2);
            device.Dispose();
        }

        var heard = device.Heard;
        lock (tapped) Assert.Equal(heard, tapped.Take(heard.Length).ToArray());
    }
}
