using System.Runtime.InteropServices;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// Asks the system to run the calling thread (the sound device's) ahead of ordinary work, as sound
/// servers do for their clients: round-robin real-time first, else a lower nice value. Either
/// needs the user's permission (rtprio/nice limits); without it the thread stays as it was.
/// </summary>
internal static partial class AudioThreadPriority
{
    private const int SchedRoundRobin = 2;
    private const int RealTimePriority = 10;
    private const int PrioProcess = 0;
    private const int Nice = -11;

    private const int RlimitRtprio = 14;

    /// <summary>Whether real-time scheduling can be granted to this user at all (root, or an rtprio limit above 0).</summary>
    public static bool CanRaise()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            if (geteuid() == 0) return true;
            var limit = new long[2];
            return getrlimit(RlimitRtprio, limit) == 0 && limit[0] >= RealTimePriority;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>What was granted: "real-time", "nice -11" or "normal".</summary>
    public static string Raise()
    {
        if (!OperatingSystem.IsLinux()) return "normal";
        try
        {
            var param = RealTimePriority;
            if (pthread_setschedparam(pthread_self(), SchedRoundRobin, ref param) == 0) return "real-time";
            if (setpriority(PrioProcess, gettid(), Nice) == 0) return $"nice {Nice}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return "normal";
    }

    [LibraryImport("libc")]
    private static partial nint pthread_self();

    [LibraryImport("libc")]
    private static partial uint geteuid();

    [LibraryImport("libc")]
    private static partial int getrlimit(int resource, [Out] long[] limit);

    [LibraryImport("libc")]
    private static partial int pthread_setschedparam(nint thread, int policy, ref int param);

    [LibraryImport("libc")]
    private static partial int gettid();

    [LibraryImport("libc")]
    private static partial int setpriority(int which, int who, int prio);
}
