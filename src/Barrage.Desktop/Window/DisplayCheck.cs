namespace Barrage.Desktop.Window;

/// <summary>
/// Whether a window can open at all: the window library crashes the process when it starts with no display, before
/// any check after it could run, so the display is looked for first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>The message printed when there is no display.</summary>
    public const string NoDisplayMessage =
        "no display: neither DISPLAY nor WAYLAND_DISPLAY is set, so the game window cannot open. " +
        "Run it in a desktop session, under a virtual display (xvfb-run), or use --headless.";

    /// <summary>True when <paramref name="environment"/> names an X or a Wayland display.</summary>
    public static bool Available(Func<string, string?> environment) =>
        !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
}
