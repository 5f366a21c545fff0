namespace Brindor.Backend.Storage;

internal static class Schema
{
    /// <summary>
    /// Raised with every change of the tables. A save of an older version that <see cref="Upgrades"/> lists is
    /// brought up to this one as it opens, in one transaction; a save of any other version is refused, never
    /// rewritten.
    /// </summary>
    public const long Version = 6;

    // containers hold the state after the action snapshots.action_seq; later actions are replayed on it; an
    // action's received_ms is its account's time when it arrived. A new save takes these tables and those of Keys.
    // accounts.by_owner marks those made by the process that runs the backend, the only ones it lets back in.
    public const string Create = $"""
        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY,
            name TEXT NOT NULL UNIQUE,
            master_token_hash BLOB NOT NULL UNIQUE,
            created_ms INTEGER NOT NULL,
            by_owner INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE sessions (
            id_hash BLOB PRIMARY KEY,
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            created_ms INTEGER NOT NULL
        );
        CREATE TABLE snapshots (
            account_id INTEGER PRIMARY KEY REFERENCES accounts(id),
            action_seq INTEGER NOT NULL
        );
        CREATE TABLE containers (
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            position INTEGER NOT NULL,
            container_id TEXT NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (account_id, position)
        );
        CREATE TABLE actions ({LogColumns});
        CREATE TABLE state_templates (
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            name TEXT NOT NULL,
            containers_json TEXT NOT NULL,
            created_ms INTEGER NOT NULL,
            PRIMARY KEY (account_id, name)
        );
        CREATE TABLE support_requests (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            client_version TEXT NOT NULL,
            locale TEXT NOT NULL,
            operating_system TEXT NOT NULL,
            received_ms INTEGER NOT NULL
        );
        """;

    // Every acknowledged key, kept apart from the log that snapshots trim, so that a late retry is still known;
    // its key is the one index that refuses a key twice.
    public const string Keys = """
        CREATE TABLE action_keys (
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            idempotency_key TEXT NOT NULL,
            received_ms INTEGER NOT NULL,
            PRIMARY KEY (account_id, idempotency_key)
        ) WITHOUT ROWID;
        """;

    // The log's columns, which every format since 2 holds, and the move of its rows into a table rebuilt with them.
    private const string LogColumns = """
        seq INTEGER PRIMARY KEY,
        account_id INTEGER NOT NULL REFERENCES accounts(id),
        idempotency_key TEXT,
        action_json TEXT NOT NULL,
        received_ms INTEGER NOT NULL
        """;
    private const string MoveLog = """
        INSERT INTO actions_upgraded (seq, account_id, idempotency_key, action_json, received_ms)
            SELECT seq, account_id, idempotency_key, action_json, received_ms FROM actions ORDER BY seq;
        DROP TABLE actions;
        ALTER TABLE actions_upgraded RENAME TO actions;
        """;

    /// <summary>
    /// The steps that bring a save of a version up to the next, by the version they start from.
    /// </summary>
    /// <remarks>
    /// From 2: the log of actions drops its sequence table and its second index, so that logging an action writes
    /// its row and one index entry and little else. The newest action of each account is never trimmed, so the
    /// highest number stays in the table and the next one follows it exactly as the sequence table would have
    /// counted. The key index, whose rows begin with the account, serves the account's own queries.
    /// From 3: the keys of the actions the log still holds move into a table of their own, which snapshots do not
    /// trim; keys trimmed before are gone.
    /// From 4: accounts learn who made them. Those of an older save were made before any other caller could be
    /// told apart from the process that runs the backend, so all of them count as its own.
    /// From 5: the log drops its own index of keys, which the keys' table duplicated, so that logging an action
    /// writes its row and its key once. The log holds a few hundred actions of each player, which an account's
    /// queries read by their order.
    /// </remarks>
    public static readonly IReadOnlyDictionary<long, string> Upgrades = new Dictionary<long, string>
    {
        [2] = $"""
            CREATE TABLE actions_upgraded ({LogColumns}, UNIQUE (account_id, idempotency_key));
            {MoveLog}
            DELETE FROM sqlite_sequence WHERE name = 'actions';
            """,
        [3] =
            Keys
            + """
                INSERT INTO action_keys (account_id, idempotency_key, received_ms)
                    SELECT account_id, idempotency_key, received_ms FROM actions WHERE idempotency_key IS NOT NULL;
                """,
        [4] = """
            ALTER TABLE accounts ADD COLUMN by_owner INTEGER NOT NULL DEFAULT 0;
            UPDATE accounts SET by_owner = 1;
            """,
        [5] = $"""
            CREATE TABLE actions_upgraded ({LogColumns});
            {MoveLog}
            """,
    };
}
