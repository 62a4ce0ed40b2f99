/*
 * Exercises the ship's clones: what placing one costs, when it is refused, how long it lives, what
 * it fires and how it aims or follows. Ceshi1 places the fixed clone and Ceshi2 the following one;
 * both end up as children of one container, whose child count and order the tests read. Ship level
 * and charges are set first through QuietGame, because they decide whether a clone may be placed.
 * Firing tests then swap the launcher's templates for counters and put an enemy within reach of
 * its sensor.
 */
using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Core;
using Barrage.Game.Scene;
using Barrage.Game.Ship;
using Barrage.Game.Summons;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Summoning;

[Collection("Scene")]
public sealed class CloneTests
{
    /// <summary>
    /// The level and charges go straight into the static game objects after the field is quieted,
    /// so a test can start at any ship level without earning it.
    /// </summary>
    private static TestGame QuietGame(int shipLevel, int charges = 10)
    {
        var game = new TestGame();
        game.QuietField();
        PlayXue._playxue.pyLV = shipLevel;
        Luoji._luoji.fenshencishu = charges;
        return game;
    }

    private static GameObject Container => Luoji._luoji.fenshenWeizhi;


    /// <summary>
    /// The refusals have different causes: at level 99 a second clone exceeds the limit of one, at
    /// 250 a fourth exceeds three, and at 500 the charges are used up. A refused call must leave
    /// both the clones and the charges as they were.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 10, null)]
    [InlineData(99, 1, 10, "只能召唤1个分身")]
    [InlineData(250, 2, 10, null)]
    [InlineData(250, 3, 10, "最多召唤3个")]
    [InlineData(500, 0, 0, "没有召唤次数了！请查看“说明与支持”按钮！")]
    public void A_clone_costs_a_charge_within_the_ship_levels_limit_of_at_most_three(int shipLevel, int alive, int charges, string? refusal)
    {
        var game = QuietGame(shipLevel, charges);
        // Spawning the template directly skips the limit and the charge, so the charges still
        // stand at their starting value when Ceshi1 is called.
        for (var i = 0; i < alive; i++) game.Scene.Spawn(Luoji._luoji.playwuti, Vector2.Zero, Container);
        Luoji._luoji.Ceshi1();
        game.Frames();
        if (refusal is null)
        {
            Assert.Equal((alive + 1, charges - 1), (Container.ChildCount, Luoji._luoji.fenshencishu));
            Assert.Equal(charges - 1, game.Store.GetInt("fenshencishu"));
            Assert.Empty(game.Popups());
        }
        else
        {
            Assert.Equal((alive, charges), (Container.ChildCount, Luoji._luoji.fenshencishu));
            Assert.Equal([refusal], game.Popups());
        }
    }

    /// <summary>
    /// The clicks go through the UI's hit test, so a lock lying over a button takes them. At level
    /// 59 Ceshi2 is still locked while Ceshi1 works; at 160 both are open.
    /// </summary>
    [Fact]
    public void A_player_opens_the_clone_tab_and_places_both_clones_once_the_locks_open()
    {
        var game = QuietGame(59);
        var tab = game.Scene.Find(PanelLayout.ColumnName)!.Children.First(c => c.Get<Button>()?.Operation == nameof(FenshenLuoji.FenshenMianban));
        game.Click(tab);
        game.Seconds(1.1f);
        var panel = game.Scene.Find("fenshenmianbanwuti")!;
        Assert.True(panel.ActiveSelf);
        Assert.StartsWith("不动分身：", game.Label("gudingfenshentxt").Text);
        game.Click(panel.FindChild(nameof(Luoji.Ceshi2))!);
        Assert.Equal(0, Container.ChildCount);

        game.Click(panel.FindChild(nameof(Luoji.Ceshi1))!);
        Assert.Equal(1, Container.ChildCount);
        PlayXue._playxue.pyLV = 160;
        // A frame has to pass after the level change before the second button takes the click.
        game.Frames();
        game.Click(panel.FindChild(nameof(Luoji.Ceshi2))!);
        Assert.Equal(2, Container.ChildCount);

        game.Click(panel.FindChild(nameof(FenshenLuoji.ShuomingMianban))!);
        Assert.False(panel.ActiveSelf);
        Assert.True(game.Scene.Find("shuomingmianbanwuti")!.ActiveSelf);
    }

    /// <summary>
    /// The two waits bracket the limit: the clone is still there at 59.9 s and gone at 60.1 s.
    /// </summary>
    [Fact]
    public void A_clone_vanishes_60_s_after_it_appeared()
    {
        var game = QuietGame(100);
        Luoji._luoji.Ceshi1();
        game.Seconds(59.9f);
        Assert.Equal(1, Container.ChildCount);
        game.Seconds(0.2f);
        Assert.Equal(0, Container.ChildCount);
    }

    // Counts what a clone's launcher spawns by swapping its templates for counting stand-ins.
    private sealed class Counts
    {
        public int Gun, Basic, Balls, Coins;
    }

    /// <summary>
    /// Counts objects as the templates create them, so shots that have already left the scene still
    /// count. The launcher must exist first, and whatever it fired before the swap is not included.
    /// </summary>
    private static Counts Count(FenshenFasheqi launcher)
    {
        var counts = new Counts();
        launcher.zidanwuti = new Template("gun", () => { counts.Gun++; return new GameObject("gun"); });
        launcher.jichuzidanwuti = new Template("basic", () => { counts.Basic++; return new GameObject("basic"); });
        launcher.leiqiu = new Template("ball", () => { counts.Balls++; return new GameObject("ball"); });
        launcher.jinbi = new Template("coin", () => { counts.Coins++; return new GameObject("coin"); });
        return counts;
    }

    /// <summary>
    /// Returns the launcher of the clone just placed, found as the container's last child. It goes
    /// through Ceshi1, so a charge and room under the level's limit are needed.
    /// </summary>
    private static FenshenFasheqi PlaceFixed(TestGame game)
    {
        Luoji._luoji.Ceshi1();
        var clone = Container.Children.Last();
        var launcher = clone.Get<FenshenFasheqi>()!;
        game.Frames();
        return launcher;
    }

    /// <summary>
    /// Without an enemy nothing is fired during the first second. The launcher's timers are then
    /// set to 0 so that the counted cycle starts with the enemy's arrival. With 15 to 20 gun shots
    /// and 8 basic ones, 23 to 28 coins are due; level 100 is too low for thunder balls.
    /// </summary>
    [Fact]
    public void A_clone_fires_at_most_20_gun_shots_a_cycle_and_drops_a_coin_for_every_shot()
    {
        var game = QuietGame(100);
        var launcher = PlaceFixed(game);
        var counts = Count(launcher);
        game.Seconds(1f);
        Assert.Equal(0, counts.Gun + counts.Basic + counts.Coins);

        game.Tagged("feiji", SummonScene.CloneStation + new Vector2(0, 120), Layers.Enemy, Layers.Mask(Layers.ShipSensor));
        (launcher.time1, launcher.time, launcher.time3) = (0f, 0f, 0f);
        counts.Gun = counts.Basic = counts.Coins = 0;
        game.Frames(150);
        Assert.InRange(counts.Gun, 15, 20);
        Assert.Equal(8, counts.Basic);
        Assert.Equal(counts.Gun + counts.Basic, counts.Coins);
        Assert.Equal(0, counts.Balls);
    }

    /// <summary>
    /// Ball level 35 gives 1 + 35 / 10 = 4 balls with whole-number division. From a timer at 0,
    /// 3.05 s holds exactly one throw.
    /// </summary>
    [Fact]
    public void From_ship_level_150_a_clone_throws_one_thunder_ball_plus_one_per_10_ball_levels_every_3_s()
    {
        var game = QuietGame(150);
        WuqiShengji._wuqishengji.leiqiudengji = 35;
        var launcher = PlaceFixed(game);
        var counts = Count(launcher);
        game.Tagged("feiji", SummonScene.CloneStation + new Vector2(0, 120), Layers.Enemy, Layers.Mask(Layers.ShipSensor));
        launcher.time2 = 0f;
        game.Seconds(3.05f);
        Assert.Equal(4, counts.Balls);
    }

    /// <summary>
    /// The thresholds are exclusive: the fixed clone's range doubles from level 101, the following
    /// clone's from 141. The fixed range is checked before the level is changed for the second
    /// clone.
    /// </summary>
    [Theory]
    [InlineData(100, 140, 1f, 1f)]
    [InlineData(101, 140, 2f, 1f)]
    [InlineData(101, 141, 2f, 2f)]
    public void The_ranges_double_above_their_ship_levels(int fixedLevel, int followingLevel, float fixedScale, float followingScale)
    {
        var game = QuietGame(fixedLevel);
        Luoji._luoji.Ceshi1();
        game.Frames();
        var fixedRange = Container.Children[0].GetInChildren<FguaiwuJihe>()!.shecheng;
        Assert.Equal(fixedScale, fixedRange.LocalScale);

        PlayXue._playxue.pyLV = Math.Max(followingLevel, 100);
        Luoji._luoji.Ceshi2();
        PlayXue._playxue.pyLV = followingLevel;
        game.Frames();
        Assert.Equal(followingScale, Container.Children[^1].Get<FenGensui>()!.yidongshecheng.LocalScale);
    }

    /// <summary>
    /// Both clones stand when the enemy arrives and the newer one is then removed. An older clone
    /// that read its target from the newest clone's sensor would stop firing here; -90 degrees is
    /// the heading to an enemy on its right.
    /// </summary>
    [Fact]
    public void A_clone_keeps_aiming_and_firing_with_its_own_sensor_when_the_newest_clone_is_gone()
    {
        var game = QuietGame(250);
        var older = PlaceFixed(game);
        var newer = PlaceFixed(game);
        game.Tagged("feiji", SummonScene.CloneStation + new Vector2(100, 0), Layers.Enemy, Layers.Mask(Layers.ShipSensor));
        game.Frames(10);
        game.Scene.Remove(newer.GameObject);
        var counts = Count(older);
        game.Seconds(2.5f);
        Assert.True(counts.Gun > 0);
        Assert.InRange(older.GameObject.Rotation.Degrees, -91f, -89f);
    }

    /// <summary>
    /// The anchor's position is read once, before any frame, and serves both measurements; within 2
    /// s the clone must close more than half of the gap.
    /// </summary>
    [Fact]
    public void The_following_clone_trails_the_anchor_beside_the_ship()
    {
        var game = QuietGame(100);
        Luoji._luoji.Ceshi2();
        var clone = Container.Children[0];
        var anchor = game.At("fenshenfuqin");
        game.Frames();
        var before = Vector2.Distance(clone.Position2, anchor);
        game.Seconds(2f);
        Assert.True(Vector2.Distance(clone.Position2, anchor) < before * 0.5f);
    }
}
