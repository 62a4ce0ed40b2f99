using System.Runtime.ExceptionServices;

namespace Barrage.Engine.Physics;

/// <summary>One piece of contact work cut into numbered chunks, each writing only results of its own.</summary>
internal interface IChunkJob
{
    /// <summary>Does chunk <paramref name="chunk"/>.</summary>
    void Run(int chunk);
}

/// <summary>
/// A few threads, kept for the life of the process, that share out the chunks of a crowd's contact work with the
/// calling thread. Which thread does a chunk never shows in a result: each chunk writes only its own results and the
/// caller reads them in chunk order, so a step comes out exactly as if done in one thread.
/// </summary>
internal sealed class ContactWorkers
{
    /// <summary>The workers every contact layer shares (none on a machine with few cores).</summary>
    public static readonly ContactWorkers Shared = new(HelperCount());

    private readonly SemaphoreSlim _go = new(0);
    private readonly ManualResetEventSlim _done = new(false);
    private readonly object _gate = new();
    private IChunkJob? _job;
    private int _chunks;
    private int _next;
    private int _busy;
    private Exception? _failure;

    /// <summary>Starts <paramref name="helpers"/> threads that wait for work.</summary>
    public ContactWorkers(int helpers)
    {
        Helpers = helpers;
        for (var i = 0; i < helpers; i++)
            new Thread(Loop) { IsBackground = true, Name = "contacts " + i }.Start();
    }

    /// <summary>Number of threads beside the caller's.</summary>
    public int Helpers { get; }

    /// <summary>Runs chunks 0 to <paramref name="chunks"/> - 1 of <paramref name="job"/> and returns once all are done.</summary>
    public void Run(IChunkJob job, int chunks)
    {
        // Scenes stepped on several threads at once (tests) take turns: the one that finds the workers busy works alone.
        if (Helpers == 0 || chunks <= 1 || !Monitor.TryEnter(_gate))
        {
            for (var c = 0; c < chunks; c++) job.Run(c);
            return;
        }

        try
        {
            _job = job;
            _chunks = chunks;
            _next = 0;
            _failure = null;
            var helpers = Math.Min(Helpers, chunks - 1);
            _busy = helpers;
            _done.Reset();
            _go.Release(helpers);
            Work();
            // Every helper woken checks out before the next run, so none can take a chunk of the wrong one.
            _done.Wait();
            _job = null;
            if (_failure is { } failure) ExceptionDispatchInfo.Throw(failure);
        }
        finally
        {
            Monitor.Exit(_gate);
        }
    }

    private void Work()
    {
        var job = _job!;
        int chunk;
        while ((chunk = Interlocked.Increment(ref _next) - 1) < _chunks)
        {
            try
            {
                job.Run(chunk);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref _failure, e, null);
            }
        }
    }

    private void Loop()
    {
        while (true)
        {
            _go.Wait();
            Work();
            if (Interlocked.Decrement(ref _busy) == 0) _done.Set();
        }
    }

    // A quarter of the cores: the window's software GL draws on all of them at the same time.
    private static int HelperCount()
    {
        return Math.Clamp(Environment.ProcessorCount / 4, 0, 3);
    }
}
