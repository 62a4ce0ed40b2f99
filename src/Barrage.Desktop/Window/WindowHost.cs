using System.Diagnostics;
using Barrage.Desktop.Rendering;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Barrage.Desktop.Window;

/// <summary>
/// The desktop window around a game session: a resizable 1280x720 window that runs frames at the game's target
/// frame rate with the real frame time, pauses the game while minimised or unfocused, and sends the quit notice on
/// close. Each frame: poll input, step the session, draw.
/// </summary>
public static class WindowHost
{
    /// <summary>Runs the window until it is closed (or the screenshot is taken); returns the process exit code.</summary>
    public static int Run(GameSession session, WindowOptions options)
    {
        if (!DisplayCheck.Available(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            options.Log.LogError("{Message}", DisplayCheck.NoDisplayMessage);
            return CommandLine.ExitCodes.NoDisplay;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("the window could not be opened (is a display available?)");
            return 1;
        }

        try
        {
            Raylib.SetWindowMinSize(320, 180);
            // Escape belongs to the game's fields, not to closing the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            using var renderer = new SceneRenderer(options.FontsDirectory);
            return Loop(session, options, renderer);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Loop(GameSession session, WindowOptions options, SceneRenderer renderer)
    {
        using var input = new WindowInput();
        var focus = new FocusPause();
        var clock = Stopwatch.StartNew();
        var lastFrame = clock.Elapsed.TotalSeconds;
        var targetFps = 0;
        var nextStep = 0;
        while (!Raylib.WindowShouldClose())
        {
            var fps = session.Host.Time.TargetFrameRate;
            if (fps != targetFps) Raylib.SetTargetFPS(targetFps = fps);

            var now = clock.Elapsed.TotalSeconds;
            var dt = (float)(now - lastFrame);
            lastFrame = now;
            var fit = ScreenFit.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (focus.Update(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused()) is { } paused) session.Pause(paused);
            if (!focus.Paused)
            {
                input.Poll(session.Scene, fit);
                nextStep = RunDueSteps(session, options, nextStep, now);
                session.Frame(dt);
            }

            Raylib.BeginDrawing();
            renderer.Draw(session.Scene, fit, input.Pointer, now);
            var shot = options.ScreenshotPath is { } path && now >= options.Seconds ? Screenshot.Save(path) : (bool?)null;
            Raylib.EndDrawing();

            if (shot is { } saved)
            {
                session.Quit();
                return saved ? 0 : 1;
            }

            if (options.QuitRequested()) break;
        }

        session.Quit();
        return 0;
    }

    /// <summary>Does the script steps due by <paramref name="now"/>; returns the index of the first step still to come.</summary>
    private static int RunDueSteps(GameSession session, WindowOptions options, int next, double now)
    {
        var steps = options.Script.Steps;
        for (; next < steps.Count && steps[next].Time <= now; next++)
            if (Headless.HeadlessRunner.Apply(session, steps[next], options.Log) is { } miss)
                options.Log.LogWarning("script line {Line}: {Miss}", steps[next].Line, miss);
        return next;
    }
}
