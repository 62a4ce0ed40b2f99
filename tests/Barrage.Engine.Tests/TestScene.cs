using System.Numerics;
using Barrage.Engine.Logging;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;

namespace Barrage.Engine.Tests;

/// <summary>Builds and runs scenes for tests on in-memory services: fresh store, fixed clock, seeded random.</summary>
internal static class TestScene
{
    /// <summary>Services with an empty store, a clock at a fixed date, a log book, seed 1 and a recording platform.</summary>
    public static EngineServices Services() =>
        new(new MemoryPreferenceStore(), new ManualClock(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc)), new LogBook(),
            new GameRandom(1), new RecordingPlatform());

    /// <summary>A host whose scene <paramref name="build"/> describes, already loaded.</summary>
    public static SceneHost Load(Action<Scene.Scene>? build = null)
    {
        var host = new SceneHost(build ?? (static _ => { }), Services());
        host.Load();
        return host;
    }

    /// <summary>Runs <paramref name="frames"/> frames of one physics step each.</summary>
    public static void Steps(this SceneHost host, int frames = 1)
    {
        for (var i = 0; i < frames; i++) host.Frame(GameTime.FixedDeltaTime);
    }

    /// <summary>Runs physics-step frames until <paramref name="condition"/> holds; true when it did within <paramref name="maxSeconds"/>.</summary>
    public static bool Until(this SceneHost host, Func<bool> condition, float maxSeconds) =>
        Barrage.Tests.Shared.BoundedWait.Until(condition, maxSeconds, GameTime.FixedDeltaTime, () => host.Frame(GameTime.FixedDeltaTime));

    /// <summary>Adds a root object at <paramref name="at"/> carrying <paramref name="components"/> to the live scene.</summary>
    public static GameObject Put(this SceneHost host, string name, Vector2 at, params Component[] components)
    {
        var o = new GameObject(name) { Position = new Vector3(at, 0f) };
        foreach (var c in components) o.Add(c);
        return host.Scene.Add(o);
    }
}
