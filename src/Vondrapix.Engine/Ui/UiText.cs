using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Text laid out in the rectangle: wrapped at word boundaries, aligned, optionally shrunk to fit.
/// Sizes are canvas units. Measuring goes through the backend's renderer so the layout matches the
/// font the window draws with.
/// </summary>
public class UiText : Graphic
{
    private TextLayout _layout;
    private LayoutKey _layoutKey;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public bool Bold { get; set; }

    /// <summary>A specific face; null takes the system face for <see cref="Bold"/>.</summary>
    public Font Font { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool WordWrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrink the font (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool AutoShrink { get; set; }
    public float MinFontSize { get; set; } = 10f;

    /// <summary>Parse markup into styled runs (markup itself comes with the rich-text parser).</summary>
    public bool RichText { get; set; } = true;

    private readonly record struct LayoutKey(string Text, float Size, bool Bold, Font Font, float Width, float Height,
        bool Wrap, float LineSpacing, bool Shrink, float MinSize, bool Rich);

    /// <summary>The font size the last layout used (smaller than FontSize after shrinking).</summary>
    public float AppliedFontSize => CurrentLayout()?.FontSize ?? FontSize;

    /// <summary>Width of the widest line and the height of all lines, in canvas units, without wrapping.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var l = TextLayout.Build(Renderer, ParseRuns(Text ?? ""), FontSize, Bold, Font, 0, false, LineSpacing);
            return new Vector2(l.Width, l.Height);
        }
    }

    /// <summary>The current layout for the rectangle (rebuilt when text, size or rectangle change).</summary>
    public TextLayout CurrentLayout()
    {
        var rt = RectTransform;
        if (rt == null) return null;
        var rect = rt.Rect;
        var key = new LayoutKey(Text ?? "", FontSize, Bold, Font, rect.Width, rect.Height, WordWrap, LineSpacing, AutoShrink, MinFontSize, RichText);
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
        TextLayout Make(float size) => TextLayout.Build(renderer, runs, size, k.Bold, k.Font, k.Width, k.Wrap, k.LineSpacing);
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

    /// <summary>The styled runs to lay out. Without markup the whole text is one run.</summary>
    protected virtual IReadOnlyList<TextRun> ParseRuns(string text) => new[] { new TextRun(text) };

    protected internal override void Draw(UiDrawContext ctx)
    {
        var layout = CurrentLayout();
        if (layout == null || layout.Lines.Count == 0) return;
        var rect = RectTransform.Rect;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + layout.Height / 2,
            _ => rect.YMin + layout.Height,
        };
        var size = layout.FontSize;
        var baseColor = Color;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var left = column switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - line.Width / 2,
                _ => rect.XMax - line.Width,
            };
            var glyphTop = top - i * layout.LineHeight - (layout.LineHeight - size) / 2;
            foreach (var seg in line.Segments)
            {
                var c = FinalColor(ctx, seg.Run.Color ?? baseColor);
                ctx.DrawText(seg.Font, seg.Text, new Vector2(left + seg.X, glyphTop), size, c);
            }
        }
    }
}
