using System.Diagnostics;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Platform;

/// <summary>
/// Opens a web or mail address in the user's browser or mail program. Only absolute http, https and
/// mailto addresses pass; the address goes to xdg-open as one argument (no shell), and the call
/// returns at once: the child is reaped off the main thread.
/// </summary>
public static class UrlOpener
{
    public const int MaxLength = 2048;

    /// <summary>Starts the system opener with the checked address; tests swap it for a recorder.</summary>
    public static Action<string> Launcher { get; set; } = LaunchXdgOpen;

    /// <summary>Open the address; false, with a log line, when it is refused or the opener cannot start.</summary>
    public static bool Open(string url)
    {
        if (!IsAllowed(url, out var reason))
        {
            Log.Warning($"UrlOpener: not opened ({reason})");
            return false;
        }
        try
        {
            Launcher?.Invoke(url.Trim());
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"UrlOpener: the system opener failed ({e.GetType().Name}: {e.Message})");
            return false;
        }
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
            reason = "address too long";
            return false;
        }
        foreach (var c in url)
        {
            if (c <= ' ' || c >= '\u007f')
            {
                reason = "spaces or control characters in the address";
                return false;
            }
            // characters a link never carries unescaped; the desktop opener is a shell script
            if ("\"'`<>\\^{|}".IndexOf(c) >= 0)
            {
                reason = "characters not allowed in an address";
                return false;
            }
        }
        if (url.Contains("$(", StringComparison.Ordinal) || url.StartsWith('-'))
        {
            reason = "not an address";
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "not an absolute address";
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
                reason = $"scheme '{uri.Scheme}' is not allowed";
                return false;
        }
    }

    public static void ResetStatics() => Launcher = LaunchXdgOpen;

    private static void LaunchXdgOpen(string url)
    {
        var info = new ProcessStartInfo("xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(url);
        var process = Process.Start(info);
        if (process == null) return;
        // reap the child without holding the frame
        _ = Task.Run(() =>
        {
            using (process)
            {
                try { process.WaitForExit(); }
                catch (Exception) { }
            }
        });
    }
}
