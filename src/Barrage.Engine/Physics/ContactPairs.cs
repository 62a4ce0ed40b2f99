using System.Numerics;

namespace Barrage.Engine.Physics;

/// <summary>
/// The ongoing contacts, keyed by the two colliders' dense ids. Each collider's pairs are also threaded on a list of
/// their own, so removing a collider ends its contacts without looking at anyone else's.
/// </summary>
internal sealed class ContactPairs
{
    private struct Pair
    {
        public int A;
        public int B;
        public bool Trigger;
        public bool InUse;

        // Links of the two per-collider lists this pair is on (A's list and B's list); -1 ends a list.
        public int NextOfA;
        public int PrevOfA;
        public int NextOfB;
        public int PrevOfB;
    }

    private readonly PairTable _byKey = new();
    private Pair[] _pairs = new Pair[64];
    private int[] _firstOf = new int[64];

    // The step each pair was last touched in, apart from the pairs: a crowd touches every pair each step, and this
    // small array stays in the cache where the pairs would not.
    private int[] _stamps = new int[64];
    private int _used;
    private int _freeHead = -1;

    // Number of table cells up to which the lookups are made in the order found.
    private const int SmallTable = 1 << 13;

    // The pairs found touching in the current step, in the order found, and the scratch of their lookup.
    private int[] _foundA = new int[64];
    private int[] _foundB = new int[64];
    private bool[] _foundTrigger = new bool[64];
    private int _foundCount;
    private int[] _foundSlot = Array.Empty<int>();
    private int[] _region = Array.Empty<int>();
    private ulong[] _sortedKey = Array.Empty<ulong>();
    private int[] _sortedIndex = Array.Empty<int>();

    /// <summary>Number of ongoing contacts.</summary>
    public int Count => _byKey.Count;

    /// <summary>Makes room for collider ids below <paramref name="idCount"/>.</summary>
    public void EnsureIds(int idCount)
    {
        if (_firstOf.Length >= idCount) return;
        var old = _firstOf.Length;
        Array.Resize(ref _firstOf, Math.Max(idCount, old * 2));
        Array.Fill(_firstOf, -1, old, _firstOf.Length - old);
    }

    /// <summary>A fresh collider id starts with no contacts.</summary>
    public void ResetId(int id) => _firstOf[id] = -1;

    /// <summary>Notes that colliders <paramref name="a"/> and <paramref name="b"/> touch in this step; <see cref="Resolve"/>
    /// then tells which contacts are new.</summary>
    public void Record(int a, int b, bool trigger)
    {
        if (_foundCount == _foundA.Length)
        {
            var size = _foundA.Length * 2;
            Array.Resize(ref _foundA, size);
            Array.Resize(ref _foundB, size);
            Array.Resize(ref _foundTrigger, size);
        }

        _foundA[_foundCount] = a;
        _foundB[_foundCount] = b;
        _foundTrigger[_foundCount] = trigger;
        _foundCount++;
    }

    /// <summary>
    /// Stamps the contacts recorded in step <paramref name="stamp"/>, adds the new ones and queues a begin for each new
    /// contact and a stay for each ongoing one, in the order recorded (as if each had been looked up when found).
    /// </summary>
    public void Resolve(int stamp, ContactEvents events, ColliderTable table)
    {
        var n = _foundCount;
        _foundCount = 0;
        if (n == 0) return;
        FindRecorded(n, stamp);
        for (var i = 0; i < n; i++)
        {
            var a = _foundA[i];
            var b = _foundB[i];
            var trigger = _foundTrigger[i];
            if (_foundSlot[i] < 0 && Add(a, b, trigger, stamp)) events.Enter(trigger, table, a, b);
            else events.Stay(trigger, table, a, b);
        }
    }

    // Looks up the recorded pairs that were already in contact, grouped by the region of the table their probe starts
    // in: a crowd's tens of thousands of lookups then sweep the table once, where in the order found each would be a
    // miss of the cache.
    private void FindRecorded(int n, int stamp)
    {
        const int RegionBits = 11;
        Grow(ref _foundSlot, n);
        if (_byKey.Capacity <= SmallTable)
        {
            // A table this small stays in the cache: grouping would cost more than it saves.
            for (var i = 0; i < n; i++)
            {
                var slot = _byKey.Find(KeyOf(_foundA[i], _foundB[i]));
                _foundSlot[i] = slot;
                if (slot >= 0) _stamps[slot] = stamp;
            }

            return;
        }

        Grow(ref _sortedKey, n);
        Grow(ref _sortedIndex, n);
        Grow(ref _region, n);
        var shift = Math.Max(BitOperations.Log2((uint)_byKey.Capacity) - RegionBits, 0);
        Span<int> starts = stackalloc int[(1 << RegionBits) + 1];
        for (var i = 0; i < n; i++)
        {
            var region = _byKey.Home(KeyOf(_foundA[i], _foundB[i])) >> shift;
            _region[i] = region;
            starts[region + 1]++;
        }

        for (var r = 1; r < starts.Length; r++) starts[r] += starts[r - 1];
        for (var i = 0; i < n; i++)
        {
            var at = starts[_region[i]]++;
            _sortedKey[at] = KeyOf(_foundA[i], _foundB[i]);
            _sortedIndex[at] = i;
        }

        for (var j = 0; j < n; j++)
        {
            var slot = _byKey.Find(_sortedKey[j]);
            _foundSlot[_sortedIndex[j]] = slot;
            if (slot >= 0) _stamps[slot] = stamp;
        }
    }

    private static ulong KeyOf(int a, int b) => a < b ? ((ulong)(uint)a << 32) | (uint)b : ((ulong)(uint)b << 32) | (uint)a;

    private static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size) array = new T[Math.Max(size, array.Length * 2)];
    }

    // Adds the contact of a and b unless a pair recorded earlier in this step added it; true when added.
    private bool Add(int a, int b, bool trigger, int stamp)
    {
        if (a > b) (a, b) = (b, a);
        ref var slot = ref _byKey.GetOrAdd(KeyOf(a, b), out var exists);
        if (exists) return false;

        var p = Allocate();
        slot = p;
        ref var pair = ref _pairs[p];
        pair = new Pair { A = a, B = b, Trigger = trigger, InUse = true, PrevOfA = -1, PrevOfB = -1 };
        _stamps[p] = stamp;
        pair.NextOfA = _firstOf[a];
        if (pair.NextOfA >= 0) SetPrev(pair.NextOfA, a, p);
        _firstOf[a] = p;
        pair.NextOfB = _firstOf[b];
        if (pair.NextOfB >= 0) SetPrev(pair.NextOfB, b, p);
        _firstOf[b] = p;
        return true;
    }

    /// <summary>Ends every contact not touched in step <paramref name="stamp"/>, queueing its exit events.</summary>
    public void EndUntouched(int stamp, ContactEvents events, ColliderTable table)
    {
        for (var p = 0; p < _used; p++)
        {
            ref var pair = ref _pairs[p];
            if (_stamps[p] == stamp || !pair.InUse) continue;
            events.Exit(pair.Trigger, table, pair.A, pair.B);
            End(p);
        }
    }

    /// <summary>Ends every contact of collider <paramref name="id"/>, queueing its exit events.</summary>
    public void EndAllOf(int id, ContactEvents events, ColliderTable table)
    {
        var p = _firstOf[id];
        while (p >= 0)
        {
            ref var pair = ref _pairs[p];
            var next = pair.A == id ? pair.NextOfA : pair.NextOfB;
            events.Exit(pair.Trigger, table, pair.A, pair.B);
            End(p);
            p = next;
        }
    }

    private void End(int p)
    {
        ref var pair = ref _pairs[p];
        Unlink(pair.A, pair.PrevOfA, pair.NextOfA);
        Unlink(pair.B, pair.PrevOfB, pair.NextOfB);
        _byKey.Remove(KeyOf(pair.A, pair.B));
        pair.InUse = false;
        pair.NextOfA = _freeHead;
        _freeHead = p;
    }

    private void Unlink(int id, int prev, int next)
    {
        if (prev >= 0) SetNext(prev, id, next);
        else _firstOf[id] = next;
        if (next >= 0) SetPrev(next, id, prev);
    }

    private void SetNext(int p, int id, int value)
    {
        ref var pair = ref _pairs[p];
        if (pair.A == id) pair.NextOfA = value;
        else pair.NextOfB = value;
    }

    private void SetPrev(int p, int id, int value)
    {
        ref var pair = ref _pairs[p];
        if (pair.A == id) pair.PrevOfA = value;
        else pair.PrevOfB = value;
    }

    private int Allocate()
    {
        if (_freeHead >= 0)
        {
            var p = _freeHead;
            _freeHead = _pairs[p].NextOfA;
            return p;
        }

        if (_used == _pairs.Length)
        {
            Array.Resize(ref _pairs, _pairs.Length * 2);
            Array.Resize(ref _stamps, _pairs.Length);
        }

        return _used++;
    }
}
