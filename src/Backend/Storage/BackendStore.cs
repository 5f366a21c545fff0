using Brindor.Backend.Zone;
using Brindor.Foundation.Storage;
using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Storage;

/// <summary>
/// The save in one SQLite file: accounts, hashed sessions, each player's last snapshot and the log of actions
/// applied since. Every write is one durable transaction, committed before the caller acknowledges anything.
/// </summary>
public sealed partial class BackendStore : IDisposable
{
    public const string FileName = "brindor.db";

    private const string NamePrefix = "guest-";

    // With less room than this left, a write error is taken for a full disk: the log and its index need more.
    private const long NearlyFullBytes = 1 << 20;

    // Actions older than the snapshot are kept a while, for what reads the recent log; their keys live apart.
    private const int RetainedActions = 100;

    private readonly SqliteConnection _connection;
    private readonly string _path;
    private readonly string _folder;

    // Held while the save is open, so a second copy of the backend on the same folder is refused instead of
    // serving the same players beside this one.
    private readonly SaveLock _folderLock;
    private readonly Lock _gate = new();

    // Every action runs these; prepared once, they skip the parse each time.
    private readonly SqliteCommand _findSession;
    private readonly SqliteCommand _findKey;
    private readonly SqliteCommand _keepKey;
    private readonly SqliteCommand _appendAction;

    private BackendStore(SqliteConnection connection, SaveLock folderLock, string path)
    {
        _path = path;
        _folder = Path.GetDirectoryName(path)!;
        _connection = connection;
        _folderLock = folderLock;
        _findSession = Prepare(
            "SELECT account_id, created_ms FROM sessions WHERE id_hash = $id AND created_ms >= $since",
            "$id",
            "$since"
        );
        _findKey = Prepare(
            "SELECT 1 FROM action_keys WHERE account_id = $account AND idempotency_key = $key",
            "$account",
            "$key"
        );
        _keepKey = Prepare(
            "INSERT INTO action_keys (account_id, idempotency_key, received_ms) VALUES ($account, $key, $now) ON CONFLICT DO NOTHING",
            "$account",
            "$key",
            "$now"
        );
        _appendAction = Prepare(
            "INSERT INTO actions (account_id, idempotency_key, action_json, received_ms) VALUES ($account, $key, $json, $now) RETURNING seq",
            "$account",
            "$key",
            "$json",
            "$now"
        );
    }

    /// <summary>
    /// Opens the save in the folder, creating both if absent. A save is checked before anything is written, so
    /// an existing file that is no sound save is refused and stays byte for byte as it was, its log too.
    /// </summary>
    public static BackendStore Open(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        var path = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        var folder = Path.GetDirectoryName(path)!;
        SqliteConnection? connection = null;
        SaveLock? folderLock = null;
        try
        {
            PrivateFiles.MakeFolder(folder);
            folderLock = SaveLock.Take(folder, path);
            var isNew = SaveCheck.Run(path);
            // Made private before the database opens it: its log and index take the save's own mode.
            new FileStream(
                path,
                PrivateFiles.Options(FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)
            ).Dispose();
            foreach (var suffix in (string[])["", WriteAheadLog.Suffix, SaveCheck.IndexSuffix])
                PrivateFiles.Restrict(path + suffix);
            connection = new SqliteConnection(
                new SqliteConnectionStringBuilder
                {
                    DataSource = path,
                    Mode = SqliteOpenMode.ReadWrite,
                    Pooling = false,
                }.ToString()
            );
            connection.Open();
            Execute(
                connection,
                "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON;"
            );
            if (isNew)
            {
                CreateSchema(connection);
            }
            else
            {
                Upgrade(connection);
            }
            return new BackendStore(connection, folderLock, path);
        }
        catch (Exception exception)
            when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection?.Dispose();
            folderLock?.Dispose();
            var fault = FaultOf(exception, folder);
            throw fault == StorageFault.Damaged
                ? SaveCheck.Damaged(path, exception.Message, exception)
                : new BackendStorageException(
                    $"The save {path} cannot be opened ({exception.Message}); it was left untouched.",
                    exception,
                    fault
                );
        }
        catch
        {
            connection?.Dispose();
            folderLock?.Dispose();
            throw;
        }
    }

    /// <summary>The save, its log and the log's index in the folder.</summary>
    public static string[] SaveFiles(string dataFolder)
    {
        var path = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        return [path, path + WriteAheadLog.Suffix, path + SaveCheck.IndexSuffix];
    }

    /// <summary>The damage found in the save's rows since it opened, or null; from then on nothing is written.</summary>
    public BackendStorageException? Damage { get; private set; }

    /// <summary>Tells that a row of the save cannot be used, and keeps the save and its log as they are from now on.</summary>
    internal BackendStorageException Damaged(string problem, Exception inner)
    {
        lock (_gate)
        {
            return Damage ??= SaveCheck.Damaged(_path, problem, inner);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            // Closing would otherwise move the log into the save and delete it. A log that holds nothing goes, with
            // its index, as it would have on a sound save: both came with this backend, and the save stays as it was.
            if (
                Damage is not null
                && SaveCheck.HasFrames(_path + WriteAheadLog.Suffix)
                && _connection.Handle is { } handle
            )
                _ = SQLitePCL.raw.sqlite3_db_config(
                    handle,
                    SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE,
                    1,
                    out _
                );
            _findSession.Dispose();
            _findKey.Dispose();
            _keepKey.Dispose();
            _appendAction.Dispose();
            _connection.Dispose();
            _folderLock.Dispose();
        }
    }

    /// <summary>What an error of the database or the file system means for the player.</summary>
    internal static StorageFault FaultOf(Exception exception, string folder)
    {
        var fault = KindOf(exception);
        // A full disk often shows as a plain input or output error, from writing the log's index, say.
        return fault is StorageFault.Unusable or StorageFault.NotWritable && IsNearlyFull(folder)
            ? StorageFault.DiskFull
            : fault;
    }

    private static bool IsNearlyFull(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace < NearlyFullBytes;
        }
        catch (Exception exception)
            when (exception is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static StorageFault KindOf(Exception exception) =>
        exception switch
        {
            SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL } => StorageFault.DiskFull,
            SqliteException
            {
                SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB
            } => StorageFault.Damaged,
            SqliteException
            {
                SqliteErrorCode: SQLitePCL.raw.SQLITE_READONLY
                    or SQLitePCL.raw.SQLITE_CANTOPEN
                    or SQLitePCL.raw.SQLITE_PERM
            } => StorageFault.NotWritable,
            IOException io when DiskErrors.IsFull(io) => StorageFault.DiskFull,
            IOException io when DiskErrors.IsReadOnly(io) => StorageFault.NotWritable,
            UnauthorizedAccessException => StorageFault.NotWritable,
            _ => StorageFault.Unusable,
        };

    private static void CreateSchema(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var create = connection.CreateCommand();
        create.Transaction = transaction;
        create.CommandText =
            Schema.Create + Schema.Keys + $"PRAGMA user_version = {Schema.Version};";
        create.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>Brings a save that the check let through from an older version up to this one, all or nothing.</summary>
    private static void Upgrade(SqliteConnection connection)
    {
        var version = (long)Scalar(connection, "PRAGMA user_version")!;
        if (version == Schema.Version)
            return;
        using var transaction = connection.BeginTransaction();
        using var step = connection.CreateCommand();
        step.Transaction = transaction;
        for (; version < Schema.Version; version++)
        {
            step.CommandText = Schema.Upgrades[version];
            step.ExecuteNonQuery();
        }
        step.CommandText = $"PRAGMA user_version = {Schema.Version};";
        step.ExecuteNonQuery();
        transaction.Commit();
    }

    private StoredContainers LoadSnapshot(long accountId, out long snapshotSeq)
    {
        using var seq = _connection.CreateCommand();
        seq.CommandText = "SELECT action_seq FROM snapshots WHERE account_id = $account";
        seq.Parameters.AddWithValue("$account", accountId);
        snapshotSeq =
            seq.ExecuteScalar() as long?
            ?? throw new BackendStorageException($"The save holds no player {accountId}.");
        return new StoredContainers(
            Rows(
                "SELECT container_id, json FROM containers WHERE account_id = $account ORDER BY position",
                accountId,
                row => new StoredContainer(row.GetString(0), row.GetString(1))
            )
        );
    }

    private List<T> Rows<T>(
        string sql,
        long accountId,
        Func<SqliteDataReader, T> row,
        params (string Name, object Value)[] parameters
    )
    {
        using var query = _connection.CreateCommand();
        query.CommandText = sql;
        query.Parameters.AddWithValue("$account", accountId);
        foreach (var (name, value) in parameters)
        {
            query.Parameters.AddWithValue(name, value);
        }
        using var reader = query.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(row(reader));
        }
        return rows;
    }

    private static void StoreSnapshot(
        SqliteTransaction transaction,
        long accountId,
        StoredContainers state,
        long actionSeq
    )
    {
        // A container whose text is unchanged keeps its row, so its pages are not written again: most of a large
        // island's stages stand as they were between two snapshots.
        for (var position = 0; position < state.Items.Count; position++)
        {
            using var store = Command(
                transaction,
                "INSERT INTO containers (account_id, position, container_id, json) VALUES ($account, $position, $id, $json) "
                    + "ON CONFLICT (account_id, position) DO UPDATE SET container_id = excluded.container_id, json = excluded.json "
                    + "WHERE container_id IS NOT excluded.container_id OR json IS NOT excluded.json",
                ("$account", accountId),
                ("$position", position),
                ("$id", state.Items[position].Id),
                ("$json", state.Items[position].Json)
            );
            store.ExecuteNonQuery();
        }
        using var clear = Command(
            transaction,
            "DELETE FROM containers WHERE account_id = $account AND position >= $count",
            ("$account", accountId),
            ("$count", state.Items.Count)
        );
        clear.ExecuteNonQuery();
        using var mark = Command(
            transaction,
            "INSERT INTO snapshots (account_id, action_seq) VALUES ($account, $seq) "
                + "ON CONFLICT (account_id) DO UPDATE SET action_seq = excluded.action_seq",
            ("$account", accountId),
            ("$seq", actionSeq)
        );
        mark.ExecuteNonQuery();
        using var trim = Command(
            transaction,
            "DELETE FROM actions WHERE account_id = $account AND seq <= $seq AND seq NOT IN "
                + "(SELECT seq FROM actions WHERE account_id = $account ORDER BY seq DESC LIMIT $kept)",
            ("$account", accountId),
            ("$seq", actionSeq),
            ("$kept", RetainedActions)
        );
        trim.ExecuteNonQuery();
    }

    // The work is kept unless commit, given its result, says otherwise.
    private T Write<T>(Func<SqliteTransaction, T> work, Func<T, bool>? commit = null)
    {
        lock (_gate)
        {
            if (Damage is not null)
                throw Damage;
            try
            {
                using var transaction = _connection.BeginTransaction();
                var result = work(transaction);
                if (commit?.Invoke(result) ?? true)
                {
                    transaction.Commit();
                }
                return result;
            }
            catch (SqliteException exception)
            {
                var fault = FaultOf(exception, _folder);
                throw new BackendStorageException(
                    (fault == StorageFault.DiskFull ? "The disk is full: t" : "T")
                        + "he save could not be written, and nothing of this request was kept: "
                        + exception.Message,
                    exception,
                    fault
                );
            }
        }
    }

    private T Read<T>(Func<T> work)
    {
        lock (_gate)
        {
            try
            {
                return work();
            }
            catch (SqliteException exception)
            {
                throw KindOf(exception) == StorageFault.Damaged
                    ? Damage ??= SaveCheck.Damaged(_path, exception.Message, exception)
                    : new BackendStorageException(
                        "The save could not be read: " + exception.Message,
                        exception
                    );
            }
        }
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
        {
            command.Parameters.Add(
                new SqliteParameter { ParameterName = name, Value = DBNull.Value }
            );
        }
        command.Prepare();
        return command;
    }

    private static SqliteCommand Command(
        SqliteTransaction transaction,
        string sql,
        params (string Name, object? Value)[] parameters
    )
    {
        var command = transaction.Connection!.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    internal static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static long Millis(DateTime time) =>
        new DateTimeOffset(time.ToUniversalTime()).ToUnixTimeMilliseconds();
}
