namespace Barrage.Desktop.Logging;

/// <summary>Values from outside (save rows, settings, script lines) as they go into log lines and messages: cut short with their size.</summary>
public static class LogText
{
    /// <summary>Characters of a text kept before it is cut.</summary>
    public const int KeptCharacters = 40;

    /// <summary>Bytes of a blob shown before it is cut.</summary>
    public const int KeptBytes = 16;

    /// <summary>
    /// A short form of <paramref name="value"/>: a text in quotes, cut to its first characters with its length when
    /// longer; a blob in hex, cut the same way; null as null; anything else as it prints.
    /// </summary>
    public static string Short(object? value) => value switch
    {
        null or DBNull => "null",
        string s when s.Length <= KeptCharacters => $"'{s}'",
        string s => $"'{Clip(s)}' ({s.Length} characters)",
        byte[] b when b.Length <= KeptBytes => $"x'{Convert.ToHexString(b)}'",
        byte[] b => $"x'{Convert.ToHexString(b, 0, KeptBytes)}…' ({b.Length} bytes)",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary><paramref name="text"/> cut to its first characters with "…" when longer; a cut never splits a surrogate pair.</summary>
    public static string Clip(string text)
    {
        if (text.Length <= KeptCharacters) return text;
        var cut = char.IsHighSurrogate(text[KeptCharacters - 1]) ? KeptCharacters - 1 : KeptCharacters;
        return text[..cut] + "…";
    }
}
