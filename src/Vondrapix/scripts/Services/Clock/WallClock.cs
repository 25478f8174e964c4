namespace Vondrapix.Services.Clock;

/// <summary>The clock the app reads; tests replace <see cref="Current"/> with a fake.</summary>
public static class WallClock
{
    private static IWallClock current = new SystemWallClock();

    /// <summary>The clock in use; setting null restores the system clock.</summary>
    public static IWallClock Current
    {
        get => current;
        set => current = value ?? new SystemWallClock();
    }

    /// <summary>Current time in UTC from <see cref="Current"/>.</summary>
    public static DateTime UtcNow => current.UtcNow;

    /// <summary>Current local time from <see cref="Current"/>.</summary>
    public static DateTime Now => current.Now;

    /// <summary>Back to the system clock.</summary>
    public static void Reset() => current = new SystemWallClock();
}
