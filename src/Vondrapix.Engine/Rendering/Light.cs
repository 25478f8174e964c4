using System.Numerics;
using Vondrapix.Engine.Rendering.Lighting;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// A light on the layers of its culling mask: a directional light shines along its object's forward
/// direction (the lit shader takes the brightest one a camera sees); a point light lights the scene's
/// probes when they are rebuilt. Lifecycle: OnEnable adds it to its world's lights, OnDisable and
/// OnDestroy remove it.
/// </summary>
public sealed class Light : Behaviour
{
    private static readonly EnabledRegistry<Light> Live = new();

    /// <summary>Used when a camera sees no light of its own: a warm key from the upper left, in front.</summary>
    public static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(0.45f, -0.7f, 0.55f));

    public LightType Type = LightType.Directional;
    public Color Color = Color.White;
    public float Intensity = 1f;
    public int CullingMask = -1;

    /// <summary>How far a point or spot light reaches.</summary>
    public float Range = 10f;

    /// <summary>How this light ended up in baked lighting (set when a template's baked data is put back).</summary>
    public LightBakingOutput BakingOutput;

    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    protected override void OnDestroy() => Live.Remove(this);

    /// <summary>The enabled lights of a world (a copy).</summary>
    public static Light[] AllIn(World world) =>
        Live.In(world).Where(l => l.IsActiveAndEnabled).ToArray();

    /// <summary>The brightest enabled directional light that reaches any of the layers in <paramref name="mask"/>, or null.</summary>
    public static Light Find(World world, int mask)
    {
        Light best = null;
        foreach (var l in Live.In(world))
        {
            if (l.Type != LightType.Directional || (l.CullingMask & mask) == 0 || !l.IsActiveAndEnabled) continue;
            if (best == null || l.Intensity > best.Intensity) best = l;
        }
        return best;
    }
}
