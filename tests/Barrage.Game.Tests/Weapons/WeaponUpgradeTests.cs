/*
 * Checks the weapon upgrade controller: costs, level caps, damage formulas, auto upgrade, locks,
 * saving and the panel itself. Tests set levels, copper and rebirth values directly on static
 * instances, then either call an operation or run frames in which the controller recomputes
 * damage, texts and locks. WuqiShengji.Tracks gives indexed access to a weapon's level, cost and
 * auto flag, so one theory can cover several weapons. Saved values are read from the store after a
 * frame or an explicit commit.
 */
using Barrage.Engine.Storage;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Progression;
using Barrage.Game.Ship;
using Barrage.Game.Weapons;


namespace Barrage.Game.Tests.Weapons;

/// <summary>
/// Places the class in the collection of the other scene tests, so that no two of them change the
/// static game state at the same time.
/// </summary>
[Collection("Scene")]
public sealed class WeaponUpgradeTests
{
    /// <summary>
    /// Evaluated on each use, so W and L refer to the instances current after the test has built
    /// its game.
    /// </summary>
    private static WuqiShengji W => WuqiShengji._wuqishengji;
    private static Luoji L => Luoji._luoji;

    [Fact]
    public void A_fresh_game_has_every_weapon_at_level_1_with_its_start_damage_and_texts()
    {
        var game = new TestGame();
        game.Frames();
        Assert.All(WuqiShengji.Tracks, t => Assert.Equal(1, t.Level(W)));
        // The thunder ball starts at 5000 copper, and the other tracks at 10.
        Assert.All(WuqiShengji.Tracks, t => Assert.Equal(t == WuqiShengji.Leiqiu ? 5000 : 10, t.Cost(W)));
        Assert.Equal((25d, 12d, 10d, 7d, 16d, 20d, 30d), (W.py_ptzidangj, W.py_zidangj, W.py_leidiangj, W.py_jinshuzidangj,
            W.py_chuantouzidangj, W.py_yuerenzidangj, W.py_tuoweizidangj));
        // One level of 0.001 on a base of 0.1, which the text below shows as 10.1%.
        Assert.Equal(0.101f, W.py_leiqiugj);
        Assert.Equal("普通子弹:击中造成伤害\n等级:1\n伤害:25/一个子弹\n升级需要:10铜币\n进行5次和10次坦克LV200+转生都会进化一次",
            game.Label("ptzidanshuomingtxt").Text);
        // The text gives damage per second: 300, ten times the 30 held in the damage value.
        Assert.Equal("环绕:穿过造成持续伤害\n等级:1\n伤害:300/秒\n升级需要:10铜币\n进行5次和10次坦克LV600+转生都会进化一次",
            game.Label("tuoweizidanshuomingtxt").Text);
        Assert.Equal("雷:造成目标现血量x%伤害\n每10级可多散射一颗\n等级:1\n伤害:目标现有血量10.1%\n升级需要:5000铜币",
            game.Label("leiqiushuomingtxt").Text);
        Assert.Equal("自动升级:否", game.Label("iszidongjiqiangtxt").Text);
    }

    [Fact]
    public void Damage_follows_the_bonuses_and_the_lightning_factor()
    {
        var game = new TestGame();
        Jinhua._jinhua.jinhuaGongji = 1000;
        ZhuanshengGongneng._zhuanshenggongneng.zengjiagongjiDJ = 5;
        ZhuanshengGongneng._zhuanshenggongneng.sanbaicishu = 15;
        ShengHua._shenghua.shandianGJ = 7;
        W.leidiandengji = 3;
        W.ptzidandengji = 4;
        // The skill multiplier is refreshed in its own frame step, which may come after this controller's.
        game.Frames(2);
        // 1000 + 4 * 25 * 1.5 = 1150: the flat bonus is added after the multiplier and is not
        // scaled by it. The factor is cast from float to match the controller's arithmetic.
        Assert.Equal(1000 + 4 * 25 * (double)1.5f, W.py_ptzidangj);
        // Lightning uses the factor 50 that 15 rebirths give, so the result is 7 + 1000 + 50 * 3 *
        // 1.5 = 1232.
        Assert.Equal(7 + (1000 + 50 * 3 * (double)1.5f), W.py_leidiangj);
        Assert.Equal(50, W.leidiangongjixishu);
    }

    [Fact]
    public void Every_weapon_adds_its_own_bonus_and_its_own_factor_per_level()
    {
        var game = new TestGame();
        Jinhua._jinhua.jinhuaGongji = 1000;
        ZhuanshengGongneng._zhuanshenggongneng.zengjiagongjiDJ = 5;
        // The sublimation bonuses differ in magnitude, so a bonus added to the wrong weapon
        // changes the sum visibly.
        var bonus = ShengHua._shenghua;
        (bonus.shandianGJ, bonus.jinshuGJ, bonus.chuantouGJ, bonus.yuerenGJ, bonus.huanraoGJ) = (1, 20, 300, 4000, 50_000);
        // Level returns a reference to the controller's field, so assigning to the call writes the
        // level itself.
        foreach (var track in WuqiShengji.Tracks) track.Level(W) = 3;
        game.Frames(2);
        var a = (double)1.5f;
        Assert.Equal(1000 + 3 * 25 * a, W.py_ptzidangj);
        Assert.Equal(1000 + 3 * 12 * a, W.py_zidangj);
        Assert.Equal(1 + (1000 + 10 * 3 * a), W.py_leidiangj);
        // The thunder ball takes neither the flat bonus nor the multiplier: 3 * 0.001 + 0.1 =
        // 0.103.
        Assert.Equal(3 * 0.001f + 0.1f, W.py_leiqiugj);
        Assert.Equal(20 + (1000 + 3 * 7 * a), W.py_jinshuzidangj);
        Assert.Equal(300 + (1000 + 3 * 16 * a), W.py_chuantouzidangj);
        Assert.Equal(4000 + (1000 + 3 * 20 * a), W.py_yuerenzidangj);
        Assert.Equal(50_000 + (1000 + 3 * 30 * a), W.py_tuoweizidangj);
    }

    /// <summary>
    /// The rows stand on both sides of each threshold: 4 and 5, then 14 and 15.
    /// </summary>
    [Theory]
    [InlineData(4, 10)]
    [InlineData(5, 25)]
    [InlineData(14, 25)]
    [InlineData(15, 50)]
    public void The_lightning_factor_steps_up_at_5_and_15_rebirths_at_stage_300(int rebirths, int factor)
    {
        var game = new TestGame();
        ZhuanshengGongneng._zhuanshenggongneng.sanbaicishu = rebirths;
        W.leidiandengji = 2;
        game.Frames();
        Assert.Equal(factor, W.leidiangongjixishu);
        // With no flat bonus and no skill the damage is level times factor, so 2 * 25 = 50 in the
        // middle rows.
        Assert.Equal(2.0 * factor, W.py_leidiangj);
    }

    /// <summary>
    /// The index must name the same weapon as the operation. The second number is the cost after
    /// one purchase, so it fixes the step: 10 to 23 is a step of 13, and the thunder ball goes from
    /// 5000 to 10,000.
    /// </summary>
    [Theory]
    [InlineData(nameof(WuqiShengji.ShengjiptZidan), 0, 20)]
    [InlineData(nameof(WuqiShengji.ShengjiZidan), 1, 23)]
    [InlineData(nameof(WuqiShengji.ShengjiLeidian), 2, 28)]
    [InlineData(nameof(WuqiShengji.ShengjiLeiqiu), 3, 10_000)]
    [InlineData(nameof(WuqiShengji.ShengjiJinshu), 4, 32)]
    [InlineData(nameof(WuqiShengji.ShengjiChuantou), 5, 38)]
    [InlineData(nameof(WuqiShengji.ShengjiYueren), 6, 43)]
    [InlineData(nameof(WuqiShengji.ShengjiTuowei), 7, 48)]
    public void Each_level_bought_raises_the_next_cost_by_the_weapons_step_and_saves_it(string operation, int index, int nextCost)
    {
        var game = new TestGame();
        var track = WuqiShengji.Tracks[index];
        var start = track.Cost(W);
        L.ts = 1_000_000;
        // Attribute arguments have to be constants, so the rows carry method names and the
        // operation is found by reflection.
        typeof(WuqiShengji).GetMethod(operation)!.Invoke(W, null);
        Assert.Equal((2, nextCost, 1_000_000L - start), (track.Level(W), track.Cost(W), L.ts));
        // Commit makes the pending values readable in Persisted without running a frame.
        game.Store.Commit();
        Assert.Equal(2, game.Store.Persisted[track.LevelKey].Int);
        Assert.Equal(nextCost, game.Store.Persisted[track.CostKey].Int);
    }

    [Fact]
    public void A_click_on_the_locked_machine_gun_upgrade_hits_its_lock_and_buys_nothing()
    {
        var game = new TestGame();
        // More than enough copper, so a purchase that does not happen can be put down to the lock.
        L.ts = 1_000_000;
        game.Press(nameof(WuqiShengji.GongjiJiemianXianshi));
        game.Frames();

        var press = game.Scene.Ui.Press(nameof(WuqiShengji.ShengjiZidan));
        // The press must report what covered the button, and that cover must be this weapon's own
        // lock.
        Assert.Equal(PressOutcome.Covered, press.Outcome);
        Assert.Same(W.jiqiangsuo.Get<LockOverlay>(), press.Cover);
        Assert.Equal((1, 1_000_000L), (W.zidandengji, L.ts));

        // Behind the UI, to show the lock is the only guard: the operation itself buys, as it must once unlocked.
        game.InvokeBehindUi(nameof(WuqiShengji.ShengjiZidan), "the rule has no lock check of its own");
        Assert.Equal(2, W.zidandengji);
        Assert.True(L.ts < 1_000_000L);
    }

    [Fact]
    public void Buying_the_normal_bullet_with_100_copper_reaches_level_5_and_saves()
    {
        var game = new TestGame();
        L.ts = 100;
        game.Press(nameof(WuqiShengji.GongjiJiemianXianshi));
        game.Press(nameof(WuqiShengji.Haoduojiptzidan));
        // The levels cost 10, 20, 30 and 40, which uses up the 100 copper exactly; the next would
        // cost 50.
        Assert.Equal((5, 50, 0L), (W.ptzidandengji, W.ptzidandengjihuafei, L.ts));
        game.Frames();
        Assert.Equal(5, game.Store.Persisted["ptzidandengji"].Int);
        Assert.Equal(50, game.Store.Persisted["ptzidandengjihuafei"].Int);
        Assert.Equal(0, game.Store.Persisted["ts"].Int);
    }

    [Theory]
    [InlineData(nameof(WuqiShengji.ShengjiptZidan), 0, true)]
    [InlineData(nameof(WuqiShengji.ShengjiLeidian), 2, true)]
    [InlineData(nameof(WuqiShengji.ShengjiZidan), 1, false)]
    [InlineData(nameof(WuqiShengji.ShengjiTuowei), 7, false)]
    public void Buying_once_takes_exactly_the_cost_and_one_copper_short_buys_nothing(string operation, int index, bool says)
    {
        // Built for its effect on the static instances, which the lines below use; the object
        // itself is not needed.
        _ = new TestGame();
        var track = WuqiShengji.Tracks[index];
        var buy = typeof(WuqiShengji).GetMethod(operation)!;
        // Exactly the start cost, which shows that a balance equal to the price is enough and
        // leaves zero.
        L.ts = 10;
        buy.Invoke(W, null);
        Assert.Equal((2, 0L), (track.Level(W), L.ts));

        L.ts = track.Cost(W) - 1;
        // Switched on so that the refusal's effect on it can be seen: weapons that report the
        // shortage also turn auto upgrade off, and the silent ones leave it on.
        track.Auto(W) = true;
        buy.Invoke(W, null);
        Assert.Equal(2, track.Level(W));
        Assert.Equal(!says, track.Auto(W));
        // The null-conditional access covers the rows without a popup: null does not equal the
        // text, so the comparison yields false.
        Assert.Equal(says, TanchuangXinxi._tanchuangxinxi.xi?.tex.Text == "铜币不够！");
    }

    /// <summary>
    /// The bonus counts once, 1.5 times or twice depending on the weapon. For index 4, 350,000 +
    /// 1.5 * 200,001 = 650,001.5, so a cap can be fractional; index 3 stays at 100 whatever the
    /// bonus.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 500_000)]
    [InlineData(2, 200_000, 700_000)]
    [InlineData(4, 200_001, 650_001.5)]
    [InlineData(5, 200_000, 500_000)]
    [InlineData(3, 200_000, 100)]
    [InlineData(1, 200_000, 850_000)]
    [InlineData(4, 0, 350_000)]
    [InlineData(6, 200_000, 450_000)]
    [InlineData(7, 0, 250_000)]
    [InlineData(7, 200_000, 450_000)]
    public void Caps_grow_with_the_rebirth_bonus(int index, int bonus, double cap) =>
        Assert.Equal(cap, WuqiShengji.Tracks[index].Cap(bonus));

    [Fact]
    public void Buying_many_stops_at_the_cap_and_a_capped_weapon_says_so_and_stops_its_auto_upgrade()
    {
        var game = new TestGame();
        // Ten levels below the cap with copper to spare, so the bulk purchase is stopped by the
        // cap and not by the balance.
        W.chuantouzidandengji = 299_990;
        L.ts = 1_000_000_000;
        W.HaoduojiChuantou();
        Assert.Equal(300_000, W.chuantouzidandengji);

        W.iszidongchuantou = true;
        // Seven frames let one 0.1 s auto tick run; it finds the weapon at its cap, reports that
        // and clears the flag.
        game.Frames(7);
        Assert.False(W.iszidongchuantou);
        Assert.Equal("最高等级！", TanchuangXinxi._tanchuangxinxi.xi?.tex.Text);
        Assert.Equal(300_000, W.chuantouzidandengji);
    }

    [Fact]
    public void The_thunder_ball_stops_at_level_100()
    {
        var game = new TestGame();
        L.ts = 1_000_000;
        // One level below the cap: the first purchase succeeds and leaves auto upgrade on, and the
        // second is refused and turns it off.
        W.leiqiudengji = 99;
        W.iszidongleiqiu = true;
        W.ShengjiLeiqiu();
        Assert.Equal(100, W.leiqiudengji);
        game.Frames();
        Assert.Equal(100, game.Store.Persisted["leiqiudengji"].Int);
        W.ShengjiLeiqiu();
        Assert.Equal(100, W.leiqiudengji);
        Assert.False(W.iszidongleiqiu);
        Assert.Equal("最高等级！", TanchuangXinxi._tanchuangxinxi.xi?.tex.Text);
    }

    /// <summary>
    /// With 10 copper one step is affordable, since the next costs 20. With ample copper a tick
    /// makes 1 + 3 = 4 steps. For index 0, 30 silver adds 30 and 100 silver adds 230; index 4 gets
    /// nothing extra at 50 silver and 230 at 101.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 1)]
    [InlineData(0, 30, 1_850_000_000, 34)]
    [InlineData(0, 100, 1_850_000_000, 234)]
    [InlineData(4, 50, 1_850_000_000, 4)]
    [InlineData(4, 101, 1_850_000_000, 234)]
    public void One_auto_tick_makes_one_step_three_more_and_the_silver_series(int index, long silver, long copper, int steps)
    {
        // 1,850,000,000 copper is a balance the frame's normalisation leaves alone.
        var game = new TestGame();
        var track = WuqiShengji.Tracks[index];
        game.Frames();
        (L.ts, L.ys) = (copper, silver);
        track.Auto(W) = true;
        // The frame run above has already advanced the timer, so it is reset to make the frame
        // count below start from zero.
        W.zidongtime = 0;
        // Six frames of 1/60 s stay below the 0.1 s tick, the seventh runs it.
        game.Frames(7);
        Assert.Equal(1 + steps, track.Level(W));
        Assert.Equal(1 + steps, game.Store.Persisted[track.LevelKey].Int);
    }

    [Fact]
    public void No_auto_upgrade_in_the_dungeon_but_damage_still_follows_the_level()
    {
        var game = new TestGame();
        RuKou._rukou.isRukou = 1;
        L.ts = 1_000_000;
        W.isptzidongjiqiang = true;
        W.ptzidandengji = 8;
        // 20 frames are about 0.33 s, long enough for three auto ticks outside the dungeon. Damage
        // is still recomputed there: 8 * 25 = 200.
        game.Frames(20);
        Assert.Equal(8, W.ptzidandengji);
        Assert.Equal(200, W.py_ptzidangj);
    }

    [Fact]
    public void Costs_are_cut_to_500_million_and_copper_above_its_bound_is_not_written()
    {
        var game = new TestGame();
        W.zidandengjihuafei = 600_000_000;
        // The cost is cut during a frame, so one has to run before the purchase for it to be
        // charged at 500,000,000.
        game.Frames();
        Assert.Equal(500_000_000, W.zidandengjihuafei);

        L.ts = 2_100_000_010;
        W.ShengjiZidan();
        // No frame runs between setting the balance and checking it, so the frame's own
        // normalisation of copper cannot alter the result.
        Assert.Equal(2_100_000_010 - 500_000_000, L.ts);
        game.Store.Commit();
        Assert.Equal(1_600_000_010, game.Store.Persisted["ts"].Int);

        // About 2,200,000,000 remains after this purchase. That is above the bound, so the store
        // keeps the amount written before.
        L.ts = 2_700_000_000;
        W.ShengjiZidan();
        game.Store.Commit();
        Assert.Equal(1_600_000_010, game.Store.Persisted["ts"].Int);
    }

    [Fact]
    public void Levels_and_costs_load_from_the_save_and_a_reset_restores_the_start_values()
    {
        // The values are in the store before the game is built, because loading happens at start.
        // The saved cost fits the level: 10 + 41 * 33 = 1,363.
        var store = new MemoryPreferenceStore(new Dictionary<string, StoredValue>
        {
            ["yuerenzidandengji"] = StoredValue.Of(42), ["yuerenzidandengjihuafei"] = StoredValue.Of(1_363), ["wuqizuigaoDJ"] = StoredValue.Of(200_000),
        });
        _ = new TestGame(store);
        Assert.Equal((42, 1_363, 200_000), (W.yuerenzidandengji, W.yuerenzidandengjihuafei, W.wuqizuigaoDJ));
        W.iszidongyueren = true;
        // A reset puts levels back to 1, costs to their start values and auto upgrade off; the
        // thunder ball returns to 5000 and not to 10.
        W.TingzhiShengji();
        Assert.Equal((1, 10, false), (W.yuerenzidandengji, W.yuerenzidandengjihuafei, W.iszidongyueren));
        Assert.Equal(5000, W.leiqiudengjihuafei);
    }

    [Fact]
    public void The_developer_action_raises_seven_levels_without_saving()
    {
        var game = new TestGame();
        W.CeshiShengjiGongjiDengji();
        // Each of the seven starts at 1 and gains a fixed amount, hence the trailing 1; the
        // thunder ball is the one left at level 1.
        Assert.Equal((500_001, 450_001, 400_001, 1, 350_001, 300_001, 250_001, 250_001),
            (W.ptzidandengji, W.zidandengji, W.leidiandengji, W.leiqiudengji, W.jinshuzidandengji, W.chuantouzidandengji, W.yuerenzidandengji,
                W.tuoweizidandengji));
        game.Frames();
        // A frame has passed and the key is still absent, so the raised level has not reached the
        // store.
        Assert.False(game.Store.Persisted.ContainsKey("ptzidandengji"));
    }

    /// <summary>
    /// The first two rows lie just below and exactly on the limits of ship level 30 and stage 100.
    /// The third is far below both and opens through the skill alone.
    /// </summary>
    [Theory]
    [InlineData(29, 99, 0, true, true)]
    [InlineData(30, 100, 0, false, false)]
    [InlineData(1, 1, 1, false, false)]
    public void Locks_open_by_ship_level_and_stage_or_all_at_once_with_the_skill(int shipLevel, int stage, int skill, bool gunLocked, bool metalLocked)
    {
        var game = new TestGame();
        PlayXue._playxue.pyLV = shipLevel;
        L.guanka = stage;
        ZhuanshengGongneng._zhuanshenggongneng.wuqilijiyongDJ = skill;
        game.Frames();
        Assert.Equal(gunLocked, W.jiqiangsuo.ActiveSelf);
        Assert.Equal(metalLocked, W.jinshusuo.ActiveSelf);
        // Neither stage reaches the surround weapon's own requirement, so its lock depends here on
        // the skill.
        Assert.Equal(skill == 0, W.tuoweisuo.ActiveSelf);
    }

    [Fact]
    public void The_panel_opens_from_its_tab_and_closes_with_its_return_button()
    {
        // The surround card is locked below stage 250: the rebirth skill "weapons at once" lifts its lock in the
        // first frame, so its auto button takes a player's click.
        var game = new TestGame(GameKit.Save(("wuqilijiyongDJ", 1)));
        game.Frames();
        Assert.False(W.shengjigongjiwuti.ActiveSelf);
        game.Press(nameof(WuqiShengji.GongjiJiemianXianshi));
        Assert.True(W.shengjigongjiwuti.ActiveSelf);
        // This goes through the UI like a player's click, so it needs the panel open and the lock
        // gone. The label is refreshed in the following frame.
        game.Press(nameof(WuqiShengji.ZidongTuowei));
        game.Frames();
        Assert.Equal("自动升级:是", game.Label("iszidongtuoweitxt").Text);
        game.Press(nameof(WuqiShengji.GongjiJiemianFanhui));
        Assert.False(W.shengjigongjiwuti.ActiveSelf);
    }
}
