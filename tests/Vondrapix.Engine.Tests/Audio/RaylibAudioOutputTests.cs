/*
 * Plays a tone through the mixer to a real device and records what the sound server puts out. The
 * parec tool captures the default monitor in the background while a headless world runs frames
 * timed by the wall clock. Once the recorder has stopped, the left channel is searched for the
 * tone; its pitch is counted from sign changes, and gaps show up as runs of near silence.
 */
using System.Diagnostics;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Audio;

public class RaylibAudioOutputTests
{
    /// <summary>A 440 Hz tone played through the mixer arrives at the server's monitor whole: the right pitch and no gaps.</summary>
    [AudioDeviceFact]
    public void A_tone_reaches_the_device_without_gaps()
    {
        var recorder = Process.Start(new ProcessStartInfo("parec", "-d @DEFAULT_MONITOR@ --raw --format=s16le --channels=2 --rate=48000")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var recorded = new MemoryStream();
        // Drains the pipe while the test runs, so parec doesn't block on a full one.
        var copy = recorder.StandardOutput.BaseStream.CopyToAsync(recorded);
        try
        {
            var backend = new HeadlessBackend();
            using (var world = new World(backend))
            {
                var mixer = AudioMixer.For(world);
                mixer.Output = new RaylibAudioOutput();
                Assert.True(mixer.Output.IsReady);
                new GameObject("Ears").AddComponent<AudioListener>();
                var source = new GameObject("Tone").AddComponent<AudioSource>();
                source.Clip = new SynthBuffer(3f).Tone(0, 3f, 440f, Waveform.Sine, Envelope.Pad(0.01f, 0.01f)).Normalize().ToClip("a440");
                source.Play();
                // real time: the device consumes at its own pace
                var clock = Stopwatch.StartNew();
                var last = 0.0;
                while (clock.Elapsed.TotalSeconds < 3.5)
                {
                    Thread.Sleep(15);
                    var now = clock.Elapsed.TotalSeconds;
                    // Gives the world the time that really passed, so mixing keeps pace with the
                    // device.
                    backend.FixedFrameSeconds = now - last;
                    last = now;
                    world.RunFrame();
                }
                mixer.Output.Dispose();
            }
        }
        finally
        {
            // Killing parec closes its pipe, which lets the copy finish before the bytes are read.
            recorder.Kill();
            recorder.WaitForExit();
            copy.Wait(2000);
        }

        var bytes = recorded.ToArray();
        var left = new short[bytes.Length / 4];
        // A frame is four bytes, two per channel, with the left one first.
        for (var i = 0; i < left.Length; i++) left[i] = BitConverter.ToInt16(bytes, 4 * i);
        // The cast to int matters: Math.Abs throws on short.MinValue.
        var first = Array.FindIndex(left, x => Math.Abs((int)x) > 200);
        var end = Array.FindLastIndex(left, x => Math.Abs((int)x) > 200);
        Assert.True(first >= 0, "nothing was heard");
        Assert.True(end - first > 48_000, $"only {(end - first) / 48_000.0:0.00} s was heard");

        var crossings = 0;
        var quiet = 0;
        var longestQuiet = 0;
        for (var i = first + 1; i <= end; i++)
        {
            // A sine changes sign twice per cycle, so 440 Hz gives 880 crossings a second, halved
            // below.
            if (left[i - 1] < 0 != left[i] < 0) crossings++;
            quiet = Math.Abs((int)left[i]) < 3 ? quiet + 1 : 0;
            longestQuiet = Math.Max(longestQuiet, quiet);
        }
        Assert.InRange(crossings / 2.0 / ((end - first) / 48_000.0), 435, 445);
        Assert.True(longestQuiet < 10, $"a gap of {longestQuiet} frames");
    }
}
