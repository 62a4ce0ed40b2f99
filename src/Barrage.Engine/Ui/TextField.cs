using System.Text;

namespace Barrage.Engine.Ui;

/// <summary>
/// A one-line text input; typing goes to the focused field; Enter or losing focus ends the edit. Lengths count
/// characters as the player types them (code points), so a character outside the basic plane is one, never half.
/// </summary>
public sealed class TextField : UiElement
{
    private string _text = "";

    /// <summary>The text typed so far.</summary>
    public string Text
    {
        get => _text;
        set => _text = Clip(value ?? "");
    }

    /// <summary>At most this many characters (code points) are kept.</summary>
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
    public string Shown => Masked ? new string('*', CountCharacters(_text)) : _text;

    /// <summary>The characters of <paramref name="text"/> as the field counts them: code points, a lone half of a surrogate pair being one.</summary>
    public static int CountCharacters(string text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes()) count++;
        return count;
    }

    /// <summary>Appends typed characters (control characters are dropped).</summary>
    public void Type(string typed)
    {
        foreach (var rune in typed.EnumerateRunes())
            if (!Rune.IsControl(rune)) _text = Clip(_text + rune);
    }

    /// <summary>Removes the last character (both halves of a surrogate pair).</summary>
    public void Backspace()
    {
        if (_text.Length == 0) return;
        var pair = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]);
        _text = _text[..^(pair ? 2 : 1)];
    }

    /// <summary>Ends the edit: the field loses focus and raises <see cref="EndEdit"/>.</summary>
    public void FinishEdit()
    {
        Focused = false;
        EndEdit?.Invoke(_text);
    }

    private string Clip(string s)
    {
        var kept = 0;
        var count = 0;
        foreach (var rune in s.EnumerateRunes())
        {
            if (count++ == MaxLength) return s[..kept];
            kept += rune.Utf16SequenceLength;
        }

        return s;
    }

    /// <inheritdoc />
    public override bool TakesClicks => true;
}
