namespace Vondrapix.Services.EventTracking;

/// <summary>The analytics and push-messaging SDK as the app uses it.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Check (and repair) what the SDK needs; <paramref name="completed"/> may run on a worker thread.</summary>
    void CheckAndFixDependenciesAsync(Action<DependencyStatus> completed);

    /// <summary>The SDK's default application instance (usable once the check succeeded).</summary>
    object GetDefaultApp();

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>A push-registration token arrived (on the SDK's thread).</summary>
    event Action<string> TokenReceived;

    /// <summary>A push message arrived; the argument is its sender (on the SDK's thread).</summary>
    event Action<string> MessageReceived;
}
