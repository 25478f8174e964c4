/*
 * Draws a sprite or a plain coloured rectangle, and tells the layout how large the sprite would
 * like to be. Draw resolves the texture, tint and aspect once, then hands over to the sliced,
 * filled or plain path; a radial fill goes on to build triangles from points that Boundary finds
 * on the rectangle's edge. Changing the sprite or the type marks the layout for rebuild, since
 * both feed the preferred size. The fill settings affect only drawing and are read again on each
 * Draw.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// A sprite (or, without one, a solid rectangle of its colour): simple, nine-sliced or filled.
/// A sprite whose pixels are not loaded yet is drawn once they are.
/// As a layout element it asks for the sprite's size (a sliced one for its borders).
/// </summary>
public class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;
    private Sprite _sprite;
    private ImageType _type = ImageType.Simple;
    /// <summary>
    /// Scratch vertices reused by DrawRadial so a draw needs no new arrays for them. A sweep is cut
    /// at up to four corners into at most 5 triangles, 15 vertices, which fits in 24.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[24];
    private readonly Vector2[] _fanUv = new Vector2[24];

    public Sprite Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            // A component not yet on an object has no layout to mark.
            if (GameObject != null) LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }

    public ImageType Type
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            if (GameObject != null) LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    /// <summary>
    /// A minimum of 0 lets a layout group squeeze the image to nothing when room runs out.
    /// </summary>
    public float MinWidth => 0;
    public float MinHeight => 0;
    public float PreferredWidth => NativeSize(0);
    public float PreferredHeight => NativeSize(1);
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    private float NativeSize(int axis)
    {
        var s = _sprite;
        if (s == null) return 0;
        // Canvas units per sprite pixel: 1 at 100 pixels per unit, 0.5 at 200.
        var unitsPerPixel = 100f / Math.Max(0.0001f, s.PixelsPerUnit);
        if (_type == ImageType.Sliced)
        {
            var b = s.Border;
            // The middle of a sliced sprite can stretch, so only the borders count: left 20 and
            // right 30 at 100 pixels per unit with a multiplier of 2 ask for a width of 25.
            return (axis == 0 ? b.X + b.Z : b.Y + b.W) * unitsPerPixel / Math.Max(0.01f, PixelsPerUnitMultiplier);
        }
        return (axis == 0 ? s.Rect.Width : s.Rect.Height) * unitsPerPixel;
    }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>See <see cref="Ui.FillMethod"/> for the meaning per method.</summary>
    public int FillOrigin { get; set; }
    /// <summary>
    /// Used by the radial fill only.
    /// </summary>
    public bool FillClockwise { get; set; } = true;
    /// <summary>
    /// Has no effect on a sliced image or one without a sprite.
    /// </summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the sliced borders (more than 1 makes them thinner).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public float FillAmount
    {
        get => _fillAmount;
        // NaN is caught first because Math.Clamp would pass it through.
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Size the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform == null) return;
        var size = Sprite.Rect.Size * (100f / Sprite.PixelsPerUnit);
        RectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, size.X);
        RectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, size.Y);
    }

    protected internal override void Draw(UiDrawContext ctx)
    {
        var rect = RectTransform.Rect;
        var color = FinalColor(ctx, Color);
        Texture2D tex = null;
        // a picture still on its way (or one that failed) shows nothing, never a plain rectangle
        if (Sprite != null && !Sprite.TryGetTexture(out tex)) return;
        // A disposed texture counts as none, and the UV rectangle then falls back to the full 0 to
        // 1 square.
        if (tex != null && tex.IsDisposed) tex = null;
        var uv = tex != null ? Sprite.UvRect : new Rect(0, 0, 1, 1);
        // Done before the type is chosen, so a filled image fills the fitted rectangle and not the
        // whole one.
        if (PreserveAspect && Sprite != null && Type != ImageType.Sliced) rect = FitAspect(rect, Sprite.Rect.Size);

        switch (Type)
        {
            // A sliced image without borders or texture falls through to the default and is
            // stretched as one piece.
            case ImageType.Sliced when Sprite != null && Sprite.Border != Vector4.Zero && tex != null:
                DrawSliced(ctx, rect, tex, color);
                break;
            case ImageType.Filled:
                DrawFilled(ctx, rect, uv, tex, color);
                break;
            default:
                ctx.DrawTexture(tex, rect, uv, color);
                break;
        }
    }

    private static Rect FitAspect(Rect rect, Vector2 content)
    {
        if (content.X <= 0 || content.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        // The smaller ratio makes the content fit both ways: 50 by 50 in 200 by 100 is scaled by 2
        // to 100 by 100 and centred.
        var s = Math.Min(rect.Width / content.X, rect.Height / content.Y);
        var size = content * s;
        var c = rect.Center;
        return new Rect(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>
    /// Cuts the rectangle and the sprite at their borders into 3 by 3 pieces, so corners keep their
    /// proportions while edges and middle stretch.
    /// </summary>
    private void DrawSliced(UiDrawContext ctx, Rect rect, Texture2D tex, Color color)
    {
        var b = Sprite.Border; // left, bottom, right, top in pixels
        var unitsPerPixel = 100f / Sprite.PixelsPerUnit / Math.Max(0.01f, PixelsPerUnitMultiplier);
        float l = b.X * unitsPerPixel, bo = b.Y * unitsPerPixel, r = b.Z * unitsPerPixel, t = b.W * unitsPerPixel;
        // borders shrink together when the rectangle is smaller than they are
        if (l + r > rect.Width && l + r > 0) { var k = rect.Width / (l + r); l *= k; r *= k; }
        // A height of 30 with borders of 20 and 40 scales both by 0.5 to 10 and 20, so they meet
        // without overlapping.
        if (bo + t > rect.Height && bo + t > 0) { var k = rect.Height / (bo + t); bo *= k; t *= k; }
        var sr = Sprite.Rect;
        // every frame for every sliced image: on the stack, not the heap
        Span<float> xs = stackalloc[] { rect.XMin, rect.XMin + l, rect.XMax - r, rect.XMax };
        Span<float> ys = stackalloc[] { rect.YMin, rect.YMin + bo, rect.YMax - t, rect.YMax };
        // Source cuts use the unscaled pixel borders, so a shrunken border still shows its whole
        // picture. The loop below divides by the texture size to get UVs.
        Span<float> us = stackalloc[] { sr.XMin, sr.XMin + b.X, sr.XMax - b.Z, sr.XMax };
        Span<float> vs = stackalloc[] { sr.YMin, sr.YMin + b.Y, sr.YMax - b.W, sr.YMax };
        for (var i = 0; i < 4; i++)
        {
            us[i] /= tex.Width;
            vs[i] /= tex.Height;
        }
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
        {
            // Borders of zero, or borders that fill the whole rectangle, leave empty pieces that
            // need no draw.
            if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0) continue;
            ctx.DrawTexture(tex, Rect.FromMinMax(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1])),
                Rect.FromMinMax(new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1])), color);
        }
    }

    /// <summary>
    /// Crops the rectangle and the UVs by the same fraction, so the picture is uncovered rather
    /// than squashed.
    /// </summary>
    private void DrawFilled(UiDrawContext ctx, Rect rect, Rect uv, Texture2D tex, Color color)
    {
        var f = _fillAmount;
        if (f <= 0) return;
        if (f >= 1)
        {
            ctx.DrawTexture(tex, rect, uv, color);
            return;
        }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                // Origin 1 keeps the right end: a width of 200 at 0.25 draws the last 50 units.
                // Other values keep the left end.
                if (FillOrigin == 1)
                    ctx.DrawTexture(tex, new Rect(rect.XMax - rect.Width * f, rect.Y, rect.Width * f, rect.Height),
                        new Rect(uv.XMax - uv.Width * f, uv.Y, uv.Width * f, uv.Height), color);
                else
                    ctx.DrawTexture(tex, new Rect(rect.X, rect.Y, rect.Width * f, rect.Height), new Rect(uv.X, uv.Y, uv.Width * f, uv.Height), color);
                break;
            case FillMethod.Vertical:
                // Origin 1 fills down from the top, other values up from the bottom.
                if (FillOrigin == 1)
                    ctx.DrawTexture(tex, new Rect(rect.X, rect.YMax - rect.Height * f, rect.Width, rect.Height * f),
                        new Rect(uv.X, uv.YMax - uv.Height * f, uv.Width, uv.Height * f), color);
                else
                    ctx.DrawTexture(tex, new Rect(rect.X, rect.Y, rect.Width, rect.Height * f), new Rect(uv.X, uv.Y, uv.Width, uv.Height * f), color);
                break;
            case FillMethod.Radial360:
                DrawRadial(ctx, rect, uv, tex, color, f);
                break;
        }
    }

    private void DrawRadial(UiDrawContext ctx, Rect rect, Rect uv, Texture2D tex, Color color, float f)
    {
        // The mask brings any integer into 0 to 3, which start at the bottom, right, top and left.
        // Angles are in degrees, counter-clockwise from the right.
        var start = (FillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var sweep = f * 360f;
        var dir = FillClockwise ? -1f : 1f;
        var hw = rect.Width / 2;
        var hh = rect.Height / 2;
        var cornerAngle = MathF.Atan2(hh, hw) * 180f / MathF.PI;
        Span<float> rel = stackalloc float[6];
        var n = 0;
        rel[n++] = 0;
        foreach (var corner in new[] { cornerAngle, 180 - cornerAngle, 180 + cornerAngle, 360 - cornerAngle })
        {
            // Angle from the start to the corner in the fill direction, wrapped to 0 up to 360
            // because % keeps the sign. On a square filled clockwise from the top, the corner at
            // 45 gives 45 and the one at 135 gives 315; a quarter fill sweeps 90 and so passes
            // only the first.
            var d = ((corner - start) * dir % 360 + 360) % 360;
            if (d > 0 && d < sweep) rel[n++] = d;
        }
        rel[n++] = sweep;
        // Corners are found in a fixed order, but the triangles need neighbouring angles in sweep
        // order.
        rel[..n].Sort();

        var centre = rect.Center;
        var count = 0;
        for (var i = 0; i + 1 < n; i++)
        {
            var a = Boundary(centre, hw, hh, start + dir * rel[i]);
            var b = Boundary(centre, hw, hh, start + dir * rel[i + 1]);
            // One triangle from the centre to each pair of neighbouring points. Since the sweep is
            // split at corners, the outer edge of each triangle lies along one side of the
            // rectangle.
            _fan[count++] = centre;
            _fan[count++] = a;
            _fan[count++] = b;
        }
        for (var i = 0; i < count; i++)
        {
            var p = _fan[i];
            // UVs follow from the position in the rectangle, so the visible part matches the same
            // part of the full picture.
            _fanUv[i] = new Vector2(uv.X + (p.X - rect.X) / rect.Width * uv.Width, uv.Y + (p.Y - rect.Y) / rect.Height * uv.Height);
        }
        ctx.DrawTriangles(tex, _fan.AsSpan(0, count), _fanUv.AsSpan(0, count), color);
    }

    /// <summary>
    /// Finds where a ray from the centre leaves the rectangle, taking the nearer of the vertical
    /// and horizontal sides. With half sizes 100 and 50, 45 degrees reaches the top first, at (50,
    /// 50) from the centre. A ray almost parallel to a side gets MaxValue for it, which avoids
    /// dividing by zero.
    /// </summary>
    private static Vector2 Boundary(Vector2 centre, float hw, float hh, float degrees)
    {
        var rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * Math.Min(tx, ty);
    }
}
