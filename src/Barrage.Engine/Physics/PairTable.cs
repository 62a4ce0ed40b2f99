namespace Barrage.Engine.Physics;

/// <summary>
/// The pair slot of each ongoing contact by its key (the two ids, smaller first, in one 64-bit number): an
/// open-addressing table with linear probing, kept at most half full. A crowd looks up tens of thousands of touching
/// pairs each step, and a probe into one flat array is what keeps that cheap: each key sits beside its value, so a
/// lookup costs one cache line. Key 0 marks a free cell (no pair has it: the two ids of a pair differ, so the second
/// one is never 0).
/// </summary>
internal sealed class PairTable
{
    private struct Cell
    {
        public ulong Key;
        public int Value;
    }

    private Cell[] _cells = new Cell[64];
    private int _mask = 63;

    /// <summary>Number of pairs held.</summary>
    public int Count { get; private set; }

    /// <summary>The value of <paramref name="key"/>, added (as 0) when missing; <paramref name="exists"/> tells which.</summary>
    public ref int GetOrAdd(ulong key, out bool exists)
    {
        if (2 * (Count + 1) > _cells.Length) Grow();
        var i = Home(key);
        while (true)
        {
            ref var cell = ref _cells[i];
            if (cell.Key == key)
            {
                exists = true;
                return ref cell.Value;
            }

            if (cell.Key == 0) break;
            i = (i + 1) & _mask;
        }

        ref var added = ref _cells[i];
        added.Key = key;
        added.Value = 0;
        Count++;
        exists = false;
        return ref added.Value;
    }

    /// <summary>Takes <paramref name="key"/> out, when present.</summary>
    public void Remove(ulong key)
    {
        var i = Home(key);
        while (_cells[i].Key != key)
        {
            if (_cells[i].Key == 0) return;
            i = (i + 1) & _mask;
        }

        // Backward-shift deletion: later entries of the probe run move up, so no run is broken by a hole.
        var hole = i;
        var j = i;
        while (true)
        {
            j = (j + 1) & _mask;
            var k = _cells[j].Key;
            if (k == 0) break;
            var home = Home(k);
            // The entry at j may fill the hole when its home does not lie cyclically in (hole, j].
            if (((j - home) & _mask) >= ((j - hole) & _mask))
            {
                _cells[hole] = _cells[j];
                hole = j;
            }
        }

        _cells[hole].Key = 0;
        Count--;
    }

    /// <summary>The value of <paramref name="key"/>, or -1 when it is missing.</summary>
    public int Find(ulong key)
    {
        var i = Home(key);
        while (true)
        {
            ref readonly var cell = ref _cells[i];
            if (cell.Key == key) return cell.Value;
            if (cell.Key == 0) return -1;
            i = (i + 1) & _mask;
        }
    }

    /// <summary>Number of cells: homes are below it.</summary>
    public int Capacity => _cells.Length;

    /// <summary>The cell where the probe for <paramref name="key"/> starts: lookups made in ascending home order walk the
    /// table from front to back instead of jumping about it.</summary>
    public int Home(ulong key) => (int)((key * 0x9E3779B97F4A7C15UL) >> 32) & _mask;

    private void Grow()
    {
        var cells = _cells;
        _cells = new Cell[cells.Length * 2];
        _mask = _cells.Length - 1;
        Count = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].Key == 0) continue;
            GetOrAdd(cells[i].Key, out _) = cells[i].Value;
        }
    }
}
