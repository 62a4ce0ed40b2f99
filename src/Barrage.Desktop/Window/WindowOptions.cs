namespace Barrage.Desktop.Window;

/// <summary>How the desktop window runs.</summary>
public sealed record WindowOptions
{
    /// <summary>The game's window title.</summary>
    public const string GameTitle = "弹幕战机";

    /// <summary>The window title.</summary>
    public string Title { get; init; } = GameTitle;

    /// <summary>When set, the window saves a PNG of its frame here after <see cref="Seconds"/> and closes.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>With a screenshot path: seconds of running before the picture (at least one frame is drawn).</summary>
    public double Seconds { get; init; } = 3;

    /// <summary>Steps pressed or typed at their times in seconds since the window opened (a screenshot run's way to open panels).</summary>
    public Headless.InputScript Script { get; init; } = Headless.InputScript.Empty;

    /// <summary>Where the script's steps are logged.</summary>
    public Microsoft.Extensions.Logging.ILogger Log { get; init; } = Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;

    /// <summary>Asked after every frame; true ends the window as if it was closed (the game asked to quit).</summary>
    public Func<bool> QuitRequested { get; init; } = static () => false;

    /// <summary>Show the frame figures from the start and print the frame report at quit (F3 shows or hides them anyway).</summary>
    public bool FrameStats { get; init; }

    /// <summary>Where the font files are; the ones beside the program by default.</summary>
    public string FontsDirectory { get; init; } = Rendering.SceneRenderer.BundledFontsDirectory;
}
