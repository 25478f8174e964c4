using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Frees the mesh <see cref="MeshMerge"/> made for its object when the object is destroyed: unlike the
/// shared primitives, a merged mesh belongs to one model instance.
/// </summary>
public sealed class MergedMeshOwner : Behaviour
{
    protected override void OnDestroy() => GameObject?.GetComponent<MeshFilter>()?.Mesh?.Dispose();
}
