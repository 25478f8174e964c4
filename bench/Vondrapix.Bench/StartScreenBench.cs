using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Bench;

/// <summary>One drawn frame of the menu (real renderer, hidden window): at rest and while a finger drags.</summary>
[MemoryDiagnoser]
public class StartScreenBench
{
    private BenchApp _app;
    private float _x;
    private float _step = 12;

    [GlobalSetup]
    public void Setup()
    {
        _app = new BenchApp(60, () =>
        {
            Prefs.SetInt("intro_tutorial_showed_3", 1);
            Prefs.SetString("saved_register_name", "Bench");
        }, drawn: true);
        if (GameObject.Find("UIStartScreen") == null) throw new InvalidOperationException("the menu did not open");
    }

    [Benchmark]
    public void MenuAtRest() => _app.World.RunFrame();

    /// <summary>A finger held down and moving back and forth within the spring-back range.</summary>
    [Benchmark]
    public void MenuWhileDragging()
    {
        if (_x == 0) _app.World.InjectInput(new InputEvent.PointerMove(new Vector2(640, 600)), new InputEvent.PointerButton(0, true));
        _x += _step;
        if (Math.Abs(_x) > 200) _step = -_step;
        _app.World.InjectInput(new InputEvent.PointerMove(new Vector2(640 + _x, 600)));
        _app.World.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();
}
