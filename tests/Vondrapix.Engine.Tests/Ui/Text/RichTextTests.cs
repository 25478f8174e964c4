/*
 * Checks rich text from markup to pointer hit. The parser cases turn the runs from
 * RichTextParser.Parse into one string with Describe and compare it with the expected text. The
 * other two tests put a label on a canvas in a UiWorld and run a frame, after which they read the
 * renderer's LastFrame for colours and text, or ask the UiText for its link boxes. Flipping
 * RichText needs a further frame before LastFrame shows the change.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui.Text;

public class RichTextTests
{
    /// <summary>Runs as "text[color,b,link]" joined by '|', with only the set styles listed.</summary>
    private static string Describe(IEnumerable<TextRun> runs) => string.Join("|", runs.Select(r =>
    {
        var styles = new List<string>();
        // Alpha is added only below 255, so opaque red reads #FF0000 and green with alpha 0x80
        // reads #00FF0080.
        if (r.Color is { } c) styles.Add(c.ToHex() + (c.A8 < 255 ? c.A8.ToString("X2") : ""));
        if (r.Bold == true) styles.Add("b");
        if (r.Link != null) styles.Add("link:" + r.Link);
        return styles.Count == 0 ? r.Text : $"{r.Text}[{string.Join(",", styles)}]";
    }));

    [Theory]
    [InlineData("<color=#FF0000>червоний</color> текст", "червоний[#FF0000]| текст")]
    [InlineData("<color=#00FF0080>напів</color>", "напів[#00FF0080]")]
    [InlineData("<b>жирний <color=#0000FF>синій</color></b>", "жирний [b]|синій[#0000FF,b]")]
    [InlineData("рядок<br>другий\nтретій", "рядок\nдругий\nтретій")]
    [InlineData("<link=\"rules\">правила</link>!", "правила[link:rules]|!")]
    [InlineData("<i>так</i> <color=nope>x</color>", "<i>так</i> <color=nope>x</color>")]
    [InlineData("1 < 2 > 0 </b>", "1 < 2 > 0 </b>")]
    public void Markup_becomes_styled_runs_and_unknown_tags_stay_text(string markup, string expected) =>
        Assert.Equal(expected, Describe(RichTextParser.Parse(markup)));

    [Fact]
    public void Runs_draw_in_their_colours_and_plain_mode_shows_the_tags()
    {
        using var ui = new UiWorld(1920, 1080);
        var node = UiNode.Panel("Label").Size(800, 100).Text("<color=#FF0000>Так</color> ні", 40, Color.White);
        ui.Canvas("C", 0, node);
        ui.Frames();
        var texts = ui.Renderer.LastFrame.Where(c => c.Kind == "Text").ToList();
        Assert.Equal(Color.Red, texts.Single(t => t.Text == "Так").Color);
        // The run keeps the space that follows the closing tag, so its text is trimmed before the
        // comparison.
        Assert.Equal(Color.White, texts.Single(t => t.Text.Trim() == "ні").Color);

        node.GameObject.GetComponent<UiText>().RichText = false;
        ui.Frames();
        Assert.Contains(ui.Renderer.LastFrame, c => c.Kind == "Text" && c.Text.Contains("<color=#FF0000>Так</color>"));
    }

    [Fact]
    public void A_link_that_wraps_onto_two_lines_is_found_on_both()
    {
        using var ui = new UiWorld(1920, 1080);
        var node = UiNode.Panel("Terms").Size(360, 400)
            .Text("Прочитай <link=\"terms\">умови користування нашим сервісом</link> уважно", 40, Color.White, false, TextAlignment.TopLeft);
        ui.Canvas("C", 0, node);
        ui.Frames();
        var text = node.GameObject.GetComponent<UiText>();

        var boxes = text.GetLinkBoxes();
        Assert.All(boxes, b => Assert.Equal("terms", b.Link));
        // Boxes on one line share a Y, so two distinct values prove that the link wrapped.
        var lines = boxes.Select(b => b.Box.Y).Distinct().ToList();
        Assert.True(lines.Count >= 2, $"link boxes on {lines.Count} line(s)");

        foreach (var (_, box) in boxes)
        {
            // A box is in the label's local space while FindLinkAt takes a screen point, so each
            // centre makes the round trip through the canvas transform.
            Assert.True(RectTransformUtility.LocalPointToScreenPoint(text.RectTransform, box.Center, out var screen));
            Assert.Equal("terms", text.FindLinkAt(screen));
        }
        // the first word is not a link, nor is the empty space below the text
        Assert.Null(text.FindLinkAtLocal(new Vector2(-170, 180)));
        // The 360x400 rectangle spans -180..180 by -200..200 about its centre, so this point is 10
        // units above the bottom edge, and (-170, 180) is near the top-left corner, in the first
        // word.
        Assert.Null(text.FindLinkAtLocal(new Vector2(0, -190)));
    }
}
