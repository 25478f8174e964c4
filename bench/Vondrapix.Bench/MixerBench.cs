using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Audio.Synth;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Scene;
using Vondrapix.Resources.Audio;

namespace Vondrapix.Bench;

/// <summary>One second of 32 looping voices at mixed pitches through the mixer; and making a music loop.</summary>
[MemoryDiagnoser]
public class MixerBench
{
    private World _world;
    private AudioMixer _mixer;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new HeadlessBackend());
        new GameObject("Ears").AddComponent<AudioListener>();
        var clip = new SynthBuffer(0.7f).Tone(0, 0.7f, 440f, Waveform.Triangle, Envelope.Pad()).Normalize().ToClip("tone");
        for (var i = 0; i < 32; i++)
        {
            var s = new GameObject($"Voice{i}").AddComponent<AudioSource>();
            s.Clip = clip;
            s.Loop = true;
            s.Volume = 0.2f;
            s.Pitch = 0.75f + i * 0.03f;
            s.Play();
        }
        _mixer = AudioMixer.For(_world);
    }

    [Benchmark]
    public void MixOneSecond() => _mixer.Render(AudioMixer.SampleRate);

    [Benchmark]
    public AudioClip MakeMenuMusic() => MusicLoops.MenuLoop();

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
