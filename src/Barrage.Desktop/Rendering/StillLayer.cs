using System.Numerics;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Looks that stand still (a field of coins under a still camera), painted once into a transparent texture the size
/// of the window and laid over the frame in one quad instead of drawn look by look: a software GL pays for every
/// quad. The texture keeps premultiplied colour, so laying it over gives what drawing the looks one by one gives.
/// Kept while the view and the window stay the same; which looks it holds is the look renderer's choice.
/// Needs an open window.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    /// <summary>What the texture's pixels depend on besides the looks.</summary>
    public readonly record struct State(WorldView View, ScreenFit Fit);

    private RenderTexture2D _texture;
    private State? _state;

    /// <summary>True when a painted texture is held for a frame in <paramref name="state"/>.</summary>
    public bool Fits(State state) => _state == state;

    /// <summary>Lets the painted texture go (it stays allocated for the next one).</summary>
    public void Drop() => _state = null;

    /// <summary>Starts painting the texture, cleared to transparent, in reference pixels; call outside any scissor.</summary>
    public void Begin(State state)
    {
        var (w, h) = (state.Fit.WindowWidth, state.Fit.WindowHeight);
        if (_texture.Id == 0 || _texture.Texture.Width != w || _texture.Texture.Height != h)
        {
            if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
            _texture = Raylib.LoadRenderTexture(w, h);
        }

        _state = state;
        Raylib.BeginTextureMode(_texture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as on the screen (so it ends premultiplied), coverage adds up as alpha.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.BeginMode2D(new Camera2D(state.Fit.Offset, Vector2.Zero, 0f, state.Fit.Scale));
    }

    /// <summary>Ends the painting begun by <see cref="Begin"/>.</summary>
    public void End()
    {
        Raylib.EndMode2D();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Lays the texture over what is drawn so far; call through the reference-pixel camera of <paramref name="fit"/>.</summary>
    public void Draw(ScreenFit fit)
    {
        var t = _texture.Texture;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures are stored upside down; one texel lands on one window pixel.
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height),
            new Rectangle(-fit.Offset / fit.Scale, new Vector2(t.Width, t.Height) / fit.Scale), Vector2.Zero, 0f, Color.White);
        Raylib.EndBlendMode();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
    }
}
