using System.Diagnostics;
using Barrage.Engine.Timing;

namespace Barrage.Engine.Scene;

/// <summary>
/// Runs a scene: builds it, steps frames (what other threads posted to its inbox, fixed 50 Hz physics steps with a
/// catch-up clamp, then the frame steps, delayed calls and removals), reloads it on request and passes on pause,
/// resume and quit notices.
/// </summary>
public sealed class SceneHost
{
    private readonly Action<Scene> _build;
    private double _fixedAccumulator;

    /// <summary>Creates a host for the scene that <paramref name="build"/> describes; call <see cref="Load"/> next.</summary>
    public SceneHost(Action<Scene> build, EngineServices services)
    {
        _build = build;
        Services = services;
        Time = new GameTime();
        Scene = new Scene(services, Time);
    }

    /// <summary>The services the scene runs on.</summary>
    public EngineServices Services { get; }

    /// <summary>The game clock, kept across reloads.</summary>
    public GameTime Time { get; }

    /// <summary>The live scene (a new one after each reload).</summary>
    public Scene Scene { get; private set; }

    /// <summary>Number of times the scene was loaded.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Builds the scene and runs both start passes.</summary>
    public void Load()
    {
        Scene.Current = Scene;
        Time.Elapsed = 0;
        _fixedAccumulator = 0;
        Scene.Load(_build);
        LoadCount++;
    }

    /// <summary>When set, every frame adds the time of each of its parts here (see <see cref="FramePhases"/>).</summary>
    public FramePhases? Phases { get; set; }

    /// <summary>Runs one frame of <paramref name="realDt"/> seconds of real time.</summary>
    public void Frame(float realDt)
    {
        var phases = Phases;
        var mark = phases is null ? 0 : Stopwatch.GetTimestamp();
        Scene.Current = Scene;
        Scene.Inbox.Drain();
        if (phases is not null) phases.Inbox += Lap(ref mark);
        var unscaled = Math.Clamp(realDt, 0f, GameTime.MaxFrameTime);
        var dt = unscaled * Time.TimeScale;
        Time.UnscaledDeltaTime = unscaled;
        Time.DeltaTime = dt;

        _fixedAccumulator += dt;
        var steps = 0;
        while (_fixedAccumulator >= GameTime.FixedDeltaTime - 1e-7)
        {
            if (steps == GameTime.MaxCatchUpSteps)
            {
                _fixedAccumulator = 0;
                break;
            }

            _fixedAccumulator -= GameTime.FixedDeltaTime;
            Scene.RunFixedStep(GameTime.FixedDeltaTime);
            if (phases is not null) phases.FixedBehaviours += Lap(ref mark);
            Scene.Contacts.Step();
            if (phases is not null) phases.Contacts += Lap(ref mark);
            Scene.FlushRemovals();
            if (phases is not null) phases.StepRemovals += Lap(ref mark);
            steps++;
        }

        Time.Elapsed += dt;
        Scene.RunUpdate(dt);
        if (phases is not null) phases.Update += Lap(ref mark);
        Scene.RunDueRemovalsAndCalls();
        if (phases is not null)
        {
            phases.FrameRemovals += Lap(ref mark);
            phases.FixedSteps += steps;
            phases.Frames++;
        }

        Time.FrameCount++;

        if (Scene.ReloadRequested) Reload();
    }

    private static long Lap(ref long mark)
    {
        var now = Stopwatch.GetTimestamp();
        var lap = now - mark;
        mark = now;
        return lap;
    }

    /// <summary>Unloads the scene and builds it again from the store's contents.</summary>
    public void Reload()
    {
        Scene.Unload();
        Scene = new Scene(Services, Time);
        Load();
    }

    /// <summary>Tells every behaviour that the app was paused or resumed.</summary>
    public void NotifyPause(bool paused)
    {
        Scene.Current = Scene;
        Scene.Broadcast(b => b.OnApplicationPause(paused));
    }

    /// <summary>Tells every behaviour that the app quits.</summary>
    public void NotifyQuit()
    {
        Scene.Current = Scene;
        Scene.Broadcast(static b => b.OnApplicationQuit());
    }
}
