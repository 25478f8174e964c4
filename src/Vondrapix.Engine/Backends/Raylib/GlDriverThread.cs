using System.Runtime.InteropServices;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// Asks mesa to run the GL driver on a thread of its own (mesa_glthread), so the frame's GL calls only
/// queue their work: on a software GL the driver's vertex and triangle work is CPU work, and would
/// otherwise take the main thread. It must be asked for before the first GL context is made; a value
/// the user set is left alone. Other GL drivers ignore it.
/// </summary>
public static partial class GlDriverThread
{
    public const string Variable = "mesa_glthread";

    /// <summary>Whether to ask: for a software GL, when the user has not set the variable either way.</summary>
    public static bool Wanted(bool softwareExpected, string userValue) => softwareExpected && userValue == null;

    /// <summary>Asks for the driver thread when <see cref="Wanted"/>; true when it was asked for now.</summary>
    public static bool AskFor(bool softwareExpected)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        if (!Wanted(softwareExpected, NativeValue())) return false;
        try
        {
            // the driver reads the process's own environment, which Environment.SetEnvironmentVariable does not change
            if (SetEnv(Variable, "true", 0) != 0) return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        Log.Info("Software GL expected: its driver runs on a thread of its own (mesa_glthread).");
        return true;
    }

    /// <summary>The variable as the native side sees it; null when unset.</summary>
    public static string NativeValue()
    {
        try
        {
            return Marshal.PtrToStringUTF8(GetEnv(Variable));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Environment.GetEnvironmentVariable(Variable);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetEnv(string name);
}
