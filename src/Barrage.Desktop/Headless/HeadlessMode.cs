using System.Globalization;
using Barrage.Desktop.CommandLine;
using Barrage.Engine.Storage;
using Barrage.Game.Common;
using Microsoft.Extensions.Logging;

namespace Barrage.Desktop.Headless;

/// <summary>The --headless run: read the script, run the game with no window, write the dump, print a summary.</summary>
public static class HeadlessMode
{
    /// <summary>Runs headless as <paramref name="options"/> say; returns the exit code. The caller closes what <paramref name="start"/> opened.</summary>
    public static int Run(LaunchOptions options, Func<LaunchOptions, DesktopRuntime> start, TextWriter output, TextWriter error)
    {
        if (!TryReadScript(options.ScriptPath, error, out var script)) return ExitCodes.BadArguments;

        var runtime = start(options);
        var session = new GameSession(runtime.Services, runtime.Config);
        if (!ScriptFits(script, options.ScriptPath, session, error)) return ExitCodes.BadArguments;

        var result = HeadlessRunner.Run(session, options.Seconds ?? LaunchOptions.DefaultSeconds, script, () => runtime.QuitRequested, runtime.Log);
        if (options.DumpPath is { } dump) StateDump.Write(dump, session.Store.Snapshot(), session.Scene);

        var summary = Summary(result, session.Store, runtime, options);
        foreach (var line in summary) output.WriteLine(line);
        runtime.Log.LogInformation("headless run done: {Summary}", string.Join("; ", summary));
        return ExitCodes.Ok;
    }

    /// <summary>Reads the script at <paramref name="path"/> (none: the empty script); false, with the reasons written, when it is missing or malformed.</summary>
    internal static bool TryReadScript(string? path, TextWriter error, out InputScript script)
    {
        script = InputScript.Empty;
        if (path is null) return true;
        if (!File.Exists(path))
        {
            error.WriteLine($"script {path} does not exist");
            return false;
        }

        script = InputScript.Parse(File.ReadLines(path), path);
        return !Reject(script.Errors, error);
    }

    /// <summary>False, with the lines written, when the script presses an operation no button of the session runs.</summary>
    internal static bool ScriptFits(InputScript script, string? path, GameSession session, TextWriter error) =>
        !Reject(script.UnknownOperations(session.Scene.Ui.HasOperation, path ?? ""), error);

    private static bool Reject(IReadOnlyList<string> errors, TextWriter error)
    {
        foreach (var e in errors) error.WriteLine(e);
        return errors.Count > 0;
    }

    /// <summary>The lines printed after a run; they never show the access code or the advert key.</summary>
    private static List<string> Summary(HeadlessResult r, IPreferenceStore store, DesktopRuntime runtime, LaunchOptions options)
    {
        var c = CultureInfo.InvariantCulture;
        var wall = r.WallTime.TotalSeconds;
        var rate = wall > 0 ? (r.GameSeconds / wall).ToString("0.0", c) : "∞";
        var lines = new List<string>
        {
            $"stage {Stored(store, "guanka")}, copper {Copper(store)}",
            string.Create(c, $"{r.Frames} frames, {r.GameSeconds:0.##} game s in {wall:0.###} wall s ({rate} game s per wall s)"),
            $"seed {runtime.Seed}, save {runtime.SavePath}",
        };
        if (r.QuitByGame) lines.Add("the game asked to quit; the run ended early");
        if (options.ScriptPath is not null)
        {
            lines.Add($"script: {r.StepsRun} steps run, {r.StepsMissed.Count} missed, {r.StepsNotReached} after the end");
            lines.AddRange(r.StepsMissed.Select(m => "missed " + m));
        }

        if (options.DumpPath is not null) lines.Add($"dump written to {options.DumpPath}");
        if (runtime.Store.Notice is { } notice) lines.Add(notice);
        return lines;
    }

    private static string Stored(IPreferenceStore store, string key) =>
        store.HasKey(key) ? store.GetInt(key).ToString(CultureInfo.InvariantCulture) : "(not saved)";

    // Wealth as the player sees it: copper plus silver at 100,000,000 copper each.
    private static string Copper(IPreferenceStore store) =>
        store.HasKey("ts") || store.HasKey("ys")
            ? (store.GetInt("ts") + store.GetInt("ys") * 100_000_000L).ToString(CultureInfo.InvariantCulture)
            : "(not saved)";
}
