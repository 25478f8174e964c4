using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Vondrapix.Desktop;

/// <summary>
/// Installs the shipped "vondrapix.desktop" for this user, its Exec line pointing at the running program,
/// so that the desktop and browsers open "vondrapix:" links with the app. Helper programs are started
/// with argument lists, never through a shell.
/// </summary>
public static class DesktopEntry
{
    public const string FileName = "vondrapix.desktop";
    public const string Scheme = "vondrapix";
    public const string MimeType = "x-scheme-handler/" + Scheme;

    /// <summary>Write the entry and make it the handler of the scheme; the exit code of the option.</summary>
    public static int Install(string dataDir)
    {
        try
        {
            var folder = ApplicationsFolder();
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            var temp = path + ".tmp";
            File.WriteAllText(temp, Text(ExecLine(dataDir)), new UTF8Encoding(false));
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            File.Move(temp, path, overwrite: true);
            Console.Out.WriteLine($"vondrapix: installed {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine($"vondrapix: cannot install the desktop entry: {e.Message}");
            return 1;
        }

        // both helpers are optional: without them the entry is still found by most desktops
        RunIfPresent("update-desktop-database", ApplicationsFolder());
        if (!RunIfPresent("xdg-mime", "default", FileName, MimeType))
            Console.Out.WriteLine($"vondrapix: xdg-mime was not found; choose Vondrapix for {Scheme}: links in the desktop's settings");
        return 0;
    }

    /// <summary>$XDG_DATA_HOME/applications, else ~/.local/share/applications.</summary>
    public static string ApplicationsFolder()
    {
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(data) || !Path.IsPathRooted(data))
            data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(data, "applications");
    }

    /// <summary>The shipped entry with its Exec line replaced.</summary>
    public static string Text(string exec)
    {
        using var stream = typeof(DesktopEntry).Assembly.GetManifestResourceStream(FileName)
                           ?? throw new InvalidOperationException("the desktop entry is missing from the program");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var lines = reader.ReadToEnd().Split('\n').Select(l => l.StartsWith("Exec=", StringComparison.Ordinal) ? "Exec=" + exec : l);
        return string.Join('\n', lines);
    }

    /// <summary>This program (through the dotnet host when it runs as a library), the data folder when given, then the link.</summary>
    public static string ExecLine(string dataDir)
    {
        var args = new List<string>();
        var process = Environment.ProcessPath ?? "vondrapix";
        args.Add(process);
        var name = Path.GetFileNameWithoutExtension(process);
        if (name.Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            args.Add(Assembly.GetEntryAssembly()?.Location ?? typeof(DesktopEntry).Assembly.Location);
        if (!string.IsNullOrEmpty(dataDir))
        {
            args.Add("--data-dir");
            args.Add(Path.GetFullPath(dataDir));
        }
        return string.Join(' ', args.Select(Quote)) + " %u";
    }

    /// <summary>An Exec argument: quoted when needed, with the characters the format reserves escaped ("%" doubled).</summary>
    public static string Quote(string arg)
    {
        var escaped = new StringBuilder();
        foreach (var c in arg)
        {
            if (c is '"' or '`' or '$' or '\\') escaped.Append('\\');
            escaped.Append(c);
        }
        var text = escaped.ToString().Replace("%", "%%");
        var plain = text.Length > 0 && text.All(c => char.IsLetterOrDigit(c) || c is '/' or '.' or '-' or '_' or '+' or ',' or ':' or '=' or '@');
        // inside quotes a backslash is itself escaped once more by the key-value level of the file
        return plain ? text : "\"" + text.Replace("\\", "\\\\") + "\"";
    }

    private static bool RunIfPresent(string program, params string[] args)
    {
        var path = FindOnPath(program);
        if (path == null) return false;
        try
        {
            var info = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info);
            if (p == null) return false;
            if (!p.WaitForExit(10_000))
            {
                p.Kill();
                Console.Error.WriteLine($"vondrapix: {program} did not finish; stopped it");
                return false;
            }
            if (p.ExitCode != 0)
                Console.Error.WriteLine($"vondrapix: {program} failed (exit {p.ExitCode}): {p.StandardError.ReadToEnd().Trim()}");
            return p.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"vondrapix: cannot run {program}: {e.Message}");
            return false;
        }
    }

    private static string FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0 || !Path.IsPathRooted(dir)) continue;
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
