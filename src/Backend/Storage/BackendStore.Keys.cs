using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Storage;

// The keys of acknowledged actions, by which a retry is known however many actions came after it.
public sealed partial class BackendStore
{
    /// <summary>
    /// How long an acknowledged key is known. The game resends a key only within one run and gives up on it half
    /// a minute after its stamp, so this is far longer than any resend; the table stays as large as a month of play.
    /// </summary>
    public static readonly TimeSpan KeyRetention = TimeSpan.FromDays(30);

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
        return _keepKey.ExecuteNonQuery() == 1;
    }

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
