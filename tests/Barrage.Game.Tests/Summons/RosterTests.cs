/*
 * Pins the rules of summons 2 to 11: prices, health, level caps, breakthroughs, unlocking, mining,
 * spawning, automatic purchases and panel texts. SummonTestKit.Kind maps a number to its static
 * object, so one theory can run the same steps on several kinds through their shared base,
 * ZhaohuanLuoji. Tests set levels, money and timers directly, run a frame so that derived values
 * such as price and payout are recomputed, and then call the purchase or breakthrough methods.
 * Summons 2 to 8 form a chain in which the kind before matters; 9 to 11 unlock by stage instead.
 */
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Progression;
using Barrage.Game.Summons;

namespace Barrage.Game.Tests.Summoning;

/// <summary>
/// The kinds live in static fields that the tests overwrite, so they must not run in parallel;
/// sharing the collection keeps them in sequence.
/// </summary>
[Collection("Scene")]
public sealed class RosterTests
{
    // Number, price step, unit health and breakthrough price at level 500 with 2 breakthroughs, intervals, default mode.
    [Theory]
    [InlineData(2, 6, 6_010, 297_000, 3f, 3f, 1)]
    [InlineData(3, 7, 7_010, 324_000, 3f, 4f, 1)]
    [InlineData(4, 10, 8_010, 337_500, 4f, 4f, 1)]
    [InlineData(5, 12, 9_010, 351_000, 4f, 5f, 1)]
    [InlineData(6, 14, 10_010, 364_500, 4f, 5f, 1)]
    [InlineData(7, 18, 11_010, 378_000, 5f, 5f, 1)]
    [InlineData(8, 20, 12_010, 391_500, 5f, 5f, 1)]
    [InlineData(9, 10, 75_145, 391_500, 5f, 3f, 0)]
    [InlineData(10, 17, 200_280, 432_000, 5f, 4f, 0)]
    [InlineData(11, 22, 401_950, 540_000, 5f, 5f, 0)]
    public void Each_kind_follows_its_row_of_the_member_table(int number, int step, double health, long breakthroughPrice, float miningEvery, float summonEvery, int defaultMining)
    {
        var game = new TestGame();
        var kind = SummonTestKit.Kind(number);
        Assert.Equal(defaultMining, kind.Wakuang);
        Assert.Equal((miningEvery, summonEvery), (kind.Shuxing.MiningEvery, kind.Shuxing.SummonEvery));

        game.Frames();
        // The first level costs 1 and the next 1 + step, so 100 copper falls to 99 and then to 98
        // - step; for summon 2 with step 6 that is 92.
        Luoji._luoji.ts = 100;
        kind.Xb();
        Assert.Equal((1, 1 + step, 99L), (kind.Dengji, kind.Huafei, Luoji._luoji.ts));
        Assert.Equal((1, 1 + step), (game.Store.GetInt(kind.Shuxing.LevelKey), game.Store.GetInt(kind.Shuxing.PriceKey)));
        kind.Xb();
        Assert.Equal((2, 1 + 2 * step, 98L - step), (kind.Dengji, kind.Huafei, Luoji._luoji.ts));

        (kind.Dengji, kind.Tupo) = (500, 2);
        // Health and breakthrough price are recomputed during a frame, so changing the level alone
        // would leave the old values.
        game.Frames();
        Assert.Equal(health, kind.Xueliang);
        Assert.Equal(breakthroughPrice, kind.TupoHuafei);
    }

    /// <summary>
    /// The uncapped price fits base × (breakthroughs + 1)³. Summon 11 has base 20,000: 20
    /// breakthroughs give 20,000 × 9,261 = 185,220,000, and 100 give 20,606,020,000, well past the
    /// cap of the others. For summon 10 a million breakthroughs would come to about 1.6e22, more
    /// than a long can hold, so the cap must apply without an overflow on the way.
    /// </summary>
    [Theory]
    [InlineData(10, 1_000_000, 1_800_000_000L)]
    [InlineData(11, 20, 185_220_000L)]
    [InlineData(11, 100, 20_606_020_000L)]
    public void The_breakthrough_price_stops_at_1_8e9_except_for_summon_11(int number, int breakthroughs, long price)
    {
        var game = new TestGame();
        var kind = SummonTestKit.Kind(number);
        kind.Tupo = breakthroughs;
        game.Frames();
        Assert.Equal(price, kind.TupoHuafei);
    }

    /// <summary>
    /// The total is 14,210, of which 5,000 equals the evolution value set above.
    /// </summary>
    [Fact]
    public void Summon_11s_unit_health_carries_the_summon_evolution_bonus()
    {
        var game = new TestGame();
        JinhuaZhaohuan._jinhuazhaohuan.jinhuaXueliang = 5_000;
        (Luoji009._luoji009.bdj009, Luoji009._luoji009.is009zhuansheng) = (10, 1);
        game.Frames();
        Assert.Equal(5_000 + 8_010 + 1_000 + 200, Luoji009._luoji009.bxz009);
    }

    /// <summary>
    /// Xb does two jobs: below the cap it buys a level, at the cap it tries a breakthrough. The cap
    /// is 1000 without breakthroughs and rises with the first, which is why 1001 can be bought
    /// afterwards. Without a charge the call changes neither copper nor level.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(3, false)]
    [InlineData(9, true)]
    [InlineData(9, false)]
    public void At_the_level_cap_a_purchase_breaks_through_when_a_charge_is_left(int number, bool charge)
    {
        var game = new TestGame();
        var luoji = Luoji._luoji;
        // Two breakthroughs on the earlier kinds keep the chain rule from refusing summon 3, so
        // that only the charge decides.
        SummonTestKit.UnlockChainUpTo(number, 2);
        var kind = SummonTestKit.Kind(number);
        (kind.Dengji, kind.Huafei, luoji.ts, luoji.tupocishu) = (999, 1, 1_000_000, charge ? 1 : 0);
        game.Frames();
        kind.Xb();
        Assert.Equal(1000, kind.Dengji);
        // Read after the purchase that reaches 1000, so that the difference below is the
        // breakthrough price alone. At 0 breakthroughs that price is the base itself.
        var copper = luoji.ts;

        kind.Xb();
        Assert.Equal(1000, kind.Dengji);
        Assert.Equal(charge ? 1 : 0, kind.Tupo);
        Assert.Equal(0, luoji.tupocishu);
        Assert.Equal(charge ? copper - kind.Shuxing.BreakthroughBase : copper, luoji.ts);
        game.Frames();
        Assert.Equal(charge ? 1 : 0, game.Store.GetInt(kind.Shuxing.BreakthroughKey));
        if (charge)
        {
            kind.Xb();
            Assert.Equal(1001, kind.Dengji);
        }
    }

    /// <summary>
    /// Level, copper and charges are ample, so only the chain can refuse. The kind's own count must
    /// be lower than the previous kind's before the step: 1 against 1 is refused, 1 against 2
    /// passes and ends level at 2.
    /// </summary>
    [Fact]
    public void A_kind_of_the_chain_stays_below_the_previous_kinds_breakthroughs()
    {
        var game = new TestGame();
        var luoji = Luoji._luoji;
        var summon3 = Luoji001._luoji001;
        (luoji.isBzhuansheng, LangLuoji._langluoji.isLzhuansheng) = (5, 1);
        (summon3.bdj001, summon3.is001zhuansheng, luoji.ts, luoji.tupocishu) = (2000, 1, 1_000_000_000, 5);
        game.Frames();
        summon3.BingZhuansheng();
        // BingZhuansheng refuses a chain kind silently; the message comes from ZhuanshengTishi.
        Assert.Equal((1, 5), (summon3.is001zhuansheng, luoji.tupocishu));
        Assert.Empty(game.Popups());

        summon3.ZhuanshengTishi();
        Assert.Contains("请先突破上一个召唤物！！！\n或者等级没达到2000！", game.Popups());

        LangLuoji._langluoji.isLzhuansheng = 2;
        summon3.BingZhuansheng();
        Assert.Equal((2, 4), (summon3.is001zhuansheng, luoji.tupocishu));
    }

    /// <summary>
    /// A silver counts as 100,000,000 copper. The price of 2,000,000,000 is out of reach with
    /// 1,700,000,000 copper and 2 silver, and met exactly with 3, which leaves both at zero. No
    /// frame may run in between, because a frame derives the price from the breakthrough count and
    /// would replace the value set here.
    /// </summary>
    [Fact]
    public void Summon_11_pays_the_breakthrough_beyond_1_8e9_in_silver()
    {
        var game = new TestGame();
        var luoji = Luoji._luoji;
        var summon11 = Luoji009._luoji009;
        (summon11.bdj009, summon11.zhuanshenghuafei009, luoji.tupocishu) = (1000, 2_000_000_000, 1);
        (luoji.ts, luoji.ys) = (1_700_000_000, 2);
        summon11.BingZhuansheng();
        Assert.Equal(0, summon11.is009zhuansheng);

        luoji.ys = 3;
        summon11.BingZhuansheng();
        Assert.Equal((1, 0L, 0L, 0), (summon11.is009zhuansheng, luoji.ts, luoji.ys, luoji.tupocishu));
        Assert.Equal(1, game.Store.GetInt("is009zhuansheng"));
    }

    /// <summary>
    /// Unlike the chain kinds, these report the refusal from BingZhuansheng itself. The charge is
    /// there, so the level, one short of 1000, is the cause.
    /// </summary>
    [Theory]
    [InlineData(9, "等级没达到1000！")]
    [InlineData(11, "等级没达到1000！")]
    public void The_kinds_outside_the_chain_say_when_the_level_is_short(int number, string popup)
    {
        var game = new TestGame();
        var kind = SummonTestKit.Kind(number);
        (kind.Dengji, Luoji._luoji.tupocishu) = (999, 1);
        kind.BingZhuansheng();
        Assert.Equal([popup], game.Popups());
    }

    /// <summary>
    /// Summon 10 reports the price and the missing charge as two popups; summon 11 reports only the
    /// charge. 1.6万 is 16,000, its price before the first breakthrough.
    /// </summary>
    [Fact]
    public void The_breakthrough_hint_names_what_is_missing()
    {
        var game = new TestGame();
        var luoji = Luoji._luoji;
        (luoji.ts, luoji.tupocishu) = (0, 0);
        game.Frames();
        SummonTestKit.Kind(10).ZhuanshengTishi();
        Assert.Equal(["召唤物10突破需要1.6万！", "没有突破次数了\n请查看“说明与支持”按钮！\n或者关闭召唤自动升级。"], game.Popups());
        // Lets the first popups disappear, otherwise they would still be in the list compared
        // below.
        game.Seconds(5f);

        SummonTestKit.Kind(11).ZhuanshengTishi();
        Assert.Equal(["没有突破次数了\n请查看“说明与支持”按钮！\n或者关闭召唤自动升级。"], game.Popups());
    }

    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(8, 0, false)]
    [InlineData(8, 1, true)]
    public void A_kind_of_the_chain_unlocks_with_the_first_breakthrough_of_the_one_before(int number, int previous, bool open)
    {
        var game = new TestGame();
        SummonTestKit.UnlockChainUpTo(number);
        // Must follow UnlockChainUpTo, which gives this kind a breakthrough too; the ref return
        // lets the assignment reach the field itself.
        SummonTestKit.Breakthroughs(number - 1) = previous;
        game.Frames();
        Assert.Equal(!open, SummonTestKit.Kind(number).Suo.ActiveSelf);
    }

    /// <summary>
    /// The stages are inclusive: summon 9 opens at 50, 10 at 150 and 11 at 250.
    /// </summary>
    [Theory]
    [InlineData(9, 49, false)]
    [InlineData(9, 50, true)]
    [InlineData(10, 149, false)]
    [InlineData(10, 150, true)]
    [InlineData(11, 249, false)]
    [InlineData(11, 250, true)]
    public void Summons_9_to_11_unlock_at_their_stage(int number, int stage, bool open)
    {
        var game = new TestGame();
        game.QuietField();
        Luoji._luoji.guanka = stage;
        game.Frames();
        Assert.Equal(!open, SummonTestKit.Kind(number).Suo.ActiveSelf);
    }

    /// <summary>
    /// Five seconds exceed summon 4's interval of 4 s for mining and spawning alike, yet its timer
    /// stays at 0 because the lock stops it. The automatic purchase does not look at the lock.
    /// </summary>
    [Fact]
    public void A_locked_kind_neither_mines_nor_spawns_but_its_auto_upgrade_still_buys()
    {
        var game = new TestGame();
        var summon4 = Luoji002._luoji002;
        (summon4.bdj002, summon4.iszidong002, Luoji._luoji.ts) = (100, 1, 1_000_000);
        game.Seconds(5f);
        Assert.True(summon4.suo002.ActiveSelf);
        Assert.True(summon4.bdj002 > 100);
        Assert.Equal(0f, summon4.zhaohuan002time);
    }

    /// <summary>
    /// The payout is coefficient × level × (1 + half the breakthroughs): 19 × 1000 × 2 = 38,000 for
    /// summon 3, and 5 × 100 × 1.5 = 750 for summon 9.
    /// </summary>
    [Theory]
    [InlineData(3, 19f, 1000, 2, 38_000L)]
    [InlineData(4, 26f, 100, 0, 2_600L)]
    [InlineData(9, 5f, 100, 1, 750L)]
    public void Mining_pays_on_the_kinds_interval_outside_the_dungeon(int number, float coefficient, int level, int breakthroughs, long payout)
    {
        var game = new TestGame();
        game.QuietField();
        var luoji = Luoji._luoji;
        SummonTestKit.UnlockChainUpTo(number, 5);
        // Stage 50 opens summon 9 (set to mine, so no unit of it drops coins) and keeps 10 and 11 shut.
        luoji.guanka = 50;
        Luoji007._luoji007.is007wakuang = 1;
        var kind = SummonTestKit.Kind(number);
        (kind.Dengji, kind.Tupo, kind.Wakuang) = (level, breakthroughs, 1);
        game.Frames();
        Assert.Equal(coefficient, kind.wakuangxishu);
        Assert.Equal(payout, kind.wakuangtongbi);

        // Earlier frames have already advanced the timer; from 0, the two waits below bracket the
        // interval by 0.1 s on each side.
        kind.ZhaohuanTime = 0f;
        var copper = luoji.ts;
        game.Seconds(kind.Shuxing.MiningEvery - 0.1f);
        Assert.Equal(copper, luoji.ts);
        game.Seconds(0.2f);
        Assert.Equal(copper + payout, luoji.ts);
        Assert.Equal((int)luoji.ts, game.Store.GetInt("ts"));

        // With isRukou at 1 a full interval and another second pass without a payout.
        RuKou._rukou.isRukou = 1;
        game.Seconds(kind.Shuxing.MiningEvery + 1f);
        Assert.Equal(copper + payout, luoji.ts);
    }

    /// <summary>
    /// Summon 5 mines by default, so one toggle switches it to spawning. Its interval is 5 s, which
    /// gives two units in 10.1 s.
    /// </summary>
    [Fact]
    public void Summoning_mode_spawns_one_unit_of_the_kind_per_interval()
    {
        var game = new TestGame();
        game.QuietField();
        SummonTestKit.UnlockChainUpTo(5);
        var summon5 = Luoji003._luoji003;
        summon5.ZhaohuanXB();
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal((0, 0), (summon5.is003wakuang, game.Store.GetInt("is003wakuang", -1)));
        game.Seconds(10.1f);
        Assert.Equal(2, game.Live<Yidong003>().Count);
        summon5.ZhaohuanXB();
        game.Frames();
        Assert.Equal((1, 1), (summon5.is003wakuang, game.Store.GetInt("is003wakuang")));
    }

    /// <summary>
    /// A float beyond the long range has no defined result when cast unchecked, so the payout has
    /// to be held at long.MaxValue; the last row shows that ordinary values pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(float.MaxValue, int.MaxValue, 100, long.MaxValue)]
    [InlineData(float.PositiveInfinity, 1, 1, long.MaxValue)]
    [InlineData(19f, 1000, 2, 38_000L)]
    public void A_mining_payout_beyond_the_64_bit_range_saturates(float coefficient, int level, int breakthroughs, long payout)
    {
        Assert.Equal(payout, ZhaohuanGongshi.MiningPayout(coefficient, level, breakthroughs));
    }

    [Fact]
    public void An_overflowing_payout_leaves_summon_1s_copper_at_the_maximum_instead_of_a_debt()
    {
        var game = new TestGame();
        game.QuietField();
        var luoji = Luoji._luoji;
        // This coefficient pushes the payout past the long range, and the timer at 2.99 s lets the
        // next frame pay it. A wrapped sum would turn the copper negative.
        ZhuanshengGongneng._zhuanshenggongneng.a001 = float.MaxValue;
        (luoji.bdj, luoji.isBzhuansheng, luoji.zhaohuanXBtime) = (1_000_000, 100, 2.99f);
        game.Frames();
        Assert.Equal(long.MaxValue, luoji.wakuangtongbi);
        // The money save after the payout moves what it can into silver and keeps the save bound.
        Assert.Equal((Luoji.CopperSaveBound, Luoji.SilverCap), (luoji.ts, luoji.ys));
    }

    // Steps per tick: one, three more with the mining skill at 100, three more when the silver covers the breakthroughs.
    [Theory]
    [InlineData(3, 0, 0L, 1, 1)]
    [InlineData(3, 100, 0L, 1, 4)]
    [InlineData(3, 0, 1L, 0, 4)]
    [InlineData(6, 100, 5L, 1, 7)]
    public void One_auto_tick_of_a_chain_kind_makes_its_purchase_steps(int number, int miningSkill, long silver, int breakthroughs, int steps)
    {
        var game = new TestGame();
        var luoji = Luoji._luoji;
        // The bonuses add up: skill 100 makes 1 + 3 = 4 steps, and with 5 silver against 1
        // breakthrough it becomes 7. The timer starts at 0.05 s, so a single frame completes one
        // tick.
        ZhuanshengGongneng._zhuanshenggongneng.zhaohuanwakuangDJ = miningSkill;
        var kind = SummonTestKit.Kind(number);
        (luoji.ts, luoji.ys, kind.Tupo, kind.Zidong, kind.zidongshengjitTime) = (1_000_000, silver, breakthroughs, 1, 0.05f);
        game.Frames();
        // Read from the kind instead of the table, as the step depends on the state of luoji. The
        // price starts at 1 and grows by one step per level.
        var step = kind.Shuxing.PriceStep(luoji);
        Assert.Equal((steps, 1 + step * steps), (kind.Dengji, kind.Huafei));
        Assert.Equal(0f, kind.zidongshengjitTime);
        Assert.Equal((steps, 1 + step * steps), (game.Store.GetInt(kind.Shuxing.LevelKey), game.Store.GetInt(kind.Shuxing.PriceKey)));
    }

    // A tick that buys nothing still writes price, copper and silver for the chain; summons 2 to 5 write their level
    // only with a purchase, 6 to 8 at every tick, 9 to 11 nothing.
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(6, true, true)]
    [InlineData(9, false, false)]
    public void An_auto_tick_without_copper_writes_the_keys_its_kind_writes(int number, bool levelWritten, bool priceWritten)
    {
        var game = new TestGame();
        var kind = SummonTestKit.Kind(number);
        (Luoji._luoji.ts, kind.Zidong, kind.zidongshengjitTime) = (0, 1, 0.05f);
        game.Frames();
        Assert.Equal(0, kind.Dengji);
        // HasKey is needed because a level of 0 reads the same whether it was written or not.
        Assert.Equal((levelWritten, priceWritten), (game.Store.HasKey(kind.Shuxing.LevelKey), game.Store.HasKey(kind.Shuxing.PriceKey)));
    }

    /// <summary>
    /// While switched off the timer keeps growing past the tick length, so the first frame after
    /// switching on buys at once: three levels, then the timer is back at 0.
    /// </summary>
    [Fact]
    public void Summons_9_to_11_buy_three_whole_levels_a_tick_and_their_timer_runs_while_switched_off()
    {
        var game = new TestGame();
        var luoji = Luoji._luoji;
        var summon9 = Luoji007._luoji007;
        luoji.ts = 1_000_000;
        game.Frames(5);
        Assert.Equal(0, summon9.bdj007);
        Assert.True(summon9.zidongshengjitTime > 0.06f);

        summon9.ZidongXB();
        game.Frames();
        Assert.Equal(3, summon9.bdj007);
        Assert.Equal(0f, summon9.zidongshengjitTime);
        summon9.ZidongXB();
        Assert.Equal(0, summon9.iszidong007);
    }

    /// <summary>
    /// Summon 1's three breakthroughs and the five charges would allow a breakthrough, but Xb1 buys
    /// from 400 to 1000 and leaves charges and silver alone.
    /// </summary>
    [Fact]
    public void The_bulk_purchase_stops_at_the_level_cap_even_when_a_breakthrough_is_affordable()
    {
        var game = new TestGame();
        var luoji = Luoji._luoji;
        luoji.isBzhuansheng = 3;
        var wolf = LangLuoji._langluoji;
        (wolf.bdjL, luoji.ts, luoji.ys, luoji.tupocishu) = (400, 100_000_000, 7, 5);
        wolf.Xb1();
        Assert.Equal((1000, 0, 5), (wolf.bdjL, wolf.isLzhuansheng, luoji.tupocishu));
        game.Frames();
        Assert.Equal((1000, 7), (game.Store.GetInt("bdjL"), game.Store.GetInt("ys")));
    }

    /// <summary>
    /// At level 151,000 the purchase is refused with a message, and the automatic purchase is
    /// switched off with it.
    /// </summary>
    [Fact]
    public void The_highest_level_stops_the_auto_upgrade()
    {
        var game = new TestGame();
        var summon11 = Luoji009._luoji009;
        (summon11.bdj009, summon11.iszidong009) = (151_000, 1);
        summon11.Xb();
        Assert.Equal(0, summon11.iszidong009);
        Assert.Equal(["最高等级了"], game.Popups());
    }

    /// <summary>
    /// 万 stands for ten thousand. Summon 3 mines 19 × 1,234 × 2 = 46,892, shown as 4.689万, and its
    /// next breakthrough costs 12,000 × 27 = 324,000, shown as 32.4万.
    /// </summary>
    [Theory]
    [InlineData(3, "召唤3-等级:1234(突破2次)\n下次突破花费32.4万铜币\n总生命值:1.729万\n挖矿3秒加4.689万铜币，突破能增加挖矿基础铜币上限50%。\n升级花费:57\n被击中会掉落同币。")]
    [InlineData(10, "召唤10-等级:1234(突破2次\n下次突破花费43.2万铜币\n总生命值:49.388万\n挖矿5秒加2.468万铜币，突破能增加挖矿基础铜币上限50%。\n升级花费:57\n拥有自身回血技能。")]
    public void The_panel_text_shows_the_kinds_numbers(int number, string text)
    {
        var game = new TestGame();
        var kind = SummonTestKit.Kind(number);
        (kind.Dengji, kind.Tupo, kind.Huafei) = (1234, 2, 57);
        game.Frames();
        Assert.Equal("", kind.Wenben.Text);
        // The text stays empty until the row is open. The hint button opens it without buying, so
        // level and price keep the values set above.
        game.ClickRow(number, nameof(ZhaohuanLuoji.ZhuanshengTishi));
        game.Frames();
        Assert.Equal(text, kind.Wenben.Text);
        Assert.Equal(("自动\n升级:否", number == 3 ? "挖矿中" : "召唤中"), (kind.ZidongWenben.Text, kind.wakuangBTtxt.Text));
    }

    /// <summary>
    /// The copper is enough from the start, so the failed first purchase is due to the lock lying
    /// over the button. At stage 50, after a frame, the same click reaches it.
    /// </summary>
    [Fact]
    public void A_player_pages_to_a_kind_and_buys_it_while_the_lock_takes_the_click_of_a_locked_one()
    {
        var game = new TestGame();
        Luoji._luoji.ts = 1_000;
        game.Frames();
        game.ClickRow(9, nameof(ZhaohuanLuoji.Xb));
        Assert.Equal(0, Luoji007._luoji007.bdj007);

        Luoji._luoji.guanka = 50;
        game.Frames();
        game.ClickRow(9, nameof(ZhaohuanLuoji.Xb));
        Assert.Equal(1, Luoji007._luoji007.bdj007);
        game.ClickRow(9, nameof(ZhaohuanLuoji.ZidongXB));
        game.Frames();
        Assert.Equal("自动\n升级:是", Luoji007._luoji007.zidong007TXT.Text);
        // ClickRow has paged forward to the row of summon 9, which is on the third of four pages.
        Assert.Equal("3/4", game.Label("yemaTxt").Text);
    }
}
