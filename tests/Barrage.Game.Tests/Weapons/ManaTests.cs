using Barrage.Engine.Ui;
using Barrage.Game.Economy;
using Barrage.Game.Ship;
using Barrage.Game.Tests.Core;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Weapons;

[Collection("Scene")]
public sealed class ManaTests
{
    // A quiet field and a ship whose maximum health is a round 12,420,500 (health level 20,000 at ship level 1).
    private static TestGame Game(params (string Key, int Value)[] saved)
    {
        var game = new TestGame(GameKit.Save([("pxdj", 20_000), .. saved]));
        game.QuietField();
        game.Frames(1);
        Assert.Equal(12_420_500, PlayXue._playxue.pxz);
        return game;
    }

    [Theory]
    // share of the maximum health, mana points spent in one frame, health restored
    [InlineData(0.39, 1, 1_000_000)]
    [InlineData(0.4, 0, 0)] // exactly 40 %: no heal
    [InlineData(0.9, 0, 0)]
    public void A_ship_below_forty_percent_spends_one_point_a_frame_to_heal(double share, int spent, double healed)
    {
        var game = Game(("lanZongDJ", 1), ("lanHuifuDJ", 1), ("lanXian", 50));
        var ship = PlayXue._playxue;
        var mana = LanTiao._lantiao;
        ship.pxx = ship.pxz * share;
        var before = ship.pxx;

        Assert.True(share != 0.4 || ship.pxx / ship.pxz == 0.4);
        game.Frames(1);
        Assert.Equal(50 - spent, mana.lanXian);
        Assert.Equal(before + healed, ship.pxx);
        game.Frames(1); // 47.9 % now: no second point
        Assert.Equal(50 - spent, mana.lanXian);
    }

    [Fact]
    public void With_heal_level_zero_the_points_drain_one_a_frame_and_heal_nothing()
    {
        var game = Game(("lanZongDJ", 1), ("lanXian", 5));
        var ship = PlayXue._playxue;
        ship.pxx = ship.pxz * 0.1;
        var before = ship.pxx;

        game.Frames(3);
        Assert.Equal(2, LanTiao._lantiao.lanXian);
        Assert.Equal(before, ship.pxx);
        Assert.Equal(2, game.Store.Persisted["lanXian"].Int);
        game.Frames(5);
        Assert.Equal(0, LanTiao._lantiao.lanXian);
    }

    [Fact]
    public void A_new_game_has_no_pool_so_the_bar_is_hidden_and_the_twenty_points_go()
    {
        var game = new TestGame();
        Assert.Equal(20, LanTiao._lantiao.lanXian);
        game.Frames(2);

        Assert.Equal(0, LanTiao._lantiao.lanXian);
        Assert.False(game.Shown("lantiaowuti"));
        LanTiao._lantiao.lanXian++; // a pickup
        game.Frames(1);
        Assert.Equal(0, LanTiao._lantiao.lanXian);
    }

    [Fact]
    public void The_bar_shows_the_share_of_the_pool_held_under_the_health_bar()
    {
        var game = Game(("lanZongDJ", 2), ("lanXian", 50));
        game.Frames(1);

        Assert.True(game.Shown("lantiaowuti"));
        Assert.Equal(0.25f, game.Scene.Find("planImage")!.Get<Image>()!.FillAmount);
        Assert.Equal("MP:50", game.Label("mptxt").Text);
    }

    [Fact]
    public void Each_level_costs_its_number_in_memory_potions_up_to_level_100()
    {
        var game = Game(("jiyiyao", 6));
        game.Press(nameof(LanTiao.XianshiLantiao));
        for (var i = 0; i < 3; i++) game.Press(nameof(LanTiao.ShengjiLanliang));
        game.Frames(1);

        Assert.Equal((3, 300, 0), (LanTiao._lantiao.lanZongDJ, LanTiao._lantiao.lanZong, ShangDian._shangdian.jiyiyao));
        game.Press(nameof(LanTiao.ShengjiHuifuliang));
        Assert.Equal("记忆药不够！", Assert.Single(game.Popups()));
        var saved = game.Store.Persisted;
        Assert.Equal((3, 4, 0), (saved["lanZongDJ"].Int, saved["lanlianghuafei"].Int, saved["jiyiyao"].Int));
        Assert.Equal(
            "血量小于40%时回血。打小怪几率回蓝。\n蓝总量300\n每点能回复0血\n蓝量等级3        回复等级0\n升级花费记忆药:蓝量花费4    回复花费1",
            game.Label("lanshuomingtxt").Text);
    }

    [Fact]
    public void At_level_100_a_point_heals_ten_billion_and_no_more_levels_are_sold()
    {
        var game = Game(("lanHuifuDJ", 100), ("lanhuifuhuafei", 101), ("jiyiyao", 10_000));
        game.Frames(1);
        Assert.Equal(10_000_000_000, LanTiao._lantiao.lanHuifuLiang);

        game.Press(nameof(LanTiao.XianshiLantiao));
        game.Press(nameof(LanTiao.ShengjiHuifuliang));
        Assert.Equal("最高级了！", Assert.Single(game.Popups()));
        Assert.Equal((100, 10_000), (LanTiao._lantiao.lanHuifuDJ, ShangDian._shangdian.jiyiyao));
    }
}
