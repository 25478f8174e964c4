namespace Vondrapix.Engine.Backends;

/// <summary>
/// Where the mixer's stereo float frames go: a sound device that pulls them on its own thread, or
/// nowhere (then the mixer renders on the frame clock, so playback is timed the same).
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>True when a device is playing what the mixer gives it.</summary>
    bool IsReady { get; }

    int SampleRate { get; }

    /// <summary>True while the device asks for frames at its own pace; false: the mixer renders each frame's time itself.</summary>
    bool PullsOnItsOwn { get; }

    /// <summary>Begin playing: the device calls <paramref name="render"/> to fill buffers of interleaved stereo frames.</summary>
    void Start(Action<Span<float>> render);
}
