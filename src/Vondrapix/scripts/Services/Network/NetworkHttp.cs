using System.Net.Http;

namespace Vondrapix.Services.Network;

/// <summary>
/// The app's one HTTP client. System TLS defaults and the normal certificate checks; callers give each
/// request its own time-out through a cancellation token, so the client itself never waits forever.
/// </summary>
public static class NetworkHttp
{
    public static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = true,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>A token that cancels after the configured network time-out.</summary>
    public static CancellationTokenSource TimeoutSource() => new(Settings.AppSettings.NetworkTimeout);
}
