/*
 * Names the lightmap kinds; LightmapSettings starts with and resets to NonDirectional.
 */
namespace Vondrapix.Engine.Rendering.Lighting;

public enum LightmapsMode
{
    NonDirectional = 0,
    CombinedDirectional = 1,
}
