using Vondrapix.Engine.Backends.Raylib;

namespace Vondrapix.Engine.Tests.Window;

public class GlDriverThreadTests
{
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(false, null, false)]  // a GPU's driver is left as it is
    [InlineData(true, "false", false)] // the user's own choice stands, either way
    [InlineData(true, "true", false)]
    public void The_driver_thread_is_asked_for_only_on_a_software_GL_the_user_has_not_set(bool software, string userValue, bool wanted)
    {
        Assert.Equal(wanted, GlDriverThread.Wanted(software, userValue));
    }

    [Fact]
    public void Asking_sets_the_variable_the_driver_reads_and_never_overrides_it()
    {
        if (!OperatingSystem.IsLinux()) return;
        var before = GlDriverThread.NativeValue();
        var asked = GlDriverThread.AskFor(softwareExpected: true);
        // the variable is in the process's native environment (where the GL driver looks), set once
        Assert.Equal(before == null, asked);
        Assert.NotNull(GlDriverThread.NativeValue());
        Assert.False(GlDriverThread.AskFor(softwareExpected: true));
        if (before != null) Assert.Equal(before, GlDriverThread.NativeValue());
    }
}
