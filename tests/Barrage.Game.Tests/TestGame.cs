using Barrage.Engine.Audio;
using Barrage.Engine.Logging;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Scene;

namespace Barrage.Game.Tests;

/// <summary>The real game scene, headless: fixed frame time, a seeded random source, a store in memory and a set clock.</summary>
public sealed class TestGame
{
    /// <summary>Frame time of a test frame (the target frame rate of 60).</summary>
    public const float FrameTime = 1f / 60f;

    public TestGame(MemoryPreferenceStore? store = null, DateTime? utcNow = null, int seed = 1, GameConfig? config = null, ISoundCues? sound = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        Clock = new ManualClock(utcNow ?? new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc));
        Log = new LogBook();
        Platform = new RecordingPlatform(Log);
        Host = new SceneHost(GameScene.With(config ?? GameConfig.Default), new EngineServices(Store, Clock, Log, new GameRandom(seed), Platform, sound));
        Host.Load();
        Store.Commit();
    }

    public MemoryPreferenceStore Store { get; }
    public ManualClock Clock { get; }
    public LogBook Log { get; }
    public RecordingPlatform Platform { get; }
    public SceneHost Host { get; }
    public Engine.Scene.Scene Scene => Host.Scene;

    /// <summary>Runs <paramref name="count"/> frames, committing the store after each like the host does.</summary>
    public void Frames(int count = 1, float dt = FrameTime)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Frame(dt);
            Store.Commit();
        }
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of game time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Runs frames until <paramref name="condition"/> holds; true when it did within <paramref name="maxSeconds"/> of game time.</summary>
    public bool Until(Func<bool> condition, float maxSeconds) =>
        Barrage.Tests.Shared.BoundedWait.Until(condition, maxSeconds, FrameTime, () => Frames());

    /// <summary>Clicks the centre of the shown button bound to <paramref name="operation"/>; fails the test when no
    /// such button is shown or something covers it (then the failure names the cover).</summary>
    public void Press(string operation)
    {
        var result = Scene.Ui.Press(operation);
        Assert.True(result.Pressed, result.Reason);
    }

    /// <summary>Runs the operation of the shown button bound to it even where a lock or a panel covers it, as no
    /// player can; <paramref name="because"/> says why the test must reach behind the UI.</summary>
    public void InvokeBehindUi(string operation, string because) =>
        Assert.True(Scene.Ui.InvokeBehindUi(operation), $"no shown button runs {operation} ({because})");

    /// <summary>
    /// Takes the tank (and with it the aircraft waves it sends) out of the field, and removes anything the ship could
    /// aim at, for tests that place their own enemies.
    /// </summary>
    public void QuietField()
    {
        // Parked far off as well, out of the growth weapon's beam, which reaches the tank wherever it stands.
        foreach (var name in new[] { "Tanke", EnemyScene.HealthObjectName })
            if (Scene.Find(name) is { } tank)
            {
                tank.Position = new System.Numerics.Vector3(100_000, 100_000, 0);
                tank.SetActive(false);
            }
        foreach (var o in Scene.FindAllWithTag("feiji").ToList()) Scene.Remove(o);
        // One physics step ends the contacts of what left, so no sensor list still holds it.
        Frames(1, Engine.Timing.GameTime.FixedDeltaTime);
    }

    /// <summary>The first button bound to <paramref name="operation"/>, shown or not.</summary>
    public Button Button(string operation) =>
        Scene.Ui.Buttons.FirstOrDefault(b => b.Operation == operation) ?? throw new InvalidOperationException($"no button runs {operation}");

    /// <summary>The label on the object named <paramref name="name"/>.</summary>
    public Label Label(string name) =>
        Scene.Find(name)?.Get<Label>() ?? throw new InvalidOperationException($"no label {name}");
}

/// <summary>Tests that build the game scene share its single-instance references, so they never run in parallel.</summary>
[CollectionDefinition("Scene", DisableParallelization = true)]
public sealed class SceneCollection;
