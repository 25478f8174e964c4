/*
 * Splits marked-up text into runs of one style each, in a single pass from left to right. Parse
 * collects characters in a buffer and keeps the open colours, links and bold depth beside it; a
 * recognised style tag first flushes the buffer as a run, then changes that state. Is and TryValue
 * match the tag text and TryColor turns a value into a colour. Null or empty input gives an empty
 * list.
 */
using System.Text;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Markup to styled runs: <c>&lt;color=#RRGGBB&gt;</c> or <c>#RRGGBBAA</c> (a few names too) up to
/// <c>&lt;/color&gt;</c>, <c>&lt;b&gt;…&lt;/b&gt;</c>, <c>&lt;br&gt;</c> for a line break and
/// <c>&lt;link="id"&gt;…&lt;/link&gt;</c>. Tags nest; anything else in angle brackets, a closing tag
/// with nothing open, or a colour that does not parse is kept as text.
/// </summary>
public static class RichTextParser
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = new Color(1, 0.92f, 0.016f), ["orange"] = new Color(1, 0.65f, 0),
        ["grey"] = Color.Gray, ["gray"] = Color.Gray,
    };

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        if (text.IndexOf('<') < 0)
        {
            runs.Add(new TextRun(text));
            return runs;
        }
        var sb = new StringBuilder(text.Length);
        // Colours, links and bold are tracked apart, so tags of different kinds may overlap
        // without being closed in reverse order.
        var colors = new List<Color>();
        var links = new List<string>();
        var bold = 0;

        // Has to run before the style state changes, since it stamps the buffered text with the
        // state as it is now. Plain 'a', bold 'c', plain 'd' become three runs. An empty buffer
        // adds none, so adjacent tags leave no empty runs.
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), colors.Count > 0 ? colors[^1] : null, bold > 0 ? true : null, links.Count > 0 ? links[^1] : null));
            sb.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            var close = ch == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                sb.Append(ch);
                i++;
                continue;
            }
            var tag = text.AsSpan(i + 1, close - i - 1).Trim();
            if (Is(tag, "br") || Is(tag, "br/") || Is(tag, "br /"))
            {
                // No flush: a break changes no style, so the newline joins the current run.
                sb.Append('\n');
            }
            else if (Is(tag, "b"))
            {
                Flush();
                bold++;
            }
            else if (Is(tag, "/b") && bold > 0)
            {
                Flush();
                bold--;
            }
            else if (Is(tag, "/color") && colors.Count > 0)
            {
                Flush();
                colors.RemoveAt(colors.Count - 1);
            }
            else if (Is(tag, "/link") && links.Count > 0)
            {
                Flush();
                links.RemoveAt(links.Count - 1);
            }
            else if (TryValue(tag, "color", out var colorValue) && TryColor(colorValue, out var color))
            {
                Flush();
                colors.Add(color);
            }
            else if (TryValue(tag, "link", out var linkValue))
            {
                Flush();
                links.Add(linkValue);
            }
            else
            {
                sb.Append(ch); // not markup: the bracket and what follows stay text
                // Steps over the bracket only, not to the closing one, so a real tag further on is
                // still found when a lone less-than sign comes before it.
                i++;
                continue;
            }
            i = close + 1;
        }
        Flush();
        return runs;
    }

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static bool TryValue(ReadOnlySpan<char> tag, string name, out string value)
    {
        value = null;
        if (tag.Length <= name.Length || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[name.Length..].TrimStart();
        // Requires the equals sign right after the name and optional spaces, so a longer word that
        // merely starts with the name is refused.
        if (rest.Length == 0 || rest[0] != '=') return false;
        rest = rest[1..].Trim();
        // The length test keeps a single quote character from counting as both ends. An empty
        // value fails below, and the tag stays text.
        if (rest.Length >= 2 && (rest[0] == '"' || rest[0] == '\'') && rest[^1] == rest[0]) rest = rest[1..^1];
        if (rest.Length == 0) return false;
        value = rest.ToString();
        return true;
    }

    private static bool TryColor(string value, out Color color)
    {
        if (value.StartsWith('#')) return Color.TryParseHex(value, out color);
        return Names.TryGetValue(value, out color);
    }
}
