/*
 * Keeps logged events in memory and lets the test decide when the SDK answers: the check only
 * stores its callback, and Complete, RaiseToken and RaiseMessage call back from a pool thread.
 */
using Vondrapix.Services.EventTracking;

namespace Vondrapix.Tests.Analytics;

/// <summary>An SDK whose dependency check stays open until the test completes it from a worker thread.</summary>
public sealed class FakeAnalyticsSdk : IAnalyticsSdk
{
    private Action<DependencyStatus> _completed;

    public List<(string Name, AnalyticsParameter[] Parameters)> Events { get; } = new();

    public bool CheckStarted => _completed != null;

    public void CheckAndFixDependenciesAsync(Action<DependencyStatus> completed) => _completed = completed;

    /// <summary>
    /// CheckAndFixDependenciesAsync must have been called first, or there is no callback to run.
    /// Wait blocks until the callback returns and passes its exception on to the test.
    /// </summary>
    public void Complete(DependencyStatus status) => Task.Run(() => _completed(status)).Wait();

    public object GetDefaultApp() => this;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Events.Add((name, parameters.ToArray()));

    public event Action<string> TokenReceived;
    public event Action<string> MessageReceived;

    public void RaiseToken(string token) => Task.Run(() => TokenReceived?.Invoke(token)).Wait();

    public void RaiseMessage(string sender) => Task.Run(() => MessageReceived?.Invoke(sender)).Wait();

    public int Count(string name) => Events.Count(e => e.Name == name);
}
