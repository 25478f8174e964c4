using System.Globalization;
using System.Text;
using Vondrapix.Resources.Art.Kit;

namespace Vondrapix.Resources.Art.Coloring;

/// <summary>
/// One colouring picture drawn twice from the same shapes: the region picture (a full-canvas background and
/// every shape filled with its own light grey, drawn without anti-aliasing) and the line picture (every
/// shape's outline in ink, cut where a later shape lies over it, so the lines follow exactly the region
/// borders that can be seen). Later shapes lie over earlier ones.
/// </summary>
public sealed class ColoringPage
{
    public const int Width = 2048;
    public const int Height = 1309;
    public const float LineWidth = 12f;
    public const string Ink = "#2B2440";

    /// <summary>The lightest grey (the background); each next region is one step darker.</summary>
    public const int FirstGrey = 0xFC;
    public const int LastGrey = 0xCC;

    private readonly List<(Shape shape, bool inkFill)> _shapes = new();
    private readonly List<(int after, Shape shape)> _inkLines = new();

    /// <summary>A region to colour.</summary>
    public ColoringPage Region(Shape shape)
    {
        _shapes.Add((shape, false));
        return this;
    }

    /// <summary>A solid ink detail (pupils): on the line picture only, over everything drawn before it.</summary>
    public ColoringPage InkSpot(Shape shape)
    {
        _shapes.Add((shape, true));
        return this;
    }

    /// <summary>An ink line inside a region (a mouth, a seam): on the line picture only, cut by later shapes like an outline.</summary>
    public ColoringPage InkLine(Shape shape)
    {
        _inkLines.Add((_shapes.Count, shape));
        return this;
    }

    public int RegionCount => _shapes.Count(s => !s.inkFill);

    /// <summary>The greys in use: the background's first, then one a region.</summary>
    public IReadOnlyList<int> Greys => Enumerable.Range(0, RegionCount + 1).Select(GreyOf).ToList();

    private static int GreyOf(int index)
    {
        var g = FirstGrey - index;
        if (g < LastGrey) throw new InvalidOperationException($"A colouring page has room for {FirstGrey - LastGrey} regions.");
        return g;
    }

    private static string Hex(int grey) => "#" + grey.ToString("X2", CultureInfo.InvariantCulture) + grey.ToString("X2", CultureInfo.InvariantCulture) + grey.ToString("X2", CultureInfo.InvariantCulture);

    private static string Head(string extra = "") =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{Width}' height='{Height}' viewBox='0 0 {Width} {Height}'{extra}>";

    public string Regions()
    {
        var sb = new StringBuilder(Head(" shape-rendering='crispEdges'"));
        sb.Append($"<rect x='0' y='0' width='{Width}' height='{Height}' fill='{Hex(FirstGrey)}'/>");
        var index = 0;
        foreach (var (shape, ink) in _shapes)
        {
            if (ink) continue;
            index++;
            sb.Append(shape.Element($"fill='{Hex(GreyOf(index))}'"));
        }
        return sb.Append("</svg>").ToString();
    }

    // draw an element masked by every region from index `from` on, so later shapes hide what lies under them
    private void CutByLater(StringBuilder defs, StringBuilder body, string id, string element, int from)
    {
        var above = new StringBuilder();
        for (var j = from; j < _shapes.Count; j++)
            if (!_shapes[j].inkFill) above.Append(_shapes[j].shape.Element("fill='black'"));
        if (above.Length == 0)
        {
            body.Append(element);
            return;
        }
        defs.Append($"<mask id='{id}' maskUnits='userSpaceOnUse' x='0' y='0' width='{Width}' height='{Height}'>")
            .Append($"<rect x='0' y='0' width='{Width}' height='{Height}' fill='white'/>").Append(above).Append("</mask>");
        body.Append($"<g mask='url(#{id})'>").Append(element).Append("</g>");
    }

    public string Lines()
    {
        var defs = new StringBuilder();
        var body = new StringBuilder();
        var width = LineWidth.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < _shapes.Count; i++)
        {
            var (shape, ink) = _shapes[i];
            var attrs = ink
                ? $"fill='{Ink}' stroke='{Ink}' stroke-width='{width}' stroke-linejoin='round'"
                : $"fill='none' stroke='{Ink}' stroke-width='{width}' stroke-linejoin='round'";
            CutByLater(defs, body, "m" + i, shape.Element(attrs), i + 1);
        }
        for (var k = 0; k < _inkLines.Count; k++)
        {
            var (after, shape) = _inkLines[k];
            CutByLater(defs, body, "l" + k, shape.Element($"fill='none' stroke='{Ink}' stroke-width='{width}' stroke-linecap='round'"), after);
        }
        // the picture's frame
        body.Append($"<rect x='3' y='3' width='{Width - 6}' height='{Height - 6}' fill='none' stroke='{Ink}' stroke-width='{width}'/>");
        return new StringBuilder(Head()).Append("<defs>").Append(defs).Append("</defs>").Append(body).Append("</svg>").ToString();
    }
}
