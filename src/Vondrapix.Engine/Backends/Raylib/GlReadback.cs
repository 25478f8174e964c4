using System.Runtime.InteropServices;
using Raylib_cs;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// Reads pixels of the current GL context into a <see cref="PixelBuffer"/> with glReadPixels itself,
/// so no read allocates (raylib's own read-back mallocs two frame-sized copies every time).
/// </summary>
internal static unsafe class GlReadback
{
    private const uint GlRgba = 0x1908;
    private const uint GlUnsignedByte = 0x1401;
    private static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> _readPixels;
    private static bool _looked;

    public static bool Available
    {
        get
        {
            if (_looked) return _readPixels != null;
            _looked = true;
            var name = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glReadPixels", out var f))
                _readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)f;
            return _readPixels != null;
        }
    }

    /// <summary>The bound framebuffer's lower-left <paramref name="width"/> x <paramref name="height"/> pixels, bottom row first.</summary>
    public static bool Read(PixelBuffer into, int width, int height)
    {
        if (!Available || width <= 0 || height <= 0) return false;
        Rlgl.DrawRenderBatchActive(); // what is queued must reach the framebuffer first
        into.Resize(width, height);
        fixed (byte* p = into.Pixels) _readPixels(0, 0, width, height, GlRgba, GlUnsignedByte, p);
        return true;
    }
}
