namespace Vondrapix.Engine.Rendering.Lighting;

/// <summary>
/// A light's part in the baked lighting. A light that is baked and of bake type
/// <see cref="LightmapBakeType.Baked"/> adds no direct light to lightmapped renderers: the lightmap holds it.
/// </summary>
public struct LightBakingOutput
{
    public bool IsBaked;
    public LightmapBakeType LightmapBakeType;
    public MixedLightingMode MixedLightingMode;
    public int ProbeOcclusionLightIndex;
    public int OcclusionMaskChannel;
}
