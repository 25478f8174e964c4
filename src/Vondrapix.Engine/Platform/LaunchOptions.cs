namespace Vondrapix.Engine.Platform;

/// <summary>What the program was started with that the app may read later; null when not given.</summary>
public static class LaunchOptions
{
    /// <summary>The link the app was opened with (<c>--deep-link URL</c>).</summary>
    public static string DeepLink { get; set; }

    /// <summary>The language code asked for on the command line (<c>--lang CODE</c>).</summary>
    public static string Language { get; set; }
}
