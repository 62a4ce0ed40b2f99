namespace Barrage.Engine.Physics;

/// <summary>
/// The ongoing contacts, keyed by the two colliders' dense ids. Each collider's pairs are also threaded on a list of
/// their own, so removing a collider ends its contacts without looking at anyone else's. The last step's contacts are
/// also kept sorted by key, with where each smaller id's run of them starts: a touching pair is looked up in its run
/// as it is found (a crowd's neighbours share runs, so the lookups stay in the cache), and only the pairs that bring
/// an event are noted; the hundred thousand quiet stays of a crowd are just marked met.
/// </summary>
internal sealed class ContactPairs(ColliderTable? hearing = null)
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

    // A later note of a pair noted earlier in the same step as new.
    private const int Repeat = -2;

    // A new pair's slot code is NewAt - (its place among the step's new pairs by key), until it is added.
    private const int NewAt = -3;

    private Pair[] _pairs = new Pair[64];
    private int[] _firstOf = new int[64];
    private int _used;
    private int _freeHead = -1;
    private int _count;

    // The pairs of this step that bring an event (new ones, and stays someone hears), in the order found.
    private readonly PairList _noted = new();
    private int[] _notedSlot = Array.Empty<int>();
    private ulong[] _newKeys = Array.Empty<ulong>();
    private int[] _newSlots = Array.Empty<int>();
    private int[] _noteOfNew = Array.Empty<int>();
    private readonly PairKeySort _sort = new();

    // The last step's contacts, for looking up this step's.
    private readonly OngoingRuns _ongoing = new();

    // The slots of the contacts the current step did not touch.
    private int[] _untouched = new int[16];
    private int _untouchedCount;

    /// <summary>Number of ongoing contacts.</summary>
    public int Count => _count;

    /// <summary>The threads that share a crowd's work.</summary>
    public ContactWorkers Workers { get; set; } = ContactWorkers.Shared;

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
        if (Meet(a, b, trigger, out var isNew)) _noted.Put(_noted.Count++, a, b, trigger, isNew);
    }

    /// <summary>
    /// Looks a touching pair up among the last step's contacts and marks an ongoing one met: true when the pair brings
    /// an event (it is new, or someone hears its stay) and must be noted in the order found. Reads only the last
    /// step's contacts, so runs of a search may call it at once (each writes its own notes; a mark is only ever set).
    /// </summary>
    public bool Meet(int a, int b, bool trigger, out bool isNew)
    {
        isNew = !_ongoing.Meet(a, b);
        return isNew || StayHeard(a, b, trigger);
    }

    private bool StayHeard(int a, int b, bool trigger)
    {
        if (hearing is null) return true;
        var hears = hearing.Hears;
        return ((hears[a] | hears[b]) & (trigger ? ContactHandlers.TriggerStay : ContactHandlers.CollisionStay)) != 0;
    }

    /// <summary>
    /// Makes room for <paramref name="count"/> more notes and returns the place of the first: the caller fills them with
    /// <see cref="NoteAt"/> (from several threads, each its own places) before anything else is recorded.
    /// </summary>
    public int Reserve(int count)
    {
        var at = _noted.Count;
        _noted.Count += count;
        _noted.EnsureRoom(_noted.Count);
        return at;
    }

    /// <summary>Copies the notes of <paramref name="list"/> (from <see cref="Meet"/>) to places from <paramref name="at"/> on.</summary>
    public void NoteAt(int at, PairList list) => list.CopyTo(_noted, at);

    /// <summary>
    /// Takes the contacts recorded in this step: adds the new ones and queues a begin for each new contact and a stay
    /// for each ongoing one someone hears, in the order recorded (as if each had been looked up when found); the
    /// contacts not recorded are left for <see cref="EndUntouched"/>.
    /// </summary>
    public void Resolve(IContactSink events, ColliderTable table)
    {
        var n = _noted.Count;
        _noted.Count = 0;
        var newCount = SortNew(n);
        var noted = _noted;
        for (var i = 0; i < n; i++)
        {
            var a = noted.A[i];
            var b = noted.B[i];
            var trigger = noted.Trigger[i];
            var slot = _notedSlot[i];
            if (slot <= NewAt)
            {
                _newSlots[NewAt - slot] = Add(a, b, trigger);
                events.Enter(trigger, table, a, b);
            }
            else if (slot != Repeat || StayHeard(a, b, trigger))
            {
                events.Stay(trigger, table, a, b);
            }
        }

        _untouchedCount = 0;
        _ongoing.Rebuild(_newKeys, _newSlots, newCount, _firstOf.Length, Workers, ref _untouched, ref _untouchedCount);
    }

    // Sorts the new pairs of this step by key: the first note of each gets a NewAt code, a later one Repeat (it is
    // then a stay of the contact just begun); stays keep slot 0. Returns the number of distinct new pairs.
    private int SortNew(int n)
    {
        ScratchArrays.Grow(ref _notedSlot, n);
        ScratchArrays.Grow(ref _newKeys, n);
        ScratchArrays.Grow(ref _newSlots, n);
        ScratchArrays.Grow(ref _noteOfNew, n);
        var noted = _noted;
        var keys = _newKeys;
        // The sort gives places among the new notes; noteOf maps them back to notes.
        var noteOf = _noteOfNew;
        var newCount = 0;
        for (var i = 0; i < n; i++)
        {
            _notedSlot[i] = 0;
            if (!noted.IsNew[i]) continue;
            noteOf[newCount] = i;
            keys[newCount++] = KeyOf(noted.A[i], noted.B[i]);
        }

        _sort.Sort(keys, newCount, _firstOf.Length);
        var distinct = 0;
        var previous = 0UL;
        for (var j = 0; j < newCount; j++)
        {
            var (key, index) = _sort.At(j);
            var note = noteOf[index];
            if (j > 0 && key == previous)
            {
                _notedSlot[note] = Repeat;
                continue;
            }

            previous = key;
            _notedSlot[note] = NewAt - distinct;
            keys[distinct++] = key;
        }

        return distinct;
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
            _ongoing.Forget(pair.A, pair.B);
            End(p);
            p = next;
        }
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
