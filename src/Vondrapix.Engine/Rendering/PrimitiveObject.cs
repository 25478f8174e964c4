using Vondrapix.Engine.Physics3D;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// A new object showing a shared primitive mesh in the lit shader's white, with a collider of its
/// shape (a cube gets a unit box collider), so rays pick it at once.
/// </summary>
public static class PrimitiveObject
{
    public static GameObject Create(PrimitiveType type, string name = null)
    {
        var go = new GameObject(name ?? type.ToString());
        go.AddComponent<MeshFilter>().Mesh = type switch
        {
            PrimitiveType.Sphere => Primitives.Sphere(),
            PrimitiveType.Capsule => Primitives.Capsule(),
            PrimitiveType.Cylinder => Primitives.Cylinder(),
            _ => Primitives.Box(),
        };
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(Color.White, "Default-Material");
        switch (type)
        {
            case PrimitiveType.Sphere:
                go.AddComponent<SphereCollider>();
                break;
            case PrimitiveType.Cube:
                go.AddComponent<BoxCollider>();
                break;
            default:
                go.AddComponent<MeshCollider>();
                break;
        }
        return go;
    }

    public static GameObject CreateCube(string name = "Cube") => Create(PrimitiveType.Cube, name);
}
