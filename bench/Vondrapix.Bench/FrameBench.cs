using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Bench;

/// <summary>The engine's own cost of one headless frame: 1,000 trivial behaviours, or 1,000 idle objects.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private World _world;

    [Params(true, false)]
    public bool WithBehaviours;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new HeadlessBackend());
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject($"Object{i}");
            if (WithBehaviours) go.AddComponent<Ticker>();
        }
        // past the start stage, so every measured frame is a steady one
        for (var i = 0; i < 3; i++) _world.RunFrame();
    }

    [Benchmark]
    public void RunFrame() => _world.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
