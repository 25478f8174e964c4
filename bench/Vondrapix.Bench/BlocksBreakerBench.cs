using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.Other.BlocksBreakerGame;
using Vondrapix.Resources.Prefabs.Games.BlocksBreakerGameLevels;

namespace Vondrapix.Bench;

/// <summary>
/// One frame of the block breaker in play: the fifth level as 50 blocks (made unbreakable, so the
/// scene stays the same), three balls in flight and the paddle on autopilot. Headless, or
/// drawn by the real renderer in a hidden window.
/// </summary>
[MemoryDiagnoser]
public class BlocksBreakerBench
{
    private BenchApp _app;
    private BlocksBreakerGameBehaviour _game;

    [Params(false, true)]
    public bool Drawn;

    [GlobalSetup]
    public void Setup()
    {
        _app = new BenchApp(10, drawn: Drawn);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(BlocksBreakerGameBehaviour.SelfPath));
        _app.Frames(3);
        _game = GameObject.FindObjectOfType<BlocksBreakerGameBehaviour>() ?? throw new InvalidOperationException("no game");
        // the fifth level with its stars made blocks too (50), none of them breakable, in place of the first
        var data = BlocksBreakerGameLevels.Load("Level5");
        foreach (var p in data.Pieces)
        {
            p.Kind = BreakerPieceData.BlockKind;
            p.CountBreak = int.MaxValue;
        }
        var level = BlocksBreakerGameLevels.Build("Level5", data);
        EngineObject.DestroyImmediate(_game.CurrentLevel().GameObject);
        level.Transform.SetParent(_game.LevelsPoint.Transform);
        level.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        _app.Frames(1);
        _game.CurrentLevel().Enabled = false;
        _game.Bonus.Clear();
        // past the countdown: 3 s of game time, however fast the frames come
        var until = DateTime.UtcNow.AddSeconds(20);
        while (_game.isPauseGame && DateTime.UtcNow < until) _app.Frames(1);
        if (_game.isPauseGame) throw new InvalidOperationException("still counting down");
        _game.breakerBehaviour.CheatAutopilot = true;
        _app.Frames(30);
        TopUpBalls();
        _app.Frames(60);
        if (_game.LevelsPoint.GetComponentsInChildren<BBG_Block>().Length != 50) throw new InvalidOperationException("the level is not in place");
    }

    private void TopUpBalls()
    {
        while (_game.BallsInPlay.Count < 3) _game.InitBall(_game.BallsInPlay[0]).init(null);
    }

    [Benchmark]
    public void PlayingFrame()
    {
        TopUpBalls();
        _app.World.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();
}
