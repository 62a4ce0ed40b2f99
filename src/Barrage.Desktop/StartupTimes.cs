using System.Diagnostics;
using System.Globalization;

namespace Barrage.Desktop;

/// <summary>
/// Where the time goes between launch and the first frame: each step of the start marks its end, and the frame report
/// prints when each step ended after launch, so a slow start shows which step to look at. The window opens while the
/// game is built on another thread, so the steps of the two overlap.
/// </summary>
internal static class StartupTimes
{
    private static readonly List<(string Step, long At)> Marks = new(16);
    private static long _begin;

    /// <summary>Starts a new timeline (at the top of Main).</summary>
    public static void Begin()
    {
        lock (Marks)
        {
            Marks.Clear();
            _begin = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Marks the end of <paramref name="step"/>; only its first end counts (the first frame is drawn once).</summary>
    public static void Mark(string step)
    {
        var now = Stopwatch.GetTimestamp();
        lock (Marks)
        {
            if (_begin == 0) return;
            foreach (var (marked, _) in Marks)
                if (marked == step) return;
            Marks.Add((step, now));
        }
    }

    /// <summary>
    /// The steps in the order they ended, each with its end in milliseconds after launch, led by the runtime's own start
    /// (launch to Main); <paramref name="sinceLaunch"/> is how long the process had run at <paramref name="measuredAt"/>.
    /// </summary>
    public static string Report(TimeSpan sinceLaunch, long measuredAt)
    {
        lock (Marks)
        {
            if (_begin == 0) return "start-up: not measured";
            var c = CultureInfo.InvariantCulture;
            var launchToMain = sinceLaunch.TotalMilliseconds - Stopwatch.GetElapsedTime(_begin, measuredAt).TotalMilliseconds;
            var parts = new List<string> { string.Create(c, $"runtime {launchToMain:0}") };
            foreach (var (step, at) in Marks)
                parts.Add(string.Create(c, $"{step} {launchToMain + Stopwatch.GetElapsedTime(_begin, at).TotalMilliseconds:0}"));
            return "  start-up, each step's end in ms after launch: " + string.Join(", ", parts);
        }
    }
}
