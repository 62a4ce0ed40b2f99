/*
 * Tests opening chests, what each draw pays, and the exchange of rung-10 stones. A test seeds a
 * store with chests, keys, stones or potions, builds a game from it and steps a frame. It then
 * calls Jinhua directly or presses a button, and compares the live counts with the stored values
 * and the popups. The stones are spread over three components, Jinhua, JinhuaXue and
 * JinhuaZhaohuan, so a grant or an exchange is checked across them.
 */
using Barrage.Game.Core;
using Barrage.Game.Economy;
using Barrage.Game.Progression;
using Barrage.Game.Tests.Core;

namespace Barrage.Game.Tests.Progression;

/// <summary>
/// The shared collection keeps these tests from running beside others that use the same static game
/// objects.
/// </summary>
[Collection("Scene")]
public sealed class ChestTests
{
    /// <summary>
    /// The rows take both ends of several ranges, so a shifted boundary shows up: 20 still pays an
    /// attack stone and 21 already pays health stones, while 60 pays a summon stone and 61 copper.
    /// </summary>
    [Theory]
    // draw, attack, health and summon rung-1 stones, copper, silver, fragments, text
    [InlineData(1, 15, 0, 0, 0, 0, 0, "本次开箱获得:\n攻击进化石x15！")]
    [InlineData(3, 8, 0, 0, 0, 0, 0, "本次开箱获得:\n攻击进化石x8！")]
    [InlineData(4, 2, 0, 0, 0, 0, 0, "本次开箱获得:\n攻击进化石x2！")]
    [InlineData(20, 1, 0, 0, 0, 0, 0, "本次开箱获得:\n攻击进化石x1！")]
    [InlineData(21, 0, 15, 0, 0, 0, 0, "本次开箱获得:\n血量进化石x15！")]
    [InlineData(31, 0, 2, 0, 0, 0, 0, "本次开箱获得:\n血量进化石x2！")]
    [InlineData(40, 0, 1, 0, 0, 0, 0, "本次开箱获得:\n血量进化石x1！")]
    [InlineData(44, 0, 0, 3, 0, 0, 0, "本次开箱获得:\n召唤进化石x3！")]
    [InlineData(60, 0, 0, 1, 0, 0, 0, "本次开箱获得:\n召唤进化石x1！")]
    [InlineData(61, 0, 0, 0, 1000, 0, 0, "本次开箱获得:\n1000铜币！")]
    [InlineData(81, 0, 0, 0, 0, 1, 0, "本次开箱获得:\n1亿铜币！")]
    [InlineData(82, 0, 0, 0, 0, 0, 1, "本次开箱获得:\n1转生碎片！")]
    [InlineData(83, 0, 0, 0, 10_000_000, 0, 0, "本次开箱获得:\n1千万铜币！")]
    [InlineData(100, 0, 0, 0, 1_000_000, 0, 0, "本次开箱获得:\n100万铜币！")]
    public void Each_draw_grants_its_outcome(int draw, int attack, int health, int summon, long copper, long silver, int fragments, string text)
    {
        var game = new TestGame();
        game.Frames(1);
        // A new game already holds starting copper, so both balances are cleared and the amounts
        // checked below come from the grant alone.
        var luoji = Luoji._luoji;
        (luoji.ts, luoji.ys) = (0, 0);
        var outcome = ChestOutcomes.For(draw);
        outcome.Grant(Jinhua._jinhua);

        // The text and the payout can use different units: draw 81 announces a hundred million
        // copper but is paid as one silver, with copper left at zero.
        Assert.Equal(text, outcome.Text);
        Assert.Equal((attack, health, summon), (Jinhua._jinhua.gongji01int, JinhuaXue._jinhuaxue.xueliang01int, JinhuaZhaohuan._jinhuazhaohuan.zxueliang01int));
        Assert.Equal((copper, silver, fragments), (luoji.ts, luoji.ys, FenJie._fenjie.zhuanshengsuipian));
    }

    [Fact]
    public void The_hundred_draws_split_as_the_table_says()
    {
        // The counted outcomes take 20 + 20 + 20 + 13 = 73 draws, which leaves 27 for the health
        // stones and the single prizes such as the silver and the fragment.
        var texts = Enumerable.Range(1, 100).Select(r => ChestOutcomes.For(r).Text).ToList();
        Assert.Equal(20, texts.Count(t => t.Contains("攻击进化石", StringComparison.Ordinal)));
        Assert.Equal(20, texts.Count(t => t.Contains("召唤进化石", StringComparison.Ordinal)));
        Assert.Equal(20, texts.Count(t => t == "本次开箱获得:\n1000铜币！"));
        Assert.Equal(13, texts.Count(t => t == "本次开箱获得:\n100万铜币！"));
    }

    /// <summary>
    /// With 3304 in stock the steps leave 3303, 3003 and 3. With 3303, 3002 are left after the
    /// second step, which is not enough for the 3000, so 301 are opened. With 303, 302 are left
    /// after the first and the 300 are not opened.
    /// </summary>
    [Theory]
    [InlineData(3304, 3301)]
    [InlineData(3303, 301)]
    [InlineData(303, 1)]
    public void One_fast_countdown_opens_one_then_300_then_3000_more(int stock, int opened)
    {
        var game = new TestGame(GameKit.Save(("xiangzi", stock), ("yaoshi", stock)));
        var chests = Jinhua._jinhua;
        game.Frames(1);
        chests.KaixiangKuai();
        chests.KaiXiang();
        game.Seconds(0.3f);

        // Chests and keys fall together, one key for each chest, and the new chest count has also
        // reached the store.
        Assert.Equal(stock - opened, chests.xiangzi);
        Assert.Equal(stock - opened, chests.yaoshi);
        Assert.Equal(stock - opened, game.Store.GetInt("xiangzi"));
    }

    [Fact]
    public void Without_the_pickup_boost_automatic_mode_ends_but_the_single_button_still_opens()
    {
        var game = new TestGame(GameKit.Save(("isZidongBaoxiang", 1), ("xiangzi", 50), ("yaoshi", 50)));
        // The save switches automatic mode on, but with this time at zero it is switched off again
        // and all 50 chests stay.
        Luoji._luoji.jinbitime = 0;
        game.Seconds(3);
        var chests = Jinhua._jinhua;

        Assert.False(chests.Zidong);
        Assert.Equal(0.5f, chests.Sudu);
        Assert.Equal(50, chests.xiangzi);
        Assert.Equal("宝箱自动开启:否\n自动合成:否\n选择速度", chests.xianziAnniu.Text);

        game.Press(nameof(Jinhua.XianshiBaoxiang));
        game.Press(nameof(Jinhua.KaiYiGe));
        // The frame lets the presses take effect before the counts are read: one chest and one key
        // are gone, and the chest count is saved.
        game.Frames(1);
        Assert.Equal((49, 49), (chests.xiangzi, chests.yaoshi));
        Assert.Equal(49, game.Store.GetInt("xiangzi"));
    }

    [Fact]
    public void Automatic_mode_opens_and_merges_while_the_boost_lasts()
    {
        var game = new TestGame(GameKit.Save(("isZidongBaoxiang", 1), ("xiangzi", 50), ("yaoshi", 50), ("gongji01int", 603)));
        // The boost time is well above the four seconds played, so it cannot run out during the
        // test.
        Luoji._luoji.jinbitime = 100;
        game.Seconds(4);
        var chests = Jinhua._jinhua;

        Assert.True(chests.xiangzi < 50, $"chests left: {chests.xiangzi}");
        // The difference is zero only for a count of 0, 1 or 2. The opened chests may add stones
        // to the 603, so the exact remainder is not fixed.
        Assert.Equal(0, chests.gongji01int - chests.gongji01int % 3); // every full three on rung 1 merged up
        Assert.Equal("宝箱自动开启:是\n自动合成:是\n选择速度", chests.xianziAnniu.Text);
    }

    [Fact]
    public void Chests_and_keys_are_cut_to_a_hundred_million()
    {
        var game = new TestGame();
        Jinhua._jinhua.xiangzi = int.MaxValue;
        Jinhua._jinhua.yaoshi = 100_000_001;
        // The cut happens in the frame, not on assignment. A value just one over the limit is cut
        // like the largest int.
        game.Frames(1);
        Assert.Equal((100_000_000, 100_000_000), (Jinhua._jinhua.xiangzi, Jinhua._jinhua.yaoshi));
    }

    [Theory]
    [InlineData(9, false, "记忆药不够！！！")]
    [InlineData(10, true, null)]
    public void A_rung_10_exchange_costs_ten_memory_potions_and_saves_either_way(int potions, bool done, string? popup)
    {
        var game = new TestGame(GameKit.Save(("gongji10int", 2), ("jiyiyao", potions)));
        game.Frames(1);
        Jinhua._jinhua.Duihuan_gj_xl();
        game.Frames(1);

        Assert.Equal(done ? 1 : 2, Jinhua._jinhua.gongji10int);
        Assert.Equal(done ? 1 : 0, JinhuaXue._jinhuaxue.xueliang10int);
        Assert.Equal(done ? 0 : 9, ShangDian._shangdian.jiyiyao);
        // The default of -1 tells a missing key from a stored count. A refused exchange still
        // writes the unchanged 2.
        Assert.Equal(done ? 1 : 2, game.Store.GetInt("gongji10int", -1));
        // The save did not hold these two keys, so their presence shows that the exchange wrote
        // the health and summon ladders as well.
        Assert.True(game.Store.HasKey("xueliang10int"));
        Assert.True(game.Store.HasKey("zxueliang10int"));
        if (popup is not null) Assert.Equal(popup, Assert.Single(game.Popups()));

        JinhuaZhaohuan._jinhuazhaohuan.zxueliang10int = 0;
        // Potions are short in both rows by now, 9 or 0, yet the missing rung-10 stone is
        // reported.
        Jinhua._jinhua.Duihuan_zh_gj();
        game.Frames(1);
        Assert.Contains("十级石不够！！！", game.Popups());
    }
}
