/*
 * Checks how HuoquTime obtains the time and what depends on it. A query asks every configured
 * server, the first usable answer becomes the network time, and the device clock replaces it only
 * after all servers have failed. The guard compares the two clocks and quits the game when they
 * lie too far apart. The last tests cover quit and pause, where saving the money must not depend
 * on whether an exit time may be written. ManualNetworkTime lets a test choose when and in which
 * order servers answer.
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
public sealed class NetworkClockTests
{
    /// <summary>
    /// Built by hand with a fixed offset, so the tests need neither the machine's own zone nor
    /// daylight saving rules.
    /// </summary>
    private static readonly TimeZoneInfo UtcPlus8 = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");

    /// <summary>
    /// The limit itself is allowed: 300 s passes in both directions and 301 s does not.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(300, false)]
    [InlineData(-300, false)]
    [InlineData(301, true)]
    [InlineData(-301, true)]
    public void The_guard_ends_the_game_a_second_after_the_device_clock_strays_more_than_300_s(int deviceAhead, bool fires)
    {
        var game = Networked(deviceAhead: deviceAhead, zone: UtcPlus8);

        Assert.Equal(fires, HuoquTime._huoqutime.tuichuBT.ActiveSelf);
        // The guard's panel is up at once but the quit waits a second: at 0.9 s it must not have
        // come, at 1.1 s it must.
        game.Seconds(0.9f);
        Assert.False(game.Platform.QuitRequested);
        game.Seconds(0.2f);
        Assert.Equal(fires, game.Platform.QuitRequested);
        if (fires) Assert.Equal(HuoquTime.GuardText, game.Label("zaixiantxt").Text);
    }

    [Theory]
    [InlineData(-10, 0)]
    [InlineData(0, 0)]
    [InlineData(5, 30)]
    [InlineData(8, 0)]
    [InlineData(14, 0)]
    public void The_guard_lets_a_true_clock_pass_in_every_time_zone_with_or_without_network(int hours, int minutes)
    {
        // Start is the same instant in each zone, so the guard must see no drift. At -10 hours,
        // mixing local time into the comparison would show 36 000 s against a limit of 300.
        var offset = new TimeSpan(hours, minutes, 0);
        var zone = TimeZoneInfo.CreateCustomTimeZone("zone", offset, "zone", "zone");

        var networked = Networked(zone: zone);
        networked.Seconds(1.5f);
        Assert.False(networked.Platform.QuitRequested);

        var offline = new TestGame(utcNow: Start, clock: new ManualClock(Start, zone));
        // Longer than the guard's one-second delay, so a wrongly started quit would have happened
        // by now.
        offline.Seconds(1.5f);
        Assert.False(offline.Platform.QuitRequested);
    }

    [Fact]
    public void The_first_answer_wins_and_later_ones_are_ignored()
    {
        // Without AnswerAtOnce the queries stay open until the test answers them one by one.
        var network = new ManualNetworkTime();
        var game = new TestGame(utcNow: Start, network: network);
        var servers = GameConfig.Default.NtpServers;
        // Already asked while the game was being built, before any frame, and in the configured
        // order.
        Assert.Equal(servers, network.Asked);

        // The second server answers first, 100 s off the device; a failure before it changes nothing.
        network.Answer(servers[0], null);
        // 100 s off is within the guard's limit, so the reading is used, and it differs from the
        // third answer, so the result tells which of them won.
        network.Answer(servers[1], Start.AddSeconds(-100));
        network.Answer(servers[2], Start.AddSeconds(-200));
        game.Frames(1);

        var clock = HuoquTime._huoqutime;
        Assert.Equal(ClockBasis.SecondsAt(Start) - 100, clock.wangluobeijingtime);
        Assert.Equal(unchecked((int)(clock.wangluobeijingtime - 1_000_000_000)), clock.xianzaiTime);
        // The device's own reading is kept apart and is not corrected by the network's.
        Assert.Equal(ClockBasis.SecondsAt(Start), HuoquTime._huoqutime.bendishijian);
    }

    [Fact]
    public void When_every_server_fails_the_device_clock_stands_in()
    {
        var network = new ManualNetworkTime();
        var game = new TestGame(utcNow: Start, network: network);
        // With one server still open the query is undecided, so the network time must stay 0 and
        // not yet fall back.
        foreach (var server in GameConfig.Default.NtpServers.Take(GameConfig.Default.NtpServers.Count - 1)) network.Answer(server, null);
        game.Frames(1);
        Assert.Equal(0, HuoquTime._huoqutime.wangluobeijingtime);

        network.Answer(GameConfig.Default.NtpServers[^1], null);
        game.Frames(1);
        // isTimeKeyong stays false although a time is now filled in; it tells a device reading
        // from a network one.
        Assert.False(HuoquTime._huoqutime.isTimeKeyong);
        Assert.Equal(ClockBasis.WallTime(Start), HuoquTime._huoqutime.zongshijian);
        Assert.Equal(ClockBasis.SecondsAt(Start), HuoquTime._huoqutime.wangluobeijingtime);
    }

    [Fact]
    public void A_query_runs_every_60_s_of_game_time()
    {
        var network = new ManualNetworkTime { AnswerAtOnce = () => Start };
        var game = new TestGame(utcNow: Start, network: network);
        // Each query asks all servers once, so the number asked grows by this much per query: one
        // round at 59.5 s, two at 60.5 s.
        var perQuery = GameConfig.Default.NtpServers.Count;
        game.Seconds(59.5f);
        Assert.Equal(perQuery, network.Asked.Count);
        game.Seconds(1f);
        Assert.Equal(2 * perQuery, network.Asked.Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_exit_time_is_written_at_quit_only_from_a_reading_of_this_scene(bool answered, bool written)
    {
        var network = new ManualNetworkTime();
        // The saved exit time of 5 serves as a marker: if it is still there after the quit,
        // nothing was written over it.
        var store = GameKit.Save(("isXinyonghu", 1), ("tuichutime", 5));
        var game = new TestGame(store, utcNow: Start, network: network);
        if (answered)
        {
            foreach (var server in GameConfig.Default.NtpServers) network.Answer(server, Start);
            game.Frames(1);
            // Reading with a long absence: the notice is open, so the settlement did not record the exit time.
            Assert.Equal(5, game.Store.GetInt("tuichutime"));
        }

        Luoji._luoji.ts = 12_345;
        game.Host.NotifyQuit();

        // Without an answer this scene has no time to record, so the old value must survive; the
        // money is saved in both rows.
        Assert.Equal(written ? ExitTimeAtStart : 5, game.Store.GetInt("tuichutime"));
        Assert.Equal(12_345, game.Store.GetInt("ts"));
    }

    [Fact]
    public void Quitting_with_an_exit_time_at_the_bound_writes_no_exit_time_but_saves_the_money()
    {
        // With the saved exit time at this bound the quit leaves it untouched, but that must not
        // stop the rest of the save.
        var game = Networked(GameKit.Save(("isXinyonghu", 1), ("tuichutime", 2_100_000_000)));
        Luoji._luoji.ts = 777;
        game.Host.NotifyQuit();
        Assert.Equal(2_100_000_000, game.Store.GetInt("tuichutime"));
        Assert.Equal(777, game.Store.GetInt("ts"));
    }

    [Fact]
    public void Every_pause_saves_the_money_even_while_the_offline_notice_is_open()
    {
        var game = Networked(ReturningPlayer(secondsAway: 3_600));
        Assert.True(game.Shown("jixuBT"));

        // Changed only after the notice opened, so these values can reach the store through
        // nothing but the pause.
        Luoji._luoji.ts = 4_321;
        Luoji._luoji.jinbitime = 99f;
        game.Host.NotifyPause(true);

        Assert.Equal(4_321, game.Store.GetInt("ts"));
        Assert.Equal(99f, game.Store.GetFloat("jinbitime"));
    }
}
