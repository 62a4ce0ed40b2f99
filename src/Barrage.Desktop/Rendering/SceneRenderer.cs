using System.Numerics;
using Barrage.Engine.Ui;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Draws a scene from its model without changing it: the floor, the looks, the lines and world text through the main
/// camera, then the screen UI, all in reference pixels scaled into the window with bars on the spare sides.
/// Needs an open window.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly FontAtlas _font;
    private readonly LookAtlas _atlas = new();
    private readonly LookRenderer _looks;
    private readonly UiRenderer _ui;
    private readonly WorldUiRenderer _world;
    private readonly CaptionSprites _captions;
    private readonly TextLayoutCache _notes;
    private const float NoteSize = 16f;
    private readonly SoftShapes _shapes = new();
    private readonly StillLayer _still = new();
    private readonly QuadBatch _batch = new();

    /// <summary>Uploads the font (rasterised by <see cref="FontAtlas.Rasterize(string)"/>, null for raylib's own) and prepares the look atlas.</summary>
    internal SceneRenderer(FontImage? font)
    {
        _font = FontAtlas.Load(font);
        StartupTimes.Mark("font");
        _looks = new LookRenderer(_atlas);
        var layouts = new TextLayoutCache(_font);
        _ui = new UiRenderer(_font, layouts, _shapes);
        _captions = new CaptionSprites(_font);
        _world = new WorldUiRenderer(_font, layouts, _shapes, _captions);
        _notes = new TextLayoutCache(_font);
        // Shapes are drawn in both windings (mirrored quads, line strips), so nothing may be culled.
        Rlgl.DisableBackfaceCulling();
        // Nothing is depth tested, so each frame's clear leaves the depth buffer alone: a software GL spends about as
        // long clearing it as clearing the colour.
        Rlgl.DisableDepthMask();
    }

    /// <summary>
    /// Paints the looks the first frame of <paramref name="scene"/> will draw in a window of <paramref name="fit"/>,
    /// without a window: done while the window opens, so the first frame only uploads them. The looks are chosen now
    /// and painted on other threads, so the scene may step meanwhile.
    /// </summary>
    internal static Task<PaintedPage> PaintAhead(Engine.Scene.Scene scene, ScreenFit fit)
    {
        var looks = new LookRenderer(new LookAtlas());
        looks.Collect(scene, WorldView.Of(scene.MainCamera), fit.Scale);
        var keys = looks.KeysToPaint();
        return Task.Run(() => LookAtlas.PaintPage(keys));
    }

    /// <summary>Uploads looks painted ahead (see <see cref="PaintAhead"/>).</summary>
    internal void AddPainted(PaintedPage painted) => _atlas.Add(painted);

    /// <summary>Number of looks (sprites) drawn in the last frame.</summary>
    public int LooksDrawn => _looks.Drawn;

    /// <summary>The font directory beside the program.</summary>
    public static string BundledFontsDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>Draws one frame of <paramref name="scene"/>; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Engine.Scene.Scene scene, ScreenFit fit, PointerState pointer, double time)
    {
        // The floor (with a screen-covering floor box over it) is the clear colour and the spare sides are filled:
        // no full-screen layer is drawn twice.
        var view = WorldView.Of(scene.MainCamera);
        var cover = _looks.Collect(scene, view, fit.Scale);
        var still = UpdateStillLayer(view, fit);
        _world.Prepare(scene.Ui, view, fit);
        Raylib.ClearBackground(cover is { } c ? Palette.Over(Palette.Floor, c) : Palette.Floor);
        var size = Canvas.Reference * fit.Scale;
        DrawLetterbox(fit.Offset, size);
        Raylib.BeginScissorMode((int)MathF.Round(fit.Offset.X), (int)MathF.Round(fit.Offset.Y), (int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        Raylib.BeginMode2D(new Camera2D(fit.Offset, Vector2.Zero, 0f, fit.Scale));

        FloorRenderer.Draw(view, cover);
        _looks.Draw(_batch, 0, _looks.CrowdStart, skipHeld: false);
        if (still) _still.Draw(fit);
        _looks.Draw(_batch, _looks.CrowdStart, _looks.CrowdEnd, skipHeld: still);
        _looks.Draw(_batch, _looks.CrowdEnd, _looks.Count, skipHeld: false);
        LineRenderer.Draw(scene.Ui.Lines, view);
        _world.Draw(_batch);
        _ui.DrawCanvases(scene.Ui, pointer, time, fit);
        _world.DrawOverScreen();

        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        // From the second frame on: the first one is shown as soon as it is drawn.
        _shapes.PlainFills = true;
    }

    // Keeps the still layer when it still shows the same, or paints a new one when enough of the crowded layer's
    // looks stood still since the frame before; false when every look is drawn on its own this frame.
    private bool UpdateStillLayer(WorldView view, ScreenFit fit)
    {
        var state = new StillLayer.State(view, fit);
        if (_still.Fits(state) && _looks.StillHolds()) return true;
        if (!_looks.TakeStill())
        {
            _still.Drop();
            return false;
        }

        _still.Begin(state);
        _looks.DrawHeld(_batch);
        _still.End();
        return true;
    }

    private static void DrawLetterbox(Vector2 offset, Vector2 size)
    {
        float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (offset.X > 0) Raylib.DrawRectangleRec(new Rectangle(0, 0, offset.X, h), Palette.Letterbox);
        if (offset.X + size.X < w) Raylib.DrawRectangleRec(new Rectangle(offset.X + size.X, 0, w - offset.X - size.X, h), Palette.Letterbox);
        if (offset.Y > 0) Raylib.DrawRectangleRec(new Rectangle(0, 0, w, offset.Y), Palette.Letterbox);
        if (offset.Y + size.Y < h) Raylib.DrawRectangleRec(new Rectangle(0, offset.Y + size.Y, w, h - offset.Y - size.Y), Palette.Letterbox);
    }

    /// <summary>Draws a one-line note (the frame figures) at the window's top left, above everything.</summary>
    public void DrawNote(string text)
    {
        var layout = _notes.For(this, text, NoteSize);
        Raylib.DrawRectangleRec(new Rectangle(0, 0, layout.Width + 12f, layout.Height + 8f), Palette.Fade(Palette.Letterbox, 0.85f));
        _font.Draw(layout, new Vector2(6f, 4f), 0f, TextAlign.Left, Palette.Text, 1f);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _ui.Dispose();
        _still.Dispose();
        _batch.Dispose();
        _captions.Dispose();
        _atlas.Dispose();
        _shapes.Dispose();
        _font.Dispose();
    }
}
