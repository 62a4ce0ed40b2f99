namespace Barrage.Desktop.Tests.Window;

/// <summary>A test that needs a display: skipped with a reason when there is no DISPLAY and no xvfb-run to make one.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (Display.Command is null) Skip = "needs a display: no DISPLAY is set and xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri)";
    }
}

/// <summary>A table of cases that needs a display, skipped as <see cref="DisplayFactAttribute"/> is.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (Display.Command is null) Skip = "needs a display: no DISPLAY is set and xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri)";
    }
}

/// <summary>How to start a program with a display: directly when DISPLAY is set, else under xvfb-run.</summary>
internal static class Display
{
    /// <summary>The wrapper to start a windowed program with ([] for none), or null when no display can be had.</summary>
    public static string[]? Command { get; } = Find();

    private static string[]? Find()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return [];
        var paths = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        return paths.Any(static p => File.Exists(Path.Combine(p, "xvfb-run")))
            ? ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"]
            : null;
    }
}
