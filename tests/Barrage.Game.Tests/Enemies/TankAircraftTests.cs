/*
 * Checks the aircraft that the tank's TkXuetiao brings in: bought bursts, the regular wave and the
 * special kinds. A test builds a game, usually with a stored level, hands the tank a template and
 * a container for a kind, lets time run, and then counts the container's children and checks where
 * they appeared. The tank is reached through a static field, so these assignments have to follow
 * the building of the game.
 */
using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Dungeon;
using Barrage.Game.Enemies;
using Barrage.Game.Progression;
using static Barrage.Game.Tests.Enemies.TankTestKit;

namespace Barrage.Game.Tests.Enemies;

[Collection("Scene")]
public sealed class TankAircraftTests
{
    /// <summary>
    /// The children made here carry no tag. They raise ChildCount to a chosen start, yet filters on
    /// the tag "feiji" leave them out of the position checks.
    /// </summary>
    private static GameObject Container(TestGame game, string name, int children = 0)
    {
        var c = game.Scene.Add(new GameObject(name));
        for (var i = 0; i < children; i++) c.AddChild(new GameObject(name + "Child"));
        return c;
    }

    [Fact]
    public void A_burst_costs_keys_by_the_bursts_bought_and_refuses_when_short()
    {
        var game = new TestGame();
        var tank = TkXuetiao._tkxuetiao;
        // With no burst bought the price is 100, so 99 keys are one short, and the refusal must
        // change neither the keys nor the counters.
        tank.huafeiBeishu = 0;
        Jinhua._jinhua.yaoshi = 99;
        game.Press(nameof(TkXuetiao.JinengFeiji));
        Assert.Equal((99, 0, 0), (Jinhua._jinhua.yaoshi, tank.isshuaxinfeiji, tank.huafeiBeishu));
        Assert.Contains("钥匙不够!!!", game.Popups());

        Jinhua._jinhua.yaoshi = 100;
        game.Press(nameof(TkXuetiao.JinengFeiji));
        Assert.Equal((0, 1, 1), (Jinhua._jinhua.yaoshi, tank.isshuaxinfeiji, tank.huafeiBeishu));
        // The default of -1 tells a stored zero from a key that was not written at all.
        Assert.Equal((0, 1), (game.Store.GetInt("yaoshi", -1), game.Store.GetInt("huafeiBeishu", -1)));
        Assert.Equal(200, tank.Jiage());
        // The label text is refreshed by a frame, not by the press itself.
        game.Frames(1);
        Assert.StartsWith("花费200钥匙，快速召唤200只飞机(几率回蓝)\n", game.Label("shuaFeijiTXT").Text);
    }

    [Fact]
    public void A_burst_adds_exactly_200_aircraft_near_the_anchor_past_the_cap()
    {
        var game = GameKit.FromSave(("guanka", 50));
        var tank = TkXuetiao._tkxuetiao;
        // Level 50 has a cap of 45, and the container starts with 45, so the regular wave adds
        // nothing and the new aircraft all belong to the burst.
        var planes = Container(game, "feijiFuqin", 45);
        (tank.feijiwuti, tank.feijiFuqin) = (Stand("feiji"), planes);
        tank.feijishuaxindidian = game.Scene.Add(Anchor(-200, 999));
        Jinhua._jinhua.yaoshi = 100;

        game.Press(nameof(TkXuetiao.JinengFeiji));
        game.Frames(220);

        Assert.Equal(45, tank.feijinum);
        Assert.Equal(245, planes.ChildCount);
        // The purchase sets this counter to 1 and it ends at 1 + 200.
        Assert.Equal(201, tank.isshuaxinfeiji);
        Assert.All(planes.Children.Where(p => p.Tag == "feiji"), p =>
        {
            // The anchor's x of -200 with offsets from -50 to 49 gives -250 to -151. Its y is 999,
            // so the second range proves that x serves both axes.
            Assert.InRange(p.Position.X, -250, -151);
            Assert.InRange(p.Position.Y, -250, -151);
        });
    }

    private static GameObject Anchor(float x, float y) => new("feijishuaxindidian") { LocalPosition = new Vector3(x, y, 0) };

    /// <summary>
    /// The rows fit 20 + level / 2 in whole numbers: level 49 gives 20 + 24 = 44. From level 50 on
    /// the value stays at 45.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(49, 44)]
    [InlineData(50, 45)]
    [InlineData(5000, 45)]
    public void The_plain_aircraft_cap_grows_with_the_level_up_to_45(int level, int cap)
    {
        var game = GameKit.FromSave(("guanka", level));
        game.Frames(1);
        Assert.Equal(cap, TkXuetiao._tkxuetiao.feijinum);
    }

    [Fact]
    public void The_regular_wave_fills_up_to_the_cap()
    {
        var game = new TestGame();
        var tank = TkXuetiao._tkxuetiao;
        var planes = Container(game, "feijiFuqin");
        (tank.feijiwuti, tank.feijiFuqin) = (Stand("feiji"), planes);
        // Long enough to fill the 20 places of level 1, and to overshoot if the cap did not hold.
        game.Seconds(10);
        Assert.Equal(20, planes.ChildCount);
    }

    [Fact]
    public void The_regular_wave_spawns_within_300_units_of_the_anchors_x_on_both_axes()
    {
        var game = new TestGame();
        var tank = TkXuetiao._tkxuetiao;
        var planes = Container(game, "feijiFuqin");
        (tank.feijiwuti, tank.feijiFuqin) = (Stand("feiji"), planes);
        tank.feijishuaxindidian = game.Scene.Add(Anchor(-200, 999));
        game.Seconds(3);
        Assert.InRange(planes.ChildCount, 10, 20);
        Assert.All(planes.Children, p =>
        {
            Assert.InRange(p.Position.X, -500, 99);
            Assert.InRange(p.Position.Y, -500, 99);
        });
    }

    [Fact]
    public void The_richer_kinds_wait_on_the_experience_aircraft_counted_after_this_ticks_spawn()
    {
        var game = GameKit.FromSave(("guanka", 250));
        var t = TkXuetiao._tkxuetiao;
        var transports = Container(game, "yunshujiFuqin");
        // Starts one short of ten. This tick's spawn makes it ten, and the three richer kinds,
        // checked after that, stay at zero. Counting before the spawn would have seen nine.
        var experience = Container(game, "jingyanjifuqin", 9);
        var triple = Container(game, "sanbeijifuqin");
        var quadruple = Container(game, "sibeijifuqin");
        var quintuple = Container(game, "wubeijifuqin");
        (t.yunshujiwuti, t.yunshujiFuqin, t.jingyanjiwuti, t.jingyanjifuqin) = (Stand("feiji"), transports, Stand("feiji"), experience);
        (t.sanbeijiwuti, t.sanbeijifuqin, t.sibeijiwuti, t.sibeijifuqin) = (Stand("feiji"), triple, Stand("feiji"), quadruple);
        (t.wubeijiwuti, t.wubeijifuqin) = (Stand("feiji"), quintuple);

        game.Seconds(0.32f);

        Assert.Equal((1, 10, 0, 0, 0), (transports.ChildCount, experience.ChildCount, triple.ChildCount, quadruple.ChildCount, quintuple.ChildCount));
        var around = Tank.Position.X;
        Assert.All(experience.Children.Where(p => p.Tag == "feiji"), p => Assert.InRange(p.Position.Y, around - 300, around + 299));
    }

    [Fact]
    public void The_special_kinds_spawn_within_300_units_of_the_tanks_x_on_both_axes()
    {
        var game = GameKit.FromSave(("guanka", 250));
        var t = TkXuetiao._tkxuetiao;
        var experience = Container(game, "jingyanjifuqin");
        (t.jingyanjiwuti, t.jingyanjifuqin) = (Stand("feiji"), experience);
        Tank.Position = new Vector3(-400, 400, 0);
        game.Seconds(1.3f);
        Assert.InRange(experience.ChildCount, 3, 5);
        // The tank drives at most 50 units a second meanwhile.
        Assert.All(experience.Children, p =>
        {
            // Offsets from -300 to 299 around x = -400 give -700 to -101. In 1.3 seconds the tank
            // can drift 65 units, which widens this to about -765 to -36. The tank's y of 400 lies
            // outside the range.
            Assert.InRange(p.Position.X, -770, -35);
            Assert.InRange(p.Position.Y, -770, -35);
        });
    }

    [Fact]
    public void In_the_dungeon_no_aircraft_come_and_the_tank_does_not_heal()
    {
        // Outside the dungeon a tank of this level regains five percent a second, so an unchanged
        // half after two seconds shows that healing has stopped.
        var game = GameKit.FromSave(("guanka", 700));
        var tank = TkXuetiao._tkxuetiao;
        var planes = Container(game, "feijiFuqin");
        (tank.feijiwuti, tank.feijiFuqin) = (Stand("feiji"), planes);
        RuKou._rukou.isRukou = 1;
        tank.txx = tank.txz / 2;
        game.Seconds(2);
        Assert.Equal(0, planes.ChildCount);
        Assert.Equal(0.5, tank.txx / tank.txz, 6);
    }
}
