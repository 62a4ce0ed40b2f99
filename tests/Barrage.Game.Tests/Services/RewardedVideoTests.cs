/*
 * Checks rewarded videos from the choice of a kind to the grant. Pressing the watch button shows a
 * video, its end only notes a reward, and the grant follows after a short delay, so each test
 * plays on for a moment before it asserts. The counter guanggaoleiji rises with each granted video
 * and opens the bonus at five, while a kind's own counter decides about its lock and cap. The
 * helpers at the top run this sequence, and tests that need a change or an early close in the
 * middle split it up.
 */
using Barrage.Engine.Storage;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Economy;
using Barrage.Game.Progression;
using Barrage.Game.Services;
using Barrage.Game.Tests.Core;

namespace Barrage.Game.Tests.Services;

[Collection("Scene")]
public sealed class RewardedVideoTests
{
    /// <summary>Opens the video panel, picks <paramref name="kind"/> (none when null) and presses the watch button.</summary>
    private static void StartVideo(TestGame game, string? kind)
    {
        game.Press(nameof(Luoji.XianshiShipin));
        // The kind's buttons belong to the panel opened just before, and the choice must precede
        // the watch button, which starts a video for whatever kind is set.
        if (kind is not null) game.Press(kind);
        game.Press(nameof(ShiPinJiaZsi.showVideo));
    }

    /// <summary>Starts a video of <paramref name="kind"/> and watches it to its end, past the grant's delay.</summary>
    private static void Watch(TestGame game, string? kind)
    {
        StartVideo(game, kind);
        Assert.True(game.Video.Finish(), "no video was shown");
        game.Seconds(0.6f);
    }

    private static TestGame Game(params (string Key, int Value)[] keys)
    {
        var game = new TestGame(GameKit.Save(keys));
        game.Frames(1);
        return game;
    }

    // The counter rises after the kind was chosen (its lock then covers the kind's button, not the watch button).
    [Theory]
    [InlineData(nameof(Luoji.Sp02), "tupocishu", 999, 1_299, "突破次数最多存储1000次！")]
    [InlineData(nameof(Luoji.Sp02), "tupocishu", 1_000, 1_000, "突破次数最多存储1000次！")]
    [InlineData(nameof(Luoji.Sp03), "fenshencishu", 30, 50, "分身次数最多存储50次！")]
    [InlineData(nameof(Luoji.Sp03), "fenshencishu", 50, 50, "分身次数最多存储50次！")]
    public void A_charge_video_adds_below_its_cap_and_always_counts(string kind, string key, int before, int stored, string popup)
    {
        var game = Game();
        StartVideo(game, kind);
        // The counter lives both in the store and in the controller's field, so both are set to
        // keep them in agreement.
        game.Store.SetInt(key, before);
        if (key == "tupocishu") Luoji._luoji.tupocishu = before;
        else Luoji._luoji.fenshencishu = before;
        game.Video.Finish();
        game.Seconds(0.6f);

        // The cap is compared before adding and does not cut the sum: 999 + 300 gives 1 299, while
        // 1 000 stays. The video counts in either case.
        Assert.Equal(stored, game.Store.GetInt(key));
        Assert.Equal(1, game.Store.GetInt("guanggaoleiji"));
        Assert.Contains(popup, game.Popups());
    }

    [Fact]
    public void A_boost_video_adds_an_hour_of_pickup_boost()
    {
        var game = Game();
        var before = Luoji._luoji.jinbitime;
        Watch(game, nameof(Luoji.Sp01));

        // An hour is added, and the boost has run down during the 0.6 s that Watch plays on.
        Assert.Equal(before + 3_600f - 0.6f, Luoji._luoji.jinbitime, 0.1f);
        Assert.Contains("全屏捡取时间最多28800秒！", game.Popups());
    }

    [Fact]
    public void Key_videos_alternate_with_a_free_gift_that_counts_no_video()
    {
        // Starting from zero keys instead of the default makes each balance below equal to the sum
        // of the grants.
        var game = Game(("yaoshi", 0));
        Watch(game, nameof(Luoji.Sp04));
        Assert.Equal(2_000, Jinhua._jinhua.yaoshi);
        Assert.Contains("钥匙增加2000！！！", game.Popups());
        Assert.False(game.Shown("shipinmianbanwuti"));

        game.Press(nameof(Luoji.XianshiShipin));
        game.Frames(1);
        Assert.True(game.Shown("songyaoshiBT"));
        game.Press(nameof(Luoji.SongShipinPanduan04));
        game.Frames(1);

        // Each grant is 100 keys larger than the last: 2 000 from the video plus 2 100 from the
        // gift.
        Assert.Equal(4_100, Jinhua._jinhua.yaoshi);
        // isyaoshisuo counts both grants, guanggaoleiji just the video; a gift counted there would
        // bring the five-video bonus nearer.
        Assert.Equal(2, game.Store.GetInt("isyaoshisuo"));
        Assert.Equal(1, game.Store.GetInt("guanggaoleiji"));
        Assert.False(game.Shown("songyaoshiBT"));
        Assert.True(game.Shown("yaoshijiangeSuo"));
    }

    [Fact]
    public void At_the_top_key_step_each_grant_adds_102_000_keys()
    {
        var game = Game(("yaoshi", 0), ("zengLiangYaoshi", 1_000));
        Watch(game, nameof(Luoji.Sp04));
        // 2 000 keys plus 1 000 steps of 100. The step has reached its top and must not rise with
        // the grant.
        Assert.Equal(102_000, Jinhua._jinhua.yaoshi);
        Assert.Equal(1_000, game.Store.GetInt("zengLiangYaoshi"));
    }

    [Fact]
    public void Five_videos_in_a_window_earn_the_bonus_once()
    {
        // All four balances start at zero, so the amounts checked below are the bonus alone.
        var game = Game(("zuanshi", 0), ("fenjieyao", 0), ("zhuanshengsuipian", 0), ("yaoshi", 0));
        for (var i = 0; i < 4; i++) Watch(game, nameof(Luoji.Sp01));
        Assert.False(game.Shown("lingquBT"));
        Assert.Contains("已看(4次)", game.Label("guanggaozengsongtxt").Text);

        Watch(game, nameof(Luoji.Sp01));
        Assert.True(game.Shown("lingquBT"));
        game.Press(nameof(Luoji.ShipinWuciJiangli));
        game.Frames(1);

        Assert.Equal((1_000, 50, 500, 10_000), (ShangDian._shangdian.zuanshi, ShangDian._shangdian.fenjieyao, FenJie._fenjie.zhuanshengsuipian, Jinhua._jinhua.yaoshi));
        // Far below zero, so that further videos do not bring the count back to five: one more
        // would give -999.
        Assert.Equal(-1_000, game.Store.GetInt("guanggaoleiji"));
        Assert.Equal(10_000, game.Store.GetInt("yaoshi"));
        Assert.False(game.Shown("lingquBT"));
    }

    /// <summary>
    /// For two kinds the value is the first at which a video would pass the maximum: 701 + 300 = 1
    /// 001 breakthroughs against 1 000, and 31 + 20 = 51 clones against 50.
    /// </summary>
    [Theory]
    [InlineData("jinbitime", 25_001, "shijiansuo")]
    [InlineData("tupocishu", 701, "tuposuo")]
    [InlineData("fenshencishu", 31, "fenshensuo")]
    [InlineData("isyaoshisuo", 20, "yaoshisuo")]
    public void A_kind_locks_while_its_counter_is_high(string key, int value, string lockName)
    {
        // The boost is stored as a float and the other counters as integers, so only this row
        // needs a store of its own making.
        var store = key == "jinbitime"
            ? new MemoryPreferenceStore([new(key, StoredValue.Of((float)value))])
            : GameKit.Save((key, value));
        var game = new TestGame(store);
        game.Frames(1);
        Assert.True(game.Shown(lockName));
    }

    [Fact]
    public void Closing_a_video_early_or_watching_with_no_kind_grants_nothing()
    {
        var game = Game(("fenshencishu", 0));
        StartVideo(game, nameof(Luoji.Sp03));
        game.Frames(1);
        Assert.True(game.Shown("bofangMianban"));
        game.Press(nameof(ShiPinJiaZsi.GuanbiShipin));
        // Longer than the grant's delay, so a reward noted by mistake would have been paid by now.
        game.Seconds(1f);
        Assert.False(game.Shown("bofangMianban"));
        Assert.Equal(0, Luoji._luoji.guanggaoleiji);
        Assert.Contains("广告关闭了", game.Log.Lines);

        var fresh = Game();
        // Watch itself asserts that a video was shown, so with no kind chosen the video still
        // plays and merely leaves nothing to grant.
        Watch(fresh, kind: null);
        Assert.Equal(0, Luoji._luoji.guanggaoleiji);
    }

    [Fact]
    public void Two_rewards_noted_before_a_grant_are_both_granted()
    {
        var game = Game(("fenshencishu", 0));
        StartVideo(game, nameof(Luoji.Sp03));
        game.Video.Finish();
        // The reward's own request for a new video reaches the service with the next frame.
        game.Frames(1);
        // The kind is not chosen again; the second video uses the one still set.
        game.Press(nameof(ShiPinJiaZsi.showVideo));
        game.Video.Finish();
        game.Seconds(1.2f);

        Assert.Equal(2, Luoji._luoji.guanggaoleiji);
        // Two grants of 20. A single pending mark instead of a count would lose one and end at 20.
        Assert.Equal(40, game.Store.GetInt("fenshencishu"));
    }

    [Fact]
    public void The_service_starts_with_the_settings_and_its_debug_log_off()
    {
        var game = Game();
        Assert.Equal(GameConfig.Default.AdAppId, game.Video.ApplicationId);
        Assert.True(game.Video.KeyGiven);
        Assert.False(game.Video.DebugLog);
        Assert.Equal("test_user_id", game.Video.LastCustomData!["UserId"]);
        Assert.Equal("test_user_extra_data", game.Video.LastCustomData["UserExtraData"]);
        // KeyGiven only says that the service received a key; its text must not turn up in the
        // log.
        Assert.DoesNotContain(game.Log.Lines, l => l.Contains(GameConfig.Default.AdAppKey, StringComparison.Ordinal));
    }

    [Fact]
    public void The_descriptions_tell_the_breakthroughs_per_video_and_the_next_keys()
    {
        // Step 3 makes the next grant 2 000 + 3 x 100 = 2 300 keys, and isyaoshisuo supplies the
        // number of views in the text.
        var game = Game(("zengLiangYaoshi", 3), ("isyaoshisuo", 2));
        game.Press(nameof(Luoji.XianshiShipin));
        game.Press(nameof(Luoji.Sp02));
        Assert.EndsWith("观看正常结束后可突破次数增加300次，最多存储1000次!", game.Label("shipinshuomingtxt").Text);
        game.Press(nameof(Luoji.Sp04));
        Assert.StartsWith("点击观看视频按钮，你将会观看一段几十秒的视频，观看结束后钥匙+2300，已观看2次，在", game.Label("shipinshuomingtxt").Text);
        // The date comes from the game's own DateText, so the test holds on whatever day it runs.
        Assert.EndsWith(Luoji._luoji.DateText() + "刷新", game.Label("shipinshuomingtxt").Text);
    }
}
