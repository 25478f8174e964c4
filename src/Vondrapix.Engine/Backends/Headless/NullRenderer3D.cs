using System.Numerics;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Backends.Headless;

/// <summary>Draws no meshes; counts the passes and meshes it was given, so tests can see what a camera drew.</summary>
public sealed class NullRenderer3D : IRenderer3D
{
    private readonly List<(Mesh mesh, Matrix4x4 model, Material material)> _scene = new();
    private readonly List<(int subMesh, MeshLighting lighting)> _details = new();
    private bool _inScene;

    public bool IsAvailable => true;
    public int ScenesDrawn { get; private set; }
    public int MeshesDrawn { get; private set; }

    /// <summary>The meshes of the last finished pass, in drawing order.</summary>
    public IReadOnlyList<(Mesh mesh, Matrix4x4 model, Material material)> LastScene { get; private set; } = Array.Empty<(Mesh, Matrix4x4, Material)>();

    /// <summary>The sub-mesh and lighting of each draw of the last finished pass, beside <see cref="LastScene"/>.</summary>
    public IReadOnlyList<(int subMesh, MeshLighting lighting)> LastDetails { get; private set; } = Array.Empty<(int, MeshLighting)>();

    public Matrix4x4 LastView { get; private set; }
    public Matrix4x4 LastProjection { get; private set; }

    public bool Upload(Mesh mesh) => mesh is { IsDisposed: false };

    public bool BeginScene(Matrix4x4 view, Matrix4x4 projection, Vector3 eye, Vector3 lightDirection, Color lightColor, Color ambient)
    {
        _scene.Clear();
        _details.Clear();
        _inScene = true;
        LastView = view;
        LastProjection = projection;
        return true;
    }

    public void DrawMesh(Mesh mesh, int subMesh, Matrix4x4 model, Material material, in MeshLighting lighting)
    {
        if (!_inScene || mesh == null || mesh.IsDisposed) return;
        _scene.Add((mesh, model, material));
        _details.Add((subMesh, lighting));
        MeshesDrawn++;
    }

    public void EndScene()
    {
        if (!_inScene) return;
        _inScene = false;
        ScenesDrawn++;
        LastScene = _scene.ToArray();
        LastDetails = _details.ToArray();
    }
}
