using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;
using Barrage.Engine.Platform;

namespace Barrage.Desktop.CommandLine;

/// <summary>The command line: its options, their checks, and --help.</summary>
public static class LaunchCommand
{
    private const string Description =
        """
        Barrage, an idle shooter. With no options it opens the game window on the save in the user's data folder.

        --headless runs the same game with no window at a fixed 1/60 s per frame for --seconds of game time,
        then prints a summary. An input script (--script) has one step per line:
          <seconds> <Operation>     press the shown button bound to Operation at that game time
          <seconds> type <text>     type the rest of the line into the first shown text field
        <seconds> is game time since the start of the run (for example 12.5); blank lines and lines starting
        with # are ignored; steps run in time order. A script with a malformed line or an operation that no
        button runs is rejected before the run. With --screenshot a script also runs in the window, its times then
        being seconds since the window opened (to show a panel in the picture).

        Exit codes: 0 ok, 1 unexpected error (see the log beside the save), 2 bad arguments or script.
        """;

    /// <summary>Parses <paramref name="args"/> and hands the options to <paramref name="launch"/>; bad arguments give exit code 2.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, Func<LaunchOptions, int> launch)
    {
        var save = new Option<string>("--save") { Description = "The save file (default: save.db in $XDG_DATA_HOME/barrage); settings.json and logs/ sit beside it", HelpName = "PATH" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the run's random source (default: from settings.json, else from the clock)", HelpName = "N" };
        var headless = new Option<bool>("--headless") { Description = "Run with no window, at a fixed frame time, and print a summary" };
        var seconds = new Option<double?>("--seconds") { Description = $"Game seconds a headless run lasts (default {LaunchOptions.DefaultSeconds}), or seconds before a --screenshot is taken", HelpName = "N" };
        var script = new Option<string>("--script") { Description = "Input script of a headless run, or of a --screenshot window run (syntax above)", HelpName = "FILE" };
        var dump = new Option<string>("--dump") { Description = "After a headless run, write every store key and every label's text to FILE as JSON", HelpName = "FILE" };
        var accessCode = new Option<string>("--access-code") { Description = "The developer access code for this run", HelpName = "CODE" };
        var review = new Option<string>("--review-address") { Description = "The review page address for this run (http or https)", HelpName = "URL" };
        var screenshot = new Option<string>("--screenshot") { Description = "Window mode: after --seconds, save a PNG of the window to FILE and quit", HelpName = "FILE" };
        var frameStats = new Option<bool>("--frame-stats") { Description = "Window mode: show frame times and CPU use (F3 toggles them) and print the frame report at quit" };

        seconds.Validators.Add(r =>
        {
            // A value that is not a number at all is reported by the parser itself.
            if (r.Tokens.Count == 1 && double.TryParse(r.Tokens[0].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                && (!double.IsFinite(value) || value <= 0))
                r.AddError("--seconds must be a positive number of seconds");
        });
        dump.Validators.Add(r =>
        {
            // Found out before a long run rather than after it.
            var folder = Path.GetDirectoryName(Path.GetFullPath(r.GetValueOrDefault<string>()));
            if (!Directory.Exists(folder)) r.AddError($"--dump: the folder {folder} does not exist");
        });
        accessCode.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string>())) r.AddError("--access-code must not be empty");
        });
        review.Validators.Add(r =>
        {
            if (!WebAddress.TryParse(r.GetValueOrDefault<string>(), out _)) r.AddError("--review-address must be an absolute http or https address");
        });

        var root = new RootCommand(Description) { save, seed, headless, seconds, script, dump, accessCode, review, screenshot, frameStats };
        root.Validators.Add(r =>
        {
            var isHeadless = r.GetValue(headless);
            var isScreenshot = r.GetResult(screenshot) is not null;
            if (!isHeadless && r.GetResult(dump) is not null) r.AddError("--dump needs --headless");
            if (!isHeadless && !isScreenshot && r.GetResult(script) is not null) r.AddError("--script needs --headless or --screenshot");
            if (!isHeadless && !isScreenshot && r.GetResult(seconds) is not null)
                r.AddError("--seconds needs --headless or --screenshot");
            if (isHeadless && isScreenshot) r.AddError("--screenshot needs the window; leave out --headless");
            if (isHeadless && r.GetValue(frameStats)) r.AddError("--frame-stats needs the window; leave out --headless");
        });
        root.SetAction(p => launch(new LaunchOptions(
            SavePath: p.GetValue(save),
            Seed: p.GetValue(seed),
            Headless: p.GetValue(headless),
            Seconds: p.GetValue(seconds),
            ScriptPath: p.GetValue(script),
            DumpPath: p.GetValue(dump),
            AccessCode: p.GetValue(accessCode),
            ReviewAddress: p.GetValue(review),
            ScreenshotPath: p.GetValue(screenshot),
            FrameStats: p.GetValue(frameStats))));

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var e in parsed.Errors) error.WriteLine(e.Message);
            error.WriteLine("See --help.");
            return ExitCodes.BadArguments;
        }

        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }
}
