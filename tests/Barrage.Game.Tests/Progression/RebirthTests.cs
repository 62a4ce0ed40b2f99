/*
 * Plays whole games on seeded in-memory saves to check what a rebirth refuses, pays, keeps and
 * erases. Most tests go through RebornAt, which starts a game at a stage, calls Zhuansheng and
 * steps frames until the reloaded scene is running; they then read the results from the new
 * scene's controllers through their static references. The tests of the store stop right after the
 * call instead, because later frames belong to the new scene. Expected numbers therefore combine
 * three sources: the seeded keys, a new game's defaults for keys not seeded, and the payout for
 * the stage.
 */
using Barrage.Engine.Storage;
using Barrage.Game.Core;
using Barrage.Game.Economy;
using Barrage.Game.Progression;
using Barrage.Game.Ship;
using Barrage.Game.Tests.Core;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Progression;

/// <summary>
/// xUnit runs the classes of one collection one after another, so no other "Scene" class plays a
/// game while these tests read the static controller references.
/// </summary>
[Collection("Scene")]
public sealed class RebirthTests
{
    // Starts a game at a stage with rebirths left, and makes the rebirth the next frame's work.
    private static TestGame RebornAt(int stage, params (string Key, int Value)[] saved)
    {
        // Keys left out of the save take the game's defaults, which is why later tests can expect
        // 500 keys and nine rebirths left without seeding either.
        var game = new TestGame(GameKit.Save([("guanka", stage), .. saved]));
        game.Frames(1);
        // The call writes and commits the store before it returns, as the store tests below show;
        // only the scene reload waits for the next frame.
        Luoji._luoji.Zhuansheng();
        game.Frames(2); // the frame that reloads, then the new scene's first frame
        return game;
    }

    [Theory]
    [InlineData(199, 0, "坦克等级不够200！")]
    [InlineData(5000, 0, "没有转生次数了，晚点再转吧！")]
    public void A_rebirth_needs_stage_200_and_a_rebirth_left(int stage, int _, string popup)
    {
        // The stage doubles as the switch: 5000 seeds no rebirths left, while 199 keeps three.
        // Each row thus breaks exactly one of the two conditions, and the popup shows which one
        // refused. The row's second number is not read.
        var game = new TestGame(GameKit.Save(("guanka", stage), ("zhuanshengcishu", stage == 5000 ? 0 : 3)));
        game.Frames(1);
        Luoji._luoji.Zhuansheng();
        game.Frames(1);

        // An unchanged stage and a cleared flag show that no rebirth is pending, and Single also
        // fails if both refusals pop up together.
        Assert.Equal(stage, Luoji._luoji.guanka);
        Assert.False(Luoji._luoji.zhuansheng);
        Assert.Equal(popup, Assert.Single(game.Popups()));
    }

    /// <summary>
    /// The five point columns fit one pattern in these rows: a colour earns one point for each
    /// hundred reached from its own threshold up to 600. At 650 white counts 200, 300, 400, 500 and
    /// 600, so 5, while red counts only 600, so 1. The rows for 2000 and 18 500 show that points
    /// stop growing there while fragments and keys go on.
    /// </summary>
    [Theory]
    // stage, white … red, counters raised (200 … 600), fragments, keys
    [InlineData(200, 1, 0, 0, 0, 0, 1, 1, 0)]
    [InlineData(650, 5, 4, 3, 2, 1, 5, 5, 0)]
    [InlineData(2000, 5, 4, 3, 2, 1, 5, 80, 300)]
    [InlineData(18_500, 5, 4, 3, 2, 1, 5, 880, 1000)]
    public void A_rebirth_pays_points_counters_fragments_and_keys_by_stage(int stage, int white, int green, int purple, int yellow, int red,
        int counters, int fragments, int keys)
    {
        // The returned game is not needed, since the assertions read the reloaded scene through
        // the static references. They must be fetched after this call, or they would point at the
        // old scene.
        RebornAt(stage);
        var g = ZhuanshengGongneng._zhuanshenggongneng;

        Assert.Equal((white, green, purple, yellow, red), (g.erbai, g.sanbai, g.sibai, g.wubai, g.liubai));
        // Unfolds the single number into a run of ones: 1 becomes (1, 0, 0, 0, 0) and 5 becomes
        // all ones. No counter exceeds 1 because the save held no earlier rebirth.
        Assert.Equal(
            (counters >= 1 ? 1 : 0, counters >= 2 ? 1 : 0, counters >= 3 ? 1 : 0, counters >= 4 ? 1 : 0, counters >= 5 ? 1 : 0),
            (g.erbaicishu, g.sanbaicishu, g.sibaicishu, g.wubaicishu, g.liubaicishu));
        Assert.Equal(fragments, FenJie._fenjie.zhuanshengsuipian);
        Assert.Equal(500 + keys, Jinhua._jinhua.yaoshi); // a new game's 500 keys are kept
        Assert.Equal(1, Luoji._luoji.guanka);
        // A new save starts with ten rebirths and this one spends one.
        Assert.Equal(9, Luoji._luoji.zhuanshengcishu);
        Assert.Equal(stage, Luoji._luoji.zuigaoZhuanshengDJ);
        Assert.False(Luoji._luoji.zhuansheng);
    }

    [Fact]
    public void A_rebirth_at_2000_raises_the_caps_and_pays_diamonds()
    {
        RebornAt(2000, ("zuanshi", 5));
        var g = ZhuanshengGongneng._zhuanshenggongneng;

        // Five saved diamonds plus 100 paid at this stage.
        Assert.Equal(105, ShangDian._shangdian.zuanshi);
        Assert.Equal(600, g.zuigaowakuangDJ);
        Assert.Equal(1_500_000, PlayXue._playxue.zuigaopxdj);
        Assert.Equal(200, g.gongjizhuanshengJC);
        // The weapon cap is still 0 after 2000; the test at 3600 below finds it at 200 000.
        Assert.Equal(0, WuqiShengji._wuqishengji.wuqizuigaoDJ);
    }

    /// <summary>
    /// Neighbouring rows sit on both sides of a step: 1799 and 1800, 3799 and 3800, 17 999 and 18
    /// 000. At 3800 sublimation unlocks while the speed-up stays at 3, so the two follow separate
    /// thresholds and must be changed separately.
    /// </summary>
    [Theory]
    // stage, speed-up before, speed-up after, sublimation unlocked
    [InlineData(1799, 0, 0, 0)]
    [InlineData(1800, 0, 1, 0)]
    [InlineData(2500, 0, 2, 0)]
    [InlineData(3799, 0, 3, 0)]
    [InlineData(3800, 0, 3, 1)]
    [InlineData(4000, 0, 4, 1)]
    [InlineData(9000, 0, 7, 1)]
    [InlineData(17_999, 0, 9, 1)]
    [InlineData(18_000, 0, 10, 1)]
    [InlineData(5000, 8, 8, 1)] // "at least": a higher level stays
    public void A_high_rebirth_raises_the_furnace_speed_up_and_unlocks_sublimation(int stage, int before, int after, int unlocked)
    {
        RebornAt(stage, ("ronglujiasu", before));

        Assert.Equal(after, RongLu._ronglu.ronglujiasu);
        Assert.Equal(unlocked, ShengHua._shenghua.isShenghuasuo);
    }

    [Fact]
    public void Mana_levels_the_furnace_and_sublimation_survive_a_rebirth_but_the_mana_points_do_not()
    {
        // Stage 650 lies below the 1800 and 3800 steps, so the payout itself touches neither the
        // furnace nor sublimation, and the values read back can only be the saved ones.
        RebornAt(650, ("lanZongDJ", 4), ("lanHuifuDJ", 2), ("lanlianghuafei", 5), ("lanXian", 300), ("rongliangDJ", 3), ("rongluTS", 77),
            ("chuntong", 55), ("tbjiaohuanDJ", 6), ("ronglianghuafei", 4), ("shandianDJ", 12), ("shandianjieceng", 1), ("isShenghuasuo", 1),
            ("goumaijiyicishu", 12), ("fenjiehuafeiZuan", 9), ("goumaifenjiecishu", 8), ("jiyiyao", 33));

        var mana = LanTiao._lantiao;
        // lanXian was saved as 300 and reads 20: its key is not carried over, so the new scene
        // begins with its own starting amount.
        Assert.Equal((4, 2, 5, 20), (mana.lanZongDJ, mana.lanHuifuDJ, mana.lanlianghuafei, mana.lanXian));
        var furnace = RongLu._ronglu;
        Assert.Equal((3, 77, 55, 6), (furnace.rongliangDJ, furnace.rongluTS, furnace.chuntong, furnace.tbjiaohuanDJ));
        Assert.Equal((12, 1, 1), (ShengHua._shenghua.shandianDJ, ShengHua._shenghua.shandianjieceng, ShengHua._shenghua.isShenghuasuo));
        Assert.Equal(33, ShangDian._shangdian.jiyiyao);
    }

    [Fact]
    public void A_first_rebirth_at_3000_moves_the_mining_cap_through_600_to_1000()
    {
        // One rebirth at 3600 runs through the lower steps as well as the higher one. A rebirth at
        // 2000 leaves the mining cap at 600, the attack bonus at 200 and zuigaopxdj at 1 500 000;
        // here they must end at 1000, 400 and 2 500 000.
        RebornAt(3600);
        var g = ZhuanshengGongneng._zhuanshenggongneng;

        Assert.Equal(1000, g.zuigaowakuangDJ);
        Assert.Equal(20, g.meitianzhuanshengxianzhi);
        Assert.Equal(400, g.gongjizhuanshengJC);
        Assert.Equal(2_500_000, PlayXue._playxue.zuigaopxdj);
        Assert.Equal(200_000, WuqiShengji._wuqishengji.wuqizuigaoDJ);
        Assert.Equal(20, g.tankeZuigaoTiaoji);
    }

    /// <summary>
    /// What decides is the higher of the saved best stage and the present one. With 300 now and 600
    /// before, the level restarts although this rebirth alone would have kept it.
    /// </summary>
    [Theory]
    [InlineData(599, 0, 77)] // weapons keep their levels below 600
    [InlineData(300, 600, 1)] // an earlier rebirth at 600 restarts them for good
    [InlineData(600, 0, 1)]
    public void Weapons_restart_at_level_1_once_a_rebirth_was_made_at_600(int stage, int best, int level)
    {
        RebornAt(stage, ("zuigaoZhuanshengDJ", best), ("ptzidandengji", 77), ("ptzidandengjihuafei", 5000));

        Assert.Equal(level, WuqiShengji._wuqishengji.ptzidandengji);
    }

    [Fact]
    public void The_store_after_a_rebirth_holds_exactly_the_kept_keys()
    {
        // ts, pxdj, bdj, lanXian, pingjia and isJiqiang are seeded only so that their absence
        // afterwards proves the erase.
        var game = new TestGame(GameKit.Save(("guanka", 650), ("ts", 123_456), ("pxdj", 40), ("bdj", 9), ("lanXian", 3), ("pingjia", 1),
            ("isJiqiang", 1)));
        game.Frames(1);
        Luoji._luoji.Zhuansheng();
        var kept = game.Store.Persisted; // the rebirth's own commit, before the new scene loads

        // The match is exact both ways: a key newly kept by the rebirth, or one dropped from it,
        // fails here until this list is changed too. Order is free, since both sides are sorted,
        // but a key listed twice would fail.
        string[] expected =
        [
            "zuigaoZhuanshengDJ", "zuanshiDengji", "zuanshiCishu", "xiangziZongshu", "xiangziDengji", "xiangziDengji01", "xiaoguaiChuxiang",
            "guanggaoleiji", "zengLiangYaoshi", "wuqizuigaoDJ", "zuigaopxdj", "zhuanshengsuipian", "isXinyonghu", "zhuanshengcishu",
            "panduanshijianchuo", "fenshencishu", "tupocishu", "jinbitime",
            "tankeZuigaoTiaoji", "meitianzhuanshengxianzhi", "zhaohuanwakuangDJ", "tongbijianquDJ", "shengjixueliangDJ", "huifuxueliangDJ",
            "jianshaoshanghaiDJ", "zengjiagongjiDJ", "meitianzhuanshengDJ", "shipintupocishuDJ", "tianketiaojiDJ", "wuqilijiyongDJ",
            "erbai", "sanbai", "sibai", "wubai", "liubai", "erbaicishu", "sanbaicishu", "sibaicishu", "wubaicishu", "liubaicishu",
            "zuigaowakuangDJ", "gongjizhuanshengJC", "zhuanshengguanka", "bossCishu",
            "chuntong", "zuanshi", "goumaifenjiecishu", "goumaijiyicishu", "fenjieyao", "jiyiyao", "fenjiehuafeiZuan",
            "zhuanshengtupocishu_wakuangzu", "qishitongbiDJ", "ketiaoguan",
            "lanZongDJ", "lanHuifuDJ", "lanlianghuafei", "lanhuifuhuafei",
            "ronglianghuafei", "rongliangDJ", "rongluTS", "tbjiaohuanDJ", "ronglujiasu",
            "isBzhuansheng", "isLzhuansheng", "is001zhuansheng", "is002zhuansheng", "is003zhuansheng", "is004zhuansheng", "is005zhuansheng",
            "is006zhuansheng", "isfubentiaojian", "isShezhiGuding", "isShezhiZhaohuan", "isShezhiShengxue", "isShezhiWuqizidong", "zidongdaguai",
            "fbwuqiDJ", "fbwuqiDJgongji", "fbwuqiguankagongji", "leyuanwuqiDJ", "fbGuaiwuDJ",
            "isyaoshisuo", "xiangzi", "yaoshi", "isZidongBaoxiang", "kaixiangSudu",
            "gongji01int", "gongji02int", "gongji03int", "gongji04int", "gongji05int", "gongji06int", "gongji07int", "gongji08int", "gongji09int", "gongji10int",
            "xueliang01int", "xueliang02int", "xueliang03int", "xueliang04int", "xueliang05int", "xueliang06int", "xueliang07int", "xueliang08int",
            "xueliang09int", "xueliang10int", "zxueliang01int", "zxueliang02int", "zxueliang03int", "zxueliang04int", "zxueliang05int",
            "zxueliang06int", "zxueliang07int", "zxueliang08int", "zxueliang09int", "zxueliang10int",
            "isShenghuasuo", "shandianjieceng", "shandianDJ", "jinshujieceng", "jinshuDJ", "chuantoujieceng", "chuantouDJ",
            "yuerenjieceng", "yuerenDJ", "huanraojieceng", "huanraoDJ", "xueliangjieceng", "xueliangDJ", "huixuejieceng", "huixueDJ",
            // no weapon levels: a rebirth at 600 or more restarts them
        ];
        Assert.Equal(expected.Order(StringComparer.Ordinal), kept.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(1, kept["isfubentiaojian"].Int);
        Assert.Equal(1, kept["isXinyonghu"].Int);
        Assert.Equal(650, kept["zuigaoZhuanshengDJ"].Int);
        Assert.Equal(9, kept["zhuanshengcishu"].Int);
        // Comparing key names would not notice jinbitime being written back as an integer, so its
        // kind is checked as well.
        Assert.Equal(StoredKind.Float, kept["jinbitime"].Kind);
        // Copper, the ship's levels, summon 1's level, the current mana, the review flag and (without skill 10) the weapon choice go.
    }

    [Fact]
    public void The_rebirth_commits_the_erase_and_the_kept_keys_as_one_batch()
    {
        var game = new TestGame(GameKit.Save(("guanka", 650), ("ts", 99), ("pxdj", 12)));
        game.Frames(1);
        // Counted after the first frame, so that commits made while the scene started are not
        // taken for the rebirth's.
        var commits = game.Store.CommitCount;
        Luoji._luoji.Zhuansheng();

        // Nothing is persisted while the rebirth writes; its one commit replaces the whole save.
        Assert.Equal(commits + 1, game.Store.CommitCount);
        // The missing old keys show the erase and erbaicishu shows a write made by the rebirth;
        // with just one commit between, both must have been in it.
        Assert.False(game.Store.Persisted.ContainsKey("ts"));
        Assert.False(game.Store.Persisted.ContainsKey("guanka"));
        Assert.Equal(1, game.Store.Persisted["erbaicishu"].Int);
    }

    [Fact]
    public void Summons_restart_and_the_mining_group_keeps_its_breakthrough_level()
    {
        // The summons' own values of 9 differ from the group's 3 on purpose: isLzhuansheng and
        // is006zhuansheng must come back as 3, the group's level. is007zhuansheng is not among the
        // kept keys and falls to 0.
        RebornAt(650, ("zhuanshengtupocishu_wakuangzu", 3), ("bdjL", 40), ("isLzhuansheng", 9), ("is006zhuansheng", 9), ("is007zhuansheng", 5));

        Assert.Equal((0, 3), (Summons.LangLuoji._langluoji.bdjL, Summons.LangLuoji._langluoji.isLzhuansheng));
        Assert.Equal(3, Summons.Luoji006._luoji006.is006zhuansheng);
        Assert.Equal(0, Summons.Luoji007._luoji007.is007zhuansheng);
        // Never seeded, so this 3 can only come from the group's level.
        Assert.Equal(3, Luoji._luoji.isBzhuansheng);
    }

    [Fact]
    public void The_highest_rebirth_exchange_turns_5000_keys_and_a_rebirth_into_chests()
    {
        var game = new TestGame(GameKit.Save(("zuigaoZhuanshengDJ", 6001), ("yaoshi", 5200), ("xiangzi", 3), ("zhuanshengcishu", 2)));
        game.Frames(1);
        game.Press(nameof(Luoji.XianshiZhuansheng));
        game.Press(nameof(Luoji.ZuigaoZhuansheng));
        game.Frames(1);

        var chests = Jinhua._jinhua;
        // 5200 keys less 5000 leave 200, two rebirths less one leave 1, and the 3 chests grow by
        // 4800 for a best stage of 6001.
        Assert.Equal((200, 4803, 1), (chests.yaoshi, chests.xiangzi, Luoji._luoji.zhuanshengcishu));
        Assert.Equal(4803, game.Store.GetInt("xiangzi"));

        // One rebirth is still left but only 200 keys, so the keys are what refuses the second
        // exchange.
        Luoji._luoji.ZuigaoZhuansheng();
        game.Frames(1);
        Assert.Contains("钥匙不够！", game.Popups());
    }
}
