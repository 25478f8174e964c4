using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Platform;

/// <summary>
/// The window as the app sees its screen. On a desktop, turning the screen reshapes the window to a
/// 16:9 (landscape) or 9:16 (portrait) view that fits the monitor; like a phone, the new orientation
/// is reported from the next frame on.
/// </summary>
public static class Screen
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    private static ScreenOrientation _reported = ScreenOrientation.LandscapeLeft;
    private static ScreenOrientation _requested = ScreenOrientation.LandscapeLeft;
    private static int _requestFrame = -1;

    public static int Width => World.Current?.Backend.ScreenWidth ?? 0;
    public static int Height => World.Current?.Backend.ScreenHeight ?? 0;

    /// <summary>A desktop does not dim a running game window; kept so callers can ask for it.</summary>
    public static int SleepTimeout { get; set; } = SystemSetting;

    public static bool AutorotateToPortrait { get; set; } = true;
    public static bool AutorotateToPortraitUpsideDown { get; set; } = true;
    public static bool AutorotateToLandscapeLeft { get; set; } = true;
    public static bool AutorotateToLandscapeRight { get; set; } = true;

    /// <summary>Like a phone's rotation lock: requests to turn are ignored while set.</summary>
    public static bool RotationLocked { get; set; }

    /// <summary>The landscape window size the portrait view is derived from.</summary>
    public static (int Width, int Height) LandscapeSize { get; set; } = (1280, 720);

    /// <summary>The orientation the screen reports; set it to turn the screen.</summary>
    public static ScreenOrientation Orientation
    {
        get
        {
            var frame = World.Current?.Time.FrameCount ?? 0;
            if (_requestFrame >= 0 && frame > _requestFrame)
            {
                _reported = _requested;
                _requestFrame = -1;
            }
            return _reported;
        }
        set => Request(value);
    }

    private static void Request(ScreenOrientation value)
    {
        var current = Orientation;
        if (RotationLocked) return;
        if (value == ScreenOrientation.AutoRotation)
        {
            // the window does not turn by itself: it stays as it is
            _requested = current;
            return;
        }
        _requested = value;
        var world = World.Current;
        if (world == null)
        {
            _reported = value;
            return;
        }
        _requestFrame = world.Time.FrameCount;
        var (w, h) = ViewSize(IsPortrait(value), world.Backend as IDisplayInfo);
        if (world.Backend.ScreenWidth != w || world.Backend.ScreenHeight != h)
        {
            world.Backend.RequestSize(w, h);
            Log.Info($"Screen turned to {value}: window {w}x{h}");
        }
    }

    public static bool IsPortrait(ScreenOrientation o) => o is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    /// <summary>The window size for an orientation: 16:9 or 9:16, fitted to the monitor when it is known.</summary>
    public static (int Width, int Height) ViewSize(bool portrait, IDisplayInfo display)
    {
        var (lw, lh) = LandscapeSize;
        if (!portrait) return (lw, lh);
        var height = lw;
        if (display != null && display.MonitorHeight > 0)
            height = Math.Min(height, (int)(display.MonitorHeight * 0.9));
        height = Math.Max(height, lh);
        return ((int)Math.Round(height * 9 / 16.0), height);
    }

    /// <summary>Back to a landscape screen with every rotation allowed (a new run in the same process).</summary>
    public static void Reset()
    {
        _reported = _requested = ScreenOrientation.LandscapeLeft;
        _requestFrame = -1;
        RotationLocked = false;
        LandscapeSize = (1280, 720);
        AutorotateToPortrait = AutorotateToPortraitUpsideDown = AutorotateToLandscapeLeft = AutorotateToLandscapeRight = true;
        SleepTimeout = SystemSetting;
    }
}
