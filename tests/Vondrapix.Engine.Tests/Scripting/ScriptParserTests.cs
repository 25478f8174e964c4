/*
 * Pins how ScriptParser turns script text into commands and error messages. TryParseLine handles a
 * single line: it returns true with a command, or false with a null command and a message that
 * gives the bad part and, in many cases, the expected form. Parse runs over a whole file and
 * collects good lines as Steps and bad ones as Errors, so a single mistake does not hide later
 * ones. Both theories feed the line parser from tables, so a new command needs a row in each.
 */
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Scripting;
using C = Vondrapix.Engine.Scripting.ScriptCommand;

namespace Vondrapix.Engine.Tests.Scripting;

public class ScriptParserTests
{
    /// <summary>
    /// The rows fix the reading rules: command words and key names match in any letter case, and
    /// blanks around the line are dropped. A click with one argument is an object name even when
    /// that is a number, so "click 7" looks for an object named 7, while two arguments make a
    /// point. The text of type keeps its inner double blanks and its # sign.
    /// </summary>
    public static TheoryData<string, ScriptCommand> GoodLines => new()
    {
        { "wait 1.5", new C.Wait(1.5) },
        { "  WAIT\t0 ", new C.Wait(0) },
        { "wait 2e-1", new C.Wait(0.2) },
        { "click Play", new C.ClickObject("Play") },
        { "click Button Play  ", new C.ClickObject("Button Play") },
        { "click 7", new C.ClickObject("7") },
        { "click 640 360.5", new C.ClickPoint(640, 360.5f) },
        { "drag 10 20 300 40 0.75", new C.Drag(10, 20, 300, 40, 0.75) },
        { "key Escape", new C.Key(KeyCode.Escape) },
        { "key enter", new C.Key(KeyCode.Enter) },
        { "key LEFT", new C.Key(KeyCode.Left) },
        { "key f1", new C.Key(KeyCode.F1) },
        { "type Привіт, ґанок і їжак!", new C.Type("Привіт, ґанок і їжак!") },
        { "type  two  spaces kept inside", new C.Type("two  spaces kept inside") },
        { "type # not a comment", new C.Type("# not a comment") },
        { "screenshot out/shot one.png", new C.Screenshot("out/shot one.png") },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Parses_a_line(string line, ScriptCommand expected)
    {
        // The parser's own message is passed as the assertion text, so a failing row says why the
        // line was refused.
        Assert.True(ScriptParser.TryParseLine(line, out var command, out var error), error);
        // Compares by value, so the command types must keep value equality.
        Assert.Equal(expected, command);
    }

    [Theory]
    [InlineData("clik Play", "unknown command 'clik'; expected one of: wait SECONDS")]
    [InlineData("wait", "missing argument in 'wait'; expected: wait SECONDS")]
    [InlineData("wait abc", "bad number 'abc' in 'wait abc'")]
    [InlineData("wait -1", "bad number '-1' in 'wait -1'")]
    [InlineData("wait 1,5", "bad number '1,5'")]
    [InlineData("wait NaN", "bad number 'NaN'")]
    [InlineData("wait 1 2", "too many arguments in 'wait 1 2'; expected: wait SECONDS")]
    [InlineData("click", "missing argument in 'click'; expected: click NAME or click X Y")]
    [InlineData("click 10 abc", "bad number 'abc' in 'click 10 abc' (window pixels, 0 or more); expected: click X Y")]
    [InlineData("click -5 10", "bad number '-5'")]
    [InlineData("drag 1 2 3 4", "missing argument in 'drag 1 2 3 4'; expected: drag X1 Y1 X2 Y2 SECONDS")]
    [InlineData("drag 1 2 x 4 1", "bad number 'x'")]
    [InlineData("drag 1 2 3 4 -0.5", "bad number '-0.5'")]
    [InlineData("key Esc", "unknown key 'Esc' in 'key Esc'; expected: key NAME")]
    [InlineData("key 3", "unknown key '3'")]
    [InlineData("key None", "unknown key 'None'")]
    [InlineData("key", "missing argument in 'key'")]
    [InlineData("type", "missing argument in 'type'; expected: type TEXT")]
    [InlineData("screenshot   ", "missing argument in 'screenshot'; expected: screenshot FILE")]
    public void Rejects_a_line_saying_what_was_expected(string line, string expectedStart)
    {
        Assert.False(ScriptParser.TryParseLine(line, out var command, out var error));
        Assert.Null(command);
        // Matches the start alone, so a row may stop before the end of a long message.
        Assert.StartsWith(expectedStart, error);
    }

    [Fact]
    public void A_file_skips_blanks_and_comments_and_names_each_bad_line()
    {
        var script = ScriptParser.Parse("script.txt", new[]
        {
            "# open the map",
            "",
            "clik Play",
            "wait 0.5\r",
            "   # indented comment",
            "key Esc",
        });

        Assert.False(script.IsValid);
        Assert.Equal(2, script.Errors.Count);
        Assert.StartsWith("script.txt:3: unknown command 'clik'", script.Errors[0]);
        Assert.StartsWith("script.txt:6: unknown key 'Esc'", script.Errors[1]);
        var step = Assert.Single(script.Steps);
        // Line numbers count from 1 and include skipped lines, so the fourth entry is step 4. The
        // trailing \r is gone from the stored text.
        Assert.Equal(new ScriptStep(4, "wait 0.5", new C.Wait(0.5)), step);
    }
}
