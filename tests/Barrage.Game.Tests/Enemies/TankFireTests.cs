/*
 * Checks how the tank shoots and how the arrow points to it. The two long tables call static
 * functions of the level and need no game. The other tests build one, then either spawn a shell
 * directly or let the guns and the emitter produce them, and advance time to read positions,
 * counts and damage. The level lives in Luoji._luoji and may be changed in mid-flight, which is
 * how the shell's fixed and changing values are told apart.
 */
using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Scene;
using static Barrage.Game.Tests.Enemies.TankTestKit;

namespace Barrage.Game.Tests.Enemies;

[Collection("Scene")]
public sealed class TankFireTests
{
    /// <summary>
    /// The rows take the first and last level of each bracket. Some brackets fall steadily: 1.8 -
    /// level / 100 fits the first, giving 0.81 at level 99. Others are flat. The interval does not
    /// shrink throughout: it rises from 0.8 to 0.833 at level 200 and from 0.5 to 0.6 at level 400.
    /// </summary>
    [Theory]
    [InlineData(1, 1.79f)]
    [InlineData(99, 0.81f)]
    [InlineData(100, 0.8f)]
    [InlineData(199, 0.8f)]
    [InlineData(200, 0.8333333f)]
    [InlineData(299, 0.5033333f)]
    [InlineData(300, 0.5f)]
    [InlineData(399, 0.5f)]
    [InlineData(400, 0.6f)]
    [InlineData(499, 0.402f)]
    [InlineData(500, 0.4f)]
    [InlineData(599, 0.4f)]
    [InlineData(600, 0.3428571f)]
    [InlineData(699, 0.2014286f)]
    [InlineData(700, 0.2f)]
    [InlineData(3499, 0.2f)]
    [InlineData(3500, 0.15f)]
    [InlineData(6999, 0.15f)]
    [InlineData(7000, 0.12f)]
    [InlineData(13999, 0.12f)]
    [InlineData(14000, 0.11f)]
    [InlineData(19999, 0.11f)]
    [InlineData(20000, 0.1f)]
    public void The_interval_between_shots_follows_the_level(int level, float seconds) =>
        Assert.Equal(seconds, TkFashe.Jiange(level), 5);

    /// <summary>
    /// A smaller divisor means a stronger shell, since the damage is the cube of the level over the
    /// divisor, plus 60. The first bracket ends at 601, not 600. Values are compared exactly, so
    /// the function must return these very floats.
    /// </summary>
    [Theory]
    [InlineData(1, 20f)]
    [InlineData(601, 20f)]
    [InlineData(602, 18f)]
    [InlineData(799, 18f)]
    [InlineData(800, 16f)]
    [InlineData(999, 16f)]
    [InlineData(1000, 14f)]
    [InlineData(1499, 14f)]
    [InlineData(1500, 13f)]
    [InlineData(2499, 13f)]
    [InlineData(2500, 12f)]
    [InlineData(3999, 12f)]
    [InlineData(4000, 11f)]
    [InlineData(6999, 11f)]
    [InlineData(7000, 10f)]
    [InlineData(9999, 10f)]
    [InlineData(10000, 10f)]
    [InlineData(19999, 10f)]
    [InlineData(20000, 8f)]
    [InlineData(29999, 8f)]
    [InlineData(30000, 6f)]
    [InlineData(39999, 6f)]
    [InlineData(40000, 4f)]
    [InlineData(59999, 4f)]
    [InlineData(60000, 2.5f)]
    [InlineData(79999, 2.5f)]
    [InlineData(80000, 1.5f)]
    [InlineData(99999, 1.5f)]
    [InlineData(100000, 1f)]
    [InlineData(119999, 1f)]
    [InlineData(120000, 0.7f)]
    [InlineData(139999, 0.7f)]
    [InlineData(140000, 0.5f)]
    [InlineData(159999, 0.5f)]
    [InlineData(160000, 0.35f)]
    [InlineData(179999, 0.35f)]
    [InlineData(180000, 0.22f)]
    [InlineData(199999, 0.22f)]
    [InlineData(200000, 0.001f)]
    public void The_shell_damage_divisor_follows_the_level(int level, float divisor) =>
        Assert.Equal(divisor, ZidanYidong.Chushu(level));

    /// <summary>
    /// Spawns the shell at the tank without a gun, so neither the firing interval nor the range
    /// matters. With the identity rotation it flies along positive x.
    /// </summary>
    private static GameObject Fire(TestGame game) =>
        game.Scene.Spawn(EnemyScene.ShellTemplate(), Tank.Position, Rotation.Identity);

    [Theory]
    [InlineData(9999, 200f, 1.5f)]
    [InlineData(10000, 400f, 0.8f)]
    public void Shells_of_the_high_levels_fly_faster_and_shorter(int level, float speed, float life)
    {
        var game = GameKit.FromSave(("guanka", level));
        var from = Tank.Position.X;
        var shell = Fire(game);
        Assert.Equal(speed, shell.Get<ZidanYidong>()!.speed);
        game.Seconds(life - 0.05f);
        Assert.False(shell.IsGone);
        // At 200 units a second and 1.45 seconds the shell is near 290, inside the range of 280 to
        // 300. The slower shell reaches 300 units in its life, the faster one 320.
        Assert.InRange(shell.Position.X - from, speed * (life - 0.1f), speed * life);
        game.Seconds(0.1f);
        Assert.True(shell.IsGone);
    }

    [Fact]
    public void A_shell_keeps_its_divisor_while_its_damage_follows_the_level_and_stays_readable_after_it_is_gone()
    {
        // Level 601 is the last with a divisor of 20. After the rise to 602 the damage must use
        // the new cube with the old 20, about 10.9 million; the new divisor of 18 would give about
        // 12.1 million.
        var game = GameKit.FromSave(("guanka", 601));
        var shell = Fire(game).Get<ZidanYidong>()!;
        Assert.Equal(601.0 * 601 * 601 / 20 + 60, shell.zdgj);
        Luoji._luoji.guanka = 602;
        game.Frames(1);
        Assert.Equal(20f, shell.zidangongji);
        Assert.Equal(602.0 * 602 * 602 / 20 + 60, shell.zdgj);

        game.Seconds(2);
        Assert.True(shell.GameObject.IsGone);
        // The static field still holds the last shell after its removal, so its damage can be read
        // later.
        Assert.Same(shell, ZidanYidong._zidanyidong);
        Assert.Equal(602.0 * 602 * 602 / 20 + 60, ZidanYidong._zidanyidong!.zdgj);
    }

    [Fact]
    public void The_guns_timer_runs_only_while_something_is_in_range()
    {
        var game = new TestGame();
        var gun = TkXuetiao._tkxuetiao.yitoufashe!.GetInChildren<TkFashe>()!;
        var range = GuaiwuJIhe._guaiwujihe;
        var target = game.Scene.Add(new GameObject("diren", "diren") { LocalPosition = new Vector3(-600, 600, 0) });

        range.dr.Add(target);
        // Level 1 fires every 1.79 seconds. The timer reaches 1.5, must hold there through three
        // empty seconds, and passes 1.79 after another 0.35. Had it run on while the list was
        // empty, a shell would have come early.
        game.Seconds(1.5f);
        Assert.Equal(0, game.Count("zidan"));
        range.dr.Clear();
        game.Seconds(3);
        Assert.InRange(gun.t, 1.45f, 1.55f);
        Assert.Equal(0, game.Count("zidan"));

        range.dr.Add(target);
        game.Seconds(0.35f);
        Assert.Equal(1, game.Count("zidan"));
    }

    [Fact]
    public void A_shell_that_meets_a_diren_object_goes()
    {
        var game = new TestGame();
        var shell = Fire(game);
        var unit = game.Tagged("diren", EnemyScene.FixedSpawn + new Vector2(20, 0), Layers.Ally, 0);
        shell.Get<ZidanYidong>()!.OnTriggerEnter(unit);
        // The removal takes effect in a frame, not inside the trigger call.
        game.Frames(1);
        Assert.True(shell.IsGone);
    }

    [Fact]
    public void The_arrow_shows_only_while_the_tank_is_off_screen_and_points_at_it()
    {
        var game = new TestGame();
        var arrow = game.Scene.Find("Jiantou")!;
        Tank.Position = new Vector3(100, 100, 0);
        game.Frames(1);
        Assert.False(arrow.Get<Engine.Looks.Look>()!.Visible);

        Tank.Position = new Vector3(0, -650, 0);
        game.Seconds(2);
        Assert.True(arrow.Get<Engine.Looks.Look>()!.Visible);
        // A half turn can be read as 180 or -180, hence the absolute value.
        Assert.Equal(180f, MathF.Abs(arrow.Rotation.Degrees), 1);
        Assert.True(game.Scene.MainCamera!.Sees(arrow.Position2));
    }

    [Theory]
    [InlineData(2000f, false, 1280f - Jiantou.Bianju)]
    [InlineData(2000f, true, PanelLayout.PanelX - Jiantou.Bianju)] // an open side panel covers the right
    [InlineData(-2000f, false, PanelLayout.TabW + 6 + Jiantou.Bianju)] // the tab column covers the left
    public void The_arrow_stays_clear_of_the_tab_column_and_of_an_open_panel(float tankX, bool panelOpen, float expectedScreenX)
    {
        var game = new TestGame();
        if (panelOpen) game.Press(nameof(Luoji.XianshiShezhi));
        var arrow = game.Scene.Find("Jiantou")!;
        Tank.Position = new Vector3(tankX, 0, 0);
        game.Seconds(2);

        var camera = game.Scene.MainCamera!;
        // Turns a world x into a screen x: 640 is the middle of the 1280 wide screen, so an arrow
        // 100 units right of the camera's centre at zoom 1 is at 740.
        var screenX = 640f + (arrow.Position2.X - camera.Centre.X) * camera.Zoom;
        Assert.Equal(expectedScreenX, screenX, 1);
    }

    [Fact]
    public void The_emitter_fires_once_past_each_fifth_of_a_second_and_doubles_its_number_up_to_its_cap()
    {
        var game = new TestGame();
        var emitter = TkXuetiao._tkxuetiao.zhixianZidan!.Get<Fasheqi>()!;
        // Nine steps make 0.63 seconds and cross a fifth of a second at 0.21, 0.42 and 0.63, hence
        // three shells.
        for (var i = 0; i < 9; i++) emitter.Update(0.07f);
        Assert.Equal(3, game.Count("zidan"));

        // 300 doublings multiply the number by about 10 to the 90th, beyond int and float, so
        // growth has to be bounded.
        for (var i = 0; i < 300; i++) emitter.Jia();
        emitter.Update(0.01f);
        Assert.Equal(Fasheqi.DashuShangxian, emitter.dashu);
    }

    [Fact]
    public void The_extra_guns_come_with_the_high_levels()
    {
        var game = GameKit.FromSave(("guanka", 2500));
        game.Frames(1);
        var t = TkXuetiao._tkxuetiao;
        var shown = new[] { t.xuanzhuanpaowuti!, t.xuanzhuanpaowuti1!, t.xuanzhuanpaowuti2!, t.zhixianZidan!, t.zhixianZidan1!, t.zhixianZidan2! };
        // At this level the last gun is still off, so the test also catches guns that are all
        // switched on together.
        Assert.Equal(new[] { true, true, true, true, true, false }, shown.Select(o => o.ActiveSelf));
    }
}
