/*
 * Exercises the sublimation panel: buying levels with memory potions and stones, advancing a tier
 * when the bar is full, resetting for a refund, and the bonuses that reach weapons and ship. Most
 * tests start with Open, which seeds a save with the lock already lifted and opens the panel, then
 * press its buttons. Results are read from the static ShengHua instance, from the separate
 * instances that hold the materials, from the popups and from the persisted store.
 */
using Barrage.Game.Economy;
using Barrage.Game.Progression;
using Barrage.Game.Ship;
using Barrage.Game.Tests.Core;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Weapons;

/// <summary>
/// Keeps this class from running in parallel with the other scene tests, since each new game
/// affects the same static instances.
/// </summary>
[Collection("Scene")]
public sealed class SublimationTests
{
    // An unlocked sublimation panel, open.
    private static TestGame Open(params (string Key, int Value)[] saved)
    {
        // The unlock flag comes first and the test's own entries follow; without the flag the lock
        // would cover the buttons that the tests press.
        var game = new TestGame(GameKit.Save([("isShenghuasuo", 1), .. saved]));
        game.Frames(1);
        game.Press(nameof(ShengHua.XianshiShenghua));
        // Labels and button visibility are checked after 0.2 s of running in these tests, not
        // straight after a press.
        game.Seconds(0.2f);
        return game;
    }

    private static ShengHua S => ShengHua._shenghua;

    [Fact]
    public void Level_nine_to_ten_fills_the_bar_then_only_an_advance_lets_the_track_go_on()
    {
        var game = Open(("shandianDJ", 9), ("jiyiyao", 10), ("gongji10int", 1));
        // The cost of level 10 is 10 potions and one stone. The bonus shown is that of the current
        // level: 9 * 60,000,000 = 540,000,000, written as 5.4亿.
        Assert.Equal("电链9/10\n升级消耗:记忆药*10,攻击石*1。(加攻:5.4亿)", game.Label("shandiantxt").Text);
        game.Press(nameof(ShengHua.ShengjiShandian));
        Assert.Equal((10, 0, 0), (S.shandianDJ, ShangDian._shangdian.jiyiyao, Jinhua._jinhua.gongji10int));
        Assert.Equal("升级成功！！！", Assert.Single(game.Popups()));
        game.Seconds(0.2f);
        Assert.True(game.Shown("ShandianJinjie"));
        Assert.Equal("电链10/10\n进阶消耗:攻击石*1", game.Label("shandiantxt").Text);

        // Materials are refilled so that the refusal that follows can come from the full bar and
        // not from a shortage.
        Jinhua._jinhua.gongji10int = 1;
        ShangDian._shangdian.jiyiyao = 100;
        S.ShengjiShandian(); // full bar: nothing, not even a popup
        Assert.Equal((10, 100, 1), (S.shandianDJ, ShangDian._shangdian.jiyiyao, Jinhua._jinhua.gongji10int));
        Assert.Single(game.Popups());

        game.Press(nameof(ShengHua.ShandianJinjie));
        // The first advance takes one stone and raises the tier to 1; the saved level stays 10 and
        // the 100 potions are untouched.
        Assert.Equal((1, 0), (S.shandianjieceng, Jinhua._jinhua.gongji10int));
        Assert.Equal("进阶成功！！！", game.Popups().Last());
        game.Seconds(0.2f);
        Assert.False(game.Shown("ShandianJinjie"));
        Assert.Equal("1阶", game.Label("sdjiecengtxt").Text);
        var saved = game.Store.Persisted;
        Assert.Equal((1, 10, 0, 100), (saved["shandianjieceng"].Int, saved["shandianDJ"].Int, saved["gongji10int"].Int, saved["jiyiyao"].Int));
    }

    /// <summary>
    /// Without a tier the factor is 6 or 10 by track. Level 10 at tier 1 on track 4 gives 10 *
    /// 10,000,000 * (1/6 + 6) = 616,666,666.67, and track 5 at tier 2 has a factor of 150.
    /// </summary>
    [Theory]
    // track index, level, tier, bonus
    [InlineData(0, 1, 0, 60_000_000)]
    [InlineData(5, 1, 0, 100_000_000)]
    [InlineData(6, 1, 0, 60_000_000)]
    [InlineData(4, 10, 1, 616_666_666.67)]
    [InlineData(5, 25, 2, 25 * 10_000_000.0 * 150)]
    public void A_level_is_worth_ten_million_times_the_tier_s_factor(int track, int level, int tier, double bonus) =>
        Assert.Equal(bonus, ShengHua.Tracks[track].BonusAt(level, tier), 0.01);

    [Fact]
    public void The_bonuses_reach_weapon_damage_and_the_ship_s_health()
    {
        // The baseline is copied into locals before the second game is built, because afterwards
        // the static instances belong to that game.
        var plain = new TestGame();
        plain.Seconds(0.2f);
        var damage = (WuqiShengji._wuqishengji.py_leidiangj, WuqiShengji._wuqishengji.py_tuoweizidangj);
        var health = (PlayXue._playxue.pxz, PlayXue._playxue.phui);

        var game = new TestGame(GameKit.Save(("shandianDJ", 3), ("huanraoDJ", 10), ("huanraojieceng", 1), ("xueliangDJ", 2), ("huixueDJ", 1)));
        game.Seconds(0.2f);
        Assert.Equal(damage.py_leidiangj + 180_000_000, WuqiShengji._wuqishengji.py_leidiangj);
        // Level 10 at tier 1 adds about 616,666,667, while the lightning line above is 3 levels of
        // 60,000,000.
        Assert.Equal(damage.py_tuoweizidangj + 10 * 10_000_000 * (1 / 6.0 + 6), WuqiShengji._wuqishengji.py_tuoweizidangj, 1e-3);
        Assert.Equal(health.pxz + 200_000_000, PlayXue._playxue.pxz);
        Assert.Equal(health.phui + 60_000_000, PlayXue._playxue.phui);
    }

    /// <summary>
    /// A refund returns the sum 1..level in potions, and one stone per level plus the sum 1..tier.
    /// For level 25, tier 2: 300 - 300 + 325 = 325 potions and 25 + 1 + 2 = 28 stones. One potion
    /// short, or level 0, is refused.
    /// </summary>
    [Theory]
    // potions, level, tier, potions after, stones after (from 0), popup
    [InlineData(300, 25, 2, 325, 28, null)]
    [InlineData(299, 25, 2, 299, 0, "没有升级或记忆药不够！")]
    [InlineData(1000, 0, 0, 1000, 0, "没有升级或记忆药不够！")]
    [InlineData(300, 10_000, 999, 300 + 50_005_000 - 300, 10_000 + 999 * 1000 / 2, null)]
    public void A_reset_refunds_the_levels_and_advances_for_300_memory_potions(int potions, int level, int tier, int potionsAfter, int stones, string? popup)
    {
        var game = Open(("xueliangDJ", level), ("xueliangjieceng", tier), ("jiyiyao", potions), ("xueliang10int", 0));
        game.Press(nameof(ShengHua.ChongzhiXueliang));

        Assert.Equal((potionsAfter, stones), (ShangDian._shangdian.jiyiyao, JinhuaXue._jinhuaxue.xueliang10int));
        // A null popup marks the successful rows, where level and tier drop to zero; a refusal
        // leaves both as they were.
        Assert.Equal(popup is null ? (0, 0) : (level, tier), (S.xueliangDJ, S.xueliangjieceng));
        Assert.Equal(popup is null ? [] : [popup], game.Popups());
        game.Frames(1);
        Assert.Equal(potionsAfter, game.Store.Persisted["jiyiyao"].Int);
    }

    /// <summary>
    /// The next level costs its own number in potions, so level 5 needs 6 and 5 are too few. The
    /// last row has the 6 potions but no stone.
    /// </summary>
    [Theory]
    [InlineData(10_000, 1000, 100, 5, "满了！")]
    [InlineData(5, 0, 5, 5, "材料不够啊！！！")] // potions must exceed the level
    [InlineData(5, 0, 6, 0, "材料不够啊！！！")] // and a stone is needed
    public void An_upgrade_is_refused_at_the_top_level_or_without_materials(int level, int tier, int potions, int stones, string popup)
    {
        var game = Open(("huixueDJ", level), ("huixuejieceng", tier), ("jiyiyao", potions), ("xueliang10int", stones));
        game.Press(nameof(ShengHua.ShengjiHuixue));

        Assert.Equal(popup, Assert.Single(game.Popups()));
        // A refusal must not consume part of the price, so level, potions and stones are all
        // compared with their start values.
        Assert.Equal((level, potions, stones), (S.huixueDJ, ShangDian._shangdian.jiyiyao, JinhuaXue._jinhuaxue.xueliang10int));
    }

    [Fact]
    public void An_advance_costs_the_new_tier_s_number_of_stones()
    {
        // Level 30 is the full bar of tier 2, so the advance is available; it leads to tier 3 and
        // costs 3 stones, one more than the save holds.
        var game = Open(("jinshuDJ", 30), ("jinshujieceng", 2), ("gongji10int", 2));
        game.Press(nameof(ShengHua.JinshuJinjie));
        Assert.Equal("材料不够啊！！！", Assert.Single(game.Popups()));

        Jinhua._jinhua.gongji10int = 3;
        game.Press(nameof(ShengHua.JinshuJinjie));
        Assert.Equal((3, 0), (S.jinshujieceng, Jinhua._jinhua.gongji10int));
    }

    [Fact]
    public void The_lock_covers_the_panel_until_a_rebirth_unlocks_it()
    {
        var game = new TestGame();
        game.Frames(1);
        game.Press(nameof(ShengHua.XianshiShenghua));
        game.Seconds(0.2f);
        Assert.True(game.Shown("shenghuasuo"));

        // The flag is set while the panel is open, and the lock has to disappear without the panel
        // being reopened.
        S.isShenghuasuo = 1;
        game.Seconds(0.2f);
        Assert.False(game.Shown("shenghuasuo"));
    }

    [Fact]
    public void The_developer_action_adds_a_tier_and_ten_levels_to_every_track_and_saves()
    {
        var game = Open(("yuerenDJ", 3));
        S.CeshiShenghua();
        game.Frames(1);

        foreach (var track in ShengHua.Tracks)
        {
            Assert.Equal(1, track.Tier(S));
            // The track saved at level 3 ends at 13 and the others at 10, which shows that the
            // action adds to a level and does not overwrite it.
            Assert.Equal(track.LevelKey == "yuerenDJ" ? 13 : 10, track.Level(S));
            Assert.Equal(track.Level(S), game.Store.Persisted[track.LevelKey].Int);
        }
    }
}
