namespace Vondrapix.Engine.Rendering.Lighting;

/// <summary>The scene's baked lighting, process-wide: lightmaps, their mode and the light probes.</summary>
public static class LightmapSettings
{
    private static LightmapData[] _lightmaps = Array.Empty<LightmapData>();

    /// <summary>The lightmaps (a copy of the array); renderers point into it by <see cref="MeshRenderer.LightmapIndex"/>.</summary>
    public static LightmapData[] Lightmaps
    {
        get => (LightmapData[])_lightmaps.Clone();
        set => _lightmaps = value == null ? Array.Empty<LightmapData>() : (LightmapData[])value.Clone();
    }

    public static int LightmapCount => _lightmaps.Length;

    /// <summary>The lightmap colour texture at an index, or null.</summary>
    public static Texture2D LightmapAt(int index) =>
        index >= 0 && index < _lightmaps.Length ? _lightmaps[index]?.LightmapColor : null;

    public static LightmapsMode LightmapsMode { get; set; } = LightmapsMode.NonDirectional;

    /// <summary>The scene's probes; an empty set when none were baked.</summary>
    public static LightProbes LightProbes { get; set; } = new();

    public static void Reset()
    {
        _lightmaps = Array.Empty<LightmapData>();
        LightmapsMode = LightmapsMode.NonDirectional;
        LightProbes = new LightProbes();
    }
}
