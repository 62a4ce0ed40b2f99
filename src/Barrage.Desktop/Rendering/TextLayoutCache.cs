using System.Runtime.CompilerServices;
using Barrage.Engine.Ui;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Remembers each text's layout per UI element, so a label is measured again only when its text (its revision),
/// size or wrap width changed. Entries go with their elements.
/// </summary>
internal sealed class TextLayoutCache(FontAtlas font)
{
    private sealed class Entry
    {
        public string Source = "";
        public int Revision = -1;
        public float FontSize;
        public float WrapWidth;
        public TextLayout? Layout;
    }

    private readonly ConditionalWeakTable<object, Entry> _entries = new();

    /// <summary>The layout of a label's text.</summary>
    public TextLayout For(Label label, float wrapWidth) => For(label, label.Text, label.Revision, label.FontSize, wrapWidth);

    /// <summary>The layout of a text owned by <paramref name="owner"/>; a new string instance counts as a change.</summary>
    public TextLayout For(object owner, string text, float fontSize) => For(owner, text, -1, fontSize, 0f);

    private TextLayout For(object owner, string text, int revision, float fontSize, float wrapWidth)
    {
        var e = _entries.GetValue(owner, static _ => new Entry());
        var same = revision >= 0 ? e.Revision == revision : ReferenceEquals(e.Source, text);
        if (e.Layout is not null && same && e.FontSize == fontSize && e.WrapWidth == wrapWidth) return e.Layout;
        e.Source = text;
        e.Revision = revision;
        e.FontSize = fontSize;
        e.WrapWidth = wrapWidth;
        e.Layout = font.Layout(text, fontSize, wrapWidth);
        return e.Layout;
    }
}
