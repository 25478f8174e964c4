namespace Vondrapix.Engine.Platform.Media;

/// <summary>Where the ffmpeg and ffprobe programs are (Debian package "ffmpeg"); recording needs them, the rest of the app does not.</summary>
public static class Ffmpeg
{
    public const string MissingMessage = "ffmpeg was not found: install the package \"ffmpeg\" to record videos";

    /// <summary>When set, the program used instead of the one on PATH (a missing path means "not installed").</summary>
    public static string PathOverride { get; set; }

    public static string Find() => ProgramRunner.Find(PathOverride ?? "ffmpeg");

    public static string FindProbe()
    {
        var ffmpeg = Find();
        if (ffmpeg == null) return null;
        var beside = Path.Combine(Path.GetDirectoryName(ffmpeg) ?? "", "ffprobe");
        return File.Exists(beside) ? beside : ProgramRunner.Find("ffprobe");
    }

    public static void Reset() => PathOverride = null;
}
