namespace Brindor.Backend.Storage;

internal static class Schema
{
    /// <summary>Raised with every change of the tables; a save of another version is refused, never rewritten.</summary>
    public const long Version = 2;

    // containers hold the state after the action snapshots.action_seq; later actions are replayed on it.
    public const string Create = """
        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY,
            name TEXT NOT NULL UNIQUE,
            master_token_hash BLOB NOT NULL UNIQUE,
            created_ms INTEGER NOT NULL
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
        CREATE TABLE actions (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            idempotency_key TEXT,
            action_json TEXT NOT NULL,
            received_ms INTEGER NOT NULL,
            UNIQUE (account_id, idempotency_key)
        );
        CREATE INDEX actions_by_account ON actions (account_id, seq);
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
}
