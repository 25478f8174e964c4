using System.Net.Http;

namespace Vondrapix.Services.Network;

/// <summary>
/// The app's HTTP clients. System TLS defaults and the normal certificate checks; callers give each
/// request its own time-out through a cancellation token, so a client itself never waits forever.
/// </summary>
public static class NetworkHttp
{
    /// <summary>For reads (the network date): redirects are followed.</summary>
    public static readonly HttpClient Client = Create(followRedirects: true);

    /// <summary>
    /// For posts: a redirect is the answer, never followed. Following one turns the post into a
    /// body-less GET whose success says nothing about the data that was sent.
    /// </summary>
    public static readonly HttpClient PostClient = Create(followRedirects: false);

    /// <summary>A token that cancels after the configured network time-out.</summary>
    public static CancellationTokenSource TimeoutSource() => new(Settings.AppSettings.NetworkTimeout);

    private static HttpClient Create(bool followRedirects) => new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = followRedirects,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };
}
