/*
 * Turns an event payload into one call on the analytics tracker. The payload's type picks the
 * route in Execute: a string is taken as the event name, while an EventInfo brings a name and
 * possibly one typed value. Each EventInfo constructor that takes a value also sets the matching
 * kind flag, and Execute reads those flags to pick the tracker method. With no tracker present the
 * event is dropped without a log entry.
 */
namespace Vondrapix.ControllerCommands.EventTracking;

/// <summary>
/// E_FirebaseLogEvent: a text logs the bare event; an <see cref="EventInfo"/> logs its one parameter
/// (the first set kind flag decides) or the bare event. Other payloads are ignored.
/// </summary>
public class LogEventCommand : BaseCommand
{
    public override void Execute()
    {
        var tracking = eventTracking;
        if (tracking == null) return;
        switch (eventData?.data)
        {
            case string name:
                tracking.LogEvent(name);
                break;
            // With isParameters set the info matches no case, so not even the bare event is
            // logged.
            case EventInfo info when !info.isParameters:
                // The flags are public and could be set together; the order int, double, long,
                // string then decides. For example, new EventInfo("a", "b", 5L) sets only isLong
                // and ends in LogParameterLong.
                if (info.isInt) tracking.LogParameterInt(info.name, info.parameterName, info.intValue);
                else if (info.isDouble) tracking.LogParameterDouble(info.name, info.parameterName, info.doubleValue);
                else if (info.isLong) tracking.LogParameterLong(info.name, info.parameterName, info.longValue);
                else if (info.isString) tracking.LogParameterString(info.name, info.parameterName, info.stringValue);
                else tracking.LogEvent(info.name);
                break;
        }
    }

    /// <summary>An analytics event with at most one parameter.</summary>
    public class EventInfo
    {
        public string name;
        public string parameterName;
        public int intValue;
        public double doubleValue;
        public long longValue;
        public string stringValue;
        public bool isParameters;
        public bool isInt;
        public bool isDouble;
        public bool isLong;
        public bool isString;

        /// <summary>
        /// Leaves the kind flags false, so Execute falls through to the bare LogEvent.
        /// </summary>
        public EventInfo(string name) => this.name = name;

        public EventInfo(string name, string parameterName, int value) : this(name)
        {
            this.parameterName = parameterName;
            intValue = value;
            isInt = true;
        }

        /// <summary>
        /// A float argument also binds here, through C#'s implicit widening to double.
        /// </summary>
        public EventInfo(string name, string parameterName, double value) : this(name)
        {
            this.parameterName = parameterName;
            doubleValue = value;
            isDouble = true;
        }

        public EventInfo(string name, string parameterName, long value) : this(name)
        {
            this.parameterName = parameterName;
            longValue = value;
            isLong = true;
        }

        public EventInfo(string name, string parameterName, string value) : this(name)
        {
            this.parameterName = parameterName;
            stringValue = value;
            isString = true;
        }
    }
}
