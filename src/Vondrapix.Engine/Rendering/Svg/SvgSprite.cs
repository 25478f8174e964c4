using System.Numerics;

namespace Vondrapix.Engine.Rendering.Svg;

/// <summary>Deferred sprites from SVG text that is not a resource (shapes made by code).</summary>
public static class SvgSprite
{
    /// <summary>
    /// A sprite drawn from the text when first drawn (on a worker, through the art cache); width and height
    /// as for resources (0 = the SVG's own, one side 0 keeps the aspect ratio).
    /// </summary>
    public static Sprite FromText(string svgText, string name, int width = 0, int height = 0, Vector4 border = default) =>
        Sprite.Deferred(name, new SvgSpriteSource(name, name, width, height, () => svgText), border);
}
