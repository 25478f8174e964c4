using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Bench;

/// <summary>The booted app on the headless backend in a temporary data folder, with a quiet console.</summary>
public sealed class BenchApp : IDisposable
{
    private readonly string _dataDir;
    private readonly ConsoleLogSink _console;

    /// <param name="beforeBoot">Runs once the data folder is set and before the app boots (to seed saved values).</param>
    public BenchApp(int frames, Action beforeBoot = null, int width = 1280, int height = 720)
    {
        _console = Log.FindSink<ConsoleLogSink>();
        if (_console != null) _console.MinimumLevel = LogLevel.Error;
        _dataDir = Directory.CreateTempSubdirectory("vondrapix-bench-").FullName;
        Application.PersistentDataPath = _dataDir;
        VondrapixApp.ResetStatics();
        beforeBoot?.Invoke();
        World = new World(new HeadlessBackend(width, height));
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
