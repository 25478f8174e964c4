using System.Numerics;
using Raylib_cs;

namespace Vondrapix.Baseline;

/// <summary>
/// What the 3D viewer draws, without the engine: a character of nine lit sphere parts (about 8,000
/// triangles, as the viewer's merged character) with an inverted-hull ink outline on six of them (about
/// 6,300 more), drawn every frame into a square render texture with depth and shown in the middle of the
/// window at its own size.
/// </summary>
public sealed class BaselineCharacter : IDisposable
{
    private const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldNormal;
        void main()
        {
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string LitFragment = """
        #version 330
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            float facing = dot(n, normalize(vec3(-0.5, 0.65, -0.6)));
            float band = smoothstep(-0.1, 0.2, facing);
            finalColor = vec4(colDiffuse.rgb * (0.55 + 0.45 * band), 1.0);
        }
        """;

    private const string InkVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition + vertexNormal * 0.03, 1.0);
        }
        """;

    private const string InkFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(0.17, 0.14, 0.25, 1.0); }
        """;

    // centre, radii and colour of each part; the first six carry ink
    private static readonly (Vector3 at, Vector3 size, Color color, int rings, int slices)[] Parts =
    {
        (new(0, 0.8f, 0), new(0.71f, 0.62f, 0.65f), new Color(255, 255, 255, 255), 22, 24),
        (new(0, 1.75f, 0), new(0.62f, 0.55f, 0.58f), new Color(255, 138, 61, 255), 22, 24),
        (new(-0.3f, 0.1f, -0.1f), new(0.28f, 0.18f, 0.3f), new Color(255, 138, 61, 255), 22, 24),
        (new(0.3f, 0.1f, -0.1f), new(0.28f, 0.18f, 0.3f), new Color(255, 138, 61, 255), 22, 24),
        (new(-0.75f, 0.95f, 0), new(0.16f, 0.35f, 0.16f), new Color(255, 138, 61, 255), 22, 24),
        (new(0.75f, 0.95f, 0), new(0.16f, 0.35f, 0.16f), new Color(255, 138, 61, 255), 22, 24),
        (new(0, 0.72f, -0.42f), new(0.4f, 0.45f, 0.3f), new Color(255, 243, 214, 255), 15, 18),
        (new(-0.23f, 1.89f, -0.55f), new(0.18f, 0.2f, 0.06f), new Color(191, 235, 255, 255), 15, 18),
        (new(0.23f, 1.89f, -0.55f), new(0.18f, 0.2f, 0.06f), new Color(191, 235, 255, 255), 15, 18),
    };
    private const int InkedParts = 6;

    private readonly RenderTexture2D _target;
    private readonly Mesh[] _meshes;
    private readonly Material _lit;
    private readonly Material _ink;
    private readonly int _size;

    public BaselineCharacter(int size)
    {
        _size = size;
        _target = Raylib.LoadRenderTexture(size, size);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _meshes = Parts.Select(p => Raylib.GenMeshSphere(1f, p.rings, p.slices)).ToArray();
        _lit = Raylib.LoadMaterialDefault();
        _lit.Shader = Raylib.LoadShaderFromMemory(LitVertex, LitFragment);
        _ink = Raylib.LoadMaterialDefault();
        _ink.Shader = Raylib.LoadShaderFromMemory(InkVertex, InkFragment);
    }

    /// <summary>Triangles drawn each frame, bodies and ink.</summary>
    public int Triangles => _meshes.Sum(m => m.TriangleCount) + _meshes.Take(InkedParts).Sum(m => m.TriangleCount);

    /// <summary>Renders the character into its texture; call before the window's frame begins.</summary>
    public unsafe int Render(int frame)
    {
        var bob = MathF.Sin(frame / 30f * 2f) * 0.05f;
        var camera = new Camera3D(new Vector3(0, 1.45f, -7f), new Vector3(0, 1.4f, 0), Vector3.UnitY, 3.5f, CameraProjection.Orthographic);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.BeginMode3D(camera);
        for (var i = 0; i < _meshes.Length; i++)
        {
            var p = Parts[i];
            var model = Matrix4x4.CreateScale(p.size) * Matrix4x4.CreateTranslation(p.at + new Vector3(0, bob, 0));
            _lit.Maps[(int)MaterialMapIndex.Albedo].Color = p.color;
            Raylib.DrawMesh(_meshes[i], _lit, Matrix4x4.Transpose(model));
        }
        // the ink: the same parts pushed out a little, their inner faces only
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(0);
        for (var i = 0; i < InkedParts; i++)
        {
            var p = Parts[i];
            var model = Matrix4x4.CreateScale(p.size) * Matrix4x4.CreateTranslation(p.at + new Vector3(0, bob, 0));
            Raylib.DrawMesh(_meshes[i], _ink, Matrix4x4.Transpose(model));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        return _meshes.Length + InkedParts;
    }

    /// <summary>Shows the texture in the middle of the window, one to one.</summary>
    public int Draw(int width, int height)
    {
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, _size, -_size),
            new Rectangle((width - _size) / 2f, (height - _size) / 2f, _size, _size), Vector2.Zero, 0, Color.White);
        return 1;
    }

    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        Raylib.UnloadShader(_lit.Shader);
        Raylib.UnloadShader(_ink.Shader);
        Raylib.UnloadRenderTexture(_target);
    }
}
