namespace Vondrapix.Engine.Logging;

public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Every line goes to standard error (the log file could not be opened).</summary>
    public bool StandardErrorOnly { get; set; }

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        var writer = StandardErrorOnly || entry.Level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine(StandardErrorOnly ? $"{entry.TimeUtc:yyyy-MM-dd HH:mm:ss.fff} {entry}" : entry.ToString());
    }
}
