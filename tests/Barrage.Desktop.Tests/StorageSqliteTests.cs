/*
 * Checks that the SQLite preference store keeps a player's values through reopens, crashes, bad
 * rows, refused writes and damaged files. A test writes through one store, then opens another on
 * the same path, because only a new open shows what reached the file. Raw SQL and byte edits build
 * the broken states, and the BeforeCommit hook makes a write fail at a chosen moment. What the
 * player would be told is read from Notices, and what the maintainer would see from the log. xUnit
 * makes a new instance per test, so the folder, clock and log are not shared between tests.
 */
using Barrage.Desktop.Storage;
using Barrage.Engine.Logging;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace Barrage.Desktop.Tests;

public sealed class StorageSqliteTests : IDisposable
{
    private readonly StorageTempFolder _folder = new();
    /// <summary>
    /// The time stands still until a test moves it, so the names of files set aside can be
    /// predicted: 23:15:00 on 22 December 2026 gives the suffix 20261222-231500.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 12, 22, 23, 15, 0, DateTimeKind.Utc));
    private readonly LogBook _log = new();

    /// <summary>
    /// The folder also receives SQLite's -wal and -shm files and any file set aside, so tests look
    /// there for what an open left behind.
    /// </summary>
    private string SavePath => _folder.File("save.db");

    private SqlitePreferenceStore Open() => SqlitePreferenceStore.Open(SavePath, _clock, _log);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Committed_values_of_both_kinds_survive_a_reopen_exactly()
    {
        using (var store = Open())
        {
            // The values sit at the edges of their types: both ends of int, the smallest positive
            // float, and -0.1f, which has no exact binary form. They are compared without a
            // tolerance, so any rounding on the way to the file and back fails the test.
            store.SetInt("guanka", 37);
            store.SetInt("low", int.MinValue);
            store.SetInt("high", int.MaxValue);
            store.SetFloat("jinbitime", 3599.25f);
            store.SetFloat("tiny", 1.401298E-45f);
            store.SetFloat("neg", -0.1f);
            store.Commit();
        }

        using var reopened = Open();
        Assert.Equal(37, reopened.GetInt("guanka"));
        Assert.Equal(int.MinValue, reopened.GetInt("low"));
        Assert.Equal(int.MaxValue, reopened.GetInt("high"));
        Assert.Equal(3599.25f, reopened.GetFloat("jinbitime"));
        Assert.Equal(1.401298E-45f, reopened.GetFloat("tiny"));
        Assert.Equal(-0.1f, reopened.GetFloat("neg"));
        Assert.Empty(reopened.Notices);
    }

    [Fact]
    public void Absent_keys_and_keys_of_the_other_kind_read_as_the_default()
    {
        using (var store = Open())
        {
            store.SetInt("ts", 5);
            store.SetFloat("kaixiangSudu", 2.5f);
            store.Commit();
        }

        using var reopened = Open();
        // A key has one kind, and asking for the other converts nothing: ts holds the int 5, yet
        // GetFloat returns the 1.5 passed in, and the float 2.5 is not cut down to 2 for GetInt.
        Assert.Equal(9, reopened.GetInt("missing", 9));
        Assert.Equal(1.5f, reopened.GetFloat("ts", 1.5f));
        Assert.Equal(4, reopened.GetInt("kaixiangSudu", 4));
    }

    [Fact]
    public void Writes_that_were_never_committed_are_lost_like_after_a_crash()
    {
        using (var store = Open())
        {
            store.SetInt("ts", 1);
            store.Commit();
            store.SetInt("ts", 2);
            store.SetInt("ys", 3);
            // Reads answer from memory, so the uncommitted 2 is visible here, while closing the
            // store without a commit drops it together with the new key ys.
            Assert.Equal(2, store.GetInt("ts"));
        }

        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("ts"));
        Assert.False(reopened.HasKey("ys"));
    }

    [Fact]
    public void Erase_and_rewrite_replaces_everything_and_a_reopen_sees_only_the_kept_keys()
    {
        using (var store = Open())
        {
            store.SetInt("guanka", 250);
            store.SetInt("erbai", 4);
            store.Commit();
            // No Commit follows: the call has to write the file by itself. The key guanka is not
            // in the list, so it must be gone after the reopen.
            store.EraseAndRewrite([new("erbai", StoredValue.Of(5)), new("jinbitime", StoredValue.Of(60f))]);
        }

        using var reopened = Open();
        Assert.Equal(
            new Dictionary<string, StoredValue> { ["erbai"] = StoredValue.Of(5), ["jinbitime"] = StoredValue.Of(60f) },
            reopened.Snapshot());
    }

    [Fact]
    public void A_batch_that_fails_after_the_erase_leaves_the_previous_state_and_is_retried_by_the_next_commit()
    {
        using var store = Open();
        store.SetInt("guanka", 250);
        store.SetInt("ts", 99);
        store.Commit();

        // The hook runs inside the write, before the transaction commits. An IOException from it
        // reaches the caller, unlike the SqliteException of a refusing disk, which the store
        // handles itself.
        store.BeforeCommit = () => throw new IOException("disk pulled");
        Assert.Throws<IOException>(() => store.EraseAndRewrite([new("erbai", StoredValue.Of(5))]));

        // A second connection sees the file as a fresh start of the game would.
        using (var other = Open())
            Assert.Equal(new Dictionary<string, StoredValue> { ["guanka"] = StoredValue.Of(250), ["ts"] = StoredValue.Of(99) }, other.Snapshot());

        store.BeforeCommit = null;
        // Memory already holds the rewritten state, so a plain Commit finishes the erase: guanka
        // and ts disappear from the file too, rather than being merged with erbai.
        store.Commit();
        using var after = Open();
        Assert.Equal(new Dictionary<string, StoredValue> { ["erbai"] = StoredValue.Of(5) }, after.Snapshot());
    }

    [Fact]
    public void Commits_are_visible_to_a_new_open_while_the_writer_is_still_running()
    {
        // The game killed without closing the file: a new start must see every commit.
        using var running = Open();
        running.SetInt("guanka", 12);
        running.Commit();
        running.DeleteAll();
        running.SetInt("pingjia", 4);
        running.Commit();

        using var fresh = Open();
        Assert.Equal(new Dictionary<string, StoredValue> { ["pingjia"] = StoredValue.Of(4) }, fresh.Snapshot());
    }

    /// <summary>
    /// Kind 0 is an int and kind 1 a float. The rows cover a wrong storage type, NULL, an int
    /// beyond 32 bits (1099511627776 is 2 to the 40th), a real too large for a float (1e300), one
    /// that overflows to infinity (9e999), an unknown kind, and values of 20 million characters or
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData(0, "'abc'")]
    [InlineData(0, "3.5")]
    [InlineData(0, "1099511627776")]
    [InlineData(0, "NULL")]
    [InlineData(0, "x'00ff'")]
    [InlineData(1, "NULL")]
    [InlineData(1, "1e300")]
    [InlineData(1, "9e999")]
    [InlineData(1, "'1.5'")]
    [InlineData(7, "1")]
    [InlineData(0, "printf('%.*c', 20000000, 'x')")]
    [InlineData(0, "zeroblob(20000000)")]
    public void A_bad_row_is_skipped_with_a_short_warning_the_player_is_told_and_the_good_rows_load(int kind, string valueSql)
    {
        using (var store = Open())
        {
            store.SetInt("guanka", 8);
            store.Commit();
        }

        // The row goes in by raw SQL because the store's own setters take only an int or a float.
        // The good row guanka was committed first, to show that one bad row does not cost the
        // others.
        RawSql($"INSERT INTO prefs (key, kind, value) VALUES ('bad', {kind}, {valueSql})");

        using var reopened = Open();
        Assert.False(reopened.HasKey("bad"));
        Assert.Equal(3, reopened.GetInt("bad", 3));
        Assert.Equal(8, reopened.GetInt("guanka"));
        Assert.Contains(_log.Lines, l => l.Contains("skipped bad row bad"));
        // A huge value goes into the log as its start and its size, not whole at every start.
        Assert.All(_log.Lines, l => Assert.True(l.Length < 300, $"a log line of {l.Length} characters"));
        // The notice counts the unreadable entries, names them, and says that defaults are used in
        // their place.
        Assert.Equal("存档中有 1 项数据无法读取（bad），已按默认值处理。", Assert.Single(reopened.Notices));
    }

    [Fact]
    public void A_NaN_float_written_by_the_game_loads_back_as_the_default()
    {
        using (var store = Open())
        {
            // Setting and committing NaN must not throw, and after the reopen the key yields the
            // caller's default, 7, instead of NaN.
            store.SetFloat("jinbitime", float.NaN);
            store.Commit();
        }

        using var reopened = Open();
        Assert.Equal(7f, reopened.GetFloat("jinbitime", 7f));
    }

    /// <summary>
    /// Files that are SQLite databases, or at least start like one, but cannot serve as a save. The
    /// store sets these aside and starts afresh, in contrast to RefusedFiles, which it will not
    /// touch. Each entry pairs a label with an action that creates the file at the given path.
    /// </summary>
    public static TheoryData<string, Action<string>> UnusableFiles => new()
    {
        { "SQLite's header over garbage", path => File.WriteAllBytes(path, [.. SqliteHeader, .. Garbage(5000)]) },
        { "another program's database", path => WithConnection(path, "CREATE TABLE notes (id INTEGER, body TEXT)") },
        { "our version with the wrong columns", path => WithConnection(path, "CREATE TABLE prefs (name TEXT, data BLOB); PRAGMA user_version = 1") },
        { "our table without its key", path => WithConnection(path, "CREATE TABLE prefs (key TEXT NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT; PRAGMA user_version = 1") },
        { "a save with damaged pages", DamagedSave },
        { "a save whose key index fails the quick check", DamagedKeyIndex },
    };

    /// <summary>
    /// The 16 bytes that open every SQLite 3 file, ending in a zero byte. With them in front,
    /// garbage counts as a damaged save; without them, as a file that is no save at all.
    /// </summary>
    private static readonly byte[] SqliteHeader = "SQLite format 3\0"u8.ToArray();

    /// <summary>
    /// The cast keeps the low 8 bits, so the bytes run 0, 7, 14 and so on, with 37 * 7 = 259
    /// becoming 3. The result is the same on each run and does not begin with SQLite's header.
    /// </summary>
    private static byte[] Garbage(int length) => Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();

    // The table reads back whole; only a check of every page (or a later write) meets the broken index.
    private static void DamagedKeyIndex(string path)
    {
        using (var store = SqlitePreferenceStore.Open(path, new ManualClock(DateTime.UnixEpoch), new LogBook()))
        {
            for (var i = 0; i < 2000; i++) store.SetInt($"key{i}", i);
            store.Commit();
        }

        // A TEXT primary key gets an automatic index under this name. SQLite integers arrive as
        // boxed longs, so the cast must be to long; unboxing to int would throw.
        var root = (long)SqlFile.Scalar(path, "SELECT rootpage FROM sqlite_schema WHERE name = 'sqlite_autoindex_prefs_1'")!;
        var pageSize = (long)SqlFile.Scalar(path, "PRAGMA page_size")!;

        var bytes = File.ReadAllBytes(path);
        // Pages are numbered from 1, so page n starts at (n - 1) * pageSize. With root 3 and pages
        // of 4096 bytes, bytes 8200 to 12287 are overwritten. The page's first 8 bytes, which
        // begin with its type, stay as they were, and so do the table's own pages.
        for (var i = (root - 1) * pageSize + 8; i < root * pageSize; i++) bytes[i] = (byte)(i * 31);
        File.WriteAllBytes(path, bytes);
    }

    private static void DamagedSave(string path)
    {
        using (var store = SqlitePreferenceStore.Open(path, new ManualClock(DateTime.UnixEpoch), new LogBook()))
        {
            // 2000 rows make the file grow well past its first page, so there is something to
            // scribble over. The store is closed before the bytes are read, so that the commit has
            // moved from the journal into the main file.
            for (var i = 0; i < 2000; i++) store.SetInt($"key{i}", i);
            store.Commit();
        }

        // Keep the header page, scribble over the table's pages.
        var bytes = File.ReadAllBytes(path);
        for (var i = 4096; i < bytes.Length; i++) bytes[i] = (byte)(i * 31);
        File.WriteAllBytes(path, bytes);
    }

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_is_kept_aside_the_player_is_told_and_a_new_save_works(string what, Action<string> make)
    {
        // The label only names the case in the test output.
        _ = what;
        make(SavePath);
        // Read before the open, because the open moves this file away and puts a new one under the
        // same path.
        var original = File.ReadAllBytes(SavePath);

        // There is no using here: AssertTheNewSaveWorks takes the store over and disposes it.
        var store = Open();
        var aside = _folder.File("save.db.corrupt-20261222-231500");
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Equal($"存档文件已损坏，已开始新存档。\n旧存档已保留为：\n{aside}", Assert.Single(store.Notices));
        Assert.Contains(_log.Lines, l => l.Contains("unusable") && l.Contains(aside));
        AssertTheNewSaveWorks(store);
    }

    // The save that replaced a damaged file starts empty, takes a commit and reads it back after a reopen.
    private void AssertTheNewSaveWorks(SqlitePreferenceStore store)
    {
        // The caller's store must be closed here, so that the values checked below come from the
        // file. The empty Notices at the end show that the damage is reported once, and not again
        // at the next start.
        using (store)
        {
            Assert.Empty(store.Snapshot());
            store.SetInt("guanka", 2);
            store.Commit();
        }

        using var reopened = Open();
        Assert.Equal(2, reopened.GetInt("guanka"));
        Assert.Empty(reopened.Notices);
    }

    /// <summary>
    /// Two files lack SQLite's header, and the third has a schema version above the 1 this store
    /// writes. Replacing them could destroy something that is not a broken save, so the open throws
    /// and names the reason in Problem.
    /// </summary>
    public static TheoryData<string, Action<string>, SaveProblem> RefusedFiles => new()
    {
        { "garbage bytes", path => File.WriteAllBytes(path, Garbage(5000)), SaveProblem.NotASave },
        { "a text file", path => File.WriteAllText(path, "ts=100\nguanka=3\n"), SaveProblem.NotASave },
        { "a newer schema version", path => WithConnection(path, "CREATE TABLE prefs (key TEXT, kind INTEGER, value); PRAGMA user_version = 2"), SaveProblem.MadeByNewerVersion },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_file_that_is_not_SQLite_or_a_save_of_a_newer_version_is_refused_and_left_untouched(string what, Action<string> make, SaveProblem problem)
    {
        _ = what;
        make(SavePath);
        var original = File.ReadAllBytes(SavePath);

        var refused = Assert.Throws<SaveUnavailableException>(Open);

        Assert.Equal(problem, refused.Problem);
        Assert.Contains(SavePath, refused.Message);
        Assert.Contains("untouched", refused.Message);
        Assert.Equal(original, File.ReadAllBytes(SavePath));
        // The save path is the only file in the folder, so the refused open made no copy and left
        // no journal files.
        Assert.Equal([SavePath], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void A_first_start_killed_before_its_schema_commits_leaves_nothing_half_made()
    {
        // The last argument is a hook that runs before the new schema is committed. Throwing from
        // it stands for the process dying at that point, with nothing but the unfinished
        // transaction lost.
        Assert.Throws<IOException>(() => SqlitePreferenceStore.Open(SavePath, _clock, _log, () => throw new IOException("killed")));

        // Table and version go in together, so the next start finds an empty file, not a table without its version.
        Assert.Equal(0L, SqlFile.Scalar(SavePath, "SELECT count(*) FROM sqlite_schema"));

        using var store = Open();
        Assert.Empty(store.Notices);
    }

    [Fact]
    public void A_table_without_its_version_left_by_an_older_first_start_is_finished_not_called_damaged()
    {
        // The columns and key are the right ones, but user_version is still SQLite's default of 0.
        // The store has to adopt such a table, and no corrupt file may appear beside it.
        RawSql("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT");

        using (var store = Open())
        {
            Assert.Empty(store.Notices);
            store.SetInt("guanka", 3);
            store.Commit();
        }

        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("guanka"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    /// <summary>
    /// The codes are SQLite's own: 13 means the disk is full, 10 a failed read or write. The player
    /// gets a different text for each, but the store behaves the same way.
    /// </summary>
    [Theory]
    [InlineData(13, "磁盘空间不足，进度暂时无法保存。")]
    [InlineData(10, "存档暂时无法写入，进度仍在内存中，会自动重试。")]
    public void A_commit_the_disk_refuses_keeps_the_state_in_memory_tells_the_player_and_is_retried(int sqliteError, string notice)
    {
        using var store = Open();
        store.SetInt("guanka", 5);
        store.Commit();

        // Two commits fail in a row, yet Assert.Single below expects one notice, so a disk that
        // stays full does not repeat its message at every commit.
        store.BeforeCommit = () => throw new SqliteException("disk says no", sqliteError);
        store.SetInt("guanka", 6);
        store.Commit();
        store.SetInt("ts", 700);
        store.Commit();

        Assert.True(store.Unsaved);
        Assert.StartsWith(notice, Assert.Single(store.Notices));
        Assert.Equal(6, store.GetInt("guanka"));
        // Another open still reads the last value that was really committed, 5, while the first
        // store answers 6 from memory.
        using (var meanwhile = Open()) Assert.Equal(5, meanwhile.GetInt("guanka"));

        // The disk has room again: the next try after the interval writes the whole state at once.
        store.BeforeCommit = null;
        // The hook is gone, but the clock has not moved since the failure, so this call comes too
        // early and must leave the state unsaved. Only after RetryInterval has passed does the
        // same call write.
        store.RetryUnsaved();
        Assert.True(store.Unsaved);
        _clock.UtcNow += SqlitePreferenceStore.RetryInterval;
        store.RetryUnsaved();

        Assert.False(store.Unsaved);
        // The message about recovery comes last in the list, after the earlier notice of the
        // failure.
        Assert.Equal("存档已恢复正常保存。", store.Notices[^1]);
        using var after = Open();
        Assert.Equal(new Dictionary<string, StoredValue> { ["guanka"] = StoredValue.Of(6), ["ts"] = StoredValue.Of(700) }, after.Snapshot());
    }

    [Fact]
    public void A_commit_that_finds_the_file_damaged_moves_the_whole_state_into_a_fresh_save()
    {
        using var store = Open();
        store.SetInt("guanka", 40);
        store.SetFloat("jinbitime", 12.5f);
        store.Commit();

        var damaged = false;
        // Throws on its first call only, with SQLite's code 11 for a malformed database. Later
        // commits have to get through, or the state could never reach the fresh save.
        store.BeforeCommit = () =>
        {
            if (damaged) return;
            damaged = true;
            throw new SqliteException("database disk image is malformed", 11);
        };
        store.SetInt("ts", 900);
        store.Commit();

        var aside = _folder.File("save.db.corrupt-20261222-231500");
        Assert.True(File.Exists(aside));
        Assert.False(store.Unsaved);
        Assert.Equal($"存档文件在保存时发现损坏，当前进度已写入新存档。\n旧存档已保留为：\n{aside}", Assert.Single(store.Notices));
        store.SetInt("ys", 2);
        store.Commit();

        using var reopened = Open();
        // Four keys from three moments: guanka and jinbitime were committed before the damage, ts
        // belonged to the commit that met it, and ys came afterwards. Losing the first two would
        // mean that only the pending change had been moved.
        Assert.Equal(new Dictionary<string, StoredValue>
        {
            ["guanka"] = StoredValue.Of(40), ["jinbitime"] = StoredValue.Of(12.5f), ["ts"] = StoredValue.Of(900), ["ys"] = StoredValue.Of(2),
        }, reopened.Snapshot());
    }

    [Fact]
    public void A_key_read_as_the_other_kind_is_warned_once_and_the_player_is_told()
    {
        // The row is valid in itself, a float 37.0, so it loads without complaint. The mismatch
        // shows only when the int is asked for, and the second identical read must add neither a
        // log line nor a notice.
        RawSql("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT; PRAGMA user_version = 1; " +
               "INSERT INTO prefs VALUES ('guanka', 1, 37.0)");

        using var store = Open();
        Assert.Equal(1, store.GetInt("guanka", 1));
        Assert.Equal(1, store.GetInt("guanka", 1));

        Assert.Single(_log.Lines, l => l.Contains("guanka holds a float"));
        Assert.Equal("存档项 guanka 的数据类型不符，已按默认值处理。", Assert.Single(store.Notices));
    }

    [Fact]
    public void The_save_runs_in_wal_mode()
    {
        using (var store = Open())
        {
            store.SetInt("guanka", 1);
            store.Commit();
        }

        // WAL mode is recorded in the database file, so a plain connection that sets nothing still
        // reports it after the store has closed.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar() as string);
    }

    [Fact]
    public void The_journal_files_of_a_damaged_save_move_aside_with_it_and_are_not_replayed_into_the_new_one()
    {
        // A save whose last commits still sit in its journal, as a killed process leaves it, then damaged.
        var crashed = _folder.File("crashed.db");
        using (var live = SqlitePreferenceStore.Open(crashed, _clock, new LogBook()))
        {
            for (var i = 0; i < 200; i++) live.SetInt($"key{i}", i);
            live.Commit();
            // The copy has to happen while the store is open: when the last connection closes,
            // SQLite writes the journal back into the main file and deletes both side files.
            foreach (var suffix in new[] { "", "-wal", "-shm" }) File.Copy(crashed + suffix, SavePath + suffix);
        }

        // The header after SQLite's own first 16 bytes (a file without those is not taken for a save at all).
        var bytes = File.ReadAllBytes(SavePath);
        // SQLite's header is 100 bytes long, so this ruins its settings, page size included, and
        // leaves only the leading 16 bytes by which the file is recognised.
        for (var i = 16; i < 100; i++) bytes[i] = (byte)'x';
        File.WriteAllBytes(SavePath, bytes);
        var journal = File.ReadAllBytes(SavePath + "-wal");

        // Were the old journal left under the new save's name, SQLite could take it for the new
        // file's own. The helper at the end therefore checks that the new save starts with no
        // keys.
        var store = Open();
        var aside = _folder.File("save.db.corrupt-20261222-231500");
        Assert.Single(store.Notices);
        Assert.Equal(journal, File.ReadAllBytes(aside + "-wal"));
        Assert.True(File.Exists(aside + "-shm"));
        AssertTheNewSaveWorks(store);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_name()
    {
        File.WriteAllBytes(SavePath, [.. SqliteHeader, .. "first damage"u8]);
        // Sets the first file aside and closes the new save, so that its path can be overwritten
        // with the second damage.
        Open().Dispose();
        File.WriteAllBytes(SavePath, [.. SqliteHeader, .. "second damage"u8]);

        using var store = Open();
        // The clock has not moved, so both files want the same name. The second takes the suffix
        // -2, and the first must keep its contents.
        var second = _folder.File("save.db.corrupt-20261222-231500-2");
        Assert.EndsWith("second damage", File.ReadAllText(second));
        Assert.EndsWith("first damage", File.ReadAllText(_folder.File("save.db.corrupt-20261222-231500")));
        Assert.EndsWith("save.db.corrupt-20261222-231500-2", Assert.Single(store.Notices));
    }

    [Fact]
    public void The_aside_name_uses_the_device_local_time()
    {
        // 23:15 UTC is 07:15 on the next day at UTC+8, so both the date and the hour in the name
        // change.
        _clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
        File.WriteAllBytes(SavePath, [.. SqliteHeader, .. "damage"u8]);

        using var store = Open();
        Assert.True(File.Exists(_folder.File("save.db.corrupt-20261223-071500")));
    }

    private void RawSql(string sql) => WithConnection(SavePath, sql);

    private static void WithConnection(string path, string sql) => SqlFile.Execute(path, sql);
}
