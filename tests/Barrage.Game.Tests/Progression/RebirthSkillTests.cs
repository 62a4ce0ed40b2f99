/*
 * Tests the rebirth skills of ZhuanshengGongneng: buying levels, saving, multipliers, the stage
 * for automatic rebirth and the panel texts. A purchase goes through a row of the Skills table or
 * through the skill's own button method, and takes a point of that skill's colour. Effects are
 * read after a frame, from the fields, the store, the labels or the popups. The last test turns to
 * Luoji and checks that no rebirth happens when none are left.
 */
using Barrage.Engine.Storage;
using Barrage.Game.Core;
using Barrage.Game.Progression;
using Barrage.Game.Tests.Core;

namespace Barrage.Game.Tests.Progression;

/// <summary>
/// The collection keeps other tests on the same static game objects from running at the same time.
/// </summary>
[Collection("Scene")]
public sealed class RebirthSkillTests
{
    /// <summary>
    /// The order of the two refusals shows only where both apply: with no points at the cap, skill
    /// 1 complains about points and skill 5 about the cap.
    /// </summary>
    [Theory]
    // skill, points of its colour, level before, expected level after, expected popup (null: none)
    [InlineData(1, 1, 0, 1, null)]
    [InlineData(1, 0, 200, 200, "点数不足！！！")] // points are tested before the cap
    [InlineData(1, 3, 200, 200, "最高200！！！")]
    [InlineData(2, 2, 199, 200, null)]
    [InlineData(5, 0, 50, 50, "最高50级！！！")] // the cap is tested before the points
    [InlineData(5, 0, 10, 10, "点数不足！！！")]
    [InlineData(6, 5, 200, 200, "最高200！！！")]
    [InlineData(7, 1, 10, 10, "最高10级！！！")]
    [InlineData(8, 0, 40, 40, "最高40级！！！")]
    [InlineData(9, 0, 20, 20, "最高20级！！！")]
    [InlineData(10, 4, 1, 1, "该功能已经生效了！！！")]
    [InlineData(10, 1, 0, 1, null)]
    public void A_skill_level_costs_one_point_and_refuses_in_the_skills_own_order(int skill, int points, int before, int after, string? popup)
    {
        var game = new TestGame();
        var g = ZhuanshengGongneng._zhuanshenggongneng;
        // Skills are numbered from 1 and the table from 0. Points and Level return references, so
        // the assignments below write straight into the component's own fields.
        var row = ZhuanshengGongneng.Skills[skill - 1];
        row.Points(g) = points;
        row.Level(g) = before;

        g.Goumai(row);
        game.Frames(1);

        Assert.Equal(after, row.Level(g));
        // A point is spent only if the level rose; a refusal must leave the points as they were.
        Assert.Equal(after > before ? points - 1 : points, row.Points(g));
        if (popup is null) Assert.Empty(game.Popups());
        else Assert.Equal(popup, Assert.Single(game.Popups()));
    }

    [Fact]
    public void Every_purchase_saves_the_skills_but_a_refused_rebirth_grant_at_its_cap()
    {
        var game = new TestGame();
        var g = ZhuanshengGongneng._zhuanshenggongneng;
        g.erbai = 2;
        g.Q001ZhaohuanWakuang();
        game.Frames(1);
        // The default of -1 tells a missing key from a stored zero, which matters for the refused
        // purchase below, where the expected level is 0.
        Assert.Equal(1, game.Store.GetInt("zhaohuanwakuangDJ", -1));
        Assert.Equal(1, game.Store.GetInt("erbai", -1));

        g.sibai = 0;
        g.Q005Jianshang(); // refused for points: still saved
        game.Frames(1);
        Assert.Equal(0, game.Store.GetInt("jianshaoshanghaiDJ", -1));

        // A new game brings an empty store, so keys written by the purchases above cannot hide the
        // missing save. The component must be fetched again, because g belongs to the earlier
        // game.
        var fresh = new TestGame();
        var f = ZhuanshengGongneng._zhuanshenggongneng;
        // Level 10 is this skill's cap, so the purchase is refused, and this refusal writes
        // nothing.
        f.meitianzhuanshengDJ = 10;
        f.Q007MtitianZhuansheng();
        fresh.Frames(1);
        Assert.False(fresh.Store.HasKey("meitianzhuanshengDJ"));
    }

    [Fact]
    public void The_multipliers_follow_the_levels()
    {
        var game = new TestGame();
        var g = ZhuanshengGongneng._zhuanshenggongneng;
        // The levels come from this one call and not from purchases, so no points need to be set
        // up.
        g.CeshiZhuanshengJiadian();
        game.Frames(1);

        Assert.Equal((61f, 21f, 21f, 21f), (g.a001, g.a002, g.a003, g.a004));
        Assert.Equal(0.5f, g.a005);
        Assert.Equal(41f, g.a006);
        Assert.Equal((10, 380, 21), (g.a007, g.a008, g.a009));
    }

    /// <summary>
    /// The result may not fall below 200: 600 - 400 is just allowed, while 599 would give 199 and
    /// is refused with the stage unchanged.
    /// </summary>
    [Theory]
    [InlineData(600, 200, null)]
    [InlineData(599, 599, "转生最低要求200关！！！")]
    [InlineData(20_000, 19_600, null)]
    public void Lowering_the_auto_rebirth_stage_takes_400_from_600_on(int before, int after, string? popup)
    {
        var game = new TestGame();
        var g = ZhuanshengGongneng._zhuanshenggongneng;
        g.zhuanshengguanka = before;
        g.ZhuanshengGuankaJian();
        game.Frames(1);

        Assert.Equal(after, g.zhuanshengguanka);
        if (popup is null)
        {
            Assert.Equal(after, game.Store.GetInt("zhuanshengguanka", -1));
            Assert.Equal(string.Format("当坦克LV{0}时\n立即转生。", after), g.zhuanshengShezhitxt.Text);
        }
        else
        {
            Assert.Equal(popup, Assert.Single(game.Popups()));
        }

        // Raising adds 500 where lowering takes 400, so the two do not cancel out: 600 goes down
        // to 200 and then up to 700. It works after a refusal too, from 599 to 1099.
        g.ZhuanshengGuankaJia();
        Assert.Equal(after + 500, g.zhuanshengguanka);
    }

    [Fact]
    public void The_panel_shows_balances_counters_tips_and_the_chosen_detail_box()
    {
        var store = new MemoryPreferenceStore();
        // Each seeded number is different, so a text that read the wrong counter would show it.
        // What is not seeded appears as zero, such as the LV500 count.
        store.SetInt("erbai", 7);
        store.SetInt("liubaicishu", 3);
        store.SetInt("shipintupocishuDJ", 4);
        store.SetInt("wubai", 9);
        var game = new TestGame(store);
        var g = ZhuanshengGongneng._zhuanshenggongneng;
        game.Frames(1);

        Assert.StartsWith("转生要求最低坦克200级。下面各种颜色转生点。\n白色:LV200+得1点,现有7点。", g.zhuanshengdianshuomingtxt.Text);
        Assert.Contains("\nLV500=0次,LV600=3次,LV200至600转生得碎片1至5。\n坦克LV700+10碎片", g.zhuanshengdianshuomingtxt.Text);
        Assert.Equal("每级增加10%,当前0级,建议先升！", g.tishi001txt.Text);
        Assert.Equal("每级增加2,当前4级", g.tishi008txt.Text);
        Assert.Equal("只有1级，升级则生效", g.tishi010txt.Text);

        // Choosing a skill opens its detail box, and choosing another closes the one before. This
        // box shows the level of 4 and the 9 points from wubai that pay for the skill.
        g.G008ShipinTupo();
        game.Frames(1);
        Assert.True(g.shipintupocishuwuti.ActiveSelf);
        Assert.False(g.zhaohuanwakuangwuti.ActiveSelf);
        Assert.Equal("增加视频获得的突破次数，每级增加2,当前4级\n剩余9。", g.shipintupocishutxt.Text);

        g.G010LijiWuqi();
        game.Frames(1);
        Assert.False(g.shipintupocishuwuti.ActiveSelf);
        Assert.Equal("转生之后，马上能用全部武器(没 生 效)", g.wuqilijiyongtxt.Text);

        // Leaving closes the box that was open last, so no detail remains on screen.
        g.G000Tuichu();
        game.Frames(1);
        Assert.False(g.wuqilijiyongwuti.ActiveSelf);
    }

    [Fact]
    public void Without_rebirths_left_the_auto_rebirth_does_nothing_however_high_the_stage()
    {
        var game = new TestGame();
        var luoji = Luoji._luoji;
        // The stage is far above what a rebirth requires, so the missing rebirths are the only
        // thing here that holds it back.
        luoji.zhuanshengcishu = 0;
        luoji.guanka = 50_000;
        game.Frames(3);

        Assert.False(luoji.zhuansheng);
        // The stage is read through the static field again, so the check applies to the instance
        // in use after the frames.
        Assert.Equal(50_000, Luoji._luoji.guanka);
    }
}
