using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Bench;

/// <summary>
/// The booted app in a temporary data folder, with a quiet console: on the headless backend, or
/// drawn by the real renderer in a hidden window (needs a display: run under xvfb-run).
/// </summary>
public sealed class BenchApp : IDisposable
{
    private readonly string _dataDir;
    private readonly ConsoleLogSink _console;

    /// <param name="beforeBoot">Runs once the data folder is set and before the app boots (to seed saved values).</param>
    public BenchApp(int frames, Action beforeBoot = null, int width = 1280, int height = 720, bool drawn = false)
    {
        _console = Log.FindSink<ConsoleLogSink>();
        if (_console != null) _console.MinimumLevel = LogLevel.Error;
        _dataDir = Directory.CreateTempSubdirectory("vondrapix-bench-").FullName;
        Application.PersistentDataPath = _dataDir;
        VondrapixApp.ResetStatics();
        beforeBoot?.Invoke();
        IBackend backend = drawn ? new RaylibBackend(width, height, "Vondrapix bench", hidden: true) { Uncapped = true } : new HeadlessBackend(width, height);
        World = new World(backend);
        VondrapixApp.Boot(World);
        Frames(frames);
    }

    public World World { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.RunFrame();
    }

    public void Dispose()
    {
        World.Dispose();
        VondrapixApp.ResetStatics();
        Directory.Delete(_dataDir, true);
        if (_console != null) _console.MinimumLevel = LogLevel.Info;
    }
}
