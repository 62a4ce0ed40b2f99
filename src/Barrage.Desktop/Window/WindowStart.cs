using Barrage.Desktop.Rendering;

namespace Barrage.Desktop.Window;

/// <summary>
/// A window opened at launch, before the command line is read: opening it is the longest step of a start, so it
/// runs on the launch thread (which then runs the window) while another thread reads the command line and builds
/// the game, and the two meet for the first frame. The window stays hidden until then, so a start that ends
/// without a window run (bad arguments, a save in use) never shows one.
/// </summary>
internal sealed class WindowStart
{
    private readonly TaskCompletionSource<Game?> _game = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<int> _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task<string?> _displayProblem = DisplayCheck.Problem(Environment.GetEnvironmentVariable);

    /// <summary>A built game ready for its first frame.</summary>
    private sealed record Game(GameSession Session, WindowOptions Options, PaintedPage Painted, int FirstStepped);

    /// <summary>
    /// Whether a launch with <paramref name="args"/> is almost surely a window run, judged without reading the
    /// command line properly: no option that runs without one, and a display to open it on.
    /// </summary>
    public static bool Likely(string[] args, Func<string, string?> environment) =>
        DisplayCheck.Available(environment)
        && !Array.Exists(args, a => a is "--list-operations" or "--help" or "-h" or "-?" or "/?" or "/h" or "--version"
            || a.StartsWith("--headless", StringComparison.Ordinal));

    /// <summary>
    /// Opens the window on this thread while <paramref name="start"/> runs on another and hands its game over with
    /// <see cref="Run"/>; runs the window until it is closed and returns what <paramref name="start"/> returns.
    /// </summary>
    public int Serve(Func<WindowStart, int> start)
    {
        var starting = Task.Run(() =>
        {
            try
            {
                return start(this);
            }
            finally
            {
                Abandon();
            }
        });
        ServeWindow();
        return starting.GetAwaiter().GetResult();
    }

    // Whatever happens to the window reaches the game's thread through Run.
    private void ServeWindow()
    {
        int code;
        try
        {
            code = RunWhenBuilt();
        }
        catch (Exception e)
        {
            _ended.TrySetException(e);
            return;
        }

        _ended.TrySetResult(code);
    }

    // The window is closed (and its report printed) before the game's thread hears the exit code and closes the save.
    private int RunWhenBuilt()
    {
        using var window = WindowHost.Open(WindowOptions.GameTitle, Rendering.SceneRenderer.BundledFontsDirectory, _displayProblem);
        window?.Warm();
        if (_game.Task.GetAwaiter().GetResult() is not { } game) return 0;
        return window?.Run(game.Session, game.Options, game.Painted, game.FirstStepped) ?? WindowHost.NoWindow(_displayProblem, game.Options);
    }

    /// <summary>
    /// On the game's thread: hands the built game, its first step taken (<paramref name="firstStepped"/>: the
    /// script's next step), to the window and waits for the window run's exit code.
    /// </summary>
    public int Run(GameSession session, WindowOptions options, PaintedPage painted, int firstStepped)
    {
        _game.TrySetResult(new Game(session, options, painted, firstStepped));
        return _ended.Task.GetAwaiter().GetResult();
    }

    // The start ended without a window run (or after it): a window still hidden closes unseen.
    private void Abandon() => _game.TrySetResult(null);
}
