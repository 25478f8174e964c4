using System.Text;
using static Vondrapix.Resources.Art.Kit.Shape;

namespace Vondrapix.Resources.Art.Kit;

/// <summary>
/// Builds one SVG picture in the house style: shapes filled and outlined in ink, one shading band,
/// outlined tubes for limbs and handles. The outline width stays the same on screen inside scaled groups.
/// In a silhouette pass the same drawing comes out as one flat grey shape with an ink edge; interior
/// details (<see cref="Flat"/>, <see cref="Stroke"/>, glows) are left out of it.
/// No text: the engine's native SVG library draws none.
/// </summary>
public sealed class SvgCanvas
{
    private readonly StringBuilder _body = new();
    private readonly StringBuilder _defs = new();
    private int _ids;

    public SvgCanvas(float width, float height)
    {
        Width = width;
        Height = height;
    }

    public float Width { get; }
    public float Height { get; }

    /// <summary>The outline width in the current group's units.</summary>
    public float Outline { get; private set; } = ArtPalette.OutlineWidth;

    public SilhouettePass Pass { get; set; } = SilhouettePass.None;

    public bool InSilhouette => Pass != SilhouettePass.None;

    /// <summary>A filled shape with the ink outline (or without, when <paramref name="outline"/> is false).</summary>
    public SvgCanvas Fill(Shape shape, string fill, bool outline = true, float opacity = 1f)
    {
        var stroke = outline ? Outline : 0f;
        if (InSilhouette) return Silhouette(shape, stroke);
        var o = opacity < 1f ? $" fill-opacity='{F(opacity)}'" : "";
        _body.Append(shape.Element(outline
            ? $"fill='{fill}'{o} stroke='{ArtPalette.Ink}' stroke-width='{F(stroke)}' stroke-linejoin='round'"
            : $"fill='{fill}'{o}"));
        return this;
    }

    /// <summary>
    /// A filled shape with its shading band: the lower-right rim in the darker colour, as if lit from the upper left.
    /// </summary>
    public SvgCanvas Shaded(Shape shape, string fill, string shade = null, float band = 1f)
    {
        if (InSilhouette) return Silhouette(shape, Outline);
        shade ??= ArtPalette.ShadeOf(fill);
        var id = NewId("shade");
        var offset = -1.6f * Outline * band;
        _defs.Append($"<clipPath id='{id}'>{shape.Element("")}</clipPath>");
        _body.Append(shape.Element($"fill='{shade}'"));
        _body.Append($"<g clip-path='url(#{id})'>{shape.Moved(offset, offset).Element($"fill='{fill}'")}</g>");
        _body.Append(shape.Element($"fill='none' stroke='{ArtPalette.Ink}' stroke-width='{F(Outline)}' stroke-linejoin='round'"));
        return this;
    }

    /// <summary>Several overlapping shapes filled as one, with a single outline round the whole and one shading band.</summary>
    public SvgCanvas ShadedUnion(string fill, params Shape[] parts) => Union(fill, ArtPalette.ShadeOf(fill), parts);

    /// <summary>Several overlapping shapes filled as one flat colour with a single outline round the whole.</summary>
    public SvgCanvas FlatUnion(string fill, params Shape[] parts) => Union(fill, null, parts);

    private SvgCanvas Union(string fill, string shade, Shape[] parts)
    {
        if (InSilhouette)
        {
            foreach (var part in parts) Silhouette(part, Outline);
            return this;
        }
        // a double-width ink stroke under the fills leaves one outline's width outside the union
        foreach (var part in parts)
            _body.Append(part.Element($"fill='{ArtPalette.Ink}' stroke='{ArtPalette.Ink}' stroke-width='{F(2 * Outline)}' stroke-linejoin='round'"));
        if (shade == null)
        {
            foreach (var part in parts) _body.Append(part.Element($"fill='{fill}'"));
            return this;
        }
        var id = NewId("shade");
        var offset = -1.6f * Outline;
        _defs.Append($"<clipPath id='{id}'>{string.Concat(parts.Select(p => p.Element("")))}</clipPath>");
        foreach (var part in parts) _body.Append(part.Element($"fill='{shade}'"));
        _body.Append($"<g clip-path='url(#{id})'>");
        foreach (var part in parts) _body.Append(part.Moved(offset, offset).Element($"fill='{fill}'"));
        _body.Append("</g>");
        return this;
    }

    /// <summary>
    /// A pattern (stripes, spots) on a shape, darker on its shading band: <paramref name="draw"/> runs twice, clipped,
    /// first with lit = false for the band, then with lit = true for the lit part. Outline the shape afterwards.
    /// </summary>
    public SvgCanvas Pattern(Shape shape, Action<SvgCanvas, bool> draw)
    {
        if (InSilhouette) return this;
        var offset = -1.6f * Outline;
        Clip(shape, c =>
        {
            draw(c, false);
            c.Clip(shape.Moved(offset, offset), lit => draw(lit, true));
        });
        return this;
    }

    /// <summary>Only the ink outline of a shape.</summary>
    public SvgCanvas OutlineOf(Shape shape)
    {
        if (InSilhouette) return Silhouette(shape, Outline);
        _body.Append(shape.Element($"fill='none' stroke='{ArtPalette.Ink}' stroke-width='{F(Outline)}' stroke-linejoin='round'"));
        return this;
    }

    /// <summary>A colour without outline for interior details (pupils, blush, highlights); left out of silhouettes.</summary>
    public SvgCanvas Flat(Shape shape, string fill, float opacity = 1f)
    {
        if (InSilhouette) return this;
        _body.Append(shape.Element(opacity < 1f ? $"fill='{fill}' fill-opacity='{F(opacity)}'" : $"fill='{fill}'"));
        return this;
    }

    /// <summary>A thin line detail (smile, stitches) of the given width in pixels; left out of silhouettes.</summary>
    public SvgCanvas Stroke(Shape shape, string colour = ArtPalette.Ink, float widthPx = 6f)
    {
        if (InSilhouette) return this;
        _body.Append(shape.Element(StrokeAttributes(colour, widthPx * Outline / ArtPalette.OutlineWidth)));
        return this;
    }

    /// <summary>A thick line with an ink outline on both sides: limbs, handles, stems, scarves.</summary>
    public SvgCanvas Tube(Shape path, string colour, float width)
    {
        switch (Pass)
        {
            case SilhouettePass.Edge:
                _body.Append(path.Element(StrokeAttributes(ArtPalette.LockedInk, width + 4 * Outline)));
                return this;
            case SilhouettePass.Fill:
                _body.Append(path.Element(StrokeAttributes(ArtPalette.LockedFill, width + 2 * Outline)));
                return this;
        }
        _body.Append(path.Element(StrokeAttributes(ArtPalette.Ink, width + 2 * Outline)));
        _body.Append(path.Element(StrokeAttributes(colour, width)));
        return this;
    }

    /// <summary>Draw inside a moved, scaled and turned group; outlines keep their on-screen width.</summary>
    public SvgCanvas Place(float x, float y, float scale, Action<SvgCanvas> draw, float rotate = 0f, bool mirror = false)
    {
        var t = $"translate({F(x)} {F(y)})" + (rotate != 0 ? $" rotate({F(rotate)})" : "") + $" scale({F(mirror ? -scale : scale)} {F(scale)})";
        return Group(t, scale, draw);
    }

    /// <summary>Draw inside a group with an SVG transform whose overall scale is <paramref name="scale"/>.</summary>
    public SvgCanvas Group(string transform, float scale, Action<SvgCanvas> draw)
    {
        var before = Outline;
        Outline = before / MathF.Max(0.01f, MathF.Abs(scale));
        _body.Append($"<g transform='{transform}'>");
        draw(this);
        _body.Append("</g>");
        Outline = before;
        return this;
    }

    /// <summary>Draw only inside a shape.</summary>
    public SvgCanvas Clip(Shape clip, Action<SvgCanvas> draw)
    {
        var id = NewId("clip");
        _defs.Append($"<clipPath id='{id}'>{clip.Element("")}</clipPath>");
        _body.Append($"<g clip-path='url(#{id})'>");
        draw(this);
        _body.Append("</g>");
        return this;
    }

    /// <summary>A soft round glow: the colour fading to nothing at the radius (two stops).</summary>
    public SvgCanvas Glow(float cx, float cy, float r, string colour, float opacity = 0.8f)
    {
        if (InSilhouette) return this;
        var id = NewId("glow");
        _defs.Append($"<radialGradient id='{id}' cx='0.5' cy='0.5' r='0.5'>" +
                     $"<stop offset='0' stop-color='{colour}' stop-opacity='{F(opacity)}'/>" +
                     $"<stop offset='1' stop-color='{colour}' stop-opacity='0'/></radialGradient>");
        _body.Append(Circle(cx, cy, r).Element($"fill='url(#{id})'"));
        return this;
    }

    /// <summary>The same drawing as a flat grey silhouette with an ink edge (two passes).</summary>
    public SvgCanvas AsSilhouette(Action<SvgCanvas> draw)
    {
        var before = Pass;
        Pass = SilhouettePass.Edge;
        draw(this);
        Pass = SilhouettePass.Fill;
        draw(this);
        Pass = before;
        return this;
    }

    public string NewId(string prefix) => $"{prefix}{++_ids}";

    public override string ToString() =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{F(Width)}' height='{F(Height)}' viewBox='0 0 {F(Width)} {F(Height)}'>" +
        $"<defs>{_defs}</defs>{_body}</svg>";

    private SvgCanvas Silhouette(Shape shape, float stroke)
    {
        var edge = Pass == SilhouettePass.Edge;
        var colour = edge ? ArtPalette.LockedInk : ArtPalette.LockedFill;
        var width = edge ? stroke + 2 * Outline : stroke;
        _body.Append(shape.Element(width > 0
            ? $"fill='{colour}' stroke='{colour}' stroke-width='{F(width)}' stroke-linejoin='round'"
            : $"fill='{colour}'"));
        return this;
    }

    private static string StrokeAttributes(string colour, float width) =>
        $"fill='none' stroke='{colour}' stroke-width='{F(width)}' stroke-linecap='round' stroke-linejoin='round'";
}
