using System.Numerics;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Rendering;

/// <summary>
/// A headless world with one orthographic camera at (0, 0, -10) looking along +z, 10 units tall, and
/// helpers that place sprites of 100x100 pixels at 100 pixels per unit (one unit square).
/// </summary>
public sealed class SpriteScene : IDisposable
{
    public SpriteScene(int width = 1280, int height = 720)
    {
        Backend = new HeadlessBackend(width, height);
        World = new World(Backend);
        Camera = new GameObject("Cam").AddComponent<Camera>();
        Camera.OrthographicSize = 5;
        Camera.Transform.LocalPosition = new Vector3(0, 0, -10);
    }

    public HeadlessBackend Backend { get; }
    public World World { get; }
    public Camera Camera { get; }
    public HeadlessRenderer Renderer => (HeadlessRenderer)Backend.Renderer;

    public static Sprite Square(string name, int size = 100, Vector4 border = default) =>
        Sprite.Create(new Texture2D(size, size) { Name = name }, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, border);

    public SpriteRenderer Add(string name, Vector3 at, string layer = null, int order = 0, Transform parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Square(name);
        if (layer != null) r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    public void Frame() => World.RunFrame();

    /// <summary>The quads the last frame drew, by their texture's name, in drawing order.</summary>
    public List<HeadlessRenderer.DrawCall> Quads() => Renderer.LastFrame.Where(c => c.Kind == "Quad").ToList();

    public void Dispose() => World.Dispose();
}
