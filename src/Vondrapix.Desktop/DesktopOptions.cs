/*
 * Turns the argument list into one options object, or into a single line saying what is wrong.
 * TryParse walks the arguments from left to right and takes each as a bare link, a flag, or a name
 * with a value; values go on to Apply, which converts and range-checks numbers and stores text as
 * given. Parsing stops at the first error. The setters are private, so callers can only read the
 * result, and paths, links and language codes are not checked here.
 */
using System.Globalization;

namespace Vondrapix.Desktop;

/// <summary>The command line of the desktop program, checked before anything opens.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// Kept in step by hand: a new option needs a line here and a case in TryParse, and one that
    /// takes a value also needs cases in Apply and Placeholder.
    /// </summary>
    public const string Usage = """
        Usage: Vondrapix.Desktop [options]
               Vondrapix.Desktop [options] URL    (the same as --deep-link URL)

          --data-dir DIR       folder for saved progress, settings and vondrapix.log
                               (default: $XDG_DATA_HOME/vondrapix or ~/.local/share/vondrapix)
          --size WxH           window size in pixels (default 1280x720)
          --headless           run without a window (no drawing, fixed 1/30 s frames)
          --frames N           stop after N frames
          --screenshot FILE    save the last frame as PNG before closing
          --script FILE        play a script of input commands, then close
          --seed N             seed the random source so a run can be repeated
          --deep-link URL      open the app as if from this link; when the app is already
                               open with the same data folder, hand the link to it and exit
          --install-desktop-entry
                               install vondrapix.desktop for this user, so that browsers
                               open vondrapix: links with the app, and exit
          --lang CODE          language to start in (e.g. uk, en)
          --frame-stats FILE   write each frame's cost to FILE (interval ms, main-thread CPU ms,
                               draw calls, bytes allocated); print median, p99 and max at exit
          --uncapped           draw frames as fast as possible (to measure frame cost)
          --help               show this text

        Script lines (blank lines and lines starting with # are skipped):
          wait SECONDS | click NAME | click X Y | drag X1 Y1 X2 Y2 SECONDS
          key NAME | type TEXT | screenshot FILE
        Points are window pixels from the top-left corner.
        Exit codes: 0 done, 1 a screenshot or script step failed (or the open app did not
        take the link), 2 bad options or script.
        """;

    public const string Hint = "Run with --help to see the options.";

    /// <summary>
    /// Null when not given; Program then falls back to the default data path.
    /// </summary>
    public string DataDir { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Headless { get; private set; }
    /// <summary>
    /// Null means no limit was asked for; a set value is 1 or more.
    /// </summary>
    public int? Frames { get; private set; }
    public string ScreenshotPath { get; private set; }
    public string ScriptPath { get; private set; }
    /// <summary>
    /// Null when not given, so that 0 and negative numbers remain usable seeds.
    /// </summary>
    public int? Seed { get; private set; }
    public string DeepLink { get; private set; }
    public string Language { get; private set; }
    public string FrameStatsPath { get; private set; }
    public bool Uncapped { get; private set; }
    public bool Help { get; private set; }
    public bool InstallDesktopEntry { get; private set; }

    /// <summary>Options from the arguments; on failure one line saying what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        // Set before any check, so the caller gets an object even on failure; it then holds only
        // what was read before the error and should not be used.
        options = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // how a desktop or a browser starts the program for a link: the link as an argument of its own
            if (IsLink(arg) && options.DeepLink == null)
            {
                // Only the first bare link is taken. A second one, or one that follows
                // --deep-link, falls through to the check below and is reported as unexpected.
                options.DeepLink = arg;
                continue;
            }
            // Rejects plain words, single-dash options such as "-h", and a lone "--".
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                error = $"unexpected argument '{arg}'";
                return false;
            }
            string inline = null;
            var eq = arg.IndexOf('=');
            var name = arg;
            if (eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            switch (name)
            {
                case "--help":
                case "--headless":
                case "--uncapped":
                case "--install-desktop-entry":
                    // "--help=" is refused too: its inline value is empty, not null.
                    if (inline != null)
                    {
                        error = $"{name} takes no value";
                        return false;
                    }
                    if (name == "--help") options.Help = true;
                    else if (name == "--uncapped") options.Uncapped = true;
                    else if (name == "--headless") options.Headless = true;
                    else options.InstallDesktopEntry = true;
                    // Moves on to the next argument, past the value handling below; the break of
                    // the next group leaves just the switch and reaches it.
                    continue;
                case "--data-dir":
                case "--size":
                case "--frames":
                case "--screenshot":
                case "--script":
                case "--seed":
                case "--deep-link":
                case "--lang":
                case "--frame-stats":
                    break;
                default:
                    error = $"unknown option '{name}'";
                    return false;
            }

            var value = inline;
            if (value == null)
            {
                // Takes the next argument and steps over it. "--seed -5" works because of the
                // single dash, while "--data-dir --headless" reports a missing value instead of
                // swallowing the option. A value that starts with "--" has to be given with "=".
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            }
            // Also catches "--size=", whose empty inline value keeps the next argument from being
            // taken.
            if (string.IsNullOrWhiteSpace(value))
            {
                error = $"{name} needs a value: {name} {Placeholder(name)}";
                return false;
            }
            // A repeated option overwrites the earlier value, so the last one wins.
            if (!options.Apply(name, value, out error)) return false;
        }
        return true;
    }

    /// <summary>
    /// Stores one value under its option name. On a bad value the property keeps what it had,
    /// because numbers are parsed into locals first.
    /// </summary>
    private bool Apply(string name, string value, out string error)
    {
        error = null;
        switch (name)
        {
            case "--data-dir": DataDir = value; return true;
            case "--screenshot": ScreenshotPath = value; return true;
            case "--script": ScriptPath = value; return true;
            case "--deep-link": DeepLink = value; return true;
            case "--lang": Language = value; return true;
            case "--frame-stats": FrameStatsPath = value; return true;
            case "--size":
                if (TryParseSize(value, out var w, out var h))
                {
                    Width = w;
                    Height = h;
                    return true;
                }
                error = $"bad value '{value}' for --size; expected WxH in pixels, e.g. 1280x720";
                return false;
            case "--frames":
                if (TryParseInt(value, out var frames) && frames >= 1)
                {
                    Frames = frames;
                    return true;
                }
                error = $"bad value '{value}' for --frames; expected a whole number, 1 or more";
                return false;
            case "--seed":
                if (TryParseInt(value, out var seed))
                {
                    Seed = seed;
                    return true;
                }
                error = $"bad value '{value}' for --seed; expected a whole number";
                return false;
        }
        // Reached only if TryParse lets a name through that has no case here.
        error = $"unknown option '{name}'";
        return false;
    }

    /// <summary>
    /// The word shown in the missing-value message, as in "--size needs a value: --size WxH".
    /// </summary>
    private static string Placeholder(string name) => name switch
    {
        "--data-dir" => "DIR",
        "--size" => "WxH",
        "--frames" or "--seed" => "N",
        "--screenshot" or "--script" or "--frame-stats" => "FILE",
        "--deep-link" => "URL",
        "--lang" => "CODE",
        _ => "VALUE",
    };

    /// <summary>An absolute address with a scheme of two letters or more ("vondrapix://..."), not a file path.</summary>
    public static bool IsLink(string arg)
    {
        var colon = arg.IndexOf(':');
        // Covers no colon (-1), a leading colon, and a one-letter prefix such as the drive in
        // "C:\data".
        if (colon < 2) return false;
        for (var i = 0; i < colon; i++)
        {
            var c = arg[i];
            var ok = char.IsAsciiLetter(c) || (i > 0 && (char.IsAsciiDigit(c) || c is '+' or '-' or '.'));
            if (!ok) return false;
        }
        return !arg[..colon].Equals("file", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Accepts "-5" and "+5" but no spaces or group separators, whatever the system's culture; a
    /// number too large for an int returns false.
    /// </summary>
    private static bool TryParseInt(string s, out int value) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static bool TryParseSize(string s, out int width, out int height)
    {
        // Both outputs need a value up front, since the chain below may stop before either number
        // is parsed.
        width = height = 0;
        var parts = s.Split('x', 'X');
        // Digits only, so "-800x600" and "1280x" fail, as does "1x2x3" with its three parts. Both
        // limits are inclusive: 16x16384 passes, 15x720 does not. The outputs may hold rejected
        // numbers after a false return.
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is >= 16 and <= 16384 && height is >= 16 and <= 16384;
    }
}
