using System.Runtime.CompilerServices;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Draws its object's <see cref="MeshFilter"/> mesh with a <see cref="Material"/> for every enabled
/// camera whose culling mask holds the object's layer. Lifecycle: OnEnable puts it on its world's
/// list of drawn renderers, OnDisable and OnDestroy take it off.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly ConditionalWeakTable<World, List<MeshRenderer>> Live = new();

    public Material Material { get; set; }

    /// <summary>Drawn after renderers of a lower value at the same depth (ties of overlapping parts).</summary>
    public int SortingOrder { get; set; }

    protected override void OnEnable()
    {
        var list = Live.GetValue(GameObject.World, _ => new List<MeshRenderer>());
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable() => Remove();

    protected override void OnDestroy() => Remove();

    private void Remove()
    {
        if (GameObject?.World != null && Live.TryGetValue(GameObject.World, out var list)) list.Remove(this);
    }

    /// <summary>The renderers of a world that are enabled now.</summary>
    public static IReadOnlyList<MeshRenderer> ActiveIn(World world) =>
        world != null && Live.TryGetValue(world, out var list) ? list : Array.Empty<MeshRenderer>();
}
