/*
 * Keeps one list per component type and world, filled by Add, emptied by Remove and read through
 * In.
 */
using System.Runtime.CompilerServices;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>The enabled components of one kind in each world, kept by their OnEnable and OnDisable/OnDestroy.</summary>
internal static class LiveList<T> where T : Component
{
    /// <summary>
    /// Weak keys, so an entry does not keep its world alive.
    /// </summary>
    private static readonly ConditionalWeakTable<World, List<T>> Lists = new();

    public static void Add(T component)
    {
        var list = Lists.GetValue(component.GameObject.World, _ => new List<T>());
        if (!list.Contains(component)) list.Add(component);
    }

    public static void Remove(T component)
    {
        if (component.GameObject?.World != null && Lists.TryGetValue(component.GameObject.World, out var list)) list.Remove(component);
    }

    /// <summary>
    /// Hands out the live list, not a copy: an Add or Remove during a foreach over it makes the
    /// loop throw.
    /// </summary>
    public static IReadOnlyList<T> In(World world) =>
        world != null && Lists.TryGetValue(world, out var list) ? list : Array.Empty<T>();
}
