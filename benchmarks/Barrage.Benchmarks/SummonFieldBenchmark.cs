using Barrage.Engine.Logging;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Game.Core;
using Barrage.Game.Scene;
using Barrage.Game.Ship;
using BenchmarkDotNet.Attributes;

namespace Barrage.Benchmarks;

/// <summary>
/// One headless frame of the real game at a late stage with every summon kind in summoning mode at a high level
/// (the field full of their units), every kind's auto-upgrade on with silver to spare (the heaviest auto tick, 30
/// rounds each), three clones firing, the tank and its aircraft waves, and thousands of lying coins.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class SummonFieldBenchmark
{
    private const int FramesPerIteration = 240;
    private const float FrameTime = 1f / 60f;

    private SceneHost _host = null!;

    /// <summary>Units added at once on top of those the summons spawn.</summary>
    [Params(0, 330)]
    public int Units { get; set; }

    /// <summary>Coins lying on the field.</summary>
    [Params(3_000)]
    public int Coins { get; set; }

    /// <summary>Builds the scene from a late save, places three clones and lets the field fill with units for 20 s.</summary>
    [IterationSetup]
    public void BuildField()
    {
        var keys = new Dictionary<string, StoredValue>
        {
            ["guanka"] = StoredValue.Of(300), ["jinbitime"] = StoredValue.Of(0f), ["pylv"] = StoredValue.Of(250),
            ["isBwakuang"] = StoredValue.Of(0), ["bdj"] = StoredValue.Of(100_000), ["isBzhuansheng"] = StoredValue.Of(99),
        };
        foreach (var part in new[] { "L", "001", "002", "003", "004", "005", "006", "007", "008", "009" })
        {
            keys["bdj" + part] = StoredValue.Of(100_000);
            keys["is" + part + "zhuansheng"] = StoredValue.Of(part is "007" or "008" or "009" ? 99 : 98 - part.Length);
            keys["is" + part + "wakuang"] = StoredValue.Of(0);
        }

        var log = new LogBook();
        var services = new EngineServices(new MemoryPreferenceStore(keys), new ManualClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc)),
            log, new GameRandom(1), new RecordingPlatform(log));
        _host = new SceneHost(GameScene.Build, services);
        _host.Load();

        var luoji = Luoji._luoji;
        (luoji.ts, luoji.ys, luoji.fenshencishu, luoji.tupocishu) = (1_500_000_000, 2_000_000_000, 3, 1000);
        luoji.Kaiqishengji();
        for (var i = 0; i < 3; i++) luoji.Ceshi1();

        var random = new GameRandom(2);
        var coins = AircraftScene.Templates.Coins;
        for (var i = 0; i < Coins; i++)
            _host.Scene.Spawn(coins[AircraftScene.CoinTags[i % AircraftScene.CoinTags.Length]], CoinFieldBenchmark.InArena(random, ShipScene.DetectionRadius + 60), Rotation.Identity);

        for (var i = 0; i < 1200; i++) _host.Frame(FrameTime);

        // The tank's shells wear the units down as fast as they come at this stage; a crowd more keeps the field full
        // through the measured frames.
        var ship = PlayYiDong._playyidong;
        Action[] spawns = [ship.ShengchengGuaiwu, ship.ShengchengLang, ship.Shengcheng001, ship.Shengcheng002, ship.Shengcheng003,
            ship.Shengcheng004, ship.Shengcheng005, ship.Shengcheng006, ship.Shengcheng007, ship.Shengcheng008, ship.Shengcheng009];
        for (var i = 0; i < Units; i++) spawns[i % spawns.Length]();
    }

    /// <summary>One frame of the running game.</summary>
    [Benchmark]
    public void Frame() => _host.Frame(FrameTime);

    /// <summary>Live summoned units and clones once the field is full (printed once, for the note).</summary>
    [IterationCleanup]
    public void DropField()
    {
        var scene = _host.Scene;
        Console.WriteLine($"// units {scene.FindAllWithTag("diren").Count}, clones {Luoji._luoji.fenshenWeizhi.ChildCount}, aircraft and markers {scene.FindAllWithTag("feiji").Count}");
        _host = null!;
    }
}
