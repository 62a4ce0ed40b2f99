using System.Numerics;
using BenchmarkDotNet.Attributes;
using Barrage.Engine.Logging;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Game.Enemies;
using Barrage.Game.Scene;

namespace Barrage.Benchmarks;

/// <summary>
/// One headless frame (physics steps plus the frame step) of the real game scene with a field of aircraft and
/// lying coins. Each iteration starts from a freshly built field and runs fewer frames than a coin lives.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class CoinFieldBenchmark
{
    /// <summary>Four seconds of game time: well inside a coin's twenty.</summary>
    private const int FramesPerIteration = 240;

    private const float FrameTime = 1f / 60f;

    // Coins lie outside the ship's attraction range, so the field stays the same size through an iteration.
    private const float CoinClearance = ShipScene.DetectionRadius + 60;

    private SceneHost _host = null!;

    /// <summary>Aircraft of the six kinds on the field (colliders besides the coins).</summary>
    [Params(2_000, 0)]
    public int Aircraft { get; set; }

    /// <summary>Coins lying on the field.</summary>
    [Params(5_000, 24_000)]
    public int Coins { get; set; }

    /// <summary>Builds the scene and fills the field, then lets the first contacts and loading steps settle.</summary>
    [IterationSetup]
    public void BuildField()
    {
        var store = new MemoryPreferenceStore(new Dictionary<string, StoredValue> { ["jinbitime"] = StoredValue.Of(0f) });
        var log = new LogBook();
        var services = new EngineServices(store, new ManualClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc)), log,
            new GameRandom(1), new RecordingPlatform(log));
        _host = new SceneHost(GameScene.Build, services);
        _host.Load();

        var scene = _host.Scene;
        var random = new GameRandom(2);
        var tank = TkXuetiao._tkxuetiao;
        // Aircraft that outlive the iteration even under fire.
        tank.txz = 1e15;
        var t = AircraftScene.Templates;
        Template[] kinds = [t.Putong, t.Jingyan, t.Sanbei, t.Sibei, t.Wubei, t.Yunshu];
        GameObject?[] containers = [tank.feijiFuqin, tank.jingyanjifuqin, tank.sanbeijifuqin, tank.sibeijifuqin, tank.wubeijifuqin, tank.yunshujiFuqin];
        for (var i = 0; i < Aircraft; i++)
            scene.Spawn(kinds[i % kinds.Length], InArena(random, 0), Rotation.FromDegrees(random.Range(0f, 360f)), containers[i % kinds.Length]);

        var coins = t.Coins;
        for (var i = 0; i < Coins; i++)
            scene.Spawn(coins[AircraftScene.CoinTags[i % AircraftScene.CoinTags.Length]], InArena(random, CoinClearance), Rotation.Identity);

        for (var i = 0; i < 10; i++) _host.Frame(FrameTime);
    }

    /// <summary>One frame of the running game.</summary>
    [Benchmark]
    public void Frame() => _host.Frame(FrameTime);

    /// <summary>Drops the scene so the next iteration builds a fresh one.</summary>
    [IterationCleanup]
    public void DropField() => _host = null!;

    // A uniform point of the arena at least `clearance` from the ship's start at (0, 0).
    internal static Vector3 InArena(GameRandom random, float clearance)
    {
        const float half = MapScene.ArenaHalf - 20;
        while (true)
        {
            var p = new Vector3(random.Range(-half, half), random.Range(-half, half), 0);
            if (p.X * p.X + p.Y * p.Y >= clearance * clearance) return p;
        }
    }
}
