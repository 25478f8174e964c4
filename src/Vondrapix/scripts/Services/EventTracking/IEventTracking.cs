namespace Vondrapix.Services.EventTracking;

/// <summary>
/// Analytics. Blanks of an event name become underscores; each call waits, frame by frame, for the
/// analytics start-up (at most 10 s of game time) and is dropped after a failed start or the time-out.
/// </summary>
public interface IEventTracking
{
    void LogEvent(string name);

    void LogEvents(string name, List<AnalyticsParameter> parameters);

    void LogParameterInt(string name, string parameterName, int value);

    void LogParameterDouble(string name, string parameterName, double value);

    void LogParameterLong(string name, string parameterName, long value);

    void LogParameterString(string name, string parameterName, string value);

    /// <summary>The standard screen-view event; screen name and class are normalised like event names.</summary>
    void LogEventCurrentScreen(string screenName, string screenClass);
}
