namespace Vondrapix.Engine.Rendering.Lighting;

/// <summary>One entry of the scene's lightmaps: baked light, its main direction and a shadow mask (either may be null).</summary>
public sealed class LightmapData
{
    public Texture2D LightmapColor;
    public Texture2D LightmapDir;
    public Texture2D ShadowMask;
}
