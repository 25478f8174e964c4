using System.Numerics;
using Vondrapix.Engine.Rendering.Lighting;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// The light one mesh draw gets beside the pass's key light: ambient light by normal (probes or the
/// ambient settings, as spherical harmonics), the flat ambient for materials without probe lighting,
/// a lightmap with the renderer's place in it, and whether the key light still adds direct light.
/// </summary>
public readonly record struct MeshLighting(SphericalHarmonicsL2 Ambient, Color FlatAmbient, Texture2D Lightmap, Vector4 LightmapScaleOffset, bool DirectLight)
{
    /// <summary>The ambient settings alone, no lightmap.</summary>
    public static MeshLighting FromSettings() =>
        new(RenderSettings.AmbientProbe(), RenderSettings.FlatAmbient(), null, new Vector4(1, 1, 0, 0), true);
}
