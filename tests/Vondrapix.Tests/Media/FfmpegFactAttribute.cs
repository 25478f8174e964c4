using Vondrapix.Engine.Platform.Media;

namespace Vondrapix.Tests.Media;

/// <summary>A test that runs the real ffmpeg; skipped with the reason when it is not installed.</summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        if (Ffmpeg.Find() == null || Ffmpeg.FindProbe() == null) Skip = "needs ffmpeg and ffprobe (Debian package ffmpeg)";
    }
}
