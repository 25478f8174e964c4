using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Bench;

/// <summary>
/// One drawn frame of the map and of the avatar screen (real renderer, hidden window, 1280x720), reached
/// from the menu by their buttons as a child would: their pictures are drawn at their size in the window.
/// </summary>
[MemoryDiagnoser]
public class MenuScreenBench
{
    private BenchApp _app;

    [Params("UIMap", "UIAvatars")]
    public string Screen;

    [GlobalSetup]
    public void Setup()
    {
        _app = new BenchApp(60, () =>
        {
            Prefs.SetInt("intro_tutorial_showed_3", 1);
            Prefs.SetString("saved_register_name", "Bench");
        }, drawn: true);
        Click(Screen == "UIMap" ? "PuzzleColoringButton" : "AvatarButton");
        // the screen slides in and its pictures arrive
        for (var i = 0; i < 600 && GameObject.Find(Screen) == null; i++) _app.World.RunFrame();
        if (GameObject.Find(Screen) == null) throw new InvalidOperationException($"{Screen} did not open");
        var settle = DateTime.UtcNow.AddSeconds(2);
        while (DateTime.UtcNow < settle) _app.World.RunFrame();
    }

    private void Click(string name)
    {
        var world = _app.World;
        var button = GameObject.Find(name) ?? throw new InvalidOperationException($"no '{name}' on the menu");
        if (!world.Ui.TryGetScreenPoint(button, out var point)) throw new InvalidOperationException($"'{name}' is not on a canvas");
        world.InjectInput(new InputEvent.PointerMove(point), new InputEvent.PointerButton(0, true));
        world.RunFrame();
        world.InjectInput(new InputEvent.PointerButton(0, false));
        world.RunFrame();
    }

    [Benchmark]
    public void ScreenFrame() => _app.World.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();
}
