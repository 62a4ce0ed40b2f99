using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Barrage.Engine.Physics;

/// <summary>
/// The search of a thinly spread dynamic group against itself without a grid: its entries, ordered by left edge, are
/// swept along x, each one tested against those whose left edge lies before its right edge; the few pairs found are
/// then put in the order in which the hashed grid's search of the group finds them. So the same pairs come in the
/// same order, without the grid's build (hash, counting sort, row index) and its walk of cells per entry, which are
/// most of a sparse step's cost. The order by left edge is kept from step to step: things move little in a step, so
/// one insertion pass puts it right again.
/// </summary>
internal sealed class SparseSweep
{
    // With more entries than this in reach of each one along x, on average, the grid's cells cost less than the sweep.
    private const float MostInReach = 12f;

    // A sweep that meets more than this many entries per entry (a crowd in one column) leaves the search to the grid.
    private const int MostMetPerEntry = 32;

    // Once the grid was found the better search, the sweep is not tried again for this many searches, twice as many
    // after each refusal in a row up to the longest rest (a group that stays crowded wastes little on trying).
    private const int FirstRest = 16;
    private const int LongestRest = 1024;

    // Cells are clamped to within this of zero, so adding it makes them non-negative.
    private const int CellOffset = 1 << 20;

    // The sweep reads this many entries at once; its arrays hold as many more past the last entry.
    private const int Lanes = 8;

    // In the kept order (by left edge): each entry's slot in the group, its collider, its box widened by the reach
    // (left and right edge along x, centre and half height along y). Dead members sort to the end.
    private int[] _slot = Array.Empty<int>();
    private int[] _id = Array.Empty<int>();
    private float[] _lo = Array.Empty<float>();
    private float[] _hi = Array.Empty<float>();
    private float[] _y = Array.Empty<float>();
    private float[] _halfY = Array.Empty<float>();

    private Found[] _found = new Found[16];
    private ulong[] _foundQuery = new ulong[16];
    private int _foundCount;

    // How many member slots the kept order covers, and the group's version it was made for (-1: none kept).
    private int _ordered = -1;
    private int _version;
    private int _rest;
    private int _nextRest = FirstRest;

    /// <summary>The pairs of the last successful <see cref="TryFind"/>, in the grid search's order.</summary>
    public ReadOnlySpan<Found> Pairs => _found.AsSpan(0, _foundCount);

    /// <summary>
    /// Finds the candidate pairs of <paramref name="g"/> that the hashed grid's search of the group against itself
    /// would test and that are not <see cref="ShapeGeometry.FarApart"/>, in the order that search would test them;
    /// false (nothing found) when the group is not one that grid would hash, or too crowded for a sweep to pay.
    /// </summary>
    public bool TryFind(ColliderGroup g, WorldShape[] shapes, float reach)
    {
        _foundCount = 0;
        if (_rest > 0)
        {
            _rest--;
            return false;
        }

        if (!g.LiveFresh) return Refuse();
        var n = g.Count;
        var fresh = _ordered != n || _version != g.Version;
        if (_slot.Length < n + Lanes)
        {
            var size = Math.Max(n + Lanes, _slot.Length * 2);
            _slot = new int[size];
            _id = new int[size];
            _lo = new float[size];
            _hi = new float[size];
            _y = new float[size];
            _halfY = new float[size];
            fresh = true;
        }

        if (fresh) TakeSlotOrder(g.Members, n);
        if (!Gather(shapes, reach, n, out var bounds)) return Refuse();
        var live = g.Live;
        var liveCount = bounds.Count;
        if (liveCount == 0)
        {
            _ordered = -1;
            return true;
        }

        var inverseCell = CellGrid.InverseCellOf(live);
        var denseCells = ((long)CellGrid.CellOf(bounds.MaxX, inverseCell) - CellGrid.CellOf(bounds.MinX, inverseCell) + 1)
            * ((long)CellGrid.CellOf(bounds.MaxY, inverseCell) - CellGrid.CellOf(bounds.MinY, inverseCell) + 1);
        if (!CellGrid.SpreadThinly(denseCells, liveCount) || 2f * live.SumHalf > MostInReach * (bounds.MaxX - bounds.MinX)) return Refuse();

        if (fresh || !InsertionSort(n, 4 * n + 64))
        {
            Array.Sort(_lo, _slot, 0, n);
            for (var j = 0; j < n; j++) _id[j] = g.Members[_slot[j]];
            Gather(shapes, reach, n, out _);
        }

        _ordered = n;
        _version = g.Version;
        if (!Sweep(liveCount, shapes, reach, live.MaxHalf, inverseCell)) return Refuse();
        SortFound();
        _nextRest = FirstRest;
        return true;
    }

    private bool Refuse()
    {
        _foundCount = 0;
        _ordered = -1;
        _rest = _nextRest;
        _nextRest = Math.Min(_nextRest * 2, LongestRest);
        return false;
    }

    private void TakeSlotOrder(int[] members, int n)
    {
        for (var j = 0; j < n; j++)
        {
            _slot[j] = j;
            _id[j] = members[j];
        }
    }

    // Each member's widened box, in the kept order; dead members get an infinite left edge, so they sort to the end.
    // False when a box is not finite (the sweep's order would not hold).
    private bool Gather(WorldShape[] shapes, float reach, int n, out Bounds bounds)
    {
        var ids = _id.AsSpan(0, n);
        var los = _lo.AsSpan(0, n);
        var his = _hi.AsSpan(0, n);
        var ys = _y.AsSpan(0, n);
        var halfYs = _halfY.AsSpan(0, n);
        // Kept in locals: the out fields would be stored and read back every entry.
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        var count = 0;
        var finite = true;
        for (var j = 0; j < ids.Length; j++)
        {
            ref readonly var s = ref shapes[ids[j]];
            if (!s.Live)
            {
                los[j] = float.PositiveInfinity;
                continue;
            }

            // Widened well beyond the skin and the slack of FarApart, so rounding here never drops a pair it keeps.
            var x = s.Centre.X;
            var y = s.Centre.Y;
            var halfX = s.Half.X + reach + (s.Half.X + reach) * 2e-4f + MathF.Abs(x) * 4e-6f;
            var halfY = s.Half.Y + reach + (s.Half.Y + reach) * 2e-4f + MathF.Abs(y) * 4e-6f;
            var lo = x - halfX;
            var hi = x + halfX;
            los[j] = lo;
            his[j] = hi;
            ys[j] = y;
            halfYs[j] = halfY;
            finite &= float.IsFinite(hi - lo + halfY);
            count++;
            // Centres are finite, so plain comparisons do (the library's min and max also order NaNs and zeros).
            minX = x < minX ? x : minX;
            maxX = x > maxX ? x : maxX;
            minY = y < minY ? y : minY;
            maxY = y > maxY ? y : maxY;
        }

        bounds = new Bounds { Count = count, MinX = minX, MaxX = maxX, MinY = minY, MaxY = maxY };
        return finite;
    }

    // Puts the kept order right again; false when that takes more than `budget` moves (a full sort is then cheaper).
    private bool InsertionSort(int n, int budget)
    {
        var slots = _slot.AsSpan(0, n);
        var ids = _id.AsSpan(0, n);
        var los = _lo.AsSpan(0, n);
        var his = _hi.AsSpan(0, n);
        var ys = _y.AsSpan(0, n);
        var halfYs = _halfY.AsSpan(0, n);
        for (var i = 1; i < los.Length; i++)
        {
            var lo = los[i];
            if (los[i - 1] <= lo) continue;
            var (slot, id, hi, y, halfY) = (slots[i], ids[i], his[i], ys[i], halfYs[i]);
            var j = i - 1;
            do
            {
                slots[j + 1] = slots[j];
                ids[j + 1] = ids[j];
                los[j + 1] = los[j];
                his[j + 1] = his[j];
                ys[j + 1] = ys[j];
                halfYs[j + 1] = halfYs[j];
                j--;
            }
            while (j >= 0 && los[j] > lo);

            (slots[j + 1], ids[j + 1], los[j + 1], his[j + 1], ys[j + 1], halfYs[j + 1]) = (slot, id, lo, hi, y, halfY);
            budget -= i - 1 - j;
            if (budget < 0) return false;
        }

        return true;
    }

    // Each entry against the entries after it whose left edge lies before its right edge, eight at a time where the
    // machine can: whether a neighbour along x is also near in y is a coin toss, and a branch on it would guess wrong
    // half the time.
    private bool Sweep(int n, WorldShape[] shapes, float reach, float queryHalf, float inverseCell)
    {
        // The lanes past the last live entry lie beyond every right edge.
        _lo.AsSpan(n, Lanes).Fill(float.PositiveInfinity);
        _y.AsSpan(n, Lanes).Clear();
        _halfY.AsSpan(n, Lanes).Clear();
        var most = (long)MostMetPerEntry * n + 256;
        var met = 0L;
        var bucketMask = CellGrid.BucketMaskOf(n);
        ref var lo0 = ref MemoryMarshal.GetArrayDataReference(_lo);
        ref var y0 = ref MemoryMarshal.GetArrayDataReference(_y);
        ref var halfY0 = ref MemoryMarshal.GetArrayDataReference(_halfY);
        for (var j = 0; j < n; j++)
        {
            var k = j + 1;
            if (Vector256.IsHardwareAccelerated)
            {
                var hi = Vector256.Create(_hi[j]);
                var y = Vector256.Create(_y[j]);
                var halfY = Vector256.Create(_halfY[j]);
                while (true)
                {
                    var at = (nuint)k;
                    var inWindow = Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref lo0, at), hi);
                    var near = Vector256.LessThanOrEqual(Vector256.Abs(Vector256.LoadUnsafe(ref y0, at) - y), Vector256.LoadUnsafe(ref halfY0, at) + halfY);
                    var hits = (inWindow & near).ExtractMostSignificantBits();
                    while (hits != 0)
                    {
                        Consider(j, k + BitOperations.TrailingZeroCount(hits), shapes, reach, queryHalf, inverseCell, bucketMask, n);
                        hits &= hits - 1;
                    }

                    met += Lanes;
                    // Left edges ascend: once a lane is past the right edge, so is every entry after it.
                    if (inWindow.ExtractMostSignificantBits() != (1u << Lanes) - 1) break;
                    k += Lanes;
                }
            }
            else
            {
                for (; _lo[k] <= _hi[j]; k++)
                    if (MathF.Abs(_y[k] - _y[j]) <= _halfY[k] + _halfY[j]) Consider(j, k, shapes, reach, queryHalf, inverseCell, bucketMask, n);
                met += k - j;
            }

            if (met > most) return false;
        }

        return true;
    }

    // Keeps a pair that the grid's search would test, with the place at which it would: the query of the earlier of
    // the two entries (entries are in bucket order, a bucket's in slot order) reads the cells of its box row by row,
    // each cell's entries in slot order; a box of more cells than entries reads all later entries instead.
    private void Consider(int j, int k, WorldShape[] shapes, float reach, float queryHalf, float inverseCell, int bucketMask, int count)
    {
        var (idA, idB, slotA, slotB) = (_id[j], _id[k], _slot[j], _slot[k]);
        ref readonly var sa = ref shapes[idA];
        ref readonly var sb = ref shapes[idB];
        if (ShapeGeometry.FarApart(sa, sb, reach)) return;
        var ax = CellGrid.CellOf(sa.Centre.X, inverseCell);
        var ay = CellGrid.CellOf(sa.Centre.Y, inverseCell);
        var bx = CellGrid.CellOf(sb.Centre.X, inverseCell);
        var by = CellGrid.CellOf(sb.Centre.Y, inverseCell);
        var bucketA = CellGrid.Bucket(ax, ay, bucketMask);
        var bucketB = CellGrid.Bucket(bx, by, bucketMask);
        var aFirst = bucketA < bucketB || (bucketA == bucketB && slotA < slotB);
        ref readonly var s = ref aFirst ? ref sa : ref sb;
        var (cx, cy, bucket, firstBucket) = aFirst ? (bx, by, bucketB, bucketA) : (ax, ay, bucketA, bucketB);
        var (firstSlot, secondSlot) = aFirst ? (slotA, slotB) : (slotB, slotA);

        // The query box exactly as the grid's search works it out.
        var reachBox = new Vector2(reach);
        var min = s.Centre - s.Half - reachBox;
        var max = s.Centre + s.Half + reachBox;
        var x0 = CellGrid.CellOf(min.X - queryHalf, inverseCell);
        var x1 = CellGrid.CellOf(max.X + queryHalf, inverseCell);
        var y0 = CellGrid.CellOf(min.Y - queryHalf, inverseCell);
        var y1 = CellGrid.CellOf(max.Y + queryHalf, inverseCell);
        var readsAll = ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) > count;
        if (!readsAll && (cx < x0 || cx > x1 || cy < y0 || cy > y1)) return;

        if (_foundCount == _found.Length)
        {
            Array.Resize(ref _found, _foundCount * 2);
            Array.Resize(ref _foundQuery, _foundCount * 2);
        }

        var query = ((ulong)(uint)firstBucket << 32) | (uint)firstSlot;
        _foundQuery[_foundCount] = query;
        _found[_foundCount++] = new Found
        {
            Query = query,
            Place = readsAll ? (uint)bucket : ((ulong)(uint)(cy + CellOffset) << 32) | (uint)(cx + CellOffset),
            Slot = secondSlot,
            A = aFirst ? idA : idB,
            B = aFirst ? idB : idA,
        };
    }

    // By query first (a key sort), then the few pairs of one query by place.
    private void SortFound()
    {
        var found = _found.AsSpan(0, _foundCount);
        if (found.Length > 16) Array.Sort(_foundQuery, _found, 0, found.Length);
        for (var i = 1; i < found.Length; i++)
        {
            var f = found[i];
            var j = i - 1;
            for (; j >= 0 && Before(f, found[j]); j--) found[j + 1] = found[j];
            found[j + 1] = f;
        }
    }

    private static bool Before(in Found x, in Found y) =>
        x.Query != y.Query ? x.Query < y.Query : x.Place != y.Place ? x.Place < y.Place : x.Slot < y.Slot;

    private struct Bounds
    {
        public int Count;
        public float MinX;
        public float MaxX;
        public float MinY;
        public float MaxY;
    }

    /// <summary>A pair to test, <see cref="A"/> the collider whose query finds it, and where in the search it is found.</summary>
    public struct Found
    {
        /// <summary>The query's entry: bucket, then slot.</summary>
        public ulong Query;

        /// <summary>Where the query reads the other entry: its cell row and column, or its bucket.</summary>
        public ulong Place;

        /// <summary>The other entry's slot, which orders the entries of one cell.</summary>
        public int Slot;

        /// <summary>The collider whose query finds the pair.</summary>
        public int A;

        /// <summary>The other collider.</summary>
        public int B;
    }
}
