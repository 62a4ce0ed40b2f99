using System.Numerics;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Texts that lie on a plain opaque colour (the top bar, button captions), kept as copies of the window pixels they
/// were drawn to: when the same text lands on the same colour again it is drawn as one quad from the copy, texel for
/// pixel and without blending, instead of a quad for every glyph blended from the font's mipmaps. The copy is of
/// what the GL drew, so the pixels are the same. A copy is taken at the end of the screen UI, and only of a text
/// nothing was drawn over since. Needs an open window.
/// </summary>
internal sealed class TextCopies : IDisposable
{
    /// <summary>What decides a text's pixels besides the font: its layout, place, colour and the colour under it (packed RGBA: compared without boxing).</summary>
    public readonly record struct Key(TextLayout Layout, Vector2 TopLeft, float BoxWidth, Engine.Ui.TextAlign Align, uint Colour, uint Under)
    {
        /// <summary>The key of a text of <paramref name="colour"/> over <paramref name="under"/>.</summary>
        public Key(TextLayout layout, Vector2 topLeft, float boxWidth, Engine.Ui.TextAlign align, Color colour, Color under)
            : this(layout, topLeft, boxWidth, align, Packed(colour), Packed(under))
        {
        }

        private static uint Packed(Color c) => c.R | ((uint)c.G << 8) | ((uint)c.B << 16) | ((uint)c.A << 24);
    }

    private readonly record struct Entry(Key Key, PixelRect Area);

    private readonly List<Entry> _entries = new();
    private readonly List<(Entry Entry, int Place)> _wanted = new();

    // Frames in a row each text was seen in, this frame's and the last's: a copy stalls the GL until it has drawn
    // the frame so far, so a text that keeps changing (a countdown) is left to its glyphs.
    private const int SteadyFrames = 30;
    private Dictionary<Key, int> _seen = new(), _seenBefore = new();
    private readonly List<PixelRect> _run = new();
    private readonly GlTextureCopy _gl;
    private Texture2D _texture;
    private ScreenFit _fit;

    private TextCopies(GlTextureCopy gl) => _gl = gl;

    /// <summary>Copies through the system's GL library, or null where it cannot be found (texts are then always drawn glyph by glyph).</summary>
    public static TextCopies? Find() => GlTextureCopy.Find() is { } gl ? new TextCopies(gl) : null;

    /// <summary>Starts a frame in a window of <paramref name="fit"/>; copies of another window size are dropped.</summary>
    public void Begin(ScreenFit fit)
    {
        if (fit != _fit) _entries.Clear();
        _fit = fit;
        _wanted.Clear();
        (_seen, _seenBefore) = (_seenBefore, _seen);
        _seen.Clear();
    }

    /// <summary>Whether a copy of the text <paramref name="key"/> covering <paramref name="area"/> is held.</summary>
    public bool Holds(Key key, PixelRect area)
    {
        foreach (var e in _entries)
            if (e.Area == area && e.Key == key) return true;
        return false;
    }

    /// <summary>Asks for a copy of a text drawn now (draw place <paramref name="place"/>) over <paramref name="area"/>; taken once it stays the same a while.</summary>
    public void Want(Key key, PixelRect area, int place)
    {
        var frames = _seenBefore.GetValueOrDefault(key) + 1;
        _seen[key] = frames;
        if (frames >= SteadyFrames) _wanted.Add((new Entry(key, area), place));
    }

    /// <summary>Adds a quad drawing the held copy of <paramref name="area"/>; runs of them go out together (see <see cref="EndRun"/>).</summary>
    public void Draw(PixelRect area) => _run.Add(area);

    /// <summary>Whether a quad added since the last <see cref="EndRun"/> overlaps <paramref name="area"/>.</summary>
    public bool RunOverlaps(PixelRect area)
    {
        foreach (var a in _run)
            if (a.Overlaps(area)) return true;
        return false;
    }

    /// <summary>Draws the quads added since the last call, unblended and texel for pixel.</summary>
    public void EndRun()
    {
        if (_run.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var height = _texture.Height;
        foreach (var a in _run)
        {
            // The texture's rows run bottom up, as the window's do in the GL.
            var source = new Rectangle(a.X, height - a.Y - a.Height, a.Width, -a.Height);
            var topLeft = _fit.WindowToReference(new Vector2(a.X, a.Y));
            var dest = new Rectangle(topLeft, new Vector2(a.Width, a.Height) / _fit.Scale);
            Raylib.DrawTexturePro(_texture, source, dest, Vector2.Zero, 0f, Color.White);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        _run.Clear();
    }

    /// <summary>
    /// Copies the texts asked for that nothing in <paramref name="drawn"/> covered after them, inside the window; call
    /// at the end of the screen UI. Copies already held and overlapped by a new one are dropped.
    /// </summary>
    public void Capture(DrawnAreas drawn)
    {
        if (_wanted.Count == 0) return;
        // Only the screen's part of the window is drawn to (the bars beside it are not UI).
        var size = Engine.Ui.Canvas.Reference * _fit.Scale;
        var screen = new PixelRect((int)MathF.Round(_fit.Offset.X), (int)MathF.Round(_fit.Offset.Y), (int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        if (_texture.Id == 0 || _texture.Width != _fit.WindowWidth || _texture.Height != _fit.WindowHeight)
        {
            if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
            var blank = Raylib.GenImageColor(_fit.WindowWidth, _fit.WindowHeight, Color.Blank);
            _texture = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
            Raylib.SetTextureFilter(_texture, TextureFilter.Point);
        }

        Rlgl.DrawRenderBatchActive();
        _gl.Bind(_texture.Id);
        foreach (var (entry, place) in _wanted)
        {
            var a = entry.Area;
            if (!screen.Contains(a) || !drawn.UntouchedFrom(place + 1, a)) continue;
            _entries.RemoveAll(e => e.Area.Overlaps(a));
            var glY = _fit.WindowHeight - a.Y - a.Height;
            _gl.SameSpot(a.X, glY, a.Width, a.Height);
            _entries.Add(entry);
        }

        _gl.Bind(0);
        _wanted.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _entries.Clear();
    }
}
