using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// What a pointer touches in the 2D world: the colliders under it, seen by an enabled screen camera
/// (the highest depth first) on its culling layers, in the world plane z = 0. Of several, the one whose
/// sprite (on its object or above it) draws in front wins; without sprites, the nearer and then the newer.
/// The UI asks here only where none of its own targets is hit, so UI over the world takes the pointer.
/// </summary>
public static class WorldPointer2D
{
    private const int IgnoreRaycastLayer = 2;
    private static readonly List<Camera> Order = new();

    /// <summary>The object of the collider in front under a window point (pixels, y up), or null.</summary>
    public static GameObject Hit(World world, Vector2 screenPoint)
    {
        if (world == null || world.Cameras.Count == 0) return null;
        Order.Clear();
        foreach (var cam in world.Cameras)
            if (cam.IsActiveAndEnabled && cam.TargetTexture == null) Order.Add(cam);
        // topmost first: the later-drawn (higher depth) camera covers the others
        Order.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        try
        {
            foreach (var cam in Order)
            {
                if (screenPoint.X < 0 || screenPoint.Y < 0 || screenPoint.X > cam.PixelWidth || screenPoint.Y > cam.PixelHeight) continue;
                if (!TryPlanePoint(cam, screenPoint, out var point)) continue;
                var mask = cam.CullingMask & ~(1 << IgnoreRaycastLayer);
                var hit = Front(cam, Physics2D.Physics2D.OverlapPointAll(point, mask));
                if (hit != null) return hit;
            }
            return null;
        }
        finally
        {
            Order.Clear();
        }
    }

    /// <summary>Where the ray through a window point meets the plane z = 0.</summary>
    public static bool TryPlanePoint(Camera camera, Vector2 screenPoint, out Vector2 point)
    {
        var near = camera.ScreenToWorldPoint(new Vector3(screenPoint, camera.NearClipPlane));
        var far = camera.ScreenToWorldPoint(new Vector3(screenPoint, camera.FarClipPlane));
        var dz = far.Z - near.Z;
        point = default;
        if (MathF.Abs(dz) < 1e-9f)
        {
            // looking along the plane: only an orthographic camera standing in it sees it
            if (MathF.Abs(near.Z) > 1e-4f) return false;
            point = new Vector2(near.X, near.Y);
            return true;
        }
        var t = -near.Z / dz;
        if (!camera.Orthographic && (t < 0 || t > 1)) return false;
        var p = near + (far - near) * t;
        point = new Vector2(p.X, p.Y);
        return true;
    }

    private static GameObject Front(Camera cam, Physics2D.Collider2D[] colliders)
    {
        GameObject best = null;
        (int layer, int order, float nearness, int sequence) bestKey = default;
        var eye = cam.Transform.Position;
        var forward = cam.Transform.Forward;
        foreach (var c in colliders)
        {
            if (c == null || c.IsDestroyed || c.GameObject == null) continue;
            var sprite = SpriteOf(c.GameObject);
            var key = (sprite?.SortingLayerValue ?? int.MinValue, sprite?.SortingOrder ?? int.MinValue,
                -Vector3.Dot(c.Transform.Position - eye, forward), c.GameObject.InstanceId);
            if (best == null || key.CompareTo(bestKey) > 0)
            {
                best = c.GameObject;
                bestKey = key;
            }
        }
        return best;
    }

    private static SpriteRenderer SpriteOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var s = t.GameObject.GetComponent<SpriteRenderer>();
            if (s != null && s.IsActiveAndEnabled) return s;
        }
        return null;
    }
}
