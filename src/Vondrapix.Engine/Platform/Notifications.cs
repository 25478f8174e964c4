namespace Vondrapix.Engine.Platform;

/// <summary>The notification service in use; the desktop one unless a host or test sets another.</summary>
public static class Notifications
{
    private static INotificationCenter _center;

    public static INotificationCenter Center
    {
        get => _center ??= new DesktopNotificationCenter();
        set => _center = value;
    }

    /// <summary>Drop the current service (cancelling what it still holds) so the next use makes a new one.</summary>
    public static void Reset()
    {
        (_center as IDisposable)?.Dispose();
        _center = null;
    }
}
