using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Game.Common;

namespace Barrage.Desktop;

/// <summary>
/// One running game, whatever shows it: the scene host on its services. The window and the headless runner both
/// drive it frame by frame; the save is committed at the end of each frame, at pause and at quit.
/// </summary>
public sealed class GameSession
{
    /// <summary>Creates a session of the game's scene over the given services and settings and loads it.</summary>
    public GameSession(EngineServices services, GameConfig config) : this(services, Game.Scene.GameScene.With(config))
    {
    }

    /// <summary>Creates a session of the scene that <paramref name="build"/> describes (tests use small scenes).</summary>
    internal GameSession(EngineServices services, Action<Engine.Scene.Scene> build)
    {
        Services = services;
        Host = new SceneHost(build, services);
        Host.Load();
        Services.Store.Commit();
    }

    /// <summary>The services the game runs on.</summary>
    public EngineServices Services { get; }

    /// <summary>The scene host.</summary>
    public SceneHost Host { get; }

    /// <summary>The live scene.</summary>
    public Engine.Scene.Scene Scene => Host.Scene;

    /// <summary>The save.</summary>
    public IPreferenceStore Store => Services.Store;

    /// <summary>Runs one frame and, unless told not to, commits its writes.</summary>
    public void Frame(float dt, bool commit = true)
    {
        Host.Frame(dt);
        if (commit) Store.Commit();
    }

    /// <summary>The app was paused or resumed.</summary>
    public void Pause(bool paused)
    {
        Host.NotifyPause(paused);
        Store.Commit();
    }

    /// <summary>The app quits.</summary>
    public void Quit()
    {
        Host.NotifyQuit();
        Store.Commit();
    }
}
