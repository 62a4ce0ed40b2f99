using System.Collections.Concurrent;

namespace Barrage.Engine.Timing;

/// <summary>
/// Work handed to the frame thread by other threads (network answers, advert events). Any thread may post; the
/// scene host runs everything posted at the start of the next frame, so the work touches the scene only from there.
/// </summary>
public sealed class FrameInbox
{
    private readonly ConcurrentQueue<Action> _posted = new();

    /// <summary>Number of posted actions still waiting.</summary>
    public int Count => _posted.Count;

    /// <summary>Queues <paramref name="action"/> for the frame thread; safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs, on the calling (frame) thread, what was posted before this call, in posting order.</summary>
    public void Drain()
    {
        // Almost every frame finds it empty, and that test is cheaper than the count.
        if (_posted.IsEmpty) return;
        // What the drained actions post themselves waits for the next frame, so a chain cannot hold up a frame.
        for (var n = _posted.Count; n > 0 && _posted.TryDequeue(out var action); n--) action();
    }
}
