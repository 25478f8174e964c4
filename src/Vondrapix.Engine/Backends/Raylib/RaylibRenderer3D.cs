using System.Numerics;
using Raylib_cs;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using EngineColor = Vondrapix.Engine.Rendering.Color;
using EngineMaterial = Vondrapix.Engine.Rendering.Material;
using EngineMesh = Vondrapix.Engine.Rendering.Mesh;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// Lit meshes in the raylib window or its render textures. A small shader of our own: Lambert light
/// with one soft shading band, a soft rim and flat colours; the ink outline is the mesh drawn again,
/// pushed out along its smoothed normals (sent in the tangent slot), with only its back faces showing. Meshes upload on first draw.
/// Raylib matrices are column-vector ones, so ours are transposed on the way in.
/// </summary>
public sealed unsafe class RaylibRenderer3D : IRenderer3D, IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldNormal;
        out vec3 worldPosition;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string LitFragment = """
        #version 330
        in vec3 worldNormal;
        in vec3 worldPosition;
        uniform vec4 baseColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 eyePosition;
        uniform float rimStrength;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            vec3 toLight = normalize(-lightDirection);
            vec3 toEye = normalize(eyePosition - worldPosition);
            float facing = dot(n, toLight);
            // one soft band between the lit and the shaded side, a little Lambert on top
            float band = smoothstep(-0.1, 0.2, facing);
            vec3 light = ambientColor + lightColor * (0.7 * band + 0.3 * max(facing, 0.0));
            float rim = pow(1.0 - clamp(dot(n, toEye), 0.0, 1.0), 3.0) * rimStrength;
            vec3 colour = baseColor.rgb * light + vec3(rim) * (0.35 + 0.65 * band);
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

    private readonly Dictionary<uint, RlMesh> _liveMeshes = new();
    private readonly RaylibRenderer _frame;
    private RlMaterial _lit;
    private RlMaterial _ink;
    private int _baseColorLoc, _lightDirectionLoc, _lightColorLoc, _ambientLoc, _eyeLoc, _rimLoc, _inkColorLoc, _inkWidthLoc;
    private bool _ready;
    private bool _failed;
    private bool _inScene;
    private readonly RaylibDissolveShader _dissolve = new();
    private bool _dissolveSceneSet;
    private (Vector3 direction, EngineColor light, EngineColor ambient, Vector3 eye) _scene;
    private bool _disposed;
    private Matrix4x4 _savedProjection;
    private Matrix4x4 _savedModelview;

    /// <param name="frame">The 2D renderer whose frame the passes draw into; it counts their draw calls.</param>
    public RaylibRenderer3D(RaylibRenderer frame = null) => _frame = frame;

    public bool IsAvailable => !_failed && !_disposed;

    /// <summary>Meshes on the GPU now (for leak checks).</summary>
    public int LiveMeshCount => _liveMeshes.Count;

    /// <summary>A mesh's GPU copy for one version of its geometry; <paramref name="Ok"/> false after a failed upload (not retried).</summary>
    private sealed record GpuMesh(RaylibRenderer3D Owner, RlMesh Mesh, int Version, bool Ok);

    public bool Upload(EngineMesh mesh)
    {
        if (mesh == null || mesh.IsDisposed || !IsAvailable) return false;
        if (mesh.NativeHandle is GpuMesh g && g.Owner == this)
        {
            if (g.Version == mesh.Version) return g.Ok;
            if (g.Ok && _liveMeshes.Remove(g.Mesh.VaoId)) Raylib_cs.Raylib.UnloadMesh(g.Mesh);
        }
        mesh.NativeHandle = new GpuMesh(this, default, mesh.Version, false);
        if (mesh.TriangleCount == 0) return false;
        try
        {
            var rl = Copy(mesh);
            Raylib_cs.Raylib.UploadMesh(ref rl, false);
            if (rl.VaoId == 0)
            {
                Log.Error($"Mesh '{mesh.Name}' could not be put on the GPU; it is not drawn.");
                Raylib_cs.Raylib.UnloadMesh(rl);
                return false;
            }
            _liveMeshes[rl.VaoId] = rl;
            mesh.NativeHandle = new GpuMesh(this, rl, mesh.Version, true);
            return true;
        }
        catch (Exception e)
        {
            Fail($"mesh '{mesh.Name}' upload", e);
            return false;
        }
    }

    private static RlMesh Copy(EngineMesh mesh)
    {
        var n = mesh.VertexCount;
        var indices = mesh.Triangles;
        var rl = new RlMesh { VertexCount = n, TriangleCount = indices.Length / 3 };
        rl.Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        rl.Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        rl.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        rl.Tangents = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 4 * sizeof(float)));
        var smooth = mesh.OutlineNormals;
        rl.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
        for (var i = 0; i < n; i++)
        {
            var p = mesh.Vertices[i];
            var nn = mesh.Normals[i];
            var uv = mesh.Uvs[i];
            rl.Vertices[i * 3] = p.X;
            rl.Vertices[i * 3 + 1] = p.Y;
            rl.Vertices[i * 3 + 2] = p.Z;
            rl.Normals[i * 3] = nn.X;
            rl.Normals[i * 3 + 1] = nn.Y;
            rl.Normals[i * 3 + 2] = nn.Z;
            rl.Tangents[i * 4] = smooth[i].X;
            rl.Tangents[i * 4 + 1] = smooth[i].Y;
            rl.Tangents[i * 4 + 2] = smooth[i].Z;
            rl.Tangents[i * 4 + 3] = 0f;
            rl.TexCoords[i * 2] = uv.X;
            rl.TexCoords[i * 2 + 1] = uv.Y;
        }
        for (var i = 0; i < indices.Length; i++) rl.Indices[i] = (ushort)indices[i];
        return rl;
    }

    public bool BeginScene(Matrix4x4 view, Matrix4x4 projection, Vector3 eye, Vector3 lightDirection, EngineColor lightColor, EngineColor ambient)
    {
        if (_inScene || !EnsureShaders()) return false;
        try
        {
            ReleaseDisposedMeshes();
            Rlgl.DrawRenderBatchActive();
            _savedProjection = Rlgl.GetMatrixProjection();
            _savedModelview = Rlgl.GetMatrixModelview();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CullBack);
            _cull = CullBack;
            _pendingInk.Clear();
            var dir = lightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lightDirection) : Light.DefaultDirection;
            Raylib_cs.Raylib.SetShaderValue(_lit.Shader, _lightDirectionLoc, dir, ShaderUniformDataType.Vec3);
            Raylib_cs.Raylib.SetShaderValue(_lit.Shader, _lightColorLoc, new Vector3(lightColor.R, lightColor.G, lightColor.B), ShaderUniformDataType.Vec3);
            Raylib_cs.Raylib.SetShaderValue(_lit.Shader, _ambientLoc, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
            Raylib_cs.Raylib.SetShaderValue(_lit.Shader, _eyeLoc, eye, ShaderUniformDataType.Vec3);
            _scene = (dir, lightColor, ambient, eye);
            _dissolveSceneSet = false;
            _inScene = true;
            return true;
        }
        catch (Exception e)
        {
            Fail("scene start", e);
            return false;
        }
    }

    public void DrawMesh(EngineMesh mesh, Matrix4x4 model, EngineMaterial material)
    {
        if (!_inScene || material == null || !Upload(mesh)) return;
        var rl = ((GpuMesh)mesh.NativeHandle).Mesh;
        var transform = Matrix4x4.Transpose(model);
        // a mirrored model turns its faces inside out
        var mirrored = model.GetDeterminant() < 0;
        try
        {
            // a dissolving material that is whole draws exactly as the lit one, and as cheaply
            if (material.ShaderName == DissolveShader.Name && RaylibDissolveShader.Cuts(mesh, model, material) && _dissolve.Ensure(LitVertex))
            {
                DrawDissolving(rl, transform, material);
                return;
            }
            var c = material.Color;
            if (material.Outline > 0)
            {
                var ink = material.OutlineColor;
                var inkColor = new Vector4(ink.R, ink.G, ink.B, ink.A * c.A);
                var outline = new PendingInk(rl, transform, inkColor, material.Outline, mirrored);
                // among opaque meshes the depth test alone decides what shows, so every outline can wait
                // until the lit bodies are drawn: one shader and cull switch for the pass, not two per mesh
                if (inkColor.W >= 0.999f) _pendingInk.Add(outline);
                else
                {
                    FlushInk();
                    DrawInk(outline);
                }
            }
            if (c.A < 0.999f) FlushInk();
            SetCull(mirrored ? CullFront : CullBack);
            Raylib_cs.Raylib.SetShaderValue(_lit.Shader, _baseColorLoc, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
            Raylib_cs.Raylib.SetShaderValue(_lit.Shader, _rimLoc, Math.Clamp(material.Rim, 0f, 1f), ShaderUniformDataType.Float);
            Raylib_cs.Raylib.DrawMesh(rl, _lit, transform);
            _frame?.AddDrawCalls(1);
        }
        catch (Exception e)
        {
            Fail($"drawing mesh '{mesh.Name}'", e);
        }
    }

    private readonly record struct PendingInk(RlMesh Mesh, Matrix4x4 Transform, Vector4 Color, float Width, bool Mirrored);

    private readonly List<PendingInk> _pendingInk = new();
    private int _cull = -1;

    private void SetCull(int face)
    {
        if (face == _cull) return;
        _cull = face;
        Rlgl.SetCullFace(face);
    }

    private void DrawInk(PendingInk ink)
    {
        Raylib_cs.Raylib.SetShaderValue(_ink.Shader, _inkColorLoc, ink.Color, ShaderUniformDataType.Vec4);
        Raylib_cs.Raylib.SetShaderValue(_ink.Shader, _inkWidthLoc, ink.Width, ShaderUniformDataType.Float);
        SetCull(ink.Mirrored ? CullBack : CullFront);
        Raylib_cs.Raylib.DrawMesh(ink.Mesh, _ink, ink.Transform);
        _frame?.AddDrawCalls(1);
    }

    private void FlushInk()
    {
        foreach (var ink in _pendingInk) DrawInk(ink);
        _pendingInk.Clear();
    }

    private void DrawDissolving(RlMesh rl, Matrix4x4 transform, EngineMaterial material)
    {
        if (!_dissolveSceneSet)
        {
            _dissolve.SetScene(_scene.direction, _scene.light, _scene.ambient, _scene.eye);
            _dissolveSceneSet = true;
        }
        _dissolve.SetMaterial(material);
        // while the cut runs through the mesh, its inside shows through the hole and the outline (a
        // hull seen from inside) would cover it: both faces are drawn and the outline waits
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.DrawMesh(rl, _dissolve.Surface, transform);
        Rlgl.EnableBackfaceCulling();
        _frame?.AddDrawCalls(1);
    }

    public void DrawEffect(ReadOnlySpan<Vector3> points, ReadOnlySpan<EngineColor> colors, bool additive)
    {
        var count = Math.Min(points.Length, colors.Length);
        count -= count % 3;
        if (!_inScene || count == 0) return;
        try
        {
            // the outlines waiting for the end of the pass belong behind see-through effects
            FlushInk();
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthMask();
            if (additive) Rlgl.SetBlendMode(BlendMode.Additive);
            const int Chunk = 3 * 1024;
            for (var start = 0; start < count; start += Chunk)
            {
                var end = Math.Min(count, start + Chunk);
                Rlgl.CheckRenderBatchLimit(end - start);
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

    public void EndScene()
    {
        if (!_inScene) return;
        _inScene = false;
        try
        {
            FlushInk();
            _cull = -1;
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetMatrixProjection(_savedProjection);
            Rlgl.SetMatrixModelView(_savedModelview);
            Rlgl.SetCullFace(CullBack);
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthTest();
        }
        catch (Exception e)
        {
            Fail("scene end", e);
        }
    }

    private bool EnsureShaders()
    {
        if (_ready) return true;
        if (!IsAvailable) return false;
        try
        {
            var lit = Raylib_cs.Raylib.LoadShaderFromMemory(LitVertex, LitFragment);
            var ink = Raylib_cs.Raylib.LoadShaderFromMemory(InkVertex, InkFragment);
            var defaultId = Rlgl.GetShaderIdDefault();
            if (!Raylib_cs.Raylib.IsShaderValid(lit) || lit.Id == defaultId || !Raylib_cs.Raylib.IsShaderValid(ink) || ink.Id == defaultId)
            {
                if (lit.Id != defaultId) Raylib_cs.Raylib.UnloadShader(lit);
                if (ink.Id != defaultId) Raylib_cs.Raylib.UnloadShader(ink);
                _failed = true;
                Log.Error("The 3D shader could not be built; 3D models are not drawn.");
                return false;
            }
            _lit = Raylib_cs.Raylib.LoadMaterialDefault();
            _lit.Shader = lit;
            _ink = Raylib_cs.Raylib.LoadMaterialDefault();
            _ink.Shader = ink;
            _baseColorLoc = Raylib_cs.Raylib.GetShaderLocation(lit, "baseColor");
            _lightDirectionLoc = Raylib_cs.Raylib.GetShaderLocation(lit, "lightDirection");
            _lightColorLoc = Raylib_cs.Raylib.GetShaderLocation(lit, "lightColor");
            _ambientLoc = Raylib_cs.Raylib.GetShaderLocation(lit, "ambientColor");
            _eyeLoc = Raylib_cs.Raylib.GetShaderLocation(lit, "eyePosition");
            _rimLoc = Raylib_cs.Raylib.GetShaderLocation(lit, "rimStrength");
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
            if (handle is GpuMesh { Ok: true } g && g.Owner == this && _liveMeshes.Remove(g.Mesh.VaoId)) Raylib_cs.Raylib.UnloadMesh(g.Mesh);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            ReleaseDisposedMeshes();
            foreach (var m in _liveMeshes.Values) Raylib_cs.Raylib.UnloadMesh(m);
            _liveMeshes.Clear();
            _dissolve.Dispose();
            if (_ready)
            {
                Raylib_cs.Raylib.UnloadMaterial(_lit);
                Raylib_cs.Raylib.UnloadMaterial(_ink);
            }
            _ready = false;
        }
        catch (Exception e)
        {
            Log.Warning($"3D renderer clean-up: {e.Message}");
        }
    }
}
