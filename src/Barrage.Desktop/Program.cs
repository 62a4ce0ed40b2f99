using Barrage.Desktop.CommandLine;
using Barrage.Desktop.Headless;
using Barrage.Desktop.Platform;
using Barrage.Desktop.Window;
using Barrage.Game.Common;
using Microsoft.Extensions.Logging;

namespace Barrage.Desktop;

/// <summary>The desktop entry point: parse the command line, then run the window or a headless run.</summary>
internal static class Program
{
    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole program with its output streams given, so tests run it in-process; returns the exit code.</summary>
    internal static int Run(string[] args, TextWriter output, TextWriter error) =>
        LaunchCommand.Run(args, output, error, options => Launch(options, output, error));

    private static int Launch(LaunchOptions options, TextWriter output, TextWriter error)
    {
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

            var runtime = Start(options);
            output.WriteLine($"save {runtime.SavePath}, settings {runtime.SettingsPath}, log {runtime.LogFilePath}");
            var session = new GameSession(runtime.Services, runtime.Config);
            var window = new WindowOptions
            {
                ScreenshotPath = options.ScreenshotPath,
                Seconds = options.Seconds ?? new WindowOptions().Seconds,
                Script = script,
                Log = runtime.Log,
                QuitRequested = () => runtime.QuitRequested,
                FrameStats = options.FrameStats,
            };
            return WindowHost.Run(session, window);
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
