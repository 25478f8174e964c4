namespace Vondrapix.Engine.Rendering;

/// <summary>Keywords the built-in lit shader knows.</summary>
public static class ShaderKeywords
{
    /// <summary>Ambient light from the scene's probes (or the ambient settings) by the surface normal; off: one flat ambient colour.</summary>
    public const string LightProbeSh = "LIGHTPROBE_SH";

    /// <summary>Set by the renderer for a renderer with a lightmap: baked light from the second uv set.</summary>
    public const string LightmapOn = "LIGHTMAP_ON";
}
