using System.Globalization;

namespace Vondrapix.Resources.Art.Kit;

/// <summary>One SVG outline (circle, ellipse, rounded rectangle or path) that a canvas can fill, shade, stroke or clip with.</summary>
public sealed class Shape
{
    private readonly string _tag;
    private readonly string _geometry;

    private Shape(string tag, string geometry, string transform = null)
    {
        _tag = tag;
        _geometry = geometry;
        Transform = transform;
    }

    public string Transform { get; }

    public static Shape Circle(float cx, float cy, float r) => new("circle", $"cx='{F(cx)}' cy='{F(cy)}' r='{F(r)}'");

    public static Shape Ellipse(float cx, float cy, float rx, float ry) =>
        new("ellipse", $"cx='{F(cx)}' cy='{F(cy)}' rx='{F(rx)}' ry='{F(ry)}'");

    public static Shape Rect(float x, float y, float w, float h, float radius = 0) =>
        new("rect", $"x='{F(x)}' y='{F(y)}' width='{F(w)}' height='{F(h)}' rx='{F(radius)}'");

    /// <summary>Path data as in SVG's d attribute.</summary>
    public static Shape Path(string d) => new("path", $"d='{d}'");

    /// <summary>A closed polygon through the points.</summary>
    public static Shape Polygon(params (float X, float Y)[] points) =>
        new("polygon", $"points='{string.Join(" ", points.Select(p => F(p.X) + "," + F(p.Y)))}'");

    /// <summary>The same outline moved, turned (degrees about a point) or scaled.</summary>
    public Shape Transformed(string transform) =>
        new(_tag, _geometry, Transform == null ? transform : transform + " " + Transform);

    public Shape Moved(float dx, float dy) => Transformed($"translate({F(dx)} {F(dy)})");

    public Shape Rotated(float degrees, float cx, float cy) => Transformed($"rotate({F(degrees)} {F(cx)} {F(cy)})");

    /// <summary>The element with extra attributes (fill, stroke...).</summary>
    public string Element(string attributes) =>
        $"<{_tag} {_geometry}{(Transform == null ? "" : $" transform='{Transform}'")} {attributes}/>";

    /// <summary>Numbers written the way SVG reads them (invariant, short).</summary>
    public static string F(float v) => MathF.Round(v, 2).ToString(CultureInfo.InvariantCulture);
}
