using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// Raylib's own messages go to our log instead of the console, warnings and worse only. Its lines are
/// printf formats with a va_list; libc's vsnprintf fills them in, and where that cannot be called the
/// format text is logged as it stands.
/// </summary>
public static unsafe class RaylibTraceLog
{
    private const int BufferSize = 1024;
    private static bool _formatterMissing;

    /// <summary>Route raylib's messages to the log; call before the window opens.</summary>
    public static void Install()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var text = Format(format, args);
            if (string.IsNullOrWhiteSpace(text)) return;
            Log.Write(LevelOf(level), "raylib: " + text.TrimEnd());
        }
        catch
        {
            // nothing may unwind into native code
        }
    }

    /// <summary>Our level for raylib's (TraceLogLevel numbers); anything below a warning is information.</summary>
    public static LogLevel LevelOf(int raylibLevel) => raylibLevel switch
    {
        >= (int)TraceLogLevel.Error => LogLevel.Error,
        (int)TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Info,
    };

    private static string Format(sbyte* format, sbyte* args)
    {
        if (format == null) return "";
        if (!_formatterMissing && args != null)
        {
            try
            {
                var buffer = stackalloc byte[BufferSize];
                var written = vsnprintf(buffer, BufferSize, format, args);
                if (written >= 0) return Marshal.PtrToStringUTF8((IntPtr)buffer, Math.Min(written, BufferSize - 1));
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _formatterMissing = true;
            }
        }
        return Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
