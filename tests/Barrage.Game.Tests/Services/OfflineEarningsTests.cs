/*
 * Checks the reward for time away: a reading compares the current time with the stored tuichutime,
 * LiXiantime works out the seconds and the copper, and a notice holds them until FanHui credits
 * them. Absences too short to pay settle without a notice. The tests follow the exit time closely,
 * because it decides whether the same absence could be paid again by a later reading or after a
 * rebirth reloads the scene.
 */
using Barrage.Engine.Services;
using Barrage.Engine.Timing;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Services;
using Barrage.Game.Tests.Core;
using static Barrage.Game.Tests.Services.ServicesKit;

namespace Barrage.Game.Tests.Services;

[Collection("Scene")]
public sealed class OfflineEarningsTests
{
    /// <summary>
    /// Pay is seconds times a rate set by the stage: 301 s at stage 10 give 301 x 550 000 = 165 550
    /// 000. 300 s still pay nothing. In the last row 72 000 s count as 36 000 and stage 1500 pays
    /// 55 000 000 a second, which is 1000 times the rate of stage 1.
    /// </summary>
    [Theory]
    [InlineData(300, 10, 0L)]
    [InlineData(301, 10, 165_550_000L)]
    [InlineData(36_000, 1, 1_980_000_000L)]
    [InlineData(72_000, 1_500, 1_980_000_000_000L)]
    public void Time_away_with_network_pays_up_to_ten_hours_on_continue(int away, int stage, long reward)
    {
        var game = Networked(ReturningPlayer(away, stage));
        Assert.Equal(reward > 0, game.Shown("jixuBT"));
        if (reward == 0)
        {
            // With no notice to confirm, the game is already marked as continuing.
            Assert.True(HuoquTime._huoqutime.isjixu);
            return;
        }

        Assert.Equal(Math.Min(away, 36_000), LiXiantime._lixiantime.a);
        Assert.StartsWith($"离开了{Math.Min(away, 36_000)}秒\n获得{reward}铜币！", game.Label("zaixiantxt").Text);
        // Taken while the notice is open, so the difference proves that the copper arrives with
        // the button and not earlier.
        var before = Wealth();
        game.Press(nameof(LiXiantime.FanHui));

        Assert.Equal(reward, Wealth() - before);
        // Wealth is kept in coins of several sizes, and the reward must be carried into whole
        // silver.
        Assert.Equal(reward / Luoji.SilverInCopper, Luoji._luoji.ys);
        Assert.False(game.Shown("tuichutixing"));
        // Continuing moves the exit time to now, so the next reading does not count this absence
        // again.
        Assert.Equal(ExitTimeAtStart, game.Store.GetInt("tuichutime"));
    }

    [Fact]
    public void The_notice_offers_smelting_by_the_furnace_speed_and_continue_smelts_it_from_storage()
    {
        // The stock of 10 000 is larger than the 9 000 that 1 000 s allow at speed-up 2, so time
        // is the limit and 1 000 stay in storage.
        var game = Networked(ReturningPlayer(1_000, 1, ("ronglujiasu", 2), ("rongliangDJ", 10), ("rongluTS", 10_000), ("chuntong", 0)));
        Assert.Equal("离开了1000秒\n获得55000000铜币！\n可以熔炼纯铜9000(如果你有这么多库存)。\n点击“继续”按钮领取。",
            game.Label("zaixiantxt").Text);

        game.Press(nameof(LiXiantime.FanHui));
        Assert.Equal(9_000, game.Store.GetInt("chuntong"));
        Assert.Equal(1_000, game.Store.GetInt("rongluTS"));
    }

    /// <summary>
    /// Without network the notice needs a longer absence: 500 s, which would pay with network,
    /// passes silently.
    /// </summary>
    [Theory]
    [InlineData(500, false)]
    [InlineData(700, true)]
    public void Without_network_a_long_absence_reports_the_failure_and_pays_nothing(int away, bool notice)
    {
        var game = Offline(ReturningPlayer(away));
        Assert.Equal(notice, game.Shown("jixuBT"));
        if (!notice) return;

        Assert.Equal("获取离线时间失败！", game.Label("zaixiantxt").Text);
        game.Press(nameof(LiXiantime.FanHui));
        Assert.Equal(0, Wealth());
    }

    [Fact]
    public void A_new_save_shows_no_notice_and_records_the_exit_time()
    {
        var game = Networked();
        Assert.False(game.Shown("tuichutixing"));
        Assert.Equal(1, game.Store.GetInt("isXinyonghu"));
        // No notice has to be confirmed, so the first reading records the exit time itself.
        Assert.Equal(ExitTimeAtStart, game.Store.GetInt("tuichutime"));
        Assert.False(HuoquTime._huoqutime.isjixu);
    }

    [Fact]
    public void An_offline_reward_is_credited_once_even_when_a_later_failure_notice_is_continued()
    {
        var clock = new ManualClock(Start);
        var online = true;
        var network = new ManualNetworkTime { AnswerAtOnce = () => online ? clock.UtcNow : null };
        var game = new TestGame(ReturningPlayer(1_000), network: network, clock: clock);
        game.Frames(1);
        game.Press(nameof(LiXiantime.FanHui));
        Assert.Equal(55_000_000, Wealth());

        // A reading with network and nothing to pay, then the network goes and the player is away long enough to fail.
        game.NextReading();
        online = false;
        clock.Advance(TimeSpan.FromSeconds(700));
        game.NextReading();
        Assert.Equal("获取离线时间失败！", game.Label("zaixiantxt").Text);
        // A reward left over from the first notice would be credited here as another 55 000 000.
        var before = Wealth();
        game.Press(nameof(LiXiantime.FanHui));

        Assert.Equal(before, Wealth());
    }

    [Fact]
    public void While_the_notice_is_open_each_reading_pays_the_longer_absence()
    {
        var clock = new ManualClock(Start);
        var network = new ManualNetworkTime { AnswerAtOnce = () => clock.UtcNow };
        var game = new TestGame(ReturningPlayer(1_000), network: network, clock: clock);
        game.Frames(1);
        // The second reading measures again from the stored exit time, so it replaces the first: 1
        // 060 s, not 1 000 + 1 060.
        clock.Advance(TimeSpan.FromSeconds(60));
        game.NextReading();

        // A minute of play may have raised the stage, which sets the rate of the newer reading.
        Assert.Equal(1_060, LiXiantime._lixiantime.a);
        var before = Wealth();
        game.Press(nameof(LiXiantime.FanHui));
        Assert.Equal(LiXiantime._lixiantime.lixianjiangli, Wealth() - before);
        // The stage is a whole factor of the rate, so the reward must divide evenly by 1 060 s x
        // 55 000 whatever stage was reached.
        Assert.Equal(0, LiXiantime._lixiantime.lixianjiangli % (1_060L * 55_000));
    }

    /// <summary>
    /// A reading before the rebirth records Start as the exit time, leaving 0 s to the new scene.
    /// Without one, the saved exit time must survive the rebirth and still give 100 s, too short
    /// for a notice.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rebirth_keeps_the_exit_time_so_the_reloaded_scene_pays_no_made_up_absence(bool readingFirst)
    {
        var network = new ManualNetworkTime();
        var game = new TestGame(ReturningPlayer(100, 650), utcNow: Start, network: network);
        if (readingFirst) network.AnswerAll(Start);
        game.Frames(1);

        Luoji._luoji.Zhuansheng();
        // The first scene is load 1, so a count of 2 means that the reloaded scene is up and has
        // its own queries to be answered.
        Assert.True(game.Until(() => game.Host.LoadCount == 2, 5f));
        network.AnswerAll(Start);
        game.Frames(1);

        Assert.False(game.Shown("jixuBT"));
        Assert.Equal(readingFirst ? 0 : 100, LiXiantime._lixiantime.a);
    }
}
