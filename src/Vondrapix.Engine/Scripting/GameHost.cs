using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.Engine.Scripting;

/// <summary>
/// Runs a world frame by frame until the window closes, the app quits, the frame limit is reached or
/// the script ends. Then: the exit screenshot (of the last frame), world shutdown, backend disposal.
/// Exit codes: 0 normal, 1 when a screenshot or script step failed or the loop threw.
/// </summary>
public sealed class GameHost
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitBadUsage = 2;

    private readonly World _world;

    public GameHost(World world) => _world = world ?? throw new ArgumentNullException(nameof(world));

    /// <summary>Stop after this many frames; null for no limit.</summary>
    public int? FrameLimit { get; set; }

    /// <summary>Save the last frame here before closing.</summary>
    public string ScreenshotPath { get; set; }

    public Script Script { get; set; }

    /// <summary>Centre of an object in window pixels, y up; null when it is not on a canvas.</summary>
    public Func<GameObject, Vector2?> PositionOf { get; set; }

    /// <summary>When set, every frame's cost is recorded here.</summary>
    public FrameStats FrameStats { get; set; }

    public int FramesRun { get; private set; }

    /// <summary>Why the loop ended, for the log and for tests.</summary>
    public string StopReason { get; private set; }

    public int Run()
    {
        Application.ResetQuit();
        var failed = false;
        var runner = Script == null ? null : new ScriptRunner(_world, Script, PositionOf);
        var shotTaken = ScreenshotPath == null;
        try
        {
            while (true)
            {
                StopReason = Backend.CloseRequested ? "window closed"
                    : Application.QuitRequested ? "quit requested"
                    : null;
                if (StopReason != null) break;
                if (runner != null && !runner.BeforeFrame())
                {
                    StopReason = "script ended";
                    break;
                }

                var last = FrameLimit.HasValue && FramesRun + 1 >= FrameLimit.Value;
                if (last && !shotTaken)
                {
                    shotTaken = true;
                    if (!RunFrameWithScreenshot()) failed = true;
                }
                else
                {
                    RunFrame();
                }
                if (last)
                {
                    StopReason = $"frame limit ({FrameLimit.Value})";
                    break;
                }
            }

            if (!shotTaken && !RunFrameWithScreenshot()) failed = true;
            Log.Info($"Stopping after {FramesRun} frame{(FramesRun == 1 ? "" : "s")}: {StopReason}.");
        }
        catch (Exception e)
        {
            Log.Exception("Frame loop stopped", e);
            failed = true;
        }
        finally
        {
            if (!Close()) failed = true;
        }

        if (runner is { Failed: true }) failed = true;
        return failed ? ExitFailed : ExitOk;
    }

    private Backends.IBackend Backend => _world.Backend;

    private void RunFrame()
    {
        FrameStats?.FrameStarted();
        _world.RunFrame();
        FrameStats?.FrameEnded(Backend.Renderer?.DrawCalls ?? 0);
        FramesRun++;
        if (FramesRun == 1) Log.Info("First frame presented");
    }

    private bool RunFrameWithScreenshot()
    {
        ScreenshotCheck check;
        try
        {
            check = ScreenshotCheck.Prepare(ScreenshotPath);
        }
        catch (Exception e)
        {
            Log.Error($"Screenshot '{ScreenshotPath}' not taken: {e.Message}");
            return false;
        }
        _world.RequestScreenshot(check.Path);
        RunFrame();
        if (check.WasWritten) return true;
        Log.Error($"Screenshot '{check.Path}' was not written.");
        return false;
    }

    private bool Close()
    {
        var ok = true;
        try
        {
            _world.Shutdown();
        }
        catch (Exception e)
        {
            Log.Exception("World shutdown", e);
            ok = false;
        }
        try
        {
            Backend.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception("Backend close", e);
            ok = false;
        }
        return ok;
    }
}
