/*
 * Plays the game twice on one save file, with a loopback time server whose clock the test moves,
 * and checks the gift of a new save and the payout for the time away. Start builds a runtime for a
 * given device time, and FramesUntil runs frames until the server's reading has taken effect. The
 * first session must quit and its runtime be disposed before the second starts, since the second
 * relies on what the first saved.
 */
using Barrage.Desktop.CommandLine;
using Barrage.Engine.Timing;
using Barrage.Game.Core;
using Barrage.Game.Services;

namespace Barrage.Desktop.Tests;

/// <summary>The whole desktop game against a time server on loopback: the gift when due, the time away after a restart.</summary>
[Collection("Scene")]
public sealed class NtpRestartTests : IDisposable
{
    private static readonly DateTime FirstStart = new(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc);
    private readonly StorageTempFolder _folder = new();
    /// <summary>
    /// The server's reply function reads this at each request, so assigning it moves the server's
    /// clock.
    /// </summary>
    private DateTime _serverTime = FirstStart;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_restart_pays_the_time_away_that_the_time_server_measures()
    {
        using var server = new NtpTestServer(r => NtpTestServer.Reply(r, _serverTime));

        using (var first = Start(server, FirstStart))
        {
            var session = new GameSession(first.Services, first.Config);
            FramesUntil(session, () => session.Store.GetInt("isXinyonghu") == 1);
            // A new save's gift is due at once.
            Assert.Equal(140, session.Store.GetInt("tupocishu"));
            session.Quit();
        }

        // Server and device clock both move on by 1,000 s, the time away expected below.
        _serverTime = FirstStart.AddSeconds(1_000);
        using var second = Start(server, _serverTime);
        var again = new GameSession(second.Services, second.Config);
        FramesUntil(again, () => again.Scene.Find("jixuBT")!.ActiveSelf);
        Assert.Equal(1_000, LiXiantime._lixiantime.a);

        // Both amounts are folded into one sum, so the difference holds however the payout is
        // split between them.
        var before = Luoji._luoji.ts + Luoji._luoji.ys * Luoji.SilverInCopper;
        Assert.True(again.Scene.Ui.Press(nameof(LiXiantime.FanHui)).Pressed);
        var after = Luoji._luoji.ts + Luoji._luoji.ys * Luoji.SilverInCopper;
        // With guanka at 1 this is 55,000 * 1,000 = 55,000,000. The long factor matters, as from
        // guanka 40 the product exceeds an int.
        Assert.Equal(Luoji._luoji.guanka * 55_000L * 1_000, after - before);
        again.Quit();
        Assert.Equal((int)(ClockBasis.SecondsAt(_serverTime) - 1_000_000_000), again.Store.GetInt("tuichutime"));
    }

    private DesktopRuntime Start(NtpTestServer server, DateTime deviceTime)
    {
        var options = new LaunchOptions(SavePath: _folder.File("save.db"), Seed: 1, Headless: true, TimeServers: [server.Entry]);
        return DesktopRuntime.Start(options, new ManualClock(deviceTime), _ => null);
    }

    // Frames as the game runs them until the reading from the server has been applied (bounded, never hanging).
    private static void FramesUntil(GameSession session, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "no reading from the time server arrived");
            // Each pass advances the game by a sixtieth of a second, while the short sleep gives
            // the reply real time to arrive.
            session.Frame(1f / 60);
            Thread.Sleep(1);
        }
    }
}
