using Barrage.Engine.Looks;

namespace Barrage.Engine.Ui;

/// <summary>Horizontal alignment of a label's lines.</summary>
public enum TextAlign
{
    /// <summary>Lines start at the left edge.</summary>
    Left,

    /// <summary>Lines are centred.</summary>
    Center,

    /// <summary>Lines end at the right edge.</summary>
    Right,
}

/// <summary>
/// A text label, multi-line, in screen space (under a canvas) or world space (its object's position is the centre).
/// Setting the same text again changes nothing, so the host lays a label out again only when its text changed.
/// </summary>
public sealed class Label : UiElement
{
    private string _text = "";

    /// <summary>The text; "\n" breaks lines.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            Revision++;
        }
    }

    /// <summary>A world label drawn above the whole screen UI, panels included (messages the player must see).</summary>
    public bool OverScreen { get; set; }

    /// <summary>Rises by one whenever the text changes.</summary>
    public int Revision { get; private set; }

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 20;

    /// <summary>Text colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Alignment of the lines inside <see cref="UiElement.Size"/>.</summary>
    public TextAlign Align { get; set; } = TextAlign.Left;
}
