/*
 * Drives a GameSession over a real SQLite file with a scene that holds just a canvas and a frame
 * counter. The theory runs 30 frames, pauses or quits, and reads a bare copy of the save; the fact
 * starts on a damaged save and follows the notice panel as it opens, closes and opens again. Store
 * and session share _clock and _log, and the fixed clock makes the name of the kept file
 * predictable.
 */
using Barrage.Desktop.Storage;
using Barrage.Engine.Logging;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Timing;
using Barrage.Engine.Ui;
using Microsoft.Data.Sqlite;

namespace Barrage.Desktop.Tests;

/// <summary>A game session on a save file: what pause and quit leave on disk, and what the player is shown about the save.</summary>
[Collection("Scene")]
public sealed class SaveSessionTests : IDisposable
{
    private readonly StorageTempFolder _folder = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 12, 22, 23, 15, 0, DateTimeKind.Utc));
    private readonly LogBook _log = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => _folder.File("save.db");

    private GameSession Session(SqlitePreferenceStore store) =>
        new(new EngineServices(store, _clock, _log, new GameRandom(1), new RecordingPlatform()), scene =>
        {
            var canvas = new GameObject("Canvas");
            canvas.Add(new Canvas());
            canvas.AddChild(new GameObject("counter")).Add(new FrameCounter());
            scene.Add(canvas);
        });

    /// <summary>
    /// Writes to the store in each frame, so the stored count equals the frames run and there is
    /// something to commit.
    /// </summary>
    private sealed class FrameCounter : Behaviour
    {
        public override void Update(float dt) => Store.SetInt("frames", Store.GetInt("frames") + 1);
    }

    /// <summary>
    /// The string labels the case in the test results; the action does the work.
    /// </summary>
    public static TheoryData<string, Action<GameSession>> Settles => new()
    {
        { "pause", s => s.Pause(true) },
        { "quit", s => s.Quit() },
    };

    [Theory]
    [MemberData(nameof(Settles))]
    public void After_a_pause_or_the_quit_the_save_file_alone_holds_the_whole_state(string when, Action<GameSession> settle)
    {
        _ = when;
        using var store = SqlitePreferenceStore.Open(SavePath, _clock, _log);
        var session = Session(store);
        for (var i = 0; i < 30; i++) session.Frame(1f / 60);

        settle(session);

        // A journal lost or swapped after a kill must not roll the save back: copy the file without it.
        var copy = _folder.File("copy.db");
        File.Copy(SavePath, copy);
        // Length 0 means that nothing is left in the write-ahead log: the main file has it all,
        // even with the store still open.
        Assert.Equal(0, new FileInfo(SavePath + "-wal").Length);
        using var copied = SqlitePreferenceStore.Open(copy, _clock, _log);
        Assert.Equal(30, copied.GetInt("frames"));
    }

    [Fact]
    public void A_damaged_save_is_told_in_a_notice_panel_that_names_the_kept_file_and_closes_on_its_button()
    {
        // The bytes open with the header of a SQLite file, but no valid database follows.
        File.WriteAllBytes(SavePath, [.. "SQLite format 3\0"u8, .. "torn"u8]);
        using var store = SqlitePreferenceStore.Open(SavePath, _clock, _log);

        var session = Session(store);

        var panel = Assert.IsType<SaveNoticePanel>(session.NoticePanel);
        Assert.True(panel.Shown);
        Assert.Contains("存档文件已损坏", panel.Text);
        // The panel may break the path over several lines, so the breaks are removed before the
        // search. The suffix is the time of _clock, 23:15:00 on 2026-12-22.
        Assert.Contains(_folder.File("save.db.corrupt-20261222-231500"), panel.Text.Replace("\n", ""));
        Assert.True(session.Scene.Ui.Press(SaveNoticePanel.CloseOperation).Pressed);
        Assert.False(panel.Shown);

        // Something new about the save opens the panel again, newest last.
        store.BeforeCommit = () => throw new SqliteException("disk full", 13);
        // The counter writes during this frame, and the commit fails with code 13, SQLite's
        // disk-full error.
        session.Frame(1f / 60);
        Assert.True(panel.Shown);
        Assert.EndsWith("请清理磁盘空间。", panel.Text);
        // Cleared before the store is disposed, so that closing it does not meet the throwing
        // hook.
        store.BeforeCommit = null;
    }
}
