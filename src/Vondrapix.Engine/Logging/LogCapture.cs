/*
 * Attaches itself to the log on construction and stores each entry until disposed. Writes may come
 * from other threads, so the list is touched only under its lock, and the queries search a copy
 * that later writes cannot disturb.
 */
namespace Vondrapix.Engine.Logging;

/// <summary>Collects log entries in memory; tests read them back. Dispose to detach.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> _entries = new();

    public LogCapture()
    {
        Log.AddSink(this);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_entries) return _entries.ToArray(); }
    }

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    /// <summary>
    /// Needs the whole message to match; a null level accepts every level.
    /// </summary>
    public bool Contains(string message, LogLevel? level = null) =>
        Entries.Any(e => e.Message == message && (level == null || e.Level == level));

    public bool ContainsPart(string part, LogLevel? level = null) =>
        Entries.Any(e => e.Message.Contains(part, StringComparison.Ordinal) && (level == null || e.Level == level));

    public int Count(string message) => Entries.Count(e => e.Message == message);

    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }

    public void Write(in LogEntry entry)
    {
        lock (_entries) _entries.Add(entry);
    }

    public void Dispose() => Log.RemoveSink(this);
}
