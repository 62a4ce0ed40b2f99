using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Raylib_cs;
using UiImage = Barrage.Engine.Ui.Image;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Draws the world's labels and images (health bars, level captions, popups) through the camera. Only what falls on
/// the screen and outside the screen panels is drawn; in a crowd a bar or caption that would overlap one already
/// placed is left out (those shown last frame are placed first, so the choice does not flicker). Bars go first, then
/// captions, so each kind is drawn in one run of the same texture, then labels on a strip (never left out); labels
/// marked to show over the screen UI (messages) are drawn apart, after it.
/// </summary>
internal sealed class WorldUiRenderer(FontAtlas font, TextLayoutCache layouts, SoftShapes shapes, CaptionSprites sprites)
{
    private static readonly Vector2 PopupPadding = new(14f, 5f);

    // Space kept free around a placed bar or caption, so a crowd's bars read as separate lines, not a red mass.
    private static readonly Vector2 BarGap = new(4f, 8f);
    private static readonly Vector2 CaptionGap = new(3f, 2f);

    private readonly List<Placed> _bars = new();
    private readonly List<Placed> _captions = new();
    private readonly List<Placed> _plates = new();
    private readonly List<Placed> _overScreen = new();
    private readonly List<Rectangle> _panels = new();
    private readonly List<Placed> _placedBars = new();
    private readonly List<Placed> _placedCaptions = new();
    private readonly List<Placed> _unpainted = new();
    private ScreenFit _fit;
    private readonly Occupancy _barSpace = new();
    private readonly Occupancy _captionSpace = new();
    private HashSet<UiElement> _shown = new();
    private HashSet<UiElement> _shownBefore = new();

    /// <summary>One element on the screen this frame: its rectangle in reference pixels and its scale.</summary>
    private readonly record struct Placed(UiElement Element, Rectangle Box, Vector2 Centre, float Scale, TextLayout? Layout, bool ShownBefore = false);

    /// <summary>
    /// Finds and places the world elements of <paramref name="ui"/> seen through <paramref name="view"/> in a window of
    /// <paramref name="fit"/>, and paints captions not seen before; call outside any drawing mode or scissor.
    /// </summary>
    public void Prepare(UiModel ui, WorldView view, ScreenFit fit)
    {
        (_shown, _shownBefore) = (_shownBefore, _shown);
        _shown.Clear();
        Collect(ui.WorldElements, view);
        FindPanels(ui);
        _fit = fit;

        _barSpace.Clear();
        Place(_bars, _barSpace, BarGap, _placedBars);
        _captionSpace.Clear();
        Place(_captions, _captionSpace, CaptionGap, _placedCaptions);
        foreach (var p in _placedCaptions) sprites.Request(KindOf((Label)p.Element, p), p.Layout!);
        sprites.PaintPending();
    }

    /// <summary>Draws what the last <see cref="Prepare"/> placed: bars, then captions, then labels on a strip.</summary>
    public void Draw(QuadBatch batch)
    {
        // Bars are plain rectangles of raylib's shape texture, drawn as its rectangles are, but in one batch.
        var shape = Raylib.GetShapesTexture();
        var white = Raylib.GetShapesTextureRectangle();
        foreach (var p in _placedBars) DrawBar(batch, shape, white, (UiImage)p.Element, p.Box);
        batch.Flush();
        // Caption sprites hold premultiplied colour.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _unpainted.Clear();
        foreach (var p in _placedCaptions)
        {
            var label = (Label)p.Element;
            if (!sprites.Add(batch, KindOf(label, p), CaptionTopLeft(label, p), _fit, label.Color.A)) _unpainted.Add(p);
        }

        batch.Flush();
        Raylib.EndBlendMode();
        foreach (var p in _unpainted) DrawCaption((Label)p.Element, p);
        foreach (var p in _plates) DrawPlate((Label)p.Element, p);
    }

    private CaptionSprites.Kind KindOf(Label label, in Placed p) =>
        new(label.Text, label.FontSize, label.Size.X, label.Align, label.Color.WithAlpha(255), p.Scale, _fit.Scale);

    /// <summary>Draws the labels over the screen UI found by the last <see cref="Draw"/>; called after the canvases.</summary>
    public void DrawOverScreen()
    {
        foreach (var p in _overScreen) DrawPlate((Label)p.Element, p);
    }

    private void Collect(IReadOnlyList<UiElement> elements, WorldView view)
    {
        _bars.Clear();
        _captions.Clear();
        _plates.Clear();
        _overScreen.Clear();
        GameObject? lastParent = null;
        var parentAt = default(Placement);
        for (var i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (!e.GameObject.ActiveInHierarchy) continue;
            var o = e.GameObject;
            // A bar and its caption usually share a parent: its place is worked out once for both.
            var parent = o.Parent;
            if (parent is not null && parent != lastParent) (lastParent, parentAt) = (parent, Placement.Of(parent));
            var at = parent is null ? Placement.Root(o) : parentAt.Child(o);
            var scale = view.Zoom * at.Scale;
            var centre = view.ToScreen(new Vector2(at.Position.X, at.Position.Y));
            switch (e)
            {
                case UiImage image:
                    if (image.Color.A == 0 && image.Background.A == 0) continue;
                    var size = image.Size * scale;
                    var box = new Rectangle(centre - size / 2f, size);
                    if (OnScreen(box)) _bars.Add(new Placed(e, box, centre, scale, null, _shownBefore.Contains(e)));
                    break;
                case Label label:
                    if (label.Text.Length == 0 || label.Color.A == 0) continue;
                    // Cheap test first: most captions of a large crowd are off the screen.
                    var reach = MathF.Max(label.Size.X, label.Size.Y) * scale;
                    if (!WorldView.OnScreen(centre, reach)) continue;
                    // A crowd's captions mostly lose their place to others: they are measured only when placed.
                    if (!label.OverScreen && label.Background.A == 0)
                    {
                        _captions.Add(new Placed(e, default, centre, scale, null, _shownBefore.Contains(e)));
                        break;
                    }

                    if (Measure(label, centre, scale) is not { } placed) continue;
                    if (label.OverScreen) _overScreen.Add(placed);
                    else _plates.Add(placed);
                    break;
            }
        }
    }

    // The label laid out around its centre, or null when its text falls off the screen.
    private Placed? Measure(Label label, Vector2 centre, float scale)
    {
        var layout = layouts.For(label, label.Size.X);
        var text = new Vector2(layout.Width, layout.Height) * scale;
        var textBox = new Rectangle(centre - text / 2f, text);
        return OnScreen(textBox) ? new Placed(label, textBox, centre, scale, layout) : null;
    }

    // The screen panels (the top bar, an open sheet): world bars and captions under them are not drawn, so the
    // world never shows through the HUD's text.
    private void FindPanels(UiModel ui)
    {
        _panels.Clear();
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].GameObject;
            if (!root.ActiveInHierarchy) continue;
            var children = root.Children;
            for (var c = 0; c < children.Count; c++) FindPanels(children[c], Vector2.Zero);
        }
    }

    private void FindPanels(GameObject o, Vector2 parentTopLeft)
    {
        if (!o.ActiveSelf) return;
        var topLeft = parentTopLeft + new Vector2(o.LocalPosition.X, o.LocalPosition.Y);
        var panel = o.Get<Panel>();
        if (panel is { Background.A: > 0 }) _panels.Add(new Rectangle(topLeft, panel.Size));
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) FindPanels(children[i], topLeft);
    }

    private void Place(List<Placed> items, Occupancy space, Vector2 gap, List<Placed> placed)
    {
        placed.Clear();
        // Those shown last frame keep their place; the others fill the gaps in scene order.
        for (var pass = 0; pass < 2; pass++)
        {
            var before = pass == 0;
            foreach (var item in items)
            {
                // An unmirrored box holds its centre: where that is taken, the box cannot be placed (in a crowd most
                // cannot, and are turned away before being measured).
                if (item.ShownBefore != before || (item.Scale >= 0f && space.Taken(item.Centre))) continue;
                var p = item;
                if (p.Layout is null && p.Element is Label label)
                {
                    if (Measure(label, p.Centre, p.Scale) is not { } measured) continue;
                    p = measured;
                }

                if (UnderPanel(p.Box)) continue;
                if (!space.TryTake(new Rectangle(p.Box.X - gap.X, p.Box.Y - gap.Y, p.Box.Width + 2 * gap.X, p.Box.Height + 2 * gap.Y))) continue;
                _shown.Add(p.Element);
                placed.Add(p);
            }
        }
    }

    private bool UnderPanel(Rectangle box)
    {
        foreach (var panel in _panels)
            if (Raylib.CheckCollisionRecs(panel, box)) return true;
        return false;
    }

    private static bool OnScreen(Rectangle r) =>
        r.X + r.Width >= 0 && r.Y + r.Height >= 0 && r.X <= Canvas.Reference.X && r.Y <= Canvas.Reference.Y;

    /// <summary>
    /// A bar: its background, then the filled share (an image's fill rule as on the screen). A full bar in an opaque
    /// colour hides its background, so that is not drawn (a crowd's bars are mostly full).
    /// </summary>
    private static void DrawBar(QuadBatch batch, Texture2D shape, Rectangle white, UiImage image, Rectangle r)
    {
        var hidden = image.Color.A == 255 && image.FillAmount >= 1f;
        if (image.Background.A > 0 && !hidden) Rect(batch, shape, white, r, Palette.Of(image.Background));
        if (UiRenderer.FilledPart(image, r, out var part, out var colour)) Rect(batch, shape, white, part, colour);
    }

    private static void Rect(QuadBatch batch, Texture2D shape, Rectangle white, Rectangle r, Color colour) =>
        batch.Add(shape, white, new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f), r.Width, r.Height, 0f, colour);

    // The top left of the box a caption's lines are aligned in.
    private static Vector2 CaptionTopLeft(Label label, in Placed p) =>
        new(p.Centre.X - MathF.Max(label.Size.X, p.Layout!.Width) * p.Scale / 2f, p.Box.Y);

    private void DrawCaption(Label label, Placed p)
    {
        var layout = p.Layout!;
        var box = MathF.Max(label.Size.X, layout.Width) * p.Scale;
        var topLeft = CaptionTopLeft(label, p);
        font.Draw(layout, topLeft + CaptionSprites.ShadowOffset, box, label.Align, Palette.Fade(Palette.TextShadow, label.Color.A / 255f), p.Scale);
        font.Draw(layout, topLeft, box, label.Align, Palette.Of(label.Color), p.Scale);
    }

    /// <summary>A label with its strip, which hugs its text (a short popup gets a short strip, not the whole box).</summary>
    private void DrawPlate(Label label, Placed p)
    {
        var layout = p.Layout!;
        if (label.Background.A > 0 && layout.Lines.Length > 0)
        {
            var size = new Vector2(layout.Width + 2f * PopupPadding.X, layout.Height + 2f * PopupPadding.Y) * p.Scale;
            shapes.Box(new Rectangle(p.Centre - size / 2f, size), 6f * p.Scale, Palette.Of(label.Background));
        }

        DrawCaption(label, p);
    }

    /// <summary>
    /// Which parts of the screen are taken, in cells of a few pixels: a rectangle is placed only when every cell it
    /// covers is free. Coarser than the rectangles themselves, so neighbours keep a little gap.
    /// </summary>
    private sealed class Occupancy
    {
        private const float Cell = 6f;
        private static readonly int Columns = (int)MathF.Ceiling(Canvas.Reference.X / Cell) + 1;
        private static readonly int Rows = (int)MathF.Ceiling(Canvas.Reference.Y / Cell) + 1;
        private readonly bool[] _taken = new bool[Columns * Rows];

        public void Clear() => Array.Clear(_taken);

        /// <summary>True when the cell holding <paramref name="point"/> (clamped into the grid) is taken.</summary>
        public bool Taken(Vector2 point) =>
            _taken[Math.Clamp((int)(point.Y / Cell), 0, Rows - 1) * Columns + Math.Clamp((int)(point.X / Cell), 0, Columns - 1)];

        /// <summary>Takes the cells of <paramref name="r"/> when all are free; false (nothing taken) otherwise.</summary>
        public bool TryTake(Rectangle r)
        {
            var x0 = Math.Clamp((int)(r.X / Cell), 0, Columns - 1);
            var x1 = Math.Clamp((int)((r.X + r.Width) / Cell), 0, Columns - 1);
            var y0 = Math.Clamp((int)(r.Y / Cell), 0, Rows - 1);
            var y1 = Math.Clamp((int)((r.Y + r.Height) / Cell), 0, Rows - 1);
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                if (_taken[y * Columns + x]) return false;
            for (var y = y0; y <= y1; y++)
                Array.Fill(_taken, true, y * Columns + x0, x1 - x0 + 1);
            return true;
        }
    }
}
