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
/// A text shown through <see cref="CachedText{T}"/> is built when the label is next read, so a label nobody draws
/// (a closed panel, a headless run) builds no strings however often its numbers change.
/// </summary>
public sealed class Label : UiElement
{
    private string _text = "";
    private int _revision;
    private IDeferredText? _deferred;

    /// <summary>The text; "\n" breaks lines.</summary>
    public string Text
    {
        get
        {
            Settle();
            return _text;
        }
        set
        {
            _deferred = null;
            Assign(value);
        }
    }

    /// <summary>Rises by one whenever the text changes.</summary>
    public int Revision
    {
        get
        {
            Settle();
            return _revision;
        }
    }

    /// <summary>Whether the label's next read builds its text from <paramref name="source"/>.</summary>
    internal bool DefersTo(IDeferredText source) => ReferenceEquals(_deferred, source);

    /// <summary>Makes the label's next read build its text from <paramref name="source"/>.</summary>
    internal void Defer(IDeferredText source) => _deferred = source;

    /// <summary>Builds a deferred text now.</summary>
    internal void Settle()
    {
        if (_deferred is not { } source) return;
        _deferred = null;
        Assign(source.Build());
        source.Settled(_revision);
    }

    private void Assign(string? value)
    {
        value ??= "";
        if (string.Equals(_text, value, StringComparison.Ordinal)) return;
        _text = value;
        _revision++;
    }

    /// <summary>A world label drawn above the whole screen UI, panels included (messages the player must see).</summary>
    public bool OverScreen { get; set; }

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 20;

    /// <summary>Text colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Alignment of the lines inside <see cref="UiElement.Size"/>.</summary>
    public TextAlign Align { get; set; } = TextAlign.Left;
}

/// <summary>A text a label builds when it is next read.</summary>
internal interface IDeferredText
{
    /// <summary>Builds the text from the latest values.</summary>
    string Build();

    /// <summary>The label now shows the built text, at <paramref name="revision"/>.</summary>
    void Settled(int revision);
}
