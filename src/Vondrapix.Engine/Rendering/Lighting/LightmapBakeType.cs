namespace Vondrapix.Engine.Rendering.Lighting;

/// <summary>How a light takes part in baking (flag values, as baked data stores them).</summary>
public enum LightmapBakeType
{
    Mixed = 1,
    Baked = 2,
    Realtime = 4,
}
