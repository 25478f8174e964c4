namespace Vondrapix.Engine.Backends.Headless;

/// <summary>No device: takes every frame and drops it. Playback stays timed by the frame clock.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public SilentAudioOutput(int sampleRate = 48_000) => SampleRate = sampleRate;

    public bool IsReady => false;
    public int SampleRate { get; }
    public int FramesWanted => int.MaxValue;

    /// <summary>Frames written so far.</summary>
    public long FramesWritten { get; private set; }

    public void Write(ReadOnlySpan<float> stereo) => FramesWritten += stereo.Length / 2;

    public void Dispose() { }
}
