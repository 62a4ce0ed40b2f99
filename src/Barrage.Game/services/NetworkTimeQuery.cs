using Barrage.Engine.Services;
using Barrage.Engine.Timing;

namespace Barrage.Game.Services;

/// <summary>
/// One pool query: every server asked at once; the first valid answer, or the news that none came, is handed to the
/// frame thread through the inbox exactly once. Answers arriving after that are ignored.
/// </summary>
public sealed class NetworkTimeQuery
{
    private readonly FrameInbox _inbox;
    private readonly Action<DateTime?> _done;
    private int _open;
    private bool _finished;

    private NetworkTimeQuery(FrameInbox inbox, int servers, Action<DateTime?> done)
    {
        _inbox = inbox;
        _open = servers;
        _done = done;
    }

    /// <summary>
    /// Asks every server of <paramref name="servers"/>; <paramref name="done"/> later runs on the frame thread with the
    /// first valid universal time, or with null when every server failed (at once when the list is empty).
    /// </summary>
    public static NetworkTimeQuery Start(INetworkTime network, IReadOnlyList<string> servers, TimeSpan timeout,
        FrameInbox inbox, Action<DateTime?> done)
    {
        var query = new NetworkTimeQuery(inbox, servers.Count, done);
        if (servers.Count == 0) inbox.Post(() => query.Arrived(null));
        foreach (var server in servers) _ = query.AskAsync(network, server, timeout);
        return query;
    }

    /// <summary>True once the answer (or the failure of all) was handed over.</summary>
    public bool Finished => _finished;

    // Runs off the frame thread: only waits and posts.
    private async Task AskAsync(INetworkTime network, string server, TimeSpan timeout)
    {
        DateTime? answer;
        try
        {
            answer = await network.AskAsync(server, timeout).ConfigureAwait(false);
        }
        catch (Exception)
        {
            // A client that breaks its promise never to fault counts as a server that did not answer.
            answer = null;
        }

        _inbox.Post(() => Arrived(answer));
    }

    // On the frame thread, in arrival order.
    private void Arrived(DateTime? answer)
    {
        if (_finished) return;
        if (_open > 0) _open--;
        if (answer is null && _open > 0) return;
        _finished = true;
        _done(answer);
    }
}
