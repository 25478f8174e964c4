using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics3D;

/// <summary>Where a ray met a collider: the world point, the surface normal there and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
}
