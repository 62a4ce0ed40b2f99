/*
 * Checks the tank's health: its maximum by level, what each kind of projectile takes away, how it
 * comes back, and what the scene shows of it. Tests read txx, the current health, against txz, the
 * maximum, on TkXuetiao._tkxuetiao, with weapon damage taken from WuqiShengji._wuqishengji. Hits
 * come either from calling OnTriggerEnter directly, which isolates the damage rule, or from a
 * projectile that the physics brings into contact.
 */
using System.Numerics;
using Barrage.Game.Enemies;
using Barrage.Game.Scene;
using Barrage.Game.Weapons;
using static Barrage.Game.Tests.Enemies.TankTestKit;

namespace Barrage.Game.Tests.Enemies;

[Collection("Scene")]
public sealed class TankHealthTests
{
    /// <summary>
    /// The rows take both ends of each bracket, and the upper end belongs to it: 610 still gives 1,
    /// 611 gives 0.8. A smaller divisor means more health. The last row shows that the final
    /// bracket holds even near the top of the int range.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(610, 1f)]
    [InlineData(611, 0.8f)]
    [InlineData(800, 0.8f)]
    [InlineData(801, 0.6f)]
    [InlineData(1000, 0.6f)]
    [InlineData(1001, 0.5f)]
    [InlineData(1500, 0.5f)]
    [InlineData(1501, 0.4f)]
    [InlineData(2000, 0.4f)]
    [InlineData(2001, 0.3f)]
    [InlineData(2500, 0.3f)]
    [InlineData(2501, 0.2f)]
    [InlineData(3000, 0.2f)]
    [InlineData(3001, 0.18f)]
    [InlineData(3500, 0.18f)]
    [InlineData(3501, 0.16f)]
    [InlineData(4000, 0.16f)]
    [InlineData(4001, 0.14f)]
    [InlineData(5000, 0.14f)]
    [InlineData(5001, 0.13f)]
    [InlineData(6000, 0.13f)]
    [InlineData(6001, 0.12f)]
    [InlineData(7000, 0.12f)]
    [InlineData(7001, 0.11f)]
    [InlineData(20000, 0.11f)]
    [InlineData(20001, 0.1f)]
    [InlineData(30000, 0.1f)]
    [InlineData(30001, 0.09f)]
    [InlineData(40000, 0.09f)]
    [InlineData(40001, 0.08f)]
    [InlineData(50000, 0.08f)]
    [InlineData(50001, 0.06f)]
    [InlineData(70000, 0.06f)]
    [InlineData(70001, 0.04f)]
    [InlineData(100000, 0.04f)]
    [InlineData(100001, 0.025f)]
    [InlineData(150000, 0.025f)]
    [InlineData(150001, 0.01f)]
    [InlineData(200000, 0.01f)]
    [InlineData(200001, 0.0005f)]
    [InlineData(2000000000, 0.0005f)]
    public void The_health_divisor_follows_the_level_bracket(int level, float divisor) =>
        Assert.Equal(divisor, TkXuetiao.XueliangChushu(level));

    /// <summary>
    /// The maximum is level * 1000 plus the cube of the level over the divisor, so level 10 gives
    /// 10,000 + 1,000. The long literal is the float 0.8 widened to double; a plain 0.8 would be
    /// off by about 4 at level 611.
    /// </summary>
    [Theory]
    [InlineData(1, 1_001)]
    [InlineData(10, 11_000)]
    [InlineData(611, 611_000 + 611.0 * 611 * 611 / 0.800000011920929)]
    public void A_loaded_level_starts_at_full_health_under_its_own_divisor(int level, double health)
    {
        _ = GameKit.FromSave(("guanka", level));
        var tank = TkXuetiao._tkxuetiao;
        Assert.Equal(health, tank.txz, 6);
        Assert.Equal(tank.txz, tank.txx);
        // Level 611 gives 373,321 + 50 = 373,371. The cast makes the product a long before it can
        // overflow.
        Assert.Equal((long)level * level + 50, tank.feijigongjili);
    }

    /// <summary>
    /// The row for chuantouzidan costs health but leaves the projectile in place. The two rows with
    /// zero damage must change nothing, even though leiqiu has a damage value set below.
    /// </summary>
    [Theory]
    [InlineData("playzidan", 2.0, true)]
    [InlineData("putongzidan", 1.0, true)]
    [InlineData("leidianzidan", 3.0, true)]
    [InlineData("jinshufengbaozidan", 4.0, true)]
    [InlineData("chuantouzidan", 5.0, false)]
    [InlineData("yuerenzidan", 6.0, true)]
    [InlineData("tuowei", 7.0, true)]
    [InlineData("leiqiu", 0.0, false)]
    [InlineData("zidan", 0.0, false)]
    public void A_hit_costs_its_weapons_damage_and_removes_the_projectile_as_its_tag_says(string tag, double damage, bool removed)
    {
        var game = new TestGame();
        // A different number for each weapon exposes a tag that reads the wrong field.
        var w = WuqiShengji._wuqishengji;
        (w.py_ptzidangj, w.py_zidangj, w.py_leidiangj, w.py_jinshuzidangj) = (1, 2, 3, 4);
        (w.py_chuantouzidangj, w.py_yuerenzidangj, w.py_tuoweizidangj, w.py_leiqiugj) = (5, 6, 7, 0.5f);
        var tank = TkXuetiao._tkxuetiao;
        var before = tank.txx;
        var shot = game.Tagged(tag, new Vector2(-600, -600), Layers.PlayerShot, 0);

        tank.OnTriggerEnter(shot);

        Assert.Equal(before - damage, tank.txx);
        Assert.Equal(damage > 0, tank.isShoushang);
        // No frame has run since the hit, so the removal is still pending and IsGone would be too
        // early to ask.
        Assert.Equal(removed, shot.GameObject.IsRemovalScheduled);
    }

    [Fact]
    public void A_projectile_flying_into_the_tank_hurts_it_and_the_flash_shows_briefly()
    {
        var game = new TestGame();
        game.Frames(1);
        var damage = WuqiShengji._wuqishengji.py_zidangj;
        // Without this guard a damage of zero would let the health comparison pass with no hit at
        // all.
        Assert.True(damage > 0);
        var tank = TkXuetiao._tkxuetiao;
        var before = tank.txx;
        // Placed on the tank with a mask that includes the enemy layer, so the contact comes from
        // the physics step.
        var shot = game.Tagged("playzidan", Tank.Position2, Layers.PlayerShot, Layers.Mask(Layers.Enemy));

        game.Frames(2);
        Assert.Equal(before - damage, tank.txx);
        Assert.True(shot.GameObject.IsGone);
        Assert.True(tank.shoushangwuti!.ActiveSelf);
        game.Seconds(0.1f);
        Assert.False(tank.shoushangwuti.ActiveSelf);
        Assert.False(tank.isShoushang);
    }

    [Fact]
    public void The_health_bar_shows_the_share_left_and_the_object_follows_the_body()
    {
        var game = new TestGame();
        var tank = TkXuetiao._tkxuetiao;
        // A new game's tank is below the levels that heal, so the quarter is still exact after the
        // frame.
        tank.txx = tank.txz / 4;
        Tank.Position = new Vector3(100, 50, 0);
        game.Frames(1);
        Assert.Equal(0.25f, tank.txImage!.FillAmount, 4);
        Assert.Equal(new Vector2(100, 50), tank.GameObject.Position2);
    }

    /// <summary>
    /// The number is the index of the one turret showing, from yitoufashe at 0 to sitoufase at 3.
    /// Level 200 changes the barrels but keeps the light hull.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, 0)]
    [InlineData(199, true, false, 0)]
    [InlineData(200, true, false, 1)]
    [InlineData(400, false, true, 2)]
    [InlineData(600, false, true, 3)]
    public void The_hull_and_the_barrels_change_with_the_level(int level, bool light, bool heavy, int turret)
    {
        var game = GameKit.FromSave(("guanka", level));
        game.Frames(1);
        var t = TkXuetiao._tkxuetiao;
        Assert.Equal((light, heavy), (t.shen1!.ActiveSelf, t.shen2!.ActiveSelf));
        var turrets = new[] { t.yitoufashe!, t.shuangtoufashe!, t.santoufashe!, t.sitoufase! };
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == turret), turrets.Select(o => o.ActiveSelf));
    }

    [Theory]
    [InlineData(600, 0.5)]
    [InlineData(601, 0.55)]
    public void From_level_601_the_tank_regains_five_percent_a_second(int level, double share)
    {
        var game = GameKit.FromSave(("guanka", level));
        var tank = TkXuetiao._tkxuetiao;
        tank.txx = tank.txz / 2;
        // Just over one second holds a single step of healing, from 0.5 to 0.55. Continuous
        // healing would give 0.551, which six decimals would reject.
        game.Seconds(1.02f);
        Assert.Equal(share, tank.txx / tank.txz, 6);
    }
}
