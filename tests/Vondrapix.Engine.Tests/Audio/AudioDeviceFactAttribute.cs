/*
 * Marks tests that need a real sound server and sets their skip reason when two command-line
 * probes do not both succeed.
 */
using System.Diagnostics;

namespace Vondrapix.Engine.Tests.Audio;

/// <summary>A test that plays through a real sound server; skipped unless PulseAudio answers and parec can record it.</summary>
public sealed class AudioDeviceFactAttribute : FactAttribute
{
    /// <summary>
    /// The probe starts processes, so its answer is worked out once and shared by all uses of the
    /// attribute.
    /// </summary>
    private static readonly Lazy<bool> Available = new(Probe);

    public AudioDeviceFactAttribute()
    {
        if (!Available.Value) Skip = "needs a PulseAudio server (pactl info) and parec";
    }

    private static bool Probe()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("pactl", "info") { RedirectStandardOutput = true, RedirectStandardError = true });
            // ExitCode may be read only after the process has ended, so the wait is tested first.
            if (p == null || !p.WaitForExit(3000) || p.ExitCode != 0) return false;
            using var q = Process.Start(new ProcessStartInfo("parec", "--version") { RedirectStandardOutput = true, RedirectStandardError = true });
            return q != null && q.WaitForExit(3000) && q.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, for example when it is
            // not installed.
            return false;
        }
    }
}
