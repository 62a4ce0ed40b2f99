using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Scene;
using Barrage.Game.Ship;
using Barrage.Game.Summons;

namespace Barrage.Game.Tests.Summoning;

[Collection("Scene")]
public sealed class UnitTests
{
    // Far from the ship, the arena's obstacles and the spawn points.
    private static readonly Vector2 Away = new(-600, 600);

    private static TestGame QuietGame()
    {
        var game = new TestGame();
        game.QuietField();
        return game;
    }

    private static T Spawn<T>(TestGame game, Template template, Vector2 at) where T : ZhaohuanYidong
    {
        var o = game.Scene.Spawn(template, at);
        return o.Get<T>()!;
    }

    [Fact]
    public void A_unit_keeps_the_health_and_level_its_summon_had_when_it_appeared()
    {
        var game = QuietGame();
        var summon3 = Luoji001._luoji001;
        summon3.bdj001 = 1234;
        game.Frames();
        var first = Spawn<Yidong001>(game, PlayYiDong._playyidong.wuti001!, Away);
        game.Frames();
        Assert.Equal((17_286d, 17_286d, "LV1234"), (first.dxz, first.dxx, first.xbdjLV.Text));

        summon3.bdj001 = 2000;
        game.Frames();
        PlayYiDong._playyidong.Shengcheng001();
        game.Frames();
        Assert.Equal(17_286d, first.dxz);
        Assert.Contains(game.Live<Yidong001>(), u => u.dxz == 28_010d);
    }

    // A unit in contact with the tank's body: half its health, or its health over the stage's divisor.
    [Theory]
    [InlineData(3, 1, 1000d, 500d, false)]
    [InlineData(10, 320, 1200d, 400d, true)]
    [InlineData(11, 200, 1200d, 200d, true)]
    [InlineData(11, 260, 1000d, 400d, true)]
    public void A_unit_rams_the_tank_for_part_of_its_health_and_goes(int number, int stage, double health, double loss, bool atOnce)
    {
        var game = QuietGame();
        Luoji._luoji.guanka = stage;
        var yidong = PlayYiDong._playyidong;
        var template = number switch { 3 => yidong.wuti001!, 10 => yidong.wuti008!, _ => yidong.wuti009! };
        var unit = Spawn<ZhaohuanYidong>(game, template, Away + new Vector2(0, -300));
        game.Frames();
        unit.dxx = unit.dxz = health;

        var tank = new GameObject("StandIn", "tanke") { LocalPosition = new Vector3(Away, 0) };
        tank.Add(new Body { Kind = BodyKind.Mover });
        tank.Add(Collider.Circle(30, Layers.Enemy, Layers.Mask(Layers.Ally)));
        game.Scene.Add(tank);
        unit.GameObject.Position = new Vector3(Away + new Vector2(0, -40), 0);
        var tankHealth = TkXuetiao._tkxuetiao;
        tankHealth.txx = 10_000;
        game.Frames(2);

        Assert.Equal(10_000 - loss, tankHealth.txx, 6);
        Assert.Equal(atOnce, unit.GameObject.IsGone);
        game.Seconds(0.15f);
        Assert.True(unit.GameObject.IsGone);
        Assert.Equal(10_000 - loss, tankHealth.txx, 6);
    }

    [Fact]
    public void Summon_10s_unit_heals_up_to_its_maximum_and_summon_11s_never_passes_it()
    {
        var game = QuietGame();
        var healer = Spawn<Yidong008>(game, PlayYiDong._playyidong.wuti008!, Away);
        var killer = Spawn<Yidong009>(game, PlayYiDong._playyidong.wuti009!, Away + new Vector2(100, 0));
        game.Frames();
        (healer.dxz, healer.dxx, healer.t1) = (1000, 950, 1.99f);
        (killer.dxz, killer.dxx, killer.t1) = (1000, 1500, 1.99f);
        game.Frames();
        Assert.Equal((1000d, 1000d), (healer.dxx, killer.dxx));

        healer.dxx = 500;
        game.Seconds(2.05f);
        Assert.Equal(600d, healer.dxx, 6);
    }

    [Fact]
    public void Summon_9s_unit_drops_a_coin_every_half_second_on_its_way()
    {
        var game = QuietGame();
        Spawn<Yidong007>(game, PlayYiDong._playyidong.wuti007!, Away);
        var coins = game.Count("jinbi");
        game.Seconds(1.05f);
        Assert.Equal(coins + 2, game.Count("jinbi"));
    }

    [Theory]
    [InlineData(19, 0, 0)]
    [InlineData(20, 0, 1)]
    [InlineData(20, 40, 2)]
    public void Summon_1s_fighters_fire_from_stage_20_and_twice_as_often_after_40_breakthroughs(int stage, int breakthroughs, int shotsAlive)
    {
        var game = QuietGame();
        (Luoji._luoji.guanka, Luoji._luoji.isBzhuansheng) = (stage, breakthroughs);
        Spawn<DirenYidong>(game, PlayYiDong._playyidong.guaiwuwuti!, Away);
        game.Seconds(3.1f);
        Assert.Equal(shotsAlive, game.Scene.Find("XiaobingZidanFuqin")!.ChildCount);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void An_aircraft_bullet_costs_a_unit_health_and_only_summon_3s_drops_a_coin_there(int number, int coins)
    {
        var game = QuietGame();
        var template = number == 3 ? PlayYiDong._playyidong.wuti001! : PlayYiDong._playyidong.wuti002!;
        var unit = Spawn<ZhaohuanYidong>(game, template, Away);
        game.Frames();
        unit.dxx = unit.dxz = 1e9;
        var before = game.Count("jinbi");
        game.Tagged("feijizidan", unit.GameObject.Position2, Layers.EnemyShot, Layers.Mask(Layers.Ally));
        game.Frames(2);
        Assert.Equal(1e9 - TkXuetiao._tkxuetiao.feijigongjili, unit.dxx);
        Assert.Equal(before + coins, game.Count("jinbi"));
    }

    [Fact]
    public void A_unit_turns_away_from_an_obstacle_and_heads_for_the_tank_again_after_it()
    {
        var game = QuietGame();
        var unit = Spawn<Yidong002>(game, PlayYiDong._playyidong.wuti002!, Away);
        game.Frames();
        var obstacle = WorldKit.At("zhangai", Away.X + 20, Away.Y, tag: "zhangai");
        obstacle.Add(Collider.Box(new Vector2(30, 30), Layers.Wall, uint.MaxValue));
        game.Scene.Add(obstacle);
        game.Frames(1, Engine.Timing.GameTime.FixedDeltaTime);
        Assert.NotEqual(ZhaohuanYidong.XiangTanke, unit.isdirenzhuanxiang);

        game.Scene.Remove(obstacle);
        game.Seconds(0.2f);
        Assert.Equal(ZhaohuanYidong.XiangTanke, unit.isdirenzhuanxiang);
    }

    [Theory]
    [InlineData(90f, true)]
    [InlineData(-90f, false)]
    public void The_health_bar_stays_upright_and_mirrors_when_the_unit_faces_left(float degrees, bool mirrored)
    {
        var game = QuietGame();
        var unit = Spawn<Yidong002>(game, PlayYiDong._playyidong.wuti002!, Away);
        game.Frames();
        unit.GameObject.Rotation = Rotation.FromDegrees(degrees);
        game.Frames();
        var bar = unit.GameObject.GetInChildren<Dxue>()!;
        Assert.Equal(0f, bar.GameObject.Rotation.Degrees, 3);
        Assert.Equal(mirrored, bar.faxian.FlipX);
    }
}
