/*
 * Checks the furnace from end to end: coins thrown in at the intake fill a copper pool, the pool
 * turns into storage, and timed ticks smelt storage into pure copper. Game loads a save and runs
 * one frame, and tests then set fields on the static controllers to isolate one stage of that
 * chain. The boost time in Luoji sets the pace: at 0 a tick takes a full second. Offline and
 * immediate smelting, upgrades and the limits on saved values are checked as well.
 */
using Barrage.Game.Core;
using Barrage.Game.Economy;
using Barrage.Game.Scene;
using Barrage.Game.Tests.Core;

namespace Barrage.Game.Tests.Economy;

[Collection("Scene")]
public sealed class FurnaceTests
{
    // Copper that the balance normalisation leaves alone, so silver moves only through the intake.
    private static readonly (string, int) Steady = ("ts", 1_850_000_000);

    /// <summary>
    /// The single frame lets the controllers run once before a test overwrites their fields.
    /// </summary>
    private static TestGame Game(params (string Key, int Value)[] saved)
    {
        var game = new TestGame(GameKit.Save(saved));
        game.Frames(1);
        return game;
    }

    /// <summary>
    /// One unit is 1,000,000,000 copper, and a frame moves one chunk of 100, 10 or 1 units, the
    /// largest that the pool covers in these rows. So 123 billion gives 100, then 110, and leaves
    /// 13 billion for later frames. Less than one unit stays in the pool, and so does the pool of
    /// 10,000 billion in the last row.
    /// </summary>
    [Theory]
    // pool in copper, storage after the first frame, after the second, pool left
    [InlineData(2_500_000_000, 1, 2, 500_000_000)]
    [InlineData(10_000_000_000, 10, 10, 0)]
    [InlineData(123_000_000_000, 100, 110, 13_000_000_000)]
    [InlineData(999_999_999, 0, 0, 999_999_999)]
    [InlineData(10_000_000_000_000, 0, 0, 10_000_000_000_000)]
    public void The_pool_turns_into_storage_one_chunk_a_frame(long pool, int first, int second, long left)
    {
        var game = Game(("rongliangDJ", 1), ("ronglujiasu", 0));
        Luoji._luoji.jinbitime = 0f; // no smelting tick inside two frames
        var furnace = RongLu._ronglu;
        furnace.tszhuanhuan = pool;
        game.Frames(1);
        Assert.Equal(first, furnace.rongluTS);
        game.Frames(1);
        Assert.Equal(second, furnace.rongluTS);
        Assert.Equal(left, furnace.tszhuanhuan);
    }

    [Fact]
    public void A_coin_fills_the_pool_while_there_is_room_and_is_lost_at_full_capacity()
    {
        var game = Game(("rongluTS", 95), ("ys", 1000), Steady);
        Luoji._luoji.jinbitime = 0f;
        var furnace = RongLu._ronglu;
        game.FlyTo(EconomyScene.Intake);
        game.Seconds(3f); // the first coin (10 silver) lands, converts, and one unit smelts in that time
        game.FlyHome();
        // Smelting only moves units from storage to pure copper, so their sum shows what the coins
        // added, whatever number of ticks has passed.
        Assert.InRange(furnace.rongluTS + furnace.chuntong, 96, 100);

        furnace.rongluTS = 100;
        furnace.chuntong = 0;
        var silver = Luoji._luoji.ys;
        game.FlyTo(EconomyScene.Intake);
        game.Seconds(0.6f);
        game.FlyHome();
        // Filled up again because a smelting tick may have freed a unit since, and the coin in
        // flight would then find room. Its 10 silver are still spent, but neither the pool nor the
        // scene may hold a trace of it after landing.
        furnace.rongluTS = 100;
        game.Seconds(2f);
        Assert.Equal(silver - 10, Luoji._luoji.ys);
        Assert.Equal(0, furnace.tszhuanhuan);
        Assert.Empty(game.Scene.FindAllWithTag(RongluTongbi.Tag));
    }

    [Theory]
    [InlineData(0f, 1f)] // no boost: one tick a second at every level
    [InlineData(100f, 0.25f)]
    public void Copper_in_at_the_intake_comes_out_as_pure_copper(float boost, float interval)
    {
        var game = Game(("ys", 10_000), ("ronglujiasu", 0), ("rongliangDJ", 1), Steady);
        Luoji._luoji.jinbitime = boost;
        var furnace = RongLu._ronglu;
        game.FlyTo(EconomyScene.Intake);
        Assert.True(game.Shown("rongluwuti"));
        game.Seconds(10f);

        // An intake every half second, 10 silver (one unit) each, and one unit smelted per tick.
        var intakes = (10_000 - Luoji._luoji.ys) / 10;
        Assert.InRange(intakes, 18, 20);
        // With the boost, four ticks a second outrun two intakes a second, so smelting trails the
        // intakes only by the coins still under way. Without it, one tick a second is the
        // bottleneck, and of 10 seconds about 8 remain once the first coin has arrived.
        var expectedSmelted = interval < 0.5f ? intakes - 2 : 8;
        Assert.InRange(furnace.chuntong, expectedSmelted - 2, expectedSmelted + 1);
        Assert.Equal(game.Store.Persisted["chuntong"].Int, furnace.chuntong);
        game.FlyHome();
        Assert.False(game.Shown("rongluwuti"));
    }

    /// <summary>
    /// 41 silver would pay for a coin of 10, but not for the coin together with the reserve that
    /// must stay behind. The 0.6 seconds allow for one half-second intake.
    /// </summary>
    [Fact]
    public void The_intake_refuses_when_the_silver_does_not_cover_it_and_the_reserve()
    {
        var game = Game(("ys", 41), Steady);
        game.FlyTo(EconomyScene.Intake);
        game.Seconds(0.6f);

        Assert.Equal(41, Luoji._luoji.ys);
        Assert.Contains(Tongbi.ShortText, game.Popups());
        Assert.Empty(game.Scene.FindAllWithTag(RongluTongbi.Tag));
    }

    /// <summary>
    /// The amount depends on the level and on what is stored. Level 9 with 20 units empties the
    /// storage, and level 10 moves 36 units from 202 but only 3 from 201.
    /// </summary>
    [Theory]
    // speed-up level, stored, units of one tick
    [InlineData(0, 50, 1)]
    [InlineData(1, 50, 2)]
    [InlineData(4, 50, 5)]
    [InlineData(5, 50, 10)]
    [InlineData(8, 50, 26)]
    [InlineData(9, 20, 20)]
    [InlineData(10, 201, 3)]
    [InlineData(10, 202, 36)]
    public void A_smelting_tick_moves_the_units_of_its_speed_up_level(int level, int stored, int units)
    {
        var game = Game(("ronglujiasu", level), ("rongliangDJ", 1), ("rongluTS", stored));
        Luoji._luoji.jinbitime = 100f;
        var furnace = RongLu._ronglu;
        // Stops at the first frame that yields pure copper, so exactly one tick is measured. The
        // limit of 60 frames only ends the loop if no tick comes.
        for (var i = 0; i < 60 && furnace.chuntong == 0; i++) game.Frames(1);

        Assert.Equal(units, furnace.chuntong);
        Assert.Equal(stored - units, furnace.rongluTS);
    }

    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(2, 0.1666f)]
    [InlineData(10, 0.1f)]
    public void The_boost_shortens_the_tick_by_level_and_without_it_every_level_waits_a_second(int level, float interval)
    {
        // Capacity level 10 has room for the 10,000 units, which would otherwise be cut before the
        // measurement starts.
        var game = Game(("ronglujiasu", level), ("rongliangDJ", 10), ("rongluTS", 10_000));
        var furnace = RongLu._ronglu;
        Luoji._luoji.jinbitime = 0f;
        game.Seconds(0.9f);
        Assert.Equal(0, furnace.chuntong);

        Luoji._luoji.jinbitime = 100f;
        furnace.chuntong = 0;
        var before = furnace.rongluTS;
        game.Seconds(3f);
        var ticks = (before - furnace.rongluTS) / (1 + RongLu.ExtraUnits(level, 999));
        // A tick can come up to one frame late, which gives the lower limit, and both limits allow
        // one tick more for where the timer stood at the start. At 0.25 seconds that is 3 ÷
        // 0.2667, so 11 - 1 = 10, up to 12 + 1 = 13.
        Assert.InRange(ticks, (int)(3 / (interval + 1 / 60f)) - 1, (int)(3 / interval) + 1);
    }

    /// <summary>
    /// The rows fit 3 units a second at level 0, 9 at level 2 and 15 at levels 4 and 10, with only
    /// seconds that storage can pay for in full. At level 2, 11 seconds use 99 of 100 units and a
    /// twelfth would need 108. At level 10, 14 units do not cover a single second, so nothing
    /// moves.
    /// </summary>
    [Theory]
    // speed-up level, stored, offline seconds, units moved
    [InlineData(2, 100, 20, 99)]
    [InlineData(0, 100, 20, 60)]
    [InlineData(4, 100, 20, 90)]
    [InlineData(10, 14, 5, 0)]
    [InlineData(10, 10_000_100, 36_000, 540_000)]
    [InlineData(3, 50, 0, 0)]
    public void Offline_smelting_moves_whole_seconds_worth_of_storage(int level, int stored, int seconds, int moved)
    {
        var game = Game(("ronglujiasu", level), ("rongliangDJ", 10_000), ("rongluTS", stored));
        var furnace = RongLu._ronglu;
        furnace.LixianRonglu(seconds);
        // Commits explicitly, since no frame runs between the call and the look at the persisted
        // values.
        game.Store.Commit();

        Assert.Equal((stored - moved, moved), (furnace.rongluTS, furnace.chuntong));
        Assert.Equal((stored - moved, moved), (game.Store.Persisted["rongluTS"].Int, game.Store.Persisted["chuntong"].Int));
    }

    /// <summary>
    /// One press is limited to 1,000,000 units, and the third takes just the 500,000 that are left,
    /// so storage ends at 0 and does not go negative.
    /// </summary>
    [Fact]
    public void Immediate_smelting_moves_at_most_a_million_units()
    {
        var game = Game(("rongliangDJ", 10_000), ("rongluTS", 2_500_000));
        game.FlyTo(EconomyScene.Furnace);
        game.Press(nameof(RongLu.MashangShengchengChuntong));
        Assert.Equal((1_500_000, 1_000_000), (RongLu._ronglu.rongluTS, RongLu._ronglu.chuntong));
        game.Press(nameof(RongLu.MashangShengchengChuntong));
        game.Press(nameof(RongLu.MashangShengchengChuntong));
        Assert.Equal((0, 2_500_000), (RongLu._ronglu.rongluTS, RongLu._ronglu.chuntong));
    }

    /// <summary>
    /// Two capacity levels cost 1 + 2 of the 10 diamonds and raise the capacity from 100 to 2100,
    /// 1000 a level. Three intake levels cost 1 + 2 + 3 and raise the coin from 10 to 40 silver,
    /// the 4 billion copper in the label. The one diamond left cannot pay the next price of 4, so
    /// the level stays at 3.
    /// </summary>
    [Fact]
    public void Capacity_levels_cost_one_more_diamond_each_and_intake_levels_their_level_plus_one()
    {
        var game = Game(("zuanshi", 10));
        game.FlyTo(EconomyScene.Furnace);
        game.Press(nameof(RongLu.ShengjiRongliang));
        game.Press(nameof(RongLu.ShengjiRongliang));
        game.Frames(1);
        Assert.Equal(7, ShangDian._shangdian.zuanshi);
        Assert.Equal("当前容量:2100\n升级花费:3钻石", game.Label("shengjirongliangtxt").Text);

        game.Press(nameof(RongLu.ShengjiJiaohuanshu));
        game.Press(nameof(RongLu.ShengjiJiaohuanshu));
        game.Press(nameof(RongLu.ShengjiJiaohuanshu));
        game.Frames(1);
        Assert.Equal(1, ShangDian._shangdian.zuanshi); // 1 + 2 + 3; the fourth needs more than 3 diamonds
        Assert.Equal(40, Tongbi._tongbi.tongbijiaohuanshu);
        Assert.Equal("10亿铜币=1熔炉收纳\n熔炉圈收纳每次消耗40亿铜币\n升级花费:4钻石", game.Label("jiaohuanShuomingtxt").Text);
        game.Press(nameof(RongLu.ShengjiJiaohuanshu));
        Assert.Equal(3, RongLu._ronglu.tbjiaohuanDJ);

        var restarted = new TestGame(game.Restart());
        restarted.Frames(1);
        Assert.Equal((2, 2100, 3, 1), (RongLu._ronglu.rongliangDJ, RongLu._ronglu.rongluRongliang, RongLu._ronglu.tbjiaohuanDJ, ShangDian._shangdian.zuanshi));
    }

    /// <summary>
    /// A level of 20,000 is held at 10,000, and pure copper beyond its bound is cut in the saved
    /// value too. The 500 stored units survive in the first game because its capacity is large, but
    /// the second has no capacity level and keeps only 100.
    /// </summary>
    [Fact]
    public void Storage_beyond_the_capacity_is_cut_and_the_bounds_hold()
    {
        var game = Game(("rongluTS", 500), ("chuntong", 2_100_000_000), ("rongliangDJ", 20_000));
        game.Frames(1);

        Assert.Equal(10_000, RongLu._ronglu.rongliangDJ);
        Assert.Equal(500, RongLu._ronglu.rongluTS);
        Assert.Equal(RongLu.ChuntongBound, game.Store.Persisted["chuntong"].Int);

        // Loading this game replaces what the static controllers refer to, so the first game's
        // values have to be checked before it.
        var small = Game(("rongluTS", 500));
        small.Frames(1);
        Assert.Equal(100, RongLu._ronglu.rongluTS);
    }
}
