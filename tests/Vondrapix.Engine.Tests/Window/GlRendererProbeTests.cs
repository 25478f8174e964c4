/*
 * Checks how GlRendererProbe tells a software GL from a GPU, both before a window exists, from
 * environment variables and the device node, and afterwards, from the renderer's name. The last
 * test opens a window and ties that name to multisampling.
 */
using Vondrapix.Engine.Backends.Raylib;

namespace Vondrapix.Engine.Tests.Window;

public class GlRendererProbeTests
{
    [Theory]
    [InlineData("LIBGL_ALWAYS_SOFTWARE=1", true, true)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE=0", true, false)]
    [InlineData("GALLIUM_DRIVER=llvmpipe", true, true)]
    [InlineData("GALLIUM_DRIVER=iris", true, false)]
    [InlineData("", true, false)]
    public void Before_the_window_opens_a_software_GL_is_expected_from_the_environment(string env, bool gpuNode, bool software)
    {
        var vars = env.Length == 0 ? new Dictionary<string, string>() : new Dictionary<string, string> { [env.Split('=')[0]] = env.Split('=')[1] };
        // Both lookups are passed in, so the result does not hang on the machine's own variables
        // or devices. The node is present in these cases, which leaves the variable to decide.
        Assert.Equal(software, GlRendererProbe.SoftwareExpected(k => vars.GetValueOrDefault(k), _ => gpuNode));
    }

    [Fact]
    public void On_Linux_no_GPU_device_node_means_a_software_GL()
    {
        // With no variables and no node the answer is true on Linux and false on other systems.
        Assert.Equal(OperatingSystem.IsLinux(), GlRendererProbe.SoftwareExpected(_ => null, _ => false));
    }

    /// <summary>
    /// An empty or null name counts as not software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Software_renderers_are_told_by_their_GL_name(string name, bool software) =>
        Assert.Equal(software, GlRendererProbe.IsSoftwareName(name));

    [WindowFact]
    public void The_window_under_a_software_GL_opens_without_multisampling()
    {
        using var backend = new RaylibBackend(160, 90, "Vondrapix probe test");
        Assert.False(string.IsNullOrEmpty(backend.GlRenderer));
        // Holds on either kind of machine: a software name requires no multisampling, another name
        // requires it.
        Assert.Equal(!GlRendererProbe.IsSoftwareName(backend.GlRenderer), backend.Multisampled);
    }
}
