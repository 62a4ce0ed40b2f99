using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>Where a painted look lives: its atlas page and the source rectangle, padding included.</summary>
internal readonly record struct AtlasEntry(Texture2D Page, Rectangle Source, float ScaleX, float ScaleY);

/// <summary>A look painted on the CPU and not uploaded yet: its key and its RGBA pixels, padding included.</summary>
internal readonly record struct PaintedLook(LookKey Key, byte[] Pixels);

/// <summary>
/// Texture pages holding every kind of look painted so far. A look is painted on the CPU the first time it is seen
/// and uploaded into a page; after that it is a dictionary lookup. When the pages fill up (looks whose colours keep
/// changing) everything is dropped and painted again as needed.
/// </summary>
internal sealed class LookAtlas : IDisposable
{
    private const int PageSize = 2048;
    private const int MaxPages = 4;
    private const int Pad = 1;

    private readonly Dictionary<LookKey, AtlasEntry> _entries = new();
    private readonly List<Texture2D> _pages = new();
    private ShelfPacker? _packer;

    /// <summary>Number of looks painted into the pages.</summary>
    public int Count => _entries.Count;

    /// <summary>The entry for a look, painting it first if needed.</summary>
    public AtlasEntry Get(in LookKey key)
    {
        if (_entries.TryGetValue(key, out var entry)) return entry;
        entry = Upload(key, LookRasterizer.Paint(key.Shape, key.Width, key.Height, Pad, key.Fill, key.Outline, key.Mask));
        _entries.Add(key, entry);
        return entry;
    }

    /// <summary>
    /// Paints every look of <paramref name="keys"/> once, on every core at once, without touching the window: the first
    /// frame meets every kind of look together, and painting them one by one held it up.
    /// </summary>
    public static PaintedLook[] PaintAll(IReadOnlyList<LookKey> keys)
    {
        var distinct = new List<LookKey>(keys.Count);
        var seen = new HashSet<LookKey>();
        foreach (var key in keys)
            if (seen.Add(key)) distinct.Add(key);
        var painted = new PaintedLook[distinct.Count];
        Parallel.For(0, distinct.Count, i =>
        {
            var key = distinct[i];
            painted[i] = new PaintedLook(key, LookRasterizer.Paint(key.Shape, key.Width, key.Height, Pad, key.Fill, key.Outline, key.Mask));
        });
        return painted;
    }

    /// <summary>Uploads looks painted ahead into the pages, in the order given, skipping those already there.</summary>
    public void Add(IEnumerable<PaintedLook> painted)
    {
        foreach (var (key, pixels) in painted)
            if (!_entries.ContainsKey(key)) _entries.Add(key, Upload(key, pixels));
    }

    private AtlasEntry Upload(in LookKey key, byte[] pixels)
    {
        var w = key.Width + 2 * Pad;
        var h = key.Height + 2 * Pad;
        if (_packer is null || !_packer.TryPlace(w, h, out var x, out var y))
        {
            if (_pages.Count == MaxPages) Clear();
            AddPage();
            _packer!.TryPlace(w, h, out x, out y);
        }

        var page = _pages[^1];
        var source = new Rectangle(x, y, w, h);
        unsafe
        {
            fixed (byte* p = pixels) Raylib.UpdateTextureRec(page, source, p);
        }

        return new AtlasEntry(page, source, (float)w / key.Width, (float)h / key.Height);
    }

    private void AddPage()
    {
        var image = Raylib.GenImageColor(PageSize, PageSize, new Color(0, 0, 0, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _pages.Add(texture);
        _packer = new ShelfPacker(PageSize);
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
