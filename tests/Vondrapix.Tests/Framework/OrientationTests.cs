/*
 * Tests when the orientation manager calls back: inside the call if the screen already fits or the
 * timeout is zero, one frame later if the window has to be reshaped, and after the timeout if the
 * screen will not turn. The harness opens a 1280 by 720 window, so a landscape request is met from
 * the start and a portrait one needs a change.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Services.Orientation;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Framework;

public class OrientationTests
{
    [Fact]
    public void AScreenAlreadyInTheTargetCallsBackWithinTheCall()
    {
        using var h = new AppHarness().Started();
        var called = false;
        OrientationManager.SetLandscape(() => called = true, 60);
        Assert.True(called);
    }

    [Fact]
    public void PortraitReshapesTheWindowAndIsReportedOnTheNextFrame()
    {
        using var h = new AppHarness().Started();
        var calledAtFrame = -1;
        OrientationManager.SetPortrait(() => calledAtFrame = h.World.Time.FrameCount, 60);
        // Read before another frame runs, so a request made on frame 10 must be reported on frame
        // 11.
        var requestFrame = h.World.Time.FrameCount;
        Assert.Equal(-1, calledAtFrame);
        Assert.True(h.Backend.ScreenHeight > h.Backend.ScreenWidth);
        // Compared to two decimals because window sizes are whole pixels and may miss 0.5625
        // slightly.
        Assert.Equal(9.0 / 16.0, h.Backend.ScreenWidth / (double)h.Backend.ScreenHeight, 2);
        h.Frames(2);
        Assert.Equal(requestFrame + 1, calledAtFrame);
        Assert.False(Screen.AutorotateToLandscapeLeft);

        h.Dispatch(EventGlobal.E_ScreenOrientationLandscape);
        h.Frames(2);
        Assert.Equal((1280, 720), (h.Backend.ScreenWidth, h.Backend.ScreenHeight));
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
    }

    [Fact]
    public void AZeroTimeoutCallsBackOnTheFirstStep()
    {
        using var h = new AppHarness().Started();
        var called = false;
        OrientationManager.SetPortrait(() => called = true, 0);
        Assert.True(called);
    }

    [Fact]
    public void AStuckRequestReleasesItsCommandAfterTheTimeout()
    {
        using var h = new AppHarness().Started();
        Screen.RotationLocked = true;
        h.Dispatch(EventGlobal.E_ScreenOrientationPortrait);
        // Ten frames more than the 60 named in the warning, so the command's wait has surely run
        // out.
        h.Frames(70);
        Assert.True(h.Log.ContainsPart("did not turn to Portrait within 60 frames", LogLevel.Warning));
        // the manager's own wait also gives up and calls back
        var called = false;
        OrientationManager.SetPortrait(() => called = true, 5);
        h.Frames(7);
        Assert.True(called);
    }
}
