using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics3D;

/// <summary>
/// Ray queries against the enabled 3D colliders of a world (the current one unless given), filtered
/// by a mask of object layers. Hits are ordered nearest first; equal distances keep the colliders'
/// order of enabling.
/// </summary>
public static class Physics
{
    /// <summary>Layer 2 ("Ignore Raycast") is left out unless a mask names it.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public const int AllLayers = -1;

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = true, World world = null)
    {
        hit = default;
        var found = false;
        foreach (var c in Candidates(world, layerMask, hitTriggers))
        {
            if (!c.Raycast(ray, out var h, maxDistance)) continue;
            if (found && h.Distance >= hit.Distance) continue;
            hit = h;
            found = true;
        }
        return found;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = true, World world = null)
    {
        var hits = new List<RaycastHit>();
        foreach (var c in Candidates(world, layerMask, hitTriggers))
            if (c.Raycast(ray, out var h, maxDistance)) hits.Add(h);
        // a stable sort: ties stay in enabling order
        return hits.OrderBy(h => h.Distance).ToArray();
    }

    private static IEnumerable<Collider> Candidates(World world, int layerMask, bool hitTriggers)
    {
        world ??= World.Current;
        var list = Collider.ActiveIn(world);
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled || (c.IsTrigger && !hitTriggers)) continue;
            var layer = c.GameObject.Layer;
            if (layer is < 0 or > 31 || (layerMask & (1 << layer)) == 0) continue;
            yield return c;
        }
    }
}
