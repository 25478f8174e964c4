/*
 * Checks how a file is shown in the desktop's file manager. Attempts lists the programs to try, in
 * order, with their arguments, and ShowInFolder runs them through Runner, which a test replaces so
 * that no real program starts.
 */
using Vondrapix.Engine.Platform.Media;

namespace Vondrapix.Engine.Tests.Platform.Media;

public class DesktopFileManagerTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vondrapix-fm-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void The_file_goes_to_the_file_manager_as_one_escaped_address_in_each_call()
    {
        var path = Path.Combine(_dir, "it's, mine.png");
        var attempts = DesktopFileManager.Attempts(path);
        Assert.Equal(new[] { "gdbus", "dbus-send", "xdg-open" }, attempts.Select(a => a.program));
        // AbsoluteUri leaves apostrophes and commas as they are, but the first would end the
        // quoted string for gdbus and the second would split the array for dbus-send. The name
        // therefore ends as it%27s%2C%20mine.png.
        var uri = new Uri(path).AbsoluteUri.Replace("'", "%27").Replace(",", "%2C");
        Assert.Contains($"['{uri}']", attempts[0].args);
        Assert.Contains("array:string:" + uri, attempts[1].args);
        Assert.Equal(new[] { _dir }, attempts[2].args);
        Assert.DoesNotContain(",", uri);
    }

    [Fact]
    public void When_no_file_manager_answers_on_the_bus_the_folder_is_opened()
    {
        var path = Path.Combine(_dir, "shot.png");
        File.WriteAllBytes(path, new byte[] { 1 });
        var tried = new List<string>();
        // The runner may be called on another thread, hence this event and the lock around the
        // list.
        var done = new ManualResetEventSlim();
        var fm = new DesktopFileManager
        {
            Runner = (program, args) =>
            {
                lock (tried) tried.Add(program);
                if (program == "xdg-open") done.Set();
                // A non-zero exit code sends the search on to the next program.
                return program == "xdg-open" ? 0 : 1;
            },
        };
        Assert.True(fm.ShowInFolder(path));
        Assert.True(done.Wait(5000));
        Assert.Equal(new[] { "gdbus", "dbus-send", "xdg-open" }, tried);
        Assert.False(fm.ShowInFolder(Path.Combine(_dir, "gone.png")));
    }
}
