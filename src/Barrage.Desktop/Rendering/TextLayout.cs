using Barrage.Engine.Ui;

namespace Barrage.Desktop.Rendering;

/// <summary>One laid-out line: glyph indices into the font and its width in reference pixels.</summary>
internal readonly record struct TextLine(int[] Glyphs, float Width);

/// <summary>A text broken into lines at a font size, ready to draw without measuring again.</summary>
internal sealed class TextLayout(TextLine[] lines, float fontSize)
{
    /// <summary>Line spacing as a multiple of the font size.</summary>
    public const float LineSpacing = 1.25f;

    /// <summary>The lines.</summary>
    public TextLine[] Lines { get; } = lines;

    /// <summary>The font size it was laid out at, in reference pixels.</summary>
    public float FontSize { get; } = fontSize;

    /// <summary>Distance between line tops.</summary>
    public float LineHeight => FontSize * LineSpacing;

    /// <summary>Height of the whole block.</summary>
    public float Height => Lines.Length == 0 ? 0 : (Lines.Length - 1) * LineHeight + FontSize;

    /// <summary>Width of the widest line.</summary>
    public float Width
    {
        get
        {
            var w = 0f;
            foreach (var line in Lines) w = MathF.Max(w, line.Width);
            return w;
        }
    }

    /// <summary>Where a line starts inside a box of <paramref name="boxWidth"/> for an alignment.</summary>
    public static float LineStart(float lineWidth, float boxWidth, TextAlign align) => align switch
    {
        TextAlign.Center => (boxWidth - lineWidth) / 2f,
        TextAlign.Right => boxWidth - lineWidth,
        _ => 0f,
    };
}
