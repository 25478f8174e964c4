using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Vondrapix.Engine.Platform.Media;

/// <summary>
/// Outside programs (ffmpeg, the file manager's D-Bus call, xdg-open), always started from an
/// argument list, never through a shell, so a path with spaces or quotes stays one argument.
/// </summary>
public static class ProgramRunner
{
    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string Find(string program)
    {
        if (string.IsNullOrEmpty(program)) return null;
        if (Path.IsPathRooted(program)) return File.Exists(program) ? program : null;
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0 || !Path.IsPathRooted(dir)) continue;
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public static ProcessStartInfo Info(string path, IEnumerable<string> args, bool stdin = false)
    {
        var info = new ProcessStartInfo(path)
        {
            UseShellExecute = false,
            RedirectStandardInput = stdin,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>Run to the end (killed after the timeout); the exit code (-1 when it could not run or timed out) and its error output.</summary>
    public static (int code, string errors) Run(string path, IEnumerable<string> args, TimeSpan timeout)
    {
        try
        {
            using var p = Process.Start(Info(path, args));
            if (p == null) return (-1, "could not start " + path);
            var errors = new StringBuilder();
            p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
            p.OutputDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            if (!p.WaitForExit((int)timeout.TotalMilliseconds))
            {
                TryKill(p);
                return (-1, $"{Path.GetFileName(path)} did not finish within {timeout.TotalSeconds:0} s");
            }
            p.WaitForExit();
            lock (errors) return (p.ExitCode, errors.ToString().Trim());
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return (-1, e.Message);
        }
    }

    public static void TryKill(Process p)
    {
        try
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception or NotSupportedException)
        {
        }
    }
}
