using System.Collections.Concurrent;
using Brindor.Backend.Zone;
using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Storage;

// Guest accounts and their sessions.
public sealed partial class BackendStore
{
    // A session row never changes; the save is this process's alone, and every session deleted leaves memory with
    // its row. So a session found once is answered from memory, by its hash, with the same time check, and every
    // request is still checked.
    private readonly ConcurrentDictionary<string, KnownSession> _knownSessions = new(
        StringComparer.Ordinal
    );

    // Bounds the memory a caller opening many sessions could take; past it, sessions are read from the save.
    private const int KnownSessionsKept = 1024;

    private readonly record struct KnownSession(long AccountId, long CreatedMs);

    /// <summary>
    /// How many sessions an account holds at once: the game's own, one of a game started again before the first
    /// closed, and a few to spare. A login beyond them ends the account's oldest, so logins do not grow the save.
    /// </summary>
    public const int SessionsPerAccount = 4;

    /// <summary>
    /// Registers a guest and stores its new player, made from the account's id, in one transaction. Accounts made
    /// by the process that runs the backend (<paramref name="byOwner"/>) and by any other caller are counted
    /// apart, so that no other program can use up the owner's room.
    /// </summary>
    /// <exception cref="RegistrationLimitException">The save holds as many new accounts of this maker as <paramref name="limit"/> lets it.</exception>
    public NewAccount RegisterGuest(
        Func<long, StoredContainers> createPlayer,
        DateTime now,
        RegistrationLimit limit,
        bool byOwner = false
    )
    {
        ArgumentNullException.ThrowIfNull(createPlayer);
        ArgumentNullException.ThrowIfNull(limit);
        var name = NamePrefix + Secrets.NewSecret();
        var masterToken = Secrets.NewSecret();
        return Write(transaction =>
        {
            CheckRoomForAccount(transaction, now, limit, byOwner);
            using var insert = Command(
                transaction,
                "INSERT INTO accounts (name, master_token_hash, created_ms, by_owner) VALUES ($name, $token, $now, $owner) RETURNING id",
                ("$name", name),
                ("$token", Secrets.Hash(masterToken)),
                ("$now", Millis(now)),
                ("$owner", byOwner)
            );
            var id = (long)insert.ExecuteScalar()!;
            StoreSnapshot(transaction, id, createPlayer(id), 0);
            return new NewAccount(id, name, masterToken);
        });
    }

    /// <summary>
    /// Runs a registration under the save's lock, so that it reads its time there: registrations that arrive at
    /// once are then stamped in the order they are counted, and none misses one stamped after the time it read.
    /// </summary>
    public T Registering<T>(Func<T> register)
    {
        ArgumentNullException.ThrowIfNull(register);
        lock (_gate)
        {
            return register();
        }
    }

    // Accounts stamped after now, by a clock that has since gone back, count in all but not in the window.
    private static void CheckRoomForAccount(
        SqliteTransaction transaction,
        DateTime now,
        RegistrationLimit limit,
        bool byOwner
    )
    {
        using var count = Command(
            transaction,
            "SELECT COUNT(*), COALESCE(SUM(created_ms > $since AND created_ms <= $now), 0) FROM accounts WHERE by_owner = $owner",
            ("$since", Millis(now - limit.Window)),
            ("$now", Millis(now)),
            ("$owner", byOwner)
        );
        using var reader = count.ExecuteReader();
        reader.Read();
        var (inAll, inWindow) = (reader.GetInt64(0), reader.GetInt64(1));
        if (inAll >= limit.InAll)
        {
            throw new RegistrationLimitException(
                $"This save holds {inAll} accounts, as many as it takes; no more are made."
            );
        }
        if (inWindow >= limit.InWindow)
        {
            throw new RegistrationLimitException(
                $"{inWindow} accounts were made within {limit.Window.TotalMinutes:0} minutes, as many as this save takes in that time; try again later."
            );
        }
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
            ForgetSessionsBefore(Millis(expiredBefore));
            using var insert = Command(
                transaction,
                "INSERT INTO sessions (id_hash, account_id, created_ms) VALUES ($id, $account, $now)",
                ("$id", Secrets.Hash(sessionId)),
                ("$account", accountId),
                ("$now", Millis(now))
            );
            insert.ExecuteNonQuery();
            EndOldestSessions(transaction, accountId);
            return 0;
        });
        return sessionId;
    }

    // Rows are numbered in the order they were opened, so the newest are those with the highest.
    private void EndOldestSessions(SqliteTransaction transaction, long accountId)
    {
        using var trim = Command(
            transaction,
            "DELETE FROM sessions WHERE account_id = $account AND rowid NOT IN "
                + "(SELECT rowid FROM sessions WHERE account_id = $account ORDER BY rowid DESC LIMIT $kept) "
                + "RETURNING id_hash",
            ("$account", accountId),
            ("$kept", SessionsPerAccount)
        );
        using var ended = trim.ExecuteReader();
        while (ended.Read())
            _knownSessions.TryRemove(Convert.ToBase64String((byte[])ended[0]), out _);
    }

    /// <summary>The account of a session opened at or after <paramref name="validSince"/>, or null.</summary>
    public long? FindSession(string sessionId, DateTime validSince)
    {
        // Every request asks, so a known session is found by its hash without a string made for it.
        Span<char> key = stackalloc char[Secrets.HashTextLength];
        Secrets.HashText(sessionId, key);
        var since = Millis(validSince);
        if (_knownSessions.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out var known))
            return known.CreatedMs >= since ? known.AccountId : null;
        var hash = new string(key);
        return Read(() =>
        {
            _findSession.Parameters["$id"].Value = Convert.FromBase64String(hash);
            _findSession.Parameters["$since"].Value = since;
            using var reader = _findSession.ExecuteReader();
            if (!reader.Read())
                return (long?)null;
            var session = new KnownSession(reader.GetInt64(0), reader.GetInt64(1));
            // Under the lock, so that a login ending this session cannot miss it in memory.
            if (_knownSessions.Count < KnownSessionsKept)
                _knownSessions.TryAdd(hash, session);
            return session.AccountId;
        });
    }

    // The sessions deleted as expired leave memory too.
    private void ForgetSessionsBefore(long createdMs)
    {
        foreach (var (hash, session) in _knownSessions)
        {
            if (session.CreatedMs < createdMs)
                _knownSessions.TryRemove(hash, out _);
        }
    }
}
