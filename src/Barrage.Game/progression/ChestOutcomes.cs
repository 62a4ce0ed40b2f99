/*
 * Maps a chest draw from 1 to 100 to a reward and its message through a table expanded once from
 * the bands. Jinhua.KaixiangLuoji spends the chest and key, looks up the draw, runs Grant on
 * itself and shows Text. Grants for other ladders, copper or fragments go through shared
 * instances, which must be set by then. Nothing is saved here; the opening code saves afterwards.
 */
using Barrage.Game.Core;
using Barrage.Game.Economy;

namespace Barrage.Game.Progression;

/// <summary>What one chest gives: the hundred equally likely draws fall into these bands.</summary>
public static class ChestOutcomes
{
    /// <summary>One band of draws: its last draw, what it grants and the text that says so.</summary>
    public sealed record Outcome(int Last, Action<Jinhua> Grant, string Text);

    // Draws 4–11 and 24–31 name two stones, and give two.
    private static readonly Outcome[] Bands =
    [
        new(1, static j => j.gongji01int += 15, "本次开箱获得:\n攻击进化石x15！"),
        new(3, static j => j.gongji01int += 8, "本次开箱获得:\n攻击进化石x8！"),
        new(11, static j => j.gongji01int += 2, "本次开箱获得:\n攻击进化石x2！"),
        new(20, static j => j.gongji01int += 1, "本次开箱获得:\n攻击进化石x1！"),
        new(21, static _ => JinhuaXue._jinhuaxue.xueliang01int += 15, "本次开箱获得:\n血量进化石x15！"),
        new(23, static _ => JinhuaXue._jinhuaxue.xueliang01int += 8, "本次开箱获得:\n血量进化石x8！"),
        new(31, static _ => JinhuaXue._jinhuaxue.xueliang01int += 2, "本次开箱获得:\n血量进化石x2！"),
        new(40, static _ => JinhuaXue._jinhuaxue.xueliang01int += 1, "本次开箱获得:\n血量进化石x1！"),
        new(41, static _ => JinhuaZhaohuan._jinhuazhaohuan.zxueliang01int += 15, "本次开箱获得:\n召唤进化石x15！"),
        new(43, static _ => JinhuaZhaohuan._jinhuazhaohuan.zxueliang01int += 8, "本次开箱获得:\n召唤进化石x8！"),
        new(51, static _ => JinhuaZhaohuan._jinhuazhaohuan.zxueliang01int += 3, "本次开箱获得:\n召唤进化石x3！"),
        new(60, static _ => JinhuaZhaohuan._jinhuazhaohuan.zxueliang01int += 1, "本次开箱获得:\n召唤进化石x1！"),
        new(80, static _ => Luoji._luoji.Earn(1000), "本次开箱获得:\n1000铜币！"),
        new(81, static _ => Luoji._luoji.ys += 1, "本次开箱获得:\n1亿铜币！"),
        new(82, static _ => FenJie._fenjie.zhuanshengsuipian += 1, "本次开箱获得:\n1转生碎片！"),
        new(87, static _ => Luoji._luoji.Earn(10_000_000), "本次开箱获得:\n1千万铜币！"),
        new(100, static _ => Luoji._luoji.Earn(1_000_000), "本次开箱获得:\n100万铜币！"),
    ];

    /// <summary>
    /// Must stay below Bands: static initializers run in textual order, and BuildTable reads Bands.
    /// </summary>
    private static readonly Outcome[] ByDraw = BuildTable();

    /// <summary>The outcome of draw <paramref name="r"/> (1 … 100).</summary>
    public static Outcome For(int r) => ByDraw[r];

    private static Outcome[] BuildTable()
    {
        // Slot 0 stays null so that a draw indexes the table directly.
        var table = new Outcome[101];
        var band = 0;
        for (var r = 1; r <= 100; r++)
        {
            // One step is enough because Last rises strictly, so each band holds at least one
            // draw. Draw 12 exceeds 11 and moves to the band ending at 20, which covers 12 to 20,
            // a 9 % chance. The final Last must be 100, or band would run past the array.
            if (r > Bands[band].Last) band++;
            table[r] = Bands[band];
        }

        return table;
    }
}
