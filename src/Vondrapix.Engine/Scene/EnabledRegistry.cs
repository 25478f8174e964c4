using System.Runtime.CompilerServices;

namespace Vondrapix.Engine.Scene;

/// <summary>
/// Per world, the behaviours of one kind that are enabled now, in the order they were enabled: a
/// behaviour adds itself in OnEnable and removes itself in OnDisable and OnDestroy.
/// </summary>
public sealed class EnabledRegistry<T> where T : Behaviour
{
    private readonly ConditionalWeakTable<World, List<T>> _live = new();

    public void Add(T behaviour)
    {
        var list = _live.GetValue(behaviour.GameObject.World, _ => new List<T>());
        if (!list.Contains(behaviour)) list.Add(behaviour);
    }

    public void Remove(T behaviour)
    {
        if (behaviour.GameObject?.World != null && _live.TryGetValue(behaviour.GameObject.World, out var list)) list.Remove(behaviour);
    }

    public IReadOnlyList<T> In(World world) =>
        world != null && _live.TryGetValue(world, out var list) ? list : Array.Empty<T>();
}
