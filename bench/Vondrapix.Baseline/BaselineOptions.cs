/*
 * Turns the command-line arguments into one options object that the baseline program reads for its
 * whole run. TryParse walks the arguments once from left to right, taking a value after the
 * options that need one, and stops at the first argument it can't accept. Errors come back as text
 * through Fail instead of as exceptions, so the caller decides how to print them. Setters are
 * private, so the values are fixed once parsing returns.
 */
using System.Globalization;

namespace Vondrapix.Baseline;

/// <summary>The baseline's command line: a mode and the app's own measuring options.</summary>
public sealed class BaselineOptions
{
    public const string Usage = """
        Usage: Vondrapix.Baseline frame|startup [options]
          frame     a full-screen texture, 50 sprites and 5 lines of DejaVu text, every frame
          startup   open the window, load DejaVu, draw text; print the time to the first present

          --size WxH           window size (default 1280x720)
          --frames N           stop after N frames (default: 600 for frame, 30 for startup)
          --frame-stats FILE   one line per frame (interval ms, main-thread CPU ms, draw calls, bytes allocated)
          --uncapped           no frame cap (default: 30 frames per second, as the app's menus)
          --msaa on|off|auto   4x MSAA; auto (the default) makes the app's choice: off on a software GL
          --popup              frame also draws a hint popup over it: a full-window veil and a card
          --character SIZE     frame also draws a lit, ink-outlined 3D character into a SIZE x SIZE
                               render texture every frame and shows it (the 3D viewer's island)
        """;

    public string Mode { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    /// <summary>
    /// Stays null when not given, because the default depends on the mode: the program then takes
    /// 30 for startup and 600 for frame.
    /// </summary>
    public int? Frames { get; private set; }
    public string FrameStatsPath { get; private set; }
    public bool Uncapped { get; private set; }
    /// <summary>True or false when asked for; null to choose as the app does.</summary>
    public bool? Msaa { get; private set; }
    /// <summary>Whether a frame also draws a hint popup (veil, card, text) over the scene.</summary>
    public bool Popup { get; private set; }
    /// <summary>Side of the 3D character's render texture; 0 for no character.</summary>
    public int Character { get; private set; }

    /// <summary>
    /// On false, error holds the message and options is still a non-null object with whatever was
    /// read before the failure. A repeated option or mode overwrites the earlier one, so the last
    /// wins.
    /// </summary>
    public static bool TryParse(string[] args, out BaselineOptions options, out string error)
    {
        options = new BaselineOptions();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            // Moves the loop's own index on, so the value isn't parsed again as an option: in
            // "--frames 60" the loop resumes after 60. Gives null when the option is the last
            // argument, which the cases below turn into an error.
            string Next() => i + 1 < args.Length ? args[++i] : null;
            switch (arg)
            {
                case "frame":
                case "startup":
                    options.Mode = arg;
                    break;
                case "--uncapped":
                    options.Uncapped = true;
                    break;
                case "--popup":
                    options.Popup = true;
                    break;
                case "--msaa":
                    var v = Next();
                    // A missing value is null and matches none of the three words, so it gets the
                    // same message.
                    if (v is not ("on" or "off" or "auto")) return Fail("--msaa needs on, off or auto", out error);
                    // Three states: "on" gives true, "off" gives false, and "auto" gives null, the
                    // same as leaving the option out.
                    options.Msaa = v == "auto" ? null : v == "on";
                    break;
                case "--frame-stats":
                    options.FrameStatsPath = Next();
                    if (options.FrameStatsPath == null) return Fail("--frame-stats needs a FILE", out error);
                    break;
                case "--frames":
                    // NumberStyles.None accepts digits only, so "+5", "-5" and " 5" fail, as do a
                    // missing value and a number too large for an int.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        return Fail("--frames needs a whole number, 1 or more", out error);
                    options.Frames = n;
                    break;
                case "--character":
                    // The lower limit keeps 0 out of reach from the command line, so 0 can mean
                    // that no character was asked for.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var side) || side < 16 || side > 4096)
                        return Fail("--character needs a side in pixels, 16 to 4096", out error);
                    options.Character = side;
                    break;
                case "--size":
                    // A missing value becomes "", which splits into one part and fails the length
                    // check; "1280x720" gives exactly two. The separator is a lower-case x.
                    var parts = (Next() ?? "").Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h) || w < 16 || h < 16)
                        return Fail("--size needs WxH, e.g. 1280x720", out error);
                    options.Width = w;
                    options.Height = h;
                    break;
                default:
                    return Fail($"unexpected argument '{arg}'", out error);
            }
        }
        // Fail runs only when no mode was named; its false then becomes the result.
        return options.Mode != null || Fail("name a mode: frame or startup", out error);
    }

    /// <summary>
    /// Returns false so that a caller can set the error and leave in a single return statement.
    /// </summary>
    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
