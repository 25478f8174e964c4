using System.Numerics;
using System.Runtime.CompilerServices;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// A directional light: it shines along its object's forward direction on the layers of its culling
/// mask. Lifecycle: OnEnable adds it to its world's lights, OnDisable and OnDestroy remove it.
/// </summary>
public sealed class Light : Behaviour
{
    private static readonly ConditionalWeakTable<World, List<Light>> Live = new();

    /// <summary>Used when a camera sees no light of its own: a warm key from the upper left, in front.</summary>
    public static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(0.45f, -0.7f, 0.55f));

    public Color Color = Color.White;
    public float Intensity = 1f;
    public int CullingMask = -1;

    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable()
    {
        var list = Live.GetValue(GameObject.World, _ => new List<Light>());
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable() => Remove();

    protected override void OnDestroy() => Remove();

    private void Remove()
    {
        if (GameObject?.World != null && Live.TryGetValue(GameObject.World, out var list)) list.Remove(this);
    }

    /// <summary>The brightest enabled light that reaches any of the layers in <paramref name="mask"/>, or null.</summary>
    public static Light Find(World world, int mask)
    {
        if (world == null || !Live.TryGetValue(world, out var list)) return null;
        Light best = null;
        foreach (var l in list)
        {
            if ((l.CullingMask & mask) == 0 || !l.IsActiveAndEnabled) continue;
            if (best == null || l.Intensity > best.Intensity) best = l;
        }
        return best;
    }
}
