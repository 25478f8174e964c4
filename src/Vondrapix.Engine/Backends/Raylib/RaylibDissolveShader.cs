/*
 * Draws meshes while they dissolve: a GLSL program discards fragments by noise, distance and
 * amount, and colours the border of what remains. Ensure has to return true before Surface or
 * SetMaterial is used; it compiles the program, uploads the noise and looks up the uniform
 * locations. SetScene then supplies light and eye, and SetMaterial the values of one material.
 * Cuts touches no GPU state and reads the same material properties to tell whether a mesh needs
 * this program.
 */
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
/// glowing edge. It draws only while the cut reaches a mesh; a whole one is drawn by the lit shader.
/// The noise is sampled on the world plane the surface faces most, so meshes need no uvs for it.
/// </summary>
internal sealed unsafe class RaylibDissolveShader : IDisposable
{
    /// <summary>
    /// Spliced into SurfaceFragment. Noise shifts the distance border by up to 0.35 either way:
    /// with distance 1, scale 2 and a point 2 units from the centre, noise 0.2 gives 0.21 (kept)
    /// and noise 0.8 gives -0.21 (cut). The factor 1.01 makes amount 1 cut even noise of 1, which
    /// would otherwise land on 0 and stay.
    /// </summary>
    private const string Cut = """
        uniform sampler2D texture0;
        uniform float dissolveDistance;
        uniform vec3 dissolveCentre;
        uniform float dissolveScale;
        uniform float dissolveAmount;
        // one sample: the plane most facing the normal, slid by the third axis so the pattern stays 3D
        float noiseAt(vec3 p, vec3 n)
        {
            vec3 a = abs(n);
            vec2 uv = a.x > a.y && a.x > a.z ? p.yz + p.x * 0.37 : a.y > a.z ? p.zx + p.y * 0.37 : p.xy + p.z * 0.37;
            return texture(texture0, uv * 0.6).r;
        }
        // how far inside the kept surface a point lies, by distance (x) and by amount (y); below 0 is cut away
        vec2 keep(vec3 p, vec3 n)
        {
            float noise = noiseAt(p, n);
            float r = length(p - dissolveCentre) / max(dissolveScale, 1e-4);
            return vec2(dissolveDistance - (r + (noise - 0.5) * 0.7), noise - dissolveAmount * 1.01);
        }
        """;

    /// <summary>
    /// The attribute and matrix names are the ones raylib binds by itself, so renaming them would
    /// leave them unset. worldNormal goes out unnormalised, and the fragment stage normalises it.
    /// </summary>
    private const string SurfaceVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 eyePosition;
        out vec3 worldNormal;
        out vec3 worldPosition;
        out vec3 toEye;
        out vec4 tint;
        void main()
        {
            tint = vertexColor;
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            // per vertex, as in the lit shader: the rim and the inside test need only a rough direction
            toEye = normalize(eyePosition - worldPosition);
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The word CUT is replaced by the Cut source, which must stand before main because main calls
    /// keep. The glow fades over 0.12 of k.x, so k.x = 0.06 gives an edge of 0.5. The amount's glow
    /// is gated because at amount 0 k.y is the bare noise, and dark noise would glow on an uncut
    /// surface.
    /// </summary>
    private const string SurfaceFragment = """
        #version 330
        in vec3 worldNormal;
        in vec3 worldPosition;
        in vec3 toEye;
        in vec4 tint;
        uniform vec4 baseColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float rimStrength;
        uniform vec4 edgeColor;
        out vec4 finalColor;
        CUT
        void main()
        {
            vec3 n = normalize(worldNormal);
            vec2 k = keep(worldPosition, n);
            if (min(k.x, k.y) < 0.0) discard;
            // the inside, seen through the cut, is lit as a surface facing the eye
            float toward = dot(n, toEye);
            if (toward < 0.0)
            {
                n = -n;
                toward = -toward;
            }
            // the light's direction comes normalised
            float facing = -dot(n, lightDirection);
            float band = smoothstep(-0.1, 0.2, facing);
            vec3 light = ambientColor + lightColor * (0.7 * band + 0.3 * max(facing, 0.0));
            float edgeLight = 1.0 - min(toward, 1.0);
            float rim = edgeLight * edgeLight * edgeLight * rimStrength;
            vec4 albedo = baseColor * tint;
            vec3 colour = albedo.rgb * light + vec3(rim) * (0.35 + 0.65 * band);
            float edge = max(1.0 - smoothstep(0.0, 0.12, k.x), dissolveAmount > 0.0 ? 1.0 - smoothstep(0.0, 0.08, k.y) : 0.0);
            colour = mix(colour, edgeColor.rgb * 1.5, edge * edgeColor.a);
            finalColor = vec4(min(colour, vec3(1.0)), albedo.a);
        }
        """;

    private RlMaterial _surface;
    private RlTexture _noise;
    /// <summary>
    /// Uniform locations, valid only for the program now in _surface; Ensure fills them again
    /// whenever it builds one.
    /// </summary>
    private int _baseColor, _lightDirection, _lightColor, _ambient, _eye, _rim, _edge, _distance, _centre, _scale, _amount;
    private bool _ready;
    /// <summary>
    /// Makes a failed build final, so later calls neither compile nor log again.
    /// </summary>
    private bool _failed;

    public RlMaterial Surface => _surface;

    /// <summary>Build the shaders and the noise texture on first use; false (logged once) when they cannot be built.</summary>
    public bool Ensure()
    {
        if (_ready) return true;
        if (_failed) return false;
        // Replace swaps every "CUT" in the source, so that capitalised word must not appear
        // elsewhere in it.
        var surface = Raylib_cs.Raylib.LoadShaderFromMemory(SurfaceVertex, SurfaceFragment.Replace("CUT", Cut));
        var defaultId = Rlgl.GetShaderIdDefault();
        // raylib may hand back its default shader when compiling fails, and that one passes as
        // valid, so the id is compared too.
        if (!Raylib_cs.Raylib.IsShaderValid(surface) || surface.Id == defaultId)
        {
            // The default shader is shared with raylib's other drawing and must not be unloaded
            // here.
            if (surface.Id != defaultId) Raylib_cs.Raylib.UnloadShader(surface);
            _failed = true;
            Log.Error($"The shader '{DissolveShader.Name}' could not be built; dissolving models are drawn whole.");
            return false;
        }
        // Uploaded only after the shader has passed, so the failure path has no texture to
        // release.
        _noise = UploadNoise();
        _surface = Raylib_cs.Raylib.LoadMaterialDefault();
        _surface.Shader = surface;
        // raylib binds the albedo map to texture0, which this program samples as noise; the
        // surface colour therefore comes from baseColor and the vertex tint alone.
        Raylib_cs.Raylib.SetMaterialTexture(ref _surface, MaterialMapIndex.Albedo, _noise);
        _baseColor = Loc(surface, "baseColor");
        _lightDirection = Loc(surface, "lightDirection");
        _lightColor = Loc(surface, "lightColor");
        _ambient = Loc(surface, "ambientColor");
        _eye = Loc(surface, "eyePosition");
        _rim = Loc(surface, "rimStrength");
        _edge = Loc(surface, "edgeColor");
        _distance = Loc(surface, "dissolveDistance");
        _centre = Loc(surface, "dissolveCentre");
        _scale = Loc(surface, "dissolveScale");
        _amount = Loc(surface, "dissolveAmount");
        // Set last, as SetScene and Dispose take it to mean that shader, noise and locations are
        // all in place.
        _ready = true;
        return true;
    }

    private static int Loc(Raylib_cs.Shader shader, string name) => Raylib_cs.Raylib.GetShaderLocation(shader, name);

    private static RlTexture UploadNoise()
    {
        var noise = NoiseTexture.Shared;
        // The image only points at the managed pixels, so they stay pinned until raylib has copied
        // them to the GPU; the image itself must not be unloaded.
        fixed (byte* p = noise.RawPixels)
        {
            var image = new Image { Data = p, Width = noise.Width, Height = noise.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var t = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            // The uvs are world positions times 0.6 and run far outside 0..1; repeating tiles the
            // noise about every 1.67 world units.
            Raylib_cs.Raylib.SetTextureWrap(t, TextureWrap.Repeat);
            return t;
        }
    }

    /// <summary>
    /// Uniforms stay in the program until overwritten, so one call serves the meshes drawn after
    /// it. The light direction must be normalised, as the shader uses it as it comes.
    /// </summary>
    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 eye)
    {
        if (!_ready) return;
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _lightDirection, lightDirection, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _eye, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Set the material's colour, rim, cut and edge.</summary>
    public void SetMaterial(EngineMaterial material)
    {
        var c = material.Color;
        var edge = material.HasProperty(DissolveShader.DissolveColor) ? material.GetColor(DissolveShader.DissolveColor) : DissolveShader.DefaultEdge;
        var edgeAlpha = material.GetFloat(DissolveShader.DissolveColorAlpha, 1f);
        // A material without a distance counts as whole, so only the amount can cut it.
        var distance = material.GetFloat(DissolveShader.Distance, DissolveShader.Whole);
        var offset = material.GetVector(DissolveShader.Offset);
        var scale = material.GetFloat(DissolveShader.Scale, 1f);
        // The stronger of the material's own amount and the global one wins: 0.2 and 0.5 give 0.5.
        var amount = MathF.Max(material.GetFloat(DissolveShader.Dissolve), Vondrapix.Engine.Rendering.Shader.GetGlobalFloat(DissolveShader.GlobalDissolve));
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _baseColor, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _rim, Math.Clamp(material.Rim, 0f, 1f), ShaderUniformDataType.Float);
        // The shader uses this alpha as a mix weight, and above 1 it would overshoot the edge
        // colour.
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _edge, new Vector4(edge.R, edge.G, edge.B, Math.Clamp(edge.A * edgeAlpha, 0f, 1f)), ShaderUniformDataType.Vec4);
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _distance, distance, ShaderUniformDataType.Float);
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _centre, new Vector3(offset.X, offset.Y, offset.Z), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _scale, scale, ShaderUniformDataType.Float);
        Raylib_cs.Raylib.SetShaderValue(_surface.Shader, _amount, Math.Clamp(amount, 0f, 1f), ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Whether the cut may reach the mesh: an amount above 0, or a distance edge (widened by the noise's
    /// reach) that falls short of the farthest corner of the mesh's bounds.
    /// </summary>
    public static bool Cuts(Vondrapix.Engine.Rendering.Mesh mesh, Matrix4x4 model, EngineMaterial material)
    {
        // Must combine the amounts as SetMaterial does, or the choice of shader and the drawn cut
        // would disagree.
        var amount = MathF.Max(material.GetFloat(DissolveShader.Dissolve), Vondrapix.Engine.Rendering.Shader.GetGlobalFloat(DissolveShader.GlobalDissolve));
        if (amount > 0) return true;
        var distance = material.GetFloat(DissolveShader.Distance, DissolveShader.Whole);
        if (distance >= DissolveShader.Whole) return false;
        // The same floor as in the shader's keep, so both divide by the same number and a scale of
        // 0 is harmless.
        var scale = MathF.Max(material.GetFloat(DissolveShader.Scale, 1f), 1e-4f);
        var o = material.GetVector(DissolveShader.Offset);
        // the bounds' farthest corner: a sphere around them would call a tall model cut long after it is whole
        var farthest = DissolveShader.Farthest(mesh, model, new Vector3(o.X, o.Y, o.Z)) / scale;
        // Both sides are in units of scale: a corner 6 away at scale 2 counts as 3, and the mesh
        // is cut while distance is below 3 plus EdgeReach.
        return farthest + DissolveShader.EdgeReach > distance;
    }

    public void Dispose()
    {
        // Nothing was loaded unless _ready is set, and clearing it makes a second call do nothing.
        if (!_ready) return;
        _ready = false;
        // the shader and the noise alone: the material's other maps are raylib's defaults
        Raylib_cs.Raylib.UnloadShader(_surface.Shader);
        Raylib_cs.Raylib.UnloadTexture(_noise);
    }
}
