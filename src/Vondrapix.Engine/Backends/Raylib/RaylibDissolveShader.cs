using System.Numerics;
using Raylib_cs;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using EngineColor = Vondrapix.Engine.Rendering.Color;
using EngineMaterial = Vondrapix.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// The GPU side of <see cref="DissolveShader"/>: the lit shader's light with the noise cut and its
/// glowing edge, and an ink pass that is cut the same way (so the outline goes with the surface).
/// The noise is sampled on three planes blended by the normal, so meshes need no uvs for it.
/// </summary>
internal sealed unsafe class RaylibDissolveShader : IDisposable
{
    private const string Cut = """
        uniform sampler2D texture0;
        uniform float dissolveDistance;
        uniform vec3 dissolveCentre;
        uniform float dissolveScale;
        uniform float dissolveAmount;
        float noiseAt(vec3 p, vec3 n)
        {
            vec3 w = abs(n);
            w /= (w.x + w.y + w.z + 1e-5);
            return texture(texture0, p.yz * 0.6).r * w.x + texture(texture0, p.zx * 0.6).r * w.y + texture(texture0, p.xy * 0.6).r * w.z;
        }
        // how far inside the kept surface a point lies, by distance (x) and by amount (y); below 0 is cut away
        vec2 keep(vec3 p, vec3 n)
        {
            float noise = noiseAt(p, n);
            float r = length(p - dissolveCentre) / max(dissolveScale, 1e-4);
            return vec2(dissolveDistance - (r + (noise - 0.5) * 0.7), noise - dissolveAmount * 1.01);
        }
        """;

    private const string SurfaceFragment = """
        #version 330
        in vec3 worldNormal;
        in vec3 worldPosition;
        uniform vec4 baseColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 eyePosition;
        uniform float rimStrength;
        uniform vec4 edgeColor;
        out vec4 finalColor;
        CUT
        void main()
        {
            vec3 n = normalize(worldNormal);
            vec2 k = keep(worldPosition, n);
            if (min(k.x, k.y) < 0.0) discard;
            vec3 toLight = normalize(-lightDirection);
            vec3 toEye = normalize(eyePosition - worldPosition);
            // the inside, seen through the cut, is lit as a surface facing the eye
            if (dot(n, toEye) < 0.0) n = -n;
            float facing = dot(n, toLight);
            float band = smoothstep(-0.1, 0.2, facing);
            vec3 light = ambientColor + lightColor * (0.7 * band + 0.3 * max(facing, 0.0));
            float rim = pow(1.0 - clamp(dot(n, toEye), 0.0, 1.0), 3.0) * rimStrength;
            vec3 colour = baseColor.rgb * light + vec3(rim) * (0.35 + 0.65 * band);
            float edge = max(1.0 - smoothstep(0.0, 0.12, k.x), dissolveAmount > 0.0 ? 1.0 - smoothstep(0.0, 0.08, k.y) : 0.0);
            colour = mix(colour, edgeColor.rgb * 1.5, edge * edgeColor.a);
            finalColor = vec4(min(colour, vec3(1.0)), baseColor.a);
        }
        """;

    private const string InkVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexTangent;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform float inkWidth;
        out vec3 worldNormal;
        out vec3 worldPosition;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize((matNormal * vec4(vertexTangent.xyz, 0.0)).xyz);
            worldNormal = n;
            worldPosition = world.xyz;
            world.xyz += n * inkWidth;
            gl_Position = matProjection * matView * world;
        }
        """;

    private const string InkFragment = """
        #version 330
        in vec3 worldNormal;
        in vec3 worldPosition;
        uniform vec4 inkColor;
        out vec4 finalColor;
        CUT
        void main()
        {
            vec2 k = keep(worldPosition, normalize(worldNormal));
            if (min(k.x, k.y) < 0.0) discard;
            finalColor = inkColor;
        }
        """;

    private RlMaterial _surface;
    private RlMaterial _ink;
    private RlTexture _noise;
    private int _baseColor, _lightDirection, _lightColor, _ambient, _eye, _rim, _edge, _inkColor, _inkWidth;
    private Shader[] _shaders = Array.Empty<Shader>();
    private readonly int[] _distance = new int[2], _centre = new int[2], _scale = new int[2], _amount = new int[2];
    private bool _ready;
    private bool _failed;

    public RlMaterial Surface => _surface;
    public RlMaterial Ink => _ink;

    /// <summary>Build the shaders and the noise texture on first use; false (logged once) when they cannot be built.</summary>
    public bool Ensure(string litVertex)
    {
        if (_ready) return true;
        if (_failed) return false;
        var surface = Raylib_cs.Raylib.LoadShaderFromMemory(litVertex, SurfaceFragment.Replace("CUT", Cut));
        var ink = Raylib_cs.Raylib.LoadShaderFromMemory(InkVertex, InkFragment.Replace("CUT", Cut));
        var defaultId = Rlgl.GetShaderIdDefault();
        if (!Raylib_cs.Raylib.IsShaderValid(surface) || surface.Id == defaultId || !Raylib_cs.Raylib.IsShaderValid(ink) || ink.Id == defaultId)
        {
            if (surface.Id != defaultId) Raylib_cs.Raylib.UnloadShader(surface);
            if (ink.Id != defaultId) Raylib_cs.Raylib.UnloadShader(ink);
            _failed = true;
            Log.Error($"The shader '{DissolveShader.Name}' could not be built; dissolving models are drawn whole.");
            return false;
        }
        _noise = UploadNoise();
        _surface = Raylib_cs.Raylib.LoadMaterialDefault();
        _surface.Shader = surface;
        Raylib_cs.Raylib.SetMaterialTexture(ref _surface, MaterialMapIndex.Albedo, _noise);
        _ink = Raylib_cs.Raylib.LoadMaterialDefault();
        _ink.Shader = ink;
        Raylib_cs.Raylib.SetMaterialTexture(ref _ink, MaterialMapIndex.Albedo, _noise);
        _baseColor = Loc(surface, "baseColor");
        _lightDirection = Loc(surface, "lightDirection");
        _lightColor = Loc(surface, "lightColor");
        _ambient = Loc(surface, "ambientColor");
        _eye = Loc(surface, "eyePosition");
        _rim = Loc(surface, "rimStrength");
        _edge = Loc(surface, "edgeColor");
        _inkColor = Loc(ink, "inkColor");
        _inkWidth = Loc(ink, "inkWidth");
        _shaders = new[] { surface, ink };
        var shaders = _shaders;
        for (var i = 0; i < 2; i++)
        {
            _distance[i] = Loc(shaders[i], "dissolveDistance");
            _centre[i] = Loc(shaders[i], "dissolveCentre");
            _scale[i] = Loc(shaders[i], "dissolveScale");
            _amount[i] = Loc(shaders[i], "dissolveAmount");
        }
        _ready = true;
        return true;
    }

    private static int Loc(Shader shader, string name) => Raylib_cs.Raylib.GetShaderLocation(shader, name);

    private static RlTexture UploadNoise()
    {
        var noise = NoiseTexture.Shared;
        fixed (byte* p = noise.RawPixels)
        {
            var image = new Image { Data = p, Width = noise.Width, Height = noise.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var t = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            Raylib_cs.Raylib.SetTextureWrap(t, TextureWrap.Repeat);
            return t;
        }
    }

    public void SetScene(Vector3 lightDirection, EngineColor lightColor, EngineColor ambient, Vector3 eye)
    {
        if (!_ready) return;
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _lightDirection, lightDirection, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _lightColor, new Vector3(lightColor.R, lightColor.G, lightColor.B), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _ambient, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _eye, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Set the material's colour, rim, cut and edge for the surface pass and the ink pass.</summary>
    public void SetMaterial(EngineMaterial material)
    {
        var c = material.Color;
        var edge = material.GetColor(DissolveShader.DissolveColor, DissolveShader.DefaultEdge);
        var edgeAlpha = material.GetFloat(DissolveShader.DissolveColorAlpha, 1f);
        var distance = material.GetFloat(DissolveShader.Distance, DissolveShader.Whole);
        var offset = material.GetVector(DissolveShader.Offset);
        var scale = material.GetFloat(DissolveShader.Scale, 1f);
        var amount = MathF.Max(material.GetFloat(DissolveShader.Dissolve), ShaderGlobals.GetGlobalFloat(DissolveShader.GlobalDissolve));
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _baseColor, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _rim, Math.Clamp(material.Rim, 0f, 1f), ShaderUniformDataType.Float);
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _edge, new Vector4(edge.R, edge.G, edge.B, Math.Clamp(edge.A * edgeAlpha, 0f, 1f)), ShaderUniformDataType.Vec4);
        var shaders = _shaders;
        for (var i = 0; i < 2; i++)
        {
            Raylib_cs.Raylib.SetShaderValue(shaders[i], _distance[i], distance, ShaderUniformDataType.Float);
            Raylib_cs.Raylib.SetShaderValue(shaders[i], _centre[i], new Vector3(offset.X, offset.Y, offset.Z), ShaderUniformDataType.Vec3);
            Raylib_cs.Raylib.SetShaderValue(shaders[i], _scale[i], scale, ShaderUniformDataType.Float);
            Raylib_cs.Raylib.SetShaderValue(shaders[i], _amount[i], Math.Clamp(amount, 0f, 1f), ShaderUniformDataType.Float);
        }
    }

    /// <summary>
    /// Whether the cut may reach the mesh: an amount above 0, or a distance edge (widened by the noise's
    /// reach) that falls inside the mesh's bounding sphere.
    /// </summary>
    public static bool Cuts(Vondrapix.Engine.Rendering.Mesh mesh, Matrix4x4 model, EngineMaterial material)
    {
        var amount = MathF.Max(material.GetFloat(DissolveShader.Dissolve), ShaderGlobals.GetGlobalFloat(DissolveShader.GlobalDissolve));
        if (amount > 0) return true;
        var distance = material.GetFloat(DissolveShader.Distance, DissolveShader.Whole);
        if (distance >= DissolveShader.Whole) return false;
        var scale = MathF.Max(material.GetFloat(DissolveShader.Scale, 1f), 1e-4f);
        var o = material.GetVector(DissolveShader.Offset);
        var centre = Vector3.Transform(mesh.BoundsCenter, model);
        var corner = Vector3.Transform(mesh.BoundsMax, model);
        var radius = MathF.Max(Vector3.Distance(centre, corner), Vector3.Distance(centre, Vector3.Transform(mesh.BoundsMin, model)));
        var farthest = (Vector3.Distance(centre, new Vector3(o.X, o.Y, o.Z)) + radius) / scale;
        return farthest + 0.35f + 0.12f > distance;
    }

    public void SetInk(EngineColor ink, float width)
    {
        Raylib_cs.Raylib.SetShaderValue(_ink.Shader, _inkColor, new Vector4(ink.R, ink.G, ink.B, ink.A), ShaderUniformDataType.Vec4);
        Raylib_cs.Raylib.SetShaderValue(_ink.Shader, _inkWidth, width, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        if (!_ready) return;
        _ready = false;
        // not UnloadMaterial: both materials' maps hold the one noise texture
        Raylib_cs.Raylib.UnloadShader(_surface.Shader);
        Raylib_cs.Raylib.UnloadShader(_ink.Shader);
        Raylib_cs.Raylib.UnloadTexture(_noise);
    }
}
