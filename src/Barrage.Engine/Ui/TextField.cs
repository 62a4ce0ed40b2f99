namespace Barrage.Engine.Ui;

/// <summary>A one-line text input; typing goes to the focused field; Enter or losing focus ends the edit.</summary>
public sealed class TextField : UiElement
{
    private string _text = "";

    /// <summary>The text typed so far.</summary>
    public string Text
    {
        get => _text;
        set => _text = Clip(value ?? "");
    }

    /// <summary>At most this many characters are kept.</summary>
    public int MaxLength { get; set; } = 64;

    /// <summary>Shows one mark per character instead of the text (access codes).</summary>
    public bool Masked { get; set; }

    /// <summary>Greyed hint shown while the field is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 20;

    /// <summary>True while the field takes typed text.</summary>
    public bool Focused { get; internal set; }

    /// <summary>Raised with the text when an edit ends.</summary>
    public event Action<string>? EndEdit;

    /// <summary>What the host draws: the text, or one mark per character when masked.</summary>
    public string Shown => Masked ? new string('*', _text.Length) : _text;

    /// <summary>Appends typed characters (control characters are dropped).</summary>
    public void Type(string typed)
    {
        foreach (var ch in typed)
            if (!char.IsControl(ch)) _text = Clip(_text + ch);
    }

    /// <summary>Removes the last character.</summary>
    public void Backspace()
    {
        if (_text.Length > 0) _text = _text[..^1];
    }

    /// <summary>Ends the edit: the field loses focus and raises <see cref="EndEdit"/>.</summary>
    public void FinishEdit()
    {
        Focused = false;
        EndEdit?.Invoke(_text);
    }

    private string Clip(string s) => s.Length <= MaxLength ? s : s[..MaxLength];

    /// <inheritdoc />
    public override bool TakesClicks => true;
}
