/*
 * Breaks styled runs into lines in one pass, keeping each piece's index in the joined text so that
 * positions can be mapped back to the source. Build walks the runs character by character: spaces
 * are held back until the next word shows whether they stay on the line, words are placed or
 * wrapped, and words wider than the limit are cut up. Append adds a piece to the current line, and
 * Finish stores a completed line and widens the total width. The last line is finished after the
 * loop, so even empty text yields one line.
 */
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Ui;

/// <summary>Text broken into lines of styled segments, measured with the renderer's fonts.</summary>
public sealed class TextLayout
{
    /// <summary>A chunk of a line in one style; X is from the line's left edge, Start its index in the runs' joined text.</summary>
    public readonly record struct Segment(string Text, TextRun Run, Font Font, float X, float Width, int Start = 0);

    public sealed class Line
    {
        public readonly List<Segment> Segments = new();
        public float Width;

        /// <summary>Index in the runs' joined text where the line begins, and just past its last laid-out character.</summary>
        public int Start;
        public int End;
    }

    public List<Line> Lines { get; } = new();
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public float Width { get; private set; }
    public float Height => Lines.Count * LineHeight;

    /// <summary>True when a word had to be split because it was wider than the line.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>Line height per unit of font size, before the line spacing factor.</summary>
    public const float LineHeightFactor = 1.2f;

    /// <summary>
    /// Lay out runs. Spaces where a line wraps are dropped; other leading and trailing spaces are dropped
    /// too unless <paramref name="keepSpaces"/> (an edited text, where the caret must move over them).
    /// </summary>
    public static TextLayout Build(IRenderer renderer, IReadOnlyList<TextRun> runs, float size, bool bold, Font font,
        float maxWidth, bool wrap, float lineSpacing, bool keepSpaces = false)
    {
        var layout = new TextLayout
        {
            FontSize = size,
            LineHeight = size * LineHeightFactor * (lineSpacing > 0 ? lineSpacing : 1f),
        };
        var line = new Line();
        var pendingSpace = "";
        var pendingStart = 0;
        TextRun spaceRun = default;
        Font spaceFont = null;
        // Without wrapping the limit is infinite, so the width tests below never break a line and
        // only '\n' does.
        var limit = wrap && maxWidth > 0 ? maxWidth : float.PositiveInfinity;
        // Length of the runs already passed; added to a position in the current run it gives the
        // index in the joined text.
        var offset = 0;

        void NewLine(int start)
        {
            layout.Finish(line);
            line = new Line { Start = start, End = start };
            pendingSpace = "";
        }

        // Spaces before a line break or the end of the text have no following word to place them,
        // so they are added here when spaces are kept. Otherwise they are left out.
        void KeepPendingSpace()
        {
            if (!keepSpaces || pendingSpace.Length == 0) return;
            layout.Append(line, pendingSpace, spaceRun, spaceFont, Measure(renderer, spaceFont, pendingSpace, size), pendingStart);
            pendingSpace = "";
        }

        foreach (var run in runs)
        {
            if (string.IsNullOrEmpty(run.Text)) continue;
            var runFont = FontFor(run, bold, font);
            var i = 0;
            var text = run.Text;
            while (i < text.Length)
            {
                var ch = text[i];
                if (ch == '\n')
                {
                    KeepPendingSpace();
                    // The next line starts just past the '\n', so a text ending in '\n' gets an
                    // empty last line.
                    NewLine(offset + i + 1);
                    i++;
                    continue;
                }
                if (ch == '\r')
                {
                    // Takes no width but still counts in the index: "a\r\nb" gives lines starting
                    // at 0 and 3.
                    i++;
                    continue;
                }
                if (ch == ' ' || ch == '\t')
                {
                    var j = i;
                    while (j < text.Length && (text[j] == ' ' || text[j] == '\t')) j++;
                    if (pendingSpace.Length == 0) pendingStart = offset + i;
                    // Each tab becomes exactly one space, which keeps the length and so the
                    // indices. Spaces may gather across runs; they then take the style of the last
                    // run that added some.
                    pendingSpace += text.Substring(i, j - i).Replace('\t', ' ');
                    spaceRun = run;
                    spaceFont = runFont;
                    i = j;
                    continue;
                }
                var end = i;
                while (end < text.Length && text[end] is not (' ' or '\t' or '\n' or '\r')) end++;
                var word = text.Substring(i, end - i);
                var wordStart = offset + i;
                i = end;

                var wordWidth = Measure(renderer, runFont, word, size);
                var spaceWidth = pendingSpace.Length > 0 && (line.Segments.Count > 0 || keepSpaces) ? Measure(renderer, spaceFont, pendingSpace, size) : 0;
                // A line with nothing on it never wraps here, which would only leave an empty line
                // behind. With 6 units per character and a limit of 30, "abc def" needs 18 + 6 +
                // 18 = 42, so "def" opens a line at index 4 and the first line ends at 3.
                if (line.Segments.Count > 0 && line.Width + spaceWidth + wordWidth > limit)
                {
                    NewLine(wordStart);
                    spaceWidth = 0;
                }
                if (spaceWidth > 0) layout.Append(line, pendingSpace, spaceRun, spaceFont, spaceWidth, pendingStart);
                pendingSpace = "";

                if (wordWidth <= limit)
                {
                    layout.Append(line, word, run, runFont, wordWidth, wordStart);
                    continue;
                }
                // a word longer than a whole line is split by characters
                layout.BrokeWord = true;
                var start = 0;
                // Each pass takes the longest piece that fits the room left. At 6 units per
                // character and a limit of 32, "abcdefgh" becomes "abcde" and "fgh".
                while (start < word.Length)
                {
                    var room = limit - line.Width;
                    var count = 0;
                    while (start + count < word.Length && Measure(renderer, runFont, word.Substring(start, count + 1), size) <= room) count++;
                    if (count == 0)
                    {
                        // Kept leading spaces may have used up the room; the piece is tried again
                        // on an empty line.
                        if (line.Segments.Count > 0)
                        {
                            NewLine(wordStart + start);
                            continue;
                        }
                        // Taking at least one character guarantees that the loop ends, even if
                        // that character overflows the limit.
                        count = 1; // one glyph wider than the line
                    }
                    var chunk = word.Substring(start, count);
                    layout.Append(line, chunk, run, runFont, Measure(renderer, runFont, chunk, size), wordStart + start);
                    start += count;
                    if (start < word.Length) NewLine(wordStart + start);
                }
            }
            offset += text.Length;
        }
        KeepPendingSpace();
        layout.Finish(line);
        return layout;
    }

    private static Font FontFor(TextRun run, bool bold, Font font)
    {
        // A run whose weight differs from the text's takes the stock font of that weight; the font
        // passed in serves only runs of the common weight.
        if (run.Bold is { } b && b != bold) return Font.For(b);
        return font ?? Font.For(bold);
    }

    /// <summary>
    /// Without a renderer the width is estimated at 0.6 of the font size per character: 5
    /// characters at size 10 give 30.
    /// </summary>
    private static float Measure(IRenderer renderer, Font font, string text, float size) =>
        renderer?.MeasureText(font, text, size).X ?? text.Length * size * 0.6f;

    private void Append(Line line, string text, TextRun run, Font font, float width, int start)
    {
        line.End = start + text.Length;
        if (line.Segments.Count > 0)
        {
            var last = line.Segments[^1];
            // Pieces merge only if the style and font match, ignoring the runs' own text, and the
            // indices touch. A skipped '\r' leaves a gap and starts a new segment, so Start plus a
            // position in the segment remains a true index. "ab cd" in one style ends up as one
            // segment.
            if (last.Run == run with { Text = last.Run.Text } && last.Font == font && last.Start + last.Text.Length == start)
            {
                line.Segments[^1] = last with { Text = last.Text + text, Width = last.Width + width };
                line.Width += width;
                return;
            }
        }
        line.Segments.Add(new Segment(text, run, font, line.Width, width, start));
        line.Width += width;
    }

    private void Finish(Line line)
    {
        Lines.Add(line);
        Width = Math.Max(Width, line.Width);
    }
}
