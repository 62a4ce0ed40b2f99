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

    /// <summary>Records that colliders <paramref name="a"/> and <paramref name="b"/> touch in step <paramref name="stamp"/>;
    /// true when the contact is new.</summary>
    public bool Touch(int a, int b, bool trigger, int stamp)
    {
        if (a > b) (a, b) = (b, a);
        var key = ((ulong)(uint)a << 32) | (uint)b;
        ref var slot = ref _byKey.GetOrAdd(key, out var exists);
        if (exists)
        {
            _stamps[slot] = stamp;
            return false;
        }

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
        _byKey.Remove(((ulong)(uint)pair.A << 32) | (uint)pair.B);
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
