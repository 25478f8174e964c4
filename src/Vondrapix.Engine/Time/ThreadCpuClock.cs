/*
 * Reads the calling thread's CPU time through libc on Linux and gives NaN elsewhere. Only the
 * difference of two readings taken on the same thread measures work, as FrameStats does around a
 * frame.
 */
using System.Runtime.InteropServices;

namespace Vondrapix.Engine.Time;

/// <summary>CPU time used by the calling thread, in seconds; NaN where the system cannot tell.</summary>
public static class ThreadCpuClock
{
    private const int ClockThreadCpuTime = 3;
    private static bool _unavailable = !OperatingSystem.IsLinux();

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    public static double Now()
    {
        if (_unavailable) return double.NaN;
        try
        {
            return ClockGetTime(ClockThreadCpuTime, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : double.NaN;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A missing library or function is remembered, so later calls skip the failing lookup;
            // a nonzero result affects only its own call.
            _unavailable = true;
            return double.NaN;
        }
    }
}
