using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.Other.Seazons;

namespace Vondrapix.Bench;

/// <summary>One headless frame of the app with the 3D viewer showing a dressed character (its camera pass, culling and sorting).</summary>
[MemoryDiagnoser]
public class DinoViewerBench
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
        var bus = MainContextView.instance.context.dispatcher;
        bus.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/DinoUI"));
        _world.RunFrame();
        bus.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, Season3Works.Space);
        for (var i = 0; i < 5; i++) _world.RunFrame();
    }

    [Benchmark]
    public void FrameWithViewerOpen() => _world.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        VondrapixApp.ResetStatics();
        Directory.Delete(_dataDir, true);
        if (_console != null) _console.MinimumLevel = LogLevel.Info;
    }
}
