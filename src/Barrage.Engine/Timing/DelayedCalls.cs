namespace Barrage.Engine.Timing;

/// <summary>Calls scheduled on game time; due calls run after the frame steps, in the order they fall due.</summary>
public sealed class DelayedCalls
{
    private readonly List<(double due, long order, Action call)> _pending = new();
    private readonly List<(double due, long order, Action call)> _due = new();
    private long _order;

    /// <summary>Number of calls still waiting.</summary>
    public int Count => _pending.Count;

    /// <summary>Schedules <paramref name="call"/> to run once game time reaches now + delay.</summary>
    public void Schedule(double now, float delay, Action call) =>
        _pending.Add((now + Math.Max(0f, delay), _order++, call));

    /// <summary>Runs every call due at or before <paramref name="now"/>.</summary>
    public void RunDue(double now)
    {
        if (_pending.Count == 0) return;
        _due.Clear();
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].due > now) continue;
            _due.Add(_pending[i]);
            _pending.RemoveAt(i);
        }

        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.order.CompareTo(b.order));
        foreach (var d in _due) d.call();
    }

    /// <summary>Drops every pending call (scene reload).</summary>
    public void Clear() => _pending.Clear();
}
