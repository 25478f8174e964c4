/*
 * Brings the app up in a fixed order, where a step that cannot go on returns an exit code. Main
 * first settles what needs no log (options, help, script, desktop entry), then claims the data
 * folder for this process and opens the log in it. Run does the rest: it fills the static launch
 * settings, builds the backend and the world, boots the app and hands the world to GameHost, whose
 * result becomes the exit code. Problems found before the log is open go to the console.
 */
using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Audio;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Scripting;
using Vondrapix.Engine.Time;

namespace Vondrapix.Desktop;

/// <summary>
/// The desktop program: options, data folder and log, the window (or none), the app, the frame loop.
/// Bad options or a bad script stop here with exit code 2, before any window opens.
/// </summary>
public static class Program
{
    public const string Title = "Vondrapix";

    public static int Main(string[] args)
    {
        if (!DesktopOptions.TryParse(args, out var options, out var error)) return BadUsage(error);
        // Help is shown only when the whole command line parses; "--help --foo" is still bad
        // usage.
        if (options.Help)
        {
            Console.Out.Write(DesktopOptions.Usage);
            return GameHost.ExitOk;
        }

        Script script = null;
        if (options.ScriptPath != null)
        {
            // Two kinds of failure: a script that cannot be loaded gives one message, while a
            // loaded one with mistakes has each of them listed below.
            if (!TryLoadScript(options.ScriptPath, out script, out error)) return BadUsage(error);
            if (!script.IsValid)
            {
                foreach (var line in script.Errors) Console.Error.WriteLine(line);
                Console.Error.WriteLine(DesktopOptions.Hint);
                return GameHost.ExitBadUsage;
            }
        }

        // Comes before the claim, so the entry can be installed while the app is open.
        if (options.InstallDesktopEntry) return DesktopEntry.Install(options.DataDir);

        // before the log file: a second launch must not truncate the running instance's log
        var claim = SingleInstance.Claim(options.DataDir ?? Application.DefaultDataPath(), options.DeepLink, out var instance, out var claimNote);
        // Only First goes on to start the app. A link handed to the open app counts as success and
        // is noted on standard output; any other outcome is a failure.
        if (claim != SingleInstance.Outcome.First)
        {
            (claim == SingleInstance.Outcome.HandedOver ? Console.Out : Console.Error).WriteLine(claimNote);
            return claim == SingleInstance.Outcome.HandedOver ? GameHost.ExitOk : GameHost.ExitFailed;
        }
        // Holds the claim until Main returns, which is after the finally below has closed the log.
        using var _ = instance;

        DataFolderLog logFile;
        try
        {
            // The option may be null, so the log's path is built from the property read back, not
            // from the option.
            Application.PersistentDataPath = options.DataDir;
            logFile = DataFolderLog.Open(Path.Combine(Application.PersistentDataPath, "vondrapix.log"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"vondrapix: cannot use the data folder '{options.DataDir ?? Application.DefaultDataPath()}': {e.Message}");
            // A folder named by the user counts as a bad option; trouble with the default folder
            // is a plain failure.
            return options.DataDir != null ? GameHost.ExitBadUsage : GameHost.ExitFailed;
        }

        // A first instance may also come with a note, which had to wait until the log was open.
        if (claimNote != null) Log.Warning(claimNote);
        // Run catches what its frame loop throws; this records exceptions that nothing catches,
        // such as those on other threads.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Log.Error($"Unhandled exception: {e.ExceptionObject}");
        try
        {
            return Run(options, script, instance);
        }
        finally
        {
            logFile.Dispose();
        }
    }

    /// <summary>
    /// Expects the log to be open and the claim held; script is null or already valid.
    /// </summary>
    private static int Run(DesktopOptions options, Script script, SingleInstance instance)
    {
        // Must precede the log line below, which reports the seed in use so that a run can be
        // repeated with --seed.
        if (options.Seed.HasValue) RandomSource.Seed(options.Seed.Value);
        // Set before the app boots, so that it can read them while starting; either may be null.
        LaunchOptions.DeepLink = options.DeepLink;
        LaunchOptions.Language = options.Language;
        Log.Info($"{Application.ProductName} {Application.Version}; data folder {Application.PersistentDataPath}; random seed {RandomSource.CurrentSeed}.");

        if (!options.Headless && !HasDisplay())
        {
            // raylib crashes the process when it cannot reach a display, so say so first
            Log.Error("No display to open the window on (DISPLAY and WAYLAND_DISPLAY are unset): run in a desktop session or under xvfb-run, or pass --headless.");
            return GameHost.ExitFailed;
        }

        if (!TryOpenFrameStats(options.FrameStatsPath, out var statsFile)) return GameHost.ExitBadUsage;
        // Declared outside the try, so the file is flushed and closed after a failed run as well;
        // with no stats file it is null and nothing happens.
        using var statsWriter = statsFile;
        var stats = statsFile != null ? new FrameStats(statsFile) : null;

        // Declared outside the try so that the catch can close whatever was built; each stays null
        // if the failure came earlier.
        IBackend backend = null;
        World world = null;
        try
        {
            // the app's resource methods are looked up while the window opens
            ResourceRegistry.ScanAhead(typeof(VondrapixApp).Assembly);
            backend = options.Headless
                ? new HeadlessBackend(options.Width, options.Height)
                : new RaylibBackend(options.Width, options.Height, Title) { Uncapped = options.Uncapped };
            // a window gets the sound card (silent, still timed, when there is none)
            if (!options.Headless) AudioMixer.DefaultOutputFactory = () => new RaylibAudioOutput();
            Screen.LandscapeSize = (options.Width, options.Height);
            // The wrapper replaces the variable before the world is built, so the world reads
            // scripted input and the catch disposes the wrapper.
            if (script != null) backend = new ScriptedInputBackend(backend);
            world = new World(backend);
            VondrapixApp.Boot(world);
            instance.Attach(world);

            // A given --frames always wins. "--headless --screenshot a.png" alone becomes 1 frame,
            // but with --script the limit stays null, because the script ends the run.
            var frames = options.Frames;
            if (options.Headless && frames == null && script == null && options.ScreenshotPath != null)
                frames = 1; // headless never closes by itself; one frame is enough to report the screenshot
            var host = new GameHost(world)
            {
                FrameLimit = frames,
                ScreenshotPath = options.ScreenshotPath,
                Script = script,
                PositionOf = PositionOf(world),
                FrameStats = stats,
            };
            var code = host.Run();
            // Summed up once the loop has ended, while the stats file is still open.
            if (stats != null)
            {
                var summary = stats.Summary();
                Console.Out.WriteLine(summary);
                Log.Info(summary);
            }
            return code;
        }
        catch (Exception e)
        {
            // Logged before closing, so the first cause is on record even if closing fails too.
            Log.Exception($"{Application.ProductName} stopped", e);
            try
            {
                // The world goes first because it was built on the backend. The inner catch keeps
                // a second failure from escaping, so the exit code below is still returned.
                world?.Shutdown();
                backend?.Dispose();
            }
            catch (Exception inner)
            {
                Log.Exception("Closing after a failure", inner);
            }
            return GameHost.ExitFailed;
        }
    }

    /// <summary>
    /// True with a null writer when no path was given; false only when a requested file cannot be
    /// opened.
    /// </summary>
    private static bool TryOpenFrameStats(string path, out StreamWriter writer)
    {
        writer = null;
        if (path == null) return true;
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Overwrites an earlier file. Rows are buffered instead of being flushed on each
            // write, so they are complete only once Run disposes the writer.
            writer = new StreamWriter(full, false, new System.Text.UTF8Encoding(false)) { AutoFlush = false };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"vondrapix: cannot write the frame stats file '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Checked on Linux only, where either variable is enough; other systems answer true.
    /// </summary>
    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// The lookup runs at each call, so it gives the object's current place; null means it has no
    /// screen point.
    /// </summary>
    private static Func<GameObject, Vector2?> PositionOf(World world) =>
        go => world.Ui.TryGetScreenPoint(go, out var point) ? point : null;

    private static bool TryLoadScript(string path, out Script script, out string error) =>
        ScriptParser.TryParseFile(path, out script, out error);

    /// <summary>
    /// For errors found before the log is open: prints the message, then the hint, and returns the
    /// code for Main to pass on.
    /// </summary>
    private static int BadUsage(string error)
    {
        Console.Error.WriteLine($"vondrapix: {error}");
        Console.Error.WriteLine(DesktopOptions.Hint);
        return GameHost.ExitBadUsage;
    }
}
