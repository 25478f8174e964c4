using System.Diagnostics;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Platform;

/// <summary>
/// Shows a desktop notification through the "notify-send" program when it is installed. The program
/// runs in the background with its arguments passed one by one (no shell); callers never wait.
/// </summary>
public static class DesktopNotifier
{
    private const string Program = "notify-send";
    private static string _programPath;
    private static bool _searched;

    /// <summary>The program's full path, or null when it is not on the PATH.</summary>
    public static string ProgramPath
    {
        get
        {
            if (!_searched)
            {
                _programPath = FindOnPath(Program);
                _searched = true;
            }
            return _programPath;
        }
    }

    public static bool IsAvailable => ProgramPath != null;

    public static void Show(string title, string text)
    {
        var path = ProgramPath;
        if (path == null) return;
        var info = new ProcessStartInfo(path)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add("--app-name=" + Application.ProductName);
        // "--" ends the options, so a title starting with "-" stays a title
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(title ?? "");
        info.ArgumentList.Add(text ?? "");
        Task.Run(() =>
        {
            try
            {
                using var process = Process.Start(info);
                process?.WaitForExit(10_000);
            }
            catch (Exception e)
            {
                Log.Warning($"Desktop notification not shown: {e.Message}");
            }
        });
    }

    private static string FindOnPath(string program)
    {
        var paths = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        foreach (var dir in paths)
        {
            try
            {
                var candidate = Path.Combine(dir, program);
                if (File.Exists(candidate)) return candidate;
            }
            catch (ArgumentException)
            {
                // a malformed PATH entry
            }
        }
        return null;
    }
}
