using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Scene;
using Vondrapix.Resources.Audio;

namespace Vondrapix.Bench;

/// <summary>
/// The mixer's cost per second of sound: one stereo music loop and the rest mono effects at mixed
/// pitches, all looping, through the ramps and the limiter; and making the menu music.
/// </summary>
[MemoryDiagnoser]
public class MixerBench
{
    private World _world;
    private AudioMixer _mixer;

    [Params(8, 32)]
    public int Voices;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new HeadlessBackend());
        new GameObject("Ears").AddComponent<AudioListener>();
        var tone = new SynthBuffer(0.7f).Tone(0, 0.7f, 440f, Waveform.Triangle, Envelope.Pad()).Normalize().ToClip("tone");
        var music = MusicLoops.MenuLoop();
        music.WaitReady(TimeSpan.FromMinutes(1));
        for (var i = 0; i < Voices; i++)
        {
            var s = new GameObject($"Voice{i}").AddComponent<AudioSource>();
            s.Clip = i == 0 ? music : tone;
            s.Loop = true;
            s.Volume = 0.2f;
            s.Pitch = i == 0 ? 1f : 0.75f + i * 0.03f;
            s.Play();
        }
        _mixer = AudioMixer.For(_world);
        // take the plays and settle the start ramps
        _mixer.Render(AudioMixer.BlockFrames);
    }

    [Benchmark]
    public void MixOneSecond() => _mixer.Render(AudioMixer.SampleRate);

    [Benchmark]
    public int MakeMenuMusic() => MusicLoops.MenuLoop().Data.Length;

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
