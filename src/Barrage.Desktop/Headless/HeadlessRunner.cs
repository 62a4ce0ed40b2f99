using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Barrage.Desktop.Headless;

/// <summary>How a headless run went.</summary>
public sealed record HeadlessResult(
    long Frames,
    double GameSeconds,
    TimeSpan WallTime,
    int StepsRun,
    IReadOnlyList<string> StepsMissed,
    int StepsNotReached,
    bool QuitByGame);

/// <summary>Drives a session with no window: a fixed frame time, script steps at their game times, then the quit notice.</summary>
public static class HeadlessRunner
{
    /// <summary>The fixed frame time: one frame at the game's target rate of 60 per second.</summary>
    public const double FrameTime = 1.0 / 60;

    /// <summary>Frames between commits. A headless run plays far faster than real time, so it commits once a game
    /// second (each commit still one atomic batch) instead of after every frame, where the disk would set the pace.</summary>
    public const int FramesPerCommit = 60;

    /// <summary>
    /// Runs <paramref name="seconds"/> of game time (or until <paramref name="quitRequested"/> turns true). Each step
    /// runs before the first frame that starts at or after its time; a step whose button or field is not shown then
    /// is reported, not fatal.
    /// </summary>
    public static HeadlessResult Run(GameSession session, double seconds, InputScript script, Func<bool> quitRequested, ILogger log)
    {
        var frames = (long)Math.Round(seconds / FrameTime);
        var steps = script.Steps;
        var next = 0;
        var run = 0;
        var missed = new List<string>();
        var quit = false;
        var done = 0L;
        var wall = Stopwatch.StartNew();

        for (; done < frames; done++)
        {
            var now = done * FrameTime;
            for (; next < steps.Count && steps[next].Time <= now + 1e-9; next++)
            {
                if (Apply(session, steps[next], log)) run++;
                else missed.Add(string.Create(CultureInfo.InvariantCulture, $"line {steps[next].Line} at {steps[next].Time:0.###} s: {Describe(steps[next])} was not shown"));
            }

            session.Frame((float)FrameTime, commit: (done + 1) % FramesPerCommit == 0);
            if (!quitRequested()) continue;
            quit = true;
            done++;
            break;
        }

        session.Quit();
        wall.Stop();
        foreach (var m in missed) log.LogWarning("script {Missed}", m);
        return new HeadlessResult(done, done * FrameTime, wall.Elapsed, run, missed, steps.Count - next, quit);
    }

    /// <summary>Does one step to the session; false when its button or field is not shown.</summary>
    internal static bool Apply(GameSession session, ScriptStep step, ILogger log)
    {
        var ui = session.Scene.Ui;
        switch (step.Action)
        {
            case ScriptAction.Press:
                if (!ui.Press(step.Argument)) return false;
                log.LogInformation("script line {Line}: pressed {Operation}", step.Line, step.Argument);
                return true;
            default:
                var field = ui.FirstShownField();
                if (field is null) return false;
                field.Type(step.Argument);
                // Typed text may be the access code: log only its length.
                log.LogInformation("script line {Line}: typed {Count} characters", step.Line, step.Argument.Length);
                return true;
        }
    }

    private static string Describe(ScriptStep step) =>
        step.Action == ScriptAction.Press ? $"the button for {step.Argument}" : "the text field";
}
