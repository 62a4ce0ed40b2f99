namespace Barrage.Benchmarks;

/// <summary>Runs both sides of the drifting-circles workload for a while and prints the begin and end events each counted.</summary>
internal static class ContactsCrossCheck
{
    public static int Run()
    {
        const int steps = 500;
        foreach (var count in new[] { 1_000, 10_000 })
        {
            var workload = new ContactsFieldWorkload(count);
            var ours = new ContactsFieldWorkload.Ours(workload);
            var aether = new ContactsFieldWorkload.Aether(workload);
            // Aether tests the contacts of a step on the positions of the step before, so it runs one step more.
            for (var i = 0; i < steps; i++) ours.Advance();
            for (var i = 0; i <= steps; i++) aether.Advance();
            Console.WriteLine($"{count} circles, {steps} steps: ours {ours.Tally}; Aether {aether.Tally}");
        }

        return 0;
    }
}
