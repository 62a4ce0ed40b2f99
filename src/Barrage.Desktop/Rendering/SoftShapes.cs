using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Anti-aliased rounded boxes, frames, discs and rings for the UI. Each corner size is painted once, white with soft
/// edges, into a shared sheet and drawn tinted in nine slices, so rims stay smooth where raylib's polygon shapes are
/// jagged. A disc is a box whose corners meet; a ring is its frame. The sheet also lends raylib a white block for its
/// own shapes, so boxes, frames and plain rectangles all draw from one texture and a software GL gets one draw call
/// for a run of them instead of one per change of texture. Needs an open window.
/// </summary>
internal sealed class SoftShapes : IDisposable
{
    // Texels per reference pixel: the window is usually scaled up, and the rim must stay smooth there too.
    private const int Oversample = 2;

    private const int SheetSize = 1024;

    // The tallest box drawn as a bar (its painting a strip of the sheet this many pixels high, twice over in texels).
    private const int MaxBarHeight = 128;

    // The largest corner whose painting (with its border) fits a sheet; far beyond any corner the UI uses.
    private const float MaxCorner = (SheetSize - 4) / (2 * Oversample);

    // Reference pixels past a painting's outline within which its soft edge and the filter's reach can still show.
    private const float ClearMargin = 1f;

    // A rim's corner at least twice this many reference pixels is drawn in cells at least this large.
    private const int CornerCell = 24;

    // The white block in each sheet's corner; raylib samples inside its middle.
    private const int WhiteBlock = 4;

    // Paintings of at least this many texels are painted on every core.
    private const int ParallelTexels = 128 * 128;

    // Fills at least this many reference pixels large are drawn without the sheet (see FlatFill): a run of plain
    // fills costs two more draw calls, so a fill on its own must be large to pay, one of a held run less so.
    private const float PlainArea = 128 * 128;
    private const float HeldPlainArea = 48 * 48;

    private readonly FlatFill _flat = new();
    private readonly Dictionary<(int Radius, int Thickness, int Height), (Texture2D Sheet, int X, int Y)> _entries = new();
    private readonly List<Texture2D> _sheets = new();
    private ShelfPacker _packer = new(SheetSize);

    /// <summary>Makes the first sheet and hands its white block to raylib's shapes.</summary>
    public SoftShapes()
    {
        _held = new OverlapDeferral<HeldSlice>(DrawHeld);
        AddSheet();
    }

    /// <summary>
    /// Whether large fills are drawn as plain fills (see <see cref="FlatFill"/>): the same pixels, but a software GL
    /// compiles the code for them when first drawn, which the first frame should not wait for.
    /// </summary>
    public bool PlainFills { get; set; }

    /// <summary>Where the shapes drawn are noted while set (the screen UI's draws), plain fills with their colour.</summary>
    public DrawnAreas? Log { get; set; }

    // While holding: the plain fills to draw first, then the slices from the sheet not drawn yet, in order.
    private bool _holding;
    private readonly List<(Rectangle Dest, Color Colour)> _plain = new();
    private bool _plainOpaque;
    private readonly OverlapDeferral<HeldSlice> _held;

    private readonly record struct HeldSlice(Texture2D Texture, Rectangle Source, Rectangle Dest, Color Colour);

    /// <summary>
    /// Holds the shapes drawn from now on until <see cref="Flush"/>, so the plain fills of a row of boxes (a column of
    /// buttons) are drawn as one run before the rest of their shapes: a plain fill goes ahead only of held shapes it
    /// does not overlap, so the picture is the same. Anything drawn other than through here must flush first.
    /// </summary>
    public void Hold() => _holding = true;

    /// <summary>Draws what is held (see <see cref="Hold"/>) and stops holding.</summary>
    public void Release()
    {
        Flush();
        _holding = false;
    }

    /// <summary>Draws what is held so far: the plain fills, then the shapes from the sheet in order.</summary>
    public void Flush()
    {
        DrawPlain();
        _held.Flush();
    }

    private void DrawPlain()
    {
        if (_plain.Count == 0) return;
        _flat.Begin(_plainOpaque);
        foreach (var (dest, colour) in _plain) Raylib.DrawRectangleRec(dest, colour);
        _flat.End();
        _plain.Clear();
    }

    private void DrawHeld(HeldSlice s)
    {
        DrawPlain();
        Raylib.DrawTexturePro(s.Texture, s.Source, s.Dest, Vector2.Zero, 0f, s.Colour);
    }

    private void AddPlain(Rectangle dest, Color colour)
    {
        var opaque = colour.A == 255;
        if (_plain.Count > 0 && opaque != _plainOpaque) Flush();
        // Held shapes under this fill are drawn first (after the fills held before them).
        _held.Before(dest);
        _plainOpaque = opaque;
        _plain.Add((dest, colour));
    }

    /// <summary>A plain rectangle of the colour, as raylib draws it; while holding, one of the run of plain fills.</summary>
    public void Fill(Rectangle r, Color colour)
    {
        Log?.Filled(r, colour);
        if (_holding && PlainFills)
        {
            AddPlain(r, colour);
            return;
        }

        Flush();
        Raylib.DrawRectangleRec(r, colour);
    }

    /// <summary>A filled box with corners rounded by <paramref name="radius"/> reference pixels.</summary>
    public void Box(Rectangle r, float radius, Color colour)
    {
        if (!IsBar(r)) Draw(r, radius, 0f, colour);
        else if (colour.A > 0) DrawBar(r, radius, colour);
    }

    // A box of a whole number of pixels high, not too tall, is painted at its full height and drawn in three slices.
    private static bool IsBar(Rectangle r) => r.Width > 0 && r.Height >= 1 && r.Height <= MaxBarHeight && r.Height == MathF.Round(r.Height);

    private void DrawBar(Rectangle r, float radius, Color colour)
    {
        var corner = CornerOf(r, radius);
        var height = (int)r.Height;
        var (texture, ox, oy) = For(corner, 0, height);
        _slices.Clear();
        PlanBar(r, corner, _slices);
        DrawSlices(texture, ox, oy, colour, filled: true);
    }

    // The slices planned, from the painting at (ox, oy) of `texture`. A filled box's painting is white wherever a
    // slice stretches a single texel column, so a large such slice is drawn as a plain fill of the colour instead;
    // the slices do not overlap, so those may come after the others.
    private void DrawSlices(Texture2D texture, int ox, int oy, Color colour, bool filled)
    {
        var least = _holding ? HeldPlainArea : PlainArea;
        foreach (var (source, dest) in _slices)
        {
            var placed = source with { X = source.X + ox, Y = source.Y + oy };
            if (filled && IsStretchedColumn(source)) Log?.Filled(dest, colour);
            else Log?.Drawn(dest);
            if (filled && PlainFills && IsStretchedColumn(source) && dest.Width * dest.Height >= least) AddPlain(dest, colour);
            else if (_holding) _held.Defer(new HeldSlice(texture, placed, dest, colour), dest);
            else Raylib.DrawTexturePro(texture, placed, dest, Vector2.Zero, 0f, colour);
        }

        if (!_holding) Flush();
    }

    /// <summary>Whether a slice stretches a single texel column of its painting (a box's middle, or the straight part of its top and bottom).</summary>
    internal static bool IsStretchedColumn(Rectangle source) => source.Width == 1f;

    /// <summary>
    /// The quads that draw a filled box from its painting at full height (see <see cref="Paint(int, int, float, float)"/>):
    /// the two rounded ends and the one-texel middle column stretched between them. A third of the quads of nine
    /// slices, and no seams across the box where the rasteriser shades the same pixels twice.
    /// </summary>
    internal static void PlanBar(Rectangle r, int corner, List<Slice> into)
    {
        var c = corner * Oversample;
        var h = r.Height * Oversample;
        var middle = r.Width - 2 * corner;
        into.Add(new Slice(new Rectangle(0, 0, c, h), r with { Width = corner }));
        if (middle > 0) into.Add(new Slice(new Rectangle(c + 0.5f, 0, 1, h), new Rectangle(r.X + corner, r.Y, middle, r.Height)));
        into.Add(new Slice(new Rectangle(c + 2, 0, c, h), new Rectangle(r.X + r.Width - corner, r.Y, corner, r.Height)));
    }

    private static int CornerOf(Rectangle r, float radius) =>
        (int)MathF.Floor(Math.Clamp(radius, 1f, MathF.Min(MathF.Min(r.Width, r.Height) / 2f, MaxCorner)));

    /// <summary>The rim of a rounded box, <paramref name="thickness"/> reference pixels wide, inside its edge.</summary>
    public void Frame(Rectangle r, float radius, float thickness, Color colour) => Draw(r, radius, MathF.Max(thickness, 0.5f), colour);

    /// <summary>A filled circle.</summary>
    public void Disc(Vector2 centre, float radius, Color colour) =>
        Draw(new Rectangle(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius), radius, 0f, colour);

    /// <summary>A ring between two radii.</summary>
    public void Ring(Vector2 centre, float inner, float outer, Color colour) =>
        Draw(new Rectangle(centre.X - outer, centre.Y - outer, 2f * outer, 2f * outer), outer, outer - inner, colour);

    private void Draw(Rectangle r, float radius, float thickness, Color colour)
    {
        if (r.Width <= 0 || r.Height <= 0 || colour.A == 0) return;
        var corner = CornerOf(r, radius);
        var band = (int)MathF.Round(thickness * Oversample);
        var (texture, ox, oy) = For(corner, band, 0);
        _slices.Clear();
        Plan(r, corner, band, _slices);
        DrawSlices(texture, ox, oy, colour, filled: band == 0);
    }

    private readonly List<Slice> _slices = new(64);

    /// <summary>One quad of a drawing: the texels it samples (from the painting's top left) and where it lands.</summary>
    internal readonly record struct Slice(Rectangle Source, Rectangle Dest);

    /// <summary>
    /// The quads that draw <paramref name="r"/> from the painting of a <paramref name="corner"/> size with a rim of
    /// <paramref name="band"/> texels (0: filled): nine slices, the corners and edges stretched as little as the
    /// painting allows, leaving out the parts whose texels are all clear (a rim's middle, the inside of a large ring's
    /// corners): a software GL pays for every pixel a quad covers, clear or not.
    /// </summary>
    internal static void Plan(Rectangle r, int corner, int band, List<Slice> into)
    {
        var c = corner * Oversample;
        // A rim narrower than its corner leaves the middle clear: its slice would only blend nothing over the pixels.
        var hollow = band > 0 && band <= c - 1;
        // How far from the outer edge a rim's texels (with their soft edge and the filter's reach) can show.
        var rim = band / (float)Oversample + ClearMargin;
        // Source slices: the corner squares, and a one-texel strip in the middle that stretches.
        Span<float> sx = [0, c, c + 0.5f, c + 1.5f, c + 2, 2 * c + 2];
        Span<float> dx = [r.X, r.X + corner, r.X + corner, r.X + r.Width - corner, r.X + r.Width - corner, r.X + r.Width];
        Span<float> dy = [r.Y, r.Y + corner, r.Y + corner, r.Y + r.Height - corner, r.Y + r.Height - corner, r.Y + r.Height];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var dw = dx[2 * col + 1] - dx[2 * col];
            var dh = dy[2 * row + 1] - dy[2 * row];
            if (dw <= 0 || dh <= 0 || (hollow && row == 1 && col == 1)) continue;
            var slice = new Slice(new Rectangle(sx[2 * col], sx[2 * row], sx[2 * col + 1] - sx[2 * col], sx[2 * row + 1] - sx[2 * row]),
                new Rectangle(dx[2 * col], dy[2 * row], dw, dh));
            if (row != 1 && col != 1 && hollow) AddCorner(slice, col == 0, row == 0, corner - rim, into);
            else if (hollow && row != 1) into.Add(Part(slice, slice.Dest with { Y = row == 0 ? dy[0] : dy[5] - MathF.Min(dh, rim), Height = MathF.Min(dh, rim) }));
            else if (hollow && col != 1) into.Add(Part(slice, slice.Dest with { X = col == 0 ? dx[0] : dx[5] - MathF.Min(dw, rim), Width = MathF.Min(dw, rim) }));
            else into.Add(slice);
        }
    }

    // A rim's corner square in cells, without those wholly inside its clear middle. A quad costs about what a few
    // hundred pixels cost, so only large corners (a ring) are cut, in a few cells.
    private static void AddCorner(Slice slice, bool left, bool top, float clearWithin, List<Slice> into)
    {
        var d = slice.Dest;
        var n = Math.Clamp((int)(d.Width / CornerCell), 1, 3);
        if (n == 1)
        {
            into.Add(slice);
            return;
        }

        var arc = new Vector2(left ? d.X + d.Width : d.X, top ? d.Y + d.Height : d.Y);
        var step = d.Width / n;
        for (var j = 0; j < n; j++)
        for (var i = 0; i < n; i++)
        {
            var cell = new Rectangle(d.X + i * step, d.Y + j * step, step, step);
            var farthest = new Vector2(MathF.Abs(arc.X - cell.X) > MathF.Abs(arc.X - cell.X - step) ? cell.X : cell.X + step,
                MathF.Abs(arc.Y - cell.Y) > MathF.Abs(arc.Y - cell.Y - step) ? cell.Y : cell.Y + step);
            if (Vector2.Distance(farthest, arc) >= clearWithin) into.Add(Part(slice, cell));
        }
    }

    // The part of a slice that lands on `dest` (inside the slice's own), sampling the matching texels.
    private static Slice Part(Slice slice, Rectangle dest)
    {
        var (s, d) = (slice.Source, slice.Dest);
        var kx = s.Width / d.Width;
        var ky = s.Height / d.Height;
        return new Slice(new Rectangle(s.X + (dest.X - d.X) * kx, s.Y + (dest.Y - d.Y) * ky, dest.Width * kx, dest.Height * ky), dest);
    }

    // The sheet and the top left texel of a corner size's painting (square, or a bar's of `height` pixels when above
    // 0), painted and placed first if needed.
    private (Texture2D Sheet, int X, int Y) For(int corner, int thickness, int height)
    {
        if (_entries.TryGetValue((corner, thickness, height), out var entry)) return entry;
        var width = 2 * corner * Oversample + 2;
        var tall = height > 0 ? height * Oversample : width;
        // A border of copied edge texels keeps filtering at the edges as it was in a texture of its own.
        var framed = Extrude(Paint(width, tall, corner * Oversample, thickness), width, tall);
        if (!_packer.TryPlace(width + 2, tall + 2, out var x, out var y))
        {
            AddSheet();
            _packer.TryPlace(width + 2, tall + 2, out x, out y);
        }

        var sheet = _sheets[^1];
        unsafe
        {
            fixed (byte* p = framed) Raylib.UpdateTextureRec(sheet, new Rectangle(x, y, width + 2, tall + 2), p);
        }

        entry = (sheet, x + 1, y + 1);
        _entries[(corner, thickness, height)] = entry;
        return entry;
    }

    private void AddSheet()
    {
        // Pending draws may use raylib's shapes texture: flush them before it changes.
        Rlgl.DrawRenderBatchActive();
        // Only painted places are ever drawn from (each with a border of its own), so the sheet starts unfilled:
        // filling and uploading the whole of it took a good part of the window's start-up on a software GL.
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var sheet = new Texture2D { Width = SheetSize, Height = SheetSize, Mipmaps = 1, Format = format };
        unsafe
        {
            sheet.Id = Rlgl.LoadTexture(null, SheetSize, SheetSize, format, 1);
            var white = new byte[WhiteBlock * WhiteBlock * 4];
            Array.Fill(white, (byte)255);
            fixed (byte* p = white) Raylib.UpdateTextureRec(sheet, new Rectangle(0, 0, WhiteBlock, WhiteBlock), p);
        }

        Raylib.SetTextureFilter(sheet, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(sheet, TextureWrap.Clamp);
        _sheets.Add(sheet);
        _packer = new ShelfPacker(SheetSize);
        _packer.TryPlace(WhiteBlock, WhiteBlock, out _, out _);
        Raylib.SetShapesTexture(sheet, new Rectangle(1, 1, WhiteBlock - 2, WhiteBlock - 2));
    }

    /// <summary>An RGBA painting <paramref name="width"/> x <paramref name="height"/> texels framed by one texel copied from its edge.</summary>
    internal static byte[] Extrude(byte[] pixels, int width, int height)
    {
        var (w, h) = (width + 2, height + 2);
        var framed = new byte[w * h * 4];
        var from = MemoryMarshal.Cast<byte, uint>(pixels);
        var to = MemoryMarshal.Cast<byte, uint>(framed.AsSpan());
        for (var y = 0; y < h; y++)
        {
            var source = from.Slice(Math.Clamp(y - 1, 0, height - 1) * width, width);
            var row = to.Slice(y * w, w);
            source.CopyTo(row[1..]);
            row[0] = source[0];
            row[^1] = source[^1];
        }

        return framed;
    }

    /// <summary>
    /// White RGBA texels of a rounded box <paramref name="width"/> x <paramref name="height"/> texels with corner radius
    /// <paramref name="radius"/>, alpha the share of each texel the shape covers; with a thickness above 0 only the
    /// band of that width inside the edge.
    /// </summary>
    internal static byte[] Paint(int width, int height, float radius, float thickness)
    {
        var pixels = new byte[width * height * 4];
        var half = new Vector2(width / 2f, height / 2f);
        // Mirror images about both middles (a texel's offset from the centre is exact either side), so a quarter is
        // worked out and copied. The joystick's large disc and ring are painted in the first frame: rows of a large
        // painting go to every core.
        var rows = (height + 1) / 2;
        if (width * height >= ParallelTexels) Parallel.For(0, rows, PaintRow);
        else
            for (var y = 0; y < rows; y++) PaintRow(y);
        return pixels;

        void PaintRow(int y)
        {
            for (var x = 0; x < (width + 1) / 2; x++)
            {
                var d = RoundedBoxDistance(new Vector2(x + 0.5f, y + 0.5f) - half, half, radius);
                var cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (thickness > 0) cover = MathF.Min(cover, Math.Clamp(0.5f + d + thickness, 0f, 1f));
                var alpha = (byte)MathF.Round(cover * 255f);
                Set(pixels, y * width + x, alpha);
                Set(pixels, y * width + width - 1 - x, alpha);
                Set(pixels, (height - 1 - y) * width + x, alpha);
                Set(pixels, (height - 1 - y) * width + width - 1 - x, alpha);
            }
        }

        static void Set(byte[] pixels, int texel, byte alpha)
        {
            var i = texel * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = alpha;
        }
    }

    // Signed distance from a point (relative to the centre) to a box of half size h with rounded corners.
    private static float RoundedBoxDistance(Vector2 p, Vector2 h, float radius)
    {
        var q = Vector2.Abs(p) - (h - new Vector2(radius));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _flat.Dispose();
        // raylib's shapes go back to its own white texture before the sheets go.
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
        foreach (var t in _sheets) Raylib.UnloadTexture(t);
        _sheets.Clear();
        _entries.Clear();
    }
}
