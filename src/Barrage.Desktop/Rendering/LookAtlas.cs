using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>Where a painted look lives: its atlas page and the source rectangle, padding included.</summary>
internal readonly record struct AtlasEntry(Texture2D Page, Rectangle Source, float ScaleX, float ScaleY);

/// <summary>
/// A first atlas page painted on the CPU and not uploaded yet: its RGBA pixels, where each look sits on it, and the
/// packer that placed them (later looks go on after them).
/// </summary>
internal sealed record PaintedPage(byte[] Pixels, IReadOnlyList<(LookKey Key, Rectangle Source)> Looks, ShelfPacker Packer);

/// <summary>
/// Texture pages holding every kind of look painted so far. A look is painted on the CPU the first time it is seen
/// and uploaded into a page; after that it is a dictionary lookup. The looks of the first frame are painted ahead
/// together into the first page (see <see cref="PaintPage"/>). When the pages fill up (looks whose colours keep
/// changing) everything is dropped and painted again as needed.
/// </summary>
internal sealed class LookAtlas : IDisposable
{
    private const int PageSize = 2048;
    private const int FirstPageSize = 1024;
    private const int MaxPages = 4;
    private const int Pad = 1;

    private readonly Dictionary<LookKey, AtlasEntry> _entries = new();
    private readonly List<Texture2D> _pages = new();
    private ShelfPacker? _packer;

    /// <summary>Number of looks painted into the pages.</summary>
    public int Count => _entries.Count;

    /// <summary>True while there is no page (at the start, and after the pages filled up and were dropped).</summary>
    public bool Empty => _pages.Count == 0;

    /// <summary>The entry for a look, painting it first if needed.</summary>
    public AtlasEntry Get(in LookKey key)
    {
        if (_entries.TryGetValue(key, out var entry)) return entry;
        entry = Upload(key, LookRasterizer.Paint(key.Shape, key.Width, key.Height, Pad, key.Fill, key.Outline, key.Mask));
        _entries.Add(key, entry);
        return entry;
    }

    /// <summary>
    /// Paints every look of <paramref name="keys"/> once into a first page, on every core at once and without touching
    /// the window: the first frame meets every kind of look together, and painting them one by one held it up. Looks
    /// that do not fit are left to be painted when drawn.
    /// </summary>
    public static PaintedPage PaintPage(IReadOnlyList<LookKey> keys)
    {
        var distinct = new List<LookKey>(keys.Count);
        var seen = new HashSet<LookKey>();
        foreach (var key in keys)
            if (seen.Add(key)) distinct.Add(key);
        // Tallest first packs the shelves tightly; a first page only as large as its looks need uploads faster (the
        // pages after it are full size).
        distinct.Sort((a, b) => b.Height.CompareTo(a.Height));
        var (packer, looks) = Place(distinct, FirstPageSize);
        if (looks.Count < distinct.Count) (packer, looks) = Place(distinct, PageSize);
        var side = packer.Size;
        var page = new byte[side * side * 4];
        Parallel.For(0, looks.Count, i =>
        {
            var (key, source) = looks[i];
            var pixels = LookRasterizer.Paint(key.Shape, key.Width, key.Height, Pad, key.Fill, key.Outline, key.Mask);
            var rowBytes = (int)source.Width * 4;
            for (var row = 0; row < (int)source.Height; row++)
                pixels.AsSpan(row * rowBytes, rowBytes).CopyTo(page.AsSpan((((int)source.Y + row) * side + (int)source.X) * 4));
        });
        return new PaintedPage(page, looks, packer);
    }

    private static (ShelfPacker Packer, List<(LookKey Key, Rectangle Source)> Looks) Place(List<LookKey> keys, int side)
    {
        var packer = new ShelfPacker(side);
        var looks = new List<(LookKey Key, Rectangle Source)>(keys.Count);
        foreach (var key in keys)
            if (packer.TryPlace(key.Width + 2 * Pad, key.Height + 2 * Pad, out var x, out var y))
                looks.Add((key, new Rectangle(x, y, key.Width + 2 * Pad, key.Height + 2 * Pad)));
        return (packer, looks);
    }

    /// <summary>Uploads a page painted ahead as the first page; ignored once there are pages.</summary>
    public void Add(PaintedPage painted)
    {
        if (!Empty) return;
        var page = AddPage(painted.Pixels, painted.Packer.Size);
        _packer = painted.Packer;
        foreach (var (key, source) in painted.Looks)
            _entries.Add(key, new AtlasEntry(page, source, source.Width / key.Width, source.Height / key.Height));
    }

    private AtlasEntry Upload(in LookKey key, byte[] pixels)
    {
        var w = key.Width + 2 * Pad;
        var h = key.Height + 2 * Pad;
        if (_packer is null || !_packer.TryPlace(w, h, out var x, out var y))
        {
            if (_pages.Count == MaxPages) Clear();
            AddPage(new byte[PageSize * PageSize * 4], PageSize);
            _packer = new ShelfPacker(PageSize);
            _packer.TryPlace(w, h, out x, out y);
        }

        var page = _pages[^1];
        var source = new Rectangle(x, y, w, h);
        unsafe
        {
            fixed (byte* p = pixels) Raylib.UpdateTextureRec(page, source, p);
        }

        return new AtlasEntry(page, source, (float)w / key.Width, (float)h / key.Height);
    }

    // A square page of side `side` from its RGBA pixels (all zero: clear).
    private Texture2D AddPage(byte[] pixels, int side)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        uint id;
        unsafe
        {
            fixed (byte* p = pixels) id = Rlgl.LoadTexture(p, side, side, format, 1);
        }

        var texture = new Texture2D { Id = id, Width = side, Height = side, Mipmaps = 1, Format = format };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _pages.Add(texture);
        return texture;
    }

    private void Clear()
    {
        // Pending draws may still use the old pages: flush them before the textures go.
        Rlgl.DrawRenderBatchActive();
        foreach (var page in _pages) Raylib.UnloadTexture(page);
        _pages.Clear();
        _entries.Clear();
        _packer = null;
    }

    /// <inheritdoc />
    public void Dispose() => Clear();
}
