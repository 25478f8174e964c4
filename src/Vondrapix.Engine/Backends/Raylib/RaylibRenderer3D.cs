/*
 * Draws lit meshes, their outlines and loose triangle effects with raylib, in passes that run from
 * BeginScene to EndScene. BeginScene saves raylib's matrices and stores the light, ambient and eye
 * values; DrawMesh then brings the mesh's GPU copy up to date, picks a shader variant for the
 * material, sends its uniforms and draws. Opaque outlines wait in a list that is emptied before
 * see-through drawing and at the end of the pass, so EndScene must follow a successful BeginScene.
 * A pass counter and version numbers tell which uniforms and uploads are out of date. The first
 * caught failure is logged and sets a flag that stops further uploads, and with them mesh drawing.
 */
using System.Numerics;
using Raylib_cs;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using EngineColor = Vondrapix.Engine.Rendering.Color;
using EngineMaterial = Vondrapix.Engine.Rendering.Material;
using EngineMesh = Vondrapix.Engine.Rendering.Mesh;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlShader = Raylib_cs.Shader;
using RlTexture = Raylib_cs.Texture2D;
using EngineShader = Vondrapix.Engine.Rendering.Shader;
using EngineTexture = Vondrapix.Engine.Rendering.Texture2D;
using Vondrapix.Engine.Rendering.Lighting;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// Lit meshes in the raylib window or its render textures. A small shader of our own: Lambert light
/// with one soft shading band, a soft rim, the main texture (scaled and offset) times the colour, and
/// ambient light from spherical harmonics (LIGHTPROBE_SH) or a lightmap (LIGHTMAP_ON), times the mesh's
/// vertex colours when it has them; materials of
/// other shaders get their programs built by name and keywords, once; the ink outline is the mesh drawn again,
/// pushed out along its smoothed normals (sent in the tangent slot), with only its back faces showing. Meshes upload on first draw.
/// Raylib matrices are column-vector ones, so ours are transposed on the way in.
/// </summary>
public sealed unsafe class RaylibRenderer3D : IRenderer3D, IDisposable
{
    /// <summary>
    /// These two are the values Rlgl.SetCullFace takes: 0 drops front faces, 1 drops back faces.
    /// </summary>
    private const int CullFront = 0;
    private const int CullBack = 1;

    // the keywords of the material's variant come in as #define lines after the version line
    private const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 mainTexST;
        uniform vec4 lightmapST;
        uniform vec3 eyePosition;
        out vec3 worldNormal;
        out vec3 toEye;
        // a software rasteriser pays for every value carried to the fragments: only those a variant reads
        #ifdef MAIN_TEXTURE
        out vec2 uv;
        #endif
        #ifdef LIGHTMAP_ON
        out vec2 uvLightmap;
        #endif
        #ifdef VERTEX_COLOR
        out vec4 tint;
        #endif
        #ifdef LIGHTPROBE_SH
        // nine coefficients vary slowly over a surface: evaluated per vertex, as they cost a fragment a lot
        uniform vec3 shCoefficients[9];
        out vec3 probeAmbient;
        vec3 probeLight(vec3 n)
        {
            vec3 c = shCoefficients[0] * 0.282095
                + (shCoefficients[1] * n.y + shCoefficients[2] * n.z + shCoefficients[3] * n.x) * 0.488603
                + (shCoefficients[4] * n.x * n.y + shCoefficients[5] * n.y * n.z + shCoefficients[7] * n.x * n.z) * 1.092548
                + shCoefficients[6] * (0.315392 * (3.0 * n.z * n.z - 1.0))
                + shCoefficients[8] * (0.546274 * (n.x * n.x - n.y * n.y));
            return max(c, vec3(0.0));
        }
        #endif
        void main()
        {
            vec3 worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            // per vertex: the rim needs only a rough view direction, and fragments are the cost
            toEye = normalize(eyePosition - worldPosition);
        #ifdef LIGHTPROBE_SH
            probeAmbient = probeLight(normalize(worldNormal));
        #endif
        #ifdef MAIN_TEXTURE
            uv = vertexTexCoord * mainTexST.xy + mainTexST.zw;
        #endif
        #ifdef LIGHTMAP_ON
            uvLightmap = vertexTexCoord2 * lightmapST.xy + lightmapST.zw;
        #endif
        #ifdef VERTEX_COLOR
            tint = vertexColor;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The band runs from 0 at facing -0.1 to 1 at 0.2. At facing 0.05 it is 0.5, so direct light
    /// counts 0.7 * 0.5 + 0.3 * 0.05 = 0.365; at facing 1 it counts 1. A lightmap is applied after
    /// the probes and replaces their ambient instead of adding to it. The rim is cubed to keep it
    /// near the silhouette: an edge of 0.5 leaves 0.125 of rimStrength.
    /// </summary>
    private const string LitFragment = """
        #version 330
        in vec3 worldNormal;
        in vec3 toEye;
        #ifdef MAIN_TEXTURE
        in vec2 uv;
        #endif
        #ifdef LIGHTMAP_ON
        in vec2 uvLightmap;
        #endif
        #ifdef VERTEX_COLOR
        in vec4 tint;
        #endif
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 baseColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float rimStrength;
        uniform float directLight;
        #ifdef LIGHTPROBE_SH
        in vec3 probeAmbient;
        #endif
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            // the light's direction comes normalised
            float facing = -dot(n, lightDirection);
            vec4 albedo = baseColor;
        #ifdef MAIN_TEXTURE
            albedo *= texture(texture0, uv);
        #endif
        #ifdef VERTEX_COLOR
            albedo *= tint;
        #endif
        #ifdef LIGHTPROBE_SH
            vec3 ambient = probeAmbient;
        #else
            vec3 ambient = ambientColor;
        #endif
        #ifdef LIGHTMAP_ON
            ambient = texture(texture1, uvLightmap).rgb;
        #endif
            // one soft band between the lit and the shaded side, a little Lambert on top
            float band = smoothstep(-0.1, 0.2, facing);
            vec3 light = ambient + directLight * lightColor * (0.7 * band + 0.3 * max(facing, 0.0));
            float edge = 1.0 - clamp(dot(n, toEye), 0.0, 1.0);
            float rim = edge * edge * edge * rimStrength;
            vec3 colour = albedo.rgb * light + vec3(rim) * (0.35 + 0.65 * band);
            finalColor = vec4(min(colour, vec3(1.0)), albedo.a);
        }
        """;

    /// <summary>
    /// The push along the normal happens after matModel, so inkWidth is in world units: scaling the
    /// model does not thicken its outline, and distance thins it.
    /// </summary>
    private const string InkVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexTangent;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform float inkWidth;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            // the tangent slot carries the normals smoothed across hard edges
            vec3 n = normalize((matNormal * vec4(vertexTangent.xyz, 0.0)).xyz);
            world.xyz += n * inkWidth;
            gl_Position = matProjection * matView * world;
        }
        """;

    private const string InkFragment = """
        #version 330
        uniform vec4 inkColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = inkColor;
        }
        """;

    /// <summary>
    /// The material map with this index is bound by raylib to the sampler texture1, which the lit
    /// fragment shader reads as the lightmap.
    /// </summary>
    private const int LightmapSlot = 1;

    // texture slots raylib binds as plain 2D textures for a material's extra textures (7 to 9 are cube maps)
    private static readonly int[] ExtraSlots = { 2, 3, 4, 5, 6, 10 };

    /// <summary>
    /// Holds the uploaded parts by their vertex array id, one entry per non-empty sub-mesh. A part
    /// is freed only if it is still listed here, which keeps it from being freed twice.
    /// </summary>
    private readonly Dictionary<uint, RlMesh> _liveMeshes = new();
    /// <summary>
    /// The key joins the shader with its defines, separated by spaces. Variants that failed to
    /// build stay in here too, so they are neither compiled nor logged again on later draws.
    /// </summary>
    private readonly Dictionary<(EngineShader shader, string defines), Program> _programs = new();
    /// <summary>
    /// May be null: draw calls then go uncounted and material textures resolve to none.
    /// </summary>
    private readonly RaylibRenderer _frame;
    private RlMaterial _ink;
    private int _inkColorLoc, _inkWidthLoc;
    /// <summary>
    /// Set once both the ink shader and the plain lit variant are built; it also tells Dispose
    /// whether there is an ink material to unload.
    /// </summary>
    private bool _ready;
    /// <summary>
    /// Nothing clears this once it is set, so a renderer that has failed stays unavailable.
    /// </summary>
    private bool _failed;
    private bool _inScene;
    private bool _disposed;
    /// <summary>
    /// Goes up by one with each opened pass. Programs and the dissolve shader remember the number
    /// they last saw and send the light and eye values again when it differs.
    /// </summary>
    private int _pass;
    private readonly RaylibDissolveShader _dissolve = new();
    private int _dissolvePass = -1;
    /// <summary>
    /// Kept in raylib's own layout as read, so EndScene puts them back without transposing.
    /// </summary>
    private Matrix4x4 _savedProjection;
    private Matrix4x4 _savedModelview;
    private Vector3 _passLightDirection, _passLightColor, _passAmbient, _passEye;
    /// <summary>
    /// Reused for each mesh's probe coefficients, to avoid allocating an array per draw.
    /// </summary>
    private readonly Vector3[] _sh = new Vector3[SphericalHarmonicsL2.CoefficientCount];

    /// <param name="frame">The 2D renderer whose frame the passes draw into: it counts their draw calls and holds the textures the materials sample.</param>
    public RaylibRenderer3D(RaylibRenderer frame = null) => _frame = frame;

    /// <summary>
    /// True before any shader exists, since those are built by the first BeginScene; it turns false
    /// on failure or disposal.
    /// </summary>
    public bool IsAvailable => !_failed && !_disposed;

    /// <summary>Meshes on the GPU now (for leak checks).</summary>
    public int LiveMeshCount => _liveMeshes.Count;

    /// <summary>Shader variants built so far.</summary>
    public int ProgramCount => _programs.Count;

    /// <summary>The main-texture scale and offset sent with the last mesh drawn (scale xy, offset zw).</summary>
    public Vector4 LastMainTextureScaleOffset { get; private set; }

    /// <summary>
    /// One compiled variant of a shader and its uniform locations; <see cref="Failed"/> when it did not
    /// build (logged once, its meshes are not drawn).
    /// </summary>
    private sealed class Program
    {
        /// <summary>
        /// Shared by all engine materials that use this variant, so whatever one draw leaves in its
        /// texture maps is seen by the next unless it is overwritten.
        /// </summary>
        public RlMaterial Material;
        public bool Failed;
        /// <summary>
        /// The pass in which light and eye were last sent; -1 matches no pass, so the first use
        /// sends them.
        /// </summary>
        public int Pass = -1;
        public int GlobalsVersion = -1;
        /// <summary>
        /// Uniform locations, -1 where the variant does not have the uniform.
        /// </summary>
        public int BaseColor, MainTexST, LightmapST, LightDirection, LightColor, Ambient, Eye, Rim, Direct, Sh;
        public readonly Dictionary<string, int> Named = new();

        /// <summary>
        /// Asks raylib once per name and remembers the answer, -1 included, so the property lookups
        /// on each draw stay cheap. Material.Shader must be set before the first call.
        /// </summary>
        public int Location(string name)
        {
            if (Named.TryGetValue(name, out var loc)) return loc;
            loc = Raylib_cs.Raylib.GetShaderLocation(Material.Shader, name);
            Named[name] = loc;
            return loc;
        }
    }

    /// <summary>A mesh's GPU copy (one raylib mesh per sub-mesh) for one version of its geometry; <paramref name="Ok"/> false after a failed upload (not retried).</summary>
    private sealed record GpuMesh(RaylibRenderer3D Owner, RlMesh[] Parts, int Version, bool Ok);

    /// <summary>
    /// Makes the mesh's GPU copy match its current version and tells whether it can be drawn.
    /// DrawMesh calls it on each draw, so the usual case is just the version comparison; calling it
    /// earlier only moves the cost of the first upload.
    /// </summary>
    public bool Upload(EngineMesh mesh)
    {
        if (mesh == null || mesh.IsDisposed || !IsAvailable) return false;
        if (mesh.NativeHandle is GpuMesh g && g.Owner == this)
        {
            // The same version gives the remembered outcome, good or bad. A mesh that failed is
            // tried again only after its geometry changes.
            if (g.Version == mesh.Version) return g.Ok;
            if (g.Ok) Unload(g);
        }
        // A failed record is stored before the work starts, so that an empty mesh, a refused
        // upload or an exception leaves this version marked as not drawable. Only the full success
        // below replaces it.
        mesh.NativeHandle = new GpuMesh(this, Array.Empty<RlMesh>(), mesh.Version, false);
        if (mesh.TriangleCount == 0) return false;
        try
        {
            var parts = new RlMesh[mesh.SubMeshCount];
            for (var i = 0; i < parts.Length; i++)
            {
                var indices = mesh.GetTriangles(i);
                // An empty sub-mesh leaves a default entry with VaoId 0. This keeps array
                // positions equal to sub-mesh numbers, and DrawMesh skips such entries.
                if (indices.Length == 0) continue;
                var rl = Copy(mesh, indices);
                // False asks for static buffers: changed geometry is uploaded as a new copy, not
                // written into the old one.
                Raylib_cs.Raylib.UploadMesh(ref rl, false);
                if (rl.VaoId == 0)
                {
                    Log.Error($"Mesh '{mesh.Name}' could not be put on the GPU; it is not drawn.");
                    Raylib_cs.Raylib.UnloadMesh(rl);
                    // A temporary record, marked good, hands the sub-meshes uploaded before this
                    // one to Unload. The mesh itself keeps the failed record stored above.
                    Unload(new GpuMesh(this, parts, 0, true));
                    return false;
                }
                _liveMeshes[rl.VaoId] = rl;
                parts[i] = rl;
            }
            mesh.NativeHandle = new GpuMesh(this, parts, mesh.Version, true);
            return true;
        }
        catch (Exception e)
        {
            Fail($"mesh '{mesh.Name}' upload", e);
            return false;
        }
    }

    private void Unload(GpuMesh g)
    {
        // Removing from the table first makes a second unload of the same part do nothing; empty
        // sub-meshes have id 0 and are passed over.
        foreach (var part in g.Parts)
            if (part.VaoId != 0 && _liveMeshes.Remove(part.VaoId)) Raylib_cs.Raylib.UnloadMesh(part);
    }

    /// <summary>The vertices one sub-mesh uses, renumbered from 0.</summary>
    private static RlMesh Copy(EngineMesh mesh, int[] subIndices)
    {
        // Numbers vertices in the order they are first met. Indices 7, 9, 4, 4, 9, 12 become 0, 1,
        // 2, 2, 1, 3 with used = 7, 9, 4, 12: four vertices and two triangles. Counting per
        // sub-mesh keeps the numbers small for the 16-bit index buffer.
        var map = new Dictionary<int, int>();
        var used = new List<int>();
        var indices = new ushort[subIndices.Length];
        for (var i = 0; i < subIndices.Length; i++)
        {
            if (!map.TryGetValue(subIndices[i], out var at))
            {
                at = used.Count;
                map[subIndices[i]] = at;
                used.Add(subIndices[i]);
            }
            indices[i] = (ushort)at;
        }
        var n = used.Count;
        var rl = new RlMesh { VertexCount = n, TriangleCount = indices.Length / 3 };
        // The arrays come from raylib's allocator because UnloadMesh later frees them with the
        // matching call; managed memory must not be put here.
        rl.Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        rl.Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        rl.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        rl.TexCoords2 = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        rl.Tangents = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 4 * sizeof(float)));
        // Colours are taken only when there is one for each vertex; otherwise the pointer stays
        // null and no colour buffer is made.
        var colors = mesh.Colors.Length == mesh.VertexCount ? mesh.Colors : null;
        if (colors != null) rl.Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(n * 4));
        var smooth = mesh.OutlineNormals;
        // without a second uv set the first one serves the lightmap
        var uv2 = mesh.Uv2.Length == mesh.VertexCount ? mesh.Uv2 : mesh.Uvs;
        rl.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
        for (var k = 0; k < n; k++)
        {
            // k is the place in the packed copy, i the vertex's place in the engine mesh.
            var i = used[k];
            var p = mesh.Vertices[i];
            var nn = mesh.Normals[i];
            rl.Vertices[k * 3] = p.X;
            rl.Vertices[k * 3 + 1] = p.Y;
            rl.Vertices[k * 3 + 2] = p.Z;
            rl.Normals[k * 3] = nn.X;
            rl.Normals[k * 3 + 1] = nn.Y;
            rl.Normals[k * 3 + 2] = nn.Z;
            rl.Tangents[k * 4] = smooth[i].X;
            rl.Tangents[k * 4 + 1] = smooth[i].Y;
            rl.Tangents[k * 4 + 2] = smooth[i].Z;
            // The ink shader reads only xyz of the tangent; the fourth value just fills the slot.
            rl.Tangents[k * 4 + 3] = 0f;
            rl.TexCoords[k * 2] = mesh.Uvs[i].X;
            rl.TexCoords[k * 2 + 1] = mesh.Uvs[i].Y;
            rl.TexCoords2[k * 2] = uv2[i].X;
            rl.TexCoords2[k * 2 + 1] = uv2[i].Y;
            if (colors == null) continue;
            var c = colors[i];
            rl.Colors[k * 4] = c.R8;
            rl.Colors[k * 4 + 1] = c.G8;
            rl.Colors[k * 4 + 2] = c.B8;
            rl.Colors[k * 4 + 3] = c.A8;
        }
        for (var i = 0; i < indices.Length; i++) rl.Indices[i] = indices[i];
        return rl;
    }

    /// <summary>
    /// Opens a pass and returns true, or returns false when one is already open or the shaders are
    /// not usable. Draw calls outside an open pass return without drawing.
    /// </summary>
    public bool BeginScene(Matrix4x4 view, Matrix4x4 projection, Vector3 eye, Vector3 lightDirection, EngineColor lightColor, EngineColor ambient)
    {
        if (_inScene || !EnsureShaders()) return false;
        try
        {
            // Meshes disposed since the last pass give up their GPU copies here, before anything
            // new is drawn.
            ReleaseDisposedMeshes();
            // Whatever is still batched was meant for the old matrices, so it has to be drawn
            // before they change.
            Rlgl.DrawRenderBatchActive();
            _savedProjection = Rlgl.GetMatrixProjection();
            _savedModelview = Rlgl.GetMatrixModelview();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            // Set directly and then recorded in _cull, because SetCull would skip the call if the
            // remembered face happened to match while the real state had changed elsewhere.
            Rlgl.SetCullFace(CullBack);
            _cull = CullBack;
            // Outlines can be left over when the flush of an earlier pass threw; they must not
            // show up in this one.
            _pendingInk.Clear();
            // The lit shader relies on a unit vector. A direction shorter than 0.0001 (squared,
            // 1e-8) has no usable heading, so the default takes its place.
            _passLightDirection = lightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lightDirection) : Light.DefaultDirection;
            _passLightColor = new Vector3(lightColor.R, lightColor.G, lightColor.B);
            _passAmbient = new Vector3(ambient.R, ambient.G, ambient.B);
            _passEye = eye;
            // The new number makes each program send the light and eye values again on its first
            // use in this pass.
            _pass++;
            _inScene = true;
            return true;
        }
        catch (Exception e)
        {
            Fail("scene start", e);
            return false;
        }
    }

    /// <summary>
    /// Draws one sub-mesh and, if the material asks for it, its outline. It returns silently
    /// outside a pass, without a material, or for a mesh or sub-mesh that has nothing on the GPU.
    /// </summary>
    public void DrawMesh(EngineMesh mesh, int subMesh, Matrix4x4 model, EngineMaterial material, in MeshLighting lighting)
    {
        if (!_inScene || material == null || !Upload(mesh)) return;
        var parts = ((GpuMesh)mesh.NativeHandle).Parts;
        if (subMesh < 0 || subMesh >= parts.Length || parts[subMesh].VaoId == 0) return;
        var rl = parts[subMesh];
        // a dissolving material that is whole draws exactly as the lit one, and as cheaply
        if (material.Shader?.Name == DissolveShader.Name && RaylibDissolveShader.Cuts(mesh, model, material) && _dissolve.Ensure())
        {
            // The dissolve shader takes over completely: neither the lit program nor the outline
            // below is used for this draw.
            DrawDissolving(rl, Matrix4x4.Transpose(model), material);
            return;
        }
        var program = ProgramFor(material, lighting.Lightmap != null, mesh.Colors.Length > 0);
        // The variant did not build and this has been logged; the outline is left out along with
        // the body.
        if (program == null) return;
        var transform = Matrix4x4.Transpose(model);
        // a mirrored model turns its faces inside out
        var mirrored = model.GetDeterminant() < 0;
        try
        {
            var c = material.Color;
            if (material.Outline > 0)
            {
                var ink = material.OutlineColor;
                // The outline fades with the body: opaque ink on a material with alpha 0.5 gets
                // alpha 0.5, and is then drawn at once instead of waiting.
                var inkColor = new Vector4(ink.R, ink.G, ink.B, ink.A * c.A);
                var outline = new PendingInk(rl, transform, inkColor, material.Outline, mirrored);
                // among opaque meshes the depth test alone decides what shows, so every outline can wait
                // until the lit bodies are drawn: one shader and cull switch for the pass, not two per mesh
                if (inkColor.W >= 0.999f) _pendingInk.Add(outline);
                else
                {
                    // Waiting opaque outlines go first, so that this see-through one blends over
                    // them; its own body follows further down.
                    FlushInk();
                    DrawInk(outline);
                }
            }
            // A see-through body must blend over finished outlines, so the waiting ones are drawn
            // now. If the branch above has already done this, the list is empty and nothing
            // happens.
            if (c.A < 0.999f) FlushInk();
            // A scale of (-1, 1, 1) has determinant -1 and reverses the winding of each triangle,
            // so culling the front faces is then what keeps the outside visible.
            SetCull(mirrored ? CullFront : CullBack);
            SetMaterialUniforms(program, material, lighting);
            Raylib_cs.Raylib.DrawMesh(rl, program.Material, transform);
            _frame?.AddDrawCalls(1);
        }
        catch (Exception e)
        {
            Fail($"drawing mesh '{mesh.Name}'", e);
        }
    }

    /// <summary>
    /// Draws with both faces showing and no outline, using the dissolve shader's own material.
    /// Light and eye values go to it once per pass, as with the lit programs.
    /// </summary>
    private void DrawDissolving(RlMesh rl, Matrix4x4 transform, EngineMaterial material)
    {
        try
        {
            if (_dissolvePass != _pass)
            {
                _dissolve.SetScene(_passLightDirection, _passLightColor, _passAmbient, _passEye);
                _dissolvePass = _pass;
            }
            _dissolve.SetMaterial(material);
            // while the cut runs through the mesh, its inside shows through the hole and the outline (a
            // hull seen from inside) would cover it: both faces are drawn and the outline waits
            Rlgl.DisableBackfaceCulling();
            Raylib_cs.Raylib.DrawMesh(rl, _dissolve.Surface, transform);
            // Only the culling switch was turned off and on; the chosen face did not change, so
            // _cull still holds.
            Rlgl.EnableBackfaceCulling();
            _frame?.AddDrawCalls(1);
        }
        catch (Exception e)
        {
            Fail("drawing a dissolving mesh", e);
        }
    }

    /// <summary>
    /// Draws loose coloured triangles, three points each, depth-tested against the meshes but not
    /// written to depth. Since they blend over what is already there, meshes drawn later in the
    /// pass can cover them.
    /// </summary>
    public void DrawEffect(ReadOnlySpan<Vector3> points, ReadOnlySpan<EngineColor> colors, bool additive)
    {
        // Uses only points that have a colour, and only whole triangles: 10 points with 8 colours
        // give 8, cut down to 6 vertices.
        var count = Math.Min(points.Length, colors.Length);
        count -= count % 3;
        if (!_inScene || count == 0) return;
        try
        {
            // the outlines waiting for the end of the pass belong behind see-through effects
            FlushInk();
            // The batch is drawn with the state in force when it is flushed, so earlier vertices
            // must go out before culling, depth writes and blending change.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            // Without depth writes, overlapping effect triangles do not hide one another.
            Rlgl.DisableDepthMask();
            if (additive) Rlgl.SetBlendMode(BlendMode.Additive);
            // A multiple of three, so no triangle is split between chunks: 4998 vertices go out as
            // 3072 and 1926.
            const int Chunk = 3 * 1024;
            for (var start = 0; start < count; start += Chunk)
            {
                var end = Math.Min(count, start + Chunk);
                // Makes room in raylib's batch, drawing what it holds if the chunk would not fit.
                // It has to come before Begin, so that the chunk is not broken up halfway.
                Rlgl.CheckRenderBatchLimit(end - start);
                // The default texture is a white pixel, so the vertex colours come out unchanged.
                Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
                Rlgl.Begin(DrawMode.Triangles);
                for (var i = start; i < end; i++)
                {
                    var c = colors[i];
                    Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
                    Rlgl.TexCoord2f(0.5f, 0.5f);
                    Rlgl.Vertex3f(points[i].X, points[i].Y, points[i].Z);
                }
                Rlgl.End();
            }
            // Flushed while the effect's state is still set; after the lines below, the triangles
            // would be drawn with the wrong blending and culling.
            Rlgl.DrawRenderBatchActive();
            _frame?.AddDrawCalls(1);
            Rlgl.SetTexture(0);
            if (additive) Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
        }
        catch (Exception e)
        {
            Fail("drawing an effect", e);
        }
    }

    /// <summary>
    /// Carries what DrawInk needs, so an outline can be drawn after the material or model matrix
    /// has moved on.
    /// </summary>
    private readonly record struct PendingInk(RlMesh Mesh, Matrix4x4 Transform, Vector4 Color, float Width, bool Mirrored);

    private readonly List<PendingInk> _pendingInk = new();
    /// <summary>
    /// The face last passed to Rlgl.SetCullFace, or -1 when unknown, which makes the next SetCull
    /// go through.
    /// </summary>
    private int _cull = -1;

    private void SetCull(int face)
    {
        if (face == _cull) return;
        _cull = face;
        Rlgl.SetCullFace(face);
    }

    /// <summary>
    /// Sets the two ink uniforms and draws the hull at once. Its culling is the opposite of the
    /// body's in DrawMesh, and a mirrored model swaps both.
    /// </summary>
    private void DrawInk(PendingInk ink)
    {
        Raylib_cs.Raylib.SetShaderValue(_ink.Shader, _inkColorLoc, ink.Color, ShaderUniformDataType.Vec4);
        Raylib_cs.Raylib.SetShaderValue(_ink.Shader, _inkWidthLoc, ink.Width, ShaderUniformDataType.Float);
        SetCull(ink.Mirrored ? CullBack : CullFront);
        Raylib_cs.Raylib.DrawMesh(ink.Mesh, _ink, ink.Transform);
        _frame?.AddDrawCalls(1);
    }

    /// <summary>
    /// Draws the waiting outlines in the order they were added and empties the list; with nothing
    /// waiting it costs nothing. It needs the pass's matrices and depth test still in place.
    /// </summary>
    private void FlushInk()
    {
        foreach (var ink in _pendingInk) DrawInk(ink);
        _pendingInk.Clear();
    }

    /// <summary>
    /// Sends values as often as they change: light and eye once per pass, global floats when their
    /// version moves, the rest for each draw. Skipping works because a shader program keeps its
    /// uniforms between draws. It also fills the texture maps that Raylib.DrawMesh binds, so it
    /// must run just before that call.
    /// </summary>
    private void SetMaterialUniforms(Program program, EngineMaterial material, in MeshLighting lighting)
    {
        var shader = program.Material.Shader;
        if (program.Pass != _pass)
        {
            program.Pass = _pass;
            SetVec3(shader, program.LightDirection, _passLightDirection);
            SetVec3(shader, program.LightColor, _passLightColor);
            SetVec3(shader, program.Eye, _passEye);
        }
        // The version is kept per program, so a change of the globals reaches each variant when it
        // is next used.
        if (program.GlobalsVersion != EngineShader.GlobalsVersion)
        {
            program.GlobalsVersion = EngineShader.GlobalsVersion;
            foreach (var (name, value) in EngineShader.GlobalFloats()) SetFloat(shader, program.Location(name), value);
        }
        var c = material.Color;
        Raylib_cs.Raylib.SetShaderValue(shader, program.BaseColor, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        var st = material.GetTextureScaleOffset(EngineMaterial.MainTextureProperty);
        // Recorded even when the variant has no mainTexST uniform to receive it.
        LastMainTextureScaleOffset = st;
        if (program.MainTexST >= 0) Raylib_cs.Raylib.SetShaderValue(shader, program.MainTexST, st, ShaderUniformDataType.Vec4);
        SetFloat(shader, program.Rim, Math.Clamp(material.Rim, 0f, 1f));
        SetFloat(shader, program.Direct, lighting.DirectLight ? 1f : 0f);
        var flat = lighting.FlatAmbient;
        SetVec3(shader, program.Ambient, new Vector3(flat.R, flat.G, flat.B));
        // Only variants that read the probe coefficients have this location; others skip the copy.
        if (program.Sh >= 0)
        {
            lighting.Ambient.CopyTo(_sh);
            Raylib_cs.Raylib.SetShaderValueV(shader, program.Sh, _sh, ShaderUniformDataType.Vec3, _sh.Length);
        }
        var mainTexture = Texture(material.MainTexture);
        // Map 0 feeds texture0. Without a usable texture the white default stands in, so sampling
        // multiplies the colour by 1.
        program.Material.Maps[0].Texture = mainTexture.Id != 0 ? mainTexture : DefaultTexture();
        // With no lightmap this clears the map, so the one from the previous mesh does not stay on
        // the shared material.
        program.Material.Maps[LightmapSlot].Texture = Texture(lighting.Lightmap);
        if (lighting.Lightmap != null && program.LightmapST >= 0)
            Raylib_cs.Raylib.SetShaderValue(shader, program.LightmapST, lighting.LightmapScaleOffset, ShaderUniformDataType.Vec4);
        if (material.Shader.VertexSource == null) return;

        // a shader of its own reads the material's properties under their names
        foreach (var (name, value) in material.FloatTable) SetFloat(shader, program.Location(name), value);
        foreach (var (name, value) in material.ColorTable)
        {
            var loc = program.Location(name);
            if (loc >= 0) Raylib_cs.Raylib.SetShaderValue(shader, loc, new Vector4(value.R, value.G, value.B, value.A), ShaderUniformDataType.Vec4);
        }
        foreach (var (name, value) in material.VectorTable)
        {
            var loc = program.Location(name);
            if (loc >= 0) Raylib_cs.Raylib.SetShaderValue(shader, loc, value, ShaderUniformDataType.Vec4);
        }
        // Counts the extra slots used so far; it moves on only for textures the shader has a
        // sampler for.
        var slot = 0;
        foreach (var (name, texture) in material.TextureTable)
        {
            // The main texture already sits in map 0. Once the six extra slots are taken, further
            // textures are ignored.
            if (name == EngineMaterial.MainTextureProperty || slot >= ExtraSlots.Length) continue;
            var loc = program.Location(name);
            if (loc < 0) continue;
            var at = ExtraSlots[slot++];
            // Raylib finds the sampler for map n at location index MapAlbedo + n, so the sampler's
            // location is written there. The first extra texture gets map 2 and the sixth map 10.
            program.Material.Shader.Locs[(int)ShaderLocationIndex.MapAlbedo + at] = loc;
            program.Material.Maps[at].Texture = Texture(texture);
            // A texture's scale and offset go to the uniform named after it with _ST added, if the
            // shader has one.
            var stLoc = program.Location(name + "_ST");
            if (stLoc >= 0) Raylib_cs.Raylib.SetShaderValue(shader, stLoc, material.GetTextureScaleOffset(name), ShaderUniformDataType.Vec4);
        }
        // Slots this material did not fill are cleared, or textures of the last material drawn
        // with the same program would stay bound.
        for (; slot < ExtraSlots.Length; slot++) program.Material.Maps[ExtraSlots[slot]].Texture = default;
    }

    /// <summary>
    /// Gives a texture with Id 0 when there is nothing to look up or no 2D renderer to look it up
    /// in; callers treat that as no texture.
    /// </summary>
    private RlTexture Texture(EngineTexture texture) => texture == null || _frame == null ? default : _frame.TextureFor(texture);

    private static RlTexture DefaultTexture() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private static void SetFloat(RlShader shader, int loc, float value)
    {
        // A location of -1 means the variant lacks the uniform, so callers need not check first.
        if (loc >= 0) Raylib_cs.Raylib.SetShaderValue(shader, loc, value, ShaderUniformDataType.Float);
    }

    private static void SetVec3(RlShader shader, int loc, Vector3 value)
    {
        if (loc >= 0) Raylib_cs.Raylib.SetShaderValue(shader, loc, value, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// The answer of the last program lookup, kept on the material with everything it depended on.
    /// Program is null when the variant failed to build, and that answer is reused as well.
    /// </summary>
    private sealed record Variant(RaylibRenderer3D Owner, int Version, bool Lightmapped, bool Textured, bool Coloured, Program Program);

    // the built-in lit program samples the main texture and reads vertex colours only in the variants that need them
    private const string MainTextureDefine = "MAIN_TEXTURE";
    private const string VertexColorDefine = "VERTEX_COLOR";

    /// <summary>The variant of the material's shader for its keywords (and a lightmap, a main texture, vertex colours), built on first use.</summary>
    private Program ProgramFor(EngineMaterial material, bool lightmapped, bool coloured = false)
    {
        // A disposed texture counts as none, so the material moves to the untextured variant on
        // its next draw.
        var textured = material.MainTexture is { IsDisposed: false };
        // The usual path on each draw: comparing these fields avoids building the define list and
        // its key string. Anything new that influences the choice of variant must be compared here
        // too.
        if (material.VariantCache is Variant v && v.Owner == this && v.Version == material.VariantVersion && v.Lightmapped == lightmapped
            && v.Textured == textured && v.Coloured == coloured)
            return v.Program;
        var program = LookUpProgram(material, lightmapped, textured, coloured);
        material.VariantCache = new Variant(this, material.VariantVersion, lightmapped, textured, coloured, program);
        return program;
    }

    private Program LookUpProgram(EngineMaterial material, bool lightmapped, bool textured, bool coloured)
    {
        // A material without a shader is looked up as the lit one.
        var shader = material.Shader ?? EngineShader.Lit;
        var defines = new List<string>();
        // Keywords the shader does not know are dropped, so they do not cause extra identical
        // builds. The lightmap keyword is taken from the mesh's lighting instead of the material,
        // and is added below.
        foreach (var k in material.ShaderKeywords)
            if (k != ShaderKeywords.LightmapOn && shader.KnowsKeyword(k)) defines.Add(k);
        if (lightmapped && shader.KnowsKeyword(ShaderKeywords.LightmapOn)) defines.Add(ShaderKeywords.LightmapOn);
        // Only the built-in sources read these two defines. A lit material with a texture on a
        // mesh with vertex colours and no other keywords gets the key "MAIN_TEXTURE VERTEX_COLOR".
        if (shader.VertexSource == null && shader.FragmentSource == null)
        {
            if (textured) defines.Add(MainTextureDefine);
            if (coloured) defines.Add(VertexColorDefine);
        }
        var key = (shader, string.Join(' ', defines));
        if (_programs.TryGetValue(key, out var known)) return known.Failed ? null : known;
        var program = Build(shader, defines);
        // Stored before the check for failure, so a broken shader is compiled and logged once.
        _programs[key] = program;
        return program.Failed ? null : program;
    }

    /// <summary>
    /// Compiles one variant, with the built-in source standing in for whichever of the two stages
    /// the shader does not supply, and looks up the common uniforms. Failure is reported through
    /// Program.Failed, not by an exception.
    /// </summary>
    private static Program Build(EngineShader shader, List<string> defines)
    {
        var program = new Program();
        var vertex = WithDefines(shader.VertexSource ?? LitVertex, defines);
        var fragment = WithDefines(shader.FragmentSource ?? LitFragment, defines);
        var built = Raylib_cs.Raylib.LoadShaderFromMemory(vertex, fragment);
        // Raylib can answer a failed compile with its own default shader, so getting that id
        // counts as a failure. That shader is shared and must not be unloaded, hence the check
        // below.
        if (!Raylib_cs.Raylib.IsShaderValid(built) || built.Id == Rlgl.GetShaderIdDefault())
        {
            if (built.Id != Rlgl.GetShaderIdDefault()) Raylib_cs.Raylib.UnloadShader(built);
            Log.Error($"Shader '{shader.Name}' ({(defines.Count == 0 ? "no keywords" : string.Join(' ', defines))}) could not be built; its meshes are not drawn.");
            program.Failed = true;
            return program;
        }
        // This allocates the array of maps that Dispose later frees; only the shader is replaced.
        program.Material = Raylib_cs.Raylib.LoadMaterialDefault();
        program.Material.Shader = built;
        program.BaseColor = program.Location("baseColor");
        program.MainTexST = program.Location("mainTexST");
        program.LightmapST = program.Location("lightmapST");
        program.LightDirection = program.Location("lightDirection");
        program.LightColor = program.Location("lightColor");
        program.Ambient = program.Location("ambientColor");
        program.Eye = program.Location("eyePosition");
        program.Rim = program.Location("rimStrength");
        program.Direct = program.Location("directLight");
        program.Sh = program.Location("shCoefficients");
        // OpenGL lists an array uniform under the name of its first element, so that name is tried
        // when the bare one finds nothing.
        if (program.Sh < 0) program.Sh = program.Location("shCoefficients[0]");
        return program;
    }

    /// <summary>
    /// GLSL wants #version before anything else, so the defines go right after that line: "#version
    /// 330" followed by "in vec3 a;" gets "#define MAIN_TEXTURE" between the two. A source with no
    /// version line gets them at the top, and one that ends on its version line gets a line break
    /// first.
    /// </summary>
    private static string WithDefines(string source, List<string> defines)
    {
        if (defines.Count == 0) return source;
        var lines = string.Concat(defines.Select(d => $"#define {d}\n"));
        var version = source.IndexOf("#version", StringComparison.Ordinal);
        if (version < 0) return lines + source;
        var end = source.IndexOf('\n', version);
        return end < 0 ? source + "\n" + lines : source[..(end + 1)] + lines + source[(end + 1)..];
    }

    public void EndScene()
    {
        if (!_inScene) return;
        // Cleared before the work, so that an exception below cannot leave the pass open and block
        // the next BeginScene.
        _inScene = false;
        try
        {
            // The last waiting outlines need the scene's matrices and depth test, which are undone
            // just below.
            FlushInk();
            // The face is set directly below and other code may change it between passes, so the
            // remembered value is dropped.
            _cull = -1;
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetMatrixProjection(_savedProjection);
            Rlgl.SetMatrixModelView(_savedModelview);
            Rlgl.SetCullFace(CullBack);
            // Culling and depth testing are left off, whatever they were before the pass; only the
            // matrices are put back as they were.
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthTest();
        }
        catch (Exception e)
        {
            Fail("scene end", e);
        }
    }

    /// <summary>
    /// Builds the ink shader and the plain lit variant on the first pass. If either fails, the
    /// renderer is marked as failed and does not try again.
    /// </summary>
    private bool EnsureShaders()
    {
        if (_ready) return true;
        if (!IsAvailable) return false;
        try
        {
            var ink = Raylib_cs.Raylib.LoadShaderFromMemory(InkVertex, InkFragment);
            var defaultId = Rlgl.GetShaderIdDefault();
            // Going through ProgramFor puts the plain lit variant in _programs, so later draws
            // find it there and Dispose frees it. The material is only needed for the lookup.
            var lit = ProgramFor(new EngineMaterial(EngineColor.White), false);
            if (lit == null || !Raylib_cs.Raylib.IsShaderValid(ink) || ink.Id == defaultId)
            {
                // The ink shader may be good while the lit one failed; nothing else holds it yet,
                // so it is unloaded here.
                if (ink.Id != defaultId) Raylib_cs.Raylib.UnloadShader(ink);
                _failed = true;
                Log.Error("The 3D shader could not be built; 3D models are not drawn.");
                return false;
            }
            _ink = Raylib_cs.Raylib.LoadMaterialDefault();
            _ink.Shader = ink;
            _inkColorLoc = Raylib_cs.Raylib.GetShaderLocation(ink, "inkColor");
            _inkWidthLoc = Raylib_cs.Raylib.GetShaderLocation(ink, "inkWidth");
            _ready = true;
            return true;
        }
        catch (Exception e)
        {
            Fail("shader set-up", e);
            return false;
        }
    }

    /// <summary>
    /// Logs only the first failure, so a fault that returns on each draw does not fill the log.
    /// </summary>
    private void Fail(string what, Exception e)
    {
        if (_failed) return;
        _failed = true;
        Log.Error($"3D drawing stopped ({what}): {e.Message}");
    }

    private void ReleaseDisposedMeshes()
    {
        while (EngineMesh.TryTakeReleased(out var handle))
        {
            // A record that is not Ok holds nothing on the GPU, so there is nothing to free for
            // it.
            if (handle is GpuMesh { Ok: true } g && g.Owner == this) Unload(g);
        }
    }

    /// <summary>
    /// Frees the meshes, the dissolve shader, the variants and the ink material; a second call does
    /// nothing. It talks to the GPU, so the raylib window must still be open.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            ReleaseDisposedMeshes();
            // These are copies whose engine meshes were not released; their raylib meshes are
            // freed here all the same.
            foreach (var m in _liveMeshes.Values) Raylib_cs.Raylib.UnloadMesh(m);
            _liveMeshes.Clear();
            _dissolve.Dispose();
            foreach (var p in _programs.Values)
            {
                if (p.Failed) continue;
                // the maps point at textures the 2D renderer owns: let go of them before unloading
                for (var i = 0; i < 11; i++) p.Material.Maps[i].Texture = default;
                // Shader and map array are freed one by one, in place of UnloadMaterial, which
                // would also unload the textures held in the maps.
                Raylib_cs.Raylib.UnloadShader(p.Material.Shader);
                Raylib_cs.Raylib.MemFree(p.Material.Maps);
            }
            _programs.Clear();
            // The ink material is given no textures in this class, so raylib's complete unload can
            // be used for it.
            if (_ready) Raylib_cs.Raylib.UnloadMaterial(_ink);
            _ready = false;
        }
        catch (Exception e)
        {
            // Clean-up problems are only logged, so disposing does not throw at the caller.
            Log.Warning($"3D renderer clean-up: {e.Message}");
        }
    }
}
