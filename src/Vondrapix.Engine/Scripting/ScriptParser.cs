/*
 * Reads a script file within a size limit and turns its lines into numbered steps or error
 * messages. TryParseFile reports a refused file through its own error, while Parse gathers one
 * message per bad line in the Script it returns, so a true result still calls for a look at
 * Script.IsValid. Parse passes lines to TryParseLine, which picks the command by its first word
 * and checks the arguments with small helpers. Those helpers build the whole message on failure,
 * and TryParseLine returns it unchanged. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Engine.Scripting;

/// <summary>
/// Turns script lines into commands without touching a window, so a bad script is rejected before
/// anything opens. One command a line; blank lines and lines starting with '#' are skipped.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Shown for an unknown command, so it has to stay in step with the cases in TryParseLine.
    /// </summary>
    public const string Forms =
        "wait SECONDS, click NAME, click X Y, drag X1 Y1 X2 Y2 SECONDS, key NAME, type TEXT, screenshot FILE";

    /// <summary>Largest script file read; a bigger one (or an endless device) is refused unread.</summary>
    public const int MaxScriptBytes = 1024 * 1024;

    /// <summary>
    /// Wording of MaxScriptBytes for messages; change the two together.
    /// </summary>
    public const string MaxScriptSizeText = "1 MiB";

    /// <summary>Longest script line, in characters.</summary>
    public const int MaxLineLength = 4096;

    private static readonly char[] Blanks = { ' ', '\t' };

    /// <summary>
    /// Reads and parses a script file. False, with one line saying why, when the file cannot be
    /// read, is larger than <see cref="MaxScriptBytes"/> or has a line longer than <see cref="MaxLineLength"/>;
    /// never reads more than the limit.
    /// </summary>
    public static bool TryParseFile(string path, out Script script, out string error)
    {
        script = null;
        error = null;
        string text;
        try
        {
            // Refuses by reported length, before any content is loaded. A missing file passes this
            // test and goes on to the read.
            if (new FileInfo(path) is { Exists: true, Length: > MaxScriptBytes } info)
            {
                error = $"the script '{path}' is {info.Length} bytes; a script may have at most {MaxScriptSizeText}";
                return false;
            }
            var bytes = BoundedFile.Read(path, MaxScriptBytes);
            // The reported length may be too small, as when the file grows after the check, so the
            // bytes actually read are measured too.
            if (bytes.Length > MaxScriptBytes)
            {
                error = $"the script '{path}' is longer than {MaxScriptSizeText}";
                return false;
            }
            // Invalid UTF-8 becomes replacement characters instead of throwing, and a byte order
            // mark stays in the text.
            text = new UTF8Encoding(false, false).GetString(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A null or empty path ends here too, because FileInfo throws an ArgumentException for
            // it; other exception types reach the caller.
            error = $"cannot read the script '{path}': {e.Message}";
            return false;
        }

        // Trim does not remove this mark, so left in place it would join the first word and make
        // it an unknown command.
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        var lines = text.Split('\n');
        // A closing newline ends the last line and does not start another: "a\nb\n" splits into
        // three entries, of which two are kept.
        if (lines.Length > 1 && lines[^1].Length == 0) lines = lines[..^1];
        for (var i = 0; i < lines.Length; i++)
        {
            // A '\r' left by a CRLF ending counts towards the length. One overlong line refuses
            // the whole file, leaving script null.
            if (lines[i].Length <= MaxLineLength) continue;
            error = $"{path}:{i + 1}: the line has {lines[i].Length} characters; a script line may have at most {MaxLineLength}";
            return false;
        }
        script = Parse(path, text.Length == 0 ? Array.Empty<string>() : lines);
        return true;
    }

    public static Script Parse(string fileName, IEnumerable<string> lines)
    {
        var steps = new List<ScriptStep>();
        var errors = new List<string>();
        var number = 0;
        foreach (var raw in lines)
        {
            // Counted before blank and comment lines are skipped, so the numbers match those in an
            // editor.
            number++;
            var text = (raw ?? "").TrimEnd('\r', '\n');
            var trimmed = text.Trim();
            if (trimmed.Length == 0 || trimmed[0] == '#') continue;
            // Gets the text with its outer blanks, not the trimmed copy, since trailing blanks
            // matter to "type".
            if (TryParseLine(text, out var command, out var error))
                steps.Add(new ScriptStep(number, trimmed, command));
            else
                errors.Add($"{fileName}:{number}: {error}");
        }
        return new Script(fileName, steps, errors);
    }

    /// <summary>One non-blank line; on failure the error says what was read and the form expected.</summary>
    public static bool TryParseLine(string line, out ScriptCommand command, out string error)
    {
        command = null;
        error = null;
        var text = line.TrimStart(Blanks).TrimEnd('\r', '\n');
        var wordEnd = text.IndexOfAny(Blanks);
        var word = wordEnd < 0 ? text : text[..wordEnd];
        // Keeps inner and trailing blanks, while args drops them: "click Big  Door " gives rest
        // "Big  Door " and args "Big", "Door".
        var rest = wordEnd < 0 ? "" : text[wordEnd..].TrimStart(Blanks);
        var args = rest.Split(Blanks, StringSplitOptions.RemoveEmptyEntries);
        var shown = text.Trim();

        switch (word.ToLowerInvariant())
        {
            case "wait":
            {
                const string form = "wait SECONDS";
                if (!Count(args, 1, shown, form, out error)) return false;
                if (!Seconds(args[0], shown, form, out var s, out error)) return false;
                command = new ScriptCommand.Wait(s);
                return true;
            }
            case "click":
            {
                if (args.Length == 0)
                {
                    error = Missing(shown, "click NAME or click X Y");
                    return false;
                }
                // Only two arguments with a number first mean a point: "click 10 x" is a bad
                // number, but "click Door 2", "click 7" and "click 1 2 3" name objects.
                if (args.Length == 2 && IsNumber(args[0]))
                {
                    const string form = "click X Y";
                    if (!Pixel(args[0], shown, form, out var x, out error)) return false;
                    if (!Pixel(args[1], shown, form, out var y, out error)) return false;
                    command = new ScriptCommand.ClickPoint(x, y);
                    return true;
                }
                command = new ScriptCommand.ClickObject(rest.TrimEnd(Blanks));
                return true;
            }
            case "drag":
            {
                const string form = "drag X1 Y1 X2 Y2 SECONDS";
                if (!Count(args, 5, shown, form, out error)) return false;
                var p = new float[4];
                for (var i = 0; i < 4; i++)
                    if (!Pixel(args[i], shown, form, out p[i], out error)) return false;
                if (!Seconds(args[4], shown, form, out var s, out error)) return false;
                command = new ScriptCommand.Drag(p[0], p[1], p[2], p[3], s);
                return true;
            }
            case "key":
            {
                const string form = "key NAME (a key such as Escape, Enter, Left, A, F1)";
                if (!Count(args, 1, shown, form, out error)) return false;
                if (!TryParseKey(args[0], out var code))
                {
                    error = $"unknown key '{args[0]}' in '{shown}'; expected: {form}";
                    return false;
                }
                command = new ScriptCommand.Key(code);
                return true;
            }
            case "type":
            {
                if (rest.Length == 0)
                {
                    error = Missing(shown, "type TEXT");
                    return false;
                }
                // Trailing blanks are typed as well; those between the command and the text are
                // not.
                command = new ScriptCommand.Type(rest);
                return true;
            }
            case "screenshot":
            {
                var path = rest.TrimEnd(Blanks);
                if (path.Length == 0)
                {
                    error = Missing(shown, "screenshot FILE");
                    return false;
                }
                command = new ScriptCommand.Screenshot(path);
                return true;
            }
            default:
                error = $"unknown command '{word}'; expected one of: {Forms}";
                return false;
        }
    }

    /// <summary>A key by its name, ignoring case; numbers and None are not keys.</summary>
    public static bool TryParseKey(string name, out KeyCode code)
    {
        code = KeyCode.None;
        if (string.IsNullOrEmpty(name) || !char.IsLetter(name[0])) return false;
        if (!Enum.TryParse(name, ignoreCase: true, out code)) return false;
        // Enum.TryParse also accepts comma lists such as "A,B"; IsDefined rejects one whose
        // combined value is no member. Use code only when the result is true.
        return code != KeyCode.None && Enum.IsDefined(code);
    }

    private static bool Count(string[] args, int expected, string shown, string form, out string error)
    {
        error = args.Length < expected ? Missing(shown, form)
            : args.Length > expected ? $"too many arguments in '{shown}'; expected: {form}"
            : null;
        return error == null;
    }

    private static string Missing(string shown, string form) => $"missing argument in '{shown}'; expected: {form}";

    private static bool IsNumber(string s) => TryNumber(s, out _);

    /// <summary>
    /// The decimal mark is '.' whatever the system culture, so "1.5" and "1e2" pass and "1,5"
    /// fails. NaN and infinities can parse, hence the finite test.
    /// </summary>
    private static bool TryNumber(string s, out double value) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>
    /// Zero is accepted. After a failure value may still hold the rejected number, such as -1.
    /// </summary>
    private static bool Seconds(string s, string shown, string form, out double value, out string error)
    {
        error = null;
        if (TryNumber(s, out value) && value >= 0) return true;
        error = $"bad number '{s}' in '{shown}' (seconds, 0 or more); expected: {form}";
        return false;
    }

    /// <summary>
    /// Accepts fractions and both ends of the range, 0 and 100000. The real window size plays no
    /// part here, as no window is needed to parse.
    /// </summary>
    private static bool Pixel(string s, string shown, string form, out float value, out string error)
    {
        error = null;
        value = 0;
        if (TryNumber(s, out var d) && d >= 0 && d <= 100_000)
        {
            value = (float)d;
            return true;
        }
        error = $"bad number '{s}' in '{shown}' (window pixels, 0 or more); expected: {form}";
        return false;
    }
}
