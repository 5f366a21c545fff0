namespace Brindor.Backend.Storage;

internal static class Schema
{
    public const string Create = """
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY,
            name TEXT NOT NULL UNIQUE,
            master_token_hash BLOB NOT NULL UNIQUE,
            created_ms INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS sessions (
            id_hash BLOB PRIMARY KEY,
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            created_ms INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS containers (
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            container_id TEXT NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (account_id, container_id)
        );
        CREATE TABLE IF NOT EXISTS actions (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            idempotency_key TEXT,
            action_json TEXT NOT NULL,
            received_ms INTEGER NOT NULL,
            UNIQUE (account_id, idempotency_key)
        );
        """;
}
