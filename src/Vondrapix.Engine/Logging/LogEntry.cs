/*
 * Carries one message to the sinks; its text omits the time.
 */
namespace Vondrapix.Engine.Logging;

public readonly record struct LogEntry(LogLevel Level, string Message, DateTime TimeUtc)
{
    public override string ToString() => $"[{Level}] {Message}";
}
