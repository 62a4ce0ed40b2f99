using System.Globalization;
using Barrage.Desktop.CommandLine;
using Barrage.Desktop.Platform;
using Barrage.Desktop.Storage;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Game.Common;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Barrage.Desktop.Headless;

/// <summary>The --headless run: run the checked script with no window, write the dump, print a summary.</summary>
public static class HeadlessMode
{
    /// <summary>Runs headless as <paramref name="options"/> say; returns the exit code. The caller closes what <paramref name="start"/> opened.</summary>
    public static int Run(LaunchOptions options, InputScript script, Func<LaunchOptions, DesktopRuntime> start, TextWriter output)
    {
        var runtime = start(options);
        var session = new GameSession(runtime.Services, runtime.Config);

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
        if (PathChecks.InputProblem(path) is { } problem)
        {
            error.WriteLine($"script {path} {problem}");
            return false;
        }

        try
        {
            script = InputScript.Parse(File.ReadLines(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"script {path} could not be read: {e.Message}");
            return false;
        }

        return !Reject(script.Errors, script.ErrorCount, error);
    }

    /// <summary>
    /// False, with the lines written, when the script presses an operation no button of the game runs. The game is
    /// built for it over an empty store in memory, so a refused script leaves the save untouched.
    /// </summary>
    internal static bool ScriptFits(InputScript script, string? path, TextWriter error)
    {
        if (script.Steps.Count == 0) return true;
        var probe = new GameSession(new EngineServices(new MemoryPreferenceStore(), new SystemClock(), NullLogger.Instance,
            new GameRandom(0), new RecordingPlatform()), GameConfig.Default);
        var unknown = script.UnknownOperations(op => op == SaveNoticePanel.CloseOperation || probe.Scene.Ui.HasOperation(op), path ?? "");
        return !Reject(unknown, unknown.Count, error);
    }

    // A file of garbage has an error on every line: the first few say what is wrong, a count says how much.
    private static bool Reject(IReadOnlyList<string> errors, int count, TextWriter error)
    {
        foreach (var e in errors.Take(InputScript.KeptErrors)) error.WriteLine(e);
        var shown = Math.Min(errors.Count, InputScript.KeptErrors);
        if (count > shown) error.WriteLine($"… and {count - shown} more errors ({count} in all)");
        return count > 0;
    }

    /// <summary>The lines printed after a run; they never show the access code or the advert key.</summary>
    private static List<string> Summary(HeadlessResult r, IPreferenceStore store, DesktopRuntime runtime, LaunchOptions options)
    {
        var c = CultureInfo.InvariantCulture;
        var wall = r.WallTime.TotalSeconds;
        var rate = wall > 0 ? (r.GameSeconds / wall).ToString("0.0", c) : "∞";
        var lines = new List<string>
        {
            $"stage {Stage(store)}, copper {Copper(store)}",
            string.Create(c, $"{r.Frames} frames, {r.GameSeconds:0.##} game s in {wall:0.###} wall s ({rate} game s per wall s)"),
            $"seed {runtime.Seed}, save {runtime.SavePath}",
        };
        if (runtime.Signals.Received is { } signal) lines.Add($"stopped by {signal}; the run ended early and was saved");
        else if (r.QuitByGame) lines.Add("the game asked to quit; the run ended early");
        if (options.ScriptPath is not null)
        {
            lines.Add($"script: {r.StepsRun} steps run, {r.StepsMissed.Count} missed, {r.StepsNotReached} after the end");
            lines.AddRange(r.StepsMissed.Select(m => "missed " + m));
        }

        if (options.DumpPath is not null) lines.Add($"dump written to {options.DumpPath}");
        foreach (var notice in runtime.Store.Notices) lines.Add(notice.Replace('\n', ' '));
        return lines;
    }

    // The stage is first written at the first tank kill; until then it is the stage every run starts at.
    private static string Stage(IPreferenceStore store) =>
        store.HasKey("guanka") ? store.GetInt("guanka").ToString(CultureInfo.InvariantCulture) : "1 (no tank killed yet)";

    // Wealth as the player sees it: copper plus silver at 100,000,000 copper each.
    private static string Copper(IPreferenceStore store) =>
        store.HasKey("ts") || store.HasKey("ys")
            ? (store.GetInt("ts") + store.GetInt("ys") * 100_000_000L).ToString(CultureInfo.InvariantCulture)
            : "(not saved)";
}
