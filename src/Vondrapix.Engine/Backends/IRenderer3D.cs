using System.Numerics;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Backends;

/// <summary>
/// Lit mesh drawing a backend offers beside its 2D drawing. Matrices are System.Numerics ones (row
/// vectors); the view matrix looks down -z. A camera's pass is <see cref="BeginScene"/>, any number
/// of <see cref="DrawMesh"/>, then <see cref="EndScene"/>, all inside one 2D frame or render texture.
/// Failures are logged and turn drawing off; nothing here throws.
/// </summary>
public interface IRenderer3D
{
    /// <summary>False once the backend found it cannot draw meshes (no shader, no GPU buffers).</summary>
    bool IsAvailable { get; }

    /// <summary>Make the GPU copy of a mesh now (drawing does it on first use); false when it cannot.</summary>
    bool Upload(Mesh mesh);

    /// <summary>Start a pass: camera matrices, the eye's world position, one directional light and the ambient colour.</summary>
    bool BeginScene(Matrix4x4 view, Matrix4x4 projection, Vector3 eye, Vector3 lightDirection, Color lightColor, Color ambient);

    /// <summary>
    /// One sub-mesh at a world matrix in the material's shader: lit by the pass's light and
    /// <paramref name="lighting"/>, in the material's colour and main texture (and its ink outline, when it asks for one).
    /// </summary>
    void DrawMesh(Mesh mesh, int subMesh, Matrix4x4 model, Material material, in MeshLighting lighting);

    /// <summary>The whole first sub-mesh under the ambient settings.</summary>
    void DrawMesh(Mesh mesh, Matrix4x4 model, Material material) => DrawMesh(mesh, 0, model, material, MeshLighting.FromSettings());

    void EndScene();
}
