using System.Runtime.InteropServices;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// The sound server's client library reads how much sound to keep queued from PULSE_LATENCY_MSEC
/// when the stream opens. A thread that cannot be scheduled ahead of other work needs a longer
/// queue to ride out a busy machine; the user's own setting is kept.
/// </summary>
internal static partial class PulseBuffer
{
    public const string Variable = "PULSE_LATENCY_MSEC";

    /// <summary>Ask for this many milliseconds queued, unless the user set it; must run before the device opens.</summary>
    public static void Request(int milliseconds)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable))) return;
        try
        {
            // the native environment, where the library looks (the managed one is a copy)
            setenv(Variable, milliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
