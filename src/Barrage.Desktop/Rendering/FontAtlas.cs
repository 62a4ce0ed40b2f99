using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>A font rasterised on the CPU and not uploaded yet: glyph metrics (owned by the font once loaded) and the atlas image.</summary>
internal sealed unsafe class FontImage(GlyphInfo* glyphs, Rectangle* recs, int glyphCount, int padding, Image atlas)
{
    /// <summary>The glyphs' metrics.</summary>
    public GlyphInfo* Glyphs { get; } = glyphs;

    /// <summary>The glyphs' places in the atlas.</summary>
    public Rectangle* Recs { get; } = recs;

    /// <summary>Number of glyphs.</summary>
    public int GlyphCount { get; } = glyphCount;

    /// <summary>Padding around each glyph in the atlas, in pixels.</summary>
    public int Padding { get; } = padding;

    /// <summary>The atlas image with its mipmaps.</summary>
    public Image Atlas { get; } = atlas;
}

/// <summary>
/// The bundled Chinese font, loaded once with exactly the characters of chars.txt plus ASCII, and drawn glyph by
/// glyph from managed metrics (no per-call text marshalling or glyph search).
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    /// <summary>The size glyphs are rasterised at; drawn scaled, so it is well above most text sizes.</summary>
    public const int BaseSize = 32;

    private readonly Font _font;
    private readonly bool _owned;
    private readonly Dictionary<int, int> _glyphOf = new();
    private readonly Glyph[] _glyphs;
    private readonly int _fallback;

    // How far any glyph's quad reaches past its pen position (left, top) and past its advance and the line top
    // (right, bottom), in base-size pixels: bounds every drawn text without measuring its glyphs.
    private readonly float _reachLeft, _reachTop, _reachRight, _reachBottom;

    private readonly record struct Glyph(Rectangle Source, Vector2 Offset, float Advance, bool Blank);

    private FontAtlas(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
        _glyphs = new Glyph[font.GlyphCount];
        unsafe
        {
            var pad = font.GlyphPadding;
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var info = font.Glyphs[i];
                var rec = font.Recs[i];
                var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
                _glyphs[i] = new Glyph(source, new Vector2(info.OffsetX - pad, info.OffsetY - pad), advance,
                    info.Value is ' ' or '\t' or '\u3000');
                _glyphOf.TryAdd(info.Value, i);
                var g = _glyphs[i];
                _reachLeft = MathF.Min(_reachLeft, g.Offset.X);
                _reachTop = MathF.Min(_reachTop, g.Offset.Y);
                _reachRight = MathF.Max(_reachRight, g.Offset.X + g.Source.Width - g.Advance);
                _reachBottom = MathF.Max(_reachBottom, g.Offset.Y + g.Source.Height);
            }
        }

        _fallback = _glyphOf.GetValueOrDefault('?', 0);
    }

    /// <summary>
    /// The font beside the program (assets/fonts) rasterised into an atlas image with its glyph metrics, without the
    /// window (the window opens meanwhile); null when the font is missing.
    /// </summary>
    public static FontImage? Rasterize(string fontsDirectory)
    {
        var fontPath = Path.Combine(fontsDirectory, "BarrageCJK.otf");
        var charsPath = Path.Combine(fontsDirectory, "chars.txt");
        if (!File.Exists(fontPath) || !File.Exists(charsPath))
        {
            Console.Error.WriteLine($"font missing in {fontsDirectory}: Chinese text will not show");
            return null;
        }

        var codepoints = CharacterSet.CodePoints(File.ReadAllText(charsPath, Encoding.UTF8));
        return Rasterize(File.ReadAllBytes(fontPath), codepoints);
    }

    /// <summary>Uploads a rasterised font into the open window, or takes raylib's default font when there is none.</summary>
    public static unsafe FontAtlas Load(FontImage? image)
    {
        if (image is null) return new FontAtlas(Raylib.GetFontDefault(), owned: false);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = image.GlyphCount,
            GlyphPadding = image.Padding,
            Glyphs = image.Glyphs,
            Recs = image.Recs,
            Texture = Raylib.LoadTextureFromImage(image.Atlas),
        };
        Raylib.UnloadImage(image.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontAtlas(font, owned: true);
    }

    // The glyphs packed into one atlas image whose mipmaps are made on the CPU before the upload: mipmaps keep small
    // text smooth when the 32 px glyphs are drawn at half size or less, and a software GL takes about a tenth of a
    // second to make them from the texture, a good part of the window's start-up.
    private static unsafe FontImage Rasterize(byte[] fontFile, int[] codepoints)
    {
        const int padding = 4;
        fixed (byte* file = fontFile)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, fontFile.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, padding, 0);
            Raylib.ImageMipmaps(&atlas);
            return new FontImage(glyphs, recs, codepoints.Length, padding, atlas);
        }
    }

    /// <summary>Lays a text out in lines at a font size; lines longer than <paramref name="wrapWidth"/> (when above 0) break at a character.</summary>
    public TextLayout Layout(string text, float fontSize, float wrapWidth)
    {
        var scale = fontSize / _font.BaseSize;
        var lines = new List<TextLine>();
        var glyphs = new List<int>();
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                lines.Add(new TextLine(glyphs.ToArray(), width));
                glyphs.Clear();
                width = 0f;
                continue;
            }

            if (rune.Value == '\r') continue;
            var g = _glyphOf.GetValueOrDefault(rune.Value, _fallback);
            var advance = _glyphs[g].Advance * scale;
            if (wrapWidth > 0f && glyphs.Count > 0 && width + advance > wrapWidth)
            {
                lines.Add(new TextLine(glyphs.ToArray(), width));
                glyphs.Clear();
                width = 0f;
            }

            glyphs.Add(g);
            width += advance;
        }

        lines.Add(new TextLine(glyphs.ToArray(), width));
        return new TextLayout(lines.ToArray(), fontSize);
    }

    /// <summary>A rectangle holding every quad <see cref="Draw"/> gives for the same text and place on the screen.</summary>
    public Rectangle Bounds(TextLayout layout, Vector2 topLeft, float boxWidth, Engine.Ui.TextAlign align)
    {
        var scale = layout.FontSize / _font.BaseSize;
        float left = float.MaxValue, right = float.MinValue;
        foreach (var line in layout.Lines)
        {
            var x = topLeft.X + TextLayout.LineStart(line.Width, boxWidth, align);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + line.Width);
        }

        left += MathF.Min(_reachLeft, 0f) * scale;
        right += MathF.Max(_reachRight, 0f) * scale;
        var top = topLeft.Y + MathF.Min(_reachTop, 0f) * scale;
        var bottom = topLeft.Y + (layout.Lines.Length - 1) * layout.LineHeight + MathF.Max(_reachBottom, 0f) * scale;
        return new Rectangle(left, top, MathF.Max(right - left, 0f), MathF.Max(bottom - top, 0f));
    }

    /// <summary>
    /// Draws a laid-out text with its top left at <paramref name="topLeft"/>, lines aligned in a box of
    /// <paramref name="boxWidth"/>, enlarged by <paramref name="zoom"/> (world text; 1 on the screen).
    /// </summary>
    public void Draw(TextLayout layout, Vector2 topLeft, float boxWidth, Engine.Ui.TextAlign align, Color color, float zoom)
    {
        var scale = layout.FontSize * zoom / _font.BaseSize;
        var y = topLeft.Y;
        foreach (var line in layout.Lines)
        {
            var x = topLeft.X + TextLayout.LineStart(line.Width * zoom, boxWidth, align);
            foreach (var g in line.Glyphs)
            {
                ref readonly var glyph = ref _glyphs[g];
                if (!glyph.Blank)
                {
                    var dest = new Rectangle(x + glyph.Offset.X * scale, y + glyph.Offset.Y * scale,
                        glyph.Source.Width * scale, glyph.Source.Height * scale);
                    Raylib.DrawTexturePro(_font.Texture, glyph.Source, dest, Vector2.Zero, 0f, color);
                }

                x += glyph.Advance * scale;
            }

            y += layout.LineHeight * zoom;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }
}
