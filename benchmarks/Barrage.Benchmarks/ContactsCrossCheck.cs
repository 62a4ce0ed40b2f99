namespace Barrage.Benchmarks;

/// <summary>Runs both sides of the drifting-circles workload for a while and prints the begin and end events each counted
/// (ours, Aether and the plain grid must agree).</summary>
internal static class ContactsCrossCheck
{
    public static int Run()
    {
        const int steps = 500;
        foreach (var count in new[] { 1_000, 10_000, 24_000 })
        {
            var workload = new ContactsFieldWorkload(count);
            var ours = new ContactsFieldWorkload.Ours(workload);
            var aether = new ContactsFieldWorkload.Aether(workload);
            var plain = new ContactsFieldWorkload.PlainGrid(workload);
            // Aether tests the contacts of a step on the positions of the step before, so it runs one step more.
            for (var i = 0; i < steps; i++) ours.Advance();
            for (var i = 0; i <= steps; i++) aether.Advance();
            for (var i = 0; i < steps; i++) plain.Advance();
            Console.WriteLine($"{count} circles, {steps} steps: ours {ours.Tally}; Aether {aether.Tally}; plain grid {plain.Tally}");
        }

        return 0;
    }

    /// <summary>A quick stopwatch comparison of ours and the plain grid (the benchmark run gives the figures to quote).</summary>
    public static int Time(int[] counts)
    {
        foreach (var count in counts.Length > 0 ? counts : [1_000, 10_000, 24_000])
        {
            var workload = new ContactsFieldWorkload(count);
            var ours = new ContactsFieldWorkload.Ours(workload);
            var plain = new ContactsFieldWorkload.PlainGrid(workload);
            var oursMs = Measure(ours.Advance);
            var plainMs = Measure(plain.Advance);
            Console.WriteLine($"{count} circles: ours {oursMs * 1000:0.0} us, plain grid {plainMs * 1000:0.0} us per step ({plainMs / oursMs:0.00}x)");
        }

        return 0;
    }

    private static double Measure(Action step)
    {
        for (var i = 0; i < 200; i++) step();
        if (Environment.GetEnvironmentVariable("CONTACTS_LONG") is not null) for (var i = 0; i < 20000; i++) step();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        const int steps = 500;
        for (var i = 0; i < steps; i++) step();
        return clock.Elapsed.TotalMilliseconds / steps;
    }
}
