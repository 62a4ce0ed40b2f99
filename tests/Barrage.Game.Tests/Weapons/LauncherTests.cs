using Barrage.Game.Progression;
using Barrage.Game.Ship;
using Barrage.Game.Weapons;


namespace Barrage.Game.Tests.Weapons;

[Collection("Scene")]
public sealed class LauncherTests
{
    private static PlayJiqiangFasheqi Launcher => PlayJiqiangFasheqi._playjiqiangfasheqi;

    [Fact]
    public void A_fresh_game_fires_the_normal_bullet_every_0_3_s_only_while_an_enemy_is_in_range()
    {
        var game = new TestGame();
        game.QuietField();
        Assert.Equal(1, Launcher.isJichuwuqi);
        Assert.Empty(game.Fired("putongzidan", 60));

        game.EnemyInRange();
        Assert.Equal(3, game.Fired("putongzidan", 60).Count);
    }

    [Fact]
    public void The_machine_gun_fires_in_bursts_of_about_2_s_with_a_pause_of_about_half_a_second()
    {
        var game = new TestGame();
        game.QuietField();
        game.EnemyInRange();
        Launcher.XuanzhongJiqiang();

        // A shot each time the shot timer passes 0.1 s: every 7 frames at 60 frames a second.
        var burst = game.Fired("playzidan", 120);
        Assert.InRange(burst.Count, 16, 18);
        var pause = game.Fired("playzidan", 29);
        pause.ExceptWith(burst);
        Assert.Empty(pause);
        var next = game.Fired("playzidan", 30);
        next.ExceptWith(burst);
        Assert.NotEmpty(next);
    }

    // At 60 frames a second, 0.12 s is passed on every 8th frame and 0.045 s on every 3rd.
    [Theory]
    [InlineData(nameof(PlayJiqiangFasheqi.XuanzhongJinshu), "jinshufengbaozidan", 8, 5)]
    [InlineData(nameof(PlayJiqiangFasheqi.XuanzhongChuantou), "chuantouzidan", 8, 1)]
    [InlineData(nameof(PlayJiqiangFasheqi.XuanzhongYueren), "yuerenzidan", 3, 1)]
    public void The_fast_weapons_fire_on_their_own_intervals(string select, string tag, int framesApart, int perShot)
    {
        var game = new TestGame();
        game.QuietField();
        game.EnemyInRange();
        typeof(PlayJiqiangFasheqi).GetMethod(select)!.Invoke(Launcher, null);
        var seen = new HashSet<Engine.Scene.GameObject>();
        var volleys = new List<(int frame, int size)>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Frames();
            var fresh = game.Scene.FindAllWithTag(tag).Count(seen.Add);
            if (fresh > 0) volleys.Add((frame, fresh));
        }

        Assert.True(volleys.Count >= 60 / framesApart - 1, $"{volleys.Count} volleys");
        Assert.All(volleys, v => Assert.Equal(perShot, v.size));
        for (var i = 1; i < volleys.Count; i++) Assert.Equal(framesApart, volleys[i].frame - volleys[i - 1].frame);
    }

    [Theory]
    [InlineData("XuanzhongJiqiang", "playzidan", nameof(ZhuanshengGongneng.erbaicishu), 14, 1)]
    [InlineData("XuanzhongJiqiang", "playzidan", nameof(ZhuanshengGongneng.erbaicishu), 15, 3)]
    [InlineData("XuanzhongJiqiang", "playzidan", nameof(ZhuanshengGongneng.erbaicishu), 20, 5)]
    [InlineData("XuanzhongJichuwuqi", "putongzidan", nameof(ZhuanshengGongneng.erbaicishu), 4, 1)]
    [InlineData("XuanzhongJichuwuqi", "putongzidan", nameof(ZhuanshengGongneng.erbaicishu), 5, 3)]
    [InlineData("XuanzhongJichuwuqi", "putongzidan", nameof(ZhuanshengGongneng.erbaicishu), 10, 5)]
    [InlineData("XuanzhongChuantou", "chuantouzidan", nameof(ZhuanshengGongneng.sibaicishu), 4, 1)]
    [InlineData("XuanzhongChuantou", "chuantouzidan", nameof(ZhuanshengGongneng.sibaicishu), 5, 3)]
    [InlineData("XuanzhongChuantou", "chuantouzidan", nameof(ZhuanshengGongneng.sibaicishu), 15, 5)]
    [InlineData("XuanzhongJinshu", "jinshufengbaozidan", nameof(ZhuanshengGongneng.sanbaicishu), 9, 5)]
    [InlineData("XuanzhongJinshu", "jinshufengbaozidan", nameof(ZhuanshengGongneng.sanbaicishu), 10, 8)]
    [InlineData("XuanzhongJinshu", "jinshufengbaozidan", nameof(ZhuanshengGongneng.sanbaicishu), 15, 12)]
    [InlineData("XuanzhongYueren", "yuerenzidan", nameof(ZhuanshengGongneng.wubaicishu), 15, 3)]
    public void Rebirths_add_projectiles_to_each_shot(string select, string tag, string count, int rebirths, int perShot)
    {
        var game = new TestGame();
        game.QuietField();
        typeof(ZhuanshengGongneng).GetField(count)!.SetValue(ZhuanshengGongneng._zhuanshenggongneng, rebirths);
        game.EnemyInRange();
        typeof(PlayJiqiangFasheqi).GetMethod(select)!.Invoke(Launcher, null);
        Assert.Equal(perShot, game.FirstVolley(tag));
    }

    [Fact]
    public void Extra_projectiles_leave_along_their_markers()
    {
        var game = new TestGame();
        game.QuietField();
        ZhuanshengGongneng._zhuanshenggongneng.erbaicishu = 10;
        game.EnemyInRange();
        game.FirstVolley("putongzidan");
        var headings = game.Scene.FindAllWithTag("putongzidan").Select(o => MathF.Round(o.Rotation.Degrees)).Order();
        Assert.Equal([-30f, -15f, 0f, 15f, 30f], headings);
    }

    [Theory]
    [InlineData(4, new[] { 1, 1, 1, 1 })]
    [InlineData(5, new[] { 1, 2, 2, 1 })]
    [InlineData(15, new[] { 3, 3, 3, 3 })]
    public void Moon_blade_volleys_cycle_through_three_patterns(int rebirths, int[] volleys)
    {
        var game = new TestGame();
        game.QuietField();
        ZhuanshengGongneng._zhuanshenggongneng.wubaicishu = rebirths;
        game.EnemyInRange();
        Launcher.XuanzhongYueren();
        var sizes = new List<int>();
        var seen = new HashSet<Engine.Scene.GameObject>();
        while (sizes.Count < volleys.Length)
        {
            game.Frames();
            var fresh = game.Scene.FindAllWithTag("yuerenzidan").Count(seen.Add);
            if (fresh > 0) sizes.Add(fresh);
        }

        Assert.Equal(volleys, sizes);
    }

    [Theory]
    [InlineData(100, 1, 0)]
    [InlineData(101, 1, 1)]
    [InlineData(101, 10, 2)]
    [InlineData(101, 80, 9)]
    [InlineData(101, 100, 9)]
    public void The_thunder_ball_fires_every_3_s_from_ship_level_101_one_more_ball_per_ten_levels(int shipLevel, int ballLevel, int balls)
    {
        var game = new TestGame();
        game.QuietField();
        PlayXue._playxue.pyLV = shipLevel;
        WuqiShengji._wuqishengji.leiqiudengji = ballLevel;
        game.EnemyInRange();
        Assert.Empty(game.Fired("leiqiu", 175));
        Assert.Equal(balls, game.Fired("leiqiu", 10).Count);
    }

    [Theory]
    [InlineData(nameof(PlayJiqiangFasheqi.XuanzhongJichuwuqi), 0)]
    [InlineData(nameof(PlayJiqiangFasheqi.XuanzhongJiqiang), 1)]
    [InlineData(nameof(PlayJiqiangFasheqi.Xuanzhongleidian), 2)]
    [InlineData(nameof(PlayJiqiangFasheqi.XuanzhongJinshu), 3)]
    [InlineData(nameof(PlayJiqiangFasheqi.XuanzhongChuantou), 4)]
    [InlineData(nameof(PlayJiqiangFasheqi.XuanzhongYueren), 5)]
    [InlineData(nameof(PlayJiqiangFasheqi.XuanzhongTuowei), 6)]
    public void A_selection_sets_one_flag_saves_all_seven_and_labels_it(string operation, int chosen)
    {
        // The rebirth skill "weapons at once" lifts every card's lock (in the first frame), so each select button
        // takes a player's click.
        var game = new TestGame(GameKit.Save(("wuqilijiyongDJ", 1)));
        game.QuietField();
        game.Press(nameof(WuqiShengji.GongjiJiemianXianshi));
        game.Press(operation);
        game.Frames();
        string[] keys = ["isJichuwuqi", "isJiqiang", "isLeidian", "isJinshufengbao", "isChuantou", "isYueren", "isTuowei"];
        string[] labels = ["xuanzhongjichuwuqitxt", "xuanzhongjiqiangtxt", "xuanzhongleidiantxt", "xuanzhongjinshutxt", "xuanzhongchuantoutxt",
            "xuanzhongyuerentxt", "xuanzhongtuoweitxt"];
        for (var i = 0; i < keys.Length; i++)
        {
            var flag = (int)typeof(PlayJiqiangFasheqi).GetField(keys[i])!.GetValue(Launcher)!;
            Assert.Equal(i == chosen ? 1 : 0, flag);
            Assert.Equal(flag, game.Store.Persisted[keys[i]].Int);
            Assert.Equal(i == chosen ? "此武器生效" : "点击选择", game.Label(labels[i]).Text);
        }

        Assert.Equal(chosen == 6, game.Scene.Find("TuoweiWuqi")!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_ship_s_death_selects_the_normal_bullet_unless_weapons_at_once_is_owned(int skill, int normalAfter)
    {
        _ = new TestGame();
        ZhuanshengGongneng._zhuanshenggongneng.wuqilijiyongDJ = skill;
        Launcher.XuanzhongYueren();
        Launcher.SiwangWuqiXuanze();
        Assert.Equal(normalAfter, Launcher.isJichuwuqi);
        Assert.Equal(1 - normalAfter, Launcher.isYueren);
    }
}
