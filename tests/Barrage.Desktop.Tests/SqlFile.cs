/*
 * Runs one SQL text on a database file over a connection of its own and closes it again, so a test
 * can alter or inspect a save behind the store's back.
 */
using Microsoft.Data.Sqlite;

namespace Barrage.Desktop.Tests;

/// <summary>Raw SQL on a file, as another program (or damage) would touch a save.</summary>
internal static class SqlFile
{
    public static void Execute(string path, string sql) => Run(path, sql, c => c.ExecuteNonQuery());

    public static object? Scalar(string path, string sql) => Run(path, sql, c => c.ExecuteScalar());

    private static object? Run(string path, string sql, Func<SqliteCommand, object?> run)
    {
        // With pooling off, disposing the connection really closes the file, so a test can go on
        // to read or overwrite it.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return run(command);
    }
}
