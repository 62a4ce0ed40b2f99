using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Barrage.Engine.Physics;

/// <summary>
/// The last step's contacts, sorted by key, as one run per smaller id: the run of id i holds each contact's larger id
/// (with two flags: met again in this step, ended by a removal since) and its slot. A touching pair is looked up in
/// its run as it is found; a crowd's neighbours share runs, so the lookups stay in the cache. After the step the
/// list is rebuilt from the met contacts and the new ones, on the contact workers when it is long.
/// </summary>
internal sealed class OngoingRuns : IChunkJob
{
    private const int Met = 1;
    private const int Ended = 2;
    private const int FlagBits = 2;

    // The lookup compares this many partners at once; the partner arrays hold as many spare words at their end.
    private const int Lanes = 8;

    // Below this many contacts one thread rebuilds the list faster than the workers could share it.
    private const int MinParallel = 16_384;

    private const int ChunksPerThread = 4;

    // Partner and flags share one word, so a lookup and its mark touch one array.
    private int[] _partners = new int[Lanes];
    private int[] _slots = [];
    private int[] _runStart = new int[1];
    private int _runIds;
    private int _count;
    private int[] _nextPartners = new int[Lanes];
    private int[] _nextSlots = [];
    private int[] _nextRunStart = new int[1];

    // One rebuild's inputs and each chunk's share of it.
    private ulong[] _newKeys = [];
    private int[] _newSlots = [];
    private int _newCount;
    private int _ids;
    private int _chunks;
    private int[] _chunkOut = new int[1];
    private int[][] _chunkUntouched = [[]];
    private int[] _chunkUntouchedCount = new int[1];
    private bool _writing;

    /// <summary>
    /// Marks the pair met when it is among the last step's contacts (and no removal ended it since) and returns
    /// true; false for a new pair. Runs of one search may call it at once: each pair is met by one of them.
    /// </summary>
    public bool Meet(int a, int b)
    {
        var at = Find(a, b);
        if (at < 0 || (_partners[at] & Ended) != 0) return false;
        _partners[at] |= Met;
        return true;
    }

    /// <summary>Marks a contact that a removal ended, so the next step neither meets nor ends it.</summary>
    public void Forget(int a, int b)
    {
        var at = Find(a, b);
        if (at >= 0) _partners[at] |= Ended;
    }

    // The place of the pair, or -1. A run holds a few dozen partners: comparing eight at a time beats a binary
    // search, whose every probe waits on the one before.
    private int Find(int a, int b)
    {
        var (low, high) = a < b ? (a, b) : (b, a);
        if (low >= _runIds) return -1;
        var from = _runStart[low];
        var end = _runStart[low + 1];
        var target = high << FlagBits;
        if (Vector256.IsHardwareAccelerated)
        {
            ref var first = ref MemoryMarshal.GetArrayDataReference(_partners);
            var wanted = Vector256.Create(target);
            var partner = Vector256.Create(~(Met | Ended));
            for (var at = from; at < end; at += Lanes)
            {
                var found = Vector256.Equals(Vector256.LoadUnsafe(ref first, (nuint)at) & partner, wanted).ExtractMostSignificantBits();
                var left = end - at;
                if (left < Lanes) found &= (1u << left) - 1u;
                if (found != 0) return at + BitOperations.TrailingZeroCount(found);
            }

            return -1;
        }

        for (var at = from; at < end; at++)
            if ((_partners[at] & ~(Met | Ended)) == target) return at;
        return -1;
    }

    /// <summary>
    /// Rebuilds the list for ids below <paramref name="ids"/> from the met contacts and the <paramref name="newCount"/>
    /// new ones (ascending keys, with their slots); the slots of contacts neither met nor ended go to
    /// <paramref name="untouched"/>, in no particular order.
    /// </summary>
    public void Rebuild(ulong[] newKeys, int[] newSlots, int newCount, int ids, ContactWorkers workers, ref int[] untouched, ref int untouchedCount)
    {
        var size = _count + newCount + Lanes;
        if (_nextPartners.Length < size)
        {
            _nextPartners = new int[Math.Max(size, _nextPartners.Length * 2)];
            _nextSlots = new int[_nextPartners.Length];
        }

        if (_nextRunStart.Length < ids + 1) _nextRunStart = new int[Math.Max(ids + 1, _nextRunStart.Length * 2)];
        _newKeys = newKeys;
        _newSlots = newSlots;
        _newCount = newCount;
        _ids = ids;
        _chunks = _count + newCount >= MinParallel ? Math.Min(ChunksPerThread * (workers.Helpers + 1), ids) : 1;
        if (_chunkOut.Length < _chunks + 1)
        {
            _chunkOut = new int[_chunks + 1];
            Array.Resize(ref _chunkUntouched, _chunks);
            for (var c = 0; c < _chunks; c++) _chunkUntouched[c] ??= [];
            _chunkUntouchedCount = new int[_chunks];
        }

        // First each chunk of ids counts what it keeps, then all write to their places at once.
        _writing = false;
        workers.Run(this, _chunks);
        var total = 0;
        for (var c = 0; c < _chunks; c++)
        {
            var kept = _chunkOut[c];
            _chunkOut[c] = total;
            total += kept;
            var n = _chunkUntouchedCount[c];
            if (untouchedCount + n > untouched.Length) Array.Resize(ref untouched, Math.Max(untouchedCount + n, untouched.Length * 2));
            _chunkUntouched[c].AsSpan(0, n).CopyTo(untouched.AsSpan(untouchedCount));
            untouchedCount += n;
        }

        _writing = true;
        workers.Run(this, _chunks);
        _nextRunStart[ids] = total;
        (_partners, _nextPartners) = (_nextPartners, _partners);
        (_slots, _nextSlots) = (_nextSlots, _slots);
        (_runStart, _nextRunStart) = (_nextRunStart, _runStart);
        _runIds = ids;
        _count = total;
        _newKeys = [];
        _newSlots = [];
    }

    /// <inheritdoc />
    public void Run(int chunk)
    {
        var firstId = (int)((long)_ids * chunk / _chunks);
        var endId = (int)((long)_ids * (chunk + 1) / _chunks);
        var fresh = FirstNewOf(firstId);
        var freshEnd = FirstNewOf(endId);
        if (_writing) Write(chunk, firstId, endId, fresh, freshEnd);
        else Count(chunk, firstId, endId, freshEnd - fresh);
    }

    // The run of id i as the last step left it (ids it did not know have none).
    private int RunFrom(int id) => id < _runIds ? _runStart[id] : _count;

    private int FirstNewOf(int id)
    {
        var key = (ulong)(uint)id << 32;
        int from = 0, to = _newCount;
        while (from < to)
        {
            var middle = (from + to) >> 1;
            if (_newKeys[middle] < key) from = middle + 1;
            else to = middle;
        }

        return from;
    }

    private void Count(int chunk, int firstId, int endId, int fresh)
    {
        var partners = _partners.AsSpan(0, _count);
        var untouched = _chunkUntouched[chunk];
        var untouchedCount = 0;
        var kept = fresh;
        for (int at = RunFrom(firstId), end = RunFrom(endId); at < end; at++)
        {
            var flags = partners[at] & (Met | Ended);
            if (flags == Met)
            {
                kept++;
            }
            else if (flags == 0)
            {
                if (untouchedCount == untouched.Length) Array.Resize(ref untouched, Math.Max(16, untouchedCount * 2));
                untouched[untouchedCount++] = _slots[at];
            }
        }

        _chunkUntouched[chunk] = untouched;
        _chunkUntouchedCount[chunk] = untouchedCount;
        _chunkOut[chunk] = kept;
    }

    private void Write(int chunk, int firstId, int endId, int fresh, int freshEnd)
    {
        var partners = _partners;
        var slots = _slots;
        var next = _nextPartners;
        var nextSlots = _nextSlots;
        var newKeys = _newKeys;
        var count = _chunkOut[chunk];
        var last = RunFrom(firstId);
        for (var low = firstId; low < endId; low++)
        {
            _nextRunStart[low] = count;
            var runEnd = RunFrom(low + 1);
            var lowKey = (ulong)(uint)low << 32;
            for (; last < runEnd; last++)
            {
                var word = partners[last];
                var partner = word >> FlagBits;
                // New pairs go in before the first partner above theirs; one whose contact a removal ended takes its place.
                for (; fresh < freshEnd && newKeys[fresh] < (lowKey | (uint)partner); fresh++) PlaceNew(fresh, ref count);
                if ((word & (Met | Ended)) != Met) continue;
                next[count] = partner << FlagBits;
                nextSlots[count++] = slots[last];
            }

            for (; fresh < freshEnd && (int)(newKeys[fresh] >> 32) == low; fresh++) PlaceNew(fresh, ref count);
        }
    }

    private void PlaceNew(int fresh, ref int count)
    {
        _nextPartners[count] = (int)(uint)_newKeys[fresh] << FlagBits;
        _nextSlots[count++] = _newSlots[fresh];
    }
}
