using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Barrage.Engine.Physics;

/// <summary>
/// A uniform grid of the colliders of one group. Each collider sits in the one cell of its centre; a query widens
/// its box by the largest half extent in the grid. The cells are stored row by row over the box of all centres,
/// so a query reads one contiguous run per row; when the centres are spread too thinly for that (a few strays far
/// away) the cells are hashed instead. Rebuilt whole in linear time, reusing its arrays.
/// A few colliders far larger than the rest (a detection area among aircraft) would widen every query by their
/// size: in row order they are kept on a list of their own that every query visits, so the others' queries widen
/// only by the largest of the rest. Entries are visited in the same order either way.
/// </summary>
internal sealed class CellGrid
{
    // The pretest reads this many entries at once; the flat arrays hold as many more, so a short run's batch stays
    // inside them (the lanes past the run are masked off).
    private const int Lanes = 8;

    // Cell coordinates are clamped so that far-off (or huge) values cannot overflow the arithmetic or the loops.
    private const float CellLimit = 1 << 20;

    private int[] _start = new int[17];
    private int[] _ids = Array.Empty<int>();
    private WorldShape[] _shapes = Array.Empty<WorldShape>();
    private int[] _cellX = Array.Empty<int>();
    private int[] _cellY = Array.Empty<int>();
    private int[] _scratchId = Array.Empty<int>();
    private int[] _scratchX = Array.Empty<int>();
    private int[] _scratchY = Array.Empty<int>();
    private int[] _scratchKey = Array.Empty<int>();
    private int[] _scratchOrder = Array.Empty<int>();
    private float[] _x = Array.Empty<float>();
    private float[] _y = Array.Empty<float>();
    private float[] _reachX = Array.Empty<float>();
    private float[] _reachY = Array.Empty<float>();
    private int[] _large = Array.Empty<int>();
    private int[] _rowStart = Array.Empty<int>();
    private int[] _rowOrder = Array.Empty<int>();
    private bool _rowIndexed;
    private int _largeCount;
    private float _queryHalf;
    private float _inverseCell = 1f;
    private bool _hashed;
    private int _originX;
    private int _originY;
    private int _width;
    private int _height;
    private int _bucketMask;

    /// <summary>Number of colliders in the grid.</summary>
    public int Count { get; private set; }

    /// <summary>True when the cells are hashed (centres spread thinly) rather than stored row by row.</summary>
    public bool Hashed => _hashed;

    /// <summary>True when hashed cells also have the row-by-row index that the search of the grid against itself reads.</summary>
    public bool RowIndexed => _rowIndexed;

    /// <summary>The largest half width or height of the colliders in the grid.</summary>
    public float MaxHalf { get; private set; }

    /// <summary>The collider id of entry <paramref name="k"/> (entries are in cell order).</summary>
    public int IdAt(int k) => _ids[k];

    /// <summary>The shape of entry <paramref name="k"/>, copied at the build so that neighbours sit side by side in memory.</summary>
    public ref readonly WorldShape ShapeAt(int k) => ref _shapes[k];

    /// <summary>Rebuilds the grid from the live shapes of <paramref name="members"/>.</summary>
    public void Build(int[] members, int memberCount, WorldShape[] shapes) =>
        Build(members, memberCount, shapes, LiveShapes.Of(members, memberCount, shapes));

    /// <summary>Rebuilds the grid from the live shapes of <paramref name="members"/>, whose figures are <paramref name="live"/>.</summary>
    public void Build(int[] members, int memberCount, WorldShape[] shapes, in LiveShapes live)
    {
        var n = live.Count;
        Count = n;
        MaxHalf = live.MaxHalf;
        var typicalHalf = n > 0 ? live.SumHalf / n : 0f;
        _inverseCell = InverseCellOf(live);
        ScratchArrays.Grow(ref _ids, n);
        if (_shapes.Length < n) _shapes = new WorldShape[Math.Max(n, _shapes.Length * 2)];
        ScratchArrays.Grow(ref _cellX, n);
        ScratchArrays.Grow(ref _cellY, n);
        ScratchArrays.Grow(ref _scratchId, n);
        ScratchArrays.Grow(ref _scratchX, n);
        ScratchArrays.Grow(ref _scratchY, n);
        ScratchArrays.Grow(ref _scratchKey, n);
        ScratchArrays.Grow(ref _scratchOrder, n);
        ScratchArrays.Grow(ref _x, n + Lanes);
        ScratchArrays.Grow(ref _y, n + Lanes);
        ScratchArrays.Grow(ref _reachX, n + Lanes);
        ScratchArrays.Grow(ref _reachY, n + Lanes);

        // The arrays as local spans: the loops below write many arrays per entry, and fields would be read again
        // after every write.
        var scratchId = _scratchId.AsSpan(0, n);
        var scratchX = _scratchX.AsSpan(0, n);
        var scratchY = _scratchY.AsSpan(0, n);
        var scratchKey = _scratchKey.AsSpan(0, n);
        var inverseCell = _inverseCell;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        var placedCount = 0;
        for (var i = 0; i < memberCount; i++)
        {
            var id = members[i];
            ref readonly var s = ref shapes[id];
            if (!s.Live) continue;
            var cx = CellOf(s.Centre.X, inverseCell);
            var cy = CellOf(s.Centre.Y, inverseCell);
            scratchId[placedCount] = id;
            scratchX[placedCount] = cx;
            scratchY[placedCount] = cy;
            minX = Math.Min(minX, cx);
            maxX = Math.Max(maxX, cx);
            minY = Math.Min(minY, cy);
            maxY = Math.Max(maxY, cy);
            placedCount++;
        }

        int keys;
        var denseCells = n == 0 ? 1 : ((long)maxX - minX + 1) * ((long)maxY - minY + 1);
        _hashed = SpreadThinly(denseCells, n);
        // A hashed grid whose box of cells is still small enough also gets a row-by-row index of its entries.
        _rowIndexed = _hashed && denseCells <= 16L * n + 4096;
        _originX = minX;
        _originY = minY;
        _width = n == 0 ? 1 : maxX - minX + 1;
        _height = n == 0 ? 1 : maxY - minY + 1;
        if (_hashed)
        {
            _bucketMask = BucketMaskOf(n);
            keys = _bucketMask + 1;
        }
        else
        {
            keys = (int)denseCells;
        }

        if (_start.Length < keys + 1) _start = new int[Math.Max(keys + 1, _start.Length * 2)];
        var start = _start.AsSpan(0, keys + 1);
        start.Clear();
        var width = _width;
        for (var k = 0; k < n; k++)
        {
            var key = _hashed ? Bucket(scratchX[k], scratchY[k]) : (scratchY[k] - minY) * width + (scratchX[k] - minX);
            scratchKey[k] = key;
            start[key]++;
        }

        // Counting sort: after the running sum [key] is the end of that key's run; placing back to front moves it to
        // the start, and the members keep their order inside each run (results stay deterministic). Only the place of
        // each entry is scattered; the entries' data are then gathered in entry order. The sum is kept in a local:
        // adding in place would wait on the store before each add.
        var sum = 0;
        for (var key = 0; key < keys; key++) start[key] = sum += start[key];
        start[keys] = n;
        var from = _scratchOrder.AsSpan(0, n);
        for (var k = n - 1; k >= 0; k--) from[--start[scratchKey[k]]] = k;

        // Entries more than twice the typical size go on the large list (in entry order); queries widen by the rest.
        var limit = 2f * typicalHalf;
        var rest = 0f;
        _largeCount = 0;
        var ids = _ids.AsSpan(0, n);
        var placedShapes = _shapes.AsSpan(0, n);
        var cellX = _cellX.AsSpan(0, n);
        var cellY = _cellY.AsSpan(0, n);
        var xs = _x.AsSpan(0, n);
        var ys = _y.AsSpan(0, n);
        var reachX = _reachX.AsSpan(0, n);
        var reachY = _reachY.AsSpan(0, n);
        for (var at = 0; at < n; at++)
        {
            var k = from[at];
            var id = scratchId[k];
            ref readonly var placed = ref shapes[id];
            ids[at] = id;
            placedShapes[at] = placed;
            cellX[at] = scratchX[k];
            cellY[at] = scratchY[k];
            xs[at] = placed.Centre.X;
            ys[at] = placed.Centre.Y;
            reachX[at] = placed.Half.X;
            reachY[at] = placed.Half.Y;
            var h = MathF.Max(placed.Half.X, placed.Half.Y);
            if (h <= limit) rest = MathF.Max(rest, h);
            else AddLarge(at);
        }

        if (_rowIndexed) IndexRows((int)denseCells);

        // Visiting every large entry costs each query; worth it only while they are few.
        _queryHalf = MaxHalf;
        if (_hashed || _largeCount > 8) _largeCount = 0;
        else _queryHalf = rest;
    }

    // Most buckets of a thinly spread field hold entries of other cells that share them, and a query would sort those
    // out one by one. This index lists the entries cell by cell, row by row over the box of cells, each cell's in
    // ascending order: a query then reads one short run per row, and finds the same entries in the same order.
    private void IndexRows(int cells)
    {
        var n = Count;
        ScratchArrays.Grow(ref _rowOrder, n);
        if (_rowStart.Length < cells + 1) _rowStart = new int[Math.Max(cells + 1, _rowStart.Length * 2)];
        var start = _rowStart.AsSpan(0, cells + 1);
        start.Clear();
        var cellX = _cellX.AsSpan(0, n);
        var cellY = _cellY.AsSpan(0, n);
        var order = _rowOrder.AsSpan(0, n);
        int originX = _originX, originY = _originY, width = _width;
        for (var at = 0; at < n; at++) start[(cellY[at] - originY) * width + (cellX[at] - originX)]++;
        // The running sum kept in a local, as in Build: adding in place would wait on the store before each add.
        var sum = 0;
        for (var cell = 0; cell < cells; cell++) start[cell] = sum += start[cell];
        start[cells] = n;
        for (var at = n - 1; at >= 0; at--) order[--start[(cellY[at] - originY) * width + (cellX[at] - originX)]] = at;
    }

    private void AddLarge(int entry)
    {
        if (_largeCount == _large.Length) Array.Resize(ref _large, Math.Max(8, _largeCount * 2));
        _large[_largeCount++] = entry;
    }

    /// <summary>Visits the entry of every collider whose centre cell can hold a collider touching the box.</summary>
    public void Visit<T>(Vector2 min, Vector2 max, ref T visitor) where T : struct, IGridVisitor => VisitAfter(-1, min, max, ref visitor);

    /// <summary>
    /// Like <see cref="Visit"/>, but only entries after <paramref name="after"/>: for a search of the grid against itself,
    /// where each pair is wanted once. In row order, rows below the entry's own row hold only earlier entries.
    /// </summary>
    public void VisitAfter<T>(int after, Vector2 min, Vector2 max, ref T visitor) where T : struct, IGridVisitor
    {
        if (Count == 0) return;
        var x0 = CellOf(min.X - _queryHalf);
        var x1 = CellOf(max.X + _queryHalf);
        var y0 = CellOf(min.Y - _queryHalf);
        var y1 = CellOf(max.Y + _queryHalf);
        if (_hashed)
        {
            VisitHashed(after, x0, x1, y0, y1, ref visitor);
            return;
        }

        if (_largeCount > 0)
        {
            var merged = new WithLarge<T>(this, FirstLargeAfter(after), visitor);
            VisitRows(after, x0, x1, y0, y1, ref merged);
            merged.Finish();
            visitor = merged.Inner;
            return;
        }

        VisitRows(after, x0, x1, y0, y1, ref visitor);
    }

    // Dense rows only: entries come in ascending order (rows upwards, cells left to right, each cell's run in order).
    private void VisitRows<T>(int after, int x0, int x1, int y0, int y1, ref T visitor) where T : struct, IGridVisitor
    {
        x0 = Math.Max(x0 - _originX, 0);
        x1 = Math.Min(x1 - _originX, _width - 1);
        y0 = Math.Max(y0 - _originY, 0);
        y1 = Math.Min(y1 - _originY, _height - 1);
        if (x0 > x1) return;
        if (after >= 0)
        {
            // The entry's own row: the entries after it up to the right edge of the box; then the rows above.
            var ownRow = _cellY[after] - _originY;
            var rowEnd = _start[ownRow * _width + x1 + 1];
            for (var k = after + 1; k < rowEnd; k++) visitor.Visit(k);
            y0 = ownRow + 1;
        }

        for (var row = y0; row <= y1; row++)
        {
            var first = row * _width;
            var end = _start[first + x1 + 1];
            for (var k = _start[first + x0]; k < end; k++) visitor.Visit(k);
        }
    }

    /// <summary>
    /// The search of a row-stored grid against itself: every entry's query as <see cref="VisitAfter"/> with the
    /// <see cref="Near{T}"/> pretest, in the same order, as one loop over flat arrays (a dense crowd makes hundreds of
    /// thousands of visits a step, and the loop is most of their cost).
    /// </summary>
    public void VisitPairs<T>(Vector2 reach, ref T visitor) where T : struct, IPairVisitor => VisitPairs(0, Count, reach, ref visitor);

    /// <summary>
    /// <see cref="VisitPairs{T}(Vector2, ref T)"/> for the queries of entries <paramref name="firstEntry"/> to
    /// <paramref name="endEntry"/> - 1 only: the pairs the whole search finds from these entries, in the same order.
    /// </summary>
    public void VisitPairs<T>(int firstEntry, int endEntry, Vector2 reach, ref T visitor) where T : struct, IPairVisitor
    {
        if (Count == 0) return;
        var start = _start.AsSpan();
        var cellY = _cellY.AsSpan(0, Count);
        var xs = _x.AsSpan(0, Count);
        var ys = _y.AsSpan(0, Count);
        var reachX = _reachX.AsSpan(0, Count);
        var reachY = _reachY.AsSpan(0, Count);
        var large = _large.AsSpan(0, _largeCount);
        for (var k = firstEntry; k < endEntry; k++)
        {
            ref readonly var s = ref _shapes[k];
            var min = s.Centre - s.Half - reach;
            var max = s.Centre + s.Half + reach;
            var centre = (min + max) / 2f;
            var half = (max - min) / 2f;
            var box = new QueryBox(centre, half);
            var x0 = Math.Max(CellOf(min.X - _queryHalf) - _originX, 0);
            var x1 = Math.Min(CellOf(max.X + _queryHalf) - _originX, _width - 1);
            var y1 = Math.Min(CellOf(max.Y + _queryHalf) - _originY, _height - 1);
            var next = 0;
            while (next < large.Length && large[next] <= k) next++;
            if (x0 <= x1)
            {
                // The entry's own row: the entries after it up to the right edge of the box; then the rows above.
                var row = cellY[k] - _originY;
                var from = k + 1;
                var end = start[row * _width + x1 + 1];
                while (true)
                {
                    var m = from;
                    while (m < end)
                    {
                        // Large entries are visited in their place in the ascending run, each once.
                        while (next < large.Length && large[next] < m) TestNear(k, large[next++], centre, half, xs, ys, reachX, reachY, ref visitor);
                        if (next < large.Length && large[next] == m) next++;
                        var stop = next < large.Length && large[next] < end ? large[next] : end;
                        TestRun(k, m, stop, box, xs, ys, reachX, reachY, ref visitor);
                        m = stop;
                    }

                    if (++row > y1) break;
                    from = start[row * _width + x0];
                    end = start[row * _width + x1 + 1];
                }
            }

            while (next < large.Length) TestNear(k, large[next++], centre, half, xs, ys, reachX, reachY, ref visitor);
        }
    }

    /// <summary>
    /// The search of a hashed grid against itself: every entry's query as <see cref="VisitAfter"/>, in the same order,
    /// as one loop (thinly spread colliders cost little each, so the cost per query is what there is to save).
    /// </summary>
    public void VisitPairsHashed<T>(Vector2 reach, ref T visitor) where T : struct, IPairVisitor
    {
        if (_rowIndexed)
        {
            VisitPairsByRows(reach, ref visitor);
            return;
        }

        var shapes = _shapes.AsSpan(0, Count);
        var inverseCell = _inverseCell;
        for (var k = 0; k < shapes.Length; k++)
        {
            ref readonly var s = ref shapes[k];
            var min = s.Centre - s.Half - reach;
            var max = s.Centre + s.Half + reach;
            var fromEntry = new FromEntry<T>(k, visitor);
            VisitHashed(k, CellOf(min.X - _queryHalf, inverseCell), CellOf(max.X + _queryHalf, inverseCell),
                CellOf(min.Y - _queryHalf, inverseCell), CellOf(max.Y + _queryHalf, inverseCell), ref fromEntry);
            visitor = fromEntry.Inner;
        }
    }

    // VisitPairsHashed through the row index: the same cells are walked in the same order, minus those outside the
    // box, which are empty.
    private void VisitPairsByRows<T>(Vector2 reach, ref T visitor) where T : struct, IPairVisitor
    {
        var n = Count;
        var shapes = _shapes.AsSpan(0, n);
        var start = _rowStart.AsSpan(0, _width * _height + 1);
        var order = _rowOrder.AsSpan(0, n);
        var inverseCell = _inverseCell;
        var queryHalf = _queryHalf;
        int originX = _originX, originY = _originY, width = _width, height = _height;
        for (var k = 0; k < n; k++)
        {
            ref readonly var s = ref shapes[k];
            var min = s.Centre - s.Half - reach;
            var max = s.Centre + s.Half + reach;
            var x0 = CellOf(min.X - queryHalf, inverseCell);
            var x1 = CellOf(max.X + queryHalf, inverseCell);
            var y0 = CellOf(min.Y - queryHalf, inverseCell);
            var y1 = CellOf(max.Y + queryHalf, inverseCell);
            if (((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) > n)
            {
                // As VisitHashed: walking the cells would cost more than looking at everyone.
                for (var m = k + 1; m < n; m++) visitor.Visit(k, m);
                continue;
            }

            x0 = Math.Max(x0 - originX, 0);
            x1 = Math.Min(x1 - originX, width - 1);
            y0 = Math.Max(y0 - originY, 0);
            y1 = Math.Min(y1 - originY, height - 1);
            if (x0 > x1) continue;
            for (var row = y0; row <= y1; row++)
            {
                var end = start[row * width + x1 + 1];
                for (var at = start[row * width + x0]; at < end; at++)
                {
                    var m = order[at];
                    if (m > k) visitor.Visit(k, m);
                }
            }
        }
    }

    /// <summary>Turns the entries one query finds into pairs with the query's own entry.</summary>
    private struct FromEntry<T>(int first, T inner) : IGridVisitor where T : struct, IPairVisitor
    {
        /// <summary>The wrapped visitor (copied back by the caller, since it may keep results).</summary>
        public T Inner = inner;

        public void Visit(int entry) => Inner.Visit(first, entry);
    }

    // The pretest of entries from..stop against one query box, eight at a time where the machine can: a crowd's
    // cells hold mostly entries just out of reach, and testing them without a branch each keeps the loop from
    // guessing wrong about every other one.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void TestRun<T>(int k, int from, int stop, in QueryBox box, ReadOnlySpan<float> xs, ReadOnlySpan<float> ys,
        ReadOnlySpan<float> reachX, ReadOnlySpan<float> reachY, ref T visitor) where T : struct, IPairVisitor
    {
        if (!Vector256.IsHardwareAccelerated)
        {
            for (var m = from; m < stop; m++) TestNear(k, m, box.Centre, box.Half, xs, ys, reachX, reachY, ref visitor);
            return;
        }

        ref var x0 = ref MemoryMarshal.GetReference(xs);
        ref var y0 = ref MemoryMarshal.GetReference(ys);
        ref var rx0 = ref MemoryMarshal.GetReference(reachX);
        ref var ry0 = ref MemoryMarshal.GetReference(reachY);
        for (var m = from; m < stop; m += Lanes)
        {
            var at = (nuint)m;
            var farX = Vector256.GreaterThan(Vector256.Abs(Vector256.LoadUnsafe(ref x0, at) - box.X), box.HalfX + Vector256.LoadUnsafe(ref rx0, at));
            var farY = Vector256.GreaterThan(Vector256.Abs(Vector256.LoadUnsafe(ref y0, at) - box.Y), box.HalfY + Vector256.LoadUnsafe(ref ry0, at));
            var left = stop - m;
            var near = ~(farX | farY).ExtractMostSignificantBits() & (left >= Lanes ? 0xFFu : (1u << left) - 1u);
            while (near != 0)
            {
                visitor.Visit(k, m + BitOperations.TrailingZeroCount(near));
                near &= near - 1;
            }
        }
    }

    /// <summary>One entry's query box, also spread over the lanes of the pretest.</summary>
    private readonly struct QueryBox(Vector2 centre, Vector2 half)
    {
        public readonly Vector2 Centre = centre;
        public readonly Vector2 Half = half;
        public readonly Vector256<float> X = Vector256.Create(centre.X);
        public readonly Vector256<float> Y = Vector256.Create(centre.Y);
        public readonly Vector256<float> HalfX = Vector256.Create(half.X);
        public readonly Vector256<float> HalfY = Vector256.Create(half.Y);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void TestNear<T>(int k, int m, Vector2 centre, Vector2 half, ReadOnlySpan<float> xs, ReadOnlySpan<float> ys,
        ReadOnlySpan<float> reachX, ReadOnlySpan<float> reachY, ref T visitor) where T : struct, IPairVisitor
    {
        if (MathF.Abs(xs[m] - centre.X) > half.X + reachX[m] || MathF.Abs(ys[m] - centre.Y) > half.Y + reachY[m]) return;
        visitor.Visit(k, m);
    }

    /// <summary>Merges the large entries after the query's own into an ascending run of entries, each once.</summary>
    private struct WithLarge<T>(CellGrid grid, int next, T inner) : IGridVisitor where T : struct, IGridVisitor
    {
        /// <summary>The wrapped visitor (copied back by the caller, since it may keep results).</summary>
        public T Inner = inner;

        private int _next = next;

        public void Visit(int entry)
        {
            var large = grid._large;
            while (_next < grid._largeCount && large[_next] < entry) Inner.Visit(large[_next++]);
            if (_next < grid._largeCount && large[_next] == entry) _next++;
            Inner.Visit(entry);
        }

        public void Finish()
        {
            while (_next < grid._largeCount) Inner.Visit(grid._large[_next++]);
        }
    }

    private int FirstLargeAfter(int after)
    {
        var i = 0;
        while (i < _largeCount && _large[i] <= after) i++;
        return i;
    }

    private void VisitHashed<T>(int after, int x0, int x1, int y0, int y1, ref T visitor) where T : struct, IGridVisitor
    {
        if (((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) > Count)
        {
            // Walking the cells would cost more than looking at everyone.
            for (var k = after + 1; k < Count; k++) visitor.Visit(k);
            return;
        }

        for (var cy = y0; cy <= y1; cy++)
        for (var cx = x0; cx <= x1; cx++)
        {
            var b = Bucket(cx, cy);
            var end = _start[b + 1];
            // Different cells can share a bucket: keep only the entries of this cell, so nobody is visited twice.
            for (var k = Math.Max(_start[b], after + 1); k < end; k++)
                if (_cellX[k] == cx && _cellY[k] == cy) visitor.Visit(k);
        }
    }

    private int CellOf(float v) => CellOf(v, _inverseCell);

    /// <summary>The cell of coordinate <paramref name="v"/> (monotonic: a smaller coordinate never gets a larger cell).</summary>
    public static int CellOf(float v, float inverseCell) => (int)Math.Clamp(MathF.Floor(v * inverseCell), -CellLimit, CellLimit);

    /// <summary>The inverse cell size a grid of these shapes uses: cells two typical diameters wide, so a typical
    /// query spans about two cells each way.</summary>
    public static float InverseCellOf(in LiveShapes live) =>
        1f / (live.Count > 0 ? MathF.Max(4f * live.SumHalf / live.Count, 1f) : 1f);

    /// <summary>True when <paramref name="n"/> entries over this many cells of their box are hashed rather than stored row by row.</summary>
    public static bool SpreadThinly(long denseCells, int n) => denseCells > 4L * n + 1024;

    /// <summary>The bucket mask of a hashed grid of <paramref name="n"/> entries (a power of two, at least 16 buckets).</summary>
    public static int BucketMaskOf(int n)
    {
        var keys = 16;
        while (keys < n) keys <<= 1;
        return keys - 1;
    }

    /// <summary>The bucket of a cell in a hashed grid with <paramref name="bucketMask"/>.</summary>
    public static int Bucket(int cx, int cy, int bucketMask) => (int)(((uint)cx * 73856093u) ^ ((uint)cy * 19349663u)) & bucketMask;

    private int Bucket(int cx, int cy) => Bucket(cx, cy, _bucketMask);

    /// <summary>
    /// Passes on only the entries whose boxes overlap a query box: in a crowd most entries of the cells walked are
    /// too far away, and this test on flat arrays turns them down before the full shape test. Row-stored grids only.
    /// </summary>
    public struct Near<T>(CellGrid grid, Vector2 min, Vector2 max, T inner) : IGridVisitor where T : struct, IGridVisitor
    {
        /// <summary>The wrapped visitor.</summary>
        public T Inner = inner;

        private readonly Vector2 _centre = (min + max) / 2f;
        private readonly Vector2 _half = (max - min) / 2f;

        /// <inheritdoc />
        public void Visit(int entry)
        {
            if (MathF.Abs(grid._x[entry] - _centre.X) > _half.X + grid._reachX[entry]
                || MathF.Abs(grid._y[entry] - _centre.Y) > _half.Y + grid._reachY[entry]) return;
            Inner.Visit(entry);
        }
    }
}

/// <summary>How many of a group's shapes are live, and their largest and summed half extent (in member order).</summary>
internal struct LiveShapes
{
    /// <summary>Number of live shapes.</summary>
    public int Count;

    /// <summary>The largest half width or height.</summary>
    public float MaxHalf;

    /// <summary>The sum of each shape's larger half extent, added in member order.</summary>
    public float SumHalf;

    /// <summary>Adds one live shape.</summary>
    public void Add(in WorldShape s)
    {
        Count++;
        var h = MathF.Max(s.Half.X, s.Half.Y);
        MaxHalf = MathF.Max(MaxHalf, h);
        SumHalf += h;
    }

    /// <summary>The figures of the live shapes among <paramref name="members"/>.</summary>
    public static LiveShapes Of(int[] members, int memberCount, WorldShape[] shapes)
    {
        var live = new LiveShapes();
        for (var i = 0; i < memberCount; i++)
        {
            ref readonly var s = ref shapes[members[i]];
            if (s.Live) live.Add(s);
        }

        return live;
    }
}

/// <summary>What a search of a grid against itself calls for each pair of entries it finds (a struct, as below).</summary>
internal interface IPairVisitor
{
    /// <summary>Called with the entry indices of the two colliders, the earlier one first.</summary>
    void Visit(int first, int second);
}

/// <summary>What a grid query calls for each entry it finds (a struct, so the call is specialised and inlined).</summary>
internal interface IGridVisitor
{
    /// <summary>Called with the entry index of one collider found.</summary>
    void Visit(int entry);
}
