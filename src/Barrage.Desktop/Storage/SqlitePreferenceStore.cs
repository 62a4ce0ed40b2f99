using Barrage.Desktop.Logging;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Barrage.Desktop.Storage;

/// <summary>
/// The save on disk: one SQLite table of keys holding an int32 or a float32, read whole at open and written one
/// batch per transaction, so a crash or a kill at any moment leaves either the previous or the new state. What the
/// player must hear about the save (a damaged file set aside, values that read as defaults, a disk that cannot take
/// the state) is gathered in <see cref="Notices"/>.
/// </summary>
public sealed class SqlitePreferenceStore : BufferedPreferenceStore, IDisposable
{
    private const int SchemaVersion = 1;
    private const long KindInt = 0;
    private const long KindFloat = 1;
    private const string TableSql = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT";
    private const string KeyIndex = "sqlite_autoindex_prefs_1";

    /// <summary>How often a state that could not be written is tried again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    private readonly IDeviceClock _clock;
    private readonly ILogger _log;
    private readonly List<string> _notices = new();
    private readonly HashSet<string> _misreadKeys = new(StringComparer.Ordinal);
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private SqliteCommand? _deleteAll;
    private DateTime _nextRetry;

    private SqlitePreferenceStore(SqliteConnection connection, string path, IDeviceClock clock, ILogger log)
    {
        _clock = clock;
        _log = log;
        Path = path;
        Use(connection);
    }

    /// <summary>The save file.</summary>
    public string Path { get; }

    /// <summary>Everything the player must be told about the save, oldest first (in the game's words).</summary>
    public IReadOnlyList<string> Notices => _notices;

    /// <summary>True while the file is behind the game: a write failed, and the whole state is kept in memory and tried again.</summary>
    public bool Unsaved { get; private set; }

    /// <summary>Test hook: runs inside the transaction after every statement of a batch, before it commits.</summary>
    internal Action? BeforeCommit { get; set; }

    /// <summary>
    /// Opens the save at <paramref name="path"/>, creating it when missing. A SQLite file that is not a usable save
    /// (damaged, failing SQLite's quick check, or another program's) is renamed aside with a timestamp (never
    /// deleted), the player is told through <see cref="Notices"/>, and a new save starts in its place. A file that
    /// is not SQLite at all, a save of a newer version, or a save that cannot be written is refused untouched.
    /// </summary>
    public static SqlitePreferenceStore Open(string path, IDeviceClock clock, ILogger log) => Open(path, clock, log, beforeSchemaCommit: null);

    /// <summary>As <see cref="Open(string, IDeviceClock, ILogger)"/>; <paramref name="beforeSchemaCommit"/> runs before a new file's schema commits (tests kill the start there).</summary>
    internal static SqlitePreferenceStore Open(string path, IDeviceClock clock, ILogger log, Action? beforeSchemaCommit)
    {
        path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (SaveUnavailableException.FromFileSystem(e, folder, "the save's folder") is { } refusal)
        {
            throw refusal;
        }

        RefuseIfNotSqlite(path);
        RefuseIfReadOnly(folder, "the save's folder");
        if (File.Exists(path)) RefuseIfReadOnly(path, "the save file");

        var (connection, rows, aside) = ConnectOrSetAside(path, clock, log, beforeSchemaCommit);
        var store = new SqlitePreferenceStore(connection, path, clock, log);
        if (aside is not null) store._notices.Add($"存档文件已损坏，已开始新存档。\n旧存档已保留为：\n{aside}");
        store.LoadView(store.Validated(rows));
        return store;
    }

    // Only a file SQLite wrote (or a missing or empty one) may become a save: anything else is the player's and stays as it is.
    private static void RefuseIfNotSqlite(string path)
    {
        var header = "SQLite format 3\0"u8;
        var start = new byte[header.Length];
        int read;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            read = file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return; // missing, or unreadable: the checks after this one say what is wrong
        }

        if (read == 0 || start.AsSpan().SequenceEqual(header)) return;
        throw new SaveUnavailableException(SaveProblem.NotASave,
            $"the save path {path} names a file that is not a save of this game (a save is a SQLite database); " +
            $"it was left untouched: move it away, {SaveUnavailableException.OtherSave}");
    }

    private static void RefuseIfReadOnly(string path, string what)
    {
        if (SaveUnavailableException.FromErrno(FileSystemAccess.WriteProblem(path), path, what) is { } refusal) throw refusal;
    }

    /// <summary>Connects to the file, or, when it is not a usable save, sets it aside and starts a new one; <c>aside</c> names the kept file.</summary>
    private static (SqliteConnection connection, List<Row> rows, string? aside) ConnectOrSetAside(
        string path, IDeviceClock clock, ILogger log, Action? beforeSchemaCommit)
    {
        // Closing a connection to a file SQLite cannot read deletes its journal, and with it the last commits a
        // killed game left there: copies taken before the first open go aside with a damaged file.
        var journals = KeepJournals(path);
        try
        {
            var (connection, rows) = Connect(path, beforeSchemaCommit);
            return (connection, rows, null);
        }
        catch (UnusableSaveException e)
        {
            var aside = SetAside(path, clock, journals);
            log.LogWarning("save file {Path} is unusable ({Reason}); kept as {Aside} and a new save started", path, e.Message, aside);
            var (connection, rows) = Connect(path, beforeSchemaCommit);
            return (connection, rows, aside);
        }
        finally
        {
            foreach (var copy in journals) File.Delete(copy);
        }
    }

    private static readonly string[] JournalSuffixes = ["-wal", "-shm"];

    private const string KeptSuffix = ".kept";

    private static List<string> KeepJournals(string path)
    {
        var copies = new List<string>();
        foreach (var suffix in JournalSuffixes)
        {
            if (!File.Exists(path + suffix)) continue;
            File.Copy(path + suffix, path + suffix + KeptSuffix, overwrite: true);
            copies.Add(path + suffix + KeptSuffix);
        }

        return copies;
    }

    /// <summary>
    /// Loads the SQLite engine on a database in memory, touching no file: a start does this while it reads the
    /// settings, so opening the save does not wait for the engine to load.
    /// </summary>
    public static void LoadEngine()
    {
        using var connection = new SqliteConnection("Data Source=:memory:;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT sqlite_version()";
        command.ExecuteScalar();
    }

    private static (SqliteConnection connection, List<Row> rows) Connect(string path, Action? beforeSchemaCommit)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, and a damaged file could not be moved.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            return (connection, PrepareSchema(connection, path, beforeSchemaCommit));
        }
        catch (SqliteException e) when (IsDamaged(e))
        {
            connection.Dispose();
            throw new UnusableSaveException(e.Message);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteFull)
        {
            connection.Dispose();
            throw SaveUnavailableException.DiskFull(System.IO.Path.GetDirectoryName(path)!);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteReadOnly or SqlitePerm or SqliteCantOpen)
        {
            connection.Dispose();
            throw new SaveUnavailableException(SaveProblem.ReadOnly,
                $"the save {path} cannot be written ({e.Message}): make it and its folder writable, {SaveUnavailableException.OtherSave}");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Creates the table in a new file or checks an old one is ours and sound, reads every row, then sets the journal up.</summary>
    private static List<Row> PrepareSchema(SqliteConnection connection, string path, Action? beforeSchemaCommit)
    {
        var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"));
        var objects = SchemaObjects(connection);
        var oursAlone = objects.Count == 2 && objects.Contains(("table", "prefs", TableSql)) && objects.Contains(("index", KeyIndex, null));
        // A first start of an older version could be cut between creating the table and setting its version.
        var cutFirstStart = version == 0 && oursAlone && Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM prefs")) == 0;
        if (version == 0 && (objects.Count == 0 || cutFirstStart))
        {
            using var transaction = connection.BeginTransaction();
            if (objects.Count == 0) Execute(connection, TableSql, transaction);
            Execute(connection, $"PRAGMA user_version = {SchemaVersion}", transaction);
            beforeSchemaCommit?.Invoke();
            transaction.Commit();
        }
        else if (version > SchemaVersion && objects.Any(o => o.name == "prefs"))
        {
            throw new SaveUnavailableException(SaveProblem.MadeByNewerVersion,
                $"the save {path} was made by a newer version of the game (save format {version}; this version reads format " +
                $"{SchemaVersion}); it was left untouched: update the game, {SaveUnavailableException.OtherSave}");
        }
        else if (version != SchemaVersion || !oursAlone)
        {
            throw new UnusableSaveException($"not a save of this game (schema version {version}, {objects.Count} schema objects)");
        }

        // Pages damaged where no read of the table goes (an index, free pages) would otherwise be found by a later write.
        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (check != "ok") throw new UnusableSaveException($"SQLite's quick check failed: {LogText.Short(check)}");

        var rows = new List<Row>();
        using (var select = connection.CreateCommand())
        {
            select.CommandText = "SELECT key, kind, value FROM prefs";
            using var reader = select.ExecuteReader();
            while (reader.Read())
                rows.Add(new Row(reader.IsDBNull(0) ? null : reader.GetValue(0) as string, reader.GetValue(1), reader.GetValue(2)));
        }

        // Only now, with the file known to be ours, may its journal mode change (that rewrites its header).
        // WAL keeps the last committed state whole whatever moment the process dies at. synchronous=NORMAL skips
        // the fsync on each commit (one per frame that wrote something): a kill or a crash of the game still loses
        // nothing committed, and a power cut can only roll the save back to an earlier whole state, never tear it.
        // FULL would add an fsync for every frame's batch, which costs frame time on slow disks for little gain.
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = NORMAL");
        return rows;
    }

    private static List<(string type, string name, string? sql)> SchemaObjects(SqliteConnection connection)
    {
        var objects = new List<(string, string, string?)>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, name, sql FROM sqlite_schema";
        using var reader = command.ExecuteReader();
        while (reader.Read()) objects.Add((reader.GetString(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2)));
        return objects;
    }

    /// <summary>Keeps the rows that hold a value of their kind; a damaged row loads as absent (its default), and the player is told.</summary>
    private List<KeyValuePair<string, StoredValue>> Validated(List<Row> rows)
    {
        var kept = new List<KeyValuePair<string, StoredValue>>(rows.Count);
        var bad = new List<string>();
        foreach (var (key, kind, value) in rows)
        {
            if (key is not null && TryRead(kind, value, out var stored))
            {
                kept.Add(new(key, stored));
                continue;
            }

            bad.Add(key ?? "(null)");
            // A row may hold megabytes: the log gets its start and its size.
            _log.LogWarning("save: skipped bad row {Key} (kind {Kind}, value {Value}); it reads as its default",
                key is null ? "(null)" : LogText.Clip(key), LogText.Short(kind), LogText.Short(value));
        }

        if (bad.Count > 0)
            _notices.Add($"存档中有 {bad.Count} 项数据无法读取（{string.Join("、", bad.Take(3).Select(k => LogText.Clip(k)))}），已按默认值处理。");
        return kept;
    }

    private static bool TryRead(object kind, object value, out StoredValue stored)
    {
        stored = default;
        switch (kind, value)
        {
            case (KindInt, long i) when i is >= int.MinValue and <= int.MaxValue:
                stored = StoredValue.Of((int)i);
                return true;
            case (KindFloat, double d) when double.IsFinite(d) && Math.Abs(d) <= float.MaxValue:
                stored = StoredValue.Of((float)d);
                return true;
            case (KindFloat, long i):
                stored = StoredValue.Of((float)i);
                return true;
            default:
                return false;
        }
    }

    /// <inheritdoc />
    protected override void ReadAsOtherKind(string key, StoredValue stored)
    {
        if (!_misreadKeys.Add(key)) return;
        var held = stored.Kind == StoredKind.Int ? "an int" : "a float";
        _log.LogWarning("save: {Key} holds {Held} where the game reads the other kind; it reads as its default", LogText.Clip(key), held);
        _notices.Add($"存档项 {LogText.Clip(key)} 的数据类型不符，已按默认值处理。");
    }

    /// <inheritdoc />
    protected override void Persist(bool eraseAll, IReadOnlyDictionary<string, StoredValue?> changes)
    {
        // Once the file is behind, only a whole copy of the state catches it up; until the next try the state waits in memory.
        if (Unsaved) RetryUnsaved();
        else Write(eraseAll, changes);
    }

    /// <summary>
    /// Tries again to write the whole state when the file is behind and the last try is long enough ago (or at once,
    /// with <paramref name="now"/>, as at quit); the game calls it after every commit.
    /// </summary>
    public void RetryUnsaved(bool now = false)
    {
        if (!Unsaved || (!now && _clock.UtcNow < _nextRetry)) return;
        if (_connection is null)
        {
            // The damaged file could not be replaced last time: start over from the file as it is now.
            try
            {
                var (connection, _, aside) = ConnectOrSetAside(Path, _clock, _log, beforeSchemaCommit: null);
                Use(connection);
                if (aside is not null) _notices.Add(Recovered(aside));
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or SaveUnavailableException)
            {
                Behind(e.Message, full: e is SaveUnavailableException { Problem: SaveProblem.DiskFull });
                return;
            }
        }

        // On a small disk the journal itself may be what fills it: folding it into the file frees its space first.
        Checkpoint();
        Write(eraseAll: true, WholeState());
    }

    private void Write(bool eraseAll, IReadOnlyDictionary<string, StoredValue?> changes)
    {
        try
        {
            WriteBatch(eraseAll, changes);
        }
        catch (SqliteException e) when (IsDamaged(e))
        {
            Recover(e.Message);
            return;
        }
        catch (SqliteException e) when (IsWriteFailure(e))
        {
            Behind(e.Message, full: e.SqliteErrorCode == SqliteFull);
            return;
        }

        if (!Unsaved) return;
        Unsaved = false;
        _log.LogInformation("save: {Path} is written again and holds the whole state", Path);
        _notices.Add("存档已恢复正常保存。");
    }

    private void WriteBatch(bool eraseAll, IReadOnlyDictionary<string, StoredValue?> changes)
    {
        using var transaction = _connection!.BeginTransaction();
        _upsert!.Transaction = transaction;
        _delete!.Transaction = transaction;
        _deleteAll!.Transaction = transaction;

        if (eraseAll) _deleteAll.ExecuteNonQuery();
        foreach (var (key, change) in changes)
        {
            if (change is not { } value)
            {
                _delete.Parameters[0].Value = key;
                _delete.ExecuteNonQuery();
                continue;
            }

            _upsert.Parameters[0].Value = key;
            if (value.Kind == StoredKind.Int)
            {
                _upsert.Parameters[1].Value = KindInt;
                _upsert.Parameters[2].Value = (long)value.Int;
            }
            else
            {
                _upsert.Parameters[1].Value = KindFloat;
                _upsert.Parameters[2].Value = float.IsFinite(value.Float) ? (double)value.Float : DBNull.Value;
                // SQLite refuses NaN, and one bad value must not block every later commit: it is kept as null,
                // which reads back as the key's default.
                if (!float.IsFinite(value.Float)) _log.LogWarning("save: {Key} = {Value} is not a finite number; it will read as its default", key, value.Float);
            }

            _upsert.ExecuteNonQuery();
        }

        BeforeCommit?.Invoke();
        transaction.Commit();
    }

    /// <summary>A write found the file damaged: keep it aside and put the state held in memory into a fresh save.</summary>
    private void Recover(string reason)
    {
        _log.LogWarning("save: {Path} was found damaged while writing ({Reason}); setting it aside", Path, reason);
        CloseConnection();
        try
        {
            var aside = SetAside(Path, _clock, journals: []);
            var (connection, _) = Connect(Path, beforeSchemaCommit: null);
            Use(connection);
            WriteBatch(eraseAll: true, WholeState());
            _log.LogWarning("save: the damaged file is kept as {Aside}; the game's state is written to a new {Path}", aside, Path);
            _notices.Add(Recovered(aside));
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or UnusableSaveException or SaveUnavailableException)
        {
            CloseConnection();
            Behind(e.Message, full: e is SaveUnavailableException { Problem: SaveProblem.DiskFull } or SqliteException { SqliteErrorCode: SqliteFull });
        }
    }

    private static string Recovered(string aside) => $"存档文件在保存时发现损坏，当前进度已写入新存档。\n旧存档已保留为：\n{aside}";

    /// <summary>The file could not take the state: keep it in memory, say so once, and try again later.</summary>
    private void Behind(string reason, bool full)
    {
        _nextRetry = _clock.UtcNow + RetryInterval;
        if (Unsaved) return;
        Unsaved = true;
        _log.LogWarning("save: {Path} could not be written ({Reason}); the state is kept in memory and tried again every {Seconds} s",
            Path, reason, RetryInterval.TotalSeconds);
        _notices.Add(full
            ? "磁盘空间不足，进度暂时无法保存。\n进度仍在内存中，会自动重试；请清理磁盘空间。"
            : "存档暂时无法写入，进度仍在内存中，会自动重试。");
    }

    private Dictionary<string, StoredValue?> WholeState() =>
        Snapshot().ToDictionary(kv => kv.Key, kv => (StoredValue?)kv.Value, StringComparer.Ordinal);

    /// <summary>
    /// Moves everything the journal holds into the save file and empties the journal, so the file alone holds the
    /// whole state (the game calls it at pause and at quit). A failure only leaves the journal as it is.
    /// </summary>
    public void Checkpoint()
    {
        if (_connection is null) return;
        try
        {
            Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException e)
        {
            _log.LogWarning("save: the checkpoint of {Path} failed ({Reason}); the journal still holds the state", Path, e.Message);
        }
    }

    /// <summary>
    /// Renames the file and its journal files to a free name with the local time as suffix; a journal copied before
    /// the file was opened (<paramref name="journals"/>) goes aside in place of what is left of it.
    /// </summary>
    private static string SetAside(string path, IDeviceClock clock, IReadOnlyList<string> journals)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(clock.UtcNow, clock.LocalZone);
        var stem = $"{path}.corrupt-{local:yyyyMMdd-HHmmss}";
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";

        File.Move(path, aside);
        foreach (var suffix in JournalSuffixes)
        {
            var kept = journals.FirstOrDefault(j => j == path + suffix + KeptSuffix);
            if (kept is not null) File.Move(kept, aside + suffix);
            // A journal left by the damaged file must not be replayed into the new one.
            if (File.Exists(path + suffix))
            {
                if (kept is null) File.Move(path + suffix, aside + suffix);
                else File.Delete(path + suffix);
            }
        }

        return aside;
    }

    // SQLite's result codes this store tells apart.
    private const int SqlitePerm = 3, SqliteBusy = 5, SqliteLocked = 6, SqliteReadOnly = 8, SqliteIoError = 10,
        SqliteCorrupt = 11, SqliteFull = 13, SqliteCantOpen = 14, SqliteNotADatabase = 26;

    // The bytes are not a database this game can use.
    private static bool IsDamaged(SqliteException e) => e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    // The disk or the file refused the write for now; the state can wait in memory.
    private static bool IsWriteFailure(SqliteException e) =>
        e.SqliteErrorCode is SqlitePerm or SqliteBusy or SqliteLocked or SqliteReadOnly or SqliteIoError or SqliteFull or SqliteCantOpen;

    private void Use(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = Prepare("INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                          "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            "$key", "$kind", "$value");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        _deleteAll = Prepare("DELETE FROM prefs");
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection!.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void CloseConnection()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _connection?.Dispose();
        (_upsert, _delete, _deleteAll, _connection) = (null, null, null, null);
    }

    /// <summary>Closes the file; whatever was not committed is lost, as after a crash.</summary>
    public void Dispose() => CloseConnection();

    private readonly record struct Row(string? Key, object Kind, object Value);

    private sealed class UnusableSaveException(string message) : Exception(message);
}
