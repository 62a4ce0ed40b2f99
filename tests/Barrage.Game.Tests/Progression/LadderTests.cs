/*
 * Tests the stone ladders and the upgrades paid with memory potions. StoneLadder is checked on
 * plain arrays for its bonus and automatic merging, while manual merges go through Jinhua and
 * JinhuaXue in a running game. ZhaohuanJinhua supplies the starting copper and mining group
 * levels. Those tests load a level and a potion count, try one upgrade, and read the result, the
 * potions left and any popup.
 */
using Barrage.Game.Common;
using Barrage.Game.Economy;
using Barrage.Game.Progression;
using Barrage.Game.Tests.Core;

namespace Barrage.Game.Tests.Progression;

[Collection("Scene")]
public sealed class LadderTests
{
    /// <summary>
    /// Rungs count from 1 and the array from 0, so rung 10 goes into slot 9. Rungs not named stay
    /// at zero.
    /// </summary>
    private static int[] Rungs(params (int rung, int count)[] held)
    {
        var rungs = new int[10];
        foreach (var (rung, count) in held) rungs[rung - 1] = count;
        return rungs;
    }

    /// <summary>
    /// Each rung multiplies by five: rung 9 is worth 5^8 = 390,625, so 6000 of them make
    /// 2,343,750,000, above the int limit of 2,147,483,647. Rung 10 leaves the pattern with its
    /// fixed fifty million.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 50_000_000.0)]
    [InlineData(9, 1, 390_625.0)]
    [InlineData(9, 5, 1_953_125.0)]
    [InlineData(1, 7, 7.0)]
    [InlineData(9, 6000, 2_343_750_000.0)] // past the 32-bit range: stays positive
    [InlineData(8, 30_000, 2_343_750_000.0)]
    public void A_stone_is_worth_five_of_the_rung_below_and_rung_10_fifty_million(int rung, int count, double bonus) =>
        Assert.Equal(bonus, StoneLadder.Bonus(Rungs((rung, count))));

    [Fact]
    public void Merging_takes_three_of_the_rung_below_or_names_the_short_rung()
    {
        var game = new TestGame(GameKit.Save(("gongji03int", 5)));
        game.Frames(1);
        var chests = Jinhua._jinhua;
        chests.HcG04();
        // The first merge turns 5 stones into 2 and one of rung 4. The second finds only 2 and is
        // refused, which gives the first popup.
        chests.HcG04();
        chests.HcG010();
        game.Frames(1);

        Assert.Equal((2, 1, 0), (chests.gongji03int, chests.gongji04int, chests.gongji10int));
        Assert.Equal(["三级数量不够！", "九级数量不够！"], game.Popups());
    }

    /// <summary>
    /// Above its bulk rungs a ladder merges once per call: 12 stones on rung 6 all merge on the
    /// attack ladder, but the health ladder takes 3 and leaves 9. Rung 9 is beyond both limits, so
    /// 5 become 2.
    /// </summary>
    [Theory]
    // attack ladders bulk-merge rungs 1-8; the health and summon ladders only rungs 1-5
    [InlineData(603, 1, 201, 0, true)]
    [InlineData(12, 6, 4, 0, true)]
    [InlineData(12, 6, 1, 9, false)]
    [InlineData(5, 9, 1, 2, true)]
    public void Automatic_merging_runs_once_then_in_bulk(int count, int rung, int merged, int left, bool attack)
    {
        var ladder = attack ? new StoneLadder("gongji") { BulkRungs = 8, BonusHeading = "" } : new StoneLadder("xueliang") { BulkRungs = 5, BonusHeading = "" };
        var rungs = Rungs((rung, count));
        ladder.AutoMerge(rungs);

        Assert.Equal(left, rungs[rung - 1]);
        // The merges are worked out from the stones taken off the starting rung, because the
        // stones they produce may themselves be merged further up.
        Assert.Equal(merged, (count - left) / 3);
    }

    [Fact]
    public void The_health_ladder_saves_its_first_merge_at_once_and_refreshes_in_half_a_second()
    {
        var game = new TestGame(GameKit.Save(("xueliang01int", 4), ("xueliang09int", 1)));
        var health = JinhuaXue._jinhuaxue;
        game.Frames(1);
        // The bonus is still 0 after one frame although stones are loaded, since it is refreshed
        // on a timer, unlike the save after a merge.
        Assert.Equal(0, health.jinhuaXueliang);
        health.HcG02();
        game.Frames(1);
        Assert.Equal((1, 1), (game.Store.GetInt("xueliang01int"), game.Store.GetInt("xueliang02int")));

        game.Seconds(0.6f);
        // Of 4 rung-1 stones 3 became one of rung 2, so the sum is rung 9, rung 2 and the
        // remaining rung 1.
        Assert.Equal(390_625 + 5 + 1, health.jinhuaXueliang);
        Assert.Equal("进化血量\n" + ShuzhiZhuanhuan.DaShuzhi(390_631, 3), health.Ladder.BonusText.Text);
    }

    /// <summary>
    /// Going from level 5 to 6 costs 6 potions, so 5 are refused and 6 leave none. At 200 the cap
    /// refuses however many there are.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, "记忆药不够！！")]
    [InlineData(5, 6, 6, null)]
    [InlineData(200, 999, 200, "最高等级！！")]
    public void Starting_copper_levels_cost_one_more_potion_each(int level, int potions, int after, string? popup)
    {
        var game = new TestGame(GameKit.Save(("qishitongbiDJ", level), ("jiyiyao", potions)));
        var evolution = ZhaohuanJinhua._zhaohuanjinhua;
        game.Frames(1);
        evolution.ShengjiQishitongbi();
        game.Frames(1);

        Assert.Equal(after, evolution.qishitongbiDJ);
        // The copper follows the level: level 6 gives 60,100,000, and level 0 gives the 100,000 of
        // a new game.
        Assert.Equal(after * 10_000_000L + 100_000, evolution.qishitongbi);
        if (popup is null) Assert.Equal(0, ShangDian._shangdian.jiyiyao);
        else Assert.Equal(popup, Assert.Single(game.Popups()));
    }

    [Fact]
    public void A_new_game_starts_with_the_starting_copper()
    {
        new TestGame();
        Assert.Equal(100_000, Barrage.Game.Core.Luoji._luoji.ts);
        Assert.Equal(100_000, ZhaohuanJinhua._zhaohuanjinhua.qishitongbi);
    }

    /// <summary>
    /// At level 25 the price would be 26 but is held at 20, so 20 potions are just enough. Level 40
    /// is the last.
    /// </summary>
    [Theory]
    [InlineData(25, 20, 26)]
    [InlineData(3, 4, 4)]
    [InlineData(40, 99, 40)]
    public void The_mining_group_level_costs_level_plus_one_potions_at_most_20(int level, int potions, int after)
    {
        var game = new TestGame(GameKit.Save(("zhuanshengtupocishu_wakuangzu", level), ("jiyiyao", potions)));
        var evolution = ZhaohuanJinhua._zhaohuanjinhua;
        game.Frames(1);
        evolution.ShengjiWakuangzu();
        game.Frames(1);

        Assert.Equal(after, evolution.zhuanshengtupocishu_wakuangzu);
        if (after != level) Assert.Equal(after, game.Store.GetInt("zhuanshengtupocishu_wakuangzu"));
        if (level == 40) Assert.Contains("最高等级了！！", game.Popups());
        else Assert.Equal(potions - Math.Min(level + 1, 20), ShangDian._shangdian.jiyiyao);
    }
}
