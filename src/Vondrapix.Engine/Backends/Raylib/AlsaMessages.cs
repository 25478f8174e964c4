using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// The ALSA library prints every failed probe straight to the console while the sound device is
/// looked for (a dozen lines on a machine without a card). Its error handler is set to one that
/// only counts, so the probe is quiet; the outcome is logged by the audio output.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static int _done;
    private static int _count;

    /// <summary>Messages swallowed so far.</summary>
    public static int Count => Volatile.Read(ref _count);

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _done, 1) != 0) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&Swallow);
    }

    // The handler is variadic in C; the fixed arguments come first, so a plain function reads them safely.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Swallow(nint file, int line, nint function, int error, nint format) => Interlocked.Increment(ref _count);
}
