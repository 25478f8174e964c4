/*
 * Passes each query to the physics worlds of the current scene and merges their answers. Casts for
 * a single hit keep the nearest, and casts for all hits are sorted by distance. A single overlap
 * comes from the first world that has one, while overlap lists are joined in world order. The four
 * merging helpers skip disposed worlds. Gravity and the layer pairs go to the default world alone.
 */
using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Physics2D;

/// <summary>
/// Queries over every physics world of the current scene (the default one and those of game roots),
/// and the default world's settings. Layer masks have one bit per object layer.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    /// <summary>Every layer but "Ignore Raycast" (2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>
    /// Looked up afresh on each use; without a physics system it is empty, so queries report a miss
    /// or an empty array instead of failing.
    /// </summary>
    private static IReadOnlyList<PhysicsWorld2D> Worlds => PhysicsSystem2D.Of(Scene.World.Current)?.Worlds ?? Array.Empty<PhysicsWorld2D>();

    /// <summary>Gravity of the default world (game roots with their own world keep theirs).</summary>
    public static Vector2 Gravity
    {
        get => PhysicsWorld2D.DefaultFor()?.Gravity ?? new Vector2(0, -9.81f);
        // With no default world the value is dropped, and the getter goes on returning (0, -9.81).
        set
        {
            var w = PhysicsWorld2D.DefaultFor();
            if (w != null) w.Gravity = value;
        }
    }

    /// <summary>Sets the pair in the default world; worlds of game roots made later start from it.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => PhysicsWorld2D.DefaultFor()?.IgnoreLayerCollision(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => PhysicsWorld2D.DefaultFor()?.GetIgnoreLayerCollision(a, b) ?? false;

    /// <summary>
    /// Unless a mask is given, rays and circle casts pass over layer 2, whereas the overlap tests
    /// below take in every layer.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Nearest(w => w.Raycast(origin, direction, distance, layerMask));

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        All(w => w.RaycastAll(origin, direction, distance, layerMask));

    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Nearest(w => w.CircleCast(origin, radius, direction, distance, layerMask));

    public static RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        All(w => w.CircleCastAll(origin, radius, direction, distance, layerMask));

    public static Collider2D OverlapPoint(Vector2 point, int layerMask = AllLayers) => FirstOf(w => w.OverlapPoint(point, layerMask));

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) => Each(w => w.OverlapPointAll(point, layerMask));

    public static Collider2D OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers) => FirstOf(w => w.OverlapCircle(centre, radius, layerMask));

    public static Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = AllLayers) => Each(w => w.OverlapCircleAll(centre, radius, layerMask));

    public static Collider2D OverlapBox(Vector2 centre, Vector2 size, float angle = 0, int layerMask = AllLayers) => FirstOf(w => w.OverlapBox(centre, size, angle, layerMask));

    public static Collider2D[] OverlapBoxAll(Vector2 centre, Vector2 size, float angle = 0, int layerMask = AllLayers) => Each(w => w.OverlapBoxAll(centre, size, angle, layerMask));

    /// <summary>
    /// A default hit, whose Collider is null, stands for a miss, so callers must test Collider
    /// before they use the distance.
    /// </summary>
    private static RaycastHit2D Nearest(Func<PhysicsWorld2D, RaycastHit2D> query)
    {
        RaycastHit2D best = default;
        foreach (var w in Worlds)
        {
            if (w.IsDisposed) continue;
            var hit = query(w);
            // Distances 4 and 2 from two worlds give the 2; on a tie the earlier world keeps its
            // hit.
            if (hit.Collider != null && (best.Collider == null || hit.Distance < best.Distance)) best = hit;
        }
        return best;
    }

    private static RaycastHit2D[] All(Func<PhysicsWorld2D, RaycastHit2D[]> query)
    {
        var list = new List<RaycastHit2D>();
        foreach (var w in Worlds)
            if (!w.IsDisposed) list.AddRange(query(w));
        // Each world's hits arrive as a block, so 1, 5 and then 3 must be sorted to 1, 3, 5; equal
        // distances may come out in any order.
        list.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return list.ToArray();
    }

    /// <summary>
    /// Stops at the first world with an answer, so world order decides and later worlds are not
    /// queried.
    /// </summary>
    private static Collider2D FirstOf(Func<PhysicsWorld2D, Collider2D> query)
    {
        foreach (var w in Worlds)
        {
            if (w.IsDisposed) continue;
            var c = query(w);
            if (c != null) return c;
        }
        return null;
    }

    private static Collider2D[] Each(Func<PhysicsWorld2D, Collider2D[]> query)
    {
        var list = new List<Collider2D>();
        foreach (var w in Worlds)
            if (!w.IsDisposed) list.AddRange(query(w));
        return list.ToArray();
    }
}
