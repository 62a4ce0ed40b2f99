namespace Barrage.Engine.Timing;

/// <summary>Calls scheduled on game time; due calls run after the frame steps, in the order they fall due.</summary>
public sealed class DelayedCalls
{
    // Kept by due time (then by scheduling order), so a frame looks only at the calls that fell due.
    private readonly PriorityQueue<Action, (double Due, long Order)> _pending = new(DueThenOrder.Instance);
    private readonly List<Action> _due = new();
    private long _order;

    /// <summary>Number of calls still waiting.</summary>
    public int Count => _pending.Count;

    /// <summary>Schedules <paramref name="call"/> to run once game time reaches now + delay.</summary>
    public void Schedule(double now, float delay, Action call) =>
        _pending.Enqueue(call, (now + Math.Max(0f, delay), _order++));

    /// <summary>Runs every call due at or before <paramref name="now"/>; calls they schedule wait for the next run.</summary>
    public void RunDue(double now)
    {
        _due.Clear();
        while (_pending.TryPeek(out _, out var key) && !(key.Due > now)) _due.Add(_pending.Dequeue());
        foreach (var call in _due) call();
    }

    /// <summary>Drops every pending call (scene reload).</summary>
    public void Clear() => _pending.Clear();

    private sealed class DueThenOrder : IComparer<(double Due, long Order)>
    {
        public static readonly DueThenOrder Instance = new();

        public int Compare((double Due, long Order) a, (double Due, long Order) b)
        {
            var byDue = a.Due.CompareTo(b.Due);
            return byDue != 0 ? byDue : a.Order.CompareTo(b.Order);
        }
    }
}
