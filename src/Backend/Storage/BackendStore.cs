using System.Text.Json;
using Brindor.Backend.Zone;
using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Storage;

/// <summary>A new account's credentials; the secrets exist in the clear only here, on their way to the client.</summary>
public sealed record NewAccount(long Id, string Name, string MasterToken);

/// <summary>
/// The save in one SQLite file: accounts, hashed sessions, each player's last snapshot and the log of actions
/// applied since. Every write is one durable transaction, committed before the caller acknowledges anything.
/// </summary>
public sealed class BackendStore : IDisposable
{
    public const string FileName = "brindor.db";

    // Held while the save is open, so a second copy of the backend on the same folder is refused instead of
    // serving the same players beside this one.
    private const string LockFileName = "brindor.lock";
    private const string NamePrefix = "guest-";

    // Actions older than the snapshot are kept this long only so that a late retry still finds its key.
    private const int RetainedActions = 100;

    private readonly SqliteConnection _connection;
    private readonly FileStream _folderLock;
    private readonly Lock _gate = new();

    // Every action runs these two; prepared once, they skip the parse each time.
    private readonly SqliteCommand _findKey;
    private readonly SqliteCommand _appendAction;

    private BackendStore(SqliteConnection connection, FileStream folderLock)
    {
        _connection = connection;
        _folderLock = folderLock;
        _findKey = Prepare(
            "SELECT 1 FROM actions WHERE account_id = $account AND idempotency_key = $key",
            "$account",
            "$key"
        );
        _appendAction = Prepare(
            "INSERT INTO actions (account_id, idempotency_key, action_json, received_ms) VALUES ($account, $key, $json, $now) RETURNING seq",
            "$account",
            "$key",
            "$json",
            "$now"
        );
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
            // Everything is read before the first write, so a file that is no save of ours stays as it was.
            if (Scalar(connection, "PRAGMA quick_check") is not "ok" and var problem)
            {
                throw new BackendStorageException(
                    $"The save {path} is damaged ({problem}); it was left untouched."
                );
            }
            var isNew = CheckFormat(connection, path);
            Execute(
                connection,
                "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON;"
            );
            if (isNew)
            {
                CreateSchema(connection);
            }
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

    /// <summary>Registers a guest and stores its new player, made from the account's id, in one transaction.</summary>
    public NewAccount RegisterGuest(Func<long, StoredContainers> createPlayer, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(createPlayer);
        var name = NamePrefix + Secrets.NewSecret();
        var masterToken = Secrets.NewSecret();
        return Write(transaction =>
        {
            using var insert = Command(
                transaction,
                "INSERT INTO accounts (name, master_token_hash, created_ms) VALUES ($name, $token, $now) RETURNING id",
                ("$name", name),
                ("$token", Secrets.Hash(masterToken)),
                ("$now", Millis(now))
            );
            var id = (long)insert.ExecuteScalar()!;
            StoreSnapshot(transaction, id, createPlayer(id), 0);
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

    /// <summary>Opens a session for the account and drops those opened before <paramref name="expiredBefore"/>.</summary>
    /// <returns>The session id, which is stored only as a hash.</returns>
    public string OpenSession(long accountId, DateTime now, DateTime expiredBefore)
    {
        var sessionId = Secrets.NewSecret();
        Write(transaction =>
        {
            using var purge = Command(
                transaction,
                "DELETE FROM sessions WHERE created_ms < $before",
                ("$before", Millis(expiredBefore))
            );
            purge.ExecuteNonQuery();
            using var insert = Command(
                transaction,
                "INSERT INTO sessions (id_hash, account_id, created_ms) VALUES ($id, $account, $now)",
                ("$id", Secrets.Hash(sessionId)),
                ("$account", accountId),
                ("$now", Millis(now))
            );
            return insert.ExecuteNonQuery();
        });
        return sessionId;
    }

    /// <summary>The account of a session opened at or after <paramref name="validSince"/>, or null.</summary>
    public long? FindSession(string sessionId, DateTime validSince) =>
        Read(() =>
        {
            using var query = _connection.CreateCommand();
            query.CommandText =
                "SELECT account_id FROM sessions WHERE id_hash = $id AND created_ms >= $since";
            query.Parameters.AddWithValue("$id", Secrets.Hash(sessionId));
            query.Parameters.AddWithValue("$since", Millis(validSince));
            return query.ExecuteScalar() is long id ? id : (long?)null;
        });

    /// <summary>The account's last snapshot and the actions after it.</summary>
    public StoredSave LoadSave(long accountId) =>
        Read(() =>
        {
            var snapshot = LoadSnapshot(accountId, out var snapshotSeq);
            var later = Rows(
                "SELECT action_json FROM actions WHERE account_id = $account AND seq > $after ORDER BY seq",
                accountId,
                row => row.GetString(0),
                ("$after", snapshotSeq)
            );
            return new StoredSave(snapshot, later);
        });

    /// <summary>Whether an action with this key was applied to the account.</summary>
    public bool HasAction(long accountId, string idempotencyKey) =>
        Read(() =>
        {
            _findKey.Parameters["$account"].Value = accountId;
            _findKey.Parameters["$key"].Value = idempotencyKey;
            return _findKey.ExecuteScalar() is not null;
        });

    /// <summary>
    /// Logs one applied action; with a snapshot, the state after it is stored in the same transaction and the log
    /// before it is cut down to the keys a retry may still send.
    /// </summary>
    public void AppendAction(
        long accountId,
        string? idempotencyKey,
        string actionJson,
        DateTime now,
        StoredContainers? snapshot
    ) =>
        Write(transaction =>
        {
            _appendAction.Transaction = transaction;
            _appendAction.Parameters["$account"].Value = accountId;
            _appendAction.Parameters["$key"].Value = (object?)idempotencyKey ?? DBNull.Value;
            _appendAction.Parameters["$json"].Value = actionJson;
            _appendAction.Parameters["$now"].Value = Millis(now);
            var seq = (long)_appendAction.ExecuteScalar()!;
            if (snapshot is not null)
            {
                StoreSnapshot(transaction, accountId, snapshot, seq);
            }
            return seq;
        });

    /// <summary>Puts a whole new state in place of the account's, after every action logged so far.</summary>
    public void ReplaceState(long accountId, StoredContainers state) =>
        Write(transaction =>
        {
            using var last = Command(
                transaction,
                "SELECT COALESCE(MAX(seq), 0) FROM actions WHERE account_id = $account",
                ("$account", accountId)
            );
            StoreSnapshot(transaction, accountId, state, (long)last.ExecuteScalar()!);
            return 0;
        });

    /// <summary>How many actions of the account the log still holds.</summary>
    public long CountActions(long accountId) =>
        Read(() =>
        {
            using var query = _connection.CreateCommand();
            query.CommandText = "SELECT COUNT(*) FROM actions WHERE account_id = $account";
            query.Parameters.AddWithValue("$account", accountId);
            return (long)query.ExecuteScalar()!;
        });

    /// <summary>Keeps a copy of a state under a name of the account's; false when the name is taken.</summary>
    /// <exception cref="TemplateLimitException">The account holds <paramref name="limit"/> templates.</exception>
    public bool SaveTemplate(
        long accountId,
        string name,
        StoredContainers state,
        DateTime now,
        int limit
    ) =>
        Write(transaction =>
        {
            using var count = Command(
                transaction,
                "SELECT COUNT(*), COALESCE(SUM(name = $name), 0) FROM state_templates WHERE account_id = $account",
                ("$account", accountId),
                ("$name", name)
            );
            using (var reader = count.ExecuteReader())
            {
                reader.Read();
                if (reader.GetInt64(1) > 0)
                {
                    return false;
                }
                if (reader.GetInt64(0) >= limit)
                {
                    throw new TemplateLimitException(limit);
                }
            }
            using var insert = Command(
                transaction,
                "INSERT INTO state_templates (account_id, name, containers_json, created_ms) VALUES ($account, $name, $json, $now)",
                ("$account", accountId),
                ("$name", name),
                ("$json", JsonSerializer.Serialize(state.Items)),
                ("$now", Millis(now))
            );
            insert.ExecuteNonQuery();
            return true;
        });

    /// <summary>The names of the account's templates, in name order.</summary>
    public IReadOnlyList<string> ListTemplates(long accountId) =>
        Read(() =>
            Rows(
                "SELECT name FROM state_templates WHERE account_id = $account ORDER BY name",
                accountId,
                row => row.GetString(0)
            )
        );

    /// <summary>The state kept under the name, or null.</summary>
    public StoredContainers? LoadTemplate(long accountId, string name) =>
        Read(() =>
        {
            using var query = _connection.CreateCommand();
            query.CommandText =
                "SELECT containers_json FROM state_templates WHERE account_id = $account AND name = $name";
            query.Parameters.AddWithValue("$account", accountId);
            query.Parameters.AddWithValue("$name", name);
            return query.ExecuteScalar() is string json
                ? new StoredContainers(
                    JsonSerializer.Deserialize<List<StoredContainer>>(json)
                        ?? throw new InvalidDataException("The template " + name + " is empty")
                )
                : null;
        });

    /// <returns>False when the account has no template of that name.</returns>
    public bool RemoveTemplate(long accountId, string name) =>
        Write(transaction =>
        {
            using var delete = Command(
                transaction,
                "DELETE FROM state_templates WHERE account_id = $account AND name = $name",
                ("$account", accountId),
                ("$name", name)
            );
            return delete.ExecuteNonQuery() == 1;
        });

    /// <summary>Keeps a player's request for help, dropping the oldest beyond <paramref name="kept"/> per account.</summary>
    public void RecordSupportRequest(
        long accountId,
        SupportRequest request,
        DateTime now,
        int kept
    ) =>
        Write(transaction =>
        {
            using var insert = Command(
                transaction,
                "INSERT INTO support_requests (account_id, client_version, locale, operating_system, received_ms) "
                    + "VALUES ($account, $version, $locale, $os, $now)",
                ("$account", accountId),
                ("$version", request.ClientVersion),
                ("$locale", request.Locale),
                ("$os", request.OperatingSystem),
                ("$now", Millis(now))
            );
            insert.ExecuteNonQuery();
            using var trim = Command(
                transaction,
                "DELETE FROM support_requests WHERE account_id = $account AND id NOT IN "
                    + "(SELECT id FROM support_requests WHERE account_id = $account ORDER BY id DESC LIMIT $kept)",
                ("$account", accountId),
                ("$kept", kept)
            );
            return trim.ExecuteNonQuery();
        });

    /// <summary>The account's kept support requests, newest first.</summary>
    public IReadOnlyList<SupportRequest> ListSupportRequests(long accountId) =>
        Read(() =>
            Rows(
                "SELECT client_version, locale, operating_system FROM support_requests WHERE account_id = $account ORDER BY id DESC",
                accountId,
                row => new SupportRequest(row.GetString(0), row.GetString(1), row.GetString(2))
            )
        );

    public void Dispose()
    {
        lock (_gate)
        {
            _findKey.Dispose();
            _appendAction.Dispose();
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

    /// <returns>True for an empty file, which gets the tables; false for a save of this format.</returns>
    private static bool CheckFormat(SqliteConnection connection, string path)
    {
        var version = (long)Scalar(connection, "PRAGMA user_version")!;
        if (version == Schema.Version)
        {
            return false;
        }
        if (version != 0 || (long)Scalar(connection, "SELECT COUNT(*) FROM sqlite_master")! != 0)
        {
            throw new BackendStorageException(
                $"The file {path} is no save of this backend (format {version}, this one reads {Schema.Version}); it was left untouched."
            );
        }
        return true;
    }

    private static void CreateSchema(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var create = connection.CreateCommand();
        create.Transaction = transaction;
        create.CommandText = Schema.Create + $"PRAGMA user_version = {Schema.Version};";
        create.ExecuteNonQuery();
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
        using var clear = Command(
            transaction,
            "DELETE FROM containers WHERE account_id = $account",
            ("$account", accountId)
        );
        clear.ExecuteNonQuery();
        for (var position = 0; position < state.Items.Count; position++)
        {
            using var insert = Command(
                transaction,
                "INSERT INTO containers (account_id, position, container_id, json) VALUES ($account, $position, $id, $json)",
                ("$account", accountId),
                ("$position", position),
                ("$id", state.Items[position].Id),
                ("$json", state.Items[position].Json)
            );
            insert.ExecuteNonQuery();
        }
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
                    "The save could not be written, and nothing of this request was kept: "
                        + exception.Message,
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

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static long Millis(DateTime time) =>
        new DateTimeOffset(time.ToUniversalTime()).ToUnixTimeMilliseconds();
}
