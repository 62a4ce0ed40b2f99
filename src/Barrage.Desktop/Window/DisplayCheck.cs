using System.Runtime.InteropServices;

namespace Barrage.Desktop.Window;

/// <summary>
/// Whether a window can open at all: the window library crashes the process when it starts with no display, before
/// any check after it could run, so the display is looked for first.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>The message printed when there is no display.</summary>
    public const string NoDisplayMessage =
        "no display: neither DISPLAY nor WAYLAND_DISPLAY is set, so the game window cannot open. " +
        "Run it in a desktop session, under a virtual display (xvfb-run), or use --headless.";

    /// <summary>True when <paramref name="environment"/> names an X or a Wayland display.</summary>
    public static bool Available(Func<string, string?> environment) =>
        !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));

    /// <summary>
    /// Why no window can open (the message to print), or null when one may, found on another thread: no display
    /// named, or only an X display named that does not answer (the window library crashes on that too).
    /// </summary>
    public static Task<string?> Problem(Func<string, string?> environment)
    {
        if (!Available(environment)) return Task.FromResult<string?>(NoDisplayMessage);
        if (!string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))) return Task.FromResult<string?>(null);
        var display = environment("DISPLAY")!;
        return Task.Run(() => XDisplayAnswers(display)
            ? null
            : $"no display: the X display {display} (DISPLAY) does not answer, so the game window cannot open. " +
              "Run it in a desktop session, under a virtual display (xvfb-run), or use --headless.");
    }

    /// <summary>Closes the connection that answered <see cref="Problem"/>; call once the window has opened its own.</summary>
    public static void ReleaseAnswer()
    {
        if (Interlocked.Exchange(ref _answered, 0) is var connection and not 0) XCloseDisplay(connection);
    }

    // The connection that answered stays open until the window has its own: an X server whose last client leaves
    // resets itself (a virtual display does), and the window's connection would wait some 50 ms for that.
    private static nint _answered;

    private static bool XDisplayAnswers(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0) return false;
            if (Interlocked.Exchange(ref _answered, connection) is var earlier and not 0) XCloseDisplay(earlier);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask: the window library finds its own way to a display.
            return true;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
