/*
 * Checks how UiText lays out its text: wrapping, shrinking to fit and alignment. TextIn builds a
 * label of a given size in a fresh world; the first two tests then read CurrentLayout or
 * AppliedFontSize without running a frame, while the alignment test runs one and measures the
 * recorded draw call.
 */
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui;

public class TextLayoutTests
{
    /// <summary>
    /// The caller owns the returned world and has to dispose it, which the tests do with a
    /// discard-named using.
    /// </summary>
    private static (UiWorld ui, UiText text) TextIn(float w, float h, string s, float size = 40, TextAlignment align = TextAlignment.TopLeft)
    {
        var ui = new UiWorld(1920, 1080);
        var node = UiNode.Panel("Label").Size(w, h).Text(s, size, Color.White, false, align);
        ui.Canvas("C", 0, node);
        return (ui, node.GameObject.GetComponent<UiText>());
    }

    [Fact]
    public void Words_wrap_at_the_rectangle_width_and_hard_breaks_are_kept()
    {
        var (ui, text) = TextIn(300, 400, "Привіт ґанок їжак єнот\nкінець");
        using var _ = ui;
        var lines = text.CurrentLayout().Lines.Select(l => string.Concat(l.Segments.Select(s => s.Text))).ToArray();
        // The last word has a line of its own after the hard break, so three lines mean that the
        // first four words wrapped at least once.
        Assert.True(lines.Length >= 3, string.Join("|", lines));
        Assert.Equal("кінець", lines[^1]);
        Assert.All(text.CurrentLayout().Lines, l => Assert.True(l.Width <= 300));
        // Joining with single spaces restores the sentence only if wrapping drops the space at the
        // break and loses or repeats no word.
        Assert.Equal("Привіт ґанок їжак єнот кінець", string.Join(" ", lines));
    }

    [Fact]
    public void Auto_shrink_finds_the_largest_size_that_fits()
    {
        var (ui, text) = TextIn(300, 60, "Дуже довгий заголовок");
        using var _ = ui;
        text.WordWrap = false;
        text.AutoShrink = true;
        text.MinFontSize = 8;
        var size = text.AppliedFontSize;
        Assert.True(size < 40 && size >= 8);
        Assert.True(text.CurrentLayout().Width <= 300);
        // The same text built one unit larger must overflow 300, which pins the applied size to
        // within one unit of the largest that fits.
        var bigger = TextLayout.Build(ui.Renderer, new[] { new TextRun(text.Text) }, size + 1, false, null, 0, false, 1);
        Assert.True(bigger.Width > 300);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, -200, 100)]
    [InlineData(TextAlignment.MiddleCenter, 0, 0)]
    [InlineData(TextAlignment.BottomRight, 200, -100)]
    public void Alignment_places_the_line_in_the_rectangle(TextAlignment align, float edgeX, float edgeY)
    {
        var (ui, text) = TextIn(400, 200, "Так", 40, align);
        using var _ = ui;
        ui.Frames();
        var call = ui.Renderer.LastFrame.Single(c => c.Kind == "Text");
        // framebuffer: canvas origin at (960, 540), y down
        var lineHeight = 40 * TextLayout.LineHeightFactor;
        // The width comes from the call itself, so the check covers placement and does not depend
        // on the font's metrics.
        var width = call.Max.X - call.Min.X;
        var expectedLeft = align switch { TextAlignment.TopLeft => 960 + edgeX, TextAlignment.MiddleCenter => 960 - width / 2, _ => 960 + edgeX - width };
        // Y runs down here, so edgeY is subtracted: TopLeft puts the rectangle's top at 540 - 100
        // = 440. The 40-unit text box sits in the middle of the taller line, hence the added
        // (lineHeight - 40) / 2.
        var expectedTop = align switch
        {
            TextAlignment.TopLeft => 540 - edgeY + (lineHeight - 40) / 2,
            TextAlignment.MiddleCenter => 540 - lineHeight / 2 + (lineHeight - 40) / 2,
            _ => 540 - edgeY - lineHeight + (lineHeight - 40) / 2,
        };
        Assert.Equal(expectedLeft, call.Min.X, 2);
        Assert.Equal(expectedTop, call.Min.Y, 2);
        Assert.Equal("Так", call.Text);
    }
}
