using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Bench;

/// <summary>One headless frame of the booted app sitting idle.</summary>
[MemoryDiagnoser]
public class AppFrameBench
{
    private World _world;
    private string _dataDir;
    private ConsoleLogSink _console;

    [GlobalSetup]
    public void Setup()
    {
        _console = Log.FindSink<ConsoleLogSink>();
        if (_console != null) _console.MinimumLevel = LogLevel.Error;
        _dataDir = Directory.CreateTempSubdirectory("vondrapix-bench-").FullName;
        Application.PersistentDataPath = _dataDir;
        VondrapixApp.ResetStatics();
        _world = new World(new HeadlessBackend());
        VondrapixApp.Boot(_world);
        for (var i = 0; i < 10; i++) _world.RunFrame();
    }

    [Benchmark]
    public void IdleAppFrame() => _world.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        VondrapixApp.ResetStatics();
        Directory.Delete(_dataDir, true);
        if (_console != null) _console.MinimumLevel = LogLevel.Info;
    }
}
