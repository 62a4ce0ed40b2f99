using System.Numerics;

namespace Barrage.Engine.Physics;

/// <summary>
/// The search of a crowded row-stored grid against itself, cut into runs of entries that the contact workers search
/// at once. Each run records its pairs on a list of its own, and the lists are handed on in run order: the order in
/// which a search in one thread finds them.
/// </summary>
internal sealed class CrowdSearch(ColliderTable table) : IChunkJob
{
    /// <summary>Below this many entries a grid is searched in one thread: handing out the work would cost more than it saves.</summary>
    public const int MinEntries = 1024;

    // Enough runs per thread that one slow run (the middle of a cluster) does not leave the others waiting.
    private const int RunsPerThread = 8;

    private const int MinRunLength = 32;

    private PairList[] _runs = [];
    private int[] _runStart = [];
    private ContactPairs? _pairs;
    private int _firstPlace;
    private bool _copying;
    private CellGrid? _grid;
    private Vector2 _reach;
    private int _runCount;

    /// <summary>Records every touching pair of <paramref name="grid"/>'s entries in <paramref name="pairs"/>, as the one-thread search would.</summary>
    public void Search(CellGrid grid, Vector2 reach, ContactPairs pairs, ContactWorkers workers)
    {
        _runCount = Math.Max(1, Math.Min(grid.Count / MinRunLength, RunsPerThread * (workers.Helpers + 1)));
        if (_runs.Length < _runCount)
        {
            var old = _runs.Length;
            Array.Resize(ref _runs, _runCount);
            Array.Resize(ref _runStart, _runCount);
            for (var i = old; i < _runCount; i++) _runs[i] = new PairList();
        }

        _grid = grid;
        _reach = reach;
        _pairs = pairs;
        _copying = false;
        workers.Run(this, _runCount);
        _grid = null;
        // Then each run's pairs go to their places in the step's records, also at once.
        var total = 0;
        for (var r = 0; r < _runCount; r++)
        {
            _runStart[r] = total;
            total += _runs[r].Count;
        }

        _firstPlace = pairs.Reserve(total);
        _copying = true;
        workers.Run(this, _runCount);
        _pairs = null;
    }

    /// <inheritdoc />
    public void Run(int chunk)
    {
        if (_copying)
        {
            _pairs!.NoteAt(_firstPlace + _runStart[chunk], _runs[chunk]);
            return;
        }

        var grid = _grid!;
        var list = _runs[chunk];
        list.Count = 0;
        var recorder = new Recorder(table, _pairs!, grid, list);
        grid.VisitPairs((int)((long)grid.Count * chunk / _runCount), (int)((long)grid.Count * (chunk + 1) / _runCount), _reach, ref recorder);
        list.Count = recorder.Count;
    }

    /// <summary>Marks each touching pair of a run met, and puts those that bring an event on the run's list.</summary>
    /// <remarks>The count is kept here until the run ends: the runs' lists lie close together in memory, and threads
    /// writing their counts there at every pair would fight over the same cache lines.</remarks>
    private struct Recorder(ColliderTable table, ContactPairs pairs, CellGrid grid, PairList list) : IPairVisitor
    {
        public int Count;

        public void Visit(int first, int second)
        {
            var a = grid.IdAt(first);
            var b = grid.IdAt(second);
            if (ContactWorld.Touches(table, a, b, grid.ShapeAt(first), grid.ShapeAt(second), out var trigger)
                && pairs.Meet(a, b, trigger, out var isNew)) list.Put(Count++, a, b, trigger, isNew);
        }
    }
}
