using Brindor.Backend.Storage;
using Brindor.Backend.Zone;
using Microsoft.Data.Sqlite;

namespace Brindor.Playthrough.Reliability;

/// <summary>
/// The backend's save read from beside it, read-only, while the backend runs or after it was killed: what it has
/// committed is what it may have acknowledged. Reading never writes, so the backend finds the files as it left them.
/// </summary>
public sealed class SaveFile(string dataFolder)
{
    private const long OnlyPlayer = 1;

    public string Path { get; } = System.IO.Path.Combine(dataFolder, BackendStore.FileName);

    public bool Exists => File.Exists(Path);

    /// <summary>"ok", or what SQLite finds wrong with the file.</summary>
    public string Check() => Read(connection => (string)Scalar(connection, "PRAGMA quick_check")!);

    /// <summary>The logged actions after <paramref name="afterSeq"/>, in order.</summary>
    public IReadOnlyList<(long Seq, AcknowledgedAction Action)> ActionsAfter(long afterSeq) =>
        Read(connection => ActionsAfter(connection, afterSeq));

    private static List<(long Seq, AcknowledgedAction Action)> ActionsAfter(
        SqliteConnection connection,
        long afterSeq
    )
    {
        using var query = connection.CreateCommand();
        query.CommandText =
            "SELECT seq, idempotency_key, action_json FROM actions WHERE account_id = $account AND seq > $after ORDER BY seq";
        query.Parameters.AddWithValue("$account", OnlyPlayer);
        query.Parameters.AddWithValue("$after", afterSeq);
        using var reader = query.ExecuteReader();
        var rows = new List<(long, AcknowledgedAction)>();
        while (reader.Read())
            rows.Add(
                (
                    reader.GetInt64(0),
                    new AcknowledgedAction(
                        reader.IsDBNull(1) ? "" : reader.GetString(1),
                        reader.GetString(2)
                    )
                )
            );
        return rows;
    }

    /// <summary>The player's last snapshot and the log position it stands at.</summary>
    public (StoredContainers State, long Seq) Snapshot() =>
        Read(connection =>
        {
            var seq = (long)
                Scalar(
                    connection,
                    $"SELECT action_seq FROM snapshots WHERE account_id = {OnlyPlayer}"
                )!;
            using var query = connection.CreateCommand();
            query.CommandText =
                $"SELECT container_id, json FROM containers WHERE account_id = {OnlyPlayer} ORDER BY position";
            using var reader = query.ExecuteReader();
            var items = new List<StoredContainer>();
            while (reader.Read())
                items.Add(new StoredContainer(reader.GetString(0), reader.GetString(1)));
            return (new StoredContainers(items), seq);
        });

    private T Read<T>(Func<SqliteConnection, T> read)
    {
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        // One read transaction, so a snapshot written meanwhile cannot split what is read.
        using (var begin = connection.CreateCommand())
        {
            begin.CommandText = "BEGIN";
            begin.ExecuteNonQuery();
        }
        return read(connection);
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
