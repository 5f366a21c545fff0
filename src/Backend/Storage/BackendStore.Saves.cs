using Brindor.Backend.Zone;

namespace Brindor.Backend.Storage;

// Each player's snapshot and the log of actions since.
public sealed partial class BackendStore
{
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
    /// Keeps the action's key, runs <paramref name="apply"/> and logs the action, all or nothing: what it throws
    /// leaves nothing written.
    /// </summary>
    /// <returns>The action's number in the log; null, with nothing applied or written, when the key was already kept.</returns>
    public long? AppendAction(
        long accountId,
        string? idempotencyKey,
        string actionJson,
        DateTime now,
        Action apply
    ) =>
        Write(
            transaction =>
            {
                if (
                    idempotencyKey is not null
                    && !KeepKey(transaction, accountId, idempotencyKey, now)
                )
                {
                    return null;
                }
                apply();
                _appendAction.Transaction = transaction;
                _appendAction.Parameters["$account"].Value = accountId;
                _appendAction.Parameters["$key"].Value = (object?)idempotencyKey ?? DBNull.Value;
                _appendAction.Parameters["$json"].Value = actionJson;
                _appendAction.Parameters["$now"].Value = Millis(now);
                return (long?)_appendAction.ExecuteScalar();
            },
            commit: seq => seq is not null
        );

    /// <summary>
    /// Stores the state after the logged action <paramref name="actionSeq"/>, cuts the log before it down and
    /// lets go of keys older than <see cref="KeyRetention"/> at <paramref name="now"/>.
    /// </summary>
    public void StoreSnapshot(
        long accountId,
        StoredContainers snapshot,
        long actionSeq,
        DateTime now
    ) =>
        Write(transaction =>
        {
            StoreSnapshot(transaction, accountId, snapshot, actionSeq);
            ForgetKeysBefore(transaction, accountId, now - KeyRetention);
            return 0;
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
}
