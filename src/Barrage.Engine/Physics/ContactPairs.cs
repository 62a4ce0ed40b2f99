namespace Barrage.Engine.Physics;

/// <summary>
/// The ongoing contacts, keyed by the two colliders' dense ids. Each collider's pairs are also threaded on a list of
/// their own, so removing a collider ends its contacts without looking at anyone else's. A step's touching pairs are
/// matched against the last step's by one merge of two lists sorted by key: a crowd touches a hundred thousand pairs
/// each step, and a lookup each (in a table or in the pairs themselves) would miss the cache for nearly every one.
/// </summary>
internal sealed class ContactPairs
{
    private struct Pair
    {
        public int A;
        public int B;
        public bool Trigger;

        // Links of the two per-collider lists this pair is on (A's list and B's list); -1 ends a list. A free slot
        // keeps the next free one in NextOfA.
        public int NextOfA;
        public int PrevOfA;
        public int NextOfB;
        public int PrevOfB;
    }

    // A later record of a pair recorded earlier in the same step.
    private const int Repeat = -2;

    // A new pair's found slot holds NewAt - (its place in the next step's list), where its slot goes once added.
    private const int NewAt = -3;

    private Pair[] _pairs = new Pair[64];
    private int[] _firstOf = new int[64];
    private int _used;
    private int _freeHead = -1;
    private int _count;

    // The pairs found touching in the current step, in the order found, with their keys and (once matched) slots.
    private int[] _foundA = new int[64];
    private int[] _foundB = new int[64];
    private bool[] _foundTrigger = new bool[64];
    private ulong[] _foundKey = new ulong[64];
    private int _foundCount;
    private int[] _foundSlot = Array.Empty<int>();
    private readonly PairKeySort _sort = new();

    // Every ongoing contact by ascending key with its slot (the pairs of the last step); -1 marks one a removal ended.
    private ulong[] _lastKeys = Array.Empty<ulong>();
    private int[] _lastSlots = Array.Empty<int>();
    private int _lastCount;
    private ulong[] _nextKeys = Array.Empty<ulong>();
    private int[] _nextSlots = Array.Empty<int>();

    // The slots of the contacts the current step did not touch.
    private int[] _untouched = new int[16];
    private int _untouchedCount;

    /// <summary>Number of ongoing contacts.</summary>
    public int Count => _count;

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
            Array.Resize(ref _foundKey, size);
        }

        _foundA[_foundCount] = a;
        _foundB[_foundCount] = b;
        _foundTrigger[_foundCount] = trigger;
        _foundKey[_foundCount] = KeyOf(a, b);
        _foundCount++;
    }

    /// <summary>
    /// Takes the contacts recorded in this step: adds the new ones and queues a begin for each new contact and a stay
    /// for each ongoing one, in the order recorded (as if each had been looked up when found); the contacts not
    /// recorded are left for <see cref="EndUntouched"/>.
    /// </summary>
    public void Resolve(IContactSink events, ColliderTable table)
    {
        var n = _foundCount;
        _foundCount = 0;
        var kept = MatchRecorded(n);
        for (var i = 0; i < n; i++)
        {
            var a = _foundA[i];
            var b = _foundB[i];
            var trigger = _foundTrigger[i];
            var slot = _foundSlot[i];
            if (slot <= NewAt)
            {
                _nextSlots[NewAt - slot] = Add(a, b, trigger);
                events.Enter(trigger, table, a, b);
            }
            else
            {
                events.Stay(trigger, table, a, b);
            }
        }

        (_lastKeys, _nextKeys) = (_nextKeys, _lastKeys);
        (_lastSlots, _nextSlots) = (_nextSlots, _lastSlots);
        _lastCount = kept;
    }

    // Sorts this step's pairs by key and merges them with the ongoing ones: each gets its ongoing slot, a NewAt code
    // when new, or Repeat when an earlier record of this step has the same pair; ongoing contacts not met are
    // untouched. This step's pairs, each once, go on the sorted list the next step is matched against.
    private int MatchRecorded(int n)
    {
        if (_foundSlot.Length < n) _foundSlot = new int[Math.Max(n, _foundSlot.Length * 2)];
        if (_nextKeys.Length < n)
        {
            _nextKeys = new ulong[Math.Max(n, _nextKeys.Length * 2)];
            _nextSlots = new int[_nextKeys.Length];
        }

        _sort.Sort(_foundKey, n, _firstOf.Length);
        _untouchedCount = 0;
        var last = 0;
        var count = 0;
        var previous = 0UL;
        for (var j = 0; j < n; j++)
        {
            var (key, index) = _sort.At(j);
            if (j > 0 && previous == key)
            {
                _foundSlot[index] = Repeat;
                continue;
            }

            previous = key;
            while (last < _lastCount && _lastKeys[last] < key) Untouched(_lastSlots[last++]);
            // A contact a removal ended since (slot -1) is new again.
            var slot = last < _lastCount && _lastKeys[last] == key ? _lastSlots[last++] : -1;
            if (slot < 0) slot = NewAt - count;
            _foundSlot[index] = slot;
            _nextKeys[count] = key;
            _nextSlots[count] = slot;
            count++;
        }

        while (last < _lastCount) Untouched(_lastSlots[last++]);
        return count;
    }

    private void Untouched(int slot)
    {
        if (slot < 0) return;
        if (_untouchedCount == _untouched.Length) Array.Resize(ref _untouched, _untouchedCount * 2);
        _untouched[_untouchedCount++] = slot;
    }

    private static ulong KeyOf(int a, int b) => a < b ? ((ulong)(uint)a << 32) | (uint)b : ((ulong)(uint)b << 32) | (uint)a;

    // Adds the contact of a and b and returns its slot.
    private int Add(int a, int b, bool trigger)
    {
        if (a > b) (a, b) = (b, a);
        var p = Allocate();
        _count++;
        ref var pair = ref _pairs[p];
        pair = new Pair { A = a, B = b, Trigger = trigger, PrevOfA = -1, PrevOfB = -1 };
        pair.NextOfA = _firstOf[a];
        if (pair.NextOfA >= 0) SetPrev(pair.NextOfA, a, p);
        _firstOf[a] = p;
        pair.NextOfB = _firstOf[b];
        if (pair.NextOfB >= 0) SetPrev(pair.NextOfB, b, p);
        _firstOf[b] = p;
        return p;
    }

    /// <summary>Ends every contact the last <see cref="Resolve"/> did not touch, in the order of their slots, queueing
    /// their exit events.</summary>
    public void EndUntouched(IContactSink events, ColliderTable table)
    {
        var untouched = _untouched.AsSpan(0, _untouchedCount);
        _untouchedCount = 0;
        untouched.Sort();
        foreach (var p in untouched)
        {
            ref var pair = ref _pairs[p];
            events.Exit(pair.Trigger, table, pair.A, pair.B);
            End(p);
        }
    }

    /// <summary>Ends every contact of collider <paramref name="id"/>, queueing its exit events.</summary>
    public void EndAllOf(int id, IContactSink events, ColliderTable table)
    {
        var p = _firstOf[id];
        while (p >= 0)
        {
            ref var pair = ref _pairs[p];
            var next = pair.A == id ? pair.NextOfA : pair.NextOfB;
            events.Exit(pair.Trigger, table, pair.A, pair.B);
            ForgetOngoing(KeyOf(pair.A, pair.B));
            End(p);
            p = next;
        }
    }

    // A contact ended outside a step leaves the sorted list of ongoing ones marked, so the next step neither
    // matches nor ends it.
    private void ForgetOngoing(ulong key)
    {
        var at = _lastKeys.AsSpan(0, _lastCount).BinarySearch(key);
        if (at >= 0) _lastSlots[at] = -1;
    }

    private void End(int p)
    {
        ref var pair = ref _pairs[p];
        Unlink(pair.A, pair.PrevOfA, pair.NextOfA);
        Unlink(pair.B, pair.PrevOfB, pair.NextOfB);
        _count--;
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

        if (_used == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        return _used++;
    }
}
