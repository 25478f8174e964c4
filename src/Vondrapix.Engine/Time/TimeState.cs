namespace Vondrapix.Engine.Time;

/// <summary>The clocks of one world. Scaled time stops at TimeScale 0; unscaled time always runs.</summary>
public sealed class TimeState
{
    public float Time { get; internal set; }
    public float DeltaTime { get; internal set; }
    public float UnscaledTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float FixedTime { get; internal set; }
    public double RealtimeSinceStartup { get; internal set; }
    public int FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }

    private float _timeScale = 1f;
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    private float _fixedDeltaTime = 0.02f;
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0.0001f ? value : 0.0001f;
    }

    /// <summary>Longest scaled step one frame may take, so a stall does not become a jump.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames per second the host paces to; -1 lets the host choose.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public int MaxFixedStepsPerFrame { get; set; } = 8;

    internal float FixedAccumulator;

    internal void Advance(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        FrameCount++;
        RealtimeSinceStartup += realDelta;
        UnscaledDeltaTime = (float)realDelta;
        UnscaledTime += UnscaledDeltaTime;
        var scaled = MathF.Min(UnscaledDeltaTime, MaximumDeltaTime) * TimeScale;
        DeltaTime = scaled;
        Time += scaled;
    }
}
