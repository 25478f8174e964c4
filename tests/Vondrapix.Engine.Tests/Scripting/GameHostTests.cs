/*
 * Runs GameHost from start to exit and checks its exit code, its frame count and what the game
 * saw. A test builds a world with an InputProbe through Scene, gives the host a frame limit or a
 * script parsed by Lines, and calls Run, which returns when the run is over. The probe's records,
 * the captured log or a screenshot file then show what happened. Screenshot tests that must
 * succeed swap in FileScreenshotBackend, whose files hold a frame number instead of pixels.
 */
using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Scripting;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Scripting;

public class GameHostTests
{
    /// <summary>
    /// The 1280x720 size matters to the callers: expected positions are worked out from it. The
    /// object's name matters too, since one script clicks "Probe".
    /// </summary>
    private static (World world, InputProbe probe) Scene(IBackend backend = null)
    {
        var world = new World(backend ?? new HeadlessBackend(1280, 720));
        var probe = new GameObject("Probe").AddComponent<InputProbe>();
        return (world, probe);
    }

    /// <summary>
    /// A script with parse errors fails here, so a later ExitFailed comes from running it. The name
    /// "test.txt" and the line's number, counted from 1, prefix the errors the tests look for.
    /// </summary>
    private static Script Lines(params string[] lines)
    {
        var script = ScriptParser.Parse("test.txt", lines);
        Assert.True(script.IsValid, string.Join("\n", script.Errors));
        return script;
    }

    [Fact]
    public void Frame_limit_stops_after_that_many_frames_then_shuts_the_world_down()
    {
        var (world, probe) = Scene();
        var host = new GameHost(world) { FrameLimit = 7 };

        Assert.Equal(GameHost.ExitOk, host.Run());

        Assert.Equal(7, host.FramesRun);
        Assert.Equal(7, probe.Frames);
        Assert.True(probe.Destroyed);
        Assert.True(world.IsShutDown);
    }

    [Fact]
    public void Quit_stops_the_loop_at_the_end_of_that_frame()
    {
        var (world, probe) = Scene();
        // The probe calls Quit inside its third Update and that frame still counts. The limit of
        // 100 ends the run if Quit has no effect.
        probe.QuitAtFrame = 3;

        var host = new GameHost(world) { FrameLimit = 100 };

        Assert.Equal(GameHost.ExitOk, host.Run());
        Assert.Equal(3, host.FramesRun);
    }

    [Fact]
    public void Key_escape_reaches_GetKeyDown_exactly_once()
    {
        var (world, probe) = Scene();
        // The second wait keeps frames running after the key, so a press that was reported again
        // would raise the count above 1.
        var host = new GameHost(world) { Script = Lines("wait 0.2", "key Escape", "wait 0.2") };

        Assert.Equal(GameHost.ExitOk, host.Run());

        Assert.Equal(1, probe.EscapeDowns);
        Assert.Equal("script ended", host.StopReason);
    }

    [Fact]
    public void Click_point_presses_then_releases_in_consecutive_frames_at_the_y_up_position()
    {
        var (world, probe) = Scene();
        var host = new GameHost(world) { Script = Lines("click 100 200") };

        Assert.Equal(GameHost.ExitOk, host.Run());

        // Script positions count y from the top of the window and the engine from the bottom, so
        // 200 becomes 520.
        var expected = new Vector2(100, 720 - 200);
        Assert.Equal(new[] { (1, "down", expected), (2, "up", expected) }, probe.Events);
        Assert.Equal(2, host.FramesRun);
    }

    [Fact]
    public void Click_name_uses_the_position_of_the_active_object()
    {
        var (world, probe) = Scene();
        var button = new GameObject("Play", ui: true);
        // PositionOf already answers in the engine's y-up coordinates, so 400 reaches the probe
        // without a flip.
        var host = new GameHost(world)
        {
            Script = Lines("click Play"),
            PositionOf = go => go == button ? new Vector2(300, 400) : null,
        };

        Assert.Equal(GameHost.ExitOk, host.Run());

        Assert.Equal(new[] { (1, "down", new Vector2(300, 400)), (2, "up", new Vector2(300, 400)) }, probe.Events);
    }

    /// <summary>
    /// The three reasons are a name that does not exist, an object that is inactive, and an active
    /// one whose PositionOf is null. Hidden has a RectTransform, so its inactive state alone must
    /// rule it out. The Escape on the second line must still arrive although the run ends as
    /// failed.
    /// </summary>
    [Theory]
    [InlineData("click Missing", "test.txt:1: no active object named 'Missing'")]
    [InlineData("click Hidden", "test.txt:1: no active object named 'Hidden'")]
    [InlineData("click Probe", "test.txt:1: 'Probe' is not on a canvas")]
    public void Click_name_that_cannot_be_clicked_fails_with_its_line_and_the_script_goes_on(string line, string message)
    {
        using var log = new LogCapture();
        var (world, probe) = Scene();
        new GameObject("Hidden", ui: true).SetActive(false);
        var host = new GameHost(world)
        {
            Script = Lines(line, "key Escape"),
            PositionOf = go => go.RectTransform == null ? null : new Vector2(1, 1),
        };

        Assert.Equal(GameHost.ExitFailed, host.Run());

        Assert.True(log.ContainsPart(message, LogLevel.Error), string.Join("\n", log.Messages));
        Assert.Empty(probe.Events);
        Assert.Equal(1, probe.EscapeDowns);
    }

    /// <summary>
    /// The expected centres imply a canvas scale of 2/3 in this window: Far is at 640 - 3000 * 2/3
    /// = -1360, Under at 640 + 320 * 2/3 = 853, and Bare at 427 across and 573 down, counted from
    /// the top.
    /// </summary>
    [Theory]
    [InlineData("click Open", null)]
    [InlineData("click OpenLabel", null)]
    [InlineData("click Far", "test.txt:1: 'Far' is off-screen: its centre (-1360, 360) is outside the 1280x720 window")]
    [InlineData("click Under", "test.txt:1: 'Under' is covered at its centre (853, 360) by 'Cover'")]
    [InlineData("click Bare", "test.txt:1: 'Bare' takes no press at its centre (427, 573)")]
    public void Click_name_presses_only_an_object_that_is_in_the_window_and_on_top(string line, string message)
    {
        using var log = new LogCapture();
        var (world, probe) = Scene();
        var clicks = 0;
        using (world.BeginConstruction())
        {
            // OpenLabel is not a raycast target, so a press on it falls through to the Open
            // button. Cover comes after Under at the same centre and is larger, so it lies on top.
            // Bare has neither image nor text to take a press.
            UiNode.Canvas("C").Children(
                UiNode.Panel("Open").Size(200, 200).Image(Color.White).Button(out var open)
                    .Child(UiNode.Panel("OpenLabel").Size(100, 50).Text("Go", 30, Color.Black).With<UiText>(t => t.RaycastTarget = false)),
                UiNode.Panel("Far").Pos(-3000, 0).Size(200, 200).Image(Color.White).Button(out _),
                UiNode.Panel("Under").Pos(320, 0).Size(200, 200).Image(Color.White).Button(out _),
                UiNode.Panel("Cover").Pos(320, 0).Size(300, 300).Image(Color.Black),
                UiNode.Panel("Bare").Pos(-320, -320).Size(200, 200)).Build();
            open.OnClick.AddListener(() => clicks++);
        }
        // Positions come from the world's real UI layout here, not from fixed numbers as in the
        // tests above.
        var host = new GameHost(world)
        {
            Script = Lines(line),
            PositionOf = go => world.Ui.TryGetScreenPoint(go, out var p) ? p : null,
        };

        Assert.Equal(message == null ? GameHost.ExitOk : GameHost.ExitFailed, host.Run());

        if (message == null)
        {
            Assert.Equal(1, clicks);
            return;
        }
        Assert.True(log.ContainsPart(message, LogLevel.Error), string.Join("\n", log.Messages));
        // A refused click must send no press at all, not one that lands on whatever is there.
        Assert.Empty(probe.Events);
    }

    [Fact]
    public void Wait_one_second_at_30_fps_runs_about_30_frames()
    {
        var (world, _) = Scene();
        world.Time.TargetFrameRate = 30;
        var host = new GameHost(world) { Script = Lines("wait 1") };

        host.Run();

        // One second at 30 fps is 30 frames; one either way leaves room for rounding where the
        // wait ends.
        Assert.InRange(host.FramesRun, 29, 31);
    }

    [Fact]
    public void Drag_presses_at_the_start_moves_steadily_and_releases_at_the_end()
    {
        var (world, probe) = Scene();
        var host = new GameHost(world) { Script = Lines("drag 100 100 400 100 0.5") };

        Assert.Equal(GameHost.ExitOk, host.Run());

        Assert.Equal(2, probe.Events.Count);
        Assert.Equal(("down", new Vector2(100, 620)), (probe.Events[0].What, probe.Events[0].At));
        Assert.Equal(("up", new Vector2(400, 620)), (probe.Events[1].What, probe.Events[1].At));
        // Neighbouring x values are paired to show that the pointer never moves back. The last
        // held one must be exactly 400, so the drag reaches its end while the button is still
        // down.
        var xs = probe.HeldPositions.Select(p => p.X).ToArray();
        Assert.True(xs.Zip(xs.Skip(1)).All(pair => pair.Second >= pair.First), string.Join(", ", xs));
        Assert.InRange(xs.Length, 14, 18); // half a second at 30 fps, plus the press
        Assert.Equal(400, xs[^1]);
    }

    [Fact]
    public void Type_delivers_cyrillic_text_once()
    {
        var (world, probe) = Scene();
        var host = new GameHost(world) { Script = Lines("type Привіт, їжаче!") };

        host.Run();

        // A single entry shows that the whole text, spaces and comma included, arrived within one
        // frame.
        Assert.Equal(new[] { "Привіт, їжаче!" }, probe.Typed);
    }

    [Fact]
    public void Exit_screenshot_is_of_the_last_frame_and_the_backend_is_closed_after()
    {
        // A fresh GUID keeps runs that share the temp folder from meeting each other's files.
        var path = Path.Combine(Path.GetTempPath(), $"vondrapix-host-{Guid.NewGuid():N}.png");
        try
        {
            var backend = new FileScreenshotBackend();
            var (world, _) = Scene(backend);
            var host = new GameHost(world) { FrameLimit = 5, ScreenshotPath = path };

            Assert.Equal(GameHost.ExitOk, host.Run());

            Assert.Equal(5, host.FramesRun);
            // The renderer writes FramesDrawn + 1, so "5" means the picture was taken while the
            // fifth frame was being drawn, not in an extra one.
            Assert.Equal("5", File.ReadAllText(path));
            Assert.True(backend.Disposed);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Exit_screenshot_after_a_script_is_one_more_frame_after_its_last_line()
    {
        var path = Path.Combine(Path.GetTempPath(), $"vondrapix-host-{Guid.NewGuid():N}.png");
        try
        {
            var (world, _) = Scene(new FileScreenshotBackend());
            var host = new GameHost(world) { Script = Lines("key Escape"), ScreenshotPath = path };

            Assert.Equal(GameHost.ExitOk, host.Run());

            // The key takes frame 1, and the screenshot gets frame 2, where the effect of the last
            // line can show.
            Assert.Equal("2", File.ReadAllText(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Screenshot_on_the_headless_backend_fails_with_its_reason_even_over_a_stale_file()
    {
        var path = Path.Combine(Path.GetTempPath(), $"vondrapix-host-{Guid.NewGuid():N}.png");
        // The file is there before the run, so the host cannot take its existence as proof that
        // the screenshot worked.
        File.WriteAllText(path, "from an earlier run");
        try
        {
            using var log = new LogCapture();
            var (world, _) = Scene();
            var host = new GameHost(world) { FrameLimit = 3, ScreenshotPath = path };

            Assert.Equal(GameHost.ExitFailed, host.Run());

            Assert.True(log.ContainsPart("headless backend draws no pixels", LogLevel.Error));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Script_screenshot_is_taken_on_the_next_frame_and_a_failed_one_fails_the_run()
    {
        // The folder in this path does not exist yet and the renderer only writes the file, so the
        // run has to create the folder first.
        var good = Path.Combine(Path.GetTempPath(), $"vondrapix-host-{Guid.NewGuid():N}", "shot.png");
        try
        {
            var (world, _) = Scene(new FileScreenshotBackend());
            var host = new GameHost(world) { Script = Lines("key Escape", $"screenshot {good}") };
            Assert.Equal(GameHost.ExitOk, host.Run());
            // The key is handled in frame 1 and the screenshot taken in frame 2.
            Assert.Equal("2", File.ReadAllText(good));

            using var log = new LogCapture();
            var (headless, probe) = Scene();
            // The failed screenshot must not end the script: Escape still arrives, and the failure
            // shows in the exit code.
            host = new GameHost(headless) { Script = Lines("screenshot nowhere.png", "key Escape") };
            Assert.Equal(GameHost.ExitFailed, host.Run());
            Assert.True(log.ContainsPart("test.txt:1: screenshot", LogLevel.Error));
            Assert.Equal(1, probe.EscapeDowns);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(good)!, recursive: true);
        }
    }
}
