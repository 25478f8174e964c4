using System.Collections.Concurrent;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Platform.Media;

/// <summary>
/// Short notices for people ("Saved to Pictures"). Any thread may post; the world's
/// <see cref="MediaOverlay"/> takes them on the main thread and draws them over every screen,
/// outside what screenshots and recordings capture.
/// </summary>
public static class Toasts
{
    private static readonly ConcurrentQueue<string> Posted = new();

    /// <summary>Seconds a notice stays up.</summary>
    public const float ShowSeconds = 3f;

    public static void Show(string message)
    {
        if (string.IsNullOrWhiteSpace(message)) return;
        Log.Info("Toast: " + message);
        Posted.Enqueue(message);
    }

    internal static bool TryTake(out string message) => Posted.TryDequeue(out message);

    public static void Reset() => Posted.Clear();
}
