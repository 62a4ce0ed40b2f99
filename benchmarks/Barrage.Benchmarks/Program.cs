using BenchmarkDotNet.Running;

namespace Barrage.Benchmarks;

/// <summary>Runs the benchmarks chosen on the command line (BenchmarkDotNet's switches), or the contact cross-check.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["--contacts-cross-check", ..]) return ContactsCrossCheck.Run();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
