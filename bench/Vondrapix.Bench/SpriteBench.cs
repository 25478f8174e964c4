using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Bench;

/// <summary>
/// One drawn frame of 1,000 world sprites (real renderer, hidden 1280x720 window; needs a display: run under
/// xvfb-run): sorted across objects, projected and batched, with one texture or eight interleaved in the
/// drawing order (which breaks batches). The same frame on the headless renderer shows the engine's own
/// share (sorting, projecting, building quads) apart from the driver's.
/// </summary>
[MemoryDiagnoser]
public class SpriteBench
{
    private IBackend _backend;
    private World _world;
    private readonly List<Texture2D> _textures = new();

    [Params(1, 8)]
    public int Textures;

    /// <summary>0 measures the empty frame (clear and present) the sprites' cost adds to.</summary>
    [Params(0, 1000)]
    public int Count;

    [Params(true, false)]
    public bool Window;

    [GlobalSetup]
    public void Setup()
    {
        var console = Log.FindSink<ConsoleLogSink>();
        if (console != null) console.MinimumLevel = LogLevel.Error;
        _backend = Window ? new RaylibBackend(1280, 720, "Vondrapix sprite bench", hidden: true) { Uncapped = true } : new HeadlessBackend(1280, 720);
        _world = new World(_backend);
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.OrthographicSize = 5;
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var sprites = new List<Sprite>();
        for (var t = 0; t < Textures; t++)
        {
            var tex = new Texture2D(64, 64) { Name = $"T{t}" };
            for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                tex.SetPixel(x, y, new Color(x / 63f, y / 63f, t / 8f, (x - 32) * (x - 32) + (y - 32) * (y - 32) < 900 ? 1 : 0));
            tex.Apply();
            _textures.Add(tex);
            sprites.Add(Sprite.Create(tex, 64 / 0.5f));
        }
        var random = new Random(7);
        for (var i = 0; i < Count; i++)
        {
            var go = new GameObject($"S{i}");
            go.Transform.LocalPosition = new Vector3(random.NextSingle() * 17 - 8.5f, random.NextSingle() * 9 - 4.5f, 0);
            go.Transform.LocalEulerAngles = new Vector3(0, 0, random.NextSingle() * 360);
            var s = go.AddComponent<SpriteRenderer>();
            s.Sprite = sprites[i % sprites.Count];
            s.SortingOrder = i % 10;
            s.FlipX = i % 3 == 0;
        }
        for (var i = 0; i < 5; i++) _world.RunFrame();
    }

    [Benchmark]
    public void DrawnFrame() => _world.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        _backend.Dispose();
        foreach (var t in _textures) t.Dispose();
    }
}
