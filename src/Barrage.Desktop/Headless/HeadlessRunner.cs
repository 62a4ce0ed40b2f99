using System.Diagnostics;
using System.Globalization;
using Barrage.Desktop.Services;
using Barrage.Engine.Services;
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
    /// runs before the first frame that starts at or after its time; a step whose button or field is not shown then,
    /// or whose button something covers, is reported with the reason, not fatal.
    /// </summary>
    public static HeadlessResult Run(GameSession session, double seconds, InputScript script, Func<bool> quitRequested, ILogger log)
    {
        var frames = (long)Math.Round(seconds / FrameTime);
        var steps = script.Steps;
        var next = 0;
        var run = 0;
        var missed = new List<string>();
        var quit = false;
        var paused = false;
        var done = 0L;
        var wall = Stopwatch.StartNew();

        for (; done < frames; done++)
        {
            var now = done * FrameTime;
            for (; next < steps.Count && steps[next].Time <= now + 1e-9; next++)
            {
                if (Apply(session, steps[next], log) is { } miss)
                    missed.Add(string.Create(CultureInfo.InvariantCulture, $"line {steps[next].Line} at {steps[next].Time:0.###} s: {miss}"));
                else run++;
                if (steps[next].Action is ScriptAction.Pause or ScriptAction.Resume) paused = steps[next].Action == ScriptAction.Pause;
            }

            // While paused the script's time runs on but the game's does not, as when the app is in the background.
            if (!paused) session.Frame((float)FrameTime, commit: (done + 1) % FramesPerCommit == 0);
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

    /// <summary>Does one step to the session as a player would; null when it was done, else why not (no such
    /// button, field or video shown, what covers the button, or a clock that cannot move).</summary>
    internal static string? Apply(GameSession session, ScriptStep step, ILogger log)
    {
        var ui = session.Scene.Ui;
        switch (step.Action)
        {
            case ScriptAction.Press:
                var press = ui.Press(step.Argument);
                if (!press.Pressed) return press.Reason;
                log.LogInformation("script line {Line}: pressed {Operation}", step.Line, step.Argument);
                return null;
            case ScriptAction.Pause or ScriptAction.Resume:
                session.Pause(step.Action == ScriptAction.Pause);
                log.LogInformation("script line {Line}: {Action}", step.Line, step.Action);
                return null;
            case ScriptAction.Quit:
                // As if the game asked: the run (or the window) ends after this frame and sends the quit notice.
                session.Services.Platform.Quit();
                return null;
            case ScriptAction.AdvanceClock:
                if (session.Services.Clock is not ShiftedClock clock) return "the device clock can be moved only in a headless run";
                clock.Advance(TimeSpan.FromSeconds(double.Parse(step.Argument, CultureInfo.InvariantCulture)));
                log.LogInformation("script line {Line}: device clock moved by {Seconds} s", step.Line, step.Argument);
                return null;
            case ScriptAction.FinishVideo or ScriptAction.CloseVideo:
                if (session.Services.Video is not ManualRewardedVideo { Shown: not null } video) return "no video is shown";
                if (step.Action == ScriptAction.FinishVideo) video.Finish();
                else video.CloseShown();
                log.LogInformation("script line {Line}: {Action}", step.Line, step.Action);
                return null;
            default:
                var field = ui.FirstShownField();
                if (field is null) return "no text field is shown";
                field.Type(step.Argument);
                // Typed text may be the access code: log only its length.
                log.LogInformation("script line {Line}: typed {Count} characters", step.Line, step.Argument.Length);
                return null;
        }
    }
}
