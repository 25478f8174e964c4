using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;

namespace Vondrapix.Services.EventTracking;

/// <summary>
/// Desktop stand-in for the SDK: events go to the local analytics file; the dependency check passes
/// on a worker thread; push messaging has no registration token here, so none is ever raised.
/// </summary>
public sealed class DesktopAnalyticsSdk : IAnalyticsSdk
{
    private static readonly object App = new();

    public void CheckAndFixDependenciesAsync(Action<DependencyStatus> completed)
    {
        Task.Run(() => completed?.Invoke(DependencyStatus.Available));
    }

    public object GetDefaultApp() => App;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        AnalyticsSink.Write(name, parameters?.Where(p => p != null).Select(p => new KeyValuePair<string, object>(p.Name, p.Value)));

    public event Action<string> TokenReceived
    {
        add => Log.Info("Push messaging: no registration token on the desktop");
        remove { }
    }

    public event Action<string> MessageReceived
    {
        add { }
        remove { }
    }
}
