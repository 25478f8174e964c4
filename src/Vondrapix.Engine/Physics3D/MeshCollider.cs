using System.Numerics;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Physics3D;

/// <summary>
/// Rays hit the bounding box of <see cref="SharedMesh"/> (its object's mesh unless set): enough for
/// picking whole objects, far cheaper than a triangle test.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh _mesh;

    public Mesh SharedMesh
    {
        get => _mesh ?? GetComponent<MeshFilter>()?.Mesh;
        set => _mesh = value;
    }

    public override (Vector3 min, Vector3 max) LocalBounds =>
        SharedMesh is { IsDisposed: false, VertexCount: > 0 } m ? (m.BoundsMin, m.BoundsMax) : (Vector3.Zero, Vector3.Zero);

    internal override bool IntersectLocal(Vector3 origin, Vector3 direction, out float t, out Vector3 normal)
    {
        t = 0;
        normal = Vector3.Zero;
        if (SharedMesh is not { IsDisposed: false, VertexCount: > 0 }) return false;
        var (min, max) = LocalBounds;
        return IntersectBox(min, max, origin, direction, out t, out normal);
    }
}
