using System.Numerics;
using System.Runtime.Intrinsics;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Physics;

/// <summary>
/// The contact layer of a scene: a per-layer uniform grid that finds overlapping colliders each physics step,
/// pushes solid movers out of solids and reports begin, stay and end events (not a rigid-body solver: nothing
/// moves by velocity). Solids without a body are static: their grid is rebuilt only when one of them is added,
/// removed, changed or moved. Removing a collider ends its contacts at once; the other side hears the end when the
/// removals of the step are done.
/// </summary>
/// <remarks>
/// Rules worth knowing: two solids without bodies (walls) never meet each other; colliders that share a body, or an
/// object without one, never meet; a removed object's behaviours hear nothing more (they are already destroyed),
/// while an inactive object still hears the end of its contacts so its lists stay true; events reach behaviours
/// once they have woken (before their loading step if need be). The body a collider reports to is looked up when
/// the collider or a body joins the scene; moving an object under another parent later does not change it.
/// </remarks>
public sealed class ContactWorld
{
    /// <summary>Two solids this close count as touching, so a mover pushed against a wall keeps one contact instead of flickering.</summary>
    public const float ContactSkin = 0.01f;

    private const int LayerCount = 32;

    // Against this few colliders, testing each of the other side directly is cheaper than building its grid
    // (coins against the ship and its attraction range).
    private const int FewEnoughToTestDirectly = 4;

    // A mover wedged between several solids is pushed again until it is free or this many passes are spent.
    private const int PushPasses = 4;

    private readonly ColliderTable _table = new();
    private readonly ColliderGroup[] _groups = new ColliderGroup[LayerCount * 2];
    private readonly ContactPairs _pairs;
    private readonly ContactEvents _events = new();
    private readonly CrowdSearch _crowd;
    private readonly List<Body> _moves = new();
    private int[] _solidBodies = new int[16];
    private int _solidBodyCount;
    private int _step;
    private bool _staysChanged;

    /// <summary>Creates an empty contact layer.</summary>
    public ContactWorld()
    {
        _pairs = new ContactPairs(_table);
        _crowd = new CrowdSearch(_table);
        for (var layer = 0; layer < LayerCount; layer++)
        {
            _groups[DynamicGroup(layer)] = new ColliderGroup(layer, isStatic: false);
            _groups[StaticGroup(layer)] = new ColliderGroup(layer, isStatic: true);
        }
    }

    /// <summary>Number of colliders in the world.</summary>
    public int Count => _table.Count;

    /// <summary>Number of ongoing contacts (pairs).</summary>
    public int ContactCount => _pairs.Count;

    /// <summary>The threads that share a crowd's contact work (any number gives the same results).</summary>
    internal ContactWorkers Workers
    {
        get => _pairs.Workers;
        set => _pairs.Workers = value;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every live collider on a layer in <paramref name="mask"/>
    /// that overlaps the circle, at the positions of the last physics step.
    /// </summary>
    public void OverlapCircle(Vector2 centre, float radius, uint mask, List<Collider> results)
    {
        results.Clear();
        var probe = new WorldShape { Centre = centre, Half = new Vector2(MathF.Abs(radius)), IsCircle = true, Live = true };
        foreach (var g in _groups)
        {
            if (g.Count == 0 || (mask & (1u << g.Layer)) == 0) continue;
            EnsureGrid(g);
            var visitor = new OverlapVisitor(this, g.Grid, probe, results);
            g.Grid.Visit(probe.Centre - probe.Half, probe.Centre + probe.Half, ref visitor);
        }
    }

    internal void Add(Collider c)
    {
        if (c.Id >= 0) return;
        if ((uint)c.Layer >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(c), c.Layer, $"Collider layer must be 0 to 31 ({c.GameObject})");
        var id = _table.Add(c);
        _pairs.EnsureIds(_table.IdCount);
        _pairs.ResetId(id);
        Place(id);
    }

    /// <summary>Takes a collider out (its object is being removed): its contacts end and the other sides are told.</summary>
    internal void Remove(Collider c)
    {
        var id = c.Id;
        if (id < 0 || !ReferenceEquals(_table.Colliders[id], c)) return;
        _pairs.EndAllOf(id, _events, _table);
        Unplace(id);
        _table.Remove(c);
    }

    /// <summary>Delivers the end events of colliders removed since the last delivery.</summary>
    internal void DeliverPending() => _events.Deliver();

    /// <summary>Applies <see cref="Body.MovePosition"/> of <paramref name="body"/> in the next step.</summary>
    internal void QueueMove(Body body) => _moves.Add(body);

    /// <summary>A body joined an object that may already have colliders at or below it: they now report to it.</summary>
    internal void BodyAttached(Body body) => Replace(body.GameObject);

    /// <summary>An object in the scene got a stay handler: the colliders' stay lookups are made again before the next search.</summary>
    internal void StayHandlersChanged() => _staysChanged = true;

    /// <summary>One physics step: apply body moves, push movers out of solids, deliver end, begin and stay events.</summary>
    internal void Step()
    {
        _step++;
        if (_staysChanged) RefreshHears();
        ApplyMoves();
        RefreshStatics();
        PushMovers();
        RefreshDynamics();
        FindContacts();
        _pairs.Resolve(_events, _table);
        _pairs.EndUntouched(_events, _table);
        _events.Deliver();
    }

    private void RefreshHears()
    {
        _staysChanged = false;
        for (var id = 0; id < _table.IdCount; id++)
            if (_table.Colliders[id] is not null) _table.FindHears(id);
    }

    private static int DynamicGroup(int layer) => layer * 2;

    private static int StaticGroup(int layer) => layer * 2 + 1;

    private void Place(int id)
    {
        var c = _table.Colliders[id]!;
        _table.FindBody(id);
        var body = _table.Bodies[id];
        var group = !c.IsTrigger && body is null ? StaticGroup(c.Layer) : DynamicGroup(c.Layer);
        _table.GroupOf[id] = group;
        _groups[group].Add(id, _table.SlotInGroup);
        if (!c.IsTrigger && body is not null) AddSolidBody(id);
    }

    private void Unplace(int id)
    {
        _groups[_table.GroupOf[id]].Remove(id, _table.SlotInGroup);
        if (_table.SolidSlot[id] >= 0) RemoveSolidBody(id);
    }

    private void Replace(GameObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { Id: >= 0 } c || !ReferenceEquals(_table.Colliders[c.Id], c)) continue;
            Unplace(c.Id);
            Place(c.Id);
        }

        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) Replace(children[i]);
    }

    private void AddSolidBody(int id)
    {
        if (_solidBodyCount == _solidBodies.Length) Array.Resize(ref _solidBodies, _solidBodyCount * 2);
        _table.SolidSlot[id] = _solidBodyCount;
        _solidBodies[_solidBodyCount++] = id;
    }

    private void RemoveSolidBody(int id)
    {
        var slot = _table.SolidSlot[id];
        var last = _solidBodies[--_solidBodyCount];
        _solidBodies[slot] = last;
        _table.SolidSlot[last] = slot;
        _table.SolidSlot[id] = -1;
    }

    private void ApplyMoves()
    {
        for (var i = 0; i < _moves.Count; i++)
        {
            var body = _moves[i];
            if (body.PendingMove is not { } to) continue;
            body.PendingMove = null;
            if (body.IsGone) continue;
            var o = body.GameObject;
            o.Position = new Vector3(to.X, to.Y, o.Position.Z);
        }

        _moves.Clear();
    }

    private void RefreshStatics()
    {
        var shapes = _table.Shapes;
        for (var layer = 0; layer < LayerCount; layer++)
        {
            var g = _groups[StaticGroup(layer)];
            if (g.Count == 0 && !g.Dirty) continue;
            // Reading each wall's transform is the cheap way to notice one that was moved, resized or switched off.
            for (var i = 0; i < g.Count; i++)
            {
                var id = g.Members[i];
                var s = WorldShape.Of(_table.Colliders[id]!);
                if (s.SameAs(shapes[id])) continue;
                shapes[id] = s;
                g.Dirty = true;
            }

            if (!g.Dirty) continue;
            g.Dirty = false;
            CountLive(g);
            g.Grid.Build(g.Members, g.Count, shapes, g.Live);
        }
    }

    private void RefreshDynamics()
    {
        var shapes = _table.Shapes;
        var masks = _table.Masks;
        var objects = _table.Objects;
        var forms = _table.Forms;
        for (var layer = 0; layer < LayerCount; layer++)
        {
            var g = _groups[DynamicGroup(layer)];
            if (g.Count == 0 && g.LiveCount == 0) continue;
            // The figures the grid needs are gathered on the way, in the same member order a count of its own would take.
            var live = new LiveShapes();
            var union = 0u;
            for (var i = 0; i < g.Count; i++)
            {
                var id = g.Members[i];
                var s = WorldShape.Of(objects[id]!, forms[id]);
                shapes[id] = s;
                if (!s.Live) continue;
                live.Add(s);
                union |= masks[id];
            }

            SetLive(g, live, union);
        }
    }

    private void CountLive(ColliderGroup g)
    {
        var live = new LiveShapes();
        var union = 0u;
        for (var i = 0; i < g.Count; i++)
        {
            var id = g.Members[i];
            ref readonly var s = ref _table.Shapes[id];
            if (!s.Live) continue;
            live.Add(s);
            union |= _table.Masks[id];
        }

        SetLive(g, live, union);
    }

    private static void SetLive(ColliderGroup g, in LiveShapes live, uint union)
    {
        g.Live = live;
        g.LiveFresh = true;
        g.LiveCount = live.Count;
        g.MaskUnion = union;
    }

    private void EnsureGrid(ColliderGroup g)
    {
        if (g.IsStatic || g.GridStamp == _step) return;
        g.GridStamp = _step;
        if (g.LiveFresh) g.Grid.Build(g.Members, g.Count, _table.Shapes, g.Live);
        else g.Grid.Build(g.Members, g.Count, _table.Shapes);
    }

    private void FindContacts()
    {
        // Only a few of the 64 groups hold live colliders: pair those, in the same ascending order as all of them.
        Span<int> live = stackalloc int[_groups.Length];
        var liveCount = 0;
        for (var g = 0; g < _groups.Length; g++)
            if (_groups[g].LiveCount > 0) live[liveCount++] = g;

        for (var i = 0; i < liveCount; i++)
        {
            var a = live[i];
            var ga = _groups[a];
            for (var j = i; j < liveCount; j++)
            {
                var b = live[j];
                var gb = _groups[b];
                if (ga.IsStatic && gb.IsStatic) continue;
                if ((ga.MaskUnion & (1u << gb.Layer)) == 0 || (gb.MaskUnion & (1u << ga.Layer)) == 0) continue;
                if (a == b) SearchWithin(ga);
                else if (ga.LiveCount <= gb.LiveCount) SearchAcross(ga, gb);
                else SearchAcross(gb, ga);
            }
        }
    }

    private void SearchAcross(ColliderGroup small, ColliderGroup large)
    {
        if (small.LiveCount <= FewEnoughToTestDirectly && !large.IsStatic) TestEachAgainstFew(small, large);
        else SearchGrid(small, large);
    }

    // The many side's shapes are read eight at a time from its lanes (filled once a step, whoever asks first), with the
    // same far-apart pretest per lane; the pairs that pass are tried in the order of the plain loop (each of the many
    // in turn, the few in order).
    private void TestEachAgainstFew(ColliderGroup few, ColliderGroup many)
    {
        var shapes = _table.Shapes;
        Span<int> fewIds = stackalloc int[FewEnoughToTestDirectly];
        var n = 0;
        for (var i = 0; i < few.Count; i++)
            if (shapes[few.Members[i]].Live) fewIds[n++] = few.Members[i];
        if (n == 0) return;
        if (!Vector256.IsHardwareAccelerated)
        {
            for (var i = 0; i < many.Count; i++)
            {
                var id = many.Members[i];
                ref readonly var s = ref shapes[id];
                if (!s.Live) continue;
                for (var f = 0; f < n; f++)
                {
                    ref readonly var fs = ref shapes[fewIds[f]];
                    if (ShapeGeometry.FarApart(fs, s, ContactSkin)) continue;
                    TryContact(fewIds[f], id, fs, s);
                }
            }

            return;
        }

        Span<uint> near = stackalloc uint[FewEnoughToTestDirectly];
        var lanes = ManyLanes.Of(many, shapes, _step);
        for (var i = 0; i < many.Count; i += ManyLanes.Width)
        {
            var any = 0u;
            for (var f = 0; f < n; f++) any |= near[f] = lanes.NearMask(i, shapes[fewIds[f]], ContactSkin);
            while (any != 0)
            {
                var lane = BitOperations.TrailingZeroCount(any);
                any &= any - 1;
                var id = many.Members[i + lane];
                for (var f = 0; f < n; f++)
                    if ((near[f] & (1u << lane)) != 0) TryContact(fewIds[f], id, shapes[fewIds[f]], shapes[id]);
            }
        }
    }

    private void SearchGrid(ColliderGroup small, ColliderGroup large)
    {
        EnsureGrid(large);
        var shapes = _table.Shapes;
        var reach = new Vector2(ContactSkin);
        for (var i = 0; i < small.Count; i++)
        {
            var id = small.Members[i];
            ref readonly var s = ref shapes[id];
            if (!s.Live) continue;
            Search(large.Grid, -1, id, s, reach);
        }
    }

    private void SearchWithin(ColliderGroup g)
    {
        var sweep = g.Sweep ??= new SparseSweep();
        if (sweep.TryFind(g, _table.Shapes, ContactSkin))
        {
            var shapes = _table.Shapes;
            foreach (ref readonly var f in sweep.Pairs) TryContact(f.A, f.B, shapes[f.A], shapes[f.B]);
            return;
        }

        EnsureGrid(g);
        var grid = g.Grid;
        var reach = new Vector2(ContactSkin);
        // In cell order, so that one query's cells are still in the cache for the next; each pair once, from the
        // earlier of its two entries.
        var pairs = new GridPairVisitor(this, grid);
        if (grid.Hashed) grid.VisitPairsHashed(reach, ref pairs);
        else if (grid.Count >= CrowdSearch.MinEntries) _crowd.Search(grid, reach, _pairs, Workers);
        else grid.VisitPairs(reach, ref pairs);
    }

    // One collider's query of a grid (only entries after `after`, or all with -1). Dense rows are walked with the
    // flat-array pretest, since a crowd puts many far entries in the cells walked; hashed cells hold strays and
    // gain nothing from it.
    private void Search(CellGrid grid, int after, int id, in WorldShape s, Vector2 reach)
    {
        var min = s.Centre - s.Half - reach;
        var max = s.Centre + s.Half + reach;
        var pairs = new PairVisitor(this, grid, id, s);
        if (grid.Hashed)
        {
            grid.VisitAfter(after, min, max, ref pairs);
            return;
        }

        var near = new CellGrid.Near<PairVisitor>(grid, min, max, pairs);
        grid.VisitAfter(after, min, max, ref near);
    }

    private void TryContact(int a, int b, in WorldShape sa, in WorldShape sb)
    {
        if (Touches(_table, a, b, sa, sb, out var trigger)) _pairs.Record(a, b, trigger);
    }

    /// <summary>True when colliders <paramref name="a"/> and <paramref name="b"/> touch and may meet (reads the table only).</summary>
    internal static bool Touches(ColliderTable table, int a, int b, in WorldShape sa, in WorldShape sb, out bool trigger)
    {
        // Geometry first, with the skin only where solids meet (triggers must really overlap).
        trigger = table.Triggers[a] || table.Triggers[b];
        return ShapeGeometry.Overlaps(sa, sb, trigger ? 0f : ContactSkin) && table.Meet(a, b) && !table.SameOwner(a, b);
    }

    private void PushMovers()
    {
        if (_solidBodyCount == 0) return;
        var shapes = _table.Shapes;
        var anyMover = false;
        for (var k = 0; k < _solidBodyCount; k++)
        {
            var id = _solidBodies[k];
            shapes[id] = WorldShape.Of(_table.Colliders[id]!);
            anyMover |= _table.Bodies[id]!.Kind == BodyKind.Mover;
        }

        if (!anyMover) return;
        for (var pass = 0; pass < PushPasses; pass++)
        {
            var pushed = false;
            for (var k = 0; k < _solidBodyCount; k++)
            {
                var id = _solidBodies[k];
                if (_table.Bodies[id]!.Kind != BodyKind.Mover || !shapes[id].Live) continue;
                pushed |= PushFromStatics(id);
                pushed |= PushFromSolidBodies(k);
            }

            if (!pushed) break;
        }
    }

    private bool PushFromStatics(int id)
    {
        var c = _table.Colliders[id]!;
        var body = _table.Bodies[id]!;
        var shapes = _table.Shapes;
        var pushed = false;
        // Pushing moves the mover's shape as the walls are visited, so each wall sees where it is by then.
        for (var layer = 0; layer < LayerCount; layer++)
        {
            var g = _groups[StaticGroup(layer)];
            if (g.LiveCount == 0 || (c.Mask & (1u << layer)) == 0 || (g.MaskUnion & (1u << c.Layer)) == 0) continue;
            var visitor = new WallVisitor(this, g.Grid, id, body);
            g.Grid.Visit(shapes[id].Centre - shapes[id].Half, shapes[id].Centre + shapes[id].Half, ref visitor);
            pushed |= visitor.Pushed;
        }

        return pushed;
    }

    private bool PushFromSolidBodies(int k)
    {
        var id = _solidBodies[k];
        var c = _table.Colliders[id]!;
        var body = _table.Bodies[id]!;
        var shapes = _table.Shapes;
        var pushed = false;
        for (var j = 0; j < _solidBodyCount; j++)
        {
            var other = _solidBodies[j];
            var otherBody = _table.Bodies[other]!;
            if (ReferenceEquals(otherBody, body) || !shapes[other].Live || !_table.Meet(id, other)) continue;
            var mover = otherBody.Kind == BodyKind.Mover;
            // Two movers share the push, and the pair is handled once, from the earlier of them.
            if (mover && j < k) continue;
            if (!ShapeGeometry.PushOut(shapes[id], shapes[other], out var push)) continue;
            if (mover)
            {
                MoveBody(body, push * 0.5f);
                MoveBody(otherBody, push * -0.5f);
            }
            else
            {
                MoveBody(body, push);
            }

            pushed = true;
        }

        return pushed;
    }

    private void MoveBody(Body body, Vector2 delta)
    {
        var o = body.GameObject;
        var p = o.Position;
        o.Position = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
        for (var k = 0; k < _solidBodyCount; k++)
        {
            var id = _solidBodies[k];
            if (ReferenceEquals(_table.Bodies[id], body)) _table.Shapes[id].Centre += delta;
        }
    }

    /// <summary>Tests each entry found against one collider for a contact.</summary>
    private readonly struct PairVisitor(ContactWorld world, CellGrid grid, int id, WorldShape shape) : IGridVisitor
    {
        private readonly WorldShape _shape = shape;

        public void Visit(int entry) => world.TryContact(id, grid.IdAt(entry), _shape, grid.ShapeAt(entry));
    }

    /// <summary>Tests each pair of entries found in a grid's search of itself for a contact.</summary>
    private readonly struct GridPairVisitor(ContactWorld world, CellGrid grid) : IPairVisitor
    {
        public void Visit(int first, int second) => world.TryContact(grid.IdAt(first), grid.IdAt(second), grid.ShapeAt(first), grid.ShapeAt(second));
    }

    /// <summary>Pushes one mover out of each wall found.</summary>
    private struct WallVisitor(ContactWorld world, CellGrid grid, int id, Body body) : IGridVisitor
    {
        public bool Pushed;

        public void Visit(int entry)
        {
            if (!world._table.Meet(id, grid.IdAt(entry))) return;
            if (!ShapeGeometry.PushOut(world._table.Shapes[id], grid.ShapeAt(entry), out var push)) return;
            world.MoveBody(body, push);
            Pushed = true;
        }
    }

    /// <summary>Collects the colliders found that overlap a probe circle.</summary>
    private readonly struct OverlapVisitor(ContactWorld world, CellGrid grid, WorldShape probe, List<Collider> results) : IGridVisitor
    {
        private readonly WorldShape _probe = probe;

        public void Visit(int entry)
        {
            // The grid may hold colliders removed since the step; their shapes are no longer live.
            var id = grid.IdAt(entry);
            if (world._table.Shapes[id].Live && ShapeGeometry.Overlaps(_probe, grid.ShapeAt(entry), 0f)) results.Add(world._table.Colliders[id]!);
        }
    }
}
