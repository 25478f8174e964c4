using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Platform;

/// <summary>The window as the app sees its screen.</summary>
public static class Screen
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    public static int Width => World.Current?.Backend.ScreenWidth ?? 0;
    public static int Height => World.Current?.Backend.ScreenHeight ?? 0;

    /// <summary>A desktop does not dim a running game window; kept so callers can ask for it.</summary>
    public static int SleepTimeout { get; set; } = SystemSetting;
}
