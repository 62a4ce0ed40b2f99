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
/// <remarks>
/// The caller never waits for a helper that has not started: under the window the software GL keeps every core busy,
/// and a helper may wake late. Only chunks taken are waited for; one left for a late helper is done by whoever comes
/// first, and a helper that comes after the run finds nothing to take.
/// </remarks>
internal sealed class ContactWorkers
{
    /// <summary>The workers every contact layer shares (none on a machine with one core).</summary>
    public static readonly ContactWorkers Shared = new(HelperCount());

    // A run's number, its chunk count and the next chunk to take, in one word so that a chunk is taken with one
    // exchange, and only from the run it belongs to.
    private const int ChunkBits = 20;
    private const long ChunkMask = (1L << ChunkBits) - 1;

    private readonly SemaphoreSlim _go = new(0);
    private readonly object _gate = new();
    private long _state;
    private IChunkJob? _job;
    private int _finished;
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
            _finished = 0;
            _failure = null;
            var run = (Volatile.Read(ref _state) >> (2 * ChunkBits)) + 1;
            Volatile.Write(ref _state, (run << (2 * ChunkBits)) | ((long)chunks << ChunkBits));
            _go.Release(Math.Min(Helpers, chunks - 1));
            Work();
            var spinner = new SpinWait();
            while (Volatile.Read(ref _finished) < chunks) spinner.SpinOnce(sleep1Threshold: -1);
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
        while (true)
        {
            var state = Volatile.Read(ref _state);
            var chunks = (int)((state >> ChunkBits) & ChunkMask);
            var chunk = (int)(state & ChunkMask);
            if (chunk >= chunks) return;
            if (Interlocked.CompareExchange(ref _state, state + 1, state) != state) continue;
            // The run cannot end before this chunk is done, so its job is still the one set.
            try
            {
                _job!.Run(chunk);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref _failure, e, null);
            }

            Interlocked.Increment(ref _finished);
        }
    }

    private void Loop()
    {
        while (true)
        {
            _go.Wait();
            Work();
        }
    }

    // A quarter of the cores, at most three (the window's software GL draws on all of them at the same time), but one
    // wherever there is a second core: a crowd's lookups cost more in one thread than the sort they replaced.
    private static int HelperCount() => Environment.ProcessorCount > 1 ? Math.Clamp(Environment.ProcessorCount / 4, 1, 3) : 0;
}
