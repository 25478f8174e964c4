using System.Numerics;
using System.Runtime.CompilerServices;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering.Effects;

/// <summary>
/// Base of the unlit see-through effects drawn in a camera's 3D pass after the meshes (lines, trails,
/// particles): each builds its triangles for the camera into a shared buffer. Effects are drawn by
/// <see cref="SortingOrder"/>, then farthest first; they test depth against the meshes but do not
/// write it. Lifecycle: OnEnable puts it on its world's list, OnDisable and OnDestroy take it off.
/// </summary>
public abstract class EffectRenderer : Behaviour
{
    private static readonly ConditionalWeakTable<World, List<EffectRenderer>> Live = new();

    /// <summary>Drawn after effects of a lower value.</summary>
    public int SortingOrder;

    /// <summary>Adds its colour to what lies behind (glows, sparks) instead of covering it.</summary>
    public bool Additive;

    protected override void OnEnable()
    {
        var list = Live.GetValue(GameObject.World, _ => new List<EffectRenderer>());
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable() => Remove();

    protected override void OnDestroy() => Remove();

    private void Remove()
    {
        if (GameObject?.World != null && Live.TryGetValue(GameObject.World, out var list)) list.Remove(this);
    }

    /// <summary>Where the effect is, for drawing far ones first.</summary>
    public virtual Vector3 Center => Transform.Position;

    /// <summary>Put this frame's triangles, in world space, into the buffer (left empty when nothing shows).</summary>
    public abstract void Build(EffectBuffer buffer, in EffectView view);

    /// <summary>The effects of a world that are enabled now.</summary>
    public static IReadOnlyList<EffectRenderer> ActiveIn(World world) =>
        world != null && Live.TryGetValue(world, out var list) ? list : Array.Empty<EffectRenderer>();
}
