using BenchmarkDotNet.Running;

namespace Barrage.Benchmarks;

/// <summary>Runs the benchmarks chosen on the command line (BenchmarkDotNet's switches), the contact cross-check, or a window measurement.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["--contacts-cross-check", ..]) return ContactsCrossCheck.Run();
        if (args is ["--contacts-timing", ..]) return ContactsCrossCheck.Time(args.Skip(1).Select(int.Parse).ToArray());
        if (WindowRuns.Run(args) is { } code) return code;
        if (FixedFrames.Run(args) is { } drawn) return drawn;
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
