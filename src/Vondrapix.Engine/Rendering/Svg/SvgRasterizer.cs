using SkiaSharp;
using Svg.Skia;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Rendering.Svg;

/// <summary>
/// SVG text to an RGBA32 texture (straight alpha, rows bottom to top). The natural size is the SVG's
/// width/height (or its viewBox); a requested size keeps the aspect ratio and centres the picture,
/// as SVG's default "xMidYMid meet" does. Failures log an error and answer null.
/// Note: the native library bundled with the engine draws no &lt;text&gt;; draw words with the engine font.
/// </summary>
public static class SvgRasterizer
{
    public const int MaxSide = 8192;

    /// <summary>The SVG's own size in pixels, or false (logged) when it does not parse.</summary>
    public static bool TryMeasure(string svgText, string name, out int width, out int height)
    {
        width = height = 0;
        using var svg = Parse(svgText, name);
        if (svg == null) return false;
        (width, height) = NaturalSize(svg.Picture);
        return true;
    }

    /// <summary>
    /// Draw the SVG at its own size, or at width x height when given (one of them 0: the other follows the aspect ratio).
    /// </summary>
    public static Texture2D Rasterize(string svgText, string name = "", int width = 0, int height = 0)
    {
        using var svg = Parse(svgText, name);
        if (svg == null) return null;
        var picture = svg.Picture;
        var (w0, h0) = NaturalSize(picture);
        if (w0 <= 0 || h0 <= 0)
        {
            Log.Error($"SVG '{name}' has no size: give it width/height or a viewBox");
            return null;
        }
        int w = width, h = height;
        if (w <= 0 && h <= 0) (w, h) = (w0, h0);
        else if (w <= 0) w = Math.Max(1, (int)MathF.Round(h * (float)w0 / h0));
        else if (h <= 0) h = Math.Max(1, (int)MathF.Round(w * (float)h0 / w0));
        if (w > MaxSide || h > MaxSide)
        {
            Log.Error($"SVG '{name}' at {w}x{h} is larger than {MaxSide} px a side");
            return null;
        }
        try
        {
            return Draw(picture, name, w, h);
        }
        catch (Exception e)
        {
            Log.Exception($"SVG '{name}' failed to draw", e);
            return null;
        }
    }

    private static unsafe Texture2D Draw(SKPicture picture, string name, int w, int h)
    {
        var cull = picture.CullRect;
        var scale = Math.Min(w / cull.Width, h / cull.Height);
        var premul = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premul);
        if (surface == null)
        {
            Log.Error($"SVG '{name}': no drawing surface for {w}x{h}");
            return null;
        }
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // drawn upside down, so the rows read back are already in the texture's bottom-up order
        canvas.Translate(0, h);
        canvas.Scale(1, -1);
        canvas.Translate((w - cull.Width * scale) / 2f, (h - cull.Height * scale) / 2f);
        canvas.Scale(scale);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();

        var texture = new Texture2D(w, h) { Name = name ?? "" };
        var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = texture.RawPixels)
        {
            if (!surface.ReadPixels(straight, (IntPtr)p, w * 4, 0, 0))
            {
                Log.Error($"SVG '{name}': could not read the drawn pixels");
                return null;
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The parsed document (it owns its picture), or null when there is nothing to draw.</summary>
    private static SKSvg Parse(string svgText, string name)
    {
        if (string.IsNullOrWhiteSpace(svgText))
        {
            Log.Error($"SVG '{name}' is empty");
            return null;
        }
        try
        {
            var svg = new SKSvg();
            if (svg.FromSvg(svgText) != null) return svg;
            svg.Dispose();
            Log.Error($"SVG '{name}' drew nothing: not an SVG document");
            return null;
        }
        catch (Exception e)
        {
            Log.Error($"SVG '{name}' is broken: {e.Message}");
            return null;
        }
    }

    private static (int, int) NaturalSize(SKPicture picture)
    {
        var r = picture.CullRect;
        return ((int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }
}
