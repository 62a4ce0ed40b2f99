/*
 * Checks summon 1 of Luoji: its automatic upgrade, its mining income and its manual purchase. Two
 * timers, zidongshengjitTime and zhaohuanXBtime, collect frame time, and the work runs and resets
 * them once they pass their limit. The tests preset a timer so that a single frame triggers the
 * work, then compare the fields with the store. RuKou's isRukou at 1 stands for being in the
 * dungeon and holds back both upgrade and payout.
 */
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Progression;

namespace Barrage.Game.Tests.Core;

[Collection("Scene")]
public sealed class Summon1Tests
{
    /// <summary>
    /// A tick makes 1 step, plus 3 without a breakthrough, plus 3 at mining skill 100, plus 30 with
    /// 200 silver. The last row adds them all: 1 + 3 + 3 + 30 = 37.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(0, 0, 0, 4)]
    [InlineData(100, 0, 0, 7)]
    [InlineData(100, 0, 1, 4)]
    [InlineData(0, 200, 0, 34)]
    [InlineData(100, 200, 0, 37)]
    public void One_auto_upgrade_tick_makes_its_number_of_purchase_steps(int miningSkill, long silver, int breakthroughs, int steps)
    {
        var game = new TestGame();
        var l = Luoji._luoji;
        ZhuanshengGongneng._zhuanshenggongneng.zhaohuanwakuangDJ = miningSkill;
        (l.ts, l.ys, l.isBzhuansheng, l.iszidongXB) = (1_000_000, silver, breakthroughs, 1);
        l.zidongshengjitTime = 0.05f;
        game.Frames();
        Assert.Equal(steps, l.bdj);
        // The price starts at 1 and grows by 5 a step, so 4 steps leave it at 21.
        Assert.Equal(1 + 5 * steps, l.bhuafei);
        Assert.Equal(0f, l.zidongshengjitTime);
        Assert.Equal((steps, 1 + 5 * steps), (game.Store.GetInt("bdj"), game.Store.GetInt("bhuafei")));
        Assert.Equal(l.ts, game.Store.GetInt("ts"));
    }

    [Fact]
    public void The_auto_upgrade_waits_in_the_dungeon()
    {
        var game = new TestGame();
        var l = Luoji._luoji;
        (l.ts, l.iszidongXB) = (1_000_000, 1);
        RuKou._rukou.isRukou = 1;
        game.Seconds(1f);
        Assert.Equal(0, l.bdj);
    }

    [Theory]
    [InlineData(100, 0, 500)]
    [InlineData(1000, 2, 10_000)]
    public void Mining_pays_every_3_s_outside_the_dungeon(int level, int breakthroughs, long payout)
    {
        var game = new TestGame();
        // The copper is compared exactly, so no enemy may be there to add to it.
        game.QuietField();
        var l = Luoji._luoji;
        (l.bdj, l.isBzhuansheng, l.zhaohuanXBtime) = (level, breakthroughs, 2.99f);
        var before = l.ts;
        game.Frames();
        // Level 100 pays 5 copper a level, 500. Two breakthroughs double that rate, so level 1000
        // pays 10,000.
        Assert.Equal(before + payout, l.ts);
        Assert.Equal(l.ts, game.Store.Persisted["ts"].Int);
        Assert.Equal(level, game.Store.Persisted["bdj"].Int);
        Assert.Equal(0f, l.zhaohuanXBtime);
        game.Seconds(2.9f);
        Assert.Equal(before + payout, l.ts);
    }

    [Fact]
    public void In_the_dungeon_mining_pays_nothing_and_the_money_save_runs_every_frame_once_3_s_passed()
    {
        var game = new TestGame();
        var l = Luoji._luoji;
        l.bdj = 100;
        RuKou._rukou.isRukou = 1;
        var copper = l.ts;

        // js serves as a probe for the money save: the key appears in the store once that save has
        // run.
        l.js = 7;
        game.Seconds(2.9f);
        Assert.False(game.Store.HasKey("js"));

        game.Seconds(0.2f);
        Assert.Equal(7, game.Store.GetInt("js"));
        l.js = 8;
        game.Frames();
        Assert.Equal(8, game.Store.GetInt("js"));
        Assert.Equal(copper, l.ts);
        Assert.True(l.zhaohuanXBtime >= 3f);

        // The timer stayed above 3 s in the dungeon, so the first frame outside pays at once, but
        // a single payout of 100 × 5 = 500.
        RuKou._rukou.isRukou = 0;
        game.Frames();
        Assert.Equal(copper + 500, l.ts);
        Assert.Equal(0f, l.zhaohuanXBtime);
    }

    [Fact]
    public void A_purchase_pays_the_price_in_force_and_the_level_cap_turns_it_into_a_breakthrough()
    {
        var game = new TestGame();
        var l = Luoji._luoji;
        game.Frames();
        game.Press(nameof(Luoji.XianshiZhaohuanMianban));
        l.ts = 10;
        game.Press(nameof(Luoji.Xb));
        // The old price of 1 is taken from the 10 copper; 6 is the price of the next purchase.
        Assert.Equal((9L, 1, 6), (l.ts, l.bdj, l.bhuafei));

        (l.bdj, l.ts) = (1000, 1_000_000);
        game.Press(nameof(Luoji.Xb));
        // At level 1000 the press keeps the level, costs 10,000 copper and uses one of the 40
        // breakthrough charges.
        Assert.Equal((1000, 1, 39, 990_000L), (l.bdj, l.isBzhuansheng, l.tupocishu, l.ts));
        Assert.Equal(39, game.Store.GetInt("tupocishu"));
        game.Frames(2);
        Assert.StartsWith("召唤1-等级:1000(突破1次)\n下次突破花费8万铜币\n总生命值:1.01万\n挖矿3秒加7500铜币", game.Label("bdjtxt").Text);
    }
}
