/*
 * Turns command-line arguments into LaunchOptions and returns the process exit code. Run first
 * asks QuickParse; options it yields go straight to launch, otherwise RunFullParser builds
 * System.CommandLine options, whose values are converted by Invariant or checked by validators.
 * Errors go to the error writer and give BadArguments without calling launch; a parse without
 * errors is invoked, which runs launch or prints the help. Both routes end in the same delegate,
 * so an option has to mean the same in QuickParse and here.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Barrage.Desktop.CommandLine;

/// <summary>The command line: its options, their checks, and --help.</summary>
public static class LaunchCommand
{
    /// <summary>
    /// The exit codes in this text are typed by hand, not built from ExitCodes, so a change to a
    /// constant there must be repeated here.
    /// </summary>
    private const string Description =
        """
        Barrage, an idle shooter. With no options it opens the game window on the save in the user's data folder.

        --headless runs the same game with no window at a fixed 1/60 s per frame for --seconds of game time,
        then prints a summary. An input script (--script) has one step per line:
          <seconds> <Operation>     press the shown button bound to Operation at that game time
          <seconds> type <text>     type the rest of the line into the first shown text field
          <seconds> pause | resume | quit        pause, resume or quit the app
          <seconds> clock <n>       move the device clock by n seconds (headless only)
          <seconds> finish-video | close-video   watch the shown video to its end, or close it early
        <seconds> is game time since the start of the run (for example 12.5); blank lines and lines starting
        with # are ignored; steps run in time order. A script with a malformed line or an operation that no
        button runs is rejected before the run. With --screenshot a script also runs in the window, its times then
        being seconds since the window opened (to show a panel in the picture).

        A headless or --screenshot run asks no time server unless --time-servers names some (with none, the device
        clock stands in, as when no server answers).

        --list-operations prints every operation a script can press, with the panel that shows its button.

        Numbers are written the same way in every language setting: 12.5, never 12,5.
        SIGTERM, SIGINT (Ctrl+C) and SIGHUP quit the game as closing its window does, saving first.

        Exit codes: 0 ok (also after a quit signal), 1 unexpected error (see the log beside the save),
        2 bad arguments, path or script (nothing ran; the save was not touched), 3 the save is in use by another
        copy of the game, 4 the save was made by a newer version (left untouched), 5 the save or its folder cannot
        be written (read-only), 6 the disk holding the save is full, 7 no display for the window (neither DISPLAY
        nor WAYLAND_DISPLAY is set; use --headless or xvfb-run).
        """;

    /// <summary>Parses <paramref name="args"/> and hands the options to <paramref name="launch"/>; bad arguments give exit code 2.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, Func<LaunchOptions, int> launch) =>
        // A plain command line needs none of the full parser.
        QuickParse.Read(args) is { } quick ? launch(quick) : RunFullParser(args, output, error, launch);

    /// <summary>
    /// <see cref="Run"/> with every command line read by the full parser, which words the help and every message.
    /// </summary>
    internal static int RunFullParser(string[] args, TextWriter output, TextWriter error, Func<LaunchOptions, int> launch)
    {
        // The option objects double as keys: the validators and the action below look values up by
        // object, not by name. None sets a default value, so an option left out reads as null, or
        // false for a flag.
        var save = new Option<string>("--save") { Description = "The save file (default: save.db in $XDG_DATA_HOME/barrage); settings.json and logs/ sit beside it", HelpName = "PATH" };
        // Nullable so that a missing seed (null) stays distinct from a seed of 0.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the run's random source (default: from settings.json, else from the clock)", HelpName = "N",
            CustomParser = r => Invariant(r, "--seed", "a whole number such as 42", OptionValues.Seed),
        };
        var headless = new Option<bool>("--headless") { Description = "Run with no window, at a fixed frame time, and print a summary" };
        // The default appears only in the help text; without the option, null is passed on and
        // launch has to apply it.
        var seconds = new Option<double?>("--seconds")
        {
            Description = $"Game seconds a headless run lasts (default {LaunchOptions.DefaultSeconds}), or seconds before a --screenshot is taken", HelpName = "N",
            CustomParser = r => Invariant(r, "--seconds", "a positive number of seconds such as 1.5", OptionValues.Seconds),
        };
        var script = new Option<string>("--script") { Description = "Input script of a headless run, or of a --screenshot window run (syntax above)", HelpName = "FILE" };
        var dump = new Option<string>("--dump") { Description = "After a headless run, write every store key and every label's text to FILE as JSON", HelpName = "FILE" };
        var accessCode = new Option<string>("--access-code") { Description = "The developer access code for this run", HelpName = "CODE" };
        var review = new Option<string>("--review-address") { Description = "The review page address for this run (http or https)", HelpName = "URL" };
        var timeServers = new Option<string>("--time-servers") { Description = "Time servers for this run, comma-separated host or host:port (headless and screenshot runs ask none unless given)", HelpName = "LIST" };
        var screenshot = new Option<string>("--screenshot") { Description = "Window mode: after --seconds, save a PNG of the window to FILE and quit", HelpName = "FILE" };
        var listOperations = new Option<bool>("--list-operations") { Description = "Print the operations a script can press, with the panel of each, and quit" };
        var frameStats = new Option<bool>("--frame-stats") { Description = "Window mode: show frame times and CPU use (F3 toggles them) and print the frame report at quit" };

        // Found out before a long run rather than after it.
        Check(save, PathChecks.SaveProblem);
        Check(script, PathChecks.InputProblem);
        Check(dump, PathChecks.OutputProblem);
        Check(screenshot, PathChecks.OutputProblem);
        // The message leaves out the code itself, so an access code is not echoed to the error
        // output.
        accessCode.Validators.Add(r =>
        {
            if (OptionValues.AccessCodeEmpty(r.GetValueOrDefault<string>())) r.AddError("--access-code must not be empty");
        });
        // Adds one error per bad entry, so a list with two bad servers reports both in one go.
        timeServers.Validators.Add(r =>
        {
            foreach (var entry in OptionValues.BadServers(r.GetValueOrDefault<string>()))
                r.AddError($"--time-servers: '{entry}' is not host or host:port");
        });
        review.Validators.Add(r =>
        {
            if (!OptionValues.ReviewAddressValid(r.GetValueOrDefault<string>())) r.AddError("--review-address must be an absolute http or https address");
        });

        // Parsing knows only the options listed here; one declared above but missing from this
        // list would be rejected as unrecognized.
        var root = new RootCommand(Description) { save, seed, headless, seconds, script, dump, accessCode, review, screenshot, listOperations, timeServers, frameStats };
        // Rules between options sit on the root command because an option's own validator is about
        // that option alone.
        root.Validators.Add(r =>
        {
            // GetValue tells whether a flag is on, while a non-null GetResult tells that an option
            // was written at all, whatever its value. So --headless false counts as not headless
            // here.
            foreach (var problem in OptionValues.CombinationProblems(r.GetValue(headless), r.GetResult(screenshot) is not null,
                         r.GetResult(dump) is not null, r.GetResult(script) is not null, r.GetResult(seconds) is not null, r.GetValue(frameStats)))
                r.AddError(problem);
        });
        // Runs only on Invoke, and launch's return value becomes the exit code. TimeServers is
        // null when the option is absent, which lets launch tell "not given" from a list that was
        // given.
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
            ListOperations: p.GetValue(listOperations),
            TimeServers: p.GetResult(timeServers) is null ? null : OptionValues.ServerList(p.GetValue(timeServers)),
            FrameStats: p.GetValue(frameStats))));

        var parsed = root.Parse(args);
        // Handled before Invoke, because the library's own error action would end with exit code
        // 1, not the 2 promised in the help.
        if (parsed.Errors.Count > 0)
        {
            foreach (var e in parsed.Errors) error.WriteLine(e.Message);
            error.WriteLine("See --help.");
            return ExitCodes.BadArguments;
        }

        // With the default handler off, an exception from launch reaches the caller, just as it
        // does on the quick path, instead of being turned into an exit code by the library.
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// Here problem returns null for a good value, or else the end of a sentence that starts with
    /// the option's name and value. It has to accept null and empty text.
    /// </summary>
    private static void Check(Option<string> option, Func<string?, string?> problem) =>
        option.Validators.Add(r =>
        {
            var value = r.GetValueOrDefault<string>();
            // An empty value is left out of the message, which would otherwise show a double space
            // between name and problem.
            if (problem(value) is { } p) r.AddError(string.IsNullOrEmpty(value) ? $"{option.Name} {p}" : $"{option.Name} {value} {p}");
        });

    // Numbers read the same whatever the machine's language: the invariant form only, with no group separators.
    private static T? Invariant<T>(ArgumentResult r, string option, string expected, Func<string, T?> parse) where T : struct
    {
        // Anything but exactly one token is parsed as empty text, so the parse function must turn
        // that down by returning null.
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        // Null alone means failure; a parsed 0 is a value and is returned.
        if (parse(text) is { } value) return value;
        // For example, if parse turns down 12,5 for --seconds, the message begins "--seconds 12,5:
        // expected a positive number of seconds such as 1.5". The null returned next is never
        // launched with, since the recorded error stops the run.
        r.AddError($"{option} {text}: expected {expected} (written with a point, without group separators)");
        return null;
    }
}
