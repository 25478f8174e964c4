/*
 * Supplies the local-space box for ray picking: the base class's Raycast calls IntersectLocal,
 * which passes LocalBounds to the shared slab test.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Physics3D;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>; added beside a mesh, it starts fitted to the mesh's bounds.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    protected override void Awake()
    {
        var mesh = GetComponent<MeshFilter>()?.Mesh;
        // Without a mesh that has vertices, Center and Size keep their values.
        if (mesh == null || mesh.VertexCount == 0) return;
        Center = mesh.BoundsCenter;
        Size = mesh.BoundsMax - mesh.BoundsMin;
    }

    public override (Vector3 min, Vector3 max) LocalBounds
    {
        get
        {
            // Abs keeps min at or below max for a negative size: -2 gives a half of 1.
            var half = Vector3.Abs(Size) * 0.5f;
            return (Center - half, Center + half);
        }
    }

    internal override bool IntersectLocal(Vector3 origin, Vector3 direction, out float t, out Vector3 normal)
    {
        var (min, max) = LocalBounds;
        return IntersectBox(min, max, origin, direction, out t, out normal);
    }
}
