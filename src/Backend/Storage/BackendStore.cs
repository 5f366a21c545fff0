using Brindor.Backend.Zone;
using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Storage;

/// <summary>A new account's credentials; the secrets exist in the clear only here, on their way to the client.</summary>
public sealed record NewAccount(long Id, string Name, string MasterToken);

/// <summary>
/// The save in one SQLite file: accounts, hashed sessions, each player's containers, and the log of applied actions.
/// Every write is one durable transaction, committed before the caller acknowledges anything.
/// </summary>
public sealed class BackendStore : IDisposable
{
    public const string FileName = "brindor.db";

    // Held while the save is open, so a second copy of the backend on the same folder is refused instead of
    // serving the same players beside this one.
    private const string LockFileName = "brindor.lock";
    private const string NamePrefix = "guest-";

    private readonly SqliteConnection _connection;
    private readonly FileStream _folderLock;
    private readonly Lock _gate = new();

    private BackendStore(SqliteConnection connection, FileStream folderLock)
    {
        _connection = connection;
        _folderLock = folderLock;
    }

    /// <summary>Opens the save in the folder, creating both if absent; an existing file that is no sound save is refused, never replaced.</summary>
    public static BackendStore Open(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        var path = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        SqliteConnection? connection = null;
        FileStream? folderLock = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            folderLock = LockFolder(Path.Combine(Path.GetDirectoryName(path)!, LockFileName), path);
            connection = new SqliteConnection(
                new SqliteConnectionStringBuilder
                {
                    DataSource = path,
                    Mode = SqliteOpenMode.ReadWriteCreate,
                    Pooling = false,
                }.ToString()
            );
            connection.Open();
            Execute(
                connection,
                "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON;"
            );
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var result = check.ExecuteScalar() as string;
                if (result != "ok")
                {
                    throw new BackendStorageException(
                        $"The save {path} is damaged ({result}); it was left untouched."
                    );
                }
            }
            Execute(connection, Schema.Create);
            return new BackendStore(connection, folderLock);
        }
        catch (Exception exception)
            when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection?.Dispose();
            folderLock?.Dispose();
            throw new BackendStorageException(
                $"The save {path} cannot be opened ({exception.Message}); it was left untouched.",
                exception
            );
        }
        catch
        {
            connection?.Dispose();
            folderLock?.Dispose();
            throw;
        }
    }

    /// <summary>Registers a guest and stores its new player in one transaction.</summary>
    public NewAccount RegisterGuest(Func<string, StoredContainers> createPlayer, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(createPlayer);
        var name = NamePrefix + Secrets.NewSecret();
        var masterToken = Secrets.NewSecret();
        var player = createPlayer(name);
        return Write(transaction =>
        {
            using var insert = Command(
                transaction,
                "INSERT INTO accounts (name, master_token_hash, created_ms) VALUES ($name, $token, $now) RETURNING id"
            );
            insert.Parameters.AddWithValue("$name", name);
            insert.Parameters.AddWithValue("$token", Secrets.Hash(masterToken));
            insert.Parameters.AddWithValue("$now", Millis(now));
            var id = (long)insert.ExecuteScalar()!;
            StoreContainers(transaction, id, player);
            return new NewAccount(id, name, masterToken);
        });
    }

    /// <summary>The account and name behind a master token, or null.</summary>
    public (long Id, string Name)? FindByMasterToken(string masterToken) =>
        Read(() =>
        {
            using var query = _connection.CreateCommand();
            query.CommandText = "SELECT id, name FROM accounts WHERE master_token_hash = $token";
            query.Parameters.AddWithValue("$token", Secrets.Hash(masterToken));
            using var reader = query.ExecuteReader();
            return reader.Read()
                ? (reader.GetInt64(0), reader.GetString(1))
                : ((long, string)?)null;
        });

    /// <summary>Opens a session for the account; returns its id, which is stored only as a hash.</summary>
    public string OpenSession(long accountId, DateTime now)
    {
        var sessionId = Secrets.NewSecret();
        Write(transaction =>
        {
            using var insert = Command(
                transaction,
                "INSERT INTO sessions (id_hash, account_id, created_ms) VALUES ($id, $account, $now)"
            );
            insert.Parameters.AddWithValue("$id", Secrets.Hash(sessionId));
            insert.Parameters.AddWithValue("$account", accountId);
            insert.Parameters.AddWithValue("$now", Millis(now));
            return insert.ExecuteNonQuery();
        });
        return sessionId;
    }

    /// <summary>The account a session id belongs to, or null for an unknown one.</summary>
    public long? FindSession(string sessionId) =>
        Read(() =>
        {
            using var query = _connection.CreateCommand();
            query.CommandText = "SELECT account_id FROM sessions WHERE id_hash = $id";
            query.Parameters.AddWithValue("$id", Secrets.Hash(sessionId));
            return query.ExecuteScalar() is long id ? id : (long?)null;
        });

    public StoredContainers LoadContainers(long accountId) =>
        Read(() => LoadContainers(null, accountId));

    /// <summary>
    /// Applies one action under the account's write lock: a key seen before is acknowledged as it was, else
    /// the action runs on the stored state and the new state and the action are committed together.
    /// </summary>
    /// <returns>False when the key was already applied.</returns>
    public bool ApplyAction(
        long accountId,
        string? idempotencyKey,
        string actionJson,
        Func<StoredContainers, StoredContainers> apply,
        DateTime now
    )
    {
        ArgumentNullException.ThrowIfNull(apply);
        return Write(transaction =>
        {
            if (idempotencyKey is not null)
            {
                using var seen = Command(
                    transaction,
                    "SELECT 1 FROM actions WHERE account_id = $account AND idempotency_key = $key"
                );
                seen.Parameters.AddWithValue("$account", accountId);
                seen.Parameters.AddWithValue("$key", idempotencyKey);
                if (seen.ExecuteScalar() is not null)
                {
                    return false;
                }
            }
            var state = apply(LoadContainers(transaction, accountId));
            StoreContainers(transaction, accountId, state);
            using var log = Command(
                transaction,
                "INSERT INTO actions (account_id, idempotency_key, action_json, received_ms) VALUES ($account, $key, $json, $now)"
            );
            log.Parameters.AddWithValue("$account", accountId);
            log.Parameters.AddWithValue("$key", (object?)idempotencyKey ?? DBNull.Value);
            log.Parameters.AddWithValue("$json", actionJson);
            log.Parameters.AddWithValue("$now", Millis(now));
            log.ExecuteNonQuery();
            return true;
        });
    }

    /// <summary>How many actions the account has applied.</summary>
    public long CountActions(long accountId) =>
        Read(() =>
        {
            using var query = _connection.CreateCommand();
            query.CommandText = "SELECT COUNT(*) FROM actions WHERE account_id = $account";
            query.Parameters.AddWithValue("$account", accountId);
            return (long)query.ExecuteScalar()!;
        });

    public void Dispose()
    {
        lock (_gate)
        {
            _connection.Dispose();
            _folderLock.Dispose();
        }
    }

    private static FileStream LockFolder(string lockPath, string savePath)
    {
        try
        {
            return new FileStream(
                lockPath,
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
        }
        catch (IOException exception)
        {
            throw new BackendStorageException(
                $"The save {savePath} is already in use by another copy of the backend.",
                exception
            );
        }
    }

    private StoredContainers LoadContainers(SqliteTransaction? transaction, long accountId)
    {
        using var query = _connection.CreateCommand();
        query.Transaction = transaction;
        query.CommandText = "SELECT container_id, json FROM containers WHERE account_id = $account";
        query.Parameters.AddWithValue("$account", accountId);
        using var reader = query.ExecuteReader();
        var json = new SortedDictionary<string, string>(StringComparer.Ordinal);
        while (reader.Read())
        {
            json[reader.GetString(0)] = reader.GetString(1);
        }
        return new StoredContainers(json);
    }

    private static void StoreContainers(
        SqliteTransaction transaction,
        long accountId,
        StoredContainers state
    )
    {
        foreach (var (containerId, json) in state.Json)
        {
            using var upsert = Command(
                transaction,
                "INSERT INTO containers (account_id, container_id, json) VALUES ($account, $id, $json) "
                    + "ON CONFLICT (account_id, container_id) DO UPDATE SET json = excluded.json"
            );
            upsert.Parameters.AddWithValue("$account", accountId);
            upsert.Parameters.AddWithValue("$id", containerId);
            upsert.Parameters.AddWithValue("$json", json);
            upsert.ExecuteNonQuery();
        }
    }

    private T Write<T>(Func<SqliteTransaction, T> work)
    {
        lock (_gate)
        {
            try
            {
                using var transaction = _connection.BeginTransaction();
                var result = work(transaction);
                transaction.Commit();
                return result;
            }
            catch (SqliteException exception)
            {
                throw new BackendStorageException(
                    "The save could not be written: " + exception.Message,
                    exception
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
                throw new BackendStorageException(
                    "The save could not be read: " + exception.Message,
                    exception
                );
            }
        }
    }

    private static SqliteCommand Command(SqliteTransaction transaction, string sql)
    {
        var command = transaction.Connection!.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static long Millis(DateTime time) =>
        new DateTimeOffset(time.ToUniversalTime()).ToUnixTimeMilliseconds();
}
