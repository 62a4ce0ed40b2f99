using Barrage.Engine.Physics;
using Barrage.Engine.Timing;

namespace Barrage.Engine.Tests;

public class ContactsPairsTests
{
    /// <summary>Logs what the pair layer queues, in order.</summary>
    private sealed class Log : IContactSink
    {
        public List<string> Lines { get; } = new();

        public void Enter(bool trigger, ColliderTable t, int a, int b) => Lines.Add($"enter {a} {b} {trigger}");

        public void Stay(bool trigger, ColliderTable t, int a, int b) => Lines.Add($"stay {a} {b} {trigger}");

        public void Exit(bool trigger, ColliderTable t, int a, int b) => Lines.Add($"exit {a} {b} {trigger}");
    }

    /// <summary>
    /// The plain form of the pair layer's rules: a dictionary of ongoing pairs, slots handed out last-freed-first,
    /// each step's records looked up in the order found, the untouched ended in slot order, a removed collider's
    /// contacts ended newest first.
    /// </summary>
    private sealed class Reference
    {
        private readonly Dictionary<(int, int), int> _slots = new();
        private readonly List<(int A, int B, bool Trigger, int Stamp, bool InUse)> _pairs = new();
        private readonly Stack<int> _free = new();
        private readonly Dictionary<int, List<int>> _ofId = new();
        private readonly List<(int A, int B, bool Trigger)> _recorded = new();
        private int _step;

        public List<string> Lines { get; } = new();

        public void Record(int a, int b, bool trigger) => _recorded.Add((a, b, trigger));

        public void Step()
        {
            _step++;
            foreach (var (a, b, trigger) in _recorded)
            {
                var key = (Math.Min(a, b), Math.Max(a, b));
                if (_slots.TryGetValue(key, out var slot))
                {
                    _pairs[slot] = _pairs[slot] with { Stamp = _step };
                    Lines.Add($"stay {a} {b} {trigger}");
                    continue;
                }

                slot = _free.Count > 0 ? _free.Pop() : _pairs.Count;
                var pair = (key.Item1, key.Item2, trigger, _step, true);
                if (slot == _pairs.Count) _pairs.Add(pair);
                else _pairs[slot] = pair;
                _slots[key] = slot;
                Of(key.Item1).Insert(0, slot);
                Of(key.Item2).Insert(0, slot);
                Lines.Add($"enter {a} {b} {trigger}");
            }

            _recorded.Clear();
            for (var p = 0; p < _pairs.Count; p++)
                if (_pairs[p].InUse && _pairs[p].Stamp != _step) End(p);
        }

        public void Remove(int id)
        {
            foreach (var p in Of(id).ToList()) End(p);
        }

        private void End(int p)
        {
            var (a, b, trigger, _, _) = _pairs[p];
            Lines.Add($"exit {a} {b} {trigger}");
            _pairs[p] = _pairs[p] with { InUse = false };
            _slots.Remove((a, b));
            Of(a).Remove(p);
            Of(b).Remove(p);
            _free.Push(p);
        }

        private List<int> Of(int id) => _ofId.TryGetValue(id, out var list) ? list : _ofId[id] = new List<int>();
    }

    private static readonly ContactWorkers[] Workers = [new(0), new(3)];

    [Theory]
    [InlineData(1, 20, 40, 0)]        // few ids: short lists sorted one by one
    [InlineData(2, 300, 2_000, 0)]    // a crowd: the new pairs are sorted by digits
    [InlineData(3, 3_000, 30_000, 0)] // wide ids, many pairs: the last step's contacts are rebuilt in chunks
    [InlineData(4, 3_000, 30_000, 1)] // the same chunks shared by threads
    public void The_pair_layer_queues_what_plain_lookups_would_in_the_same_order(int seed, int ids, int pairsPerStep, int workers)
    {
        var random = new GameRandom(seed);
        var pairs = new ContactPairs { Workers = Workers[workers] };
        pairs.EnsureIds(ids);
        for (var id = 0; id < ids; id++) pairs.ResetId(id);
        var log = new Log();
        var reference = new Reference();
        var touching = new List<(int A, int B, bool Trigger)>();

        for (var step = 0; step < 40; step++)
        {
            // Most contacts go on, some end, new ones begin; a few are recorded twice or the other way round.
            touching.RemoveAll(_ => random.Value < 0.15f);
            while (touching.Count < pairsPerStep)
            {
                var a = random.Range(0, ids);
                var b = random.Range(0, ids);
                if (a != b) touching.Add((a, b, random.Value < 0.5f));
            }

            var order = touching.OrderBy(_ => random.Value).ToList();
            foreach (var (a, b, trigger) in order)
            {
                var twice = random.Value < 0.02f;
                var flipped = random.Value < 0.5f;
                var (x, y) = flipped ? (b, a) : (a, b);
                pairs.Record(x, y, trigger);
                reference.Record(x, y, trigger);
                if (!twice) continue;
                pairs.Record(y, x, trigger);
                reference.Record(y, x, trigger);
            }

            pairs.Resolve(log, null!);
            pairs.EndUntouched(log, null!);
            reference.Step();

            // Removals between steps: the id's contacts end at once, and the id comes back as a fresh collider.
            for (var r = 0; r < 3; r++)
            {
                var id = random.Range(0, ids);
                pairs.EndAllOf(id, log, null!);
                pairs.ResetId(id);
                reference.Remove(id);
                touching.RemoveAll(t => t.A == id || t.B == id);
            }

            Assert.Equal(reference.Lines, log.Lines);
            Assert.Equal(reference.Lines.Count(l => l.StartsWith("enter")) - reference.Lines.Count(l => l.StartsWith("exit")), pairs.Count);
        }
    }
}

public class ContactsPairKeySortTests
{
    [Theory]
    [InlineData(1, 20, 1 << 10)]       // a handful: sorted one by one
    [InlineData(5, 100, 1 << 12)]      // a few dozen: small digits, few counts
    [InlineData(2, 5_000, 1 << 12)]    // ids packed beside the index, sorted by digits
    [InlineData(3, 50_000, 40_000)]
    [InlineData(4, 3_000, 1 << 28)]    // ids too wide to pack
    public void Keys_come_out_ascending_and_equal_keys_in_the_order_given(int seed, int n, int idCount)
    {
        var random = new GameRandom(seed);
        var keys = new ulong[n];
        for (var i = 0; i < n; i++)
        {
            // Few distinct ids now and then, so equal keys occur.
            var range = random.Value < 0.3f ? Math.Min(idCount, 8) : idCount;
            var a = random.Range(0, range - 1);
            var b = random.Range(a + 1, range);
            keys[i] = ((ulong)(uint)a << 32) | (uint)b;
        }

        var sort = new PairKeySort();
        sort.Sort(keys, n, idCount);

        var expected = Enumerable.Range(0, n).OrderBy(i => keys[i]).ToList(); // a stable sort
        var sorted = Enumerable.Range(0, n).Select(sort.At).ToList();
        Assert.Equal(expected, sorted.Select(p => p.Index));
        Assert.Equal(expected.Select(i => keys[i]), sorted.Select(p => p.Key));
    }
}
