using System.Runtime.InteropServices;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// Tells a software GL (mesa's llvmpipe and the like), where 4x MSAA costs half a frame, from a GPU.
/// Multisampling has to be asked for before the window opens, so <see cref="SoftwareExpected"/>
/// guesses from the environment and the device nodes; <see cref="RendererName"/> reads the truth
/// from the open context afterwards.
/// </summary>
public static class GlRendererProbe
{
    private const uint GlRenderer = 0x1F01;
    private static readonly string[] SoftwareNames = { "llvmpipe", "softpipe", "swrast", "software rasterizer", "swr", "gdi generic", "lavapipe" };

    /// <summary>Before the window opens: whether the GL it gets will most likely be a software one.</summary>
    public static bool SoftwareExpected(Func<string, string> environment = null, Func<string, bool> hasDeviceNode = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        hasDeviceNode ??= AnyDeviceNode;
        if (IsSet(environment("LIBGL_ALWAYS_SOFTWARE"))) return true;
        var driver = environment("GALLIUM_DRIVER");
        if (!string.IsNullOrEmpty(driver) && IsSoftwareName(driver)) return true;
        // on Linux a GPU's GL needs a DRM node or the NVIDIA driver's; without either only a software GL is left
        return OperatingSystem.IsLinux() && !hasDeviceNode("/dev/dri") && !hasDeviceNode("/dev/nvidia0");
    }

    public static bool IsSoftwareName(string renderer) =>
        !string.IsNullOrEmpty(renderer) && SoftwareNames.Any(n => renderer.Contains(n, StringComparison.OrdinalIgnoreCase));

    /// <summary>GL_RENDERER of the current context; null when it cannot be read.</summary>
    public static unsafe string RendererName()
    {
        try
        {
            var name = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
            if (!NativeLibrary.TryLoad(name, out var lib) || !NativeLibrary.TryGetExport(lib, "glGetString", out var export)) return null;
            var glGetString = (delegate* unmanaged<uint, byte*>)export;
            var text = glGetString(GlRenderer);
            return text == null ? null : Marshal.PtrToStringUTF8((IntPtr)text);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    private static bool IsSet(string value) => value is not null && value != "0" && !value.Equals("false", StringComparison.OrdinalIgnoreCase) && value != "";

    private static bool AnyDeviceNode(string path)
    {
        try
        {
            return path == "/dev/dri" ? Directory.Exists(path) && Directory.EnumerateFileSystemEntries(path).Any() : File.Exists(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true; // cannot tell: assume a GPU, the open window is checked anyway
        }
    }
}
