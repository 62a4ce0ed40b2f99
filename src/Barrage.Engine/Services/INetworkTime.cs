namespace Barrage.Engine.Services;

/// <summary>Asks time servers for the time. Implementations run the exchange off the frame thread.</summary>
public interface INetworkTime
{
    /// <summary>
    /// One exchange with <paramref name="server"/> ("host" or "host:port"); completes with the server's universal
    /// time, or null when it gave no valid answer within <paramref name="timeout"/>. Never faults.
    /// </summary>
    Task<DateTime?> AskAsync(string server, TimeSpan timeout);
}

/// <summary>No network: every question fails at once (headless runs and tests that need no time server).</summary>
public sealed class NoNetworkTime : INetworkTime
{
    /// <summary>The one instance.</summary>
    public static NoNetworkTime Instance { get; } = new();

    /// <inheritdoc />
    public Task<DateTime?> AskAsync(string server, TimeSpan timeout) => Task.FromResult<DateTime?>(null);
}

/// <summary>Time servers that tests answer by hand: each question waits until the test answers or fails it.</summary>
public sealed class ManualNetworkTime : INetworkTime
{
    private readonly List<(string Server, TaskCompletionSource<DateTime?> Answer)> _waiting = new();

    /// <summary>When set, every question is answered at once with what it returns (a universal time, or null: a failure).</summary>
    public Func<DateTime?>? AnswerAtOnce { get; set; }

    /// <summary>Servers asked so far, in order.</summary>
    public List<string> Asked { get; } = new();

    /// <summary>Questions not answered yet.</summary>
    public int Waiting
    {
        get
        {
            lock (_waiting) return _waiting.Count;
        }
    }

    /// <inheritdoc />
    public Task<DateTime?> AskAsync(string server, TimeSpan timeout)
    {
        lock (_waiting)
        {
            Asked.Add(server);
            if (AnswerAtOnce is { } answerNow) return Task.FromResult(answerNow());
            var answer = new TaskCompletionSource<DateTime?>();
            _waiting.Add((server, answer));
            return answer.Task;
        }
    }

    /// <summary>Answers every waiting question with <paramref name="utc"/> (null: failures), oldest first.</summary>
    public void AnswerAll(DateTime? utc)
    {
        string[] servers;
        lock (_waiting) servers = _waiting.Select(w => w.Server).ToArray();
        foreach (var server in servers) Answer(server, utc);
    }

    /// <summary>Answers the oldest waiting question to <paramref name="server"/> with <paramref name="utc"/> (null: a failure).</summary>
    public void Answer(string server, DateTime? utc)
    {
        TaskCompletionSource<DateTime?> answer;
        lock (_waiting)
        {
            var i = _waiting.FindIndex(w => w.Server == server);
            if (i < 0) throw new InvalidOperationException($"no question to {server} is waiting");
            answer = _waiting[i].Answer;
            _waiting.RemoveAt(i);
        }

        // Without a synchronisation context here, the awaiting side continues inside this call, so the answer is
        // posted before it returns and a test's next frame sees it.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            answer.SetResult(utc);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }
}
