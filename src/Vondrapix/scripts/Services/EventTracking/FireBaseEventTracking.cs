/*
 * Sends analytics events through the current SDK, holding each one until the start-up flags of
 * MainContextRoot are decided. The public methods fix the name and parameters at the time of the
 * call and wrap the SDK call in a delegate; Track hands it to the injected executor as a
 * WaitForStart routine. There is no common queue: each event has its own routine and its own
 * waiting time.
 */
using System.Collections;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Time;
using Vondrapix.Services.CoroutineExecutor;

namespace Vondrapix.Services.EventTracking;

/// <summary>
/// The analytics facade over <see cref="AnalyticsSdk.Current"/>. Each call becomes a routine that
/// makes the SDK call once the start-up has succeeded; it ends silently after a failed start or
/// 10 s of scaled time. After a successful start the call reaches the SDK at once.
/// </summary>
public class FireBaseEventTracking : IEventTracking
{
    /// <summary>
    /// Compared with a sum of frame times, so the limit is not reached while game time stands
    /// still.
    /// </summary>
    public const float MaxWaitSeconds = 10f;

    [Inject] public IExecutor Executor { get; set; }

    public void LogEvent(string name)
    {
        var n = Normalize(name);
        Track(n, sdk => sdk.LogEvent(n, Array.Empty<AnalyticsParameter>()));
    }

    public void LogEvents(string name, List<AnalyticsParameter> parameters)
    {
        var n = Normalize(name);
        // The SDK call may come many frames later, so the list is copied now; the caller can then
        // change or reuse it. A null list becomes an empty one.
        var copy = parameters?.ToArray() ?? Array.Empty<AnalyticsParameter>();
        Track(n, sdk => sdk.LogEvent(n, copy));
    }

    /// <summary>
    /// The int widens to long, so the parameter's Value holds a long.
    /// </summary>
    public void LogParameterInt(string name, string parameterName, int value) =>
        LogOne(name, new AnalyticsParameter(parameterName, value));

    public void LogParameterDouble(string name, string parameterName, double value) =>
        LogOne(name, new AnalyticsParameter(parameterName, value));

    public void LogParameterLong(string name, string parameterName, long value) =>
        LogOne(name, new AnalyticsParameter(parameterName, value));

    public void LogParameterString(string name, string parameterName, string value) =>
        LogOne(name, new AnalyticsParameter(parameterName, value));

    public void LogEventCurrentScreen(string screenName, string screenClass)
    {
        var parameters = new[]
        {
            new AnalyticsParameter(AnalyticsSdk.ParameterScreenName, Normalize(screenName)),
            new AnalyticsParameter(AnalyticsSdk.ParameterScreenClass, Normalize(screenClass)),
        };
        Track(AnalyticsSdk.EventScreenView, sdk => sdk.LogEvent(AnalyticsSdk.EventScreenView, parameters));
    }

    private void LogOne(string name, AnalyticsParameter parameter)
    {
        var n = Normalize(name);
        Track(n, sdk => sdk.LogEvent(n, new[] { parameter }));
    }

    /// <summary>
    /// "level up" becomes "level_up" and null becomes empty; only the space character is replaced,
    /// not tabs or line breaks.
    /// </summary>
    public static string Normalize(string name) => (name ?? "").Replace(' ', '_');

    private void Track(string name, Action<IAnalyticsSdk> call)
    {
        if (Executor == null)
        {
            Log.Error($"Analytics event '{name}' dropped: no executor");
            return;
        }
        Executor.Execute(WaitForStart(name, call));
    }

    private static IEnumerator WaitForStart(string name, Action<IAnalyticsSdk> call)
    {
        var waited = 0f;
        while (true)
        {
            // Failure is tested first, so it wins if both flags are set.
            if (MainContextRoot.isFirebaseFail) yield break;
            if (MainContextRoot.isFirebaseInit)
            {
                // An uncaught SDK exception would leave through the routine and, on its first
                // step, could reach the code that logged the event.
                try
                {
                    call(AnalyticsSdk.Current);
                }
                catch (Exception e)
                {
                    Log.Error($"Analytics event '{name}' failed: {e.Message}");
                }
                yield break;
            }
            // The flags are read before the time, so a start that completes on the last frame
            // still counts. At 0.5 s a frame the routine waits 20 times and ends on the 21st
            // check.
            if (waited >= MaxWaitSeconds) yield break;
            yield return null;
            waited += GameTime.DeltaTime;
        }
    }
}
