namespace Vondrapix.Engine.Logging;

/// <summary>
/// The run's log file, added to the log while open. A file that cannot be opened (a read-only
/// folder, an unwritable file) does not stop the run: the log then goes to standard error only.
/// </summary>
public sealed class DataFolderLog : IDisposable
{
    private DataFolderLog(FileLogSink file, string failure)
    {
        File = file;
        Failure = failure;
    }

    /// <summary>The open log file, or null when logging falls back to standard error.</summary>
    public FileLogSink File { get; }

    /// <summary>Why the file could not be opened, or null.</summary>
    public string Failure { get; }

    public static DataFolderLog Open(string path)
    {
        try
        {
            var file = new FileLogSink(path);
            Log.AddSink(file);
            return new DataFolderLog(file, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var console = Log.FindSink<ConsoleLogSink>();
            if (console != null) console.StandardErrorOnly = true;
            else Log.AddSink(new ConsoleLogSink { StandardErrorOnly = true });
            var failure = $"Log file '{path}' cannot be written ({e.Message}); logging to standard error only";
            Log.Warning(failure);
            return new DataFolderLog(null, failure);
        }
    }

    public void Dispose()
    {
        if (File == null) return;
        Log.RemoveSink(File);
        File.Dispose();
    }
}
