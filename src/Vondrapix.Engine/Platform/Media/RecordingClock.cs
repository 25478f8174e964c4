using System.Diagnostics;

namespace Vondrapix.Engine.Platform.Media;

/// <summary>
/// The time base of a recording, in seconds from its start: real time by default. Frames are
/// written as this clock says they are due, so a slow frame repeats and a fast one is skipped, and
/// the picture keeps pace with the sound.
/// </summary>
public sealed class RecordingClock
{
    private readonly Func<double> _now;
    private readonly double _start;

    public RecordingClock(Func<double> now = null)
    {
        if (now == null)
        {
            var watch = Stopwatch.StartNew();
            now = () => watch.Elapsed.TotalSeconds;
        }
        _now = now;
        _start = now();
    }

    /// <summary>Makes the clock of each new recording; tests give the world's unscaled time.</summary>
    public static Func<RecordingClock> Factory { get; set; } = () => new RecordingClock();

    public double Seconds => Math.Max(0, _now() - _start);

    public static void Reset() => Factory = () => new RecordingClock();
}
