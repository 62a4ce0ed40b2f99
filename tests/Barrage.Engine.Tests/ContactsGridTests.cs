using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Timing;

namespace Barrage.Engine.Tests;

public class ContactsGridTests
{
    /// <summary>The colliders its object is in contact with, as told by the events; records events that contradict it.</summary>
    private sealed class ContactSet : Behaviour
    {
        public HashSet<Collider> Touching { get; } = new();
        public List<string> Faults { get; } = new();

        private void Begin(Collider other)
        {
            if (!Touching.Add(other)) Faults.Add($"{GameObject.Name}: second begin with {other.GameObject.Name}");
        }

        private void Still(Collider other)
        {
            if (!Touching.Contains(other)) Faults.Add($"{GameObject.Name}: stay without begin with {other.GameObject.Name}");
        }

        private void End(Collider other)
        {
            if (!Touching.Remove(other)) Faults.Add($"{GameObject.Name}: end without begin with {other.GameObject.Name}");
        }

        public override void OnTriggerEnter(Collider other) => Begin(other);
        public override void OnTriggerStay(Collider other) => Still(other);
        public override void OnTriggerExit(Collider other) => End(other);
        public override void OnCollisionEnter(Collider other) => Begin(other);
        public override void OnCollisionStay(Collider other) => Still(other);
        public override void OnCollisionExit(Collider other) => End(other);
    }

    [Theory]
    [InlineData(1, 4, false, 600f, 0.05f)]
    [InlineData(2, 4, false, 600f, 0.05f)]
    [InlineData(3, 4, true, 600f, 0.05f)]  // strays far away make the grids hash their cells
    [InlineData(4, 32, false, 600f, 0.05f)] // small groups are tested directly against each other
    [InlineData(5, 32, true, 600f, 0.05f)]
    [InlineData(6, 1, false, 60f, 0.02f)]  // a dense cluster with a few large ones among the small (their own list)
    [InlineData(7, 2, false, 40f, 0f)]     // a denser cluster, everyone alike
    [InlineData(8, 1, true, 60f, 0.02f)]   // a cluster and far strays
    [InlineData(9, 1, false, 12f, 0f)]     // so dense that the table of contacts is large (its lookups go by region)
    public void Contacts_found_by_the_grids_match_a_brute_force_search(int seed, int layers, bool strays, float spread, float largeShare)
    {
        var random = new GameRandom(seed);
        var host = TestScene.Load();
        var things = new List<(GameObject o, Collider c, ContactSet set)>();

        GameObject Spawn(int index)
        {
            var layer = random.Range(0, layers);
            var mask = layers == 4 ? (uint)random.Range(1, 16) : (uint)random.Range(1, int.MaxValue) | (uint)random.Range(0, 2) << 31;
            // Mostly small, a few very large, so both the narrow cell walk and the look-at-everyone path run.
            var size = random.Value < largeShare ? random.Range(100f, 400f) : random.Range(0.5f, 20f);
            var kind = random.Range(0, 3); // 0 trigger, 1 solid with a kinematic body, 2 static wall
            var collider = random.Value < 0.5f
                ? Collider.Circle(size, layer, mask, trigger: kind == 0)
                : Collider.Box(new Vector2(size, random.Range(0.5f, 2f) * size), layer, mask, trigger: kind == 0);
            var set = new ContactSet();
            var o = kind == 1
                ? host.Put($"t{index}", RandomPoint(), new Body(), collider, set)
                : host.Put($"t{index}", RandomPoint(), collider, set);
            things.Add((o, collider, set));
            return o;
        }

        Vector2 RandomPoint() => strays && random.Value < 0.03f
            ? new Vector2(random.Range(-1e6f, 1e6f), random.Range(-1e6f, 1e6f))
            : new Vector2(random.Range(-spread, spread), random.Range(-spread, spread));

        for (var i = 0; i < 300; i++) Spawn(i);
        var spawned = 300;
        var contactsSeen = 0;

        for (var step = 0; step < 30; step++)
        {
            foreach (var (o, c, _) in things)
            {
                if (o.IsRemovalScheduled) continue;
                var roll = random.Value;
                var move = MathF.Min(15f, spread / 8f);
                if (roll < 0.3f) o.Translate(new Vector2(random.Range(-move, move), random.Range(-move, move)));
                else if (roll < 0.32f) o.Position = new Vector3(RandomPoint(), 0f);
                else if (roll < 0.34f) c.Enabled = !c.Enabled;
                else if (roll < 0.36f) o.SetActive(!o.ActiveSelf);
                else if (roll < 0.38f) host.Scene.Remove(o);
                // Changed outlines: the contact layer keeps a copy of each collider's own, which must follow.
                else if (roll < 0.40f && c.Shape == ColliderShape.Circle) c.Radius *= random.Range(0.5f, 2f);
                else if (roll < 0.40f) c.Size *= random.Range(0.5f, 2f);
                else if (roll < 0.42f) c.Offset = new Vector2(random.Range(-move, move), random.Range(-move, move));
            }

            for (var i = 0; i < 5; i++) Spawn(spawned++);
            host.Steps();
            things.RemoveAll(t => t.o.IsGone);

            foreach (var (o, c, set) in things)
            {
                Assert.Empty(set.Faults);
                var expected = things.Where(t => Touch(c, t.c)).Select(t => t.o.Name).Order().ToList();
                Assert.Equal(expected, set.Touching.Select(x => x.GameObject.Name).Order().ToList());
                contactsSeen += expected.Count;
            }
        }

        // The scene is dense enough that the comparison is about something.
        Assert.True(contactsSeen > 1000, $"only {contactsSeen} contacts seen");
    }

    private static bool Touch(Collider a, Collider b)
    {
        if (ReferenceEquals(a, b) || !a.Meets(b)) return false;
        // Two walls never meet: neither ever moves by itself.
        if (!a.IsTrigger && !b.IsTrigger && a.AttachedBody is null && b.AttachedBody is null) return false;
        var sa = WorldShape.Of(a);
        var sb = WorldShape.Of(b);
        if (!sa.Live || !sb.Live) return false;
        var trigger = a.IsTrigger || b.IsTrigger;
        return ShapeGeometry.Overlaps(sa, sb, trigger ? 0f : ContactWorld.ContactSkin);
    }

    [Fact]
    public void Far_off_and_invalid_positions_meet_nothing_and_break_nothing()
    {
        var host = TestScene.Load();
        var log = new ContactLog();
        var lost = host.Put("lost", new Vector2(float.NaN, 0), Collider.Circle(5, 0, uint.MaxValue, trigger: true), log);
        host.Put("far", new Vector2(1e12f, -1e12f), Collider.Circle(5, 0, uint.MaxValue, trigger: true));
        host.Put("farToo", new Vector2(1e12f, -1e12f), Collider.Circle(5, 0, uint.MaxValue, trigger: true), log);
        host.Put("huge", Vector2.Zero, Collider.Box(new Vector2(1e9f, 1e9f), 0, uint.MaxValue, trigger: true));

        host.Steps();

        Assert.Equal(["TriggerEnter far"], log.Lines);
        lost.Position = Vector3.Zero;
        host.Steps();
        Assert.Contains("TriggerEnter huge", log.Lines);
    }
}

public class ContactsGridOrderTests
{
    private readonly struct Recorder(List<(int, int)> found) : IPairVisitor
    {
        public void Visit(int first, int second) => found.Add((first, second));
    }

    [Theory]
    [InlineData(1, 600, 40f, 0f)]     // a dense crowd: long runs tested eight at a time
    [InlineData(2, 600, 40f, 0.01f)]  // with a few large ones, visited in their place in the runs
    [InlineData(3, 300, 150f, 0.02f)]
    [InlineData(4, 7, 10f, 0f)]       // runs shorter than one batch
    public void A_grid_search_of_itself_finds_every_near_pair_once_in_entry_order(int seed, int count, float spread, float largeShare)
    {
        var random = new GameRandom(seed);
        var shapes = new WorldShape[count];
        var members = new int[count];
        for (var i = 0; i < count; i++)
        {
            var half = random.Value < largeShare ? random.Range(60f, 120f) : random.Range(2f, 8f);
            var box = random.Value < 0.3f;
            shapes[i] = new WorldShape
            {
                Centre = new Vector2(random.Range(-spread, spread), random.Range(-spread, spread)),
                Half = box ? new Vector2(half, random.Range(0.5f, 2f) * half) : new Vector2(half),
                IsCircle = !box,
                Live = random.Value > 0.05f,
            };
            members[i] = i;
        }

        var grid = new CellGrid();
        grid.Build(members, count, shapes);
        Assert.False(grid.Hashed);
        var found = new List<(int, int)>();
        var recorder = new Recorder(found);
        var reach = new Vector2(ContactWorld.ContactSkin);
        grid.VisitPairs(reach, ref recorder);

        // Every later entry whose box comes within reach, by ascending entries.
        var expected = new List<(int, int)>();
        for (var k = 0; k < grid.Count; k++)
        {
            ref readonly var s = ref grid.ShapeAt(k);
            var min = s.Centre - s.Half - reach;
            var max = s.Centre + s.Half + reach;
            var centre = (min + max) / 2f;
            var half = (max - min) / 2f;
            for (var m = k + 1; m < grid.Count; m++)
            {
                ref readonly var o = ref grid.ShapeAt(m);
                if (MathF.Abs(o.Centre.X - centre.X) > half.X + o.Half.X || MathF.Abs(o.Centre.Y - centre.Y) > half.Y + o.Half.Y) continue;
                expected.Add((k, m));
            }
        }

        Assert.Equal(expected, found);
        Assert.True(count < 100 || expected.Count > count, $"only {expected.Count} pairs");

        // Searched in runs of entries (as threads share it), the runs' pairs one after the other are the same.
        var inRuns = new List<(int, int)>();
        var runRecorder = new Recorder(inRuns);
        for (var run = 0; run < 7; run++) grid.VisitPairs(grid.Count * run / 7, grid.Count * (run + 1) / 7, reach, ref runRecorder);
        Assert.Equal(expected, inRuns);
    }
}

public class ContactsHashedSearchTests
{
    private readonly struct Recorder(List<(int, int)> found) : IPairVisitor
    {
        public void Visit(int first, int second) => found.Add((first, second));
    }

    private readonly struct EntryRecorder(List<(int, int)> found, int first) : IGridVisitor
    {
        public void Visit(int entry) => found.Add((first, entry));
    }

    [Theory]
    [InlineData(1, 1000, 800f, 5f, true)]    // thinly spread circles, as a field of drifting ones
    [InlineData(2, 400, 2500f, 20f, false)]  // buckets shared by far-apart cells, too many cells to index by rows
    [InlineData(3, 50, 3000f, 400f, false)]  // queries wider than there are entries: everyone after is visited
    [InlineData(4, 400, 700f, 20f, true)]    // buckets shared by far-apart cells, indexed by rows
    [InlineData(5, 50, 2300f, 400f, true)]   // wide queries, indexed by rows
    public void A_hashed_grid_search_of_itself_visits_what_each_entrys_own_query_would_in_the_same_order(int seed, int count, float spread, float maxHalf, bool rowIndexed)
    {
        var random = new GameRandom(seed);
        var shapes = new WorldShape[count];
        var members = new int[count];
        for (var i = 0; i < count; i++)
        {
            var half = random.Value < 0.1f ? random.Range(1f, maxHalf) : random.Range(1f, 6f);
            shapes[i] = new WorldShape
            {
                Centre = new Vector2(random.Range(-spread, spread), random.Range(-spread, spread)),
                Half = new Vector2(half),
                IsCircle = true,
                Live = random.Value > 0.05f,
            };
            members[i] = i;
        }

        var grid = new CellGrid();
        grid.Build(members, count, shapes);
        Assert.True(grid.Hashed);
        Assert.Equal(rowIndexed, grid.RowIndexed);
        var reach = new Vector2(ContactWorld.ContactSkin);
        var found = new List<(int, int)>();
        var recorder = new Recorder(found);
        grid.VisitPairsHashed(reach, ref recorder);

        var expected = new List<(int, int)>();
        for (var k = 0; k < grid.Count; k++)
        {
            ref readonly var s = ref grid.ShapeAt(k);
            var one = new EntryRecorder(expected, k);
            grid.VisitAfter(k, s.Centre - s.Half - reach, s.Centre + s.Half + reach, ref one);
        }

        Assert.Equal(expected, found);
        Assert.NotEmpty(found);
    }
}

public class ContactsPretestTests
{
    [Theory]
    [InlineData(1, 10f, 1f)]
    [InlineData(2, 1e6f, 1f)]     // far from the origin, where rounding is coarse
    [InlineData(3, 100f, 1e-3f)]  // tiny shapes
    [InlineData(4, 100f, 500f)]   // shapes larger than the spread
    public void The_far_apart_pretest_never_turns_down_a_pair_that_overlaps(int seed, float offset, float size)
    {
        var random = new GameRandom(seed);
        WorldShape Shape()
        {
            var circle = random.Value < 0.5f;
            var half = circle ? new Vector2(random.Range(0f, size)) : new Vector2(random.Range(0f, size), random.Range(0f, size));
            var centre = new Vector2(offset + random.Range(-3f * size, 3f * size), offset + random.Range(-3f * size, 3f * size));
            return new WorldShape { Centre = centre, Half = half, IsCircle = circle, Live = true };
        }

        var turnedDown = 0;
        for (var i = 0; i < 50_000; i++)
        {
            var a = Shape();
            var b = Shape();
            var skin = random.Value < 0.5f ? 0f : ContactWorld.ContactSkin;
            if (!ShapeGeometry.FarApart(a, b, skin)) continue;
            turnedDown++;
            Assert.False(ShapeGeometry.Overlaps(a, b, skin), $"{a.Centre} {a.Half} {a.IsCircle} / {b.Centre} {b.Half} {b.IsCircle}");
        }

        Assert.True(turnedDown > 10_000, $"only {turnedDown} turned down");
    }

    [Theory]
    [InlineData(1, 10f, 1f)]
    [InlineData(2, 1e6f, 1f)]
    [InlineData(3, 100f, 500f)]
    public void Eight_at_a_time_the_pretest_decides_as_it_does_one_by_one(int seed, float offset, float size)
    {
        var random = new GameRandom(seed);
        WorldShape Shape() => new()
        {
            Centre = new Vector2(offset + random.Range(-3f * size, 3f * size), offset + random.Range(-3f * size, 3f * size)),
            Half = new Vector2(random.Range(0f, size), random.Range(0f, size)),
            IsCircle = random.Value < 0.5f,
            Live = random.Value > 0.1f,
        };

        var group = new ColliderGroup(0, isStatic: false);
        var slots = new int[13];
        for (var id = 0; id < 13; id++) group.Add(id, slots); // a batch and a part batch
        var near = 0;
        for (var round = 0; round < 2_000; round++)
        {
            var many = Enumerable.Range(0, 13).Select(_ => Shape()).ToArray();
            var lanes = ManyLanes.Of(group, many, round);
            var a = Shape() with { Live = true };
            for (var first = 0; first < many.Length; first += ManyLanes.Width)
            {
                var mask = lanes.NearMask(first, a, ContactWorld.ContactSkin);
                for (var lane = 0; lane < ManyLanes.Width; lane++)
                {
                    var i = first + lane;
                    var expected = i < many.Length && many[i].Live && !ShapeGeometry.FarApart(a, many[i], ContactWorld.ContactSkin);
                    Assert.Equal(expected, (mask & (1u << lane)) != 0);
                    if (expected) near++;
                }
            }
        }

        Assert.True(near > 1_000, $"only {near} near");
    }
}

public class ContactsSweepTests
{
    private readonly struct Recorder(List<(int, int)> found) : IPairVisitor
    {
        public void Visit(int first, int second) => found.Add((first, second));
    }

    [Theory]
    [InlineData(1, 1000, 2000f, 5f, 0f, 0f, true)]     // a field of drifting circles
    [InlineData(2, 400, 3000f, 20f, 0.02f, 0f, true)]   // a few large among the small
    [InlineData(3, 150, 1500f, 400f, 0.1f, 0.1f, true)] // queries wider than there are entries: everyone after is read
    [InlineData(4, 300, 2000f, 6f, 0f, 0.05f, true)]    // strays a million away
    [InlineData(5, 12, 15f, 3f, 0f, 0.3f, true)]        // fewer than one batch of the sweep
    [InlineData(6, 600, 60f, 5f, 0f, 0f, false)]        // a crowd: left to the grid
    public void The_sweep_tests_the_pairs_a_hashed_grid_would_in_the_same_order(int seed, int count, float spread, float maxHalf,
        float largeShare, float strayShare, bool swept)
    {
        var random = new GameRandom(seed);
        var capacity = count + 40;
        var shapes = new WorldShape[capacity];
        var velocity = new Vector2[capacity];
        var slotInGroup = new int[capacity];
        var inGroup = new bool[capacity];
        var group = new ColliderGroup(0, isStatic: false);
        for (var id = 0; id < capacity; id++)
        {
            var half = random.Value < largeShare ? random.Range(1f, maxHalf) : random.Range(1f, Math.Min(maxHalf, 6f));
            var circle = random.Value < 0.7f;
            var stray = random.Value < strayShare;
            shapes[id] = new WorldShape
            {
                Centre = stray
                    ? new Vector2(random.Range(-1e6f, 1e6f), random.Range(-1e6f, 1e6f))
                    : new Vector2(random.Range(-spread, spread), random.Range(-spread, spread)),
                Half = circle ? new Vector2(half) : new Vector2(half, random.Range(0.5f, 2f) * half),
                IsCircle = circle,
                Live = random.Value > 0.05f,
            };
            velocity[id] = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (id < count) group.Add(id, slotInGroup);
            inGroup[id] = id < count;
        }

        var sweep = new SparseSweep();
        var grid = new CellGrid();
        var reach = new Vector2(ContactWorld.ContactSkin);
        var sweptSteps = 0;
        var pairsSeen = 0;
        for (var step = 0; step < 60; step++)
        {
            // Everyone drifts (the kept order goes out of date); some die or revive; now and then members join and leave.
            for (var id = 0; id < capacity; id++)
            {
                shapes[id].Centre += velocity[id];
                if (random.Value < 0.01f) shapes[id].Live = !shapes[id].Live;
            }

            if (step % 10 == 9)
            {
                var leaving = group.Members[random.Range(0, group.Count)];
                group.Remove(leaving, slotInGroup);
                inGroup[leaving] = false;
                var joining = random.Range(0, capacity);
                while (inGroup[joining] || joining == leaving) joining = (joining + 1) % capacity;
                group.Add(joining, slotInGroup);
                inGroup[joining] = true;
            }

            group.Live = LiveShapes.Of(group.Members, group.Count, shapes);
            group.LiveFresh = true;
            if (!sweep.TryFind(group, shapes, ContactWorld.ContactSkin)) continue;

            sweptSteps++;
            grid.Build(group.Members, group.Count, shapes, group.Live);
            Assert.True(grid.Hashed);
            var entries = new List<(int, int)>();
            var recorder = new Recorder(entries);
            grid.VisitPairsHashed(reach, ref recorder);
            var expected = entries.Select(p => (grid.IdAt(p.Item1), grid.IdAt(p.Item2)))
                .Where(p => !ShapeGeometry.FarApart(shapes[p.Item1], shapes[p.Item2], ContactWorld.ContactSkin)).ToList();
            var found = new List<(int, int)>();
            foreach (var f in sweep.Pairs) found.Add((f.A, f.B));
            Assert.Equal(expected, found);
            pairsSeen += found.Count;
        }

        if (swept) Assert.True(sweptSteps > 20 && pairsSeen > 0, $"{sweptSteps} steps swept, {pairsSeen} pairs");
        else Assert.Equal(0, sweptSteps);
    }
}
