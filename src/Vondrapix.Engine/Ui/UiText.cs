using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Text laid out in the rectangle: wrapped at word boundaries, aligned, optionally shrunk to fit.
/// Sizes are canvas units. Measuring goes through the backend's renderer so the layout matches the
/// font the window draws with. With <see cref="RichText"/> the markup of <see cref="RichTextParser"/>
/// styles runs; link runs can be found under a point with <see cref="FindLinkAt"/>.
/// As a layout element it asks for its unwrapped width and its height at the current width.
/// </summary>
public class UiText : Graphic, ILayoutElement
{
    private TextLayout _layout;
    private LayoutKey _layoutKey;
    private Vector2 _preferred;
    private LayoutKey _preferredKey;
    private bool _hasPreferred;
    private float _preferredHeight;
    private LayoutKey _preferredHeightKey;
    private bool _hasPreferredHeight;

    private string _text = "";
    private float _fontSize = 36f;
    private bool _bold;
    private Font _font;
    private bool _wordWrap = true;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private bool _keepSpaces;

    public string Text { get => _text; set => Set(ref _text, value ?? ""); }
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }
    public bool Bold { get => _bold; set => Set(ref _bold, value); }

    /// <summary>A specific face; null takes the system face for <see cref="Bold"/>.</summary>
    public Font Font { get => _font; set => Set(ref _font, value); }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool WordWrap { get => _wordWrap; set => Set(ref _wordWrap, value); }
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>Shrink the font (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool AutoShrink { get; set; }
    public float MinFontSize { get; set; } = 10f;

    /// <summary>Parse markup into styled runs; off shows the text as it is.</summary>
    public bool RichText { get => _richText; set => Set(ref _richText, value); }

    /// <summary>Lay out leading and trailing spaces too (an edited text).</summary>
    internal bool KeepSpaces { get => _keepSpaces; set => Set(ref _keepSpaces, value); }

    /// <summary>Moves the drawn text inside the rectangle (an input field scrolls a long line this way).</summary>
    internal Vector2 ScrollOffset;

    private readonly record struct LayoutKey(string Text, float Size, bool Bold, Font Font, float Width, float Height,
        bool Wrap, float LineSpacing, bool Shrink, float MinSize, bool Rich, bool KeepSpaces);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (GameObject != null) LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    /// <summary>The font size the last layout used (smaller than FontSize after shrinking).</summary>
    public float AppliedFontSize => CurrentLayout()?.FontSize ?? FontSize;

    /// <summary>Width of the widest line and the height of all lines, in canvas units, without wrapping.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var key = new LayoutKey(_text, _fontSize, _bold, _font, 0, 0, false, _lineSpacing, false, 0, _richText, _keepSpaces);
            if (_hasPreferred && key == _preferredKey) return _preferred;
            var l = TextLayout.Build(Renderer, ParseRuns(_text), _fontSize, _bold, _font, 0, false, _lineSpacing, _keepSpaces);
            _preferred = new Vector2(l.Width, l.Height);
            _preferredKey = key;
            _hasPreferred = true;
            return _preferred;
        }
    }

    /// <summary>Height of the text wrapped at a width (unwrapped when <see cref="WordWrap"/> is off).</summary>
    public float PreferredHeightAt(float width)
    {
        var key = new LayoutKey(_text, _fontSize, _bold, _font, width, 0, _wordWrap, _lineSpacing, false, 0, _richText, _keepSpaces);
        if (_hasPreferredHeight && key == _preferredHeightKey) return _preferredHeight;
        var l = TextLayout.Build(Renderer, ParseRuns(_text), _fontSize, _bold, _font, width, _wordWrap, _lineSpacing, _keepSpaces);
        _preferredHeight = l.Height;
        _preferredHeightKey = key;
        _hasPreferredHeight = true;
        return _preferredHeight;
    }

    // ---- layout element -------------------------------------------------------------------------

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float PreferredWidth => PreferredSize.X;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => PreferredHeightAt(RectTransform?.Rect.Width ?? 0);
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    // ---- laying out -----------------------------------------------------------------------------

    /// <summary>The current layout for the rectangle (rebuilt when text, size or rectangle change).</summary>
    public TextLayout CurrentLayout()
    {
        var rt = RectTransform;
        if (rt == null) return null;
        var rect = rt.Rect;
        var key = new LayoutKey(_text, _fontSize, _bold, _font, rect.Width, rect.Height, _wordWrap, _lineSpacing, AutoShrink, MinFontSize, _richText, _keepSpaces);
        if (_layout != null && key == _layoutKey) return _layout;
        _layoutKey = key;
        _layout = BuildLayout(key);
        return _layout;
    }

    private IRenderer Renderer => GameObject?.World?.Backend?.Renderer;

    private TextLayout BuildLayout(LayoutKey k)
    {
        var runs = ParseRuns(k.Text);
        var renderer = Renderer;
        TextLayout Make(float size) => TextLayout.Build(renderer, runs, size, k.Bold, k.Font, k.Width, k.Wrap, k.LineSpacing, k.KeepSpaces);
        bool Fits(TextLayout l) => l.Height <= k.Height + 0.01f && l.Width <= k.Width + 0.01f && !l.BrokeWord;

        var full = Make(k.Size);
        if (!k.Shrink || Fits(full)) return full;
        var min = Math.Max(1f, Math.Min(k.MinSize, k.Size));
        var best = Make(min);
        if (!Fits(best)) return best;
        // largest whole size that fits
        int lo = (int)MathF.Ceiling(min), hi = (int)MathF.Floor(k.Size);
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var l = Make(mid);
            if (Fits(l))
            {
                best = l;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        return best;
    }

    /// <summary>The styled runs to lay out: the markup parsed when <see cref="RichText"/>, else the whole text as one run.</summary>
    protected virtual IReadOnlyList<TextRun> ParseRuns(string text) =>
        _richText ? RichTextParser.Parse(text) : new[] { new TextRun(text) };

    /// <summary>Left edge and top of line <paramref name="index"/>'s box in local space.</summary>
    internal Vector2 LineTopLeft(TextLayout layout, int index)
    {
        var rect = RectTransform.Rect;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + layout.Height / 2,
            _ => rect.YMin + layout.Height,
        };
        var width = index >= 0 && index < layout.Lines.Count ? layout.Lines[index].Width : 0;
        var left = column switch
        {
            0 => rect.XMin,
            1 => rect.Center.X - width / 2,
            _ => rect.XMax - width,
        };
        return new Vector2(left, top - index * layout.LineHeight) + ScrollOffset;
    }

    // ---- links ----------------------------------------------------------------------------------

    /// <summary>The id of the link under a window point (pixels, y up), or null.</summary>
    public string FindLinkAt(Vector2 screenPointYUp) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPointYUp, out var local) ? FindLinkAtLocal(local) : null;

    /// <summary>The id of the link whose glyph boxes hold a point of this object's local space, or null.</summary>
    public string FindLinkAtLocal(Vector2 localPoint)
    {
        var layout = CurrentLayout();
        if (layout == null) return null;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var origin = LineTopLeft(layout, i);
            if (localPoint.Y > origin.Y || localPoint.Y < origin.Y - layout.LineHeight) continue;
            foreach (var seg in line.Segments)
            {
                if (seg.Run.Link == null) continue;
                var x = origin.X + seg.X;
                if (localPoint.X >= x && localPoint.X <= x + seg.Width) return seg.Run.Link;
            }
        }
        return null;
    }

    /// <summary>Every stretch of a link with its box in local space, line by line: a link that wraps has one box per line.</summary>
    public List<(string Link, Rect Box)> GetLinkBoxes()
    {
        var boxes = new List<(string, Rect)>();
        var layout = CurrentLayout();
        if (layout == null) return boxes;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var origin = LineTopLeft(layout, i);
            foreach (var seg in layout.Lines[i].Segments)
                if (seg.Run.Link != null)
                    boxes.Add((seg.Run.Link, new Rect(origin.X + seg.X, origin.Y - layout.LineHeight, seg.Width, layout.LineHeight)));
        }
        return boxes;
    }

    // ---- drawing --------------------------------------------------------------------------------

    protected internal override void Draw(UiDrawContext ctx)
    {
        var layout = CurrentLayout();
        if (layout == null || layout.Lines.Count == 0) return;
        var size = layout.FontSize;
        var baseColor = Color;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var origin = LineTopLeft(layout, i);
            var glyphTop = origin.Y - (layout.LineHeight - size) / 2;
            foreach (var seg in line.Segments)
            {
                var c = FinalColor(ctx, seg.Run.Color ?? baseColor);
                ctx.DrawText(seg.Font, seg.Text, new Vector2(origin.X + seg.X, glyphTop), size, c);
            }
        }
    }
}
