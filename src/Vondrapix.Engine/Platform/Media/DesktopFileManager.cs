using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Platform.Media;

/// <summary>
/// Shows a file through the file manager's D-Bus call (org.freedesktop.FileManager1.ShowItems, by
/// gdbus or dbus-send), else opens its folder with xdg-open. Runs off the main thread with a time-out.
/// </summary>
public sealed class DesktopFileManager : IFileManager
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>Runs a program with arguments and answers its exit code; tests replace it.</summary>
    public Func<string, IReadOnlyList<string>, int> Runner { get; set; } = (program, args) =>
    {
        var path = ProgramRunner.Find(program);
        return path == null ? -1 : ProgramRunner.Run(path, args, Timeout).code;
    };

    public bool ShowInFolder(string path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            Log.Warning($"Show in folder: '{path}' is not a file.");
            return false;
        }
        var full = Path.GetFullPath(path);
        Task.Run(() => Show(full));
        return true;
    }

    /// <summary>The calls tried in order, each an argument list.</summary>
    public static IReadOnlyList<(string program, string[] args)> Attempts(string fullPath)
    {
        // quotes end the gdbus list, commas split the dbus-send array: both escaped in the address
        var uri = new Uri(fullPath).AbsoluteUri.Replace("'", "%27").Replace(",", "%2C");
        var folder = Path.GetDirectoryName(fullPath) ?? "/";
        return new[]
        {
            ("gdbus", new[]
            {
                "call", "--session", "--dest", "org.freedesktop.FileManager1", "--object-path", "/org/freedesktop/FileManager1",
                "--method", "org.freedesktop.FileManager1.ShowItems", $"['{uri}']", "",
            }),
            ("dbus-send", new[]
            {
                "--session", "--print-reply", "--dest=org.freedesktop.FileManager1", "/org/freedesktop/FileManager1",
                "org.freedesktop.FileManager1.ShowItems", "array:string:" + uri, "string:",
            }),
            ("xdg-open", new[] { folder }),
        };
    }

    private void Show(string full)
    {
        foreach (var (program, args) in Attempts(full))
        {
            if (Runner(program, args) == 0)
            {
                Log.Info($"Show in folder: {program}");
                return;
            }
        }
        Log.Warning("Show in folder: no file manager answered.");
    }
}
