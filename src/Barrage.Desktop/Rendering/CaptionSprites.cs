using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Ui;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// World captions (a text over its drop shadow) painted once per kind into a shared texture and drawn as one quad
/// each: a crowd's captions are mostly the same few texts, and a software GL pays for every glyph quad, twice with the
/// shadow. The texture keeps premultiplied colour, so a caption laid over the frame looks as drawn glyph by glyph;
/// it lands on whole window pixels, so its texels are not resampled. When the texture fills up, every kind is
/// dropped and painted again as needed. Needs an open window.
/// </summary>
internal sealed class CaptionSprites(FontAtlas font) : IDisposable
{
    private const int SheetSize = 1024;
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, FuncAdd = 0x8006;

    // Reference pixels kept around the text box for glyphs that reach past it and for the shadow.
    private const float Margin = 3f;

    /// <summary>Where the shadow lies under the text, in reference pixels at scale 1.</summary>
    public static readonly Vector2 ShadowOffset = new(1.5f, 1.5f);

    /// <summary>One kind of caption: its text, font size and wrap width, alignment, opaque colour and sizes.</summary>
    public readonly record struct Kind(string Text, float FontSize, float Wrap, TextAlign Align, Rgba Colour, float Scale, float PixelScale);

    // Where in the sheet, its size and its top left from the caption box's, in reference pixels.
    private readonly record struct Sprite(Rectangle Source, Vector2 Size, Vector2 Offset);

    // The box a caption's lines are aligned in, in reference pixels at scale 1.
    private static float Box(in Kind kind, TextLayout layout) => MathF.Max(kind.Wrap, layout.Width);

    // How far right of the box's left edge the text starts, in reference pixels: a sprite spans the text, not the
    // whole box, so the GL fills no more than the glyphs need.
    private static float TextStart(in Kind kind, TextLayout layout)
    {
        var box = Box(kind, layout) * kind.Scale;
        var start = box;
        foreach (var line in layout.Lines) start = MathF.Min(start, TextLayout.LineStart(line.Width * kind.Scale, box, kind.Align));
        return layout.Lines.Length == 0 ? 0f : start;
    }

    private readonly Dictionary<Kind, Sprite> _sprites = new();
    private readonly List<(Kind Kind, TextLayout Layout, int X, int Y, int Height)> _toPaint = new();
    private readonly GlTextureCopy? _gl = GlTextureCopy.Find();
    private RenderTexture2D _sheet;
    private Texture2D _copy;
    private ShelfPacker _packer = new(SheetSize);
    private bool _clear = true;

    /// <summary>
    /// Makes sure <paramref name="kind"/> (laid out as <paramref name="layout"/>) has a place in the texture; it is
    /// painted by <see cref="PaintPending"/>.
    /// </summary>
    public void Request(in Kind kind, TextLayout layout)
    {
        if (_sprites.ContainsKey(kind)) return;
        var w = (int)MathF.Ceiling((layout.Width * kind.Scale + 2f * Margin) * kind.PixelScale);
        var h = (int)MathF.Ceiling((layout.Height * kind.Scale + 2f * Margin) * kind.PixelScale);
        if (w > SheetSize || h > SheetSize) return;
        if (!_packer.TryPlace(w, h, out var x, out var y))
        {
            _sprites.Clear();
            _toPaint.Clear();
            _packer = new ShelfPacker(SheetSize);
            _clear = true;
            _packer.TryPlace(w, h, out x, out y);
        }

        // Render textures are stored upside down: the source runs up from the slot's bottom row.
        _sprites.Add(kind, new Sprite(new Rectangle(x, SheetSize - y - h, w, -h), new Vector2(w, h) / kind.PixelScale,
            new Vector2(TextStart(kind, layout) - Margin, -Margin)));
        _toPaint.Add((kind, layout, x, y, h));
    }

    /// <summary>Paints the kinds requested since the last call; call outside any drawing mode or scissor.</summary>
    public void PaintPending()
    {
        // Nothing asked for yet: no sheet is made (a first frame without captions skips a large texture's round trip).
        if (_toPaint.Count == 0) return;
        if (_sheet.Id == 0) _sheet = Raylib.LoadRenderTexture(SheetSize, SheetSize);
        Raylib.BeginTextureMode(_sheet);
        var cleared = _clear;
        if (_clear) Raylib.ClearBackground(new Color(0, 0, 0, 0));
        _clear = false;
        // Colour blends as on the screen (so it ends premultiplied), coverage adds up as alpha.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        int bandTop = SheetSize, bandBottom = 0;
        foreach (var (kind, layout, x, y, h) in _toPaint)
        {
            var origin = new Vector2(x, y) + new Vector2(Margin * kind.PixelScale);
            Raylib.BeginMode2D(new Camera2D(origin, Vector2.Zero, 0f, kind.PixelScale));
            var box = Box(kind, layout) * kind.Scale;
            var boxLeft = new Vector2(-TextStart(kind, layout), 0f);
            font.Draw(layout, boxLeft + ShadowOffset, box, kind.Align, Palette.TextShadow, kind.Scale);
            font.Draw(layout, boxLeft, box, kind.Align, Palette.Of(kind.Colour), kind.Scale);
            Raylib.EndMode2D();
            bandTop = Math.Min(bandTop, y);
            bandBottom = Math.Max(bandBottom, y + h);
        }

        Raylib.EndBlendMode();
        _toPaint.Clear();
        // Drawn from a plain copy: sampling the painted render target every frame held the software GL up. Once the
        // copy exists, only the rows just painted (all of them after a clear) are copied over inside the GL.
        if (_gl is not null && _copy.Id != 0)
        {
            Rlgl.DrawRenderBatchActive();
            if (cleared) (bandTop, bandBottom) = (0, SheetSize);
            _gl.Bind(_copy.Id);
            _gl.SameSpot(0, SheetSize - bandBottom, SheetSize, bandBottom - bandTop);
            _gl.Bind(0);
            Raylib.EndTextureMode();
            return;
        }

        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(_sheet.Texture);
        unsafe
        {
            if (_copy.Id == 0) _copy = Raylib.LoadTextureFromImage(image);
            else Raylib.UpdateTexture(_copy, image.Data);
        }

        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Adds a caption of <paramref name="kind"/> whose text box has its top left at <paramref name="topLeft"/>
    /// (reference pixels, <paramref name="fit"/> maps them to the window), faded by <paramref name="alpha"/>, to
    /// <paramref name="batch"/>; false when the kind has no sprite. Draw the batch with premultiplied blending.
    /// </summary>
    public bool Add(QuadBatch batch, in Kind kind, Vector2 topLeft, ScreenFit fit, byte alpha)
    {
        if (!_sprites.TryGetValue(kind, out var sprite)) return false;
        var window = (topLeft + sprite.Offset) * fit.Scale + fit.Offset;
        var snapped = (new Vector2(MathF.Round(window.X), MathF.Round(window.Y)) - fit.Offset) / fit.Scale;
        batch.Add(_copy, sprite.Source, snapped + sprite.Size / 2f, sprite.Size.X, sprite.Size.Y, 0f,
            new Color(alpha, alpha, alpha, alpha));
        return true;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_sheet.Id != 0) Raylib.UnloadRenderTexture(_sheet);
        if (_copy.Id != 0) Raylib.UnloadTexture(_copy);
    }
}
