namespace Vondrapix.Engine.Scripting;

/// <summary>
/// Tells whether a requested screenshot was written, by comparing the file before and after the
/// frame; a stale file from an earlier run does not count.
/// </summary>
internal sealed class ScreenshotCheck
{
    private readonly bool _existed;
    private readonly DateTime _stamp;
    private readonly long _length;

    private ScreenshotCheck(string path)
    {
        Path = path;
        var info = new FileInfo(path);
        _existed = info.Exists;
        if (_existed)
        {
            _stamp = info.LastWriteTimeUtc;
            _length = info.Length;
        }
    }

    public string Path { get; }

    /// <summary>Full path of the file, with its folder created, ready to be requested.</summary>
    public static ScreenshotCheck Prepare(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        var dir = System.IO.Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return new ScreenshotCheck(full);
    }

    public bool WasWritten
    {
        get
        {
            var info = new FileInfo(Path);
            if (!info.Exists || info.Length == 0) return false;
            return !_existed || info.LastWriteTimeUtc != _stamp || info.Length != _length;
        }
    }
}
