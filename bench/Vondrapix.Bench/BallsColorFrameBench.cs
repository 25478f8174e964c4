using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.ColorBallGame;

namespace Vondrapix.Bench;

/// <summary>
/// One frame of the colour-balls game with 200 balls on the board while a finger aims (the bounce
/// preview is traced and its dots placed every frame): headless, and drawn in a hidden window.
/// </summary>
[MemoryDiagnoser]
public class BallsColorFrameBench
{
    private BenchApp _app;
    private float _y;
    private float _step = 8;

    [Params(false, true)]
    public bool Drawn;

    [GlobalSetup]
    public void Setup()
    {
        _app = new BenchApp(10, () =>
        {
            Prefs.SetInt("intro_tutorial_showed_3", 1);
            Prefs.SetString("saved_register_name", "Bench");
        }, drawn: Drawn);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIBallsColorGame"));
        MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/Games/BallsColorBreakerGame"));
        _app.Frames(2);
        var game = GameObject.FindObjectOfType<BallsColorBreakerGame>() ?? throw new InvalidOperationException("the game did not open");
        game.LoadLevel(Board(), false);
        for (var i = 0; i < 3000 && !game.IsLevelLoaded; i++) _app.World.RunFrame();
        if (game.Level.GetBallsInMapCount() != 200) throw new InvalidOperationException($"{game.Level.GetBallsInMapCount()} balls, not 200");
        _app.World.InjectInput(new InputEvent.PointerMove(new Vector2(300, 360)), new InputEvent.PointerButton(0, true));
        _app.Frames(5);
    }

    /// <summary>21 full columns of ten and nine cells, six colours in stripes: 200 balls.</summary>
    private static string Board()
    {
        var columns = Enumerable.Range(0, 21).Select(x =>
            (IReadOnlyList<int>)Enumerable.Range(0, x % 2 == 0 ? 10 : 9).Select(y => 1 + (x / 2 + y / 2) % 6).ToArray()).ToList();
        return BallColorGameLevelLoader.Write(10, new[] { 1, 2, 3, 4, 5, 6 }, columns);
    }

    [Benchmark]
    public void AimingFrameWith200Balls()
    {
        _y += _step;
        if (Math.Abs(_y) > 250) _step = -_step;
        _app.World.InjectInput(new InputEvent.PointerMove(new Vector2(300, 360 + _y)));
        _app.World.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();
}
