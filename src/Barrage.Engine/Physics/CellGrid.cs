using System.Numerics;

namespace Barrage.Engine.Physics;

/// <summary>
/// A uniform grid over an unbounded plane, stored as a spatial hash sorted by bucket. Each collider sits in the one
/// cell of its centre; a query widens its box by the largest half extent of the grid's colliders. Rebuilt whole
/// (in linear time, reusing its arrays) whenever its colliders move.
/// </summary>
internal sealed class CellGrid
{
    // Cell coordinates are clamped so that far-off (or huge) values cannot overflow the hash or the loops.
    private const float CellLimit = 1 << 20;

    private int[] _bucketStart = new int[17];
    private int[] _ids = Array.Empty<int>();
    private int[] _cellX = Array.Empty<int>();
    private int[] _cellY = Array.Empty<int>();
    private int[] _scratchId = Array.Empty<int>();
    private int[] _scratchX = Array.Empty<int>();
    private int[] _scratchY = Array.Empty<int>();
    private int[] _scratchBucket = Array.Empty<int>();
    private int _bucketMask = 15;
    private float _inverseCell = 1f;

    /// <summary>Number of colliders in the grid.</summary>
    public int Count { get; private set; }

    /// <summary>The largest half width or height of the colliders in the grid.</summary>
    public float MaxHalf { get; private set; }

    /// <summary>Rebuilds the grid from the live shapes of <paramref name="members"/>.</summary>
    public void Build(int[] members, int memberCount, WorldShape[] shapes)
    {
        var live = 0;
        var maxHalf = 0f;
        var sumHalf = 0f;
        for (var i = 0; i < memberCount; i++)
        {
            ref readonly var s = ref shapes[members[i]];
            if (!s.Live) continue;
            live++;
            var h = MathF.Max(s.Half.X, s.Half.Y);
            maxHalf = MathF.Max(maxHalf, h);
            sumHalf += h;
        }

        Count = live;
        MaxHalf = maxHalf;
        // Cells about as wide as a typical collider keep a query to a few cells; one huge collider only widens queries.
        var cell = live > 0 ? MathF.Max(2f * sumHalf / live, 1f) : 1f;
        _inverseCell = 1f / cell;

        var buckets = 16;
        while (buckets < live) buckets <<= 1;
        _bucketMask = buckets - 1;
        if (_bucketStart.Length < buckets + 1) _bucketStart = new int[buckets + 1];
        Array.Clear(_bucketStart, 0, buckets + 1);
        Grow(ref _ids, live);
        Grow(ref _cellX, live);
        Grow(ref _cellY, live);
        Grow(ref _scratchId, live);
        Grow(ref _scratchX, live);
        Grow(ref _scratchY, live);
        Grow(ref _scratchBucket, live);

        var n = 0;
        for (var i = 0; i < memberCount; i++)
        {
            var id = members[i];
            ref readonly var s = ref shapes[id];
            if (!s.Live) continue;
            var cx = CellOf(s.Centre.X);
            var cy = CellOf(s.Centre.Y);
            var b = Bucket(cx, cy);
            _scratchId[n] = id;
            _scratchX[n] = cx;
            _scratchY[n] = cy;
            _scratchBucket[n] = b;
            _bucketStart[b]++;
            n++;
        }

        // Counting sort: after the running sum [b] is the end of bucket b; placing back to front moves it to the start,
        // and the members keep their order inside each bucket (results stay deterministic).
        for (var b = 1; b < buckets; b++) _bucketStart[b] += _bucketStart[b - 1];
        _bucketStart[buckets] = n;
        for (var k = n - 1; k >= 0; k--)
        {
            var at = --_bucketStart[_scratchBucket[k]];
            _ids[at] = _scratchId[k];
            _cellX[at] = _scratchX[k];
            _cellY[at] = _scratchY[k];
        }
    }

    /// <summary>Adds to <paramref name="results"/> every collider whose centre cell can hold a collider touching the box.</summary>
    public void Query(Vector2 min, Vector2 max, List<int> results)
    {
        if (Count == 0) return;
        var x0 = CellOf(min.X - MaxHalf);
        var x1 = CellOf(max.X + MaxHalf);
        var y0 = CellOf(min.Y - MaxHalf);
        var y1 = CellOf(max.Y + MaxHalf);
        var cells = ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1);
        if (cells > Count)
        {
            // Walking the cells would cost more than looking at everyone.
            for (var k = 0; k < Count; k++) results.Add(_ids[k]);
            return;
        }

        for (var cy = y0; cy <= y1; cy++)
        for (var cx = x0; cx <= x1; cx++)
        {
            var b = Bucket(cx, cy);
            var end = _bucketStart[b + 1];
            // Different cells can share a bucket: keep only the entries of this cell, so nobody is reported twice.
            for (var k = _bucketStart[b]; k < end; k++)
                if (_cellX[k] == cx && _cellY[k] == cy) results.Add(_ids[k]);
        }
    }

    private int CellOf(float v) => (int)Math.Clamp(MathF.Floor(v * _inverseCell), -CellLimit, CellLimit);

    private int Bucket(int cx, int cy) => (int)(((uint)cx * 73856093u) ^ ((uint)cy * 19349663u)) & _bucketMask;

    private static void Grow(ref int[] array, int size)
    {
        if (array.Length < size) array = new int[Math.Max(size, array.Length * 2)];
    }
}
