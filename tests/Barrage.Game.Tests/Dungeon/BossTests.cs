/*
 * Checks the boss panel of Luoji: the chest boss, the diamond summon, the waves of minions and the
 * upgrades paid in keys. A chest boss fight takes keys, puts a BossZhaohuan on the field and ends
 * with its death, which starts a wave, or with its time running out, which does not. The diamond
 * summon goes straight to a wave. Waves run while isbossSiwang is true and pay out as the
 * BossXiangzi minions die. AtBossPanel, Alive and KillTheWave set up, find and clear these objects
 * for the tests.
 */
using Barrage.Engine.Scene;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Economy;
using Barrage.Game.Progression;
using Barrage.Game.Scene;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Dungeon;

[Collection("Scene")]
public sealed class BossTests
{
    private static Luoji L => Luoji._luoji;

    // Stage 12,000 with the boss panel open; the ship is out of the tank's way, in a field with no enemies.
    private static TestGame AtBossPanel(params (string Key, int Value)[] keys)
    {
        // The caller's keys come last so that they win over the defaults, as when a test passes
        // its own yaoshi.
        var game = GameKit.FromSave([("guanka", 12_000), ("yaoshi", 1_000_000), .. keys]);
        game.QuietField();
        game.Press(nameof(Luoji.XianshiBoss));
        return game;
    }

    /// <summary>
    /// Leaves out objects whose removal is scheduled, as they can still be found by tag. ToList
    /// takes a snapshot, so callers can change the scene while looping over it. T must be a
    /// behaviour that objects with this tag carry, since a missing one would come back as null.
    /// </summary>
    private static List<T> Alive<T>(TestGame game, string tag) where T : Behaviour =>
        game.Scene.FindAllWithTag(tag).Where(o => !o.IsGone && !o.IsRemovalScheduled).Select(o => o.Get<T>()!).ToList();

    // Kills every minion each frame until the wave is over; returns how many were spawned.
    private static int KillTheWave(TestGame game)
    {
        // A set, so that a minion seen in more than one frame is counted once.
        var killed = new HashSet<BossXiangzi>();
        Assert.True(game.Until(() =>
        {
            foreach (var m in Alive<BossXiangzi>(game, "bossxiangzi"))
            {
                // Tested inside the loop, so the limit on minions present at once is checked
                // throughout the wave and not just at its end.
                Assert.True(L.xiangziFuqin.ChildCount + L.zuanshiFuqin.ChildCount <= Luoji.XiaoguaiShangxian);
                // Taking the health away does not remove the minion; its own step in a later frame
                // handles the death and the payout.
                m.gxx = 0;
                killed.Add(m);
            }

            return !L.isbossSiwang;
        }, 30f));
        return killed.Count;
    }

    [Theory]
    [InlineData(11_999, false)]
    [InlineData(12_000, true)]
    public void The_boss_panel_opens_at_stage_12000(int stage, bool open)
    {
        var game = GameKit.FromSave(("guanka", stage), ("yaoshi", 100_000));
        game.Press(nameof(Luoji.XianshiBoss));
        game.Frames();
        Assert.Equal(!open, L.bossSuo.ActiveSelf);
        // Asks the Ui for its result, so that a refused press can be asserted as well as an
        // accepted one.
        Assert.Equal(open, game.Scene.Ui.Press(nameof(Luoji.ShengchengBoss1)).Pressed);
    }

    /// <summary>
    /// The price is 5000 × (kills + 1) keys, so 9 kills make 50,000. Health does not follow the
    /// same line: 0 and 1 kills give the same boss, and the growth starts at 2.
    /// </summary>
    [Theory]
    [InlineData(0, 5000, 3_000_000_000_000d)]
    [InlineData(1, 10_000, 3_000_000_000_000d)]
    [InlineData(2, 15_000, 15_000_000_000_000d)]
    [InlineData(9, 50_000, 243_000_000_000_000d)]
    public void The_chest_boss_costs_and_weighs_by_the_kills_of_the_window(int kills, int keys, double health)
    {
        var game = AtBossPanel(("bossCishu", kills));
        game.Frames();
        Assert.Contains($"箱子boss({kills})，死亡后连续刷新箱子，花费钥匙:", game.Label("xiangziBosstxt").Text);
        game.Press(nameof(Luoji.ShengchengBoss1));
        game.Frames();

        var boss = Assert.Single(Alive<BossZhaohuan>(game, "boss"));
        // Exact comparison of doubles works here, as whole numbers of this size lie well below
        // 2^53.
        Assert.Equal((health, health), (boss.bxz, boss.bxx));
        Assert.Equal(1_000_000 - keys, Jinhua._jinhua.yaoshi);
        Assert.Equal(1_000_000 - keys, game.Store.GetInt("yaoshi"));
        Assert.True(L.tiaozhanSuo.ActiveSelf); // the challenge lock covers the summon for 12 s
        Assert.False(game.Scene.Ui.Press(nameof(Luoji.ShengchengBoss1)).Pressed);
    }

    [Fact]
    public void A_killed_chest_boss_counts_and_its_wave_pays_140_chests_a_minion()
    {
        var game = AtBossPanel(("bossCishu", 0), ("xiangzi", 0));
        game.Press(nameof(Luoji.ShengchengBoss1));
        game.Frames();
        var boss = Alive<BossZhaohuan>(game, "boss")[0];
        boss.bxx = 0;
        game.Frames();

        Assert.Equal("boss死亡！", game.Popups()[^1]);
        // The count that raises price and health goes up with the kill, not with the summon, so a
        // lost fight leaves it as it was.
        Assert.Equal(1, game.Store.GetInt("bossCishu"));
        Assert.True(boss.GameObject.IsGone);
        // The wave needs a frame of its own after the death before its first minion can be found.
        game.Frames();
        Assert.True(L.bossShuaguai.ActiveSelf);
        var minion = Alive<BossXiangzi>(game, "bossxiangzi")[0];
        Assert.Equal(70_000_000_000d, minion.gxz); // 1 × 1 ÷ 2 is 0

        Assert.Equal(80, KillTheWave(game));
        game.Frames();
        // 80 minions × 140 chests = 11,200, starting from the 0 chests in the save.
        Assert.Equal(11_200, Jinhua._jinhua.xiangzi);
        Assert.Equal((0, false, 0), (L.bossXuhao, L.isbossSiwang, L.xiangziShuliang));
        Assert.False(L.bossShuaguai.ActiveSelf);
    }

    /// <summary>
    /// The share of health left picks the message, and the damage shown is 3兆 × (1 - left): 0.6
    /// gives 1.2兆, and 0.15 gives 2.55兆, printed as 2.6兆.
    /// </summary>
    [Theory]
    [InlineData(0.6, "不要浪费钥匙了！\nboss扣血1.2兆")]
    [InlineData(0.5, "差的不是一星半点呢！\nboss扣血1.5兆")]
    [InlineData(0.3, "还差的远呢！\nboss扣血2.1兆")]
    [InlineData(0.15, "还差一点了！\nboss扣血2.6兆")]
    public void A_boss_alive_after_10_5_seconds_leaves_and_the_keys_are_lost(double left, string message)
    {
        var game = AtBossPanel();
        game.Press(nameof(Luoji.ShengchengBoss1));
        game.Frames();
        var boss = Alive<BossZhaohuan>(game, "boss")[0];
        boss.bxx = boss.bxz * left;
        // 10.3 s and then 10.6 s lie on either side of the 10.5 s limit.
        game.Seconds(10.3f);
        Assert.False(boss.GameObject.IsGone);
        game.Seconds(0.3f);

        Assert.True(boss.GameObject.IsGone);
        Assert.Equal(message, game.Popups()[^1]);
        Assert.Equal((0, false, 0), (L.bossXuhao, L.isbossSiwang, L.bossCishu));
        // 1,000,000 - 5,000: the price is not paid back.
        Assert.Equal(995_000, Jinhua._jinhua.yaoshi);
    }

    [Fact]
    public void A_boss_killed_in_the_frame_its_time_runs_out_counts_as_killed()
    {
        var game = AtBossPanel();
        game.Press(nameof(Luoji.ShengchengBoss1));
        game.Frames();
        var boss = Alive<BossZhaohuan>(game, "boss")[0];
        // Makes both endings due in the same frame, which needs the health to be tested before the
        // time; otherwise the player would lose a kill already made.
        boss.bosstime = 0.001f;
        boss.bxx = 0;
        game.Frames();
        Assert.Equal("boss死亡！", game.Popups()[^1]);
        Assert.True(L.isbossSiwang);
        Assert.Equal(1, L.bossCishu);
    }

    /// <summary>
    /// The first summon costs 5000 keys, so 4999 is one short. In the rows with count 10 the price
    /// would be 55,000, which 100,000 keys cover, so the refusal there comes from the count alone.
    /// </summary>
    [Theory]
    [InlineData(nameof(Luoji.ShengchengBoss1), 4999, 0, "钥匙不够！！")]
    [InlineData(nameof(Luoji.ShengchengBoss1), 100_000, 10, "最多10次！！")]
    [InlineData(nameof(Luoji.BossXuhao2), 4999, 0, "钥匙不够！！")]
    [InlineData(nameof(Luoji.BossXuhao2), 100_000, 10, "最多10次！！")]
    public void Summons_are_refused_without_the_keys_or_after_ten_in_a_window(string operation, int keys, int count, string popup)
    {
        var game = AtBossPanel(("yaoshi", keys), ("bossCishu", count), ("zuanshiCishu", count));
        game.Frames();
        game.Press(operation);
        game.Frames();
        Assert.Equal(popup, Assert.Single(game.Popups()));
        Assert.Equal(keys, Jinhua._jinhua.yaoshi);
        Assert.Equal(0, L.bossXuhao);
        Assert.Empty(Alive<BossZhaohuan>(game, "boss"));
    }

    [Fact]
    public void A_diamond_summon_spends_its_keys_on_100_minions_that_pay_diamonds()
    {
        var game = AtBossPanel(("zuanshi", 0), ("zuanshiDengji", 5));
        game.Frames();
        game.Press(nameof(Luoji.BossXuhao2));
        game.Frames();
        // Unlike the chest boss, this summon is counted when it is bought, before any minion has
        // died.
        Assert.Equal((995_000, 1), (Jinhua._jinhua.yaoshi, game.Store.GetInt("zuanshiCishu")));
        Assert.Equal(175_000_000_000d, Alive<BossXiangzi>(game, "bossxiangzi")[0].gxz);
        Assert.Equal(1, L.zuanshiFuqin.ChildCount);

        Assert.Equal(100, KillTheWave(game));
        game.Frames();
        // A minion pays 100 diamonds plus the level in zuanshiDengji, here 105, and 100 of them
        // make 10,500.
        Assert.Equal(10_500, ShangDian._shangdian.zuanshi);
        Assert.Equal(10_500, game.Store.GetInt("zuanshi"));
        // The next summon costs 5000 × (1 + 1) keys.
        Assert.Equal(10_000, L.zuanshiZhaohuanhuafei);
    }

    /// <summary>
    /// The cost is 3000 + 500 × level: level 7 gives 6500 and level 2899 gives 1,452,500. In the
    /// last row the level is itself the raised count, so both final assertions read the same key.
    /// </summary>
    [Theory]
    [InlineData(nameof(Luoji.ShengjiXiangziZongShu), "xiangziDengji", 7, 6500, "xiangziZongshu", 81)]
    [InlineData(nameof(Luoji.ShengjiXiangziShuliang), "xiangziDengji01", 0, 3000, "xiaoguaiChuxiang", 141)]
    [InlineData(nameof(Luoji.ShengjiZuanshiShuliang), "zuanshiDengji", 2899, 1_452_500, "zuanshiDengji", 2900)]
    public void Each_key_upgrade_pays_its_cost_and_raises_its_count(string operation, string levelKey, int level, int cost, string raisedKey, int raised)
    {
        var game = AtBossPanel((levelKey, level), ("xiangziZongshu", 80), ("xiaoguaiChuxiang", 140), ("yaoshi", 2_000_000));
        game.Frames();
        game.Press(operation);
        // No frame has run since the press, so the purchase itself has to write keys, count and
        // level.
        Assert.Equal(2_000_000 - cost, game.Store.GetInt("yaoshi"));
        Assert.Equal(raised, game.Store.GetInt(raisedKey));
        Assert.Equal(level + 1, game.Store.GetInt(levelKey));
    }

    [Theory]
    [InlineData(nameof(Luoji.ShengjiXiangziZongShu), "xiangziDengji", 220)]
    [InlineData(nameof(Luoji.ShengjiXiangziShuliang), "xiangziDengji01", 860)]
    [InlineData(nameof(Luoji.ShengjiZuanshiShuliang), "zuanshiDengji", 2900)]
    public void The_key_upgrades_stop_at_their_caps_and_ask_for_keys_first(string operation, string levelKey, int cap)
    {
        var game = AtBossPanel((levelKey, cap), ("yaoshi", 3000));
        game.Frames();
        game.Press(operation);
        game.Frames();
        Assert.Equal("钥匙不够！", Assert.Single(game.Popups())); // the keys are tested before the cap
        // Enough for the highest price in the rows, 3000 + 500 × 2900 = 1,453,000, so what refuses
        // now is the cap.
        Jinhua._jinhua.yaoshi = 10_000_000;
        game.Press(operation);
        game.Frames();
        Assert.Equal("不能再升级了！", game.Popups()[^1]);
        Assert.Equal(10_000_000, Jinhua._jinhua.yaoshi);
    }

    // Bosses take every weapon's damage but the thunder ball's; the lightning hit and the surround piece are spent on them.
    [Theory]
    [InlineData("putongzidan", false)]
    [InlineData("playzidan", false)]
    [InlineData("leidianzidan", true)]
    [InlineData("jinshufengbaozidan", false)]
    [InlineData("chuantouzidan", false)]
    [InlineData("yuerenzidan", false)]
    [InlineData("tuowei", true)]
    [InlineData("leiqiu", false)]
    public void A_projectile_hits_a_boss_for_its_weapons_damage(string tag, bool spent)
    {
        var game = AtBossPanel();
        game.Press(nameof(Luoji.ShengchengBoss1));
        game.Frames();
        var boss = Alive<BossZhaohuan>(game, "boss")[0];
        var w = WuqiShengji._wuqishengji;
        (w.py_ptzidangj, w.py_zidangj, w.py_leidiangj, w.py_jinshuzidangj, w.py_chuantouzidangj, w.py_yuerenzidangj, w.py_tuoweizidangj) = (1, 2, 3, 4, 5, 6, 7);
        // The weapon fields hold different numbers, so damage taken from the wrong field shows up
        // as a wrong difference. leiqiu falls to the last arm and must do none.
        var damage = tag switch
        {
            "putongzidan" => 1d, "playzidan" => 2d, "leidianzidan" => 3d, "jinshufengbaozidan" => 4d, "chuantouzidan" => 5d, "yuerenzidan" => 6d, "tuowei" => 7d, _ => 0d,
        };
        var shot = game.Tagged(tag, boss.GameObject.Position2 + new System.Numerics.Vector2(0, 300));
        // Called directly with no frame in between, so the health lost comes from this one hit.
        boss.OnTriggerEnter(shot);
        Assert.Equal(boss.bxz - damage, boss.bxx);
        Assert.Equal(spent, shot.GameObject.IsRemovalScheduled);
    }

    [Fact]
    public void The_ship_shoots_the_boss_also_after_a_clearing_of_the_field_took_its_marker()
    {
        var game = AtBossPanel();
        game.Press(nameof(Luoji.ShengchengBoss1));
        game.Frames();
        var boss = Alive<BossZhaohuan>(game, "boss")[0];
        game.Seconds(2f);
        Assert.True(boss.bxx < boss.bxz);

        Game.Ship.PlayXue._playxue.ShanchuFeiji();
        game.Seconds(0.3f);
        Assert.False(boss.GameObject.IsGone);
        // Refilled so that a loss seen below must come from hits after the clearing. The fight
        // lasts about 4.3 s in all, short of the 10.5 s after which the boss would leave.
        boss.bxx = boss.bxz;
        game.Seconds(2f);
        Assert.True(boss.bxx < boss.bxz);
    }

    [Fact]
    public void The_wave_waits_in_the_dungeon_and_its_minions_stay()
    {
        var game = AtBossPanel(("isfubentiaojian", 1));
        game.Press(nameof(Luoji.BossXuhao2));
        game.Frames(3);
        // Taken part-way through the wave, so there are minions on the field as well as minions
        // still to come.
        var present = L.zuanshiFuqin.ChildCount;
        game.Enter();
        game.Seconds(1f);
        Assert.Equal(present, L.zuanshiFuqin.ChildCount);
        // Together with those present this makes the full 100: nothing was spawned or lost during
        // the second in the dungeon.
        Assert.Equal(100 - present, L.zuanshiShuliang);
    }
}
