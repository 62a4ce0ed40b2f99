/*
 * Measures the time and allocations of one 1/60 s frame plus a store commit. Setup first plays
 * 3600 such frames, and the state carries over, so each measured call continues the same game.
 */
using BenchmarkDotNet.Attributes;
using Barrage.Engine.Logging;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Game.Scene;

namespace Barrage.Benchmarks;

/// <summary>One headless frame of the whole game (frame step, physics steps, store commit) after a minute of play.</summary>
[MemoryDiagnoser]
public class GameFrameBenchmark
{
    private SceneHost _host = null!;
    /// <summary>
    /// Held beside the host because Frame commits it itself after each host frame.
    /// </summary>
    private MemoryPreferenceStore _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        _store = new MemoryPreferenceStore();
        var log = new LogBook();
        _host = new SceneHost(GameScene.Build, new EngineServices(
            _store, new ManualClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc)), log, new GameRandom(1), new RecordingPlatform(log)));
        _host.Load();
        for (var i = 0; i < 3600; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _host.Frame(1f / 60f);
        _store.Commit();
    }
}
