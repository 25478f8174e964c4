/*
 * Keeps a process-wide list of sinks and hands each message to them in turn. The Info, Warning,
 * Error and Exception helpers end in Write, which stamps one entry and passes that same entry to
 * every sink. Adding or removing a sink replaces the array instead of changing it, so a Write
 * already looping keeps a stable list.
 */
namespace Vondrapix.Engine.Logging;

/// <summary>Process-wide log with three levels. Safe from any thread; a failing sink never throws to the caller.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = { new ConsoleLogSink() };

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Append(sink).ToArray();
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    public static T FindSink<T>() where T : class, ILogSink
    {
        lock (Gate) return _sinks.OfType<T>().FirstOrDefault();
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(string context, Exception e) =>
        Write(LogLevel.Error, $"{context}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message ?? "", DateTime.UtcNow);
        ILogSink[] sinks;
        // Only the reference is taken under Gate; sinks run outside it, so a slow one does not
        // hold up AddSink.
        lock (Gate) sinks = _sinks;
        foreach (var sink in sinks)
        {
            try
            {
                // Locking the sink itself keeps entries from two threads from mixing inside it.
                lock (sink) sink.Write(entry);
            }
            catch
            {
                // a broken sink must not take the caller down
            }
        }
    }
}
