namespace Brindor.Backend.Storage;

// What each account's clock starts from when the backend starts: its last action.
public sealed partial class BackendStore
{
    /// <summary>
    /// The account's newest logged action as JSON, with the account's time when it arrived; for an account with
    /// no action logged, null and its creation time.
    /// </summary>
    public StoredClock LoadClock(long accountId) =>
        Read(() =>
        {
            using var query = _connection.CreateCommand();
            query.CommandText =
                "SELECT (SELECT action_json FROM actions WHERE account_id = $account ORDER BY seq DESC LIMIT 1), "
                + "COALESCE((SELECT received_ms FROM actions WHERE account_id = $account ORDER BY seq DESC LIMIT 1), created_ms) "
                + "FROM accounts WHERE id = $account";
            query.Parameters.AddWithValue("$account", accountId);
            using var reader = query.ExecuteReader();
            return reader.Read()
                ? new StoredClock(
                    reader.IsDBNull(0) ? null : reader.GetString(0),
                    DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(1)).UtcDateTime
                )
                : throw new BackendStorageException($"The save holds no player {accountId}.");
        });
}
