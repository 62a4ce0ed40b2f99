/*
 * Builds the colour table that README.md should hold from two palettes, G of the game scene and H
 * of the desktop rendering, and compares it with the table found there. Rows turns the colours
 * into text once for the class; the fact joins the rows into Markdown and cuts the same table out
 * of the README. Colours from H are Raylib values and pass through Host first, so that Name has a
 * single type to format.
 */
using System.Globalization;
using Barrage.Desktop.Tests.Window;
using Barrage.Engine.Looks;
using Raylib_cs;
using G = Barrage.Game.Scene.Palette;
using H = Barrage.Desktop.Rendering.Palette;

namespace Barrage.Desktop.Tests;

/// <summary>The README's colour table is the palettes of the code: a changed colour fails here with the table to paste.</summary>
public sealed class ReadmeColourTests
{
    /// <summary>
    /// Row order and wording are part of the comparison, so a change here needs the same change in
    /// the README. All joins colours with slashes and Each with commas, to match the way the Use
    /// text lists them.
    /// </summary>
    private static readonly (string Use, string Colours)[] Rows =
    [
        ("Floor / grid / every fifth line", All(Host(H.Floor), Host(H.GridMinor), Host(H.GridMajor))),
        ("Outside the 16:9 screen", All(Host(H.Letterbox))),
        ("Labels / muted labels / highlighted numbers", All(G.Text, G.Muted, G.Gold)),
        ("Button captions and field text / placeholders", All(Host(H.Text), Host(H.TextDim))),
        ("Panels / HUD bar", All(G.PanelBack, G.HudBack)),
        ("Buttons / accent (joystick, focused field)", All(G.Button, Host(H.Accent))),
        ("Lock: dimming / padlock", All(Host(H.LockDim), Host(H.Padlock))),
        ("Ship: fill / outline", All(G.Ship, G.Text)),
        ("Ship: health / experience bars", All(G.Health, G.Experience)),
        ("Tank: hull below level 400 / from 400 / trim", All(G.TankHull, G.TankHeavyHull, G.TankTrim)),
        ("Tank: shells / arrow / enemy health bars", All(G.Shell, G.TankArrow, G.EnemyHealth)),
        ("Aircraft: plain, experience, triple, quadruple, quintuple, transport",
            Each(G.FeijiPutong, G.FeijiJingyan, G.FeijiSanbei, G.FeijiSibei, G.FeijiWubei, G.FeijiYunshu)),
        ("Aircraft bullets", All(G.FeijiZidan)),
        ("Coins, plain to quintuple", Each(G.Jinbi)),
        ("Mana orbs", All(G.Lan)),
        ("Weapons: normal, machine gun, lightning, thunder ball", Each(G.ShotNormal, G.ShotGun, G.Lightning, G.ThunderBall)),
        ("Weapons: metal storm, penetrating, moon blade, surround, growth beam",
            Each(G.ShotMetal, G.ShotPierce, G.ShotBlade, G.Surround, G.Beam)),
        ("Summoned units, summon 1 to 11", Each(G.Zhaohuan)),
        ("Clones: fixed / following", All(G.FenshenGuding, G.FenshenGensui)),
        ("Explosions / their rim", All(G.Blast, G.BlastEdge)),
        ("Popups and the pickup boost", All(G.Popup)),
        ("Dungeon: park monsters, blades, chest boss and minions, diamond minions", Each(G.Guaiwu, G.Dao, G.Xiangzi, G.Zuanshi)),
        ("Walls / their edge / obstacles / zones", All(G.Wall, G.WallEdge, G.Obstacle, G.Zone)),
    ];

    [Fact]
    public void The_readme_colour_table_is_the_palette_of_the_code()
    {
        var expected = string.Join("\n", new[] { "| Use | Colour |", "|---|---|" }.Concat(Rows.Select(r => $"| {r.Use} | {r.Colours} |")));
        // Line endings become \n first, so a checkout with \r\n compares equal.
        var readme = File.ReadAllText(Path.Combine(RepoPaths.Root, "README.md")).ReplaceLineEndings("\n");
        var start = readme.IndexOf("| Use | Colour |", StringComparison.Ordinal);
        Assert.True(start >= 0, "README.md has no colour table");
        // The table runs to the first blank line, so one must follow it in the README. The slice
        // stops before that line break, as expected has none at its end.
        var end = readme.IndexOf("\n\n", start, StringComparison.Ordinal);
        Assert.True(expected == readme[start..end], "README.md's colour table should read:\n" + expected);
    }

    private static string All(params Rgba[] colours) => string.Join(" / ", colours.Select(Name));

    private static Rgba Host(Color c) => new(c.R, c.G, c.B, c.A);

    private static string Each(params Rgba[] colours) => string.Join(", ", colours.Select(Name));

    /// <summary>
    /// An opaque colour gives its hex value alone. Others add alpha as a rounded share of 255: 128
    /// gives 50.2 and prints as 50%. See-through black is written as the word black, while opaque
    /// black stays #000000.
    /// </summary>
    private static string Name(Rgba c)
    {
        var hex = c.R == 0 && c.G == 0 && c.B == 0 && c.A < 255 ? "black" : $"`#{c.R:X2}{c.G:X2}{c.B:X2}`";
        return c.A == 255 ? hex : string.Create(CultureInfo.InvariantCulture, $"{hex} at {Math.Round(c.A * 100 / 255.0)}%");
    }
}
