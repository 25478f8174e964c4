using System.Text.RegularExpressions;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Resources.Art.Coloring;

namespace Vondrapix.Other.Coloring;

/// <summary>
/// A vector picture of the book as a texture of the picture size: from its render cache when that holds a
/// picture of the right size, else rendered (and the cache written). Region pictures have every pixel
/// snapped to the nearest grey their document declares, so no blended edge pixel forms a region of its own.
/// </summary>
public static partial class ColoringRender
{
    [GeneratedRegex("fill='#([0-9A-Fa-f]{6})'")]
    private static partial Regex FillPattern();

    /// <summary>The texture, or null (logged) when the document is missing or does not draw.</summary>
    public static Texture2D Import(ColoringAsset asset, int width, int height, bool snapGreys)
    {
        if (asset == null) return null;
        var cachePath = ColoringFiles.CachePath(asset.name);
        var cached = ColoringFiles.Read(cachePath, width, height, keepAside: false);
        if (cached != null) return cached;

        var text = asset.text;
        var texture = SvgRasterizer.Rasterize(text, asset.name, width, height);
        if (texture == null) return null;
        if (texture.Width != width || texture.Height != height)
        {
            Log.Error($"Colouring picture '{asset.name}' drew at {texture.Width}x{texture.Height}, not {width}x{height}");
            texture.Dispose();
            return null;
        }
        if (snapGreys) SnapToGreys(texture.RawPixels, DeclaredGreys(text));
        texture.Apply();
        ColoringFiles.SaveAsync(texture, cachePath);
        return texture;
    }

    /// <summary>The grey levels a region document fills with (its red channel).</summary>
    public static List<int> DeclaredGreys(string svg)
    {
        var greys = new SortedSet<int>();
        if (svg == null) return greys.ToList();
        foreach (Match m in FillPattern().Matches(svg))
            greys.Add(Convert.ToInt32(m.Groups[1].Value[..2], 16));
        return greys.ToList();
    }

    /// <summary>Every pixel becomes (g, g, g, 1) with g the declared grey nearest its red channel.</summary>
    public static void SnapToGreys(byte[] rgba, IReadOnlyList<int> greys)
    {
        if (rgba == null || greys == null || greys.Count == 0) return;
        var nearest = new byte[256];
        for (var v = 0; v < 256; v++)
        {
            var best = greys[0];
            foreach (var g in greys)
                if (Math.Abs(g - v) < Math.Abs(best - v)) best = g;
            nearest[v] = (byte)best;
        }
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var g = nearest[rgba[i]];
            rgba[i] = g;
            rgba[i + 1] = g;
            rgba[i + 2] = g;
            rgba[i + 3] = 255;
        }
    }
}
