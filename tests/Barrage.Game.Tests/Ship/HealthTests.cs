/*
 * Checks the ship's health, regeneration, upgrades, experience and death against a whole simulated
 * game. Each test builds a `TestGame`, changes public state on singletons such as
 * `PlayXue._playxue` and `Luoji._luoji`, then runs frames or presses a named operation and reads
 * the result from fields, labels, popups or the preference store. Derived values are refreshed by
 * the frame step, so a changed input needs a frame before it is asserted. Because the singletons
 * are static, the tests share one xUnit collection, which keeps them from running in parallel.
 */
using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Game.Core;
using Barrage.Game.Progression;
using Barrage.Game.Ship;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Ship;

[Collection("Scene")]
public sealed class HealthTests
{
    /// <summary>
    /// At level 1 for everything the maximum is 500 + 621 = 1121, regeneration is 311 and the next
    /// ship level costs 1500. The cases below build on these base numbers.
    /// </summary>
    [Fact]
    public void A_fresh_ship_has_1121_health_and_shows_it()
    {
        var game = new TestGame();
        game.Frames(1);
        var xue = PlayXue._playxue;
        Assert.Equal(1121, xue.pxz);
        Assert.Equal(1121, xue.pxx);
        Assert.Equal(311, xue.phui);
        Assert.Equal(1500, xue.dengjihuafei);
        Assert.Equal("LV1\nHP:1121", game.Label("pylvtext").Text);
        Assert.Equal(1f, xue.pxImage.FillAmount);
    }

    /// <summary>
    /// Health is 3 * 500 from the ship level, 4 * 621 * 1.5 from the health level and its skill,
    /// plus 1000 and 20: 6246 in all. The bonuses are added after the multiplier, so the skill does
    /// not raise them.
    /// </summary>
    [Fact]
    public void Maximum_health_adds_level_health_level_skill_and_both_bonuses_and_the_level_price_stops_at_500_million()
    {
        var game = new TestGame();
        var xue = PlayXue._playxue;
        ZhuanshengGongneng._zhuanshenggongneng.shengjixueliangDJ = 5;
        JinhuaXue._jinhuaxue.jinhuaXueliang = 1000;
        ShengHua._shenghua.xueliangGJ = 20;
        (xue.pyLV, xue.pxdj) = (3, 4);
        // The second frame lets multipliers refreshed by the skill controller reach the health
        // sum, whichever of the two steps runs first.
        game.Frames(2);
        Assert.Equal(3 * 500 + 4 * 621 * (double)1.5f + 1000 + 20, xue.pxz);
        Assert.Equal(4500, xue.dengjihuafei);

        // The price is 1500 per level, so 333,334 is the first level whose plain product,
        // 500,001,000, passes the cap.
        xue.pyLV = 333_334;
        game.Frames(1);
        Assert.Equal(500_000_000, xue.dengjihuafei);
    }

    /// <summary>
    /// Both inputs lose their fraction: the bonus 7.9 counts as 7 and the multiplier 1.5 as 1.
    /// Three levels therefore give 7 + 933 = 940 at skill 0 or 5, and 7 + 1866 = 1873 at skill 10.
    /// </summary>
    [Theory]
    [InlineData(0, 311)]
    [InlineData(5, 311)] // a004 = 1.5 counts as 1
    [InlineData(10, 622)] // a004 = 2.0
    public void Regeneration_counts_the_skill_multiplier_in_whole_steps(int skillLevel, long perLevel)
    {
        var game = new TestGame();
        ZhuanshengGongneng._zhuanshenggongneng.huifuxueliangDJ = skillLevel;
        PlayXue._playxue.phuidj = 3;
        ShengHua._shenghua.huixueGJ = 7.9;
        game.Frames(2); // the skill controller refreshes its multipliers in its own frame step
        Assert.Equal(7 + 3 * perLevel, PlayXue._playxue.phui);
    }

    /// <summary>
    /// The regeneration timer runs down even while the ship is full and then stays expired. The
    /// next loss is therefore healed in the following frame instead of after a fresh wait: 1121 -
    /// 500 + 311 = 932.
    /// </summary>
    [Fact]
    public void A_ship_full_for_twenty_seconds_is_healed_at_once_when_hurt()
    {
        var game = new TestGame();
        game.QuietField();
        game.Seconds(20);
        var xue = PlayXue._playxue;
        xue.pxx -= 500;
        game.Frames(1);
        Assert.Equal(xue.pxz - 500 + 311, xue.pxx);
    }

    /// <summary>
    /// Buying needs strictly more copper than the price. With 101 copper the price of 100 leaves 1,
    /// and the next price of 110 is out of reach, so the buy-many operations also gain just one
    /// level here.
    /// </summary>
    [Theory]
    [InlineData(nameof(PlayXue.ShengjiXueliang))]
    [InlineData(nameof(PlayXue.HuixueDengji))]
    [InlineData(nameof(PlayXue.ShengjiXueliang1000))]
    [InlineData(nameof(PlayXue.HuixueDengji1000))]
    public void Copper_equal_to_the_cost_buys_nothing_and_one_more_buys_the_level(string operation)
    {
        var game = new TestGame();
        var xue = PlayXue._playxue;
        var luoji = Luoji._luoji;
        game.Press(nameof(PlayXue.XuemianbanXianshi));
        Assert.True(xue.xuemianbanwuti.ActiveSelf);
        // Picks which set of fields and store keys to check: operations starting with "Shengji"
        // raise health, the others regeneration.
        var health = operation.StartsWith("Shengji");

        luoji.ts = 100;
        luoji.ys = 0;
        game.Press(operation);
        Assert.Equal(1, health ? xue.pxdj : xue.phuidj);
        Assert.Equal(100, luoji.ts);

        luoji.ts = 101;
        game.Press(operation);
        Assert.Equal(2, health ? xue.pxdj : xue.phuidj);
        Assert.Equal(110, health ? xue.pxdjhuafei : xue.phuihuafei);
        Assert.Equal(1, luoji.ts);
        game.Frames(1);
        Assert.Equal(1, game.Store.GetInt("ts", -1));
        Assert.Equal(2, game.Store.GetInt(health ? "pxdj" : "phuidj", -1));
        Assert.Equal(110, game.Store.GetInt(health ? "pxdjhuafei" : "phuihuafei", -1));
    }

    /// <summary>
    /// `zuigaopxdj` caps the regeneration level too. Going from level 1 to 5 takes four purchases
    /// at 100, 110, 120 and 130, so 460 copper is spent. The loop ends at the cap with no popup,
    /// although plenty of copper is left.
    /// </summary>
    [Fact]
    public void Buy_many_stops_at_the_cap()
    {
        var game = new TestGame();
        var xue = PlayXue._playxue;
        game.Press(nameof(PlayXue.XuemianbanXianshi));
        xue.zuigaopxdj = 5;
        Luoji._luoji.ts = 1_000_000;
        game.Press(nameof(PlayXue.HuixueDengji1000));
        Assert.Equal(5, xue.phuidj);
        Assert.Equal(1_000_000 - 100 - 110 - 120 - 130, Luoji._luoji.ts);
        Assert.Empty(game.Popups());
    }

    /// <summary>
    /// Level 1 already equals the cap and the balance is ample, so only the cap can stop the
    /// upgrade. The first tick shows the popup and clears the flag; without that, later ticks would
    /// repeat the message.
    /// </summary>
    [Fact]
    public void The_level_cap_shows_its_popup_once_per_auto_tick_and_clears_the_flag()
    {
        var game = new TestGame();
        var xue = PlayXue._playxue;
        var luoji = Luoji._luoji;
        xue.zuigaopxdj = 1;
        luoji.ts = 1_000_000;
        luoji.ys = 100;
        xue.iszidongpxdj = true;
        game.Seconds(0.2f);
        Assert.False(xue.iszidongpxdj);
        Assert.Equal(1, xue.pxdj);
        Assert.Equal(new[] { "最高等级了！" }, game.Popups());
    }

    /// <summary>
    /// The loss is an integer fifth, rounded down: stage 12 loses 2 and becomes 10, while stage 4
    /// loses 0 and stays. The same frame moves the ship to the origin, refills its health to the
    /// maximum and saves the reduced values.
    /// </summary>
    [Theory]
    [InlineData(10, 12, 8, 10)]
    [InlineData(10, 4, 8, 4)]
    [InlineData(5, 100, 4, 80)]
    public void Death_loses_a_fifth_of_the_level_and_of_the_stage(int level, int stage, int newLevel, int newStage)
    {
        var game = new TestGame();
        var xue = PlayXue._playxue;
        Luoji._luoji.guanka = stage;
        Luoji._luoji.zidongdaguai = 2;
        xue.pyLV = level;
        PlayYiDong._playyidong.GameObject.Position = new Vector3(300, 200, 0);
        xue.pxx = 0;
        game.Frames(1);

        Assert.Equal(newStage, Luoji._luoji.guanka);
        Assert.Equal(newLevel, xue.pyLV);
        Assert.Equal(newStage, game.Store.GetInt("guanka", -1));
        Assert.Equal(Vector3.Zero, PlayYiDong._playyidong.GameObject.Position);
        Assert.Equal(xue.pxz, xue.pxx);
        Assert.Equal(0, game.Store.GetInt("zidongdaguai", -1));
        if (level > 1) Assert.Equal(newLevel, game.Store.GetInt("pylv", -1));
    }

    /// <summary>
    /// Removal is deferred: the old objects still exist at the end of the frame of death and are
    /// gone 0.2 s later. The marker carries the swept tag "diren" yet must outlive the sweep, and
    /// coins are not swept. A health of -5 shows that death does not depend on hitting zero
    /// exactly.
    /// </summary>
    [Fact]
    public void Death_clears_the_field_but_keeps_the_fresh_marker()
    {
        var game = new TestGame();
        var xue = PlayXue._playxue;
        var old = new[] { "diren", "feiji", "playzidan", "feijizidan" }.Select(tag => game.Tagged(tag).GameObject).ToList();
        var coin = game.Tagged("jinbi", new Vector2(400, 400)).GameObject;
        xue.pxx = -5;
        game.Frames(1);
        Assert.All(old, o => Assert.False(o.IsGone));
        // The new marker is told apart from the old enemy by identity, since both have the same
        // tag.
        var marker = Assert.Single(game.Scene.FindAllWithTag("diren"), o => !old.Contains(o));
        Assert.Same(xue.GameObject, marker.Parent);

        game.Seconds(0.2f);
        Assert.All(old, o => Assert.True(o.IsGone));
        Assert.False(marker.IsGone);
        Assert.False(coin.IsGone);
    }

    /// <summary>
    /// Selects another weapon, turns on the automatic flags and displaces the tank first, so that
    /// each reset shows as a change and not as a starting value.
    /// </summary>
    [Fact]
    public void Death_resets_the_weapon_choice_and_every_auto_flag_and_sends_the_tank_with_a_new_marker_to_its_first_point()
    {
        var game = new TestGame();
        game.QuietField();
        var xue = PlayXue._playxue;
        var weapons = WuqiShengji._wuqishengji;
        PlayJiqiangFasheqi._playjiqiangfasheqi.XuanzhongYueren();
        Luoji._luoji.iszidongXB = 1;
        Game.Summons.Luoji009._luoji009.iszidong009 = 1;
        // `Auto` returns a reference, so this assignment writes straight into the flag held by the
        // weapon object.
        foreach (var track in WuqiShengji.Tracks) track.Auto(weapons) = true;
        var tank = Game.Enemies.Tankeyidong._tankeyidong.GameObject;
        tank.SetActive(true);
        tank.Position = new Vector3(-300, -300, 0);
        xue.pxx = 0;
        game.Frames(1);

        Assert.Equal(1, PlayJiqiangFasheqi._playjiqiangfasheqi.isJichuwuqi);
        Assert.Equal(0, PlayJiqiangFasheqi._playjiqiangfasheqi.isYueren);
        Assert.All(WuqiShengji.Tracks, t => Assert.False(t.Auto(weapons)));
        Assert.Equal((0, 0), (Luoji._luoji.iszidongXB, Game.Summons.Luoji009._luoji009.iszidong009));
        Assert.Equal(xue.tankeChushengdi!.Position2, tank.Position2);

        // Waits out the delayed sweep, which removes objects tagged "feiji", to show that the
        // tank's new marker survives it.
        game.Seconds(0.2f);
        Assert.Contains(tank.Children, c => c.Tag == "feiji" && !c.IsGone);
    }

    /// <summary>
    /// The batches add up: 4 steps at any balance, 30 more from 10 silver (34) and another 500 from
    /// 60 silver (534). Silver only selects the batch here, since even 534 steps cost 1,476,510
    /// copper, well within the copper held.
    /// </summary>
    [Theory]
    [InlineData(9, 4)]
    [InlineData(10, 34)]
    [InlineData(59, 34)]
    [InlineData(60, 534)]
    public void One_auto_tick_makes_four_steps_then_thirty_from_10_silver_and_500_more_from_60(long silver, int steps)
    {
        // 1,850,000,000 copper is a balance the normalisation leaves alone.
        var game = new TestGame();
        var xue = PlayXue._playxue;
        game.Frames(1);
        (Luoji._luoji.ts, Luoji._luoji.ys) = (1_850_000_000, silver);
        xue.iszidongphui = true;
        // Restarts the tick timer so that the frame count below begins from a known point.
        xue.zidongtime = 0;
        // Six frames of 1/60 s stay below the 0.1 s tick, the seventh runs it.
        game.Frames(7);
        // The level starts at 1 and the price at 100, rising by 10 a step: 534 steps end at level
        // 535 and a price of 5440.
        Assert.Equal(1 + steps, xue.phuidj);
        Assert.Equal(100 + 10 * steps, xue.phuihuafei);
        Assert.Equal(1 + steps, game.Store.GetInt("phuidj", -1));
    }

    /// <summary>
    /// Copper and both automatic flags are set so that only the dungeon state can hold the upgrades
    /// back, which leaves both levels at 1.
    /// </summary>
    [Fact]
    public void In_the_dungeon_no_auto_upgrade_runs_but_hits_and_regeneration_do()
    {
        var game = new TestGame();
        game.QuietField();
        var xue = PlayXue._playxue;
        Game.Dungeon.RuKou._rukou.isRukou = 1;
        Luoji._luoji.ts = 1_000_000;
        xue.iszidongpxdj = xue.iszidongphui = true;
        Game.Enemies.TkXuetiao._tkxuetiao.feijigongjili = 400;
        game.Seconds(5);
        var full = xue.pxx;

        xue.OnTriggerEnter(game.Tagged("feijizidan"));
        Assert.Equal(full - 400, xue.pxx);
        // Five seconds at full health have run the timer out, so the loss is healed in the next frame.
        game.Frames(1);
        Assert.Equal(full - 400 + 311, xue.pxx);
        // The heal restarted the five-second timer, so 4.9 s brings nothing and 0.2 s more crosses
        // the mark. The ship goes from 1032 to 1121, not 1343, because healing stops at the
        // maximum.
        game.Seconds(4.9f);
        Assert.Equal(full - 400 + 311, xue.pxx);
        game.Seconds(0.2f);
        Assert.Equal(full, xue.pxx);
        Assert.Equal((1, 1), (xue.pxdj, xue.phuidj));
    }

    /// <summary>
    /// Here, unlike the health and regeneration upgrades, copper equal to the price is enough: 1500
    /// buys the level and leaves 0. The 3 experience points stay, while the amount needed next
    /// becomes 4.
    /// </summary>
    [Fact]
    public void A_bought_level_keeps_the_experience_and_one_reached_by_experience_drops_it()
    {
        var game = new TestGame();
        var xue = PlayXue._playxue;
        var luoji = Luoji._luoji;
        game.Press(nameof(PlayXue.XuemianbanXianshi));
        xue.pyleiji = 3;
        luoji.ts = 1500;
        game.Press(nameof(PlayXue.ShengYiji));
        Assert.Equal((2, 3, 4, 0L), (xue.pyLV, xue.pyleiji, xue.pyjingyantiao, luoji.ts));
        Assert.Equal(2, game.Store.GetInt("pylv", -1));

        game.Press(nameof(PlayXue.ShengYiji));
        Assert.Equal(2, xue.pyLV);
        Assert.Equal(new[] { "铜币不够！" }, game.Popups());

        // 6 points against the 4 needed give one level. The 2 points left over are discarded, not
        // carried into the new requirement of 9.
        xue.pyleiji = 6;
        game.Frames(1);
        Assert.Equal((3, 0, 9), (xue.pyLV, xue.pyleiji, xue.pyjingyantiao));
        Assert.Equal(9, game.Store.GetInt("pyjingyantiao", -1));
    }

    /// <summary>
    /// The saved values are stored before the game is built, so it loads with a full bar at the top
    /// level. The 30 frames prove that the popup is not repeated while the bar stays full.
    /// </summary>
    [Fact]
    public void Above_the_top_level_the_full_bar_keeps_level_and_experience_and_says_so_once()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("pylv", 1_000_000);
        store.SetInt("pyjingyantiao", 1_000_000_000);
        store.SetInt("pyleiji", 1_000_000_000);
        var game = new TestGame(store);
        var xue = PlayXue._playxue;
        game.Frames(30);
        Assert.Equal(1_000_000, xue.pyLV);
        Assert.Equal(1_000_000_000, xue.pyleiji);
        Assert.Equal(new[] { "主机最高等级了！" }, game.Popups());

        // 1,000,000,000 plus `int.MaxValue` does not fit an int, so the sum must stop at the limit
        // instead of wrapping to a negative amount, both in memory and in the store.
        xue.JiaJingyan(int.MaxValue);
        Assert.Equal(int.MaxValue, xue.pyleiji);
        Assert.Equal(int.MaxValue, game.Store.GetInt("pyleiji", -1));
    }

    /// <summary>
    /// Only the health switch is pressed, so its label alone reads 是 and the other two stay 否. The
    /// frame after the presses lets the texts catch up with the state.
    /// </summary>
    [Fact]
    public void The_panel_shows_its_texts_and_the_auto_switches()
    {
        var game = new TestGame();
        game.Press(nameof(PlayXue.XuemianbanXianshi));
        game.Press(nameof(PlayXue.ZidongXueliang));
        game.Frames(1);
        Assert.Equal("升级能增加总血量。\n血量等级:1\n当前总血量:1121\n升级需要:100铜币", game.Label("pxtext").Text);
        Assert.Equal("升级能增加回血量。\n回血等级:1\n当前恢复量:311/5秒\n升级需要:100铜币", game.Label("phuitext").Text);
        Assert.Equal("虽然比较贵，但是能马上提升1级！\n花费1500铜币", game.Label("dengjihuafeitxt").Text);
        Assert.Equal("自动升级:是", game.Label("pxBTtxt").Text);
        Assert.Equal("自动升级:否", game.Label("phuiBText").Text);
        Assert.Equal("自动升级:否", game.Label("zidongyijitxt").Text);

        game.Press(nameof(PlayXue.XuemianbanFanhui));
        Assert.False(PlayXue._playxue.xuemianbanwuti.ActiveSelf);
    }
}
