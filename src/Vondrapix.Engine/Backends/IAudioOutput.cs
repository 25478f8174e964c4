namespace Vondrapix.Engine.Backends;

/// <summary>Where the mixer's stereo float frames go: a sound device, or nowhere.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>True when a device is playing what is written.</summary>
    bool IsReady { get; }

    int SampleRate { get; }

    /// <summary>How many frames the output can take now.</summary>
    int FramesWanted { get; }

    /// <summary>Interleaved stereo frames (left, right).</summary>
    void Write(ReadOnlySpan<float> stereo);
}
