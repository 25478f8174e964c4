using System.Globalization;
using System.Xml;

namespace Vondrapix.Engine.Rendering.Svg;

/// <summary>
/// What can be read from SVG text without the drawing library: whether it is well-formed XML with an
/// &lt;svg&gt; root, and its size in pixels from width/height/viewBox (as the drawing library reads them).
/// </summary>
public static class SvgDocumentInfo
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
    };

    /// <summary>
    /// False with a reason when the text is not a well-formed SVG document. A true result may still have
    /// no size (0 x 0) when the root gives it in units other than pixels, or in fractions of a pixel.
    /// </summary>
    public static bool TryRead(string svgText, out int width, out int height, out string error)
    {
        width = height = 0;
        error = null;
        if (string.IsNullOrWhiteSpace(svgText))
        {
            error = "is empty";
            return false;
        }
        try
        {
            using var reader = XmlReader.Create(new StringReader(svgText), Settings);
            var rootSeen = false;
            while (reader.Read())
            {
                if (rootSeen || reader.NodeType != XmlNodeType.Element) continue;
                rootSeen = true;
                if (reader.LocalName != "svg")
                {
                    error = "drew nothing: not an SVG document";
                    return false;
                }
                (width, height) = RootSize(reader.GetAttribute("width"), reader.GetAttribute("height"), reader.GetAttribute("viewBox"));
            }
            if (!rootSeen)
            {
                error = "drew nothing: not an SVG document";
                return false;
            }
            return true;
        }
        catch (XmlException e)
        {
            width = height = 0;
            error = $"is broken: {e.Message}";
            return false;
        }
    }

    private static (int, int) RootSize(string widthText, string heightText, string viewBoxText)
    {
        var hasW = TryPixels(widthText, out var w);
        var hasH = TryPixels(heightText, out var h);
        var hasBox = TryViewBox(viewBoxText, out var bw, out var bh);
        if ((widthText != null && !hasW) || (heightText != null && !hasH)) return (0, 0); // units we do not convert
        // a side not given is the viewBox's, as the drawing library takes it
        if (!hasW) w = hasBox ? bw : 0;
        if (!hasH) h = hasBox ? bh : 0;
        if (w <= 0 || h <= 0) return (0, 0);
        // fractional sizes are left to the drawing library, whose rounding they depend on
        if (w != MathF.Floor(w) || h != MathF.Floor(h)) return (0, 0);
        return ((int)w, (int)h);
    }

    private static bool TryPixels(string text, out float value)
    {
        value = 0;
        if (text == null) return false;
        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal)) text = text[..^2];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value > 0;
    }

    private static bool TryViewBox(string text, out float width, out float height)
    {
        width = height = 0;
        if (text == null) return false;
        var parts = text.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 4
            && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out width)
            && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out height)
            && width > 0 && height > 0;
    }
}
