/*
 * Registers one account on a backend process, sends it more actions and logins than the store
 * keeps, and then checks the bounds from two sides. Through the client it retries kept keys and
 * tries the first session again. The rows are counted only after the inner using block has ended
 * the process, directly in the database it left in the folder.
 */
using System.Net;
using Brindor.Backend.Storage;
using Brindor.Backend.Tests.Hosting;
using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Tests.Accounts;

/// <summary>What one account keeps of its keys and sessions however long it plays and however often it logs in.</summary>
public sealed class BoundTests
{
    /// <summary>
    /// Goes three trim batches past the kept number, so that trimming has to show in the final
    /// count.
    /// </summary>
    private const int Actions = BackendStore.KeptKeysPerAccount + 3 * BackendStore.KeyTrimBatch;
    private const int Logins = BackendStore.SessionsPerAccount * 5;

    [Fact]
    public async Task Many_actions_and_logins_keep_the_newest_keys_and_sessions_and_a_retry_is_still_applied_once()
    {
        using var data = new TempFolder();
        long accountId;
        using (var backend = await BackendProcess.StartAsync(data.Path))
        {
            using var client = new BackendClient(backend.BaseUrl);
            var account = await client.RegisterAsync();
            accountId = account.GetProperty("accountId").GetInt64();
            var masterToken = account.GetProperty("masterLoginToken").GetString()!;
            var first = client.SessionId;
            for (var number = 1; number <= Actions; number++)
            {
                await Play.Acknowledged(
                    await client.SendActionAsync(Play.Rename(number), Key(number))
                );
            }
            for (var login = 0; login < Logins; login++)
            {
                await client.LoginAsync(masterToken);
            }

            // The newest key and the oldest one kept are known: their retries change nothing.
            foreach (var number in (int[])[Actions, Actions - BackendStore.KeptKeysPerAccount + 1])
            {
                await Play.Acknowledged(
                    await client.SendActionAsync(Play.Rename(number), Key(number))
                );
            }
            // The last retry carried an older name, so the newest name still standing shows that
            // it was not applied again.
            await Play.AssertNamed(client, Actions);
            // Each login replaced the client's session, so the one from registration is put back
            // by hand; five times the kept number of logins must have pushed it out.
            client.SessionId = first;
            using var ended = await client.SendAsync(HttpMethod.Get, "/game/getInitialData", null);
            Assert.Equal(HttpStatusCode.Unauthorized, ended.StatusCode);
        }

        // Keys may pile up to one short of a batch before they are trimmed: with 100 kept and
        // batches of 10, 100 to 109 rows would pass.
        Assert.InRange(
            Count(data.Path, "action_keys", accountId),
            BackendStore.KeptKeysPerAccount,
            BackendStore.KeptKeysPerAccount + BackendStore.KeyTrimBatch - 1
        );
        Assert.Equal(BackendStore.SessionsPerAccount, Count(data.Path, "sessions", accountId));
    }

    private static long Count(string folder, string table, long accountId)
    {
        using var save = new SqliteConnection(
            $"Data Source={Path.Combine(folder, BackendStore.FileName)};Mode=ReadOnly;Pooling=False"
        );
        save.Open();
        using var count = save.CreateCommand();
        // A table name cannot be a parameter, so it goes into the text; callers pass literals.
        count.CommandText = $"SELECT COUNT(*) FROM {table} WHERE account_id = $account";
        count.Parameters.AddWithValue("$account", accountId);
        return (long)count.ExecuteScalar()!;
    }

    private static string Key(int number) => "upload-" + number;
}
