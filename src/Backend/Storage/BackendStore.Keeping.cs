/*
 * Stores an account's named copies of its state and its requests for help, each in a table apart
 * from the snapshot and the action log. Every method hands its SQL to `Write` or `Read`, which
 * hold the store's lock; `Write` commits when the work returns and rolls back when it throws. The
 * two kinds are bounded differently: a template over the limit is refused, while a new support
 * request pushes out the oldest.
 */
using System.Text.Json;
using Brindor.Backend.Zone;

namespace Brindor.Backend.Storage;

// What an account keeps beside its save: named templates and requests for help.
public sealed partial class BackendStore
{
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
            // One query yields both the account's total and how many rows bear this name, as the
            // comparison counts 1 or 0. With templates a and b, saving b reads 2 and 1. SUM over
            // no rows is NULL, hence the COALESCE for a first template.
            using var count = Command(
                transaction,
                "SELECT COUNT(*), COALESCE(SUM(name = $name), 0) FROM state_templates WHERE account_id = $account",
                ("$account", accountId),
                ("$name", name)
            );
            using (var reader = count.ExecuteReader())
            {
                reader.Read();
                // Checked before the limit, so a taken name gives false even when the account is
                // full.
                if (reader.GetInt64(1) > 0)
                {
                    return false;
                }
                // Counting and inserting share one transaction under the lock, so no other call on
                // this store can add a template in between.
                if (reader.GetInt64(0) >= limit)
                {
                    throw new TemplateLimitException(limit);
                }
            }
            // Only the bare item list is serialized, and `LoadTemplate` reads it back as that
            // list; change both together, or templates already kept become unreadable.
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
            // No row gives null. A stored JSON `null` throws instead, while `[]` loads as a state
            // without containers.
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
            // Runs after the insert, so the new request counts among those kept: with 3 kept and
            // ids 4, 7, 8, adding 9 deletes 4. Ordering by id keeps a clock set back from changing
            // which go.
            using var trim = Command(
                transaction,
                "DELETE FROM support_requests WHERE account_id = $account AND id NOT IN "
                    + "(SELECT id FROM support_requests WHERE account_id = $account ORDER BY id DESC LIMIT $kept)",
                ("$account", accountId),
                ("$kept", kept)
            );
            // The count only gives `Write` a result to return; this method discards it.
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
}
