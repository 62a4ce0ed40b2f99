/*
 * Checks what follows the tank's death: the level rise, the new maximum health, the reward, the
 * sweep of diren objects and the place of return. It also covers the two settings that steer this,
 * the skip level and the fixed respawn. Most tests prepare a save, call Kill and compare the level
 * in Luoji._luoji, the health in TkXuetiao._tkxuetiao and the chests in Jinhua._jinhua with the
 * values before.
 */
using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Progression;
using Barrage.Game.Scene;
using static Barrage.Game.Tests.Enemies.TankTestKit;

namespace Barrage.Game.Tests.Enemies;

[Collection("Scene")]
public sealed class TankDeathTests
{
    [Fact]
    public void A_death_raises_the_level_by_the_skip_and_pays_the_first_time_reward()
    {
        // The skip of 3 lifts level 10 to 13. That is above isJinbi, the highest level already
        // paid, so the reward is due, with one chest for each of the three levels.
        var game = GameKit.FromSave(("guanka", 10), ("ketiaoguan", 3), ("isJinbi", 10));
        var tank = TkXuetiao._tkxuetiao;
        tank.jinbi = Stand("jinbi");
        var chests = Jinhua._jinhua.xiangzi;
        // Read before the kill, because the death moves the tank to its next spawn point while the
        // coins fall where it died.
        var deathSpot = Tank.Position2;

        Kill(game);

        Assert.Equal(13, Luoji._luoji.guanka);
        // 13 * 1000 + 13 * 13 * 13 = 15,197, with a divisor of 1.
        Assert.Equal(15_197, tank.txz);
        Assert.Equal(tank.txz, tank.txx);
        Assert.Equal(13, game.Store.GetInt("guanka", 0));
        Assert.Equal(13, game.Store.GetInt("isJinbi", 0));
        Assert.Equal(chests + 3, Jinhua._jinhua.xiangzi);
        var coins = game.Scene.FindAllWithTag("jinbi");
        Assert.Equal(20, coins.Count);
        // Offsets of up to 80 on each axis put the farthest corner at 80 times the square root of
        // two, about 113 units.
        Assert.All(coins, c => Assert.InRange(Vector2.Distance(c.Position2, deathSpot), 0, 80 * MathF.Sqrt(2)));
        Assert.Equal(4, game.Scene.Roots.Count(o => o.Name == "boom" && !o.IsGone));
    }

    [Fact]
    public void Dying_into_a_level_already_paid_drops_nothing()
    {
        // Level 11 is below the 30 already paid, so neither coins nor chests come and the stored
        // mark must not sink to 11.
        var game = GameKit.FromSave(("guanka", 10), ("isJinbi", 30));
        TkXuetiao._tkxuetiao.jinbi = Stand("jinbi");
        var chests = Jinhua._jinhua.xiangzi;

        Kill(game);

        Assert.Equal(11, Luoji._luoji.guanka);
        Assert.Empty(game.Scene.FindAllWithTag("jinbi"));
        Assert.Equal(chests, Jinhua._jinhua.xiangzi);
        Assert.Equal(30, TkXuetiao._tkxuetiao.isJinbi);
    }

    [Fact]
    public void The_reward_is_paid_once_per_level()
    {
        var game = GameKit.FromSave(("guanka", 5));
        TkXuetiao._tkxuetiao.jinbi = Stand("jinbi");
        Kill(game);
        // Takes the level back so that the second death reaches level 6 again. The 20 coins
        // counted below are those of the first death.
        Luoji._luoji.guanka = 5;
        Kill(game);
        Assert.Equal(20, game.Scene.FindAllWithTag("jinbi").Count);
    }

    [Fact]
    public void The_new_maximum_uses_the_divisor_of_the_level_before_the_rise()
    {
        var game = GameKit.FromSave(("guanka", 610));
        Kill(game);
        Assert.Equal(611, Luoji._luoji.guanka);
        // 611,000 + 611 cubed = 228,710,131, using level 610's divisor of 1. The 0.8 of level 611
        // would give about 285.7 million, which is what loading a save at 611 yields.
        Assert.Equal(228_710_131, TkXuetiao._tkxuetiao.txz);
    }

    [Fact]
    public void A_death_sweeps_every_diren_object_a_fifth_of_a_second_later()
    {
        var game = new TestGame();
        // A mask of 0 keeps collisions out of it, so the sweep is what removes these two.
        var far = game.Tagged("diren", new Vector2(-600, 600), Layers.Ally, 0).GameObject;
        var near = game.Tagged("diren", new Vector2(-500, 600), Layers.Ally, 0).GameObject;

        Kill(game);
        game.Seconds(0.15f);
        Assert.False(far.IsGone || near.IsGone);
        game.Seconds(0.1f);
        Assert.True(far.IsGone && near.IsGone);
    }

    [Fact]
    public void With_fixed_respawn_the_tank_always_comes_back_at_its_fixed_point()
    {
        var game = new TestGame();
        var tank = TkXuetiao._tkxuetiao;
        for (var i = 0; i < 6; i++)
        {
            tank.isGuding = true;
            Tank.Position = new Vector3(-100, -100, 0);
            Kill(game);
            Assert.Equal(EnemyScene.FixedSpawn, Tank.Position2);
        }
    }

    [Fact]
    public void Without_fixed_respawn_the_tank_comes_back_at_one_of_the_five_points()
    {
        var game = new TestGame();
        var seen = new HashSet<Vector2>();
        // If the five points are equally likely, 40 deaths miss one of them about once in 1,500
        // runs. Comparing sets also rejects a sixth place.
        for (var i = 0; i < 40; i++)
        {
            Kill(game);
            seen.Add(Tank.Position2);
        }

        Assert.Equal(EnemyScene.SpawnPoints.ToHashSet(), seen);
    }

    [Fact]
    public void Fixed_respawn_switches_off_and_its_button_hides_once_the_boost_is_almost_over()
    {
        var game = new TestGame();
        var tank = TkXuetiao._tkxuetiao;
        game.Frames(1);
        game.Press(nameof(TkXuetiao.GudingShuaxin));
        game.Frames(1);
        Assert.True(tank.isGuding);
        Assert.Equal("坦克固定刷新:是", game.Label("tankeGudingtxt").Text);

        Luoji._luoji.jinbitime = 1f;
        game.Frames(1);
        Assert.False(tank.isGuding);
        Assert.False(tank.tankeGudingwuti!.ActiveSelf);
    }

    [Fact]
    public void The_skip_level_stays_within_the_rebirth_skill_and_at_least_one()
    {
        var game = new TestGame();
        var tank = TkXuetiao._tkxuetiao;
        ZhuanshengGongneng._zhuanshenggongneng.tianketiaojiDJ = 2;
        ZhuanshengGongneng._zhuanshenggongneng.a009 = 3;
        game.Frames(1);
        Assert.True(tank.ketiaoguanwuti!.ActiveSelf);

        game.Press(nameof(TkXuetiao.TankeTiaoguanjian));
        Assert.Equal(1, tank.ketiaoguan);
        // Four presses from 1 would reach 5, so stopping at 3 shows the upper limit at work.
        foreach (var _ in Enumerable.Range(0, 4)) game.Press(nameof(TkXuetiao.TankeTiaoguanjia));
        Assert.Equal(3, tank.ketiaoguan);
        Assert.Equal(3, game.Store.GetInt("ketiaoguan", 0));
        game.Frames(1);
        Assert.Equal("坦克每次死亡LV+3", game.Label("ketiaoguantxt").Text);
    }

    [Fact]
    public void In_the_dungeon_hits_and_deaths_still_count_and_the_extra_guns_keep_their_last_state()
    {
        var game = GameKit.FromSave(("guanka", 2500));
        game.Frames(1);
        var t = TkXuetiao._tkxuetiao;
        var extra = new[] { t.xuanzhuanpaowuti!, t.xuanzhuanpaowuti1!, t.xuanzhuanpaowuti2!, t.zhixianZidan!, t.zhixianZidan1!, t.zhixianZidan2! };
        var shown = extra.Select(o => o.ActiveSelf).ToList();
        // Guards the comparison below, which would prove little if no extra gun were showing.
        Assert.Contains(true, shown);

        Game.Dungeon.RuKou._rukou.isRukou = 1;
        // A much lower level makes any refresh of the guns show up as a change.
        Luoji._luoji.guanka = 100;
        game.Frames(2);
        Assert.Equal(shown, extra.Select(o => o.ActiveSelf));

        var before = t.txx;
        t.OnTriggerEnter(game.Tagged("putongzidan", new Vector2(-600, -600), Layers.PlayerShot, 0));
        Assert.Equal(before - Game.Weapons.WuqiShengji._wuqishengji.py_ptzidangj, t.txx);
        Kill(game);
        Assert.Equal(101, Luoji._luoji.guanka);
        Assert.Equal(101, game.Store.GetInt("guanka", 0));
    }

    [Theory]
    [InlineData(50, 41)]
    [InlineData(41, 41)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void A_stored_skip_level_is_kept_between_1_and_41(int stored, int kept)
    {
        // The paid mark of 1000 lies above the reachable levels, at most 141, so no reward is paid
        // in this test.
        var game = GameKit.FromSave(("ketiaoguan", stored), ("guanka", 100), ("isJinbi", 1000));
        game.Frames(1);
        Assert.Equal(kept, TkXuetiao._tkxuetiao.ketiaoguan);
        Kill(game);
        Assert.Equal(100 + kept, Luoji._luoji.guanka);
    }

    [Fact]
    public void New_saves_keep_the_skip_panel_hidden()
    {
        var game = new TestGame();
        game.Frames(1);
        Assert.False(TkXuetiao._tkxuetiao.ketiaoguanwuti!.ActiveSelf);
    }
}
