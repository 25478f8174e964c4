using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;

namespace Vondrapix.Other.UI;

/// <summary>
/// The one way the link widgets open an address: only http, https and mailto addresses go to the
/// system's URL opener; anything else (files, scripts, custom schemes, text that looks like a shell
/// command) is refused with a log line. Addresses come from templates and settings; the opener's own check
/// decides, and a refusal is logged here with its reason.
/// </summary>
public static class WebLinkOpener
{
    /// <summary>Open the address when it is a safe web or mail link; false (and a log line) when refused.</summary>
    public static bool Open(string url)
    {
        if (!IsAllowed(url, out var reason))
        {
            Log.Warning($"Link not opened ({reason}): '{Shorten(url)}'");
            return false;
        }
        return UrlOpener.Open(url.Trim());
    }

    public static bool IsAllowed(string url) => IsAllowed(url, out _);

    public static bool IsAllowed(string url, out string reason)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "no address";
            return false;
        }
        return UrlOpener.IsAllowed(url.Trim(), out reason);
    }

    private static string Shorten(string url)
    {
        if (url == null) return "";
        return url.Length <= 80 ? url : url[..80] + "…";
    }
}
