using System.Diagnostics;
using System.Globalization;

namespace Barrage.Desktop.Window;

/// <summary>
/// The frame report: every frame's length (start to start) and its work (update, drawing and the buffer swap, without
/// the wait for the frame cap), the process's CPU time per wall second, and how long after launch the first frame
/// showed. Keeps every sample, so the report at quit covers the whole run.
/// </summary>
internal sealed class FrameStats
{
    private const double LiveWindowSeconds = 0.5;
    private const int LastWindowSeconds = 10;

    private readonly List<float> _frames = new(4096);
    private readonly List<float> _work = new(4096);
    private readonly List<float> _update = new(4096);
    private readonly Process _process = Process.GetCurrentProcess();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly TimeSpan _cpuAtStart;
    private readonly long _startedAt = Stopwatch.GetTimestamp();
    private double _liveSince;
    private TimeSpan _liveCpuSince;
    private int _liveFrom;
    // CPU time read at each live-figure update of a reported run, so the report can give the steady state's CPU apart
    // from start-up's (first-use compiling and the first looks' painting run on every core).
    private readonly List<(double Seconds, TimeSpan Cpu)> _cpuMarks = new(256);

    /// <summary>Starts counting from now; <paramref name="sinceLaunch"/> is how long the process has run already.
    /// Without <paramref name="keepAll"/> only the live figures are kept (a long session's samples would pile up).</summary>
    public FrameStats(TimeSpan sinceLaunch, bool keepAll)
    {
        KeepAll = keepAll;
        SinceLaunchAtStart = sinceLaunch;
        _cpuAtStart = CpuTime();
        _liveCpuSince = _cpuAtStart;
    }

    /// <summary>Whether every sample is kept for the report at quit (a window opened before the command line was read learns it later).</summary>
    public bool KeepAll { get; set; }

    /// <summary>How long the process had run when counting started.</summary>
    public TimeSpan SinceLaunchAtStart { get; }

    /// <summary>Milliseconds from launch to the end of the first frame's swap, once it happened.</summary>
    public double? FirstFrameMs { get; private set; }

    /// <summary>Sprites (looks) drawn in the last frame, for the report.</summary>
    public int Sprites { get; set; }

    /// <summary>The live figures over the last half second, for the in-game overlay (rebuilt twice a second).</summary>
    public string Live { get; private set; } = "frame stats: measuring…";

    /// <summary>Records one frame: its length, its work and the part of the work that ran the game's rules, in seconds.</summary>
    public void Add(double frameSeconds, double workSeconds, double updateSeconds)
    {
        FirstFrameMs ??= (SinceLaunchAtStart + _clock.Elapsed).TotalMilliseconds;
        _frames.Add((float)(frameSeconds * 1000));
        _work.Add((float)(workSeconds * 1000));
        _update.Add((float)(updateSeconds * 1000));
        var now = _clock.Elapsed.TotalSeconds;
        if (now - _liveSince < LiveWindowSeconds) return;
        var cpu = CpuTime();
        var frames = Summary.Of(_frames, _liveFrom);
        var work = Summary.Of(_work, _liveFrom);
        var cpuPerSecond = (cpu - _liveCpuSince).TotalMilliseconds / (now - _liveSince);
        Live = string.Create(CultureInfo.InvariantCulture,
            $"frame {frames.Mean:0.0} ms (p99 {frames.P99:0.0})  work {work.Mean:0.0} ms (p99 {work.P99:0.0})  cpu {cpuPerSecond:0} ms/s");
        _liveSince = now;
        _liveCpuSince = cpu;
        _liveFrom = _frames.Count;
        if (KeepAll)
        {
            _cpuMarks.Add((now, cpu));
            return;
        }

        _frames.Clear();
        _work.Clear();
        _update.Clear();
        _liveFrom = 0;
    }

    /// <summary>The report of the whole run, a few lines.</summary>
    public IEnumerable<string> Report()
    {
        var seconds = _clock.Elapsed.TotalSeconds;
        var cpuNow = CpuTime();
        var cpu = (cpuNow - _cpuAtStart).TotalMilliseconds;
        var c = CultureInfo.InvariantCulture;
        yield return string.Create(c, $"frame stats: {_frames.Count} frames in {seconds:0.0} s");
        yield return "  frame (start to start) " + Summary.Of(_frames, 0).ToString();
        yield return "  work (update, draw, swap) " + Summary.Of(_work, 0).ToString();
        yield return "  of which the game's update " + Summary.Of(_update, 0).ToString();
        // The end of a run is usually its steady state (a field filled up, a burst flown in).
        var last = LastSeconds(LastWindowSeconds);
        yield return string.Create(c, $"  last {LastWindowSeconds} s: frame ") + Summary.Of(_frames, last) + "; work " + Summary.Of(_work, last)
            + "; update " + Summary.Of(_update, last);
        yield return string.Create(c, $"  sprites in the last frame {Sprites}");
        var (markSeconds, markCpu) = CpuMarkBefore(seconds - LastWindowSeconds);
        yield return string.Create(c,
            $"  cpu {cpu / Math.Max(seconds, 1e-9):0.0} ms per s; last {seconds - markSeconds:0.0} s {(cpuNow - markCpu).TotalMilliseconds / Math.Max(seconds - markSeconds, 1e-9):0.0} ms per s");
        yield return FirstFrameMs is { } first
            ? string.Create(c, $"  first frame {first:0} ms after launch ({SinceLaunchAtStart.TotalMilliseconds:0} ms before the window was opened)")
            : "  no frame drawn";
        yield return StartupTimes.Report(SinceLaunchAtStart, _startedAt);
    }

    // The first sample of the last `seconds` of frames.
    private int LastSeconds(double seconds)
    {
        var total = 0d;
        var i = _frames.Count;
        while (i > 0 && total < seconds * 1000) total += _frames[--i];
        return i;
    }

    // The latest CPU mark at or before `seconds` (the start when there is none).
    private (double Seconds, TimeSpan Cpu) CpuMarkBefore(double seconds)
    {
        var mark = (0d, _cpuAtStart);
        foreach (var m in _cpuMarks)
        {
            if (m.Seconds > seconds) break;
            mark = m;
        }

        return mark;
    }

    private TimeSpan CpuTime()
    {
        _process.Refresh();
        return _process.TotalProcessorTime;
    }

    /// <summary>Mean, median, 99th percentile and maximum of some frame samples in milliseconds.</summary>
    internal readonly record struct Summary(double Mean, double P50, double P99, double Max)
    {
        /// <summary>The summary of the samples from <paramref name="from"/> on (zeros when there are none).</summary>
        public static Summary Of(List<float> samples, int from)
        {
            var n = samples.Count - from;
            if (n <= 0) return default;
            var sorted = new float[n];
            samples.CopyTo(from, sorted, 0, n);
            Array.Sort(sorted);
            var sum = 0d;
            foreach (var s in sorted) sum += s;
            return new Summary(sum / n, Rank(sorted, 0.50), Rank(sorted, 0.99), sorted[^1]);
        }

        // The nearest-rank percentile: the smallest sample with at least that share of the samples at or below it.
        private static double Rank(float[] sorted, double share) =>
            sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];

        /// <inheritdoc />
        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"mean {Mean:0.00} ms, p50 {P50:0.00}, p99 {P99:0.00}, max {Max:0.00}");
    }
}
