/*
 * Drives the game's per-frame step through TestGame and checks what it leaves in Luoji's counters
 * and on the labels, locks and panels. A test builds a TestGame first and then reaches the
 * controllers through static fields such as Luoji._luoji, so that order matters. It writes fields
 * directly, advances time with Frames or Seconds, and reads back fields, label texts or
 * visibility. Because those controllers are static, the class joins the "Scene" collection: xUnit
 * runs the tests of one collection one after another, so two games do not overwrite each other's
 * state.
 */
using Barrage.Engine.Storage;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;

namespace Barrage.Game.Tests.Core;

[Collection("Scene")]
public sealed class FrameStepTests
{
    [Fact]
    public void A_new_player_sees_the_starting_balances_stage_and_boost()
    {
        var game = new TestGame();
        game.Frames(2);
        Assert.Equal("铜币:10万\n纯铜:0\n钻石:10\n碎片:0\n记忆药:2", game.Label("tstext").Text);
        Assert.Equal("LV1", game.Label("guankatxt").Text);
        Assert.Equal("剩余40次", game.Label("tupocishutxt").Text);
        Assert.Equal("剩余10次", game.Label("fenshencishutxt").Text);
        Assert.Equal("转生剩余10次", game.Label("zhuanshengtxt").Text);
        Assert.Equal("全屏捡取:600.0\n铜币获得x4倍\n每60S突破次数+1。", game.Label("jinbitimetxt").Text);
        // The boost starts at 600 s and the label prints one decimal. The two frames before this
        // are too short to move that decimal, and one more second brings it to 599.0.
        game.Seconds(1f);
        Assert.StartsWith("全屏捡取:599.0\n", game.Label("jinbitimetxt").Text);
    }

    [Fact]
    public void Charge_counters_and_stage_are_kept_in_their_bounds()
    {
        var game = new TestGame();
        var l = Luoji._luoji;
        (l.guanka, l.tupocishu, l.fenshencishu, l.zhuanshengcishu, l.jinbitime) = (-5, 1001, 51, 51, 40_000f);
        game.Frames();
        // The values began outside their bounds: stage -5 is raised to 1, 1001 falls to 1000, and
        // both 51s fall to 50.
        Assert.Equal((1, 1000, 50, 50), (l.guanka, l.tupocishu, l.fenshencishu, l.zhuanshengcishu));
        // 40,000 s is cut to 28,800 s, which is eight hours. The range of one second leaves room
        // for the time the frame itself takes off.
        Assert.InRange(l.jinbitime, 28_799f, 28_800f);
        Assert.True(game.Shown("shijiansuo"));
        (l.guanka, l.tupocishu, l.fenshencishu, l.zhuanshengcishu) = (0, 1000, 50, 50);
        // Now three values sit exactly on their upper bound and must stay there, while stage 0,
        // the nearest value below the lower bound, must still become 1.
        game.Frames();
        Assert.Equal((1, 1000, 50, 50), (l.guanka, l.tupocishu, l.fenshencishu, l.zhuanshengcishu));
    }

    [Fact]
    public void A_boost_of_100_s_runs_out_and_its_charge_counter_carries_over_to_the_next_boost()
    {
        // Seeding the boost time alone leaves the rest as in a new save, so the breakthrough
        // counter starts at 40.
        var game = new TestGame(new MemoryPreferenceStore(new Dictionary<string, StoredValue> { ["jinbitime"] = StoredValue.Of(100f) }));
        var l = Luoji._luoji;
        // 60.1 s passes the 60 s charge interval once, which takes the counter from 40 to 41.
        game.Seconds(60.1f);
        Assert.Equal(41, l.tupocishu);
        Assert.Contains("突破次数增加了！", game.Popups());
        // 60.1 + 39.8 = 99.9 s, just short of the 100 s seeded: the boost flag is still 1 and the
        // copper multiplier still 4.
        game.Seconds(39.8f);
        Assert.Equal(41, l.tupocishu);
        Assert.Equal((1, 4), (l.isshipinjianjinbi, l.jinbibeishu));

        // Crosses the 100 s mark. The end of the boost must set the time to exactly 0, not to the
        // small negative rest that subtraction would leave.
        game.Seconds(0.2f);
        Assert.Equal((0, 1, 0f), (l.isshipinjianjinbi, l.jinbibeishu, l.jinbitime));
        game.Frames();
        Assert.Equal("全屏捡取:0.0\n铜币获得=1倍\n每60S突破次数+0。", game.Label("jinbitimetxt").Text);

        // About 40 s of boost were counted before it ran out, so a new boost grants the next charge after about 20 s.
        game.Seconds(30f);
        // These 30 s must not count without a boost; added to the 40 s already collected they
        // would have passed 60 and granted a charge.
        Assert.Equal(41, l.tupocishu);
        l.jinbitime = 30f;
        // About 40 + 19.5 = 59.5 s are counted here, so no charge yet; the further second below
        // passes 60 and gives the 42nd.
        game.Seconds(19.5f);
        Assert.Equal(41, l.tupocishu);
        game.Seconds(1f);
        Assert.Equal(42, l.tupocishu);
    }

    /// <summary>
    /// Pairs of rows sit on both sides of a threshold. tuposuo shows above 700, fenshensuo above 30
    /// and yaoshisuo from 20 on, while bossSuo works the other way round and shows below stage
    /// 12,000.
    /// </summary>
    [Theory]
    [InlineData("tuposuo", 701, true)]
    [InlineData("tuposuo", 700, false)]
    [InlineData("fenshensuo", 31, true)]
    [InlineData("fenshensuo", 30, false)]
    [InlineData("bossSuo", 11_999, true)]
    [InlineData("bossSuo", 12_000, false)]
    [InlineData("yaoshisuo", 20, true)]
    [InlineData("yaoshisuo", 19, false)]
    public void Locks_follow_their_thresholds(string lockName, int value, bool shown)
    {
        var game = new TestGame();
        var l = Luoji._luoji;
        switch (lockName)
        {
            case "tuposuo": l.tupocishu = value; break;
            case "fenshensuo": l.fenshencishu = value; break;
            case "bossSuo": l.guanka = value; break;
            case "yaoshisuo": l.isyaoshisuo = value; break;
        }

        game.Frames();
        Assert.Equal(shown, game.Shown(lockName));
        if (lockName == "yaoshisuo" && shown) Assert.Equal(Luoji.FormatDate(l.dt) + "解锁", game.Label("yaoshitxt").Text);
    }

    /// <summary>
    /// The button needs kind 4 and an odd, positive count. The -1 row matters because -1 % 2 is -1
    /// in C#: a comparison with 1 keeps the button hidden, while a comparison with "not 0" would
    /// show it.
    /// </summary>
    [Theory]
    [InlineData(4, 1, true)]
    [InlineData(4, 3, true)]
    [InlineData(4, 2, false)]
    [InlineData(4, -1, false)]
    [InlineData(3, 1, false)]
    public void The_free_key_button_shows_after_an_odd_count_of_key_grants(int kind, int grants, bool shown)
    {
        var game = new TestGame();
        (Luoji._luoji.shipinpanduan, Luoji._luoji.isyaoshisuo) = (kind, grants);
        game.Frames();
        Assert.Equal(shown, game.Shown("songyaoshiBT"));
    }

    [Fact]
    public void The_key_gift_cool_down_counts_down_on_its_lock()
    {
        var game = new TestGame();
        Luoji._luoji.yaoshiDaojishi = 1f;
        // A single frame takes too little off the 1 s to change the printed decimal, so the label
        // still reads 1.0; the 1.05 s below then carry the timer past zero.
        game.Frames();
        Assert.True(game.Shown("yaoshijiangeSuo"));
        Assert.Equal("1.0", game.Label("yaoshidaojitxt").Text);
        game.Seconds(1.05f);
        Assert.False(game.Shown("yaoshijiangeSuo"));
    }

    [Fact]
    public void The_dungeon_swaps_the_panels_and_an_unknown_value_leaves_them_as_they_are()
    {
        var game = new TestGame();
        var rukou = RuKou._rukou;
        rukou.isRukou = 1;
        game.Frames();
        Assert.Equal((false, false, true), (game.Shown("shengjiMianban"), game.Shown("jinengMianban"), game.Shown("fubenShengjiMianban")));
        // 2 is written while the dungeon panel is up, so the unchanged result shows that an
        // unknown value switches nothing, rather than falling back to the panels of value 0.
        rukou.isRukou = 2;
        game.Frames();
        Assert.Equal((false, false, true), (game.Shown("shengjiMianban"), game.Shown("jinengMianban"), game.Shown("fubenShengjiMianban")));
        rukou.isRukou = 0;
        game.Frames();
        Assert.Equal((true, true, false), (game.Shown("shengjiMianban"), game.Shown("jinengMianban"), game.Shown("fubenShengjiMianban")));
    }

    [Fact]
    public void The_key_rebirth_and_renewal_labels_show_their_values()
    {
        var game = new TestGame();
        var l = Luoji._luoji;
        Barrage.Game.Progression.Jinhua._jinhua.yaoshi = 7;
        (l.zuigaoZhuanshengDJ, l.zhuanshengcishu) = (1003, 12);
        game.Frames();
        Assert.Equal("剩余:7", game.Label("shengyuYaoshitxt").Text);
        // 1003 × 4 / 5 in whole numbers is 802.
        Assert.Equal("本次获得：\n箱子x802\n转生次数=12", game.Label("zuigaoZhuanshengtxt").Text);
        Assert.Equal("召唤boss花费在" + Luoji.FormatDate(l.dt) + "刷新！", game.Label("bossShuomingtxt").Text);

        // The texts are built only on change: a new renewal date and key count must still reach them.
        l.dt = l.dt.AddDays(1);
        l.shijian = -10f; // no renewal step recomputes the date during the frame
        Barrage.Game.Progression.Jinhua._jinhua.yaoshi = 8;
        game.Frames();
        Assert.Equal("剩余:8", game.Label("shengyuYaoshitxt").Text);
        Assert.Equal("召唤boss花费在" + Luoji.FormatDate(l.dt) + "刷新！", game.Label("bossShuomingtxt").Text);
        // The same date also ends this third label; the text before it is left out of the check.
        Assert.EndsWith("下次刷新在" + Luoji.FormatDate(l.dt), game.Label("guanggaozengsongtxt").Text);
    }

    [Fact]
    public void The_boss_texts_show_the_key_costs()
    {
        // The seeded counts decide the prices in the texts. A summon costs 5000 × (count + 1)
        // keys, so bossCishu 2 gives 15,000 and zuanshiCishu 1 gives 10,000. A key upgrade costs
        // 3000 + 500 × level, so xiangziDengji 4 gives 5000 and the unseeded levels give 3000.
        var game = new TestGame(GameKit.Save(("bossCishu", 2), ("zuanshiCishu", 1), ("xiangziDengji", 4)));
        game.Frames(2);
        Assert.Equal("箱子boss(2)，死亡后连续刷新箱子，花费钥匙:1.5万", game.Label("xiangziBosstxt").Text);
        Assert.Equal("拥有钥匙:500\n升级箱子小怪数量(80)，花费钥匙:5000\n \n升级小怪爆出数量(140)，花费钥匙:3000", game.Label("xiangziShuomingtxt").Text);
        Assert.Equal("拥有钥匙:500\n每次召唤出100小怪(已召唤1次)，每小怪爆出100钻石(升级花费:3000),召唤花费:1万。", game.Label("zuanshitxt").Text);
    }
}
