/*
 * Resolves the font file for regular and bold text and remembers the answer. Find takes the lock,
 * runs Search if nothing has been searched since the last OverridePath assignment, then answers
 * from the two cached paths. Search prefers an explicitly named file and starts the fc-match
 * process only when neither named path exists.
 */
using System.Diagnostics;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Finds a TTF with Cyrillic glyphs: <see cref="OverridePath"/>, else the VONDRAPIX_FONT variable,
/// else fontconfig's match for DejaVu Sans. Results are cached.
/// </summary>
public static class FontLocator
{
    public const string EnvironmentVariable = "VONDRAPIX_FONT";
    public const string MissingFontWarning = "No Cyrillic font found; install fonts-dejavu-core or set VONDRAPIX_FONT";

    private static readonly object Gate = new();
    private static string _override;
    private static bool _searched;
    private static string _regular;
    private static string _bold;

    /// <summary>A font file used for both regular and bold text; null to search again.</summary>
    public static string OverridePath
    {
        get => _override;
        set
        {
            lock (Gate)
            {
                _override = value;
                // Only marks the cached paths stale; the file checks and any fc-match run wait for
                // the next Find.
                _searched = false;
            }
        }
    }

    /// <summary>The font file for the weight, or null when the system has none.</summary>
    public static string Find(bool bold)
    {
        lock (Gate)
        {
            if (!_searched)
            {
                // Set even if the search finds nothing, so a system without fonts does not start
                // fc-match again on each Find.
                _searched = true;
                Search();
            }
            return bold ? _bold ?? _regular : _regular;
        }
    }

    /// <summary>
    /// Runs with Gate held by Find, since it rewrites both cached paths.
    /// </summary>
    private static void Search()
    {
        _regular = _bold = null;
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        foreach (var named in new[] { _override, fromEnvironment })
            if (!string.IsNullOrWhiteSpace(named) && Existing(named) == null)
                Log.Warning($"Font file '{named}' not found; searching the system fonts.");
        // One named file serves both weights: with a missing override and an existing
        // VONDRAPIX_FONT file, regular and bold both get the latter.
        var chosen = Existing(_override) ?? Existing(fromEnvironment);
        if (chosen != null)
        {
            _regular = _bold = chosen;
            return;
        }
        // fc-match names the closest installed face, so this may be a family other than DejaVu
        // Sans.
        _regular = Existing(FontConfigMatch("DejaVu Sans:lang=uk"));
        _bold = Existing(FontConfigMatch("DejaVu Sans:bold:lang=uk")) ?? _regular;
    }

    /// <summary>
    /// The full path keeps a cached result valid if the working directory changes later.
    /// </summary>
    private static string Existing(string path) =>
        !string.IsNullOrWhiteSpace(path) && File.Exists(path) ? Path.GetFullPath(path) : null;

    private static string FontConfigMatch(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            // Passed as a single argument, so the space in the pattern needs no quoting.
            info.ArgumentList.Add(pattern);
            using var p = Process.Start(info);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(3000))
            {
                try { p.Kill(); } catch { /* already gone */ }
                return null;
            }
            return p.ExitCode == 0 ? output.Trim() : null;
        }
        catch (Exception)
        {
            return null; // no fontconfig on this system
        }
    }
}
