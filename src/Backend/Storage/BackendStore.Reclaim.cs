namespace Brindor.Backend.Storage;

// Letting the one player of a local backend back in when their master token is lost.
public sealed partial class BackendStore
{
    // Of the owner's accounts, the one whose last login, action or creation is the latest; a tie goes to the newer
    // account. Any other caller may make accounts, and play them, so theirs are never let in this way.
    private const string LastPlayedAccount = """
        SELECT id, name FROM accounts WHERE by_owner = 1 ORDER BY MAX(
            created_ms,
            COALESCE((SELECT MAX(created_ms) FROM sessions WHERE account_id = accounts.id), 0),
            COALESCE((SELECT MAX(received_ms) FROM actions WHERE account_id = accounts.id), 0)
        ) DESC, id DESC LIMIT 1
        """;

    /// <summary>
    /// Gives the owner's account last played a new master token in place of the old one, which stops working.
    /// </summary>
    /// <returns>The account, its name and its new token; null when the save holds no account of the owner.</returns>
    public NewAccount? ReissueLastPlayedMasterToken()
    {
        var masterToken = Secrets.NewSecret();
        return Write(transaction =>
        {
            using var query = Command(transaction, LastPlayedAccount);
            long id;
            string name;
            using (var reader = query.ExecuteReader())
            {
                if (!reader.Read())
                    return null;
                id = reader.GetInt64(0);
                name = reader.GetString(1);
            }
            using var update = Command(
                transaction,
                "UPDATE accounts SET master_token_hash = $token WHERE id = $id",
                ("$token", Secrets.Hash(masterToken)),
                ("$id", id)
            );
            update.ExecuteNonQuery();
            return new NewAccount(id, name, masterToken);
        });
    }
}
