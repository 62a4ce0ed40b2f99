using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Raylib_cs;
using UiImage = Barrage.Engine.Ui.Image;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Draws the UI model's screen part: every shown canvas tree in order (parents under children, components in order)
/// in reference pixels. Texts are held back until a shape would cover one of them (or the end), so most of the UI is
/// a run of shapes and a run of glyphs, two textures instead of a change for every button.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly FontAtlas _font;
    private readonly TextLayoutCache _layouts;
    private readonly SoftShapes _shapes;
    private readonly OverlapDeferral<Text> _texts;
    private readonly TextCopies? _copies = TextCopies.Find();
    private readonly DrawnAreas _drawn = new();

    // A text drawn glyph by glyph, or from its copy; Area holds the window pixels it may touch.
    private readonly record struct Text(TextLayout Layout, Vector2 TopLeft, float BoxWidth, TextAlign Align, Color Colour, PixelRect Area, bool FromCopy);

    /// <summary>Draws with <paramref name="font"/> and <paramref name="shapes"/>, texts laid out through <paramref name="layouts"/>.</summary>
    public UiRenderer(FontAtlas font, TextLayoutCache layouts, SoftShapes shapes)
    {
        (_font, _layouts, _shapes) = (font, layouts, shapes);
        _texts = new OverlapDeferral<Text>(t =>
        {
            _shapes.Flush();
            if (t.FromCopy && _copies is not null)
            {
                _copies.Draw(t.Area);
                return;
            }

            // Copies wait for the end of the batch (one unblended run) unless this text would overlap one of them.
            if (_copies?.RunOverlaps(t.Area) == true) _copies.EndRun();
            _font.Draw(t.Layout, t.TopLeft, t.BoxWidth, t.Align, t.Colour, 1f);
        }, () => _copies?.EndRun());
    }

    private const float PanelCorner = 10f;
    private const float ButtonCorner = 8f;
    private const float FieldPadding = 8f;

    // A panel on the canvas is drawn opaque, so nothing under it (world or buttons) shows through its text.
    private const byte TopPanelAlpha = 255;

    private UiElement? _hovered;
    private PointerState _pointer;
    private double _time;

    /// <summary>Draws every active canvas into a window of <paramref name="fit"/>; <paramref name="time"/> (seconds) blinks the caret.</summary>
    public void DrawCanvases(UiModel ui, PointerState pointer, double time, ScreenFit fit)
    {
        _pointer = pointer;
        _time = time;
        _hovered = ui.HitTest(pointer.Position);
        var canvases = ui.Canvases;
        _drawn.Begin(fit);
        _copies?.Begin(fit);
        _shapes.Log = _drawn;
        _shapes.Hold();
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].GameObject;
            if (root.ActiveInHierarchy) Walk(root, Vector2.Zero, isCanvas: true);
        }

        _texts.Flush();
        _shapes.Release();
        _shapes.Log = null;
        _copies?.Capture(_drawn);
    }

    private void DrawText(TextLayout layout, Vector2 topLeft, float boxWidth, TextAlign align, Color colour)
    {
        var bounds = _font.Bounds(layout, topLeft, boxWidth, align);
        var area = _drawn.Outside(bounds);
        var fromCopy = false;
        if (_copies is not null && _drawn.Under(area) is { } under)
        {
            var key = new TextCopies.Key(layout, topLeft, boxWidth, align, colour, under);
            fromCopy = _copies.Holds(key, area);
            if (!fromCopy) _copies.Want(key, area, _drawn.Count);
        }

        _drawn.Drawn(bounds);
        _texts.Defer(new Text(layout, topLeft, boxWidth, align, colour, area, fromCopy), bounds);
    }

    // Every shape goes through here with the area it may touch, so no held-back text under it is drawn after it.
    private void Covering(Rectangle area)
    {
        _drawn.Drawn(area);
        _texts.Before(area);
    }

    private void Walk(GameObject o, Vector2 parentTopLeft, bool isCanvas, bool onCanvas = false)
    {
        if (!o.ActiveSelf) return;
        // Element offsets add up below the canvas; the canvas object's own position does not count.
        var topLeft = isCanvas ? parentTopLeft : parentTopLeft + new Vector2(o.LocalPosition.X, o.LocalPosition.Y);
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiElement e) DrawElement(e, topLeft, onCanvas);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], topLeft, isCanvas: false, onCanvas: isCanvas);
    }

    private void DrawElement(UiElement e, Vector2 topLeft, bool onCanvas)
    {
        var r = new Rectangle(topLeft.X, topLeft.Y, e.Size.X, e.Size.Y);
        switch (e)
        {
            case Panel:
                var back = Palette.Of(e.Background);
                if (onCanvas && back.A > 0) back.A = Math.Max(back.A, TopPanelAlpha);
                Covering(r);
                _shapes.Box(r, PanelCorner, back);
                break;
            case Button b:
                DrawButton(b, r);
                break;
            case TextField f:
                DrawField(f, r);
                break;
            case DragArea d:
                DrawBackground(e, r);
                DrawJoystick(d, topLeft);
                break;
            case LockOverlay:
                Covering(r);
                DrawLock(r);
                break;
            case Label label:
                DrawBackground(e, r);
                var layout = _layouts.For(label, e.Size.X);
                DrawText(layout, TextOrigin(label, layout, topLeft), e.Size.X, label.Align, Palette.Of(label.Color));
                break;
            case UiImage image:
                DrawBackground(e, r);
                Covering(r);
                if (FilledPart(image, r, out var part, out var colour)) _shapes.Fill(part, colour);
                break;
            default:
                DrawBackground(e, r);
                break;
        }
    }

    /// <summary>Centred labels (captions, switch states, the stage) sit in the middle of their box both ways;
    /// left and right aligned ones are text blocks read from the top.</summary>
    private static Vector2 TextOrigin(Label label, TextLayout layout, Vector2 topLeft) =>
        label.Align == TextAlign.Center && layout.Height < label.Size.Y
            ? topLeft with { Y = topLeft.Y + (label.Size.Y - layout.Height) / 2f }
            : topLeft;

    private void DrawBackground(UiElement e, Rectangle r)
    {
        if (e.Background.A == 0) return;
        Covering(r);
        _shapes.Fill(r, Palette.Of(e.Background));
    }

    private void DrawButton(Button b, Rectangle r)
    {
        var colour = b.Background.A > 0 ? Palette.Of(b.Background) : Palette.Accent;
        if (b.Dimmed) colour = Palette.Muted(colour);
        if (b.Selected) colour = Palette.Lighten(colour, 0.18f);
        if (ReferenceEquals(_hovered, b)) colour = _pointer.Down ? Palette.Darken(colour, 0.8f) : Palette.Lighten(colour, 0.2f);
        if (b.Hinted) DrawHint(r);
        Covering(Grown(r, FlashGrowth));
        _shapes.Box(r, ButtonCorner, colour);
        // A lighter rim gives the button a little relief against flat panels; the chosen one wears a gold rim.
        if (b.Selected) _shapes.Frame(r, ButtonCorner, 2.5f, Palette.Chosen);
        else _shapes.Frame(r, ButtonCorner, 1f, Palette.Fade(Palette.Lighten(colour, 0.35f), 0.8f));
        if (b.Flash > 0f) DrawFlash(r, Math.Clamp(b.Flash, 0f, 1f));
        if (b.Caption.Length == 0) return;
        var layout = _layouts.For(b, b.Caption, b.FontSize);
        var top = r.Y + (r.Height - layout.Height) / 2f;
        DrawText(layout, new Vector2(r.X, top), r.Width, TextAlign.Center, b.Dimmed ? Palette.TextDim : Palette.Text);
    }

    private const float FlashGrowth = 8f;

    private static Rectangle Grown(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    // A purchase: the button lights up and a rim swells out of it and fades.
    private void DrawFlash(Rectangle r, float k)
    {
        _shapes.Box(r, ButtonCorner, Palette.Fade(Palette.FlashLight, 0.55f * k));
        var ring = Grown(r, FlashGrowth * (1f - k));
        _shapes.Frame(ring, ButtonCorner + FlashGrowth * (1f - k), 2f, Palette.Fade(Palette.Chosen, k));
    }

    // Where to begin: a slow glow round the button and an arrow beside it that bobs towards it.
    private void DrawHint(Rectangle r)
    {
        var wave = 0.5f + 0.5f * MathF.Sin((float)_time * 4f);
        var grow = 3f + 3f * wave;
        var glow = Grown(r, grow);
        var tip = new Vector2(r.X + r.Width + 10f + 8f * wave, r.Y + r.Height / 2f);
        Covering(glow);
        Covering(new Rectangle(tip.X, tip.Y - 12f, 20f, 24f));
        _shapes.Frame(glow, ButtonCorner + grow, 3f, Palette.Fade(Palette.Chosen, 0.45f + 0.5f * wave));
        _shapes.Flush();
        Raylib.DrawTriangle(tip, tip + new Vector2(20f, 12f), tip + new Vector2(20f, -12f), Palette.Fade(Palette.Chosen, 0.9f));
    }

    private void DrawField(TextField f, Rectangle r)
    {
        Covering(r);
        _shapes.Box(r, 6f, f.Background.A > 0 ? Palette.Of(f.Background) : Palette.Field);
        _shapes.Frame(r, 6f, f.Focused ? 2f : 1f, f.Focused ? Palette.Accent : Palette.Frame);
        var empty = f.Text.Length == 0;
        var layout = empty ? _layouts.For(f, f.Placeholder, f.FontSize) : _layouts.For(f, ShownText(f), f.FontSize);
        var origin = new Vector2(r.X + FieldPadding, r.Y + (r.Height - f.FontSize) / 2f);
        if (!empty || !f.Focused) DrawText(layout, origin, 0f, TextAlign.Left, empty ? Palette.TextDim : Palette.Text);
        if (!f.Focused || (int)(_time * 2) % 2 == 1) return;
        var caretX = origin.X + (empty ? 0f : layout.Width) + 1f;
        var caret = new Rectangle(caretX, origin.Y, 2f, f.FontSize);
        Covering(caret);
        _shapes.Flush();
        Raylib.DrawRectangleRec(caret, Palette.Text);
    }

    /// <summary>The field's shown text, kept per field so a masked text is not rebuilt every frame.</summary>
    private string ShownText(TextField f)
    {
        if (!f.Masked) return f.Text;
        if (!_masked.TryGetValue(f, out var cached) || !ReferenceEquals(cached.Source, f.Text))
        {
            cached = new MaskedText(f.Text, f.Shown);
            _masked.AddOrUpdate(f, cached);
        }

        return cached.Shown;
    }

    private sealed record MaskedText(string Source, string Shown);

    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<TextField, MaskedText> _masked = new();

    private void DrawJoystick(DragArea d, Vector2 topLeft)
    {
        var centre = topLeft + d.Size / 2f;
        var knob = centre + d.KnobOffset;
        var knobR = d.Radius * 0.42f;
        Covering(new Rectangle(centre - new Vector2(d.Radius), new Vector2(2f * d.Radius)));
        Covering(new Rectangle(knob - new Vector2(knobR), new Vector2(2f * knobR)));
        _shapes.Disc(centre, d.Radius, Palette.Field);
        _shapes.Ring(centre, d.Radius - 3f, d.Radius, Palette.Frame);
        _shapes.Disc(knob, knobR, d.Dragging ? Palette.Lighten(Palette.Accent, 0.25f) : Palette.Accent);
        _shapes.Ring(knob, knobR - 2f, knobR, Palette.Lighten(Palette.Accent, 0.5f));
    }

    private void DrawLock(Rectangle r)
    {
        _shapes.Box(r, ButtonCorner, Palette.LockDim);
        var height = Math.Clamp(MathF.Min(r.Width, r.Height) * 0.55f, 12f, 40f);
        _shapes.Flush();
        _drawn.Drawn(r);
        UiShapes.Padlock(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f), height, Palette.Padlock);
    }

    /// <summary>
    /// A flat image drawn in <paramref name="r"/>: the filled share of the rectangle and its colour, shaded by its
    /// flipbook frame; false when nothing shows.
    /// </summary>
    internal static bool FilledPart(UiImage image, Rectangle r, out Rectangle part, out Color colour)
    {
        (part, colour) = (default, default);
        if (image.Color.A == 0) return false;
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f) return false;
        colour = Palette.Of(image.Color);
        if (image.Frames > 1)
        {
            // Without art, frames are told apart by a gentle pulse of brightness.
            var phase = 2f * MathF.PI * image.Frame / image.Frames;
            colour = Palette.Darken(colour, 0.75f + 0.25f * (0.5f + 0.5f * MathF.Cos(phase)));
        }

        part = image.Direction == FillDirection.BottomToTop
            ? new Rectangle(r.X, r.Y + r.Height * (1f - fill), r.Width, r.Height * fill)
            : new Rectangle(image.FlipX ? r.X + r.Width * (1f - fill) : r.X, r.Y, r.Width * fill, r.Height);
        return true;
    }

    /// <inheritdoc />
    public void Dispose() => _copies?.Dispose();
}
