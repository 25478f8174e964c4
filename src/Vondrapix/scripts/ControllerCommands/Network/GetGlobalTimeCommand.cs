using System.Collections;
using System.Net.Http;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Routines;
using Vondrapix.Services.Network;
using Vondrapix.Services.Settings;

namespace Vondrapix.ControllerCommands.Network;

/// <summary>
/// Takes the date from a web site's "date" header (HEAD request, off the main thread, with a time-out).
/// The date is kept as an offset to the local UTC clock, so it moves on with it.
/// </summary>
public class GetGlobalTimeCommand : BaseCommand
{
    private static TimeSpan? _offset;

    /// <summary>The UTC clock the offset is measured against; replaceable for tests.</summary>
    public static Func<DateTime> UtcClock = () => DateTime.UtcNow;

    /// <summary>The device's time zone, used while no network date is known; replaceable for tests.</summary>
    public static TimeZoneInfo LocalZone = TimeZoneInfo.Local;

    /// <summary>Raised on the main thread after each successful fetch, once the registration's re-send was tried.</summary>
    public static event Action DateArrived;

    public static bool IsDateUpdated { get; private set; }

    /// <summary>The network date (UTC) once one has arrived; the device's local clock before.</summary>
    public static DateTime GlobalTodayTime =>
        _offset is { } offset
            ? DateTime.SpecifyKind(UtcClock() + offset, DateTimeKind.Utc)
            : TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(UtcClock(), DateTimeKind.Utc), LocalZone);

    public override void Execute()
    {
        var site = SiteUri();
        if (site == null) return;
        Executer.Execute(Fetch(site));
    }

    public static void ResetStatics()
    {
        _offset = null;
        IsDateUpdated = false;
        DateArrived = null;
        UtcClock = () => DateTime.UtcNow;
        LocalZone = TimeZoneInfo.Local;
    }

    private static Uri SiteUri()
    {
        var site = AppSettings.DateSite;
        if (site == null)
        {
            Log.Warning($"Network date is not configured: set {AppSettings.DateSiteKey}");
            return null;
        }
        if (!site.Contains("://", StringComparison.Ordinal)) site = "https://" + site.TrimEnd('/') + "/";
        if (Uri.TryCreate(site, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            return uri;
        Log.Error($"Network date: {AppSettings.DateSiteKey} is not an http(s) address");
        return null;
    }

    private static IEnumerator Fetch(Uri site)
    {
        var request = Task.Run(() => OffsetFrom(site));
        yield return new WaitUntil(() => request.IsCompleted);
        if (request.Status != TaskStatus.RanToCompletion || request.Result is not { } offset) yield break;

        _offset = offset;
        IsDateUpdated = true;
        try
        {
            View.UI.UIRegisterPromotion.UIRegisterPromotionView.TrySendFullCollectionData();
        }
        catch (Exception e)
        {
            Log.Exception("Promotion re-send", e);
        }
        try
        {
            DateArrived?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception("Network date listener", e);
        }
    }

    // The offset is taken when the answer arrives, not when the main thread picks it up.
    private static async Task<TimeSpan?> OffsetFrom(Uri site)
    {
        try
        {
            using var timeout = NetworkHttp.TimeoutSource();
            using var message = new HttpRequestMessage(HttpMethod.Head, site);
            using var response = await NetworkHttp.Client
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode || response.Headers.Date is not { } date) return null;
            return date.UtcDateTime - UtcClock();
        }
        catch (Exception)
        {
            // a failed fetch keeps the date as it was; a later E_GetGlobalTime tries again
            return null;
        }
    }
}
