namespace Barrage.Engine.Scene;

/// <summary>Removals scheduled on game time, kept by due time so a frame looks only at those that fell due.</summary>
/// <remarks>Projectiles schedule thousands at once; scanning all of them every frame cost more than the removals.</remarks>
internal sealed class DelayedRemovals
{
    private readonly PriorityQueue<(GameObject Target, long Order), double> _byDue = new();
    private readonly List<(GameObject Target, long Order)> _due = new();
    private readonly List<GameObject> _targets = new();
    private long _order;

    /// <summary>Number of removals still waiting.</summary>
    public int Count => _byDue.Count;

    /// <summary>Schedules the removal of <paramref name="target"/> once game time reaches <paramref name="due"/>.</summary>
    public void Schedule(double due, GameObject target) => _byDue.Enqueue((target, _order++), due);

    /// <summary>
    /// Takes out every removal due at <paramref name="now"/> and returns their targets, the last scheduled first: the
    /// order removals (and so the destroy and contact-end handlers) have always run in. The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<GameObject> TakeDue(double now)
    {
        _targets.Clear();
        _due.Clear();
        while (_byDue.TryPeek(out _, out var due) && !(due > now)) _due.Add(_byDue.Dequeue());
        if (_due.Count > 1) _due.Sort(static (a, b) => b.Order.CompareTo(a.Order));
        foreach (var (target, _) in _due) _targets.Add(target);
        return _targets;
    }

    /// <summary>Forgets every waiting removal (scene unload).</summary>
    public void Clear()
    {
        _byDue.Clear();
        _due.Clear();
        _targets.Clear();
    }
}
