using System.Globalization;
using Barrage.Engine.Platform;

namespace Barrage.Desktop.CommandLine;

/// <summary>
/// How the command line's values read and what makes them wrong, shared by the full parser (which words the
/// messages) and the quick one (which only needs to know that all is well).
/// </summary>
internal static class OptionValues
{
    /// <summary>The seed, or null when <paramref name="text"/> is not a whole number in the invariant form.</summary>
    public static int? Seed(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : null;

    /// <summary>The seconds, or null when <paramref name="text"/> is not a positive finite number in the invariant form.</summary>
    public static double? Seconds(string text) =>
        double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
            CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) && v > 0 ? v : null;

    /// <summary>Whether an access code is empty or blank.</summary>
    public static bool AccessCodeEmpty(string? code) => string.IsNullOrWhiteSpace(code);

    /// <summary>Whether a review address is an absolute http or https address.</summary>
    public static bool ReviewAddressValid(string? address) => WebAddress.TryParse(address, out _);

    /// <summary>The entries of a comma-separated server list.</summary>
    public static List<string> ServerList(string? list) =>
        (list ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();

    /// <summary>The entries of a server list that are not host or host:port.</summary>
    public static IEnumerable<string> BadServers(string? list) =>
        ServerList(list).Where(entry => !Services.NtpClient.TryParseServer(entry, out _, out _));

    /// <summary>What is wrong with a combination of options (each message a line), empty when they go together.</summary>
    public static IEnumerable<string> CombinationProblems(bool headless, bool screenshot, bool dump, bool script, bool seconds, bool frameStats)
    {
        if (!headless && dump) yield return "--dump needs --headless";
        if (!headless && !screenshot && script) yield return "--script needs --headless or --screenshot";
        if (!headless && !screenshot && seconds) yield return "--seconds needs --headless or --screenshot";
        if (headless && screenshot) yield return "--screenshot needs the window; leave out --headless";
        if (headless && frameStats) yield return "--frame-stats needs the window; leave out --headless";
    }
}
