using System.Text;

namespace Barrage.Desktop.Rendering;

/// <summary>The code points the font is built with: printable ASCII and every character of the bundled chars.txt.</summary>
public static class CharacterSet
{
    /// <summary>The code points of printable ASCII and of <paramref name="charsFileText"/> (whitespace ignored), sorted, each once.</summary>
    public static int[] CodePoints(string charsFileText)
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++) set.Add(c);
        foreach (var rune in charsFileText.EnumerateRunes())
            if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune)) set.Add(rune.Value);
        return set.ToArray();
    }
}
