/*
 * Forwards each read and write to the time state of whichever world is current at that moment, so
 * nothing is cached when the world changes. With no current world, one shared fallback state
 * answers, and a setting written then stays on that fallback.
 */
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Time;

/// <summary>Static view of the current world's clocks.</summary>
public static class GameTime
{
    private static TimeState State => World.Current?.Time ?? Fallback;
    private static readonly TimeState Fallback = new();

    public static float Time => State.Time;
    /// <summary>
    /// Inside a fixed step callers get the step length, not the frame's; UnscaledDeltaTime makes no
    /// such switch.
    /// </summary>
    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;
    public static float UnscaledTime => State.UnscaledTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;
    public static float FixedTime => State.FixedTime;
    public static double RealtimeSinceStartup => State.RealtimeSinceStartup;
    public static int FrameCount => State.FrameCount;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value;
    }

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }
}
