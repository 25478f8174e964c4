/*
 * Checks how a user folder is read from the lines of an XDG settings file, and how an override
 * moves the media folders. Parse gives null unless the line is for the wanted key, quoted and
 * absolute.
 */
using Vondrapix.Engine.Platform.Media;

namespace Vondrapix.Engine.Tests.Platform.Media;

public class XdgUserDirsTests
{
    /// <summary>
    /// A trailing slash is cut off, and a value that comes down to the home folder itself is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/kid/Bilder")]
    [InlineData("  XDG_PICTURES_DIR=\"/data/pics/\"  ", "/data/pics")]
    [InlineData("XDG_PICTURES_DIR=\"relative/pics\"", null)]
    [InlineData("XDG_PICTURES_DIR=$HOME/Pictures", null)]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", null)]
    [InlineData("# XDG_PICTURES_DIR=\"$HOME/Old\"", null)]
    [InlineData("XDG_VIDEOS_DIR=\"$HOME/Videos\"", null)]
    public void Reads_the_pictures_line(string line, string expected) =>
        Assert.Equal(expected, XdgUserDirs.Parse(new[] { "XDG_DESKTOP_DIR=\"$HOME/Desktop\"", line }, "PICTURES", "/home/kid"));

    [Fact]
    public void The_override_puts_pictures_and_videos_under_the_app_folder()
    {
        try
        {
            // The override is static, so the finally block clears it even when the assertion
            // fails.
            MediaFolders.RootOverride = "/tmp/m";
            Assert.Equal(("/tmp/m/Pictures/Vondrapix", "/tmp/m/Videos/Vondrapix"), (MediaFolders.Pictures, MediaFolders.Videos));
        }
        finally
        {
            MediaFolders.Reset();
        }
    }
}
