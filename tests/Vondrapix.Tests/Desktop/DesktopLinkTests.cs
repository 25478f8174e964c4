/*
 * Covers how the desktop program receives its links: parsing them from the command line, and
 * registering the program as their handler through a desktop entry. The parsing tests need only
 * DesktopOptions.TryParse. The entry tests go from quoting one argument, through the whole entry
 * text, to an install into a temporary directory. That last test changes process-wide environment
 * variables and puts them back at the end.
 */
using Vondrapix.Desktop;

namespace Vondrapix.Tests.Desktop;

public class DesktopLinkTests
{
    /// <summary>
    /// The app's own scheme marks a bare argument as a link, with or without the slashes, and its
    /// query must arrive unchanged. An option's value is consumed with the option, so /tmp/d isn't
    /// taken for a bare argument.
    /// </summary>
    [Theory]
    [InlineData(new[] { "vondrapix://promo?a&b&c" }, "vondrapix://promo?a&b&c", null)]
    [InlineData(new[] { "--data-dir", "/tmp/d", "vondrapix://promo?a" }, "vondrapix://promo?a", "/tmp/d")]
    [InlineData(new[] { "--deep-link", "vondrapix://x?1" }, "vondrapix://x?1", null)]
    [InlineData(new[] { "vondrapix:promo" }, "vondrapix:promo", null)]
    public void A_link_given_alone_or_after_the_options_is_the_deep_link(string[] args, string link, string dataDir)
    {
        Assert.True(DesktopOptions.TryParse(args, out var options, out var error), error);
        Assert.Equal(link, options.DeepLink);
        Assert.Equal(dataDir, options.DataDir);
        Assert.False(options.InstallDesktopEntry);
    }

    /// <summary>
    /// Only one link is accepted, so the second is reported even though its scheme is right. A URL
    /// of another scheme is refused just like a plain path.
    /// </summary>
    [Theory]
    [InlineData(new[] { "/tmp/picture.png" }, "unexpected argument '/tmp/picture.png'")]
    [InlineData(new[] { "file:///etc/passwd" }, "unexpected argument 'file:///etc/passwd'")]
    [InlineData(new[] { "C:\\x" }, "unexpected argument 'C:\\x'")]
    [InlineData(new[] { "vondrapix://a", "vondrapix://b" }, "unexpected argument 'vondrapix://b'")]
    [InlineData(new[] { "--install-desktop-entry=yes" }, "--install-desktop-entry takes no value")]
    public void Other_bare_arguments_stay_errors(string[] args, string expected)
    {
        Assert.False(DesktopOptions.TryParse(args, out _, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void The_install_option_is_a_flag()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--install-desktop-entry" }, out var options, out _));
        Assert.True(options.InstallDesktopEntry);
        Assert.Contains("--install-desktop-entry", DesktopOptions.Usage);
    }

    /// <summary>
    /// Two layers of escaping apply, one for the quoted argument and one for the entry's string
    /// value. So $, the backtick and the quote each gain two backslashes, and one backslash becomes
    /// four. A percent sign is doubled because a single one starts a field code such as %u. An
    /// argument without special characters stays unquoted.
    /// </summary>
    [Theory]
    [InlineData("/usr/bin/vondrapix", "/usr/bin/vondrapix")]
    [InlineData("/home/a b/Vondrapix.dll", "\"/home/a b/Vondrapix.dll\"")]
    [InlineData("/x/100%/$HOME`q\"", "\"/x/100%%/\\\\$HOME\\\\`q\\\\\"\"")]
    [InlineData("C:\\dir", "\"C:\\\\\\\\dir\"")]
    public void Exec_arguments_are_quoted_as_desktop_entries_require(string arg, string expected) =>
        Assert.Equal(expected, DesktopEntry.Quote(arg));

    [Fact]
    public void The_entry_handles_the_apps_links_and_starts_this_program()
    {
        var text = DesktopEntry.Text(DesktopEntry.ExecLine("/tmp/my data"));
        var lines = text.Split('\n');
        Assert.Contains("MimeType=x-scheme-handler/vondrapix;", lines);
        Assert.Contains("Type=Application", lines);
        var exec = Assert.Single(lines, l => l.StartsWith("Exec=", StringComparison.Ordinal));
        // The launcher replaces %u with the clicked link, so it comes last, after the options, in
        // the order the parser accepts.
        Assert.EndsWith(" --data-dir \"/tmp/my data\" %u", exec);
        Assert.StartsWith("Exec=" + DesktopEntry.Quote(Environment.ProcessPath!), exec);
    }

    [Fact]
    public void Installing_writes_the_entry_into_the_users_applications_and_makes_it_the_default()
    {
        var home = Directory.CreateTempSubdirectory("vondrapix-xdg-").FullName;
        var bin = Directory.CreateDirectory(Path.Combine(home, "bin")).FullName;
        var record = Path.Combine(home, "xdg-mime.args");
        var fake = Path.Combine(bin, "xdg-mime");
        File.WriteAllText(fake, "#!/bin/sh\nfor a in \"$@\"; do echo \"$a\"; done > \"" + record + "\"\n");
        File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var oldData = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var oldPath = Environment.GetEnvironmentVariable("PATH");
        try
        {
            // Sends the entry into the temporary directory instead of the user's real
            // applications.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(home, "share"));
            // The fake's directory comes first, so it is found before an installed xdg-mime.
            Environment.SetEnvironmentVariable("PATH", bin + ":/usr/bin:/bin");
            // Null means no data directory, which is why the entry must not contain --data-dir.
            Assert.Equal(0, DesktopEntry.Install(null));

            var entry = Path.Combine(home, "share", "applications", "vondrapix.desktop");
            Assert.Contains("MimeType=x-scheme-handler/vondrapix;", File.ReadAllText(entry));
            Assert.DoesNotContain("--data-dir", File.ReadAllText(entry));
            Assert.Equal(new[] { "default", "vondrapix.desktop", "x-scheme-handler/vondrapix" }, File.ReadAllLines(record));
            Assert.False(File.Exists(entry + ".tmp"));
        }
        finally
        {
            // The environment belongs to the whole process, so the old values return even when an
            // assertion fails.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldData);
            Environment.SetEnvironmentVariable("PATH", oldPath);
            Directory.Delete(home, true);
        }
    }
}
