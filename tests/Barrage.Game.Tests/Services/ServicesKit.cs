using Barrage.Engine.Services;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Services;

namespace Barrage.Game.Tests.Services;

/// <summary>Games whose time servers answer as a test wants, and the time values the services store.</summary>
internal static class ServicesKit
{
    /// <summary>The device's universal time when a test starts.</summary>
    public static readonly DateTime Start = new(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The exit-time form of <see cref="Start"/> ("tuichutime" of a game that quit at the start).</summary>
    public static int ExitTimeAtStart => (int)(ClockBasis.SecondsAt(Start) - 1_000_000_000);

    /// <summary>
    /// A game whose every time server answers the device's time minus <paramref name="deviceAhead"/> seconds, after
    /// its first frame (which applies the load's reading).
    /// </summary>
    public static TestGame Networked(MemoryPreferenceStore? store = null, double deviceAhead = 0, TimeZoneInfo? zone = null)
    {
        var clock = new ManualClock(Start, zone);
        var network = new ManualNetworkTime { AnswerAtOnce = () => clock.UtcNow.AddSeconds(-deviceAhead) };
        var game = new TestGame(store, network: network, clock: clock);
        game.Frames(1);
        return game;
    }

    /// <summary>A game with no network, after its first frame.</summary>
    public static TestGame Offline(MemoryPreferenceStore? store = null)
    {
        var game = new TestGame(store, utcNow: Start);
        game.Frames(1);
        return game;
    }

    /// <summary>The save of a returning player who quit <paramref name="secondsAway"/> before the start, at <paramref name="stage"/>, with no money.</summary>
    public static MemoryPreferenceStore ReturningPlayer(int secondsAway, int stage = 1, params (string Key, int Value)[] more) =>
        GameKit.Save([("isXinyonghu", 1), ("tuichutime", ExitTimeAtStart - secondsAway), ("guanka", stage), ("ts", 0), ("ys", 0), .. more]);

    /// <summary>Wealth as the player sees it: copper plus silver at 100,000,000 each.</summary>
    public static long Wealth() => Luoji._luoji.ts + Luoji._luoji.ys * Luoji.SilverInCopper;

    /// <summary>Runs frames until the next pool query has been applied (one every 60 s of game time).</summary>
    public static void NextReading(this TestGame game) => game.Seconds(HuoquTime.QueryInterval + 0.1f);
}
