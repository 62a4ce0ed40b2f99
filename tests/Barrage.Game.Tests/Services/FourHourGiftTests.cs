/*
 * Checks the gift of charges and pickup boost that a clock reading grants once the instant stored
 * in panduanshijianchuo has come. Networked starts a game whose readings succeed and has already
 * run its first frame when it returns, so a due gift can be asserted at once. Tests that need time
 * to pass hold their own ManualClock and trigger further readings with NextReading. A grant needs
 * a network answer, a device clock that the guard accepts and an instant that is not in the
 * future.
 */
using Barrage.Engine.Services;
using Barrage.Engine.Timing;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Services;
using Barrage.Game.Tests.Core;
using static Barrage.Game.Tests.Services.ServicesKit;

namespace Barrage.Game.Tests.Services;

[Collection("Scene")]
public sealed class FourHourGiftTests
{
    [Fact]
    public void A_new_save_with_network_gets_the_gift_at_once_and_the_next_four_hours_later()
    {
        var store = GameKit.Save(("guanggaoleiji", 3), ("isyaoshisuo", 5), ("huafeiBeishu", 7), ("bossCishu", 2), ("zuanshiCishu", 4));
        var game = Networked(store);

        var now = ClockBasis.SecondsAt(Start);
        Assert.Equal(now + 14_400, ZhuanshengCishu._zhuanshengcishu.panduanshijianchuo);
        // The store holds 32-bit integers, so the instant is written with its upper bits cut off;
        // the test on 2038 below covers reading it back.
        Assert.Equal(unchecked((int)(now + 14_400)), game.Store.GetInt("panduanshijianchuo"));
        // The defaults of a new save plus the gift: 10 + 15 rebirths, 40 + 100 breakthroughs, 10 +
        // 5 clones, and 600 + 220 seconds of boost less the frame already played.
        Assert.Equal(25, game.Store.GetInt("zhuanshengcishu"));
        Assert.Equal(140, game.Store.GetInt("tupocishu"));
        Assert.Equal(15, game.Store.GetInt("fenshencishu"));
        Assert.Equal(820f, Luoji._luoji.jinbitime, 0.1f);
        // The fallback of -1 tells a stored 0 from a missing key: the gift must write these zeros.
        foreach (var key in new[] { "guanggaoleiji", "isyaoshisuo", "huafeiBeishu", "bossCishu", "zuanshiCishu" })
            Assert.Equal(0, game.Store.GetInt(key, -1));
        Assert.Equal(0, TkXuetiao._tkxuetiao.huafeiBeishu);
        Assert.Contains("转生+15次！\n突破+100次！分身+5次！\n捡取时间+220秒！\n4小时后再次送出！", game.Popups());
    }

    /// <summary>
    /// The threshold is tested before adding and does not cap the sum: 29 clones become 34, past
    /// the threshold of 30, while 30 stay 30.
    /// </summary>
    [Theory]
    [InlineData("tupocishu", 899, 999)]
    [InlineData("tupocishu", 950, 950)]
    [InlineData("fenshencishu", 29, 34)]
    [InlineData("fenshencishu", 30, 30)]
    [InlineData("zhuanshengcishu", 59, 74)]
    [InlineData("zhuanshengcishu", 60, 60)]
    public void Each_charge_grows_only_below_its_threshold(string key, int before, int after)
    {
        var game = Networked(GameKit.Save((key, before)));
        Assert.Equal(after, game.Store.GetInt(key));
    }

    [Theory]
    [InlineData(14_399f, 14_619f)]
    [InlineData(14_400f, 14_400f)]
    public void The_boost_grows_only_below_four_hours(float before, float after)
    {
        // The boost is stored as a float, so the store is built directly instead of from integer
        // pairs.
        var store = new Engine.Storage.MemoryPreferenceStore([new("jinbitime", Engine.Storage.StoredValue.Of(before))]);
        Networked(store);
        // The first frame already ran down one frame of boost.
        Assert.Equal(after - TestGame.FrameTime, Luoji._luoji.jinbitime, 0.01f);
    }

    [Fact]
    public void The_gift_waits_for_its_instant_and_for_network_time()
    {
        var clock = new ManualClock(Start);
        var online = false;
        // The lambda reads `online` and the clock at each query, so changing either one steers the
        // next reading.
        var network = new ManualNetworkTime { AnswerAtOnce = () => online ? clock.UtcNow : null };
        // The gift is due at 100 s. The reading at 60 s is too early, the one at 120 s has no
        // network, and a second one at 120 s grants it.
        var due = ClockBasis.SecondsAt(Start) + 100;
        var game = new TestGame(GameKit.Save(("panduanshijianchuo", (int)due)), network: network, clock: clock);
        game.Frames(1);

        online = true;
        clock.Advance(TimeSpan.FromSeconds(60));
        game.NextReading();
        Assert.Equal(due, ZhuanshengCishu._zhuanshengcishu.panduanshijianchuo);

        // Past the instant but without network: still nothing; the next reading with network grants it.
        online = false;
        clock.Advance(TimeSpan.FromSeconds(60));
        game.NextReading();
        Assert.Equal(due, ZhuanshengCishu._zhuanshengcishu.panduanshijianchuo);
        online = true;
        game.NextReading();
        // The next four hours count from the granting reading, at 120 s, and not from the missed
        // instant at 100 s.
        Assert.Equal(ClockBasis.SecondsAt(clock.UtcNow) + 14_400, ZhuanshengCishu._zhuanshengcishu.panduanshijianchuo);
    }

    [Fact]
    public void An_instant_stored_past_2038_is_still_in_the_future()
    {
        // As a signed integer this is -2 094 967 296, which would look long past and trigger the
        // gift. It must be read back as unsigned.
        var after2038 = unchecked((int)2_200_000_000u);
        var game = Networked(GameKit.Save(("panduanshijianchuo", after2038), ("tupocishu", 0)));
        Assert.Equal(2_200_000_000L, ZhuanshengCishu._zhuanshengcishu.panduanshijianchuo);
        Assert.Equal(0, game.Store.GetInt("tupocishu"));
    }

    [Fact]
    public void No_gift_is_granted_on_a_clock_that_the_guard_rejects()
    {
        var game = Networked(GameKit.Save(("tupocishu", 0)), deviceAhead: 301);
        Assert.True(HuoquTime._huoqutime.tuichuBT.ActiveSelf);
        Assert.Equal(0, game.Store.GetInt("tupocishu"));
        // No instant is written either, so the rejected reading does not use up the gift.
        Assert.False(game.Store.HasKey("panduanshijianchuo"));
    }
}
