/*
 * Feeds lines to InputScript.Parse and checks what comes back: steps sorted by time, and errors
 * that name the source and the line. A good line is a time followed by one operation name, or by
 * type and a text. Bad lines do not throw but are collected in Errors. Whether an operation exists
 * is a separate question, put to UnknownOperations with a predicate from the caller.
 */
using Barrage.Desktop.Headless;

namespace Barrage.Desktop.Tests;

public sealed class ScriptParsingTests
{
    [Fact]
    public void Good_lines_become_steps_in_time_order_and_comments_and_blanks_are_skipped()
    {
        var script = InputScript.Parse(
        [
            "# buy health first",
            "",
            "12.5 ShengjiXueliang",
            "   3   type  kelmarit  ",
            "3 Zuobi",
            "0 type two words",
            "1e1 Fanhui",
        ], "s.txt");

        Assert.Empty(script.Errors);
        Assert.Equal(
        [
            new ScriptStep(6, 0, ScriptAction.Type, "two words"),
            new ScriptStep(4, 3, ScriptAction.Type, "kelmarit"),
            new ScriptStep(5, 3, ScriptAction.Press, "Zuobi"),
            new ScriptStep(7, 10, ScriptAction.Press, "Fanhui"),
            new ScriptStep(3, 12.5, ScriptAction.Press, "ShengjiXueliang"),
        ], script.Steps);
    }

    [Theory]
    [InlineData("ShengjiXueliang", "is not a time")]
    [InlineData("12,5 ShengjiXueliang", "is not a time")]
    [InlineData("-1 ShengjiXueliang", "is not a time")]
    [InlineData("NaN ShengjiXueliang", "is not a time")]
    [InlineData("Infinity ShengjiXueliang", "is not a time")]
    [InlineData("4", "must be followed")]
    [InlineData("4 type", "needs the text")]
    [InlineData("4 Shengji Xueliang", "is not one operation name")]
    public void A_malformed_line_is_an_error_naming_its_line(string bad, string expected)
    {
        var script = InputScript.Parse(["# header", "1 Fanhui", bad], "input.txt");

        var error = Assert.Single(script.Errors);
        Assert.StartsWith("input.txt line 3: ", error);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Every_press_of_an_unknown_operation_is_named_with_its_line()
    {
        var script = InputScript.Parse(["1 Fanhui", "2 NoSuchThing", "3 type abc", "0.5 AlsoMissing"], "s.txt");

        var errors = script.UnknownOperations(op => op == "Fanhui", "s.txt");

        Assert.Equal(
        [
            "s.txt line 2: no button of the game runs the operation 'NoSuchThing'",
            "s.txt line 4: no button of the game runs the operation 'AlsoMissing'",
        ], errors);
    }

    [Fact]
    public void A_script_of_garbage_keeps_its_first_errors_counts_the_rest_and_cuts_long_lines()
    {
        var lines = Enumerable.Range(0, 5000).Select(i => $"x{i} " + new string('#', 10_000));

        var script = InputScript.Parse(lines, "g.bin");

        // ErrorCount goes on counting after Errors has stopped growing at KeptErrors.
        Assert.Equal(5000, script.ErrorCount);
        Assert.Equal(InputScript.KeptErrors, script.Errors.Count);
        Assert.StartsWith("g.bin line 1: 'x0' is not a time", script.Errors[0]);
        var longName = InputScript.Parse(["1 " + new string('a', 5000)], "s");
        Assert.Contains("(5000 characters)", Assert.Single(longName.UnknownOperations(_ => false, "s")));
        // The length given is that of the part after the time: 5000 letters, a space and b make
        // 5002.
        Assert.Contains("(5002 characters)", InputScript.Parse(["1 " + new string('a', 5000) + " b"], "s").Errors[0]);
    }
}
