namespace Barrage.Engine.Physics;

/// <summary>
/// The pair slot of each ongoing contact by its key (the two ids, smaller first, in one 64-bit number): an
/// open-addressing table with linear probing, kept at most half full. A crowd looks up tens of thousands of touching
/// pairs each step, and a probe into one flat array is what keeps that cheap. Key 0 marks a free cell (no pair has
/// it: the two ids of a pair differ, so the second one is never 0).
/// </summary>
internal sealed class PairTable
{
    private ulong[] _keys = new ulong[64];
    private int[] _values = new int[64];
    private int _mask = 63;

    /// <summary>Number of pairs held.</summary>
    public int Count { get; private set; }

    /// <summary>The value of <paramref name="key"/>, added (as 0) when missing; <paramref name="exists"/> tells which.</summary>
    public ref int GetOrAdd(ulong key, out bool exists)
    {
        if (2 * (Count + 1) > _keys.Length) Grow();
        var i = Home(key);
        while (true)
        {
            var k = _keys[i];
            if (k == key)
            {
                exists = true;
                return ref _values[i];
            }

            if (k == 0) break;
            i = (i + 1) & _mask;
        }

        _keys[i] = key;
        _values[i] = 0;
        Count++;
        exists = false;
        return ref _values[i];
    }

    /// <summary>Takes <paramref name="key"/> out, when present.</summary>
    public void Remove(ulong key)
    {
        var i = Home(key);
        while (_keys[i] != key)
        {
            if (_keys[i] == 0) return;
            i = (i + 1) & _mask;
        }

        // Backward-shift deletion: later entries of the probe run move up, so no run is broken by a hole.
        var hole = i;
        var j = i;
        while (true)
        {
            j = (j + 1) & _mask;
            var k = _keys[j];
            if (k == 0) break;
            var home = Home(k);
            // The entry at j may fill the hole when its home does not lie cyclically in (hole, j].
            if (((j - home) & _mask) >= ((j - hole) & _mask))
            {
                _keys[hole] = k;
                _values[hole] = _values[j];
                hole = j;
            }
        }

        _keys[hole] = 0;
        Count--;
    }

    private int Home(ulong key) => (int)((key * 0x9E3779B97F4A7C15UL) >> 32) & _mask;

    private void Grow()
    {
        var keys = _keys;
        var values = _values;
        _keys = new ulong[keys.Length * 2];
        _values = new int[keys.Length * 2];
        _mask = _keys.Length - 1;
        Count = 0;
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i] == 0) continue;
            GetOrAdd(keys[i], out _) = values[i];
        }
    }
}
