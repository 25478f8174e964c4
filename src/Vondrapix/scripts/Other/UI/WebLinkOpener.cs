using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;

namespace Vondrapix.Other.UI;

/// <summary>
/// The one way the link widgets open an address: only http, https and mailto addresses go to the
/// system's URL opener; anything else (files, scripts, custom schemes, text that looks like a shell
/// command) is refused with a log line. Addresses come from templates and settings, so they are
/// checked here as well as by the opener.
/// </summary>
public static class WebLinkOpener
{
    private const int MaxLength = UrlOpener.MaxLength;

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
        reason = null;
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "no address";
            return false;
        }
        url = url.Trim();
        if (url.Length > MaxLength)
        {
            reason = "too long";
            return false;
        }
        foreach (var c in url)
        {
            // whitespace, control characters and characters a URL never carries unescaped
            if (c <= ' ' || c == '\u007f' || c > '~' || "\"'`<>\\^{|}".IndexOf(c) >= 0)
            {
                reason = "characters not allowed in a link";
                return false;
            }
        }
        if (url.Contains("$(", StringComparison.Ordinal))
        {
            reason = "characters not allowed in a link";
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "not an address";
            return false;
        }
        switch (uri.Scheme)
        {
            case "http":
            case "https":
                if (string.IsNullOrEmpty(uri.Host))
                {
                    reason = "no host";
                    return false;
                }
                return true;
            case "mailto":
                if (url.Length <= "mailto:".Length)
                {
                    reason = "no mailbox";
                    return false;
                }
                return true;
            default:
                reason = $"scheme '{uri.Scheme}' not allowed";
                return false;
        }
    }

    private static string Shorten(string url)
    {
        if (url == null) return "";
        return url.Length <= 80 ? url : url[..80] + "…";
    }
}
