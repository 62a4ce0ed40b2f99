using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Barrage.Desktop.Storage;

/// <summary>
/// The save on disk: one SQLite table of keys holding an int32 or a float32, read whole at open and written one
/// batch per transaction, so a crash or a kill at any moment leaves either the previous or the new state.
/// </summary>
public sealed class SqlitePreferenceStore : BufferedPreferenceStore, IDisposable
{
    private const int SchemaVersion = 1;
    private const long KindInt = 0;
    private const long KindFloat = 1;

    private readonly SqliteConnection _connection;
    private readonly ILogger _log;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;

    private SqlitePreferenceStore(SqliteConnection connection, string path, string? notice, ILogger log)
    {
        _connection = connection;
        _log = log;
        Path = path;
        Notice = notice;
        _upsert = Prepare("INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                          "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            "$key", "$kind", "$value");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        _deleteAll = Prepare("DELETE FROM prefs");
    }

    /// <summary>The save file.</summary>
    public string Path { get; }

    /// <summary>What the player must be told about the save (a damaged file was set aside), or null.</summary>
    public string? Notice { get; }

    /// <summary>Test hook: runs inside the transaction after every statement of a batch, before it commits.</summary>
    internal Action? BeforeCommit { get; set; }

    /// <summary>
    /// Opens the save at <paramref name="path"/>, creating it when missing. A file that is not a usable save is
    /// renamed aside with a timestamp (never deleted), the player is told through <see cref="Notice"/>, and a new
    /// save starts in its place.
    /// </summary>
    public static SqlitePreferenceStore Open(string path, IDeviceClock clock, ILogger log)
    {
        path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        try
        {
            return OpenUsable(path, log, notice: null);
        }
        catch (UnusableSaveException e)
        {
            var aside = SetAside(path, clock);
            log.LogWarning("save file {Path} is unusable ({Reason}); kept as {Aside} and a new save started",
                path, e.Message, aside);
            var notice = $"存档文件已损坏，已备份为 {System.IO.Path.GetFileName(aside)}，已开始新存档";
            return OpenUsable(path, log, notice);
        }
    }

    private static SqlitePreferenceStore OpenUsable(string path, ILogger log, string? notice)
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
            var rows = PrepareSchema(connection);
            var store = new SqlitePreferenceStore(connection, path, notice, log);
            store.LoadView(Validated(rows, log));
            return store;
        }
        catch (SqliteException e) when (IsDamaged(e))
        {
            connection.Dispose();
            throw new UnusableSaveException(e.Message);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Creates the table in a new file or checks an old one is ours, reads every row, then sets the journal up.</summary>
    private static List<(string? key, object kind, object value)> PrepareSchema(SqliteConnection connection)
    {
        var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"));
        var tables = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema"));
        if (version == 0 && tables == 0)
        {
            Execute(connection, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT");
            Execute(connection, $"PRAGMA user_version = {SchemaVersion}");
        }
        else if (version != SchemaVersion)
        {
            throw new UnusableSaveException($"not a save of this game (schema version {version}, {tables} tables)");
        }

        var rows = new List<(string?, object, object)>();
        try
        {
            using var select = connection.CreateCommand();
            select.CommandText = "SELECT key, kind, value FROM prefs";
            using var reader = select.ExecuteReader();
            while (reader.Read())
                rows.Add((reader.IsDBNull(0) ? null : reader.GetValue(0) as string, reader.GetValue(1), reader.GetValue(2)));
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 1)
        {
            // SQLITE_ERROR here means the table or its columns are not what this game writes.
            throw new UnusableSaveException(e.Message);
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

    /// <summary>Keeps the rows that hold a value of their kind; a damaged row loads as absent (its default).</summary>
    private static IEnumerable<KeyValuePair<string, StoredValue>> Validated(
        List<(string? key, object kind, object value)> rows, ILogger log)
    {
        foreach (var (key, kind, value) in rows)
        {
            if (key is not null && TryRead(kind, value, out var stored))
            {
                yield return new(key, stored);
                continue;
            }

            log.LogWarning("save: skipped bad row {Key} (kind {Kind}, value {Value}); it reads as its default",
                key ?? "(null)", kind, value is DBNull ? "null" : value);
        }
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
    protected override void Persist(bool eraseAll, IReadOnlyDictionary<string, StoredValue?> changes)
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        _deleteAll.Transaction = transaction;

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

    /// <summary>Renames the file (and its journal files) to a free name with the local time as suffix.</summary>
    private static string SetAside(string path, IDeviceClock clock)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(clock.UtcNow, clock.LocalZone);
        var stem = $"{path}.corrupt-{local:yyyyMMdd-HHmmss}";
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";

        File.Move(path, aside);
        // A journal left by the damaged file must not be replayed into the new one.
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }

    // SQLITE_CORRUPT (11) and SQLITE_NOTADB (26): the bytes are not a database this game can use.
    private static bool IsDamaged(SqliteException e) => e.SqliteErrorCode is 11 or 26;

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>Closes the file; whatever was not committed is lost, as after a crash.</summary>
    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private sealed class UnusableSaveException(string message) : Exception(message);
}
