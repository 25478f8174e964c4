using System.Runtime.InteropServices;
using Raylib_cs;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// GL calls raylib does not offer as we need them, made through libGL itself: reading pixels into a
/// <see cref="PixelBuffer"/> (raylib's own read-back mallocs two frame-sized copies every time) and
/// clearing the depth alone.
/// </summary>
internal static unsafe class GlDirect
{
    private const uint GlRgba = 0x1908;
    private const uint GlUnsignedByte = 0x1401;
    private const uint GlDepthBufferBit = 0x100;
    private static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> _readPixels;
    private static delegate* unmanaged<uint, void> _clear;
    private static bool _looked;

    public static bool Available
    {
        get
        {
            Look();
            return _readPixels != null;
        }
    }

    private static void Look()
    {
        if (_looked) return;
        _looked = true;
        var name = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var lib)) return;
        if (NativeLibrary.TryGetExport(lib, "glReadPixels", out var read)) _readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)read;
        if (NativeLibrary.TryGetExport(lib, "glClear", out var clear)) _clear = (delegate* unmanaged<uint, void>)clear;
    }

    /// <summary>Clears the depth of the bound framebuffer inside the scissor rectangle (when the test is on); false without GL.</summary>
    public static bool ClearDepth()
    {
        Look();
        if (_clear == null) return false;
        Rlgl.EnableDepthMask(); // a masked depth buffer ignores the clear
        _clear(GlDepthBufferBit);
        return true;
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
