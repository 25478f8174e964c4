using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Lighting;
using Vondrapix.Engine.Scene;
using Color = Vondrapix.Engine.Rendering.Color;
using Texture2D = Vondrapix.Engine.Rendering.Texture2D;
using Shader = Vondrapix.Engine.Rendering.Shader;

namespace Vondrapix.Bench;

/// <summary>
/// What the lit shader costs a drawn 1280x720 frame in a hidden window of the real renderer: the same
/// scene with its meshes hidden (None), drawn by a one-colour shader of the registry (Unlit: the cost
/// of the geometry itself), by the lit shader in flat colours (Lit), and by the lit shader textured
/// with probe light (LitTexturedProbes). The lit shader's own cost is Lit or LitTexturedProbes less
/// Unlit. A wall fills most of the picture so the fragment work is a full frame's.
/// Needs a display: run under xvfb-run.
/// </summary>
[MemoryDiagnoser]
public class LitShaderBench
{
    public enum Shading
    {
        None,
        Unlit,
        Lit,
        LitTexturedProbes,
    }

    [Params(Shading.None, Shading.Unlit, Shading.Lit, Shading.LitTexturedProbes)]
    public Shading Mode;

    private static readonly Shader Unlit = new("Bench/Unlit",
        """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """,
        """
        #version 330
        uniform vec4 baseColor;
        out vec4 finalColor;
        void main() { finalColor = baseColor; }
        """);

    private RaylibBackend _backend;
    private World _world;

    [GlobalSetup]
    public void Setup()
    {
        // never waits for the frame pace: the frame's own cost is measured
        _backend = new RaylibBackend(1280, 720, "Vondrapix lit shader bench", hidden: true) { Uncapped = true };
        _world = new World(_backend);
        RenderSettings.Reset();
        LightmapSettings.Reset();

        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.Orthographic = false;
        cam.FieldOfView = 50;
        cam.Transform.LocalPosition = new Vector3(0, 1, -6);
        new GameObject("Key").AddComponent<Light>().Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.9f, 0);

        var picture = new Texture2D(256, 256) { Name = "Checks" };
        for (var y = 0; y < 256; y++)
            for (var x = 0; x < 256; x++)
                picture.SetPixel(x, y, ((x / 32) + (y / 32)) % 2 == 0 ? Color.Hex("#FF8A3D") : Color.Hex("#FFF9F0"));
        picture.Apply();
        var textured = Mode == Shading.LitTexturedProbes;
        if (textured)
        {
            var sh = new SphericalHarmonicsL2();
            sh.AddAmbientLight(new Color(0.2f, 0.2f, 0.25f));
            sh.AddDirectionalLight(Vector3.UnitY, new Color(0.6f, 0.7f, 0.9f), 1f);
            LightmapSettings.LightProbes = new LightProbes(new[] { new Vector3(-3, 1, 0), new Vector3(3, 1, 0) }, new[] { sh, sh });
        }

        void Add(PrimitiveType type, Vector3 at, Vector3 scale, Color colour)
        {
            var go = PrimitiveObject.Create(type);
            go.Transform.LocalPosition = at;
            go.Transform.LocalScale = scale;
            var m = go.GetComponent<MeshRenderer>().Material;
            m.Color = colour;
            m.Outline = 0.03f;
            if (textured)
            {
                m.MainTexture = picture;
                m.MainTextureScale = new Vector2(2, 2);
            }
            else m.DisableKeyword(ShaderKeywords.LightProbeSh);
            if (Mode == Shading.Unlit) m.Shader = Unlit;
            go.SetActive(Mode != Shading.None);
        }
        Add(PrimitiveType.Cube, new Vector3(0, 1, 6), new Vector3(20, 12, 0.5f), Color.Hex("#BDE8FF"));
        Add(PrimitiveType.Cube, new Vector3(0, -1, 2), new Vector3(14, 0.4f, 10), Color.Hex("#8ED36B"));
        for (var i = 0; i < 6; i++)
            Add(i % 2 == 0 ? PrimitiveType.Sphere : PrimitiveType.Capsule, new Vector3(-3 + i * 1.2f, 0.5f, 1), new Vector3(1f), Color.Hex("#3DB5FF"));
        for (var i = 0; i < 5; i++) _world.RunFrame();
    }

    [Benchmark]
    public void DrawnFrame() => _world.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        _backend.Dispose();
        LightmapSettings.Reset();
    }
}
