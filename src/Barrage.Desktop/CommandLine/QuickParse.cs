namespace Barrage.Desktop.CommandLine;

/// <summary>
/// Reads the plain command lines a player or a script types (each option once, as its own word, a value after each
/// valued option) without building the full parser, which takes a good part of a start. Anything else, and
/// anything wrong, is left to the full parser, so its help, messages and exit codes stay the only ones.
/// </summary>
internal static class QuickParse
{
    private static readonly string[] Flags = ["--headless", "--list-operations", "--frame-stats"];

    private static readonly string[] Valued =
        ["--save", "--seed", "--seconds", "--script", "--dump", "--access-code", "--review-address", "--time-servers", "--screenshot"];

    /// <summary>The options of <paramref name="args"/>, or null when the full parser must read them.</summary>
    public static LaunchOptions? Read(string[] args)
    {
        var values = new Dictionary<string, string?>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            string? value = null;
            if (Array.IndexOf(Valued, name) >= 0)
            {
                // A value that could be read as an option, a response file or a directive is the full parser's to judge.
                if (i + 1 >= args.Length || args[i + 1] is not { Length: > 0 } next || next[0] is '-' or '@' or '[') return null;
                value = next;
                i++;
            }
            else if (Array.IndexOf(Flags, name) < 0)
            {
                return null;
            }

            if (!values.TryAdd(name, value)) return null;
        }

        string? Get(string name) => values.GetValueOrDefault(name);
        bool Has(string name) => values.ContainsKey(name);

        int? seed = null;
        if (Get("--seed") is { } seedText && (seed = OptionValues.Seed(seedText)) is null) return null;
        double? seconds = null;
        if (Get("--seconds") is { } secondsText && (seconds = OptionValues.Seconds(secondsText)) is null) return null;
        if (Has("--save") && PathChecks.SaveProblem(Get("--save")) is not null) return null;
        if (Has("--script") && PathChecks.InputProblem(Get("--script")) is not null) return null;
        if (Has("--dump") && PathChecks.OutputProblem(Get("--dump")) is not null) return null;
        if (Has("--screenshot") && PathChecks.OutputProblem(Get("--screenshot")) is not null) return null;
        if (Has("--access-code") && OptionValues.AccessCodeEmpty(Get("--access-code"))) return null;
        if (Has("--review-address") && !OptionValues.ReviewAddressValid(Get("--review-address"))) return null;
        if (Has("--time-servers") && OptionValues.BadServers(Get("--time-servers")).Any()) return null;
        if (OptionValues.CombinationProblems(Has("--headless"), Has("--screenshot"), Has("--dump"), Has("--script"), Has("--seconds"),
                Has("--frame-stats")).Any()) return null;

        return new LaunchOptions(
            SavePath: Get("--save"),
            Seed: seed,
            Headless: Has("--headless"),
            Seconds: seconds,
            ScriptPath: Get("--script"),
            DumpPath: Get("--dump"),
            AccessCode: Get("--access-code"),
            ReviewAddress: Get("--review-address"),
            ScreenshotPath: Get("--screenshot"),
            ListOperations: Has("--list-operations"),
            TimeServers: Has("--time-servers") ? OptionValues.ServerList(Get("--time-servers")) : null,
            FrameStats: Has("--frame-stats"));
    }
}
