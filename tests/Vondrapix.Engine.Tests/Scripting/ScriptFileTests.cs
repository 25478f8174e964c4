/*
 * Exercises ScriptParser.TryParseFile on real files: one that parses with a bad line in it, and
 * several that must be refused as a whole. A refusal returns false with a null script and a
 * one-line error, while a bad command still returns a script that lists it in Errors. xUnit makes
 * a new instance for each case, so each gets its own temp folder, removed by Dispose.
 */
using Vondrapix.Engine.Scripting;

namespace Vondrapix.Engine.Tests.Scripting;

/// <summary>Reading a script file: the size and line limits refuse a file before reading it whole.</summary>
public sealed class ScriptFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("script-file-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_script_within_the_limits_is_parsed_line_by_line()
    {
        var path = Path.Combine(_dir, "ok.txt");
        // The last line is exactly MaxLineLength characters, 5 for "type " and the rest letters
        // that take two bytes each in UTF-8, so the limit must count characters. The byte order
        // mark and mixed line ends must not disturb parsing.
        File.WriteAllText(path, "\uFEFFwait 1\r\n# comment\nclik Play\n" + "type " + new string('я', ScriptParser.MaxLineLength - 5) + "\n");

        Assert.True(ScriptParser.TryParseFile(path, out var script, out var error), error);
        Assert.Single(script.Errors);
        Assert.StartsWith($"{path}:3: unknown command 'clik'", script.Errors[0]);
        // Comments and bad lines yield no step but still count, so the steps keep their line
        // numbers in the file.
        Assert.Equal(new[] { 1, 4 }, script.Steps.Select(s => s.Line));
    }

    public static TheoryData<string, string> RefusedFiles => new()
    {
        { "a 1 GiB file of one line", "at most 1 MiB" },
        { "one line over the line limit", ":2: the line has 4097 characters; a script line may have at most 4096" },
        { "/dev/zero", "longer than 1 MiB" },
        { "a missing file", "cannot read the script" },
        { "a folder", "cannot read the script" },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_file_over_a_limit_or_unreadable_is_refused_with_one_line(string what, string expected)
    {
        // The data rows name a kind of file because the temp folder is not known until the
        // instance exists. /dev/zero never ends, so it can be refused only by a cap on what is
        // read.
        var path = what switch
        {
            "/dev/zero" => "/dev/zero",
            "a missing file" => Path.Combine(_dir, "missing.txt"),
            "a folder" => _dir,
            _ => Path.Combine(_dir, "big.txt"),
        };
        if (what.StartsWith("a 1 GiB", StringComparison.Ordinal))
        {
            using var f = File.Create(path);
            f.SetLength(1L << 30); // sparse: no gigabyte is written
        }
        else if (what.StartsWith("one line", StringComparison.Ordinal))
        {
            // "click " has 6 characters, so 6 + 4096 - 5 = 4097, one over the limit.
            File.WriteAllText(path, "wait 1\nclick " + new string('x', ScriptParser.MaxLineLength - 5) + "\nwait 1\n");
        }

        Assert.False(ScriptParser.TryParseFile(path, out var script, out var error));
        Assert.Null(script);
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error);
    }
}
