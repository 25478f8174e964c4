using BenchmarkDotNet.Attributes;

namespace Vondrapix.Bench;

/// <summary>One drawn frame of the booted app sitting idle (real renderer, hidden window).</summary>
[MemoryDiagnoser]
public class AppFrameBench
{
    private BenchApp _app;

    [GlobalSetup]
    public void Setup() => _app = new BenchApp(10, drawn: true);

    [Benchmark]
    public void IdleAppFrame() => _app.World.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();
}
