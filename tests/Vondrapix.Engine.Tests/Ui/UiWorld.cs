using System.Numerics;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui;

/// <summary>A headless world of a given window size with helpers to build canvases and drive the pointer.</summary>
public sealed class UiWorld : IDisposable
{
    public UiWorld(int width = 1280, int height = 720)
    {
        Backend = new HeadlessBackend(width, height);
        World = new World(Backend);
    }

    public HeadlessBackend Backend { get; }
    public World World { get; }
    public HeadlessRenderer Renderer => (HeadlessRenderer)Backend.Renderer;

    public Canvas Canvas(string name = "Canvas", int sortingOrder = 0, params UiNode[] children)
    {
        using (World.BeginConstruction())
            return UiNode.Canvas(name, sortingOrder).Children(children).Build().GetComponent<Canvas>();
    }

    /// <summary>A solid image panel; position is the anchored position at the canvas centre.</summary>
    public static UiNode Box(string name, float x, float y, float w, float h, Color? color = null) =>
        UiNode.Panel(name).Pos(x, y).Size(w, h).Image(color ?? Color.White);

    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) World.RunFrame();
    }

    public void Press(Vector2 screen)
    {
        World.InjectInput(new InputEvent.PointerMove(screen), new InputEvent.PointerButton(0, true));
        World.RunFrame();
    }

    public void MoveTo(Vector2 screen)
    {
        World.InjectInput(new InputEvent.PointerMove(screen));
        World.RunFrame();
    }

    public void Release(Vector2? screen = null)
    {
        if (screen is { } p) World.InjectInput(new InputEvent.PointerMove(p), new InputEvent.PointerButton(0, false));
        else World.InjectInput(new InputEvent.PointerButton(0, false));
        World.RunFrame();
    }

    public void Click(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    /// <summary>The window point (y up) of a canvas point, at this window size.</summary>
    public Vector2 Screen(Canvas canvas, float x, float y) => canvas.CanvasToScreen(new Vector2(x, y));

    public void Dispose() => World.Dispose();
}
