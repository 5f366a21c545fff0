/*
 * Opens a throwaway SQLite database in a temporary folder and commits one fixed row per call, so a
 * caller that times Commit sees the price of a single commit. The constructor prepares the
 * connection, the table and one insert command that each Commit reuses.
 */
using Microsoft.Data.Sqlite;

namespace Brindor.Benchmarks.Backend;

/// <summary>The floor under an acknowledgement: one small row per transaction with the backend's durability.</summary>
internal sealed class BareCommits : IDisposable
{
    // About the size of one logged action.
    private static readonly string Row = new('a', 200);

    private readonly string _folder = Directory
        .CreateTempSubdirectory("brindor-bench-sqlite-")
        .FullName;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _insert;

    public BareCommits()
    {
        // Pooling is off so that disposing the connection closes the database file before Dispose
        // deletes the folder.
        _connection = new SqliteConnection(
            $"Data Source={Path.Combine(_folder, "bare.db")};Pooling=False"
        );
        _connection.Open();
        using var setup = _connection.CreateCommand();
        // In WAL mode, FULL syncs the log at each commit; NORMAL would skip that sync and lower
        // the measured floor.
        setup.CommandText =
            "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE log (seq INTEGER PRIMARY KEY, body TEXT NOT NULL);";
        setup.ExecuteNonQuery();
        _insert = _connection.CreateCommand();
        _insert.CommandText = "INSERT INTO log (body) VALUES ($body)";
        _insert.Parameters.AddWithValue("$body", Row);
    }

    public void Commit()
    {
        using var transaction = _connection.BeginTransaction();
        // The reused command still refers to the previous transaction, and it must name the
        // connection's current one to execute.
        _insert.Transaction = transaction;
        _insert.ExecuteNonQuery();
        transaction.Commit();
    }

    public void Dispose()
    {
        _insert.Dispose();
        _connection.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
