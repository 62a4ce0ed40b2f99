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
    private int _count;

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
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], view, pixelScale);
        Array.Sort(_order, _items, 0, _count);
        _first = _count > 0 && CoversScreen(_items[0]) ? 1 : 0;
        return _first == 1 ? Palette.Of(_items[0].Key.Fill) with { A = _items[0].Alpha } : null;
    }

    /// <summary>Draws what <see cref="Collect"/> found, lowest layer first, in reference pixels.</summary>
    public void Draw()
    {
        if (atlas.Empty && _count > _first) atlas.Add(LookAtlas.PaintPage(KeysToPaint()));
        for (var i = _first; i < _count; i++) DrawItem(in _items[i]);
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

    private void Collect(GameObject o, WorldView view, float pixelScale)
    {
        if (!o.ActiveSelf || o.IsGone) return;
        var look = o.Get<Look>();
        if (look is { Visible: true } && look.Fill.A > 0) Add(o, look, view, pixelScale);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], view, pixelScale);
    }

    private void Add(GameObject o, Look look, WorldView view, float pixelScale)
    {
        var size = look.Size * (o.WorldScale * view.Zoom);
        var centre = view.ToScreen(o.Position2);
        if (!WorldView.OnScreen(centre, (MathF.Abs(size.X) + MathF.Abs(size.Y)) * 0.75f)) return;
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _order, _count * 2);
        }

        ref var item = ref _items[_count];
        item.Key = LookKey.For(look, size.X * pixelScale, size.Y * pixelScale, mask: false);
        item.Centre = centre;
        item.Size = size;
        // World angles turn counter-clockwise with y up; raylib turns clockwise with y down. Round looks are drawn
        // unturned: it looks the same and an axis-aligned quad is cheaper for a software rasteriser.
        item.Rotation = look.Shape is LookShape.Circle or LookShape.Ring or LookShape.Coin ? 0f : -o.Rotation.Degrees;
        item.Alpha = look.Fill.A;
        item.Flash = (byte)(Math.Clamp(look.Flash, 0f, 1f) * 255f);
        // Layer first, then the order of discovery, so equal layers keep scene order.
        _order[_count] = ((long)look.Layer << 32) | (uint)_count;
        _count++;
    }

    private void DrawItem(in Item item)
    {
        if (IsLargeRing(item))
        {
            DrawLargeRing(item);
            return;
        }

        Quad(atlas.Get(item.Key), item, new Color((byte)255, (byte)255, (byte)255, item.Alpha));
        if (item.Flash == 0) return;
        Quad(atlas.Get(MaskOf(item.Key)), item, new Color((byte)255, (byte)255, (byte)255, (byte)(item.Flash * item.Alpha / 255)));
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

    private static void Quad(in AtlasEntry entry, in Item item, Color tint)
    {
        var w = item.Size.X * entry.ScaleX;
        var h = item.Size.Y * entry.ScaleY;
        Raylib.DrawTexturePro(entry.Page, entry.Source, new Rectangle(item.Centre.X, item.Centre.Y, w, h),
            new Vector2(w / 2f, h / 2f), item.Rotation, tint);
    }
}
