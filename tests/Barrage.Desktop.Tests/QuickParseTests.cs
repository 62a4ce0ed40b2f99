/*
 * Checks QuickParse.Read against LaunchCommand.RunFullParser, which has the last word on a command
 * line. A plain line must give the same LaunchOptions from both, and any other line must give
 * null, which leaves it to the full parser. Both theories send their arguments through Here, which
 * fills in paths under a temp folder that belongs to one test case and is disposed with it.
 */
using Barrage.Desktop.CommandLine;

namespace Barrage.Desktop.Tests;

public sealed class QuickParseTests : IDisposable
{
    private readonly StorageTempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // {dir} is the test's folder; {script} an existing script file in it.
    private string[] Here(string[] args)
    {
        // The script is written on each call, so {script} names a real file while
        // {dir}/missing.txt in the refused cases does not.
        var script = _folder.File("s.txt");
        File.WriteAllText(script, "1 ShengjiXueliang\n");
        return [.. args.Select(a => a.Replace("{dir}", _folder.Path).Replace("{script}", script))];
    }

    [Theory]
    [InlineData]
    [InlineData("--frame-stats")]
    [InlineData("--save", "{dir}/s.db", "--frame-stats", "--seed", "42")]
    [InlineData("--headless", "--seconds", "1.5e1", "--save", "{dir}/s.db", "--dump", "{dir}/d.json", "--script", "{script}")]
    [InlineData("--screenshot", "{dir}/x.png", "--seconds", "2", "--script", "{script}", "--time-servers", "a.host, b.host:123,")]
    [InlineData("--headless", "--access-code", "abc", "--review-address", "https://example.org/r")]
    [InlineData("--list-operations")]
    public void A_plain_command_line_reads_as_the_full_parser_reads_it(params string[] args)
    {
        args = Here(args);
        LaunchOptions? full = null;
        // The callback stands where the game would start: it captures the parsed options and
        // returns 0. If it is not reached, full stays null, so the exit code and full are both
        // checked below.
        var code = LaunchCommand.RunFullParser(args, TextWriter.Null, TextWriter.Null, o =>
        {
            full = o;
            return 0;
        });

        var quick = QuickParse.Read(args);

        Assert.Equal(0, code);
        Assert.NotNull(full);
        Assert.NotNull(quick);
        // Record equality does not look inside a list, so TimeServers is blanked on both sides
        // here and compared item by item on the next line.
        Assert.Equal(full with { TimeServers = null }, quick with { TimeServers = null });
        Assert.Equal(full.TimeServers, quick.TimeServers);
    }

    // Each of these is the full parser's: help, other spellings, repeats, values it may read otherwise, and every
    // line it refuses (so its message is the one the player reads).
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--version")]
    [InlineData("--save={dir}/s.db")]
    [InlineData("--headless", "true")]
    [InlineData("--seed", "-5")]
    [InlineData("--seed", "1", "--seed", "2")]
    [InlineData("--save", "@args.rsp")]
    [InlineData("--save")]
    [InlineData("--save", "")]
    [InlineData("--save", "{dir}")]
    [InlineData("--seed", "1,000")]
    [InlineData("--seconds", "0", "--headless")]
    [InlineData("--seconds", "2")]
    [InlineData("--headless", "--frame-stats")]
    [InlineData("--headless", "--script", "{dir}/missing.txt")]
    [InlineData("--headless", "--time-servers", "bad host")]
    [InlineData("--headless", "--access-code", " ")]
    [InlineData("--headless", "--review-address", "ftp://example.org")]
    [InlineData("stray")]
    public void Anything_but_a_plain_good_command_line_is_left_to_the_full_parser(params string[] args) =>
        Assert.Null(QuickParse.Read(Here(args)));
}
