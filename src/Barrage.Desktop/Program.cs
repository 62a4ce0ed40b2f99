using Barrage.Desktop.CommandLine;
using Barrage.Desktop.Headless;
using Barrage.Desktop.Platform;
using Barrage.Desktop.Rendering;
using Barrage.Desktop.Settings;
using Barrage.Desktop.Window;
using Barrage.Game.Common;
using Microsoft.Extensions.Logging;

namespace Barrage.Desktop;

/// <summary>The desktop entry point: parse the command line, then run the window or a headless run.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        StartupTimes.Begin();
        // From the first moment, so a quit signal during the start still ends the game by the quit path.
        QuitSignals.ListenFromLaunch();
        if (!WindowStart.Likely(args, Environment.GetEnvironmentVariable)) return Run(args, Console.Out, Console.Error);

        // The window takes longest to open: it starts at once, before the command line is read, and the settings
        // file's reader gets ready beside it.
        Task.Run(SettingsFile.Prepare);
        return new WindowStart().Serve(window =>
        {
            StartupProfile.Start(Environment.GetEnvironmentVariable);
            return Run(args, Console.Out, Console.Error, window);
        });
    }

    /// <summary>
    /// The whole program with its output streams given, so tests run it in-process; returns the exit code. A window
    /// run uses <paramref name="openedAtLaunch"/> when the window was opened before the command line was read.
    /// </summary>
    internal static int Run(string[] args, TextWriter output, TextWriter error, WindowStart? openedAtLaunch = null) =>
        LaunchCommand.Run(args, output, error, options => Launch(options, output, error, openedAtLaunch));

    private static WindowOptions WindowOptionsOf(LaunchOptions options, InputScript script, DesktopRuntime runtime) => new()
    {
        ScreenshotPath = options.ScreenshotPath,
        Seconds = options.Seconds ?? new WindowOptions().Seconds,
        Script = script,
        Log = runtime.Log,
        QuitRequested = () => runtime.QuitRequested,
        FrameStats = options.FrameStats,
    };

    private static int Launch(LaunchOptions options, TextWriter output, TextWriter error, WindowStart? openedAtLaunch)
    {
        StartupTimes.Mark("command line");
        if (options.ListOperations) return OperationList.Print(output);
        // The script is read and checked against the game before the save is opened: a refused run touches nothing.
        if (!HeadlessMode.TryReadScript(options.ScriptPath, error, out var script)) return ExitCodes.BadArguments;
        if (!HeadlessMode.ScriptFits(script, options.ScriptPath, error)) return ExitCodes.BadArguments;

        DesktopRuntime? started = null;
        DesktopRuntime Start(LaunchOptions o) =>
            started = DesktopRuntime.Start(o, new SystemClock(), Environment.GetEnvironmentVariable, error);
        try
        {
            if (options.Headless) return HeadlessMode.Run(options, script, Start, output);

            if (!DisplayCheck.Available(Environment.GetEnvironmentVariable))
            {
                // Started anyway, so the log beside the save tells why no window came.
                var runtime = Start(options);
                return WindowHost.Run(new GameSession(runtime.Services, runtime.Config), WindowOptionsOf(options, script, runtime));
            }

            // The game is built, its first looks painted and its first step taken while the window opens: neither waits
            // for the other.
            return openedAtLaunch is { } opened ? BuildGame(opened) : new WindowStart().Serve(BuildGame);

            int BuildGame(WindowStart window)
            {
                var runtime = Start(options);
                output.WriteLine($"save {runtime.SavePath}, settings {runtime.SettingsPath}, log {runtime.LogFilePath}");
                var session = new GameSession(runtime.Services, runtime.Config);
                StartupTimes.Mark("scene");
                var painting = SceneRenderer.PaintAhead(session.Scene, ScreenFit.For(WindowHost.Width, WindowHost.Height));
                var windowOptions = WindowOptionsOf(options, script, runtime);
                var next = WindowHost.FirstStep(session, windowOptions);
                var painted = painting.GetAwaiter().GetResult();
                StartupTimes.Mark("looks painted");
                return window.Run(session, windowOptions, painted, next);
            }
        }
        catch (StartFailedException e)
        {
            // Already in the log (when there is one): the player reads what is wrong, where, and what to do.
            error.WriteLine(e.Message);
            if (e.LogFilePath is { } log) error.WriteLine($"details in {log}");
            return e.ExitCode;
        }
        catch (Exception e)
        {
            started?.Log.LogError(e, "unexpected error");
            error.WriteLine($"unexpected error: {e.Message}");
            if (started?.LogFilePath is { } log) error.WriteLine($"details in {log}");
            return ExitCodes.UnexpectedError;
        }
        finally
        {
            started?.Dispose();
        }
    }
}
