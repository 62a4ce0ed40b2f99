/*
 * Runs a real rebirth against a SQLite save and looks at what the file holds afterwards. The test
 * opens the save three times: to seed it, to play one frame and call Zhuansheng, and to read the
 * result. Each store is disposed before the next one opens, so the assertions see the disk and not
 * memory.
 */
using Barrage.Desktop.Storage;
using Barrage.Engine.Logging;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Game.Core;
using Barrage.Game.Scene;

namespace Barrage.Desktop.Tests;

/// <summary>A rebirth replaces the whole save; a crash while it is written must leave the old save or the new one.</summary>
[Collection("Scene")]
public sealed class RebirthSaveTests : IDisposable
{
    private readonly StorageTempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private SqlitePreferenceStore Open() =>
        SqlitePreferenceStore.Open(_folder.File("save.db"), new ManualClock(DateTime.UnixEpoch), new LogBook());

    /// <summary>
    /// Builds the game scene with a fixed clock and random seed, then commits what loading wrote.
    /// The test reaches the game through the static Luoji._luoji, so classes that build scenes must
    /// not run side by side; xUnit runs the classes of one collection in turn.
    /// </summary>
    private static SceneHost Game(IPreferenceStore store)
    {
        var log = new LogBook();
        var host = new SceneHost(GameScene.Build,
            new EngineServices(store, new ManualClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc)), log, new GameRandom(1), new RecordingPlatform(log)));
        host.Load();
        store.Commit();
        return host;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crash_while_the_rebirth_is_written_leaves_the_old_save_else_the_new_one(bool crash)
    {
        using (var first = Open())
        {
            first.SetInt("guanka", 650);
            first.SetInt("ts", 4321);
            first.SetInt("pxdj", 30);
            first.Commit();
        }

        using (var store = Open())
        {
            Game(store).Frame(1f / 60);
            // Commits the frame's own writes before the hook is armed, so the exception can only
            // come from the rebirth.
            store.Commit();
            if (crash) store.BeforeCommit = () => throw new IOException("killed");
            var rebirth = () => Luoji._luoji.Zhuansheng();
            if (crash) Assert.Throws<IOException>(rebirth);
            else rebirth();
        }

        using var after = Open();
        var saved = after.Snapshot();
        if (crash)
        {
            Assert.Equal(650, saved["guanka"].Int);
            Assert.Equal(4321, saved["ts"].Int);
            // The old values alone would not rule out a half-written save; a key that was never
            // seeded must be missing too.
            Assert.False(saved.ContainsKey("erbaicishu"));
        }
        else
        {
            Assert.False(saved.ContainsKey("guanka"));
            Assert.False(saved.ContainsKey("ts"));
            Assert.False(saved.ContainsKey("pxdj"));
            Assert.Equal(5, saved["erbai"].Int);
            // The old guanka value, 650, lives on under this key although its own key is gone.
            Assert.Equal(650, saved["zuigaoZhuanshengDJ"].Int);
        }
    }
}
