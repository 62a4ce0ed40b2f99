using System.Diagnostics;
using Barrage.Desktop.Rendering;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Barrage.Desktop.Window;

/// <summary>
/// The desktop window around a game session: a resizable 1280x720 window that runs frames at the game's target
/// frame rate with the real frame time, pauses the game while minimised or unfocused, and sends the quit notice on
/// close. Each frame: poll input, step the session, swap in the frame drawn before (a software GL rasterised it while
/// the session stepped), draw and hand the new one to the GL, wait out the rest of the frame. The wait is the
/// host's own (not the window library's), so the frame report can tell the work of a frame from its wait.
/// </summary>
public static class WindowHost
{
    /// <summary>The size the window opens at, in pixels.</summary>
    public const int Width = 1280, Height = 720;

    /// <summary>Runs the window until it is closed (or the screenshot is taken); returns the process exit code.</summary>
    public static int Run(GameSession session, WindowOptions options)
    {
        var displayProblem = DisplayCheck.Problem(Environment.GetEnvironmentVariable);
        using var window = Open(options.Title, options.FontsDirectory, displayProblem);
        return window?.Run(session, options, paintedAhead: null, firstStepped: null) ?? NoWindow(displayProblem, options);
    }

    /// <summary>The exit code of a run whose window did not open, with the missing display in the log.</summary>
    internal static int NoWindow(Task<string?> displayProblem, WindowOptions options)
    {
        if (displayProblem.GetAwaiter().GetResult() is not { } problem) return 1;
        options.Log.LogError("{Message}", problem);
        return CommandLine.ExitCodes.NoDisplay;
    }

    /// <summary>
    /// The game's first step, taken on the game's thread as soon as it is built (the window is still opening, and
    /// nothing can have been pressed in it yet): the script's steps due at the start, then one frame. Returns the
    /// index of the script's next step, for <see cref="OpenWindow.Run"/>.
    /// </summary>
    internal static int FirstStep(GameSession session, WindowOptions options)
    {
        var next = RunDueSteps(session, options, 0, 0.0);
        session.Frame(0f);
        StartupTimes.Mark("first update");
        return next;
    }

    /// <summary>
    /// Opens the window, loads the font and prepares the renderer; null when the window could not be opened, or when
    /// <paramref name="displayProblem"/> (from <see cref="DisplayCheck.Problem"/>) says there is no display to open
    /// it on. The game may be built meanwhile on another thread: nothing here touches it. The window stays hidden
    /// until its first frame is drawn, so a start refused meanwhile never shows one.
    /// </summary>
    internal static OpenWindow? Open(string title, string fontsDirectory, Task<string?> displayProblem)
    {
        // The font's glyphs are rasterised while the window opens; only the upload needs the window. Reading the
        // process's start time takes a while too.
        var font = Task.Run(() => FontAtlas.Rasterize(fontsDirectory));
        var stats = Task.Run(() => new FrameStats(SinceLaunch(), keepAll: false));
        // The window library crashes the process on a display that is not there.
        if (displayProblem.GetAwaiter().GetResult() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        using (Platform.GlDriverWarmup.Start()) Raylib.InitWindow(Width, Height, title);
        DisplayCheck.ReleaseAnswer();
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("the window could not be opened (is a display available?)");
            return null;
        }

        StartupTimes.Mark("window");
        Raylib.SetWindowMinSize(320, 180);
        // Escape belongs to the game's fields, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new OpenWindow(new SceneRenderer(font.GetAwaiter().GetResult()), stats.GetAwaiter().GetResult());
    }

    /// <summary>An open window with its renderer and frame report; closing it prints the report when asked for.</summary>
    internal sealed class OpenWindow : IDisposable
    {
        private readonly SceneRenderer _renderer;
        private readonly FrameStats _stats;
        private bool _report;

        internal OpenWindow(SceneRenderer renderer, FrameStats stats)
        {
            (_renderer, _stats) = (renderer, stats);
            StartupTimes.Mark("renderer");
        }

        /// <summary>
        /// Draws a little text and a box off screen (the window is still hidden, and the first frame clears it), so a
        /// software GL makes its drawing code for the font's and the shapes' textures while the game is still being
        /// built rather than in the first frame.
        /// </summary>
        public void Warm()
        {
            Raylib.BeginDrawing();
            _renderer.DrawNote("0");
            Rlgl.DrawRenderBatchActive();
            StartupTimes.Mark("drawing warmed");
        }

        /// <summary>
        /// Runs <paramref name="session"/> until the window is closed (or the screenshot is taken), starting with the
        /// looks painted ahead and, when <paramref name="firstStepped"/> is given, the game's first step already taken
        /// (see <see cref="FirstStep"/>; the script's next step); returns the process exit code.
        /// </summary>
        public int Run(GameSession session, WindowOptions options, PaintedPage? paintedAhead, int? firstStepped)
        {
            _report = _stats.KeepAll = options.FrameStats;
            if (paintedAhead is not null) _renderer.AddPainted(paintedAhead);
            StartupTimes.Mark("looks uploaded");
            return Loop(session, options, _renderer, _stats, firstStepped);
        }

        /// <inheritdoc />
        public void Dispose()
        {
            _renderer.Dispose();
            Raylib.CloseWindow();
            if (_report)
                foreach (var line in _stats.Report()) Console.WriteLine(line);
        }
    }

    private static TimeSpan SinceLaunch()
    {
        using var self = Process.GetCurrentProcess();
        // The start time first: reading it (and the time zone, the first time) takes a while, and "now" is the
        // moment the frame report's clock starts from.
        var started = self.StartTime;
        return DateTime.Now - started;
    }

    private static int Loop(GameSession session, WindowOptions options, SceneRenderer renderer, FrameStats stats, int? firstStepped)
    {
        using var input = new WindowInput();
        var focus = new FocusPause();
        var clock = Stopwatch.StartNew();
        var lastFrame = clock.Elapsed.TotalSeconds;
        var nextStep = firstStepped ?? 0;
        var showStats = options.FrameStats;
        var first = true;
        var flush = GlFlush.Find();
        // A frame drawn and handed to the GL but not shown yet: it is swapped in after the next step of the game.
        var drawn = false;
        while (!Raylib.WindowShouldClose())
        {
            var now = clock.Elapsed.TotalSeconds;
            var dt = (float)(now - lastFrame);
            lastFrame = now;
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) showStats = !showStats;
            var fit = ScreenFit.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (focus.Update(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused()) is { } paused) session.Pause(paused);
            if (!focus.Paused && !(first && firstStepped is not null))
            {
                input.Poll(session.Scene, fit);
                nextStep = RunDueSteps(session, options, nextStep, now);
                session.Frame(dt);
            }

            var updated = clock.Elapsed.TotalSeconds;
            if (first) StartupTimes.Mark("first update");
            if (drawn) Raylib.SwapScreenBuffer();

            // Shown as the game's first frame is drawn: a window's pixels are only sure to be drawn while it shows.
            if (first) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            Raylib.BeginDrawing();
            renderer.Draw(session.Scene, fit, input.Pointer, now);
            if (showStats) renderer.DrawNote(stats.Live);
            if (first) StartupTimes.Mark("first draw");
            var shot = options.ScreenshotPath is { } path && now >= options.Seconds ? Screenshot.Save(path) : (bool?)null;
            Rlgl.DrawRenderBatchActive();
            // The first frame is shown at once; later ones are rasterised while the game steps (see GlFlush).
            drawn = !first && flush is not null && shot is null;
            if (drawn) flush!.Run();
            else Raylib.SwapScreenBuffer();
            var workEnd = clock.Elapsed.TotalSeconds;
            if (first) StartupTimes.Mark("first swap");
            // The first frame's length is the time since the loop began; after that, start to start.
            stats.Add(first ? workEnd - now : dt, workEnd - now, updated - now);
            stats.Sprites = renderer.LooksDrawn;
            first = false;
            WaitForFrameEnd(now, session.Host.Time.TargetFrameRate, clock);
            Raylib.PollInputEvents();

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

    /// <summary>Waits until one frame at <paramref name="fps"/> has passed since <paramref name="frameStart"/> (no wait at 0).</summary>
    private static void WaitForFrameEnd(double frameStart, int fps, Stopwatch clock)
    {
        if (fps <= 0) return;
        FrameWait.Until(frameStart + 1.0 / fps, clock);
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
