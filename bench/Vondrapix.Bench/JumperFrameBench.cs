using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.JumpGame;
using Vondrapix.Other.Seazons;

namespace Vondrapix.Bench;

/// <summary>
/// One frame of a running Jumper round holding at least 100 platforms: spawning, culling, re-skinning,
/// the token event, physics and the HUD. Headless, or drawn by the real renderer in a hidden window.
/// </summary>
[MemoryDiagnoser]
public class JumperFrameBench
{
    private BenchApp _app;

    [Params(false, true)]
    public bool Drawn;

    public int Platforms;

    [GlobalSetup]
    public void Setup()
    {
        _app = new BenchApp(5, drawn: Drawn);
        RandomSource.Seed(3);
        JumperSessionDataSaver.IsJumperHintShown = true;
        MainContextView.DispatchStrangeEvent(EventGlobal.E_Jumper_Open, Season3Works.Space);
        _app.Frames(10);
        var game = GameObject.Find("JumpGame").GetComponent<JumpGame>();
        while (game.platformList.Count < 100) game.SpawnOneStep();
        // the round runs (spawn, cull, skins, token sprites every frame) with the player waiting on screen
        game.isGameStarted = true;
        _app.Frames(10);
        Platforms = game.platformList.Count;
        Console.WriteLine($"// Jumper platforms live: {Platforms}");
    }

    [Benchmark]
    public void JumperFrame() => _app.World.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();
}
