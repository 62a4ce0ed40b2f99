using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Draws plain fills with a shader that samples no texture, and an opaque one without blending: a software GL
/// shades such pixels in about half the time, so large fills are worth the two extra draw calls around them. Gives
/// the pixels that drawing the colour from a white texel gives. Needs an open window.
/// </summary>
internal sealed class FlatFill : IDisposable
{
    private const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private Shader? _shader;
    private bool _opaque;

    /// <summary>Starts a run of fills (raylib's rectangles) of one colour, <paramref name="opaque"/> when its alpha is full.</summary>
    public void Begin(bool opaque)
    {
        // Blending is switched only between draws: what raylib holds is sent first.
        Rlgl.DrawRenderBatchActive();
        // Compiled when first needed. Where it does not compile, raylib hands back its default shader, which draws the same.
        _shader ??= Raylib.LoadShaderFromMemory(null, FragmentShader);
        Raylib.BeginShaderMode(_shader.Value);
        _opaque = opaque;
        if (opaque) Rlgl.DisableColorBlend();
    }

    /// <summary>Ends the run begun by <see cref="Begin"/>.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        if (_opaque) Rlgl.EnableColorBlend();
        Raylib.EndShaderMode();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_shader is { } shader) Raylib.UnloadShader(shader);
    }
}
