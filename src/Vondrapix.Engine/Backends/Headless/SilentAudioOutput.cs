namespace Vondrapix.Engine.Backends.Headless;

/// <summary>No device: nothing is pulled, so the mixer renders on the frame clock and the sound goes only to its tap.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public SilentAudioOutput(int sampleRate = 48_000) => SampleRate = sampleRate;

    public bool IsReady => false;
    public int SampleRate { get; }
    public bool PullsOnItsOwn => false;

    public void Start(Action<Span<float>> render) { }

    public void Dispose() { }
}
