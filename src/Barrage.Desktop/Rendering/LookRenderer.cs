using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Draws every active object's look as one rotated textured quad from the atlas, lowest layer first (objects of a
/// layer keep scene order), skipping what the camera does not see. Hit flashes add a white silhouette on top.
/// Large rings (ranges, auras) are drawn as a thin band of triangles instead: a textured quad that size would make a
/// software rasteriser fill the whole disc every frame for a line at its rim. A plain box at the bottom that covers
/// the whole screen (the arena's floor) is not drawn at all: its colour over the floor becomes the clear colour.
/// </summary>
internal sealed class LookRenderer(LookAtlas atlas)
{
    private struct Item
    {
        public LookKey Key;
        public Vector2 Centre;
        public Vector2 Size;
        public float Rotation;
        public byte Alpha;
        public byte Flash;
    }

    private Item[] _items = new Item[1024];
    private long[] _order = new long[1024];
    private Item[] _sortedItems = new Item[1024];
    private long[] _sortedOrder = new long[1024];
    private readonly int[] _layerStarts = new int[LayerSpan + 1];

    // Looks use a few neighbouring layers: within this many, they are sorted by counting.
    private const int LayerSpan = 64;
    private int _count;

    // The crowded layer (most looks) of this frame and of the frame before, compared look by look, and which of
    // its looks the still layer's texture holds.
    private Item[] _previous = new Item[1024];
    private int _previousLength;
    private long _previousLayer = long.MinValue;
    private bool[] _same = new bool[1024];
    private bool[] _held = new bool[1024];
    private int _heldCount;
    private int _heldLength;
    private long _heldLayer = long.MinValue;
    private long _crowdLayer;
    private readonly CellGrid _changed = new();
    private readonly FaintPiles _piles = new();

    // Below this many still looks, drawing them is about as cheap as the texture.
    private const int MinHeld = 400;

    /// <summary>Where the crowded layer's looks start in the drawing order.</summary>
    public int CrowdStart { get; private set; }

    /// <summary>Where the crowded layer's looks end in the drawing order.</summary>
    public int CrowdEnd { get; private set; }

    /// <summary>Index of the first look to draw (after a screen-covering floor box, if any).</summary>
    public int First => _first;

    /// <summary>Number of looks collected.</summary>
    public int Count => _count;

    /// <summary>Number of looks drawn in the last frame.</summary>
    public int Drawn => _count;

    private int _first;

    /// <summary>
    /// Finds the looks of <paramref name="scene"/> to draw this frame; <paramref name="pixelScale"/> is window pixels per
    /// reference pixel. Returns the colour of a screen-covering floor box to lay over the clear colour, or null.
    /// </summary>
    public Color? Collect(Scene scene, WorldView view, float pixelScale)
    {
        _count = 0;
        _piles.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], Placement.Root(roots[i]), view, pixelScale);
        SortByLayer();
        _first = _count > 0 && CoversScreen(_items[0]) ? 1 : 0;
        FindCrowd();
        return _first == 1 ? Palette.Of(_items[0].Key.Fill) with { A = _items[0].Alpha } : null;
    }

    /// <summary>
    /// Draws the looks <see cref="Collect"/> found from <paramref name="from"/> up to <paramref name="to"/> in the
    /// drawing order, in reference pixels; with <paramref name="skipHeld"/>, not those the still layer holds.
    /// </summary>
    public void Draw(QuadBatch batch, int from, int to, bool skipHeld)
    {
        if (atlas.Empty && _count > _first) atlas.Add(LookAtlas.PaintPage(KeysToPaint()));
        for (var i = Math.Max(from, _first); i < to; i++)
            if (!skipHeld || !IsHeld(i)) DrawItem(batch, in _items[i]);
        batch.Flush();
    }

    /// <summary>Draws the looks chosen by <see cref="TakeStill"/>, in order.</summary>
    public void DrawHeld(QuadBatch batch)
    {
        for (var i = CrowdStart; i < CrowdEnd; i++)
            if (IsHeld(i)) DrawItem(batch, in _items[i]);
        batch.Flush();
    }

    private bool IsHeld(int i) => _heldCount > 0 && i >= CrowdStart && i < CrowdEnd && _held[i - CrowdStart];

    /// <summary>
    /// True when the looks the still layer holds are all drawn as before and none of the crowd's other looks drawn
    /// below one of them overlaps it, so drawing those others over the texture gives the same picture.
    /// </summary>
    public bool StillHolds()
    {
        var length = CrowdEnd - CrowdStart;
        if (_heldCount == 0 || _crowdLayer != _heldLayer || length < _heldLength) return false;
        _changed.Clear();
        for (var k = 0; k < length; k++)
        {
            var (l, t, r, b) = Bounds(_items[CrowdStart + k]);
            if (!_held[k]) _changed.Mark(l, t, r, b);
            else if (!_same[k] || _changed.Touches(l, t, r, b)) return false;
        }

        return true;
    }

    /// <summary>
    /// Chooses the crowd's looks for a new still layer: those drawn as in the frame before that none of the crowd's
    /// changed looks below them overlaps. False (none held) when too few stand still to be worth it.
    /// </summary>
    public bool TakeStill()
    {
        var length = CrowdEnd - CrowdStart;
        _changed.Clear();
        var taken = 0;
        for (var k = 0; k < length; k++)
        {
            var (l, t, r, b) = Bounds(_items[CrowdStart + k]);
            _held[k] = _same[k] && !_changed.Touches(l, t, r, b);
            if (_held[k]) taken++;
            else _changed.Mark(l, t, r, b);
        }

        Array.Clear(_held, length, _held.Length - length);
        _heldCount = taken >= MinHeld ? taken : 0;
        _heldLength = length;
        _heldLayer = _crowdLayer;
        return _heldCount > 0;
    }

    // Orders the looks by layer, keeping the order of discovery within a layer (what sorting by the keys gives); by
    // counting when the layers lie close together, as they do, which is cheaper for a crowd's thousands of looks.
    private void SortByLayer()
    {
        if (_count == 0) return;
        int low = int.MaxValue, high = int.MinValue;
        for (var i = 0; i < _count; i++)
        {
            var layer = (int)(_order[i] >> 32);
            low = Math.Min(low, layer);
            high = Math.Max(high, layer);
        }

        if ((long)high - low >= LayerSpan)
        {
            Array.Sort(_order, _items, 0, _count);
            return;
        }

        if (_sortedItems.Length < _items.Length)
        {
            _sortedItems = new Item[_items.Length];
            _sortedOrder = new long[_items.Length];
        }

        Array.Clear(_layerStarts);
        for (var i = 0; i < _count; i++) _layerStarts[(int)(_order[i] >> 32) - low + 1]++;
        for (var l = 1; l <= LayerSpan; l++) _layerStarts[l] += _layerStarts[l - 1];
        for (var i = 0; i < _count; i++)
        {
            var to = _layerStarts[(int)(_order[i] >> 32) - low]++;
            _sortedItems[to] = _items[i];
            _sortedOrder[to] = _order[i];
        }

        (_items, _sortedItems) = (_sortedItems, _items);
        (_order, _sortedOrder) = (_sortedOrder, _order);
    }

    // Finds the layer with the most looks and compares its looks one by one with that layer's in the frame before
    // (a look within the layer keeps its place unless one before it came or went), then keeps them for the next.
    private void FindCrowd()
    {
        CrowdStart = CrowdEnd = _first;
        for (var start = _first; start < _count;)
        {
            var layer = _order[start] >> 32;
            var end = start + 1;
            while (end < _count && _order[end] >> 32 == layer) end++;
            if (end - start > CrowdEnd - CrowdStart) (CrowdStart, CrowdEnd, _crowdLayer) = (start, end, layer);
            start = end;
        }

        var length = CrowdEnd - CrowdStart;
        if (_same.Length < length)
        {
            _same = new bool[_items.Length];
            Array.Resize(ref _held, _items.Length);
            _previous = new Item[_items.Length];
        }

        var comparable = _crowdLayer == _previousLayer ? Math.Min(length, _previousLength) : 0;
        for (var k = 0; k < length; k++) _same[k] = k < comparable && Same(_items[CrowdStart + k], _previous[k]);
        Array.Copy(_items, CrowdStart, _previous, 0, length);
        _previousLength = length;
        _previousLayer = _crowdLayer;
    }

    private static bool Same(in Item a, in Item b) =>
        a.Key == b.Key && a.Centre == b.Centre && a.Size == b.Size && a.Rotation == b.Rotation && a.Alpha == b.Alpha && a.Flash == b.Flash;

    // The screen rectangle a look's quad may touch, turned or not, with a pixel to spare for filtering.
    private static (float Left, float Top, float Right, float Bottom) Bounds(in Item item)
    {
        var half = Vector2.Abs(item.Size) / 2f;
        if (item.Rotation != 0f)
        {
            var (sin, cos) = MathF.SinCos(item.Rotation * (MathF.PI / 180f));
            (sin, cos) = (MathF.Abs(sin), MathF.Abs(cos));
            half = new Vector2(half.X * cos + half.Y * sin, half.X * sin + half.Y * cos);
        }

        half += Vector2.One;
        return (item.Centre.X - half.X, item.Centre.Y - half.Y, item.Centre.X + half.X, item.Centre.Y + half.Y);
    }

    /// <summary>The looks (and flash masks) of what <see cref="Collect"/> found that are drawn from the atlas.</summary>
    public List<LookKey> KeysToPaint()
    {
        var keys = new List<LookKey>(_count);
        for (var i = _first; i < _count; i++)
        {
            ref readonly var item = ref _items[i];
            if (IsLargeRing(item)) continue;
            keys.Add(item.Key);
            if (item.Flash != 0) keys.Add(MaskOf(item.Key));
        }

        return keys;
    }

    private static bool IsLargeRing(in Item item) =>
        item.Key.Shape == LookShape.Ring && MathF.Max(item.Size.X, item.Size.Y) >= LargeRing;

    private static LookKey MaskOf(in LookKey key) => key with { Fill = Rgba.White, Outline = Rgba.Clear, Mask = true };

    // A box look with no outline, no flash and no turn whose inside (inset by its soft edge) holds the whole screen.
    private static bool CoversScreen(in Item item)
    {
        if (item.Key.Shape != LookShape.Box || item.Key.Outline.A != 0 || item.Flash != 0 || item.Rotation != 0f) return false;
        var half = item.Size / 2f - new Vector2(2f);
        return item.Centre.X - half.X <= 0 && item.Centre.Y - half.Y <= 0
            && item.Centre.X + half.X >= Canvas.Reference.X && item.Centre.Y + half.Y >= Canvas.Reference.Y;
    }

    private void Collect(GameObject o, in Placement at, WorldView view, float pixelScale)
    {
        // Most of a crowd's objects hold no look (bars, captions and their holders): their subtrees are not walked.
        if (o.LooksBelow == 0 || !o.ActiveSelf || o.IsGone) return;
        if (o.Look is { Visible: true } look && look.Fill.A > 0) Add(look, at, view, pixelScale);

        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], at.Child(children[i]), view, pixelScale);
    }

    private void Add(Look look, in Placement at, WorldView view, float pixelScale)
    {
        var size = look.Size * (at.Scale * view.Zoom);
        var centre = view.ToScreen(new Vector2(at.Position.X, at.Position.Y));
        if (!WorldView.OnScreen(centre, (MathF.Abs(size.X) + MathF.Abs(size.Y)) * 0.75f)) return;
        var key = LookKey.For(look, size.X * pixelScale, size.Y * pixelScale, mask: false);
        if (IsFaintDisc(look) && !_piles.Take(key, centre, MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Y)))) return;
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _order, _count * 2);
        }

        ref var item = ref _items[_count];
        item.Key = key;
        item.Centre = centre;
        item.Size = size;
        // World angles turn counter-clockwise with y up; raylib turns clockwise with y down. Round looks are drawn
        // unturned: it looks the same and an axis-aligned quad is cheaper for a software rasteriser.
        item.Rotation = look.Shape is LookShape.Circle or LookShape.Ring or LookShape.Coin ? 0f : -at.Rotation.Degrees;
        item.Alpha = look.Fill.A;
        item.Flash = (byte)(Math.Clamp(look.Flash, 0f, 1f) * 255f);
        // Layer first, then the order of discovery, so equal layers keep scene order.
        _order[_count] = ((long)look.Layer << 32) | (uint)_count;
        _count++;
    }

    // A shadow-like look: a plain translucent disc with no rim that does not flash.
    private static bool IsFaintDisc(Look look) =>
        look.Shape == LookShape.Circle && look.Fill.A < 128 && look.Outline.A == 0 && look.Flash <= 0f;

    private void DrawItem(QuadBatch batch, in Item item)
    {
        if (IsLargeRing(item))
        {
            batch.Flush();
            DrawLargeRing(item);
            return;
        }

        Quad(batch, atlas.Get(item.Key), item, new Color((byte)255, (byte)255, (byte)255, item.Alpha));
        if (item.Flash == 0) return;
        Quad(batch, atlas.Get(MaskOf(item.Key)), item, new Color((byte)255, (byte)255, (byte)255, (byte)(item.Flash * item.Alpha / 255)));
    }

    // Reference pixels across from which a ring is drawn as a band.
    private const float LargeRing = 96f;

    private const float RingBand = 2f;

    private static void DrawLargeRing(in Item item)
    {
        var outer = MathF.Min(item.Size.X, item.Size.Y) / 2f;
        var colour = Palette.Of(item.Key.Fill) with { A = item.Alpha };
        // About one segment per 8 pixels of rim keeps the circle round at any size.
        var segments = Math.Clamp((int)(MathF.Tau * outer / 8f), 32, 256);
        Raylib.DrawRing(item.Centre, outer - RingBand, outer, 0f, 360f, segments, colour);
    }

    private static void Quad(QuadBatch batch, in AtlasEntry entry, in Item item, Color tint) =>
        batch.Add(entry.Page, entry.Source, item.Centre, item.Size.X * entry.ScaleX, item.Size.Y * entry.ScaleY, item.Rotation, tint);
}
