using Barrage.Desktop.Storage;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Game.Common;

namespace Barrage.Desktop;

/// <summary>
/// One running game, whatever shows it: the scene host on its services. The window and the headless runner both
/// drive it frame by frame; the save is committed at the end of each frame, at pause and at quit, and at pause and
/// quit its journal is folded into the file. What the save has to tell the player appears in a notice panel.
/// </summary>
public sealed class GameSession
{
    private int _noticesShown;
    private SaveNoticePanel? _noticePanel;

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
        Save();
        ShowSaveNotices();
    }

    /// <summary>The services the game runs on.</summary>
    public EngineServices Services { get; }

    /// <summary>The scene host.</summary>
    public SceneHost Host { get; }

    /// <summary>The live scene.</summary>
    public Engine.Scene.Scene Scene => Host.Scene;

    /// <summary>The save.</summary>
    public IPreferenceStore Store => Services.Store;

    /// <summary>The panel telling the player about the save, once something had to be told.</summary>
    public SaveNoticePanel? NoticePanel => _noticePanel;

    // The save file on disk, when the game runs on one (tests run on a store in memory).
    private SqlitePreferenceStore? SaveFile => Services.Store as SqlitePreferenceStore;

    /// <summary>Runs one frame and, unless told not to, commits its writes.</summary>
    public void Frame(float dt, bool commit = true)
    {
        Host.Frame(dt);
        if (commit) Save();
        ShowSaveNotices();
    }

    /// <summary>The app was paused or resumed.</summary>
    public void Pause(bool paused)
    {
        Host.NotifyPause(paused);
        Save();
        SaveFile?.Checkpoint();
    }

    /// <summary>The app quits: the quit notice, the last commit (tried once more now if the disk refused the state), the checkpoint.</summary>
    public void Quit()
    {
        Host.NotifyQuit();
        Store.Commit();
        SaveFile?.RetryUnsaved(now: true);
        SaveFile?.Checkpoint();
    }

    private void Save()
    {
        Store.Commit();
        SaveFile?.RetryUnsaved();
    }

    private void ShowSaveNotices()
    {
        if (SaveFile is not { } file || file.Notices.Count == _noticesShown) return;
        _noticesShown = file.Notices.Count;
        _noticePanel = SaveNoticePanel.Show(_noticePanel, Scene, file.Notices);
    }
}
