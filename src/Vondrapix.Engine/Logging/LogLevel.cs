/*
 * Ordered by rising severity, because ConsoleLogSink filters with a less-than comparison.
 */
namespace Vondrapix.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
