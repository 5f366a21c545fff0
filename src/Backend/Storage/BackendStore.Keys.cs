using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Storage;

// The keys of each account's newest acknowledged actions, by which a retry is known and not applied again.
public sealed partial class BackendStore
{
    /// <summary>
    /// How long an acknowledged key is known. The game resends a key only within one run and gives up on it half
    /// a minute after its stamp, so this is far longer than any resend.
    /// </summary>
    public static readonly TimeSpan KeyRetention = TimeSpan.FromDays(30);

    /// <summary>
    /// How many of an account's newest keys are known. The game uploads one action at a time and resends only the
    /// one still unanswered, so a retry needs the newest key alone; a thousand outlast every action the log keeps
    /// (a snapshot's interval and the hundred before it) and keep a caller sending action after action to some
    /// hundred kilobytes of keys instead of a growing save.
    /// </summary>
    public const int KeptKeysPerAccount = 1000;

    /// <summary>How many keys of the account are known.</summary>
    public long CountKeys(long accountId) =>
        Read(() =>
            Rows(
                "SELECT COUNT(*) FROM action_keys WHERE account_id = $account",
                accountId,
                row => row.GetInt64(0)
            )[0]
        );

    /// <returns>False when the key was kept already: its index refuses it, which spares a look-up before.</returns>
    private bool KeepKey(SqliteTransaction transaction, long accountId, string key, DateTime now)
    {
        _keepKey.Transaction = transaction;
        _keepKey.Parameters["$account"].Value = accountId;
        _keepKey.Parameters["$key"].Value = key;
        _keepKey.Parameters["$now"].Value = Millis(now);
        if (_keepKey.ExecuteNonQuery() != 1)
            return false;
        // The first key of each account since the save opened trims too, so a save of any size comes into bounds.
        if (!_keysSinceTrim.TryGetValue(accountId, out var since) || since >= KeyTrimBatch)
        {
            TrimKeys(transaction, accountId);
            since = 0;
        }
        _keysSinceTrim[accountId] = since + 1;
        return true;
    }

    /// <summary>
    /// How many keys an account keeps between two trims: beyond <see cref="KeptKeysPerAccount"/> it holds at most
    /// one fewer than this more. A trim sorts the account's keys, too costly to run at every action.
    /// </summary>
    public const int KeyTrimBatch = 100;

    // Touched only under the save's lock, as every write is.
    private readonly Dictionary<long, int> _keysSinceTrim = [];

    private SqliteCommand? _trimKeys;

    private void TrimKeys(SqliteTransaction transaction, long accountId)
    {
        // Prepared on first use; closing the connection lets go of it with the others.
        _trimKeys ??= Prepare(TrimKeysSql, "$account", "$kept");
        _trimKeys.Transaction = transaction;
        _trimKeys.Parameters["$account"].Value = accountId;
        _trimKeys.Parameters["$kept"].Value = KeptKeysPerAccount;
        _trimKeys.ExecuteNonQuery();
    }

    // The newest by the account's time, which never goes back; keys of one millisecond are taken in their order.
    private const string TrimKeysSql =
        "DELETE FROM action_keys WHERE account_id = $account AND (received_ms, idempotency_key) < "
        + "(SELECT received_ms, idempotency_key FROM action_keys WHERE account_id = $account "
        + "ORDER BY received_ms DESC, idempotency_key DESC LIMIT 1 OFFSET $kept - 1)";

    // Keys received after now, by a clock that has since gone back, are kept until it passes them.
    private static void ForgetKeysBefore(
        SqliteTransaction transaction,
        long accountId,
        DateTime before
    )
    {
        using var forget = Command(
            transaction,
            "DELETE FROM action_keys WHERE account_id = $account AND received_ms < $before",
            ("$account", accountId),
            ("$before", Millis(before))
        );
        forget.ExecuteNonQuery();
    }
}
