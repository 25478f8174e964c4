using BenchmarkDotNet.Attributes;
using Vondrapix.Models;
using Vondrapix.Other.Seazons;

namespace Vondrapix.Bench;

/// <summary>One drawn frame of the app (real renderer, hidden window) with the 3D viewer showing a dressed character on screen.</summary>
[MemoryDiagnoser]
public class DinoViewerBench
{
    private BenchApp _app;

    [GlobalSetup]
    public void Setup()
    {
        _app = new BenchApp(10, drawn: true);
        var bus = MainContextView.instance.context.dispatcher;
        bus.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/DinoUI"));
        _app.Frames(1);
        bus.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, Season3Works.Space);
        // the menu's island would carry the picture (off screen unless its room is current): the viewer's own image shows it
        var view = Vondrapix.Engine.Scene.GameObject.Find("DinoUI")?.GetComponent<Vondrapix.View.UI.DinoUI.DinoUIView>();
        if (view == null) throw new InvalidOperationException("the viewer did not open");
        view.IslandName = null;
        var menu = Vondrapix.Engine.Scene.GameObject.Find("UIStartScreen");
        if (menu != null) Vondrapix.Engine.Scene.EngineObject.Destroy(menu);
        _app.Frames(5);
        // drawn into its picture's rectangle on screen, or into the texture the picture shows
        var target = view.Cam.TargetTexture;
        var now = _app.World.Time.FrameCount;
        if (target.InPlaceFrame != now && target.RenderedFrame != now)
            throw new InvalidOperationException("the character is not drawn: its picture is not on screen");
    }

    [Benchmark]
    public void FrameWithViewerOpen() => _app.World.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();
}
