using BenchmarkDotNet.Attributes;
using Vondrapix.Models;
using Vondrapix.Other.Seazons;

namespace Vondrapix.Bench;

/// <summary>One headless frame of the app with the 3D viewer showing a dressed character (its camera pass, culling and sorting).</summary>
[MemoryDiagnoser]
public class DinoViewerBench
{
    private BenchApp _app;

    [GlobalSetup]
    public void Setup()
    {
        _app = new BenchApp(10);
        var bus = MainContextView.instance.context.dispatcher;
        bus.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/DinoUI"));
        _app.Frames(1);
        bus.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, Season3Works.Space);
        _app.Frames(5);
    }

    [Benchmark]
    public void FrameWithViewerOpen() => _app.World.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();
}
