using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Rendering.Svg;

/// <summary>
/// A deferred sprite's SVG: the text is asked for and measured on the first use (without the drawing
/// library), the pixels come from the art cache or are drawn and stored there.
/// </summary>
public sealed class SvgSpriteSource : SpriteSource
{
    private readonly string _key;
    private readonly string _name;
    private readonly int _width;
    private readonly int _height;
    private readonly SvgArtCache _cache;
    private Func<string> _svgText;
    private volatile string _text;

    /// <param name="key">the resource path, for log lines</param>
    /// <param name="width">the drawn width, or 0 for the SVG's own (one side 0 keeps the aspect ratio)</param>
    /// <param name="cache">the art cache; null for <see cref="SvgArtCache.Default"/></param>
    public SvgSpriteSource(string key, string name, int width, int height, Func<string> svgText, SvgArtCache cache = null)
    {
        _key = key ?? "";
        _name = name ?? "";
        _width = Math.Max(0, width);
        _height = Math.Max(0, height);
        _svgText = svgText;
        _cache = cache;
    }

    public override bool TryMeasure(out int width, out int height)
    {
        width = height = 0;
        string text;
        try
        {
            text = _svgText?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"SVG '{_key}' unreadable: {e.Message}");
            return false;
        }
        _svgText = null;
        if (!SvgDocumentInfo.TryRead(text, out var w0, out var h0, out var error))
        {
            Log.Error($"SVG '{_name}' {error}");
            return false;
        }
        int w = _width, h = _height;
        if (w <= 0 || h <= 0)
        {
            // sizes in other units need the drawing library to measure
            if ((w0 <= 0 || h0 <= 0) && !SvgRasterizer.TryMeasure(text, _name, out w0, out h0)) return false;
            if (w0 <= 0 || h0 <= 0)
            {
                Log.Error($"SVG '{_name}' has no size: give it width/height or a viewBox");
                return false;
            }
            if (w <= 0 && h <= 0) (w, h) = (w0, h0);
            else if (w <= 0) w = Math.Max(1, (int)MathF.Round(h * (float)w0 / h0));
            else h = Math.Max(1, (int)MathF.Round(w * (float)h0 / w0));
        }
        if (w > SvgRasterizer.MaxSide || h > SvgRasterizer.MaxSide)
        {
            Log.Error($"SVG '{_name}' at {w}x{h} is larger than {SvgRasterizer.MaxSide} px a side");
            return false;
        }
        _text = text;
        (width, height) = (w, h);
        return true;
    }

    public override Texture2D Load(int width, int height)
    {
        var text = _text;
        if (text == null) return null;
        var cache = _cache ?? SvgArtCache.Default;
        var name = _name;
        var texture = cache.TryRead(text, width, height, name);
        if (texture == null)
        {
            texture = SvgRasterizer.Rasterize(text, name, width, height);
            if (texture != null) cache.Write(text, texture);
        }
        _text = null;
        // once on the GPU the pixels leave memory; a reader gets them again from the cache (or the drawing)
        texture?.SetRemake(() => (cache.TryRead(text, width, height, name) ?? SvgRasterizer.Rasterize(text, name, width, height))?.RawPixels);
        return texture;
    }
}
