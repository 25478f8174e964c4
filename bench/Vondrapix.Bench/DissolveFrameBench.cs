using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using EngineColor = Vondrapix.Engine.Rendering.Color;
using Material = Vondrapix.Engine.Rendering.Material;

namespace Vondrapix.Bench;

/// <summary>
/// One drawn frame at 1280x720 in a hidden raylib window (needs a display: run under xvfb-run): a
/// screenful of outlined characters' worth of meshes (twelve spheres and boxes) with the lit shader,
/// or with the dissolve shader, whole (as a character stands once it has appeared) or cutting through
/// every one of them (both faces drawn, glowing edge, no outline).
/// The difference is the dissolve shader's cost per frame. Frames are not paced.
/// </summary>
public class DissolveFrameBench
{
    private RaylibBackend _backend;
    private World _world;

    public enum Look
    {
        Lit,
        DissolveWhole,
        DissolveCutting,
    }

    [Params(Look.Lit, Look.DissolveWhole, Look.DissolveCutting)]
    public Look Shader;

    private bool Dissolving => Shader != Look.Lit;

    [GlobalSetup]
    public void Setup()
    {
        _backend = new RaylibBackend(1280, 720, "Dissolve bench", hidden: true) { Uncapped = true };
        _world = new World(_backend);
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.Orthographic = false;
        cam.FieldOfView = 40;
        cam.Transform.Position = new Vector3(0, 0, -9);
        for (var i = 0; i < 12; i++)
        {
            var go = new GameObject($"Part{i}");
            go.AddComponent<MeshFilter>().Mesh = i % 2 == 0 ? Primitives.Sphere() : Primitives.Box();
            var material = new Material(EngineColor.Hex("#FF8A3D")) { Outline = 0.03f };
            if (Dissolving)
            {
                material.Shader = DissolveShader.Shader;
                material.SetFloat(DissolveShader.Distance, Shader == Look.DissolveCutting ? 0.9f : 3.2f);
                material.SetVector(DissolveShader.Offset, new Vector4(go.Transform.Position, 0));
                material.SetFloat(DissolveShader.Scale, 1f);
            }
            go.AddComponent<MeshRenderer>().Material = material;
            go.Transform.Position = new Vector3(-5 + i % 4 * 3.3f, -2.2f + i / 4 * 2.2f, 0);
            go.Transform.LocalScale = new Vector3(2.1f);
            if (Dissolving) material.SetVector(DissolveShader.Offset, new Vector4(go.Transform.Position, 0));
        }
        for (var i = 0; i < 6; i++) _world.RunFrame();
    }

    [Benchmark]
    public void DrawnFrame() => _world.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        _backend.Dispose();
    }
}
