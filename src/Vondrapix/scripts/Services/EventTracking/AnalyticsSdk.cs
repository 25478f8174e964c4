namespace Vondrapix.Services.EventTracking;

/// <summary>The SDK in use: the desktop stand-in unless a host or test sets another.</summary>
public static class AnalyticsSdk
{
    public const string EventScreenView = "screen_view";
    public const string ParameterScreenName = "screen_name";
    public const string ParameterScreenClass = "screen_class";

    private static IAnalyticsSdk _current;

    public static IAnalyticsSdk Current
    {
        get => _current ??= new DesktopAnalyticsSdk();
        set => _current = value;
    }

    public static void Reset() => _current = null;
}
