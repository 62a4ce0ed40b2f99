/*
 * Drives DelayedCalls with hand-written times to pin down its running order. Schedule takes the
 * present time and a delay, and RunDue takes the time to run up to, so no clock or scene takes
 * part. The scheduled lambdas append to a list, which shows what ran and in which order.
 */
using Barrage.Engine.Timing;

namespace Barrage.Engine.Tests;

public sealed class DelayedCallsTests
{
    [Fact]
    public void Calls_run_in_the_order_they_fall_due_and_calls_due_at_the_same_time_in_the_order_they_were_scheduled()
    {
        var calls = new DelayedCalls();
        var ran = new List<string>();
        // Due at 0.5 from three moments and delays, interleaved with earlier and later ones.
        calls.Schedule(0, 0.5f, () => ran.Add("a 0.5"));
        calls.Schedule(0, 0.75f, () => ran.Add("late 0.75"));
        // 0.25 + 0.25 and 0.375 + 0.125 are exact in binary, so these are true ties with 0.5.
        calls.Schedule(0.25, 0.25f, () => ran.Add("b 0.5"));
        calls.Schedule(0.25, 0f, () => ran.Add("early 0.25"));
        calls.Schedule(0.375, 0.125f, () => ran.Add("c 0.5"));
        calls.Schedule(0, 0.5f, () => ran.Add("d 0.5"));

        calls.RunDue(0.6);

        Assert.Equal(["early 0.25", "a 0.5", "b 0.5", "c 0.5", "d 0.5"], ran);
        Assert.Equal(1, calls.Count);
    }

    [Fact]
    public void A_call_scheduled_by_a_running_call_waits_for_the_next_run_even_when_due_at_once()
    {
        var calls = new DelayedCalls();
        var ran = new List<string>();
        calls.Schedule(0, 0.1f, () =>
        {
            ran.Add("first");
            // Due at 0.2 + 0 = 0.2, exactly the time of the run in progress.
            calls.Schedule(0.2, 0f, () => ran.Add("second"));
        });

        calls.RunDue(0.05);
        Assert.Empty(ran);
        calls.RunDue(0.2);
        Assert.Equal(["first"], ran);
        calls.RunDue(0.2);
        Assert.Equal(["first", "second"], ran);
        Assert.Equal(0, calls.Count);
    }
}
