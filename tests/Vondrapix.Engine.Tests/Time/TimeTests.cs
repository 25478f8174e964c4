/*
 * Checks how a world advances GameTime frame by frame: scaled and unscaled time, the clamp on long
 * frames, and the number of fixed steps. The headless backend reports a fixed length for each
 * frame instead of measuring, so the results are exact sums. Each test builds its World first and
 * then sets the static GameTime values, which take effect from the next RunFrame. A Probe
 * component counts the FixedUpdate calls.
 */
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.Engine.Tests.Time;

public class TimeTests
{
    [Fact]
    public void Time_scale_zero_stops_scaled_time_but_not_unscaled_time_or_frames()
    {
        using var world = new World(new HeadlessBackend());
        // 30 frames of 1/30 s make one second.
        for (var i = 0; i < 30; i++) world.RunFrame();
        Assert.Equal(30, GameTime.FrameCount);
        Assert.Equal(1f, GameTime.Time, 4);
        Assert.Equal(1f, GameTime.UnscaledTime, 4);
        Assert.Equal(1f / 30, GameTime.DeltaTime, 5);

        GameTime.TimeScale = 0;
        for (var i = 0; i < 30; i++) world.RunFrame();
        Assert.Equal(60, GameTime.FrameCount);
        // Still 1 from the first half: frames at scale 0 add nothing here, while the unscaled
        // clock reaches 2.
        Assert.Equal(1f, GameTime.Time, 4);
        Assert.Equal(0f, GameTime.DeltaTime);
        Assert.Equal(2f, GameTime.UnscaledTime, 4);
        Assert.Equal(1f / 30, GameTime.UnscaledDeltaTime, 5);
        Assert.Equal(2.0, GameTime.RealtimeSinceStartup, 4);

        GameTime.TimeScale = 0.5f;
        world.RunFrame();
        // Half of a 1/30 s frame.
        Assert.Equal(1f / 60, GameTime.DeltaTime, 5);
    }

    /// <summary>
    /// Zero and negative targets fall back to 30 frames per second.
    /// </summary>
    [Theory]
    [InlineData(0, 1f / 30)]
    [InlineData(-1, 1f / 30)]
    [InlineData(60, 1f / 60)]
    [InlineData(24, 1f / 24)]
    public void A_headless_frame_lasts_one_over_the_target_frame_rate(int target, float seconds)
    {
        using var world = new World(new HeadlessBackend());
        GameTime.TargetFrameRate = target;
        world.RunFrame();
        Assert.Equal(seconds, GameTime.DeltaTime, 6);
        Assert.Equal(seconds, GameTime.UnscaledDeltaTime, 6);
    }

    [Fact]
    public void A_long_frame_is_clamped_to_the_maximum_delta_in_scaled_time_only()
    {
        // The backend claims that each frame took two seconds, far above the 0.25 s maximum set
        // next.
        using var world = new World(new HeadlessBackend { FixedFrameSeconds = 2 });
        world.Time.MaximumDeltaTime = 0.25f;
        world.RunFrame();
        Assert.Equal(0.25f, GameTime.DeltaTime, 6);
        Assert.Equal(2f, GameTime.UnscaledDeltaTime, 6);
    }

    // frame rate, fixed step, cap, expected FixedUpdates per frame (steady state over 30 frames)
    [Theory]
    [InlineData(30, 1f / 60, 8, 2.0)]
    [InlineData(60, 1f / 60, 8, 1.0)]
    [InlineData(30, 1f / 30, 8, 1.0)]
    [InlineData(60, 1f / 30, 8, 0.5)]
    [InlineData(30, 0.002f, 8, 8.0)]
    [InlineData(30, 1f / 60, 1, 1.0)]
    public void Fixed_steps_follow_an_accumulator_capped_per_frame(int fps, float step, int cap, double perFrame)
    {
        // Steps per frame are the frame length over the step, held to the cap. 1/30 s over 1/60 s
        // gives 2, or 1 with a cap of 1. 1/30 s over 0.002 s gives about 16.7, which the cap cuts
        // to 8. A step twice as long as the frame falls due in every second frame, so 0.5 on
        // average.
        using var world = new World(new HeadlessBackend());
        GameTime.TargetFrameRate = fps;
        GameTime.FixedDeltaTime = step;
        world.Time.MaxFixedStepsPerFrame = cap;
        var probe = new GameObject("A").AddComponent<Probe>();
        world.RunFrame(); // the probe starts here, before which it gets no fixed step

        var counts = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            var before = probe.FixedUpdates;
            world.RunFrame();
            counts.Add(probe.FixedUpdates - before);
        }
        Assert.Equal(perFrame, counts.Average(), 3);
        // Whole rates must hold in each single frame. At 0.5 a frame gets no step or one, so there
        // the average is the only check.
        if (perFrame >= 1) Assert.All(counts, c => Assert.Equal((int)perFrame, c));
        // Inside FixedUpdate the delta is the fixed step; after the frame it is the frame's own
        // length again.
        Assert.Equal(step, probe.DeltaSeenInFixedUpdate, 6);
        Assert.Equal(1f / fps, GameTime.DeltaTime, 6);
    }

    [Fact]
    public void No_fixed_steps_while_time_is_stopped()
    {
        using var world = new World(new HeadlessBackend());
        var probe = new GameObject("A").AddComponent<Probe>();
        // Lets the probe start, so the zero counted below is due to the time scale and not to a
        // component that has not begun.
        world.RunFrame();
        GameTime.TimeScale = 0;
        var before = probe.FixedUpdates;
        for (var i = 0; i < 10; i++) world.RunFrame();
        Assert.Equal(before, probe.FixedUpdates);
    }
}
