using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Bench;

/// <summary>One headless frame of the menu (islands, waves, the character viewer beside it): at rest and while a finger drags.</summary>
[MemoryDiagnoser]
public class StartScreenBench
{
    private World _world;
    private string _dataDir;
    private ConsoleLogSink _console;
    private float _x;
    private float _step = 12;

    [GlobalSetup]
    public void Setup()
    {
        _console = Log.FindSink<ConsoleLogSink>();
        if (_console != null) _console.MinimumLevel = LogLevel.Error;
        _dataDir = Directory.CreateTempSubdirectory("vondrapix-bench-menu-").FullName;
        Application.PersistentDataPath = _dataDir;
        VondrapixApp.ResetStatics();
        Prefs.SetInt("intro_tutorial_showed_3", 1);
        Prefs.SetString("saved_register_name", "Bench");
        _world = new World(new HeadlessBackend(1280, 720));
        VondrapixApp.Boot(_world);
        for (var i = 0; i < 60; i++) _world.RunFrame();
        if (GameObject.Find("UIStartScreen") == null) throw new InvalidOperationException("the menu did not open");
    }

    [Benchmark]
    public void MenuAtRest() => _world.RunFrame();

    /// <summary>A finger held down and moving back and forth within the spring-back range.</summary>
    [Benchmark]
    public void MenuWhileDragging()
    {
        if (_x == 0) _world.InjectInput(new InputEvent.PointerMove(new Vector2(640, 600)), new InputEvent.PointerButton(0, true));
        _x += _step;
        if (Math.Abs(_x) > 200) _step = -_step;
        _world.InjectInput(new InputEvent.PointerMove(new Vector2(640 + _x, 600)));
        _world.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        VondrapixApp.ResetStatics();
        Directory.Delete(_dataDir, true);
        if (_console != null) _console.MinimumLevel = LogLevel.Info;
    }
}
