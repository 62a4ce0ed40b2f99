using Barrage.Desktop;
using Barrage.Engine.Logging;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Game.Enemies;
using Barrage.Game.Progression;
using Barrage.Game.Ship;

namespace Barrage.Benchmarks;

/// <summary>The real game in the states the frame measurements need, built headless on in-memory services.</summary>
internal static class GameFields
{
    /// <summary>Plain aircraft one key-bought burst adds.</summary>
    public const int PerBurst = TkXuetiao.FeijiQunShu;

    private const float FrameTime = 1f / 60f;

    /// <summary>A fresh game a second after start.</summary>
    public static GameSession Fresh(IReadOnlyDictionary<string, StoredValue>? save = null)
    {
        var log = new LogBook();
        var store = new MemoryPreferenceStore(save ?? new Dictionary<string, StoredValue>());
        var session = new GameSession(new EngineServices(store, new ManualClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc)),
            log, new GameRandom(1), new RecordingPlatform(log)), Game.Common.GameConfig.Default);
        Run(session, 60);
        return session;
    }

    /// <summary>
    /// A game with <paramref name="bursts"/> key-bought bursts flown in, bought one after another as the last one ends:
    /// the aircraft stay clustered around the wave anchor, and they outlive the ship's fire.
    /// </summary>
    public static GameSession Burst(int bursts)
    {
        var session = Fresh();
        var tank = TkXuetiao._tkxuetiao;
        tank.txz = tank.txx = 1e15;
        // The ship outlives the cluster's fire (its death would clear the field): a level whose health lasts.
        PlayXue._playxue.pyLV = 1_000_000;
        Run(session, 1);
        PlayXue._playxue.pxx = PlayXue._playxue.pxz;
        for (var i = 0; i < bursts; i++)
        {
            Jinhua._jinhua.yaoshi = 100_000_000;
            tank.JinengFeiji();
            Run(session, PerBurst + 2);
        }

        return session;
    }

    /// <summary>Number of live aircraft of every kind.</summary>
    public static int Aircraft(GameSession session) => session.Scene.FindAllWithTag("feiji").Count;

    /// <summary>Runs <paramref name="frames"/> headless frames.</summary>
    public static void Run(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Frame(FrameTime);
    }
}
