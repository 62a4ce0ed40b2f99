using System.Numerics;
using System.Runtime.CompilerServices;

namespace Barrage.Engine.Physics;

/// <summary>
/// Sorts pair keys (the two ids, smaller first, in one 64-bit number) with the index each came with; equal keys keep
/// the order they came in. Both ids are packed into as few bits as the ids need, beside the index in one 64-bit word,
/// and sorted by a radix sort: a crowd's hundred thousand pairs then cost two linear passes.
/// </summary>
internal sealed class PairKeySort
{
    // Below this many keys a plain insertion sort beats counting digits.
    private const int FewKeys = 48;

    // Digits of up to twelve bits (two passes for a crowd's ids), but no more counts than keys: a step with a few
    // hundred pairs should not clear thousands of counts.
    private const int MaxDigitBits = 12;
    private const int MinDigitBits = 6;

    private ulong[] _keys = Array.Empty<ulong>();
    private int[] _indices = Array.Empty<int>();
    private ulong[] _packed = Array.Empty<ulong>();
    private ulong[] _scratch = Array.Empty<ulong>();
    private readonly int[] _counts = new int[1 << MaxDigitBits];

    // After a radix sort the result is read from the packed words themselves (unpacking them into the key and index
    // arrays would be one more pass over a crowd's pairs); the other sorts fill the arrays.
    private ulong[]? _sortedWords;
    private int _idBits;
    private int _indexBits;

    /// <summary>The key and index of sorted place <paramref name="j"/> of the last sort.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (ulong Key, int Index) At(int j)
    {
        if (_sortedWords is null) return (_keys[j], _indices[j]);
        var word = _sortedWords[j];
        var compact = word >> _indexBits;
        var key = ((compact >> _idBits) << 32) | (compact & ((1UL << _idBits) - 1));
        return (key, (int)(word & ((1UL << _indexBits) - 1)));
    }

    /// <summary>Sorts the first <paramref name="n"/> keys, whose ids are all below <paramref name="idCount"/>.</summary>
    public void Sort(ReadOnlySpan<ulong> keys, int n, int idCount)
    {
        ScratchArrays.Grow(ref _keys, n);
        ScratchArrays.Grow(ref _indices, n);
        var idBits = Math.Max(BitOperations.Log2((uint)Math.Max(idCount - 1, 1)) + 1, 1);
        var indexBits = BitOperations.Log2((uint)Math.Max(n, 1)) + 1;
        _sortedWords = null;
        if (n <= FewKeys) InsertionSort(keys, n);
        else if (2 * idBits + indexBits <= 64) RadixSort(keys, n, idBits);
        else LibrarySort(keys, n);
    }

    private void InsertionSort(ReadOnlySpan<ulong> keys, int n)
    {
        for (var i = 0; i < n; i++)
        {
            var key = keys[i];
            var j = i - 1;
            for (; j >= 0 && _keys[j] > key; j--)
            {
                _keys[j + 1] = _keys[j];
                _indices[j + 1] = _indices[j];
            }

            _keys[j + 1] = key;
            _indices[j + 1] = i;
        }
    }

    // Packs (smaller id, larger id, index) into one word, the index lowest, and sorts by the ids' bits a digit at a time
    // from the lowest: each pass is stable, so equal keys stay in index order.
    private void RadixSort(ReadOnlySpan<ulong> keys, int n, int idBits)
    {
        ScratchArrays.Grow(ref _packed, n);
        ScratchArrays.Grow(ref _scratch, n);
        var keyBits = 2 * idBits;
        var indexBits = 64 - keyBits;
        var packed = _packed.AsSpan(0, n);
        for (var i = 0; i < n; i++)
        {
            var key = keys[i];
            var compact = ((key >> 32) << idBits) | (uint)key;
            packed[i] = (compact << indexBits) | (uint)i;
        }

        var widest = Math.Clamp(BitOperations.Log2((uint)n), MinDigitBits, MaxDigitBits);
        var passes = (keyBits + widest - 1) / widest;
        var digitBits = (keyBits + passes - 1) / passes;
        var digitMask = (1 << digitBits) - 1;
        var from = packed;
        var to = _scratch.AsSpan(0, n);
        var counts = _counts.AsSpan(0, 1 << digitBits);
        for (var pass = 0; pass < passes; pass++)
        {
            var shift = indexBits + pass * digitBits;
            counts.Clear();
            for (var i = 0; i < n; i++) counts[(int)(from[i] >> shift) & digitMask]++;
            var sum = 0;
            for (var d = 0; d < counts.Length; d++)
            {
                var c = counts[d];
                counts[d] = sum;
                sum += c;
            }

            for (var i = 0; i < n; i++)
            {
                var word = from[i];
                to[counts[(int)(word >> shift) & digitMask]++] = word;
            }

            var swap = from;
            from = to;
            to = swap;
        }

        _sortedWords = from == packed ? _packed : _scratch;
        _idBits = idBits;
        _indexBits = indexBits;
    }

    // Ids too wide to pack: a comparison sort, then each run of equal keys put back in index order.
    private void LibrarySort(ReadOnlySpan<ulong> keys, int n)
    {
        keys[..n].CopyTo(_keys);
        for (var i = 0; i < n; i++) _indices[i] = i;
        Array.Sort(_keys, _indices, 0, n);
        for (var start = 0; start < n;)
        {
            var end = start + 1;
            while (end < n && _keys[end] == _keys[start]) end++;
            if (end - start > 1) Array.Sort(_indices, start, end - start);
            start = end;
        }
    }
}
