/*
 * Guards against texts that would show missing glyphs. The sources are parsed for their literals,
 * whose characters are compared with the list the font is made from; further tests check the
 * shipped files and the set of code points the font is loaded with.
 */
using Barrage.Desktop.Rendering;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Barrage.Desktop.Tests.Window;

/// <summary>The bundled font must hold every character the game's texts use; it is stale after a new text until tools/make-font.sh runs.</summary>
public sealed class FontCoverageTests
{
    private static readonly string Fonts = Path.Combine(RepoPaths.Root, "assets", "fonts");

    [Fact]
    public void Every_character_of_the_string_literals_is_in_the_font_character_list()
    {
        // Runes rather than chars, so that a character outside the basic plane counts as one and
        // not as two surrogates.
        var listed = File.ReadAllText(Path.Combine(Fonts, "chars.txt")).EnumerateRunes().Select(static r => r.Value).ToHashSet();
        var missing = new SortedDictionary<int, string>();
        foreach (var file in RepoPaths.SourceFiles())
        foreach (var text in LiteralTexts(File.ReadAllText(file)))
        foreach (var rune in text.EnumerateRunes())
        {
            // Printable ASCII is added when the font is loaded, and white space needs no glyph, so
            // neither has to be listed.
            if (rune.Value <= 0x7E || System.Text.Rune.IsWhiteSpace(rune) || listed.Contains(rune.Value)) continue;
            // Keeps the first file in which a character was met, enough to find the text.
            missing.TryAdd(rune.Value, Path.GetRelativePath(RepoPaths.Root, file));
        }

        Assert.True(missing.Count == 0,
            "run tools/make-font.sh: the font lacks " + string.Join(", ", missing.Select(static m => $"'{char.ConvertFromUtf32(m.Key)}' ({m.Value})")));
    }

    [Fact]
    public void The_font_and_its_licence_ship_beside_the_character_list()
    {
        Assert.True(new FileInfo(Path.Combine(Fonts, "BarrageCJK.otf")).Length > 10_000);
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", File.ReadAllText(Path.Combine(Fonts, "OFL.txt")));
        // The program loads the copies in its output folder.
        Assert.True(File.Exists(Path.Combine(SceneRenderer.BundledFontsDirectory, "BarrageCJK.otf")));
        Assert.True(File.Exists(Path.Combine(SceneRenderer.BundledFontsDirectory, "chars.txt")));
    }

    /// <summary>
    /// Printable ASCII, 0x20 to 0x7E, makes 95. The second case adds two characters, since the
    /// repeated one counts once and the line break is dropped. The third adds one, as A and the
    /// space are already there, and the last is a surrogate pair that counts as one.
    /// </summary>
    [Theory]
    [InlineData("", 95)]
    [InlineData("铜币\n铜", 97)]
    [InlineData("A 万\r\n\t", 96)]
    [InlineData("𠀀", 96)]
    public void The_font_is_built_with_ascii_and_each_listed_character_once(string chars, int count)
    {
        var codepoints = CharacterSet.CodePoints(chars);
        Assert.Equal(count, codepoints.Length);
        Assert.Equal(Enumerable.Range(0x20, 95), codepoints.Take(95));
        Assert.Equal(codepoints.Order(), codepoints);
    }

    private static IEnumerable<string> LiteralTexts(string source)
    {
        // Comments are not tokens in the syntax tree, so characters used only there are not
        // demanded of the font.
        var root = CSharpSyntaxTree.ParseText(source).GetRoot();
        foreach (var token in root.DescendantTokens())
        {
            switch (token.Kind())
            {
                case SyntaxKind.StringLiteralToken:
                case SyntaxKind.CharacterLiteralToken:
                case SyntaxKind.InterpolatedStringTextToken:
                case SyntaxKind.SingleLineRawStringLiteralToken:
                case SyntaxKind.MultiLineRawStringLiteralToken:
                case SyntaxKind.Utf8StringLiteralToken:
                    // ValueText has its escapes resolved, so a character written as an escape is
                    // checked like one typed directly.
                    yield return token.ValueText;
                    break;
            }
        }
    }
}
